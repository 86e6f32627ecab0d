/*
 * Lists the bonus kinds that serve as the type arguments of ABonusData, one enum each for avatar,
 * champion and exercise gear. Only the avatar enum spells out its numbers; the other two count
 * from 0 by position.
 */
namespace VerrickIntegration.GearItems;

/// <summary>What an avatar bonus does. The values 1 and 2 have no name but do occur in bonus data.</summary>
public enum AvatarBonusTypes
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
    OnDeath = 18,
    /// <summary>
    /// One above the highest bonus, so it must move up when one is added. Counting from 0 up to it
    /// also meets the unnamed 1 and 2.
    /// </summary>
    MAX = 19,
}

/// <summary>
/// Append new members at the end: one inserted before CharacterDamageReflection would shift it from
/// 8 to 9.
/// </summary>
public enum CharacterBonusTypes
{
    CharacterFireDamageReduction,
    CharacterWaterDamageReduction,
    CharacterAirDamageReduction,
    CharacterAirFireDamageReduction,
    CharacterAirWaterDamageReduction,
    CharacterFireWaterDamageReduction,
    CharacterFireWaterAirDamageReduction,
    CharacterAttackIncreaseHealthDecrease,
    CharacterDamageReflection,
    CharacterOnlyTargetStructures,
    CharacterGateDamageBooster,
    CharacterCrystalDamageBooster,
    CharacterGateAndCrystalDamageBooster,
    CharacterExplodeOnDeath,
    CharacterHypnotizeOnDeath,
    CharacterFreezeOnDeath,
    CharacterBerserkOnDeath,
    CharacterTurret,
}

public enum ExerciseBonusTypes { CritDamageBoost, HeatSeekingRocket }
