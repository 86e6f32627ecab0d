namespace Corvane.MobileApp;

/// <summary>Sets the home screen's avatar lower for as long as the member has onboarding modules to finish.</summary>
public sealed class AvatarHeightManipulator : Singleton<AvatarHeightManipulator>
{
    public static readonly Vector3 AvatarOnboardingPosition = new(0, -1.5f, 0);

    public required SceneObject avatar;

    public static Vector3 GetNormalPosition() =>
        ServerDataManager.Required.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted
            ? Vector3.Zero
            : AvatarOnboardingPosition;

    public void SetAvatarNormalPosition() => avatar.LocalPosition = GetNormalPosition();

    public void SetAvatarOnboardingPosition() => avatar.LocalPosition = AvatarOnboardingPosition;

    public void SetAvatarZeroPosition() => avatar.LocalPosition = Vector3.Zero;
}
