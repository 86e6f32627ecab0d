using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The team block of home: the team's name, badge and raid points, or the invitation to join one.</summary>
public sealed class HomeScreenTitle_TeamSection : Component
{
    public required CanvasGroup teamDetailsGroup;
    public required CanvasGroup noTeamGroup;
    public required Image badge;
    public required Image badgeBG;
    public required Label teamNameText;
    public required Label teamTrophyCount;
    public SceneObject? gameObjectTeamProgressBar;
    public Image? imageProgressBar;
    public int debug_ProgressBar_Value;
    public int debug_ProgressBar_Max = 10000;
    public bool registerOnMyTeamDetailsUpdated = true;

    /// <summary>When it knows the season's gym-wide reward, the bar fills toward it.</summary>
    public HomeScreenTeamSectionGymReward? gymReward;

    /// <summary>
    /// The line under "Teams" for a member on no team: what a team can give her, who has invited her, or which team her
    /// request to join waits on.
    /// </summary>
    public Label? noTeamText;

    public const string JoinText = "Join a team at your gym for raids, quests and chat";

    /// <summary>Said while her team's record is on its way, and when its read failed: her team is not known, not none.</summary>
    public const string TeamLoadingText = "Loading your team...";

    public const string TeamNotLoadedText = "Your team could not be loaded. Tap to try again.";

    /// <summary>Said at a tap whose read of her team failed again.</summary>
    public const string TeamStillNotLoadedText = "Your team could not be loaded. Please try again.";

    /// <summary>
    /// Names the first team that invited her, as the teams read at log-in name it; the invitation itself waits at the
    /// top of Find a Team.
    /// </summary>
    public static string InvitedText(string? firstTeam, int invitations) => (firstTeam, invitations) switch
    {
        ({ Length: > 0 } name, 1) => $"{name} invited you to join",
        ({ Length: > 0 } name, 2) => $"{name} and one more team invited you to join",
        ({ Length: > 0 } name, _) => $"{name} and {invitations - 1} more teams invited you to join",
        (_, 1) => "A team invited you to join",
        _ => $"{invitations} teams invited you to join",
    };

    /// <summary>Names the team that she asked to join, whose answer she waits for; an invitation is told first.</summary>
    public static string RequestPendingText(string? team) =>
        $"Your request to join {(team is { Length: > 0 } name ? name : "a team")} waits for an answer";

    public void UpdateTeamDetails(UserTeamDetails details)
    {
        if (TeamViewController.Instance?.CurrentlyOnATeam() != true || details.teamDetails is not { } team)
        {
            (noTeamGroup.Alpha, teamDetailsGroup.Alpha) = (1, 0);
            (noTeamGroup.Interactable, teamDetailsGroup.Interactable) = (true, false);
            SayInvitations(details);
            return;
        }

        (noTeamGroup.Alpha, teamDetailsGroup.Alpha) = (0, 1);
        (noTeamGroup.Interactable, teamDetailsGroup.Interactable) = (false, true);
        teamNameText.Text = team.teamName;
        SetProgressBar(details.GetTeamRaidPoints(), gymReward is { rewardTriggerValue: > 0 } reward ? reward.rewardTriggerValue : int.MaxValue);
        badge.Picture = team.teamData.GetTeamIcon();
        badgeBG.Color = Color.White;
    }

    private void SayInvitations(UserTeamDetails details)
    {
        if (noTeamText is null)
        {
            return;
        }

        if (TeamViewController.Instance is { TeamKnown: false } teams)
        {
            noTeamText.Text = teams.TeamReadFailed ? TeamNotLoadedText : TeamLoadingText;
            noTeamText.Color = Theme.Colors.Muted;
            return;
        }

        var invitations = details.recievedTeamRequests?.Select(invitation => invitation.teamId).Distinct().ToArray() ?? [];
        var asked = details.awaitingJoinRequest is { Length: > 0 } team && team != UserTeamDetails.NotSet ? team : null;
        noTeamText.Text = (invitations, asked) switch
        {
            ([var first, ..], _) => InvitedText(FindTeamData.Instance?.GetTeamName(first), invitations.Length),
            (_, { } pending) => RequestPendingText(FindTeamData.Instance?.GetTeamName(pending)),
            _ => JoinText,
        };
        noTeamText.Color = invitations.Length == 0 && asked is null ? Theme.Colors.Muted : Theme.Colors.Gold;
    }

