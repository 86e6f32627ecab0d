/*
 * Holds a button that opens the feed and a small panel of rows with red dots.
 * NewNotificationPanelLayout.Build makes a row, a dot and a NotificationViewItem for each entry of
 * its table, then gives the collected items to a NewNotificationViewController. When that
 * controller starts, it asks each item to hide its dot, which fades out rather than vanishing at
 * once.
 */
using Material.Icons;

namespace Corvane.MobileApp;

/// <summary>A button that opens the social feed.</summary>
public sealed class FeedButtonController : Component
{
    public void OnClick() => WebViewManager.Required.OpenFeedView();
}

/// <summary>One red dot of the older notification panel.</summary>
public sealed class NotificationViewItem : Component
{
    private const float FadeSeconds = 1;

    public required Image ourRedDotImage;
    public NotificationType whatType;
    public bool enabled;
    public int notificationsRemaining;

    public void ShowRedDot() => Fade(1);

    public void HideRedDot() => Fade(0);

    private void Fade(float alpha)
    {
        // The layout adds no CanvasGroup to the dot, so the first fade creates it and later ones
        // reuse it. The tween starts from the group's current alpha, so a dot already at the goal
        // shows no change.
        var group = ourRedDotImage.Object.GetOrAdd<CanvasGroup>();
        Tween.To(group, () => group.Alpha, value => group.Alpha = value, alpha, FadeSeconds);
    }
}

/// <summary>The older red-dot panel: it only hides its dots when it is created.</summary>
public sealed class NewNotificationViewController : Component
{
    public required List<NotificationViewItem> items;

    public void MarkNotification(NotificationType type) { }

    protected override void OnStart()
    {
        foreach (var item in items)
        {
            item.HideRedDot();
        }
    }
}

/// <summary>The older panel's rows: one a kind of notice, each with its dot.</summary>
public static class NewNotificationPanelLayout
{
    /// <summary>
    /// The order here is the order on screen, and a new entry gets its row and dot without a change
    /// to Build.
    /// </summary>
    private static readonly (NotificationType Kind, MaterialIconKind Icon, string Title)[] Rows =
    [
        (NotificationType.Feed, MaterialIconKind.Newspaper, "Feed"),
        (NotificationType.Social, MaterialIconKind.AccountGroup, "Social"),
        (NotificationType.Scheduler, MaterialIconKind.CalendarClock, "Schedule"),
        (NotificationType.Payment, MaterialIconKind.CreditCardOutline, "Payment"),
    ];

    public static SceneObject Build(out NewNotificationViewController panel)
    {
        List<NotificationViewItem> items = [];
        var column = Column("NewNotifications").Gap(Theme.Space.Tight);
        foreach (var (kind, icon, title) in Rows)
        {
            var row = ListRow(icon, title, Box("RedDot", Theme.Colors.Alert, Theme.Radius.Round).Size(10).As(out Image dot));
            items.Add(row.Add(new NotificationViewItem { ourRedDotImage = dot, whatType = kind, enabled = true }));
            row.SetParent(column);
        }

        return column.Padding(Theme.Space.Medium).OnPanel().With(new NewNotificationViewController { items = items }, out panel);
    }
}

public sealed class NotificationAndNewsViewController : Component;

public sealed class NotificationView : Component;
