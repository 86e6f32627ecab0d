namespace Corvane.MobileApp;

/// <summary>The base of every screen. Whoever shows or hides it tells it just before.</summary>
public class NavigationViewController : BaseMonoBehavior
{
    /// <summary>The view may still be inactive, and on its first showing not yet created.</summary>
    public virtual void ViewWillAppear(bool animated, bool fromNavPush) { }

    public virtual void ViewWillDisappear(bool animated, bool fromNavPush) { }
}
