namespace Corvane.MobileApp;

/// <summary>The button beside the home avatar that leads to the customisation screen; hidden while customisation is locked.</summary>
public sealed class AvatarCustomizationMainButton : Singleton<AvatarCustomizationMainButton>
{
    public void PushedCustomizationButton()
    {
        Switchboard.Instance?.GetGearViewController?.Invoke().RefreshGearData(() => { });
        AvatarCustomizationViewController.Instance?.ShowView();
    }
}
