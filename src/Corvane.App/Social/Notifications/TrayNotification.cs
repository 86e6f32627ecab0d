namespace Corvane.MobileApp.ServerData;

/// <summary>One notice of the tray. Its wording is the server's.</summary>
public sealed class TrayNotification
{
    private const string Post = "post";
    private const string Comment = "comment";

    public string? category;

    /// <summary>When it was created, in Unix milliseconds.</summary>
    public long date;

    public string? targetUserId;
    public string? message;

    /// <summary>The member who caused it; blank for notices from the system.</summary>
    public string? sourceUserId;

    public bool viewed;

    /// <summary>Where a tap leads, in the form that <see cref="NotificationDeepLink"/> reads.</summary>
    public string? notificationDeepLink;

    public string? notificationType;
    public string? webhookEvent;

    /// <summary>The social service's id of the post, comment or message concerned.</summary>
    public string? directEventId;

    /// <summary>What happened on the social service, if anything.</summary>
    /// <param name="eventDocumentType">What <see cref="directEventId"/> refers to: "post", "comment" or empty.</param>
    public SocialNotificationEvent GetSocialEvent(out string eventDocumentType)
    {
        (var socialEvent, eventDocumentType) = webhookEvent switch
        {
            "v3.post.didCreate" => (SocialNotificationEvent.PostCreated, Post),
            "v3.post.didAddReaction" => (SocialNotificationEvent.PostReaction, Post),
            "v3.comment.didCreate" => (SocialNotificationEvent.CommentCreated, Comment),
            "v3.comment.didAddReaction" => (SocialNotificationEvent.CommentReaction, Comment),
            "v3.comment.didReply" => (SocialNotificationEvent.CommentReplyCreated, Comment),
            "follow.didCreate" => (SocialNotificationEvent.UserFollowed, ""),
            "message.didCreate" => (SocialNotificationEvent.TeamChatMessageCreated, ""),
            _ => (SocialNotificationEvent.None, ""),
        };
        return socialEvent;
    }
}

public enum SocialNotificationEvent
{
    None,
    PostCreated,
    PostReaction,
    CommentCreated,
    CommentReaction,
    CommentReplyCreated,
    UserFollowed,
    TeamChatMessageCreated,
}
