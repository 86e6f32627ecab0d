namespace Corvane.MobileApp;

/// <summary>What the time since the member's last workout means for the streak and the free gift. All of it is in UTC.</summary>
public static class WorkoutClock
{
    private static readonly TimeSpan GiftWindow = TimeSpan.FromDays(10);

    public static int CurrentStreak => (int)(Profile?.streakDetails?.currentStreak ?? 0);

    /// <summary>Whether the last workout is recent enough for the free gift.</summary>
    public static bool WorkedOutRecently => SinceLastWorkout < GiftWindow;

    private static UserProfile? Profile => ServerDataManager.Required.GetUserProfile();

    private static TimeSpan? SinceLastWorkout => Profile?.streakDetails is { } streak
        ? Time.UtcNow - DateTimeGeoUtility.DateTimeUTCForMillisecondsFromUnixEpoch(streak.lastSessionDate)
        : null;

    /// <summary>Negative once the streak has run out; 0 without streak details.</summary>
    public static int SecondsRemainingInStreak()
    {
        var window = TimeSpan.FromHours(Profile?.streakDetails?.hoursBetweenSessionForStreak ?? 0);
        return (int)((window - SinceLastWorkout)?.TotalSeconds ?? 0);
    }
}
