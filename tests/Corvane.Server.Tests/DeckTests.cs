/*
 * Checks the rules for champion and power-up decks by sending a deck through the event door and
 * reading it back from the profile and from the stored state. Refused decks must leave both stored
 * decks as they were, and accepted ones must keep their order.
 */
namespace Corvane.Server.Tests;

public sealed class DeckTests : ServerTest
{
    // cleo has spent all her power-ups.
    public static TheoryData<string, string, string[]> RefusedDecks => new()
    {
        { "ben", "userCharacterDeck", ["AA04", "AA05", "AA06", "AA08", "AA09", "AA25", "AA17"] },
        { "ben", "userCharacterDeck", ["AA04", "AA04"] },
        { "ben", "userCharacterDeck", ["AA04", "AA99"] },
        { "ben", "powerUpDeck", ["PA04", "PA02", "PA01"] },
        { "ben", "powerUpDeck", ["PA13"] },
        { "cleo", "powerUpDeck", ["PA04"] },
        { "ben", "spellDeck", ["PA04"] },
    };

    /// <summary>
    /// The limits show against the accepted decks of the next test: six different champions and the
    /// same power-up twice are saved there, while seven champions, a repeated champion or three
    /// power-ups are refused here.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedDecks))]
    public async Task ADeckTheMemberCannotFieldIsRefusedAndChangesNothing(string member, string field, string[] deck)
    {
        var before = Show(member);

        await Refused(member, "MobileSetUserProfileDeck", new { deckFieldName = field, unitIds = deck });

        Assert.Equal(before["championDeck"], Show(member)["championDeck"]);
        Assert.Equal(before["powerUpDeck"], Show(member)["powerUpDeck"]);
    }

    [Fact]
    public async Task ADeckIsKeptInItsOrderThroughBothDoorsAndARestart()
    {
        string[] champions = ["AA04", "AA05", "AA17", "AA08", "AA09", "AA25"];
        await Event("ava", "MobileSetUserProfileDeck", new { deckFieldName = "userCharacterDeck", unitIds = champions });
        await Event("ava", "MobileSetUserProfileDeck", new { deckFieldName = "powerUpDeck", unitIds = new[] { "PA01", "PA01" } });

        // Restarting between writing and reading makes the checks depend on what was stored.
        await Restart();

        var profile = await Profile("ava");
        Assert.Equal(champions, profile.userCharacterDeck);
        Assert.Equal(["PA01", "PA01"], profile.powerUpDeck);
        Assert.Equal(champions, Show("ava")["championDeck"]!.Values<string>());
    }

    [Fact]
    public void TheDemoDecksFitTheRules()
    {
        Assert.Equal(2, Show("ava")["powerUpDeck"]!.Count());
        Assert.Single(Show("ben")["powerUpDeck"]!);
        Assert.Empty(Show("cleo")["powerUpDeck"]!);
        // The refusal of PA04 for cleo in the cases above relies on these zero counts.
        Assert.All(((JObject)Show("cleo")["powerUps"]!).Properties(), owned => Assert.Equal(0, (int)owned.Value));
    }
}
