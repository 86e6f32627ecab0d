namespace Corvane.Driver;

// A layer that comes over a page on a dark ground leaves the page beneath it dimmed, and a pop-up's scrim means it to
// show: the member sees where she was. A ground darker than nine tenths means to hide the page (the hit test and the
// audit's own sight take it for opaque), and the layer shows its content straight on it. A text of the page that still
// reads through such a ground is a ghost, wherever it lies: under the layer's words, pictures or panels it blurs into
// what the layer says, as a results page's line once did beside the fragments box's name tag, and beside them it reads
// faintly on the ground, as home's words once did about a chest's reward pop-up, where every other check takes it for
// hidden.
public static partial class Audit
{
    /// <summary>A ground above this means to hide the page, as <see cref="Image.IsOpaque"/> takes it to.</summary>
    private const float ScrimLeast = 0.9f;

    /// <summary>A ground that lets less of the page through than this hides it.</summary>
    private const float Hiding = 0.99f;

    /// <summary>The least overlap, in canvas units each way, of a ghost and what the layer shows over it.</summary>
    private const float GhostOverlap = 2;

    private static readonly Vector2[] GhostProbes = [new(0.5f, 0.5f), new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.2f), new(0.5f, 0.8f)];

    /// <summary>
    /// Each text of a page that reads through a ground meant to hide it, named with the text, picture or panel of the
    /// layer on that ground that it lies under, if any.
    /// </summary>
    public static IEnumerable<string> GhostTexts()
    {
        var drawn = DrawOrder.Objects();
        var scrims = drawn.Select((target, index) => (Target: target, Index: index)).Where(entry => IsScrim(entry.Target)).ToList();
        foreach (var (scrim, index) in scrims)
        {
            // A scrim laid as the ground of a box holds the layer's content; a plain one comes before it in the same layer.
            var layer = scrim.Children.Count > 0 ? scrim : scrim.Parent ?? scrim;
            var content = drawn.Skip(index + 1).Where(target => target.IsWithin(layer) && Shows(target)).ToList();
            var labels = content.Where(target => target.Get<Label>() is { Enabled: true, Text.Length: > 0 }).ToList();
            var card = content.FirstOrDefault(target => target.Get<Image>() is not null
                && labels.TrueForAll(label => label.IsWithin(target) || Holds(target, label)));
            var shown = content.Where(target => target != card).Select(target => (Target: target, Rect: ShownRect(target))).ToList();
            var pageTexts = drawn.Take(index).Where(target => !target.IsWithin(layer)).Select(target => target.Get<Label>())
                .OfType<Label>().Where(label => label is { Enabled: true, Text.Length: > 0 } && Sight.IsDrawn(label));
            foreach (var text in pageTexts)
            {
                var rect = DrawOrder.UnmaskedRect(text.Object, text.TextRect);
                if (!ReadsThrough(text, rect, scrim))
                {
                    continue;
                }

                var over = shown.Where(each => rect.Intersect(each.Rect) is var both
                        && both.Width > GhostOverlap * Screen.Density && both.Height > GhostOverlap * Screen.Density)
                    .OrderBy(each => each.Target.Get<Label>() is null).FirstOrDefault();
                yield return $"the page's text \"{OneLine(text.PlainText)}\" reads through #{scrim.Name}"
                    + (over.Target is not null ? $" under {Naming(over.Target)}" : " on the layer's ground");
            }
        }
    }

    /// <summary>A dark plain fill over all the screen, or all of it but a bar, that means to hide the page and lets some of it through.</summary>
    private static bool IsScrim(SceneObject target) =>
        target.Get<Image>() is { Enabled: true, Picture: null, IsPanel: true } image
        && image.Alpha * DrawOrder.AlphaOf(target) is > ScrimLeast and < Hiding
        && Math.Max(image.Color.R, Math.Max(image.Color.G, image.Color.B)) < 0.25f
        && DrawOrder.UnmaskedRect(target) is var rect && rect.Width >= Screen.Width * 0.95f && rect.Height >= Screen.Height * 0.8f;

    /// <summary>
    /// A text of the layer, or a picture or panel of it that hides what lies behind it, drawn where the screen and its
    /// masks leave it. Light that glows about a chest or a burst lets the dimmed page through as the ground does.
    /// </summary>
    private static bool Shows(SceneObject target) =>
        DrawOrder.AlphaOf(target) > Faint && ShownRect(target) is { Width: > 1, Height: > 1 }
        && (target.Get<Label>() is { Enabled: true, Text.Length: > 0 } label ? label.Alpha > Faint
            : target.Get<Image>() is { Enabled: true, IsOpaque: true } && !IsWholeScreen(target));

    private static bool IsWholeScreen(SceneObject target) =>
        DrawOrder.UnmaskedRect(target) is var rect && rect.Width >= Screen.Width * 0.95f && rect.Height >= Screen.Height * 0.8f;

    private static Rect ShownRect(SceneObject target) =>
        target.Get<Label>() is { Enabled: true, Text.Length: > 0 } label ? DrawOrder.UnmaskedRect(target, label.TextRect) : DrawOrder.UnmaskedRect(target);

    private static bool Holds(SceneObject card, SceneObject inner) =>
        DrawOrder.UnmaskedRect(card) is var outer && ShownRect(inner) is var rect
        && rect.Left >= outer.Left - 1 && rect.Right <= outer.Right + 1 && rect.Bottom >= outer.Bottom - 1 && rect.Top <= outer.Top + 1;

    /// <summary>Whether some of the text's lines show where the scrim lies, with nothing in front that hides them: it lets them through.</summary>
    private static bool ReadsThrough(Label text, Rect rect, SceneObject scrim) =>
        Array.Exists(GhostProbes, probe => rect.Min + (rect.Size * probe) is var point && UICamera.Contains(scrim, point)
            && HitTest.Topmost(point, (other, pixel) => other == text.Object || (HidesTheText(other) && UICamera.Contains(other, pixel))) == text.Object);

    private static bool HidesTheText(SceneObject target) =>
        target.Get<Image>() is { Enabled: true, IsOpaque: true } image && image.Alpha * DrawOrder.AlphaOf(target) >= Hiding;

    private static string OneLine(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    private static string Naming(SceneObject target) =>
        target.Get<Label>() is { } label ? $"its text \"{OneLine(label.PlainText)}\"" : $"its #{target.Name}";
}
