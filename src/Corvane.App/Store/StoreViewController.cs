/*
 * Shows the store's main page in a navigation stack and keeps the rest of the app in step with the
 * tab. Enabling and disabling switch the top bar's look, while each appearance runs OnShowView,
 * which clears the store's notifications, fills the stack the first time and decides whether the
 * onboarding blocker covers the tab.
 */
using Corvane.Core.General;

namespace Corvane.MobileApp;

/// <summary>The store tab: the page stack that holds the store page, the store's badge and the top bar's store look.</summary>
public sealed class StoreViewController : AppMainSectionController
{
    public required StoreMainSectionViewController mainStoreViewController;
    public required SceneObject checkBackAfterOnboardingBlocker;
    public required SceneObject stackParent;
    public TopUserViewController? topUserViewController;

    private NavigationStackViewController? _mainNavStackController;
    private bool _initialized;

    /// <summary>
    /// Looked up on first use when no top bar was assigned, inactive objects included, then kept in
    /// the public field.
    /// </summary>
    private TopUserViewController? TopBar => topUserViewController ??= Scenes.Find<TopUserViewController>(includeInactive: true);

    protected override void OnEnable() => TopBar?.SetState(TopUserViewControllerState.Store);

    protected override void OnDisable() => TopBar?.SetState(TopUserViewControllerState.Normal);

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        OnShowView();
        base.ViewWillAppear(animated, fromNavPush);
    }

    public void OnShowView()
    {
        AnalyticsDataManager.SharedInstance?.SendScreenVisit("store");
        NotificationAmountRegister.Instance?.ClearNotificationsFor(NotificationArea.Store);
        LocalSaveManager.Instance?.SetField(StoreMainSectionViewController.StoreNotificationCountKey, 0);
        if (!_initialized)
        {
            _mainNavStackController ??= CreateAppSubSectionNavStackController(stackParent, Vector2.Zero);
            // Only an empty stack gets the store page, so a stack that already holds pages is left
            // as it stands.
            if (_mainNavStackController is { stackCount: 0 } stack)
            {
                stack.PushViewController(mainStoreViewController, animated: false);
            }

            _initialized = true;
        }

        // Without an onboarding manager the phase counts as None. The comparison below relies on
        // the declared order of the phases.
        var phase = TutorialOnboardingManager.SharedInstance?.onboardingUserPhase ?? UserOnboardingPhaseType.None;
        checkBackAfterOnboardingBlocker.SetActive(phase < UserOnboardingPhaseType.PostSecondVRWorkout);
        checkBackAfterOnboardingBlocker.BringToFront();
        AnalyticsDataManager.SharedInstance?.SendDidOpenMainSection("Store");
    }

    public override void UserDidLogOut()
    {
        base.UserDidLogOut();
        mainStoreViewController.UserDidLogOut();
    }
}
