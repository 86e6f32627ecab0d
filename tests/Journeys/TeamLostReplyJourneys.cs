using Newtonsoft.Json.Linq;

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
        app.RunUntil(() => Row("lina").addedLabel!.IsActive && Sight.Shows("0 Join Requests"), "the accepted request never showed added");
        Assert.Contains("lina", app.Stored("ava")["team"]!["members"]!.Select(member => (string?)member));
        Assert.False(Sight.Shows("Accepting lina failed. Please try again."));
    });

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// A captain accepts one request and declines another, each with its own reply lost or late after the server took
    /// it: the page shows each answer as taken, says no failure, and offers no second answer to either.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ACaptainsAcceptThenDeclineWhoseRepliesAreLostShowAsTheServerTookThem(Fault fault) => Journey.Play(app =>
    {
        app.Gym("request", "noor", "Iron Ravens");
        app.LogIn("ava");
        OpenTeamHome(app);
        app.Tap("#Manage Requests");
        app.WaitFor("lina");
        app.WaitFor("noor");
        app.Settle();

        LoseOnce(app, fault, "TeamMethods 9", () => TapOn(app, Row("lina").confirmButton!));
        SaysNoFailure(app, fault, "Accepting lina failed");
        Assert.True(Row("lina").addedLabel!.IsActive);
        Assert.False(Row("lina").rejectButton.IsActive);
        Assert.Contains("lina", Team(app)["members"]!.Select(member => (string?)member));

        LoseOnce(app, fault, "TeamMethods 9", () => TapOn(app, Row("noor").rejectButton));
        SaysNoFailure(app, fault, "Declining noor failed");
        Assert.False(Sight.Shows("noor"));
        Assert.DoesNotContain("noor", Team(app)["requests"]!.Select(request => (string?)request));
        Assert.DoesNotContain("noor", Team(app)["members"]!.Select(member => (string?)member));
        Audit.Run(app);
    });

    /// <summary>A team founded with its reply lost or late shows as founded: the invitation page names it and counts her.</summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ATeamCreatedWithItsReplyLostOpensItsInvitationPage(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#TeamBlock");
        app.Tap("#Continue");
        app.WaitFor("Season Ends in");
        app.Tap("#Create a Team");
        app.Tap("Up to 24 letters");
        app.Type("Fresh Start");
        app.Tap("What is your team about?");
        app.Type("New in town");
        app.Tap("Team Logo");
        TapOn(app, Scenes.FindAll<ModalWindowView_CreateATeam_ChooseLogo>().Single().allToggles[5].Object);
        app.Tap("Save");
        LoseOnce(app, fault, "TeamMethods 6", () => app.Tap("Create"));
        SaysNoFailure(app, fault, "Unable to create team");
        app.WaitFor("1 Member - 11 Spots Open!");
        Assert.False(Sight.Shows("Unable to create team"));
        Assert.Equal("Fresh Start", app.Stored("cleo")["team"]!.Value<string>("name"));
        app.Tap("Done");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamHomeView.Required.IsOwnTeam, "her team's home never showed");
        Assert.Equal("Fresh Start", TeamHomeView.Required.nameSection.teamName.Text.Trim());
        Audit.Run(app);
    });

    /// <summary>A leave whose reply is lost or late shows her off the team in the same run, with no failure said.</summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ALeaveWithItsReplyLostShowsHerOffTheTeam(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ben");
        OpenTeamHome(app);
        app.Tap("#Team Options");
        app.Tap("#Leave Team");
        LoseOnce(app, fault, "TeamMethods 7", () => app.Tap("#Confirm"));
        SaysNoFailure(app, fault, "Leaving the team failed");
        app.RunUntil(() => !TeamViewController.Required.CurrentlyOnATeam(), "the app still has her on the team");
        Assert.Null(app.Stored("ben")["team"]?["name"]);
        app.RunUntil(() => !Sight.Shows("Your Team"), "the ranks still offer her own team");
        Audit.Run(app);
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

    private static InviteManagerListElement Row(string name) =>
        Scenes.FindAll<InviteManagerListElement>().Single(row => row.IsAlive() && row.usernameText.Text == name && row.Object.IsActive);

    private static JToken Team(AppDriver app) => app.Stored("ava")["team"]!;

    private static void TapOn(AppDriver app, SceneObject target) => app.Tap(Sight.ToUnits(UICamera.ScreenRect(target).Center));

    /// <summary>The next sending of that call is spoiled; the calls after it, the reads back among them, are answered.</summary>
    private static void LoseOnce(AppDriver app, Fault fault, string call, Action act)
    {
        var spoiled = app.Network.Faults.Spoiled.Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, call);
        act();
        app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, $"{call} was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
    }

    /// <summary>Watches the screen until a late reply has been given up on and read back: no failure is said meanwhile.</summary>
    private static void SaysNoFailure(AppDriver app, Fault fault, string failure)
    {
        for (var waited = 0; waited < (fault == Fault.Late ? 70 : 4); waited++)
        {
            app.Run(1);
            Assert.False(Sight.Shows(failure), $"\"{failure}\" showed");
        }

        app.Settle();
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
