namespace Corvane.MobileApp;

internal static class Service
{
    /// <summary>An object that holds one manager and is named after it.</summary>
    public static SceneObject Host(Component service) => new SceneObject(service.GetType().Name).Add(service).Object;
}
