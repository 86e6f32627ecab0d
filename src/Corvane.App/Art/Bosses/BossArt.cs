using System.Globalization;
using System.Text;
using Newtonsoft.Json;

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

    /// <summary>The white of an eye: only eyes are drawn in it.</summary>
    public const string EyeWhite = "#f4f1ea";

    public static IReadOnlyList<CardTier> Tiers { get; } =
        [CardTier.Bronze, CardTier.Silver, CardTier.Gold, CardTier.Platinum, CardTier.Diamond];

    /// <summary>The bosses' names as the server gives them to their challengers, letter for letter, in arena order.</summary>
    public static IReadOnlyList<string> GameNames { get; } =
    [
        "Gravelmaw", "Lantern Sage", "Thornqueen Ysolde", "Sekhmetra", "Nova Prime", "Stormcaller Rhun", "Old Mossheart",
        "Kage Shiro", "Duneking Osric", "The Iron Regent",
    ];

    /// <summary>The bosses' pictures' names, in arena order: entry n - 1 guards arena n.</summary>
    public static IReadOnlyList<string> Keys { get; } =
    [
        "gravelmaw", "lantern-sage", "thornqueen", "sekhmetra", "nova-prime", "stormcaller", "mossheart", "kage-shiro",
        "duneking", "iron-regent",
    ];

    /// <summary>
    /// The figures, in the order of <see cref="Keys"/>, from the shipped table. It is read only when a picture is first
    /// drawn, on the thread that draws it, so that building a screen that shows bosses waits for no file.
    /// </summary>
    public static IReadOnlyList<BossFigure> Figures => Table.Value;

    private static readonly Lazy<BossFigure[]> Table = new(() =>
        JsonConvert.DeserializeObject<BossFigure[]>(ShippedCards.ReadData("bosses.json"))
            ?? throw new InvalidDataException("bosses.json is empty."));

    /// <summary>The picture models of every boss, for the boss table.</summary>
    public static List<ArenaBossIconModel> Models(IReadOnlyList<string> names) =>
    [
        .. Keys.Select((key, index) => new ArenaBossIconModel
        {
            name = key,
            gameName = names.ElementAtOrDefault(index) ?? key,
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
            picture = VectorPicture.FromSvg($"bosses/{Keys[boss]}/{tier}{(head ? "-head" : "")}", () => Svg(Figures[boss], tier, head));
            Drawn[(boss, tier, head)] = picture;
        }

        return picture;
    }

    /// <summary>
    /// A boss on a glow of its tier, with soft rays behind, its figure painted by <see cref="BossPainter"/> with rims of
    /// the tier's glow and trim of its colour on the metal. The glow fades out inside the box and the figure's lower
    /// body, or a head's crop, fades out before the picture's edge, so that no edge of the picture shows.
    /// </summary>
    public static string Svg(BossFigure figure, CardTier tier, bool head)
    {
        var (armour, glow) = TierColours[tier];
        var (body, centre) = BossPainter.Paint(figure, armour, glow);
        var side = figure.Build.Head * BossPainter.HeadScale * 4.4f;
        var box = head
            ? new Rect(Math.Clamp(centre.X - (side / 2), 0, Width - side), Math.Clamp(centre.Y - (side * 0.42f), 0, Height - side), side, side)
            : new Rect(0, 0, Width, Height);
        var (cx, cy, radius) = (box.X + (box.Width / 2), box.Y + (box.Height * 0.46f), Math.Min(box.Width, box.Height) / 2);
        var text = new StringBuilder();
        text.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{box.X:0.#} {box.Y:0.#} {box.Width:0.#} {box.Height:0.#}\">"));
        text.Append(Invariant($"<defs><radialGradient id=\"glow\"><stop offset=\"0\" stop-color=\"{Hex(glow)}\" stop-opacity=\".85\"/><stop offset=\".45\" stop-color=\"{Hex(armour)}\" stop-opacity=\".4\"/><stop offset=\"1\" stop-color=\"{Hex(armour)}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append(Invariant($"<radialGradient id=\"rays\" gradientUnits=\"userSpaceOnUse\" cx=\"{cx:0.#}\" cy=\"{cy:0.#}\" r=\"{radius:0.#}\"><stop offset=\".2\" stop-color=\"{Hex(glow)}\" stop-opacity=\".16\"/><stop offset=\"1\" stop-color=\"{Hex(glow)}\" stop-opacity=\"0\"/></radialGradient>"));
        var eyes = figure.Colours.GetValueOrDefault("glow", "ffd866");
        text.Append(Invariant($"<radialGradient id=\"halo\"><stop offset=\"0\" stop-color=\"#ffffff\" stop-opacity=\".9\"/><stop offset=\".35\" stop-color=\"#{eyes}\" stop-opacity=\".6\"/><stop offset=\"1\" stop-color=\"#{eyes}\" stop-opacity=\"0\"/></radialGradient>"));
        text.Append("<radialGradient id=\"shadow\"><stop offset=\"0\" stop-color=\"#05070f\" stop-opacity=\".7\"/><stop offset=\"1\" stop-color=\"#05070f\" stop-opacity=\"0\"/></radialGradient>");
        if (!head)
        {
            // The figure stands on no floor of the picture: its lower body fades out before the picture's edge.
            text.Append("<linearGradient id=\"legs\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\".74\" stop-color=\"#fff\"/><stop offset=\".98\" stop-color=\"#fff\" stop-opacity=\"0\"/></linearGradient>");
            text.Append(Invariant($"<mask id=\"fade\" maskUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"{Width}\" height=\"{Height}\"><rect x=\"0\" y=\"0\" width=\"{Width}\" height=\"{Height}\" fill=\"url(#legs)\"/></mask>"));
        }
        else
        {
            // The crop cuts through the shoulders: they fade out before the picture's edge.
            text.Append("<radialGradient id=\"crop\" cx=\".5\" cy=\".42\" r=\".6\"><stop offset=\".66\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#fff\" stop-opacity=\"0\"/></radialGradient>");
            text.Append(Invariant($"<mask id=\"fade\" maskUnits=\"userSpaceOnUse\" x=\"{box.X:0.#}\" y=\"{box.Y:0.#}\" width=\"{box.Width:0.#}\" height=\"{box.Height:0.#}\"><rect x=\"{box.X:0.#}\" y=\"{box.Y:0.#}\" width=\"{box.Width:0.#}\" height=\"{box.Height:0.#}\" fill=\"url(#crop)\"/></mask>"));
        }

        text.Append("</defs>");
        text.Append(Invariant($"<circle cx=\"{cx:0.#}\" cy=\"{cy:0.#}\" r=\"{radius:0.#}\" fill=\"url(#glow)\"/>"));
        text.Append(Rays(cx, cy, radius));
        text.Append("<g mask=\"url(#fade)\">");
        if (!head)
        {
            text.Append(Invariant($"<ellipse cx=\"{Middle}\" cy=\"{Height - 6}\" rx=\"{Width * 0.36f}\" ry=\"8\" fill=\"url(#shadow)\"/>"));
        }

        return text.Append(body).Append("</g></svg>").ToString();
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
            text.Append(Invariant($"<polygon points=\"{cx:0.#},{cy:0.#} {BossPainter.Join([a, b])}\"/>"));
        }

        return text.Append("</g>").ToString();
    }

    private static string Hex(uint colour) => BossPainter.Hex(colour);

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
