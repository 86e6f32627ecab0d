/*
 * Plays the full-screen celebration of a league and closes it again. AnimateIn takes the league
 * and a callback, resets what an earlier run left behind, fills in texts, emblem and colours, and
 * starts a staggered entrance that ends with the buttons. AnimateOut, reached from the close
 * button, fades the whole screen, deactivates it and then invokes the callback. The sharing half
 * of the class relies on the emblem position recorded in OnCreate and on the certificate text set
 * in AnimateIn.
 */
namespace Corvane.MobileApp;

/// <summary>The full-screen celebration of a new league.</summary>
public sealed partial class LeagueIconInterstitialController : BaseMonoBehavior
{
    private const float TextSeconds = 0.5f;
    private const float EmblemSeconds = 0.75f;
    private const float EmblemDelay = 0.3f;

    public required CanvasGroup canvasGroup;
    public required BackgroundGradientFadeInEffectController backgroundGradientController;
    public required Label mainTitle;
    public required Label subTitle;
    public required Button closeButton;
    public required Button shareButton;
    public required Image leagueIconImage;
    public required Image leagueBurstGradientBg;
    public required Image leagueBurstAdditiveGradientBg;
    public required CanvasGroup leagueIconHolderCanvasGroup;
    public required ParticleEmitter burstParticleSystem;

    /// <summary>A top and a bottom colour for each league, from league 1 on.</summary>
    public required List<Color> gradientColorsByLeague;

    /// <summary>
    /// Counted from 1, and never below it after AnimateIn.
    /// </summary>
    private int currentShownLeague;
    private Action? didFinishAnimatingOutCallback;
    /// <summary>
    /// The emblem's resting place, read in OnCreate before sharing can move it, and the position it
    /// returns to after a share.
    /// </summary>
    private Vector2 leagueIconHolderStartPos;

    private SceneObject leagueIconHolderRectTransform => leagueIconHolderCanvasGroup.Object;

    /// <summary>
    /// The group is added on first use and found again on later calls.
    /// </summary>
    private CanvasGroup CloseGroup => closeButton.Object.GetOrAdd<CanvasGroup>();

    private CanvasGroup ShareGroup => shareButton.Object.GetOrAdd<CanvasGroup>();

    /// <summary>True until it has faded out.</summary>
    public bool IsCurrentlyActive() => Object.IsActive;

    public void AnimateIn(int leagueIndex, Action? didFinishAnimatingOutCallbackIn)
    {
        // Raises 0, or the -1 of an unknown league, to the first league.
        currentShownLeague = Math.Max(1, leagueIndex);
        didFinishAnimatingOutCallback = didFinishAnimatingOutCallbackIn;
        var name = CardViewDataManager.NameForLeagueIndex(currentShownLeague);
        leagueIconImage.Picture = CardViewDataManager.Required.LeagueIconForLeagueIndex(currentShownLeague);
        mainTitle.Text = $"{name}\nleague!".ToUpperInvariant();
        sharableLeagueText.Text = $"{name} LEAGUE CERTIFIED".ToUpperInvariant();

        // The screen can be shown again while an earlier run is still going. An old routine would
        // bring the buttons in too early, and an old fade would pull the alpha set below back
        // down.
        StopAllRoutines();
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 1;
        // Both buttons stay hidden until the routine started at the end of this method brings them
        // in.
        closeButton.Object.SetActive(false);
        shareButton.Object.SetActive(false);
        Object.SetActive(true);
        backgroundGradientController.Object.SetActive(true);
        UpdateGradientColoring();
        backgroundGradientController.AnimateIn(0.75f);

        PerformActionAfterDelay(burstParticleSystem.Play, 0.1f);
        // The entrance overlaps on purpose of timing: the subtitle starts at 0.1875 s, the emblem
        // runs from 0.3 to 1.05 s, and the title starts at 0.45 s, peaks at 0.7 s and settles at
        // 1.025 s.
        PopIn(subTitle, delay: 0.1875f, settleSeconds: 0.25f);
        Stop(leagueIconHolderCanvasGroup);
        TweeningUtility.TweenScaleAndAlpha(leagueIconHolderCanvasGroup, 0.75f, 1, 0, 1, EmblemSeconds, EmblemDelay, Ease.OutQuad);
        PopIn(mainTitle, delay: 0.45f, settleSeconds: 0.325f);
        StartRoutine(co_DelayedAnimateInCloseAndShareButtons(0.2475f));
    }

