using Corvane.Core.General;

namespace Corvane.MobileApp;

/// <summary>
/// Owns the member's own team model and every change to the member's membership, and opens the team screens.
/// </summary>
public sealed partial class TeamViewController : Singleton<TeamViewController>
{
    public const int MAX_TEAM_SIZE = 12;

    /// <summary>The timer whose developer date the whole app follows.</summary>
    public TeamSeasonQuestTimer? teamSeasonQuestTimer;

    public UserTeamDetails myTeam = new();

    /// <summary>The count on the team-invites badge; the request screens lower it as the captain answers.</summary>
    public int currentJoinRequestCount;

    public bool currentJoinRequestCountInitialized;

    public static event Action? onLeftTeam;

    /// <summary>A new model is in place and its uploaded icon resolved.</summary>
    public static event Action<UserTeamDetails>? onMyTeamDetailsUpdated;

    /// <summary>A new model is in place; its uploaded icon may still be loading.</summary>
    public static event Action<UserTeamDetails>? onMyTeamDetailsUpdated_NoImageYet;

    /// <summary>
    /// A new model is in place that changes who is on the member's team or the invitations and requests around it:
    /// a join, a departure (hers or another's), an answer, a request. Raised after the cache of all teams took it.
    /// </summary>
    public static event Action<UserTeamDetails>? onMyTeamMembershipChanged;

    private string _membership = "";

    /// <summary>
    /// Whether a record of the member's team is in place since the log-in, the phone's copy or the server's. Until one
    /// is, her team is not known, which is not the same as having none: no screen offers her to join or create a team.
    /// </summary>
    public bool TeamKnown { get; private set; }

    /// <summary>Her team is not known and its last read failed; the background reads try again in turn.</summary>
    public bool TeamReadFailed { get; private set; }

    /// <summary>A read of the member's team failed while no record of it is in place.</summary>
    public static event Action? onMyTeamReadFailed;

    public TeamLeaderboardsView? leaderboardsView => TeamLeaderboardsView.Instance;

    public TeamHomeView? teamHomeView => TeamHomeView.Instance;

    /// <summary>The canvas of the team screens, which also holds the invite step.</summary>
    public SceneObject? mainCanvas => leaderboardsView?.Object;

    public FindTeamController? findTeamsView => Scenes.Find<FindTeamController>(includeInactive: true);

    public TeamSearchView? searchView => Scenes.Find<TeamSearchView>(includeInactive: true);

    public CreateTeamView? createTeamView => Scenes.Find<CreateTeamView>(includeInactive: true);

    public TeamIntroView? introView => Scenes.Find<TeamIntroView>(includeInactive: true);

    /// <summary>
    /// The message line of the team screen on show, so that a member reads what her tap came to; with none on show, the
    /// team home's, which puts what it is given in a note.
    /// </summary>
    public TeamPrompt? teamPrompt => teamHomeView is { uiView.IsShown: true } home ? home.prompt : Scenes.Find<TeamPrompt>() ?? teamHomeView?.prompt;

    public TeamCustomIcons teamCustomIcons { get; } = new();

    /// <summary>The invite step of the create-a-team window, while it is open.</summary>
    public SceneObject? modalWindowViewCreateATeamInviteMembersInstance;

    /// <summary>The text without its emoji, each taken out whole with the blank beside it (<see cref="EmojiFreeText"/>).</summary>
    public static string RemoveEmojis(string? input) => EmojiFreeText.Of(input);

    public static int GetMaxTeamSize() => MAX_TEAM_SIZE;

    private static string UserId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public bool CurrentlyOnATeam() =>
        myTeam.teamDetails?.GetOwnerId() is not null && myTeam.currentTeam is not (UserTeamDetails.NotSet or "");

    public bool IsMyTeam(string? teamId) => CurrentlyOnATeam() && myTeam.teamDetails?.teamId == teamId;

    public string GetMyTeamID() => CurrentlyOnATeam() ? myTeam.teamDetails?.teamId ?? "" : "";

    public bool IsCurrentUserTeamLeader() =>
        myTeam.teamDetails is { } team && team.GetOwnerId() == UserId;

    /// <summary>The turns of the background reads that the team's read sits out between two of its own.</summary>
    private const int FollowDelay = 3;

    private bool _following;

    protected override void OnCreate()
    {
        Switchboard.Instance?.UserLoggedIn += UserLoggedIn;
        Switchboard.Instance?.AppGainedFcous += UpdateCycle;
        Switchboard.Instance?.CalendarTurned += UpdateCycle;
    }

    protected override void OnStart() => GlobalClock.Required.oneSecondRegister += ReadAtLapse;

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
        Switchboard.Instance?.AppGainedFcous -= UpdateCycle;
        Switchboard.Instance?.CalendarTurned -= UpdateCycle;
        GlobalClock.Instance?.oneSecondRegister -= ReadAtLapse;
    }

    private void UserLoggedIn(bool loggedIn)
    {
        if (!loggedIn)
        {
            return;
        }

        // A new member must never see, or act on, the team of the one before.
        myTeam = new UserTeamDetails();
        (TeamKnown, TeamReadFailed) = (false, false);
        _peopleWritesOut.Clear();
        _membership = Membership(myTeam);
        currentJoinRequestCountInitialized = false;
        currentJoinRequestCount = 0;
        LocalSaveManager.Instance?.LoadUserTeamDetails();
        UpdateMyTeamDetails(_ => TeamHomeView.Instance?.Setup());
        if (!_following)
        {
            // Teammates join and leave while the app stays open: the team is read again in turn with the other
            // background reads, and the screens that show it follow.
            _following = true;
            DataRefreshCycle.Required.SubscribeToDataRefresh(UpdateCycle, FollowDelay);
        }
    }

    private void UpdateCycle() => UpdateMyTeamDetails(null);
}
