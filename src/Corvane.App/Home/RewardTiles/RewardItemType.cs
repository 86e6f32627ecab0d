namespace Corvane.MobileApp;

/// <summary>What a reward tile offers at the moment.</summary>
public enum RewardItemType
{
    None,
    WorkoutChestAvailable,
    WorkoutChestUnavaialble,
    RewardStreakAvailable,
    RewardStreakUnavailable,
    FreeGiftAvailable,
    FreeGiftUnavailable,
    FreeGiftWorkoutAvailable,

    /// <summary>The free gift unlocks after a countdown.</summary>
    FreeGiftWorkoutAvailableTimer,

    /// <summary>No workout in the last ten days.</summary>
    FreeGiftWorkoutUnavailable,
}
