/*
 * Builds the events that read the tray and mark notifications as read, for the user who is logged
 * in when the call is made. Both events answer with a TrayNotifications.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events that read the notification tray and mark it as read.</summary>
public sealed class GSNotificationTrayConnector : GSConnectorBase, INotificationTrayConnector
{
    public void GetNotifications(Action<ModelDataResponse<TrayNotifications>>? response) =>
        SendDelayed(Event("GetUserNotification", new { UserID = LoggedInUserId }), response);

    public void ClearAllNotifications(Action<ModelDataResponse<TrayNotifications>>? response) =>
        ClearNotification(NotificationType.All, response);

    /// <summary>
    /// The category travels as the enum member's name, so NotificationType.All is sent as "All" and
    /// renaming a member changes the request.
    /// </summary>
    public void ClearNotification(NotificationType notificationType, Action<ModelDataResponse<TrayNotifications>>? response) =>
        SendDelayed(
            Event("MarkUserNotificationRead", new { UserID = LoggedInUserId, CategoryToMark = notificationType.ToString() }),
            response);
}
