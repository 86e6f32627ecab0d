using SkiaSharp;

namespace Corvane.Engine;

public enum CameraFacing { Front, Back }

/// <summary>A live camera: its preview is a picture renewed every frame while it runs.</summary>
public interface ICamera
{
    /// <summary>The cameras of the device, front first.</summary>
    IReadOnlyList<CameraFacing> Devices { get; }

    bool IsRunning { get; }

    CameraFacing Facing { get; }

    /// <summary>The latest frame; null before the first one.</summary>
    Picture? Preview { get; }

    void Start(CameraFacing facing, int width, int height);

    void Stop();

    /// <summary>Called once a frame by the screen that shows it, so that the preview moves on.</summary>
    void Update(float now);
}

/// <summary>
/// Stands in for a camera where the device has none: a drawn test feed that moves, front and back in their own
/// colours.
/// </summary>
public sealed class TestFeedCamera : ICamera
{
    private const int LongestSide = 540;

    private int _width = 360;
    private int _height = 640;
    private Picture? _preview;

    public IReadOnlyList<CameraFacing> Devices { get; } = [CameraFacing.Front, CameraFacing.Back];

    public bool IsRunning { get; private set; }

    public CameraFacing Facing { get; private set; }

    public Picture? Preview => IsRunning ? _preview : null;

    public void Start(CameraFacing facing, int width, int height)
    {
        float scale = MathF.Min(1, LongestSide / (float)Math.Max(1, Math.Max(width, height)));
        (Facing, _width, _height, IsRunning) = (facing, Math.Max(1, (int)(width * scale)), Math.Max(1, (int)(height * scale)), true);
        Update(0);
    }

    public void Stop() => (IsRunning, _preview) = (false, null);

    public void Update(float now)
    {
        if (!IsRunning)
        {
            return;
        }

        var (top, bottom) = Facing == CameraFacing.Front ? (new SKColor(0x2A, 0x3A, 0x7A), new SKColor(0x0E, 0x13, 0x29)) : (new SKColor(0x1E, 0x5A, 0x4E), new SKColor(0x0A, 0x1A, 0x1F));
        (_preview as RasterPicture)?.Release();
        _preview = Picture.Paint(_width, _height, canvas =>
        {
            using var ground = new SKPaint();
            ground.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, _height), [top, bottom], SKShaderTileMode.Clamp);
            canvas.DrawRect(0, 0, _width, _height, ground);
            using var band = new SKPaint { Color = new SKColor(255, 255, 255, 28), IsAntialias = true };
            for (int i = 0; i < 6; i++)
            {
                float x = ((now * 60) + (i * _width / 3f)) % (_width * 2) - (_width / 2f);
                canvas.DrawCircle(x, _height * (0.2f + (0.12f * i)), _width * 0.18f, band);
            }

            using var face = new SKPaint { Color = new SKColor(255, 197, 61, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 4 };
            float bob = MathF.Sin(now * 2) * 12;
            canvas.DrawOval(_width / 2f, (_height * 0.42f) + bob, _width * 0.2f, _width * 0.26f, face);
            using var font = new SKFont(SKTypeface.Default, _width / 16f);
            using var text = new SKPaint { Color = new SKColor(255, 255, 255, 170), IsAntialias = true };
            canvas.DrawText(Facing == CameraFacing.Front ? "FRONT CAMERA · TEST FEED" : "BACK CAMERA · TEST FEED", _width / 2f, _height * 0.12f,
                SKTextAlign.Center, font, text);
        });
    }
}
