/*
 * Holds a footer whose message, icon and bottom line come from the entry for the current state,
 * and whose two figures are kept apart from that state. SetState picks the entry and writes the
 * stored figures again, so callers may set figures and state in either order. The progress bar is
 * not touched by either; it changes only through SetBar.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The page's left footer: the month's boost tokens in the quest weeks, the team's raid points in the raid week.</summary>
public sealed class SeasonView_FooterPanelLeft : Component
{
    public enum enumFooterState { TeamBoostTokens, TeamArenaRaid }

    /// <summary>What the footer says in one state.</summary>
    public sealed record FooterData(enumFooterState currentState, string StringCurrentMessage, MaterialIconKind SpriteIcon, string stringBottom);

    public required Label textTeamBoostTokens;
    public required Label textTeamBoostTokensToNextLevel;
    public required Label textBottom;
    public required Image progressBarFill;
    public required Icon imageIcon;
    public SceneObject[] shownWithNext = [];
    public SceneObject[] shownWithoutNext = [];
    public required FooterData[] allDataState;

    /// <summary>What the next level's place says while the boost track it is counted from could not be read.</summary>
    public const string NotReadText = "Could not be read";

    /// <summary>The next level's figure while the boost track could not be read.</summary>
    public const int NotRead = -3;

    public int currentPoints;
    /// <summary>
    /// Negative values are signals, not points: -1 means still loading, -2 hides the next level's
    /// place, and NotRead reports a failed read.
    /// </summary>
    public int nextLevelPoints = -1;
    private enumFooterState currentDataState = enumFooterState.TeamArenaRaid;
    private FooterData? currentData;

    public enumFooterState GetState() => currentDataState;

    public void SetState(enumFooterState state)
    {
        // The last entry wins if several share a state. Without a match the earlier state and
        // texts all stay.
        if (allDataState.LastOrDefault(data => data.currentState == state) is not { } data)
        {
            Log.Error($"Cannot Set State of {state}");
            return;
        }

        (currentData, currentDataState) = (data, state);
        // The current figure's text starts with the state's message, so it has to be written again
        // after currentData changes.
        SetCurrentPointText(currentPoints);
        SetNextLevelPoints(nextLevelPoints);
        SetSpriteIcon();
        SetBottomText();
    }

    public void SetSpriteIcon()
    {
        if (currentData is { } data)
        {
            imageIcon.Kind = data.SpriteIcon;
        }
    }

    public void SetBottomText()
    {
        if (currentData is { } data)
        {
            textBottom.Text = data.stringBottom;
        }
    }

    /// <param name="updateBar">Kept for callers; the bar is set on its own.</param>
    public void SetCurrentPointText(int inCurrentPoints, bool updateBar = false)
    {
        currentPoints = inCurrentPoints;
        textTeamBoostTokens.Text = string.Create(CultureInfo.InvariantCulture, $"{currentData?.StringCurrentMessage}: {inCurrentPoints}");
    }

    /// <param name="updateBar">Kept for callers; the bar is set on its own.</param>
    public void SetNextLevelPoints(int inNextLevelPoints, bool updateBar = false)
    {
        nextLevelPoints = inNextLevelPoints;
        // This has to be caught before NextLevelText, which would turn -2 into "Max Level".
        if (inNextLevelPoints == -2)
        {
            textTeamBoostTokensToNextLevel.Text = "";
            SetShowingNext(false);
            return;
        }

        SetShowingNext(true);
        textTeamBoostTokensToNextLevel.Text = NextLevelText(inNextLevelPoints);
    }

    /// <summary>
    /// The arms are tried in order, so -1 and NotRead must stand above the test for less than 1.
    /// The remaining values below 1 read "Max Level", so 0 does, while 250 reads "250".
    /// </summary>
    public static string NextLevelText(int points) => points switch
    {
        -1 => "Loading...",
        NotRead => NotReadText,
        < 1 => "Max Level",
        _ => points.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>
    /// The share of the way from one milestone to the next, from 0 to 1. With milestones 100 and
    /// 200, a current value of 150 gives 50 / 100 = 0.5, 50 is clamped up to 0, and 200 or more
    /// gives 1.
    /// </summary>
    public static float BarFraction(int previous, int next, int current)
    {
        if (current < 1)
        {
            return 0;
        }

        if (current >= next)
        {
            return 1;
        }

        // Equal milestones would divide by zero, so they give 0. The cast to float keeps the
        // division from dropping the fraction.
        return next == previous ? 0 : Math.Clamp((current - previous) / (float)(next - previous), 0, 1);
    }

    public void SetBar(int previouseMileStone, int nextMileStone, int currentValue)
    {
        if (DebugManager.IsVerbose)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "LeftFooter SetBar: Prev = {0}, Next = {1}, current = {2}",
                previouseMileStone, nextMileStone, currentValue));
        }

        SetBar(BarFraction(previouseMileStone, nextMileStone, currentValue));
    }

    /// <summary>
    /// Takes a fraction, where 1 is a full bar, and passes it on unclamped; only the overload with
    /// milestones brings it into range first.
    /// </summary>
    public void SetBar(float percentage)
    {
        if (DebugManager.IsVerbose)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "SetBar Percentage = {0}", percentage));
        }

        progressBarFill.FillAmount = percentage;
    }

    /// <summary>
    /// Replaces the field's initial state, provided allDataState has an entry for the boost tokens.
    /// </summary>
    protected override void OnCreate() => SetState(enumFooterState.TeamBoostTokens);

    /// <summary>
    /// The two lists are opposites: one is shown exactly when the other is hidden.
    /// </summary>
    private void SetShowingNext(bool showNext)
    {
        foreach (var shown in shownWithNext)
        {
            shown.SetActive(showNext);
        }

        foreach (var shown in shownWithoutNext)
        {
            shown.SetActive(!showNext);
        }
    }
}
