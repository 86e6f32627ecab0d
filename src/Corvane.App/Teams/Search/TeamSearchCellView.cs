/*
 * Shows one team as a row whose button caption doubles as its state. Init picks the caption from
 * the team's size and the member's own team, invitations and pending request, and OnClick reads it
 * back to decide what a press means. A press raises OnCellClicked, while a tap on the card raises
 * OnButtonClicked through TeamButtonHit. Rows are reused: ResetView hides and empties one, and
 * Init fills and shows it again.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A team found by name, with one button: join, accept, withdraw, or full.</summary>
public sealed class TeamSearchCellView : Component
{
    public required Label teamName;
    public required Label teamCount;
    public required Label teamTrophyCount;
    public required Label buttonText;
    public required Button joinButton;
    public required Image teamBadgeColor;
    public required Image teamBadge;

    public TeamDetails? teamDetails;

    public event Action<TeamDetails>? OnButtonClicked;
    public event Action<string, string>? OnCellClicked;

    public void Init(TeamDetails details)
    {
        teamDetails = details;
        teamName.Text = details.teamName;
        var members = details.GetTeamMembersCount();
        teamCount.Text = $"{members}/{TeamViewController.MAX_TEAM_SIZE}";
        teamTrophyCount.Text = details.teamData.trophies.ToString("N0", CultureInfo.InvariantCulture);
        teamBadgeColor.Color = Color.White;
        teamBadge.Picture = details.teamData.GetTeamIcon(details.teamId);
        var teams = TeamViewController.Required;
        // The order of the cases matters: a full team reads FULL even for a member who could not
        // join it anyway, and only a member on no team gets a live button.
        if (members >= TeamViewController.MAX_TEAM_SIZE)
        {
            (buttonText.Text, joinButton.Interactable) = ("FULL", false);
        }
        else if (teams.CurrentlyOnATeam())
        {
            (buttonText.Text, joinButton.Interactable) = ("JOIN", false);
        }
        else
        {
            (buttonText.Text, joinButton.Interactable) = ("JOIN", true);
            if (teams.myTeam.recievedTeamRequests?.Any(invitation => invitation.teamId == details.teamId) == true)
            {
                buttonText.Text = "ACCEPT";
            }

            // Checked after the invitation, so a pending request wins when both exist: the caption
            // goes from JOIN to ACCEPT to SENT.
            if (teams.myTeam.awaitingJoinRequest == details.teamId)
            {
                buttonText.Text = "SENT";
            }
        }

        Object.SetActive(true);
    }

    private readonly WriteWords.HeldWhileOut _held = new();

    /// <summary>While the member's answer to this team's invitation, or her request to join it, is out, the button waits.</summary>
    protected override void OnLateUpdate()
    {
        if (TeamViewController.Instance?.IsOwnWriteOut(teamDetails?.teamId) == true)
        {
            _held.Hold(joinButton.Object);
        }
        else if (_held.IsHolding)
        {
            _held.Release();
        }
    }

    public void OnClick()
    {
        if (teamDetails is null)
        {
            return;
        }

        // Raised before the switch changes the caption, because listeners take the caption as the
        // action: a press on JOIN must arrive as JOIN, not as the SENT that replaces it.
        OnCellClicked?.Invoke(teamDetails.teamId, buttonText.Text);
        switch (buttonText.Text)
        {
            case "JOIN":
                buttonText.Text = "SENT";
                break;
            case "ACCEPT":
                (buttonText.Text, joinButton.Interactable) = ("", false);
                NotificationsWriter.SendTeamChatMessageNotification("", NotificationsWriter.TeamsNotificationType.teamNewMemberJoined, teamDetails.teamId);
                break;
            case "SENT":
                buttonText.Text = "JOIN";
                break;
        }
    }

    public void TeamButtonHit()
    {
        if (teamDetails is not null)
        {
            OnButtonClicked?.Invoke(teamDetails);
        }
    }

    public void ResetView()
    {
        Object.SetActive(false);
        // With no team set, OnClick and TeamButtonHit do nothing until the next Init.
        teamDetails = null;
    }
}
