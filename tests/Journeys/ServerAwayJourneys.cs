namespace Corvane.Journeys;

/// <summary>
/// A member still logged in while the game-data server does not answer: each tab says so in words, with Try Again, in
/// place of empty figures and spinners, and Try Again shows the server's figures once it answers.
/// </summary>
public sealed class ServerAwayJourneys
{
    [Fact]
    public void EachTabSaysTheServerIsAwayAndTryAgainShowsTheServersFiguresOnceItAnswers() => Journey.Play(
        app => app.LogIn("ava"),
        app =>
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getStartingUserData");
            app.WaitFor(ServerAwayNotice.Text);
            Assert.False(Sight.Shows("XP Tier"), "The figures stand empty beside the notice.");

            // Try Again while the server is still away says so again, with no spinner left up.
            app.Tap("Try Again");
            app.Run(2);
            app.WaitFor(ServerAwayNotice.Text);
            Assert.False(Sight.Shows("Trying again..."));

            app.Tap("#CardsTab");
            app.WaitFor(CardPageController.FailedText);
            Assert.DoesNotContain(Sight.Texts(), text => text.Contains("Not Received", StringComparison.Ordinal));

            // Once the server answers, the cards' Try Again asks again for what the log-in could not get.
            app.Network.Faults.Rate = 0;
            app.Tap("Try Again");
            app.WaitFor("View All Champions");
            app.Tap("#HomeTab");
            app.WaitUntilGone(ServerAwayNotice.Text);
            app.Settle();
            app.AssertHomeWithAllDataOf("ava");
            Audit.Run(app);
        });

    /// <summary>
    /// Without the game's settings the gift's contents are not known: its tap says why instead of doing nothing, and
    /// opens the gift once the settings have come.
    /// </summary>
    [Fact]
    public void TheFreeGiftSaysWhyItCannotOpenWhileTheGamesSettingsAreAway() => Journey.Play(
        app => app.LogIn("ava"),
        app =>
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getGameStartingConfig");
            new WayHome(app).Find();
            app.Tap("#GiftTile");
            app.WaitFor(BottomBoxesViewController.GiftUnavailableText);
            Assert.False(Sight.Shows("Common Chest"));

            // A tap asks for them again: once they have come, the next tap opens the gift.
            app.Network.Faults.Rate = 0;
            app.Tap("#GiftTile");
            app.Run(3);
            Assert.False(Sight.Shows("Common Chest"));
            app.Tap("#GiftTile");
            app.WaitFor("Common Chest");
        });
}
