using System.Globalization;

namespace Corvane.Core.General;

/// <summary>Measures time against the device's zone, rounded to whole hours.</summary>
public sealed class TimeZoneHelper : Singleton<TimeZoneHelper>
{
    /// <summary>Whole hours behind UTC: positive west of Greenwich.</summary>
    public int GetUTCOffset() => -(int)DateTimeGeoUtility.GetUTCOffset();

    /// <summary>The time that has passed since a local date.</summary>
    public TimeSpan GetTimespanFromDateString(string date) =>
        Time.UtcNow.AddHours(-GetUTCOffset()) - DateTime.Parse(date, CultureInfo.InvariantCulture);
}
