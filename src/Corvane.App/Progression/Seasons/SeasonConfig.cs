namespace Corvane.MobileApp;

/// <summary>A season as the older reward tracks describe it. All times are Unix seconds.</summary>
public sealed class SeasonConfig
{
    public int Season;
    public string? Name;
    public long StartTimestamp;
    public long EndTimestamp;
    public string? BannerLink;
    public string? BossIconLink;
    public string? BossBannerLink;
    public long Month1StartTimestamp;
    public long Month1RaidTimestamp;
    public long Month2StartTimestamp;
    public long Month2RaidTimestamp;
    public long Month3StartTimestamp;
    public long Month3RaidTimestamp;

    /// <summary>The month of this season, 1 to 3, in which the present lies: 0 before the season, 3 after it.</summary>
    public int GetOurCurrentMonth()
    {
        var now = DateTimeGeoUtility.GetCurrentUnixTimestampSeconds();
        if (now < Month1StartTimestamp)
        {
            Log.Info("You are not even in the first mont? why?");
            return 0;
        }

        return now < Month2StartTimestamp ? 1 : now < Month3StartTimestamp ? 2 : 3;
    }
}
