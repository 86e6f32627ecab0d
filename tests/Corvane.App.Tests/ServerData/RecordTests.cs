/*
 * Covers the small sums that data records do on their own fields, with the stress on inputs at or
 * beyond the ends of their tables.
 */
namespace Corvane.App.Tests.ServerData;

public sealed class RecordTests
{
    [Theory]
    [InlineData(1f, new float[] { 2, 4, 10 }, 12)]
    [InlineData(3f, new float[] { 2, 4, 10 }, 8)]
    [InlineData(9f, new float[] { 2, 4, 10 }, 2)]
    [InlineData(null, new float[] { 2, 4, 10 }, 12)]
    [InlineData(3f, new float[0], 12)]
    [InlineData(3f, null, 12)]
    public void CardsTowardsTheNextLevelLeaveOutThoseThatTheLevelTook(float? level, float[]? thresholds, int expected)
    {
        // The thresholds are running totals, so just one is taken off: level 3 gives 12 - 4 = 8.
        // Level 9 lies past the table and uses its last entry, 12 - 10 = 2. Without a level or a
        // table, all 12 remain.
        var counts = new CharacterCardCountsAndLevels
        {
            cardCountToLevelArray = thresholds?.ToList(),
            unitRecords = [new() { unitID = "AA01", totalCardCount = 12, cardLevel = level }],
        };

        Assert.Equal(expected, counts.CardCountForUnitIdTowardsTarget("AA01"));
        Assert.Equal(0, counts.CardCountForUnitIdTowardsTarget("AA02"));
    }

    [Fact]
    public void AStreakDaysBonusIsItsStepFromTheDayBefore()
    {
        var streak = new StreakDataInfo
        {
            streakRewards = new()
            {
                Rewards = [new() { minionBonus = 0.05 }, new() { minionBonus = 0.1 }, new() { minionBonus = 0.125 }],
            },
        };

        // Indexes run from -1 to 3, and both ends, outside the table, give 0. The last step, from
        // 0.1 to 0.125, is 2.5 points and comes out as 2.
        Assert.Equal([0, 5, 5, 2, 0], Enumerable.Range(-1, 5).Select(streak.PercentageIncreaseForStreakIndex));
    }

    [Theory]
    [InlineData(1, Rarity.Common, 10f)]
    [InlineData(12, Rarity.Common, 20f)]
    [InlineData(0, Rarity.Common, -1f)]
    [InlineData(1, Rarity.Uncommon, -1f)]
    [InlineData(1, Rarity.Rare, -1f)]
    public void LevelStatisticsStopAtTheLastRowAndFallBackToThePlaceholder(int cardLevel, Rarity rarity, float unitLevel)
    {
        // Card levels count from 1, so level 12 stops at the second row and level 0 has none. A
        // null set and an absent one both give the placeholder, whose unit level is -1.
        var stats = new CharacterMechanicalBasisStatsSet
        {
            unitLevelStatsSet = [new() { levelResults = [new() { unitLevel = 10 }, new() { unitLevel = 20 }] }, null],
        };

        Assert.Equal(unitLevel, stats.MechBasisStatsForCardLevelAndRarity(cardLevel, rarity).unitLevel);
    }
}
