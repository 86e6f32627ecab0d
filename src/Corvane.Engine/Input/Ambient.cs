namespace Corvane.Engine;

/// <summary>
/// Endless flourishes of a screen at rest (drifting motes, a reward that wiggles for attention) play while the member uses
/// the app and rest once it has been left alone for a while, so that a screen nobody touches stops drawing. Anything that
/// something else starts (a reply, a push, a countdown) is not ambient and plays as usual.
/// </summary>
public static class Ambient
{
    /// <summary>Real seconds without input after which ambient flourishes rest.</summary>
    public const float RestAfter = 3.5f;

    /// <summary>The longest that a resting emitter's particles take to fade out.</summary>
    public const float FadeOut = 0.8f;

    public static bool IsResting => Input.IdleSeconds >= RestAfter;

    /// <summary>
    /// Whether the object lies under a shade that fills the screen (a pop-up's scrim), where the screen holds still as
    /// behind a platform's dialog: its flourishes stay where they are until the shade has gone.
    /// </summary>
    public static bool HoldsStill(SceneObject target) => Underlay.Covers(target);

    /// <summary>Scaled seconds that have passed while ambient flourishes played: a clock for a loop that may simply pause.</summary>
    public static float Now { get; private set; }

    internal static void Reset() => Now = 0;

    internal static void Advance()
    {
        if (!IsResting)
        {
            Now += Time.Delta;
        }
    }
}
