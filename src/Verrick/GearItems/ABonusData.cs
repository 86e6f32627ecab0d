using Newtonsoft.Json;

namespace VerrickIntegration.GearItems;

/// <summary>One bonus of a gear item. Its strength, chance and duration each come from a table [slope, base, cap].</summary>
public abstract class ABonusData<T> where T : struct, Enum
{
    private const int Slope = 0;
    private const int Base = 1;
    private const int Cap = 2;

    [JsonProperty] private readonly float[] timeFactor = new float[3];
    [JsonProperty] private readonly float[] modFactor = new float[3];
    [JsonProperty] private readonly float[] chanceFactor = new float[3];
    private float ChanceValue;

    public T bonusType { get; init; }
    public float ModValue { get; private set; }
    public float TimeValue { get; private set; }

    /// <summary>The base duration, without level, cap or boost.</summary>
    public float StaticTimeValue { get; private set; }

    /// <summary>Computes the values for the item's level and rarity. False when the item is of the wrong kind.</summary>
    public virtual bool SetupFromGearItem<TBonus>(AGearItem<TBonus> gearItem)
    {
        var boost = Require.Present(gearItem.rarityBoost)[(int)gearItem.rarity];
        ModValue = GetValFromArray(modFactor, boost, gearItem.level);
        ChanceValue = GetValFromArray(chanceFactor, boost, gearItem.level);
        TimeValue = GetValFromArray(timeFactor, boost, gearItem.level);
        StaticTimeValue = timeFactor[Base];
        return true;
    }

    /// <summary>Draws a whole percentage, 0 to 100, and succeeds when the bonus's chance reaches it.</summary>
    public bool RollChance() => ChanceValue >= Random.Shared.Next(0, 101) / 100f;

    private static float GetValFromArray(float[] table, float boost, float level)
    {
        var cap = table[Cap] == 0 ? float.MaxValue : table[Cap];
        return Math.Min(Math.Max(table[Base] + table[Slope] * level, 0), cap) * boost;
    }
}

/// <summary>A bonus of avatar gear.</summary>
public sealed class AvatarBonusData : ABonusData<AvatarBonusTypes>;

/// <summary>A bonus of exercise gear.</summary>
public sealed class ExerciseBonusData : ABonusData<ExerciseBonusTypes>;

/// <summary>A bonus of champion gear, which acts in the item's lane.</summary>
public sealed class CharacterBonusData : ABonusData<CharacterBonusTypes>
{
    public LaneSide _lane { get; private set; } = LaneSide.None;

    public override bool SetupFromGearItem<TBonus>(AGearItem<TBonus> gearItem)
    {
        base.SetupFromGearItem(gearItem);
        if (gearItem is not ChampionGearItem championGear)
        {
            return false;
        }

        _lane = championGear.lane;
        return true;
    }
}
