namespace Corvane.MobileApp;

/// <summary>
/// Loads the member's tray after log-in, on each return to the app and then once a minute, keeps its unread count on
/// the badge, and opens the notification centre on the tab that is asked for.
/// </summary>
public sealed class NotificationsController : Singleton<NotificationsController>
{
    public required NotificationsMessagesNewsView notificationsAndMessagesView;
    public required NotificationsAmityConnector amityConnector;
    public required Template<NotificationsMessagesNewsView> newsCenterViewPrefab;
    public NotificationsMessagesNewsView? newsCenterView;
    public float PollingDelay = 60;

    public static int currentUnreadNotificationCount;
    public static bool showLogs;

    private static List<TrayNotification> _notifications = [];

    private bool _initialized;
    private Countdown _polling;
    private long lastNotificationTimestamp;

    /// <summary>The tray, newest first.</summary>
    public static List<TrayNotification> Notifications => _notifications;

    /// <summary>Whether a reply has come for the member logged in now.</summary>
    public static bool HasLoaded { get; private set; }

    /// <summary>Whether the requests for this member have failed so far.</summary>
    public static bool HasFailed { get; private set; }

    private static string UserId => ServerDataManager.SharedInstance?.LoggedInUserId ?? "";

    private NotificationsView List => notificationsAndMessagesView.notificationsView;

    public void Initialize(bool loggedIn)
    {
        LoadAndSetupNotifications(null);
        if (newsCenterView is null)
        {
            newsCenterView = newsCenterViewPrefab.Instantiate(Object);
            newsCenterView.view.Hide(instantly: true);
        }
    }

    /// <summary>One tray request. A reply meant for a member who has logged out since is dropped.</summary>
    public void LoadAndSetupNotifications(Action? onComplete)
    {
        Note("Pulling user's In-App Notifications...");
        string askedFor = UserId;
        int marksBefore = _marksSent;
        APIManager.Required.GetNotifications(reply =>
        {
            if (askedFor != UserId)
            {
                return;
            }

            if (reply.hasError)
            {
                Note($"Getting this user's notifications had an error: {reply.Error}");
                HasFailed = !HasLoaded;
                List.ShowListState();
                return;
            }

            _initialized = true;
            if (reply.Data?.CurrentNotifications?.userNotifications is not { } holder)
            {
                return;
            }

            var entries = holder.userNotifications;
            // The same notices, read as often as the tray polls, leave the list as it stands; one read or unread since
            // on the server (a mark that failed, or one made on another device) is taken.
            // A read that a mark of the tray may have overtaken, sent or answered meanwhile, holds no news of either.
            if (entries.Count > 0 && entries[^1].date == lastNotificationTimestamp && List.NotificationItemsCreated.Count > 0
                && (MarksOut > 0 || _marksSent != marksBefore || entries.Count(entry => !entry.viewed) == _notifications.Count(entry => !entry.viewed)))
            {
                Note("Re-loaded Notifications - no new unread notifications found!");
                return;
            }

            _notifications = [.. entries.OrderByDescending(entry => entry.date)];
            if (_notifications.Count > 0)
            {
                lastNotificationTimestamp = _notifications[0].date;
            }

            (HasLoaded, HasFailed) = (true, false);
            Note($"... Notifications pulled! Results count: {_notifications.Count}.");
            UpdateNotificationsUnreadCount();
            List.SetupAndCreateNotificationItems(_notifications, true);
        });
    }

    /// <summary>The marks of the tray read that are on their way, and how many were sent or answered: see <see cref="MarkingRead"/>.</summary>
    private int _marksSent;

    public int MarksOut { get; private set; }

    /// <summary>A mark of the tray read goes out; the returned action is called as its answer comes.</summary>
    public Action MarkingRead()
    {
        (MarksOut, _marksSent) = (MarksOut + 1, _marksSent + 1);
        var ended = false;
        return () =>
        {
            if (!ended)
            {
                (ended, MarksOut, _marksSent) = (true, MarksOut - 1, _marksSent + 1);
            }
        };
    }

    public void RefreshLoadNotifications()
    {
        _polling.Restart(PollingDelay);
        LoadAndSetupNotifications(null);
    }

    public void UpdateNotificationsUnreadCount()
    {
        currentUnreadNotificationCount = _notifications.Count(entry => !entry.viewed);
        Note($"Total Unread Count: {currentUnreadNotificationCount}");
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(currentUnreadNotificationCount, NotificationArea.Notifications);
    }

    public NotificationsMessagesNewsView OpenNotificationsCenterView()
    {
        notificationsAndMessagesView.Open(news: false);
        return notificationsAndMessagesView;
    }

    public void OpenMessagesView() => notificationsAndMessagesView.OpenMessagesView("");

    public NotificationsMessagesNewsView OpenNewsCenterView()
    {
        var guide = newsCenterView ?? notificationsAndMessagesView;
        guide.Open(news: true);
        return guide;
    }

    /// <summary>For inbox links: waits for the inbox to have loaded, then opens the message.</summary>
    public void OpenInMessageView(string messageId)
    {
        PushDiagnostics.Report($"5) Opening the inbox on message {messageId}...");
        if (MessagesController.Instance?.Messages is not null)
        {
            notificationsAndMessagesView.OpenMessagesView(messageId);
            return;
        }

        MessagesController.Required.LoadMessages();
        StartRoutine(OpenWhenLoaded(messageId));
    }

    /// <summary>The next member must not see this one's tray, count or centre.</summary>
    public void UserDidLogOut()
    {
        _notifications = [];
        (lastNotificationTimestamp, HasLoaded, HasFailed) = (0, false, false);
        List.ClearNotificationItems();
        UpdateNotificationsUnreadCount();
        if (notificationsAndMessagesView.IsOpen)
        {
            notificationsAndMessagesView.Close();
        }

        if (newsCenterView is { IsOpen: true } guide)
        {
            guide.Close();
        }
    }

    protected override void OnCreate()
    {
        Switchboard.Required.UserLoggedIn += Initialize;
        Switchboard.Required.AppGainedFcous += ReadOnReturn;
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= Initialize;
        Switchboard.Instance?.AppGainedFcous -= ReadOnReturn;
    }

    /// <summary>
    /// A member coming back to the app sees the tray as it is now, however soon after the start: notices that came
    /// while she was away show at once, not at the next poll.
    /// </summary>
    private void ReadOnReturn()
    {
        if (UserId.Length > 0)
        {
            RefreshLoadNotifications();
        }
    }

    protected override void OnUpdate()
    {
        if (!_initialized)
        {
            return;
        }

        if (_polling.Every(PollingDelay))
        {
            LoadAndSetupNotifications(null);
        }
    }

    private IEnumerator<Wait> OpenWhenLoaded(string messageId)
    {
        yield return Wait.Until(() => MessagesController.Instance?.Messages is not null);
        notificationsAndMessagesView.OpenMessagesView(messageId);
    }

    private static void Note(string line)
    {
        if (showLogs)
        {
            Log.Info(line);
        }
    }
}
