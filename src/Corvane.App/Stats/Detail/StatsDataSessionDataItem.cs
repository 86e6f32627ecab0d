/*
 * Answers questions about one workout session from its JSON. Some answers are read from the JSON
 * on each call, through a path made of Session, a field name and a type suffix. The others come
 * from dictionaries, decks and a workout log that the constructor fills once. Those dictionaries
 * are keyed by exercise name while callers ask by direct attack id, so lookups pass through
 * ExerciseNameForId first. A number that is absent or unreadable comes out as 0, so a caller who
 * must tell "none" from "zero" should check DataIsValid first.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The parsed detail of one workout session. The whole parse runs in the constructor, on a worker thread; afterwards
/// the item only answers.
/// </summary>
public sealed partial class StatsDataSessionDataItem
{
    public const string kStatIdKey_RepCount = "RepCount";
    public const string kStatIdKey_SetCount = "SetCount";
    public const string kStatIdKey_SimpleVolume = "SimpleVolume";
    public const string kStatIdKey_OpponentRepCount = "OpponentRepCount";
    public const string kStatIdKey_OpponentSetCount = "OpponentSetCount";
    public const string kStatIdKey_OpponentSimpleVolume = "OpponentSimpleVolume";

    /// <summary>
    /// Initial capacity of the per-exercise dictionaries, not a limit: a seventh exercise makes
    /// them grow.
    /// </summary>
    public const int KExerciseDictionaryCount = 6;
    public const int KOrmMultiplier = 2;

    /// <summary>
    /// Ends with a dot so that a field name can follow directly. Only the first element of both
    /// nested arrays is read.
    /// </summary>
    private const string Session = "sessionSummaries[0].SessionSummaries[0].";
    /// <summary>
    /// Has no trailing dot, unlike Session, so an index or a field separator has to be added before
    /// going deeper.
    /// </summary>
    private const string Sets = "setSummaries[0].SetsGeneral";
    private const string Entities = "entitySummaries[0].EntityGeneral";

    public readonly string[] minionUnitIDs = ["AA03", "AA31", "AA32", "AA27", "AA28", "AA29"];

    /// <summary>
    /// Stays null when no start time was set; DataIsValid is then false and StartDateTime answers
    /// DateTime.MinValue.
    /// </summary>
    public DateTime? SessionStartDateTime;

    /// <summary>
    /// Kept after the constructor because the summary getters, the power-up decks and the
    /// achievements still read from it on each call.
    /// </summary>
    private readonly GeneralJSONDataHolder _sessionJsonData;
    /// <summary>
    /// Like the dictionaries below, keyed by the name that ExerciseNameForId returns, which is the
    /// enum member's text. A key in any other spelling would be unreachable by attack id, and its
    /// lookup would answer 0.
    /// </summary>
    private readonly Dictionary<string, float> _sessionOrMsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, float> _finalExerciseLevelsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, int> _repCountSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, int> _setCountSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, float> _simpleVolumeSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, float> _workSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, int> _opponentRepCountSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, int> _opponentSetCountSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, float> _opponentSimpleVolumeSumsByExerciseName = new(KExerciseDictionaryCount);
    private readonly Dictionary<string, float> _opponentWorkSumsByExerciseName = new(KExerciseDictionaryCount);
    /// <summary>
    /// Filled with one zero for each muscle group up front, so that the enum value can serve as the
    /// index and a group without volume reads 0.
    /// </summary>
    private readonly List<float> _totalUserMuscleGroupVolumesByType = [.. new float[(int)StatsDataMuscleGroupType.TotalNum]];
    /// <summary>
    /// The deck getters hand out these same list instances, not copies, so a caller that changes
    /// one changes the session item too.
    /// </summary>
    private readonly List<string?> _userDeck = [];
    private readonly List<string?> _opponentDeck = [];
    private readonly List<int> _userDeckLevels = [];
    private readonly List<int> _opponentDeckLevels = [];
    private readonly List<string> _userDirectAttacksDeck = [];
    private readonly List<string> _opponentDirectAttacksDeck = [];
    private readonly List<WorkoutLogInfo> _allWorkoutLogInfos = new(100);
    private int _userUnitsDeployed;
    private int _opponentUnitsDeployed;
    private int _crystalsDestroyedByUser;
    private int _crystalsDestroyedByOpponent;

    /// <summary>
    /// A null string is replaced by an empty JSON object, so the item can still be built and its
    /// numbers read 0. SetRestTimes has to stay behind ReadSets and ReadEntities: a log line is a
    /// set or a deployed unit, and its rest time depends on the line that follows.
    /// </summary>
    public StatsDataSessionDataItem(string? sessionIdIn, string? sessionDataString)
    {
        sessionId = sessionIdIn;
        _sessionJsonData = new GeneralJSONDataHolder(sessionDataString ?? "{}");
        ReadStartTime();
        ReadExerciseRecords();
        ReadSets();
        ReadEntities();
        SetRestTimes();
        ReadDecks();
    }

    public string? sessionId { get; }

    /// <summary>The holder has at least one root object.</summary>
    public bool DataSuccessfullyParsed => _sessionJsonData.RootArrayLength() > 0;

    /// <summary>
    /// A missing "TotalGPSecs" reads as 0, so a session without a length is invalid even when its
    /// start time is known.
    /// </summary>
    public bool DataIsValid => SessionStartDateTime.HasValue && SessionLengthInSeconds() > 0;

    /// <summary>Reads a wire number, which is written in the invariant culture; 0 when it is none.</summary>
    public static float FloatForJSONString(string? valueString) =>
        float.TryParse(valueString, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;

    /// <summary>The number rounded to the nearest integer, halves to even.</summary>
    public static int IntegerForJSONString(string? intValueString) =>
        (int)MathF.Round(FloatForJSONString(intValueString), MidpointRounding.ToEven);

    /// <summary>
    /// Compares just the first four letters, ignoring case: "Onboarding" and "ONBO2" count,
    /// "PreOnboarding" does not. A null or empty type is logged and treated as a normal session.
    /// </summary>
    public static bool SessionTypeIsOnboarding(string? sessionTypeString)
    {
        if (string.IsNullOrEmpty(sessionTypeString))
        {
            Log.Error("No session type string found");
            return false;
        }

        return sessionTypeString.ToLowerInvariant().StartsWith("onbo", StringComparison.Ordinal);
    }

    /// <summary>
    /// Spaces and case are removed before the match, so "Lat Pulldown" becomes "latpulldown" and is
    /// found. Other characters stay: "Stiff-Leg Deadlift" becomes "stiff-legdeadlift", matches
    /// nothing, is logged and gives "". A null name ends the same way.
    /// </summary>
    public static string DirectAttackIdForExerciseName(string? exerciseName)
    {
        if (exerciseName is null)
        {
            Log.Error("exercise name null");
            return "";
        }

        var name = exerciseName.Replace(" ", "", StringComparison.Ordinal).ToLowerInvariant();
        return name switch
        {
            "latpulldown" => CardData.LatPullDownShortCode,
            "chestpress" => CardData.ChestPressShortCode,
            "standingcablerow" => CardData.StandingCableRowShortCode,
            "overheadpress" => CardData.OverheadPressShortCode,
            "stifflegdeadlift" => CardData.StiffLegDeadliftShortCode,
            "cablesquat" => CardData.CableSquatShortCode,
            "triceppushdown" => CardData.FlameTowerShortCode,
            "bicepcurl" => CardData.TeslaCoilShortCode,
            _ => NoId(name),
        };

        static string NoId(string name)
        {
            Log.Error("No id found for exercise name: " + name);
            return "";
        }
    }

    /// <summary>
    /// Gives the enum member's text, which is the key of the per-exercise dictionaries, or "" when
    /// the id belongs to no exercise. Renaming an enum member therefore changes the keys that
    /// lookups use.
    /// </summary>
    public static string ExerciseNameForId(string? directAttackId) =>
        CardData.GetExerciseEnumWithShortCode(directAttackId) is var exercise && exercise == ExerciseDefinitionRSS.None
            ? ""
            : exercise.ToString();

    public string? SessionIdString() => sessionId;

    public DateTime StartDateTime() => SessionStartDateTime ?? DateTime.MinValue;

    public int SessionLengthInSeconds() => SessionSummaryIntegerValueForFieldName("TotalGPSecs");

    public string? UserName() => SessionSummaryStringValueForFieldName("Username");

    public string? OpponentName() => SessionSummaryStringValueForFieldName("ChalName");

    public int UserScore() => SessionSummaryIntegerValueForFieldName("UserScore");

    public int OpponentScore() => SessionSummaryIntegerValueForFieldName("ChalScore");

    /// <summary>
    /// The cast drops the fraction instead of rounding, so a level of 7.9 shows as 7 until 8 is
    /// really reached.
    /// </summary>
    public int UserHeroLevel() => (int)UserHeroLevelFloat();

    public int OpponentHeroLevel() => (int)OpponentHeroLevelFloat();

    public float UserHeroLevelFloat() => SessionSummaryFloatValueForFieldName("UserLevel");

    public float OpponentHeroLevelFloat() => SessionSummaryFloatValueForFieldName("ChalLevel");

    public int UserTrophiesStart() => SessionSummaryIntegerValueForFieldName("UserStartTroph");

    public int UserTrophiesEnd() => SessionSummaryIntegerValueForFieldName("UserEndTroph");

    public int OpponentTrophiesStart() => SessionSummaryIntegerValueForFieldName("ChalStartTroph");

    public int OpponentTrophiesEnd() => SessionSummaryIntegerValueForFieldName("ChalEndTroph");

    /// <summary>
    /// "UserScore" becomes "sessionSummaries[0].SessionSummaries[0].UserScore.N", where ".N" marks
    /// a number and ".S" a string. The name may itself be a path, as in
    /// "SimonSlamSummary.M.SetCount". Asking for a string field here looks under the wrong suffix
    /// and yields 0.
    /// </summary>
    public int SessionSummaryIntegerValueForFieldName(string fieldName) => IntegerForJSONString(Text(Session + fieldName + ".N"));

    public float SessionSummaryFloatValueForFieldName(string fieldName) => FloatForJSONString(Text(Session + fieldName + ".N"));

    public string? SessionSummaryStringValueForFieldName(string fieldName) => Text(Session + fieldName + ".S");

    public int UserTotalUnitsDeployed() => _userUnitsDeployed;

    public int OpponentTotalUnitsDeployed() => _opponentUnitsDeployed;

    public int CrystalsDestroyed(bool forUser) => forUser ? _crystalsDestroyedByUser : _crystalsDestroyedByOpponent;

    /// <summary>
    /// Summed anew on each call over the exercises in the dictionary; a session without sets gives
    /// 0.
    /// </summary>
    public int TotalUserReps() => _repCountSumsByExerciseName.Values.Sum();

    public int TotalUserSets() => _setCountSumsByExerciseName.Values.Sum();

    public int TotalOpponentReps() => _opponentRepCountSumsByExerciseName.Values.Sum();

    public int TotalOpponentSets() => _opponentSetCountSumsByExerciseName.Values.Sum();

    public float TotalWeightLifted() => _simpleVolumeSumsByExerciseName.Values.Sum();

    public int TotalRepsForAttackId(string directAttackId, bool forUser) =>
        ValueForDirectAttackIdOfDictionary(directAttackId, forUser ? _repCountSumsByExerciseName : _opponentRepCountSumsByExerciseName);

    public int TotalSetsForAttackId(string directAttackId, bool forUser) =>
        ValueForDirectAttackIdOfDictionary(directAttackId, forUser ? _setCountSumsByExerciseName : _opponentSetCountSumsByExerciseName);

    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4. WeightLiftedForDirectAttackId
    /// returns the same user sum unrounded, so adding up these rounded values can differ slightly
    /// from TotalWeightLifted.
    /// </summary>
    public int TotalSimpleVolumeForAttackId(string directAttackId, bool forUser) => (int)MathF.Round(
        ValueForDirectAttackIdOfDictionary(directAttackId, forUser ? _simpleVolumeSumsByExerciseName : _opponentSimpleVolumeSumsByExerciseName),
        MidpointRounding.ToEven);

    public int TotalWorkForAttackId(string directAttackId, bool forUser) => (int)MathF.Round(
        ValueForDirectAttackIdOfDictionary(directAttackId, forUser ? _workSumsByExerciseName : _opponentWorkSumsByExerciseName),
        MidpointRounding.ToEven);

    public float WeightLiftedForDirectAttackId(string directAttackId) =>
        ValueForDirectAttackIdOfDictionary(directAttackId, _simpleVolumeSumsByExerciseName);

    public float WorkForDirectAttackId(string directAttackId) => ValueForDirectAttackIdOfDictionary(directAttackId, _workSumsByExerciseName);

    public float ORMForDirectAttackId(string directAttackId) => ValueForDirectAttackIdOfDictionary(directAttackId, _sessionOrMsByExerciseName);

    public float ExerciseLevelForDirectAttackId(string directAttackId) =>
        ValueForDirectAttackIdOfDictionary(directAttackId, _finalExerciseLevelsByExerciseName);

    /// <summary>
    /// Looks at the user's direct attacks alone; an exercise that just the opponent had in the deck
    /// gives false.
    /// </summary>
    public bool ContainsDirectAttackId(string directAttackId) => _userDirectAttacksDeck.Contains(directAttackId);

    public List<string?> UserDeck() => _userDeck;

    public List<string?> OpponentDeck() => _opponentDeck;

    public List<int> UserDeckLevels() => _userDeckLevels;

    public List<int> OpponentDeckLevels() => _opponentDeckLevels;

    public List<string> UserDirectAttackDeck() => _userDirectAttacksDeck;

    public List<string> OpponentDirectAttackDeck() => _opponentDirectAttacksDeck;

    public List<string?> UserPowerUpDeck() => PowerUpDeckForUser(true);

    public List<string?> OpponentPowerUpDeck() => PowerUpDeckForUser(false);

    /// <summary>
    /// Builds a new list on each call, in the order of the JSON. The count is clamped because
    /// Enumerable.Range throws on a negative one, so such a count gives an empty deck.
    /// </summary>
    public List<string?> PowerUpDeckForUser(bool forUser)
    {
        var path = Session + (forUser ? "PUDeckSummary.M.UserPUDeck.L" : "PUDeckSummary.M.ChalPUDeck.L");
        var count = _sessionJsonData.GetCountOfListAtPath(path);
        return [.. Enumerable.Range(0, Math.Max(0, count)).Select(index => Text($"{path}[{index}].S"))];
    }

    public List<string?> UserSideKickDeck() => [CardData.FireHawkShortCode];

    public List<string?> OpponentSideKickDeck() => [CardData.FireHawkShortCode];

    /// <summary>
    /// Multiplies the number of sets by the first entry of SetMoves, which stands for the moves of
    /// each set: 3 sets with a first entry of 8 give 24. Later entries are not looked at, and
    /// either value missing gives 0.
    /// </summary>
    public int TotalSlicesCount() => (int)(SessionSummaryIntegerValueForFieldName("SimonSlamSummary.M.SetCount")
        * FloatForJSONString(Text(Session + "SimonSlamSummary.M.SetMoves.L[0].N")));

    public int TotalUserCaloriesBurned() => IntegerForJSONString(Text(Session + "EstCaloriesBurned.L[1].N"));

    public bool IsOnboardingSession() => SessionTypeIsOnboarding(SessionSummaryStringValueForFieldName("SessionType"));

    /// <summary>
    /// Parses the achievements again on each call, so keep the result if it is needed repeatedly.
    /// Missing numbers become 0 and missing texts null, so ShortCode and Name need a null check.
    /// </summary>
    public List<BattleLogAchievementItem> AchievementsEarned()
    {
        var path = Session + "AchSummary.L";
        return
        [
            .. Enumerable.Range(0, Math.Max(0, _sessionJsonData.GetCountOfListAtPath(path))).Select(index =>
            {
                var item = $"{path}[{index}].M.";
                return new BattleLogAchievementItem(
                    Text(item + "ShortCode.S"), IntegerForJSONString(Text(item + "IndexVal.N")),
                    IntegerForJSONString(Text(item + "RewardVal.N")), IntegerForJSONString(Text(item + "Index.N")),
                    Text(item + "Name.S"));
            }),
        ];
    }

    /// <summary>
    /// The key picks both the statistic and the side, and secondaryParam is the direct attack id.
    /// An unknown key is logged and gives 0.
    /// </summary>
    public int StatValueForIdKey(string fieldKey, string secondaryParam) => fieldKey switch
    {
        kStatIdKey_RepCount => TotalRepsForAttackId(secondaryParam, true),
        kStatIdKey_SetCount => TotalSetsForAttackId(secondaryParam, true),
        kStatIdKey_SimpleVolume => TotalSimpleVolumeForAttackId(secondaryParam, true),
        kStatIdKey_OpponentRepCount => TotalRepsForAttackId(secondaryParam, false),
        kStatIdKey_OpponentSetCount => TotalSetsForAttackId(secondaryParam, false),
        kStatIdKey_OpponentSimpleVolume => TotalSimpleVolumeForAttackId(secondaryParam, false),
        _ => UnknownKey(fieldKey),
    };

    /// <summary>
    /// Here the user's and the opponent's keys read the same field, so the side is decided by the
    /// models that the caller passes. An unknown key adds 0 for each model without a log entry, and
    /// an empty list gives 0.
    /// </summary>
    public int StatValueForIdKeyNew(List<InternalExersizeModel> models, string fieldKey) => models.Sum(model => fieldKey switch
    {
        kStatIdKey_RepCount or kStatIdKey_OpponentRepCount => model.repCount,
        kStatIdKey_SetCount or kStatIdKey_OpponentSetCount => model.setCount,
        kStatIdKey_SimpleVolume or kStatIdKey_OpponentSimpleVolume => model.volume,
        _ => 0,
    });

    public int NumberOfWorkoutLogItems() => _allWorkoutLogInfos.Count;

    /// <summary>
    /// A bad index is logged and answered with an empty struct. Its restTime is 0, not the -1 that
    /// marks the last line, and its unitId is null.
    /// </summary>
    public WorkoutLogInfo WorkoutLogInfoForWorkoutItemIndex(int index)
    {
        if (index >= 0 && index < _allWorkoutLogInfos.Count)
        {
            return _allWorkoutLogInfos[index];
        }

        Log.Error("Index: " + index + " out of bounds of array count: " + _allWorkoutLogInfos.Count);
        return default;
    }

    /// <summary>The group's share of the session's muscle volume, or of its busiest group; 0 for a session without any.</summary>
    public float PercentageOfVolumeForMuscleGroup(StatsDataMuscleGroupType muscleType, bool relativeToHighestNotTotal)
    {
        var volumes = _totalUserMuscleGroupVolumesByType;
        // Guards the index below; it also turns away TotalNum, which is the number of groups and
        // not a group.
        if ((int)muscleType < 0 || (int)muscleType >= volumes.Count)
        {
            return 0;
        }

        // The result is a fraction, not a number up to 100. With volumes 300, 100 and 100, the
        // first group gives 300 / 500 = 0.6 of the total, or 300 / 300 = 1 against the highest.
        // Without any volume the divisor would be 0, hence the check below.
        var whole = relativeToHighestNotTotal ? Math.Max(0, volumes.Max()) : volumes.Sum();
        return whole > 0 ? volumes[(int)muscleType] / whole : 0;
    }

    public bool IsUnitAMinion(string? unit) => minionUnitIDs.Contains(unit);

    /// <summary>
    /// An absent key counts as 0, so the first value creates the entry and later ones add to it.
    /// The dictionary passed in is changed.
    /// </summary>
    public static void AddValueToKeyOfDictionary(int valueToAdd, string dictionaryKey, Dictionary<string, int> dictionary) =>
        dictionary[dictionaryKey] = dictionary.GetValueOrDefault(dictionaryKey) + valueToAdd;

    public static void AddValueToKeyOfDictionary(float valueToAdd, string dictionaryKey, Dictionary<string, float> dictionary) =>
        dictionary[dictionaryKey] = dictionary.GetValueOrDefault(dictionaryKey) + valueToAdd;

    /// <summary>
    /// Goes from id to exercise name to value. A null dictionary, an unknown id or an exercise that
    /// was not trained gives the type's zero, so the callers need no check of their own.
    /// </summary>
    public static T ValueForDirectAttackIdOfDictionary<T>(string directAttackId, Dictionary<string, T>? dictOfValuesByExerciseName)
        where T : struct =>
        dictOfValuesByExerciseName?.GetValueOrDefault(ExerciseNameForId(directAttackId)) ?? default;

    private static int UnknownKey(string key)
    {
        Log.Error("Unknown field key: " + key);
        return 0;
    }

    /// <summary>
    /// Passes null as the fallback, which the number readers above turn into 0 and the string
    /// getters return as it is.
    /// </summary>
    private string? Text(string path) => _sessionJsonData.GetValueAtPath<string?>(path, null);

    /// <summary>One line of the workout log: a set, or a unit that was deployed.</summary>
    public struct WorkoutLogInfo
    {
        public string? unitId;

        /// <summary>Seconds from the first line.</summary>
        public float timeIntoWorkout;

        /// <summary>Seconds until the next line; -1 on the last.</summary>
        public float restTime;

        public string? statsSectionText;

        /// <summary>Seconds left on the game clock; 0 when unknown.</summary>
        public int gameClockTimeLeft;
    }
}
