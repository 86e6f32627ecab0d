using Corvane.MobileApp;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

/// <summary>
/// The screen that a press, a push or a link opened last shows in front: not beneath a layer (a page that fills the
/// screen, a pop-up, a panel) that was up before it opened, which nothing the member did since brought up. A push tapped
/// while the feed filled the screen once opened the weekly quests beneath it, and the tap seemed to do nothing.
/// </summary>
/// <remarks>
/// The driver looks every <see cref="LookFrames"/> frames at the views shown and the web page up, and notes the look at
/// which each came; a layer that came at the same look as the screen is not judged to be older. A screen is a view that
/// spans at least half the screen, or the web page; it is hidden where each of its probes lands within the older layer.
/// Notes, the loading veil and the splash come and go by themselves, and a screen may open behind them on purpose.
/// What is found twice in a row, a look of <see cref="Audit.CoverLookFrames"/> frames apart, is kept for the audit.
/// </remarks>
public sealed class BuriedScreens
{
    /// <summary>How often, in frames, the driver notes which layers came.</summary>
    public const int LookFrames = 10;

    /// <summary>In the app's seconds: a layer that comes this long after a press, a push or a link was opened by it.</summary>
    private const float OpeningSeconds = 5;

    private const float Faint = 0.1f;
    private const float AtRest = 0.99f;

    private static readonly Vector2[] Probes = [new(0.5f, 0.5f), new(0.3f, 0.4f), new(0.7f, 0.4f), new(0.3f, 0.65f), new(0.7f, 0.65f)];

    /// <summary>Each layer up, with the look at which it came.</summary>
    private readonly Dictionary<SceneObject, long> _cameAt = [];

    /// <summary>The screen opened last, by what, and the look at which it came.</summary>
    private (SceneObject Layer, string By, long At)? _last;

    private (string By, float At)? _opener;
    private long _looks;
    private string? _lastFinding;

    /// <summary>What was found between audits, which the next one fails on.</summary>
    public HashSet<string> Found { get; } = [];

    /// <summary>A press, a push or a link comes: what opens in the next seconds is its doing.</summary>
    public void Opening(string by) => _opener = (by, Time.RealNow);

    /// <summary>
    /// A key, typing, a drag, a wheel or a refocus comes: what shows from here on is not the last opening's doing, as
    /// what Escape uncovers as it closes the screen in front.
    /// </summary>
    public void NoOpening() => _opener = null;

    /// <summary>Notes the layers that came since the last look, and the screen among them that an opening brought.</summary>
    public void Look()
    {
        _looks++;
        var up = Layers().ToHashSet();
        foreach (var gone in _cameAt.Keys.Where(layer => !up.Contains(layer)).ToList())
        {
            _cameAt.Remove(gone);
        }

        var by = _opener is { } opener && Time.RealNow - opener.At <= OpeningSeconds ? opener.By : null;
        foreach (var layer in up.Where(layer => !_cameAt.ContainsKey(layer)))
        {
            _cameAt[layer] = _looks;
            if (by is not null && IsAScreen(layer))
            {
                _last = (layer, by, _looks);
            }
        }

        if (_last is { } last && !up.Contains(last.Layer))
        {
            _last = null;
        }
    }

    /// <summary>Judges the screen opened last, and keeps what was found at this look and at the one before.</summary>
    public void Judge()
    {
        var now = Now();
        if (now is not null && now == _lastFinding)
        {
            Found.Add(now);
        }

        _lastFinding = now;
    }

    /// <summary>The screen opened last, where it lies beneath a layer that was up before it; else null.</summary>
    public string? Now()
    {
        if (_last is not { } last || !last.Layer.IsAlive() || !IsUp(last.Layer) || VisibilityOf(last.Layer) < AtRest)
        {
            return null;
        }

        var rect = DrawOrder.UnmaskedRect(last.Layer);
        if (rect is not { Width: > 1, Height: > 1 })
        {
            return null;
        }

        // A screen whose own words are in sight is not beneath anything, whatever lies over the empty parts of its frame,
        // as a page's header view whose frame reaches under the page's body.
        if (Sight.ShownTexts(text => text.Trim().Length > 0).Any(said => said.Label.Object.IsWithin(last.Layer)))
        {
            return null;
        }

        SceneObject? over = null;
        foreach (var probe in Probes)
        {
            var hit = HitTest.At(rect.Min + (rect.Size * probe));
            if (hit is null || hit.IsWithin(last.Layer) || LayerAround(hit) is not { } layer || layer == last.Layer
                || last.Layer.IsWithin(layer) || !_cameAt.TryGetValue(layer, out var came) || came >= last.At || IsBeside(layer)
                || (over is not null && over != layer))
            {
                return null;
            }

            over = layer;
        }

        return over is null ? null : $"{Describe(last.Layer)} opened by {last.By} lies beneath {Describe(over)}";
    }

