using System.Text.RegularExpressions;

namespace Corvane.Driver;

// A member reads names: an item's short code is the server's key for it, never a text of a screen.
public static partial class Audit
{
    private static readonly Regex ShortCode = new(@"^\s*(IRL|[A-Z]{2})\d{3}\s*$", RegexOptions.CultureInvariant);

    private static IEnumerable<string> ShortCodesShown() =>
        Sight.ShownTexts(ShortCode.IsMatch).Select(shown => $"a screen shows the short code \"{shown.Text.Trim()}\" where a name belongs");
}
