/*
 * Logs what the clock's conversions and daylight-saving tests answer, either for the present or
 * for the timestamp held in a public field, which has to be set before the call.
 */
namespace Corvane.Core.General;

// Checks for a developer to call from the debugger; each logs one line.
public sealed partial class TimeManager
{
    public long debugUnixTimestamp;

    private DateTime DebugInstant => DateTimeGeoUtility.DateTimeFromUnixTimestampSeconds(debugUnixTimestamp);

    internal void Debug_DateTimeNow() => Log.Info($"{Time.LocalNow}");

    internal void Debug_GetDateTimeUtcNow() => Log.Info($"{Time.UtcNow}");

    internal void Debug_GetMountainTimeNow() => Log.Info($"{GetNowInMountainTime()}");

    internal void Debug_ConvertUnixTimestamp() => Log.Info($"{ConvertToMountainTime(debugUnixTimestamp)}");

    /// <summary>
    /// This overload compares the clock value as it stands, here a UTC one, with the US rule's
    /// 02:00 limits. Summer thus begins at 02:00 UTC, whereas by the Mountain zone's rule it begins
    /// at 09:00 UTC.
    /// </summary>
    internal void Debug_IsDaylightSavings_DebugUnixTimestamp_NoTimeZone() =>
        LogDaylightSaving("FromDebugUnixTimestamp_NoTimeZone", DebugInstant, IsInDaylightSavingTime(DebugInstant));

    internal void Debug_IsDaylightSavings_DebugUnixTimestamp_MountainTime() =>
        LogDaylightSaving(
            "FromDebugUnixTimestamp_MountainTime", DebugInstant, IsInDaylightSavingTime(DebugInstant, MountainZoneId));

    internal void Debug_IsDaylightSavings_DeviceNow_NoTimeZone() =>
        LogDaylightSaving("_DeviceNow_NoTimeZone", Time.LocalNow, IsInDaylightSavingTime(Time.LocalNow));

    /// <summary>
    /// The line shows the device's clock, but the answer is worked out from the UTC time.
    /// </summary>
    internal void Debug_IsDaylightSavings_DeviceNow_MountainTime() =>
        LogDaylightSaving("_DeviceNow_MountainTime", Time.LocalNow, IsInDaylightSavingTime(Time.UtcNow, MountainZoneId));

    internal void Debug_IsDaylightSavingTimeCurrentTimeZone() =>
        LogDaylightSaving("_NowAndMyTimeZone", Time.LocalNow, IsInDaylightSavingTimeCurrentTimeZone());

    /// <summary>
    /// The number is read as milliseconds here: 86400 gives 86.4 seconds after the epoch, not a
    /// day.
    /// </summary>
    internal void Debug_UNIXtoUCG() =>
        Log.Info($"UNIX ({debugUnixTimestamp})to UCG = {GetUtcDateTimeFromUnix(debugUnixTimestamp)}");

    private static void LogDaylightSaving(string check, DateTime instant, bool answer) =>
        Log.Info($"Debug_IsDaylightSavings{check}:\n {instant} = {answer}");
}