    /// <summary>Whether a web page fills the screen, or a pop-up is up.</summary>
    public static bool APageOrAPopUpIsUp() =>
        WebViewManager.Instance?.CurrentWebView is { IsShown: true }
        || PopUps().Any()
        || Scenes.FindAll<View>().Any(view => view.IsShown && view.Object.IsActiveInHierarchy && IsAPopUp(view.Object));

    private static IEnumerable<SceneObject> Layers()
    {
        foreach (var view in Scenes.FindAll<View>())
        {
            if (view.IsShown && view.Object.IsActiveInHierarchy)
            {
                yield return view.Object;
            }
        }

        if (WebViewManager.Instance?.CurrentWebView is { IsShown: true } page && page.Object.GetInParents<WebViewReferences>() is { } frame)
        {
            yield return frame.Object;
        }

        foreach (var popUp in PopUps())
        {
            yield return popUp;
        }
    }

    /// <summary>
    /// What shows on the pop-ups' canvases, each by the part of its canvas that holds it: not all of them are views,
    /// and one shows by being switched on.
    /// </summary>
    private static IEnumerable<SceneObject> PopUps() =>
        from canvas in Scenes.FindAll<Canvas>()
        where canvas.Object.Parent is null && IsAPopUp(canvas.Object) && canvas.Object.IsActiveInHierarchy
        from part in canvas.Object.Children
        where part.IsActiveInHierarchy && DrawOrder.AlphaOf(part) > Faint
        select part;

    private static bool IsAPopUp(SceneObject layer) =>
        layer.GetInParents<Canvas>() is { SortingOrder: >= Theme.Layer.Modals - 2 and < Theme.Layer.Notices };

    private static bool IsUp(SceneObject layer) =>
        layer.IsActiveInHierarchy && DrawOrder.AlphaOf(layer) > Faint
        && (layer.Get<View>() is not { } view || view.IsShown)
        && (layer.Get<WebViewReferences>() is null || WebViewManager.Instance?.CurrentWebView is { IsShown: true } page && page.Object.IsWithin(layer));

    private static float VisibilityOf(SceneObject layer) => layer.Get<View>()?.Visibility ?? 1;

    /// <summary>The web page, or a view that spans at least half the screen.</summary>
    private static bool IsAScreen(SceneObject layer) =>
        layer.Get<WebViewReferences>() is not null
        || (DrawOrder.UnmaskedRect(layer) is var rect && rect.Width * rect.Height >= Screen.Width * Screen.Height / 2f);

    /// <summary>The nearest layer around what a press there would reach.</summary>
    private SceneObject? LayerAround(SceneObject hit)
    {
        for (var node = hit; node is not null; node = node.Parent)
        {
            if (_cameAt.ContainsKey(node))
            {
                return node;
            }
        }

        return null;
    }

    /// <summary>The notes, the loading veil and the splash: a screen may open behind them on purpose.</summary>
    private static bool IsBeside(SceneObject layer) =>
        layer.GetInParents<Canvas>() is { SortingOrder: Theme.Layer.Splash or Theme.Layer.Loading or >= Theme.Layer.Notices };

    private static string Describe(SceneObject layer)
    {
        if (layer.Get<WebViewReferences>() is { } frame)
        {
            return $"the full-screen page {Named(frame.titleText.PlainText.Trim(), layer)}";
        }

        var name = layer.Get<View>() is { Name.Length: > 0 } view ? view.Name : layer.Name;
        var kind = IsAPopUp(layer) ? "pop-up" : "screen";
        return $"the {kind} {Named(name, layer)}";
    }

    private static string Named(string name, SceneObject layer) => name.Length > 0 ? $"\"{name}\"" : $"#{layer.Name}";
}
