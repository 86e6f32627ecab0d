namespace Corvane.MobileApp;

/// <summary>The outcome of checking an invite code during sign-up.</summary>
public sealed class InviteCodeCheckResponse
{
    public bool Valid;

    /// <summary>The length of the free trial, as display text.</summary>
    public string? TimeSpan;

    public string? InviterUserName;
}
