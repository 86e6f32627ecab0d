namespace Corvane.Engine;

/// <summary>Finds what lies under a pixel, front to back, through the masks.</summary>
public static class HitTest
{
    /// <summary>The object that a press there would reach.</summary>
    /// <remarks>
    /// As <see cref="Topmost(Vector2, Func{SceneObject, bool})"/> with <see cref="TakesPointer"/>, but each object learns
    /// from its parent whether a group lets presses through, instead of asking all its ancestors again.
    /// </remarks>
    public static SceneObject? At(Vector2 pixel)
    {
        var layers = DrawOrder.Canvases();
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var root = layers[i].Object;
            if (SearchPointer(root, pixel, IsPassedThrough(root.Parent)) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    /// <summary>The object that a press there would reach if <paramref name="ignored"/> and all it holds were not there.</summary>
    public static SceneObject? Beneath(Vector2 pixel, SceneObject ignored) =>
        Topmost(pixel, target => TakesPointer(target) && !target.IsWithin(ignored));

    /// <summary>
    /// The frontmost object over a pixel that <paramref name="counts"/>, which must be free of side effects: it is asked
    /// first, as projecting an object onto the screen costs more than most tests, and most objects do not count.
    /// </summary>
    public static SceneObject? Topmost(Vector2 pixel, Func<SceneObject, bool> counts) =>
        Topmost(pixel, (target, at) => counts(target) && UICamera.Contains(target, at));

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

    private static bool TakesPointer(SceneObject target) => HasPointerPart(target) && !IsPassedThrough(target);

    private static bool HasPointerPart(SceneObject target) =>
        target.ComponentList.Exists(static component => component.Enabled && component is IPointerTarget or Graphic { BlocksPointer: true });

    private static bool IsPassedThrough(SceneObject? target) =>
        target is not null && (target.EnabledGroup is { BlocksPointer: false } || IsPassedThrough(target.Parent));

    /// <param name="passedAbove">Whether a group above the object lets presses through.</param>
    private static SceneObject? SearchPointer(SceneObject target, Vector2 pixel, bool passedAbove)
    {
        if (target.EnabledMask?.Contains(pixel) == false)
        {
            return null;
        }

        var passed = passedAbove || target.EnabledGroup is { BlocksPointer: false };
        var children = target.ChildList;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (DrawOrder.FollowsParent(children[i]) && SearchPointer(children[i], pixel, passed) is { } hit)
            {
                return hit;
            }
        }

        return !passed && HasPointerPart(target) && UICamera.Contains(target, pixel) ? target : null;
    }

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
