using System.Globalization;

namespace Corvane.Core.General;

// Where the season is optional, leaving it out means the current one.
public sealed partial class TimeManager
{
    public DateTime GetSeasonDateTimeStart(SeasonDetails season) => UtcClockTime(season.StartTimestamp);

    public DateTime GetSeasonDateTimeEnd(SeasonDetails season) => UtcClockTime(season.EndTimestamp);

    public string GetSeasonStartDateString(SeasonDetails season, string timeFormat) =>
        GetSeasonDateTimeStart(season).ToString(timeFormat, CultureInfo.CurrentCulture);

    /// <summary>The season's last day, which is the day before its end timestamp.</summary>
    public string GetSeasonEndDateString(SeasonDetails season, string timeFormat) =>
        GetSeasonDateTimeEnd(season).AddDays(-1).ToString(timeFormat, CultureInfo.CurrentCulture);

    public string GetSeasonDatesString(string prefix, string timeFormat, SeasonDetails? seasonConfig = null)
    {
        SeasonDetails season = OrCurrent(seasonConfig);
        return $"{prefix}{GetSeasonStartDateString(season, timeFormat)} - {GetSeasonEndDateString(season, timeFormat)}";
    }

    /// <summary>
    /// 0 on the last day, negative after it. The days are counted back from the end itself, not between UTC dates: a
    /// season that ends at the gyms' midnight, hours after UTC's, would otherwise read as over on its last evening.
    /// </summary>
    public int GetDaysUntilLastDayOfSeason(SeasonDetails? seasonConfig = null) =>
        (int)Math.Ceiling((GetSeasonDateTimeEnd(OrCurrent(seasonConfig)) - Time.UtcNow).TotalDays) - 1;

    public int GetCurrentSeasonNumber(SeasonDetails? seasonConfig = null) => OrCurrent(seasonConfig).Season;

    public string GetSeasonNumberString(string prefix, SeasonDetails? seasonConfig = null) =>
        $"{prefix}{GetCurrentSeasonNumber(seasonConfig)}";

    private static SeasonDetails OrCurrent(SeasonDetails? season) =>
        season ?? RewardTrackManagerV2.GetSeasonDetails() ?? new SeasonDetails();

    private static DateTime UtcClockTime(long unixSeconds) =>
        DateTime.SpecifyKind(DateTimeGeoUtility.DateTimeFromUnixTimestampSeconds(unixSeconds), DateTimeKind.Unspecified);
}
