/*
 * Builds rows from the controller's newest-first list and keeps them by page, so that a page once
 * built is only switched on and off as the member scrolls. OnUpdate watches the scroll position
 * and calls LoadNextPage or ToggleNextPage, guided by loadedPages and showingPageIndex. Turning
 * the view off or pulling it down runs Cleanse, which passes the work to the controller; a tray
 * that the controller takes over comes back through SetupAndCreateNotificationItems, which then
 * drops the rows and starts again at the first page.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The tray as a list, ten at a time under day headers: scrolling down shows the next page and back up hides it
/// again. Hiding the list marks everything read.
/// </summary>
public partial class NotificationsView : Component
{
    public required Template<NotificationItem> notificationItem;
    public required Template<NotificationDateEntryItem> dateItem;
    public required SceneObject itemParent;
    public required ScrollView scrollRect;
    public required PullToRefresh pullToRefresh;
    public required SceneObject unreadBubble;
    public required SceneObject pullupMenu;
    public required DraggablePullupMenuGrabBar pullupMenuBar;
    public required NotificationItem pullupMenuNotificationObject;
    public required SceneObject alertObject;
    public required Label alertMessage;
    public required SceneObject feedbackMenu;
    public required List<SceneObject> stars;
    public required TextField inputField;
    public required Button feedbackSend;
    public required Label feedbackSendLabel;

    /// <summary>Under the form: why the report has not gone, while it stays open to be sent again.</summary>
    public required Label feedbackNote;

    /// <summary>What shows in place of rows: loading, empty or failed.</summary>
    public required ListStates states;

    public int itemsPerPageLimit = 10;
    /// <summary>
    /// Measured on the scale where ScrollToTheTop sets 1: at or below this the next page is due, at
    /// or above loadPrevPagePosition the last one is hidden.
    /// </summary>
    public float loadNextPagePosition = 0.2f;
    public float loadPrevPagePosition = 0.85f;
    public float loadingDelayNextPage = 0.5f;
    public float loadingDelayPrevPage = 0.1f;
    public float loadingTimer;
    public float alertTimer;
    /// <summary>
    /// The index of the last page built, not a count: it is 0 while only the first page exists.
    /// </summary>
    public int loadedPages;
    /// <summary>
    /// The index of the last page switched on. It stays between 0 and loadedPages; when it is
    /// lower, built pages are waiting hidden.
    /// </summary>
    public int showingPageIndex;
    public bool showLogs;

    public TrayNotification? pullupMenuNotification;

    private readonly Dictionary<TrayNotification, NotificationItem> notificationItemsCreated = [];
    /// <summary>
    /// Days that already have a header, so that a day running over into the next page is not headed
    /// twice.
    /// </summary>
    private readonly HashSet<string> dateEntryItemsCreated = [];
    /// <summary>
    /// The headers and rows of each page by its index, so that ToggleNextPage can switch them
    /// together.
    /// </summary>
    private readonly Dictionary<int, List<SceneObject>> _pageEntries = [];

    public IReadOnlyDictionary<TrayNotification, NotificationItem> NotificationItemsCreated => notificationItemsCreated;

    private static List<TrayNotification> Notifications => NotificationsController.Notifications;

    public void SetupAndCreateNotificationItems(List<TrayNotification> all, bool resetPageIndex)
    {
        if (resetPageIndex)
        {
            (loadedPages, showingPageIndex) = (0, 0);
            ScrollToTheTop();
            ClearNotificationItems();
        }

        // The page's list must exist before the loop, since headers and rows are added to it
        // without a check.
        if (!_pageEntries.ContainsKey(loadedPages))
        {
            _pageEntries[loadedPages] = [];
        }

        // With loadedPages at 1 and ten to a page, ten notices are skipped and the 11th to the
        // 20th are taken.
        int start = loadedPages * itemsPerPageLimit;
        var page = all.Skip(start).Take(itemsPerPageLimit);
        foreach (var day in page.GroupBy(entry => DateTimeGeoUtility.DisplayDescriptionOfDayRelativeToToday(RelativeTime.LocalTime(entry.date))))
        {
            if (dateEntryItemsCreated.Add(day.Key))
            {
                var header = dateItem.Instantiate(itemParent);
                header.Initialize(day.Key);
                _pageEntries[loadedPages].Add(header.Object);
            }

            foreach (var entry in day)
            {
                CreateNotificationItem(entry);
            }
        }

        ShowListState();
    }

    public void ClearNotificationItems()
    {
        // The records go together with the rows: day names left behind would keep the rebuilt days
        // without headers, and page lists left behind would hold destroyed rows.
        itemParent.DestroyChildren();
        notificationItemsCreated.Clear();
        dateEntryItemsCreated.Clear();
        _pageEntries.Clear();
    }

    public virtual void LoadNextPage()
    {
        // Pages hidden by scrolling up are shown again before a new one is built.
        if (showingPageIndex < loadedPages)
        {
            ToggleNextPage(true);
            return;
        }

        loadedPages++;
        showingPageIndex++;
        SetupAndCreateNotificationItems(Notifications, false);
    }

    /// <summary>Shows the next page, or hides the last shown one. The first page always shows.</summary>
    public virtual void ToggleNextPage(bool onOrOff)
    {
        if (onOrOff)
        {
            showingPageIndex = Math.Min(showingPageIndex + 1, loadedPages);
        }

        // The index moves up before rows are shown but down only after they are hidden. With pages
        // 0 to 2 showing, hiding turns off page 2 and leaves the index at 1; showing then returns
        // it to 2.
        foreach (var row in _pageEntries.GetValueOrDefault(showingPageIndex) ?? [])
        {
            row.SetActive(onOrOff || showingPageIndex == 0);
        }

        if (!onOrOff)
        {
            showingPageIndex = Math.Max(showingPageIndex - 1, 0);
        }
    }

    public void ShowAlertMessage(string text, float seconds)
    {
        alertMessage.Text = text;
        alertObject.SetActive(true);
        // OnUpdate runs this down and hides the alert at zero; a later alert replaces the text and
        // starts the time afresh.
        alertTimer = seconds;
    }

    public void ScrollToTheTop() => scrollRect.NormalizedPosition = Vector2.UnitY;

    /// <summary>The tray as it stands, or why it is not there.</summary>
    public void ShowListState() => states.Show(
        NotificationsController.HasLoaded ? Notifications.Count > 0 ? ListState.Filled : ListState.Empty
        : NotificationsController.HasFailed ? ListState.Failed : ListState.Loading);

    public void Open() { }

    public void Refresh() { }

    protected override void OnStart() => pullToRefresh.Refreshed += PullRefresh;

    protected override void OnEnable() => ScrollToTheTop();

    protected override void OnDisable()
    {
        Cleanse();
        ClearNotificationItems();
        // Leaves the list rebuilt at its first page for the next opening, without waiting for the
        // controller's reply.
        SetupAndCreateNotificationItems(Notifications, true);
    }

    protected override void OnUpdate()
    {
        alertTimer -= Time.Delta;
        if (alertTimer <= 0)
        {
            alertObject.SetActive(false);
        }

        loadingTimer -= Time.Delta;
        float position = scrollRect.NormalizedPosition.Y;
        // Either notices without a row remain, or pages already built are hidden.
        bool moreToShow = notificationItemsCreated.Count < Notifications.Count || showingPageIndex < loadedPages;
        // The timer lets one page through per delay; without it, a list resting near the bottom
        // would load another page on each frame.
        if (position <= loadNextPagePosition && loadingTimer <= 0 && moreToShow)
        {
            loadingTimer = loadingDelayNextPage;
            LoadNextPage();
        }
        else if (position >= loadPrevPagePosition && loadingTimer <= 0 && showingPageIndex > 0)
        {
            loadingTimer = loadingDelayPrevPage;
            ToggleNextPage(false);
        }
    }

    private void PullRefresh() => Cleanse(pulled: true);

    private void CreateNotificationItem(TrayNotification entry)
    {
        // An entry whose row is still alive keeps it; one whose row has been destroyed gets a new
        // one.
        if (notificationItemsCreated.TryGetValue(entry, out var existing) && existing.IsAlive())
        {
            return;
        }

        var row = notificationItem.Instantiate(itemParent);
        row.Initialize(entry, this);
        notificationItemsCreated[entry] = row;
        _pageEntries[loadedPages].Add(row.Object);
    }

    /// <summary>
    /// Marks what the list held read, here and on the server, once a fresh read of the tray shows that nothing came
    /// meanwhile; a notice that did shows unread instead (<see cref="NotificationsController.MarkShownRead"/>). With
    /// nothing unread here, a pull only reads the tray again.
    /// </summary>
    private void Cleanse(bool pulled = false)
    {
        unreadBubble.SetActive(false);
        pullToRefresh.HideNote();
        if (NotificationsController.Instance is not { } controller)
        {
            return;
        }

        // With nothing unread there is no mark to send, so merely hiding the list costs no
        // request.
        if (!Notifications.Any(entry => !entry.viewed))
        {
            if (pulled)
            {
                controller.RefreshLoadNotifications();
            }

            return;
        }

        // The whole tray counts as shown, pages not scrolled to included. MarkShownRead notes what
        // it holds before its request goes out, so rebuilding the list meanwhile does not matter.
        controller.MarkShownRead(Notifications);
    }
}
