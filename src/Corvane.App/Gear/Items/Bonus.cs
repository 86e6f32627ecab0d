namespace Corvane.MobileApp;

/// <summary>One effect of a gear item. Each factor holds a step per level, a base value and a cap (0 for none).</summary>
public sealed class Bonus
{
    public float[] timeFactor = [];
    public float[] modFactor = [];
    public float[] chanceFactor = [];
    public BonusTypes bonusType;
}

/// <summary>What a bonus does. The values 1 and 2 have no name here but do occur in bonus data.</summary>
public enum BonusTypes
{
    MinionCriticalChance = 0,
    DDIgnite = 3,
    DDSlow = 4,
    DDHeal = 5,
    FireCrit = 6,
    WaterCrit = 7,
    AirCrit = 8,
    InvisibilityOnSpawn = 9,
    HypnosisOnSpawn = 10,
    FreezeOnSpawn = 11,
    HealOnSpawn = 12,
    BerserkOnSpawn = 13,
    FlameOnSpawn = 14,
    SlowOnSpawn = 15,
    GrenadeOnSpawn = 16,
    MinionsOnSpawn = 17,
    MAX = 18,
}
