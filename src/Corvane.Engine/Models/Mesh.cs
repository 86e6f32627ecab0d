namespace Corvane.Engine;

/// <summary>A corner of a triangle.</summary>
/// <param name="Position">In the space of the object that shows the mesh.</param>
/// <param name="Normal">Points out of the solid.</param>
/// <param name="Color">Its alpha counts in a mesh's translucent triangles only.</param>
/// <param name="Uv">The place in a texture, from its upper left corner.</param>
/// <param name="Gloss">How strongly it mirrors the lights, from 0 to 1.</param>
/// <param name="Glow">How far it shines by itself, from 0 to 1.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Color Color, Vector2 Uv, float Gloss, float Glow);

/// <summary>Triangles that never change. Once drawn, a mesh stays on the graphics card: build it once and share it.</summary>
/// <remarks>
/// An opaque triangle a, b, c shows from the side to which (b - a) × (c - a) points; a translucent one from both.
/// </remarks>
public sealed class Mesh
{
    public Mesh(IReadOnlyCollection<Vertex> opaque, IReadOnlyCollection<Vertex> translucent)
    {
        Vertices = [.. opaque, .. translucent];
        OpaqueCount = opaque.Count;
        Min = Max = Vertices.FirstOrDefault().Position;
        foreach (var vertex in Vertices)
        {
            (Min, Max) = (Vector3.Min(Min, vertex.Position), Vector3.Max(Max, vertex.Position));
        }
    }

    public Vector3 Min { get; }

    public Vector3 Max { get; }

    public int TriangleCount => Vertices.Length / 3;

    internal Vertex[] Vertices { get; }

    /// <summary>How many of the vertices, from the first on, belong to opaque triangles.</summary>
    internal int OpaqueCount { get; }
}

/// <summary>The meshes that clothe a skeleton, by the names of their bones. They are built when first put on.</summary>
public sealed class Skin(Func<IReadOnlyDictionary<string, Mesh>> build)
{
    private readonly Lazy<IReadOnlyDictionary<string, Mesh>> _meshes = new(build);

    public IReadOnlyDictionary<string, Mesh> Meshes => _meshes.Value;

    internal void Preload() => Preloader.Request(_meshes);
}
