using System.Globalization;
using System.Text;

namespace Corvane.MobileApp;

/// <summary>
/// The ten arena bosses, drawn as faceted figures on a glow: each its own silhouette, in the armour of each league tier
/// from Bronze to Diamond, in full and as a head.
/// </summary>
public static class BossArt
{
    private const float Width = 200;
    private const float Height = 240;
    private const float Middle = Width / 2;

    private static readonly Dictionary<CardTier, (uint Armour, uint Glow)> TierColours = new()
    {
        [CardTier.Bronze] = (0xB8642B, 0xE08A4A),
        [CardTier.Silver] = (0xAEB8CC, 0xD6DEEE),
        [CardTier.Gold] = (0xE8A91E, 0xFFD866),
        [CardTier.Platinum] = (0x5FC9C0, 0x9FF2EA),
        [CardTier.Diamond] = (0x6E9CFF, 0xB5D0FF),
    };

    private static readonly Dictionary<(int, CardTier, bool), Picture> Drawn = [];

    public static IReadOnlyList<CardTier> Tiers { get; } =
        [CardTier.Bronze, CardTier.Silver, CardTier.Gold, CardTier.Platinum, CardTier.Diamond];

    /// <summary>The bosses' names as the server gives them to their challengers, letter for letter, in arena order.</summary>
    public static IReadOnlyList<string> GameNames { get; } =
    [
        "Gravelmaw", "Lantern Sage", "Thornqueen Ysolde", "Sekhmetra", "Nova Prime", "Stormcaller Rhun", "Old Mossheart",
        "Kage Shiro", "Duneking Osric", "The Iron Regent",
    ];

    /// <summary>In arena order: entry n - 1 guards arena n.</summary>
    public static IReadOnlyList<BossFigure> Figures { get; } = BossFigures.All;

    /// <summary>The picture models of every boss, for the boss table.</summary>
    public static List<ArenaBossIconModel> Models(IReadOnlyList<string> names) =>
    [
        .. Figures.Select((figure, index) => new ArenaBossIconModel
        {
            name = figure.Key,
            gameName = names.ElementAtOrDefault(index) ?? figure.Key,
            tieredModels =
            [
                .. Tiers.Select(tier => new TieredModel
                {
                    ourTier = tier,
                    ourTexture = Picture(index, tier, head: false),
                    ourHeadTexture = Picture(index, tier, head: true),
                }),
            ],
        }),
    ];

    public static Picture Picture(int boss, CardTier tier, bool head)
    {
        if (!Drawn.TryGetValue((boss, tier, head), out var picture))
        {
            var figure = Figures[boss];
            picture = VectorPicture.FromSvg($"bosses/{figure.Key}/{tier}{(head ? "-head" : "")}", () => Svg(figure, tier, head));
            Drawn[(boss, tier, head)] = picture;
        }

        return picture;
    }

