/*
 * Gives each of the four info boxes its kind, keeps their figures current and opens the page
 * behind a tapped box. OnCreate subscribes to the data events: an arriving user profile runs the
 * full UserLoggedIn, while currency, track and last-seen changes only re-read figures through
 * RefreshCenterView. A refresh that comes before UserLoggedIn changes nothing, because a box
 * ignores it until it is initialized. ReloadTracks ends in UserLoggedIn as well, once for each
 * track that arrives.
 */
namespace Corvane.MobileApp;

/// <summary>Keeps the four info boxes current and opens the page behind each.</summary>
public sealed class CenterBoxesViewController : Component
{
    /// <summary>
    /// The streak box has no entry because its figure comes from the workout clock, not from a
    /// reward track.
    /// </summary>
    private static readonly RewardTrackType[] Tracks =
    [
        RewardTrackType.SeasonalXpRewardTracksV2, RewardTrackType.LifetimeXpRewardTracksV2,
        RewardTrackType.SeasonalTrophiesRewardTracksV2,
    ];

    public required HomeScreenInfoBox arenaInfoBox;
    public required HomeScreenInfoBox streakInfoBox;
    public required HomeScreenInfoBox lifetimeXpInfoBox;
    public required HomeScreenInfoBox seasonXpInfoBox;

    public void UserLoggedIn()
    {
        arenaInfoBox.Initialize(HomeScreenInfoBoxType.Arena);
        streakInfoBox.Initialize(HomeScreenInfoBoxType.Streak);
        lifetimeXpInfoBox.Initialize(HomeScreenInfoBoxType.LifetimeXp);
        seasonXpInfoBox.Initialize(HomeScreenInfoBoxType.SeasonXp);
    }

    public void RefreshCenterView()
    {
        arenaInfoBox.RefreshValue();
        streakInfoBox.RefreshValue();
        lifetimeXpInfoBox.RefreshValue();
        seasonXpInfoBox.RefreshValue();
    }

    /// <summary>Downloads the tracks behind the boxes again; a workout moves them without the app's knowledge.</summary>
    public void ReloadTracks()
    {
        foreach (var track in Tracks)
        {
            // The downloads succeed or fail independently, so the boxes may be set up up to three
            // times per reload, and a failed track leaves them as they were.
            RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(ServerDataManager.Required.LoggedInUserId, track, onSuccess: _ =>
            {
                // The answer can land after this component has been destroyed, when its boxes must
                // no longer be touched.
                if (this.IsAlive())
                {
                    // Sets the boxes up in full rather than just refreshing, because only
                    // Initialize prepares the badges again.
                    UserLoggedIn();
                }
            });
        }
    }

    public void ShowStreakView() => MainViews.Streak.Show();

    public void ShowSeasonXpView() => ShowTrack(RewardTrackType.SeasonalXpRewardTracksV2);

    public void ShowSeasonTrophyView() => ShowTrack(RewardTrackType.SeasonalTrophiesRewardTracksV2);

    public void ShowLifeTimeXpView() => ShowTrack(RewardTrackType.LifetimeXpRewardTracksV2);

    protected override void OnCreate()
    {
        CardData.Required.OnCardDataUserProfileReceived += UserLoggedIn;
        Switchboard.Required.CurrencyUpdated += RefreshCenterView;
        RewardTrackDataManager.Required.DataWasUpdated += RefreshCenterView;
        ServerDataManager.Required.LastSeenValuesChanged += RefreshCenterView;
    }

    protected override void OnDestroy() => ServerDataManager.SharedInstance?.LastSeenValuesChanged -= RefreshCenterView;

    private static void ShowTrack(RewardTrackType track) =>
        RewardTrackManagerV2.Required.Show(ServerDataManager.Required.LoggedInUserId, track);
}
