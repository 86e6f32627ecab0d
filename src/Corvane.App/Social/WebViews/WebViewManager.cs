using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// Opens web pages in a frame over the app's screens: the social web app and the community site, the chat
/// assistant, and the gym portal, whose session it obtains and renews by itself.
/// </summary>
public sealed partial class WebViewManager : Singleton<WebViewManager>
{
    private const float FadeSeconds = 0.4f;

    public required Template<WebViewReferences> frameTemplate;

    private WebViewReferences? _currentWebViewReferences;
    private WebView? _webView;
    private bool _shouldReturnHome;

    public WebViewReferences? CurrentFrame => _currentWebViewReferences;

    public WebView? CurrentWebView => _webView;

    /// <summary>Whether the frame shows the team chat.</summary>
    public bool ShowsTeamChat => _webView is not null && _currentType == WebLinkType.TEAM_CHAT;

    private WebLinkType? _currentType;

    /// <summary>Who last opened the team chat in this run, and when: what came before it she has seen.</summary>
    public (string? Member, DateTimeOffset At)? LastChatOpening { get; private set; }

    private static ServerDataManager? Hub => ServerDataManager.SharedInstance;

    public void OpenFeedView() => Open(WebLinkType.FEED, GetUrl(WebLinkType.FEED));

    /// <summary>
    /// Opens the team chat, from home, the team page, a push or the notifications alike: each way in stores the opening,
    /// so that only later messages count as unread, and takes the badge down.
    /// </summary>
    public void OpenTeamChatView()
    {
        var at = new DateTimeOffset(Time.UtcNow);
        LastChatOpening = (Hub?.LoggedInUserId, at);
        TeamChatSettingsController.StampChatOpened(at);
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(0, NotificationArea.TeamChats);
        SlackController.Instance?.SendSlackMessage(
            $"*{Hub?.UserName()}* entered their team chat.", AppSettings.TeamChatChannel, "Team Chat");
        Open(WebLinkType.TEAM_CHAT, GetUrl(WebLinkType.TEAM_CHAT));
        _chatTeam = ChatTeamNow();
    }

    /// <summary>The team whose chat the open frame shows, as her team's record held it when the chat was opened.</summary>
    private (string Id, string Name)? _chatTeam;

    private static (string Id, string Name) ChatTeamNow() => TeamViewController.Instance is { } teams
        ? (teams.GetMyTeamID(), teams.myTeam.teamDetails?.teamName ?? "")
        : ("", "");

    /// <summary>Said over the open chat once her team's record has her off the team whose chat it showed.</summary>
    public static string NoLongerOnTeamText(string team) =>
        $"You are no longer on {(team.Length > 0 ? team : "this team")}, so its chat is closed to you.";

    /// <summary>
    /// Her team's record changed while the chat is open, as when she was removed or left from another device: a chat of
    /// a team she is no longer on is read again as the server has it for her now, which offers nothing to send or
    /// claim, and says so, as the team's page turns into the visitor's view.
    /// </summary>
    private void TeamMembershipChanged(UserTeamDetails _)
    {
        if (!ShowsTeamChat || _chatTeam is not { } shown || ChatTeamNow() is var now && now.Id == shown.Id)
        {
            return;
        }

        _chatTeam = now;
        _webView!.Load(GetUrl(WebLinkType.TEAM_CHAT));
        if (now.Id.Length == 0 && (Toast.ShownText is not { } up || up != _claimRefusedNote))
        {
            Toast.Keep(MaterialIconKind.AccountRemove, NoLongerOnTeamText(shown.Name));
        }
    }

    /// <summary>
    /// The open team chat reads its messages again, keeping what the member is writing. Once the page has read them, and
    /// it still shows, the member has seen them up to the newest one counted: the chat counts as opened at that message,
    /// and its badge as read. A page that did not read them, or was closed first, leaves them unread. Without a count
    /// given, the newest message that the chat's last count read is the one seen.
    /// </summary>
    public void RefreshTeamChat(DateTimeOffset? newestCounted = null)
    {
        if (ShowsTeamChat && _webView!.State == WebViewState.Loaded)
        {
            var page = _webView;
            RefreshAndStamp().Forget();

            async Task RefreshAndStamp()
            {
                var read = await page.Evaluate(
                    "typeof refreshChat === 'function' && refreshChat().then(done => { " + MarkClaimsHeld() + "; return done; })");
                if (string.Equals(read, "true", StringComparison.OrdinalIgnoreCase) && ShowsTeamChat && _webView == page
                    && (newestCounted ?? Scenes.Find<TeamChatManager>()?.NewestCounted) is { } seen)
                {
                    TeamChatSettingsController.StampChatOpened(seen);
                    NotificationAmountRegister.Instance?.SetNotificationAmountForObject(0, NotificationArea.TeamChats);
                }
            }
        }
    }

    /// <summary>
    /// The page's call that shows the posts whose claim the device holds and the chat service does not list yet: as
    /// claimed those the server has paid, whose record on the post has not landed, and as being claimed those whose
    /// grant the server has not answered (a post not read yet, a grant under way or whose answer was lost). A page
    /// opened again reads the post as the service holds it, and would otherwise offer the claim again. Those whose grant
    /// failed or whose answer was lost say that the claim is not through yet, and is being tried again.
    /// </summary>
    private string MarkClaimsHeld() =>
        "typeof markClaimed === 'function' && markClaimed(" + JsonConvert.SerializeObject(ClaimsPaid()) + ", "
        + JsonConvert.SerializeObject(ClaimsUnanswered()) + ", " + JsonConvert.SerializeObject(ClaimsRetried()) + ")";

