namespace Corvane.MobileApp;

// TODO: a page of the stack.
public class NavigationStackableViewController : NavigationViewController;
