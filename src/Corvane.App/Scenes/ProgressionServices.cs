namespace Corvane.MobileApp;

/// <summary>The managers of reward tracks and achievements.</summary>
public static class ProgressionServices
{
    public static SceneObject Build() => new SceneObject("Progression").AddChildren(
        Service.Host(new RewardTrackManagerV2
        {
            rewardPrefabs = RewardTokenLayout.Templates(RewardPanelsLayout.InfoPanel()),
            rewardTrackViews = RewardTrackLayout.Templates(),
        }),
        Service.Host(new RewardTrackDataManager()),
        Service.Host(new ClaimManager
        {
            ScriptableIRLRewardRepository = ScriptableIRLRewardRepository.Asset,
            IRLPanel = RewardPanelsLayout.ClaimPanel(),
            rewardInfoPanel = RewardPanelsLayout.InfoPanel(),
        }),
        Service.Host(new LeaguesDataManager()),
        Service.Host(new AchievementsDataManager
        {
            achievementDataAssets = AchievementIcons.Catalogue(),
            genericDailyQuestIcon = AchievementIcons.DailyQuest(),
        }));
}
