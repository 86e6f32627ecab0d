using SkiaSharp;

namespace Corvane.Engine;

/// <summary>How an object stands to the frontmost opaque panel that fills the screen.</summary>
internal enum Exposure
{
    Exposed,

    /// <summary>Behind it, with all that is under it in the tree: a change there needs no new picture.</summary>
    Covered,

    /// <summary>Behind it, but it moves and fades something exposed that is under it in the tree.</summary>
    HoldsExposed,
}

/// <summary>
/// Finds, before each picture, what lies behind opaque panels and so need not be drawn: everything behind a panel that
/// fills the screen, and whatever a mask keeps or a subtree paints inside a large panel in front of it, as the pages of
/// a tab under a page laid over them between the bars, or home's tiles under the "more" menu's sheet.
/// </summary>
internal static class Occlusion
{
    /// <summary>By how many pixels a cover's edge may fall short of the screen's.</summary>
    private const float Slack = 0.05f;

    /// <summary>A panel smaller than this share of the screen is not worth the checks that it would cost everything behind it.</summary>
    private const float LeastCover = 0.25f;

    /// <summary>How far inside a rounded cover's edge, in units (a pixel or more), the screen's corners must lie.</summary>
    private const float EdgeClearance = 1;

    /// <summary>
    /// The covers found so far, front to back. One that only cuts what is drawn behind it, as an opaque picture, leaves
    /// all else as it is: it hides nothing from the checks of what a change needs, nor from a picture's readying.
    /// </summary>
    private static readonly List<(Rect Area, bool Hides)> Covers = [];
    private static bool _coverFound;
    private static int _layer;

    /// <summary>The frontmost canvas that holds a shade over the whole screen, in front of everything else that shows; -1 for none.</summary>
    public static int ShadeLayer { get; private set; }

    public static void Update(List<Canvas> backToFront)
    {
        (_coverFound, var screen) = (false, new Rect(Vector2.Zero, Screen.Size));
        Covers.Clear();
        ShadeLayer = -1;
        for (var i = backToFront.Count - 1; i >= 0; i--)
        {
            var root = backToFront[i].Object;
            _layer = i;
            Mark(root, mayCover: DrawOrder.AlphaOf(root.Parent) >= 1, screen, hidden: false);
        }

        foreach (var canvas in backToFront)
        {
            if (canvas.Object.Exposure != Exposure.Covered)
            {
                MarkHolders(canvas.Object.Parent);
            }
        }
    }

    /// <summary>
    /// Walks front to back. Nothing can cover from under a fade, or from under a mask that is not a plain rectangle.
    /// </summary>
    /// <param name="clip">Where on the screen the masks above let the object draw.</param>
    /// <param name="hidden">Whether that place lies inside a cover in front.</param>
    private static void Mark(SceneObject target, bool mayCover, Rect clip, bool hidden)
    {
        if (_coverFound || hidden || LiesUnderCover(target))
        {
            MarkCovered(target);
            return;
        }

        mayCover = mayCover && IsDrawnPlainly(target);
        var childrenMayCover = mayCover;
        if (target.EnabledMask is { } mask)
        {
            clip = clip.Intersect(UICamera.ScreenRect(target, mask.ClipRect));
            hidden = IsHidden(clip);
            childrenMayCover = mayCover && mask.Shape == MaskShape.Rectangle && mask.CornerRadius == 0 && mask.Softness == Vector2.Zero;
        }

        var children = target.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (DrawOrder.FollowsParent(children[i]))
            {
                Mark(children[i], childrenMayCover, clip, hidden);
            }
        }

        // Its own graphic lies behind its children, so that what they cover counts for it, as a page's ground under its backdrop.
        target.CoversInFront = Covers.Count;
        target.Exposure = _coverFound ? Exposure.HoldsExposed : Exposure.Exposed;
        if (ShadeLayer < 0 && !_coverFound && target.GetEnabled<Image>() is { IsShade: true } && IsFlat(target)
            && FillsScreen(UICamera.ScreenRect(target)) && FillsScreen(clip))
        {
            ShadeLayer = _layer;
        }

        if (!mayCover || target.GetEnabled<Image>() is not { } image || !IsFlat(target))
        {
            return;
        }

