namespace Corvane.MobileApp;

/// <summary>The notification centre, the member inbox and the game guide.</summary>
public sealed class NotificationsController : Singleton<NotificationsController>
{
    // TODO: the notification centre.
    public void OpenNotificationsCenterView() => NotBuiltPage.Show("Notifications");

    // TODO: the member inbox.
    public void OpenMessagesView() => NotBuiltPage.Show("Messages");

    // TODO: one message of the inbox.
    public void OpenInMessageView(string messageId) => OpenMessagesView();

    // TODO: the game guide.
    public void OpenNewsCenterView() => NotBuiltPage.Show("Game Guide");
}
