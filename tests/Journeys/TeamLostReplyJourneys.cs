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
        app.OpenTeamHome();
        app.Tap("#Manage Requests");
        app.WaitFor("lina");

        LoseTeamReplies(app, () => app.Tap("#Accept"));
        app.RunUntil(() => TeamSteps.InviteRow("lina").addedLabel!.IsActive && Sight.Shows("0 Join Requests"), "the accepted request never showed added");
        Assert.Contains("lina", app.Stored("ava")["team"]!["members"]!.Select(member => (string?)member));
        Assert.False(Sight.Shows("Accepting lina failed. Please try again."));
    });

    public static TheoryData<Fault> AnswerOut => [Fault.Dropped, Fault.Late];

    /// <summary>
    /// A captain's Accept and Decline while their answers are out: each row says its answer is on its way, never "Added"
    /// or gone before the server's outcome is known. Dropped, the buttons come back with the failure said; late, the
    /// accepted request reads "Added" and the declined one goes. Both showed the outcome at once, a dropped Accept
    /// reading "Added" for 30 s for a member the server never took in.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnswerOut))]
    public void ACaptainsAnswersSayTheyAreOnTheirWayUntilTheServersOutcomeIsKnown(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("lina");

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods");
        app.Tap("#Accept");
        app.Run(8);
        var row = TeamSteps.InviteRow("lina");
        Assert.False(row.addedLabel!.IsActive);
        Assert.Equal(InviteManagerListElement.AcceptingText, row.waitingLabel!.Text);
        Assert.True(Sight.Shows(InviteManagerListElement.AcceptingText));
        Assert.Empty(Audit.RequestsAgainstTheServer(app.Stored("ava")));

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (fault == Fault.Dropped)
        {
            app.WaitFor("Accepting lina failed. Please try again.");
            Assert.True(row.confirmButton!.IsActive);
            Assert.DoesNotContain("lina", app.Stored("ava")["team"]!["members"]!.Select(member => (string?)member));
        }
        else
        {
            app.RunUntil(() => row.addedLabel.IsActive, "the accepted request never read added");
            Assert.Contains("lina", app.Stored("ava")["team"]!["members"]!.Select(member => (string?)member));
        }

        Assert.False(row.waitingLabel.Object.IsActive);
        Audit.Run(app);
    });

    /// <summary>
    /// A captain's Accept and Withdraw whose answers are late, the page closed and opened again meanwhile: each person's
    /// row still reads as on its way, with no button to send the answer again, until the outcome shows. The page opened
    /// again offered the request and the invitation anew, as if nothing had been sent.
    /// </summary>
    [Fact]
    public void AnswersOnTheirWayStaySoOnThePageOpenedAgain() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("lina", "kaia");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods");
        app.Tap("#Accept");
        app.TapOn(TeamSteps.InviteRow("kaia").rejectButton);
        app.Run(2);
        app.Press("Escape");
        app.Run(2);

        // No request waits for her answer now: the page's button invites, and its options lead back.
        // The page lists what the team's record holds: a person whose answer the server has taken already is not
        // listed, and one still listed reads as on its way.
        app.Tap("#Team Options");
        app.Tap("Manage Invites");
        app.Run(3);
        app.Settle();
        var rows = Scenes.FindAll<InviteManagerListElement>().Where(row => row.IsAlive() && row.Object.IsActiveInHierarchy).ToList();
        foreach (var (name, words) in new[] { ("lina", InviteManagerListElement.AcceptingText), ("kaia", InviteManagerListElement.WithdrawingText) })
        {
            if (rows.FirstOrDefault(row => row.usernameText.Text == name) is { } row)
            {
                Assert.Equal(words, row.waitingLabel!.Text);
                Assert.False(row.rejectButton.IsActive, $"{name}'s row offers its answer again");
            }
        }

        Assert.Contains(rows, row => row.waitingLabel!.Object.IsActive);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !Sight.Shows(InviteManagerListElement.AcceptingText) && !TeamSteps.ShowsRowOf("kaia"), "the answers' outcomes never showed");
        Assert.Contains("lina", Team(app)["members"]!.Select(member => (string?)member));
        Assert.DoesNotContain("kaia", Team(app)["invitations sent"]!.Select(member => (string?)member));
        Audit.Run(app);
    });

    /// <summary>
    /// An edit that keeps the team's name and changes its description: one that never reached the server says so, and
    /// one whose reply is lost shows the new description. The kept name made both count as saved before, so a lost
    /// edit went back to the team home with the old description and no word.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ReplyDropped)]
    public void AnEditThatKeepsTheNameIsSavedOnlyAsTheServerHoldsIt(Fault fault) => Journey.Play(app =>
    {
        app.EditTeamDescription("Dawn raids only.");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods 15");
        app.Tap("Save Changes");
        app.Run(3);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(5);

        var stored = (string?)Team(app)["description"];
        if (fault == Fault.Dropped)
        {
            Assert.NotEqual("Dawn raids only.", stored);
            app.WaitFor("the team was not changed");
        }
        else
        {
            Assert.Equal("Dawn raids only.", stored);
            app.WaitFor("Dawn raids only.");
        }

        Assert.Empty(app.FalseFailures.Found);
    });

    /// <summary>
    /// An edit whose answer is late, its form closed and opened again meanwhile: the page it left says the save is on its
    /// way, the form opened again shows the edit and waits on it, and once the server's answer is known shows the team as saved. It kept the old description with Save
    /// Changes ready, so one more press wrote the old text back over the edit.
    /// </summary>
    [Fact]
    public void AnEditFormOpenedAgainWhileTheEditIsLateWaitsAndThenShowsTheSavedTeam() => Journey.Play(app =>
    {
        app.EditTeamDescription("Dawn raids only.");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 15");
        app.Tap("Save Changes");
        app.Run(1);
        app.Tap("#Close");
        app.Run(1);

        // The page the form left says that the save is on its way.
        Assert.True(Sight.Shows(ModalWindowView_CreateATeam_SubMain.SavingText), "the page said nothing of the save on its way");
        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.Run(1);
        var form = Scenes.FindAll<ModalWindowView_CreateATeam_SubMain>().Single(view => !view.IsDestroyed);
        Assert.StartsWith("Updating", form.text_CreateTeamButton.Text);
        Assert.False(form.canvasGroup.Interactable);
        Assert.Equal("Dawn raids only.", form.inputFieldTeamDescription.Text);

        app.Run(45);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => form.text_CreateTeamButton.Text == "Save Changes", "the form opened again never stopped waiting");
        Assert.Equal("Dawn raids only.", (string?)Team(app)["description"]);
        Assert.Equal("Dawn raids only.", form.inputFieldTeamDescription.Text);
        Assert.True(form.canvasGroup.Interactable);
        app.Run(5);
        Assert.True(Sight.Shows(ModalWindowView_CreateATeam_SubMain.SavedAfterAllText), "nothing said that the edit was saved");
        Assert.Empty(app.FalseFailures.Found);
    });

    /// <summary>
    /// A save or a leave whose answer is late, and then a web page that fills the screen with its own controls, the team
    /// chat or the schedule, at either height: the page's bar says under its title what waits, over none of them. The
    /// note stood over the chat's field and Send, or the schedule's Book buttons, for the whole wait; once the answer is
    /// known the bar no longer tells of the wait, and what it says of the outcome covers nothing either.
    /// </summary>
    [Theory]
    [InlineData("edit", "#Chat", 812)]
    [InlineData("edit", "#Chat", 667)]
    [InlineData("leave", "#ScheduleTab", 812)]
    [InlineData("leave", "#ScheduleTab", 667)]
    public void AWriteLateUnderAWebPageIsToldInThePagesBar(string write, string page, int height) => Journey.Play(app =>
    {
        string waiting;
        if (write == "edit")
        {
            app.EditTeamDescription("Dawn raids only.");
            app.Resize(height);
            waiting = ModalWindowView_CreateATeam_SubMain.SavingText;
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 15");
            app.Tap("Save Changes");
        }
        else
        {
            app.AskToLeaveTeam("ben");
            app.Resize(height);
            waiting = TeamViewController.LeavingText(TeamViewController.Required.myTeam.teamDetails!.teamName);
            app.WaitFor("Leave Team?");
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 7");
            app.Tap("#Confirm");
        }

        app.Run(1);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        new WayHome(app, _ => { }).Find();
        app.Tap(page);
        app.RunUntil(() => Scenes.FindAll<WebView>().Any(view => view.IsShown && view.State == WebViewState.Loaded), "the web page never loaded");
        app.Run(2);

        Assert.Empty(Audit.CoveredControls());
        Assert.Empty(Audit.CoveredTitles());
        Assert.True(Sight.Shows(waiting), "the web page said nothing of the write on its way");
        Assert.Empty(app.SilentPresses.Found);
        var bar = Assert.Single(Scenes.FindAll<BarNote>(), bar => bar.Object.IsActiveInHierarchy);
        Assert.Equal(waiting, bar.Told);

        // The words read at a glance, as a note's do elsewhere, whole, in a strip of their own between the bar and the
        // page, which makes room for it: they were two caption lines squeezed under the title, shrunk to fit.
        Assert.True(bar.line.SizeToFit(bar.line.FontSize) >= Theme.Text.Strong.Size, $"the bar's note reads at {bar.line.SizeToFit(bar.line.FontSize)}");
        Assert.False(bar.line.IsCut, "the bar's note was cut");
        var view = Scenes.FindAll<WebView>().Single(view => view.IsShown).Object;
        var (strip, shown, barRect) = (UICamera.ScreenRect(bar.strip), UICamera.ScreenRect(view), UICamera.ScreenRect(bar.Object));
        Assert.True(strip.Intersect(shown).IsEmpty && strip.Intersect(barRect).IsEmpty, $"the note's strip {strip} lay over the page {shown} or the bar {barRect}");

        app.RunUntil(() => bar.Told != waiting, "the bar still told of the wait once its answer was known");
        Assert.False(Sight.Shows(waiting), "the wait was still told once its answer was known");
        Assert.Empty(app.SilentPresses.Found);
        if (write == "edit")
        {
            Audit.Run(app);
        }
    });

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// A captain accepts one request and declines another while every team reply is lost or late, the reads after them
    /// too: meanwhile the page says that no answer came and shows each answer as on its way, offering no second one; once
    /// the server answers again it shows each as the server took it, and says no failure.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ACaptainsAcceptThenDeclineWhoseRepliesAreLostShowAsTheServerTookThem(Fault fault) => Journey.Play(app =>
    {
        app.Gym("request", "noor", "Iron Ravens");
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("lina", "noor");

        LoseAllTeamReplies(app, fault, () => app.TapOn(TeamSteps.InviteRow("lina").confirmButton!), "Accepting lina failed", () =>
        {
            var row = TeamSteps.InviteRow("lina");
            Assert.True(row.addedLabel!.IsActive || row.waitingLabel!.Text == InviteManagerListElement.AcceptingText);
            Assert.False(row.rejectButton.IsActive);
        });
        app.RunUntil(() => Team(app)["members"]!.Any(member => (string?)member == "lina"), "the server never took her");
        SaysNoFailure(app, Fault.ReplyDropped, "Accepting lina failed");

        // A late read-back try under way gives up first; past the quick tries the next comes at the slow pace.
        app.Run(ServerDataManager.ReadBackSlowRetrySeconds);
        app.RunUntil(() => TeamSteps.InviteRow("lina").addedLabel!.IsActive, "the accepted request never read added");
        Assert.False(Sight.Shows(TeamViewController.AnswerLostText));
        app.RunUntil(() => !ServerDataManager.Required.IsReadingBack && !ServerDataManager.Required.IsSettling(ServerHoldings.Team),
            "the team read back never settled");

        LoseAllTeamReplies(app, fault, () => app.TapOn(TeamSteps.InviteRow("noor").rejectButton), "Declining noor failed",
            () => Assert.True(!TeamSteps.ShowsRowOf("noor") || Sight.Shows(InviteManagerListElement.DecliningText)));
        // Past the quick tries, the read-back that says how the decline went comes at the slow pace.
        SaysNoFailure(app, fault, "Declining noor failed");
        app.RunUntil(() => !TeamSteps.ShowsRowOf("noor"), "the declined request still showed once the server answered");
        Assert.DoesNotContain("noor", Team(app)["requests"]!.Select(request => (string?)request));
        Assert.DoesNotContain("noor", Team(app)["members"]!.Select(member => (string?)member));
        Audit.Run(app);
    });

    /// <summary>
    /// A captain's Decline or Accept whose answer is late, on the page she stays on or at home, where she went meanwhile:
    /// once the server's outcome is read back, a note says what it did, once. The row and the page's wait used to go with
    /// no word, and a member who looked away could not tell whether her answer went through.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void ALateAnswerToARequestSaysWhatTheServerDidOnceItIsKnown(bool accepting, bool goesHome) => Journey.Play(app =>
    {
        app.Gym("request", "noor", "Iron Ravens");
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("lina", "noor");
        var name = accepting ? "lina" : "noor";
        var row = TeamSteps.InviteRow(name);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 9");
        app.TapOn(accepting ? row.confirmButton! : row.rejectButton);
        app.Run(2);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (goesHome)
        {
            app.Press("Escape");
            app.Run(1);
            app.Press("Escape");
            app.Settle();
            Assert.False(TeamHomeView.Required.uiView.IsShown, "the team page still shows");
        }

        var words = TeamViewController.PersonWriteDoneText(accepting ? TeamViewController.AcceptingText : TeamViewController.DecliningText, name);
        app.WaitFor(words);
        Assert.Single(Sight.Texts(), text => text.Contains(words, StringComparison.Ordinal));
        Assert.False(Sight.Shows(InviteManagerListElement.AcceptingText) || Sight.Shows(InviteManagerListElement.DecliningText));
        if (accepting)
        {
            Assert.Contains("lina", Team(app)["members"]!.Select(member => (string?)member));
        }
        else
        {
            Assert.DoesNotContain("noor", Team(app)["requests"]!.Select(request => (string?)request));
            Assert.DoesNotContain("noor", Team(app)["members"]!.Select(member => (string?)member));
        }

        Audit.Run(app);
    });

    /// <summary>
    /// The check of a write about a person that lands with no word once its screen said that it waits: a late decline
    /// whose note is taken down in the frame it comes, as the page once went with no word, is found by the audit's look.
    /// </summary>
    [Fact]
    public void ALateDeclineThatLandsWithNoWordIsFound() => Journey.Play(app =>
    {
        app.Gym("request", "noor", "Iron Ravens");
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("lina", "noor");
        var words = TeamViewController.PersonWriteDoneText(TeamViewController.DecliningText, "noor");
        // A routine runs after the frame's answers and before the driver looks: the note never shows to it.
        TeamViewController.Required.StartRoutine(Silenced());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 9");
        app.TapOn(TeamSteps.InviteRow("noor").rejectButton);
        app.Run(2);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !TeamSteps.ShowsRowOf("noor"), "the declined request's row never went");
        app.Run(4);
        Assert.Contains("sent TeamMethods", app.SilentPresses.TakeUntold() ?? "nothing found");

        IEnumerator<Wait> Silenced()
        {
            while (true)
            {
                Toast.Withdraw(words);
                yield return Wait.NextFrame;
            }
        }
    });

    /// <summary>A team founded with its reply lost or late shows as founded: the invitation page names it and counts her.</summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ATeamCreatedWithItsReplyLostOpensItsInvitationPage(Fault fault) => Journey.Play(app =>
    {
        app.FillNewTeam("Fresh Start", "New in town");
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

    /// <summary>
    /// A founding whose request never reached the server is said in plain words, naming no request, once the team read
    /// back holds none; the form is offered again and founds the team.
    /// </summary>
    [Fact]
    public void ATeamFoundingThatNeverReachedTheServerSaysSoInPlainWordsAndCanBeTriedAgain() => Journey.Play(app =>
    {
        app.FillNewTeam("Fresh Start", "New in town");
        LoseOnce(app, Fault.Dropped, "TeamMethods 6", () => app.Tap("Create"));
        app.WaitFor(ModalWindowView_CreateATeam_SubMain.NotMadeReason);
        Assert.True(Sight.Shows("Unable to create team"));
        Assert.DoesNotContain(Sight.Texts(), text => text.Contains("TeamMethods", StringComparison.Ordinal));
        Assert.Null(app.Stored("cleo")["team"]?["name"]);
        app.Tap("Close");
        app.Tap("Create");
        app.WaitFor("1 Member - 11 Spots Open!");
        Assert.Equal("Fresh Start", app.Stored("cleo")["team"]!.Value<string>("name"));
        Audit.Run(app);
    });

    /// <summary>A leave whose reply is lost or late shows her off the team in the same run, with no failure said.</summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ALeaveWithItsReplyLostShowsHerOffTheTeam(Fault fault) => Journey.Play(app =>
    {
        app.AskToLeaveTeam("ben");
        LoseOnce(app, fault, "TeamMethods 7", () => app.Tap("#Confirm"));
        SaysNoFailure(app, fault, "Leaving the team failed");
        app.RunUntil(() => !TeamViewController.Required.CurrentlyOnATeam(), "the app still has her on the team");
        Assert.Null(app.Stored("ben")["team"]?["name"]);
        app.RunUntil(() => !Sight.Shows("Your Team"), "the ranks still offer her own team");
        Audit.Run(app);
    });

    /// <summary>
    /// A leave that never reached the server, or whose answer is late or lost, by a member and by a sole captain, whose
    /// team it ends: she stays on her team's page, which says that the leave is on its way and offers no second one, until
    /// the server's outcome is known; then Team Ranks, which treat her as on no team, or the page she is on with the
    /// failure said there. The app went to Team Ranks at once, her team still hers there, and told a leave never sent
    /// as failed on the ranks, and a late one's outcome in no word once it was known.
    /// </summary>
    [Theory]
    [InlineData("ben", Fault.Dropped)]
    [InlineData("ben", Fault.Late)]
    [InlineData("ben", Fault.ReplyDropped)]
    [InlineData("a sole captain", Fault.Dropped)]
    [InlineData("a sole captain", Fault.Late)]
    public void ALeaveStaysOnTheTeamsPageUntilItsOutcomeIsKnown(string who, Fault fault) => Journey.Play(app =>
    {
        var member = who == "ben" ? "ben" : "cleo";
        if (member == "ben")
        {
            app.AskToLeaveTeam("ben");
            app.WaitFor("Leave Team?");
            Assert.False(Sight.Shows(TeamHome_NameSection.LastMemberLeavesText) || Sight.Shows(TeamHome_NameSection.CaptainLeavesText),
                "a member's leave was told to end or hand on the team");
        }
        else
        {
            app.FoundTeam("Lone Wolf", "Just me");
            app.Tap("#Team Options");
            app.Tap("#Leave Team");
            app.WaitFor("Leave Team?");
            Assert.True(Sight.Shows(TeamHome_NameSection.LastMemberLeavesText), "the last member was not told that her leave ends the team");
        }

        var teams = TeamViewController.Required;
        var (teamId, name) = (teams.GetMyTeamID(), teams.myTeam.teamDetails!.teamName);
        var page = TeamHomeView.Required;
        var ranks = TeamLeaderboardsView.Required;
        LoseOnce(app, fault, "TeamMethods 7", () => app.Tap("#Confirm"));
        Assert.True(teams.IsLeaving(teamId), "the leave's outcome was known before its answer was spoilt");
        for (var waited = 0f; teams.IsLeaving(teamId); waited += 0.25f)
        {
            Assert.True(waited < 120, "the leave's outcome was never known");
            Assert.True(page.uiView.IsShown && page.IsOwnTeam, "she left her team's page before the leave's outcome was known");
            Assert.True(Sight.Shows(TeamViewController.LeavingText(name)), "the page said nothing of the leave on its way");
            Assert.False(page.nameSection.optionButton.Interactable, "the page offered a second leave");
            Assert.DoesNotContain((SceneObject[])[page.teamButton.Object, page.membersView.inviteButton],
                invite => invite.IsActiveInHierarchy && invite.GetInChildren<Control>()?.Interactable == true);
            app.Run(0.25f);
        }

        if (fault == Fault.Dropped)
        {
            app.Run(1);
            Assert.True(page.uiView.IsShown && page.IsOwnTeam, "a leave not made left her team's page");
            Assert.True(Sight.Shows(TeamViewController.LeaveFailedText), "the failure was not said where she is");
            Assert.Equal(name, (string?)app.Stored(member)["team"]?["name"]);
            Assert.True(page.nameSection.optionButton.Interactable, "the page's options stayed off after the failure");
        }
        else
        {
            app.RunUntil(() => !page.uiView.IsShown && ranks.uiView.IsShown && ranks.linkingButtons[1].IsActive && !ranks.linkingButtons[2].IsActive,
                "Team Ranks did not show her on no team once she left");
            Assert.True(Sight.Shows(TeamViewController.LeftText(name)), "nothing said that she left");
            Assert.False(Sight.Shows(TeamViewController.LeaveFailedText), "a leave the server made was told as failed");
            Assert.Null(app.Stored(member)["team"]?["name"]);
        }

        app.Settle();
        Audit.Run(app);
    });

    [Fact]
    public void ALeaveWhoseReplyIsLostShowsTheMemberOffTheTeamOnceTheServerAnswers() => Journey.Play(app =>
    {
        app.AskToLeaveTeam("ben");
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

    /// <summary>
    /// A sole captain leaves, ending her team, while every team reply is lost or late: she reads that no answer came, and
    /// once the server answers the app has her on no team, in the same run.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void ASoleCaptainsLeaveWhoseRepliesAreLostShowsHerOnNoTeam(Fault fault) => Journey.Play(app =>
    {
        app.FoundTeam("Lone Wolf", "Just me");
        app.Tap("#Team Options");
        app.Tap("#Leave Team");
        LoseAllTeamReplies(app, fault, () => app.Tap("#Confirm"), "Leaving the team failed", () => { });
        app.RunUntil(() => !TeamViewController.Required.CurrentlyOnATeam(), "the app still has her on the team");
        Assert.Null(app.Stored("cleo")["team"]?["name"]);
        SaysNoFailure(app, Fault.ReplyDropped, "Leaving the team failed");
        Audit.Run(app);
    });

    /// <summary>
    /// A request to join that the server fails is said so on the team's page, which offers it again; the words stay until
    /// the member presses something, so that a look a while later still finds them.
    /// </summary>
    [Fact]
    public void ARequestToJoinThatFailsIsSaidOnTheTeamsPage() => Journey.Play(app =>
    {
        const string Said = "Your join request could not be sent. Please try again.";
        app.OpenTeamPageAsCleo("Frost Giants", "Request to Join");
        LoseOnce(app, Fault.ServerError, "TeamMethods 8", () => app.Tap("#Join"));
        app.WaitFor(Said);
        app.WaitFor("Request to Join");
        Assert.True(app.Stored("cleo")["team"]?["request"]?.Type is null or JTokenType.Null);
        app.Run(10);
        Assert.True(Sight.Shows(Said), "the failure went before the member could read it");
        app.Press("Tab");
        app.WaitUntilGone(Said);
    });

    /// <summary>
    /// Cleo switches her request from Dune Runners to Frost Giants while team calls are spoilt: the whole switch lost on
    /// its way, only the new request lost, or every answer lost or late. Once the server answers again both pages offer
    /// the request it holds, and the words say what became of both.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped, "TeamMethods", "Dune Runners")]
    [InlineData(Fault.Dropped, "TeamMethods 8", null)]
    [InlineData(Fault.ReplyDropped, "TeamMethods", "Frost Giants")]
    [InlineData(Fault.Late, "TeamMethods", "Frost Giants")]
    public void ASwitchedRequestWhoseCallsAreSpoiltEndsWithEachPageShowingTheRequestTheServerHolds(Fault fault, string aim, string? held) => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Dune Runners", "Request to Join");
        app.Tap("#Join");
        app.RunUntil(() => (string?)app.Stored("cleo")["team"]?["request"] == "Dune Runners", "the first request never reached the server");
        app.Press("Escape");
        app.Tap("Frost Giants");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamHomeView.Required.teamDetails?.teamName == "Frost Giants", "Frost Giants' page never showed");
        app.Settle();
        app.Tap("#Join");
        app.WaitFor("Duplicate Join Team Request");
        string? words = held switch
        {
            "Dune Runners" => "Your join request could not be sent. Your request to Dune Runners still stands.",
            null => "Your join request could not be sent, and your request to Dune Runners was withdrawn. Please try again.",
            _ => null,
        };
        var said = false;
        void Watch(int seconds)
        {
            for (var waited = 0; waited < seconds; waited++)
            {
                app.Run(1);
                said |= words is not null && Sight.Shows(words);
                Assert.False(Sight.Shows("Your join request could not be sent. Please try again."), "the words told nothing of the old request");
            }
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, aim);
        app.Tap("#Confirm");
        Watch(fault == Fault.Late ? 40 : 12);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        for (var waited = 0; ServerDataManager.Required.IsSettling(ServerHoldings.Team); waited++)
        {
            Assert.True(waited < 60, "the team was never read back");
            Watch(1);
        }

        Watch(3);
        Assert.Equal(held, (string?)app.Stored("cleo")["team"]?["request"]);
        Assert.True(words is null || said, $"\"{words}\" never showed");
        foreach (var team in (string[])["Frost Giants", "Dune Runners"])
        {
            if (team == "Dune Runners")
            {
                app.Press("Escape");
                app.Tap(team);
                app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamHomeView.Required.teamDetails?.teamName == team, $"{team}'s page never showed");
                app.Settle();
            }

            app.WaitFor(team == held ? "Cancel Request" : "Request to Join");
            Assert.False(Sight.Shows(team == held ? "Request to Join" : "Cancel Request"), $"{team}'s page offers the other state");
        }

        Audit.Run(app);
    });

    /// <summary>
    /// A captain's removal whose team calls are all dropped for a while, the reads back among them: the page keeps the
    /// member listed as being removed, with the counts the server holds, and never shows him gone while the server keeps
    /// him; once the server answers again it says that the removal failed, also after she left the page meanwhile.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARemovalThatNeverReachedTheServerKeepsTheMemberListedAndSaysItFailed(bool leaves) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("Members");
        var members = TeamMembersView.Required;
        app.RunUntil(() => members.AllMembersLoaded, "the members never loaded");
        var held = Team(app)["members"]!.Count();
        members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.Tap("Remove Ben From Team");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "TeamMethods");
        app.Tap("Yes, Remove From Team");
        for (var waited = 0; waited < 40; waited++)
        {
            app.Run(1);
            Assert.False(Sight.Shows("has been removed from the team"), "the removal was said made");
            if (leaves && waited == 5)
            {
                app.Press("Escape");
            }
            else if (!leaves || waited < 5)
            {
                Assert.True(members.Shown.Any(card => card.Username == "ben" && !card.IsEmptySpot), $"{waited + 1} s on, ben is gone from the list the server keeps him on");
                Assert.Equal(TeamMembersView.Heading(held), members.subHeadingText.Text);
                Assert.True(waited < WriteWords.WaitingSeconds || Sight.Shows(TeamMemberCard.RemovingText), $"{waited + 1} s on, ben's row does not say that he is being removed");
            }
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        var back = Time.RealNow;
        app.RunUntil(() => Sight.Shows("Removing ben failed. Please try again."), "the member was never told that the removal failed");
        Assert.True(Time.RealNow - back <= 2 * ServerDataManager.ReadBackRetrySeconds + 2, $"the failure was said {Time.RealNow - back:0} s after the server answered again");
        Assert.Contains("ben", Team(app)["members"]!.Select(member => (string?)member));
        if (leaves)
        {
            app.Tap("#TeamBlock");
            app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed again");
            app.Tap("Members");
            app.RunUntil(() => members.AllMembersLoaded, "the members never loaded again");
        }

        app.Settle();
        Assert.Contains(members.Shown, card => card.Username == "ben" && !card.IsEmptySpot);
        Assert.False(Sight.Shows(TeamMemberCard.RemovingText), "ben still shows as being removed");
        Assert.Equal(TeamMembersView.Heading(held), members.subHeadingText.Text);
        Audit.Run(app);
    });

    /// <summary>
    /// A captain's removal whose answer is lost says so in the team page's own band, in sight: never in a note over the
    /// team's crest and name, as it did while the question that sent it was still on its way out. At the lower height,
    /// with the answer late, she goes home meanwhile, where the note that the removal waits stands over none of the
    /// team block's controls; and on the team page opened again, scrolled to the members, she reads that no answer came.
    /// </summary>
    [Theory]
    [InlineData(812, Fault.Dropped, false)]
    [InlineData(667, Fault.Late, true)]
    public void ARemovalWhoseAnswerIsLostSaysSoOnTheTeamPageInSightAndNoNoteCoversATap(int height, Fault fault, bool goesHome) => Journey.Play(app =>
    {
        app.Resize(height);
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("Members");
        var members = TeamMembersView.Required;
        app.RunUntil(() => members.AllMembersLoaded, "the members never loaded");
        // Scrolled down to the members, as the page stays when it is opened again.
        app.Wheel(new Vector2(187, 400), 5);
        app.Settle();
        members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.Tap("Remove Ben From Team");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods");
        app.Tap("Yes, Remove From Team");
        var coveredAtHome = new List<string>();
        if (goesHome)
        {
            app.Run(2);
            app.Press("Escape");
            app.RunUntil(() => Sight.Shows(WriteWords.Waiting), "home never said that the removal waits");
            app.Run(1);
            coveredAtHome.AddRange(Audit.CoveredControls());
            app.Tap("Iron Ravens");
            app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed again");
        }

        var told = false;
        for (var waited = 0; waited < (fault == Fault.Late ? 45 : 10); waited++)
        {
            app.Run(1);
            Assert.False(NoteSays(TeamViewController.AnswerLostText), $"{waited + 1} s on, a note says that no answer came over the team page");
            Assert.Empty(Audit.CoveredTitles());
            told |= Sight.Shows(TeamViewController.AnswerLostText);
        }

        Assert.True(told, "the team page never said in sight that no answer came");
        Assert.Empty(coveredAtHome);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !Sight.Shows(TeamViewController.AnswerLostText) && !Sight.Shows(WriteWords.Waiting), "the page kept saying that it waits");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A captain's removal whose answer is lost, on a page scrolled only a little, its name still in sight: the band that
    /// says so moves the team's crest and name down under it. It kept the page in place, the band where the top of the
    /// view was, and the name went out of sight above it.
    /// </summary>
    [Fact]
    public void TheBandOfARemovalOnAPageScrolledALittleKeepsTheTeamsNameInSight() => Journey.Play(app =>
    {
        app.Resize(812);
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("Members");
        var members = TeamMembersView.Required;
        app.RunUntil(() => members.AllMembersLoaded, "the members never loaded");
        var page = TeamHomeView.Required;
        page.body.ScrollBy(new Vector2(0, 30));
        app.Settle();
        Assert.True(page.NameInSight(), "the name was out of sight before the band came");
        members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.Tap("Remove Ben From Team");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "TeamMethods");
        app.Tap("Yes, Remove From Team");
        app.RunUntil(() => page.statusBand.IsActiveInHierarchy, "the page's band never came");
        app.Run(0.5f);
        Assert.True(page.NameInSight(), "the band put the team's name out of sight");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => Sight.Shows("ben has been removed from the team."), "the removal was never told");
        Assert.True(page.NameInSight(), "the band put the team's name out of sight once the removal was told");
    });

    /// <summary>
    /// The audit's watch on a page that moves under the member of itself: the band of a lost removal, on a page scrolled a
    /// little, is let be as it moves the team's name down under it, and found where it scrolls the name away above it
    /// seconds after her last tap, as the band once did (played here by a routine that scrolls the page by the band's
    /// height as the band comes).
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABandThatScrollsTheTeamsNameAwayUnderTheMemberIsFound(bool asTheBandOnceDid) => Journey.Play(app =>
    {
        app.Resize(812);
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("Members");
        var members = TeamMembersView.Required;
        app.RunUntil(() => members.AllMembersLoaded, "the members never loaded");
        var page = TeamHomeView.Required;
        page.body.ScrollBy(new Vector2(0, 30));
        app.Settle();
        Audit.Run(app);
        if (asTheBandOnceDid)
        {
            page.StartRoutine(KeepingThePageInPlace());
        }

        members.Shown.Single(card => card.Username == "ben").OnClickSubMenu();
        app.Tap("Remove Ben From Team");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ReplyDropped, "TeamMethods");
        app.Tap("Yes, Remove From Team");
        app.RunUntil(() => page.statusBand.IsActiveInHierarchy, "the page's band never came");
        app.Run(1);
        Assert.Equal(asTheBandOnceDid, !page.NameInSight());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => Sight.Shows("ben has been removed from the team."), "the removal was never told");
        app.Settle();
        if (asTheBandOnceDid)
        {
            var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
            Assert.Contains("its first text \"Iron Ravens\" went out of sight", found);
        }
        else
        {
            Audit.Run(app);
        }

        IEnumerator<Wait> KeepingThePageInPlace()
        {
            while (!page.statusBand.IsActiveInHierarchy)
            {
                yield return Wait.NextFrame;
            }

            page.body.ScrollBy(new Vector2(0, page.statusBand.Height));
        }
    });

    private static bool NoteSays(string text) => Scenes.FindAll<Notice>().Any(notice => notice.Object.IsActiveInHierarchy
        && notice.Object.GetAllInChildren<Label>().Any(label => label.PlainText.Contains(text, StringComparison.Ordinal)));

    private static JToken Team(AppDriver app) => app.Stored("ava")["team"]!;

    /// <summary>
    /// Home's Invite while her leave's answer is out says that the leave waits, where it opened Invite Members on a team of
    /// "0 Members" whose invitations the server refused; once she is off the team, home offers teams to join instead. A
    /// press that showed the leave's note again, already up, read as doing nothing.
    /// </summary>
    [Fact]
    public void HomesInviteWhileHerLeaveIsOutSaysSoAndOpensNoInvitations() => Journey.Play(app =>
    {
        app.AskToLeaveTeam("ben");
        var name = TeamViewController.Required.myTeam.teamDetails!.teamName;
        LoseOnce(app, Fault.Late, "TeamMethods 7", () => app.Tap("#Confirm"));
        app.Tap("#Back");
        app.Run(1);
        app.Tap("#Invite");
        app.Run(0.5f);
        Assert.False(Sight.Shows("Invite Members!"), "Invite Members opened for a team she is leaving");
        // Her own words, not the leave's note that home may show already, which a press that only shows it again leaves as it was.
        Assert.True(Sight.Shows(ButtonToInviteFriends.LeavingText(name)) || Sight.Shows(ButtonToInviteFriends.NotOnTheTeamText),
            "the press said nothing of the leave");
        app.RunUntil(() => Sight.Shows("Join a team at your gym for raids, quests and chat"), "home never showed her on no team");
        Assert.Null(app.Stored("ben")["team"]?["name"]);
        Audit.Run(app);
    });

    /// <summary>The next sending of that call is spoiled; the calls after it, the reads back among them, are answered.</summary>
    private static void LoseOnce(AppDriver app, Fault fault, string call, Action act)
    {
        var spoiled = app.Network.Faults.Spoiled.Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, call);
        act();
        app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, $"{call} was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
    }

    public static TheoryData<Fault> InvitationAnswerOut => [Fault.Late, Fault.ReplyDropped];

    /// <summary>
    /// An invitation from Invite Members whose answer is late, or lost with the team's read-back too: its row reads
    /// "Inviting..." and takes no second press while the outcome is not known, also on the card a new search makes
    /// meanwhile; a lost answer is said on the page's own line, not in a note over the rows' Invite buttons; and the row
    /// reads "Invited" once the server's outcome is known, with no word of a failure and one invitation sent. The row
    /// read "Invited" at once, before any answer, and the page said nothing while it waited.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvitationAnswerOut))]
    public void AnInvitationWhoseAnswerIsOutSaysSoOnItsRowUntilTheServersOutcomeIsKnown(Fault fault) => Journey.Play(app =>
    {
        static TeamCreatedMemberCard Card(string name) =>
            Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == name);
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("Invite Members");
        app.Tap("Search by name");
        app.Type("noo");
        app.WaitFor("noor");
        app.Settle();
        var sent = app.Network.SentOf("TeamMethods 3");
        var spoiled = app.Network.Faults.Spoiled.Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, fault == Fault.Late ? "TeamMethods 3" : null);
        app.TapOn(Card("noor").activeButtonContainer);
        app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, "the invitation was never sent");
        if (fault == Fault.ReplyDropped)
        {
            app.Run(8);
            Assert.Equal(TeamCreatedMemberCard.InvitingText, Card("noor").inactiveButtonText.Text);
            Assert.True(Sight.Shows(TeamViewController.AnswerLostText), "the invitation's lost answer was not said");
            Assert.NotEqual(TeamViewController.AnswerLostText, Toast.ShownText);
            Assert.Empty(Audit.CoveredControls());
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (fault == Fault.Late)
        {
            for (var waited = 0; waited < 20; waited++)
            {
                app.Run(1);
                if (waited == 8)
                {
                    // A new search makes the person's card again: it says the same, and offers no second invitation.
                    app.Type("r");
                    app.WaitFor("noor");
                }

                Assert.True(Sight.Shows(TeamCreatedMemberCard.InvitingText), $"{waited + 1} s after the invitation was sent, its row does not say it is on its way: {string.Join(" | ", Sight.Texts().Take(14))}");
                Assert.False(Card("noor").activeButtonContainer.IsActiveInHierarchy || Card("noor").inactiveButton.Interactable);
            }

            Assert.Null(app.SilentPresses.Take());
        }

        app.RunUntil(() => Card("noor").inactiveButtonText.Text == "Invited", "the invitation made never read invited");
        Assert.False(Sight.Shows("noor could not be invited. Please try again."));
        Assert.False(Sight.Shows(TeamViewController.AnswerLostText));
        Assert.Equal(sent + 1, app.Network.SentOf("TeamMethods 3"));
        Assert.Contains("Iron Ravens", app.Stored("noor")["team"]!["invitations"]!.Values<string>());
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// An invitation whose outcome is not known yet when she logs out, another member logging in and out or none before
    /// she logs in again: her Invite Members shows the person as the server holds the invitation, "Invited", never
    /// "Inviting..." for an answer that nothing waits for any more. The row read "Inviting..." for good, offering no
    /// invitation.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late, "ben")]
    [InlineData(Fault.ReplyDropped, "ben")]
    [InlineData(Fault.Late, null)]
    public void AnInvitationOutAtALogOutShowsAsTheServerHoldsItOnceSheLogsInAgain(Fault fault, string? between) => Journey.Play(app =>
    {
        static TeamCreatedMemberCard Card(string name) =>
            Scenes.FindAll<TeamCreatedMemberCard>().Single(card => card.Object.IsActiveInHierarchy && card.nameText.Text == name);
        void FindNoor(bool first)
        {
            // The team's welcome asks to go on only the first time on this device.
            if (first)
            {
                app.OpenTeamHome();
            }
            else
            {
                app.Tap("#TeamBlock");
                app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
            }

            app.Tap("Invite Members");
            app.Tap("Search by name");
            app.Type("noo");
            app.WaitFor("noor");
            app.Settle();
        }

        app.LogIn("ava");
        FindNoor(first: true);
        var spoiled = app.Network.Faults.Spoiled.Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, fault == Fault.Late ? "TeamMethods 3" : "TeamMethods");
        app.TapOn(Card("noor").activeButtonContainer);
        app.RunUntil(() => app.Network.Faults.Spoiled.Count > spoiled, "the invitation was never sent");
        app.Run(2);
        Assert.Equal(TeamCreatedMemberCard.InvitingText, Card("noor").inactiveButtonText.Text);
        app.Press("Escape");
        app.Run(1);
        new WayHome(app).Find();
        app.LogOut();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);

        if (between is not null)
        {
            app.LogIn(between);
            app.Settle();
            app.LogOut();
        }

        app.LogIn("ava");
        FindNoor(first: false);
        var held = app.Stored("noor")["team"]!["invitations"]!.Values<string>().Contains("Iron Ravens");
        Assert.True(held, "the server did not take the invitation, which this fault reaches it with");
        Assert.Equal("Invited", Card("noor").inactiveButtonText.Text);
        Assert.False(Sight.Shows(TeamCreatedMemberCard.InvitingText), "a row still reads as inviting after the log-in");
        Assert.False(Sight.Shows(TeamViewController.AnswerLostText));
        Audit.Run(app);
    });

    /// <summary>
    /// Her answer to an invitation is late, and she leaves the page and opens it again: the page shows one state at a
    /// time (that it loads, or that it could not, with its Try Again), never that over the team as it stood, and once
    /// the server answers again it shows the team that took her in within a few seconds, not a whole give-up later.
    /// </summary>
    [Fact]
    public void APageReopenedWhileItsAnswerIsLateShowsOneStateAndTheTeamSoonAfterTheServerAnswers() => Journey.Play(app =>
    {
        app.Resize(667);
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods");
        app.Tap("#Join");
        app.Run(3);
        app.Press("Escape");
        app.Run(2);
        app.Tap("Storm Riders");
        var failed = false;
        for (var waited = 0; waited < 60; waited++)
        {
            app.Run(1);
            Assert.Empty(Audit.StatesOverTheirPage());
            failed |= TeamHomeView.Required.IsShowingFailure;
        }

        Assert.True(failed, "the page never said that it could not load the team");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        var back = Time.RealNow;
        app.RunUntil(() => TeamHomeView.Required.IsOwnTeam && TeamHomeView.Required.IsShowingContent, "the page never became her own team's");
        Assert.True(Time.RealNow - back <= 2 * ServerDataManager.ReadBackRetrySeconds + 2, $"the team showed {Time.RealNow - back:0} s after the server answered again");
        app.WaitFor("4 / 12 MEMBERS");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// The same with every answer late, not only the team's: the page opened again could not load the team, and once the
    /// server answers she is told that she joined wherever she is: on that page, which then shows her team by itself, or
    /// home, where she went before the answer came. The word of her joining was given to the page put away, and dropped.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AJoinWhoseEveryAnswerIsLateIsToldWhereverSheIsOnceTheServerAnswers(bool goesHome) => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, null);
        app.Tap("#Join");
        app.Run(2);
        app.Press("Escape");
        app.Run(2);
        app.Tap("Storm Riders");
        app.Run(60);
        if (goesHome)
        {
            new WayHome(app).Find();
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        var back = Time.RealNow;
        if (!goesHome)
        {
            app.RunUntil(() => TeamHomeView.Required.IsOwnTeam && TeamHomeView.Required.IsShowingContent, "the page never became her own team's");
            Assert.True(Time.RealNow - back <= 2 * ServerDataManager.ReadBackRetrySeconds + 2, $"the team showed {Time.RealNow - back:0} s after the server answered again");
        }

        app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
        Assert.True(Time.RealNow - back <= 2 * ServerDataManager.ReadBackRetrySeconds + 2, $"her joining was told {Time.RealNow - back:0} s after the server answered again");
        app.WaitFor(goesHome ? "Storm Riders" : "4 / 12 MEMBERS");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// While her answer to the invitation is out, every screen she goes to says so once the answer is later than usual:
    /// the team's page by its waiting buttons, home and the store by a note that a press does not take away for good.
    /// Home used to show her old standing, no team, with no word of the join on its way.
    /// </summary>
    [Fact]
    public void AJoinWhoseAnswerIsLateSaysSoOnEveryScreenSheGoesToWhileItIsOut() => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, null);
        app.Tap("#Join");
        app.Run(2);
        new WayHome(app).Find();
        var words = TeamViewController.OnItsWayText("Storm Riders", answer: true);
        for (var waited = 0; waited < 20; waited++)
        {
            app.Run(1);
            if (waited is 9 or 14)
            {
                app.Tap(waited == 9 ? "#StoreTab" : "#HomeTab");
            }
            else if (waited > WriteWords.WaitingSeconds)
            {
                Assert.True(Sight.Shows(words), $"{waited + 3} s after her answer was sent, still out, the screen says nothing of it: {string.Join(" | ", Sight.Texts().Take(12))}");
            }
        }

        Assert.Null(app.SilentPresses.Take());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
        Assert.False(Sight.Shows(words));
        app.WaitFor("Storm Riders");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// While every answer is late, her team's page says that its captain's figures load, or could not be read, and never
    /// shows a stand-in name or zeros as his; its line says that the care points, a dash, wait on the server; once the server answers again they show within a few seconds.
    /// </summary>
    [Fact]
    public void WhileAnswersAreLateTheTeamPageShowsNoStandInsAndItsFiguresSoonAfterTheServerAnswers() => Journey.Play(app =>
    {
        app.Resize(667);
        app.LogIn("ava");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Late);
        app.Tap("#TeamBlock");
        app.Tap("Continue");
        var captain = TeamHomeView.Required.teamMemberCardLeader_waitTilLoaded;
        var said = false;
        for (var waited = 0; waited < 50; waited++)
        {
            app.Run(1);
            Assert.Empty(Audit.MemberCardsWithStandIns());
            Assert.Empty(Audit.StatesOverTheirPage());
            said |= TeamHomeView.Required.IsShowingContent && (Sight.Shows(TeamMemberCard.LoadingName) || Sight.Shows(TeamMemberCard.NotLoadedName));
        }

        Assert.True(said, "the captain's card never said that his figures were not read yet");
        Assert.Null(TeamHomeView.Required.TeamCarePoints);
        Assert.True(Sight.Shows(TeamHomeView.FiguresAwaitedText), "the team's care points showed a dash with no word that they wait");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        var back = Time.RealNow;
        app.RunUntil(() => !captain.FiguresMissing && TeamHomeView.Required.TeamCarePoints is not null, "the captain's figures never showed");
        Assert.True(Time.RealNow - back <= ReadAgainWhileShown.Seconds + 2, $"the figures showed {Time.RealNow - back:0} s after the server answered again");
        app.WaitFor("ava");
        app.Settle();
        Assert.Empty(Audit.MemberCardsWithStandIns());
        Assert.False(Sight.Shows(TeamHomeView.FiguresAwaitedText), "the page still said that its figures wait");
    });

    /// <summary>
    /// The member cards' raid line says that the season's raid points load, and then that they could not be read, when
    /// their read is late or lost: every card dropped the line without a word. Once the network is back, the cards'
    /// reads again fill them with the server's figures.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Late)]
    public void AMemberCardSaysItsRaidPointsLoadOrCouldNotBeRead(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth");
        app.OpenTeamHome();
        List<TeamMemberCard> Members() => [.. TeamMembersView.Required.Cards.Where(card => !card.IsEmptySpot)];
        List<string> RaidLines() => [.. Members().Select(card => card.memberRaidStatsObject.IsActiveInHierarchy ? card.memberRaidStatsText.PlainText.Trim() : "")];
        app.RunUntil(() => Members().Count == 6, "the members never listed");
        if (fault == Fault.Late)
        {
            app.Run(1);
            Assert.All(RaidLines(), line => Assert.Equal(TeamMemberCard.RaidLoadingText, line));
            app.Run(60);
        }

        app.RunUntil(() => RaidLines().All(line => line == TeamMemberCard.RaidNotLoadedText), $"the cards never said their raid points could not be read: {string.Join(" | ", RaidLines())}");

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(60);
        app.RunUntil(() => RaidLines().All(line => line.StartsWith("Season ", StringComparison.Ordinal)), $"the raid points were never read again: {string.Join(" | ", RaidLines())}");
        Audit.Run(app);
    });

    /// <summary>
    /// The captain's members while every answer is late: a card that has not read its member offers no menu, whose
    /// removal would name nobody; the badge whose picture is late shows a placeholder, not a blank dark shape; a card
    /// whose read gave up says so, not that it still loads; and the page opened again shows the team it held while it
    /// reads again, rather than only that it loads. Once the server answers, the cards and the badge fill by themselves.
    /// </summary>
    [Fact]
    public void WhileAnswersAreLateAnUnreadCardOffersNothingAndSaysItGaveUpAndTheReopenedPageKeepsTheTeam() => Journey.Play(app =>
    {
        app.LogIn("ava");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Late);
        app.Tap("#TeamBlock");
        app.Tap("Continue");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team page never showed");
        app.Tap("#Members");
        for (var waited = 0; waited < 45; waited++)
        {
            app.Run(1);
            Assert.Empty(Audit.ActionsOnUnnamedCards());
            Assert.Empty(Audit.BlankPictures());
        }

        // Every first read has given up by now, and nothing has answered since.
        var members = TeamMembersView.Required.Cards.Where(card => !card.IsEmptySpot).ToList();
        Assert.Equal(6, members.Count);
        Assert.All(members, card => Assert.Equal(TeamMemberCard.NotLoadedName, card.memberNameText.PlainText.Trim()));
        app.Press("Escape");
        app.Run(2);
        app.Tap("#TeamBlock");
        app.Run(2);
        Assert.True(TeamHomeView.Required.IsShowingContent, "the page opened again said only that it loads the team it showed a moment before");
        Assert.False(Sight.Shows("Loading the team..."));
        Assert.Empty(Audit.StatesOverTheirPage());
        Assert.Empty(Audit.ActionsOnUnnamedCards());
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        var back = Time.RealNow;
        app.RunUntil(() => TeamMembersView.Required.Cards.Count(card => card.IsNamed) == 6 && !TeamHomeView.Required.teamBadgeAndImage_waitTilLoaded.IsAwaitingPicture,
            "the members' cards or the badge never filled after the server answered");
        Assert.True(Time.RealNow - back <= ReadAgainWhileShown.Seconds + 2, $"the cards and the badge filled {Time.RealNow - back:0} s after the server answered again");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// Every team reply is lost or late for a while after the action: the member reads that no answer came, no failure is
    /// said, and <paramref name="meanwhile"/> holds; then the server answers again.
    /// </summary>
    private static void LoseAllTeamReplies(AppDriver app, Fault fault, Action act, string failure, Action meanwhile)
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods");
        act();
        var toldLost = false;
        for (var waited = 0; waited < (fault == Fault.Late ? 260 : 12); waited++)
        {
            app.Run(1);
            toldLost |= Sight.Shows(TeamViewController.AnswerLostText);
            Assert.False(Sight.Shows(failure), $"\"{failure}\" showed");
            meanwhile();
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        Assert.True(toldLost, "the member was never told that no answer came");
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

    /// <summary>
    /// Her answer to an invitation whose reply is lost, late past the app's time-out, or which never reached the server, the page then left for Team
    /// Ranks and home while nothing answers: every screen says that how it went is not known, for as long as it is not.
    /// Once the server answers, the joined team shows, or the one failure the pop-up says. Once the reply was known lost,
    /// home said nothing for the whole wait, showing her on no team.
    /// </summary>
    [Theory]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.Late)]
    public void AnAnswerWhoseReplyIsLostIsSaidNotKnownOnEveryScreenUntilItIs(Fault fault) => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods");
        app.Tap("#Join");
        app.Run(3);
        app.Tap("#Back");
        app.Run(2);
        new WayHome(app).Find();
        string[] said = [TeamViewController.AnswerLostText, TeamViewController.OnItsWayText("Storm Riders", answer: true)];
        // Late, the answer is given up on past the app's time-out, and its outcome is read back from then on.
        for (var waited = 0; waited < (fault == Fault.Late ? 45 : 15); waited++)
        {
            app.Run(1);
            Assert.True(said.Any(Sight.Shows), $"{waited + 1} s home, with her answer's outcome not known, home says nothing of it: {string.Join(" | ", Sight.Texts().Take(12))}");
        }

        Assert.Null(app.SilentPresses.Take());
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (fault != Fault.Dropped)
        {
            app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
            app.WaitFor("Storm Riders");
        }
        else
        {
            app.WaitFor(TeamViewController.JoinFailedText);
            Assert.Null(app.Stored("cleo")["team"]?["name"]);
        }

        Assert.False(said.Any(Sight.Shows), "the screen still says her answer's outcome is not known");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A team edit whose answer is late, its form closed and the team's page opened again from home meanwhile: home and
    /// the page opened again say the changes are on their way until the server's answer, and the page then shows them.
    /// The page opened again showed the old description with no word; the note had gone with the first press.
    /// </summary>
    [Fact]
    public void AnEditLateWhileItsPageIsOpenedAgainFromHomeSaysItIsOnItsWay() => Journey.Play(app =>
    {
        app.EditTeamDescription("Dawn raids only.");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 15");
        app.Tap("Save Changes");
        app.Run(2);
        new WayHome(app).Find();
        app.Run(1);
        Assert.True(Sight.Shows(ModalWindowView_CreateATeam_SubMain.SavingText), "home said nothing of the edit on its way");
        app.Tap("#TeamBlock");
        app.Run(3);
        Assert.True(TeamHomeView.Required.IsInFront);
        Assert.True(Sight.Shows(ModalWindowView_CreateATeam_SubMain.SavingText), "the page opened again said nothing of the edit on its way");
        Assert.Empty(Audit.CoveredTitles());

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !Sight.Shows(ModalWindowView_CreateATeam_SubMain.SavingText), "the page never stopped saying the edit waits");
        app.WaitFor("Dawn raids only.");
        Assert.Equal("Dawn raids only.", (string?)Team(app)["description"]);
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// A withdrawn invitation whose answer is late, or which never reached the server: its row reads "Withdrawing..." in
    /// its section until the server's outcome is known; then it goes, or, not made, offers its button again. The section
    /// went at once, row and header, as if the invitation were withdrawn.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnswerOut))]
    public void AWithdrawnInvitationReadsWithdrawingUntilTheServersOutcomeIsKnown(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("lina", "kaia");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "TeamMethods");
        var row = TeamSteps.InviteRow("kaia");
        app.TapOn(row.rejectButton);
        for (var waited = 0; waited < 8; waited++)
        {
            app.Run(1);
            Assert.True(Sight.Shows("kaia") && Sight.Shows(InviteManagerListElement.WithdrawingText), $"{waited + 1} s after the withdraw, kaia's row does not say it is on its way");
            Assert.True(Sight.Shows("1 Pending Invite"), "the heading counted off the invitation while its withdrawal was on its way");
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        if (fault == Fault.Dropped)
        {
            app.WaitFor("Withdrawing the invitation of kaia failed. Please try again.");
            Assert.True(row.rejectButton.IsActive);
            Assert.True(Sight.Shows("1 Pending Invite"));
            Assert.Contains("kaia", Team(app)["invitations sent"]!.Select(member => (string?)member));
        }
        else
        {
            app.RunUntil(() => !TeamSteps.ShowsRowOf("kaia"), "the withdrawn invitation's row never went");
            Assert.True(Sight.Shows(TeamViewController.PersonWriteDoneText(TeamViewController.WithdrawingText, "kaia")), "nothing said that the invitation was withdrawn");
            Assert.DoesNotContain("kaia", Team(app)["invitations sent"]!.Select(member => (string?)member));
        }

        Assert.False(Sight.Shows(InviteManagerListElement.WithdrawingText));
        Audit.Run(app);
    });

    /// <summary>
    /// A withdrawn invitation whose answer is late, the captain back on her team's page: the note there names the
    /// invitation and stands clear of the team's figures, its controls and its name, until the answer comes. It said
    /// only "Waiting for the server's answer..." and stood over the Season Raid Points, Care Points and Fragments.
    /// </summary>
    [Fact]
    public void AWithdrawalsNoteOnTheTeamPageNamesItAndCoversNoFigure() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.OpenManageRequests("kaia");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 4");
        app.TapOn(TeamSteps.InviteRow("kaia").rejectButton);
        app.Run(1);
        app.Press("Escape");
        var words = WriteWords.WaitingFor("Withdrawing the invitation of kaia");
        app.WaitFor(words);
        app.Run(1);
        var page = TeamHomeView.Required;
        Assert.True(page.IsInFront, "the team's page is not in front");
        var note = Scenes.FindAll<Notice>().Single(notice => notice.Object.IsActiveInHierarchy
            && notice.Object.GetAllInChildren<Label>().Any(label => label.PlainText == words)).Object;
        var names = page.nameSection;
        foreach (var figure in new[] { names.text_RaidPoints!, names.text_CarePoints!, names.text_Fragments! })
        {
            Assert.False(UICamera.ScreenRect(note).Intersect(DrawOrder.UnmaskedRect(figure.Object)) is { Width: > 1, Height: > 1 },
                $"the note stands over the figure \"{figure.PlainText.Trim()}\"");
        }

        Assert.Empty(Audit.CoveredFigures());
        Assert.Empty(Audit.CoveredControls());
        Assert.Empty(Audit.CoveredTitles());

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !NoteSays(words), "the note stayed once the answer came");
        Assert.DoesNotContain("kaia", Team(app)["invitations sent"]!.Select(member => (string?)member));
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// While her leave's answer is late, the team's page opened again from home says in its band that the leave is on its
    /// way, over nothing of the team's block, and offers no second leave nor invitations; once the server answers she is
    /// on no team, the leave sent once. The page offered both, a second leave went out, and a note stood over the team's
    /// crest, name and member count.
    /// </summary>
    [Fact]
    public void ALeaveOnItsWayIsNotOfferedAgainOnThePageOpenedAgain() => Journey.Play(app =>
    {
        app.Resize(667);
        app.AskToLeaveTeam("ben");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods");
        var leaves = app.Network.SentOf("TeamMethods 7");
        app.Tap("#Confirm");
        app.Run(3);
        new WayHome(app).Find();
        app.Tap("#TeamBlock");
        app.Run(WriteWords.WaitingSeconds + 1);
        var page = TeamHomeView.Required;
        Assert.True(page.IsInFront && page.IsOwnTeam);
        Assert.True(Sight.Shows(TeamViewController.LeavingText("Iron Ravens")), "the page opened again said nothing of the leave");
        Assert.Empty(Audit.CoveredTitles());
        Assert.Empty(Audit.CoveredControls());
        Assert.False(page.nameSection.optionButton.Interactable, "the page offers its options, and a second leave, while the leave is out");
        Assert.False(page.teamButton.Interactable, "the page offers invitations while the leave is out");

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.WaitFor(TeamViewController.LeftText("Iron Ravens"));
        Assert.Null(app.Stored("ben")["team"]?["name"]);
        Assert.Equal(leaves + 1, app.Network.SentOf("TeamMethods 7"));
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>
    /// The team chat's opening whose write or reply is lost: home's chat bubble does not count what she read, before a
    /// restart or after it, and the server gets the opening once the network is back. A dropped opening was only logged:
    /// the bubble went on counting the messages read, after the restart too, and the server never had it.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ReplyDropped)]
    public void AChatOpeningLostOnTheWayIsSentAgainAndTheBubbleCountsNothingRead(Fault fault)
    {
        string? before = null;
        Journey.Play(
            app =>
            {
                before = LoseTheChatOpening(app, fault);
                Audit.Run(app);
                app.Network.Faults.Rate = 0;
            },
            app =>
            {
                app.WaitForEntry();
                app.RunUntil(
                    () => (string?)app.Stored("ava")["lastTimestampChatOpened"] != before && (int)app.Stored("ava")["chatUnread"]! == 0,
                    "the opening that was lost never reached the server");
                app.Run(5);
                Assert.Empty(Sight.TextsIn("Chat"));
                Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
                Audit.Run(app);
            });
    }

    /// <summary>
    /// Ava opens the team chat at a new message of ben's with its opening's write lost by <paramref name="fault"/>, and goes
    /// home, the fault still on; the opening that the server held before.
    /// </summary>
    internal static string? LoseTheChatOpening(AppDriver app, Fault fault)
    {
        app.LogIn("ava");
        app.Gym("chat", "ben", "unread stamp test");
        app.Refocus();
        app.RunUntil(() => Sight.TextsIn("Chat").Count > 0, "the new message was never counted");
        var before = (string?)app.Stored("ava")["lastTimestampChatOpened"];

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "updateUserProfileFieldByPartialPath");
        app.Tap("#Chat");
        WebSight.WaitFor(app, "Team Chat");
        app.Run(2);
        app.RunUntil(
            () =>
            {
                app.Press("Escape");
                app.Run(0.6f);
                return Sight.Pressables().Exists(control => control.Target.Name == "StreakTile");
            },
            "the back key never led home");
        app.Refocus();
        app.Run(5);
        Assert.Empty(Sight.TextsIn("Chat"));
        Assert.Equal(0, NotificationAmountRegister.Required.GetNotificationAmountForObject(NotificationArea.TeamChats));
        return before;
    }

    /// <summary>
    /// Her answer to an invitation whose reply is late, pressed on the header's Accept or Decline or on the invitation's
    /// own Accept: the band says what waits, only the control she pressed reads as waiting, and the others that would
    /// answer it take no press but keep their words, where all four read "Waiting..." with no word of what was awaited,
    /// a Decline among them as if a refusal were on its way too.
    /// </summary>
    [Theory]
    [InlineData("accept")]
    [InlineData("decline")]
    [InlineData("invitation")]
    public void AnAnswerWhoseReplyIsLateSaysWhatWaitsAndOnlyItsOwnControlWaits(string pressed) => Journey.Play(app =>
    {
        app.OpenTeamPageAsCleo("Storm Riders", "maya_b Invited You To Join!");
        var home = TeamHomeView.Required;
        var press = pressed switch
        {
            "accept" => home.teamButton.Object,
            "decline" => home.teamButton2.Object,
            _ => home.acceptInviteSection!.acceptButton!,
        };
        var others = ((SceneObject?[])[home.teamButton.Object, home.teamButton2.Object, home.acceptInviteSection?.acceptButton,
            home.views_Season?.membersSection.contextButton]).OfType<SceneObject>().Where(each => each != press && each.IsActiveInHierarchy).ToList();
        var words = others.ToDictionary(each => each, each => each.GetInChildren<Label>(includeInactive: true)?.Text);
        Assert.True(others.Count >= 2, "the page showed fewer controls that answer the invitation than it should");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "TeamMethods 5");
        app.TapOn(press);
        var waits = pressed == "decline" ? TeamViewController.DecliningInvitationText("Storm Riders") : TeamViewController.JoiningText("Storm Riders");
        var elapsed = 0f;
        foreach (var second in (float[])[1, WriteWords.WaitingSeconds + 1, 12])
        {
            app.Run(second - elapsed);
            elapsed = second;
            Assert.True(home.Tells(waits), $"{second} s after her answer was sent the band says \"{home.statusLine.Text}\"");
            Assert.Equal(WriteWords.ControlWaiting, press.GetInChildren<Label>(includeInactive: true)?.Text);
            foreach (var other in others)
            {
                Assert.Equal(words[other], other.GetInChildren<Label>(includeInactive: true)?.Text);
                Assert.False(other.GetInChildren<Control>(includeInactive: true)!.Interactable, $"\"{words[other]}\" took presses while her answer was out");
            }
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !TeamViewController.Required.IsOwnWriteOut(home.teamDetails?.teamId), "her answer never landed");
        if (pressed != "decline")
        {
            app.WaitFor(TeamViewController.JoinedText("Storm Riders"));
        }

        app.Settle();
        Assert.False(Sight.Shows(WriteWords.ControlWaiting));
        Audit.Run(app);
    });
}
