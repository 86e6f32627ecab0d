/*
 * Declares reading and clearing of the tray, both answered through a callback with a
 * TrayNotifications.
 */
namespace Corvane.MobileApp.ServerData;

/// <summary>The in-app notification tray.</summary>
public interface INotificationTrayConnector
{
    void GetNotifications(Action<ModelDataResponse<TrayNotifications>>? response);

    void ClearAllNotifications(Action<ModelDataResponse<TrayNotifications>>? response);
}
