namespace Corvane.MobileApp;

/// <summary>The teams of an all-teams reply, in the reply's order.</summary>
public sealed class TeamPackets
{
    public Dictionary<string, TeamPacket> teamsById = [];
}

/// <summary>One team of the all-teams list, with its members' raid and quest counters by player id.</summary>
public sealed class TeamPacket
{
    public long created;

    /// <summary>The captain's user id.</summary>
    public string? owner;

    public string[] members = [];
    public string? teamType;
    public string? teamName;
    public string? updatedAt;
    public int seasonRaidPoints;
    public int totalRaidPoints;
    public string? locationId;
    public Dictionary<string, SpecificRaidsForPlayer> raidData = [];
    public string[] formerMembers = [];
    public int teamDisbandedDate;
    public TeamDetails? teamDetails;
    public Dictionary<string, AllQuestDataForPlayer> questData = [];
}

/// <summary>Every raid of one member.</summary>
public sealed class SpecificRaidsForPlayer
{
    public SpecificRaid[] specificRaids = [];
}

/// <summary>One member's totals in the raid of one month.</summary>
public sealed class SpecificRaid
{
    public RaidData raidData = new();
    public string? keyId;
    public string? playerId;
    public string? id;
    public int seasonNumber;
    public int monthNumber;
}

/// <summary>Every month of one member's team quests.</summary>
public sealed class AllQuestDataForPlayer
{
    public QuestDataForPlayer[] questDataForPlayer = [];
}

/// <summary>One member's counters, by quest key, in the team quests of one month.</summary>
public sealed class QuestDataForPlayer
{
    public string? keyId;
    public string? playerId;
    public Dictionary<string, SpecificQuest> questCounts = [];
    public string? id;
    public int seasonNumber;
    public int monthNumber;
}

/// <summary>One member's counter in one team quest.</summary>
public sealed class SpecificQuest
{
    public bool isLimited;
    public int perDayLimit;
    public int count;
    public bool isApp;
    public int timesUpdatedThisWeek;
    public int countToday;
    public string? lastSessionId;
    public long lastUpdatedDay;
    public long lastUpdatedDayOfWeek;
}
