namespace Corvane.MobileApp;

/// <summary>
/// The home page of one team: the member's own, from the member's team model, or another, from the model of one of its
/// members. It shows once the team's badge and its captain's card have loaded, or after a time-out; opened again on the team it
/// last showed, as soon as the team's record is in hand.
/// </summary>
public sealed class TeamHomeView : Singleton<TeamHomeView>
{
    public const float LoadingTimeout = 10;

    /// <summary>How often the open page reads the member's own team again.</summary>
    public const float FollowSeconds = 5;

    public const int SeasonTab = 0;
    public const int MembersTab = 1;
    private const string HelpTitle = "TEAM";
    private const string HelpText =
        "Not only does joining a Team increase your chances of reaching your fitness goals through additional accountability and motivation but here are some special features you can only earn and unlock with your Team:";

    public int carePoints;
    public int numberOfMembersToAddCarePoints;
    private int _carePointsRound;
    public required Button teamButton2;
    public required Label teamButton2Text;
    public required SceneObject loadingView;

    /// <summary>The page's line of what it waits on, in its band under the top bar, which stays in sight as the page scrolls.</summary>
    public required Label statusLine;

    public required SceneObject statusBand;

    /// <summary>What scrolls under the band.</summary>
    public required ScrollView body;

    /// <summary>The band's height while it shows: the room it took from the top of what scrolls.</summary>
    private float _bandHeight;

    /// <summary>Whether the band, as it came, kept what the page showed in place rather than moving it down.</summary>
    private bool _bandKeptInPlace;

    /// <summary>The band's marks: a clock while it says what the page waits on, an "i" while it says how a press went.</summary>
    public required SceneObject statusWaitsIcon;

    public required SceneObject statusToldIcon;
    public required Button teamButton;
    public required Label teamButtonText;
    public required TeamHome_NameSection nameSection;
    public required TeamMembersView membersView;
    public required SceneObject seasonSection;
    public required SceneObject chatTab;
    public required TabGroup tabGroup;
    public required List<NotificationAmountController> redPills;
    public SeasonViewController? views_Season;
    public required View uiView;

    /// <summary>Everything under the header: it shows once the page has loaded.</summary>
    public required CanvasGroup content;

    /// <summary>Asks again for the figures that the page lacks, every few seconds while its content shows; enabled only then.</summary>
    public required ReadAgainWhileShown readingMissing;

    public required SceneObject loadingState;
    public required SceneObject failedState;
    public required Label seasonRankText;
    public required TeamMembersContributionView contributionView;
    public required TeamBadgeAndImage teamBadgeAndImage_waitTilLoaded;
    public required TeamMemberCard teamMemberCardLeader_waitTilLoaded;
    public SeasonViewTeamCaptainSection? captainSection;
    public SeasonViewTeamBadgeAndRank? badgeAndRankSection;
    public required TeamPrompt prompt;

    /// <summary>The season page's invitation line, for a team that has invited the member.</summary>
    public AcceptInviteSectionController? acceptInviteSection;

    private TeamCardState _teamCardState;
    private FindTeamDataEntry? _findTeamDataEntry;
    private TeamDetails? _currentTeam;
    private UserTeamDetails? _currentUserTeamDetails;
    private bool _teamBadgeAndImageLoaded;
    private bool _teamMemberCardLeaderLoaded;
    private int _startTab = MembersTab;
    private Routine? _loadingTimeout;
    private bool _shownAsOwn;

    /// <summary>Whether the record of the team being opened has come: until it has, the page shows only that it loads.</summary>
    private bool _teamRead;

    /// <summary>
    /// The team whose page last showed, until a read of it failed: opened again, it shows what it holds as soon as the
    /// team's record is in hand, while its badge and cards read again, rather than say once more that it loads.
    /// </summary>
    private string? _shownTeamId;

    /// <summary>Whether an answer of the member's own is awaited: the page is dimmed under a spinner while it shows.</summary>
    private bool _answering;
    private Routine? _following;
    private bool _followReadOut;
    private string _carePointsOf = "";

    /// <summary>The team on show.</summary>
    public TeamDetails? teamDetails => _currentTeam;

    public bool IsOwnTeam => _currentTeam is { } team && TeamViewController.Instance?.IsMyTeam(team.teamId) == true;

    /// <summary>Whether the page has loaded, rather than still waiting for its badge and captain.</summary>
    public bool IsShowingContent => content.Alpha > 0;

    public void StartOnFirstTab() => StartOnTab(0);

