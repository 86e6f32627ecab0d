using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The box that shows the raid fragments that a battle earned for the team, and closes when they are taken.</summary>
public sealed class FragmentsBoxView : Component
{
    // TODO: the teammates' fragments, the four rarity counters' animation and the panel of the member's own fragments.
    public required SceneObject box;
    public required Label[] fragmentCounts;
    public required SceneObject burst;

    /// <summary>Called when the box has been closed.</summary>
    public Action? actionOnClose;

    private RaidSessionData? _ready;

    /// <summary>Prepares the fragments of that raid session; false when it earned none.</summary>
    public bool NewFragmentsAvailable(string? sessionId)
    {
        _ready = sessionId is not null && RaidHistoryManager.GetTeamAndRaidSessionData(sessionId, out _, out var raid)
            && raid.HasFragments()
            ? raid
            : null;
        return _ready is not null;
    }

    public void ReadyFragmentBoxes()
    {
        if (_ready is not { } raid)
        {
            return;
        }

        int[] counts = [raid.commonFragments, raid.uncommonFragments, raid.rareFragments, raid.heroicFragments];
        foreach (var (index, label) in fragmentCounts.Index())
        {
            label.Text = "+" + counts.ElementAtOrDefault(index).ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Opens the box; without prepared fragments it cannot, and closes at once.</summary>
    public void OnClickFragmentsBox(SceneObject? fromWhere)
    {
        if (_ready is null)
        {
            Close();
            return;
        }

        box.SetActive(true);
        box.Scale = 0.4f;
        box.TweenScale(1, 0.35f).WithEase(Ease.OutBack);
        burst.SetActive(false);
        burst.SetActive(true);
    }

    public void Close()
    {
        box.SetActive(false);
        actionOnClose?.Invoke();
    }

    /// <summary>Ends the whole sequence of the box, as its last claim does.</summary>
    public void EndWholeSequence() => Close();
}
