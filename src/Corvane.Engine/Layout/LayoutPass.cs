namespace Corvane.Engine;

/// <summary>Lays out the subtrees that have changed: widths first, then the heights that those widths need.</summary>
internal static class LayoutPass
{
    private static readonly List<SceneObject> Roots = [];

    public static void Run()
    {
        Scenes.CollectRoots(Roots);
        foreach (var root in Roots)
        {
            if (root is { IsActive: true, NeedsLayout: true })
            {
                Arrange(root, placedByGroup: false);
            }
        }

        Roots.Clear();
    }

    public static void Rebuild(SceneObject target)
    {
        // An inactive object is skipped by its parent, so it is laid out on its own, after that parent.
        var top = target;
        while (top is { IsActive: true, Parent: { } parent })
        {
            top = parent;
        }

        if (top.Parent is not null)
        {
            Rebuild(top.Parent);
        }

        Arrange(top, placedByGroup: false);
    }

    /// <summary>The width that an object asks its group for.</summary>
    public static float WidthOf(SceneObject target) =>
        target.WidthSizing != Sizing.Fixed && target.GetEnabled<ILayoutContent>() is { } content
            ? target.Measured.Width ??= content.MeasureWidth()
            : target.WidthSizing == Sizing.Fill ? 0 : target.Width;

    /// <summary>The height that an object asks its group for, given its width.</summary>
    public static float HeightOf(SceneObject target, float width)
    {
        if (target.HeightSizing == Sizing.Fixed || target.GetEnabled<ILayoutContent>() is not { } content)
        {
            return target.HeightSizing == Sizing.Fill ? 0 : target.Height;
        }

        if (target.Measured.HeightForWidth != width)
        {
            target.Measured.Height = content.MeasureHeight(width);
            target.Measured.HeightForWidth = width;
        }

        return target.Measured.Height;
    }

    private static void Arrange(SceneObject target, bool placedByGroup)
    {
        if (!placedByGroup)
        {
            SizeAlone(target);
        }

        var group = target.GetEnabled<LayoutGroup>();
        group?.ArrangeMembers();
        var children = target.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { IsActive: true, NeedsLayout: true } child)
            {
                Arrange(child, group is not null && !child.IgnoresLayout);
            }
        }

        target.NeedsLayout = false;
    }

    private static void SizeAlone(SceneObject target)
    {
        if (target.GetEnabled<ISelfSizing>() is { } selfSizing && selfSizing.SizeSelf())
        {
            return;
        }

        if (target.WidthSizing == Sizing.Hug && target.AnchorMin.X == target.AnchorMax.X)
        {
            target.Place(0, WidthOf(target));
        }

        if (target.HeightSizing == Sizing.Hug && target.AnchorMin.Y == target.AnchorMax.Y)
        {
            target.Place(1, HeightOf(target, target.Width));
        }
    }
}

/// <summary>A component that sizes its own object when no group does.</summary>
internal interface ISelfSizing
{
    /// <summary>False when it leaves the size to the usual rules.</summary>
    bool SizeSelf();
}
