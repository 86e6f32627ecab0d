using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>What the sign-up form and the password reset accept.</summary>
public static class AccountRules
{
    public const int ShortestPassword = 7;
    public const int ShortestUserName = 3;
    public const int LongestUserName = 16;
    public const string PasswordError = "See password requirements above";

    private const string Wide = @"\u00A0-\uD7FF\uF900-\uFDCF\uFDF0-\uFFEF";
    private const string Atom = $@"[a-z0-9!#$%&'*+\-/=?^_`{{|}}~{Wide}]+";
    private const string Folding = @"(?:(?:[ \t]*\r\n)?[ \t]+)?";
    private const string QuotedItem =
        $@"(?:[\x01-\x08\x0B\x0C\x0E-\x1F\x7F\x21\x23-\x5B\x5D-\x7E{Wide}]|\\[\x01-\x09\x0B-\x7F{Wide}])";
    private const string LocalPart = $"(?:{Atom}(?:\\.{Atom})*|\"(?:{Folding}{QuotedItem})*{Folding}\")";
    private const string LabelMiddle = $@"[a-z0-9\-._~{Wide}]*";
    private const string DomainLabel = $"[a-z0-9{Wide}](?:{LabelMiddle}[a-z0-9{Wide}])?";
    private const string FinalLabel = $"[a-z{Wide}](?:{LabelMiddle}[a-z{Wide}])?";

    // Labels may hold full stops themselves, so a backtracking match would take exponential time on a long wrong address.
    private static readonly Lazy<Regex> EmailAddress = new(() =>
        new Regex($@"\A{LocalPart}@(?:{DomainLabel}\.)+{FinalLabel}\.?\z", RegexOptions.NonBacktracking));

    public static bool PasswordIsValid(string? password) =>
        password is { Length: >= ShortestPassword } && password.Any(char.IsAsciiLetter) && password.Any(char.IsAsciiDigit);

    public static bool UserNameIsValid(string userName) => userName.Length is >= ShortestUserName and <= LongestUserName;

    /// <summary>The pattern is slow to build, and an empty form does without it.</summary>
    public static bool EmailAddressIsValidFormat(string? emailAddress) =>
        emailAddress is not null && emailAddress.Contains('@') && EmailAddress.Value.IsMatch(emailAddress.ToLowerInvariant());

    /// <summary>The name without the characters that a name may not hold.</summary>
    public static string ValidateName(string name) =>
        string.Concat(name.Where(character => char.IsAsciiLetter(character) || character is ' ' or '\'' or '-' or '.'));
}
