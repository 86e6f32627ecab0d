using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.MobileApp;

/// <summary>A team's card in the leaderboards and the find-team list: its rank, points, captain, gym and one button.</summary>
public sealed partial class LeaderboardsTeamCard : Component
{
    public required Label rankText;
    public required SceneObject rankObject;
    public required Image teamIcon;
    public required Image teamColor;
    public required Label memberCountText;
    public required Label nameText;
    public required Label descriptionText;
    public required Label leaderText;
    public required SceneObject leaderObject;
    public required Label locationText;
    public required SceneObject locationObject;
    public required Label raidPointsText;

    /// <summary>Under the points, the period that they count, since the season's and all time's look alike.</summary>
    public Label? raidPointsPeriodText;

    /// <summary>The row of members, captain and gym, which lines up under the name only while a rank stands before it.</summary>
    public LayoutGroup? factsRow;
    public required Button contextButton;
    public required Label contextButtonText;

    private Verrick.TeamRaidPointsLeaderboardResponse.Entry? _teamData;
    private FindTeamDataEntry? _oldTeamDataEntry;
    private TeamCardState _teamCardState;
    private string _teamId = "";
    private string _teamName = "";
    private FindTeamController? _findTeamController;
    private Popup? _uIPopup;

    private static FindTeamData? Data => FindTeamData.Instance;

    /// <summary>From a leaderboard entry. Always rewritten: the same team has other points in another period.</summary>
    public void Initialize(Verrick.TeamRaidPointsLeaderboardResponse.Entry teamDataEntry, RaidPointsType pointsType)
    {
        LetGoOfSendingUnless(teamDataEntry.teamId);
        (_teamData, _teamId, _teamName) = (teamDataEntry, teamDataEntry.teamId ?? "", teamDataEntry.teamName ?? "");
        rankObject.SetActive(true);
        factsRow?.Padding = new Insets(44, 0, 0, 0);
        memberCountText.Text = $"{teamDataEntry.memberCount}/{TeamViewController.MAX_TEAM_SIZE}";
        nameText.Text = StripHTML(teamDataEntry.teamName);
        descriptionText.Text = StripHTML(teamDataEntry.teamDescription);
        raidPointsText.Text = teamDataEntry.raidPoints.ToString("N0", CultureInfo.InvariantCulture);
        ShowPeriod(pointsType);
        _oldTeamDataEntry = Data?.GetFindTeamDataEntry(_teamId);
        locationText.Text = _oldTeamDataEntry?.gymLocationInfo is { } gym
            ? TeamLeaderboardsView.GetGymLocationString(gym.id)
            : "----------";
        leaderText.Text = "Leader: " + teamDataEntry.captain;
        TeamViewController.Required.teamCustomIcons.SetTeamIcon(teamDataEntry.teamIcon, teamIcon, _teamId, null);
        SetupTeamButtonState(_oldTeamDataEntry is not null
            ? Data!.GetCardState(_oldTeamDataEntry)
            : Data?.GetCardState(teamDataEntry) ?? TeamCardState.NotOnATeam);
    }

    /// <summary>From the cache of all teams, for the find-team list.</summary>
    public void Initialize(FindTeamDataEntry teamDataEntry, RaidPointsType pointsType, FindTeamController? findTeamController)
    {
        (_oldTeamDataEntry, _findTeamController) = (teamDataEntry, findTeamController);

        // A search result has no rank.
        rankObject.SetActive(false);
        factsRow?.Padding = default;
        var packet = teamDataEntry.teamPacket;
        if (packet.members.Length == 0)
        {
            Log.Warning("No member on this page");
        }

        memberCountText.Text = $"{packet.members.Length}/{TeamViewController.MAX_TEAM_SIZE}";
        nameText.Text = StripHTML(packet.teamName);
        descriptionText.Text = StripHTML(packet.teamDetails?.teamData.TeamDescription);
        var points = pointsType == RaidPointsType.seasonRaidPoints ? packet.seasonRaidPoints : packet.totalRaidPoints;
        raidPointsText.Text = points.ToString("N0", CultureInfo.InvariantCulture);
        ShowPeriod(pointsType);
        locationText.Text = TeamLeaderboardsView.GetGymLocationString(teamDataEntry.gymLocationInfo?.id ?? -1);
        leaderText.Text = "Leader: " + teamDataEntry.teamLeaderUserProfile?.username;
        (_teamId, _teamName) = (packet.teamDetails?.teamId ?? "", packet.teamName ?? "");
        _teamData = TeamLeaderboardsView.Instance?.AllTimeEntry(_teamId);
        if (_teamData is not null)
        {
            TeamViewController.Required.teamCustomIcons.SetTeamIcon(_teamData.teamIcon, teamIcon, _teamId, null);
        }
        else
        {
            teamIcon.Picture = packet.teamDetails?.teamData.GetTeamIcon(_teamId);
        }

        SetupTeamButtonState(Data?.GetCardState(teamDataEntry) ?? TeamCardState.NotOnATeam);
    }

