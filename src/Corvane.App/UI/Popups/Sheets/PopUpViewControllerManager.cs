namespace Corvane.MobileApp.UI;

/// <summary>Slides full-screen views up over the app and down again. Its own rectangle is the screen.</summary>
public sealed class PopUpViewControllerManager : Component
{
    private const float SlideSeconds = 0.3f;

    /// <summary>How far past the screen's edge a view goes, so that its shadow leaves too.</summary>
    private const float Clearance = 150;

    private static PopUpViewControllerManager? sharedInstance;

    private Tween? lastShowOrHideTween;

    public static PopUpViewControllerManager? SharedInstance => sharedInstance.OrNull();

    /// <summary>For callers that cannot work without it: its absence is a wiring mistake.</summary>
    public static PopUpViewControllerManager Required =>
        SharedInstance ?? throw new InvalidOperationException($"There is no {nameof(PopUpViewControllerManager)} in the scene.");

    private Vector2 BelowScreen => new(0, -Clearance - Object.Height);

    public static bool VerifySharedInstanceExists()
    {
        if (SharedInstance is null)
        {
            Log.Error(
                "PopUpViewControllerManager instance not found, is PopUpViewControllerManager on a game object in the scene?");
        }

        return SharedInstance is not null;
    }

    public void ShowViewController(NavigationViewController viewController, bool reparentToOverlay)
    {
        if (!VerifySharedInstanceExists())
        {
            return;
        }

        // A dismissal that still runs would hide the view again at its end.
        var view = viewController.Object;
        view.KillTweens(complete: true);
        if (reparentToOverlay)
        {
            view.SetParent(Object);
            view.BringToFront();
        }

        view.AnchoredPosition = new Vector2(0, -Object.Height);
        view.SetActive(true);
        viewController.ViewWillAppear(true, false);
        lastShowOrHideTween = Slide(view, Vector2.Zero);
    }

    public void DismissViewController(
        NavigationViewController viewController, bool animated, Action? dismissAnimationCompleted = null) =>
        lastShowOrHideTween = Slide(viewController.Object, BelowScreen, animated ? SlideSeconds : 0).OnComplete(() =>
        {
            viewController.Object.SetActive(false);
            dismissAnimationCompleted?.Invoke();
        });

    /// <summary>Brings back a view that <see cref="AnimateOutViewController"/> moved away, from whichever side.</summary>
    public void AnimateInViewController(NavigationViewController viewController)
    {
        viewController.Object.KillTweens();
        lastShowOrHideTween = Slide(viewController.Object, Vector2.Zero);
    }

    /// <summary>
    /// Moves a view off the screen, downwards or with <paramref name="overrideDefault"/> to the left. It stays active.
    /// </summary>
    public void AnimateOutViewController(NavigationViewController viewController, bool overrideDefault)
    {
        viewController.Object.KillTweens();
        Slide(viewController.Object, overrideDefault ? new Vector2(-Clearance - Object.Width, 0) : BelowScreen);
    }

    public bool AnyViewIsBeingAnimatedInOrOut() => lastShowOrHideTween is { IsActive: true };

    /// <summary>Presents a page on a stack that slides up. False, with nothing done, while another slide runs.</summary>
    public bool PopUpViewControllerWithNavControllerIfAvailable(
        NavigationStackViewController navStackController,
        NavigationStackableViewController viewController,
        Action? onUserPressedCloseAction,
        bool dismissOnClose)
    {
        if (AnyViewIsBeingAnimatedInOrOut())
        {
            return false;
        }

        navStackController.PushViewController(viewController, true);
        ShowViewController(navStackController, true);
        navStackController.userPressedCloseCallback = () =>
        {
            onUserPressedCloseAction?.Invoke();
            if (dismissOnClose)
            {
                DismissViewController(navStackController, true, navStackController.PopAllViewControllers);
            }
        };
        return true;
    }

    protected override void OnCreate()
    {
        if (SharedInstance is not null)
        {
            Log.Error($"Duplicated shared instance of {nameof(PopUpViewControllerManager)} detected");
        }

        sharedInstance = this;
    }

    private static Tween Slide(SceneObject view, Vector2 to, float seconds = SlideSeconds) =>
        view.TweenAnchoredPosition(to, seconds).WithEase(Ease.OutSine);
}
