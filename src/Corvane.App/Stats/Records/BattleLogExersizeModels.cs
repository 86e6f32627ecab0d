/*
 * Gives exercise history its data shapes: a wrapper around a list of entries, a holder that ties
 * one wrapper to a member and an exercise type, and a request for a span of dates.
 */
using System.Globalization;

namespace Corvane.MobileApp;

public enum ExerciseType
{
    LatPulldown,
    ChestPress,
    StandingCableRow,
    OverheadPress,
    StiffLegDeadlift,
    CableSquat,
    BicepCurl,
    TricepPushDown,
}

/// <summary>Exercise entries in the shape of the battle-log wrapper.</summary>
public sealed class BattleLogExersizeExternalModel
{
    public int took;
    public BattleLogExersizeInternalModel? hits;
}

public sealed class BattleLogExersizeInternalModel
{
    public ValueRelationModel? total;
    public List<BattleLogExersizeModel> hits = [];
}

public sealed class BattleLogExersizeModel
{
    public string? _id;
    public InternalExersizeModel? _source;
}

public sealed class ExersizeModelHolder(string userId, ExerciseType typeOfExercise, BattleLogExersizeExternalModel baseModel)
{
    public string userId = userId;
    public ExerciseType typeOfExercise = typeOfExercise;
    public BattleLogExersizeExternalModel baseModel = baseModel;

    /// <summary>
    /// Null when the wrapper has no hits object, but an empty list when that object keeps its
    /// default, so callers have to handle both.
    /// </summary>
    public List<BattleLogExersizeModel>? internalModels => baseModel.hits?.hits;
}

/// <summary>A request for one exercise's entries between two dates.</summary>
public sealed class ExerciseModelPoster(string UserId, string ExerciseName, DateTime dateTo, DateTime dateFrom, int size)
{
    public string userId = UserId;
    public string exerciseName = ExerciseName;
    /// <summary>
    /// The "s" format writes yyyy-MM-ddTHH:mm:ss without an offset, so the caller chooses the time
    /// zone. The constructor takes dateTo before dateFrom, and swapped arguments still compile.
    /// </summary>
    public string dateFrom = dateFrom.ToString("s", CultureInfo.InvariantCulture);
    public string dateTo = dateTo.ToString("s", CultureInfo.InvariantCulture);
    public int size = size;
}
