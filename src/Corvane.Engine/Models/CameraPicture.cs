using SkiaSharp;

namespace Corvane.Engine;

/// <summary>A texture that shows what its camera sees at the moment it is drawn or read.</summary>
public sealed class CameraPicture(int width, int height) : Picture
{
    private readonly ModelTexture _texture = new(sizeStep: 1);
    private Camera? _camera;

    public override int Width => width;

    public override int Height => height;

    /// <summary>The last view while the camera is off; null when there has been none.</summary>
    public override SKImage? ImageFor(float pixelWidth)
    {
        var list = DrawList.Shared;
        if (Gpu.Current is { } gpu && _camera is not null && _camera.Gather(list, ModelLayers.All))
        {
            var projection = _camera.ProjectionOnto(new Vector2(width, height) / 2, height);
            _texture.Render(gpu, list, projection, SKRectI.Create(width, height), _camera.Background);
        }

        return _texture.Image;
    }

    /// <summary>A copy of the present view in memory, which outlives the camera.</summary>
    public Picture ReadBack() => Resize(width, height);

    internal void Attach(Camera? camera)
    {
        _camera = camera;
        _texture.Release();
    }
}
