/*
 * Names the numbers kept in MobileAppProfile.highestCompletedMobileAppOnboarding, which is a plain
 * int, so existing values must keep their meaning.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>The phases of the app's own tutorial, which follow the member's first VR workouts.</summary>
public enum UserOnboardingPhaseType
{
    None = 0,
    BrandNewUser,
    PostFirstVRWorkout,
    PostSecondVRWorkout,
    PostThirdVRWorkout,
    PostFourthVRWorkout,
    PostFirstPlacementBattleVRWorkout,

    /// <summary>
    /// Leaves 7 to 10 unused, since the previous group ends at 6; this group runs to 18.
    /// </summary>
    Rev1PostFirstVRWorkout = 11,
    Rev1PostSecondVRWorkout,
    Rev1PostPlacementBattle1,
    Rev1PostPlacementBattle2,
    Rev1PostPlacementBattle3,
    Rev1PostPlacementBattle4,
    Rev1PostPlacementBattle5,
    Rev1PostPlacementBattle6,

    Rev2BrandNewUser = 20,
    Rev2PostVRWorkout1,
    Rev2PostVRWorkout2,
    Rev2PostVRWorkout3,
    Rev2PostVRWorkout4,
    Rev2PostVRWorkout5,
    Rev2PostVRWorkout6,
    Rev2PostVRWorkout7,

    Rev2WorkoutArena3 = 99,
    /// <summary>
    /// The highest value, so it ranks above each phase in a numeric comparison.
    /// </summary>
    FinishedAllTutorials = 100,
}
