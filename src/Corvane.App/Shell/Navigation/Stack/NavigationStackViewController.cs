namespace Corvane.MobileApp;

/// <summary>A stack of pages that lie side by side on a strip. Pushing and popping slide the strip by one page.</summary>
public partial class NavigationStackViewController : NavigationViewController
{
    private const float PageWidth = Screen.CanvasWidth;
    private const float BackButtonFadeSeconds = 0.15f;

    public NavigationStackNavBarController? navBarController;
    public required Template<NavigationStackScrollViewController> scrollScreenViewTemplate;

    /// <summary>The strip that holds the pages' holders.</summary>
    public required SceneObject stackRectTransform;

    public Image? solidBackground;
    public bool autoAdjustForDeviceRatio = true;
    public Action? userPressedCloseCallback;

    private readonly List<NavigationStackableViewController> _navigationStack = [];
    private bool _navBarButtonsAreEnabled = true;

    /// <summary>Raised with the stack and its top page before a pop that goes ahead.</summary>
    public Action<NavigationStackViewController, NavigationStackableViewController>? willPopViewControllerCallback { get; set; }

    /// <summary>True while a push or a pop slides.</summary>
    public bool isAnimateViewInOrOut { get; private set; }

    public virtual float animationDuration => 0.3f;

    public int stackCount => _navigationStack.Count;

    private NavigationStackableViewController? TopPage => stackCount > 0 ? _navigationStack[^1] : null;

    public void CloseOutNavigationController()
    {
        TopPage?.ViewWillDisappear(animated: true, fromNavPush: false);
        userPressedCloseCallback?.Invoke();
    }

    /// <summary>Also switches the swipe back on or off.</summary>
    public void SetNavBarButtonsEnabled(bool toEnabled)
    {
        _navBarButtonsAreEnabled = toEnabled;
        navBarController?.backButton?.Interactable = toEnabled;
        navBarController?.closeButton?.Interactable = toEnabled;
    }

    public void ForceEnableNavBarBackButton()
    {
        navBarController?.backButton?.Interactable = true;
        navBarController?.ShowBackButton(BackButtonFadeSeconds);
    }

    public void ForceHideBackButton()
    {
        navBarController?.backButton?.Interactable = false;
        navBarController?.HideBackButton(BackButtonFadeSeconds);
    }

    public void SetupForIntegrationIntoAppSubSection(bool solidBackgroundEnabled, Color navBarLowerLineColor)
    {
        solidBackground?.Enabled = solidBackgroundEnabled;
        navBarController?.SetupForIntegrationIntoAppSubSection(navBarLowerLineColor);
    }

    /// <summary>A page of a derived class does not count.</summary>
    public bool NavStackContainsClassType(Type viewControllerType) =>
        _navigationStack.Exists(page => page.GetType() == viewControllerType);

    /// <summary>How far the top page is scrolled; during a slide, if asked, a blend of the two pages in view.</summary>
    public float ScrollValueOfTopViewController(bool lerpedDuringTransition)
    {
        if (stackCount == 0)
        {
            return 0;
        }

        var position = lerpedDuringTransition ? CurrentNavStackAnimatedIndex() : stackCount - 1;
        var index = (int)position;
        return Maths.Lerp(ScrollOf(index), ScrollOf(index + 1), position - index);

        float ScrollOf(int page) =>
            _navigationStack[Math.Clamp(page, 0, stackCount - 1)].viewHolderController?.scrollView?.Content.Y ?? 0;
    }

    /// <summary>Which page is in view, with fractions during a slide.</summary>
    public float CurrentNavStackAnimatedIndex() => stackRectTransform.X / -PageWidth;

    public float HeightOfNavStack() => stackRectTransform.Height;

    public bool CanPopCurrentViewControler() => TopPage?.CanBePoppedFromNavController() ?? false;

    /// <summary>Where the strip rests when it holds so many pages.</summary>
    public Vector2 StackRectTransformPositionForStackCount(int count) => new(PageWidth * (1 - count), stackRectTransform.Y);

    protected override void OnCreate()
    {
        navBarController?.navBarPressedBackCallback = () => TopPage?.NavigationControllerReceivedBackRequest(this);
        navBarController?.navBarPressedCloseCallback = CloseOutNavigationController;
    }

    protected override void OnEnable() => ResetPullFromLeftForBackLogic();

    protected override void OnUpdate() => UpdatePullFromLeftBackLogic();
}
