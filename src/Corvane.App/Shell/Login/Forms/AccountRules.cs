namespace Corvane.MobileApp;

/// <summary>What the sign-up form and the password reset accept.</summary>
public static class AccountRules
{
    public const int ShortestPassword = 7;
    public const int ShortestUserName = 3;
    public const int LongestUserName = 16;
    public const string PasswordError = "See password requirements above";

    public static bool PasswordIsValid(string? password) =>
        password is { Length: >= ShortestPassword } && password.Any(char.IsAsciiLetter) && password.Any(char.IsAsciiDigit);

    public static bool UserNameIsValid(string userName) => userName.Length is >= ShortestUserName and <= LongestUserName;

    public static bool EmailAddressIsValidFormat(string? emailAddress) =>
        emailAddress is not null && EmailAddress.IsWellFormed(emailAddress);

    /// <summary>The name without the characters that a name may not hold.</summary>
    public static string ValidateName(string name) =>
        string.Concat(name.Where(character => char.IsAsciiLetter(character) || character is ' ' or '\'' or '-' or '.'));
}