        if (image.SolidCornerRadius is { } radius)
        {
            Cover(target, radius, clip, hides: true);
        }
        else if (image.PictureCornerRadius is { } pictureRadius && IsLarge(UICamera.ScreenRect(target).Intersect(clip)) && image.Picture!.IsOpaque)
        {
            // Asked only of a large picture, since what is opaque is found by drawing it once more.
            Cover(target, pictureRadius, clip, hides: false);
        }
    }

    /// <summary>Notes a solid panel in front as the cover of the whole screen, or of the masked lists that lie inside it.</summary>
    private static void Cover(SceneObject target, float radius, Rect clip, bool hides)
    {
        var area = UICamera.ScreenRect(target);
        if (radius == 0)
        {
            _coverFound = hides && FillsScreen(area) && FillsScreen(clip);
            area = area.Intersect(clip);
            if (!_coverFound && IsLarge(area))
            {
                Covers.Add((area, hides));
            }
        }
        else if (target.Rect is { Width: > 0, Height: > 0 } own)
        {
            // A disc or rounded panel grown past the screen's corners hides all behind it, as a rectangle does.
            var radii = radius * new Vector2(area.Width / own.Width, area.Height / own.Height);
            _coverFound = hides && HoldsScreen(area, radii) && FillsScreen(clip);

            // Otherwise, as a sheet over the page, the band between its rounded corners hides what lies wholly in it.
            var band = new Rect(area.Left, area.Bottom + radii.Y, area.Width, area.Height - (2 * radii.Y)).Intersect(clip);
            if (!_coverFound && IsLarge(band))
            {
                Covers.Add((band, hides));
            }
        }
    }

    /// <summary>
    /// Whether all that a subtree may paint lies inside a cover in front, clear of the cover's smoothed edge, so that a
    /// change in it, such as a countdown's minute under a sheet, needs no new picture.
    /// </summary>
    private static bool LiesUnderCover(SceneObject target)
    {
        if (Covers.Count == 0 || target.Reach is not { } reach || !IsFlat(target))
        {
            return false;
        }

        var place = UICamera.ScreenRect(target, reach);
        var inflated = new Rect(place.Left - EdgeClearance, place.Bottom - EdgeClearance, place.Width + (2 * EdgeClearance), place.Height + (2 * EdgeClearance));
        return IsHidden(inflated);
    }

    private static void MarkCovered(SceneObject target)
    {
        target.Exposure = Exposure.Covered;
        foreach (var child in target.ChildList)
        {
            if (DrawOrder.FollowsParent(child))
            {
                MarkCovered(child);
            }
        }
    }

    private static void MarkHolders(SceneObject? ancestor)
    {
        for (; ancestor is not null; ancestor = ancestor.Parent)
        {
            ancestor.Exposure = ancestor.Exposure == Exposure.Covered ? Exposure.HoldsExposed : ancestor.Exposure;
        }
    }

    private static bool IsLarge(Rect area) => area.Width * area.Height >= LeastCover * Screen.Width * Screen.Height;

    private static bool IsDrawnPlainly(SceneObject target) =>
        target.EnabledGroup is not { Alpha: < 1 }
        && target.EnabledControl is not ({ FeedbackAlpha: < 1 } or { FeedbackScale: < 1 });

    /// <summary>Whether the object's rectangle shows as the rectangle on the screen that holds it, not turned or tilted.</summary>
    private static bool IsFlat(SceneObject target) =>
        UICamera.Projection(target) is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    private static bool FillsScreen(Rect rect) =>
        rect is { Left: <= Slack, Bottom: <= Slack } && rect.Right >= Screen.Width - Slack && rect.Top >= Screen.Height - Slack;

    /// <summary>
    /// Whether each corner of the screen lies inside a rounded rectangle of these corner radii, and clear of its smoothed
    /// edge, so that the rectangle paints every pixel of the screen whole.
    /// </summary>
    private static bool HoldsScreen(Rect area, Vector2 radii)
    {
        var (low, high) = (new Vector2(area.Left, area.Bottom) + new Vector2(EdgeClearance), new Vector2(area.Right, area.Top) - new Vector2(EdgeClearance));
        radii = Vector2.Max(radii - new Vector2(EdgeClearance), Vector2.Zero);
        ReadOnlySpan<Vector2> corners = [Vector2.Zero, new(Screen.Width, 0), new(0, Screen.Height), Screen.Size];
        foreach (var corner in corners)
        {
            if (Vector2.Clamp(corner, low, high) != corner)
            {
                return false;
            }

            // Beyond the straight edges, a corner must lie inside the ellipse that rounds that corner of the rectangle.
            var centre = Vector2.Clamp(corner, low + radii, Vector2.Max(low + radii, high - radii));
            var off = radii.X > 0 && radii.Y > 0 ? (corner - centre) / radii : Vector2.Zero;
            if (off.LengthSquared() > 1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The whole pixels that the covers of the last picture paint over, front to back, through a canvas whose origin
    /// maps the screen's units (y down) to its pixels. The first <see cref="SceneObject.CoversInFront"/> of them lie in
    /// front of an object.
    /// </summary>
    public static void PixelsCovered(in SKMatrix origin, List<SKRectI> pixels)
    {
        pixels.Clear();
        foreach (var (cover, _) in Covers)
        {
            var area = origin.MapRect(new SKRect(cover.Left, Screen.Height - cover.Top, cover.Right, Screen.Height - cover.Bottom));
            pixels.Add(new SKRectI(Inward(area.Left, 1), Inward(area.Top, 1), Inward(area.Right, -1), Inward(area.Bottom, -1)));
        }
    }

    /// <summary>
    /// The first whole pixel's edge inside a cover's edge, where a pixel that the cover leaves less than a 512th of, which
    /// rounds to nothing of a byte, counts as covered: a sheet as wide as the screen, which the scale moves by a hair.
    /// </summary>
    private static int Inward(float edge, int towards)
    {
        const float Hair = 1 / 512f;
        return towards > 0 ? (int)MathF.Ceiling(edge - Hair) : (int)MathF.Floor(edge + Hair);
    }

    private static bool IsHidden(Rect clip)
    {
        foreach (var (cover, hides) in Covers)
        {
            if (hides && Inside(clip, cover))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Inside(Rect inner, Rect outer) =>
        inner.IsEmpty || (inner.Left >= outer.Left - Slack && inner.Bottom >= outer.Bottom - Slack
            && inner.Right <= outer.Right + Slack && inner.Top <= outer.Top + Slack);
}
