namespace Corvane.MobileApp.UI;

/// <summary>A dimmed screen with an activity indicator, hidden until it is needed.</summary>
public static class WaitForProcessLayout
{
    public static SceneObject Build(out WaitForProcessScreenBlockManager blocker) =>
        Box("WaitForProcess", Theme.Colors.Scrim)
            .Containing(Node("Plate", ActivityIndicator(44)).Size(96).OnPanel(Theme.Radius.Sheet))
            .Stretch().Sorted(Theme.Layer.Loading).Hidden().With(new WaitForProcessScreenBlockManager(), out blocker);
}
