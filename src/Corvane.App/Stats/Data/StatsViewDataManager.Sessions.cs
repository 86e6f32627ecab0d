/*
 * Turns the loaded collection into single values for the stats screens; it starts no load and
 * changes no state. Summary finds a session by index once LoadNewData has brought its page, while
 * the methods built on Detail or Compared ignore their index and answer from what
 * RetrieveSessionDataForSessionId parsed. A caller therefore has to open a session before it asks
 * for decks, achievements or the workout log. Where data is absent, a method gives a fallback such
 * as 0, -1, null or an empty list.
 */
using System.Globalization;

namespace Corvane.MobileApp;

// Answers about one session by its index in display order: from its summary, or from the detail parsed last.
public sealed partial class StatsViewDataManager
{
    private const string TrophyMatched = "TrophyMatched";

    /// <summary>
    /// A finished parse replaces this item, a comparison session's included, and one that broke
    /// leaves null, so the load that ended last decides the answers.
    /// </summary>
    private StatsDataSessionDataItem? Detail => currentDataCollection?.IndividualSessionItem;

    public string? SessionIdForSessionIndex(int index) => Summary(index)?.SessionID;

    public BattleLogDetailModel? GetBattleLogDetailModel(int index) => Summary(index);

    /// <summary>
    /// Only an exact, case-sensitive match gives false; a null type or an index without a summary
    /// answers true.
    /// </summary>
    public bool SessionIsOnboardingForSessionIndex(int index) => Summary(index)?.SessionType != TrophyMatched;

    public string? PlayerNameForSessionIndex(int index) => Summary(index)?.Username;

    public string? OpponentNameForSessionIndex(int index) => Summary(index)?.ChalName;

    public int PlayerScoreForSessionIndex(int index) => Summary(index)?.UserScore ?? 0;

    public int OpponentScoreForSessionIndex(int index) => Summary(index)?.ChalScore ?? 0;

    /// <summary>A draw counts as a victory too.</summary>
    public bool WasVictoryForSessionIndex(int index) => PlayerScoreForSessionIndex(index) >= OpponentScoreForSessionIndex(index);

    /// <summary>
    /// Without a summary both scores fall back to 0, so a missing session reads as a draw, and as a
    /// victory too.
    /// </summary>
    public bool WasADrawForSessionIndex(int index) => PlayerScoreForSessionIndex(index) == OpponentScoreForSessionIndex(index);

    /// <summary>The start, read as UTC, plus the length of a match.</summary>
    public DateTime EndDateTimeForSessionIndex(int index) =>
        DateTime.TryParse(
            Summary(index)?.StartTime, CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var start)
            ? start.AddMinutes(LengthOfMatchPerMinutes)
            : DateTime.MinValue;

    /// <summary>
    /// Signed: going from 1200 to 1175 gives -25. A 0 can mean no change or no summary.
    /// </summary>
    public int TrophyCountChangeForSessionIndex(int index) => Summary(index) is { } s ? s.UserEndTroph - s.UserStartTroph : 0;

    /// <summary>
    /// Read from the display count, a different field from the end count used for the change above,
    /// so the two need not add up.
    /// </summary>
    public int TotalPlayerTrophyCountForSessionIndex(int index) => Summary(index)?.UserEndDisplayTroph ?? 0;

    public int TotalOpponentTrophyCountForSessionIndex(int index) => Summary(index)?.ChalEndTroph ?? 0;

    /// <summary>
    /// The cast drops the fraction: a level of 7.8 gives 7 here and 7.8 from the float method
    /// below.
    /// </summary>
    public int PlayerHeroLevelForSessionIndex(int index) => (int)(Summary(index)?.UserLevel ?? 0);

    public float PlayerHeroLevelFloatForSessionIndex(int index) => (float)(Summary(index)?.UserLevel ?? 0);

    public int OpponentHeroLevelForSessionIndex(int index) => (int)(Summary(index)?.ChalLevel ?? 0);

    public float OpponentHeroLevelFloatForSessionIndex(int index) => (float)(Summary(index)?.ChalLevel ?? 0);

    public int CrystalsDestroyedForSessionIndexForUser(int index, bool forUser)
    {
        if (Summary(index) is not { } summary)
        {
            Log.Error("Crystals Destroyed for session was unable to be correctly returned. no session at " + index + " \n ");
            return 0;
        }

        return forUser ? (int)summary.UserDestroyedCrystals : summary.AIDestroyedCrystals;
    }

    public int TotalUserRepsForSessionIndex(int index) => Summary(index)?.RepCount ?? 0;

    public int TotalOpponentRepsForSessionIndex(int index) => Summary(index)?.AIRepCount ?? 0;

    public int TotalUserSetsForSessionIndex(int index) => Summary(index)?.SetCount ?? 0;

    public int TotalOpponentSetsForSessionIndex(int index) => Summary(index)?.AISetCount ?? 0;

    /// <summary>The member's own count, or, from a summary that has only one, that one for both sides.</summary>
    public int TotalUserUnitsDeployedForSessionIndex(int index) =>
        Summary(index) is { } summary ? summary.UserChampionsDeployed ?? summary.AIChampionsDeployed : 0;

    public int TotalOpponentUnitsDeployedForSessionIndex(int index) => Summary(index)?.AIChampionsDeployed ?? 0;

    /// <summary>
    /// The holder is asked only when the summary gives no volume. It keeps the item parsed last,
    /// whatever the index, so this fallback describes the open session.
    /// </summary>
    public float TotalWeightLiftedForSessionIndex(int index) =>
        Summary(index)?.TotalVolume ?? currentDataCollection?.sessionItemHolder?.oldSessionItem?.TotalWeightLifted() ?? 0;

