namespace VerrickIntegration;

/// <summary>A team: its owner, its members' player ids and the requests to join it.</summary>
public sealed class TeamDetails
{
    public string? teamName;
    public string? ownerId;
    public string[]? members;
    public string? teamId;
    public List<TeamRequestPacket>? JoinRequests;
    public TeamData? teamData = new();
}

/// <summary>A team's trophies and badge.</summary>
public sealed class TeamData
{
    public int trophies;
    public int seasonTrophies;
    public float badgeColorR;
    public float badgeColorG;
    public float badgeColorB;
    public string? badgeIcon;
}

/// <summary>An invitation to a team, or a request to join one.</summary>
public sealed class TeamRequestPacket
{
    public string? userId;
    public string? userName;
    public string? teamId;
    public long date;
}

/// <summary>A notice of something that a team mate gave the team, and what they paid for it.</summary>
public sealed class TeamBoxNotification
{
    public enum Type { None, FragmentsFromStore, FragmentsFromRaid, CarePointsFromWorkout }

    public Type type;
    public string? awardingplayerID;
    public string? awardingUserName;
    public int common;
    public int uncommon;
    public int rare;
    public int heroic;
    public int carePoints;
    public StoreCurrencyType currencyType;
    public int cost;
}
