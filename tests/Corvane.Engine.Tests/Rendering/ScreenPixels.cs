using SkiaSharp;

namespace Corvane.Engine.Tests;

/// <summary>One frame stepped and drawn off screen, read back as pixels.</summary>
internal static class ScreenPixels
{
    public static SKBitmap StepAndDraw()
    {
        using var surface = Gpu.CreateSurface(Screen.Width, Screen.Height);
        World.Step(() => Renderer.Draw(surface.Canvas));
        using var image = surface.Snapshot();
        return SKBitmap.FromImage(image);
    }

    /// <summary>The colour drawn at the centre of a component's object, after one more frame.</summary>
    public static SKColor CentreOf(Component component)
    {
        using var pixels = StepAndDraw();
        var centre = UICamera.ScreenRect(component.Object).Center;
        return pixels.GetPixel((int)centre.X, (int)(Screen.Height - centre.Y));
    }
}
