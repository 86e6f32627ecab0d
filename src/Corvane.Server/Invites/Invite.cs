namespace Corvane.Server;

/// <summary>A VIP insider invite of one season. Its code begins with the owner's user name, so sign-up finds the owner.</summary>
internal sealed class Invite
{
    public required string Code { get; init; }

    /// <summary>Unix seconds.</summary>
    public required long ExpiresAt { get; init; }

    /// <summary>Unix seconds; -1 while nobody has used the code.</summary>
    public long RedeemedAt { get; set; } = -1;

    public string? RedeemerId { get; set; }

    /// <summary>What the redeemer has earned for the owner, oldest first.</summary>
    public List<EarnedGem> Earned { get; init; } = [];

    public bool IsOpen => RedeemedAt < 0;

    /// <summary>Whether a newcomer may still sign up with the code: nobody has, and it has not expired.</summary>
    public bool IsUsableAt(DateTimeOffset now) => IsOpen && ExpiresAt > now.ToUnixTimeSeconds();
}

/// <summary>A milestone that an invitee reached, which earned the inviter gems.</summary>
internal sealed record EarnedGem(string Id, string PlayerId, long TimeAwarded, string EventKey, string Username);
