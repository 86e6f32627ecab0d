namespace Corvane.MobileApp;

public enum NotificationDeepLinkType { none, post, teamchat, team, user, gemPage, quests, userInbox }

/// <summary>The link of a tray notice or a push notification: a keyword, usually followed by "=" and an id.</summary>
public readonly record struct NotificationDeepLink(NotificationDeepLinkType Type, string Information)
{
    // "teamchat" must be tried before "team", and "user" needs its "=" to leave "userInbox" alone.
    private static readonly (string Keyword, NotificationDeepLinkType Type)[] Keywords =
    [
        ("post", NotificationDeepLinkType.post),
        ("teamchat", NotificationDeepLinkType.teamchat),
        ("team", NotificationDeepLinkType.team),
        ("user=", NotificationDeepLinkType.user),
        ("gemPage", NotificationDeepLinkType.gemPage),
        ("quests", NotificationDeepLinkType.quests),
        ("userInbox", NotificationDeepLinkType.userInbox),
    ];

    /// <summary>Reads a link by the keyword at its start; what the payload contains plays no part.</summary>
    public static NotificationDeepLink Classify(string? link)
    {
        foreach (var (keyword, type) in Keywords)
        {
            if (link is not null && link.StartsWith(keyword, StringComparison.Ordinal))
            {
                return new NotificationDeepLink(type, link[keyword.Length..].TrimStart('='));
            }
        }

        return new NotificationDeepLink(NotificationDeepLinkType.none, "");
    }
}