    /// <summary>The tab that the next opening selects.</summary>
    public void StartOnTab(int index) => _startTab = index;

    public void Init(TeamDetails teamDetails)
    {
        chatTab.SetActive(false);
        nameSection.ResetPointsValues();
        views_Season?.SetValue_RaidPoints(0);
        _currentTeam = teamDetails;
        _teamRead = false;
        _figuresAwaited = false;
        ShowLoading();
        membersView.Initialize(teamDetails, this);
        var teams = TeamViewController.Required;
        if (teams.myTeam.teamDetails is { } own && own.teamId == teamDetails.teamId)
        {
            views_Season?.SetPlayerID("");
            InitSetUp(teams.myTeam, teamDetails, isSameTeam: true);
            redPills.ForEach(badge => badge.SetEnabled(true));
            return;
        }

        var members = teamDetails.GetMembers();
        if (members.Length == 0)
        {
            Log.Error("Error: Cannot Open due to no members");
            ShowFailed();
            return;
        }

        views_Season?.SetPlayerID(members[0]);
        redPills.ForEach(badge => badge.SetEnabled(false));
        APIManager.Required.GetUserTeamDetails(members[0], reply =>
        {
            if (_currentTeam != teamDetails)
            {
                return;
            }

            if (reply.hasError || reply.Data is null)
            {
                Log.Error($"TeamHomeView: \n{reply.Error}");
                ShowFailed();
                return;
            }

            if (reply.Data.teamDetails?.teamId != teamDetails.teamId)
            {
                Log.Error("member not on this team somehow");
                ShowFailed();
                return;
            }

            InitSetUp(reply.Data, teamDetails, isSameTeam: false);
        });
    }

    public void Retry()
    {
        if (_currentTeam is { } team)
        {
            Init(team);
        }
    }

    /// <summary>Badges register once, after log-in, so that counts can arrive before the page first opens.</summary>
    public void Setup() => redPills.ForEach(badge => badge.Init());

    public void UpdateUI(UserTeamDetails details)
    {
        _currentUserTeamDetails = details;
        if (details.teamDetails is null)
        {
            return;
        }

        _currentTeam = details.teamDetails;
        ShowPoints(details, details.teamDetails, keepShown: true);
        UpdateUI();
    }

    public void UpdateUI(TeamDetails team)
    {
        _currentTeam = team;
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_currentTeam is not { } team)
        {
            return;
        }

        nameSection.UpdateUI(team);
        teamBadgeAndImage_waitTilLoaded.SetupTeamIcon(team);
        if (captainSection is not null)
        {
            captainSection.SetWithTeamDetails(team);
        }
        else
        {
            teamMemberCardLeader_waitTilLoaded.Initialize(team.GetOwnerId(), team, halfInitialize: false);
        }

        ShowRank(team);
        badgeAndRankSection?.SetupWithTeamDetails(team);
        views_Season?.headerInScrollSection.SetupWithTeamDetails(team);
        acceptInviteSection?.Initialize(team);
        views_Season?.membersSection.SetWithTeamDetails(team);
        membersView.Initialize(team, this);
        contributionView.LoadData();
        TeamLeaderboardsView.Instance?.Initialize();
        var data = FindTeamData.Required;
        if (data.ReadyToUse())
        {
            CalculateUIStateAndSet();
            return;
        }

