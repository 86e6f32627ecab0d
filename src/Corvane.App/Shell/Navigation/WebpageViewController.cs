namespace Corvane.MobileApp;

/// <summary>A stacked page that shows one web page, and can let the bar's back button walk that page's history first.</summary>
public class WebpageViewController : GeneralSettingsOptionsViewController
{
    public WebpageElementController? webPageElement;
    public bool loadPageOnViewWillAppear = true;

    public bool overrideNavBarToNavigationBack { get; set; }

    /// <summary>Whether this page has forced the bar's back button on.</summary>
    public bool overrideNavBarIsShowingBackButton { get; private set; }

    public string urlToLoad
    {
        get => EnsureElement()?.urlToLoad ?? "";
        set => EnsureElement()?.urlToLoad = value;
    }

    /// <summary>A web page scrolls by itself, so it covers its holder instead of lying in the holder's scroll view.</summary>
    public override void ViewWillBePushedOntoNavigationController(NavigationStackViewController navStackController)
    {
        (contentRectTransformForScrolling, contentRectTransformForNonScrolling) = (null, Object.Stretch());
        overrideNavBarIsShowingBackButton = false;
    }

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        base.ViewWillAppear(animated, fromNavPush);
        if (loadPageOnViewWillAppear)
        {
            EnsureElement()?.ShowWebView();
        }
    }

    public override void NavigationControllerReceivedBackRequest(NavigationStackViewController navControllerIn)
    {
        if (overrideNavBarToNavigationBack && webPageElement?.webView is { CanGoBack: true } webView)
        {
            webView.GoBack();
        }
        else if (!overrideNavBarToNavigationBack || navControllerIn.stackCount > 1)
        {
            base.NavigationControllerReceivedBackRequest(navControllerIn);
        }
    }

    protected override void OnCreate() => EnsureElement();

    protected override void OnUpdate()
    {
        if (!overrideNavBarToNavigationBack || navController is null || webPageElement?.webView is not { } webView
            || webView.CanGoBack == overrideNavBarIsShowingBackButton)
        {
            return;
        }

        overrideNavBarIsShowingBackButton = webView.CanGoBack;
        if (webView.CanGoBack)
        {
            navController.ForceEnableNavBarBackButton();
        }
        else if (navController.stackCount == 1)
        {
            // Over another page the button is still the way out.
            navController.ForceHideBackButton();
        }
    }

    private WebpageElementController? EnsureElement()
    {
        webPageElement ??= CreateWebPageElement();
        if (navController is null)
        {
            Log.Warning("No navController");
        }
        else
        {
            webPageElement?.autoOnEnablePositionUpdateDuration = navController.animationDuration;
        }

        return webPageElement;
    }
}
