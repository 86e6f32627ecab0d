namespace Corvane.MobileApp.UI;

/// <summary>What an entry field takes, and whether it hides it.</summary>
public enum InputContentType
{
    Standard = 0,
    IntegerNumber = 2,
    DecimalNumber = 3,
    Alphanumeric = 4,
    Name = 5,
    EmailAddress = 6,
    Password = 7,
}

public static class InputContentTypes
{
    /// <summary>The <see cref="TextField.Filter"/> of a content type; null takes everything.</summary>
    public static Func<string, char, bool>? Filter(this InputContentType type) => type switch
    {
        InputContentType.IntegerNumber => static (_, typed) => char.IsAsciiDigit(typed),
        InputContentType.DecimalNumber => static (text, typed) =>
            char.IsAsciiDigit(typed) || (typed == '.' && !text.Contains('.')),
        InputContentType.Alphanumeric => static (_, typed) => char.IsAsciiLetterOrDigit(typed),
        InputContentType.Name => static (_, typed) => char.IsLetter(typed) || typed is ' ' or '\'' or '-',
        InputContentType.EmailAddress => static (_, typed) => !char.IsWhiteSpace(typed),
        _ => null,
    };
}
