namespace Corvane.MobileApp;

/// <summary>
/// App-wide UI services: the main canvas, the screen's bounds, the pointer, and the mapping from world to pixels.
/// </summary>
public class GeneralAppUIController : BaseSingleton<GeneralAppUIController>
{
    public const float kScreenWorldHalfHeight = UICamera.HalfHeight;

    /// <summary>The app came back to the foreground with a member logged in.</summary>
    public Action? AppGainedFcous;

    public required Canvas mainCanvas;
    public required SceneObject screenUpperBoundsRectTransform;
    public required SceneObject screenLowerBoundsRectTransform;

    /// <summary>The fragments box over every screen, which the raid screens and the team chest open.</summary>
    public FragmentsBoxView? fragmentsBoxView;

    public static float ScreenWorldCoordinateHalfHeight() => kScreenWorldHalfHeight;

    /// <summary>In pixels.</summary>
    public static Vector2 ScreenSize() => Screen.Size;

    public static float PercentageOfValueBetweenValues(float value, float startValue, float endValue, bool clamped)
    {
        var share = (value - startValue) / (endValue - startValue);
        return clamped ? Maths.Clamp01(share) : share;
    }

    public static bool PositionalInputIsBegan() => Input.PointerWentDown;

    public static bool PositionalInputIsActive() => Input.PointerIsDown || Input.PointerWentDown || Input.PointerWentUp;

    public static bool PositionalInputIsEnded() => Input.PointerWentUp;

    /// <summary>
    /// The finger in pixels from the lower left or, flipped, the upper left. Without a finger it lies at (-1, -1).
    /// </summary>
    public static Vector2 PositionalInputPosition(bool flipYAxis)
    {
        var position = PositionalInputIsActive() ? Input.PointerPosition : -Vector2.One;
        return flipYAxis ? position with { Y = Screen.Height - position.Y } : position;
    }

    public static Vector2 PositionalInputPercentagePosition() => PositionalInputPosition(flipYAxis: false) / Screen.Size;

    /// <summary>The point of the main canvas's plane under the finger.</summary>
    public static Vector3 PositionalInputWorldPosition()
    {
        if (SharedInstance is not { } ui)
        {
            Log.Error("SharedInstance is null in PositionalInputWorldPosition");
            return Vector3.Zero;
        }

        return UICamera.ScreenToWorld(PositionalInputPosition(flipYAxis: false), ui.mainCanvas.Object.Position.Z);
    }

    public Canvas MainCanvas() => mainCanvas;

    public SceneObject ScreenUpperBoundsRectTransform() => screenUpperBoundsRectTransform;

    public SceneObject ScreenLowerBoundsRectTransform() => screenLowerBoundsRectTransform;

    /// <summary>Pixels per canvas unit.</summary>
    public float CanvasScreenDensityRatio() => Screen.Density;

    public Vector2 ScreenPixelPositionLowerLeftRelativeForWorldPosition(Vector3 worldPosition)
    {
        var pixel = PixelOf(worldPosition);
        var share = pixel / Screen.Size;
        Log.Info($"ScreenPixelPositionLowerLeftRelativeForWorldPosition for world: {worldPosition} is: {share.X}, {share.Y}");
        return pixel;
    }

    /// <summary>The pixels that a rectangle covers, with y counted from the top of the screen.</summary>
    public Rect RectTransformToScreenSpace(SceneObject? rectTrans)
    {
        if (rectTrans is null)
        {
            return default;
        }

        var size = Screen.Density * rectTrans.Size * (rectTrans.WorldScale / mainCanvas.Object.LocalScale).AsVector2();
        var lowerLeft = PixelOf(rectTrans.Position) - (size * rectTrans.Pivot);
        return new Rect(lowerLeft.X, Screen.Height - lowerLeft.Y - size.Y, size.X, size.Y);
    }

    /// <summary>Once found, it stays known even if its object is switched off.</summary>
    protected override void OnStart() => _ = SharedInstance;

    private static Vector2 PixelOf(Vector3 world) => UICamera.WorldToScreen(world with { Z = 0 });
}