        data.ActionGettingDataFirstInitialize -= FirstDataArrived;
        data.ActionGettingDataFirstInitialize += FirstDataArrived;
        teamButton.Object.SetActive(false);
        teamButton2.Object.SetActive(false);
    }

    public void SetUIButtonWithTeamCardState(TeamCardState state)
    {
        _teamCardState = state;
        if (_currentTeam is { } team && membersView.TeamDetails?.teamId == team.teamId)
        {
            membersView.ShowContextState(state);
        }

        var settings = FindTeamData.Required.GetTeamCardStateSettings(state);
        teamButton.Object.SetActive(settings is not null);
        teamButton2.Object.SetActive(settings?.teamHomeView_button2Enable == true);
        if (settings is null)
        {
            return;
        }

        teamButton.Interactable = settings.teamHomeView_buttonInteractable;
        teamButtonText.Text = settings.teamHomeView_buttonText;
        teamButton2Text.Text = settings.teamHomeView_button2Text;
    }

    /// <summary>
    /// Dims the page under a spinner while an answer of the member's own is awaited. The page shows one state at a time:
    /// while it loads or could not load, that state shows alone, and the dimming comes back with the page.
    /// </summary>
    public void SetLoadingViewEnable(bool enable)
    {
        _answering = enable;
        loadingView.SetActive(enable && IsShowingContent && !failedState.IsActive);
        ShowStatus();
    }

    private string? _status;

    /// <summary>How a press went, said in the band until the next press, over what the page waits on.</summary>
    private string? _told;
    private Routine? _telling;

    /// <summary>What the page's line says while figures it shows as a dash wait on the server, and no write is out.</summary>
    public const string FiguresAwaitedText = "Some of the team's figures have not come from the server yet. They show once it answers.";

    /// <summary>Whether the team's care points could not be read yet, or have waited long on their answer.</summary>
    private bool _figuresAwaited;

    /// <summary>
    /// Says on the page itself what it waits on, or with null that it waits no more, in its band under the top bar. The
    /// words stay there while the page is open, so that a member who comes back to it from a page opened over it still
    /// reads them. True when the page is in front, where the member reads them now; false otherwise, so that the caller
    /// says them in a note as well.
    /// </summary>
    public bool SayOnPage(string? words)
    {
        if (words is not null && !(uiView.IsShown && IsShowingContent))
        {
            return false;
        }

        _status = words;
        ShowStatus();
        return words is null || IsInFront;
    }

    /// <summary>Takes the page's words back if they are still <paramref name="words"/>: what they said no longer holds.</summary>
    public void Unsay(string words)
    {
        if (_status == words)
        {
            SayOnPage(null);
        }
    }

    /// <summary>Whether the page shows and is in front: where the back key would act, as another page or a pop-up over it hides it.</summary>
    public bool IsInFront => uiView.IsShown && IsShowingContent && BackHandler.Answering?.Object.IsWithin(uiView.Object) == true;

    /// <summary>Whether the page's band, in front, says these words now.</summary>
    public bool Tells(string words) => IsInFront && statusBand.IsActiveInHierarchy && statusLine.Text == words;

    private void ShowStatus()
    {
        var words = _told ?? _status ?? _waitsOn ?? (_figuresAwaited ? FiguresAwaitedText : null);
        statusLine.Text = words ?? "";
        statusWaitsIcon.SetActive(_told is null);
        statusToldIcon.SetActive(_told is not null);
        var shown = words is not null && content.Interactable;
        if (shown != statusBand.IsActive)
        {
            statusBand.SetActive(shown);
            KeepInPlace(shown);
        }
    }

    /// <summary>
    /// The band takes its room from the top of what scrolls. A page scrolled down past the team's name keeps what it
    /// shows in place as the band comes or goes, the band standing where the top of the view was; a page whose crest or
    /// name is in sight, at its top or scrolled only a little, moves down under it, keeping them in sight, and moves back
    /// up as it goes. Either way the line of a member's card whose removal is out, what the captain acted on, stays in
    /// sight.
    /// </summary>
    private void KeepInPlace(bool shown)
    {
        uiView.Object.RebuildLayout();
        if (shown)
        {
            _bandHeight = statusBand.Height;
            _bandKeptInPlace = body.NormalizedPosition.Y < 1 && !NameInSight();
            if (_bandKeptInPlace)
            {
                body.ScrollBy(new Vector2(0, _bandHeight));
            }
        }
        else if (_bandKeptInPlace)
        {
            body.ScrollBy(new Vector2(0, -_bandHeight));
            _bandKeptInPlace = false;
        }

        // The card's line that says the removal is out, not the whole card: a low card revealed whole scrolled the
        // team's crest and name, just moved down under the band, out of sight again. On a short screen even the line
        // may lie too low for both: the name stays, and the band names the removal.
        var named = NameInSight();
        foreach (var card in membersView.BeingRemoved)
        {
            var at = body.Content.AnchoredPosition;
            body.Reveal(card.memberStatsText.Object);
            if (named && !NameInSight())
            {
                body.Content.AnchoredPosition = at;
            }
        }
    }

    /// <summary>Whether any of the team's name shows in what scrolls, not scrolled away above it.</summary>
    public bool NameInSight()
    {
        var bottom = body.Object.ToLocal(nameSection.teamName.Object.WorldCorners()[0]).Y;
        return bottom < body.Object.Rect.Max.Y;
    }

    /// <summary>Whether the page says that it could not load the team, with its Try Again.</summary>
    public bool IsShowingFailure => failedState.IsActive;

    public void ToggleScreenVisibilty(bool show)
    {
        if (show)
        {
            uiView.Show();
            return;
        }

        uiView.Hide();
        TeamViewController.onMyTeamDetailsUpdated -= UpdateUI;
    }

    public UserTeamDetails? GetCurrentUserTeamDetails() => _currentUserTeamDetails;

    /// <summary>Adds one member's care points; the sum shows once every member's has come.</summary>
    /// <summary>The shown team's care points, its members' together; null until every member's have come.</summary>
    public int? TeamCarePoints => numberOfMembersToAddCarePoints <= 0 ? carePoints : null;

    public void IncreaseCarePoints(int amount)
    {
        carePoints += amount;
        if (--numberOfMembersToAddCarePoints <= 0)
        {
            nameSection.SetValue_CarePoints(carePoints);
            AwaitFigures(false);
        }
    }

    public void InfoButtonSelected() => ModalWindowManager.Required.ShowTeamHelp(HelpTitle, HelpText);

    public void OnTeamButtonPress_Callback()
    {
        if (_findTeamDataEntry is { } entry)
        {
            _pressed = teamButton.Object;
            FindTeamData.Required.GetTeamCardStateSettings(_teamCardState)?.OnButtonClick_TeamHomeView_JoinButton(entry, this);
        }
    }

    public void OnTeamButtonPress2_Callback()
    {
        if (_findTeamDataEntry is { } entry)
        {
            _pressed = teamButton2.Object;
            FindTeamData.Required.GetTeamCardStateSettings(_teamCardState)?.OnButtonClick_TeamHomeView_JoinButton2(entry, this);
        }
    }

    public void ShowLeaderboardsView()
    {
        TeamViewController.Required.ShowLeaderboardsView();
        TeamLeaderboardsView.Instance?.returnToTeamPage = true;
    }

    /// <summary>Opens the chat page, which stores the opening, so that only later messages count as unread.</summary>
    public void ShowChatView() => WebViewManager.Required.OpenTeamChatView();

    public void ShowTeamMemberView() => tabGroup.SetToIndex(MembersTab);

    public void ShowSeasonView() => tabGroup.SetToIndex(SeasonTab);

    public void OnShowInvitesView() => TeamViewController.Required.ShowFriendInviteView();

    public void OnJoin()
    {
        if (_currentTeam is { } team)
        {
            TeamViewController.Required.SendJoinRequest(team.teamId, _ => { });
        }
    }

    public void OnRevokeJoinRequest()
    {
        if (_currentTeam is { } team)
        {
            TeamViewController.Required.RespondToJoinRequest(ServerDataManager.Required.LoggedInUserId, team.teamId, false, _ => { });
        }
    }

    /// <summary>
    /// Says how a press went. While the page is in front, or loads to show, the words stand in its band under the top
    /// bar until the next press, in sight and over nothing; else in the line at the page's foot, which gives them to a note when the page is
    /// put away or the line would cover one of its controls. That the press waits for the server's answer is what the
    /// page waits on: it stays in the band until the words that tell how it went take it down.
    /// </summary>
    public void DisplayMessage(string message)
    {
        if (message == WriteWords.Waiting)
        {
            if (!SayOnPage(message))
            {
                prompt.ShowLine(message);
            }

            return;
        }

        Unsay(WriteWords.Waiting);
        StopRoutine(_telling);
        // A page that loads again (the team that just took her in) says them once it shows.
        if (!IsInFront && !(uiView.IsShown && loadingState.IsActive))
        {
            if (!uiView.IsShown)
            {
                prompt.ShowLine(message);
                return;
            }

            // The question whose answer this tells of may still be fading over the page, as a quick refusal finds it, or
            // the page still waits on the answer or fades in the team that took her in: it is in front a moment later,
            // and the words wait for it rather than go to a note that, on a short screen, finds no place clear of the
            // page's figures.
            var since = Time.RealNow;
            _telling = StartRoutine(Steps.After(Wait.Until(() => IsInFront || !uiView.IsShown || Time.RealNow - since >= PopUpLeavesSeconds), () =>
            {
                _telling = null;
                if (IsInFront)
                {
                    Tell(message);
                }
                else
                {
                    prompt.ShowLine(message);
                }
            }));
            return;
        }

        Tell(message);
    }

    /// <summary>How long the words of an answer wait for a pop-up over the page to leave it in front.</summary>
    private const float PopUpLeavesSeconds = 1;

    private void Tell(string message)
    {
        StopRoutine(_telling);
        _told = message;
        ShowStatus();
        var presses = Input.Presses;
        // The band goes once the press has ended: going as the finger comes down, it would move what she is pressing.
        _telling = StartRoutine(Steps.After(Wait.Until(() => Input.Presses != presses && !Input.PointerIsDown), () =>
        {
            _told = null;
            ShowStatus();
        }));
    }

    /// <summary>Asked when the page has waited too long: it drops the readiness hooks and shows what it has.</summary>
    public bool CanInterruptAutoShutdown()
    {
        Log.Error("Time out on trying to load in Team Icon and LeaderImage");
        teamBadgeAndImage_waitTilLoaded.OnImageTeamBadgeSet -= BadgeLoaded;
        teamMemberCardLeader_waitTilLoaded.OnLoadingFinished -= LeaderLoaded;
        return true;
    }

    public bool IsLoadingFinished() => false;

    /// <summary>The page hears refreshes of the team cache while it shows, and its own team's model until it closes.</summary>
    private readonly WriteWords.HeldWhileOut _answersHeld = new();

    /// <summary>The header's button that sent the member's write of her standing with the team, while it is out.</summary>
    private SceneObject? _pressed;

    /// <summary>
    /// While the member's answer to the shown team's invitation, or her request to join it, is out, from whichever page
    /// or button it was sent, no control of this page that would write her standing with the team takes a press: the
    /// header's two buttons, the season page's invitation line and button, and the members page's button. Only the one
    /// she pressed reads as waiting, and the band says what waits: a Decline beside an Accept that read as waiting too
    /// would say that a refusal was on its way as well.
    /// </summary>
    protected override void OnLateUpdate()
    {
        HoldWhileOwnTeamWrites();
        if (TeamViewController.Instance?.IsOwnWriteOut(_currentTeam?.teamId) != true)
        {
            _pressed = null;
            if (_answersHeld.IsHolding)
            {
                _answersHeld.Release();
            }

            return;
        }

        SceneObject?[] writers = [teamButton.Object, teamButton2.Object, acceptInviteSection?.acceptButton, views_Season?.membersSection.contextButton,
            membersView.contextButton];
        foreach (var writer in writers)
        {
            if (writer is { IsActiveInHierarchy: true })
            {
                _answersHeld.Hold(writer, saysWaiting: writer == _pressed);
            }
        }
    }

    /// <summary>
    /// What the page says of a write of the member's standing with the team shown that is out, her leave of it, her
    /// answer to its invitation or her request to join it, or of her own team's edit; none while none is.
    /// </summary>
    private string? _waitsOn;

    private readonly WriteWords.HeldWhileOut _leaveHeld = new();

    /// <summary>
    /// While her leave of the team shown is out, the page says so in its band and offers nothing that acts as a member
    /// of it (its options, with a second leave, and the invitations); while the team's edit is out, it says that the
    /// changes are on their way. Either holds from whichever page it was sent, the page opened again included.
    /// </summary>
    private void HoldWhileOwnTeamWrites()
    {
        var teams = TeamViewController.Instance;
        var own = uiView.IsShown && IsOwnTeam;
        // The team she is leaving, also once a read has her off it while the leave's answer is out.
        var leaving = uiView.IsShown ? teams?.LeavingWords(_currentTeam?.teamId) : null;
        var waitsOn = leaving ?? (uiView.IsShown ? teams?.OwnWriteWords(_currentTeam?.teamId) : null)
            ?? (own && ModalWindowView_CreateATeam_SubMain.IsEditOut ? ModalWindowView_CreateATeam_SubMain.SavingText : null);
        if (waitsOn != _waitsOn)
        {
            _waitsOn = waitsOn;
            ShowStatus();
        }

        if (leaving is null)
        {
            if (_leaveHeld.IsHolding)
            {
                _leaveHeld.Release();
            }

            return;
        }

        if (nameSection.optionMenu.IsActive)
        {
            nameSection.OnTapToClose();
        }

        foreach (var control in (SceneObject?[])[nameSection.optionButton.Object, teamButton.Object, teamButton2.Object, membersView.contextButton,
                     membersView.inviteButton, membersView.manageRequestsButton])
        {
            if (control is { IsActiveInHierarchy: true })
            {
                _leaveHeld.Hold(control);
            }
        }
    }

    protected override void OnCreate()
    {
        // Words given to the page's line by the team's actions stand in the band while the page is in front.
        prompt.SaidBy = DisplayMessage;
        uiView.Showing += Listen;
        uiView.Hidden += StopListening;
        TeamViewController.onMyTeamMembershipChanged += Follow;
        Switchboard.Instance?.CurrencyUpdated += BalancesChanged;
        ServerDataManager.SharedInstance?.HoldingsReadBack += TeamReadBack;
    }

    protected override void OnDestroy()
    {
        StopListening();
        TeamViewController.onMyTeamMembershipChanged -= Follow;
        Switchboard.Instance?.CurrencyUpdated -= BalancesChanged;
        ServerDataManager.SharedInstance?.HoldingsReadBack -= TeamReadBack;
    }

    /// <summary>
    /// A read-back landed, so the server answers again: a page that could not load the team tries again by itself once
    /// the team is read, and figures that the page still lacks are asked for at once.
    /// </summary>
    private void TeamReadBack(ServerHoldings landed)
    {
        if (!uiView.IsShown)
        {
            return;
        }

        if (failedState.IsActive)
        {
            if (landed.HasFlag(ServerHoldings.Team))
            {
                Retry();
            }
        }
        else if (IsShowingContent)
        {
            ReadMissingNow();
            readingMissing.Restart();
        }
    }

    /// <summary>
    /// The member joined, left or was removed, or an invitation or request changed: the open page becomes her own
    /// team's, or the team as a visitor sees it, or says again what it offers her.
    /// </summary>
    private void Follow(UserTeamDetails model)
    {
        if (!uiView.IsShown || _currentTeam is not { } shown)
        {
            return;
        }

        var ownNow = TeamViewController.Required.IsMyTeam(shown.teamId);
        if (ownNow && (!_shownAsOwn || !_teamRead) && model.teamDetails is { } joined)
        {
            Init(joined);
            return;
        }

        if (!_teamRead)
        {
            if (failedState.IsActive)
            {
                Retry();
            }

            return;
        }

        if (!ownNow && _shownAsOwn)
        {
            if (FindTeamData.Required.GetFindTeamDataEntry(shown.teamId)?.teamPacket.teamDetails is { } left && left.GetMembers().Length > 0)
            {
                Init(left);
            }
            else
            {
                TeamViewController.Required.ShowLeaderboardsView();
            }

            return;
        }

        ShowOffers();
    }

    /// <summary>The member's own balances changed, care points among them: a team that she is on adds them up again.</summary>
    private void BalancesChanged()
    {
        if (uiView.IsShown && _currentTeam is { } team && team.GetMembers().Contains(ServerDataManager.SharedInstance?.LoggedInUserId))
        {
            AddUpCarePoints(team, keepShown: true);
        }
    }

    /// <summary>What the page offers the member, each from the one card state: the top buttons, the season page's.</summary>
    private void ShowOffers()
    {
        if (_currentTeam is not { } team)
        {
            return;
        }

        nameSection.UpdateUI(team);
        acceptInviteSection?.Initialize(team);
        views_Season?.membersSection.SetWithTeamDetails(team);
        if (FindTeamData.Required.ReadyToUse())
        {
            CalculateUIStateAndSet();
        }

        if (string.Join(',', team.GetMembers()) != _carePointsOf)
        {
            AddUpCarePoints(team, keepShown: true);
        }
    }

    private void Listen()
    {
        StopListening();
        var data = FindTeamData.Required;
        data.ActionGettingDataStart += RefreshStarted;
        data.ActionGettingDataFinish += RefreshFinished;
        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish += RanksRead;
        _following = StartRoutine(FollowTheTeam());
    }

    private void RanksRead()
    {
        if (_currentTeam is { } team)
        {
            ShowRank(team);
        }
    }

    /// <summary>
    /// Teammates join, leave and raid while the page is open, and nothing tells the app of it: while the member's own
    /// team is in front, its record is read again every few seconds, and the page takes it as every team screen does.
    /// </summary>
    private IEnumerator<Wait> FollowTheTeam()
    {
        while (true)
        {
            yield return Wait.Seconds(FollowSeconds);
            if (_followReadOut || !IsInFront || !_shownAsOwn || TeamViewController.Instance is not { } teams)
            {
                continue;
            }

            _followReadOut = true;
            teams.UpdateMyTeamDetails(_ => _followReadOut = false);
        }
    }

    private void StopListening()
    {
        StopRoutine(_following);
        _following = null;
        if (FindTeamData.Instance is { } data)
        {
            data.ActionGettingDataStart -= RefreshStarted;
            data.ActionGettingDataFinish -= RefreshFinished;
        }

        TeamLeaderboardsView.Instance?.OnGetTeamRaidPointsLeaderboardFinish -= RanksRead;
    }

    private void InitSetUp(UserTeamDetails userTeamDetails, TeamDetails team, bool isSameTeam)
    {
        _teamRead = true;
        _currentUserTeamDetails = userTeamDetails;
        _shownAsOwn = isSameTeam;
        if (string.IsNullOrEmpty(team.teamName) && userTeamDetails.teamDetails is { } details)
        {
            team.teamName = details.teamName;
        }

        ShowPoints(userTeamDetails, team);
        TeamViewController.onMyTeamDetailsUpdated -= UpdateUI;
        if (isSameTeam)
        {
            TeamViewController.onMyTeamDetailsUpdated += UpdateUI;
            chatTab.SetActive(true);
        }

        (_teamBadgeAndImageLoaded, _teamMemberCardLeaderLoaded) = (false, false);
        teamBadgeAndImage_waitTilLoaded.OnImageTeamBadgeSet -= BadgeLoaded;
        teamMemberCardLeader_waitTilLoaded.OnLoadingFinished -= LeaderLoaded;
        var shownBefore = _shownTeamId == team.teamId;
        if (!shownBefore)
        {
            teamBadgeAndImage_waitTilLoaded.OnImageTeamBadgeSet += BadgeLoaded;
            teamMemberCardLeader_waitTilLoaded.OnLoadingFinished += LeaderLoaded;
        }

        _currentTeam = team;
        UpdateUI();
        if (shownBefore)
        {
            ShowContent();
        }
    }

    private void ShowPoints(UserTeamDetails details, TeamDetails team, bool keepShown = false)
    {
        nameSection.SetValue_Fragments(details.GetTeamFragmentCount());
        nameSection.SetValue_RaidPoints(details.GetTeamRaidPoints());
        views_Season?.SetValue_RaidPoints(details.GetTeamRaidPoints());
        AddUpCarePoints(team, keepShown);
    }

    /// <summary>
    /// The team's care points are its members' together, for any team: each member's profile adds its own. Until all
    /// have come, or when one cannot be read, the figure shows a dash rather than a partial sum.
    /// </summary>
    private void AddUpCarePoints(TeamDetails team, bool keepShown = false)
    {
        var members = team.GetMembers();
        var round = ++_carePointsRound;
        _carePointsOf = string.Join(',', members);
        (carePoints, numberOfMembersToAddCarePoints) = (0, members.Length);
        if (!keepShown || members.Length == 0)
        {
            nameSection.SetValue_CarePoints(members.Length == 0 ? 0 : null);
        }

        if (members.Length == 0)
        {
            AwaitFigures(false);
        }

        foreach (var member in members)
        {
            Verrick.GetUserProfile(
                member,
                reply =>
                {
                    if (round != _carePointsRound)
                    {
                        return;
                    }

                    if (reply?.userProfile is not { } profile)
                    {
                        _carePointsRound++;
                        return;
                    }

                    IncreaseCarePoints((int)profile.carePoints);
                },
                error =>
                {
                    if (round == _carePointsRound)
                    {
                        _carePointsRound++;
                        AwaitFigures(true);
                        Log.Warning("A team member's care points could not be read: " + error);
                    }
                });
        }
    }

    public const string RanksLoading = "Loading the team ranks...";

    /// <summary>
    /// The team's place among the teams of every gym: the gym's own board may rank it higher. Until the ranks are read
    /// (they are read again until they land) the team has no place to say, rather than none.
    /// </summary>
    private void ShowRank(TeamDetails team)
    {
        var (points, rank) = (0, 0);
        TeamLeaderboardsView.Instance?.GetRankAndScore(team.teamId, out points, out rank);
        seasonRankText.Text = TeamLeaderboardsView.Instance?.HasLeaderboard() != true
            ? RanksLoading
            : rank < 1
            ? "Not ranked yet this season"
            : $"{HomeScreenTeamSectionDataSection.GetNumberWithPostfix(rank)} of all teams in all gyms this season";
    }

    private void BadgeLoaded()
    {
        _teamBadgeAndImageLoaded = true;
        CheckReady();
    }

    private void LeaderLoaded()
    {
        _teamMemberCardLeaderLoaded = true;
        CheckReady();
    }

    private void CheckReady()
    {
        if (!(_teamBadgeAndImageLoaded && _teamMemberCardLeaderLoaded))
        {
            return;
        }

        teamBadgeAndImage_waitTilLoaded.OnImageTeamBadgeSet -= BadgeLoaded;
        teamMemberCardLeader_waitTilLoaded.OnLoadingFinished -= LeaderLoaded;
        ShowContent();
    }

    private void ShowLoading()
    {
        HideContent();
        loadingState.SetActive(true);
        failedState.SetActive(false);
        uiView.Show();
        StopRoutine(_loadingTimeout);
        _loadingTimeout = StartRoutine(TimeOut());
    }

    private void HideContent()
    {
        content.KillTweens();
        (content.Alpha, content.Interactable) = (0, false);
        loadingView.SetActive(false);
        ShowStatus();
        readingMissing.Enabled = false;
    }

    /// <summary>
    /// A badge or captain that takes long stops holding the page back once the team's record has come; until that record
    /// comes, or its read fails, the page only says that it loads.
    /// </summary>
    private IEnumerator<Wait> TimeOut()
    {
        yield return Wait.Seconds(LoadingTimeout);
        while (!_teamRead && !failedState.IsActive)
        {
            yield return Wait.Seconds(0.5f);
        }

        if (!IsShowingContent && !failedState.IsActive && CanInterruptAutoShutdown())
        {
            ShowContent();
        }
    }

    private void ShowContent()
    {
        _shownTeamId = _currentTeam?.teamId;
        StopRoutine(_loadingTimeout);
        loadingState.SetActive(false);
        failedState.SetActive(false);
        content.Interactable = true;
        content.TweenAlpha(1, 0.2f);
        loadingView.SetActive(_answering);
        ShowStatus();
        readingMissing.Enabled = true;
        readingMissing.Restart();
        if (tabGroup.allToggle.Length > 0)
        {
            tabGroup.SetToIndex(Math.Clamp(_startTab, 0, tabGroup.allToggle.Length - 1));
        }

        _startTab = MembersTab;
    }

    private void ShowFailed()
    {
        _shownTeamId = null;
        StopRoutine(_loadingTimeout);
        HideContent();
        loadingState.SetActive(false);
        failedState.SetActive(true);
    }

    /// <summary>
    /// While the page shows, a member's figures, the team's care points or its badge's picture that could not be read,
    /// or have waited long on their answer, are asked for again, so that they show soon after the server answers rather
    /// than at the next opening.
    /// </summary>
    public void ReadMissingNow()
    {
        if (!uiView.IsShown || _currentTeam is not { } team)
        {
            return;
        }

        TeamMemberCard[] cards = [teamMemberCardLeader_waitTilLoaded, .. membersView.Cards];
        foreach (var card in cards.Where(card => card.FiguresMissing && card.Object.IsActiveInHierarchy))
        {
            card.ReadAgain();
        }

        // The members' order by raid points or challengers follows the figures, once they come.
        foreach (var card in membersView.Cards.Where(card => !card.FiguresMissing && card.RaidFiguresMissing))
        {
            card.ReadRaidFiguresAgain();
        }

        if (teamBadgeAndImage_waitTilLoaded.IsAwaitingPicture)
        {
            teamBadgeAndImage_waitTilLoaded.SetupTeamIcon(team, again: true);
        }

        if (TeamCarePoints is null)
        {
            AwaitFigures(true);
            AddUpCarePoints(team, keepShown: true);
        }
    }

    /// <summary>The page says in its line that figures it shows as a dash wait on the server, or says it no more.</summary>
    private void AwaitFigures(bool awaited)
    {
        if (_figuresAwaited != awaited)
        {
            _figuresAwaited = awaited;
            ShowStatus();
        }
    }

    private void FirstDataArrived()
    {
        FindTeamData.Required.ActionGettingDataFirstInitialize -= FirstDataArrived;
        CalculateUIStateAndSet();
    }

    private void CalculateUIStateAndSet()
    {
        _findTeamDataEntry = null;
        if (_currentTeam?.teamId is not { } teamId)
        {
            return;
        }

        var data = FindTeamData.Required;
        if (data.FindTeamDataEntries.GetValueOrDefault(teamId) is not { } entry)
        {
            Log.Error("data is ready but I'm not getting a FindTeamData ");
            teamButton.Object.SetActive(false);
            teamButton2.Object.SetActive(false);
            return;
        }

        _findTeamDataEntry = entry;
        SetUIButtonWithTeamCardState(data.GetCardState(entry));
    }

    private void RefreshStarted()
    {
        if (_teamCardState == TeamCardState.InvitedByOther)
        {
            teamButton.Interactable = teamButton2.Interactable = false;
        }
    }

    private void RefreshFinished()
    {
        ShowOffers();
        if (_teamCardState == TeamCardState.InvitedByOther)
        {
            teamButton.Interactable = teamButton2.Interactable = true;
        }
    }
}
