namespace Corvane.MobileApp;

public class NavigationStackViewController : NavigationViewController
{
    public Action? userPressedCloseCallback;

    // TODO: the page stack.
    public void PushViewController(NavigationStackableViewController viewController, bool animated) { }

    // TODO: the page stack.
    public void PopAllViewControllers() { }
}
