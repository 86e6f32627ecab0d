/*
 * Works out from a team's details and the stored team data which buttons a member sees on a season
 * page, and carries out the click. SetWithTeamDetails is the way in: it stores the details, sets
 * the count and decides which buttons show. For a visitor it then calls UpdateContextButton, which
 * looks up the team's entry and keeps its state and packet for the next click.
 * ProcessContextButtonOnClick branches on that state, asking first where a pending request would
 * be lost. The callbacks lead back to SetWithTeamDetails or UpdateContextButton, so the button is
 * worked out anew from the data.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The season page's members line: how many members the team has, the captain's invite button and, for a visitor,
/// the button that asks to join, or withdraws or replaces a pending request.
/// </summary>
public sealed class SeasonViewMembersSection : Component
{
    public required Label textMembersCount;
    public required SceneObject contextButton;
    public required Label contextButtonText;
    public required SceneObject inviteButton;
    public required SceneObject loadingSpinner;
    public AcceptInviteSectionController? acceptInviteSectionController;

    /// <summary>
    /// Holds this value until UpdateContextButton finds an entry; ContextText words it through its
    /// last arm, and a click on it takes the default branch.
    /// </summary>
    private TeamCardState _contextState = TeamCardState.NotOnATeam;
    /// <summary>
    /// Comes from the same entry as _contextState and is handed on with the click, so the two must
    /// be set together.
    /// </summary>
    private TeamPacket? _teamPacket;
    private TeamDetails? _teamDetails;
    private Popup? _uIPopup;

    private static string Me => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    public TeamCardState ContextState => _contextState;

    /// <summary>
    /// A state without an arm of its own, CanRequestToJoin among them, reads as an offer to join.
    /// </summary>
    public static string ContextText(TeamCardState state) => state switch
    {
        TeamCardState.UserHadRequestToJoin => "Requested",
        TeamCardState.FullMembers => "Team Is Full",
        TeamCardState.TeamGymIsNotUserHomeGym => "Non-Local",
        TeamCardState.UserInTeamOther => "Already In A Team",
        TeamCardState.UserInTeamThis => "Already In Team",
        TeamCardState.InvitedByOther => "Invited - Accept?",
        _ => "Request To Join!",
    };

    public void SetWithTeamDetails(TeamDetails? inTeamDetails)
    {
        // Stored before anything else because UpdateContextButton, the click and AfterRequest read
        // the team from this field.
        _teamDetails = inTeamDetails;
        if (inTeamDetails is not null)
        {
            acceptInviteSectionController?.Initialize(inTeamDetails);
        }

        var members = inTeamDetails?.GetMembers();
        var limit = TeamViewController.MAX_TEAM_SIZE;
        // An unknown member list counts as 1, while a known but empty one shows 0.
        textMembersCount.Text = members is null
            ? string.Create(CultureInfo.InvariantCulture, $"1/{limit} MEMBERS")
            : string.Create(CultureInfo.InvariantCulture, $"{members.Length}/{limit} MEMBERS");
        var teams = TeamViewController.Required;
        var own = teams.myTeam.teamDetails;
        var owner = inTeamDetails is not null && inTeamDetails.GetOwnerId() == Me;
        // The length test comes first so that two missing ids do not pass for the same team.
        var ownTeam = own?.teamId is { Length: > 0 } id && id == inTeamDetails?.teamId;
        var requestsWait = owner && own?.JoinRequests is { Count: > 0 };
        // Waiting join requests hide the invite: a captain with room on her team sees it at 0
        // requests and loses it at 1.
        inviteButton.SetActive(members is not null && members.Length < limit && !requestsWait && ownTeam && owner);

        // The last test covers a member list that lacks her though the team is her own: on a team
        // and ownTeam true gives no visitor. On team A looking at team B, ownTeam is false and the
        // button shows.
        var visitor = members is not null && !members.Contains(Me) && (!teams.CurrentlyOnATeam() || !ownTeam);
        contextButton.SetActive(visitor);

        // The line holds only these buttons; without one it takes no room on the page.
        Object.SetActive(visitor || inviteButton.IsActive);
        if (!visitor)
        {
            // An earlier call may have left the spinner turning while the data was awaited.
            loadingSpinner.SetActive(false);
            return;
        }

        // Must run before the readiness check: when it finds an entry it enables the button and
        // stops the spinner, which would undo the waiting look set below.
        UpdateContextButton();
        var data = FindTeamData.Required;
        if (!data.ReadyToUse())
        {
            contextButtonText.Text = "Please Wait";
            loadingSpinner.SetActive(true);
            contextButton.Get<Button>()?.Interactable = false;
            // Removing before adding keeps one subscription however often the section is set while
            // the data is still loading.
            data.ActionGettingDataFirstInitialize -= UpdateContextButton;
            data.ActionGettingDataFirstInitialize += UpdateContextButton;
        }
    }

    public void UpdateContextButton()
    {
        var data = FindTeamData.Required;
        // Without an entry the text, state and packet stay as they were.
        if (data.GetFindTeamDataEntry(_teamDetails?.teamId) is not { } entry)
        {
            return;
        }

        _teamPacket = entry.teamPacket;
        _contextState = data.GetCardState(entry);
        contextButtonText.Text = ContextText(_contextState);
        contextButton.Name = contextButtonText.Text;
        loadingSpinner.SetActive(false);
        contextButton.Get<Button>()?.Interactable = true;
    }

    public void OnClickContextButton() => ProcessContextButtonOnClick(_contextState);

    public void OnClickInviteAFriendButton() => TeamViewController.Required.OnClickInviteAFriendButton();

    public void ProcessContextButtonOnClick(TeamCardState contextState)
    {
        // The local keeps the team that was asked about, so a later answer acts on it even if the
        // section has since been given another.
        if (_teamDetails is not { } team)
        {
            return;
        }

        var teams = TeamViewController.Required;
        var data = FindTeamData.Required;
        switch (contextState)
        {
            case TeamCardState.UserHadRequestToJoin:
                Ask("Modify Team Request", "Would you like to cancel your current join request to " + team.teamName + "?", () =>
                {
                    // The stored request goes before the server is asked, so the button changes at
                    // once; a failed reply puts it back.
                    data.RemoveRequestFromTeam(team.teamId, Me);
                    UpdateContextButton();
                    teams.RespondToJoinRequest(Me, team.teamId, false, (ok, reason) =>
                    {
                        if (!ok)
                        {
                            data.UserRequestToJoin(Me, team.teamId);
                            UpdateContextButton();
                            Say(TeamViewController.FailureText(reason, "Your request could not be withdrawn. Please try again."));
                            return;
                        }

                        teams.UpdateMyTeamDetails(null);
                        TeamMembersView.Instance?.UpdateData();
                    });
                });
                break;
            // With a request pending at team A, a click on team B asks before switching; with none
            // the guard fails and the next case sends directly.
            case TeamCardState.CanRequestToJoin when data.FindTeamIdWithActiveRequestForUserId(Me) is { } earlier:
                var earlierName = data.GetTeamName(earlier) ?? "";
                Ask("Duplicate Join Team Request",
                    "Would you like to cancel your current join request to " + earlierName + " and send a new join request to "
                    + team.teamName + "?", () =>
                    {
                        teams.SwitchJoinRequest(earlier, team.teamId, words =>
                        {
                            AfterRequest();
                            TeamHomeView.Instance?.DisplayMessage(words);
                        }, words => TeamLeaderboardsView.Instance?.DisplayMessage(words));
                        UpdateContextButton();
                    });
                break;
            case TeamCardState.CanRequestToJoin:
                SendRequest(team, "Join request sent");
                break;
            default:
                teams.OnClickContextButton(team, _teamPacket, contextState, AfterRequest, AfterInvitation, contextButton);
                break;
        }
    }

    private void SendRequest(TeamDetails team, string message)
    {
        TeamViewController.Required.OnClickContextButton(team, _teamPacket, TeamCardState.CanRequestToJoin, AfterRequest, null);
        UpdateContextButton();
        TeamLeaderboardsView.Instance?.DisplayMessage(message);
    }

    /// <summary>
    /// Runs the whole setup again on the stored details, since a request can change which buttons
    /// show as well as the wording.
    /// </summary>
    private void AfterRequest()
    {
        SetWithTeamDetails(_teamDetails);
        TeamMembersView.Instance?.UpdateData();
    }

    /// <summary>The member's model after her answer; only one that has her on a team shows that she joined it.</summary>
    private void AfterInvitation() => APIManager.Required.GetMyTeamDetails(reply =>
    {
        if (reply.hasError || reply.Data is not { } model)
        {
            return;
        }

        if (model.teamDetails is { teamId.Length: > 0 } joined)
        {
            SetWithTeamDetails(joined);
            FindTeamData.Required.AddUserToTeam(Me, joined.teamId);
            TeamViewController.Required.SetMyTeamUserTeamDetails(model, null);
            TeamHomeView.Instance?.UpdateUI(model);
            return;
        }

        // A reply that names no team still reaches the controller, but this section and the home
        // page are not redrawn.
        TeamViewController.Required.SetMyTeamUserTeamDetails(model, null);
    });

    /// <summary>On the team page that shows this section, where the member reads it; on Team Ranks otherwise.</summary>
    private static void Say(string message)
    {
        if (TeamHomeView.Instance is { uiView.IsShown: true } page)
        {
            page.DisplayMessage(message);
            return;
        }

        TeamLeaderboardsView.Instance?.DisplayMessage(message);
    }

    private void Ask(string title, string message, Action yes)
    {
        // Closes this section's previous question, so two of them cannot be answered side by side.
        // Without a popup manager nothing is shown and the action does not run.
        _uIPopup.OrNull()?.Object.Destroy();
        _uIPopup = SimplePopupManager.Instance?.ShowPopupTwoButton(SimplePopupManager.TwoButtonsVertical, title, message, "Yes", "No", yes);
        // The first button is taken to be the confirming one; a missing popup or an empty button
        // list skips the colouring.
        if ((_uIPopup?.Buttons is [var first, ..] ? first : null)?.Object.Get<Image>() is { } confirm)
        {
            (confirm.Gradient, confirm.Color) = (null, Theme.Colors.Alert);
        }
    }
}
