/*
 * Switches between a notifications section and a web view of the blog by sliding them sideways.
 * ViewWillAppear resets the page to notifications without animation, and the tab bar's callback,
 * set in OnCreate, then calls ShowSection, which hands each section to Slide.
 */
namespace Corvane.MobileApp;

/// <summary>A stacked page of two sections under a tab bar: notifications, and the web site's blog.</summary>
public sealed class NewsViewController : WebpageViewController
{
    public const float TabBarHeight = 46;

    /// <summary>
    /// The place of the blog among the tabs, counted from 0. It must match the order of the titles
    /// that StackedPagesLayout gives the tab bar.
    /// </summary>
    private const int NewsTab = 1;

    public required MultiSectionUpperTabNavBarController multiSectionTabBar;
    public required SceneObject notificationSectionRectTransform;

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        // These fields are set before the base call so that it runs with them. The blog is brought
        // up by ShowSection when its tab is chosen.
        urlToLoad = WebsitePages.BlogURL;
        overrideNavBarToNavigationBack = true;
        loadPageOnViewWillAppear = false;
        multiSectionTabBar.SetButtonSelected(0, animated: false);
        ShowSection(news: false, animate: false);
        base.ViewWillAppear(animated, fromNavPush);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        multiSectionTabBar.userPressedNavigationBarButtonCallback = (button, animate) =>
            ShowSection(multiSectionTabBar.IndexForButton(button) == NewsTab, animate);
        if (!Switchboard.Required.MainSceneLoaded)
        {
            Object.SetActive(false);
        }
    }

    /// <summary>A section is active on its way in, and until it has slid out.</summary>
    private static void Slide(SceneObject section, float x, bool animate)
    {
        // Here x = 0 means on show. An earlier slide is stopped first, or its ending could switch
        // off a section that is coming back.
        section.KillTweens();
        section.SetActive(section.IsActive || x == 0);
        var slide = section.TweenX(x, MultiSectionUpperTabNavBarController.kMainSectionSwitchAnimationDuration)
            .OnComplete(() => section.SetActive(x == 0));
        if (!animate)
        {
            slide.Complete();
        }
    }

    private void ShowSection(bool news, bool animate)
    {
        // Notifications leave to the left and the blog waits on the right: at a width of 400,
        // choosing News moves them to -400 and 0.
        Slide(notificationSectionRectTransform, news ? -Screen.CanvasWidth : 0, animate);
        if (webPageElement is { } element)
        {
            Slide(element.Object, news ? 0 : Screen.CanvasWidth, animate);
            if (news)
            {
                element.ShowWebView();
            }
        }
    }
}
