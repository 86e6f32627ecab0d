namespace Corvane.MobileApp;

/// <summary>
/// Hands the workout results' achievements step to the achievements tab even while the overlay has never been opened:
/// the tab itself takes the step over whenever it is enabled.
/// </summary>
public sealed class PostBattleAchievementsListener : Component
{
    public required AchievementsListGeneralSubSectionViewController section;

    protected override void OnStart() => Switchboard.Required.RegisterAction_OnShowPostBattleAchievements(section.OnShowPostBattleAchievements);
}
