/*
 * Fixes two pure rules of the card views, by value and without a world: the cost of a battle team
 * upgrade, and the kind of card that a unit id stands for.
 */
namespace Corvane.App.Tests.Cards;

public sealed class CardViewRulesTests
{
    /// <summary>
    /// The sum is cut down to a multiple of ten. Level 3 with exponent 2 gives 9 + 100 = 109, so
    /// 100; 1 + 5 = 6 gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2f, 100f, 100)]
    [InlineData(1, 1.5f, 45f, 40)]
    [InlineData(1, 1f, 5f, 0)]
    [InlineData(12, 2.2f, 500f, 730)]
    public void TheUpgradeCostIsTheLevelsPowerPlusTheBaseInTens(int level, float exponent, float baseCost, int cost) =>
        Assert.Equal(cost, BattleTeamUpgradeView.UpgradeCost(level, exponent, baseCost));

    /// <summary>
    /// A code counts anywhere in the id, as XBE9 shows. The gates share the AA prefix with the
    /// champions but must not be read as a battle team.
    /// </summary>
    [Theory]
    [InlineData("BE01", CardViewPopupType.isBuildingExercise)]
    [InlineData("XBE9", CardViewPopupType.isBuildingExercise)]
    [InlineData("AA01_L", CardViewPopupType.isGate)]
    [InlineData("AA01_R", CardViewPopupType.isGate)]
    [InlineData("AA17", CardViewPopupType.isBattleTeam)]
    [InlineData("DA03", CardViewPopupType.isDirectAttack)]
    [InlineData("PA04", CardViewPopupType.isPowerUp)]
    [InlineData("SA01", CardViewPopupType.isSideKick)]
    [InlineData("AC002", CardViewPopupType.isSuit)]
    [InlineData("TB001", CardViewPopupType.isNull)]
    public void AUnitIdIsReadByTheFirstCodeItHolds(string unitId, CardViewPopupType kind) =>
        Assert.Equal(kind, CardViewPopupController.GetCardType(unitId));
}
