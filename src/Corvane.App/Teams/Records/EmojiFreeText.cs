using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>
/// A team's text without its emoji. An emoji is taken out whole, as the member sees it (a character with its variation
/// selector, skin tone, joined pieces or tags), so nothing invisible stays behind, and the blank that stood beside it
/// goes with it: "birds 🐦 with wings 🦅." reads "birds with wings.".
/// </summary>
public static partial class EmojiFreeText
{
    public static string Of(string? input)
    {
        if (string.IsNullOrEmpty(input))
        {
            return "";
        }

        var kept = new StringBuilder(input.Length);
        var afterEmoji = false;
        var elements = StringInfo.GetTextElementEnumerator(input);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (Pictograph().IsMatch(element))
            {
                afterEmoji = true;
                continue;
            }

            // A joiner or a selector that belongs to no emoji is as invisible, and goes too.
            element = Leftover().Replace(element, "");
            if (element.Length == 0)
            {
                continue;
            }

            var blank = element is " " or "\t";
            var afterBlank = kept.Length == 0 || kept[^1] == ' ';
            if (blank && afterBlank)
            {
                continue;
            }

            if (afterEmoji && ClosesASentence(element) && kept.Length > 0 && kept[^1] == ' ')
            {
                kept.Length--;
            }

            kept.Append(blank ? " " : element);
            afterEmoji = false;
        }

        return kept.ToString().TrimEnd(' ');
    }

    /// <summary>Whether the text holds an emoji, or a piece of one, that <see cref="Of"/> takes out: blanks alone are no emoji.</summary>
    public static bool HoldsEmoji(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (Pictograph().IsMatch(element) || Leftover().IsMatch(element))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Whether a stored text holds what an emoji taken out piece by piece leaves: an invisible selector or joiner outside
    /// any whole emoji, or a doubled blank.
    /// </summary>
    public static bool HoldsLeftovers(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        var elements = StringInfo.GetTextElementEnumerator(text);
        while (elements.MoveNext())
        {
            var element = elements.GetTextElement();
            if (!Pictograph().IsMatch(element) && Leftover().IsMatch(element))
            {
                return true;
            }
        }

        return text.Contains("  ", StringComparison.Ordinal);
    }

    private static bool ClosesASentence(string element) => element is "." or "," or "!" or "?" or ";" or ":" or ")";

    /// <summary>What counts as an emoji: any character outside the basic plane, the dingbats and miscellaneous symbols, other symbols, a keycap.</summary>
    [GeneratedRegex(@"[\uD800-\uDFFF]|[\u2600-\u27BF]|\p{So}|\u20E3")]
    private static partial Regex Pictograph();

    /// <summary>The invisible pieces of an emoji: variation selectors and the joiner.</summary>
    [GeneratedRegex(@"[\uFE0E\uFE0F\u200D]")]
    private static partial Regex Leftover();
}
