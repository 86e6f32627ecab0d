namespace Corvane.MobileApp;

/// <summary>Every battle-log summary received, in the order of arrival.</summary>
public sealed class BattleLogModel
{
    public float took;
    public BattleLogInternalModel? hits;

    /// <summary>The ids of all summaries in list order, without empty ones; null without a list.</summary>
    public string[]? GetAllSessionIds() =>
        hits?.hits is { } list ? [.. list.Select(hit => hit?._id).OfType<string>().Where(id => id.Length > 0)] : null;
}

public sealed class BattleLogInternalModel
{
    public ValueRelationModel? total;
    public List<BattleLogInternalHitsModel> hits = [];
}

public sealed class BattleLogInternalHitsModel
{
    public string? _id;
    public BattleLogDetailModel? _source;
}

public sealed class ValueRelationModel
{
    public float value;
    public string? relation;
}
