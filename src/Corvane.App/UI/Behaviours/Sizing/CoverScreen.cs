namespace Corvane.MobileApp.UI;

/// <summary>
/// Spreads an overlay over the whole screen, the top and tab bars included, although it lies in a screen's own area:
/// its sorting order lifts it over the bars, and this gives it their room.
/// </summary>
public sealed class CoverScreen : Component
{
    protected override void OnLateUpdate()
    {
        if (Object.Parent is not { } parent || Screen.Size.X <= 0)
        {
            return;
        }

        var area = UICamera.ScreenRect(parent);
        var unitsPerPixel = Screen.CanvasSize.X / Screen.Size.X / parent.WorldScale.X * UICamera.WorldPerUnit;
        var min = new Vector2(-area.Left, -area.Bottom) * unitsPerPixel;
        var max = new Vector2(Screen.Size.X - area.Right, Screen.Size.Y - area.Top) * unitsPerPixel;
        if (Vector2.DistanceSquared(min, Object.OffsetMin) + Vector2.DistanceSquared(max, Object.OffsetMax) > 0.01f)
        {
            Object.SetOffsets(min, max);
        }
    }
}
