namespace Corvane.Journeys;

/// <summary>
/// A team action whose reply is lost, with the reads after it, until the server answers again: the screens then show the
/// team as the server holds it, and say nothing failed that went through.
/// </summary>
public sealed class TeamLostReplyJourneys
{
    [Fact]
    public void ACaptainsAcceptWhoseReplyIsLostLeavesTheRequestOnceTheServerAnswers() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTeamHome(app);
        app.Tap("#Manage Requests");
        app.WaitFor("lina");

        LoseTeamReplies(app, () => app.Tap("#Accept"));
        app.RunUntil(() => !Sight.Shows("lina") && !Sight.Shows("Join Request"), "the accepted request still shows");
        Assert.Contains("lina", app.Stored("ava")["team"]!["members"]!.Select(member => (string?)member));
        Assert.False(Sight.Shows("Accepting lina failed. Please try again."));
    });

    [Fact]
    public void ALeaveWhoseReplyIsLostShowsTheMemberOffTheTeamOnceTheServerAnswers() => Journey.Play(app =>
    {
        app.LogIn("ben");
        OpenTeamHome(app);
        app.Tap("#Team Options");
        app.Tap("#Leave Team");
        LoseTeamReplies(app, () => app.Tap("#Confirm"));
        app.RunUntil(() => !TeamViewController.Required.CurrentlyOnATeam(), "the app still has her on the team");
        Assert.DoesNotContain("ben", app.Stored("ava")["team"]!["members"]!.Select(member => (string?)member));
        app.RunUntil(() => !Sight.Shows("Your Team"), "the ranks still offer her own team");
        Assert.False(Sight.Shows("Leaving the team failed. Please try again."));
    });

    [Fact]
    public void AGemSaleOfBoostTokensWhoseReplyIsLostShowsAsBoughtAsTheServerHoldsIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var (gems, tokens) = ((int)app.Stored("ava")["balances"]!["gems"]!, (int)app.Stored("ava")["team"]!["boostTokens"]!);
        app.Tap("#StoreTab");
        app.Tap("250 BOOST TOKENS");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "PurchaseStoreItem");
        app.Tap("#Buy");
        app.WaitFor("New Team Boost Item Purchased!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        Assert.False(Sight.Shows(StoreMainSectionViewController.FailedToPurchaseText));
        Assert.Equal((gems - 200, tokens + 250), ((int)app.Stored("ava")["balances"]!["gems"]!, (int)app.Stored("ava")["team"]!["boostTokens"]!));
        Assert.Equal(gems - 200, CurrencyManager.Required.GetCurrencyValue(VerrickIntegration.StoreCurrencyType.Gems));
    });

    private static void OpenTeamHome(AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Tap("Continue");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
    }

    /// <summary>Every team reply is lost for a while, the action's and the reads after it, then the server answers.</summary>
    private static void LoseTeamReplies(AppDriver app, Action act)
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "TeamMethods");
        act();
        app.Run(12);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
    }
}
