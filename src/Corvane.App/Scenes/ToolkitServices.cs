namespace Corvane.MobileApp;

/// <summary>The toolkit's managers that need no canvas.</summary>
public static class ToolkitServices
{
    public static SceneObject Build() => new SceneObject("Toolkit").AddChildren(
        Service.Host(new DoubletapController()),
        Service.Host(new Count_To_Num()),
        Service.Host(new UIVisibility()));
}
