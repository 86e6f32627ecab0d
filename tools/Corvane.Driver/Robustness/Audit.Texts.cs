using System.Text.RegularExpressions;

namespace Corvane.Driver;

// A member reads names: an item's short code is the server's key for it, never a text of a screen; and a sentence built
// around a name, a number or a place never shows with that part left empty.
public static partial class Audit
{
    private static readonly Regex ShortCode = new(@"^\s*(IRL|[A-Z]{2})\d{3}\s*$", RegexOptions.CultureInvariant);

    // "unequipped from !", "Hello , ava", "( )", "'s page" at the start: what fills the gap was empty.
    private static readonly Regex Hole = new(@"\w [!?,;](\s|$)|\(\s*\)|^'s\s", RegexOptions.CultureInvariant | RegexOptions.Multiline);

    private static IEnumerable<string> ShortCodesShown() =>
        Sight.ShownTexts(ShortCode.IsMatch).Select(shown => $"a screen shows the short code \"{shown.Text.Trim()}\" where a name belongs");

    private static IEnumerable<string> TextsWithHoles() =>
        Sight.ShownTexts(Hole.IsMatch).Select(shown => $"a screen shows \"{shown.Text.Trim()}\", a sentence with an empty gap where a name or figure belongs");
}