    /// <summary>
    /// Each part stands on a soft shadow of its own and is drawn as a plate: a bevelled rim whose facets are shaded by
    /// how they face the light from the upper left, a face shaded across by a gradient, a light edge where the light
    /// strikes it, a rim of the tier's glow on the edges turned from it, and a thin dark outline. The left half stands
    /// lit and its mirror in shade. The glow and its rays fade out inside the box, and a head's crop fades out at its
    /// lower edge and sides: no edge of the picture shows. Eyes and other glowing parts carry a halo of their own.
    /// </summary>
    public static string Svg(BossFigure figure, CardTier tier, bool head)
    {
        var (armour, glow) = TierColours[tier];
        var box = head ? figure.Head : new Rect(0, 0, Width, Height);
        var (cx, cy, radius) = (box.X + (box.Width / 2), box.Y + (box.Height * 0.46f), Math.Min(box.Width, box.Height) / 2);
        var plates = new Plates(glow);
        var body = new StringBuilder();
        if (!head)
        {
            body.Append(Invariant($"<ellipse cx=\"{Middle}\" cy=\"{Height - 6}\" rx=\"{Width * 0.36f}\" ry=\"8\" fill=\"url(#shadow)\"/>"));
        }

        var (metal, cloth) = BossFigures.Palettes.GetValueOrDefault(figure.Key, (armour, glow));
        var pose = BossFigures.Poses.GetValueOrDefault(figure.Key, []);
        foreach (var part in figure.Parts)
        {
            var (left, right) = (Posed(pose, part.Points, part.Points, mirror: false), Posed(pose, part.Points, Mirrored(part.Points), mirror: true));
            var colour = part.Role switch
            {
                BossRole.Skin => figure.Skin,
                BossRole.Armour => metal,
                BossRole.Glow => figure.Eyes,
                BossRole.Dark => 0x141A3Cu,
                _ => cloth,
            };
            body.Append(plates.Plate(left, colour, lit: true, part.Role == BossRole.Glow));
            if (!part.Alone)
            {
                body.Append(plates.Plate(right, colour, lit: false, part.Role == BossRole.Glow));
            }

            // The tier's trim: a thin line of its colour along the edge of each plate of metal.
            if (part.Role == BossRole.Armour && Span(part.Points) >= 8)
            {
                body.Append(Trim(left, armour));
                if (!part.Alone)
                {
                    body.Append(Trim(right, armour));
                }
            }
        }

        // A turned limb meets the piece it turns from at a joint: an elbow or a shoulder of the boss's metal over the pivot.
        // An elbow is carried along by the turn of the shoulder after it.
        foreach (var (turn, index) in pose.Select((turn, index) => (turn, index)).Where(entry => entry.turn.Joint > 0))
        {
            var joint = Enumerable.Range(0, 8).Select(corner => turn.Pivot
                + new Vector2(turn.Joint * MathF.Cos((corner + 0.5f) * MathF.Tau / 8), turn.Joint * 0.9f * MathF.Sin((corner + 0.5f) * MathF.Tau / 8))).ToArray();
            var data = turn.Mirror ? Mirrored([turn.Pivot]) : [turn.Pivot];
            joint = Posed([.. pose.Skip(index + 1)], data, joint, turn.Mirror);
            body.Append(plates.Plate(joint, metal, lit: !turn.Mirror, glows: false)).Append(Trim(joint, armour));
        }

        if (BossFigures.Mouths.TryGetValue(figure.Key, out var mouth))
        {
            body.Append(Mouth(mouth.Centre, mouth.HalfWidth, mouth.Bend, figure.Skin));
        }

        var looking = BossFigures.Looks.GetValueOrDefault(figure.Key, 1);
        foreach (var part in figure.Parts.Where(part => part.Role == BossRole.Glow && Span(part.Points) < 30))
        {
            var eye = IsEye(figure, part);
            var left = Posed(pose, part.Points, part.Points, mirror: false);
            body.Append(eye ? Eye(left, figure.Eyes, looking) : Halo(left) + Spark(left));
            if (!part.Alone)
            {
                var right = Posed(pose, part.Points, Mirrored(part.Points), mirror: true);
                body.Append(eye ? Eye(right, figure.Eyes, looking) : Halo(right) + Spark(right));
            }
        }

        var text = new StringBuilder();
        text.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{box.X} {box.Y} {box.Width} {box.Height}\">"));
        text.Append(Invariant($"<defs><radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"{Hex(glow)}\" stop-opacity=\".85\"/><stop offset=\".45\" stop-color=\"{Hex(armour)}\" stop-opacity=\".4\"/><stop offset=\"1\" stop-color=\"{Hex(armour)}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append(Invariant($"<radialGradient id=\"rays\" gradientUnits=\"userSpaceOnUse\" cx=\"{cx}\" cy=\"{cy}\" r=\"{radius}\"><stop offset=\".2\" stop-color=\"{Hex(glow)}\" stop-opacity=\".16\"/><stop offset=\"1\" stop-color=\"{Hex(glow)}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append(Invariant($"<radialGradient id=\"halo\"><stop offset=\"0\" stop-color=\"#ffffff\" stop-opacity=\".9\"/><stop offset=\".35\" stop-color=\"{Hex(figure.Eyes)}\" stop-opacity=\".6\"/><stop offset=\"1\" stop-color=\"{Hex(figure.Eyes)}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append("<radialGradient id=\"shadow\"><stop offset=\"0\" stop-color=\"#05070f\" stop-opacity=\".7\"/><stop offset=\"1\" stop-color=\"#05070f\" stop-opacity=\"0\"/></radialGradient>");
        if (!head)
        {
            // The figure stands on no floor of the picture: its lower body fades out before the picture's edge.
            text.Append(Invariant($"<linearGradient id=\"legs\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\".72\" stop-color=\"#fff\"/><stop offset=\".97\" stop-color=\"#fff\" stop-opacity=\"0\"/></linearGradient>"));
            text.Append(Invariant($"<mask id=\"fade\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"{Width}\" height=\"{Height}\"><rect x=\"0\" y=\"0\" width=\"{Width}\" height=\"{Height}\" fill=\"url(#legs)\"/></mask>"));
        }
        else
        {
            // The crop cuts through the shoulders: they fade out before the picture's edge.
            text.Append("<radialGradient id=\"crop\" cx=\".5\" cy=\".38\" r=\".62\"><stop offset=\".62\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient>");
            text.Append(Invariant($"<mask id=\"fade\" maskUnits=\"userSpaceOnUse\" x=\"{box.X}\" y=\"{box.Y}\" width=\"{box.Width}\" height=\"{box.Height}\"><rect x=\"{box.X}\" y=\"{box.Y}\" width=\"{box.Width}\" height=\"{box.Height}\" fill=\"url(#crop)\"/></mask>"));
        }

        text.Append(plates.Definitions()).Append("</defs>");
        text.Append(Invariant($"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"{radius}\" fill=\"url(#glow)\"/>"));
        text.Append(Rays(cx, cy, radius));
        text.Append("<g mask=\"url(#fade)\">").Append(body).Append("</g>");
        return text.Append("</svg>").ToString();
    }

    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, -0.83f));

    /// <summary>
    /// A part turned as the boss's pose asks: each turn takes the parts whose centre, as the figure's data gives it,
    /// lies in its box, on its side, and turns them about its pivot, so that an arm is raised or a cape sweeps out.
    /// </summary>
    private static Vector2[] Posed(IReadOnlyList<BossTurn> pose, Vector2[] data, Vector2[] points, bool mirror)
    {
        var centre = data.Aggregate(Vector2.Zero, (sum, point) => sum + point) / data.Length;
        foreach (var turn in pose.Where(turn => turn.Mirror == mirror && turn.Parts.Contains(centre)))
        {
            var rotation = Matrix3x2.CreateRotation(turn.Degrees * MathF.PI / 180, turn.Pivot);
            points = [.. points.Select(point => Vector2.Transform(point, rotation))];
        }

        return points;
    }

    private static Vector2[] Mirrored(Vector2[] points) => [.. points.Select(point => new Vector2((2 * Middle) - point.X, point.Y))];

    /// <summary>The plates of one picture, and the gradients they share: one for each colour and side.</summary>
    private sealed class Plates(uint rim)
    {
        /// <summary>How far a plate's bevel reaches in from its edge, in the 200 by 240 box.</summary>
        private const float Bevel = 2.6f;

        private readonly Dictionary<(uint, bool), string> gradients = [];

        public string Definitions() => string.Concat(gradients.Select(entry =>
        {
            var ((colour, lit), id) = (entry.Key, entry.Value);
            var (top, bottom) = lit ? (1.16f, 0.8f) : (0.84f, 0.56f);
            return Invariant($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\".55\" y2=\"1\"><stop offset=\"0\" stop-color=\"{Hex(Shade(colour, top))}\"/><stop offset=\"1\" stop-color=\"{Hex(Shade(colour, bottom))}\"/></linearGradient>");
        }));

        public string Plate(Vector2[] points, uint colour, bool lit, bool glows)
        {
            var centre = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;
            var span = Span(points);
            var text = new StringBuilder();
            if (span >= 8)
            {
                var shadow = points.Select(point => point + new Vector2(0.8f, 2.2f));
                text.Append(Invariant($"<polygon points=\"{Points(shadow)}\" fill=\"#0a0620\" opacity=\".24\"/>"));
            }

            text.Append(Invariant($"<polygon points=\"{Points(points)}\" fill=\"url(#{Gradient(colour, lit)})\"/>"));
            var reach = points.Average(point => Vector2.Distance(point, centre));
            var inset = span < 8 || reach < 1 ? 1 : Math.Max(0.5f, 1 - (Bevel / reach));
            var inner = points.Select(point => centre + ((point - centre) * inset)).ToArray();
            for (var index = 0; inset < 1 && index < points.Length; index++)
            {
                var next = (index + 1) % points.Length;
                var (from, to) = (points[index], points[next]);
                if ((to - from).LengthSquared() < 0.01f)
                {
                    continue;
                }

                var facing = Vector2.Dot(Outward(from, to, centre), Light);
                var fill = Hex(Shade(colour, (lit ? 1.0f : 0.7f) + (0.34f * facing)));
                text.Append(Invariant($"<polygon points=\"{Point(from)} {Point(to)} {Point(inner[next])} {Point(inner[index])}\" fill=\"{fill}\" stroke=\"{fill}\" stroke-width=\".4\" stroke-linejoin=\"round\"/>"));
            }

            if (inset < 1)
            {
                text.Append(Invariant($"<polygon points=\"{Points(inner)}\" fill=\"url(#{Gradient(colour, lit)})\"/>"));
            }

            if (span >= 20 && !glows)
            {
                text.Append(Facets(inner, centre, reach));
            }

            for (var index = 0; index < points.Length && span >= 8; index++)
            {
                var (from, to) = (points[index], points[(index + 1) % points.Length]);
                if ((to - from).LengthSquared() < 4)
                {
                    continue;
                }

                var facing = Vector2.Dot(Outward(from, to, centre), Light);
                if (facing > 0.4f)
                {
                    text.Append(Line(from, to, 0xFFFFFF, (lit ? 0.6f : 0.3f) * facing, 0.8f));
                }
                else if (facing < -0.45f)
                {
                    text.Append(Line(from, to, glows ? 0xFFFFFF : rim, 0.5f * -facing, 1));
                }
            }

            text.Append(Invariant($"<polygon points=\"{Points(points)}\" fill=\"none\" stroke=\"#0a0620\" stroke-opacity=\".45\" stroke-width=\".7\" stroke-linejoin=\"round\"/>"));
            return text.ToString();
        }

        /// <summary>
        /// A large plate cut into facets as a cut stone is: the part turned from the light in shade, a corner turned to
        /// it in light. Each plate's cut leans its own way, by where it stands, so that neighbours do not line up.
        /// </summary>
        private static string Facets(Vector2[] points, Vector2 centre, float reach)
        {
            var lean = ((MathF.Abs((centre.X * 0.37f) + (centre.Y * 0.61f)) % 1) - 0.5f) * 1.1f;
            var (sin, cos) = MathF.SinCos(lean);
            var towards = new Vector2((Light.X * cos) - (Light.Y * sin), (Light.X * sin) + (Light.Y * cos));
            var shade = Clip(points, point => Vector2.Dot(point - centre, -towards) - (reach * 0.08f));
            var shine = Clip(points, point => Vector2.Dot(point - centre, towards) - (reach * 0.5f));
            var text = new StringBuilder();
            if (shade.Length >= 3)
            {
                text.Append(Invariant($"<polygon points=\"{Points(shade)}\" fill=\"#0a0620\" opacity=\".17\"/>"));
            }

            if (shine.Length >= 3)
            {
                text.Append(Invariant($"<polygon points=\"{Points(shine)}\" fill=\"#ffffff\" opacity=\".1\"/>"));
            }

            return text.ToString();
        }

        /// <summary>The part of a polygon where the measure is not below nought.</summary>
        private static Vector2[] Clip(Vector2[] points, Func<Vector2, float> measure)
        {
            var kept = new List<Vector2>();
            for (var index = 0; index < points.Length; index++)
            {
                var (from, to) = (points[index], points[(index + 1) % points.Length]);
                var (a, b) = (measure(from), measure(to));
                if (a >= 0)
                {
                    kept.Add(from);
                }

                if ((a >= 0) != (b >= 0))
                {
                    kept.Add(from + ((to - from) * (a / (a - b))));
                }
            }

            return [.. kept];
        }

        private string Gradient(uint colour, bool lit)
        {
            if (!gradients.TryGetValue((colour, lit), out var id))
            {
                gradients[(colour, lit)] = id = "plate" + gradients.Count.ToString(CultureInfo.InvariantCulture);
            }

            return id;
        }

        private static Vector2 Outward(Vector2 from, Vector2 to, Vector2 centre)
        {
            var along = to - from;
            var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
            return Vector2.Dot(normal, ((from + to) / 2) - centre) < 0 ? -normal : normal;
        }

        private static string Line(Vector2 from, Vector2 to, uint colour, float opacity, float width) =>
            Invariant($"<line x1=\"{from.X:0.#}\" y1=\"{from.Y:0.#}\" x2=\"{to.X:0.#}\" y2=\"{to.Y:0.#}\" stroke=\"{Hex(colour)}\" stroke-opacity=\"{opacity:0.##}\" stroke-width=\"{width:0.#}\" stroke-linecap=\"round\"/>");
    }

    // A small glowing part in the upper half of the head, on a face, is an eye: a gem of a crown above the face is not.
    private static bool IsEye(BossFigure figure, BossPart part)
    {
        var centre = part.Points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / part.Points.Length;
        var onFace = figure.Parts.Any(face => face.Role == BossRole.Skin && Span(face.Points) >= 14
            && centre.X > face.Points.Min(point => point.X) && centre.X < face.Points.Max(point => point.X)
            && centre.Y > face.Points.Min(point => point.Y) && centre.Y < face.Points.Max(point => point.Y));
        return Span(part.Points) < 14 && !part.Alone && centre.X < Middle - 2 && onFace
            && centre.Y > figure.Head.Y && centre.Y < figure.Head.Y + (figure.Head.Height * 0.75f);
    }

    /// <summary>An eye drawn over its facet: the white, an iris of the boss's own colour, the pupil and a spark of light.</summary>
    private static string Eye(Vector2[] points, uint iris, float looking)
    {
        var (left, right) = (points.Min(point => point.X), points.Max(point => point.X));
        var (top, bottom) = (points.Min(point => point.Y), points.Max(point => point.Y));
        var centre = new Vector2((left + right) / 2, (top + bottom) / 2);
        var (rx, ry) = (Math.Max(2.2f, (right - left) / 2), Math.Max(1.6f, (bottom - top) / 2));
        var r = Math.Min(rx, ry * 1.25f) * 0.85f;
        var look = new Vector2(0.25f * looking * rx, 0.1f * ry);
        var pupil = centre + look;
        return Invariant($"<circle cx=\"{centre.X:0.##}\" cy=\"{centre.Y:0.##}\" r=\"{Math.Max(rx, ry) * 1.9f:0.##}\" fill=\"url(#halo)\" opacity=\".35\"/>")
            + Invariant($"<ellipse cx=\"{centre.X:0.##}\" cy=\"{centre.Y:0.##}\" rx=\"{rx:0.##}\" ry=\"{ry:0.##}\" fill=\"#f4f1ea\" stroke=\"#0a0620\" stroke-opacity=\".6\" stroke-width=\".5\"/>")
            + Invariant($"<circle cx=\"{pupil.X:0.##}\" cy=\"{pupil.Y:0.##}\" r=\"{r:0.##}\" fill=\"{Hex(iris)}\"/>")
            + Invariant($"<circle cx=\"{pupil.X:0.##}\" cy=\"{pupil.Y:0.##}\" r=\"{r * 0.5f:0.##}\" fill=\"#0a0620\"/>")
            + Invariant($"<circle cx=\"{pupil.X - (r * 0.35f):0.##}\" cy=\"{pupil.Y - (r * 0.4f):0.##}\" r=\"{Math.Max(0.35f, r * 0.28f):0.##}\" fill=\"#ffffff\"/>");
    }

    /// <summary>
    /// A mouth: a lower lip of the face's colour warmed towards red, lit along its top, under a dark bent line whose
    /// corners turn the way it bends, and a light edge of the face's own colour below.
    /// </summary>
    private static string Mouth(Vector2 centre, float halfWidth, float bend, uint skin)
    {
        var (left, right) = (centre.X - halfWidth, centre.X + halfWidth);
        var (corners, middle) = (centre.Y - (bend / 2), centre.Y + (bend / 2));
        var lip = Blend(skin, 0xB0404A, 0.45f);
        var (inner, outer) = (halfWidth * 0.7f, middle + bend + 2.6f);
        return Invariant($"<path d=\"M{centre.X - inner:0.#},{corners + (bend * 0.4f) + 0.4f:0.#} Q{centre.X:0.#},{outer:0.#} {centre.X + inner:0.#},{corners + (bend * 0.4f) + 0.4f:0.#} Z\" fill=\"{Hex(lip)}\" stroke=\"{Hex(Shade(lip, 0.7f))}\" stroke-width=\".4\"/>")
            + Invariant($"<path d=\"M{centre.X - (inner * 0.5f):0.#},{middle + bend + 1.1f:0.#} L{centre.X + (inner * 0.3f):0.#},{middle + bend + 1.1f:0.#}\" stroke=\"#ffffff\" stroke-opacity=\".45\" stroke-width=\".6\" stroke-linecap=\"round\"/>")
            + Invariant($"<path d=\"M{left:0.#},{corners + 1.2f:0.#} Q{centre.X:0.#},{middle + 2.4f:0.#} {right:0.#},{corners + 1.2f:0.#}\" fill=\"none\" stroke=\"{Hex(Shade(skin, 1.3f))}\" stroke-opacity=\".7\" stroke-width=\"1\" stroke-linecap=\"round\"/>")
            + Invariant($"<path d=\"M{left:0.#},{corners:0.#} Q{centre.X:0.#},{middle + bend:0.#} {right:0.#},{corners:0.#}\" fill=\"none\" stroke=\"#2a0c14\" stroke-width=\"1.6\" stroke-linecap=\"round\"/>");
    }

    private static string Trim(Vector2[] points, uint colour) =>
        Invariant($"<polygon points=\"{Points(points)}\" fill=\"none\" stroke=\"{Hex(Shade(colour, 1.15f))}\" stroke-opacity=\".8\" stroke-width=\".9\" stroke-linejoin=\"round\"/>");

    /// <summary>A gem's spark of light: a small white gleam on its corner turned to the light.</summary>
    private static string Spark(Vector2[] points)
    {
        var centre = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;
        var corner = points.MaxBy(point => Vector2.Dot(point - centre, Light));
        var at = centre + ((corner - centre) * 0.45f);
        var size = Math.Clamp(Span(points) * 0.12f, 0.6f, 2.2f);
        return Invariant($"<ellipse cx=\"{at.X:0.##}\" cy=\"{at.Y:0.##}\" rx=\"{size:0.##}\" ry=\"{size * 0.7f:0.##}\" fill=\"#ffffff\" opacity=\".85\"/>");
    }

    private static string Halo(Vector2[] points)
    {
        var centre = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;
        var reach = Math.Clamp(points.Max(point => Vector2.Distance(point, centre)) * 1.8f, 5, 11);
        return Invariant($"<circle cx=\"{centre.X:0.#}\" cy=\"{centre.Y:0.#}\" r=\"{reach:0.#}\" fill=\"url(#halo)\" opacity=\".6\"/>");
    }

    /// <summary>Soft rays from behind the figure, as the champions' cards have, fading out before the glow's edge.</summary>
    private static string Rays(float cx, float cy, float radius)
    {
        var text = new StringBuilder("<g fill=\"url(#rays)\">");
        const int Count = 12;
        for (var ray = 0; ray < Count; ray++)
        {
            var (start, end) = ((ray - 0.18f) * MathF.Tau / Count, (ray + 0.18f) * MathF.Tau / Count);
            var a = new Vector2(cx + (radius * MathF.Cos(start)), cy + (radius * MathF.Sin(start)));
            var b = new Vector2(cx + (radius * MathF.Cos(end)), cy + (radius * MathF.Sin(end)));
            text.Append(Invariant($"<polygon points=\"{cx:0.#},{cy:0.#} {Point(a)} {Point(b)}\"/>"));
        }

        return text.Append("</g>").ToString();
    }

    private static float Span(Vector2[] points) =>
        Math.Max(points.Max(point => point.X) - points.Min(point => point.X), points.Max(point => point.Y) - points.Min(point => point.Y));

    private static string Point(Vector2 point) => Invariant($"{point.X:0.#},{point.Y:0.#}");

    private static string Points(IEnumerable<Vector2> points) => string.Join(' ', points.Select(Point));

    private static uint Shade(uint colour, float factor)
    {
        uint Channel(int shift) => (uint)Math.Clamp(((colour >> shift) & 0xFF) * factor, 0, 255);
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    private static uint Blend(uint from, uint to, float amount)
    {
        uint Channel(int shift) => (uint)((((from >> shift) & 0xFF) * (1 - amount)) + (((to >> shift) & 0xFF) * amount));
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    private static string Hex(uint colour) => "#" + colour.ToString("x6", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

public enum BossRole { Skin, Armour, Glow, Dark, Light }

/// <summary>One facet: its corners in a 200 by 240 box, y down.</summary>
public sealed record BossPart(BossRole Role, Vector2[] Points, bool Alone = false);

/// <summary>
/// One turn of a boss's pose: the parts whose centre lies in the box, on the mirrored side or the drawn one, turned about
/// the pivot; a joint of that radius, when it has one, covers the pivot so that the turned part meets the one it turns from.
/// </summary>
public sealed record BossTurn(Rect Parts, Vector2 Pivot, float Degrees, bool Mirror = true, float Joint = 0);

/// <summary>A boss's figure: its colours, the box around its head, and its facets.</summary>
public sealed record BossFigure(string Key, uint Skin, uint Eyes, Rect Head, BossPart[] Parts);
