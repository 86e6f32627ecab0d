using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// A teammate's streak, trophies, arena and hero level in one strip, filled by the team's member cells once they have
/// the member's profile. A setter whose item is not there does nothing.
/// </summary>
public sealed class SocialProfileHomescreenPillView : Component
{
    private const int PlainTrophiesUpTo = 999;
    private const int ArenasPerLeague = 10;

    public IconTextItemUIController? streakItem;
    public IconTextItemUIController? trophiesItem;
    public IconTextItemUIController? arenaItem;
    public IconTextItemUIController? heroLevelItem;

    public bool hasBeenSetup => arenaItem is not null;

    public CardViewDataManager cardDataManager => CardViewDataManager.Required;

    private IEnumerable<IconTextItemUIController> Items =>
        new[] { streakItem, trophiesItem, arenaItem, heroLevelItem }.OfType<IconTextItemUIController>();

    public void SetHeroLevelValue(int heroLevel) => heroLevelItem?.SetValue(heroLevel, StatItemLooks.TwoDigits, true, 1);

    /// <summary>True when it replaces a different streak.</summary>
    public bool SetStreakValue(int streakVal, bool waitingForData) =>
        StatItemLooks.SetStreak(streakItem, streakVal, waitingForData);

    /// <summary>Up to 999 as it is, then in thousands: 1500 reads "1.5k", 1000 "1k".</summary>
    public void SetTrophiesValue(int count)
    {
        if (trophiesItem is null)
        {
            return;
        }

        trophiesItem.SetValue(count);
        if (count > PlainTrophiesUpTo)
        {
            trophiesItem.valueText.Text = (count / 1000f).ToString("0.#", CultureInfo.InvariantCulture) + "k";
        }
    }

    public void SetArenaValues(int arenaTier, int leagueIndex, bool animated)
    {
        arenaItem?.SetValue(arenaTier + ArenasPerLeague * leagueIndex, StatItemLooks.TwoDigits, animated, 1);
        StatItemLooks.SetLeague(arenaItem, leagueIndex);
    }

    public void PerformArenaValuesChangedAnimation() => StatItemLooks.PlayArenaChange(arenaItem);

    public void SetButtonsToNonInteractable()
    {
        foreach (var item in Items)
        {
            item.canvasGroup.Interactable = false;
        }
    }
}
