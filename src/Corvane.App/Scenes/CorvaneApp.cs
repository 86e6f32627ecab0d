namespace Corvane.MobileApp;

/// <summary>The app's entry point, for a host that has started the world.</summary>
public static class CorvaneApp
{
    public static void Start()
    {
        Renderer.Background = Theme.Colors.Night;
        Renderer.FocusRing = Theme.Colors.Energy;

        // TODO: the first scene, the content gate and the reload scene
        Scenes.Register(MainScene.Name, () => []);
        Scenes.Load(0);
    }
}