    /// <summary>The open team chat shows at once how the claims the device holds stand, without reading its messages again.</summary>
    private void ShowClaimsHeld()
    {
        if (ShowsTeamChat && _webView!.State == WebViewState.Loaded)
        {
            _webView.Evaluate(MarkClaimsHeld()).Forget();
        }
    }

    public void OpenSearchView() => Open(WebLinkType.SEARCH, GetUrl(WebLinkType.SEARCH));

    public void OpenPostView(string postId)
    {
        Open(WebLinkType.POST, GetUrl(WebLinkType.POST).Replace(WebViewConstants.POST_ID_PLACEHOLDER, Uri.EscapeDataString(postId)));
        _shouldReturnHome = true;
    }

    /// <summary>The member's name is one segment of the path, and the id one value of the query.</summary>
    public void OpenUserView(string id, string? username) => Open(WebLinkType.USER, GetUrl(WebLinkType.USER)
        .Replace(WebViewConstants.USER_ID_PLACEHOLDER, Uri.EscapeDataString(id))
        .Replace(WebViewConstants.USERNAME_PLACEHOLDER, Uri.EscapeDataString(username ?? "")));

    public void OpenVEYLAChatView() => Open(WebLinkType.VEYLA_CHAT, WebViewConstants.GetUrl(WebLinkType.VEYLA_CHAT) ?? "");

    public void OpenSchedulingView() => StartRoutine(WaitForGymMasterLogin(WebLinkType.SCHEDULING, returnHome: true));

    public void OpenMembershipView() => StartRoutine(WaitForGymMasterLogin(WebLinkType.MEMBERSHIP, returnHome: false));

    public void OpenPaymentView() => StartRoutine(WaitForGymMasterLogin(WebLinkType.PAYMENT, returnHome: false));

    /// <summary>
    /// The page's address with the member's id and name, and for the social pages the social token. Each value is
    /// escaped.
    /// </summary>
    public string GetUrl(WebLinkType type)
    {
        var address = WebViewConstants.GetUrl(type) ?? "";
        address += "&userId=" + Uri.EscapeDataString(Hub?.LoggedInUserId ?? "") + "&username=" + Uri.EscapeDataString(Hub?.UserName() ?? "");
        if (type is >= WebLinkType.FEED and <= WebLinkType.USER)
        {
            var token = Hub?.ostrelServerManager.amityAuthToken;
            address += "&auth=" + (string.IsNullOrEmpty(token) ? "undefined" : Uri.EscapeDataString(token));
        }

        return address;
    }

    /// <summary>The close button. The portal may have changed the member's membership or bookings meanwhile.</summary>
    public void CloseView()
    {
        CheckForMembership();
        var wasTeamChat = ShowsTeamChat;
        CloseFrame();

        // What teammates wrote while the chat was open, and the page did not show, is unread on home at once.
        if (wasTeamChat)
        {
            Scenes.Find<TeamChatManager>()?.CountNow();
        }

        if (_shouldReturnHome)
        {
            HomeScreenController.Instance?.SelectAndHide();
            _shouldReturnHome = false;
        }
    }

    /// <summary>The next member must see no page, session or flag of this one.</summary>
    public void UserDidLogOut()
    {
        CloseFrame();
        ForgetGymMasterSession();
        (_shouldReturnHome, _hasFirstLoginStarted) = (false, false);
    }

    protected override void OnCreate()
    {
        Switchboard.Required.UserLoggedIn += UserLoggedIn;
        Switchboard.Required.AppGainedFcous += AppGainedFocus;
        TeamViewController.onMyTeamMembershipChanged += TeamMembershipChanged;
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
        Switchboard.Instance?.AppGainedFcous -= AppGainedFocus;
        TeamViewController.onMyTeamMembershipChanged -= TeamMembershipChanged;
    }

    private void Open(WebLinkType type, string address)
    {
        var frame = InitializeWebView(type);
        LoadWebView(frame, address);
    }

    /// <summary>A page opened over another takes its place: the earlier frame is closed first.</summary>
    private WebViewReferences InitializeWebView(WebLinkType type)
    {
        CloseFrame();
        var frame = frameTemplate.Instantiate(Object);
        frame.titleText.Text = WebViewConstants.GetTitle(type) ?? "";
        frame.closeButton.OnTap(CloseView);
        // The frame's pages have no way back of their own: the back key closes the frame, as its close button does.
        var view = WebViewLayout.Build(withSpinner: true, backKeyWalksHistory: false);
        frame.webViewTransform.AddChildren(view.Object);
        view.MessageReceived += message => PageMessage(view, message);
        if (type == WebLinkType.TEAM_CHAT)
        {
            view.PageFinished += _ => view.Evaluate(MarkClaimsHeld()).Forget();
        }

        (_currentWebViewReferences, _webView, _currentType) = (frame, view, type);
        return frame;
    }

    private void LoadWebView(WebViewReferences frame, string address)
    {
        _webView?.Load(address);
        frame.subView.SetActive(true);
        _webView?.Show(FadeSeconds);
    }

    private void CloseFrame()
    {
        if (_webView is { } view)
        {
            view.Hide(FadeSeconds);
            view.Unload();
            _webView = null;
        }

        _chatTeam = null;
        _currentWebViewReferences?.Object.Destroy();
        _currentWebViewReferences = null;
    }
}
