using System.Text.RegularExpressions;

namespace VerrickIntegration;

/// <summary>
/// What the sign-up, the profile's form and the server all take for an e-mail address: one that mail can reach, of
/// letters, digits and the marks that an address may hold, with a domain of labels.
/// </summary>
public static class EmailAddress
{
    private const string Wide = @"\u00A0-\uD7FF\uF900-\uFDCF\uFDF0-\uFFEF";
    private const string Atom = $@"[a-z0-9!#$%&'*+\-/=?^_`{{|}}~{Wide}]+";
    private const string Folding = @"(?:(?:[ \t]*\r\n)?[ \t]+)?";
    private const string QuotedItem =
        $@"(?:[\x01-\x08\x0B\x0C\x0E-\x1F\x7F\x21\x23-\x5B\x5D-\x7E{Wide}]|\\[\x01-\x09\x0B-\x7F{Wide}])";
    private const string LocalPart = $"(?:{Atom}(?:\\.{Atom})*|\"(?:{Folding}{QuotedItem})*{Folding}\")";
    private const string LabelMiddle = $@"[a-z0-9\-._~{Wide}]*";
    private const string DomainLabel = $"[a-z0-9{Wide}](?:{LabelMiddle}[a-z0-9{Wide}])?";
    private const string FinalLabel = $"[a-z{Wide}](?:{LabelMiddle}[a-z{Wide}])?";

    // Labels may hold full stops themselves, so a backtracking match would take exponential time on a long wrong
    // address; this one is matched in time linear in the text and needs no time limit. Made on the first check.
    private static readonly Lazy<Regex> Pattern = new(() =>
        new Regex($@"\A{LocalPart}@(?:{DomainLabel}\.)+{FinalLabel}\.?\z", RegexOptions.NonBacktracking));

    /// <summary>Judged without regard to case.</summary>
    public static bool IsWellFormed(string text) => text.Contains('@') && Pattern.Value.IsMatch(text.ToLowerInvariant());
}
