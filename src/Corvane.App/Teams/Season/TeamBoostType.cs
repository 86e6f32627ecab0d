/*
 * Names team boosts by what they act on and for whom, by their effect, and by the two joined.
 * TeamBoostDataModel parses the server's text into these enumerations by member name, and finds
 * the combined member by parsing the type text with the effect text appended. A combined name must
 * therefore stay the exact joining of the other two.
 */
namespace Corvane.MobileApp;

/// <summary>What a boost acts on, and on whose side.</summary>
public enum TeamBoostType
{
    ExercisePlayer, ExerciseChallenger,
    ChampionPlayer, ChampionChallenger,
    MinionPlayer, MinionChallenger,
    PowerupPlayer, PowerupChallenger,
    SidekickPlayer, SidekickChallenger,
}

public enum TeamBoostEffectType { Reduction, Multiplier, LevelUp, LevelDown }

/// <summary>Each boost type with each effect. The effects do not follow the order of <see cref="TeamBoostEffectType"/>.</summary>
public enum TeamBoostCombinedType
{
    /// <summary>
    /// Go by name, not by arithmetic on the numbers: ExercisePlayer and Reduction are both 0, yet
    /// ExercisePlayerReduction is 1.
    /// </summary>
    ExercisePlayerMultiplier, ExercisePlayerReduction, ExercisePlayerLevelUp, ExercisePlayerLevelDown,
    ExerciseChallengerMultiplier, ExerciseChallengerReduction, ExerciseChallengerLevelUp, ExerciseChallengerLevelDown,
    ChampionPlayerMultiplier, ChampionPlayerReduction, ChampionPlayerLevelUp, ChampionPlayerLevelDown,
    ChampionChallengerMultiplier, ChampionChallengerReduction, ChampionChallengerLevelUp, ChampionChallengerLevelDown,
    MinionPlayerMultiplier, MinionPlayerReduction, MinionPlayerLevelUp, MinionPlayerLevelDown,
    MinionChallengerMultiplier, MinionChallengerReduction, MinionChallengerLevelUp, MinionChallengerLevelDown,
    PowerupPlayerMultiplier, PowerupPlayerReduction, PowerupPlayerLevelUp, PowerupPlayerLevelDown,
    PowerupChallengerMultiplier, PowerupChallengerReduction, PowerupChallengerLevelUp, PowerupChallengerLevelDown,
    SidekickPlayerMultiplier, SidekickPlayerReduction, SidekickPlayerLevelUp, SidekickPlayerLevelDown,
    SidekickChallengerMultiplier, SidekickChallengerReduction, SidekickChallengerLevelUp, SidekickChallengerLevelDown,
}
