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
    /// Each part is cut into facets around its centre, every facet shaded by how its outer edge faces the light from
    /// the upper left, so that the left half stands lit and its mirror in shade. The glow fades out inside the box:
    /// no edge of the picture shows. Eyes and other glowing parts carry a halo of their own.
    /// </summary>
    public static string Svg(BossFigure figure, CardTier tier, bool head)
    {
        var (armour, glow) = TierColours[tier];
        var box = head ? figure.Head : new Rect(0, 0, Width, Height);
        var (cx, cy, radius) = (box.X + (box.Width / 2), box.Y + (box.Height * 0.46f), Math.Min(box.Width, box.Height) / 2);
        var text = new StringBuilder();
        text.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{box.X} {box.Y} {box.Width} {box.Height}\">"));
        text.Append(Invariant($"<defs><radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"{Hex(glow)}\" stop-opacity=\".85\"/><stop offset=\".45\" stop-color=\"{Hex(armour)}\" stop-opacity=\".4\"/><stop offset=\"1\" stop-color=\"{Hex(armour)}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append(Invariant($"<radialGradient id=\"halo\"><stop offset=\"0\" stop-color=\"#ffffff\" stop-opacity=\".9\"/><stop offset=\".35\" stop-color=\"{Hex(figure.Eyes)}\" stop-opacity=\".6\"/><stop offset=\"1\" stop-color=\"{Hex(figure.Eyes)}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append("<radialGradient id=\"shadow\"><stop offset=\"0\" stop-color=\"#05070f\" stop-opacity=\".7\"/><stop offset=\"1\" stop-color=\"#05070f\" stop-opacity=\"0\"/></radialGradient></defs>");
        text.Append(Invariant($"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"{radius}\" fill=\"url(#glow)\"/>"));
        text.Append(Rays(cx, cy, radius, glow));
        if (!head)
        {
            text.Append(Invariant($"<ellipse cx=\"{Middle}\" cy=\"{Height - 6}\" rx=\"{Width * 0.36f}\" ry=\"8\" fill=\"url(#shadow)\"/>"));
        }

        foreach (var part in figure.Parts)
        {
            var colour = part.Role switch
            {
                BossRole.Skin => figure.Skin,
                BossRole.Armour => armour,
                BossRole.Glow => figure.Eyes,
                BossRole.Dark => 0x141A3Cu,
                _ => glow,
            };
            text.Append(Facets(part.Points, colour, lit: true));
            if (!part.Alone)
            {
                text.Append(Facets([.. part.Points.Select(point => new Vector2((2 * Middle) - point.X, point.Y))], colour, lit: false));
            }
        }

        foreach (var part in figure.Parts.Where(part => part.Role == BossRole.Glow && Span(part.Points) < 30))
        {
            text.Append(Halo(part.Points));
            if (!part.Alone)
            {
                text.Append(Halo([.. part.Points.Select(point => new Vector2((2 * Middle) - point.X, point.Y))]));
            }
        }

        return text.Append("</svg>").ToString();
    }

    private static readonly Vector2 Light = Vector2.Normalize(new Vector2(-0.55f, -0.83f));

    /// <summary>A fan of triangles from the part's centre: each is lighter the more its outer edge faces the light.</summary>
    private static string Facets(Vector2[] points, uint colour, bool lit)
    {
        var centre = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;
        var text = new StringBuilder();
        for (var index = 0; index < points.Length; index++)
        {
            var (from, to) = (points[index], points[(index + 1) % points.Length]);
            var along = to - from;
            if (along.LengthSquared() < 0.01f)
            {
                continue;
            }

            var normal = Vector2.Normalize(new Vector2(along.Y, -along.X));
            if (Vector2.Dot(normal, ((from + to) / 2) - centre) < 0)
            {
                normal = -normal;
            }

            var factor = (lit ? 1.02f : 0.7f) + (0.26f * Vector2.Dot(normal, Light));
            var fill = Hex(Shade(colour, factor));
            text.Append(Invariant($"<polygon points=\"{Point(centre)} {Point(from)} {Point(to)}\" fill=\"{fill}\" stroke=\"{fill}\" stroke-width=\".6\" stroke-linejoin=\"round\"/>"));
        }

        return text.ToString();
    }

    private static string Halo(Vector2[] points)
    {
        var centre = points.Aggregate(Vector2.Zero, (sum, point) => sum + point) / points.Length;
        var reach = Math.Clamp(points.Max(point => Vector2.Distance(point, centre)) * 1.8f, 5, 11);
        return Invariant($"<circle cx=\"{centre.X:0.#}\" cy=\"{centre.Y:0.#}\" r=\"{reach:0.#}\" fill=\"url(#halo)\" opacity=\".6\"/>");
    }

    /// <summary>Soft rays from behind the figure, as the champions' cards have, fading with the glow.</summary>
    private static string Rays(float cx, float cy, float radius, uint colour)
    {
        var text = new StringBuilder();
        const int Count = 12;
        for (var ray = 0; ray < Count; ray++)
        {
            var (start, end) = ((ray - 0.18f) * MathF.Tau / Count, (ray + 0.18f) * MathF.Tau / Count);
            var a = new Vector2(cx + (radius * MathF.Cos(start)), cy + (radius * MathF.Sin(start)));
            var b = new Vector2(cx + (radius * MathF.Cos(end)), cy + (radius * MathF.Sin(end)));
            text.Append(Invariant($"<polygon points=\"{cx:0.#},{cy:0.#} {Point(a)} {Point(b)}\" fill=\"{Hex(colour)}\" opacity=\".08\"/>"));
        }

        return text.ToString();
    }

    private static float Span(Vector2[] points) =>
        Math.Max(points.Max(point => point.X) - points.Min(point => point.X), points.Max(point => point.Y) - points.Min(point => point.Y));

    private static string Point(Vector2 point) => Invariant($"{point.X:0.#},{point.Y:0.#}");

    private static string Polygon(IEnumerable<Vector2> points, uint colour) =>
        Invariant($"<polygon points=\"{string.Join(' ', points.Select(point => Invariant($"{point.X:0.#},{point.Y:0.#}")))}\" fill=\"{Hex(colour)}\"/>");

    private static uint Shade(uint colour, float factor)
    {
        uint Channel(int shift) => (uint)Math.Clamp(((colour >> shift) & 0xFF) * factor, 0, 255);
        return (Channel(16) << 16) | (Channel(8) << 8) | Channel(0);
    }

    private static string Hex(uint colour) => "#" + colour.ToString("x6", CultureInfo.InvariantCulture);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}

public enum BossRole { Skin, Armour, Glow, Dark, Light }

/// <summary>One facet: its corners in a 200 by 240 box, y down.</summary>
public sealed record BossPart(BossRole Role, Vector2[] Points, bool Alone = false);

/// <summary>A boss's figure: its colours, the box around its head, and its facets.</summary>
public sealed record BossFigure(string Key, uint Skin, uint Eyes, Rect Head, BossPart[] Parts);
