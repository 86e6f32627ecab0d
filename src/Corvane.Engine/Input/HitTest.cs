namespace Corvane.Engine;

/// <summary>Finds what lies under a pixel, front to back, through the masks.</summary>
public static class HitTest
{
    /// <summary>The object that a press there would reach.</summary>
    public static SceneObject? At(Vector2 pixel) => Topmost(pixel, TakesPointer);

    /// <summary>The object that a press there would reach if <paramref name="ignored"/> and all it holds were not there.</summary>
    public static SceneObject? Beneath(Vector2 pixel, SceneObject ignored) =>
        Topmost(pixel, target => TakesPointer(target) && !target.IsWithin(ignored));

    /// <summary>The frontmost object over a pixel that <paramref name="counts"/>.</summary>
    public static SceneObject? Topmost(Vector2 pixel, Func<SceneObject, bool> counts) =>
        Topmost(pixel, (target, at) => UICamera.Contains(target, at) && counts(target));

    /// <summary>The frontmost object that <paramref name="hits"/> a pixel, where the masks above it leave that pixel.</summary>
    public static SceneObject? Topmost(Vector2 pixel, Func<SceneObject, Vector2, bool> hits)
    {
        var layers = DrawOrder.Canvases();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (Search(layers[i].Object, pixel, hits) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>Whether a press on the middle of what shows of an object would land on it or within it.</summary>
    public static bool IsExposed(SceneObject target) =>
        target.IsActiveInHierarchy && DrawOrder.AlphaOf(target) > 0
        && DrawOrder.UnmaskedRect(target) is { Width: > 1, Height: > 1 } rect
        && Topmost(rect.Center, other => TakesPointer(other) || (other == target && !IsPassedThrough(other)))?.IsWithin(target) == true;

    /// <summary>The running handlers of an object and of its ancestors, nearest first.</summary>
    public static IEnumerable<T> HandlersAbove<T>(SceneObject? target)
    {
        for (; target is not null; target = target.Parent)
        {
            foreach (var handler in target.Components.Where(component => component.IsRunning).OfType<T>())
            {
                yield return handler;
            }
        }
    }

    private static bool TakesPointer(SceneObject target) =>
        target.ComponentList.Exists(static component => component.Enabled && component is IPointerTarget or Graphic { BlocksPointer: true })
        && !IsPassedThrough(target);

    private static bool IsPassedThrough(SceneObject? target) =>
        target is not null && (target.EnabledGroup is { BlocksPointer: false } || IsPassedThrough(target.Parent));

    private static SceneObject? Search(SceneObject target, Vector2 pixel, Func<SceneObject, Vector2, bool> hits)
    {
        if (target.EnabledMask?.Contains(pixel) == false)
        {
            return null;
        }

        var children = target.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (DrawOrder.FollowsParent(children[i]) && Search(children[i], pixel, hits) is { } hit)
            {
                return hit;
            }
        }

        return hits(target, pixel) ? target : null;
    }
}
