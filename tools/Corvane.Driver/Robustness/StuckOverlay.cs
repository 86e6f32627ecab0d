namespace Corvane.Driver;

/// <summary>
/// Watches for a layer over the whole screen that takes the member's taps and the back key, and neither leaves nor
/// changes for it: a "Tap to continue" that does nothing more leaves a member only the closing of the app. A layer that
/// moves on at each tap (the next card, the next page) changes what it shows; one that shows it loads is waiting.
/// </summary>
public sealed class StuckOverlay(AppDriver app)
{
    /// <summary>In the app's seconds from the first of those taps: longer than any celebration waits before a tap counts.</summary>
    public const float Longest = 10;

    /// <summary>A layer at least this share of the screen wide and tall covers it.</summary>
    private const float Whole = 0.95f;

    private const int TapsTried = 3;

    private SceneObject? _layer;
    private string _shown = "";
    private float _since;
    private int _taps;
    private int _escapes;

    /// <summary>Before a tap at this pixel is sent: what it will reach, and what shows then.</summary>
    public void Tapping(Vector2 pixel)
    {
        var layer = HitTest.HandlersAbove<IPressHandler>(HitTest.At(pixel)).FirstOrDefault() is Component { Object: var reached } && Covers(reached)
            ? reached
            : null;
        if (layer is null)
        {
            _layer = null;
            return;
        }

        var shown = string.Join('|', Sight.Texts());
        if (layer == _layer && shown == _shown)
        {
            _taps++;
            return;
        }

        (_layer, _shown, _since, _taps, _escapes) = (layer, shown, Time.RealNow, 1, 0);
    }

    /// <summary>Before the back key is sent.</summary>
    public void Escaping()
    {
        if (_layer is not null)
        {
            _escapes++;
        }
    }

    /// <summary>Fails once the same layer has stayed, unchanged, through several taps and the back key for <see cref="Longest"/> seconds.</summary>
    public void Look()
    {
        if (_layer is null)
        {
            return;
        }

        if (_layer.IsDestroyed || !_layer.IsActiveInHierarchy || !Covers(_layer) || NothingToPress.LoadingShows())
        {
            _layer = null;
            return;
        }

        if (_taps < TapsTried || _escapes == 0 || Time.RealNow - _since < Longest)
        {
            return;
        }

        if (string.Join('|', Sight.Texts()) != _shown)
        {
            _layer = null;
            return;
        }

        var (layer, taps, escapes) = (_layer, _taps, _escapes);
        _layer = null;
        throw app.Failure(FormattableString.Invariant(
            $"#{layer.Name} covered the whole screen for {Time.RealNow - _since:F0} s through {taps} taps and {escapes} presses of Escape, and nothing on it changed or left: \"{_shown.Replace("|", "\", \"", StringComparison.Ordinal)}\""));
    }

    private static bool Covers(SceneObject layer) =>
        DrawOrder.AlphaOf(layer) > 0.1f
        && DrawOrder.UnmaskedRect(layer) is var rect && rect.Width >= Screen.Width * Whole && rect.Height >= Screen.Height * Whole;
}
