using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class TeamJourneys
{
    [Fact]
    public void TheRanksPageByTwelveAndAJoinRequestReplacesTheOneBefore() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        OpenRanks(app);
        var ranks = TeamLeaderboardsView.Required;
        var cards = Cards();
        Assert.Equal(Enumerable.Range(1, 12).Select(rank => $"#{rank}"), cards.Select(card => card.rankText.Text));
        Assert.Equal(Theme.Colors.Gold, cards[0].rankText.Color);

        // Every card's points are the season points of the server's list of all teams.
        foreach (var card in cards)
        {
            var packet = FindTeamData.Required.GetFindTeamDataEntry(card.GetTeamId())!.teamPacket;
            Assert.Equal(packet.seasonRaidPoints.ToString("N0", CultureInfo.InvariantCulture), card.raidPointsText.Text);
        }

        ranks.scrollRect.NormalizedPosition = new Vector2(0, 0.1f);
        app.RunUntil(() => Cards().Count > 12, "the next page never came");

        var (first, second) = (Joinable(0), Joinable(1));
        app.RevealAndTap(first.contextButton.Object);
        app.WaitFor("Join request sent");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == first.nameText.Text, "the server never held the request");

        app.RevealAndTap(second.contextButton.Object);
        app.WaitFor("Duplicate Join Team Request");
        app.Tap("Yes");
        app.WaitFor("New join request sent");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == second.nameText.Text, "the server kept the old request");
        Assert.Equal(TeamCardState.UserHadRequestToJoin, second.GetTeamCardState());
        app.RunUntil(() => first.GetTeamCardState() == TeamCardState.CanRequestToJoin, "the old request still shows");
    });

    /// <summary>
    /// A join request whose answer is late says that it waits, not that it was sent; replaced by a switch meanwhile, its
    /// give-up is no word on the new request: the page ends with the new team pending, as the server holds it, and
    /// says that the switch was made.
    /// </summary>
    [Fact]
    public void ARequestReplacedWhileItsAnswerIsLateLeavesTheSwitchUnspoilt() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        OpenRanks(app);
        app.RunUntil(() => Cards().Count(card => card.GetTeamCardState() == TeamCardState.CanRequestToJoin) >= 2, "no two teams to join");
        var (first, second) = (Joinable(0), Joinable(1));
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 8");
        app.RevealAndTap(first.contextButton.Object);
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the request was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(2);
        Assert.False(Sight.Shows("Join request sent"), "the request was told as sent while its answer was still out");
        app.Run(4);
        Assert.True(Sight.Shows(WriteWords.Waiting), "nothing says that the request waits for the server");

        app.RevealAndTap(second.contextButton.Object);
        app.WaitFor("Duplicate Join Team Request");
        app.Tap("Yes");
        app.WaitFor(TeamViewController.SwitchSentText);
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == second.nameText.Text, "the server kept the old request");

        // The first answer gives up at 30 s, and the team is read back after it.
        app.Run(45);
        app.Settle();
        Assert.False(Sight.Shows("could not be sent"), "the replaced request's give-up was told as a failure of the new one");
        Assert.Equal(TeamCardState.UserHadRequestToJoin, second.GetTeamCardState());
        Assert.Equal(TeamCardState.CanRequestToJoin, first.GetTeamCardState());
        Assert.Equal(second.nameText.Text, (string?)app.Stored("cleo")["team"]?["request"]);
        Audit.Run(app);
    });

    /// <summary>
    /// A join request from a card of Team Ranks whose answer is slow reads as waiting from the tap and takes no second
    /// press, which used to offer to replace the request with itself; it reads as pending once the server has it.
    /// </summary>
    [Fact]
    public void ASlowJoinRequestFromTheRanksTakesNoSecondPress() => Journey.Play(app =>
    {
        app.OpenTeamRanksAsCleo("Dune Runners");
        var card = TeamSteps.TeamCard("Dune Runners")!;
        Assert.Equal(TeamCardState.CanRequestToJoin, card.GetTeamCardState());
        app.Network.Delay = _ => 3;
        app.TapTeamCardsButton("Dune Runners");
        app.Run(0.5f);
        Assert.Equal(WriteWords.ControlWaiting, card.contextButtonText.Text);
        Assert.False(card.contextButton.Interactable, "the card took a second press while its request was out");
        app.TapOn(card.contextButton.Object);
        app.Network.Delay = null;
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Dune Runners", "the server never held the request");
        app.RunUntil(() => card.contextButtonText.Text == "Request Pending" && card.contextButton.Interactable, "the card never said the request is pending");
        app.Settle();
        Assert.False(Sight.Shows("Duplicate Join Team Request"), "a second press offered to replace the request with itself");
        Assert.Equal(TeamCardState.UserHadRequestToJoin, card.GetTeamCardState());
    });

    [Fact]
    public void AFoundingIsRefusedForATakenNameAndThenInvitesAMember() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        OpenRanks(app);
        app.Tap("#Create a Team");
        app.Tap("Up to 24 letters");
        app.Type(" storm RIDERS ");
        app.Tap("What is your team about?");
        app.Type("New in town");
        app.Tap("Team Logo");
        var chooser = Scenes.FindAll<ModalWindowView_CreateATeam_ChooseLogo>().Single();
        app.RevealAndTap(chooser.allToggles[5].Object);
        app.Tap("Save");
        app.Tap("Create");
        app.WaitFor("Another team already has that name.");

        var form = Scenes.FindAll<ModalWindowView_CreateATeam_SubMain>().Single();
        form.inputField_TeamName.Text = "Fresh Start";
        app.Tap("Create");
        app.WaitFor("1 Member - 11 Spots Open!");
        var team = app.Stored("cleo")["team"]!;
        Assert.Equal(("Fresh Start", "cleo", 14, "5"), ((string?)team["name"], (string?)team["captain"], (int?)team["gym"], (string?)team["badge"]));

        app.Tap("Search by name");
        app.Type("noah");
        app.WaitFor("noah_p");
        app.Tap("Invite");
        app.RunUntil(() => app.Stored("noah_p")["team"]?["invitations"]?.Any() == true, "the invitation never reached the server");
        Assert.Equal("Fresh Start", (string?)app.Stored("noah_p")["team"]?["invitations"]?[0]);
    });

    /// <summary>
    /// The more menu's "Find a Team" opens the search. Another team's page shows the team's care points, its members'
    /// together, and after a join request both of its buttons say that the request is pending, as the server has it.
    /// </summary>
    [Fact]
    public void AnotherTeamsPageFromTheSearchShowsItsCarePointsAndOneStateOfTheRequest() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#MoreTab");
        app.Tap("Find a Team");
        var search = Scenes.FindAll<FindTeamController>().Single();
        app.RunUntil(() => search.Object.IsActiveInHierarchy, "the search never opened");
        Assert.False(TeamLeaderboardsView.Required.uiView.IsShown);
        app.Tap("#Name");
        app.Type("Frost");
        app.Press("Enter");
        app.Tap("Frost Giants");

        var home = TeamHomeView.Required;
        app.RunUntil(() => home.uiView.IsShown, "the team's page never showed");
        var cards = TeamMembersView.Required;
        app.RunUntil(() => cards.Shown.Count(card => !card.IsEmptySpot && card.Username.Length > 0) == 2, "the members never loaded");
        var care = cards.Shown.Where(card => !card.IsEmptySpot).Sum(card => (int)app.Stored(card.Username)["balances"]!["carePoints"]!);
        app.RunUntil(() => home.nameSection.text_CarePoints!.Text == care.ToString("N0", CultureInfo.InvariantCulture), "the team's care points never showed");

        app.Tap("#Join");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Frost Giants", "the server never held the request");
        app.WaitFor("Cancel Request");
        app.WaitFor("Requested");
        Assert.False(Sight.Shows("Request To Join!"));
    });

    /// <summary>
    /// A found team's button answers on the find-team screen itself: a full team's says why in sight, clear of the
    /// card, and an invited member's "See Invitation" opens the team's page, where she accepts.
    /// </summary>
    [Fact]
    public void AFoundTeamsButtonAnswersOnTheFindTeamScreen() => Journey.Play(app =>
    {
        app.Gym("invite", "Storm Riders", "cleo");
        app.LogIn("cleo");
        OpenRanks(app);
        app.Tap("#Find a Team");
        var search = Scenes.FindAll<FindTeamController>().Single();
        search.searchInputField.Text = "Gate";
        app.Run(1);
        app.Tap("Team Full");
        app.WaitFor("This team is full.");
        Assert.True(Sight.Shows("Team Full"), "the message covers the card's button");

        search.searchInputField.Text = "Storm";
        app.Run(1);
        app.Tap("See Invitation");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && Sight.Shows("Decline"), "the team's page never showed the invitation");
        Assert.Equal("Storm Riders", TeamHomeView.Required.nameSection.teamName.Text);
        app.Tap("#Join");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == "Storm Riders", "the server never took her in");
    });

    /// <summary>
    /// A team that she asked to join invites her: its card on Team Ranks reads "See Invitation", not "Request Pending",
    /// and its page offers the invitation, whose acceptance takes her in and leaves no request behind on the server.
    /// </summary>
    [Fact]
    public void AnInvitationFromTheTeamSheAskedToJoinShowsAndJoinsAtOnce() => Journey.Play(
        app =>
        {
            app.Gym("invite", "Storm Riders", "cleo");
            app.OpenTeamRanksAsCleo("Dune Runners");
            app.TapTeamCardsButton("Dune Runners");
            app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Dune Runners", "the server never held the request");
            app.Gym("invite", "Dune Runners", "cleo");
        },
        app =>
        {
            // The introduction was seen in the run before: the block opens Team Ranks.
            app.WaitForEntry();
            app.Tap("#TeamBlock");
            app.WaitFor("Season Ends in");
            app.RunUntil(() => TeamSteps.TeamCard("Dune Runners") is not null, "Dune Runners' card never showed");
            app.Settle();
            var card = TeamSteps.TeamCard("Dune Runners")!;
            Assert.Equal(TeamCardState.InvitedByOther, card.GetTeamCardState());
            app.TapTeamCardsButton("Dune Runners");
            app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamHomeView.Required.teamDetails?.teamName == "Dune Runners"
                && Sight.Shows("Decline"), "Dune Runners' page never showed the invitation");
            Assert.False(Sight.Shows("Cancel Request"), "the page offers to withdraw the request over the invitation");
            app.Tap("#Join");
            app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["name"] == "Dune Runners", "the server never took her in");
            var team = app.Stored("cleo")["team"]!;
            Assert.True(team["request"]?.Type is null or JTokenType.Null, $"her request lingers: {team}");
            Assert.Empty(team["invitations"]?.Values<string>() ?? []);
            app.Settle();
            Audit.Run(app);
        });

    /// <summary>
    /// An invitation that she accepts after joining another team meanwhile ended with that join: she is told so, where the
    /// server's words said that the team had never invited her.
    /// </summary>
    [Fact]
    public void AnInvitationEndedByAJoinElsewhereSaysSoWhenAccepted() => Journey.Play(app =>
    {
        app.OpenTeamRanksAsCleo("Storm Riders");
        app.TapTeamCardsButton("Storm Riders");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && Sight.Shows("Decline"), "the team's page never showed the invitation");
        app.Gym("request", "cleo", "Deadlift Dynasty");
        app.Gym("accept", "Deadlift Dynasty", "cleo");
        app.Tap("#Join");
        app.WaitFor(TeamViewController.InvitationEndedText("Deadlift Dynasty"));
        Assert.False(Sight.Shows("That team has not invited you."), "the server's words that the team never invited her show");
        Assert.Equal("Deadlift Dynasty", (string?)app.Stored("cleo")["team"]?["name"]);
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A withdrawal of her request that the captain accepted meanwhile is refused: she is told that she is on the team now,
    /// where the card turned into her team's with no word.
    /// </summary>
    [Fact]
    public void AWithdrawalOfARequestAcceptedMeanwhileSaysSheIsOnTheTeam() => Journey.Play(app =>
    {
        app.OpenTeamRanksAsCleo("Dune Runners");
        app.TapTeamCardsButton("Dune Runners");
        var card = TeamSteps.TeamCard("Dune Runners")!;
        app.RunUntil(() => card.contextButtonText.Text == "Request Pending" && card.contextButton.Interactable, "the card never said the request is pending");
        app.TapTeamCardsButton("Dune Runners");
        app.WaitFor("Modify Team Request");
        app.Gym("accept", "Dune Runners", "cleo");
        app.Tap("#Confirm");
        app.WaitFor(TeamViewController.AcceptedBeforeWithdrawalText("Dune Runners"));
        Assert.Equal("Dune Runners", (string?)app.Stored("cleo")["team"]?["name"]);
        app.Settle();
        Audit.Run(app);
    });

    [Fact]
    public void TheSearchNarrowsTheCachedTeamsByNameRoomAndGym() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        OpenRanks(app);
        app.Tap("#Find a Team");
        var search = Scenes.FindAll<FindTeamController>().Single();
        List<string> Found(string text)
        {
            search.searchInputField.Text = text;
            app.Run(1);
            return [.. search.Results.Select(card => card.nameText.Text)];
        }

        Assert.Empty(Found("r"));
        var named = Found("ra");
        Assert.Equal(
            FindTeamData.Required.FindTeamDataEntries.Values.Select(entry => entry.teamPacket.teamName)
                .Where(name => name!.Contains("ra", StringComparison.OrdinalIgnoreCase)),
            named);
        Assert.Contains("Gate Crashers", named);

        app.Tap("#OpenTeams");
        app.Run(1);
        Assert.DoesNotContain("Gate Crashers", search.Results.Select(card => card.nameText.Text));

        app.Tap("ALL");
        app.Tap("Corvane Downtown");
        app.Tap("Done");
        app.Run(1);
        Assert.Equal(["Iron Ravens"], search.Results.Select(card => card.nameText.Text));
    });

    /// <summary>
    /// The search's line under the field says what came of the text typed: a letter too few, no team matching, or
    /// nothing typed yet; and it still says so after the teams are read again in the background.
    /// </summary>
    [Fact]
    public void TheSearchSaysWhenNoTeamMatchesOrTheTextIsTooShort() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#MoreTab");
        app.Tap("Find a Team");
        var search = Scenes.FindAll<FindTeamController>().Single();
        void Searched(string text, string words)
        {
            app.Tap("#Name");
            app.Press("Ctrl+A");
            app.Press("Backspace");
            if (text.Length > 0)
            {
                app.Type(text);
            }

            app.Press("Enter");
            app.Run(1);
            app.WaitFor(words);
            Assert.Empty(search.Results);
        }

        Searched("zq", FindTeamController.NoMatchText);
        FindTeamData.Required.RefreshData(false);
        app.RunUntil(() => !FindTeamData.Required.IsLoading, "the teams were never read again");
        app.Run(1);
        app.WaitFor(FindTeamController.NoMatchText);
        Assert.False(Sight.Shows(FindTeamController.InstructionText));

        Searched("r", FindTeamController.TooShortText);
        Assert.False(Sight.Shows(FindTeamController.NoMatchText));
        Searched("", FindTeamController.InstructionText);
        Audit.Run(app);
    });

    /// <summary>
    /// A join request whose team could not be looked up says why in words: that the server could not be reached, or the
    /// server's own reason. Before, a dead network read "Error 01, Server: TeamMethods", the request's name.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped, ModelError.NoAnswerWords)]
    [InlineData(Fault.ErrorMember, "The service is unavailable.")]
    public void AJoinRequestThatCouldNotLookTheTeamUpSaysWhyInWords(Fault fault, string words) => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#MoreTab");
        app.Tap("Find a Team");
        app.Tap("#Name");
        app.Type("Frost");
        app.Press("Enter");
        app.WaitFor("Frost Giants");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods 2");
        app.Tap("#Action");
        app.WaitFor("Error 01, Server: " + words);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        Assert.False(Sight.Shows("TeamMethods"));
        Assert.Null((string?)app.Stored("cleo")["team"]?["request"]);
        Audit.Run(app);
    });

    /// <summary>
    /// Find a Team's word of a join request, sent or not, stands clear of the card it is about, on a list of cards that
    /// fills the screen: before, it covered that card's logo and name, and the member could not see which team it meant.
    /// </summary>
    [Theory]
    [InlineData(null, null, "Join request sent")]
    [InlineData(Fault.Dropped, "TeamMethods 2", "Error 01, Server: " + ModelError.NoAnswerWords)]
    [InlineData(Fault.Dropped, "TeamMethods 8", "Your join request could not be sent. Please try again.")]
    public void FindATeamsWordOfAJoinRequestLeavesItsCardInSight(Fault? fault, string? request, string words) => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#MoreTab");
        app.Tap("Find a Team");
        app.Tap("#Name");
        app.Type("St");
        app.Press("Enter");
        app.WaitFor("Deadlift Dynasty");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (fault is null ? 0 : 1, fault, request);
        var card = Scenes.FindAll<LeaderboardsTeamCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == "Deadlift Dynasty");
        var action = card.Object.GetAllInChildren<Button>().Single(button => button.Object.Name == "Action").Object;
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(action).Center));
        app.WaitFor(words);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Settle();
        var note = Scenes.FindAll<Notice>().Single(notice => notice.Object.IsActiveInHierarchy
            && notice.Object.GetAllInChildren<Label>().Any(label => label.Text == words)).Object;
        Assert.False(
            DrawOrder.UnmaskedRect(note).Intersect(DrawOrder.UnmaskedRect(card.Object)) is { Width: > 1, Height: > 1 },
            $"the note \"{words}\" stands over the card of Deadlift Dynasty, which it speaks of");
        Assert.True(!Audit.CoveredControls().Any(), string.Join("; ", Audit.CoveredControls()));
        Audit.Run(app);
    });

    [Fact]
    public void AFoundingWithAPictureUploadsItsFourSizesAndTheRanksShowIt() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        OpenRanks(app);
        app.Tap("#Create a Team");
        app.Tap("Up to 24 letters");
        app.Type("Pixel Pioneers");
        app.Tap("What is your team about?");
        app.Type("Our own logo");
        app.Tap("Team Logo");
        app.Device.NextPictureToPick = Picture.Paint(300, 200, canvas => canvas.Clear(SkiaSharp.SKColors.Orange));
        app.Tap("Upload a Picture");
        app.Tap("Create");
        app.WaitFor("1 Member - 11 Spots Open!");

        var teamId = (string?)app.Stored("cleo")["team"]?["id"];
        Assert.Equal("-1", (string?)app.Stored("cleo")["team"]?["badge"]);
        app.RunUntil(() => Icon(teamId, "64") is not null, "the pictures never reached the server");
        // Squared to 200, it is never scaled beyond 256: that serves the two largest sizes.
        Assert.Equal(
            (256, 256, 128, 64),
            (Icon(teamId, "2048")?.Width, Icon(teamId, "512")?.Width, Icon(teamId, "128")?.Width, Icon(teamId, "64")?.Width));

        app.Tap("Done");
        app.Press("Escape");
        app.Run(1);
        var entry = TeamLeaderboardsView.Required.AllTimeEntry(teamId);
        Assert.EndsWith($"{teamId}/128.png", entry?.teamIcon, StringComparison.Ordinal);
    });

    private static Picture? Icon(string? teamId, string size)
    {
        try
        {
            using var http = new HttpClient();
            return Picture.Decode(http.GetByteArrayAsync($"{AppSettings.TeamPicturesUrl}{teamId}/{size}.png").Result);
        }
        catch (AggregateException)
        {
            return null;
        }
    }

    /// <summary>The facts under every card's names (members, leader, gym) keep one size, however long a leader's or a gym's name.</summary>
    [Fact]
    public void EveryCardsFactsReadAtOneSize() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenRanks(app);
        var heights = Cards().SelectMany(card => new[] { card.memberCountText, card.leaderText, card.locationText })
            .Where(label => label.Object.IsActiveInHierarchy && label.Text.Length > 0)
            .Select(label => (label.Text, Height: MathF.Round(label.TextRect.Height, 1))).ToList();
        Assert.True(heights.Count > 10);
        Assert.All(heights, fact => Assert.True(fact.Height == heights[0].Height, $"\"{fact.Text}\" is set at another size than \"{heights[0].Text}\""));
    });

    /// <summary>
    /// Find a Team reads of each captain only the name and gyms that its cards show, once a log-in: a reload of the
    /// directory asks for no captain it knows, a team whose captain changed shows the new one, and a captain whose read
    /// was lost is the only one asked for again.
    /// </summary>
    [Fact]
    public void ReloadingTheTeamsReadsOnlyTheCaptainsItLacksAndANewCaptainShows() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        app.Tap("#MoreTab");
        app.Tap("Find a Team");
        app.RunUntil(() => FindTeamData.Required.ReadyToUse() && !FindTeamData.Required.IsLoading, "the teams never loaded");
        var owners = FindTeamData.Required.FindTeamDataEntries.Values.Select(entry => entry.teamPacket.owner!).ToHashSet();
        Assert.True(owners.Count > 5, $"only {owners.Count} teams loaded");
        Assert.DoesNotContain(app.Network.ReadsSent, read =>
            read.Words.StartsWith("getStartingUserData", StringComparison.Ordinal) && owners.Any(owner => read.Words.Contains(owner, StringComparison.Ordinal)));
        Assert.Equal(owners.Order(), CaptainsRead(0).Order());

        app.Tap("#Name");
        app.Type("Iron");
        app.Press("Enter");
        app.WaitFor("Leader: ava");
        var sent = app.Network.ReadsSent.Count;
        Reload();
        Assert.Empty(CaptainsRead(sent));

        // The new captain's read lost: each reload asks for him alone, until he is read.
        app.Gym("leave", "ava");
        var ben = (string)app.Stored("ben")["id"]!;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getUserProfile");
        sent = app.Network.ReadsSent.Count;
        Reload();
        Reload();
        Assert.NotEmpty(CaptainsRead(sent));
        Assert.All(CaptainsRead(sent), id => Assert.Equal(ben, id));

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        sent = app.Network.ReadsSent.Count;
        Reload();
        app.WaitFor("Leader: ben");
        Assert.False(Sight.Shows("Leader: ava"), "the team's old captain still shows");
        Assert.Equal([ben], CaptainsRead(sent));
        Audit.Run(app);

        // The members whose name and gyms were read, and nothing more of them, since the read of that number.
        List<string> CaptainsRead(int since) => [.. app.Network.ReadsSent.Skip(since)
            .Select(read => JObject.Parse(read.Words[(read.Words.IndexOf(' ', StringComparison.Ordinal) + 1)..]))
            .Where(body => (string?)body["action"] == "getUserProfile" && body["fields"]?.ToString(Formatting.None) == "[\"username\",\"userTypeDetails\"]")
            .Select(body => (string)body["userId"]!)];

        void Reload()
        {
            FindTeamData.Required.RefreshData(false);
            app.RunUntil(() => !FindTeamData.Required.IsLoading, "the teams were never read again");
            app.Run(1);
        }
    });

    /// <summary>
    /// A search, and the search page opened again, show a team as the server holds it now: after its captain leaves,
    /// its members and leader read as on Team Ranks, not as at the log-in.
    /// </summary>
    [Fact]
    public void ASearchShowsATeamAsTheServerHoldsItNowAsTeamRanksDoes() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        OpenRanks(app);
        app.Tap("#Find a Team");
        var search = Scenes.FindAll<FindTeamController>().Single();
        app.Tap("#Name");
        app.Type("Ravens");
        app.Press("Enter");
        app.RunUntil(() => Found() == ("6/12", "Leader: ava"), "the team never showed");

        app.Gym("leave", "ava");
        app.Tap("#Go");
        app.RunUntil(() => Found() == ("5/12", "Leader: ben"), $"a new search still shows {Found()}");

        // Opened again, the page shows what Team Ranks shows now.
        app.Gym("leave", "ben");
        app.Tap("#Back");
        app.Press("Escape");
        OpenRanks(app);
        (string, string)? Ranked() => Cards().FirstOrDefault(card => card.nameText.Text == "Iron Ravens") is { } card
            ? (card.memberCountText.Text, card.leaderText.Text)
            : null;
        app.RunUntil(() => Ranked()?.Item1 == "4/12", $"Team Ranks shows {Ranked()}");
        app.Tap("#Find a Team");
        app.Tap("#Name");
        app.Type("Ravens");
        app.Press("Enter");
        app.RunUntil(() => Found() == Ranked(), $"the search shows {Found()}, Team Ranks {Ranked()}");
        Audit.Run(app);

        (string, string)? Found() => search.Results.FirstOrDefault(card => card.nameText.Text == "Iron Ravens") is { } card
            ? (card.memberCountText.Text, card.leaderText.Text)
            : null;
    });

    /// <summary>
    /// Team Ranks opened again while its read is answered late keeps the list it holds, with no loading state over it,
    /// and once that read gives up, a small word above the cards rather than the failed state in their place. The word
    /// goes once the server answers again.
    /// </summary>
    [Fact]
    public void RanksReadAgainLateKeepTheListShownWithASmallWord() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenRanks(app);
        var shown = Cards().Select(card => card.nameText.Text).ToList();
        app.Press("Escape");
        app.Run(1);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "getTeamRaidPointsLeaderboardForMobileApp");
        OpenRanks(app);
        for (var waited = 0; waited < 40; waited++)
        {
            app.Run(1);
            Assert.False(Sight.Shows("Loading the ranks..."), $"the loading state showed over the list {waited} s in");
            Assert.False(Sight.Shows("The team ranks could not be loaded."), $"the failed state took the list's place {waited} s in");
            Assert.Equal(shown, Cards().Select(card => card.nameText.Text));
        }

        Assert.True(Sight.Shows(TeamLeaderboardsView.ReadAgainWaitingText), "nothing said that the ranks could not be read again");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !Sight.Shows(TeamLeaderboardsView.ReadAgainWaitingText), "the word stayed once the server answered");
        Audit.Run(app);
    });

    /// <summary>
    /// With every answer late, each crest of a preset shows that preset at once, never a placeholder that waits on a
    /// picture the server does not keep, nor a blank shape; and still so once the server answers again.
    /// </summary>
    [Fact]
    public void PresetCrestsShowWhileAnswersAreLate() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded, "the ranks never loaded");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Late);
        OpenRanks(app);
        for (var waited = 0; waited < 8; waited++)
        {
            app.Run(1);
            Assert.All(Cards(), card => Assert.False(TeamCustomIcons.IsAwaited(card.teamIcon), $"{card.nameText.Text}'s crest waits on its picture"));
            Assert.Empty(Audit.BlankPictures());
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.Run(Audit.FailedStateOutlivesTheFault + 1);
        Assert.Empty(Audit.AwaitedPicturesLeftUp(app));
    });

    /// <summary>
    /// Team Ranks' gym chips switch gyms on and off and read so: a tick on each gym whose teams show, a plus on each that
    /// a tap adds, and a line that says what a tap does. The last gym on stays on, with a word, and the choice is kept.
    /// </summary>
    [Fact]
    public void TheGymChipsSwitchGymsOnAndOffAndReadAsSwitches() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenRanksFromHome(app);
            app.WaitFor(LeaderboardsLayout.GymChipsHint);
            Assert.Equal("All Gyms", TeamLeaderboardsView.Required.locationFilterText.Text);
            Assert.Equal(["All", "Downtown", "Foothills"], GymsShownAs(on: true));

            app.Tap("Downtown");
            app.Settle();
            Assert.Equal(["Foothills"], GymsShownAs(on: true));
            Assert.Equal(["All", "Downtown"], GymsShownAs(on: false));
            Assert.Equal("Corvane Foothills", TeamLeaderboardsView.Required.locationFilterText.Text);
            app.RunUntil(() => Cards().Count > 0 && Cards().All(card => GymOf(card) == "Corvane Foothills"), "Downtown's teams still list");

            app.Tap("Foothills");
            app.WaitFor("Keep at least one gym selected.");
            Assert.Equal(["Foothills"], GymsShownAs(on: true));
            Audit.Run(app);
        },
        app =>
        {
            app.WaitForEntry();
            OpenRanksFromHome(app);
            Assert.Equal(["Foothills"], GymsShownAs(on: true));
            Assert.Equal("Corvane Foothills", TeamLeaderboardsView.Required.locationFilterText.Text);
            app.Tap("All");
            app.Settle();
            Assert.Equal(["All", "Downtown", "Foothills"], GymsShownAs(on: true));
            Assert.Equal("All Gyms", TeamLeaderboardsView.Required.locationFilterText.Text);
        });

    private static void OpenRanksFromHome(AppDriver app)
    {
        app.Tap("#TeamRank");
        app.WaitFor("Season Ends in");
        app.RunUntil(() => TeamLeaderboardsView.Required.IsLoaded && Cards().Count > 0, "the ranks never loaded");
        app.Settle();
    }

    /// <summary>The chips that show as on, or as off, by the mark each shows: a tick alone, or a plus alone.</summary>
    private static List<string> GymsShownAs(bool on) =>
    [
        .. Scenes.FindAll<GymLocationToggle>()
            .Where(chip => chip.Object.IsActiveInHierarchy && chip.gymToggle.IsOn == on
                && chip.onMark.IsActiveInHierarchy == on && chip.offMark.IsActiveInHierarchy != on)
            .OrderBy(chip => chip.gymIndex).Select(chip => chip.gymText.Text),
    ];

    private static string? GymOf(LeaderboardsTeamCard card) =>
        card.Object.GetAllInChildren<Label>().Select(label => label.Text).FirstOrDefault(text => text.StartsWith("Corvane ", StringComparison.Ordinal));

    private static void OpenRanks(AppDriver app)
    {
        app.Tap("#MoreTab");
        app.Tap("Team Ranks");
        app.WaitFor("Season Ends in");
        app.RunUntil(() => Cards().Count > 0, "no team card showed");
    }

    private static List<LeaderboardsTeamCard> Cards() =>
        [.. TeamLeaderboardsView.Required.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>().Where(card => card.Object.IsActive)];

    private static LeaderboardsTeamCard Joinable(int index) =>
        Cards().Where(card => card.GetTeamCardState() == TeamCardState.CanRequestToJoin).ElementAt(index);
}
