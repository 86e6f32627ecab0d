namespace Corvane.MobileApp;

/// <summary>
/// The moves of the main screen that <see cref="ScreenEvents"/> binds, and the two app-wide signals that it follows.
/// </summary>
public sealed class MainScreenRoutes : Component
{
    /// <summary>The tabs that are sections of the tab navigation, in its order.</summary>
    private static readonly List<HomeScreenMenuButtons> Sections =
        [HomeScreenMenuButtons.store, HomeScreenMenuButtons.card, HomeScreenMenuButtons.home, HomeScreenMenuButtons.stats];

    public required HomeScreenController Hub { get; init; }

    public required TabNavigationController Tabs { get; init; }

    public required OnboardingManager Onboarding { get; init; }

    private HomeScreenViewController Home => Hub.legacyHomeScreenViewController;

    public void ToTab(HomeScreenMenuButtons tab)
    {
        Hub.currentScreen = tab;
        Hub.menuViewController.Follow(tab);
        Tabs.SetToTabIndex(Sections.IndexOf(tab));
    }

    /// <summary>Falls back to the home tab, if the given one shows.</summary>
    public void OutOfTab(HomeScreenMenuButtons tab)
    {
        if (Hub.menuViewController.lastButton == tab)
        {
            ToTab(HomeScreenMenuButtons.home);
        }
    }

    public void ToOnboardingHome(Action lockTabs)
    {
        lockTabs();
        Home.onboardingObject.SetActive(TutorialOnboardingManager.Required.ShouldDisplayRev2OnboardingHomeScreen());
    }

    public void ToOrdinaryHome()
    {
        Hub.menuViewController.UnLockAll();
        Home.onboardingObject.SetActive(false);
    }

    public void OutOfCharacterSequence() => Home.onboCharacterTransitionEffectController?.isCurrentlyEnabled = false;

    protected override void OnCreate()
    {
        Switchboard.Required.AppGainedFcous += CatchUp;
        Switchboard.Required.CalendarTurned += CatchUp;
        DeepLinkManager.Required.onAwakeFiredEvent += Hub.CheckAndRefreshDeepLink;
    }

    protected override void OnDestroy() => DeepLinkManager.Instance?.onAwakeFiredEvent -= Hub.CheckAndRefreshDeepLink;

    /// <summary>The member may have been working out while the app was in the background, or the clock moved her records on.</summary>
    private void CatchUp()
    {
        ServerDataManager.Required.CheckForDataUpdates(higherPriority: true);
        Hub.centerBoxesViewController.ReloadTracks();
    }
}