    public void SetupTeamButtonState(TeamCardState state)
    {
        _teamCardState = state;
        contextButton.Object.SetActive(true);
        var settings = GetTeamCardStateSettings();
        contextButtonText.Text = _sending is null ? settings?.leaderboardSearch_buttonText ?? "" : WriteWords.ControlWaiting;
        var color = settings?.leaderboardSearch_buttonColor ?? Color.White;
        contextButtonText.Color = color;
        contextButton.Object.Get<Image>()?.BorderColor = color;
    }

    /// <summary>Gives the card's button back as what the request's outcome left, once <see cref="ShowSending"/> held it.</summary>
    private Action? _sending;

    /// <summary>The card's request is on its way: its button reads as waiting and takes no press until <see cref="EndSending"/>.</summary>
    public void ShowSending() => _sending ??= WriteWords.WaitOn(contextButton.Object, TeamViewController.OnItsWayText(StripHTML(_teamName), answer: false));

    /// <summary>The request's outcome is known: the button shows the card's state, and takes presses again.</summary>
    public void EndSending()
    {
        var release = _sending;
        _sending = null;
        release?.Invoke();
        SetupTeamButtonState(_teamCardState);
    }

    // A card shown again for another team does not say that team's request is on its way.
    private void LetGoOfSendingUnless(string? teamId)
    {
        if (_sending is { } release && teamId != _teamId)
        {
            _sending = null;
            release();
        }
    }

    /// <summary>The full card, or a compact row of rank, icon, name and points.</summary>
    public void ShowDetails(bool detailsOn)
    {
        // The member count stays beside its icon: the compact row keeps the figures, not the prose.
        foreach (var part in (SceneObject[])[descriptionText.Object, leaderObject, locationObject, contextButton.Object])
        {
            part.SetActive(detailsOn);
        }

        teamIcon.Object.Parent?.Scale = detailsOn ? 1 : 0.65f;
    }

    private void ShowPeriod(RaidPointsType pointsType) =>
        raidPointsPeriodText?.Text = pointsType == RaidPointsType.seasonRaidPoints ? "SEASON PTS" : "ALL-TIME PTS";

    /// <summary>Markup in a name or description is shown as typed, never obeyed.</summary>
    public static string StripHTML(string? input) =>
        string.IsNullOrWhiteSpace(input) ? input ?? "" : Tags().Replace(input, "");

    public void OnClickCard()
    {
        if (_oldTeamDataEntry?.teamPacket.teamDetails is { } team)
        {
            TeamHomeView.Required.StartOnTab(1);
            TeamHomeView.Required.Init(team);
        }
    }

    public void OnClickJoinButton()
    {
        if (TeamLeaderboardsView.Instance is { } ranks)
        {
            ranks.CardPressed = this;
        }

        if (_teamCardState != TeamCardState.UserHadRequestToJoin)
        {
            GetTeamCardStateSettings()?.OnButtonClick_LeaderBoardSearch_JoinButton(_teamId, _teamName, this);
            return;
        }

        _uIPopup.OrNull()?.Object.Destroy();
        var userId = ServerDataManager.SharedInstance?.LoggedInUserId ?? "";
        _uIPopup = SimplePopupManager.Instance?.ShowPopupTwoButton(
            SimplePopupManager.TwoButtonsVertical, "Modify Team Request",
            "Would you like to cancel your current join request to " + _teamName + "?", "Yes", "No", () =>
            {
                SetupTeamButtonState(TeamCardState.CanRequestToJoin);
                Data?.UserRequestToJoinRevoke(userId, _teamId);
                TeamViewController.Required.RespondToJoinRequest(userId, _teamId, false, (ok, reason) =>
                {
                    if (!ok)
                    {
                        Data?.UserRequestToJoin(userId, _teamId);
                        SetupTeamButtonState(TeamCardState.UserHadRequestToJoin);
                        TeamLeaderboardsView.Instance?.DisplayMessage(
                            TeamViewController.FailureText(reason, "Your request could not be withdrawn. Please try again."));
                        return;
                    }

                    TeamViewController.Required.UpdateMyTeamDetails(null);
                    Data?.RefreshData(false);
                });
            });
        if ((_uIPopup?.Buttons is [var first, ..] ? first : null)?.Object.Get<Image>() is { } confirm)
        {
            (confirm.Gradient, confirm.Color) = (null, Theme.Colors.Alert);
        }
    }

    public Verrick.TeamRaidPointsLeaderboardResponse.Entry? GetTeamData() => _teamData;

    public string GetTeamId() => _teamId;

    public FindTeamController? GetFindTeamController() => _findTeamController;

    public TeamCardState GetTeamCardState() => _teamCardState;

    public TeamCardStateSetting? GetTeamCardStateSettings() => Data?.GetTeamCardStateSettings(_teamCardState);

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tags();
}
