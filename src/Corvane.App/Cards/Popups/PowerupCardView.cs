namespace Corvane.MobileApp;

/// <summary>The card of a power-up or of the sidekick: its picture, name and what it does.</summary>
public abstract class SimpleCardView : CardPageView
{
    public required Label title;
    public required Label description;
    public required Image icon;

    public void SetTitle(string text) => title.Text = text;

    public void SetDescription(string text) => description.Text = text;

    public void SetIcon(Picture? picture) => icon.Picture = picture;
}

public sealed class PowerupCardView : SimpleCardView;

/// <summary>The sidekick's card, which also shows a member's invite code.</summary>
public sealed class SidekickCardView : SimpleCardView
{
    public required Label textInviteCodeValue;

    public void SetInviteCode(string inviteCode)
    {
        textInviteCodeValue.Text = inviteCode;
        textInviteCodeValue.Object.SetActive(inviteCode.Length > 0);
    }
}
