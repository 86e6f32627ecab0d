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

        RewardTrackManagerV2.LoadRewardTrackData();
        if (RewardTrackManagerV2.GetSeasonDetails() is { Season: not 0 } details)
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

    protected override void OnCreate() => Switchboard.Instance?.UserLoggedIn += UserLoggedIn;

    protected override void OnDestroy() => Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
}
