/*
 * Runs a repeating stage show in which Grolm, Veyla and the avatar take turns. Begin starts the
 * ChangeCharacters routine, which for each turn calls FadeOutFor; at the peak of the distortion
 * that swaps the character through PutOnStage and then clears the picture. While Grolm is on,
 * OnUpdate makes the light flicker. Tweens are started through Own, so Disable can kill them
 * together before it restores the normal stage. The waits in the routine and the tween lengths are
 * tuned to each other, so change them together.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The loop on a new member's stage: the villain taunts, the guide calls for help, the avatar returns.
/// Each change hides behind a torn picture and a dip of the light.
/// </summary>
public sealed class OnboardingCharacterTransitionEffectController : Component
{
    private const float PauseBetweenChanges = 2;
    private const float HalfChangeDuration = 1;
    /// <summary>
    /// Its halfway point is meant to fall on the swap of characters; ChangeCharacters works out the
    /// start from it.
    /// </summary>
    private const float BlockerPanelDuration = 1.3f;
    private const float PeakDistortion = 0.5f;
    private const float SpeechDelay = 0.8f;
    private const float GrolmBubbleY = -294;
    private const float VeylaBubbleY = -327;

    /// <summary>Shows the stage, and tears its picture.</summary>
    public required CameraView mainScreenRawImage;

    public required CanvasGroup userNameCanvasGroup;
    public required CharacterSpeechBubbleController veylaHomeScreenSpeechBubble;
    public required Image homeScreenUpperLightImage;
    public Avatar3DModelsController? mainAvatarsController;
    public HomeScreenArenaBackgroundController? arenaBackgroundController;

    /// <summary>
    /// Its remainder by 3 is the next Character. Begin sets it to Grolm, because the avatar is
    /// already on stage.
    /// </summary>
    private int transitionCount;
    private bool enableLightFlickering;
    /// <summary>
    /// True from the start of a flicker to the end of the pause after it, so that flickers do not
    /// overlap.
    /// </summary>
    private bool isFlickeringLight;
    private Routine? mainCharacterSequenceRoutine;

    /// <summary>
    /// The order is the order of appearance, and the numbers are used in the routine's remainder by
    /// 3, so a new member means changing that as well.
    /// </summary>
    private enum Character
    {
        Avatar,
        Grolm,
        Veyla,
    }

    /// <summary>Setting it starts nothing, and keeps the loop from starting.</summary>
    public bool isCurrentlyEnabled { get; set; }

    private static App3DRenderingLightingController? Lighting => App3DRenderingLightingController.SharedInstance;

    public void BeginMainCharacterTransitioningEffect()
    {
        if (isCurrentlyEnabled)
        {
            return;
        }

        // Must be set before the routine starts, since its loop runs only while this is true.
        isCurrentlyEnabled = true;
        SetDistortionPercentage(0);
        arenaBackgroundController?.SetArenaBackgroundToArenaNumber(0, false, true);
        transitionCount = (int)Character.Grolm;
        // From here the loop decides when the avatar gestures.
        mainAvatarsController?.disableAutomaticAvatarGestures = true;
        mainCharacterSequenceRoutine = StartRoutine(ChangeCharacters());
    }

    public void DisableMainCharacterTransitioningEffect()
    {
        // Checks the routine too, so a loop whose flag was cleared from outside is still stopped
        // and the stage restored.
        if (!isCurrentlyEnabled && mainCharacterSequenceRoutine is null)
        {
            return;
        }

        // The flicker flag is cleared by hand, because killing the tweens also kills the step that
        // would have cleared it.
        isCurrentlyEnabled = enableLightFlickering = isFlickeringLight = false;
        StopRoutine(mainCharacterSequenceRoutine);
        mainCharacterSequenceRoutine = null;
        // The routine and the tweens stop before the stage is reset below; otherwise they would
        // write over the restored values.
        this.KillTweens();

        SetDistortionPercentage(0);
        Lighting?.ShowMainAvatars();
        arenaBackgroundController?.ShowOnboardingBackground(true);
        userNameCanvasGroup.Alpha = 1;
        veylaHomeScreenSpeechBubble.canvasGroup.Alpha = 0;
        veylaHomeScreenSpeechBubble.Object.SetActive(false);
        SetUpperSpotLightToPercentage(1);
        mainAvatarsController?.disableAutomaticAvatarGestures = false;
    }

    public void SetDistortionPercentage(float percentage) => mainScreenRawImage.Distortion = percentage;

    /// <summary>
    /// Drives three lights as one: the picture at the top, the arena's lower highlight and the
    /// General key light. 0 is dark and 1 is full.
    /// </summary>
    public void SetUpperSpotLightToPercentage(float percentage)
    {
        homeScreenUpperLightImage.Color = Color.White.WithAlpha(percentage);
        arenaBackgroundController?.SetLowerHighlightLightToPercentage(percentage);
        Lighting?.OverrideLightingToPercentageOfType(percentage, AppLightingSetupType.General);
    }

    public void ShowSpeechBubbleWithText(string text, bool forGrolm, float delay)
    {
        var (group, bubble) = (veylaHomeScreenSpeechBubble.canvasGroup, veylaHomeScreenSpeechBubble.rectTransform);
        (group.Alpha, bubble.Scale) = (0, 0.1f);
        bubble.AnchoredPosition = new Vector2(0, forGrolm ? GrolmBubbleY : VeylaBubbleY);
        bubble.SetActive(true);
        veylaHomeScreenSpeechBubble.textLabel.Text = text;
        Own(group.TweenAlpha(0.5f, 0.2f)).WithDelay(delay).OnComplete(() => Own(group.TweenAlpha(1, 0.15f)));
        Own(bubble.TweenScale(1.15f, 0.2f)).WithDelay(delay).OnComplete(() => Own(bubble.TweenScale(1, 0.15f)));
    }

    protected override void OnUpdate()
    {
        if (isCurrentlyEnabled && enableLightFlickering && !isFlickeringLight)
        {
            Flicker();
        }
    }

    private static string PleaOf(UserOnboardingPhaseType phase) => phase switch
    {
        UserOnboardingPhaseType.Rev2PostVRWorkout1 => "Complete your next battle to free me!",
        UserOnboardingPhaseType.Rev2PostVRWorkout2 => "Hurry! We need you in the Arena, Grolm is threatening to destroy us!",
        UserOnboardingPhaseType.Rev2PostVRWorkout3 => "Hurry! You are the chosen one!",
        _ => "We need your help!",
    };

    private static float UpTo(float seconds) => Random.Shared.NextSingle() * seconds;

    private IEnumerator<Wait> ChangeCharacters()
    {
        // The flag is tested once per turn, so clearing it from outside lets the current turn run
        // out, with its visible steps skipped. A turn lasts 2 + 0.35 + 1.5 + 0.75 + 1.75 = 6.35
        // seconds.
        for (; isCurrentlyEnabled; transitionCount++)
        {
            yield return Wait.Seconds(PauseBetweenChanges);
            var next = (Character)(transitionCount % 3);
            FadeOutFor(next);
            // 1 - 0.65 = 0.35 seconds. The cover then lasts 1.3 seconds, so its middle falls 1
            // second after the fade began, just when the characters are swapped.
            yield return Wait.Seconds(HalfChangeDuration - (BlockerPanelDuration / 2));

            // Prevents new flickers during the change; one already running plays to its end.
            enableLightFlickering = false;
            if (isCurrentlyEnabled)
            {
                arenaBackgroundController?.PerformOnboardingCharacterChangeObscuring(BlockerPanelDuration);
            }

            yield return Wait.Seconds(1.5f);

            enableLightFlickering = isCurrentlyEnabled && next == Character.Grolm;
            if (next == Character.Avatar)
            {
                mainAvatarsController?.PlayNextAvatarGesture();
            }

            yield return Wait.Seconds(0.75f);

            if (next == Character.Grolm)
            {
                Lighting?.grolmModelController.PlayPointingGesture();
                // Automatic gestures are off, and with them the easing back, so the avatar is
                // returned to its base here while Grolm hides it.
                mainAvatarsController?.ResetMainAvatarPosition();
            }

            yield return Wait.Seconds(1.75f);
        }
    }

    private void FadeOutFor(Character next)
    {
        // The name leaves with the avatar and stays away through Veyla's turn; PutOnStage brings
        // it back with the avatar.
        if (next == Character.Grolm)
        {
            Own(userNameCanvasGroup.TweenAlpha(0, HalfChangeDuration));
        }

        Own(homeScreenUpperLightImage.TweenAlpha(0, HalfChangeDuration));
        // Skipped when no bubble is showing, as after the avatar's turn. The 0.25 seconds end well
        // before the swap at 1 second, so hiding the old bubble cannot hide the new one.
        if (veylaHomeScreenSpeechBubble is { canvasGroup.Alpha: > 0.1f } bubble)
        {
            Own(bubble.canvasGroup.TweenAlpha(0, 0.25f));
            Own(bubble.rectTransform.TweenScale(0.5f, 0.25f)).OnComplete(() => bubble.Object.SetActive(false));
        }

        // The picture tears from 0 to 0.5 in one second, the swap happens at the peak, and it
        // heals over the next second. The light and the picture recover even if the effect was
        // switched off meanwhile; only the swap is skipped.
        Run(SetDistortionPercentage, HalfChangeDuration, 0, PeakDistortion, Ease.InSine).OnComplete(() =>
        {
            Own(homeScreenUpperLightImage.TweenAlpha(1, HalfChangeDuration));
            if (isCurrentlyEnabled)
            {
                PutOnStage(next);
            }

            Run(SetDistortionPercentage, HalfChangeDuration, PeakDistortion, 0, Ease.OutSine);
        });
    }

    private void PutOnStage(Character character)
    {
        arenaBackgroundController?.ShowOnboardingBackground(colored: character == Character.Avatar);
        switch (character)
        {
            case Character.Avatar:
                Lighting?.ShowMainAvatars();
                Own(userNameCanvasGroup.TweenAlpha(1, HalfChangeDuration));
                break;
            case Character.Grolm:
                Lighting?.ShowGrolm();
                ShowSpeechBubbleWithText("You'll never get past me!", forGrolm: true, SpeechDelay);
                break;
            case Character.Veyla:
                // Read at every turn, so a change of phase shows the next time Veyla appears. The
                // cage belongs to the one phase whose plea asks to be freed.
                var phase = TutorialOnboardingManager.Required.onboardingUserPhase;
                Lighting?.ShowVeyla(withCage: phase == UserOnboardingPhaseType.Rev2PostVRWorkout1);
                ShowSpeechBubbleWithText(PleaOf(phase), forGrolm: false, SpeechDelay);
                break;
        }
    }

    private void Flicker()
    {
        isFlickeringLight = true;
        // Dims from 1 to 0 in 0.05 to 0.1 seconds, brightens again in as long, then rests for up
        // to 0.3 seconds. The flag is cleared only after the rest, and OnUpdate may then start the
        // next one.
        Run(SetUpperSpotLightToPercentage, 0.05f + UpTo(0.05f), 1, 0, Ease.OutSine).OnComplete(() =>
            Run(SetUpperSpotLightToPercentage, 0.05f + UpTo(0.05f), 0, 1, Ease.OutSine).OnComplete(() =>
                Own(Tween.After(UpTo(0.3f), () => isFlickeringLight = false))));
    }

    private Tween Run(Action<float> setter, float duration, float from, float to, Ease ease) =>
        Own(TweeningUtility.SimpleInterpolation(setter, duration, from, to, ease));

    /// <summary>Lets the tween end with the effect, so that it cannot undo the restored stage.</summary>
    private Tween Own(Tween tween) => tween.WithTarget(this);
}
