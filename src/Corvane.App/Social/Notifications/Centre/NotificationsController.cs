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

    /// <summary>
    /// How soon a tray that could not be read at all is read again. It is the tray's own poll at the pages' pace, not
    /// <see cref="ReadAgainWhileShown"/>: the badge on home counts from it, so it reads whether or not the centre shows.
    /// </summary>
    public const float FailedPollingDelay = ReadAgainWhileShown.Seconds;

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
                if (HasFailed)
                {
                    _polling.Restart(FailedPollingDelay);
                }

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

            Take(entries);
        });
    }

    /// <summary>The server's tray becomes the app's: the list, the count and the badge.</summary>
    private void Take(List<TrayNotification> entries)
    {
        _notifications = [.. entries.OrderByDescending(entry => entry.date)];
        if (_notifications.Count > 0)
        {
            lastNotificationTimestamp = _notifications[0].date;
        }

        (HasLoaded, HasFailed) = (true, false);
        Note($"... Notifications pulled! Results count: {_notifications.Count}.");
        UpdateNotificationsUnreadCount();
        List.SetupAndCreateNotificationItems(_notifications, true);
    }

    /// <summary>
    /// Marks read what the member was shown. The mark can only say "all", so the tray is read first: when it holds an
    /// unread notice that the list never held, which came while it was open, nothing is marked, the notice shows unread
    /// with its badge, and the mark waits for a close after it has been shown.
    /// </summary>
    public void MarkShownRead(IEnumerable<TrayNotification> shown)
    {
        _polling.Restart(PollingDelay);
        var held = shown.Select(Identity).ToHashSet();
        string askedFor = UserId;
        APIManager.Required.GetNotifications(reply =>
        {
            if (askedFor != UserId)
            {
                return;
            }

            if (reply.hasError || reply.Data?.CurrentNotifications?.userNotifications is not { } holder)
            {
                // Nothing is known of what came meanwhile, so nothing is marked: the next close tries again.
                Note($"Getting this user's notifications had an error: {reply.Error}");
                return;
            }

            _initialized = true;
            var entries = holder.userNotifications;
            if (entries.Any(entry => !entry.viewed && !held.Contains(Identity(entry))))
            {
                Note("A notification came while the tray was open: it stays unread until it has been shown.");
                Take(entries);
                return;
            }

            bool anyUnread = entries.Any(entry => !entry.viewed);
            foreach (var entry in entries)
            {
                entry.viewed = true;
            }

            Take(entries);
            if (anyUnread)
            {
                SendMark();
            }
        });
    }

    /// <summary>A mark that failed, or whose answer was lost, is read back: the badges count what the server holds unread.</summary>
    private void SendMark()
    {
        var answered = MarkingRead();
        APIManager.Required.ClearAllNotifications(reply =>
        {
            answered();
            Log.Info(reply.hasError
                ? $"There was an error clearing notifications to Dynamo: {reply.Error}"
                : "All Notifications Cleared to Dynamo!");
            if (reply.hasError)
            {
                RefreshLoadNotifications();
            }
        });
    }

    /// <summary>A notice has no id of its own: it is known by what it says, who and what it is of, and when it came.</summary>
    private static (long, string?, string?, string?, string?, string?) Identity(TrayNotification entry) =>
        (entry.date, entry.message, entry.sourceUserId, entry.webhookEvent, entry.directEventId, entry.notificationDeepLink);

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
        // A tray that could not be read at all is read again by itself, as a loaded one is polled.
        if (!_initialized && !HasFailed)
        {
            return;
        }

        if (_polling.Every(HasFailed ? FailedPollingDelay : PollingDelay))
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
