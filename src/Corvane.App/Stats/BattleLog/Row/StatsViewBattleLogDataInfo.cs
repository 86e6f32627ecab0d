/*
 * Carries one battle's result, both players' figures and the workout totals from the code that
 * loads them to the row that draws them. The row keeps the record for its replay button and hands
 * it to both of its sides.
 */
namespace Corvane.MobileApp;

/// <summary>Everything that one battle-log row shows. A caller without a stats data manager fills the totals itself.</summary>
public sealed class StatsViewBattleLogDataInfo
{
    /// <summary>
    /// True makes the sides read totals from their stats manager by session index, so the total
    /// fields below may then stay zero.
    /// </summary>
    public bool canUseStatsDataManager;

    /// <summary>The record carries its own totals.</summary>
    public bool amFeedItem;

    public bool isVictory;
    public bool isADraw;
    public int playerScore;
    public int opponentScore;
    public int trophyChangeCount;

    /// <summary>UTC.</summary>
    public DateTime sessionEndDateTime;

    public float utcOffset;
    public bool isOnboarding;
    public string? playerName;
    public string? opponentName;
    public int playerTrophyCount;
    public int opponentTrophyCount;
    public int playerHeroLevel;
    public float playerHeroLevelFloat;
    public int opponentHeroLevel;
    public float opponentHeroLevelFloat;
    public int playerCrystalsDestroyed;
    public int opponentCrystalsDestroyed;
    public bool isComingFromStatView;
    /// <summary>
    /// The counts here are floats, and the row cuts their fractions off.
    /// </summary>
    public float totalSets;
    public float totalReps;
    public float unitsDeployed;
    public float enemyUnitsDeployed;
    public float totalSlices;
    public float totalCalories;
    public float totalWeight;
    public float totalWork;
    public float totalPower;
    public float aiRepCount;
    public float aiSetCount;
    public string? playerID;
    public string? videoUrl;
    public string? opponentProfilePicUrl;
    public PostBattleBattleLogView.EnumPersonalBest personalBest;
}
