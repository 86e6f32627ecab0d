using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The row at the top of the season page: the member count, the season's raid points of the team (and the member's own
/// when it is her team), and the chat for members or the team's web page for visitors.
/// </summary>
public sealed class SeasonViewHeaderInScrollSection : Component
{
    public required Label textLeftButton;
    public required Label textCenterButton;
    public required SceneObject loadingSpinner;
    public required SceneObject rightButtonChat;
    public required SceneObject rightButtonTeamProfileURL;
    public SceneObject[] particleEffect = [];
    public string MembersTextFormat = "{0} / {1} MEMBERS";
    public string CenterTextFormatOnTeam = "season {0} Raid points\n<color=#F1F1F1>Team: {1}</color> | <color=#F1F1F1>you: {2}</color>";
    public string CenterTextFormatNotOnTeam = "season {0} Raid points\n<color=#F1F1F1>Team: {1}</color>";

    public const string PointsNotYetKnown = "\u2026";

    private TeamDetails? _teamDetails;

    private static string Me => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public void SetupWithTeamDetails(TeamDetails? teamDetails)
    {
        _teamDetails = teamDetails;
        SetupTeamMembers();
        SetUpMiddleButton();
        var data = FindTeamData.Required;
        if (!data.ReadyToUse())
        {
            loadingSpinner.SetActive(true);
            data.ActionGettingDataFirstInitialize -= SetUpMiddleButton;
            data.ActionGettingDataFirstInitialize += SetUpMiddleButton;
        }

        SetupRightButton();
    }

    public void ActivateButtonParticleEffect(bool activate)
    {
        foreach (var effect in particleEffect)
        {
            effect.SetActive(activate);
        }
    }

    public void SetupTeamMembers() => textLeftButton.Text = string.Format(CultureInfo.InvariantCulture, MembersTextFormat,
        _teamDetails?.GetMembers().Length ?? 0, TeamViewController.MAX_TEAM_SIZE);

    public void SetUpMiddleButton()
    {
        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        GetPointsFromRaid(_teamDetails?.teamId ?? "", season, out var teamPoints, out var youPoints);

        // Until the directory has come, the points are not known: the figures wait beside the spinner, not at 0.
        bool known = FindTeamData.Required.ReadyToUse();
        string team = known ? teamPoints.ToString(CultureInfo.InvariantCulture) : PointsNotYetKnown;
        string you = known ? youPoints.ToString(CultureInfo.InvariantCulture) : PointsNotYetKnown;
        textCenterButton.Text = IsOnTeam()
            ? string.Format(CultureInfo.InvariantCulture, CenterTextFormatOnTeam, season, team, you)
            : string.Format(CultureInfo.InvariantCulture, CenterTextFormatNotOnTeam, season, team);
        if (FindTeamData.Required.ReadyToUse())
        {
            loadingSpinner.SetActive(false);
        }
    }

    /// <summary>The raid points of one season in the team directory: the team's, and the member's own among them.</summary>
    public static void GetPointsFromRaid(string teamId, int season, out int teamPoints, out int youPoints)
    {
        (teamPoints, youPoints) = (0, 0);
        var data = FindTeamData.Required;
        if (!data.ReadyToUse())
        {
            if (DebugManager.IsVerbose)
            {
                Log.Warning("Team data not ready yet. will be returning 0. it waiting on action please ignore.");
            }

            return;
        }

        if (data.GetFindTeamDataEntry(teamId) is not { } entry)
        {
            Log.Info("Team data not found.");
            return;
        }

        foreach (var (player, raids) in entry.teamPacket.raidData)
        {
            foreach (var raid in raids?.specificRaids ?? [])
            {
                if (raid?.seasonNumber == season)
                {
                    teamPoints += raid.raidData.raidPointsContributed;
                    youPoints += player == Me ? raid.raidData.raidPointsContributed : 0;
                }
            }
        }
    }

    public bool IsOnTeam() => _teamDetails?.GetMembers() is { Length: > 0 } members && members.Contains(Me);

    public void SetupRightButton()
    {
        var member = IsOnTeam();
        rightButtonChat.SetActive(member);
        rightButtonTeamProfileURL.SetActive(!member);
        rightButtonTeamProfileURL.Get<OpenURL>()?.SetCommunityTeamName(_teamDetails?.teamName ?? "");
    }

    // The directory is read again after workouts and on refocus; the season's points follow it while the row shows.
    protected override void OnEnable()
    {
        if (FindTeamData.Instance is { } data)
        {
            data.ActionGettingDataFinish -= SetUpMiddleButton;
            data.ActionGettingDataFinish += SetUpMiddleButton;
        }
    }

    protected override void OnDisable()
    {
        if (FindTeamData.Instance is { } data)
        {
            data.ActionGettingDataFinish -= SetUpMiddleButton;
        }
    }

    protected override void OnCreate()
    {
        TeamViewController.onMyTeamDetailsUpdated -= MyTeamUpdated;
        TeamViewController.onMyTeamDetailsUpdated += MyTeamUpdated;
    }

    protected override void OnDestroy()
    {
        TeamViewController.onMyTeamDetailsUpdated -= MyTeamUpdated;
        if (FindTeamData.Instance is { } data)
        {
            data.ActionGettingDataFirstInitialize -= SetUpMiddleButton;
        }
    }

    // The team's own model follows a raid at once, the directory only on its next load: when the two disagree on the
    // season's points, the directory is read again, so that the header says what the rest of the page says.
    private static void MyTeamUpdated(UserTeamDetails mine)
    {
        if (FindTeamData.Instance is not { } data || !data.ReadyToUse() || data.IsLoading || mine.teamDetails?.teamId is not { Length: > 0 } id)
        {
            return;
        }

        var season = RewardTrackDataManager.Instance?.GetCurrentSeasonConfig()?.Season ?? 0;
        GetPointsFromRaid(id, season, out var listed, out _);
        if (listed != mine.GetTeamRaidPoints())
        {
            data.RefreshData(false);
        }
    }
}
