namespace Corvane.MobileApp;

/// <summary>The managers of reward tracks, quests and achievements.</summary>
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
        Service.Host(new DurationQuestsDataManager
        {
            durationQuestsDataAssets =
            [
                new(DurationQuestsDataManager.Fallback, Pictures.Get("icons/star")),
                new("DailyBattle", Pictures.Get("icons/streak")),
                new("DailyGift", Pictures.Get("icons/gift")),
                new("OpenAchievementRewards", Pictures.Get("icons/trophy")),
                new("CompleteAllOnboQuests", Pictures.Get("icons/tshirt")),
            ],
        }),
        Service.Host(new AchievementsDataManager
        {
            achievementDataAssets = AchievementIcons.Catalogue(),
            genericDailyQuestIcon = AchievementIcons.DailyQuest(),
        }),

        // The quest list and its redemptions are managers as much as parts of the quests page: the log-in waits for the
        // list, and the results, the badges and the drop-downs use both while the page is closed.
        Service.Host(new QuestsListController()),
        Service.Host(new QuestsRewardController()),
        Service.Host(new QuestXpCredits()));
}
