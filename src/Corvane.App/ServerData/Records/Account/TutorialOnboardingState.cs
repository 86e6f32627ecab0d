namespace Corvane.MobileApp.ServerData;

/// <summary>Whether the in-app tutorial runs; <see cref="None"/> until the home entry has decided.</summary>
public enum TutorialOnboardingState
{
    None,
    Active,
    NotActive,
}
