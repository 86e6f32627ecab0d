namespace Corvane.MobileApp;

public sealed class HomeScreenController : Singleton<HomeScreenController>
{
    // TODO: the panels of the main screen.
    public BottomBoxesViewController? bottomBoxesViewController;

    public Action? LoadedHomeScreen;

    // TODO: return to the home tab.
    public void SelectAndHide() { }
}
