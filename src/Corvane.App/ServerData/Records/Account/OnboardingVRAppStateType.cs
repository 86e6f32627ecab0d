/*
 * Gives names to the numbers that OnboardingStateInfo.vrAppStateType casts onboardingState to and
 * from. Unnumbered members count up from the one before, so inserting one would shift the meaning
 * of stored states after it.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>The VR game's onboarding progress. Each revision of the onboarding has ten numbers of its own.</summary>
public enum OnboardingVRAppStateType
{
    /// <summary>
    /// OnboardingStateInfo also reports this when onboardingState is null, so a missing state reads
    /// as finished, not as NotStarted.
    /// </summary>
    AllModulesCompleted = -1,

    NotStarted = 0,
    CompletedVRSession1,
    CompletedVRSession2,
    CompletedVRSession3,
    CompletedVRSession4,
    CompletedVRSession5,
    CompletedVRSession6,
    CompletedVRSession7,
    CompletedVRSession8,
    CompletedVRSession9,

    NotStartedRev1 = 10,
    CompletedRev1VRSession1,
    CompletedRev1VRSession2,
    CompletedRev1Placement1,
    CompletedRev1Placement2,
    CompletedRev1Placement3,
    CompletedRev1Placement4,
    CompletedRev1Placement5,
    CompletedRev1Placement6,
    CompletedRev1Placement7,

    NotStartedRev2 = 20,
    Rev2CompletedVRSession1,
    Rev2CompletedVRSession2,
    Rev2CompletedVRSession3,
    Rev2CompletedVRSession4,
    Rev2CompletedVRSession5,
    Rev2CompletedVRSession6,
    Rev2CompletedVRSession7,
    Rev2CompletedVRSession8,
    Rev2CompletedVRSession9,
}
