/*
 * Switches one overlay between tray, inbox and game guide by turning their objects on and off.
 * Each way of opening goes through Show, which has the controllers recount their unread items
 * before the log line quotes a count. The tray and the guide are switched by SetActiveSubview, the
 * inbox by hand. Closing the overlay or moving to the inbox turns the tray's object off, and that
 * is what sets off the marking of its notices as read.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The overlay of the notification centre: the tray and the inbox as two tabs, or the game guide alone.</summary>
public sealed class NotificationsMessagesNewsView : Component
{
    public required View view;
    public required NotificationsView notificationsView;
    public required MessagesView messagesView;
    public required NewsView newsView;
    public required SceneObject notificationsHighlight;
    public required SceneObject messageHighlight;

    /// <summary>Only the game guide's copy has no tabs.</summary>
    public SceneObject? tabs;

    /// <summary>
    /// Holds the tray or the guide, never the inbox: OpenMessagesView leaves it as it was.
    /// </summary>
    private Component? _activeSubview;

    public bool IsOpen => view.IsShown;

    public void Open(bool news)
    {
        Show();
        if (news)
        {
            tabs?.SetActive(false);
            SetActiveSubview(newsView);
            newsView.Initialize();
            return;
        }

        TurnOffHighlights();
        notificationsHighlight.SetActive(true);
        SetActiveSubview(notificationsView);
        // The inbox is not tracked as the active subview, so SetActiveSubview alone would leave it
        // showing together with the tray.
        messagesView.Object.SetActive(false);
        SendSlackLog($"opened [{NotificationsController.currentUnreadNotificationCount} unread] notifications.");
    }

    public void OpenMessagesView(string messageId)
    {
        Show();
        TurnOffHighlights();
        messageHighlight.SetActive(true);
        messagesView.Object.SetActive(true);
        notificationsView.Object.SetActive(false);
        SendSlackLog($"opened [{MessagesController.UnreadMessagesCount} unread] messages.");
        // A blank id asks for the tab only. An id that comes before the messages have loaded is
        // not kept here; NotificationsController.OpenInMessageView does the waiting.
        if (string.IsNullOrWhiteSpace(messageId) || MessagesController.Instance?.Messages is not { } messages)
        {
            return;
        }

        SendSlackLog("successfully deeplinked to messageId: " + messageId);
        // The matches are copied to a list first, so the messages are not being enumerated while
        // ShowInMessageView runs.
        foreach (var message in messages.Where(message => message.messageId == messageId).ToList())
        {
            PushDiagnostics.Report($"7) Messages are loaded, and message existed! '{message.subject}'! Opening...");
            MessagesController.Required.ShowInMessageView(message);
        }
    }

    public void SetNotificationsView() => Open(news: false);

    public void SetNewsView() => Open(news: true);

    public void TurnOffHighlights()
    {
        notificationsHighlight.SetActive(false);
        messageHighlight.SetActive(false);
    }

    public void Close()
    {
        notificationsView.Object.SetActive(false);
        messagesView.Object.SetActive(false);
        TurnOffHighlights();
        view.Hide();
        SendSlackLog("exited them.");
    }

    public void SendSlackLog(string text)
    {
        // The invariant culture gives the same form whatever the phone's language: 15:04:09
        // becomes "3:04.09 pm".
        string time = Time.LocalNow.ToString("h:mm.ss tt", CultureInfo.InvariantCulture).ToLowerInvariant();
        SlackController.Instance?.SendSlackMessage(
            $"[{time}] *{ServerDataManager.SharedInstance?.UserName()}* {text}", AppSettings.TestingChannel, "In-App Notifications");
    }

    protected override void OnCreate()
    {
        notificationsView.Object.SetActive(false);
        messagesView.Object.SetActive(false);
    }

    /// <summary>The tabs' badges count from their first showing on.</summary>
    private void Show()
    {
        view.Show();
        NotificationsController.Instance?.UpdateNotificationsUnreadCount();
        MessagesController.Instance?.UpdateMessagesUnreadCount();
    }

    private void SetActiveSubview(Component subview)
    {
        if (_activeSubview is not null && _activeSubview != subview)
        {
            _activeSubview.Object.SetActive(false);
        }

        _activeSubview = subview;
        subview.Object.SetActive(true);
    }
}
