namespace Corvane.MobileApp;

/// <summary>When a member's account was created.</summary>
public sealed class UserJoinDateObject
{
    /// <summary>Unix milliseconds.</summary>
    public long creationDate;
}
