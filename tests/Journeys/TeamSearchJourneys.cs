namespace Corvane.Journeys;

/// <summary>Find a Team for a member whom a team has invited: the invitation first, and its answer given there.</summary>
public sealed class TeamSearchJourneys
{
    /// <summary>
    /// Cleo, on no team and invited by Storm Riders, opens Find a Team: the invitation is its first card, with ACCEPT and
    /// the team's members as the server holds them, before she types anything. A search keeps it above what it finds,
    /// and an invitation sent while the screen is open shows once her team is read again. She once saw it only by
    /// searching for the team's name.
    /// </summary>
    [Fact]
    public void AWaitingInvitationShowsFirstOnFindATeamAndStaysAboveASearch() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.OpenTeamRanks();
        app.Tap("#Find a Team");
        var invited = Scenes.FindAll<FindTeamInvitations>().Single();
        app.RunUntil(() => invited.Cards.Count == 1, "her invitation never showed on Find a Team");
        var card = invited.Cards[0];
        var members = app.Stored("maya_b")["team"]!["members"]!.Count();
        Assert.Equal(("Storm Riders", "ACCEPT", $"{members}/12"), (card.teamName.Text, card.buttonText.Text, card.teamCount.Text));
        Assert.True(card.joinButton.Interactable);
        Assert.True(Sight.Shows("Invitations") && Sight.Shows(FindTeamController.InstructionText));
        Audit.Run(app);

        var search = Scenes.FindAll<FindTeamController>().Single();
        app.Tap("#Name");
        app.Type("Dune");
        app.Press("Enter");
        app.RunUntil(() => search.Results.Count > 0, "the search found nothing");
        Assert.True(card.Object.IsActiveInHierarchy, "the search took the invitation away");
        Assert.True(Top(card.Object) < Top(search.Results[0].Object), "the invitation stands below the search's results");

        app.Gym("invite", "Dune Runners", "cleo");
        app.Refocus();
        app.RunUntil(() => invited.Cards.Count == 2, "the invitation sent while the screen was open never showed");
        Assert.Equal(["Dune Runners", "Storm Riders"], invited.Cards.Select(shown => shown.teamName.Text).Order());
        Assert.All(invited.Cards, shown => Assert.Equal("ACCEPT", shown.buttonText.Text));
        Assert.True(invited.Cards.Max(shown => Top(shown.Object)) < Top(search.Results[0].Object));
        app.Settle();
        Audit.Run(app);