    public void UserPressedCloseButton() => AnimateOut();

    public void AnimateOut()
    {
        // Blocks a second press during the fade; the next AnimateIn makes the button usable again
        // through its routine.
        closeButton.Interactable = false;
        Stop(CloseGroup);
        TweeningUtility.TweenScaleAndAlpha(CloseGroup, 1, 0.5f, 1, 0, 0.225f, 0, Ease.OutQuad);
        canvasGroup.TweenAlpha(0, 0.5f).OnComplete(() =>
        {
            // Comes before the callback, so IsCurrentlyActive is already false when the callback
            // runs, and a callback that shows the screen again is not undone.
            Object.SetActive(false);
            didFinishAnimatingOutCallback?.Invoke();
        });
    }

    protected override void OnCreate()
    {
        leagueIconHolderStartPos = leagueIconHolderRectTransform.AnchoredPosition;
        sharableSectionCanvasGroup.Object.SetActive(false);
    }

    /// <summary>
    /// Tweens are started both on a component, such as a label's alpha, and on its scene object,
    /// such as the scale, so both have to be cleared.
    /// </summary>
    private static void Stop(Component part)
    {
        part.KillTweens();
        part.Object.KillTweens();
    }

    /// <summary>
    /// Fades the label in over 0.5 s while it grows from half size to 1.1 in the first 0.25 s, then
    /// settles it to full size over settleSeconds.
    /// </summary>
    private static void PopIn(Label label, float delay, float settleSeconds)
    {
        Stop(label);
        (label.Color, label.Object.Scale) = (Color.White.WithAlpha(0), 0.5f);
        label.TweenAlpha(1, TextSeconds).WithDelay(delay);
        label.Object.TweenScale(1.1f, TextSeconds / 2).WithDelay(delay)
            .OnComplete(() => label.Object.TweenScale(1, settleSeconds));
    }

    private IEnumerator<Wait> co_DelayedAnimateInCloseAndShareButtons(float delay)
    {
        yield return Wait.Seconds(delay);
        closeButton.Object.SetActive(true);
        closeButton.Interactable = true;
        Stop(CloseGroup);
        TweeningUtility.TweenScaleAndAlpha(CloseGroup, 0.5f, 1, 0, 1, 0.3f, 0, Ease.OutQuad);

        shareButton.Object.SetActive(true);
        Stop(ShareGroup);
        // The fade waits 0.75 s, so without this the button would show at its old alpha in the
        // meantime. Counted from AnimateIn, it begins at about 1 s, well after the close button's
        // at about 0.25 s.
        ShareGroup.Alpha = 0;
        ShareGroup.TweenAlpha(1, 0.5f).WithDelay(0.75f);
    }

    /// <summary>A league without colours of its own keeps the previous ones.</summary>
    private void UpdateGradientColoring()
    {
        // Two colours belong to each league, so league 3 skips four entries and takes the fifth
        // and sixth. When fewer than two are left, the pattern fails and nothing is recoloured.
        if (gradientColorsByLeague.Skip(2 * (currentShownLeague - 1)).ToList() is not [var top, var bottom, ..])
        {
            return;
        }

        // Halfway to white, for the burst and glow that have to stand out against the league's
        // plain colours behind them.
        var (lightTop, lightBottom) = (Color.Lerp(top, Color.White, 0.5f), Color.Lerp(bottom, Color.White, 0.5f));
        backgroundGradientController.SetTopAndBottomGradientColors(top, bottom);
        (burstParticleSystem.StartColor, burstParticleSystem.OtherStartColor) = (lightTop, bottom);
        leagueBurstGradientBg.Gradient = Gradient.Radial(lightBottom, lightTop.Faded(0.45f), lightTop.Faded(0));
        leagueBurstAdditiveGradientBg.Gradient = Gradient.Radial(Color.White, lightBottom.Faded(0.5f), lightBottom.Faded(0));
    }
}
