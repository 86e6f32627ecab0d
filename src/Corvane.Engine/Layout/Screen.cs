namespace Corvane.Engine;

/// <summary>The phone's screen. Pixels count from its lower left corner.</summary>
public static class Screen
{
    public const float CanvasWidth = 375;
    public const float ShortestCanvas = 667;
    public const float TallestCanvas = 812;

    public static int Width { get; private set; } = (int)CanvasWidth;

    public static int Height { get; private set; } = (int)TallestCanvas;

    public static Vector2 Size => new(Width, Height);

    /// <summary>Pixels per canvas unit.</summary>
    public static float Density => Width / CanvasWidth;

    public static Vector2 CanvasSize => new(CanvasWidth, Height / Density);

    /// <summary>The pixels that no notch or system bar covers: on a desktop, all of them.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The pixels that a soft keyboard covers: on a desktop, none.</summary>
    public static float KeyboardHeight => 0;

    public static void Resize(int width, int height)
    {
        (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
        foreach (var root in Scenes.AllRoots())
        {
            root.InvalidateLayout();
        }

        World.RequestRedraw();
    }
}
