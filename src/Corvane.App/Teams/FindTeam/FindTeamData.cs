namespace Corvane.MobileApp;

/// <summary>The cache of every team, by team id.</summary>
public sealed class FindTeamData : Singleton<FindTeamData>
{
    // TODO: load all teams after log-in and refresh them.
    public readonly Dictionary<string, FindTeamDataEntry> FindTeamDataEntries = [];
}

// TODO: the captain's profile and gym.
public sealed class FindTeamDataEntry
{
    public required TeamPacket teamPacket;
}
