/*
 * Logs in to the local server as a member with stored cards and compares the loaded catalogue with
 * the app's own tables, so content added on one side alone fails here.
 */
namespace Corvane.App.Tests.Cards;

/// <summary>The shipped tables and the local server's content are kept apart, and must agree.</summary>
public sealed class CatalogueAgainstServerTests
{
    [Fact]
    public void TheAppCanShowAllOfTheServersContent()
    {
        using var gym = new GymFixture();
        gym.LogIn("ava");
        var (catalogue, units) = (CardData.Required, CardViewDataManager.Required);

        Assert.Equal("", catalogue.DataReceivedStatus());
        Assert.True(units.DataHasLoaded());
        // Each gear item has to be sorted into a group: one that fits none makes the sum smaller
        // than the table.
        Assert.Equal(
            catalogue.lookupGearItems.Length,
            catalogue.championGearItems.Count + catalogue.towerGearItems.Count + catalogue.avatarGearItems.Count
                + catalogue.gateGearItems.Count + catalogue.exerciseItems.Count);
        // Gate gear is exempt from the rule that the table's name equals the displayed one.
        Assert.All(
            catalogue.spriteLookupTable.Where(unit => !unit.shortCode.HasPrefix(CardData.GateGearShortCode)),
            unit => Assert.Equal(unit.name, units.NameForUnitId(unit.shortCode)));
        // The angle brackets tie the match to the whole text between two markup tags, so an
        // element name inside a longer word does not pass.
        Assert.All(units.battleUnitsDeckManager.BattleDeckAllAppSupportedUnits(), code => Assert.Contains(
            $">{catalogue.GetChampionElementType(code)}<", units.StatInfoElementStringForUnitId(code), StringComparison.Ordinal));
        Assert.All(CardData.GetExerciseShortCodes(), code => Assert.True(units.RequiredORMValueForDirectAttackLevel(code, 1) > 0));
        Assert.All([.. catalogue.towersAll, .. catalogue.gatesAll], card => Assert.NotNull(card.characterDetails));
        // Compares codes and counts both ways: a stored champion without a card fails, and so does
        // a card that is not stored.
        Assert.Equal(
            gym.Stored("ava")["cards"]?.ToObject<Dictionary<string, int>>(),
            catalogue.championsUnlocked.ToDictionary(card => card.shortCode, card => card.upgradeCardCount));
    }
}
