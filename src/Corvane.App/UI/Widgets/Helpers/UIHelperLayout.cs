namespace Corvane.MobileApp.UI;

/// <summary>An empty top-level canvas that stands for the whole screen and its safe area.</summary>
public static class UIHelperLayout
{
    public static SceneObject Build() =>
        RootCanvas("UIHelperManager", Theme.Layer.Screens,
                Node("FullScreen").Stretch().Ref(out var screen),
                Node("SafeZone").Anchors(Screen.SafeArea.Min / Screen.Size, Screen.SafeArea.Max / Screen.Size)
                    .Ref(out var safeZone))
            .With(new UIHelperManager { rtFullScreenCanvas = screen, rtSafeZone = safeZone });
}
