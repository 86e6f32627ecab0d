namespace Corvane.MobileApp;

/// <summary>One line of the older invitations panel: a join request to accept or deny, or an invitation to revoke.</summary>
public sealed class TeamInviteCell : Component
{
    public required Label titleText;
    public required Button acceptButton;
    public required Button denyButton;
    public required Label denyButtonText;

    /// <summary>The cell, whether it was accepted, and whether it is an invitation the team sent.</summary>
    public event Action<TeamInviteCell, bool, bool>? OnClick;

    public TeamRequestPacket inviteDetails = new();
    public bool isSentRequest;

    public void Init(TeamRequestPacket inviteDetails, bool isSentRequest)
    {
        (this.inviteDetails, this.isSentRequest) = (inviteDetails, isSentRequest);
        var name = Markup.Escape(inviteDetails.userName);
        titleText.Text = isSentRequest ? "You sent " + name + " a team invite." : name + " sent a join request.";
        acceptButton.Object.SetActive(!isSentRequest);
        denyButtonText.Text = isSentRequest ? "Revoke" : "Deny";
        Object.SetActive(true);
    }

    public void ToggleButton(bool interactable) => acceptButton.Interactable = denyButton.Interactable = interactable;

    public void OnAccept() => OnClick?.Invoke(this, true, isSentRequest);

    public void OnDeny() => OnClick?.Invoke(this, false, isSentRequest);
}
