namespace Corvane.MobileApp;

/// <summary>The care points that teammates' workouts have earned for the user.</summary>
public sealed class TeamCarePointPacket
{
    public TeamCarePointItem[]? carePointItems;
    public float totalCarePoints;
}

/// <summary>The care points of one teammate's workout.</summary>
public sealed class TeamCarePointItem
{
    /// <summary>Unix milliseconds.</summary>
    public long date;

    public float sessionCarePoints;
    public float carePointsEarned;
    public float streak;
    public string? userID;
}
