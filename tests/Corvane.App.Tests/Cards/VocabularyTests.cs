/*
 * Pins the fixed vocabulary of the card code: how numbers and captions are written, how a short
 * code's prefix decides its type and exercise, and at what lifetime XP things unlock. The theories
 * call pure `CardData` functions, so they need no world or log-in. The last test applies a reward
 * track to `LifetimeXpUnlocks` and reads the resulting thresholds.
 */
namespace Corvane.App.Tests.Cards;

public sealed class VocabularyTests
{
    /// <summary>
    /// From 1000 up at most three digits are kept and trailing zeros go: 1050 gives 1.05K, 12,399
    /// gives 12.3K, and 999,999 stays 999K instead of becoming 1M. Below 1000 only the fraction is
    /// dropped, and the negative sample is not shortened.
    /// </summary>
    [Theory]
    [InlineData(-1500, "-1500")]
    [InlineData(999.9, "999")]
    [InlineData(1000, "1K")]
    [InlineData(1050, "1.05K")]
    [InlineData(2300, "2.3K")]
    [InlineData(8200, "8.2K")]
    [InlineData(10_040, "10K")]
    [InlineData(12_399, "12.3K")]
    [InlineData(999_999, "999K")]
    [InlineData(1_239_999, "1.23M")]
    [InlineData(2.5e9, "2.5B")]
    public void ShortNumbersAreCutAndNeverRounded(double number, string text) =>
        Assert.Equal(text, CardData.FormatNumber(number));

    /// <summary>
    /// A unit starts strictly above its threshold: 1000 is written out and 1001 becomes 1.001K,
    /// just as 1,000,000 is still 1000K. Unlike `FormatNumber`, the caption keeps the fourth digit.
    /// </summary>
    [Theory]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1.001K ")]
    [InlineData(1_000_000, "1000K ")]
    [InlineData(12_350_000, "12.35M ")]
    public void LockCaptions(int xp, string start) =>
        Assert.Equal($"{start}Lifetime XP \n to unlock", CardData.GetUnlockedText(xp));

    /// <summary>
    /// Matching is case-sensitive and looks at the prefix alone, so AA01_L counts as a champion but
    /// aa04 does not. Null, too short and unknown codes give None.
    /// </summary>
    [Theory]
    [InlineData("AA01_L", ShortCodeType.Champion)]
    [InlineData("AC003", ShortCodeType.Suit)]
    [InlineData("IRL047", ShortCodeType.InRealLife)]
    [InlineData("CH001", ShortCodeType.None)]
    [InlineData("aa04", ShortCodeType.None)]
    [InlineData("A", ShortCodeType.None)]
    [InlineData(null, ShortCodeType.None)]
    public void CodesAreClassifiedByPrefix(string? code, ShortCodeType type) =>
        Assert.Equal(type, CardData.GetShortCodeTypeWithShortCode(code));

    /// <summary>
    /// The three lookups differ on da03: the name lookup accepts lower case, the enum lookup does
    /// not, and the identifier lookup answers BicepCurl, as it also does for DA00.
    /// </summary>
    [Theory]
    [InlineData("DA06", ExerciseDefinitionRSS.LatPulldown, "Lat Pulldown", "LatPulldown")]
    [InlineData("BE01", ExerciseDefinitionRSS.TricepPushDown, "Tricep Pushdown", "TricepPushdown")]
    [InlineData("BE02", ExerciseDefinitionRSS.BicepCurl, "Bicep Curl", "BicepCurl")]
    [InlineData("da03", ExerciseDefinitionRSS.None, "Overhead Press", "BicepCurl")]
    [InlineData("DA00", ExerciseDefinitionRSS.None, "", "BicepCurl")]
    public void ExerciseCodes(string code, ExerciseDefinitionRSS exercise, string name, string identifier) => Assert.Equal(
        (exercise, name, identifier),
        (CardData.GetExerciseEnumWithShortCode(code), CardData.GetExerciseNameByShortCode(code),
            CardData.GetDirectAttackString(code)));

    [Fact]
    public void TheTrackOverrulesTheDefaultUnlocksAndItsEarlierRewardWins()
    {
        string[] codes =
            ["BE01", "ES06B", "ES06B", "TS02C", "GS01A", "AS003", "AA27", "TS03B", "GS02C", "AS005", "ES07A", "TS", ""];
        // A fresh instance already holds default thresholds; those the track does not mention must
        // survive `Apply`.
        var unlocks = new LifetimeXpUnlocks();

        // Each reward is paired by position with a trigger value counting from 1, so BE01 unlocks
        // at 1 and AA27 at 7. The second ES06B, at 3, must not replace the first, at 2. The list
        // also holds codes that match no slot, a bare prefix, an empty code, a reward without
        // items and surplus trigger values, none of which may throw.
        unlocks.Apply(new RewardTracks
        {
            rewards = [.. codes.Select(code => new RewardModel { item = [new() { shortCode = code }] }), new RewardModel()],
            triggerValues = [.. Enumerable.Range(1, 20)],
        });

        Assert.Equal((1, 7), (unlocks.Towers, unlocks.Champions["AA27"]));
        Assert.Equal([5_250_000, 2, 16_250_000], unlocks.ExerciseSlots["DA06"]);
        Assert.Equal([0, 13_000_000, 4], unlocks.TeslaCoilSlots);
        Assert.Equal([5, 15_250_000, 8_150_000, 21_000_000], [.. unlocks.LeftGateSlots, .. unlocks.RightGateSlots]);
        Assert.Equal([0, 0, 8_000_000, 12_000_000, 6, 24_000_000], unlocks.AvatarSlots);
    }
}
