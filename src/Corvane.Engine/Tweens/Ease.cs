/*
 * Turns a tween's linear progress into eased progress. At answers the ends and Linear itself, and
 * derives the Out and InOut curves from the one In formula of their family, so the order of the
 * enum's members is part of the arithmetic.
 */
namespace Corvane.Engine;

/// <summary>Easing curves. After <see cref="Linear"/> they come in threes, which <see cref="Easing"/> relies on.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InCirc, OutCirc, InOutCirc,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The curve's value at <paramref name="t"/> in 0..1.</summary>
    public static float At(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
        {
            return Maths.Clamp01(t);
        }

        // InOutQuad is 6: (6 - 1) % 3 gives direction 2, and 6 - 2 gives InQuad. At 0.25 it
        // returns 0.5² / 2 = 0.125, at 0.75 the mirrored 0.875.
        var direction = ((int)ease - 1) % 3;
        var curve = ease - direction;
        return direction switch
        {
            0 => In(curve, t),
            1 => 1 - In(curve, 1 - t),
            _ => t < 0.5f ? In(curve, 2 * t) / 2 : 1 - (In(curve, 2 - (2 * t)) / 2),
        };
    }

    /// <summary>
    /// InElastic takes the default arm, so a new family without an arm of its own would get that
    /// curve. InBack dips below 0, to about -0.09 at 0.5.
    /// </summary>
    private static float In(Ease curve, float t) => curve switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InCirc => 1 - MathF.Sqrt(1 - (t * t)),
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InBack => t * t * (((Overshoot + 1) * t) - Overshoot),
        _ => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
    };
}
