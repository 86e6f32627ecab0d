namespace Corvane.MobileApp;

/// <summary>One line of the season info pop-up.</summary>
public sealed class InfoRewardPopupItem : Component
{
    public required Label textBody;
}
