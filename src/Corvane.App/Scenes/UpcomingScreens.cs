namespace Corvane.MobileApp;

// TODO: move each controller to its own screen's layout when that is built.

/// <summary>The controllers of the screens that lead to <see cref="NotBuiltPage"/> for now.</summary>
public static class UpcomingScreens
{
    public static SceneObject Build() => new SceneObject("Upcoming screens").AddChildren(
        Service.Host(new GemPageControllerV2()));
}
