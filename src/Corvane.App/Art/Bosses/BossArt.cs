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
            picture = VectorPicture.FromSvg($"bosses/{figure.Key}/{tier}{(head ? "-head" : "")}", Svg(figure, tier, head));
            Drawn[(boss, tier, head)] = picture;
        }

        return picture;
    }

    /// <summary>The left half of each part is drawn lit and its mirror in shade; a lone part keeps one face.</summary>
    public static string Svg(BossFigure figure, CardTier tier, bool head)
    {
        var (armour, glow) = TierColours[tier];
        var box = head ? figure.Head : new Rect(0, 0, Width, Height);
        var text = new StringBuilder();
        text.Append(Invariant($"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"{box.X} {box.Y} {box.Width} {box.Height}\">"));
        text.Append(Invariant($"<defs><radialGradient id=\"glow\" cy=\".45\" r=\".7\"><stop offset=\"0\" stop-color=\"{Hex(glow)}\" stop-opacity=\".9\"/><stop offset=\".55\" stop-color=\"{Hex(armour)}\" stop-opacity=\".35\"/><stop offset=\"1\" stop-color=\"#0a0e1f\" stop-opacity=\"0\"/></radialGradient></defs>"));
        text.Append(Invariant($"<circle cx=\"{Middle}\" cy=\"{Height * 0.45f}\" r=\"{Width * 0.62f}\" fill=\"url(#glow)\"/>"));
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
            text.Append(Polygon(part.Points, Shade(colour, 1.12f)));
            if (!part.Alone)
            {
                text.Append(Polygon([.. part.Points.Select(point => new Vector2((2 * Middle) - point.X, point.Y))], Shade(colour, 0.72f)));
            }
        }

        return text.Append("</svg>").ToString();
    }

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
