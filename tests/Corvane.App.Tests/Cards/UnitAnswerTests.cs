/*
 * Asks `Units` about unit codes (name, level, upgrade state, pictures, rating words) and compares
 * the answers with fixed values. Tests that need server data first shape what the fake back end
 * holds through `Counts`, `Member` and `BackEnd.Answer`, then log in and let the world run until
 * the requests have been served. That order matters, because the answers come from what was loaded
 * and not from `Counts` directly. The table and picture tests need no log-in and read the shipped
 * catalogue.
 */
namespace Corvane.App.Tests.Cards;

public sealed class UnitAnswerTests : CardTest
{
    [Fact]
    public void NamesAndLevelsByKind()
    {
        // Each entry is (level, cards held), so AA04 must come back below as level 3.
        Counts["AA04"] = (3, 6);
        // Attack levels come from the exercise details: Lat Pulldown belongs to DA06, and its
        // level 2.9 is expected as 2, cut and not rounded.
        Member.ddDetails = [new() { exercise = ExerciseDefinitionRSS.LatPulldown, effectiveDamageLevel = 2.9f }];
        BackEnd.Answer("GetSuitDetails", _ => new { SuitDetails = new { } });
        LogIn();
        // Logging in only starts the requests; the data arrives while the world runs, so asking
        // too early must give false.
        Assert.False(Units.DataHasLoaded());
        World.Run(2);

        Assert.True(Units.DataHasLoaded());
        Assert.Equal(
            [
                ("Unit AA04", 3), ("Attack DA06", 2), ("", 2), ("Attack DA01", 1),
                ("Hawk", 0), ("Tesla Coil", 1), ("", 1), ("VIP Invite", 1),
            ],
            Codes("AA04 DA06 DA00 DA01 SA01 BE02 BE02000 REFERAL_CODE_SHARED")
                .Select(id => (Units.NameForUnitId(id), Units.CurrentCardLevelForUnitId(id))));
    }

    [Fact]
    public void AChampionCanBeUpgradedOnlyOnKnownCounts()
    {
        // With no counts loaded yet the answer must be a plain false, not an exception.
        Assert.False(Units.UnitIdCanBeUpgraded("AA04"));
        (Counts["AA04"], Counts["AA05"], Counts["AA06"], Counts["AA08"]) = ((3, 9), (3, 8), (1, 2), (6, 99));
        Member.userCharacterDeck = ["AA04"];
        LogIn();

        Units.ShouldUpdateAllDataDueToNewItems();
        Settle();

        // At level 3, AA05's 8 cards read as 3 of the 4 needed for the next level. One more card
        // makes 9, which is what AA04 holds, so AA04 can be upgraded and AA05 cannot. AA08 shows
        // that a large surplus, 99 cards at level 6, does not make a unit upgradable.
        Assert.Equal((3, 4), Units.CardCountRemainingAndNeededForNextLabelForUnitId("AA05"));
        Assert.Equal(["AA04", "AA06"], Counts.Keys.Where(Units.UnitIdCanBeUpgraded));
        Assert.Equal([3, 2], Units.NumberOfCardsThatCanBeUpgraded());
    }

    [Theory]
    [InlineData(true, true, "Success")]
    [InlineData(true, false, "Success")]
    [InlineData(false, true, null)]
    public void AnUpgradeReportsItsOwnResult(bool granted, bool countsReload, string? result)
    {
        // A null reply stands for a failed request. The upgrade and the reload of the counts fail
        // independently here, to show that only the first decides the result.
        BackEnd.Answer("LevelUpUnit", _ => granted ? new { success = true } : null);
        BackEnd.Answer(CountsRequest, _ => countsReload ? CountsReply() : null);
        var calls = 0;

        var upgrade = Units.UpgradeCardForUnitId("AA04", () => calls++);
        Settle();

        // The request ends as loaded and calls back exactly once even when refused; only the null
        // `loadedObject` tells a refusal from a success.
        Assert.Equal((true, result, 1), (upgrade.hasLoaded, upgrade.loadedObject, calls));
    }

    [Fact]
    public void ACountChangeNeedsEarlierCountsThatDiffer()
    {
        List<bool> changes = [];
        foreach (var cards in new[] { 1, 1, 2 })
        {
            Counts["AA04"] = (1, cards);
            Units.CheckForCharacterCardCountChange(changes.Add);
            Settle();
        }

        // The first check has nothing to compare with, the second finds 1 card again, and only the
        // third sees a difference, from 1 to 2.
        Assert.Equal([false, false, true], changes);
    }

    [Fact]
    public void TheShippedTablesCoverEveryChampionAndPicture()
    {
        // The first enum value is skipped, and the remaining order counts: the deck manager must
        // list its units in the same sequence as the enum.
        var champions = Enum.GetValues<ChampionName>().Skip(1).Select(CardData.GetChampionShortCode).ToList();

        Assert.Equal(champions, Units.battleUnitsDeckManager.BattleDeckAllAppSupportedUnits());
        // Column 1 holds the unit's own code, so reading it back proves that each champion has a
        // row and that the lookup lands on it.
        Assert.All(champions, code => Assert.Equal(code, Units.CSVDataColumnDataForUnitId(1, code)));
        Assert.All(champions, code => Assert.NotEqual("None", Units.StatInfoElementStringForUnitId(code)));
        Assert.Equal("Structures, Ground, Flying", Units.StatInfoTargetTypeStringForUnitId("AA09"));
        Assert.All(Catalogue.spriteLookupTable, unit => Assert.NotNull(unit.sprite));
        Assert.Equal(
            Pictures.In("gear").Select(picture => picture.Name), Catalogue.lookupGearItems.Select(gear => gear.shortCode).Order());
        // A cosmetic item may lack a female picture only if its code starts with PT.
        Assert.All(
            Catalogue.lookupCosmeticItems, item => Assert.True(item.femaleSprite is not null || item.shortCode.HasPrefix("PT")));
        Assert.All(Catalogue.rarityFragmentIcons, icon => Assert.NotNull(icon.sprite));
    }

    [Fact]
    public void PicturesByUnit()
    {
        Profile.playerPrefs = new() { avatarType = "AV02" };

        // The suit's picture follows the player's avatar type, here giving the female variant,
        // while an unknown code falls back to the picture called "empty".
        Assert.Equal(["AC003_female", "AA04", "empty"], Codes("AC003 AA04 XX01").Select(id => Units.ArtImageForUnitId(id)?.Name));
        Assert.Equal(
            ["DA03_2", "DA06_2", null], Codes("DA03 DA06 BE01").Select(id => Units.DirectAttackExampleImage(id, left: false)?.Name));
        Assert.Equal(["fire", "air", null], Codes("BE01 BE02 PA01").Select(id => Units.ElementalIconSpriteForUnitId(id)?.Name));
        // League indexes outside the known range, -2 and 25, fall back to icon 0.
        Assert.Equal(["0", "7", "0"], new[] { -2, 7, 25 }.Select(league => Units.LeagueIconForLeagueIndex(league)?.Name));
    }

    /// <summary>
    /// Values beyond either end of the scale take the outermost word instead of failing: -1 reads
    /// as the lowest and 42 as the highest.
    /// </summary>
    [Theory]
    [InlineData(-1, "Terrible")]
    [InlineData(2.5f, "Mediocre")]
    [InlineData(3.5f, "Fair")]
    [InlineData(42, "Legendary")]
    public void ScaleWords(float value, string word) =>
        Assert.Equal(word, Units.QualitativeDescriptionValueFor1to10ScaleValue(value));
}
