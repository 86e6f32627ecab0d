namespace Corvane.MobileApp.UI;

/// <summary>The empty, screen-sized layer on which slide-up views are shown.</summary>
public static class PopUpOverlayLayout
{
    public static SceneObject Build(out PopUpViewControllerManager manager) =>
        Node("PopUpOverlay").Stretch().Sorted(Theme.Layer.Pages).With(new PopUpViewControllerManager(), out manager);
}
