/*
 * Collects what one view has to draw by walking the scene tree from a root, posing animators on
 * the way and turning meshes and lights into the eye's space. Each gathering replaces the last
 * one's content, so a caller must finish with the shared list before anything gathers again.
 * Coverage then works on the gathered items to find the pixels worth rendering.
 */
using SkiaSharp;

namespace Corvane.Engine;

internal readonly record struct DrawItem(Mesh Mesh, Matrix4x4 ToEye, Color Tint, Picture? Texture);

internal enum ModelLayers
{
    All,
    Backdrop,
    Foreground,
}

/// <summary>The meshes and lights of one view, in the eye's space.</summary>
internal sealed class DrawList
{
    /// <summary>
    /// Also the length of both light arrays; lights found after these slots are full are ignored.
    /// </summary>
    public const int MostLights = 3;

    private const float StudioIntensity = 1.25f;

    private static readonly Vector3 TowardsStudioLight = Vector3.Normalize(new Vector3(-0.5f, 0.6f, -0.7f));

    private Matrix4x4 _view;
    private ModelLayers _layers;
    private int _lights;

    /// <summary>Views are drawn one after another, so one list serves them all.</summary>
    public static DrawList Shared { get; } = new();

    public List<DrawItem> Items { get; } = [];

    /// <summary>The directions towards the lights.</summary>
    public Vector3[] LightDirections { get; } = new Vector3[MostLights];

    public Vector3[] LightColors { get; } = new Vector3[MostLights];

    /// <summary>Whether a clip will show something else in the next frame.</summary>
    public bool IsMoving { get; private set; }

    /// <summary>Poses and lists everything under <paramref name="root"/> that belongs to no view or space further down.</summary>
    public void Gather(SceneObject root, Matrix4x4 view, bool studioLight, ModelLayers layers)
    {
        (_view, _layers, _lights, IsMoving) = (view, layers, 0, false);
        Items.Clear();
        // Unused slots must not keep the last view's colours. Their old directions stay, but with
        // a colour of zero.
        Array.Clear(LightColors);
        if (studioLight)
        {
            // Added untransformed, so it stays fixed relative to the eye, and first, which leaves
            // two slots for the scene's lights.
            AddLight(TowardsStudioLight, new Vector3(StudioIntensity));
        }

        Visit(root);
    }

    public void Add(ModelPart part, Mesh mesh, SceneObject place) =>
        Items.Add(new DrawItem(mesh, place.LocalToWorld * _view, part.Tint, part.Texture));

    /// <summary>The pixels within <paramref name="clip"/> that the meshes' boxes span.</summary>
    public SKRectI Coverage(in Matrix4x4 projection, SKRectI clip)
    {
        // Starts inside out, so the first corner sets both limits, and a list without items ends
        // up as an empty area.
        var (low, high) = (new Vector2(clip.Right, clip.Bottom), new Vector2(clip.Left, clip.Top));
        foreach (var item in Items)
        {
            var (toPixels, min, max) = (item.ToEye * projection, item.Mesh.Min, item.Mesh.Max);
            for (var i = 0; i < 8; i++)
            {
                // The bits of i choose the side on each axis: 5, binary 101, takes max X, min Y
                // and max Z.
                var corner = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
                var projected = Vector4.Transform(corner, toPixels);
                // A corner level with the eye or behind it has no usable place on the plane, so
                // the whole clip counts as covered. The negated pattern also catches NaN.
                if (projected.W is not > 0.01f)
                {
                    return clip;
                }

                var pixel = projected.AsVector2() / projected.W;
                (low, high) = (Vector2.Min(low, pixel), Vector2.Max(high, pixel));
            }
        }

        // The casts cut fractions off, so 1 is added at the far edges: 10.3 to 20.6 becomes 10 to
        // 21.
        var area = new SKRectI(
            (int)MathF.Max(low.X, clip.Left), (int)MathF.Max(low.Y, clip.Top),
            (int)MathF.Min(high.X + 1, clip.Right), (int)MathF.Min(high.Y + 1, clip.Bottom));
        return area is { Width: > 1, Height: > 1 } ? area : SKRectI.Empty;
    }

    private void Visit(SceneObject target)
    {
        // Bones are placed before the parts on this object and below are listed, since Add reads
        // their transforms at once. A backdrop pass moves no bones and leaves IsMoving false.
        if (_layers != ModelLayers.Backdrop && target.GetEnabled<Animator>() is { } animator)
        {
            animator.ApplyPose();
            IsMoving |= animator.IsMoving;
        }

        foreach (var component in target.ComponentList)
        {
            if (component is ModelPart { Enabled: true } part
                && _layers != (part.IsBackdrop ? ModelLayers.Foreground : ModelLayers.Backdrop))
            {
                part.AddTo(this);
            }
            else if (component is Light { Enabled: true, Intensity: > 0 } light)
            {
                // A light shines along its object's +z, so -z points towards it. TransformNormal
                // leaves out the view's translation, as a direction needs.
                var towards = Vector3.TransformNormal(Vector3.Transform(-Vector3.UnitZ, target.Rotation), _view);
                AddLight(towards, new Vector3(light.Color.R, light.Color.G, light.Color.B) * light.Intensity);
            }
        }

        foreach (var child in target.ChildList)
        {
            // Only children are tested, so a root that itself holds a ModelSpace is still walked.
            if (child.IsActive && child.Get<ModelView>() is null && child.Get<ModelSpace>() is null)
            {
                Visit(child);
            }
        }
    }

    private void AddLight(Vector3 towards, Vector3 color)
    {
        if (_lights < MostLights)
        {
            (LightDirections[_lights], LightColors[_lights]) = (Vector3.Normalize(towards), color);
            _lights++;
        }
    }
}
