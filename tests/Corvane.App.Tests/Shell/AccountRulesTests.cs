/*
 * Pins the checks on a new account's password, email address and height as tables of input and
 * expected answer. Each method hands its row straight to a static rule, so a new case is one more
 * row.
 */
namespace Corvane.App.Tests;

public sealed class AccountRulesTests
{
    /// <summary>
    /// Length alone decides between abcde1 (six characters) and abcdef1 (seven). Symbols may fill
    /// the length, but é does not count as the letter, so éééééé1 fails although it is long enough.
    /// </summary>
    [Theory]
    [InlineData("abcdef1", true)]
    [InlineData("!!!!!A1", true)]
    [InlineData("abcde1", false)]
    [InlineData("abcdefg", false)]
    [InlineData("1234567", false)]
    [InlineData("éééééé1", false)]
    [InlineData(null, false)]
    public void APasswordNeedsSevenCharactersALetterAndADigit(string? password, bool valid) =>
        Assert.Equal(valid, AccountRules.PasswordIsValid(password));

    /// <summary>
    /// The long row of one-letter labels ends in a character that is not accepted, so the check has
    /// to reach its refusal after dozens of repeats.
    /// </summary>
    [Theory]
    [InlineData("Ava.Stone+gym@Mail.Example.COM", true)]
    [InlineData("{a}@b.c.", true)]
    [InlineData("\"ava \\\" stone\"@example.com", true)]
    [InlineData("zoë@bücher.de", true)]
    [InlineData("ava😀@example.com", false)]
    [InlineData("ava@example.co1", false)]
    [InlineData("ava@example", false)]
    [InlineData("ava..stone@example.com", false)]
    [InlineData("ava@-example.com", false)]
    [InlineData("ava@example.com\n", false)]
    [InlineData("a@a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.a.!", false)]
    [InlineData("", false)]
    public void AnEmailAddressIsJudgedByItsFormat(string address, bool valid) =>
        Assert.Equal(valid, AccountRules.EmailAddressIsValidFormat(address));

    /// <summary>
    /// Feet count twelve inches each: 5 * 12 + 10 = 70. The space between the parts is required,
    /// and anything unreadable gives null.
    /// </summary>
    [Theory]
    [InlineData("5' 10\"", 70)]
    [InlineData("5'10\"", null)]
    [InlineData("five' 10\"", null)]
    [InlineData("5' -1\"", null)]
    public void AHeightIsReadAsInches(string text, int? inches) => Assert.Equal(inches, HeightText.ToInches(text));
}
