using SkiaSharp;

namespace Corvane.Engine;

public enum GradientKind
{
    Linear,
    Radial,
    FourCorners,
}

/// <summary>Colours spread evenly over a rectangle.</summary>
public sealed class Gradient
{
    /// <summary>A multiple of eight, so that a spoke runs into each corner of the rectangle.</summary>
    private const int Spokes = 24;
    private const int CornerSteps = 4;

    private readonly GradientKind _kind;
    private readonly float _angle;
    private readonly Color[] _colors;

    private Gradient(GradientKind kind, float angle, Color[] colors) => (_kind, _angle, _colors) = (kind, angle, colors);

    public static Gradient Vertical(params Color[] topToBottom) => Angled(270, topToBottom);

    public static Gradient Horizontal(params Color[] leftToRight) => Angled(0, leftToRight);

    /// <summary>Runs towards an angle in degrees, counter-clockwise from the right.</summary>
    public static Gradient Angled(float degrees, params Color[] colors) => new(GradientKind.Linear, degrees, colors);

    public static Gradient Radial(params Color[] centreToEdge) => new(GradientKind.Radial, 0, centreToEdge);

    /// <summary>A colour that fades to nothing towards the edge.</summary>
    public static Gradient Glow(Color color) => Radial(color, color.Faded(0.55f), color.Faded(0.18f), color.Faded(0));

    public static Gradient FourCorners(Color topLeft, Color topRight, Color bottomLeft, Color bottomRight) =>
        new(GradientKind.FourCorners, 0, [topLeft, topRight, bottomLeft, bottomRight]);

    internal bool IsOpaque => Array.TrueForAll(_colors, color => color.A > 0.9f);

    internal bool IsSolid => Array.TrueForAll(_colors, color => color.A >= 1);

    /// <summary>Its colour at a point of the rectangle, given as shares of its width and height from the top left.</summary>
    internal Color ColorAt(Vector2 share)
    {
        var centred = (share * 2) - Vector2.One;
        switch (_kind)
        {
            case GradientKind.Radial:
                return Along(Math.Min(1, centred.Length()));
            case GradientKind.Linear:
                var (sin, cos) = float.SinCosPi(_angle / 180);
                var length = MathF.Abs(sin) + MathF.Abs(cos);
                return Along(Maths.Clamp01((Vector2.Dot(centred, new Vector2(cos, -sin)) / length / 2) + 0.5f));
            default:
                return Color.Lerp(Color.Lerp(_colors[0], _colors[1], share.X), Color.Lerp(_colors[2], _colors[3], share.X), share.Y);
        }

        Color Along(float t)
        {
            var at = t * (_colors.Length - 1);
            var below = Math.Min((int)at, _colors.Length - 1);
            return Color.Lerp(_colors[below], _colors[Math.Min(below + 1, _colors.Length - 1)], at - below);
        }
    }

    /// <summary>Whether it is clear all along the rectangle's edges, which then need no smoothing.</summary>
    internal bool FadesOut => _kind == GradientKind.Radial && _colors[^1].A == 0;

    internal bool HasMesh => _colors.Length > 1 && (_kind != GradientKind.Linear || _angle % 90 == 0);

    /// <summary>The gradient over the square from (-1, -1) to (1, 1), y down.</summary>
    internal SKVertices CreateMesh() => _kind switch
    {
        GradientKind.Radial => ShadeMesh.Grid(_colors.Length + 1, Spokes + 1, OnRing),
        GradientKind.Linear => ShadeMesh.Grid(_colors.Length, 2, OnBand),
        _ => ShadeMesh.Grid(CornerSteps + 1, CornerSteps + 1, BetweenCorners),
    };

