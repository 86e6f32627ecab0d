/*
 * Drives the tour from one number, the page position, which runs from 0 to the last page and is
 * fractional during a swipe. UpdateSwippablePagesLogic reads it each frame through OnUpdate and
 * derives from it the active pages, the gradient's colours and the arrows' alpha. ResetTour hides
 * the controls and returns to page 0; ShowTourControls releases them at the end of the entry
 * animation. The legal pages share one navigation stack, which also counts as a cover that lets
 * the hero rest.
 */
namespace Corvane.MobileApp;

// The swipeable tour, whose background blends from page to page, and the legal pages under it.
public sealed partial class SplashScreenViewController
{
    private const float FirstPageTolerance = 0.01f;
    private const float ArrowPressableAlpha = 0.9f;

    public required PageSwipeSetViewController pageSetViewController;
    public required IReadOnlyList<SplashScreenValuePropPageController> valuePropSwipePages;
    public required GraidentEffectController gradientBackground;
    public required Button swipeTourLeftButton;
    public required Button swipeTourRightButton;
    public required Template<NavigationStackViewController> navStackControllerTemplate;
    public required TermsOfServiceWebPageViewController termsOfServiceViewController;
    public required PrivacyPolicyWebPageViewController privacyPolicyViewController;

    private NavigationStackViewController? popUpNavStackController;
    private bool _tourControlsAreShown;

    /// <summary>A form or a legal page lies over the whole screen.</summary>
    private bool IsCovered =>
        Covers(logInViewController) || Covers(signUpViewController) || Covers(popUpNavStackController)
        || wholeScreenCanvasGroup.Alpha == 0;

    public void UserPressedSwipeTourArrowButton(Button button)
    {
        // Rounding makes a press during a swipe count from the nearest page. No clamp is needed:
        // FadeArrow disables an arrow unless a page lies that way.
        var page = Maths.RoundToInt(pageSetViewController.CurrentPageIndexPercentage());
        pageSetViewController.GoToPageIndex(button == swipeTourLeftButton ? page - 1 : page + 1, animated: true);
    }

    public void UserTappedToSButton()
    {
        Log.Info("Tapped ToS button!");
        ShowNavControllerForPopUpWebpage(termsOfServiceViewController);
    }

    public void UserTappedPrivacyPolicyButton()
    {
        Log.Info("Tapped Privacy Policy button!");
        ShowNavControllerForPopUpWebpage(privacyPolicyViewController);
    }

    /// <summary>
    /// Y must be exactly 0, so a sheet still sliding in or out does not count, nor does one not
    /// created yet.
    /// </summary>
    private static bool Covers(Component? sheet) => sheet?.Object is { IsActive: true, Y: 0 };

    private void ShowNavControllerForPopUpWebpage(WebpageViewController viewController)
    {
        popUpNavStackController ??= navStackControllerTemplate.Instantiate(Object, active: false);
        PopUps.PopUpViewControllerWithNavControllerIfAvailable(
            popUpNavStackController, viewController, null, dismissOnClose: true);
    }

    private void ResetTour()
    {
        // Cleared before the update below, which would otherwise leave the arrows active.
        _tourControlsAreShown = false;
        pageSetViewController.dotPageIndicator?.Object.GetOrAdd<CanvasGroup>().Alpha = 0;
        pageSetViewController.GoToPageIndex(0, animated: false);
        UpdateSwippablePagesLogic();
    }

    private void ShowTourControls()
    {
        _tourControlsAreShown = true;
        pageSetViewController.dotPageIndicator?.AnimateIn();
    }

    private void UpdateSwippablePagesLogic()
    {
        var lastPage = valuePropSwipePages.Count - 1;
        var position = pageSetViewController.CurrentPageIndexPercentage();
        // Without the snap, a leftover 0.005 would round up to page 1 and keep that page and the
        // gradient active. The upper bound keeps the right index in the list, which must hold at
        // least one page. At 1.25, left is 1, right is 2 and the blend 0.25.
        position = position <= FirstPageTolerance ? 0 : Math.Min(position, lastPage);
        (int left, int right) = ((int)position, (int)MathF.Ceiling(position));
        for (var page = 0; page <= lastPage; page++)
        {
            valuePropSwipePages[page].Object.SetActive(page == left || page == right);
        }

        var (from, to) = (valuePropSwipePages[left], valuePropSwipePages[right]);
        gradientBackground.topColor = Color.Lerp(from.gradientTopColor, to.gradientTopColor, position - left);
        gradientBackground.bottomColor = Color.Lerp(from.gradientBottomColor, to.gradientBottomColor, position - left);
        // Fades in between pages 0 and 1 and stays full after that, which is when the hero below
        // can go.
        gradientBackground.imageReference.Alpha = Maths.Clamp01(position);
        gradientBackground.Object.SetActive(position > 0);

        // The hero moves all the time, so it rests while nobody can see it.
        splashBackground.SetActive(position < 1 && !IsCovered);
        FadeArrow(swipeTourLeftButton, Maths.Clamp01(position));
        FadeArrow(swipeTourRightButton, Maths.Clamp01(lastPage - position));
    }

    private void FadeArrow(Button arrow, float alpha)
    {
        arrow.Object.GetOrAdd<CanvasGroup>().Alpha = alpha;
        arrow.Object.SetActive(_tourControlsAreShown && alpha > 0);
        // Above 0.9 the rounded page has a neighbour on that side: the left arrow needs a position
        // past 0.9, which rounds to at least 1.
        arrow.Interactable = alpha > ArrowPressableAlpha;
    }
}
