using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// Draws the models on and under its object in the UI's order, as the <see cref="UICamera"/> sees them, so that they clip,
/// fade and scroll like a picture. A model faces the viewer along -z.
/// </summary>
public sealed class ModelView : Graphic
{
    private readonly ModelTexture _texture = new();

    /// <summary>Whether a key light from beside the camera adds to the lights under the object.</summary>
    public bool UsesStudioLight { get; init; } = true;

    /// <summary>When set, the model is seen from in front and so many degrees above, wherever on the screen it stands.</summary>
    public float? Elevation { get; set => SetAndRedraw(ref field, value); }

    protected internal override float Overhang => float.PositiveInfinity;

    protected internal override void Draw(in DrawContext context)
    {
        if (Gpu.Current is not { } gpu)
        {
            return;
        }

        var (view, centre) = Viewpoint();
        var list = DrawList.Shared;
        list.Gather(Object, view, UsesStudioLight, ModelLayers.All);
        var focalLength = Screen.Height / 2f * UICamera.Distance / UICamera.HalfHeight;
        var projection = Lens.Perspective(centre with { Y = Screen.Height - centre.Y }, focalLength) * Lens.From(context.View);
        var placed = _texture.RenderOrMove(gpu, list, projection, context.Canvas.DeviceClipBounds, ModelTexture.Unbounded, Color.Clear);
        if (!placed.IsEmpty)
        {
            _texture.Show(context, SKRectI.Create(placed.Size), placed.Location, Alpha);
        }
    }

    protected override void OnDisable() => _texture.Release();

    /// <summary>From the world to the eye, and the pixel straight ahead of the eye.</summary>
    private (Matrix4x4 View, Vector2 Centre) Viewpoint()
    {
        if (Elevation is not { } degrees)
        {
            return (Matrix4x4.CreateTranslation(-UICamera.Position), Screen.Size / 2);
        }

        var pivot = Object.Position;
        var view = Matrix4x4.CreateTranslation(-pivot) * Matrix4x4.CreateRotationX(float.DegreesToRadians(-degrees));
        return (view * Matrix4x4.CreateTranslation(0, 0, UICamera.Distance + pivot.Z), UICamera.WorldToScreen(pivot));
    }
}
