/*
 * Holds a shader's parameter values by name, each as a four-component vector, and turns them into
 * a Skia shader when an image is painted. The set of names is fixed at construction from the
 * shader's defaults, and reading or setting any other name throws. Images register through Use; a
 * set that alters a value then tells those still alive, so they can respond to the change.
 */
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>
/// What an image draws its picture through: a shader with named parameters. Images that share one material share its
/// values; an image that needs its own takes a <see cref="Copy"/>.
/// </summary>
public sealed class ShaderMaterial
{
    private readonly Dictionary<string, Vector4> _values;
    /// <summary>
    /// Weak, so that a material shared for long does not keep its images in memory.
    /// </summary>
    private readonly List<WeakReference<Image>> _users = [];

    public ShaderMaterial(MaterialShader shader)
    {
        Shader = shader;
        _values = new Dictionary<string, Vector4>(shader.Defaults, StringComparer.Ordinal);
    }

    private ShaderMaterial(ShaderMaterial original)
    {
        Shader = original.Shader;
        // Only the values are carried over: the copy starts with no users, so images must register
        // with it themselves.
        _values = new Dictionary<string, Vector4>(original._values, StringComparer.Ordinal);
    }

    public MaterialShader Shader { get; }

    public ShaderMaterial Copy() => new(this);

    public bool HasProperty(string name) => _values.ContainsKey(name);

    public Color GetColor(string name)
    {
        var value = Get(name);
        return new Color(value.X, value.Y, value.Z, value.W);
    }

    public float GetFloat(string name) => Get(name).X;

    public void SetColor(string name, Color color) => Set(name, new Vector4(color.R, color.G, color.B, color.A));

    /// <summary>
    /// Clears the other three components, so on a colour it leaves only red.
    /// </summary>
    public void SetFloat(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    internal void Use(Image image) => _users.Add(new WeakReference<Image>(image));

    /// <summary>The shader that paints the image's pixels through this material, drawn into <paramref name="target"/>.</summary>
    internal SKShader CreateShader(SKShader picture, SKRect target)
    {
        using var uniforms = new SKRuntimeEffectUniforms(Shader.Effect);
        foreach (var (name, size) in Shader.Uniforms)
        {
            // The target rectangle comes from the draw, not the stored values: corners (10, 20)
            // and (110, 70) give (10, 20, 100, 50).
            var value = name == MaterialShader.TargetRect
                ? new Vector4(target.Left, target.Top, target.Width, target.Height)
                : Get(name);
            uniforms.Add(name, size switch
            {
                1 => value.X,
                2 => new[] { value.X, value.Y },
                3 => new[] { value.X, value.Y, value.Z },
                _ => new[] { value.X, value.Y, value.Z, value.W },
            });
        }

        using var children = new SKRuntimeEffectChildren(Shader.Effect) { { MaterialShader.Picture, picture } };
        return Shader.Effect.ToShader(uniforms, children);
    }

    private Vector4 Get(string name) =>
        _values.TryGetValue(name, out var value) ? value : throw new KeyNotFoundException($"The shader '{Shader.Name}' has no '{name}'.");

    private void Set(string name, Vector4 value)
    {
        if (!_values.TryGetValue(name, out var old))
        {
            throw new KeyNotFoundException($"The shader '{Shader.Name}' has no '{name}'.");
        }

        if (old == value)
        {
            return;
        }

        _values[name] = value;
        // Dead entries are swept only here, when a value really changes.
        _users.RemoveAll(user => !user.TryGetTarget(out _));
        foreach (var user in _users)
        {
            if (user.TryGetTarget(out var image))
            {
                // Must not lead back to Use on this material, since adding to the list during the
                // loop throws.
                image.MaterialChanged();
            }
        }
    }
}
