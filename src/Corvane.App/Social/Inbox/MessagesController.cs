namespace Corvane.MobileApp;

/// <summary>
/// Loads the member's inbox once someone is logged in, on each return to the app and then every 30 seconds, keeps the
/// unread count on the badge, and slides a message in to be read.
/// </summary>
public sealed class MessagesController : Singleton<MessagesController>
{
    public required MessagesView messagesView;
    public required SceneObject inMessageViewTransform;
    public required InMessageView inMessageView;

    public static int UnreadMessagesCount;
    public static bool LoggingEnabled;

    private const float PollingDelay = 30;
    private const float MessageViewAnimationDuration = 0.4f;

    private List<Verrick.UserMessage>? _messages;
    private Verrick.UserMessage? _selectedMessage;
    private string _userId = "";
    private Countdown _polling;
    private bool _initialized;

    // Only the latest load may fill the list: an older one may be for a member who has logged out since.
    private int _loads;
    private long _lastMessageTimestamp;

    /// <summary>Absent until the first load for this member has answered.</summary>
    public List<Verrick.UserMessage>? Messages => _messages;

    /// <summary>Whether the loads for this member have failed so far.</summary>
    public bool HasFailed { get; private set; }

    public Verrick.UserMessage? SelectedMessage => _selectedMessage;

    public static string GetRelativeDateTimeString(long timestamp) => RelativeTime.Of(timestamp);

    public static DateTime GetDateTime(long timestamp) => RelativeTime.LocalTime(timestamp);

    public void LoadMessages() => StartRoutine(Load(++_loads));

    public void ShowInMessageView(Verrick.UserMessage message)
    {
        _selectedMessage = message;
        MarkMessageAsRead(message);
        UpdateMessagesUnreadCount();

        // Active before it fills, or the downloads of its pictures would stop at once.
        inMessageViewTransform.SetActive(true);
        inMessageView.Initialize(message);
        TweenInMessageView(0);
    }

    /// <summary>
    /// Read at once on the phone; the server is told at every opening. When it does not answer yes, the inbox is read
    /// back, so the list and the badge show what the server holds rather than a read it may not have stored.
    /// </summary>
    public void MarkMessageAsRead(Verrick.UserMessage message)
    {
        message.viewed = true;
        string id = message.messageId ?? "";
        string userId = _userId;
        Verrick.MarkMessageAsViewed(
            userId, id,
            _ =>
            {
                Note($"Message {id} successfully marked as read!");
                messagesView.MarkMessageAsReadVisually(message);
            },
            error =>
            {
                Note($"Error marking message {id} as read: {error}");
                if (userId == _userId)
                {
                    StartRoutine(Load(++_loads, readBack: true));
                }
            });
    }

    public void UpdateMessagesUnreadCount()
    {
        UnreadMessagesCount = _messages?.Count(message => !message.viewed) ?? 0;
        Note($"Total Unread Count: {UnreadMessagesCount}");
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(UnreadMessagesCount, NotificationArea.MemberInbox);
        if (inMessageViewTransform.IsActive)
        {
            inMessageView.ShowUnreadCount();
        }
    }

    public void ShowMessagesView() => messagesView.Object.SetActive(true);

    /// <summary>The reading view's back button.</summary>
    public void ShowMessagesListView() => TweenInMessageView(Screen.CanvasWidth);

    public void HideMessagesView() => messagesView.Object.SetActive(false);

    /// <summary>Moves the reading view sideways: 0 shows it, the screen's width parks it to the right.</summary>
    public void TweenInMessageView(float goalPosition)
    {
        inMessageViewTransform.KillTweens();
        if (goalPosition == 0)
        {
            inMessageViewTransform.SetActive(true);
        }

        inMessageViewTransform.TweenX(goalPosition, MessageViewAnimationDuration)
            .OnComplete(() => inMessageViewTransform.SetActive(goalPosition == 0));
    }

    /// <summary>The next member must not see this one's letters or count.</summary>
    public void UserDidLogOut()
    {
        (_messages, _selectedMessage, _userId, _lastMessageTimestamp, _initialized, HasFailed) = (null, null, "", 0, false, false);
        _loads++;
        messagesView.Clear();
        UpdateMessagesUnreadCount();
        inMessageViewTransform.KillTweens();
        inMessageViewTransform.X = Screen.CanvasWidth;
        inMessageViewTransform.SetActive(false);
    }

    protected override void OnStart()
    {
        inMessageViewTransform.X = Screen.CanvasWidth;
        inMessageViewTransform.SetActive(false);
        messagesView.Object.SetActive(false);
        messagesView.Refreshed += LoadMessages;
        Switchboard.Required.UserLoggedIn += LoggedIn;
        Switchboard.Required.AppGainedFcous += ReadOnReturn;
        LoadMessages();
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= LoggedIn;
        Switchboard.Instance?.AppGainedFcous -= ReadOnReturn;
    }

    /// <summary>
    /// A member coming back to the app sees her letters as the server holds them now: one that came while she was away,
    /// and one read on another device, show at once, not at the next poll.
    /// </summary>
    private void ReadOnReturn()
    {
        if (ServerDataManager.SharedInstance?.LoggedInUserId is { Length: > 0 })
        {
            _polling.Restart(PollingDelay);
            StartRoutine(Load(++_loads, readBack: true));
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
            LoadMessages();
        }
    }

    private IEnumerator<Wait> Load(int load, bool readBack = false)
    {
        yield return Wait.Until(() => ServerDataManager.SharedInstance is { } hub && !string.IsNullOrWhiteSpace(hub.LoggedInUserId));
        string userId = ServerDataManager.Required.LoggedInUserId;
        if (userId != _userId)
        {
            (_messages, _lastMessageTimestamp) = (null, 0);
        }

        _userId = userId;
        Verrick.GetAllMessagesForUser(
            userId,
            reply =>
            {
                if (load == _loads && userId == _userId)
                {
                    Loaded(reply, readBack);
                }
            },
            error =>
            {
                Note($"Error loading all messages for user {userId}: {error}");
                if (load == _loads && userId == _userId)
                {
                    HasFailed = _messages is null;
                    messagesView.ShowListState();
                }
            });
    }

    private void LoggedIn(bool loggedIn)
    {
        if (loggedIn)
        {
            LoadMessages();
        }
    }

    /// <summary>A read-back takes the list even when its newest letter is the one already shown.</summary>
    private void Loaded(Verrick.UserMessageResponse? reply, bool readBack = false)
    {
        _initialized = true;
        var list = reply?.messages ?? [];
        if (!readBack && reply is { messageCount: not 0 } && list.Count > 0 && messagesView.MessageItemsCreated.Count > 0
            && list[0].timestamp == _lastMessageTimestamp)
        {
            Note("Re-loaded Messages - no new unread messages found!");
            return;
        }

        Note($"Messages Count: {reply?.messageCount ?? 0}");
        (_messages, HasFailed) = (list, false);
        if (list.Count > 0)
        {
            _lastMessageTimestamp = list[0].timestamp;
        }

        UpdateMessagesUnreadCount();
        messagesView.SetupAndCreateNotificationItems(list);
    }

    private static void Note(string line)
    {
        if (LoggingEnabled)
        {
            Log.Info(line);
        }
    }
}
