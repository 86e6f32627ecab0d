namespace Corvane.MobileApp;

// While the item waits: the focus effect and the hand follow the element and pulse, and a tap on the element closes it.
public sealed partial class TutorialOnboardingItemController
{
    private const float HighlightAlpha = 0.3f;
    private const float HandShareTowardsCamera = 0.1f;

    /// <summary>In degrees a second.</summary>
    public float borderRotateSpeed = 90;

    public float handHighlightSpeed = 3;

    /// <summary>By how many seconds the hand's tap leads the pulse.</summary>
    public float handTapMovementOffset = 0.125f;

    /// <summary>By how many seconds the hand's light leads the pulse.</summary>
    public float handBrightnessHighlightOffset = 0.125f;

    private float animationStartTime;
    private bool tapOccuredWithinUIObject;

    private float Elapsed => Time.Now - animationStartTime;

    /// <summary>A triangle wave that is 0 at even times and 1 at odd ones; every other tooth can be left out.</summary>
    private static float Pulse(float time, bool skipEveryOther) =>
        skipEveryOther && (!float.IsFinite(time) || (long)time / 2 % 2 == 0)
            ? 0
            : 1 - MathF.Abs(time - (2 * MathF.Floor(time / 2)) - 1);

    protected override void OnUpdate()
    {
        borderGradientEffectController.rotationAngle = borderRotateSpeed * (Elapsed + 0.5f);
        if (shouldShouldFocusIndicator && !isAnimatingOut)
        {
            UpdateFocusPositioning();
            UpdatePulsingVisuals();
            CloseOnTapInFocus();
        }
    }

    private void UpdatePulsingVisuals()
    {
        focusEffectController.highlightImage.Color = Color.White.WithAlpha(HighlightAlpha * Maths.Clamp01(Strength(lead: 0)));
        handControllerTemplate.SetLightingHighlightPercentage(Strength(handBrightnessHighlightOffset));
        handControllerTemplate.SetHandMovementHighlightPercentage(Strength(handTapMovementOffset));
    }

    private float Strength(float lead) => Highlight.brightnessScalar
        * Pulse((Elapsed + lead) * handHighlightSpeed * Highlight.timeScalar, Highlight.skipEveryOtherPulse);

    /// <summary>The pointer is polled, so that the tap itself still reaches the element.</summary>
    internal void CloseOnTapInFocus()
    {
        if (!finishedAnimatingIn || !(Input.PointerWentDown || Input.PointerWentUp))
        {
            return;
        }

        var inside = UICamera.Contains(focusEffectController.tappableAreaRectTransform, Input.PointerPosition);
        tapOccuredWithinUIObject |= inside && Input.PointerWentDown;
        if (Input.PointerWentUp)
        {
            if (inside && tapOccuredWithinUIObject)
            {
                AnimateOut();
            }

            tapOccuredWithinUIObject = false;
        }
    }

    private void UpdateFocusPositioning()
    {
        if (originalUIFocusRectTransform is not { } element || !element.IsAlive())
        {
            return;
        }

        UpdateFocusEffectToFocusRect(element);
        var middle = element.ToWorld(new Vector3(element.Rect.Center, 0));
        handControllerTemplate.SetBasePosition(
            Vector3.Lerp(middle, UICamera.Position, HandShareTowardsCamera) + onboardingItemInfoAsset.handWorldPostionOffset);
    }

    private void UpdateFocusEffectToFocusRect(SceneObject element)
    {
        var (effect, frame) = (focusEffectController.rectTransform, focusEffectController.blackBackground.Object);
        var extension = new Vector2(0, Highlight.nonGlowAreaUpperExtension);
        SetRectTransformToReferenceRectTransform(effect, element);
        frame.AnchoredPosition = extension / 2;
        frame.SizeDelta = effect.Size + extension + new Vector2(2 * TutorialOnboardingFocusEffectController.FrameWidth);
    }
}