    /// <summary>
    /// Here and in the two methods below, -1 marks a missing value and keeps it apart from a
    /// measured 0.
    /// </summary>
    public float TotalVolumeForSessionIndex(int index) => Summary(index)?.TotalVolume ?? -1;

    public float TotalPowerLiftedForSessionIndex(int index) => Summary(index)?.TotalPower ?? -1;

    public float TotalWorkLiftedForSessionIndex(int index) => Summary(index)?.TotalWork ?? -1;

    public int TotalSlicesCountForSessionIndex(int index) => Summary(index)?.SliceCount ?? 0;

    public float TotalCaloriesBurnedForSessionIndex(int index) => Summary(index)?.Calories ?? 0;

    public string? VideoUrlForSessionIndex(int index) => Summary(index)?.videoPageUrl;

    public string? OpponentProfilePicUrlForSessionIndex(int index) => Summary(index)?.profilePicUrl;

    public bool SessionAtIndexContainsDirectAttackId(int index, string directAttackId) =>
        Detail?.ContainsDirectAttackId(directAttackId) ?? false;

    /// <param name="amFirst">The opened session's value; otherwise the comparison session's, when one was loaded.</param>
    public float ORMValueForSessionAtIndex(int index, string directAttackTypeId, bool amFirst) =>
        Compared(amFirst)?.ORMForDirectAttackId(directAttackTypeId) ?? 0;

    public float ExerciseLevelForDirectAttackForSessionIndex(string directAttackId, int index, bool amFirst) =>
        Compared(amFirst)?.ExerciseLevelForDirectAttackId(directAttackId) ?? 0;

    public float WeightLiftedForDirectAttackIdForSessionIndex(string directAttackId, int index) =>
        Detail?.WeightLiftedForDirectAttackId(directAttackId) ?? 0;

    public float WorkForDirectAttackIdForSessionIndex(string directAttackId, int index) =>
        Detail?.WorkForDirectAttackId(directAttackId) ?? 0;

    /// <summary>
    /// Here and in the deck methods below, a missing detail gives an empty list, so callers can
    /// loop without a null check but cannot tell it from an empty result.
    /// </summary>
    public List<BattleLogAchievementItem> AchievementsEarnedForSessionIndex(int index) => Detail?.AchievementsEarned() ?? [];

    public List<string?> PlayerCharacterDeckForSessionIndex(int index) => Detail?.UserDeck() ?? [];

    public List<string?> OpponentCharacterDeckForSessionIndex(int index) => Detail?.OpponentDeck() ?? [];

    public List<int> PlayerCharacterDeckLevelsForSessionIndex(int index) => Detail?.UserDeckLevels() ?? [];

    public List<int> OpponentCharacterDeckLevelsForSessionIndex(int index) => Detail?.OpponentDeckLevels() ?? [];

    public List<string> PlayerDirectDamageDeckForSessionIndex(int index) => Detail?.UserDirectAttackDeck() ?? [];

    public List<string> OpponentDirectDamageDeckForSessionIndex(int index) => Detail?.OpponentDirectAttackDeck() ?? [];

    public List<string?> PlayerPowerUpDeckForSessionIndex(int index) => Detail?.UserPowerUpDeck() ?? [];

    public List<string?> OpponentPowerUpDeckForSessionIndex(int index) => Detail?.OpponentPowerUpDeck() ?? [];

    public List<string?> PlayerSideKickDeckForSessionIndex(int index) => Detail?.UserSideKickDeck() ?? [];

    public List<string?> OpponentSideKickDeckForSessionIndex(int index) => Detail?.OpponentSideKickDeck() ?? [];

    public int NumberOfWorkoutLogItemsForSessionIndex(int sessionIndex) => Detail?.NumberOfWorkoutLogItems() ?? 0;

    /// <summary>
    /// The item index belongs to the same detail as the count above; once another parse has ended,
    /// take the count again.
    /// </summary>
    public StatsDataSessionDataItem.WorkoutLogInfo WorkoutLogInfoForItemIndexForSessionIndex(int itemIndex, int sessionIndex) =>
        Detail?.WorkoutLogInfoForWorkoutItemIndex(itemIndex) ?? default;

    public float PercentageOfWorkoutUsedOnMuscleGroupForSessionIndex(
        MuscleDiagramGroupType muscleType, int sessionIndex, bool relativeToHighestNotTotal) =>
        Detail?.PercentageOfVolumeForMuscleGroup(StatsDataMuscleGroupForDiagramMuscleGroup(muscleType), relativeToHighestNotTotal) ?? 0;

    public float PercentageOfTotalVolumeForStatsMuscleGroup(StatsDataMuscleGroupType statsMuscleType, int sessionIndex) =>
        Detail?.PercentageOfVolumeForMuscleGroup(statsMuscleType, false) ?? 0;

    /// <summary>
    /// Null without a collection, or when the index is outside 0 to count - 1, which is also
    /// logged. An index holds only until the next page arrives: the newest of 10 sessions sits at
    /// 9, and moves to 39 when a load-more brings 30 older ones.
    /// </summary>
    private BattleLogDetailModel? Summary(int index) => currentDataCollection?.SessionItemAtIndex(index);

    /// <summary>
    /// While no comparison session is loaded, both values of amFirst give the same item, so equal
    /// figures do not prove that two sessions were compared.
    /// </summary>
    private StatsDataSessionDataItem? Compared(bool amFirst) =>
        amFirst ? Detail : currentDataCollection?.secondarySessionItem ?? Detail;
}
