namespace Corvane.MobileApp;

/// <summary>
/// Loads the main scene over the start scene, fades the start overlay out once there is something behind it, and goes.
/// </summary>
public sealed class LoadManager : Component
{
    /// <summary>The background, the logo and the spinner.</summary>
    public required CanvasGroup overlay;

    public float fadeOutTime = 3;
    public bool loadOnStart = true;

    /// <summary>Left out when the main scene's own loader starts by itself.</summary>
    public PrefabLoader? prefabLoader;

    protected override void OnStart()
    {
        if (loadOnStart)
        {
            Scenes.Load(MainScene.Name, LoadMode.Additive, MainSceneLoaded);
        }
    }

    protected override void OnDestroy() => StopListening();

    private void MainSceneLoaded(Scene scene)
    {
        Scenes.Active = scene;
        prefabLoader?.StartLoad();
        Switchboard.Required.OnShowLoadingScreen += FadeOut;
        Switchboard.Required.AllObjectLoadedForMainScene += FadeOut;
    }

    private void FadeOut()
    {
        StopListening();
        overlay.BlocksPointer = false;
        overlay.TweenAlpha(0, fadeOutTime);
        StartRoutine(Steps.After(Wait.Seconds(fadeOutTime), UnloadOwnScene));
    }

    private void UnloadOwnScene()
    {
        if (Object.Scene is { } start)
        {
            Scenes.Unload(start);
        }
    }

    private void StopListening()
    {
        Switchboard.Instance?.OnShowLoadingScreen -= FadeOut;
        Switchboard.Instance?.AllObjectLoadedForMainScene -= FadeOut;
    }
}
