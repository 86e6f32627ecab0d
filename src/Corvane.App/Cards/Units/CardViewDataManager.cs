namespace Corvane.MobileApp;

/// <summary>Answers questions about any unit id.</summary>
public sealed partial class CardViewDataManager : Component
{
    // TODO: become a scene singleton.
    public static CardViewDataManager? SharedInstance => Scenes.Find<CardViewDataManager>();

    // TODO: count the levels of the unit's rarity.
    public int NumberOfCardLevelsForUnitId(string unitId) => 1;

    // TODO: read the level from the card counts.
    public int CurrentCardLevelForUnitId(string unitId) => 1;

    // TODO: look the name up in the catalogue.
    public string NameForUnitId(string? unitId) => "";
}
