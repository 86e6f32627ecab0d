/*
 * Projects the rectangle's corners to screen pixels and counts those within bounds; both yes-or-no
 * checks rest on that count. It looks at corners alone, not at the area between them.
 */
namespace Corvane.MobileApp.UI;

/// <summary>Tells whether a rectangle's corners lie on the screen, or not far past its top and right edges.</summary>
public sealed class UIVisibility : Singleton<UIVisibility>
{
    private const float MarginPixels = 500;
    private const int DeveloperTag = 2;

    public int CountCornersVisible(SceneObject rectTransform, bool debug = false)
    {
        // Z serves the debug log only; the count below uses X and Y.
        var corners = Array.ConvertAll(rectTransform.WorldCorners(), corner =>
            new Vector3(UICamera.WorldToScreen(corner), UICamera.Distance + corner.Z));
        if (debug)
        {
            DebugKit.Log(
                string.Concat(corners.Select((c, index) => $"Corner[{index}] : ({c.X} / {c.Y} / {c.Z})\n")), DeveloperTag);
        }

        // On a screen 1000 wide, X of 1499 counts, but -1 and 1500 do not.
        return corners.Count(
            c => c.X >= 0 && c.X < Screen.Width + MarginPixels && c.Y >= 0 && c.Y < Screen.Height + MarginPixels);
    }

    public bool IsUIFullyVisible(SceneObject rectTransform) => CountCornersVisible(rectTransform) == 4;

    public bool IsUIVisibleFrom(SceneObject rectTransform) => CountCornersVisible(rectTransform) > 0;
}
