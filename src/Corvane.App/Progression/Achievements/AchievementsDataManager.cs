namespace Corvane.MobileApp;

public sealed class AchievementsDataManager : Singleton<AchievementsDataManager>
{
    // TODO: write the achievement count to its badge.
    public void ForceAchievementPillRefresh() { }
}
