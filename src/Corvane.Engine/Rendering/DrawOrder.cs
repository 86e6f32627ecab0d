namespace Corvane.Engine;

/// <summary>The one order, back to front, that drawing and hit-testing share.</summary>
public static class DrawOrder
{
    private static readonly List<Canvas> Running = [];

    /// <summary>Every active object on a canvas, back to front.</summary>
    public static List<SceneObject> Objects()
    {
        var all = new List<SceneObject>();
        Canvases().ForEach(canvas => Collect(canvas.Object, all));
        return all;
    }

    /// <summary>The product of the canvas groups' alphas from an object up to its root.</summary>
    public static float AlphaOf(SceneObject? target) =>
        target is null ? 1 : (target.EnabledGroup?.Alpha ?? 1) * AlphaOf(target.Parent);

    /// <summary>The pixels of an object's rectangle that its masks and the screen leave.</summary>
    public static Rect UnmaskedRect(SceneObject target) => UnmaskedRect(target, target.Rect);

    /// <summary>The pixels of a rectangle in an object's own space that its masks and the screen leave.</summary>
    public static Rect UnmaskedRect(SceneObject target, Rect local)
    {
        var rect = UICamera.ScreenRect(target, local).Intersect(new Rect(Vector2.Zero, Screen.Size));
        for (var node = target; FollowsParent(node) && node.Parent is { } parent; node = parent)
        {
            rect = parent.EnabledMask is not { } mask ? rect : rect.Intersect(UICamera.ScreenRect(parent, mask.ClipRect));
        }

        return rect;
    }

    internal static void Reset() => Running.Clear();

    internal static void Add(Canvas canvas)
    {
        Running.Add(canvas);
        canvas.Object.RequestRedrawUnlessEntering();
    }

    internal static void Remove(Canvas canvas)
    {
        Running.Remove(canvas);
        canvas.Object.RequestRedrawUnlessEntering();
    }

    /// <remarks>
    /// Distinct canvases never compare as equal, so their order is one and the same however it is reached; it seldom
    /// changes, and hit tests ask for it many times a frame, so it is only sorted when it is out of order.
    /// </remarks>
    internal static List<Canvas> Canvases()
    {
        for (var i = 1; i < Running.Count; i++)
        {
            if (Compare(Running[i - 1], Running[i]) > 0)
            {
                Running.Sort(Compare);
                break;
            }
        }

        return Running;
    }

    private static int Compare(Canvas a, Canvas b) =>
        a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder) : CompareInTree(a.Object, b.Object);

    /// <summary>True for an active object that is drawn in its parent's turn, not as a canvas of its own.</summary>
    internal static bool FollowsParent(SceneObject child) => child.IsActive && child.EnabledCanvas is null;

    private static void Collect(SceneObject target, List<SceneObject> all)
    {
        all.Add(target);
        foreach (var child in target.ChildList)
        {
            if (FollowsParent(child))
            {
                Collect(child, all);
            }
        }
    }

    private static int CompareInTree(SceneObject a, SceneObject b)
    {
        var deeper = DepthOf(a) - DepthOf(b);
        for (var lead = deeper; lead != 0; lead -= Math.Sign(lead))
        {
            (a, b) = lead > 0 ? (a.Parent ?? a, b) : (a, b.Parent ?? b);
        }

        while (a.Parent is { } aParent && b.Parent is { } bParent && aParent != bParent)
        {
            (a, b) = (aParent, bParent);
        }

        return a == b ? deeper : ((uint?)a.Scene?.Index, a.SiblingIndex).CompareTo(((uint?)b.Scene?.Index, b.SiblingIndex));
    }

    private static int DepthOf(SceneObject target) => target.Parent is null ? 0 : 1 + DepthOf(target.Parent);
}
