namespace Corvane.MobileApp;

/// <summary>The card of a champion, a tower, a gate lane or an exercise attack.</summary>
public sealed class CardDataChampion
{
    public string shortCode = "";
    public string name = "";

    /// <summary>The second line of an exercise attack's card.</summary>
    public string subDetails = "";

    public Picture? mainSprite;
    public int level;

    /// <summary>Absent on an exercise attack, which has <see cref="directDamageDetailSetItem"/>.</summary>
    public CharacterDetails? characterDetails;

    public ExerciseProperties? directDamageDetailSetItem;
    public TowerType towerType;
    public bool isLocked;
    public LaneSide lane = LaneSide.None;

    /// <summary>All the cards that the member holds of this champion.</summary>
    public int upgradeCardCount;

    public int upgradeCardsNeededForNextUpgrade;
    public int upgradeCardsProgressForNextUpgrade;
}

public enum TowerType
{
    None,
    FlameTower,
    TeslaCoil,
}
