/*
 * Checks time zone conversion, season dates, Unix timestamps and the texts built from dates and
 * durations. `TimeManager` is tested both with its own daylight saving rule and with the system's
 * time zone data, which must agree. Tests that depend on today use the stepped world's clock, not
 * the real one.
 */
using System.Globalization;

namespace Corvane.App.Tests.Core;

public sealed class CalendarTests : CoreTest
{
    /// <summary>
    /// Mountain Time is UTC-7 in winter and UTC-6 in summer. At 09:00 UTC on 10 March 2024 the
    /// clock jumps from 01:59 to 03:00, and at 08:00 UTC on 3 November it falls back from 01:59 to
    /// 01:00.
    /// </summary>
    [Theory]
    [InlineData("2024-01-15 12:00", "05:00")]
    [InlineData("2024-07-01 12:00", "06:00")]
    [InlineData("2024-03-10 08:59", "01:59")]
    [InlineData("2024-03-10 09:00", "03:00")]
    [InlineData("2024-11-03 07:59", "01:59")]
    [InlineData("2024-11-03 08:00", "01:00")]
    public void Mountain_time_follows_daylight_saving_either_way(string utc, string expected) => Assert.All(
        [new TimeManager(), new TimeManager { useFindSystemTimeZoneById = true }],
        clock => Assert.Equal(expected, $"{clock.ConvertToMountainTime(Date(utc)):HH\\:mm}"));

    /// <summary>
    /// The input is a local clock reading, not UTC. Daylight saving runs from 02:00 on the second
    /// Sunday of March to 02:00 on the first Sunday of November.
    /// </summary>
    [Theory]
    [InlineData("2024-03-10 01:59", false)]
    [InlineData("2024-03-10 02:00", true)]
    [InlineData("2026-03-08 02:00", true)]
    [InlineData("2026-11-01 01:59", true)]
    [InlineData("2026-11-01 02:00", false)]
    public void The_fixed_rule_turns_on_the_right_Sundays(string clockValue, bool expected) =>
        Assert.Equal(expected, new TimeManager().IsInDaylightSavingTime(Date(clockValue)));

    [Fact]
    public void A_season_ends_the_day_before_its_end_timestamp()
    {
        static long Seconds(string day) => (long)(Date(day) - DateTime.UnixEpoch).TotalSeconds;
        var march = new SeasonDetails { StartTimestamp = Seconds("2026-03-01"), EndTimestamp = Seconds("2026-04-01") };
        var clock = new TimeManager();

        Assert.Equal("On 3-1 - 3-31", clock.GetSeasonDatesString("On ", "M-d", march));
        // The end timestamp is exclusive, so an end of 1 April makes 31 March the last day.
        // Counting back 21 days gives 10 March, so this number depends on the date of the world's
        // clock.
        Assert.Equal(21, clock.GetDaysUntilLastDayOfSeason(march));
    }

    [Fact]
    public void Seconds_and_milliseconds_are_told_apart_and_an_impossible_timestamp_is_survived()
    {
        var clock = new TimeManager();

        // This method reads milliseconds and `ConvertToMountainTime` reads seconds: 1000 is one
        // second here, but 16 minutes 40 seconds there, shifted back seven hours into 1969.
        Assert.Equal(Date("1970-01-01 00:00:01"), clock.GetUtcDateTimeFromUnix(1000));
        Assert.Equal(Date("1969-12-31 17:16:40"), clock.ConvertToMountainTime(1000));
        // A millisecond value read as seconds lies far beyond the range of `DateTime`; the result
        // falls back to 1969 instead of throwing.
        Assert.Equal(1969, clock.ConvertToMountainTime(1_773_165_600_000).Year);
    }

    /// <summary>
    /// Minutes and seconds are padded to two digits only when hours are shown: 3725 gives 1H02M05S,
    /// but 125 gives 2M5S. Zero shows dashes.
    /// </summary>
    [Theory]
    [InlineData(3725, "1H02M05S")]
    [InlineData(3600, "1H00M00S")]
    [InlineData(125, "2M5S")]
    [InlineData(59, "59S")]
    [InlineData(0, "--:--:--")]
    public void Countdowns_drop_empty_units(int seconds, string expected) =>
        Assert.Equal(expected, DateTimeGeoUtility.DisplayForCountDownTimer(seconds, "H", "M", "S"));

    [Fact]
    public void Days_times_and_countries_read_as_members_expect()
    {
        // 11, 12 and 13 take "th" despite their last digits, while 21 goes back to "st".
        Assert.Equal(
            "th st nd rd th th th st", string.Join(' ', new[] { 0, 1, 2, 3, 11, 12, 13, 21 }.Select(new TimeManager().GetDaySuffix)));
        Assert.Equal("12:05am", DateTimeGeoUtility.DisplayTimeStringForDateTime(Date("2026-03-10 00:05")));
        // One minute before today's midnight is already yesterday: calendar dates are compared,
        // not elapsed hours.
        Assert.Equal("Yesterday", DateTimeGeoUtility.DisplayDescriptionOfDayRelativeToToday(Time.LocalNow.Date.AddMinutes(-1)));

        string[] countries = DateTimeGeoUtility.AllCountryNames();
        Assert.Equal("United States", countries[0]);
        Assert.Contains("Canada", countries);
        Assert.Distinct(countries);
    }

    private static DateTime Date(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
