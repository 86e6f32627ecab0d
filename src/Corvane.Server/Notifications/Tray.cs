namespace Corvane.Server;

/// <param name="Link">Where a tap leads, such as "team=" and an id; empty for nowhere.</param>
internal sealed record Notice(DateTimeOffset At, string Message, string Link, bool Viewed);

/// <summary>A member's notification tray.</summary>
internal static class Tray
{
    private const int Capacity = 50;
    private const string Category = "Generic";

    public static void Add(Member member, string message, string link, DateTimeOffset now)
    {
        member.Notices.Add(new Notice(now, message, link, Viewed: false));
        if (member.Notices.Count > Capacity)
        {
            member.Notices.RemoveAt(0);
        }
    }

    [Event("GetUserNotification")]
    public static object Get(Call call) => new
    {
        CurrentNotifications = new
        {
            userNotifications = new
            {
                guid = call.Player.Id,
                userId = call.Player.Id,
                userNotifications = call.Player.Notices.Select(notice => new
                {
                    category = Category,
                    date = notice.At.ToUnixTimeMilliseconds(),
                    targetUserId = call.Player.Id,
                    sourceUserId = "",
                    message = notice.Message,
                    viewed = notice.Viewed,
                    notificationDeepLink = notice.Link,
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
