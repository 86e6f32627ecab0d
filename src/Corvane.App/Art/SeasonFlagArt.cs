/*
 * Turns a season flag's short code into a picture. Find checks the code and works out season and
 * level from its number, then Svg writes the drawing as text, with Chevron supplying the marks
 * below the crown. Finished pictures stay in Drawn, so a repeated code gets the same object back.
 */
using System.Globalization;

namespace Corvane.MobileApp.UI;

/// <summary>
/// The flags of the seasons, drawn from their number: from FL177 on, four levels a season from season 9. Each season has
/// its colours, and its levels carry one to three chevrons and then a crown.
/// </summary>
public static class SeasonFlagArt
{
    private const int FirstNumber = 177;
    private const int FirstSeason = 9;
    private const int Levels = 4;

    /// <summary>
    /// Chosen by season modulo six: season 9 takes entry 3, the purple, and so does season 15.
    /// Adding or reordering entries recolours existing seasons.
    /// </summary>
    private static readonly (string Cloth, string Shade, string Mark)[] Palettes =
    [
        ("#3380ff", "#1d4fb8", "#ffc53d"), ("#ff4f87", "#b02a5c", "#ffe08a"), ("#35c75a", "#1f7a37", "#ffffff"),
        ("#a66bff", "#5e34b0", "#4ff0ff"), ("#ff7a1f", "#b34a0a", "#fff1c2"), ("#1fc8d6", "#127a85", "#ffc53d"),
    ];

    private static readonly Dictionary<string, Picture> Drawn = [];

    /// <summary>Null for a code that is no season's flag.</summary>
    public static Picture? Find(string shortCode)
    {
        // NumberStyles.None admits digits only, so "FL", "FL-5" and a number too large for an int
        // all end in null.
        if (!shortCode.StartsWith("FL", StringComparison.Ordinal)
            || !int.TryParse(shortCode.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < FirstNumber)
        {
            return null;
        }

        if (!Drawn.TryGetValue(shortCode, out var picture))
        {
            // FL177 has offset 0, giving season 9, level 1; FL182 has offset 5, giving season 10,
            // level 2.
            var (season, level) = (FirstSeason + ((number - FirstNumber) / Levels), ((number - FirstNumber) % Levels) + 1);
            Drawn[shortCode] = picture = VectorPicture.FromSvg(shortCode, Svg(season, level));
        }

        return picture;
    }

    private static string Svg(int season, int level)
    {
        var (cloth, shade, mark) = Palettes[season % Palettes.Length];
        // Chevrons lie 18 apart and stay centred on 72: level 3 puts them at 90, 72 and 54.
        var emblem = level < Levels
            ? string.Concat(Enumerable.Range(0, level).Select(row => Chevron(72 - (row * 18) + ((level - 1) * 9), mark)))
            : $"""<path d="M40 80 46 52 56 66 64 46 72 66 82 52 88 80Z" fill="{mark}"/><path d="M64 46 72 66 82 52 88 80 64 80Z" fill="#000" opacity="0.18"/>""";
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 128 128">
            <path d="M0 0 128 0 128 128 0 128Z" fill="{cloth}"/>
            <path d="M64 0 128 0 128 128 64 128Z" fill="{shade}" opacity="0.55"/>
            <path d="M0 0 10 0 10 128 0 128Z" fill="#0a0e1f" opacity="0.45"/>
            <path d="M128 7 10 7 10 12 128 12ZM128 116 10 116 10 121 128 121Z" fill="{mark}" opacity="0.8"/>
            {emblem}
            </svg>
            """;
    }

    private static string Chevron(float y, string mark) =>
        FormattableString.Invariant($"""<path d="M40 {y} 64 {y - 16} 88 {y} 88 {y + 10} 64 {y - 6} 40 {y + 10}Z" fill="{mark}"/>""");
}
