/*
 * Opens what the home tab's controls lead to: pages on a navigation stack, the stats and streak
 * views, a tool tip and several modals. The pages go through PresentViewController, while the
 * modals go through a pop-up manager and answer by callback. The version modal is the involved
 * one, as the days left decide its buttons, whether it may be skipped and whether it comes back.
 */
namespace Corvane.MobileApp;

// The pages, tool tips and modals that the tab's controls open.
public sealed partial class HomeScreenViewController
{
    private const string TrophiesTip =
        "<color=#3380ff>Trophies</color> indicate your success in battle.\n\n"
        + "You gain Trophies by winning battles, but you can also lose them.";

    private const string UnsupportedVersion =
        "This version of the Corvane is no longer supported. Please update to the latest version in the app store."
        + "Please update to the latest version in the app store.";

    public required SettingsViewController settingsViewController;
    public required NewsViewController newsViewController;
    public required NotificationsViewController notificationsViewController;

    /// <summary>
    /// Set whenever the version modal is shown, but it holds back later ones only while at least
    /// one day is left.
    /// </summary>
    private bool _updateAppModalHasBeenShown;

    /// <summary>The stats tab, on its performance page.</summary>
    public void ShowHeroView()
    {
        // The sub-tab is chosen before the event that shows the stats. Without a hub or tab
        // controller these two steps are skipped and the event is still sent.
        HomeScreenController.Instance?.BPMTab = BPMTab.Performance;
        TabNavigationController.Instance?.MakeSectionAt<StatsViewController>(TabNavigationController.StatsIndex)?.ShowPerformanceTab();
        GameEvents.Send(ScreenEvents.ShowStats);
    }

    public void ShowStreakView() => MainViews.Streak.Show();

    public void ShowTrophiesView(Vector3 iconPosition) =>
        ToolTipViewManager.Required.ShowToolTip(iconPosition, TrophiesTip, new Rect(-93, 11, 343, 190));

    /// <summary>
    /// The result is ignored, so a press while another pop-up view is moving has no effect.
    /// </summary>
    public void UserPressedSettingsButton() => PresentViewController(settingsViewController);

    public void UserPressedNotificationsButton() => PresentViewController(notificationsViewController);

    public void UserPressedNewsButton() => PresentViewController(newsViewController);

    public void UserPressedAchievementsListButton() => AchievementsMainListViewController.Required.AnimateIn(showQuest: false);

    /// <summary>
    /// The pressed item is matched against the known stat items; any other does nothing. Only the
    /// trophies need a position, for the tip to point at.
    /// </summary>
    public void UserPressedStatIconButton(IconTextItemUIController statIconTextItem)
    {
        if (statIconTextItem == mainStatItemsController.streakItem)
        {
            ShowStreakView();
        }
        else if (statIconTextItem == mainStatItemsController.heroLevelItem)
        {
            ShowHeroView();
        }
        else if (statIconTextItem == mainStatItemsController.trophiesItem)
        {
            ShowTrophiesView(statIconTextItem.toolTipPointRectTransform.Position);
        }
    }

    /// <summary>
    /// Before the unlock a press explains the lock, and after it the lesson is shown. Once the
    /// lesson has been viewed, a press does nothing here.
    /// </summary>
    public void UserPressedCrystalProgressButton()
    {
        const OnboardingTutorialItemType Lesson = OnboardingTutorialItemType.CrystalProgressBarUnlocked;
        if (!Tutorial.CrystalProgressBarShouldBeUnlocked())
        {
            modalPopUpManager.ShowPopUpModal(new ModalPopUpInstanceProperties(
                "Crystal Chests are locked until after you finish your training. Check back soon!",
                (view, _, _) => modalPopUpManager.DismissModalView(view),
                ["Okay"])
            { fontSize = 15 });
        }
        else if (!Tutorial.HasViewedOnDemandTutorialModal(Lesson))
        {
            Tutorial.ShowOnDemandTutorialModal(Lesson, true);
        }
    }

    /// <summary>Slides a page up on a stack. False, and nothing shown, while another pop-up view is moving.</summary>
    public bool PresentViewController(
        NavigationStackableViewController? viewController, NavigationStackViewController? navStackController = null,
        Action? onCloseCallback = null) =>
        viewController is not null && PopUpViewControllerManager.Required.PopUpViewControllerWithNavControllerIfAvailable(
            navStackController ?? UIServicesManager.Required.generalNavStackController, viewController, onCloseCallback,
            dismissOnClose: true);

    /// <summary>
    /// Passes neither a handler nor buttons, so no code here runs when the message is closed.
    /// </summary>
    public void ShowSectionLockedMessage(int sessionsRequiredToUnlock) => modalPopUpManager.ShowPopUpModal(
        new ModalPopUpInstanceProperties(
            $"\n\nYou must complete {sessionsRequiredToUnlock} workout sessions to unlock this section of the app.", null, [])
        { iconType = ModalPopUpInstanceProperties.ModalIconType.Warning, fontSize = 14 });

    /// <summary>
    /// The -1 is below 1, so the modal shows every time, and it is not 0, so "Later" is offered and
    /// closing works.
    /// </summary>
    public void ShowVersionCheckModal(string? redirectURL) =>
        ShowVersionCheckAlertModal(modalPopUpManager, redirectURL, -1, null);

    /// <summary>With no days left the modal cannot be put away; with some left it shows once a run.</summary>
    public void ShowVersionCheckAlertModal(ModalPopUpManager modalManagerIn, string? redirectURL, int daysLeft,
        Action? userDidCloseModalCallback)
    {
        // A skipped modal still invokes the callback, so a caller that waits for the close can go
        // on.
        if (_updateAppModalHasBeenShown && daysLeft >= 1)
        {
            userDidCloseModalCallback?.Invoke();
            return;
        }

        _updateAppModalHasBeenShown = true;
        // Zero days give a single button, so index 1, "Later", exists only for other values.
        modalManagerIn.ShowPopUpModal(
            new ModalPopUpInstanceProperties(UnsupportedVersion, Answer, daysLeft == 0 ? ["Update App"] : ["Update Now", "Later"])
            { fontSize = 16, preventAutoDismissOnXCloseButtonPress = true });

        void Answer(ModalPopUpViewController view, int button, string title)
        {
            if (button == 0)
            {
                // The modal stays up and the callback is not invoked, so the member still faces it
                // on returning from the store.
                Platform.Links.Open(string.IsNullOrEmpty(redirectURL) ? AppSettings.AppStoreUrl : redirectURL);
            }
            else if (button != 1 && daysLeft == 0)
            {
                // With zero days, any answer but the update button brings the modal up again after
                // 0.01 seconds; the once-a-run check lets it through because daysLeft is below 1.
                PerformActionAfterDelay(() =>
                    ShowVersionCheckAlertModal(modalManagerIn, redirectURL, daysLeft, userDidCloseModalCallback), 0.01f);
            }
            else
            {
                // Automatic dismissal is turned off above, so the modal has to be dismissed here
                // before the caller is told.
                modalManagerIn.DismissModalView(view);
                userDidCloseModalCallback?.Invoke();
            }
        }
    }
}
