namespace Corvane.MobileApp.ServerData;

/// <summary>The reply to "GetUserNotification": the member's whole notification tray.</summary>
public sealed class TrayNotifications
{
    public NotificationModel? CurrentNotifications;
}

public sealed class NotificationModel
{
    public NotificationHolderModel? userNotifications;
}

public sealed class NotificationHolderModel
{
    public List<TrayNotification> userNotifications = [];
    public string? guid;
    public string? userId;
}

/// <summary>The categories that can be marked as read. The member's name is what is sent.</summary>
public enum NotificationType { Feed, Social, Payment, Scheduler, Friends, Generic, All }