        // From the window's top down, as the driver's taps count.
        static float Top(SceneObject shown) => Sight.ToUnits(UICamera.ScreenRect(shown).Center).Y;
    });

    /// <summary>
    /// The team of an invitation that cannot be read leaves its card out, with no word of reading left up: the screen
    /// says it could not be read, and her next search reads it again.
    /// </summary>
    [Fact]
    public void AnInvitationWhoseTeamCannotBeReadSaysSoAndASearchReadsItAgain() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.OpenTeamRanks();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ServerError, "TeamMethods 1");
        app.Tap("#Find a Team");
        app.WaitFor(FindTeamInvitations.ReadFailedText);
        var invited = Scenes.FindAll<FindTeamInvitations>().Single();
        Assert.Empty(invited.Cards);
        Assert.False(Sight.Shows(FindTeamInvitations.ReadingText));

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Tap("#Go");
        app.RunUntil(() => invited.Cards.Count == 1 && !invited.statusText.Object.IsActive, "the search never read the invitation again");
        Assert.Equal("ACCEPT", invited.Cards[0].buttonText.Text);
        app.Settle();
        Audit.Run(app);
    });

    public static TheoryData<Fault> Answers => [Fault.None, Fault.ReplyDropped, Fault.Late, Fault.ServerError];

    /// <summary>
    /// ACCEPT on Find a Team's invitation takes her onto the team and opens its page with "You've just joined Storm
    /// Riders!", also when the answer to her acceptance was lost on its way back: the team read back says what the
    /// server did; while that answer is late, the screen says it waits. An acceptance the server did not take says so,
    /// and the card offers it again.
    /// </summary>
    [Theory]
    [MemberData(nameof(Answers))]
    public void AnInvitationAcceptedOnFindATeamSaysWhatTheServerDid(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.OpenTeamRanks();
        app.Tap("#Find a Team");
        var invited = Scenes.FindAll<FindTeamInvitations>().Single();
        app.RunUntil(() => invited.Cards.Count == 1, "her invitation never showed on Find a Team");
        if (fault != Fault.None)
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods 5");
        }

        app.Tap("ACCEPT");
        if (fault == Fault.ServerError)
        {
            app.WaitFor(TeamViewController.JoinFailedText);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
            app.RunUntil(() => invited.Cards is [{ buttonText.Text: "ACCEPT", joinButton.Interactable: true }], "the card never offered the invitation again");
            Assert.True(app.Stored("cleo")["team"]?["id"] is null, "the server took her in");
            app.Settle();
            Audit.Run(app);
            return;
        }

        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == "Storm Riders", "the server never took her in");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (fault == Fault.Late)
        {
            // Until the answer comes, or the app gives up on it and reads her team back, the screen says it waits.
            app.WaitFor(TeamViewController.OnItsWayText("Storm Riders", answer: true));
            Assert.False(invited.Cards[0].joinButton.Interactable, "ACCEPT was offered again while its answer was out");
            app.Run(240);
        }

        app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
        var home = TeamHomeView.Required;
        app.RunUntil(() => home.uiView.IsShown && home.IsOwnTeam && home.nameSection.teamName.Text == "Storm Riders", "her team's page never showed");
        Assert.False(Scenes.FindAll<FindTeamController>(includeInactive: true).Single().Object.IsActive, "Find a Team stayed open behind her new team");
        Assert.False(Sight.Shows(TeamViewController.JoinFailedText));
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// Home's team block names the team that invited her and its tile on Team Ranks says it invited her, until she
    /// declines it on the team's page, opened from Find a Team's card: then the card, the block's words and the mark go.
    /// </summary>
    [Fact]
    public void HomeAndTeamRanksTellOfTheInvitationUntilSheDeclinesIt() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.RunUntil(() => Sight.Shows(HomeScreenTitle_TeamSection.InvitedText("Storm Riders", 1)), "home's team block never told of her invitation");
        app.OpenTeamRanks();
        app.RunUntil(() => Tiles().Any(tile => tile.teamNameText.Text == "Storm Riders" && tile.invitedMark!.IsActive), "Storm Riders' tile never said it invited her");
        Assert.Equal(["Storm Riders"], Tiles().Where(tile => tile.invitedMark!.IsActive).Select(tile => tile.teamNameText.Text));

        app.Tap("#Find a Team");
        var invited = Scenes.FindAll<FindTeamInvitations>().Single();
        app.RunUntil(() => invited.Cards.Count == 1, "her invitation never showed on Find a Team");
        app.TapOn(invited.Cards[0].teamName.Object);
        var home = TeamHomeView.Required;
        app.RunUntil(() => home.IsShowingContent && home.teamDetails?.teamName == "Storm Riders" && Sight.Shows("Decline"), "the team's page never offered the invitation");
        app.Tap("Decline");
        app.RunUntil(() => app.Stored("cleo")["team"]?["invitations"]?.Any() == false, "the server kept the invitation");
        app.RunUntil(() => !invited.section.IsActive && invited.Cards.Count == 0, "Find a Team kept the declined invitation");
        app.Settle();
        Audit.Run(app);

        Assert.DoesNotContain(Tiles(), tile => tile.invitedMark!.IsActive);
        new WayHome(app, _ => { }).Find();
        app.WaitFor(HomeScreenTitle_TeamSection.JoinText);

        static List<AdvertisedTeamCard> Tiles() => Scenes.FindAll<AdvertisedTeamCard>().Where(tile => !tile.IsDestroyed).ToList();
    });
}
