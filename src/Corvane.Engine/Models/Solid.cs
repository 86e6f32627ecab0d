namespace Corvane.Engine;

/// <summary>
/// Something with a shape in 3D. It shows through the nearest <see cref="ModelView"/> or <see cref="ModelSpace"/> above.
/// </summary>
public abstract class ModelPart : Component
{
    /// <summary>Multiplies the mesh's colours. Its alpha fades the translucent triangles.</summary>
    public Color Tint { get; set => SetAndRedraw(ref field, value); } = Color.White;

    public Picture? Texture { get; set => SetAndRedraw(ref field, value); }

    /// <summary>
    /// Marks scenery that seldom changes and hides nothing. A <see cref="CameraView"/> keeps it in a texture of its own, so
    /// that only what moves in front of it is rendered each frame.
    /// </summary>
    public bool IsBackdrop { get; set => SetAndRedraw(ref field, value); }

    internal abstract void AddTo(DrawList list);
}

/// <summary>One mesh, placed by its object.</summary>
public sealed class Solid : ModelPart
{
    /// <summary>Lazy, so that it can be made off the main thread while the object waits to be shown.</summary>
    public Lazy<Mesh>? Mesh { get; set => SetAndRedraw(ref field, value); }

    internal override void AddTo(DrawList list)
    {
        if (Mesh is not null)
        {
            list.Add(this, Mesh.Value, Object);
        }
    }
}

/// <summary>A skin on the bones under its object. Meshes for bones that the skeleton lacks are left out.</summary>
public sealed class SkinnedSolid : ModelPart
{
    private List<(SceneObject Bone, Mesh Mesh)>? _worn;

    public Skin? Skin
    {
        get;
        set
        {
            _worn = null;
            value?.Preload();
            SetAndRedraw(ref field, value);
        }
    }

    internal override void AddTo(DrawList list)
    {
        if (Skin is null)
        {
            return;
        }

        foreach (var (bone, mesh) in _worn ??= Fit(Skin))
        {
            list.Add(this, mesh, bone);
        }
    }

    private List<(SceneObject, Mesh)> Fit(Skin skin) =>
        [.. Object.Subtree().Where(bone => skin.Meshes.ContainsKey(bone.Name)).Select(bone => (bone, skin.Meshes[bone.Name]))];
}
