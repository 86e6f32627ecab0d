namespace Corvane.Server;

/// <param name="Link">Where a tap leads, such as "team=" and an id; empty for nowhere.</param>
/// <param name="SourceUserId">The member who caused it; empty for the gym's own notices.</param>
/// <param name="WebhookEvent">The social service's event behind it, such as "v3.post.didCreate"; empty for others.</param>
/// <param name="DirectEventId">The social service's id of the post or comment that the event concerns.</param>
internal sealed record Notice(
    DateTimeOffset At, string Message, string Link, bool Viewed, string SourceUserId = "", string WebhookEvent = "",
    string DirectEventId = "");

/// <summary>A member's notification tray.</summary>
internal static class Tray
{
    private const int Capacity = 50;
    private const string Category = "Generic";

    public static void Add(Member member, string message, string link, DateTimeOffset now) =>
        Add(member, new Notice(now, message, link, Viewed: false));

    /// <summary>
    /// A notice of a kind whose in-app switch the member turned off (<c>TeamChatPosts_InApp</c> and the like) is not put
    /// in her tray: the switch says what reaches her, and a missing one is on.
    /// </summary>
    public static void Add(Member member, Notice notice, string category)
    {
        if (member.Preferences.notifications?.GetValueOrDefault(category + "_InApp", true) != false)
        {
            Add(member, notice);
        }
    }

    /// <summary>Keeps the newest, in the order of their dates.</summary>
    public static void Add(Member member, Notice notice)
    {
        member.Notices.Add(notice);
        member.Notices.Sort((one, other) => one.At.CompareTo(other.At));
        if (member.Notices.Count > Capacity)
        {
            member.Notices.RemoveAt(0);
        }
    }

    /// <summary>The list is oldest first: the app compares its last date with the one it saw before.</summary>
    [Event("GetUserNotification")]
    public static object Get(Call call) => new
    {
        CurrentNotifications = new
        {
            userNotifications = new
            {
                guid = call.Player.Id,
                userId = call.Player.Id,
                userNotifications = call.Player.Notices.OrderBy(notice => notice.At).Select(notice => new
                {
                    category = Category,
                    date = notice.At.ToUnixTimeMilliseconds(),
                    targetUserId = call.Player.Id,
                    sourceUserId = notice.SourceUserId,
                    message = notice.Message,
                    viewed = notice.Viewed,
                    notificationDeepLink = notice.Link,
                    notificationType = Category,
                    webhookEvent = notice.WebhookEvent,
                    directEventId = notice.DirectEventId,
                }),
            },
        },
    };

    [Event("MarkUserNotificationRead")]
    public static object MarkRead(Call call)
    {
        var notices = call.Player.Notices;
        if (call.Body.Text("CategoryToMark") is "All" or Category)
        {
            for (var i = 0; i < notices.Count; i++)
            {
                notices[i] = notices[i] with { Viewed = true };
            }
        }

        return Get(call);
    }
}
