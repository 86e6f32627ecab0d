namespace Corvane.MobileApp;

/// <summary>The managers of reward tracks and achievements.</summary>
public static class ProgressionServices
{
    public static SceneObject Build() => new SceneObject("Progression").AddChildren(
        Service.Host(new RewardTrackManagerV2()),
        Service.Host(new RewardTrackDataManager()),
        Service.Host(new LeaguesDataManager()),
        Service.Host(new AchievementsDataManager
        {
            achievementDataAssets = AchievementIcons.Catalogue(),
            genericDailyQuestIcon = AchievementIcons.DailyQuest(),
        }));
}
