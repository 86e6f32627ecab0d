namespace Corvane.MobileApp.UI;

/// <summary>
/// A place at which faceted shapes are added to meshes. Moving, turning or mirroring it gives a new place, so parts are
/// written where they are simplest. y is up and the front is towards -z.
/// </summary>
internal sealed partial class Sculpt
{
    private static readonly Dictionary<string, Lazy<Mesh>> Meshes = [];

    private readonly (Clay Clay, Matrix4x4 Matrix)[] _places;

    public Sculpt(Clay clay) => _places = [(clay, Matrix4x4.Identity)];

    private Sculpt(IEnumerable<(Clay, Matrix4x4)> places) => _places = [.. places];

    /// <summary>Here and, with left and right exchanged, on the other side.</summary>
    public Sculpt Mirrored => And(Scaled(-1, 1, 1));

    /// <summary>An object that shows a sculpture. Its mesh is made once, on another thread, and kept under the unique name.</summary>
    public static SceneObject Part(string name, Action<Sculpt> shape)
    {
        if (!Meshes.TryGetValue(name, out var mesh))
        {
            Meshes[name] = mesh = new Lazy<Mesh>(() => MeshOf(shape));
            Preloader.Request(mesh);
        }

        return Node(name).With(new Solid { Mesh = mesh });
    }

    public Sculpt And(Sculpt other) => new(_places.Concat(other._places));

    public Sculpt At(double x, double y, double z = 0) => Within(Matrix4x4.CreateTranslation((float)x, (float)y, (float)z));

    /// <summary>In degrees about z, then x, then y. Positive z tips the top to the left, positive x tips it back.</summary>
    public Sculpt Turned(float x = 0, float y = 0, float z = 0) =>
        Within(Matrix4x4.CreateFromQuaternion(Maths.Euler(new Vector3(x, y, z))));

    public Sculpt Scaled(double factor) => Scaled(factor, factor, factor);

    public Sculpt Scaled(double x, double y, double z) => Within(Matrix4x4.CreateScale((float)x, (float)y, (float)z));

    /// <summary>So many times, evenly around the y axis.</summary>
    public Sculpt Around(int count) => Each(Enumerable.Range(0, count), (place, i) => place.Turned(y: 360f * i / count));

    /// <summary>Once for each angle about the z axis.</summary>
    public Sculpt Fanned(params float[] angles) => Each(angles, (place, angle) => place.Turned(z: angle));

    public Sculpt Each<T>(IEnumerable<T> values, Func<Sculpt, T, Sculpt> place) =>
        new(values.SelectMany(value => place(this, value)._places));

    private static Mesh MeshOf(Action<Sculpt> shape)
    {
        var clay = new Clay();
        shape(new Sculpt(clay));
        return clay.ToMesh();
    }

    private Sculpt Within(Matrix4x4 matrix) => new(_places.Select(place => (place.Clay, matrix * place.Matrix)));

    /// <summary>Adds a closed body. Its faces share one winding, and are turned outwards here whichever that is.</summary>
    private void AddBody(Finish finish, List<Vector3[]> faces)
    {
        var heights = faces.SelectMany(face => face).Select(corner => corner.Y).ToList();
        var (bottom, top) = (heights.Min(), heights.Max());
        var volume = faces.Sum(face => Vector3.Dot(face[0], AreaOf(face)));
        foreach (var (clay, matrix) in _places)
        {
            foreach (var face in faces)
            {
                Vector3[] corners = volume * matrix.GetDeterminant() < 0 ? [.. Enumerable.Reverse(face)] : face;
                var placed = Array.ConvertAll(corners, corner => Vector3.Transform(corner, matrix));
                var normal = Vector3.Normalize(AreaOf(placed));
                clay.AddFace(translucent: false, [.. corners.Select((corner, i) => new Vertex(
                    placed[i], normal, Color.Lerp(finish.Bottom, finish.Top, Maths.InverseLerp(bottom, top, corner.Y)),
                        default, finish.Gloss, finish.Glow))]);
            }
        }
    }

    private void AddFace(bool translucent, params Vertex[] corners)
    {
        foreach (var (clay, matrix) in _places)
        {
            clay.AddFace(translucent,
                Array.ConvertAll(corners, corner => corner with { Position = Vector3.Transform(corner.Position, matrix) }));
        }
    }

    private static Vector3 AreaOf(Vector3[] face) =>
        face.Select((corner, i) => Vector3.Cross(corner - face[0], face[(i + 1) % face.Length] - face[0])).Aggregate(Vector3.Add);
}

/// <summary>The triangles of one mesh while it is being sculpted.</summary>
internal sealed class Clay
{
    private readonly List<Vertex> _opaque = [];
    private readonly List<Vertex> _translucent = [];

    /// <summary>Adds a convex face, less the triangles that have shrunk to a line at a shape's tip.</summary>
    public void AddFace(bool translucent, Vertex[] corners)
    {
        for (var i = 2; i < corners.Length; i++)
        {
            var (a, b, c) = (corners[0], corners[i - 1], corners[i]);
            if (Vector3.Cross(b.Position - a.Position, c.Position - a.Position).LengthSquared() > 1e-14f)
            {
                (translucent ? _translucent : _opaque).AddRange(a, b, c);
            }
        }
    }

    public Mesh ToMesh() => new(_opaque, _translucent);
}
