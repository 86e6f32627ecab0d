/*
 * Plays the modal in and out by driving one percentage, 0 for gone and 1 for fully shown, through
 * SetAnimationPercentage. AnimateIn reads instanceProperties, so the manager calls SetupModal
 * before it. Both directions run through Play, which sets the isAnimating flags that the manager
 * checks before it accepts taps or shows another modal. A timed routine ends an animation whose
 * tween never completes.
 */
using static Corvane.MobileApp.UI.ModalPopUpInstanceProperties;

namespace Corvane.MobileApp.UI;

public sealed partial class ModalPopUpViewController
{
    private const float InSeconds = 0.275f;
    private const float OutSeconds = 0.225f;

    /// <summary>How many times its length an animation may take before it counts as cut off.</summary>
    private const float SafetyFactor = 3;

    /// <summary>
    /// The backdrop's alpha as laid out, taken once before the first fade overwrites it.
    /// </summary>
    private float? initialBlackBgAlpha;
    /// <summary>
    /// Taken at the first opening only, so that moves towards the camera do not add up from one
    /// modal to the next.
    /// </summary>
    private Vector3? basePosition;
    private float lastSetAnimationPercentage;
    private Tween? _animation;
    private Routine? _safety;

    /// <summary>Keeps the backdrop dark between a dismissed modal and the next.</summary>
    public bool preventFadingAwayBlackBackground { get; set; }

    public bool isAnimatingIn { get; private set; }

    public bool isAnimatingOut { get; private set; }

    public bool isAnimating => isAnimatingIn || isAnimatingOut;

    public void AnimateIn()
    {
        if (isAnimating)
        {
            Log.Error("AnimateIn called on modal while animating");
        }

        basePosition ??= Object.Position;
        var closeness = Maths.Clamp01(instanceProperties?.cameraClosenessPercentage ?? 0);
        // Scale and distance shrink by the same factor: at closeness 0.25, a modal 8 units away
        // moves to 6 and is scaled to 0.75.
        Object.Scale = 1 - closeness;
        Object.Position = Vector3.Lerp(basePosition.Value, UICamera.Position, closeness);
        // Must precede Play, which starts its safety routine only on an active object.
        Object.SetActive(true);
        ShowIcon();
        ResetLiability();
        Play(inwards: true, finished: null);
    }

    public void AnimateOut(Action<ModalPopUpViewController>? finishedDismissingCallback)
    {
        if (isAnimating)
        {
            Log.Error("AnimateOut called on modal while animating");
        }

        Play(inwards: false, () =>
        {
            Object.SetActive(false);
            finishedDismissingCallback?.Invoke(this);
        });
    }

    public void SetAnimationPercentage(float percentage, bool isAnimatingIn)
    {
        var done = Maths.Clamp01(percentage);
        // Reaches full opacity at 5% of the way, leaving the visible fade to the contents and
        // backdrop.
        canvasGroup.Alpha = 20 * percentage;
        lastSetAnimationPercentage = percentage;

        var darkness = Maths.Clamp01((initialBlackBgAlpha ??= blackBackground.Alpha) * percentage);
        // While another modal waits, the backdrop may darken but not lighten, so it stays at 0.74
        // instead of flickering between two modals.
        blackBackground.Color =
            Color.Black.WithAlpha(preventFadingAwayBlackBackground ? Math.Max(darkness, blackBackground.Alpha) : darkness);

        leftGradientBackground.rotationAngle = 270 + (58 * done);
        // The surface starts 73 taller than the card and settles to its height on the way in; on
        // the way out it ends 27 shorter.
        leftGradientBackground.rectTansform.Height = modalHolderRectTransform.Height + ((isAnimatingIn ? 73 : -27) * (1 - done));
        leftGradientBackground.SetGradientAlphas(percentage);

        mainContentCanvasGroup.Object.Scale = isAnimatingIn ? 1.05f - (0.05f * done) : 1;
        mainContentCanvasGroup.Alpha = percentage;
    }

    /// <summary>Runs one animation in place of any other. It also ends when its tween is stopped from outside.</summary>
    private void Play(bool inwards, Action? finished)
    {
        var (end, seconds) = inwards ? (1, InSeconds) : (0, OutSeconds);
        _animation?.Kill();
        StopRoutine(_safety);
        (isAnimatingIn, isAnimatingOut) = (inwards, !inwards);
        canvasGroup.Interactable = false;
        // Also sets lastSetAnimationPercentage, from which the tween starts.
        Show(1 - end);

        _animation = Tween.To(this, () => lastSetAnimationPercentage, Show, end, seconds).OnComplete(Finish);
        // Fires after 0.825 seconds inwards or 0.675 outwards, unless Finish stops it first.
        _safety = Object.IsActiveInHierarchy ? StartRoutine(Steps.After(Wait.Seconds(seconds * SafetyFactor), Rescue)) : null;

        void Show(float percentage) => SetAnimationPercentage(percentage, inwards);

        void Finish()
        {
            StopRoutine(_safety);
            // Cleared before the callback, which may open the next modal and set them again.
            isAnimatingIn = isAnimatingOut = false;
            canvasGroup.Interactable = true;
            finished?.Invoke();
        }

        void Rescue()
        {
            Log.Error("Shouldn't have reached this point...");
            Show(end);
            Finish();
        }
    }

    private void ShowIcon()
    {
        if (instanceProperties is not { iconType: not ModalIconType.None } properties)
        {
            return;
        }

        // An undefined value is only logged; the switch below then falls back to the flash emblem.
        if (!Enum.IsDefined(properties.iconType))
        {
            Log.Error("Unknown modal type");
        }

        var icon = properties.iconType switch
        {
            ModalIconType.Checkmark => checkmarkImage,
            ModalIconType.Warning => warningCircle,
            _ => flashImage,
        };
        (icon.Alpha, icon.Object.Scale) = properties.disableIconAnimateIn ? (1, 1) : (0, 1.5f);
        icon.Object.SetActive(true);
        if (!properties.disableIconAnimateIn)
        {
            // Shrinks from 1.5 to 0.7, then settles at 1, taking 0.55 seconds in all.
            icon.Object.TweenScale(0.7f, InSeconds).OnComplete(() => icon.Object.TweenScale(1, InSeconds));
            icon.TweenAlpha(1, InSeconds);
        }
    }

    private void ResetLiability()
    {
        liabilityCheckBoxRedOutlineBox.Object.SetActive(false);
        liabilityDidNotCheckWarning.Object.SetActive(false);
        liabilityCheckBoxToggle.Object.SetActive(instanceProperties?.showLiabilityToggle == true);
        // Set at every opening, so a tick from the previous modal does not carry over.
        liabilityCheckBoxToggle.IsOn = instanceProperties is { showLiabilityToggle: true, autoCheckLiabilityToggle: true };
    }
}
