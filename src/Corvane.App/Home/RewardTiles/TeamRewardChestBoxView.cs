namespace Corvane.MobileApp;

/// <summary>The tile of a chest that the member's team has earned.</summary>
public class TeamRewardChestBoxView : Component
{
    // TODO: show the team's chest and claim it.
    public virtual void CheckStateAndUpdate() { }
}
