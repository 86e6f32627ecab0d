using System.Globalization;
using System.Text;

namespace Corvane.MobileApp;

/// <summary>
/// Draws one boss from its figure: a body of tapering limbs on bones set by the pose, a chest and a head turned three
/// quarters, so that the near side is wide and the far side narrow and in shade, and the pieces it wears. Every shape
/// is cut into facets, each shaded by how it faces the light from the upper left, so that no part is one flat plate.
/// </summary>
internal sealed class BossPainter
{
    private const float Height = 240;

    /// <summary>Heads, and all they wear, are drawn larger than the body's measures give them, as the champions' are.</summary>
    public const float HeadScale = 1.25f;

    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, -0.83f));

    private readonly BossFigure _figure;
    private readonly uint _trim;
    private readonly uint _rim;
    private readonly Dictionary<string, Frame> _bones = [];
    private readonly List<(int Z, int Order, string Svg)> _layers = [];
    private readonly int _near;

    private BossPainter(BossFigure figure, uint trim, uint rim)
    {
        (_figure, _trim, _rim) = (figure, trim, rim);
        _near = figure.Pose.Turn >= 0 ? -1 : 1;
    }

    /// <summary>Where the head stands, and its radius: the head's picture is cut around it.</summary>
    public Vector2 HeadCentre { get; private set; }

    /// <summary>The figure's shapes, back to front.</summary>
    public static (string Body, Vector2 Head) Paint(BossFigure figure, uint trim, uint rim)
    {
        var painter = new BossPainter(figure, trim, rim);
        painter.Rig();
        painter.Dress();
        var body = string.Concat(painter._layers.OrderBy(layer => layer.Z).ThenBy(layer => layer.Order).Select(layer => layer.Svg));
        return (body, painter.HeadCentre);
    }

    private BossBuild Build => _figure.Build;

    /// <summary>Sets the bones where the pose puts them and draws the body on them.</summary>
    private void Rig()
    {
        var pose = _figure.Pose;
        var lean = pose.Lean * MathF.PI / 180;
        var across = new Vector2(MathF.Cos(lean), MathF.Sin(lean));
        var down = new Vector2(-MathF.Sin(lean), MathF.Cos(lean));
        var hips = new Vector2(100, Build.Hips);
        var neck = hips - (down * Build.Torso);
        var bodyTurn = MathF.Sin(pose.Body * MathF.PI / 180);
        _bones["torso"] = new Frame(neck, across, down, 30, 1, Turned(Build.Shoulders, bodyTurn));
        _bones["hips"] = new Frame(hips, across, down, 31, 1, Turned(Build.HipWidth, bodyTurn * 0.6f));

        var tilt = (pose.Lean + pose.Tilt) * MathF.PI / 180;
        var headDown = new Vector2(-MathF.Sin(tilt), MathF.Cos(tilt));
        HeadCentre = neck - (down * Build.Neck) - (headDown * Build.Head * HeadScale * 0.8f);
        var headTurn = MathF.Sin(pose.Turn * MathF.PI / 180);
        _bones["head"] = new Frame(HeadCentre, new Vector2(headDown.Y, -headDown.X) * HeadScale, headDown * HeadScale, 40, 1, Turned(Build.Head, headTurn));

        foreach (var side in new[] { _near, -_near })
        {
            var near = side == _near;
            var (suffix, dim) = near ? ("N", 1f) : ("F", 0.8f);
            var reach = near ? 1 : 1 - (0.3f * MathF.Abs(bodyTurn));
            var shoulder = neck + (across * side * Build.Shoulders * reach * 0.9f) + (down * 6);
            Limb(side, suffix, dim, near ? 50 : 10, shoulder, near ? pose.NearArm : pose.FarArm, Build.Arm, ("upper", "fore", "hand"));
            // The feet stand inside the picture, whatever the legs' lengths: under the fade at its lower edge.
            var hip = hips + (across * side * Build.HipWidth * reach * 0.62f);
            var fit = Math.Min(1, (Height - 20 - hip.Y) / (Build.Leg[0] + Build.Leg[1]));
            float[] leg = [Build.Leg[0] * fit, Build.Leg[1] * fit, .. Build.Leg[2..]];
            Limb(side, suffix, dim, near ? 25 : 20, hip, near ? pose.NearLeg : pose.FarLeg, leg, ("thigh", "shin", "foot"));
        }

        Tapered(neck + (down * 4), HeadCentre, Build.Head * 0.42f, Build.Head * 0.36f, Colour(Wears("neck", "skin")), 1, 38);
        var (shoulders, waist, hipWidth, torso) = (Build.Shoulders, Build.Waist, Build.HipWidth, Build.Torso);
        Shape(_bones["torso"], Symmetric((0, -3), (shoulders * 0.45f, -3), (shoulders, 4), (shoulders * 0.98f, 15),
            (waist, torso * 0.72f), (hipWidth * 1.02f, torso)), Wears("torso", "metal"));
        Shape(_bones["hips"], Symmetric((0, -10), (hipWidth * 1.02f, -10), (hipWidth * 1.1f, 6), (hipWidth * 0.5f, 13), (0, 15)),
            Wears("hips", "cloth"));
        if (_figure.Face.Skull)
        {
            var jaw = Build.Jaw;
            // The skull's facets meet at the nose, where the turn has put it, so that the face reads as turned.
            var head = _bones["head"];
            Shape(head, [.. Symmetric((0, -1.08f), (0.6f, -0.96f), (0.95f, -0.5f), (1, 0), (0.93f, 0.4f), (jaw, 0.78f),
                (0.34f, 1.02f), (0, 1.07f)).Select(point => point * Build.Head)], "skin", head.Map(new Vector2(0, Build.Head * 0.2f)));
        }

        BossFeatures.Draw(this);
    }

    /// <summary>An arm or a leg: two tapering parts from its joint and an end, each a bone that pieces can sit on.</summary>
    private void Limb(int side, string suffix, float dim, int z, Vector2 from, float[] angles, float[] sizes, (string, string, string) names)
    {
        var first = angles[0] * MathF.PI / 180;
        var second = first + (angles.ElementAtOrDefault(1) * MathF.PI / 180);
        var (along, turned) = (Direction(side, first), Direction(side, second));
        var joint = from + (along * sizes[0]);
        var end = joint + (turned * sizes[1]);
        var (upper, lower, tip) = names;
        _bones[upper + suffix] = new Frame(from, Outward(side, first), along, z, dim);
        _bones[lower + suffix] = new Frame(joint, Outward(side, second), turned, z, dim);
        _bones[tip + suffix] = new Frame(end, Outward(side, second), turned, z + 2, dim);
        Tapered(from, joint, sizes[2], sizes[3] * 1.05f, Colour(Wears(upper, "skin")), dim, z);
        Tapered(joint, end, sizes[3], sizes[4], Colour(Wears(lower, "skin")), dim, z + 1);
        var size = tip == "hand" ? Build.Hand : sizes[4] * 1.2f;
        var wear = Wears(tip, tip == "hand" ? "skin" : "dark");
        var shape = tip == "hand"
            ? Of((-0.7f, -0.2f), (0.1f, -0.5f), (0.85f, -0.1f), (1, 0.7f), (0.6f, 1.3f), (-0.3f, 1.45f), (-0.95f, 0.9f))
            : Of((-0.9f, -0.2f), (0.9f, -0.4f), (2.4f, 0.5f), (2.6f, 1), (-1, 1));
        Shape(_bones[tip + suffix], [.. shape.Select(point => point * size)], wear);
    }

    /// <summary>Puts on the figure's pieces, each on its bone, mirrored when the piece asks.</summary>
    private void Dress()
    {
        foreach (var piece in _figure.Pieces)
        {
            foreach (var bone in Bones(piece.On))
            {
                var frame = _bones[bone];
                var z = piece.Z == 0 ? frame.Z + 1 : piece.Z;
                foreach (var flip in piece.Mirror ? new[] { 1f, -1f } : [1f])
                {
                    var placed = frame with { Z = z };
                    Vector2 Local(float x, float y) => new(x * flip, y);
                    if (piece.Poly is { } poly)
                    {
                        Shape(placed, [.. Points(poly).Select(point => Local(point.X, point.Y))], piece.As);
                    }
                    else if (piece.Rod is { } rod)
                    {
                        var numbers = Numbers(rod);
                        var (a, b) = (placed.Map(Local(numbers[0], numbers[1])), placed.Map(Local(numbers[2], numbers[3])));
                        var end = numbers.Length > 5 ? numbers[5] : numbers[4];
                        Tapered(a, b, numbers[4], end, Colour(piece.As), frame.Dim, z);
                    }
                    else if (piece.Spikes is { } spikes)
                    {
                        Row(placed, Numbers(spikes), piece.As, flip);
                    }
                }
            }
        }
    }

    private IEnumerable<string> Bones(string on) =>
        _bones.ContainsKey(on) ? [on] : [on + "F", on + "N"];

    private string Wears(string part, string otherwise) => Build.Wear.GetValueOrDefault(part, otherwise);

    internal Frame Bone(string name) => _bones[name];

    internal BossFigure Figure => _figure;

    internal uint Colour(string role) =>
        _figure.Colours.TryGetValue(role, out var hex) ? uint.Parse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture)
        : role switch { "dark" => 0x1A1F3Au, "light" => 0xE8E2D0u, "glow" => 0xFFD866u, _ => 0x8090A8u };

    internal void Add(int z, string svg) => _layers.Add((z, _layers.Count, svg));

    /// <summary>A polygon in a bone's frame, cut into facets; a glowing one shines instead, with a halo.</summary>
    internal void Shape(Frame frame, Vector2[] local, string role, Vector2? apex = null)
    {
        var points = local.Select(frame.Map).ToArray();
        var colour = Colour(role);
        if (role == "glow")
        {
            var centre = Centre(points);
            var reach = Math.Clamp(Span(points), 4, 16);
            Add(frame.Z, Invariant($"<circle cx=\"{centre.X:0.#}\" cy=\"{centre.Y:0.#}\" r=\"{reach:0.#}\" fill=\"url(#halo)\" opacity=\".55\"/>"));
        }

        Add(frame.Z, Gem(points, colour, role == "glow" ? 1.15f : frame.Dim, role == "glow", apex));
        if (role == "metal" && Span(points) >= 8)
        {
            Add(frame.Z, Invariant($"<polygon points=\"{Join(points)}\" fill=\"none\" stroke=\"{Hex(Shade(_trim, 1.1f))}\" stroke-opacity=\".75\" stroke-width=\".8\" stroke-linejoin=\"round\"/>"));
        }
    }

    /// <summary>
    /// A limb or rod from one point to another, tapering from one radius to the other: three facets along it, the one
    /// turned to the light lit, the middle one facing the viewer, the other in shade, and rounded ends that overlap the
    /// part they join so that no joint shows a seam.
    /// </summary>
    internal void Tapered(Vector2 from, Vector2 to, float start, float end, uint colour, float dim, int z)
    {
        var along = to - from;
        if (along.LengthSquared() < 0.01f)
        {
            return;
        }

        along = Vector2.Normalize(along);
        var side = new Vector2(-along.Y, along.X);
        Vector2[] Cap(Vector2 centre, float radius, Vector2 outwards) =>
            [.. Enumerable.Range(0, 5).Select(step => centre + (Rotate(side, outwards, step / 4f) * radius))];
        var outline = Cap(to, end, along).Concat(Cap(from, start, -along).Reverse()).ToArray();
        var text = new StringBuilder();
        text.Append(Invariant($"<polygon points=\"{Join(outline)}\" fill=\"{Hex(Shade(colour, 0.95f * dim))}\"/>"));
        foreach (var (share, facing) in new[] { (1f, side), (-1f, -side) })
        {
            var strip = new[] { from + (side * start * share), to + (side * end * share), to + (side * end * share * 0.3f), from + (side * start * share * 0.3f) };
            text.Append(Invariant($"<polygon points=\"{Join(strip)}\" fill=\"{Hex(Shade(colour, Lit(facing, 0.9f) * dim))}\"/>"));
        }

        text.Append(Edges(outline, Centre(outline), dim, glows: false));
        Add(z, text.ToString());
    }

    /// <summary>A row of spikes, from one point to another: leaves, strands of a beard, points of a crown, flames.</summary>
    private void Row(Frame frame, float[] numbers, string role, float flip)
    {
        var (from, to) = (new Vector2(numbers[0] * flip, numbers[1]), new Vector2(numbers[2] * flip, numbers[3]));
        var (count, length, angle) = ((int)numbers[4], numbers[5], numbers[6]);
        var width = Vector2.Distance(from, to) / count * 0.62f;
        var across = Vector2.Normalize(to - from);
        for (var index = 0; index < count; index++)
        {
            var share = (index + 0.5f) / count;
            var sway = (((index * 7) % 5) - 2) * 6f;
            var heading = flip * (angle + sway + ((share - 0.5f) * numbers.ElementAtOrDefault(7))) * MathF.PI / 180;
            var tall = length * (0.78f + (0.22f * MathF.Abs(MathF.Sin(index * 2.3f))));
            var foot = Vector2.Lerp(from, to, share);
            var tip = foot + (new Vector2(MathF.Sin(heading), -MathF.Cos(heading)) * tall);
            Shape(frame, [foot - (across * width), tip, foot + (across * width)], role);
        }
    }

    /// <summary>
    /// A polygon cut as a stone is: an outer ring of facets each shaded by the way its edge faces, and an inner ring,
    /// nearer facing the viewer, shaded less; a small one is a fan; all with a lit edge, a rim of the tier's glow on the
    /// edges in shade and a thin outline.
    /// </summary>
    private string Gem(Vector2[] points, uint colour, float dim, bool glows, Vector2? peak = null)
    {
        var text = new StringBuilder();
        var centre = Centre(points);
        var span = Span(points);
        var apex = peak ?? centre + (Light * span * 0.08f);
        text.Append(Invariant($"<polygon points=\"{Join(points)}\" fill=\"{Hex(Shade(colour, dim))}\"/>"));
        var inner = points.Select(point => apex + ((point - apex) * (span >= 14 ? 0.55f : 0))).ToArray();
        for (var index = 0; index < points.Length; index++)
        {
            var next = (index + 1) % points.Length;
            var (a, b) = (points[index], points[next]);
            if ((b - a).LengthSquared() < 0.01f)
            {
                continue;
            }

            var facing = Normal(a, b, centre);
            var fill = Hex(Shade(colour, Lit(facing, glows ? 0.4f : 1) * dim));
            text.Append(Invariant($"<polygon points=\"{Join([a, b, inner[next], inner[index]])}\" fill=\"{fill}\" stroke=\"{fill}\" stroke-width=\".3\" stroke-linejoin=\"round\"/>"));
            if (span >= 14)
            {
                var face = Hex(Shade(colour, Lit(facing, glows ? 0.15f : 0.4f) * dim * 1.04f));
                text.Append(Invariant($"<polygon points=\"{Join([apex, inner[index], inner[next]])}\" fill=\"{face}\" stroke=\"{face}\" stroke-width=\".3\" stroke-linejoin=\"round\"/>"));
            }
        }

        text.Append(Edges(points, centre, dim, glows));
        return text.ToString();
    }

    private string Edges(Vector2[] points, Vector2 centre, float dim, bool glows)
    {
        var text = new StringBuilder();
        for (var index = 0; index < points.Length && Span(points) >= 5; index++)
        {
            var (a, b) = (points[index], points[(index + 1) % points.Length]);
            if ((b - a).LengthSquared() < 2)
            {
                continue;
            }

            var facing = Vector2.Dot(Normal(a, b, centre), Light);
            if (facing > 0.45f)
            {
                text.Append(Line(a, b, 0xFFFFFF, 0.45f * facing * dim, 0.7f));
            }
            else if (facing < -0.4f)
            {
                text.Append(Line(a, b, glows ? 0xFFFFFF : _rim, 0.55f * -facing, 0.9f));
            }
        }

        return text.Append(Invariant($"<polygon points=\"{Join(points)}\" fill=\"none\" stroke=\"#0a0620\" stroke-opacity=\".5\" stroke-width=\".6\" stroke-linejoin=\"round\"/>")).ToString();
    }

    /// <summary>How bright a facet is that faces this way: up to the left brighter, down to the right darker.</summary>
    private static float Lit(Vector2 facing, float strength) => 0.96f + (0.42f * strength * Vector2.Dot(facing, Light));

    /// <summary>
    /// Turns a head or a chest about its upright axis: what lies across its middle moves the way it turns, and less the
    /// nearer it lies to the edge, so that the outline keeps its width while the far side is narrowed.
    /// </summary>
    private static Func<float, float> Turned(float radius, float turn) => x =>
    {
        var share = x / radius;
        return MathF.Abs(share) >= 1 ? x : x + (radius * turn * (1 - (share * share)));
    };

    private static Vector2 Direction(int side, float angle) => new(side * MathF.Sin(angle), MathF.Cos(angle));

    private static Vector2 Outward(int side, float angle) => new(side * MathF.Cos(angle), -MathF.Sin(angle));

    private static Vector2 Rotate(Vector2 from, Vector2 through, float share)
    {
        // A quarter turn per half: from the side, through the end, to the other side.
        var angle = share * MathF.PI;
        return (from * MathF.Cos(angle)) + (through * MathF.Sin(angle));
    }

    private static Vector2 Normal(Vector2 from, Vector2 to, Vector2 centre)
    {
        var along = to - from;
        var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
        return Vector2.Dot(normal, ((from + to) / 2) - centre) < 0 ? -normal : normal;
    }

    internal static Vector2 Centre(Vector2[] points) => points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;

    internal static float Span(Vector2[] points) =>
        Math.Max(points.Max(point => point.X) - points.Min(point => point.X), points.Max(point => point.Y) - points.Min(point => point.Y));

    internal static Vector2[] Of(params (float X, float Y)[] points) => [.. points.Select(point => new Vector2(point.X, point.Y))];

    /// <summary>A figure from its right half, top to bottom.</summary>
    internal static Vector2[] Symmetric(params (float X, float Y)[] right) =>
        Of([.. right, .. right.Where(point => point.X != 0).Reverse().Select(point => (-point.X, point.Y))]);

    private static Vector2[] Points(string text) =>
        [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(','))
            .Select(pair => new Vector2(float.Parse(pair[0], CultureInfo.InvariantCulture), float.Parse(pair[1], CultureInfo.InvariantCulture)))];

    private static float[] Numbers(string text) =>
        [.. text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries).Select(number => float.Parse(number, CultureInfo.InvariantCulture))];

    internal static string Join(IEnumerable<Vector2> points) => string.Join(' ', points.Select(point => Invariant($"{point.X:0.#},{point.Y:0.#}")));

    internal static string Line(Vector2 from, Vector2 to, uint colour, float opacity, float width) =>
        Invariant($"<line x1=\"{from.X:0.#}\" y1=\"{from.Y:0.#}\" x2=\"{to.X:0.#}\" y2=\"{to.Y:0.#}\" stroke=\"{Hex(colour)}\" stroke-opacity=\"{opacity:0.##}\" stroke-width=\"{width:0.#}\" stroke-linecap=\"round\"/>");

    internal static uint Shade(uint colour, float factor)
    {
        uint Channel(int shift) => (uint)Math.Clamp(((colour >> shift) & 0xFF) * factor, 0, 255);
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    internal static uint Blend(uint from, uint to, float amount)
    {
        uint Channel(int shift) => (uint)((((from >> shift) & 0xFF) * (1 - amount)) + (((to >> shift) & 0xFF) * amount));
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    internal static string Hex(uint colour) => "#" + colour.ToString("x6", CultureInfo.InvariantCulture);

    internal static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A bone's place: its origin and axes in the picture, the layer its parts are drawn in, how far it stands in shade,
    /// and, for a head or a chest, how its turn moves what lies on it.
    /// </summary>
    internal readonly record struct Frame(Vector2 Origin, Vector2 X, Vector2 Y, int Z, float Dim, Func<float, float>? Turn = null)
    {
        public Vector2 Map(Vector2 local) => Origin + (X * (Turn?.Invoke(local.X) ?? local.X)) + (Y * local.Y);
    }
}
