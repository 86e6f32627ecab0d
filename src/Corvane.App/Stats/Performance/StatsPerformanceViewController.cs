namespace Corvane.MobileApp;

/// <summary>The performance page of the stats tab.</summary>
// TODO: the exercise sections, one-rep-max graphs and achievements panel; it shows the "not built yet" content until then.
public sealed class StatsPerformanceViewController : NavigationStackableViewController
{
    public StatsViewDataManager? statsDataManager { get; set; }

    // TODO: show another member's performance.
    public bool isFriendsSection { get; set; }

    // TODO: refresh the hero and exercise levels.
    public void UpdateLevelValues() { }

    // TODO: draw the graphs from the loaded exercise history.
    public void DisplayGraphsUI() { }

    // TODO: stop drawing the avatar while the page is out of sight.
    public void SetAvatarCameraNotActive() { }

    // TODO: keep the bottom bar for the page's 3D avatar.
    public void SetBottomMainNavbar(OverlayUICameraScalarController? bottomNavBar) { }

    // TODO: keep the tabs, through which the page leads home.
    public void SetTabNavigation(TabNavigationController? mainSection) { }
}
