namespace Corvane.MobileApp.UI;

internal sealed partial class Sculpt
{
    private const int HaloSides = 40;

    /// <summary>A body through slices, one above the other.</summary>
    public void Loft(Finish finish, Vector2[] section, params Slice[] slices) =>
        AddHull(finish, [.. slices.Select(slice => Array.ConvertAll(section, slice.Place))]);

    public void Loft(Finish finish, int sides, params Slice[] slices) => Loft(finish, CrossSection.Keeled(sides), slices);

    /// <summary>A loft with open ends, whose section may have folds.</summary>
    public void Drape(Finish finish, Vector2[] section, params Slice[] slices) =>
        AddHull(finish, [.. slices.Select(slice => Array.ConvertAll(section, slice.Place))], caps: []);

    /// <summary>A limb, horn or rope through points, each with its radius.</summary>
    public void Tube(Finish finish, int sides, params (double X, double Y, double Z, double Radius)[] path)
    {
        var points = Array.ConvertAll(path, p => new Vector3((float)p.X, (float)p.Y, (float)p.Z));
        var section = CrossSection.Keeled(sides);
        var across = new Vector3(0.001f, 0.002f, 1);
        var rings = new List<Vector3[]>();
        for (var i = 0; i < points.Length; i++)
        {
            var along = Vector3.Normalize(points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)]);
            across = Vector3.Normalize(across - (along * Vector3.Dot(across, along)));
            var side = Vector3.Cross(along, across);
            rings.Add([.. section.Select(corner =>
                points[i] + (((side * corner.X) + (across * corner.Y)) * (float)path[i].Radius))]);
        }

        AddHull(finish, rings);
    }

    /// <summary>A figure given a thickness along z, with bevelled edges.</summary>
    public void Slab(Finish finish, Vector2[] figure, double thickness, double bevel = 0)
    {
        var (inner, half) = (Outline.Inset(figure, (float)bevel), thickness / 2);
        var shoulder = Math.Max(0, half - bevel);
        AddHull(finish, [Lift(inner, -half), Lift(figure, -shoulder), Lift(figure, shoulder), Lift(inner, half)],
            Outline.Triangulate(figure));
    }

    /// <summary>A figure whose facets rise to a point over its origin, in front and behind.</summary>
    public void Jewel(Finish finish, Vector2[] figure, double rise = 0.4)
    {
        var tip = new Vector2[figure.Length];
        AddHull(finish, [Lift(tip, -rise), Lift(figure, 0), Lift(tip, rise)]);
    }

    public void Box(Finish finish, double width, double height, double depth, double bevel = 0)
    {
        var (x, y, z) = (width / 2, height / 2, depth / 2);
        var section = CrossSection.Chamfered((float)(bevel / x), (float)(bevel / z));
        Loft(finish, section, (-y, x - bevel, z - bevel), (bevel - y, x, z), (y - bevel, x, z), (y, x - bevel, z - bevel));
    }

    public void Ball(Finish finish, double radius, int sides = 6) =>
        Scaled(radius).Loft(finish, sides, (-1, 0.35), (-0.42, 0.95), (0.42, 0.95), (1, 0.35));

    /// <summary>A bevelled disc that lies flat.</summary>
    public void Disc(Finish finish, double radius, double thickness, int sides = 10)
    {
        var (y, bevel) = (thickness / 2, Math.Min(radius, thickness) / 4);
        Loft(finish, sides, (-y, radius - bevel), (bevel - y, radius), (y - bevel, radius), (y, radius - bevel));
    }

    /// <summary>A pointed crystal that grows up from here.</summary>
    public void Shard(Finish finish, double length, double radius, int sides = 4) =>
        Loft(finish, sides, (0, radius * 0.55), (length * 0.66, radius), (length, 0));

    public void Spike(Finish finish, double length, double radius) => Loft(finish, 4, (0, radius), (length, 0));

    /// <summary>A ring that lies flat.</summary>
    public void Hoop(Finish finish, double radius, double thickness, int sides = 16)
    {
        Slice rim = (0, radius + thickness);
        Drape(finish, CrossSection.Keeled(sides), rim, (thickness, radius), (0, radius - thickness), (-thickness, radius), rim);
    }

    /// <summary>A veil of light or shadow around the y axis, through rings that each have their own opacity.</summary>
    public void Halo(Color color, params (double Y, double Radius, double Alpha)[] rings)
    {
        var section = CrossSection.Keeled(HaloSides);
        for (var ring = 1; ring < rings.Length; ring++)
        {
            for (var i = 0; i < HaloSides; i++)
            {
                AddFace(translucent: true, Corner(ring - 1, i), Corner(ring - 1, i + 1), Corner(ring, i + 1), Corner(ring, i));
            }
        }

        Vertex Corner(int ring, int i) => new(
            new Slice(rings[ring].Y, rings[ring].Radius, rings[ring].Radius).Place(section[i % HaloSides]),
            Vector3.UnitY, color.WithAlpha((float)rings[ring].Alpha), default, Gloss: 0, Glow: 1);
    }

    /// <summary>A piece of cloth that reaches right and down from here, and shows an upright strip of its part's texture.</summary>
    public void Cloth(float width, float height, float textureLeft, float textureRight)
    {
        Vertex[] corners = [Corner(0, 0), Corner(1, 0), Corner(1, 1), Corner(0, 1)];
        AddFace(translucent: false, corners);
        AddFace(translucent: false, [.. Enumerable.Reverse(corners).Select(corner => corner with { Normal = Vector3.UnitZ })]);

        Vertex Corner(float x, float y) => new(
            new Vector3(x * width, -y * height, 0), -Vector3.UnitZ, Color.White,
            new Vector2(float.Lerp(textureLeft, textureRight, x), y), Gloss: 0, Glow: 0.3f);
    }

    private static Vector3[] Lift(Vector2[] figure, double z) => Array.ConvertAll(figure, corner => new Vector3(corner, (float)z));

    /// <summary>Joins rings of equally many corners, and closes both ends with the given faces or, when convex, with one.</summary>
    private void AddHull(Finish finish, List<Vector3[]> rings, List<int[]>? caps = null)
    {
        var corners = rings[0].Length;
        var faces = new List<Vector3[]>();
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            faces.AddRange(Enumerable.Range(0, corners).Select(i =>
                new[] { lower[i], lower[(i + 1) % corners], upper[(i + 1) % corners], upper[i] }));
        }

        foreach (var cap in caps ?? [[.. Enumerable.Range(0, corners)]])
        {
            faces.Add([.. Enumerable.Reverse(cap).Select(i => rings[0][i])]);
            faces.Add([.. cap.Select(i => rings[^1][i])]);
        }

        AddBody(finish, faces);
    }
}
