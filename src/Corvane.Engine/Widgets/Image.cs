using SkiaSharp;

namespace Corvane.Engine;

public enum PictureFit
{
    Contain,
    Cover,
    Stretch,
}

/// <summary>Where a partly filled image grows from.</summary>
public enum FillMode
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    CounterClockwise,
}

/// <summary>A panel of colour or a picture, tinted by <see cref="Graphic.Color"/>.</summary>
public class Image : Graphic
{
    /// <summary>On a panel with sides of so many pixels or more, nobody sees that its edges snap to whole pixels.</summary>
    private const float LargePanel = 40;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Reduced = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    private Cached<(Gradient Gradient, SKRect Bounds), SKShader> _gradientShader;
    private Cached<(Color Tint, bool Grey), SKColorFilter> _filter;
    private Cached<Gradient, SKVertices> _gradientMesh;
    private Cached<(Vector2 Size, float Radius, float Sigma, bool Hollow), SKVertices> _glowMesh;

    /// <summary>The widths at which the picture was last drawn, in pixels: one kept since shows pixels of just that size.</summary>
    private (float Last, float Before) _drawnWidths = (float.NaN, float.NaN);

    public Image() => BlocksPointer = true;

    public Picture? Picture
    {
        get;
        set
        {
            value?.Preload();
            SetAndRedraw(ref field, value);
        }
    }

    /// <summary>Whether it paints its colour while it has no picture. A holder of pictures does not.</summary>
    public bool IsPanel { get; set => SetAndRedraw(ref field, value); } = true;

    public PictureFit Fit { get; set => SetAndRedraw(ref field, value); }

