namespace VerrickIntegration.GearItems;

/// <summary>A piece of gear whose bonuses, of type <typeparamref name="T"/>, grow with its level and rarity.</summary>
public abstract class AGearItem<T>
{
    public string? shortCode;
    public float level;
    public Rarity rarity;

    /// <summary>The factor on every bonus value, indexed by rarity.</summary>
    public float[]? rarityBoost;
    public List<T>? bonuses = [];
    public bool locked;

    public bool empty => bonuses is null or [];

    /// <summary>Computes the values of every bonus for this item.</summary>
    internal abstract void SetupBonuses();
}

/// <summary>Gear worn by the avatar.</summary>
public sealed class AvatarGearItem : AGearItem<AvatarBonusData>
{
    internal override void SetupBonuses() => bonuses?.ForEach(bonus => bonus.SetupFromGearItem(this));
}

/// <summary>Gear carried by a champion.</summary>
public sealed class ChampionGearItem : AGearItem<CharacterBonusData>
{
    public LaneSide lane = LaneSide.None;

    internal override void SetupBonuses() => bonuses?.ForEach(bonus => bonus.SetupFromGearItem(this));
}

/// <summary>Gear that strengthens an exercise's attack.</summary>
public sealed class ExerciseGearItem : AGearItem<ExerciseBonusData>
{
    internal override void SetupBonuses() => bonuses?.ForEach(bonus => bonus.SetupFromGearItem(this));
}
