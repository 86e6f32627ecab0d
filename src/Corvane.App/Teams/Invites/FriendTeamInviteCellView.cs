namespace Corvane.MobileApp;

/// <summary>One player found by the player search, with a button that invites them to the team.</summary>
public sealed class FriendTeamInviteCellView : Component
{
    public required Label friendName;
    public required Button inviteButton;
    public required Label inviteButtonText;
    public required PlayerProfileTag playerProfileTag;

    public event Action<FriendTeamInviteCellView>? OnInviteClicked;

    public void Init(string userId, string userName, bool inviteAlreadySent)
    {
        friendName.Text = userName;
        Object.SetActive(true);
        playerProfileTag.Init(userId, userName);
        SetSent(inviteAlreadySent);
    }

    public void Reset()
    {
        friendName.Text = "";
        Object.SetActive(false);
    }

    public void OnInviteButtonClicked()
    {
        SetSent(true);
        OnInviteClicked?.Invoke(this);
    }

    /// <summary>The invitation did not go out: the button offers it again.</summary>
    public void InviteFailed() => SetSent(false);

    private void SetSent(bool sent)
    {
        inviteButton.Interactable = !sent;
        inviteButtonText.Text = sent ? "SENT" : "INVITE";
    }
}
