using System.Globalization;

namespace Corvane.Journeys;

/// <summary>
/// Every team screen shows the member's team as the server holds it now: after her own answer, request, departure,
/// claim or purchase, after another member's change and a refocus, and when she opens a screen before its data came.
/// Each step ends with the audit, which holds the open team page and the ranks against the server.
/// </summary>
public sealed class TeamRecordJourneys
{
    private static TeamHomeView Home => TeamHomeView.Required;

    [Fact]
    public void AnInvitationAnsweredOnTheTeamsPageIsNoLongerOfferedAndAcceptingMakesItHerTeam() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        app.Tap("#Decline");
        app.RunUntil(() => !app.Stored("cleo")["team"]!["invitations"]!.Any(), "the server kept the invitation");
        app.WaitUntilGone("Invited You To Join!");
        app.WaitFor("Request to Join");
        Assert.False(Sight.Shows("Invited - Accept?"));
        Audit.Run(app);

        // The captain asks again, and the page that stayed open says so once the app is back in front.
        app.Gym("invite", "Storm Riders", "cleo");
        app.Refocus();
        app.WaitFor("maya_b Invited You To Join!");
        app.WaitFor("Invited - Accept?");
        app.Tap("#Join");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == "Storm Riders", "the server never took her in");
        app.RunUntil(() => Home.IsOwnTeam && Home.IsShowingContent, "the page never became her own team's");
        app.WaitFor("4 / 12 MEMBERS");
        Assert.True(Home.chatTab.IsActiveInHierarchy);
        Assert.True(Home.nameSection.optionButton.Object.IsActiveInHierarchy);
        Assert.False(Sight.Shows("Invited You To Join!"));
        Assert.False(Sight.Shows("Invited - Accept?"));
        app.RunUntil(() => Home.nameSection.text_CarePoints!.Text == CarePoints(app, "cleo"), "the care points never added her");
        Audit.Run(app);
    });

    /// <summary>An answer that the server refuses says why on the page, which goes on offering what the server holds.</summary>
    [Fact]
    public void AnAnswerThatTheServerRefusesSaysWhyAndTheInvitationStays() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ErrorMember, "TeamMethods");
        app.RevealAndTap(Home.acceptInviteSection!.Object.Find("Accept")!);
        app.WaitFor("The service is unavailable.");
        app.Network.Faults.Rate = 0;
        app.Refocus();
        app.WaitFor("maya_b Invited You To Join!");
        Assert.Equal(["Storm Riders"], app.Stored("cleo")["team"]!["invitations"]!.Values<string>());
        Audit.Run(app);
    });

    /// <summary>A team action that the server refuses, with its event's call type and the screen's own failure words.</summary>
    private sealed record Refused(string Call, string OwnWords, Action<AppDriver> WayThere, Action<AppDriver> Act, Func<AppDriver, bool> AsBefore);

    private const string ServersReason = "The service is unavailable.";

    private static readonly Dictionary<string, Refused> Refusals = new()
    {
        ["a captain's accept"] = new("TeamMethods 9", "Accepting lina failed. Please try again.",
            app => Requests(app, "lina"), app => app.TapOn(TeamSteps.InviteRow("lina").confirmButton!),
            app => Sight.Shows("lina") && TeamSteps.InviteRow("lina").confirmButton!.IsActive && Team(app, "requests").Contains("lina")),
        ["a captain's decline"] = new("TeamMethods 9", "Declining lina failed. Please try again.",
            app => Requests(app, "lina"), app => app.TapOn(TeamSteps.InviteRow("lina").rejectButton),
            app => Sight.Shows("lina") && Team(app, "requests").Contains("lina")),
        ["an invitation withdrawn"] = new("TeamMethods 4", "Withdrawing the invitation of kaia failed. Please try again.",
            app => Requests(app, "kaia"), app => app.TapOn(TeamSteps.InviteRow("kaia").rejectButton),
            app => Sight.Shows("kaia") && Team(app, "invitations sent").Contains("kaia")),
        ["a join request withdrawn"] = new("TeamMethods 9", "Your join request could not be withdrawn. Please try again.",
            app => app.OpenTeamPageAsCleo("Frost Giants", "Cancel Request", gymFirst: ["request", "cleo", "Frost Giants"]),
            app => app.Tap("#Join"), _ => Sight.Shows("Cancel Request")),
        ["a leave"] = new("TeamMethods 7", "Leaving the team failed. Please try again.",
            app => app.AskToLeaveTeam("ben"),
            app => app.Tap("#Confirm"),
            app => TeamViewController.Required.CurrentlyOnATeam() && Team(app, "members").Contains("ben")),
    };

    public static TheoryData<string> RefusedActions => [.. Refusals.Keys];

    /// <summary>
    /// A team action that the server refuses with a reason says that reason at once, in place of the screen's own "...
    /// failed. Please try again.", which a reason may contradict; the screen goes on showing what the server holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(RefusedActions))]
    public void ATeamActionThatTheServerRefusesSaysTheServersReason(string name) => Journey.Play(app =>
    {
        var action = Refusals[name];
        action.WayThere(app);
        var spoiled = app.Network.Faults.Spoiled.Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ErrorMember, action.Call);
        action.Act(app);
        app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, $"{action.Call} was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.WaitFor(ServersReason);
        Assert.False(Sight.Shows(action.OwnWords), $"\"{action.OwnWords}\" showed");
        Assert.False(Sight.Shows(TeamViewController.AnswerLostText), "a refusal was told as a lost answer");
        app.RunUntil(() => action.AsBefore(app), "the screen or the server no longer shows it as before");
        Audit.Run(app);
    });

    private static void Requests(AppDriver app, string name)
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests(name);
    }

    private static string?[] Team(AppDriver app, string list) =>
        [.. app.Stored("ava")["team"]![list]!.Select(entry => (string?)entry)];

    /// <summary>
    /// An invitation lapses after 60 days for both sides: the captain's team lists it no longer, and accepted from the
    /// page that still shows it, it is refused and the page offers it no more.
    /// </summary>
    [Fact]
    public void AnInvitationPastItsAgeIsRefusedOnBothSides() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        var invited = app.Stored("maya_b")["team"]!["invitations sent"]!.Values<string>().ToList();
        Assert.Contains("cleo", invited);

        // The demo's invitation is two days old: 59 days on, it is 61.
        app.Clock.Advance(TimeSpan.FromDays(59));
        Assert.DoesNotContain("cleo", app.Stored("maya_b")["team"]!["invitations sent"]!.Values<string>());
        Assert.Empty(app.Stored("cleo")["team"]!["invitations"]!);
        app.RevealAndTap(Home.acceptInviteSection!.Object.Find("Accept")!);
        app.WaitUntilGone("Invited You To Join!");
        Assert.Null((string?)app.Stored("cleo")["team"]?["name"]);
        Audit.Run(app);
    });

    /// <summary>
    /// An acceptance whose reply is lost was taken all the same: the page reads her model again, becomes her team's, and
    /// says that she joined.
    /// </summary>
    [Fact]
    public void AnAcceptanceWhoseReplyIsLostShowsTheTeamThatTheServerTookHerInto() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "Invited - Accept?");
        var faults = app.Network.Faults;
        (faults.Rate, faults.Only, faults.Aim) = (1, Fault.ReplyDropped, "TeamMethods");
        app.Tap("#Join");
        app.RunUntil(() => !faults.Spoiled.IsEmpty, "the answer was never sent");
        faults.Rate = 0;
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == "Storm Riders", "the server never took her in");
        app.RunUntil(() => Home.IsOwnTeam && Home.IsShowingContent, "the page never became her own team's");
        app.WaitFor("4 / 12 MEMBERS");
        app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
        Assert.False(Sight.Shows("Cannot Join the Team."));
        Audit.Run(app);
    });

    /// <summary>Team Ranks opened at the first moment after a launch sets itself up as it shows, and loads once.</summary>
    [Fact]
    public void TeamRanksOpenedAtOnceAfterALaunchShowsItsPeriodsGymsAndData() => Journey.Play(
        app =>
        {
            app.LogIn("cleo");
            app.Tap("#TeamBlock");
            app.Tap("#Continue");
            app.WaitFor("Season Ends in");
        },
        app =>
        {
            app.Tap("#TeamBlock");
            var ranks = TeamLeaderboardsView.Required;
            app.RunUntil(() => ranks.uiView.IsShown && ranks.IsLoaded, "the ranks never loaded");
            app.Settle();
            Assert.True(ranks.currentSeasonToggle.IsOn ^ ranks.allTimeToggle.IsOn);
            foreach (var gym in (string[])["All", "Downtown", "Foothills"])
            {
                Assert.True(Sight.Shows(gym), $"the gym filter lacks {gym}");
            }

            // The list is the chosen period's board of all gyms, in the server's order.
            var period = ranks.ViewingType == RaidPointsType.seasonRaidPoints ? "currentSeason" : "allTime";
            var first = ranks.GetAllLocationsTeamEntries()[period][0];
            app.WaitFor(first.teamName!);
            Assert.Equal("#1", ranks.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>().First(card => card.Object.IsActive).rankText.Text);
            Assert.Equal(first.teamId, ranks.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>().First(card => card.Object.IsActive).GetTeamId());
            Audit.Run(app);
        });

    /// <summary>
    /// A request to join sent while the captain is in the app shows on the requests page as she opens it, by either way
    /// there: the page reads the team's record again. It listed lina alone, under "1 Join Request", until a later read a
    /// minute on. Then, the page open, an invitation sent from another phone shows once the app is back in front.
    /// </summary>
    [Theory]
    [InlineData("#Members", "#Manage Requests")]
    [InlineData("#Team Options", "Manage Invites")]
    public void ARequestSentWhileSheIsInTheAppShowsAsTheRequestsPageOpens(string first, string then) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Gym("request", "noor", "Iron Ravens");
        app.Tap(first);
        app.Tap(then);
        app.WaitFor(TeamInvitesLayout.Title);
        app.Run(3);
        Assert.True(RowShows("noor"), "noor's request did not show as the page opened");
        Assert.True(RowShows("lina"));
        Assert.True(Sight.Shows("2 Join Requests"));
        Assert.True(TeamSteps.InviteRow("noor").rejectButton.IsActiveInHierarchy, "noor's row offers no answer");
        app.Settle();
        Audit.Run(app);

        app.Gym("invite", "Iron Ravens", "nils");
        app.Refocus();
        app.RunUntil(() => RowShows("nils"), "the invitation sent elsewhere never showed on the open page");
        Assert.True(Sight.Shows("2 Pending Invites"));
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A request accepted on Invite Members, the requests page opened while the team's record was still being read again:
    /// the page lists what the record read holds, without the accepted request. Her row came once her profile had, after
    /// the record, and stayed until the page's next read, offering an Accept that the server would refuse.
    /// </summary>
    [Fact]
    public void ARequestAcceptedOnInviteMembersLeavesTheRequestsPageOpenedMeanwhile() => Journey.Play(app =>
    {
        SearchInviteMembersForLinasRequest(app);
        app.Network.Delay = _ => 3;
        app.Tap("Accept Request");
        app.WaitFor("Teammate");
        app.Press("Escape");
        app.Tap("#Manage Requests");
        app.WaitFor(TeamInvitesLayout.Title);
        app.Run(12);
        app.Network.Delay = null;
        app.Settle();
        Assert.True(Sight.Shows("noor"), "the request still held was not listed");
        Assert.False(Sight.Shows("lina"), "the requests page lists lina, whom the server has taken in");
        Assert.True(Sight.Shows("1 Join Request"));
        Audit.Run(app);
    });

    /// <summary>
    /// A request accepted on Invite Members whose answer is late, the requests page opened meanwhile: her row there
    /// says the accept is on its way, in Invite Members' words, and offers neither Accept nor Decline until the outcome
    /// is known; then it goes, and she is a teammate. The page offered both buttons as if nothing were under way, and a
    /// Decline pressed there went with no word while the server kept her in.
    /// </summary>
    [Fact]
    public void AnAcceptOutFromInviteMembersWaitsOnTheRequestsPage() => Journey.Play(app =>
    {
        SearchInviteMembersForLinasRequest(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 9");
        app.Tap("Accept Request");
        app.WaitFor(TeamViewController.AcceptingText);
        app.Tap("Done");
        app.OpenManageRequests("noor", "lina");

        var row = TeamSteps.InviteRow("lina");
        Assert.True(row.waitingLabel!.Object.IsActiveInHierarchy, "lina's row does not say that her accept is on its way");
        Assert.Equal(TeamViewController.AcceptingText, row.waitingLabel.Text);
        Assert.False(row.confirmButton!.IsActiveInHierarchy || row.rejectButton.IsActiveInHierarchy, "lina's row offers an answer while the accept is out");
        Assert.True(TeamSteps.InviteRow("noor").rejectButton.IsActiveInHierarchy, "noor's row, with nothing out, offers no answer");
        app.Run(6);
        Assert.True(row.waitingLabel.Object.IsActiveInHierarchy && !row.rejectButton.IsActiveInHierarchy, "lina's row stopped waiting before the accept's outcome");

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !RowShows("lina"), "lina's row never took the accept's outcome");
        app.WaitFor(InviteManagerListElement.JoinedText("lina"));
        Assert.Contains("lina", Team(app, "members"));
        Assert.Equal("noor", Assert.Single(HeldRequests(app)));
        app.Settle();
        Assert.True(Sight.Shows("1 Join Request"));
        Audit.Run(app);
    });

    /// <summary>
    /// The other way round: a request accepted on the requests page whose answer is late, Invite Members opened
    /// meanwhile, where her card reads as accepting and takes no press, then as a teammate once the answer lands.
    /// </summary>
    [Fact]
    public void AnAcceptOutFromTheRequestsPageWaitsOnInviteMembers() => Journey.Play(app =>
    {
        Requests(app, "lina");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 9");
        app.TapOn(TeamSteps.InviteRow("lina").confirmButton!);
        app.Run(1);
        app.Press("Escape");
        app.Tap("Invite Members");
        app.Fill("#Search", "lina");
        app.WaitFor(TeamViewController.AcceptingText);
        var card = Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == "lina");
        Assert.False(card.inactiveButton.Interactable || card.activeButtonContainer.IsActiveInHierarchy, "lina's card offers a second write");

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => card.inactiveButtonText.Text == "Teammate", "lina's card never took the accept's outcome");
        Assert.Contains("lina", Team(app, "members"));
        Audit.Run(app);
    });

    /// <summary>
    /// A Decline pressed on a request that the captain accepted meanwhile on another phone: the server refuses it, and
    /// the page, its record read back, says that she is on the team now, and lists her request no more. With the
    /// decline's answer late or lost, a read of the team meanwhile, which no longer held the request, took the row away
    /// as declined before the decline's outcome was decided, which then found no row to tell: the member never heard
    /// that she joined.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    public void ADeclineRefusedBecauseTheRequestWasAcceptedSaysSheIsOnTheTeam(Fault? fault) => Journey.Play(app =>
    {
        Requests(app, "lina");
        app.Gym("accept", "Iron Ravens", "lina");
        if (fault is { } spoilt)
        {
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, spoilt, "TeamMethods 9");
        }

        app.TapOn(TeamSteps.InviteRow("lina").rejectButton);
        app.Run(1);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);

        // The team is read again while the late answer is out, as on a return to the app: it holds her as a member.
        app.Refocus();
        app.RunUntil(() => Sight.Texts().Any(text => text.Contains("lina is on the team", StringComparison.Ordinal)),
            "the refused decline never said that lina is on the team");
        Assert.False(RowShows("lina"), "lina's request is still listed");
        Assert.Contains("lina", Team(app, "members"));
        Assert.False(Sight.Shows("Declining lina failed"));
        Audit.Run(app);
    });

    /// <summary>
    /// A request or an invitation that the person ended while the captain's page was open, by joining another team or
    /// asking another: the captain's Accept, Decline or Withdraw is refused, and the page reads the team back. Her row
    /// goes, the count agrees with the rows, and the page says what she did. The row stayed with its buttons live under
    /// "1 Join Request", and the page said only "That member has not asked to join."
    /// </summary>
    [Theory]
    [InlineData("noor", "Accept", true)]
    [InlineData("noor", "Decline", true)]
    [InlineData("noor", "Decline", false)]
    [InlineData("nils", "Withdraw", true)]
    public void AnAnswerToARequestOrInvitationEndedMeanwhileDropsItsRowAndSaysWhy(string name, string press, bool joined) => Journey.Play(app =>
    {
        var request = press != "Withdraw";
        app.Gym(request ? "request" : "invite", request ? name : "Iron Ravens", request ? "Iron Ravens" : name);
        Requests(app, name);
        Assert.True(!request || Sight.Shows("2 Join Requests"));

        // Asking another team replaces her request; taken in there, she is on a team.
        app.Gym("request", name, "Night Owls");
        if (joined)
        {
            app.Gym("accept", "Night Owls", name);
        }

        var row = TeamSteps.InviteRow(name);
        app.TapOn(press == "Accept" ? row.confirmButton! : row.rejectButton);

        var words = request ? InviteManagerListElement.RequestEndedText(name, joined)
            : InviteManagerListElement.InvitationEndedText(name);
        app.WaitFor(words);
        app.Settle();
        Assert.False(RowShows(name), $"{name}'s row stayed, though the server holds nothing of hers for the team");
        Assert.True(!request || Sight.Shows("1 Join Request"), "the heading does not count lina's request alone");
        Assert.DoesNotContain(name, Team(app, request ? "requests" : "invitations sent"));
        Audit.Run(app);
    });

    private static bool RowShows(string name) =>
        Scenes.FindAll<InviteManagerListElement>().Any(row => row.IsAlive() && row.Object.IsActiveInHierarchy && row.usernameText.Text == name);

    private static string?[] HeldRequests(AppDriver app) => Team(app, "requests");

    /// <summary>
    /// An accept or an invitation on Invite Members that never reached the server, then pressed again and made: the
    /// page's line that said the first failed goes with the second press, and the card tells the outcome alone. The line
    /// stayed, "Accepting lina failed. Please try again." over lina's card reading "Teammate".
    /// </summary>
    [Theory]
    [InlineData("lina", "TeamMethods 9", "Accepting lina failed. Please try again.", "Teammate")]
    [InlineData("noor", "TeamMethods 3", "noor could not be invited. Please try again.", "Invited")]
    public void AWriteTriedAgainOnInviteMembersTakesBackTheFailureOfTheFirst(string person, string call, string failed, string made) =>
        Journey.Play(app =>
        {
            void Press()
            {
                var card = Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == person);
                app.TapOn(card.activeButtonContainer.IsActiveInHierarchy ? card.activeButtonContainer : card.inactiveButton.Object);
            }

            app.LogIn("ava");
            app.OpenTeamHome();
            app.Tap("Invite Members");
            app.Fill("#Search", person);
            app.WaitFor(person);
            app.Settle();
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, call);
            Press();
            app.WaitFor(failed);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
            Press();
            app.WaitFor(made);
            app.Settle();
            Assert.False(Sight.Shows(failed), $"\"{failed}\" stayed beside \"{made}\"");
            Audit.Run(app);
        });

    [Theory]
    [InlineData("ben")]
    [InlineData("ava")]
    public void AfterLeavingTeamRanksTreatsTheMemberAsOnNoTeam(string member) => Journey.Play(app =>
    {
        app.LogIn(member);
        app.Tap("#TeamBlock");
        app.Tap("#Continue");
        app.RunUntil(() => Home.IsShowingContent, "the team home never showed");
        app.Tap("#Team Options");
        app.Tap("Leave Team");
        app.Tap("Yes");
        app.RunUntil(() => app.Stored(member)["team"]?["name"] is null, "the server kept her on the team");
        var ranks = TeamLeaderboardsView.Required;
        app.RunUntil(() => ranks.uiView.IsShown && ranks.linkingButtons[1].IsActive && !ranks.linkingButtons[2].IsActive,
            "the ranks still treat her as on a team");
        var ravens = app.Stored("marcus_k")["team"]!;
        app.RunUntil(() => Sight.Shows($"{ravens["members"]!.Count()}/12"), "Iron Ravens' card kept its old count");
        Assert.False(Sight.Shows("On a Team"));
        Audit.Run(app);
    });

    /// <summary>
    /// The team form with both of its lines showing (a name typed past its limit, a description with emoji) still
    /// reaches its button, editing and founding, on a tall and a short screen: the window grows with its lines, and
    /// scrolls once it fills the screen. Before, the window kept the height it opened at, and the button lay below its
    /// edge where nothing could press it; the audit's reach check failed there.
    /// </summary>
    [Theory]
    [InlineData(812, true)]
    [InlineData(667, true)]
    [InlineData(667, false)]
    public void TheTeamFormReachesItsButtonWithBothOfItsLinesShowing(float height, bool editing) => new Journey { Height = height }.Run(app =>
    {
        const string typed = "Iron Ravens \U0001F525 Night Crew of the Downtown Gym";
        var member = editing ? "ava" : "cleo";
        if (editing)
        {
            app.LogIn("ava");
            app.OpenTeamHome();
            app.Tap("#Team Options");
            app.Tap("Edit Team");
            app.WaitFor("Save Changes");
        }
        else
        {
            app.FillNewTeam("Iron Ravens", "Up at dawn");
        }

        app.Fill("#Name", typed);
        app.Fill("#Description", "Up at dawn \U0001F4AA");

        app.WaitFor(ModalWindowView_CreateATeam_SubMain.NameTooLongText);
        app.WaitFor(ModalWindowView_CreateATeam_SubMain.DescriptionEmojiText);
        app.Settle();
        Audit.Run(app);

        app.Tap(editing ? "Save Changes" : "Create");
        app.RunUntil(() => (string?)app.Stored(member)["team"]?["description"] == "Up at dawn", "the form was never sent");
        // The limit counts the flame once, as the member sees it.
        Assert.Equal("Iron Ravens \U0001F525 Night Crew", (string?)app.Stored(member)["team"]?["name"]);
    });

    /// <summary>
    /// A name of emoji alone is refused with a reason; a name with letters beside them is kept and shown emoji and all.
    /// Typing past the name's limit, or emoji in the description, which is saved without them, is said under the field.
    /// </summary>
    [Fact]
    public void ATeamNameOfOnlyEmojiIsRefusedAtTheFormWithAReason() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#TeamBlock");
        app.Tap("#Continue");
        app.WaitFor("Season Ends in");
        app.Tap("#Create a Team");
        var form = Scenes.FindAll<ModalWindowView_CreateATeam_SubMain>().Single();
        form.inputField_TeamName.Text = "\U0001F525\U0001F525";
        app.Tap("What is your team about?");
        app.Type("Hot stuff \U0001F4AA");
        app.WaitFor(ModalWindowView_CreateATeam_SubMain.DescriptionEmojiText);
        app.Tap("Team Logo");
        app.RevealAndTap(Scenes.FindAll<ModalWindowView_CreateATeam_ChooseLogo>().Single().allToggles[2].Object);
        app.Tap("Save");
        app.Tap("Create");
        app.WaitFor("A team's name needs letters or numbers");
        app.Run(2);
        Assert.Null(app.Stored("cleo")["team"]?["name"]);

        // Typing stops at the name's limit, and says so.
        app.Fill("#Name", "\U0001F525 Blaze of the Northern Dawn Crew");
        app.WaitFor(ModalWindowView_CreateATeam_SubMain.NameTooLongText);
        Assert.Equal("\U0001F525 Blaze of the Northern ", form.inputField_TeamName.Text);

        // With a letter beside them the name is taken, and shows as the server holds it wherever the team shows.
        app.Fill("#Name", "\U0001F525 Blaze");
        Assert.False(Sight.Shows(ModalWindowView_CreateATeam_SubMain.NameTooLongText));
        app.Tap("Create");
        app.RunUntil(() => app.Stored("cleo")["team"]?["name"] is not null, "the team was never founded");
        app.Tap("Done");
        app.RunUntil(() => Home.IsShowingContent && Home.IsOwnTeam, "her team's home never showed");
        Assert.Equal("\U0001F525 Blaze", Home.nameSection.teamName.Text.Trim());
        Assert.Equal("Hot stuff", (string?)app.Stored("cleo")["team"]?["description"]);
        app.WaitFor("Invite Members");
        Audit.Run(app);
    });

    /// <summary>
    /// A description of emoji alone is saved without them, so it is as empty as one with nothing typed: founding and
    /// editing refuse it with the same line, and the team's description stays as it was. Before, the team was founded
    /// with no description, and an edit lost the old one without a word. A line that no longer holds goes while the
    /// member puts it right, and the frame with the last of them.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADescriptionOfEmojiAloneIsRefusedAsAnEmptyOneAndEachLineGoesOnceMended(bool editing) => new Journey { Height = 667 }.Run(app =>
    {
        const string About = "Tell others what your team is about.", NoName = "Give your team a name.";
        var member = editing ? "ava" : "cleo";
        if (editing)
        {
            app.EditTeamDescription("\U0001F525\U0001F4AA");
            app.Fill("#Name", "");
        }
        else
        {
            app.FillNewTeam("", "\U0001F4AA\U0001F525");
        }

        var before = (string?)app.Stored(member)["team"]?["description"];

        var save = editing ? "Save Changes" : "Create";
        app.Tap(save);
        app.WaitFor(About);
        app.WaitFor(NoName);
        app.Run(2);
        Assert.Equal(before, (string?)app.Stored(member)["team"]?["description"]);

        var form = Scenes.FindAll<ModalWindowView_CreateATeam_SubMain>().Single();
        app.Fill("#Name", "Quartz Lifters");
        app.Settle();
        Assert.False(Sight.Shows(NoName), "the name's line stayed once a name was typed");
        Assert.True(Sight.Shows(About));
        app.Fill("#Description", "Up at dawn \U0001F4AA");
        app.Settle();
        Assert.False(Sight.Shows(About), "the description's line stayed once it had words");
        Assert.False(form.errorMessageFullBox.IsActiveInHierarchy);

        app.Tap(save);
        app.RunUntil(() => (string?)app.Stored(member)["team"]?["description"] == "Up at dawn", "the mended form was never sent");
        Assert.Equal("Quartz Lifters", (string?)app.Stored(member)["team"]?["name"]);
    });

    /// <summary>
    /// A description's emoji go whole, with their invisible pieces and the blanks beside them: the server stores it as
    /// the team's page shows it. Before, "️‍️" and "wings ." were stored, and the audit's look at the stored text
    /// names that.
    /// </summary>
    [Fact]
    public void AnEditedDescriptionLosesEachEmojiWholeAndIsStoredAsItShows() => new Journey { Height = 667 }.Run(app =>
    {
        const string Lifter = "\U0001F3CB\uFE0F\u200D\u2640\uFE0F";
        const string Tidy = "Early birds with heavy wings. Three workouts a week, no excuses!";
        app.EditTeamDescription(
            "\U0001F525\U0001F4AA Early birds \U0001F426 with heavy wings \U0001F985. Three workouts a week, no excuses! " + Lifter + Lifter + Lifter);
        app.WaitFor(ModalWindowView_CreateATeam_SubMain.DescriptionEmojiText);
        app.Tap("Save Changes");
        app.RunUntil(() => ((string?)app.Stored("ava")["team"]?["description"])?.Contains("excuses!", StringComparison.Ordinal) == true, "the form was never sent");
        Assert.Equal(Tidy, (string?)app.Stored("ava")["team"]?["description"]);
        app.RunUntil(() => Home.captainSection?.textTeamDescription.Text == "\"" + Tidy + "\"", "the team's page never showed the description");
        Audit.Run(app);
    });

    /// <summary>
    /// A description stops at what the team's page shows, and says so, and the page shows all of it. Before, 297
    /// characters were stored and no screen showed more than its first 150. Emoji, which are left out when it is saved,
    /// take none of the 150: the limit counts what is kept, so the text saved reaches it.
    /// </summary>
    [Theory]
    [InlineData("Bring water and a towel, we lift hard. ")]
    [InlineData("Bring water 💧 and a towel 🏋️‍♀️, we lift hard 🔥. ")]
    public void ADescriptionStopsAtWhatThePageShowsAndThePageShowsItWhole(string line) => Journey.Play(app =>
    {
        var sentence = string.Concat(Enumerable.Repeat(line, 8)).Trim();
        app.EditTeamDescription(sentence);
        app.WaitFor(ModalWindowView_CreateATeam_SubMain.DescriptionTooLongText);
        app.Settle();
        Audit.Run(app);
        app.Tap("Save Changes");
        app.RunUntil(() => ((string?)app.Stored("ava")["team"]?["description"])?.StartsWith("Bring water and", StringComparison.Ordinal) == true, "the form was never sent");

        // The text saved reaches the limit, less a blank at its end that a save trims; it holds no more than it showed.
        var kept = (string)app.Stored("ava")["team"]!["description"]!;
        Assert.InRange(TextField.CountOf(kept), CreateATeamLayout.MaxDescriptionLength - 1, CreateATeamLayout.MaxDescriptionLength);
        Assert.StartsWith(kept[..^8], EmojiFreeText.Of(sentence), StringComparison.Ordinal);
        var quote = Home.captainSection!.textTeamDescription;
        app.RunUntil(() => quote.Text == "\"" + kept + "\"", "the team's page never showed the description");

        app.Settle();
        Assert.False(quote.IsCut, "the team's page cuts its description");
        Audit.Run(app);
    });

    /// <summary>A team founded a moment ago is in no cache of all teams yet: its home offers the captain's invitation all the same.</summary>
    [Fact]
    public void ANewTeamsHomeOffersToInviteMembersAtOnce() => Journey.Play(app =>
    {
        app.FoundTeam("Fresh Start", "New in town");
        app.WaitFor("Invite Members");
        app.WaitFor("1 / 12 MEMBERS");
        Audit.Run(app);

        app.Press("Escape");
        var ranks = TeamLeaderboardsView.Required;
        app.RunUntil(() => ranks.uiView.IsShown && ranks.linkingButtons[2].IsActive && !ranks.linkingButtons[1].IsActive,
            "the ranks still offer her to found a team");
        Audit.Run(app);
    });

    /// <summary>
    /// A team that has won no points this season has no place among the season's teams: its home, its page and the
    /// ranks say so, and a new name does not move it.
    /// </summary>
    [Fact]
    public void ATeamWithoutSeasonPointsHasNoSeasonRank() => Journey.Play(app =>
    {
        app.FoundTeam("Fresh Start", "New in town");
        Assert.Null((int?)app.Stored("cleo")["team"]!["seasonRank"]);
        app.RunUntil(() => Home.seasonRankText.Text == "Not ranked yet this season", "the team's home gave it a rank");
        app.Press("Escape");
        var ranks = TeamLeaderboardsView.Required;
        app.RunUntil(() => ranks.uiView.IsShown && ranks.IsLoaded, "the ranks never loaded");
        app.RevealAndTap(ranks.currentSeasonToggle.Object);
        app.Run(1);
        Assert.DoesNotContain(
            ranks.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>(),
            card => card.Object.IsActiveInHierarchy && card.nameText.Text == "Fresh Start");
        Audit.Run(app);
        app.Press("Escape");
        app.RunUntil(() => Sight.TextsIn("TeamBlock").Contains("Rank: ---"), "home's block gave the team a rank");
        Audit.Run(app);
    });

    [Fact]
    public void TheTeamPagesTwoJoinButtonsShowOneRequest() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.OpenTeamPage("Frost Giants");
        var season = Home.views_Season!.membersSection;
        app.RunUntil(() => season.ContextState == TeamCardState.CanRequestToJoin, "the season button never knew her state");
        app.RevealAndTap(season.contextButton);
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Frost Giants", "the server never held the request");
        app.WaitFor("Cancel Request");
        Assert.Equal(TeamCardState.UserHadRequestToJoin, season.ContextState);
        Audit.Run(app);

        app.Tap("Cancel Request");
        app.RunUntil(() => app.Stored("cleo")["team"]?["request"]?.Type is null or Newtonsoft.Json.Linq.JTokenType.Null, "the server kept the request");
        app.RunUntil(() => season.ContextState == TeamCardState.CanRequestToJoin, "the season button still shows the request");
        app.WaitFor("Request to Join");
        Audit.Run(app);
    });

    /// <summary>Asking a second team from its page asks first, as a list card does, and then replaces the request.</summary>
    [Fact]
    public void ASecondJoinRequestFromATeamsPageAsksBeforeReplacingTheFirst() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Frost Giants", "Request to Join");
        app.Tap("#Join");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Frost Giants", "the server never held the request");
        app.Press("Escape");
        app.Tap("Dune Runners");
        app.RunUntil(() => Home.IsShowingContent && Home.teamDetails?.teamName == "Dune Runners", "Dune Runners' page never showed");
        app.WaitFor("Request to Join");
        app.Tap("#Join");
        app.WaitFor("Duplicate Join Team Request");
        Assert.Equal("Frost Giants", (string?)app.Stored("cleo")["team"]?["request"]);
        app.Tap("Yes");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Dune Runners", "the server kept the old request");
        app.WaitFor("Cancel Request");
        Audit.Run(app);
    });

    [Fact]
    public void CarePointsClaimedInTheChatShowOnTheTeamHome() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenOwnTeam(app);
        var before = CarePoints(app, "ava");
        app.RunUntil(() => Home.nameSection.text_CarePoints!.Text == before, "the care points never showed");
        app.Tap("Chat");
        WebSight.WaitFor(app, "Claim 25 care points");
        WebSight.Tap(app, "Claim 25 care points");
        app.RunUntil(() => CarePoints(app, "ava") != before, "the claim never paid");
        app.Press("Escape");
        var after = CarePoints(app, "ava");
        app.RunUntil(() => Home.nameSection.text_CarePoints!.Text == after, "the team home kept the care points from before the claim");
        Audit.Run(app);
    });

    [Fact]
    public void AMemberRemovedElsewhereSeesHerOpenTeamHomeAsAVisitor() => Journey.Play(app =>
    {
        app.LogIn("ben");
        OpenOwnTeam(app);
        app.WaitFor("6 / 12 MEMBERS");
        app.Gym("leave", "ben");
        app.Refocus();
        app.WaitFor("5 / 12 MEMBERS");
        app.RunUntil(() => Home.IsShowingContent && !Home.IsOwnTeam, "the page still shows her as a member");
        app.WaitFor("Request to Join");
        Assert.False(Sight.Shows("Invite Members"));
        Assert.False(Sight.Shows("#Team Options"));
        Assert.DoesNotContain("ben", Home.membersView.Shown.Where(card => !card.IsEmptySpot).Select(card => card.Username));
        Audit.Run(app);
    });

    /// <summary>The season page counts the tokens that quests earned; the ones bought in the store show beside them, named so.</summary>
    [Fact]
    public void BoostTokensBoughtInTheStoreShowOnTheSeasonPage() => Journey.Play(
        app =>
        {
            app.LogIn("ben");
            app.Tap("#StoreTab");
            app.Tap("250 Boost Tokens");
            app.Tap("#Buy");
            app.RunUntil(() => (int?)app.Stored("ben")["team"]?["boostTokens"] == 250, "the server never added the tokens");
        },
        app =>
        {
            app.WaitForEntry();
            OpenOwnTeam(app);
            app.Tap("#Season");
            var bought = Home.views_Season!.textBoughtBoostTokens!;
            app.RunUntil(() => bought.Object.IsActiveInHierarchy, "the bought tokens never showed");
            Assert.StartsWith("Boost Tokens bought in the store this season: 250", bought.Text, StringComparison.Ordinal);
            Audit.Run(app);
        });

    private static void OpenOwnTeam(AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Tap("#Continue");
        app.RunUntil(() => Home.IsShowingContent && Home.IsOwnTeam, "the team home never showed");
    }

    /// <summary>The care points of the member's team as the server holds them: its members' together.</summary>
    private static string CarePoints(AppDriver app, string member) =>
        app.Stored(member)["team"]!["members"]!.Sum(name => (int)app.Stored((string)name!)["balances"]!["carePoints"]!)
            .ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>ava, with noor's request beside lina's, on Invite Members with lina found, her request offered to accept.</summary>
    private static void SearchInviteMembersForLinasRequest(AppDriver app)
    {
        app.Gym("request", "noor", "Iron Ravens");
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("Invite Members");
        app.Fill("#Search", "lina");
        app.WaitFor("Accept Request");
    }
}
