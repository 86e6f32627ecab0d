namespace Corvane.MobileApp;

/// <summary>The shipped document of the sidekick.</summary>
public sealed class SideKickDataModel
{
    public string? shortCode;
    public string? name;
    public string? description;
}
