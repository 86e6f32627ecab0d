namespace Corvane.MobileApp;

/// <summary>The app's entry point, for a host that has started the world.</summary>
public static class CorvaneApp
{
    /// <summary>The scene that a log-out loads to start the app all over.</summary>
    public const string ReloadScene = "LoadCompletelyTest";

    /// <summary>The first scene passes on to "Start", whose gate loads the main scene and then unloads itself.</summary>
    public static void Start()
    {
        Renderer.Background = Theme.Colors.Night;
        Renderer.FocusRing = Theme.Colors.Energy;
        PreferencesNotSavedNotice.Listen();

        // The order matters: scenes are also loaded and recognised by their index.
        Scenes.Register("Announcement", () => [CoreServices.Configuration(), SocialServices.Links(), StartScreenLayout.Announcement()]);
        Scenes.Register("Start", () => [StartScreenLayout.Gate()]);
        Scenes.RegisterStaged(MainScene.Name, MainScene.Build);
        Scenes.Register(ReloadScene, () => [StartScreenLayout.Reload()]);
        Scenes.Load(0);
    }
}
