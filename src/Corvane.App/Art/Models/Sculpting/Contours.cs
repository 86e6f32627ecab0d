namespace Corvane.MobileApp.UI;

/// <summary>
/// One level of a loft: its height, half width and half depth, how far back it lies, and how far its front sinks.
/// </summary>
internal readonly record struct Slice(double Y, double Width, double Depth, double Back = 0, double Dip = 0)
{
    public static implicit operator Slice((double Y, double Radius) s) => new(s.Y, s.Radius, s.Radius);

    public static implicit operator Slice((double Y, double Width, double Depth) s) => new(s.Y, s.Width, s.Depth);

    public static implicit operator Slice((double Y, double Width, double Depth, double Back) s) =>
        new(s.Y, s.Width, s.Depth, s.Back);

    public static implicit operator Slice((double Y, double Width, double Depth, double Back, double Dip) s) =>
        new(s.Y, s.Width, s.Depth, s.Back, s.Dip);

    public Vector3 Place(Vector2 point)
    {
        // Seen from the front, a dip is a straight-sided V.
        var rise = point.Y < 0 ? MathF.Abs(point.X) - 1 : point.Y;
        return new Vector3((float)(point.X * Width), (float)(Y + (rise * Dip)), (float)((point.Y * Depth) + Back));
    }
}

/// <summary>The cross-sections of lofts, as x and z within the unit square. The front is towards -z.</summary>
internal static class CrossSection
{
    /// <summary>A regular polygon with a ridge down the front.</summary>
    public static Vector2[] Keeled(int sides) => [.. Enumerable.Range(0, sides).Select(i => Corner(i, sides))];

    /// <summary>A regular polygon with a face to the front.</summary>
    public static Vector2[] Faced(int sides) => [.. Enumerable.Range(0, sides).Select(i => Corner(i + 0.5f, sides))];

    /// <summary>The front of <see cref="Keeled"/>, so many faces to either side: for plates and visors that lie on it.</summary>
    public static Vector2[] Front(int sides, int faces) =>
        [.. Enumerable.Range(-faces, (2 * faces) + 1).Select(i => Corner(i, sides))];

    /// <summary>A square whose corners are cut by shares of its half width and half depth.</summary>
    public static Vector2[] Chamfered(float x, float z) =>
        [new(1 - x, -1), new(1, z - 1), new(1, 1 - z), new(1 - x, 1),
            new(x - 1, 1), new(-1, 1 - z), new(-1, z - 1), new(x - 1, -1)];

    private static Vector2 Corner(float index, int sides) => new(float.SinPi(2 * index / sides), -float.CosPi(2 * index / sides));
}

/// <summary>Flat figures in x and y, about one unit from their middle to their edge, and the geometry that raises them.</summary>
internal static class Outline
{
    public static readonly Vector2[] Diamond = Symmetric((0, 1), (0.62, 0), (0, -1));
    public static readonly Vector2[] Shield = Symmetric((0, 1), (0.8, 0.72), (0.76, -0.25), (0, -1));
    public static readonly Vector2[] Bolt =
        Of((-0.1, 1), (0.5, 1), (0.16, 0.22), (0.56, 0.22), (-0.36, -1.1), (-0.1, -0.16), (-0.52, -0.16));
    public static readonly Vector2[] Crown = Symmetric((0, 0.9), (0.36, 0.05), (0.95, 0.65), (0.72, -0.65));

    public static readonly Vector2[] Flame = Of(
        (0.08, 1.15), (0.34, 0.36), (0.6, 0.62), (0.74, -0.16), (0.46, -0.7),
            (0, -0.88), (-0.5, -0.68), (-0.74, -0.1), (-0.54, 0.5), (-0.32, 0.3));

    public static Vector2[] Of(params (double X, double Y)[] points) =>
        [.. points.Select(p => new Vector2((float)p.X, (float)p.Y))];

    /// <summary>A figure from its right half, top to bottom.</summary>
    public static Vector2[] Symmetric(params (double X, double Y)[] right) =>
        Of([.. right, .. right.Where(point => point.X != 0).Reverse().Select(point => (-point.X, point.Y))]);

    public static Vector2[] Star(int points, float inner) =>
        [.. CrossSection.Keeled(2 * points).Select((corner, i) => corner * (i % 2 == 0 ? -1 : -inner))];

    /// <summary>The figure with every edge moved inwards.</summary>
    public static Vector2[] Inset(Vector2[] figure, float distance)
    {
        var winding = Winding(figure);
        return [.. figure.Select((corner, i) =>
        {
            var before = Vector2.Normalize(corner - figure[(i + figure.Length - 1) % figure.Length]);
            var after = Vector2.Normalize(figure[(i + 1) % figure.Length] - corner);
            var mitre = (before + after) / Math.Max(0.25f, 1 + Vector2.Dot(before, after));
            return corner + (new Vector2(-mitre.Y, mitre.X) * winding * distance);
        })];
    }

    /// <summary>Cuts a figure into triangles, ear by ear. They are its corners' indices, in its own winding.</summary>
    public static List<int[]> Triangulate(Vector2[] figure)
    {
        var winding = Winding(figure);
        var left = Enumerable.Range(0, figure.Length).ToList();
        var triangles = new List<int[]>();
        while (left.Count >= 3)
        {
            var ear = left.Select((corner, i) =>
                new[] { left[(i + left.Count - 1) % left.Count], corner, left[(i + 1) % left.Count] }).First(IsEar);
            triangles.Add(ear);
            left.Remove(ear[1]);
        }

        return triangles;

        bool IsEar(int[] ear) => Side(ear[0], ear[1], ear[2]) >= 0 && !left.Except(ear).Any(other => Touches(ear, other));

        bool Touches(int[] ear, int point) => Enumerable.Range(0, 3).All(i => Side(ear[i], ear[(i + 1) % 3], point) >= 0);

        float Side(int from, int to, int point) => winding * Vector2.Cross(figure[to] - figure[from], figure[point] - figure[from]);
    }

    private static int Winding(Vector2[] figure) =>
        Math.Sign(figure.Select((corner, i) => Vector2.Cross(corner, figure[(i + 1) % figure.Length])).Sum());
}
