/*
 * Shows the queue entry that the controller passes to Setup, and on a tap dismisses it and follows
 * its deep link.
 */
namespace Corvane.MobileApp;

/// <summary>The notice that slides down.</summary>
public sealed class NotificationDropDownView : Component
{
    public required Image icon;
    public required Label textLabel;

    private DeepLinkManagement deepLinkManagement;

    public void Setup(NotificationDropDown notificationDropDown)
    {
        textLabel.Text = notificationDropDown.text;
        deepLinkManagement = notificationDropDown.deepLinkManagement;
        icon.Picture = notificationDropDown.sprite ?? icon.Picture;
    }

    public void OnNotificationTapped()
    {
        // With None a tap does nothing, and the notice stays until the controller takes it away.
        if (deepLinkManagement != DeepLinkManagement.None)
        {
            NotificationDropDownController.Required.HideAndRemoveNotificationFromQueue();
            DeepLinkManager.Required.ExecuteDeepLink(deepLinkManagement);
        }
    }
}
