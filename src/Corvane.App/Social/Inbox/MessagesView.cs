/*
 * Turns the member's messages into rows grouped by day and shows whether the list is loading,
 * failed or filled. MessagesController passes each accepted list to
 * SetupAndCreateNotificationItems, which clears the old rows and builds new ones. A pull to
 * refresh travels the other way, through Refreshed, to the controller's LoadMessages. The state
 * shown is not kept here: ShowListState derives it from the controller, so the controller must set
 * its fields before it calls in.
 */
namespace Corvane.MobileApp;

/// <summary>The inbox as a list under day headers, all at once, with a note at its end.</summary>
public sealed class MessagesView : Component
{
    public const string DeletionNote = "Messages are automatically deleted after 60 days.";
    public const string EmptyNote = "There are no messages here.";

    public required Template<MessageItem> messageItem;
    public required Template<NotificationDateEntryItem> dateItem;
    public required Template<MessageInfoItem> messageInfoItem;
    public required SceneObject itemParent;
    public required ScrollView scrollRect;
    public required PullToRefresh pullToRefresh;
    public required SceneObject unreadBubble;
    public required ListStates states;

    private readonly HashSet<string> _dateEntryItemsCreated = [];
    private readonly Dictionary<Verrick.UserMessage, MessageItem> _messageItemsCreated = [];

    /// <summary>Raised by a pull to refresh.</summary>
    public event Action? Refreshed;

    public IReadOnlyDictionary<Verrick.UserMessage, MessageItem> MessageItemsCreated => _messageItemsCreated;

    public void SetupAndCreateNotificationItems(List<Verrick.UserMessage> messages)
    {
        Clear();
        // The texts are cleaned in place, on the same objects the controller holds, so the reading
        // view gets the cleaned versions too.
        foreach (var message in messages)
        {
            message.senderName = Utilities.StripEmojis(message.senderName);
            message.subject = Utilities.StripEmojis(message.subject);
            message.content = Utilities.StripEmojis(message.content);
        }

        // GroupBy keeps the order in which days first appear and the order within each day, so the
        // rows follow the order of the incoming list.
        foreach (var day in messages.GroupBy(message => DateTimeGeoUtility.DisplayDescriptionOfDayRelativeToToday(RelativeTime.LocalTime(message.timestamp))))
        {
            if (_dateEntryItemsCreated.Add(day.Key))
            {
                dateItem.Instantiate(itemParent).Initialize(day.Key);
            }

            foreach (var message in day)
            {
                CreateMessageItem(message);
            }
        }

        messageInfoItem.Instantiate(itemParent).SetText(_messageItemsCreated.Count > 0 ? DeletionNote : EmptyNote);
        ShowListState();
    }

    public void MarkMessageAsReadVisually(Verrick.UserMessage message)
    {
        foreach (var (shown, row) in _messageItemsCreated)
        {
            // Matched by id rather than by reference, because a reload may have replaced the list
            // before the server answered.
            if (shown.messageId == message.messageId && row.IsAlive())
            {
                row.Initialize(shown, this);
            }
        }
    }

    public void Clear()
    {
        itemParent.DestroyChildren();
        _messageItemsCreated.Clear();
        _dateEntryItemsCreated.Clear();
        ShowListState();
    }

    /// <summary>An empty inbox still has rows: the note that says so.</summary>
    public void ShowListState()
    {
        var controller = MessagesController.Instance;
        // Loaded messages win over a failure, so a refresh that fails leaves the present rows on
        // screen.
        states.Show(controller?.Messages is not null ? ListState.Filled
            : controller?.HasFailed == true ? ListState.Failed : ListState.Loading);
    }

    protected override void OnStart() => pullToRefresh.Refreshed += () => Refreshed?.Invoke();

    protected override void OnEnable() => scrollRect.NormalizedPosition = Vector2.UnitY;

    protected override void OnDisable() => pullToRefresh.HideNote();

    private void CreateMessageItem(Verrick.UserMessage message)
    {
        if (_messageItemsCreated.TryGetValue(message, out var row) && row.IsAlive())
        {
            return;
        }

        row = messageItem.Instantiate(itemParent);
        row.Initialize(message, this);
        _messageItemsCreated[message] = row;
    }
}
