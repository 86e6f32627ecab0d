/*
 * Moves the splash screen between its starting pose, its entry animation, its busy state and its
 * fade-out behind the loading screen. OnCreate records the starting pose, and
 * PrepForInitialAnimateIn restores it at creation and at log-out. BeginEntry then starts the
 * routine that slides everything into place and finally shows the tour controls. The lower
 * section's Y doubles as the record of this: below 0 the entry is still to be made or under way,
 * at 0 it is done. OnUpdate keeps the tour, the status label and the log going in every one of
 * these states.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The first screen: it logs a remembered member in or offers the log-in and sign-up forms, and hands over to home.
/// This file holds its look and motion.
/// </summary>
public sealed partial class SplashScreenViewController : NavigationViewController
{
    /// <summary>How far the logo's resting place is raised on a short screen.</summary>
    public const float ShortScreenLogoLift = 73;

    /// <summary>
    /// Has to stay negative, because BeginEntry takes a Y below 0 to mean that the entry has not
    /// been made.
    /// </summary>
    private const float LowerSectionHiddenY = -337;
    private const float LogOutFadeSeconds = 1;
    private const float LogOutEntryDelay = 0.5f;

    public static readonly Vector3 BackgroundRestScale = new(0.43f, 0.45f, 0.43f);

    public required CanvasGroup wholeScreenCanvasGroup;
    public required SceneObject viewsHolder;
    public required SceneObject splashBackground;
    public required SceneObject bigCenterLogo;

    /// <summary>Marks where the logo comes to rest, and at which scale.</summary>
    public required SceneObject smallerUpperLogo;

    public required SceneObject lowerSectionGroup;

    /// <summary>These two rise with the lower section; the first page's own labels then take over.</summary>
    public required Label bottomSectionMainTitleText;

    public required Label bottomSectionMainDescriptionText;
    public required CanvasGroup bottomSectionsButtonsAndLabel;
    public required Button logInButton;
    public required Button signUpButton;
    public required SceneObject loadingIndicator;

    /// <summary>How long the logo and the lower section move.</summary>
    public float immerseLabelFadeInDuration = 0.5f;

    /// <summary>Twice as long as each fade within the lower section.</summary>
    public float lowerGroupFadeInDuration = 0.5f;

    private (Vector2 Position, Vector3 Scale) _logoStart;
    private (Vector2 Position, Vector3 Scale) _backgroundStart;
    private Routine? _entry;

    public static Vector2 BackgroundRestPosition => new(13, IsShortScreen ? 104 : 158);

    private static bool IsShortScreen => DeviceSpecificLayoutAdjuster.Is16by9DeviceOrWider();

    public void SetupForShowingLoadingIndicator() => ShowBusy(true);

    /// <summary>Also undoes what the loading screen did to the splash, so that the prompt never returns unseen.</summary>
    public void SetupForShowingInitialUI()
    {
        wholeScreenCanvasGroup.Alpha = 1;
        ShowBusy(false);
    }

    public void AnimateInForAccountLogOut(bool resetForNewUser)
    {
        // Puts the lower section back below 0, without which BeginEntry would refuse to run again.
        PrepForInitialAnimateIn();
        SetupForShowingInitialUI();
        Object.SetActive(true);
        // Comes after SetupForShowingInitialUI, which sets the alpha to 1 and would undo the start
        // of the fade.
        wholeScreenCanvasGroup.Alpha = 0;
        var fade = wholeScreenCanvasGroup.TweenAlpha(1, LogOutFadeSeconds);
        if (resetForNewUser)
        {
            // The delay is half the fade, so the parts start moving while the screen is still half
            // transparent.
            BeginEntry(LogOutEntryDelay);
        }
        else
        {
            fade.OnComplete(() => BeginAutoLogInOrShowLogInPrompt(attemptAutoLogin: false));
        }
    }

    protected override void OnCreate()
    {
        Switchboard.Required.AllObjectLoadedForMainScene += SceneReady;
        Switchboard.Required.OnShowLoadingScreen += FadeOutSplashScreen;
        Switchboard.Required.GetSplashScreenViewController += GetSelf;

        // Taken before PrepForInitialAnimateIn, which writes these values back.
        _logoStart = (bigCenterLogo.AnchoredPosition, bigCenterLogo.LocalScale);
        _backgroundStart = (splashBackground.AnchoredPosition, splashBackground.LocalScale);
        // Added to the current Y, so it may run only once per screen; in PrepForInitialAnimateIn
        // the logo would climb by 73 at each log-out.
        smallerUpperLogo.Y += IsShortScreen ? ShortScreenLogoLift : 0;
        pageSetViewController.SetupForNumberOfPages(valuePropSwipePages.Count);
        PrepForInitialAnimateIn();
    }

    protected override void OnUpdate()
    {
        UpdateSwippablePagesLogic();
        UpdateStatusLabel();
        CloseLogOnTap();
    }

    protected override void OnDestroy()
    {
        // Mirrors the subscriptions in OnCreate, but through Instance, since the switchboard may
        // be gone before this screen is.
        Switchboard.Instance?.AllObjectLoadedForMainScene -= SceneReady;
        Switchboard.Instance?.OnShowLoadingScreen -= FadeOutSplashScreen;
        Switchboard.Instance?.GetSplashScreenViewController -= GetSelf;
    }

    private SplashScreenViewController GetSelf() => this;

    private void ShowBusy(bool busy)
    {
        viewsHolder.SetActive(true);
        loadingIndicator.SetActive(busy);
        logInButton.Interactable = signUpButton.Interactable = !busy;
    }

    private void FadeOutSplashScreen()
    {
        Log.Info("FadeOutSplashScreen");
        // A log-out fade still running would otherwise raise the alpha again after it is set to 0.
        wholeScreenCanvasGroup.KillTweens();
        wholeScreenCanvasGroup.Alpha = 0;
        if (Object.IsActiveInHierarchy)
        {
            StartRoutine(ReturnAfterLoadingScreen());
        }
    }

    /// <summary>
    /// A slow log-in outlasts the loading screen, and must not leave the screen empty. The hand-over ends this wait.
    /// </summary>
    private IEnumerator<Wait> ReturnAfterLoadingScreen()
    {
        // If showing were read at once and had not been set yet, the wait below would end
        // immediately and bring the splash back too early.
        yield return Wait.NextFrame;
        yield return Wait.While(() => LoadingScreenController.Required.showing);
        wholeScreenCanvasGroup.Alpha = 1;
        // Matters when the loading screen came before the entry; otherwise the lower section is at
        // 0 and nothing moves.
        BeginEntry();
    }

    private void PrepForInitialAnimateIn()
    {
        (bigCenterLogo.AnchoredPosition, bigCenterLogo.LocalScale) = _logoStart;
        (splashBackground.AnchoredPosition, splashBackground.LocalScale) = _backgroundStart;
        ShowBusy(false);
        loadingIndicator.AnchoredPosition = new Vector2(0, IsShortScreen ? -150 : -109);
        lowerSectionGroup.AnchoredPosition = new Vector2(0, LowerSectionHiddenY);
        bottomSectionMainTitleText.Alpha = bottomSectionMainDescriptionText.Alpha = bottomSectionsButtonsAndLabel.Alpha = 0;
        ShowFirstPageLabels(false);
        ResetTour();
    }

    /// <summary>Does nothing when the screen has made its entry already.</summary>
    private void BeginEntry(float extraStartingDelay = 0)
    {
        // The routine check covers the frame and delay before anything moves, when Y is still
        // -337; the Y check covers the time after the routine has ended.
        if (_entry is not { IsRunning: true } && lowerSectionGroup.Y < 0)
        {
            _entry = StartRoutine(co_BeginInitialAnimateIn(extraStartingDelay));
        }
    }

    private IEnumerator<Wait> co_BeginInitialAnimateIn(float extraStartingDelay)
    {
        yield return Wait.NextFrame;
        if (extraStartingDelay > 0)
        {
            yield return Wait.Seconds(extraStartingDelay);
        }

        // With both durations at 0.5, the title starts at 0.1 s, the description at about 0.27,
        // the buttons at about 0.44 and the tour controls at about 0.52. The routine thus just
        // outlasts the 0.5 s move, so Y has reached 0 when BeginEntry can no longer see it
        // running. Keep that order when changing a duration.
        var move = immerseLabelFadeInDuration;
        var fade = lowerGroupFadeInDuration / 2;
        MoveIntoPlace(move);
        yield return Wait.Seconds(move / 5);
        bottomSectionMainTitleText.TweenAlpha(1, fade);
        yield return Wait.Seconds(move / 3);
        bottomSectionMainDescriptionText.TweenAlpha(1, fade);
        yield return Wait.Seconds(0.175f);
        bottomSectionsButtonsAndLabel.TweenAlpha(1, fade);
        yield return Wait.Seconds(0.075f);
        ShowTourControls();
    }

    private void MoveIntoPlace(float seconds)
    {
        // The labels swap only on arrival, since the page's own labels do not fade in with the
        // lower section.
        lowerSectionGroup.TweenY(0, seconds).WithEase(Ease.OutSine).OnComplete(() => ShowFirstPageLabels(true));
        splashBackground.TweenAnchoredPosition(BackgroundRestPosition, seconds).WithEase(Ease.OutSine);
        splashBackground.TweenScale(BackgroundRestScale, seconds).WithEase(Ease.OutSine);
        bigCenterLogo.TweenAnchoredPosition(smallerUpperLogo.AnchoredPosition, seconds).WithEase(Ease.OutSine);
        bigCenterLogo.TweenScale(smallerUpperLogo.Scale, seconds).WithEase(Ease.OutSine);
        loadingIndicator.TweenY(IsShortScreen ? 40 : 8, seconds);
    }

    private void ShowFirstPageLabels(bool shown)
    {
        // One pair is active at a time, so the same place never shows two texts. The page's pair
        // belongs to page 0 and leaves with it on a swipe.
        bottomSectionMainTitleText.Object.SetActive(!shown);
        bottomSectionMainDescriptionText.Object.SetActive(!shown);
        valuePropSwipePages[0].titleLabel.Object.SetActive(shown);
        valuePropSwipePages[0].descriptionLabel.Object.SetActive(shown);
    }
}