    /// <summary>The borders of the picture that keep their size while its middle stretches.</summary>
    public Insets Slices { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Paints a panel in place of the plain colour, which then tints it.</summary>
    public Gradient? Gradient { get; set => SetAndRedraw(ref field, value); }

    public float CornerRadius { get; set => SetAndRedraw(ref field, value); }

    public Color BorderColor { get; set => SetAndRedraw(ref field, value); }

    public float BorderWidth { get; set => SetAndRedraw(ref field, value); }

    /// <summary>A soft shadow or glow around the rectangle.</summary>
    public Color GlowColor { get; set => SetAndRedraw(ref field, value); }

    public float GlowRadius { get; set => SetAndRedraw(ref field, value); }

    public bool Greyscale { get; set => SetAndRedraw(ref field, value); }

    /// <summary>Draws the picture through a shader; the picture's own pixels then only feed it.</summary>
    public ShaderMaterial? Material
    {
        get;
        set
        {
            value?.Use(this);
            SetAndRedraw(ref field, value);
        }
    }

    public FillMode FillMode { get; set => SetAndRedraw(ref field, value); }

    public float FillAmount { get; set => SetAndRedraw(ref field, Maths.Clamp01(value)); } = 1;

    /// <summary>Whether it hides what lies behind its whole rectangle.</summary>
    public bool IsOpaque => Alpha > 0.9f && FillMode == FillMode.None
        && (Picture is null ? IsPanel && (Gradient?.IsOpaque ?? true) : Fit == PictureFit.Cover);

    /// <summary>
    /// For a panel that leaves not a trace of what lies behind its shape, the radius of its corners: 0 for a rectangle.
    /// Null for anything else.
    /// </summary>
    internal float? SolidCornerRadius =>
        IsSolidPanel && FillMode == FillMode.None ? Math.Min(CornerRadius, Math.Min(Object.Rect.Width, Object.Rect.Height) / 2) : null;

    /// <summary>
    /// For an image that paints its whole shape with its picture, the radius of its corners, as <see cref="SolidCornerRadius"/>:
    /// it hides what lies behind it where the picture is opaque. Null for anything else.
    /// </summary>
    internal float? PictureCornerRadius =>
        Picture is not null && Fit is (PictureFit.Cover or PictureFit.Stretch) && Slices == default && Material is null && Alpha >= 1
        && FillMode == FillMode.None
            ? Math.Min(CornerRadius, Math.Min(Object.Rect.Width, Object.Rect.Height) / 2)
            : null;

    /// <summary>Whether it is a plain fill that hides most of what lies behind it, as a pop-up's scrim does.</summary>
    internal bool IsShade => Picture is null && IsPanel && Alpha >= 0.5f && (Gradient?.IsSolid ?? true) && FillMode == FillMode.None;

    protected internal override float Overhang => GlowRadius * 2;

    private bool IsSolidPanel => Picture is null && IsPanel && Alpha >= 1 && (Gradient?.IsSolid ?? true);

    public Tween TweenFill(float end, float duration) => Tween.To(this, () => FillAmount, value => FillAmount = value, end, duration);

    /// <summary>
    /// Gets the picture ready off the main thread at the size it will show at once it is <paramref name="scale"/> times
    /// as large as when last drawn, as before it zooms: one raster of that size then serves the whole zoom. It says
    /// whether that is done with: false while the picture has not yet been read and drawn here.
    /// </summary>
    public bool GetReadyToGrow(float scale)
    {
        if (scale <= 1)
        {
            return true;
        }

        if (Picture is { IsLoaded: true } picture && float.IsFinite(_drawnWidths.Last))
        {
            picture.GetReady(_drawnWidths.Last * scale);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Reads <paramref name="picture"/> and draws it off the main thread at the size at which this image will show it,
    /// unscaled, for a hidden view that is about to show it here: the frame that first shows it then need not. It is a
    /// routine's steps, for a component that is active to run, since the size is known only once the picture is read.
    /// </summary>
    public IEnumerator<Wait> GetReadyToShow(Picture picture)
    {
        if (!picture.IsLoaded)
        {
            var reading = Task.Run(() => _ = picture.Width);
            reading.Forget();
            yield return Wait.For(reading);
        }

        if (picture.IsLoaded && !IsDestroyed)
        {
            picture.GetReady(SizeOf(picture).X * Screen.Density);
        }
    }

    protected internal override void Draw(in DrawContext context)
    {
        var (canvas, bounds) = (context.Canvas, context.Bounds);
        var partial = FillMode != FillMode.None && FillAmount < 1;
        if (bounds.Width <= 0 || bounds.Height <= 0 || (partial && FillAmount == 0))
        {
            return;
        }

        var radius = Math.Min(CornerRadius, Math.Min(bounds.Width, bounds.Height) / 2);
        var saved = canvas.Save();
        if (partial)
        {
            ClipToFill(canvas, bounds, radius);
        }

        DrawGlow(context, radius);
        if (Alpha > 0 && Picture is not null)
        {
            DrawPicture(context, Picture, radius);
        }
        else if (Alpha > 0 && IsPanel)
        {
            DrawPanel(context, radius);
        }

        DrawBorder(context, radius);
        canvas.RestoreToCount(saved);
    }

    protected internal override void Prepare(float pixelsPerUnit)
    {
        if (Picture is { IsLoaded: true })
        {
            Picture.Prepare(SizeOf(Picture).X * pixelsPerUnit);
        }
    }

    internal void MaterialChanged() => Redraw();

    protected override void OnDestroy()
    {
        _gradientShader.Release();
        _filter.Release();
        _gradientMesh.Release();
        _glowMesh.Release();
    }

    private static SKColorFilter CreateFilter((Color Tint, bool Grey) look)
    {
        var (r, g, b, _) = look.Tint;
        return SKColorFilter.CreateColorMatrix(look.Grey
            ? [0.3f * r, 0.59f * r, 0.11f * r, 0, 0, 0.3f * g, 0.59f * g, 0.11f * g, 0, 0, 0.3f * b, 0.59f * b, 0.11f * b, 0, 0, 0, 0, 0, 1, 0]
            : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]);
    }

    private static bool IsLargeAndUpright(in DrawContext context) =>
        Math.Min(context.Bounds.Width, context.Bounds.Height) * context.PixelsPerUnit >= LargePanel
        && IsUpright(context.Canvas.TotalMatrix);

    /// <summary>Whether each of its pixels lands on one of the screen's, so that they can be copied without smoothing.</summary>
    private static bool FallsOnPixels(SKImage image, SKRect target, in SKMatrix toPixels)
    {
        var shown = toPixels.MapRect(target);
        var corner = Vector2.Round(new Vector2(shown.Left, shown.Top));
        var exact = new Vector4(corner, corner.X + image.Width, corner.Y + image.Height);
        return IsUpright(toPixels) && Vector4.Distance(exact, new Vector4(shown.Left, shown.Top, shown.Right, shown.Bottom)) < 0.05f;
    }

    private static bool IsUpright(in SKMatrix toPixels) => toPixels is { SkewX: 0, SkewY: 0, Persp0: 0, Persp1: 0 };

    /// <summary>The paint for a picture or gradient, which brings its own colours.</summary>
    private SKPaint TintingPaint(in DrawContext context)
    {
        var paint = context.Paint(Color.White.WithAlpha(Alpha));
        if (Greyscale || Color.WithAlpha(1) != Color.White)
        {
            paint.ColorFilter = _filter.Get((Color.WithAlpha(1), Greyscale), CreateFilter);
        }

        return paint;
    }

    private void DrawPanel(in DrawContext context, float radius)
    {
        if (Gradient is { HasMesh: true } && !Greyscale && (Gradient.FadesOut || (radius == 0 && IsLargeAndUpright(context))))
        {
            DrawGradientMesh(context, Gradient);
            return;
        }

        var paint = Gradient is null ? context.Paint(Color) : TintingPaint(context);
        if (Gradient is not null)
        {
            paint.Shader = _gradientShader.Get((Gradient, context.Bounds), static key => key.Gradient.CreateShader(key.Bounds));
        }

        context.Canvas.DrawRoundRect(context.Bounds, radius, radius, paint);
    }

    private void DrawGradientMesh(in DrawContext context, Gradient gradient)
    {
        var (canvas, bounds) = (context.Canvas, context.Bounds);
        canvas.Save();
        canvas.Concat(SKMatrix.CreateScaleTranslation(bounds.Width / 2, bounds.Height / 2, bounds.MidX, bounds.MidY));
        context.DrawMesh(_gradientMesh.Get(gradient, static key => key.CreateMesh()), Color);
        canvas.Restore();
    }

    /// <summary>How large the whole picture shows, in the object's units.</summary>
    private Vector2 SizeOf(Picture picture)
    {
        var stretch = Object.Size / new Vector2(picture.Width, picture.Height);
        return new Vector2(picture.Width, picture.Height) * Fit switch
        {
            _ when Slices != default => Vector2.One,
            PictureFit.Contain => new Vector2(Math.Min(stretch.X, stretch.Y)),
            PictureFit.Cover => new Vector2(Math.Max(stretch.X, stretch.Y)),
            _ => stretch,
        };
    }

    private void DrawPicture(in DrawContext context, Picture picture, float radius)
    {
        var (canvas, bounds, size) = (context.Canvas, context.Bounds, SizeOf(picture));
        var pixelWidth = size.X * context.PixelsPerUnit;
        // Two widths, for a view drawn both live and into a kept picture at another scale.
        var settled = pixelWidth == _drawnWidths.Last || pixelWidth == _drawnWidths.Before;
        _drawnWidths = (pixelWidth, _drawnWidths.Last);
        var image = picture.ImageFor(pixelWidth, settled, out var approximate);
        if (approximate)
        {
            // The next frame, with the size kept, draws it from pixels of that size.
            RasterCache.Incomplete = true;
            World.RequestRedraw();
        }

        if (image is null)
        {
            RasterCache.Incomplete = true;
            return;
        }

        if (radius > 0 || Fit == PictureFit.Cover)
        {
            RoundedClip.Apply(canvas, bounds, radius);
        }

        if (Slices != default)
        {
            DrawSliced(context, image, image.Width / size.X);
            return;
        }

        var target = SKRect.Create(bounds.MidX - (size.X / 2), bounds.MidY - (size.Y / 2), size.X, size.Y);
        if (Material is not null)
        {
            DrawThroughMaterial(context, image, target, Material);
            return;
        }

        var paint = TintingPaint(context);
        paint.IsAntialias = !FallsOnPixels(image, target, canvas.TotalMatrix);
        var sampling = image.Width > pixelWidth * 2 && !image.IsTextureBacked ? Reduced : Smooth;
        canvas.DrawImage(image, target, paint.IsAntialias ? sampling : SKSamplingOptions.Default, paint);
    }

    private void DrawThroughMaterial(in DrawContext context, SKImage image, SKRect target, ShaderMaterial material)
    {
        var toTarget = SKMatrix.CreateScaleTranslation(target.Width / image.Width, target.Height / image.Height, target.Left, target.Top);
        using var pixels = image.ToShader(SKShaderTileMode.Decal, SKShaderTileMode.Decal, SKSamplingOptions.Default, toTarget);
        using var shader = material.CreateShader(pixels, target);
        var paint = TintingPaint(context);
        paint.Shader = shader;
        context.Canvas.DrawRect(target, paint);
        paint.Shader = null;
    }

    private void DrawSliced(in DrawContext context, SKImage image, float density)
    {
        var middle = new SKRect(
            Slices.Left * density, Slices.Top * density, image.Width - (Slices.Right * density), image.Height - (Slices.Bottom * density));
        var target = SKMatrix.CreateScale(density, density).MapRect(context.Bounds);
        context.Canvas.Save();
        context.Canvas.Scale(1 / density);
        context.Canvas.DrawImageNinePatch(image, SKRectI.Round(middle), target, SKFilterMode.Linear, TintingPaint(context));
        context.Canvas.Restore();
    }

    private void DrawGlow(in DrawContext context, float radius)
    {
        if (GlowRadius > 0 && GlowColor.A > 0)
        {
            var shape = (Object.Size, radius, GlowRadius / 2, IsSolidPanel && context.Alpha >= 1);
            context.Canvas.Save();
            context.Canvas.Translate(context.Bounds.MidX, context.Bounds.MidY);
            context.DrawMesh(_glowMesh.Get(shape, static key => ShadeMesh.Glow(key.Size, key.Radius, key.Sigma, key.Hollow)), GlowColor);
            context.Canvas.Restore();
        }
    }

    private void DrawBorder(in DrawContext context, float radius)
    {
        if (BorderWidth > 0)
        {
            var inset = BorderWidth / 2;
            var paint = context.Paint(BorderColor);
            (paint.IsStroke, paint.StrokeWidth) = (true, BorderWidth);
            radius = Math.Max(0, radius - inset);
            context.Canvas.DrawRoundRect(SKRect.Inflate(context.Bounds, -inset, -inset), radius, radius, paint);
        }
    }

    private void ClipToFill(SKCanvas canvas, SKRect bounds, float radius)
    {
        if (FillMode is FillMode.Clockwise or FillMode.CounterClockwise)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(bounds.MidX, bounds.MidY);
            var sweep = FillAmount * (FillMode == FillMode.Clockwise ? 360 : -360);
            wedge.ArcTo(SKRect.Inflate(bounds, bounds.Width, bounds.Height), -90, sweep, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, SKClipOperation.Intersect, antialias: true);
            return;
        }

        // The whole shape slid back, so that a bar's moving end is as round as its fixed one.
        var missing = 1 - FillAmount;
        bounds.Offset(FillMode switch
        {
            FillMode.FromLeft => new SKPoint(-bounds.Width * missing, 0),
            FillMode.FromRight => new SKPoint(bounds.Width * missing, 0),
            FillMode.FromTop => new SKPoint(0, -bounds.Height * missing),
            _ => new SKPoint(0, bounds.Height * missing),
        });
        RoundedClip.Apply(canvas, bounds, radius, smoothEdges: true);
    }
}
