namespace Corvane.MobileApp;

/// <summary>
/// A page for a <see cref="NavigationStackViewController"/>. It needs scrolling content, fixed content, or both.
/// </summary>
public class NavigationStackableViewController : NavigationViewController
{
    private const float HeightSettleSeconds = 0.5f;
    private const int HeightSettleFrames = 10;

    /// <summary>Read after <see cref="NavigationViewController.ViewWillAppear"/>, which may still change it.</summary>
    public string navViewTitle = "";

    public bool ignoreNavBarHeight;
    public bool navBarShouldBeHidden;

    /// <summary>Otherwise the page and its holder stay, inactive, for the next push.</summary>
    public bool destroyAfterPop;

    public int noniPhoneXViewVerticalShift;

    /// <summary>Where the scrolling content is parked while the page is on no stack.</summary>
    public SceneObject? inactiveHoldingParentTransform;

    /// <summary>Goes to the top of the holder's scroll view: lay it out <c>AlongTop()</c>.</summary>
    public SceneObject? contentRectTransformForScrolling;

    /// <summary>Goes into the holder's fixed area, which lies over the scroll view.</summary>
    public SceneObject? contentRectTransformForNonScrolling;

    private Button? temporarilyDisabledButton;

    /// <summary>The stack that the page is on.</summary>
    public NavigationStackViewController? navController { get; set; }

    /// <summary>Made by the first push.</summary>
    public NavigationStackScrollViewController? viewHolderController { get; set; }

    /// <summary>The bar's back button was pressed while this page is on top.</summary>
    public virtual void NavigationControllerReceivedBackRequest(NavigationStackViewController navControllerIn) =>
        navControllerIn.PopViewController(animated: true);

    /// <summary>The first thing in a push, before the content is placed and measured.</summary>
    public virtual void ViewWillBePushedOntoNavigationController(NavigationStackViewController navStackController) { }

    public virtual bool CanBePoppedFromNavController() => true;

    /// <summary>Keeps a swipe back from also scrolling the page or pressing the button under the finger.</summary>
    public void DisableAllActiveInteractions()
    {
        viewHolderController?.scrollView?.Enabled = false;
        if (Input.Focused is Button { Interactable: true } button)
        {
            button.Interactable = false;
            temporarilyDisabledButton = button;
        }
    }

    public void EnableAllDisabledActiveInteractions()
    {
        viewHolderController?.scrollView?.Enabled = true;
        temporarilyDisabledButton?.Interactable = true;
        temporarilyDisabledButton = null;
    }

    /// <summary>Sets the scrolling height again and again over the next second or so, even while the page is inactive.</summary>
    public void SetContentHeightWhenPossible(float height) =>
        GeneralAppUIController.SharedInstance?.StartRoutine(co_SetContentHeight(height));

    private IEnumerator<Wait> co_SetContentHeight(float height)
    {
        for (var round = 0; round < 2; round++)
        {
            yield return Wait.Seconds(HeightSettleSeconds);
            for (var frame = 0; frame < HeightSettleFrames; frame++)
            {
                yield return Wait.NextFrame;
                viewHolderController.OrNull()?.scrollView?.Content.Height = height;
            }
        }
    }
}
