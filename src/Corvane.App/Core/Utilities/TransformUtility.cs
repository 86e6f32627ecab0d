namespace Corvane.Core.General;

/// <summary>Small helpers for scene objects.</summary>
public static class TransformUtility
{
    /// <summary>Such as "Root/Leaf/"; empty for no object.</summary>
    public static string PathToTransform(SceneObject? t) => t is null ? "" : $"{t}/";

    public static T GetComponentAddIfNeeded<T>(SceneObject target) where T : Component, new() => target.GetOrAdd<T>();
}
