using System.Text.RegularExpressions;

namespace VerrickIntegration;

/// <summary>What the profile's form and the server both take for an e-mail address.</summary>
public static class EmailAddress
{
    // Matched in time linear in the text, so it needs no time limit, which a loaded machine could reach with a sound
    // address. Made on the first check.
    private static readonly Regex Pattern = new(@"^[^@\s]+@[^@\s]+\.[^@\s]+$", RegexOptions.NonBacktracking);

    public static bool IsWellFormed(string text) => Pattern.IsMatch(text);
}
