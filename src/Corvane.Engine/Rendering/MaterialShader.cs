using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// A picture shader written in Skia's shading language. It samples the picture as the child <c>picture</c>, and
/// may read the rectangle that the picture fills as <c>targetRect</c> (left, top, width, height, y down).
/// </summary>
public sealed class MaterialShader
{
    internal const string Picture = "picture";
    internal const string TargetRect = "targetRect";

    private static readonly Lazy<MaterialShader> SharedColorKeyGradient = new(() => new MaterialShader(
        "Color key gradient",
        """
        uniform shader picture;
        uniform float4 targetRect;
        uniform float4 _TargetColor;
        uniform float4 _ColorTop;
        uniform float4 _ColorBottom;
        uniform float _RotationAngle;
        uniform float _Shift;
        uniform float _SizeScalar;

        half4 main(float2 p) {
            half4 c = picture.eval(p);
            if (c.a < 0.99) {
                return half4(0);
            }
            float3 d = abs(float3(c.rgb) / float(c.a) - _TargetColor.rgb);
            if (max(d.r, max(d.g, d.b)) > 1.5 / 255.0) {
                return half4(0);
            }
            float2 uv = (p - targetRect.xy) / targetRect.zw - 0.5;
            float angle = radians(_RotationAngle);
            float along = dot(uv, float2(cos(angle), sin(angle))) + _Shift;
            float t = clamp(0.5 + along / max(2.0 * _SizeScalar, 0.0001), 0.0, 1.0);
            float4 g = mix(_ColorTop, _ColorBottom, t);
            return half4(g.rgb * g.a, g.a);
        }
        """,
        new Dictionary<string, Vector4>
        {
            ["_TargetColor"] = Vector4.One,
            ["_ColorTop"] = new(1, 0.3f, 0.2f, 1),
            ["_ColorBottom"] = new(1, 0.75f, 0.2f, 1),
            ["_RotationAngle"] = new(90, 0, 0, 0),
            ["_Shift"] = Vector4.Zero,
            ["_SizeScalar"] = new(0.5f, 0, 0, 0),
        }));

    /// <param name="defaults">The value of each parameter, a colour's channels or a float in X.</param>
    public MaterialShader(string name, string source, IReadOnlyDictionary<string, Vector4> defaults)
    {
        Name = name;
        Effect = SKRuntimeEffect.CreateShader(source, out var errors)
            ?? throw new ArgumentException($"The shader '{name}' does not compile: {errors}", nameof(source));
        Uniforms = [.. Effect.Uniforms.Select(uniform => (uniform, SizeOf(source, uniform)))];
        Defaults = defaults;
    }

    /// <summary>
    /// Shows only the pixels of the picture that equal <c>_TargetColor</c>, filled with a gradient from
    /// <c>_ColorTop</c> to <c>_ColorBottom</c>. The gradient runs through the picture's centre at
    /// <c>_RotationAngle</c> degrees (clockwise from the right, y down), moved along itself by <c>_Shift</c> and
    /// spread over twice <c>_SizeScalar</c>, all in parts of the picture's size.
    /// </summary>
    public static MaterialShader ColorKeyGradient => SharedColorKeyGradient.Value;

    public string Name { get; }

    internal SKRuntimeEffect Effect { get; }

    internal IReadOnlyDictionary<string, Vector4> Defaults { get; }

    /// <summary>Each uniform with its number of floats.</summary>
    internal IReadOnlyList<(string Name, int Size)> Uniforms { get; }

    private static int SizeOf(string source, string uniform)
    {
        var declaration = source.Split('\n').First(line => line.Contains($" {uniform};", StringComparison.Ordinal));
        return declaration.Contains("float4", StringComparison.Ordinal) ? 4
            : declaration.Contains("float3", StringComparison.Ordinal) ? 3
            : declaration.Contains("float2", StringComparison.Ordinal) ? 2
            : 1;
    }
}
