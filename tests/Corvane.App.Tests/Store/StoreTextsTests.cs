/*
 * Checks three store texts and codes through static methods, without a world.
 */
namespace Corvane.App.Tests.Store;

public sealed class StoreTextsTests
{
    /// <summary>
    /// Parts of a unit are cut, not rounded: 59.9 gives 59s and 90 seconds give 1m.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "New cards will appear in 59s")]
    [InlineData(60f, "New cards will appear in 0h 1m")]
    [InlineData(90f, "New cards will appear in 0h 1m")]
    [InlineData(3725f, "New cards will appear in 1h 2m")]
    public void TheCountdownSwitchesFromSecondsToHoursAtAMinute(float seconds, string text) =>
        Assert.Equal(text, StoreSubSectionController.TimeRemainingText(seconds));

    /// <summary>
    /// The grade digit becomes 0: the last character in PA0A2, but the one before the last in PA13.
    /// </summary>
    [Theory]
    [InlineData("PA0A2", "PA0A0")]
    [InlineData("PA13", "PA03")]
    [InlineData("PA04", "PA04")]
    public void GradesOfAPowerUpShareTheUnlockOfItsFirst(string sent, string looked) =>
        Assert.Equal(looked, StoreMainSectionViewController.UnlockLookupCode(sent));

    [Fact]
    public void TheLockedCoverNamesTheXpWithSeparators() =>
        Assert.Equal("<size=18>UNLOCKS AT</size>\n\n <size=24>10,400,000 XP</size>\n\n", StoreMainSectionViewController.UnlocksAtText(10_400_000));
}
