/*
 * Describes one team boost and applies it to a battle value through GetAdjustedValue, which looks
 * only at effectType and effectValue. Level, target and unlocked state play no part there, so
 * choosing which boosts apply is left to the caller.
 */
namespace VerrickIntegration;

/// <summary>A battle effect that a team has unlocked for its raids.</summary>
public sealed class TeamBoost
{
    public EffectCode shortCode;
    public EffectType effectType;
    /// <summary>
    /// With a current value of 100, 0.8 gives 80 for Reduction and Multiplier alike: a reduction
    /// holds the share that remains, not the share removed.
    /// </summary>
    public float effectValue;
    public bool hasSpecificTarget;
    public bool isFinalRaid;
    public string? targetShortcode;
    public string? type;
    public string? title;
    public int level;
    public int maxLevel;
    public bool unlocked;

    /// <summary>A factor scales the value; a level replaces it.</summary>
    public float GetAdjustedValue(float currentValue) => effectType switch
    {
        EffectType.Reduction or EffectType.Multiplier => effectValue * currentValue,
        EffectType.LevelDown or EffectType.LevelUp => effectValue,
        _ => currentValue,
    };

    /// <summary>
    /// VerrickJson writes the number, so the order is part of the format. An omitted type reads as
    /// 0, Reduction; an undefined 4 leaves the value unchanged.
    /// </summary>
    public enum EffectType { Reduction, Multiplier, LevelDown, LevelUp }

    /// <summary>
    /// Numbered by position from 0 to 23, so a code inserted before the end would shift the later
    /// ones in existing documents.
    /// </summary>
    public enum EffectCode
    {
        ChampionChallengerCritDamageReduction,
        ChampionChallengerDamageReduction,
        ChampionChallengerGateDamageReduction,
        ChampionCritDamageReductionElement,
        ChampionCrystalDamageIncreaseSpecific,
        ChampionDamageIncrease,
        ChampionFireDamageReduction,
        ChampionGateDamageIncreaseSpecific,
        ChampionHPIncrease,
        ChampionHPIncreaseElement,
        ExerciseChallengerCrystalDamageReduction,
        ExerciseChallengerNonCritDamageReductionElement,
        ExercisePlayerCritDamageIncrease,
        ExercisePlayerCrystalDamageIncrease,
        ExercisePlayerCrystalDamageIncreaseElement,
        ExercisePlayerDamageIncreaseSpecific,
        ExercisePlayerGateDamageIncrease,
        ExercisePlayerHystericalDamageIncreaseElement,
        ExercisePlayerSuperchargedDamageIncrease,
        MinionChallengerLevelReduction,
        MinionPlayerLevelIncrease,
        MinionPlayerSpawnTimeReduction,
        PowerupPlayerGrenadeDamageIncrease,
        SidekickPlayerFirehawkUseIncrease,
    }
}
