/*
 * Shows one figure of the home screen, with a title, an icon and a notification badge chosen by
 * the box's type. Initialize must run first: it records the type, hides the icons, dresses the
 * box, prepares badges for the types backed by a reward track and then calls RefreshValue. After
 * that, RefreshValue can be called on its own whenever data changes; it reads the figure afresh
 * from the managers and keeps no copy here.
 */
namespace Corvane.MobileApp;

public enum HomeScreenInfoBoxType
{
    /// <summary>
    /// RefreshValue falls back to this for a box that is not initialized; no case matches it, so
    /// the label stays as it is.
    /// </summary>
    None,
    Arena,
    Streak,
    SeasonXp,
    LifetimeXp,
}

/// <summary>One of the four figures beside the avatar, with its icon and badge.</summary>
public sealed class HomeScreenInfoBox : Component
{
    public const string ArenaTitle = "Arena";
    public const string StreakTitle = "Streak";
    public const string SeasonXpTitle = "Progress";
    public const string LifetimeXpTitle = "XP Tier";
    /// <summary>
    /// Rich text that draws the percent sign at 40% of the figure's size.
    /// </summary>
    public const string SeasonXpPercentSymbol = "<size=40%>%</size>";

    /// <summary>A figure whose read has not landed yet.</summary>
    public const string NotKnownText = "--";

    public HomeScreenInfoBoxType homeScreenInfoBoxType;
    public required Label titleText;
    public required CountingLabel valueText;
    public required SceneObject streakIcon;
    public required SceneObject seasonXpIcon;
    public required SceneObject lifetimeXpIcon;

    /// <summary>One for each league index.</summary>
    public required List<SceneObject> arenaIcons;

    public required NotificationAmountController notificationAmountController;

    /// <summary>
    /// Guards RefreshValue, since data events can arrive before the box has been given its type.
    /// </summary>
    private bool _initialized;

    public static string BoldText(string text) => $"<b>{text}</b>";

    public static string FormatValue(int value) => BoldText($"{value}");

    /// <summary>
    /// May be called repeatedly: the icons are hidden first, so one shown for an earlier type or
    /// league does not linger.
    /// </summary>
    public void Initialize(HomeScreenInfoBoxType type)
    {
        (homeScreenInfoBoxType, _initialized) = (type, true);
        DeactivateEverything();
        switch (type)
        {
            case HomeScreenInfoBoxType.Arena:
                // No icon is passed, because the arena's depends on the league and is picked in
                // RefreshValue.
                Dress(ArenaTitle, null, NotificationArea.SeasonTrophies);
                // Has to follow Dress, which sets the notification area that PrepareBadges reads.
                PrepareBadges("Arena", RewardTrackType.SeasonalTrophiesRewardTracksV2);
                break;
            case HomeScreenInfoBoxType.Streak:
                Dress(StreakTitle, streakIcon, NotificationArea.Streak);
                break;
            case HomeScreenInfoBoxType.SeasonXp:
                Dress(SeasonXpTitle, seasonXpIcon, NotificationArea.SeasonXp);
                PrepareBadges("Season XP", RewardTrackType.SeasonalXpRewardTracksV2);
                break;
            case HomeScreenInfoBoxType.LifetimeXp:
                Dress(LifetimeXpTitle, lifetimeXpIcon, NotificationArea.LifetimeXp);
                PrepareBadges("Lifetime XP", RewardTrackType.LifetimeXpRewardTracksV2);
                break;
        }

        RefreshValue();
    }

    public void DeactivateEverything()
    {
        foreach (var icon in (SceneObject[])[streakIcon, seasonXpIcon, lifetimeXpIcon, .. arenaIcons])
        {
            icon.SetActive(false);
        }
    }

    public void RefreshValue()
    {
        switch (_initialized ? homeScreenInfoBoxType : HomeScreenInfoBoxType.None)
        {
            case HomeScreenInfoBoxType.Arena:
                valueText.Show(ServerDataManager.Required.GetDisplayArenaValue(), FormatValue);
                // The league can change between refreshes, so the icon is chosen again with the
                // figure. Without a known league the index is -1, which matches no icon, and all
                // of them stay hidden.
                Leagues.ShowOnlyCurrent(arenaIcons);
                break;
            case HomeScreenInfoBoxType.Streak:
                valueText.Show(WorkoutClock.CurrentStreak, FormatValue);
                break;
            // This guarded case must stand before the plain SeasonXp case, which would otherwise
            // take the missing track too.
            case HomeScreenInfoBoxType.SeasonXp when RewardTrackDataManager.Required.tracksDataModel?.seasonalXPRewardTracks?.triggerValues is null:
                // Without the season's track there is no share to count: her progress is not known, which is not 0%.
                valueText.Show(0, _ => BoldText(NotKnownText));
                break;
            case HomeScreenInfoBoxType.SeasonXp:
                // A progress of 42 becomes "<b>42</b><size=40%>%</size>": the figure is bold, the
                // sign small and outside the bold tags.
                valueText.Show(RewardTrackDataManager.Required.GetCurrentSeasonXpProgress(), value =>
                    FormatValue(value) + SeasonXpPercentSymbol);
                break;
            case HomeScreenInfoBoxType.LifetimeXp:
                valueText.Show(RewardTrackDataManager.Required.GetCurrentLifetimeXPTier(), FormatValue);
                break;
        }
    }

    private void Dress(string title, SceneObject? icon, NotificationArea badgeArea)
    {
        titleText.Text = BoldText(title);
        icon?.SetActive(true);
        notificationAmountController.ourNotificationArea = badgeArea;
    }

    /// <summary>
    /// The name only serves the log line; the track and the area set by Dress decide which badges
    /// are prepared.
    /// </summary>
    private void PrepareBadges(string name, RewardTrackType track)
    {
        Log.Info($"Preparing Badges for {name}");
        RewardTrackManagerV2.Required.PrepareBadges(
            notificationAmountController.ourNotificationArea, track, ServerDataManager.Required.LoggedInUserId);
    }
}