    internal SKShader CreateShader(SKRect bounds)
    {
        var colors = Stops();
        var fromUnitSquare = SKMatrix.CreateScaleTranslation(bounds.Width, bounds.Height, bounds.Left, bounds.Top);
        var centre = new SKPoint(0.5f, 0.5f);
        switch (_kind)
        {
            case GradientKind.Radial:
                return SKShader.CreateRadialGradient(centre, 0.5f, colors, null, null, SKShaderTileMode.Clamp, fromUnitSquare);
            case GradientKind.Linear:
                var (sin, cos) = MathF.SinCos(float.DegreesToRadians(_angle));
                var length = (MathF.Abs(sin) + MathF.Abs(cos)) / 2;
                var half = new SKPoint(cos * length, -sin * length);
                return SKShader.CreateLinearGradient(centre - half, centre + half, colors, null, null, SKShaderTileMode.Clamp, fromUnitSquare);
            default:
                return StretchedPixels(Array.ConvertAll(_colors, color => color.ToSkia()), fromUnitSquare);
        }
    }

    /// <summary>
    /// The colours for the GPU, two of them given as three with the third halfway: it links a program for each kind of
    /// spread of colours, and again for each kind of shape that it fills, and the gradients here have both two and three.
    /// Halfway in floats, the two halves run exactly as the whole would.
    /// </summary>
    private SKColorF[] Stops()
    {
        var colors = Array.ConvertAll(_colors, color => (SKColorF)color.ToSkia());
        if (colors.Length != 2)
        {
            return colors;
        }

        var (from, to) = (colors[0], colors[1]);
        return [from, new SKColorF((from.Red + to.Red) / 2, (from.Green + to.Green) / 2, (from.Blue + to.Blue) / 2, (from.Alpha + to.Alpha) / 2), to];
    }

    /// <summary>A ring for each colour, and one more on the square's edge.</summary>
    private (Vector2, Color) OnRing(int ring, int spoke)
    {
        var (y, x) = float.SinCosPi(2f * spoke / Spokes);
        var reach = ring < _colors.Length ? ring / (_colors.Length - 1f) : 1 / Math.Max(MathF.Abs(x), MathF.Abs(y));
        return (new Vector2(x, y) * reach, _colors[Math.Min(ring, _colors.Length - 1)]);
    }

    private (Vector2, Color) OnBand(int band, int side)
    {
        var (sin, cos) = float.SinCosPi(_angle / 180);
        var (along, across) = ((2f * band / (_colors.Length - 1)) - 1, (2 * side) - 1);
        return ((new Vector2(cos, -sin) * along) + (new Vector2(sin, cos) * across), _colors[band]);
    }

    private (Vector2, Color) BetweenCorners(int row, int column)
    {
        var share = new Vector2(column, row) / CornerSteps;
        var color = Color.Lerp(Color.Lerp(_colors[0], _colors[1], share.X), Color.Lerp(_colors[2], _colors[3], share.X), share.Y);
        return ((share * 2) - Vector2.One, color);
    }

    /// <summary>Four pixels whose centres lie on the corners, blended by the sampler.</summary>
    private static SKShader StretchedPixels(SKColor[] colors, SKMatrix fromUnitSquare)
    {
        using var bitmap = new SKBitmap(2, 2) { Pixels = colors };
        using var image = SKImage.FromBitmap(bitmap);
        var matrix = fromUnitSquare.PreConcat(SKMatrix.CreateTranslation(-0.5f, -0.5f));
        return image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear), matrix);
    }
}

/// <summary>Keeps a Skia object until the values that it was made from change.</summary>
internal struct Cached<TKey, TValue> where TValue : class?, IDisposable?
{
    private TKey _key;
    private TValue? _value;

    public TValue Get(TKey key, Func<TKey, TValue> create)
    {
        if (_value is null || !EqualityComparer<TKey>.Default.Equals(key, _key))
        {
            _value?.Dispose();
            (_key, _value) = (key, create(key));
        }

        return _value;
    }

    public void Release()
    {
        _value?.Dispose();
        _value = default;
    }
}
