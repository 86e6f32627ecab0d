namespace Corvane.MobileApp;

/// <summary>The reply to the request for the arena raid's boss.</summary>
public sealed class TeamRaidBossInformationPacket
{
    public string? ArenaDetails;
}

/// <summary>The arena and the boss of a raid, as the game describes them.</summary>
public sealed class TeamRaidBossArenaDetails
{
    public int ArenaID;
    public int LadderLevel;
    public string? BossName;
    public string? BossTaunt;
    public bool FinalRaid;
    public string? SeasonName;
}
