using System.Globalization;
using Corvane.MobileApp;
using Corvane.MobileApp.UI;

namespace Corvane.Driver;

/// <summary>
/// What a tap opened over the page (a menu, a sheet, a drop-down, a dialog) stays until the member
/// picks from it or closes it. Pages read their records again on a timer and on a refocus, and a page that builds
/// itself afresh from the new record can close what lay open on it: the team page's options menu once closed by itself
/// at the page's five-second reading. After a tap that opened such a layer and sent nothing, it waits with no input
/// through those readings and a refocus, and fails if the layer closed or went under something else meanwhile.
/// </summary>
/// <remarks>
/// A layer is the outermost holder of the controls that the tap brought into sight which did not show before it, where
/// a control that could be pressed before still shows through beneath it. Each layer, by its place in the tree, is watched once in a
/// process for each control that opens it, as each wait costs some of the app's seconds.
/// </remarks>
public sealed class ClosedUnasked(AppDriver app)
{
    /// <summary>
    /// In the app's seconds, before the refocus: one of the team page's readings of the team, the longest timer of a page's
    /// own on a sound network that a refocus does not hurry; the chat's count and home's figures run more often.
    /// </summary>
    public const float BeforeRefocus = TeamHomeView.FollowSeconds + 1;

    /// <summary>
    /// After it: what reads on a refocus (the team, its season, the quests, the store, the notices, the profile, and the
    /// background round of home's boxes and the team's care points, which a refocus hurries) has been answered and shown.
    /// </summary>
    public const float AfterRefocus = 3;

    private const float LookEvery = 0.5f;
    /// <summary>As a sheet or a menu slides or fades in.</summary>
    private const int ArrivalFrames = 20;
    private const float Faint = 0.1f;

    private static readonly HashSet<string> StateNames = ["LoadingState", "FailedState", "EmptyState"];

    private readonly HashSet<string> _watched = [];

    /// <summary>What showed, and what could be pressed, just before a tap.</summary>
    public sealed record Before(HashSet<SceneObject> Shown, HashSet<SceneObject> Pressable, string Tapped);

    /// <summary>
    /// Before a tap on <paramref name="tapped"/>: what shows, when the tap is worth watching (someone is in, the network is
    /// sound, and nothing is on its way or loading); else null.
    /// </summary>
    public Before? Look(string tapped) =>
        Whereabouts.Member is null || Whereabouts.IsOnSplashScreen || app.Network.Faults.Rate > 0 || app.Network.IsDown
        || app.Network.AnyOnItsWay || NothingToPress.LoadingShows()
            ? null
            : new Before(
                [.. DrawOrder.Objects().Where(Shows)],
                [.. Sight.Pressables().Select(control => control.Target)],
                tapped);

    /// <summary>
    /// After the tap: when it opened a layer not watched before and sent nothing, waits through the pages' readings and
    /// a refocus with no input, and fails if the layer closed by itself.
    /// </summary>
    /// <returns>Whether it waited.</returns>
    public bool Watch(Before? before)
    {
        if (before is null)
        {
            return false;
        }

        app.Step(ArrivalFrames);
        if (app.Network.AnyOnItsWay || NothingToPress.LoadingShows())
        {
            return false;
        }

        // Over a control of the page that still shows through (a dimmed backdrop, a catcher of the taps around a
        // drop-down): a page pushed over the other hides it behind its own ground.
        var pressable = Sight.Pressables().Select(control => control.Target).ToList();
        if (!before.Pressable.Any(control => control.IsAlive() && Shows(control) && !pressable.Contains(control) && ShowsThrough(control)))
        {
            return false;
        }

        var layers = pressable.Where(control => !before.Pressable.Contains(control))
            .Select(control => LayerOf(control, before.Shown))
            .OfType<SceneObject>()
            .Where(layer => !IsBesideThePages(layer))
            .Select(PlaceOf)
            .Where(layer => _watched.Add($"{before.Tapped} {layer}"))
            .ToList();
        if (layers.Count == 0)
        {
            return false;
        }

        var (waited, refocused, missed) = (0f, false, new Dictionary<string, int>());
        for (; waited < BeforeRefocus + AfterRefocus; waited += LookEvery)
        {
            if (!refocused && waited >= BeforeRefocus)
            {
                app.Refocus();
                refocused = true;
            }

            app.Run(LookEvery);
            var shown = Sight.Pressables().Select(control => PlaceOf(control.Target)).ToList();
            foreach (var layer in layers)
            {
                var stays = shown.Exists(place => place == layer || place.StartsWith(layer + "/", StringComparison.Ordinal));
                missed[layer] = stays ? 0 : missed.GetValueOrDefault(layer) + 1;

                // Gone at two looks in a row: a list built again between two frames has come back by the next look.
                if (missed[layer] == 2)
                {
                    throw app.Failure(string.Create(CultureInfo.InvariantCulture,
                        $"{Name(layer)}, which a tap on {before.Tapped} opened, closed by itself {waited:0.#} s later"
                        + $"{(refocused ? " and after a refocus" : "")}, with no input: what the member opened stays while its page reads again, until she closes it"));
                }
            }
        }

        return true;
    }

    /// <summary>The outermost holder of a control that did not show before the tap.</summary>
    private static SceneObject? LayerOf(SceneObject control, HashSet<SceneObject> shownBefore)
    {
        SceneObject? layer = null;
        for (var node = control; node is not null && !shownBefore.Contains(node); node = node.Parent)
        {
            layer = node;
        }

        return layer;
    }

    /// <summary>The notes and the loading layer come and go by themselves, as a page's loading, failed and empty states do.</summary>
    private static bool IsBesideThePages(SceneObject layer)
    {
        if (layer.GetInParents<Canvas>() is { SortingOrder: Theme.Layer.Loading or >= Theme.Layer.Notices })
        {
            return true;
        }

        for (var node = layer; node is not null; node = node.Parent)
        {
            if (StateNames.Contains(node.Name))
            {
                return true;
            }
        }

        return layer.Subtree().Exists(node => StateNames.Contains(node.Name) && node.IsActiveInHierarchy);
    }

    /// <summary>Whether no opaque panel lies in front of the middle of the control.</summary>
    private static bool ShowsThrough(SceneObject control) =>
        DrawOrder.UnmaskedRect(control) is { Width: > 1, Height: > 1 } rect
        && HitTest.Topmost(rect.Center, (other, pixel) => other == control
            || (other.Get<Image>() is { Enabled: true, IsOpaque: true } && DrawOrder.AlphaOf(other) > 0.9f && UICamera.Contains(other, pixel))) == control;

    private static bool Shows(SceneObject target) => target.IsActiveInHierarchy && DrawOrder.AlphaOf(target) > Faint;

    /// <summary>Its place in the tree by the names on the way to it, which a layer built again keeps.</summary>
    private static string PlaceOf(SceneObject target) =>
        target.Parent is { } parent ? $"{PlaceOf(parent)}/{target.Name}" : target.Name;

    private static string Name(string place) => $"#{place[(place.LastIndexOf('/') + 1)..]} ({place})";
}
