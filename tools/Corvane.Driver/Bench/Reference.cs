/*
 * Draws a fixed scene straight through Skia and OpenGL and records what it costs in a Readings.
 * InWindow shows it in a window, noting the first frame's time and the memory held later, while
 * TimeFrames draws it off screen and times each frame through a FrameMeter. Both open the window
 * first, since the surface and the Reference use its graphics context, and the using declarations
 * release them in reverse order, before the window. Each Draw renders the ReferenceModel, then the
 * cards, then lays the model's image over their middle.
 */
using Corvane.Desktop;
using SkiaSharp;

namespace Corvane.Driver;

/// <summary>The yardstick: twenty gradient cards, forty labels and a lit model, drawn straight with Skia and OpenGL.</summary>
internal sealed class Reference(Gpu gpu) : IDisposable
{
    private const int Width = (int)Screen.CanvasWidth;
    private const int Height = (int)Screen.TallestCanvas;
    private const int Cards = 20;
    private const int WarmUpFrames = 60;

    private static readonly SKRect Card = SKRect.Create(176, 72);

    private readonly ReferenceModel _model = new(gpu);
    private readonly SKFont _font =
        new(SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", "Roboto-Medium.ttf")), 15);
    private readonly SKPaint _ink = new() { IsAntialias = true, Color = SKColors.White };
    /// <summary>
    /// The gradient runs from 0 to 72 in the card's own coordinates and moves with the canvas
    /// matrix, so one paint serves all the cards.
    /// </summary>
    private readonly SKPaint _fill = new()
    {
        IsAntialias = true,
        Shader = SKShader.CreateLinearGradient(
            default, new SKPoint(0, Card.Height), [0xFF1B2448, 0xFF121833], SKShaderTileMode.Clamp),
    };

    private int _frame;

    /// <summary>Notes when the first frame shows, and the memory held after so many seconds more.</summary>
    public static void InWindow(float seconds, Readings readings)
    {
        using var window = GlWindow.OnScreen();
        window.Show();
        using var surface = window.CreateSurface(Width, Height);
        using var reference = new Reference(window.Gpu);
        reference.Draw(surface.Canvas);
        window.Present();
        // Waits until OpenGL has carried out the frame, so the time noted next includes the
        // graphics work and not just its queuing.
        window.Gpu.Gl.Finish();
        readings[Reading.FirstFrame].Add(Readings.Now);
        for (var end = Readings.Now + (seconds * 1000); Readings.Now < end; Thread.Sleep(10))
        {
            reference.Draw(surface.Canvas);
            window.Present();
        }

        readings.WeighMemory();
    }

    /// <summary>Off screen and without a pause, as the app's frames are timed.</summary>
    public static void TimeFrames(float seconds, Readings readings)
    {
        using var window = GlWindow.OffScreen();
        using var surface = Gpu.CreateSurface(Width, Height);
        using var reference = new Reference(window.Gpu);
        var (warmUp, timed) = (new FrameMeter(new Readings()), new FrameMeter(readings));
        // Negative frames go to a meter whose Readings is thrown away. With 2 seconds, 60 frames
        // warm up and 120 are timed, however long they really take.
        for (var frame = -WarmUpFrames; frame < seconds * 60; frame++)
        {
            var meter = frame < 0 ? warmUp : timed;
            meter.Begin();
            meter.BeginDrawing();
            reference.Draw(surface.Canvas);
            meter.HandOver();
            window.Gpu.Skia.Flush();
            meter.FinishDrawing(window.Gpu);
            meter.End();
        }
    }

    public void Dispose() => Array.ForEach<IDisposable>([_model, _font, _ink, _fill], part => part.Dispose());

    private void Draw(SKCanvas canvas)
    {
        // The turn follows the frame count, not the clock: frame 60 is turned by one radian on any
        // machine.
        var model = _model.Render(turn: _frame++ / 60f);
        canvas.Clear(new SKColor(0xFF0A0E1F));
        for (var card = 0; card < Cards; card++)
        {
            // Two columns, filled row by row: card 5 is in column 1 of row 2, at x = 8 + 183 = 191
            // and y = 10 + 160 = 170. The matrix is replaced, so offsets do not add up.
            canvas.SetMatrix(SKMatrix.CreateTranslation(8 + (card % 2 * (Card.Width + 7)), 10 + (card / 2 * (Card.Height + 8))));
            canvas.DrawRoundRect(Card, 16, 16, _fill);
            canvas.DrawText("Workout chest", 12, 30, SKTextAlign.Left, _font, _ink);
            canvas.DrawText("Opens in 3 hr 20 min", 12, 54, SKTextAlign.Left, _font, _ink);
        }

        canvas.ResetMatrix();
        canvas.DrawImage(model, (Width - model.Width) / 2, (Height - model.Height) / 2, SKSamplingOptions.Default);
    }
}
