using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Core.General;

/// <summary>Small helpers for texts that members read or write.</summary>
public static partial class Utilities
{
    [return: NotNullIfNotNull(nameof(input))]
    public static string? Capitalized(string? input) =>
        string.IsNullOrEmpty(input) ? input : char.ToUpper(input[0], CultureInfo.CurrentCulture) + input[1..];

    /// <summary>A number in at most three significant digits with K, M or B: 1234 is "1.23K".</summary>
    public static string Formatted(float number) => number switch
    {
        < 1e3f => number.ToString("0", CultureInfo.CurrentCulture),
        < 1e6f => Compact(number, 1e3f, "K"),
        < 1e9f => Compact(number, 1e6f, "M"),
        _ => Compact(number, 1e9f, "B"),
    };

    /// <summary>Removes emoji and pictographs, and straightens curly apostrophes.</summary>
    [return: NotNullIfNotNull(nameof(text))]
    public static string? StripEmojis(string? text) =>
        string.IsNullOrWhiteSpace(text) ? text : Pictographs().Replace(text.Replace('’', '\''), "");

    private static string Compact(float number, float unit, string suffix)
    {
        string format = number < unit * 10 ? "0.##" : number < unit * 100 ? "0.#" : "0";
        return (number / unit).ToString(format, CultureInfo.CurrentCulture) + suffix;
    }

    [GeneratedRegex(@"[\u2580-\u27BF\u2B00-\u2BFF\uE000-\uF8FF\uFE0F\u200D]|[\uD83C-\uD83E][\uDC00-\uDFFF]")]
    private static partial Regex Pictographs();
}
