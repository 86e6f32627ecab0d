namespace Corvane.MobileApp.ServerData;

public sealed class SuitsDetailSetHolder
{
    public SuitsDetailSet? SuitDetails;
}

/// <summary>The suits, each in the field named after its short code.</summary>
public sealed class SuitsDetailSet
{
    public SuitsDetailSetItem? AC001, AC002, AC003, AC004, AC005, AC006, AC007, AC008;
    public SuitsDetailSetItem? AC009, AC010, AC011, AC012, AC013, AC014, AC015;

    public Dictionary<string, SuitsDetailSetItem> AllDetailsByUnitId() => UnitDetailSetItem.ByShortCode(
        AC001, AC002, AC003, AC004, AC005, AC006, AC007, AC008, AC009, AC010, AC011, AC012, AC013, AC014, AC015);
}

public sealed class SuitsDetailSetItem : UnitDetailSetItem
{
    public static SuitsDetailSetItem NullItem() => new();
}
