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

/// <summary>Finds, before each picture, what lies behind a full-screen page and so need not be drawn.</summary>
internal static class Occlusion
{
    /// <summary>By how many pixels a cover's edge may fall short of the screen's.</summary>
    private const float Slack = 0.05f;

    private static bool _coverFound;

    public static void Update(List<Canvas> backToFront)
    {
        _coverFound = false;
        for (var i = backToFront.Count - 1; i >= 0; i--)
        {
            var root = backToFront[i].Object;
            Mark(root, mayCover: DrawOrder.AlphaOf(root.Parent) >= 1);
        }

        foreach (var canvas in backToFront)
        {
            if (canvas.Object.Exposure != Exposure.Covered)
            {
                MarkHolders(canvas.Object.Parent);
            }
        }
    }

    /// <summary>Walks front to back. Nothing can cover the screen from under a fade or a mask that cuts into it.</summary>
    private static void Mark(SceneObject target, bool mayCover)
    {
        var coveredWhole = _coverFound;
        mayCover = mayCover && !_coverFound && IsDrawnPlainly(target);
        var childrenMayCover = mayCover && (target.EnabledMask is not { } mask || CutsNothing(mask));
        var children = target.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (DrawOrder.FollowsParent(children[i]))
            {
                Mark(children[i], childrenMayCover);
            }
        }

        target.Exposure = coveredWhole ? Exposure.Covered : _coverFound ? Exposure.HoldsExposed : Exposure.Exposed;
        _coverFound |= mayCover && target.GetEnabled<Image>() is { IsSolid: true } && FillsScreen(target);
    }

    private static void MarkHolders(SceneObject? ancestor)
    {
        for (; ancestor is not null; ancestor = ancestor.Parent)
        {
            ancestor.Exposure = ancestor.Exposure == Exposure.Covered ? Exposure.HoldsExposed : ancestor.Exposure;
        }
    }

    private static bool IsDrawnPlainly(SceneObject target) =>
        target.EnabledGroup is not { Alpha: < 1 }
        && target.EnabledControl is not ({ FeedbackAlpha: < 1 } or { FeedbackScale: < 1 });

    private static bool CutsNothing(Mask mask) =>
        mask.CornerRadius == 0 && mask.Softness == Vector2.Zero && mask.Padding == default && FillsScreen(mask.Object);

    private static bool FillsScreen(SceneObject target) =>
        UICamera.ScreenRect(target) is { Left: <= Slack, Bottom: <= Slack } rect
        && rect.Right >= Screen.Width - Slack && rect.Top >= Screen.Height - Slack
        && target.Rotation.IsIdentity;
}
