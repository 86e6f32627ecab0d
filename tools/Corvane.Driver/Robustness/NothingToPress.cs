using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

/// <summary>
/// Watches for a screen that offers nothing to press for long while nothing on it says that it loads: a member there
/// can only close the app. It is what an unseen layer left over a screen looks like, or a wait that never said so.
/// </summary>
internal sealed class NothingToPress(AppDriver app)
{
    /// <summary>In the app's seconds: longer than any animation a member watches, shorter than a request's time-out.</summary>
    public const float Longest = 60;

    /// <summary>In the app's seconds: how seldom it looks, as finding what can be pressed costs a little.</summary>
    private const float BetweenLooks = 2;

    private float? _since;
    private float _lastLook = float.NegativeInfinity;

    /// <summary>Fails when the screen has offered nothing to press, with no loading shown, for <see cref="Longest"/> seconds.</summary>
    public void Look()
    {
        var now = Time.RealNow;
        if (now - _lastLook < BetweenLooks)
        {
            return;
        }

        _lastLook = now;
        if (Sight.Pressables().Count > 0 || LoadingShows())
        {
            _since = null;
            return;
        }

        _since ??= now;
        if (now - _since >= Longest)
        {
            throw app.Failure(FormattableString.Invariant(
                $"for {now - _since.Value:F0} s nothing on screen could be pressed, and nothing showed that it was loading; {TakesTheTaps()}"));
        }
    }

    /// <summary>The loading screen, a spinner or the activity indicator, where it is drawn.</summary>
    internal static bool LoadingShows() =>
        LoadingScreenController.Instance is { showing: true }
        || DrawOrder.Objects().Any(target =>
            (target.Name == "Spinner" || target.Get<LoadingIndicatoriOS>() is { IsRunning: true })
            && target.IsActiveInHierarchy && DrawOrder.AlphaOf(target) > 0.1f && !DrawOrder.UnmaskedRect(target).IsEmpty);

    /// <summary>What a tap on the middle of the screen reaches, by the names of it and of its layers.</summary>
    internal static string TakesTheTaps()
    {
        var names = new List<string>();
        for (var target = HitTest.At(new Vector2(Screen.Width / 2f, Screen.Height / 2f)); target is not null; target = target.Parent)
        {
            names.Add(target.Name);
        }

        return names.Count == 0
            ? "a tap on the middle of the screen reaches nothing"
            : $"a tap on the middle of the screen reaches {string.Join(" in ", names.Take(3))}, of {names[^1]}, unseen or unwilling";
    }
}
