using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.Engine;

/// <summary>What markup says about a stretch of text. A size is <c>base * Scale + Extra</c>.</summary>
internal readonly record struct SpanStyle(bool Bold, bool Italic, bool Underline, Color? Color, float Scale, float Extra, float Rise, string? Link)
{
    public static readonly SpanStyle Plain = new(false, false, false, null, 1, 0, 0, null);
}

internal readonly record struct TextSpan(string Text, SpanStyle Style);

/// <summary>
/// The tags b, i, u, br, color, size, voffset and link, in any letter case. An unclosed tag lasts to the end, a
/// closing tag without an opening one is dropped, and anything else in angle brackets is text.
/// </summary>
public static partial class Markup
{
    private const string LiteralBracket = "<lt>";

    /// <summary>Makes what a member wrote show as it is inside a text with markup.</summary>
    public static string Escape(string? text) => text?.Replace("<", LiteralBracket, StringComparison.Ordinal) ?? "";

    /// <summary>The text as it reads on screen.</summary>
    public static string Strip(string text) => string.Concat(Parse(text).Select(span => span.Text));

    /// <param name="names">What colour names stand for in this text, before the common ones.</param>
    internal static List<TextSpan> Parse(string text, IReadOnlyDictionary<string, Color>? names = null)
    {
        if (!text.Contains('<'))
        {
            return [new TextSpan(text, SpanStyle.Plain)];
        }

        var spans = new List<TextSpan>();
        var open = new List<(string Name, Func<SpanStyle, SpanStyle> Apply)>();
        var pending = new StringBuilder();
        var read = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            pending.Append(text, read, tag.Index - read);
            read = tag.Index + tag.Length;
            var name = tag.Groups["name"].Value.ToLowerInvariant();
            if (name is "br" or "lt")
            {
                pending.Append(name == "br" ? '\n' : '<');
            }
            else if (tag.Groups["close"].Success)
            {
                Flush();
                if (open.FindLastIndex(entry => entry.Name == name) is >= 0 and var index)
                {
                    open.RemoveAt(index);
                }
            }
            else if (Effect(name, tag.Groups["value"].Value.Trim().Trim('"', '\''), names) is { } effect)
            {
                Flush();
                open.Add((name, effect));
            }
            else
            {
                pending.Append(tag.Value);
            }
        }

        pending.Append(text, read, text.Length - read);
        Flush();
        return spans;

        void Flush()
        {
            if (pending.Length > 0)
            {
                spans.Add(new TextSpan(pending.ToString(), open.Aggregate(SpanStyle.Plain, (style, entry) => entry.Apply(style))));
                pending.Clear();
            }
        }
    }

    private static Func<SpanStyle, SpanStyle>? Effect(string name, string value, IReadOnlyDictionary<string, Color>? names) => name switch
    {
        "color" when names is not null && names.TryGetValue(value.ToLowerInvariant(), out var named) => style => style with { Color = named },
        "b" => style => style with { Bold = true },
        "i" => style => style with { Italic = true },
        "u" => style => style with { Underline = true },
        "link" => style => style with { Link = value },
        "color" when Color.Parse(value) is { } color => style => style with { Color = color },
        "size" when Length(value) is var (share, units) => value[0] is '+' or '-'
            ? style => style with { Scale = 1 + share, Extra = units }
            : style => style with { Scale = share, Extra = units },
        "voffset" when Length(value) is var (share, units) => style => style with { Rise = (share * 16) + units },
        _ => null,
    };

    /// <summary>A length as a share of the font size ("50%", "0.5em") or in units.</summary>
    private static (float Share, float Units)? Length(string value)
    {
        var digits = value.TrimEnd('%', 'e', 'm', 'p', 'x', 'E', 'M', 'P', 'X');
        if (!float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) || !float.IsFinite(number))
        {
            return null;
        }

        return value[digits.Length..].ToLowerInvariant() switch { "%" => (number / 100, 0), "em" => (number, 0), _ => (0, number) };
    }

    [GeneratedRegex(@"<(?<close>/)?(?<name>br|b|i|u|lt|color|size|voffset|link)\s*(=(?<value>[^<>]*)|/)?>", RegexOptions.IgnoreCase)]
    private static partial Regex Tag();
}
