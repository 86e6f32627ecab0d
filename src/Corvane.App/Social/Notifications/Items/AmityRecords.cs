/*
 * Holds the social service's replies as plain data, where a string or list that a reply leaves out
 * stays null and a count stays 0, so that callers such as NotificationsAmityConnector have to
 * allow for both.
 */
namespace Corvane.MobileApp.ServerData;

// The replies of the social service that the rows, the home screen and the web pages read.

public sealed class AmitySessionAccessTokenResponse
{
    public string? accessToken { get; set; }
}

public sealed class AmityReactionResponse
{
    /// <summary>
    /// LikedByMemberAsync takes null here as no reactions, hence not liked, whereas a reply that
    /// cannot be read at all counts as unknown.
    /// </summary>
    public List<ReactionGroup>? reactions { get; set; }
}

public sealed class ReactionGroup
{
    public string? referenceId { get; set; }
    public string? referenceType { get; set; }
    public List<Reactor>? reactors { get; set; }
}

public sealed class Reactor
{
    public string? reactionName { get; set; }
    public string? userId { get; set; }
}

public sealed class AmityPostObjects
{
    /// <summary>
    /// GetPostAsync asks for a single post and still reads a list, of which it takes the first
    /// entry.
    /// </summary>
    public List<AmityPostObject>? posts { get; set; }
}

public sealed class AmityPostObject
{
    public string? _id { get; set; }
    public string? path { get; set; }
    public int commentsCount { get; set; }
    public string? postedUserId { get; set; }
    public Dictionary<string, int>? reactions { get; set; }
    public int reactionsCount { get; set; }
    public List<string>? comments { get; set; }
    /// <summary>
    /// A tray row counts the userIds of the first entry only.
    /// </summary>
    public List<AmityMentionee>? mentionees { get; set; }
    public int impression { get; set; }
}

public sealed class AmityMentionee
{
    public string? type { get; set; }
    public List<string>? userIds { get; set; }
}

/// <summary>Team-chat messages, whose metadata may offer care points that each member claims once.</summary>
public sealed class AmityMessageObjects
{
    public List<AmityMessageObject>? messages { get; set; }
}

public sealed class AmityMessageObject
{
    public AmityMessageMetadata? metadata { get; set; }
    public string? messageId { get; set; }
    public DateTime createdAt { get; set; }
}

public sealed class AmityMessageMetadata
{
    public int carePointsReward { get; set; }
    public List<string>? claimedUserIds { get; set; }
    public int baseValue { get; set; }
    public int completionOrderRank { get; set; }
    public int currentBonusMultiplier { get; set; }
    public int nextBonusMultiplier { get; set; }
}
