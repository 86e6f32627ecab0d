/*
 * Talks to the server about messages: it reads the inbox a page at a time, marks a message as
 * viewed, sends a message and posts to a chat channel. Each method builds a payload and hands it
 * to SendRequest with the caller's callbacks, so a result arrives through onSuccess and not as a
 * return value. The caller drives the paging, by passing the LastEvaluatedMessageKey of one
 * UserMessageResponse into the next GetAllMessagesForUser.
 */
namespace VerrickIntegration;

public static partial class Verrick
{
    /// <summary>The player's inbox. For the next page, pass the previous reply's key.</summary>
    public static void GetAllMessagesForUser(
        string? userId, Action<UserMessageResponse?>? onSuccess, Action<string>? onFail, int? limit = null,
        LastEvaluatedMessageKey? lastEvaluatedMessageKey = null)
    {
        var data = new OrderedDictionary<string, object?> { ["userId"] = userId };
        // Optional members are added only when given, so a call with neither sends userId alone,
        // and a limit of 20 without a key sends userId and limit.
        if (limit is not null)
        {
            data["limit"] = limit;
        }

        if (lastEvaluatedMessageKey is not null)
        {
            // The request names the key lastEvaluatedKey, while the reply holds it as
            // LastEvaluatedMessageKey; the two names must not be merged.
            data["lastEvaluatedKey"] = lastEvaluatedMessageKey;
        }

        SendRequest("getAllMessagesThatApplyToAUser", data, onSuccess, onFail);
    }

    /// <summary>
    /// The user id goes out as id here, not as userId. The messageId parameter also names its
    /// payload member, so renaming it changes the request.
    /// </summary>
    public static void MarkMessageAsViewed(string? userId, string? messageId, Action<bool>? onSuccess, Action<string>? onFail) =>
        SendRequest("markMessageAsViewed", new { id = userId, messageId }, onSuccess, onFail);

    public static void SendUserMessage(
        string? userId, string? content, string? senderId, string? subject, string? authorName, Action<bool>? onSuccess,
        Action<string>? onFail, string? imageUrl = null)
    {
        // A null and an empty imageUrl both leave the member out. The variable is an object
        // because the two anonymous types differ.
        object data = string.IsNullOrEmpty(imageUrl)
            ? new { userId, content, senderId, subject, authorName }
            : new { userId, content, senderId, subject, authorName, imageUrl };
        SendRequest("sendUserMessage", data, onSuccess, onFail);
    }

    /// <summary>Posts a report to the maker's team chat.</summary>
    public static void SendPostGameReport(string report) => SendSlackMessage(options?.ReportChannelId, report);

    private static void SendSlackMessage(string? channelId, string message) =>
        SendRequest("sendSlackMessage", new { channelId, message });

    /// <summary>The audience that a message was addressed to.</summary>
    public enum MessageType { None, User, Team, Gym, Master }

    /// <summary>One message of the inbox.</summary>
    public sealed class UserMessage
    {
        public string? subject { get; set; }
        public string? imageUrl { get; set; }
        public string? messageId { get; set; }
        public string? senderId { get; set; }
        public string? status { get; set; }
        public long timestamp { get; set; }
        public string? id { get; set; }
        public bool viewed { get; set; }
        public MessageType type { get; set; }
        public string? content { get; set; }
        public string? senderName { get; set; }
    }

    /// <summary>The last message of one audience on a page.</summary>
    public sealed class MessageKey
    {
        public string? id { get; set; }
        public string? messageId { get; set; }
        public long timestamp { get; set; }
    }

    /// <summary>The paging key of the inbox.</summary>
    public sealed class LastEvaluatedMessageKey
    {
        /// <summary>
        /// Each audience has its own position, so the whole object goes back for the next page, not
        /// just one of its keys.
        /// </summary>
        public MessageKey? user { get; set; }
        public MessageKey? team { get; set; }
        public MessageKey? gym { get; set; }
        public MessageKey? master { get; set; }
    }

    /// <summary>A page of the inbox.</summary>
    public sealed class UserMessageResponse
    {
        public List<UserMessage>? messages { get; set; }
        public LastEvaluatedMessageKey? LastEvaluatedMessageKey { get; set; }
        public int messageCount { get; set; }
    }
}
