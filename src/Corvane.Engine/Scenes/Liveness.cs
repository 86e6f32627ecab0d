using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine;

/// <summary>A destroyed object counts as absent: these tests treat it like null.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsDestroyed: false };

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public static T? OrNull<T>(this T? component) where T : Component => component.IsAlive() ? component : null;
}
