namespace Corvane.Server;

/// <summary>A post of the gym's community or of a team's chat. Likes are the ids of the members who liked it.</summary>
internal sealed class SocialPost
{
    public required string Id { get; init; }

    /// <summary>The community's id, or the team's.</summary>
    public required string TargetId { get; init; }

    public required string PostedUserId { get; init; }
    public required string Text { get; init; }
    public required DateTimeOffset At { get; init; }
    public HashSet<string> Likes { get; init; } = [];
    public List<string> Comments { get; init; } = [];
    public List<string> Mentions { get; init; } = [];
    public int Impressions { get; set; }
}

internal sealed class SocialComment
{
    public required string Id { get; init; }
    public required string PostId { get; init; }
    public required string UserId { get; init; }
    public required string Text { get; init; }
    public required DateTimeOffset At { get; init; }
    public HashSet<string> Likes { get; init; } = [];
}

/// <summary>A message of a team's chat. The gym's own posts there may offer care points, which each member claims once.</summary>
internal sealed class ChatMessage
{
    public required string Id { get; init; }
    public required string TeamId { get; init; }

    /// <summary>Empty for the gym's own posts.</summary>
    public required string UserId { get; init; }

    public required string Text { get; init; }
    public required DateTimeOffset At { get; init; }
    public int CarePointsReward { get; init; }
    public List<string> ClaimedUserIds { get; init; } = [];
    public int BaseValue { get; init; }
    public int CompletionOrderRank { get; init; }
    public int CurrentBonusMultiplier { get; init; } = 1;
    public int NextBonusMultiplier { get; init; } = 1;

    /// <summary>Not stored: restoring would fill its list, which is the claimants' own, a second time.</summary>
    [JsonIgnore]
    public object Metadata => new
    {
        carePointsReward = CarePointsReward,
        claimedUserIds = ClaimedUserIds,
        baseValue = BaseValue,
        completionOrderRank = CompletionOrderRank,
        currentBonusMultiplier = CurrentBonusMultiplier,
        nextBonusMultiplier = NextBonusMultiplier,
    };
}
