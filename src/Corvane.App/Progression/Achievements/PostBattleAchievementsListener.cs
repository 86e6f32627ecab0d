namespace Corvane.MobileApp;

/// <summary>
/// Hands the workout's results the achievements section's claim from the start, so that their achievements step
/// opens the chest while the overlay has never been opened. The section takes the claim again each time it shows.
/// </summary>
public sealed class PostBattleAchievementsListener : Component
{
    public required AchievementsListGeneralSubSectionViewController section;

    protected override void OnEnable() => Switchboard.Instance?.RegisterAction_OnShowPostBattleAchievements(section.OnShowPostBattleAchievements);
}
