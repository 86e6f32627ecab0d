namespace Corvane.MobileApp;

/// <summary>An entry of the more menu that stays locked until the member has finished the VR game's onboarding.</summary>
public sealed class OnboardingMenuItemView : Component
{
    private const string DefaultReason = "Locked!\nComplete more onboarding steps to unlock.";

    public bool requireOnboardingState = true;
    public NotificationAmountController? notificationBadge;
    public SceneObject? lockOverlay;

    public void UpdateState() => ToggleOnboardingLock(
        requireOnboardingState
        && ServerDataManager.Required.GetVRAppOnboardingState() != OnboardingVRAppStateType.AllModulesCompleted);

    public void ToggleOnboardingLock(bool o)
    {
        lockOverlay?.SetActive(o);
        notificationBadge?.Object.SetActive(!o);
    }

    public void OnClickLocked(string? s) =>
        PopupMenuViewController.Required.DisplayLockedTooltip(Object, string.IsNullOrWhiteSpace(s) ? DefaultReason : s);

    /// <summary>The badge of a locked entry is hidden before it can register by itself.</summary>
    protected override void OnCreate() => notificationBadge?.Init();

    protected override void OnEnable() => UpdateState();
}
