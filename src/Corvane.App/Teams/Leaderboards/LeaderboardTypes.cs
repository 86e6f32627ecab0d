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

public static class LeaderboardLocations
{
    /// <summary>The board's location of the member's home gym (the first of her gyms); <see cref="LocationId.None"/> when it has none.</summary>
    public static LocationId OfHome(UserProfile? profile) =>
        profile?.userTypeDetails?.accessibleGymLocations is [var home, ..]
            ? home switch { "14" => LocationId.Gym14, "1" => LocationId.Gym1, _ => LocationId.None }
            : LocationId.None;
}

/// <summary>The gym filter's toggles, the all-locations one first, as the member left them.</summary>
public sealed class LeaderboardsLocationFilters
{
    public List<bool> toggleSettingsStored = [];
}
