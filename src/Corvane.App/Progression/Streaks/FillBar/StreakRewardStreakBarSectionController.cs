namespace Corvane.MobileApp;

/// <summary>One session of a streak bar: its number, and a mark when the minion levels up there.</summary>
public sealed class StreakRewardStreakBarSectionController : Component
{
    public required Label upperText;
    public required SceneObject levelUpObject;
    public int index;
}
