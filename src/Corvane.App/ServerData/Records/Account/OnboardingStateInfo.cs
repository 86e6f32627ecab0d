namespace Corvane.MobileApp.ServerData;

/// <summary>Where the member stands in the guided start of the VR game.</summary>
public sealed class OnboardingStateInfo
{
    public float? onboardingState;

    public OnboardingVRAppStateType vrAppStateType
    {
        get => onboardingState is { } state ? (OnboardingVRAppStateType)(int)state : OnboardingVRAppStateType.AllModulesCompleted;
        set => onboardingState = (int)value;
    }
}