    public void SetProgressBar(int currentValue, int maxValue)
    {
        teamTrophyCount.Text = string.Format(CultureInfo.InvariantCulture, "{0:n0}", currentValue);
        if (currentValue <= 0)
        {
            gameObjectTeamProgressBar?.SetActive(false);
            return;
        }

        if (maxValue < 1)
        {
            Log.Warning("Preventing Divide by Zero, set maxvalue to currentvalue");
            maxValue = currentValue;
        }

        gameObjectTeamProgressBar?.SetActive(true);
        imageProgressBar?.FillAmount = Math.Min(1, (float)currentValue / maxValue);
    }

    public void DebugSetProgressBar() => SetProgressBar(debug_ProgressBar_Value, debug_ProgressBar_Max);

    /// <summary>Said while a tap waits for the member's team record, to know which page to open.</summary>
    public const string LookingUpText = "Looking up your team...";

    private bool _lookingUp;

    /// <summary>The introduction the first time; then the team's home, or the teams to join.</summary>
    public void OnClick()
    {
        var teams = TeamViewController.Required;

        // Until her team is known the introduction, which speaks to a member with or without one, waits for it.
        if (teams.TeamKnown && Platform.Preferences.GetInt(TeamIntroView.SeenKey, 0) == 0)
        {
            teams.ShowIntro();
        }
        else if (teams.CurrentlyOnATeam())
        {
            teams.ShowTeamHomeView();
        }
        else if (!_lookingUp)
        {
            // The member may have joined a team since home last read it: the page to open waits for the team's record,
            // and past a moment's wait the tap says so, rather than seem not taken.
            // With a write of her standing with a team out, the read waits behind a server already slow to answer: the
            // tap says so at once.
            // The note it replaces may say that write waits: the tap's words say it too.
            _lookingUp = true;
            void Say(string _) => Toast.Keep(MaterialIconKind.ProgressClock,
                teams.StandingWriteWords() is { } waiting ? $"{LookingUpText} {waiting}" : LookingUpText, until: () => !_lookingUp);
            if (teams.StandingWriteWords() is not null)
            {
                Say(LookingUpText);
            }
            else
            {
                WriteWords.SayWhileWaiting(this, () => !_lookingUp, Say);
            }

            teams.UpdateMyTeamDetails(_ =>
            {
                _lookingUp = false;
                if (!teams.TeamKnown)
                {
                    Toast.Show(MaterialIconKind.CloudOffOutline, TeamStillNotLoadedText);
                }
                else if (Platform.Preferences.GetInt(TeamIntroView.SeenKey, 0) == 0)
                {
                    teams.ShowIntro();
                }
                else if (teams.CurrentlyOnATeam())
                {
                    teams.ShowTeamHomeView();
                }
                else
                {
                    teams.ShowSearchView();
                }
            });
        }
    }

    protected override void OnEnable()
    {
        if (registerOnMyTeamDetailsUpdated)
        {
            TeamViewController.onMyTeamDetailsUpdated += UpdateTeamDetails;
        }

        TeamViewController.onMyTeamReadFailed += Refresh;
        gymReward?.Changed += Refresh;
        // The teams' names come with the first read of all teams, which may land after her team's record.
        FindTeamData.Instance?.ActionGettingDataFirstInitialize += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        TeamViewController.onMyTeamDetailsUpdated -= UpdateTeamDetails;
        TeamViewController.onMyTeamReadFailed -= Refresh;
        gymReward?.Changed -= Refresh;
        FindTeamData.Instance?.ActionGettingDataFirstInitialize -= Refresh;
    }

    private void Refresh() => UpdateTeamDetails(TeamViewController.Instance?.myTeam ?? new UserTeamDetails());
}
