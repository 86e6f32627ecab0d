namespace Corvane.Journeys;

/// <summary>The ways to a team's pages, and the founding of a team, that the team journeys share.</summary>
internal static class TeamSteps
{
    /// <summary>From home, the member's own team's home.</summary>
    public static void OpenTeamHome(this AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Tap("Continue");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
    }

    /// <summary>From her team's home, a captain's list of requests and invitations, once it shows those named.</summary>
    public static void OpenManageRequests(this AppDriver app, params string[] names)
    {
        app.Tap("#Manage Requests");
        app.WaitFor(TeamInvitesLayout.Title);
        foreach (var name in names)
        {
            app.WaitFor(name);
        }

        app.Settle();
    }

    /// <summary>From home, for a member on no team: Team Ranks, then the page of the team named.</summary>
    public static void OpenTeamPage(this AppDriver app, string team)
    {
        app.OpenTeamRanks();
        app.RunUntil(() => FindTeamData.Required.ReadyToUse(), "the teams never loaded");
        // At rest, with its tiles filled: home's block, sliding away beneath, names a team that invited her too.
        app.Settle();
        app.Tap(team);
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamHomeView.Required.teamDetails?.teamName == team,
            $"{team}'s page never showed");
    }

    /// <summary>
    /// Cleo, on no team, logs in, after the gym command has set up what she meets there (a request, an invitation) if
    /// it is given, and opens the page of the team named until it shows the text given and holds still.
    /// </summary>
    public static void OpenTeamPageAsCleo(this AppDriver app, string team, string showing, string[]? gymFirst = null)
    {
        if (gymFirst is not null)
        {
            app.Gym(gymFirst);
        }

        app.LogIn("cleo");
        app.OpenTeamPage(team);
        app.WaitFor(showing);
        app.Settle();
    }

    /// <summary>The member logs in and asks to leave her team from its options: Confirm is the next tap.</summary>
    public static void AskToLeaveTeam(this AppDriver app, string member)
    {
        app.LogIn(member);
        app.OpenTeamHome();
        app.Tap("#Team Options");
        app.Tap("#Leave Team");
    }

    /// <summary>
    /// The member logs in and confirms her leave, whose answer never comes: the server has her off the team while the app
    /// waits. Faults stay aimed at the leave, all of whose sendings are late, until the caller aims them elsewhere.
    /// </summary>
    public static void LeaveWithItsAnswerLate(this AppDriver app, string member)
    {
        app.AskToLeaveTeam(member);
        app.WaitFor("Leave Team?");
        var faults = app.Network.Faults;
        var spoiled = faults.Spoiled.Count;
        (faults.Rate, faults.Only, faults.Aim) = (1, Fault.Late, "TeamMethods 7");
        app.Tap("#Confirm");
        app.RunUntil(() => faults.Spoiled.Count > spoiled, "the leave was never sent");
    }

    /// <summary>Ava, her team's captain, logs in and writes a new description in the form that edits it: Save Changes is the next tap.</summary>
    public static void EditTeamDescription(this AppDriver app, string description)
    {
        app.LogIn("ava");
        app.OpenTeamHome();
        app.Tap("#Team Options");
        app.Tap("Edit Team");
        app.WaitFor("Save Changes");
        app.Fill("#Description", description);
    }

    /// <summary>
    /// Cleo, on no team, logs in and fills the form of a new team from Team Ranks: its name, what it is about, and the
    /// sixth of the preset logos. Create is the next tap.
    /// </summary>
    public static void FillNewTeam(this AppDriver app, string name, string about)
    {
        app.LogIn("cleo");
        app.OpenTeamRanks();
        app.Tap("#Create a Team");
        app.Tap("Up to 24 letters");
        app.Type(name);
        app.Tap("What is your team about?");
        app.Type(about);
        app.Tap("Team Logo");
        app.TapOn(Scenes.FindAll<ModalWindowView_CreateATeam_ChooseLogo>().Single().allToggles[5].Object);
        app.Tap("Save");
    }

    /// <summary>Cleo founds the team, and goes from its invitation page to its home.</summary>
    public static void FoundTeam(this AppDriver app, string name, string about)
    {
        app.FillNewTeam(name, about);
        app.Tap("Create");
        app.WaitFor("1 Member - 11 Spots Open!");
        app.Tap("Done");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent && TeamHomeView.Required.IsOwnTeam, "her team's home never showed");
    }

    /// <summary>
    /// Whether the captain's list shows a row of the person: her name may show in a note too, that says what became of her
    /// request or invitation.
    /// </summary>
    public static bool ShowsRowOf(string name) =>
        Scenes.FindAll<InviteManagerListElement>().Any(row => row.IsAlive() && row.usernameText.Text == name && row.Object.IsActiveInHierarchy);

    /// <summary>A row of the captain's list of requests and invitations, by the person's name.</summary>
    public static InviteManagerListElement InviteRow(string name) =>
        Scenes.FindAll<InviteManagerListElement>().Single(row => row.IsAlive() && row.usernameText.Text == name && row.Object.IsActive);

    /// <summary>Cleo, on no team, logs in and opens Team Ranks until the card of the team named shows.</summary>
    public static void OpenTeamRanksAsCleo(this AppDriver app, string team)
    {
        app.LogIn("cleo");
        app.OpenTeamRanks();
        app.RunUntil(() => TeamCard(team) is not null, $"{team}'s card never showed");
        app.Settle();
    }

    /// <summary>Scrolls the card of the team named into sight and taps its button.</summary>
    public static void TapTeamCardsButton(this AppDriver app, string team)
    {
        var button = TeamCard(team)!.contextButton.Object;
        button.GetInParents<ScrollView>()?.Reveal(button);
        app.Run(0.5f);
        app.TapOn(button);
    }

    /// <summary>The card of the team named on Team Ranks, as it shows.</summary>
    public static LeaderboardsTeamCard? TeamCard(string team) =>
        TeamLeaderboardsView.Required.teamCardsContainer.GetAllInChildren<LeaderboardsTeamCard>()
            .FirstOrDefault(card => card.Object.IsActiveInHierarchy && card.nameText.Text == team);

    /// <summary>
    /// A sheet, menu or question that she opened on her team's page stays, with no tap, while the page reads the team
    /// again: it looks every half second over two of those readings, and fails if the text went or no reading came.
    /// </summary>
    public static void StaysOpenAcrossTheTeamsRefresh(this AppDriver app, string shown)
    {
        var readings = 0;
        void Read(UserTeamDetails _) => readings++;
        TeamViewController.onMyTeamDetailsUpdated += Read;
        try
        {
            for (var waited = 0.5f; waited <= (2 * TeamHomeView.FollowSeconds) + 1; waited += 0.5f)
            {
                app.Run(0.5f);
                Assert.True(Sight.Shows(shown), $"\"{shown}\" closed by itself {waited} s after it showed, with no tap, at reading {readings} of the team");
            }
        }
        finally
        {
            TeamViewController.onMyTeamDetailsUpdated -= Read;
        }

        Assert.True(readings >= 2, $"the team was read again {readings} times while \"{shown}\" showed: the page's refresh was never met");
    }

    /// <summary>Taps the middle of an object that no text names, in this frame.</summary>
    public static void TapOn(this AppDriver app, SceneObject target) => app.Tap(Sight.ToUnits(UICamera.ScreenRect(target).Center));

    /// <summary>Taps the middle of an object that no text names, once its list has scrolled it into sight.</summary>
    public static void RevealAndTap(this AppDriver app, SceneObject target)
    {
        target.GetInParents<ScrollView>()?.Reveal(target);
        app.Run(0.5f);
        app.TapOn(target);
    }

    /// <summary>From home, for a member on no team: Team Ranks, through its introduction.</summary>
    public static void OpenTeamRanks(this AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Tap("#Continue");
        app.WaitFor("Season Ends in");
    }
}
