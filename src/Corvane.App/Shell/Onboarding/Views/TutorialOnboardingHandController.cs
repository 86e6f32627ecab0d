/*
 * Drives the shared hand for the tutorial items: the animation methods play its poses, and the two
 * percentage methods turn a pulse into light and a tapping movement. SetBasePosition has to come
 * before the movement, which is reckoned from that point.
 */
namespace Corvane.MobileApp;

/// <summary>The 3D hand that points at an element, and glows and taps with the item's pulse.</summary>
public sealed class TutorialOnboardingHandController : Component
{
    private const float RestIntensity = 1.27f;
    private const float TapDepth = 0.16f;

    public required Animator handAnimator;
    public required Light handDirectionalLight;
    public Color highlightColorMin = Color.White;
    public Color highlightColorMax = Color.White;
    public float highlightColorMaxIntensity = 3.67f;

    public Vector3 baseWorldPostion { get; private set; }

    /// <summary>
    /// Leaves the animator's speed as the last Play set it.
    /// </summary>
    public void ResetAnimation() => handAnimator.Play("Idle");

    public void PerformPointAnimation(float speedMultiplier) => Play("Close-to-point", speedMultiplier);

    public void PerformCloseAnimation(float speedMultiplier) => Play("Point-to-close", speedMultiplier);

    /// <summary>The hand goes there with its next movement.</summary>
    public void SetBasePosition(Vector3 baseWorldPostionIn) => baseWorldPostion = baseWorldPostionIn;

    public void SetLightingHighlightPercentage(float percentageStrength)
    {
        // A pulse of 0.5 or less gives 0. At 0.75 the strength is 0.5, so with a maximum of 1.9
        // the intensity is 1.585.
        var strength = UpperHalf(percentageStrength);
        handDirectionalLight.Intensity = float.Lerp(RestIntensity, highlightColorMaxIntensity, strength);
        handDirectionalLight.Color = Color.Lerp(highlightColorMin, highlightColorMax, strength);
    }

    /// <summary>
    /// Starts from the base position each time, so repeated pulses do not add up to a drift. The
    /// hand dips along its own downward axis, by 0.16 at the peak.
    /// </summary>
    public void SetHandMovementHighlightPercentage(float percentageStrength) =>
        Object.Position = baseWorldPostion
            - (TapDepth * UpperHalf(percentageStrength) * Vector3.Transform(Vector3.UnitY, Object.Rotation));

    /// <summary>Only the peak of a pulse shows.</summary>
    private static float UpperHalf(float pulse) => Maths.Clamp01((pulse - 0.5f) * 2);

    private void Play(string state, float speed)
    {
        handAnimator.Speed = speed;
        handAnimator.Play(state);
    }
}
