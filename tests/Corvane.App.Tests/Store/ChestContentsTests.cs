/*
 * Checks how a chest is filled and how its cards reach the member's roster. GenerateChestContents
 * and GetRandomlySelectedUnitCards are called directly, and the roster test follows
 * UpdateCardCountsByShortcodeInRosterByLeague to the request it sends. The unlock XP is written to
 * the shared CardData, which the base class sets up with the managers.
 */
using static Corvane.MobileApp.ServerData.GSChestConnector;

namespace Corvane.App.Tests.Store;

public sealed class ChestContentsTests : ManagerTest
{
    [Theory]
    [InlineData(Rarity.Common, 5, 0, 0, 0)]
    [InlineData(Rarity.Uncommon, 4, 2, 0, 0)]
    [InlineData(Rarity.Rare, 5, 2, 1, 0)]
    [InlineData(Rarity.Heroic, 6, 2, 1, 1)]
    public void CardsPerRarity(Rarity chest, float common, float uncommon, float rare, float heroic)
    {
        // Without final contents only the expected counts are filled in and no card is chosen. A
        // heroic chest expects 6 + 2 + 1 + 1 = 10 cards.
        var estimate = GenerateChestContents((int)chest, generateFinalContents: false);

        Assert.Equal([common, uncommon, rare, heroic], estimate.expectedCardDropsByRarity);
        Assert.Equal([], estimate.chosenCards);
    }

    /// <summary>
    /// Of 10 cards, 9 are guaranteed heroic. The one left goes to rare, so uncommon and common get
    /// none despite their rates.
    /// </summary>
    [Fact]
    public void ALargeGuaranteeTakesItsCardsFromTheLowerRarities() => Assert.Equal(
        [0, 0, 1, 9], GetRandomlySelectedUnitCards(10, CardBaseDropRatesByRarity, 3, 3, 9, 0, []).expectedCardDropsByRarity);

    // One champion per rarity, unlocked at 10, 20, 40 and 30 XP, so that the draw is certain.
    [Theory]
    [InlineData(9, "")]
    [InlineData(20, "44444455")]
    [InlineData(30, "4444445577")]
    [InlineData(40, "4444445567")]
    public void OnlyUnlockedChampionsDropAndAnEmptyRarityBorrowsUpwards(double xp, string lastDigits)
    {
        (string Code, Rarity Rarity, int Xp)[] catalogue =
        [
            ("AA01", Rarity.Common, 0), ("BE03", Rarity.Common, 0),
            ("AA04", Rarity.Common, 10), ("AA05", Rarity.Uncommon, 20), ("AA06", Rarity.Rare, 40), ("AA07", Rarity.Heroic, 30),
        ];
        foreach (var unit in catalogue)
        {
            CardData.Required.unlockChampionLifeTimeXp[unit.Code] = unit.Xp;
        }

        CharacterDetails[] units =
            [.. catalogue.Select(unit => new CharacterDetails { unitID = unit.Code, rarity = unit.Rarity })];

        // At 30 XP rare is still locked, so its card becomes a second AA07, giving 6 + 2 + 2. At
        // 20 XP nothing above uncommon is open, so only 8 cards drop.
        var chest = GetRandomlySelectedUnitCards(10, CardBaseDropRatesByRarity, 3, 3, 1, xp, units);

        Assert.Equal(lastDigits.Select(digit => $"AA0{digit}"), chest.chosenCards?.Select(card => card.shortCode));
    }

    [Fact]
    public void EveryDrawnCardReachesTheRosterOfTheCurrentLeague()
    {
        Profile.leagueDetails = new() { currentLeague = 1 };
        // The outer index is the league: league 0 is empty, and league 1 starts with 3 cards of
        // AA04.
        Profile.characterRoster = new() { rosterByLeague = [[], [new() { unitShortCode = "AA04", unitCardCount = 3 }]] };
        string[] drawn = ["AA04", "AA09", "AA04", "AA09", "AA09"];
        World.Enter();

        UpdateCardCountsByShortcodeInRosterByLeague(
            new() { chosenCards = [.. drawn.Select(code => new ChestCardDropContents { shortCode = code })] }, Rarity.Common);
        Settle();

        var sent = BackEnd.Received("updateUserProfileArrayElementAtIndex").Single();
        Assert.Equal((Ava, 1), ((string?)sent["userId"], (int?)sent["index"]));
        // Two more AA04 make 3 + 2 = 5, while AA09 had no record and gets one with its 3 cards.
        Assert.Equal(
            [("AA04", 5f), ("AA09", 3f)],
            sent["newValue"]?.ToObject<CharacterRosterRecord[]>()
                ?.Select(record => (record.unitShortCode ?? "", record.unitCardCount)));
    }
}
