using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The season's number, dates and days left in the team block.</summary>
public sealed class HomeScreenTeamSectionSeasonNumberSection : Component
{
    public Label? textDate;
    public Label[] textCopy = [];
    public Label? textDaysLeft;

    public void UserLoggedIn(bool wasSuccessful)
    {
        if (!wasSuccessful)
        {
            return;
        }

        try
        {
            RewardTrackManagerV2.LoadRewardTrackData();
        }
        catch (Newtonsoft.Json.JsonException damaged)
        {
            Log.Warning($"The saved reward tracks are damaged, and the server's will replace them: {damaged.Message}");
        }

        // A season kept from an earlier run that has ended since is not shown: the server's comes instead.
        if (RewardTrackManagerV2.GetSeasonDetails() is var details && IsUnderWay(details))
        {
            SetUpUseCurrentSeasonConfig(details);
            return;
        }

        RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(
            ServerDataManager.Required.LoggedInUserId, RewardTrackType.SeasonalXpRewardTracksV2, -1,
            _ => SetUpUseCurrentSeasonConfig(RewardTrackManagerV2.GetSeasonDetails()),
            message => Log.Error("DownloadAndCacheUserRewardTrack - Error: " + message));
    }

    public void SetUpUseCurrentSeasonConfig(SeasonDetails details)
    {
        var time = TimeManager.Required;
        foreach (var copy in textCopy)
        {
            copy.Text = time.GetSeasonNumberString("SEASON ", details);
        }

        textDate?.Text = time.GetSeasonDatesString("", "MMM d", details);
        SetTextDaysLeft(time.GetDaysUntilLastDayOfSeason(details));
    }

    /// <summary>0 days remaining reads 1 Day Left: the last day counts.</summary>
    public void SetTextDaysLeft(int daysRemaining)
    {
        var days = daysRemaining + 1;
        textDaysLeft?.Text = string.Format(CultureInfo.InvariantCulture, "{0} Day{1} Left", days, days < 2 ? "" : "s");
    }

    protected override void OnCreate()
    {
        Switchboard.Instance?.UserLoggedIn += UserLoggedIn;
        Switchboard.Instance?.CalendarTurned += CalendarTurned;
        RewardTrackManagerV2.SeasonChanged += SeasonChanged;
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
        Switchboard.Instance?.CalendarTurned -= CalendarTurned;
        RewardTrackManagerV2.SeasonChanged -= SeasonChanged;
    }

    private static bool IsUnderWay(SeasonDetails season) =>
        season.Season != 0 && TimeManager.Required.GetSeasonDateTimeEnd(season) > Time.UtcNow;

    private void SeasonChanged() => SetUpUseCurrentSeasonConfig(RewardTrackManagerV2.GetSeasonDetails());

    /// <summary>A new day leaves one day fewer; a new season comes with the tracks that the turn reads again.</summary>
    private void CalendarTurned()
    {
        if (RewardTrackManagerV2.GetSeasonDetails() is var season && IsUnderWay(season))
        {
            SetUpUseCurrentSeasonConfig(season);
        }
    }
}
