namespace Corvane.Engine;

public sealed partial class SceneObject
{
    /// <summary>Room for what the renderer itself draws round a rectangle, such as a focus ring.</summary>
    private const float RendererMargin = 4;

    private Rect? _reach;
    private bool _reachKnown;

    /// <summary>
    /// Where the subtree may paint, in this object's own plane: its rectangle, its graphics' overhang, and the reach of
    /// the children drawn in its turn. Null when that cannot be bounded, as when something in it stands off the plane
    /// or finds out by itself whether it shows. Kept until something in the subtree changes.
    /// </summary>
    internal Rect? Reach
    {
        get
        {
            if (!_reachKnown)
            {
                (_reach, _reachKnown) = (MeasureReach(), true);
            }

            return _reach;
        }
    }

    /// <summary>Lets go of the reach of this object and of every ancestor whose reach held it.</summary>
    internal void ForgetReach()
    {
        _reachKnown = false;

        // A known reach holds the known reaches of the children drawn in its turn, so the first unknown one up the tree
        // has no known reach above it that counts this object.
        for (var node = Parent; node is { _reachKnown: true }; node = node.Parent)
        {
            node._reachKnown = false;
        }
    }

    private Rect? MeasureReach()
    {
        var own = Rect;
        var reach = Inflate(own, RendererMargin);
        foreach (var component in _components)
        {
            if (component is Graphic { Enabled: true } graphic)
            {
                var overhang = graphic.Overhang;
                if (!float.IsFinite(overhang))
                {
                    return null;
                }

                reach = reach.Union(Inflate(own, overhang + RendererMargin));
            }
        }

        foreach (var child in _children)
        {
            if (!DrawOrder.FollowsParent(child))
            {
                continue;
            }

            if (child.Reach is not { } inner || child.PlacementInParentPlane() is not { } placement)
            {
                return null;
            }

            reach = reach.Union(Bounds(inner, placement));
        }

        return reach;
    }

    /// <summary>From this object's plane to its parent's, when it lies flat in it: turned only about z, at no depth.</summary>
    private Matrix3x2? PlacementInParentPlane()
    {
        if (Depth != 0 || _rotation.X != 0 || _rotation.Y != 0)
        {
            return null;
        }

        var position = LocalPosition;
        var angle = 2 * MathF.Atan2(_rotation.Z, _rotation.W);
        return Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y) * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(position.X, position.Y);
    }

    private static Rect Bounds(Rect rect, Matrix3x2 placement)
    {
        var (a, b) = (Vector2.Transform(rect.Min, placement), Vector2.Transform(rect.Max, placement));
        var (c, d) = (Vector2.Transform(new Vector2(rect.Left, rect.Top), placement), Vector2.Transform(new Vector2(rect.Right, rect.Bottom), placement));
        return Rect.Between(Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    private static Rect Inflate(Rect rect, float by) => new(rect.X - by, rect.Y - by, rect.Width + (2 * by), rect.Height + (2 * by));
}
