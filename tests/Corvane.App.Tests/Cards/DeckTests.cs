/*
 * Checks how the deck managers for champions and power-ups answer after a log-in, and which units
 * count as unlocked. Each test first writes the member's deck, roster or XP, then calls LogIn if
 * it needs a manager, and asks or changes the deck through its public methods. The lists of
 * active, non-active and locked ids are compared after the changes, because a swap or an addition
 * moves ids between them. LogInWithPowerUps prepares the two power-up tests.
 */
namespace Corvane.App.Tests.Cards;

public sealed class DeckTests : CardTest
{
    [Fact]
    public void TheChampionDeckHoldsSixAndASwapKeepsPlaces()
    {
        // The unknown AA99 is dropped and aa04 is read as AA04, so five champions start in the
        // deck and one of the six places is free.
        Member.userCharacterDeck = Codes("AA99 aa04 AA05 AA06 AA08 AA09");
        LifetimeXp = 713_000;
        LogIn();
        var deck = Units.battleUnitsDeckManager;
        // An addition is refused until the non-active ids have been asked for. The same call
        // succeeds after the next assertion has read them.
        Assert.False(deck.BattleDeckAddUnitIdToActiveUnits("AA25"));
        Assert.Equal(Codes("AA25 AA20"), deck.BattleDeckAvailableNonActiveUnitIds());

        Assert.True(deck.BattleDeckAddUnitIdToActiveUnits("AA25"));
        // AA25 took the sixth place, so AA20 is refused although it is unlocked. AA12 is not among
        // the non-active ids either, so it cannot be swapped in.
        Assert.False(deck.BattleDeckAddUnitIdToActiveUnits("AA20"));
        Assert.False(deck.BattleDeckSwapActiveUnitIdWithNonActiveUnitId("AA06", "AA12"));
        Assert.True(deck.BattleDeckSwapActiveUnitIdWithNonActiveUnitId("AA06", "AA20"));

        // AA20 stands third, in the place AA06 had, while AA25 was added at the end.
        Assert.Equal(Codes("AA04 AA05 AA20 AA08 AA09 AA25"), deck.BattleDeckActiveUnitIds());
        Assert.Equal(["AA06"], deck.BattleDeckAvailableNonActiveUnitIds());
        Assert.Equal(16, deck.BattleDeckLockedUnitIds().Count);
    }

    [Fact]
    public void PowerUpsAreCountedOutAndSwapToTheEnd()
    {
        var deck = LogInWithPowerUps();
        // The copies in the deck are taken off the owned count: three PA01 less one leaves two,
        // PA02 keeps its one, and PA04, which came without a count, leaves none.
        Assert.Equal(Codes("PA01 PA01 PA02"), deck.BattleDeckAvailableNonActiveUnitIds());

        Assert.True(deck.BattleDeckSwapActiveUnitIdWithNonActiveUnitId("PA01", "PA02"));

        // Unlike a champion, the incoming power-up does not take the old one's place: PA01 leaves
        // the front, PA04 moves up and PA02 goes last.
        Assert.Equal(Codes("PA04 PA02"), deck.BattleDeckActiveUnitIds());
        Assert.Equal(Codes("PA01 PA01 PA01"), deck.BattleDeckAvailableNonActiveUnitIds());
    }

    [Fact]
    public void APowerUpCanFillAFreePlace()
    {
        var deck = LogInWithPowerUps();
        // Both lists are read and thrown away because, as the champion test shows, an addition can
        // be refused before they have been asked for.
        _ = (deck.BattleDeckActiveUnitIds(), deck.BattleDeckAvailableNonActiveUnitIds());

        Assert.True(deck.BattleDeckAddUnitIdToActiveUnits("PA02"));
        Assert.Equal(Codes("PA01 PA01"), deck.BattleDeckAvailableNonActiveUnitIds());
    }

    [Fact]
    public void ANewlyWonSuitIsUnlockedAndAHelmetHasAnAnswer()
    {
        Profile.suitRoster = ["AC001"];
        // BE02 counts as unlocked without being in the suit roster, while AH002 gets a plain no
        // instead of an error.
        Assert.Equal(["AC001", "BE02"], Codes("AC001 AC002 AH002 BE02").Where(Units.UnitIdIsUnlocked));

        Profile.suitRoster.Add("AC002");
        // The roster is changed in place, so the units are told to refresh before they are asked
        // again.
        Units.ShouldUpdateAllDataDueToNewItems();

        Assert.True(Units.UnitIdIsUnlocked("AC002"));
    }

    // The profile is not there when the log-in is announced, as when its first request is slow.
    private PowerUpsDataDeckController LogInWithPowerUps()
    {
        object[] owned =
            [new { shortCode = "PA01", count = 3 }, new { shortCode = "PA02", count = 1 }, new { shortCode = "PA04" }];
        BackEnd.Answer("GetUserPowerUps", _ => new { PowerUps = owned });
        Member.powerUpDeck = Codes("PA01 PA04");
        Hub.currentUserProfile = null;
        LogIn();
        // Exactly one request for level stats may go out, and it must name league 1 even though
        // the profile was null at the log-in.
        Assert.Equal(1, (int?)Assert.Single(BackEnd.Received("GetAllUnitLevelStatsForLeague"))["league"]);
        return Units.powerUpsDeckManager;
    }
}
