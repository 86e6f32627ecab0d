namespace Corvane.MobileApp.UI;

/// <summary>The 3D icons of the achievements. An achievement without one is left out of every list.</summary>
public static class AchievementIcons
{
    private static readonly string[] ShortCodes =
    [
        "LatPulldownTotalReps", "ChestPressTotalReps", "StandingCableRowTotalReps", "OverheadPressTotalReps",
        "StiffLegDeadliftTotalReps", "CableSquatTotalReps", "BicepCurlTotalVolume", "TricepPushDownTotalReps",
        "BattlesCompleted", "BattlesWon", "CrystalsDestroyed", "CaloriesBurned", "LongestStreak",
        "ChampionsDeployed", "ChampionUpgrades",
    ];

    public static List<AchievementsDataManager.AchievementSetDataAsset> Catalogue() =>
        [.. ShortCodes.Select(code => new AchievementsDataManager.AchievementSetDataAsset(code, Icon(code)))];

    public static Template<AchievementModelIconController> DailyQuest() => Icon("DailyQuest");

    // TODO: the model and its number label.
    private static Template<AchievementModelIconController> Icon(string name) =>
        new(() => new SceneObject(name).Add(new AchievementModelIconController()));
}
