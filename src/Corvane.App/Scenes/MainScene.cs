namespace Corvane.MobileApp;

/// <summary>The scene that holds the managers and every screen.</summary>
public static class MainScene
{
    public const string Name = "MainScene";

    /// <summary>The managers, a tree for each feature. They need no screen.</summary>
    public static SceneObject Services() => new SceneObject("Services").AddChildren(
    [
        CoreServices.Build(),
        HubServices.Build(NetServices.Build()),
        StoreServices.Build(),
        ProgressionServices.Build(),
        TeamServices.Build(),
        GearServices.Build(),
        CardServices.Build(),
        UpcomingScreens.Build(),
    ]);
}
