/*
 * Pins down the numbers behind hit points, damage, attack values and upgrade cards with worked
 * cases. A league and level give a basis, a rank raises it, and CardStatHelper turns it into hit
 * points at ten times and damage at three times that strength. Tests change the member or game
 * settings before LogIn and then ask CardStatHelper, Units or the roster cache's card table.
 * Damage comes back through a callback, which the Damage helper turns into a return value.
 */
namespace Corvane.App.Tests.Cards;

public sealed class StatFormulaTests : CardTest
{
    private static CardStatHelper Stats => CardStatHelper.Required;

    // League 0 takes the member's whole level 3, a basis of 19; league 1 takes level 5, a basis of 35.
    [Theory]
    [InlineData(0, 1, 190, 57)]
    [InlineData(0, 6, 237, 71)]
    [InlineData(0, 20, 285, 85)]
    [InlineData(1, 1, 350, 105)]
    [InlineData(1, 6, 437, 131)]
    public void HitPointsAndDamageByLeagueAndRank(int league, int rank, int hitPoints, int damage)
    {
        Member.leagueDetails = new() { currentLeague = league };
        LogIn();

        Assert.Equal((hitPoints, damage), (Stats.GetCharacterMaxHP("AA04", rank), Damage("AA04", rank)));
    }

    [Theory]
    [InlineData(0, 0.5f, 2.5f, Rarity.Common, 1, 16)]
    [InlineData(2, 0.5f, 3, Rarity.Common, 1, 38)]
    [InlineData(1, 0.5f, 3, Rarity.Rare, 2, 28.5f)]
    [InlineData(1, -1, 3, Rarity.Common, 11, 19)]
    public void StrengthFollowsTheTuning(float scalar, float topRankGain, float level, Rarity rarity, int rank, float basis)
    {
        Game.gameSettings?.levelManagerDetails?.mechanicalBasisOverallScalar = scalar;
        Game.characterDetails?.characterUnitLevelMaxMechBaseMultiplier = topRankGain;
        LogIn();

        Assert.Equal(new(basis, rank), Stats.GetCharacterUnitRankAndLevelDetails(0, level, rank, rarity));
    }

    [Fact]
    public void TheStreakPagesDamageWaitsForTheGameSettingsRatherThanReadZero()
    {
        LogIn();
        // The settings are taken away after the log-in, so the page has to wait until they are
        // there again.
        ServerDataManager.Required.gameSettings = null;

        // Starting at -1 tells an answer that never came from an answer of zero.
        var damage = -1;
        StreakRewardPageViewController.GetDPSWithLevel("AA04", 1, answer => damage = answer);
        World.Run(1);

        Assert.Equal(105, damage);
    }

    [Fact]
    public void TheRosterRankIsTheAskedUnitsOwn()
    {
        Member.GetCurrentRosterInLeague()[0].unitLevel = 11;
        Member.GetCurrentRosterInLeague()[1].unitLevel = 6;
        LogIn();

        // Rank -1 asks for the unit's rank in the member's own roster, as does leaving the rank
        // out for hit points. AA04 at rank 11 gives 35 × 1.5 × 3 = 157.5, shown as 157. AA20 reads
        // as rank 1, and the unknown AA99 gives 0.
        Assert.Equal([157, 131, 105, 0], Codes("AA04 AA05 AA20 AA99").Select(code => Damage(code, -1)));
        Assert.Equal([525, 437, 350, 0], Codes("AA04 AA05 AA20 AA99").Select(code => Stats.GetCharacterMaxHP(code)));
    }

    // Level 11 lifts 100, works at 74.08, which is level 5.816 and a basis of 43. Level 1 works below the scale: 11.
    [Theory]
    [InlineData("DA01", 11, DAIntensity.baseIntensity, 64)]
    [InlineData("DA01", 11, DAIntensity.superCharged, 129)]
    [InlineData("DA01", 11, DAIntensity.hysterical, 258)]
    [InlineData("DA01", 0, DAIntensity.baseIntensity, 16)]
    [InlineData("BA02", 121, DAIntensity.baseIntensity, 586)] // Works at 59.27 on a span of 5, counted as 10: basis 391.
    [InlineData("DA09", 11, DAIntensity.baseIntensity, 0)]
    public void AnAttackIsValuedAtItsWorkingWeight(string attack, float level, DAIntensity intensity, int damage)
    {
        LogIn();

        // The basis is multiplied by the 1.5 passed in and by 1, 2 or 4 for the intensity. The
        // fraction is dropped last: 43 × 1.5 = 64.5 shows 64, but doubled it is 129, not 128. DA09
        // gives 0.
        Assert.Equal(damage, Stats.GetMaxDPSFromDAAtLevel(level, intensity, 1.5f, attack));
    }

    [Theory]
    [InlineData("DA01", 1, 100)]
    [InlineData("DA01", 11, 200)]
    [InlineData("DA01", 31, 400)]
    [InlineData("BE02", 21, 110)]
    [InlineData("PA01", 5, 0)]
    public void TheWeightThatALevelStandsFor(string unit, int level, float weight)
    {
        LogIn();

        Assert.Equal(weight, Units.RequiredORMValueForDirectAttackLevel(unit, level));
    }

    // Two hits a second at 1.5 times the modifier times the basis 2 of the present level; halves go to the even number.
    [Theory]
    [InlineData(1, 4)]
    [InlineData(2, 8)]
    [InlineData(9, 8)]
    public void DamagePerHit(int level, int damage)
    {
        // The basis 2.9 is cut to 2, and it is used for the other levels too, so the 50 must not
        // show up. Level 1 gives 1.5 × 3 × 2 / 2 = 4.5, rounded to 4; level 2 gives 7.5, rounded
        // to 8. Level 9 is beyond the list and takes its last entry.
        object[] levels =
            [new { leagueMechBasis = 2.9, cardLevelMechBasisMod = 3 }, new { leagueMechBasis = 50, cardLevelMechBasisMod = 5 }];
        BackEnd.Answer("GetAllUnitLevelStatsForLeague", _ => new { unitLevelStatsSet = new[] { new { levelResults = levels } } });
        LogIn();

        Assert.Equal(damage, Units.FinalDamagePerHitForUnitIdAndLevel("AA04", level));
    }

    [Theory]
    [InlineData(1, 1, 2, 2, 1)]
    [InlineData(2, 3, 2, 2, 1)]
    [InlineData(3, 5, 5, 4, 0)]
    [InlineData(4, 12, 9, 5, 3)]
    [InlineData(18, 1500, 1426, 600, 74)]
    [InlineData(19, 2026, 2026, 800, 0)]
    [InlineData(25, 3000, 2826, 800, 174)]
    public void CardsPerLevel(int level, int cards, int minimum, int needed, int progress)
    {
        var table = ChampionRosterCacheSystemController.Required;

        Assert.Equal(minimum, table.GetMinimumUpgradeCardsRequired(level));
        Assert.Equal(needed, table.GetUpgradeCardsNeededForNextUpgrade(level));
        Assert.Equal(progress, table.GetUpgradeCardsProgressForNextUpgrade(new() { level = level, upgradeCardCount = cards }));
    }

    private static int Damage(string unit, int rank)
    {
        // The callback has to run before GetDPS returns. If it does not, the -1 comes back and the
        // comparison fails.
        var damage = -1;
        Stats.GetDPS(unit, rank, answer => damage = answer);
        return damage;
    }
}
