namespace Corvane.MobileApp;

/// <summary>Which points rank the teams.</summary>
public enum RaidPointsType
{
    /// <summary>The period "currentSeason".</summary>
    seasonRaidPoints = 0,

    /// <summary>The period "allTime".</summary>
    totalRaidPoints = 1,
}

/// <summary>The leaderboard's locations; each value, as text, is the code that the server knows.</summary>
public enum LocationId
{
    None = 0,
    Gym14 = 2,
    Gym1 = 3,
}

/// <summary>The gym filter's toggles, the all-locations one first, as the member left them.</summary>
public sealed class LeaderboardsLocationFilters
{
    public List<bool> toggleSettingsStored = [];
}
