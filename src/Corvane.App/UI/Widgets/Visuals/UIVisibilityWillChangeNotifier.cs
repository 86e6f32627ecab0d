namespace Corvane.MobileApp.UI;

/// <summary>Holds the rectangles that mark the upper and lower bounds of the app's screen.</summary>
public sealed class UIVisibilityWillChangeNotifier : Component
{
    public required SceneObject appUpperBoundsRectTransform;
    public required SceneObject appLowerBoundsRectTransform;
}
