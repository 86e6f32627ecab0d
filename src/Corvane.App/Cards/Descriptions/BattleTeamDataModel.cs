/*
 * Holds the champions' document as plain public fields, with no checks and no logic of its own.
 * The figures shared between champions stand at the top and in UnitLevelDetails, while each Unit
 * carries one champion's values and nests its sub-units in subUnitDetails. In a new instance the
 * lists are empty, but the strings and unitLevelDetails are null until they are filled.
 */
namespace Corvane.MobileApp;

/// <summary>The shipped document of the champions: their levels by rarity and every champion with its sub-units.</summary>
public sealed class BattleTeamDataModel
{
    public List<int> cardCountToLevelArray = [];
    public List<double> maxModFactorByRarity = [];
    public List<int> maxRankByRarity = [];
    public List<int> characterUnitLevelMinMaxMechBaseMultiplier = [];
    public List<int> rankOneModFactorByRarity = [];
    public int characterUnitLevelMaxMechBaseMultiplier;
    /// <summary>
    /// Null until filled, unlike the lists around it, so a reader has to test it before going on to
    /// the levels.
    /// </summary>
    public UnitLevelDetails? unitLevelDetails;
    public List<Unit> units = [];
    public int characterUnitLevelMaxRefLevel;

    /// <summary>One champion, known by its short code in <see cref="unitID"/>.</summary>
    public sealed class Unit
    {
        public double slamTime;
        public int cost;
        public int dpsFactorOfBase;
        public int costFactorToSpawn;
        public int arenaTier;
        public string? characterName;
        public string? description;
        public string? unitID;
        public int rarity;
        public double ragdollPowerSlope;
        public List<SubUnitDetail> subUnitDetails = [];
        /// <summary>
        /// Nullable, so a champion without a value can be told from one with 0; the sub-unit's
        /// field of the same name is a plain double and reads 0 when unset.
        /// </summary>
        public int? costFactorOnKill;
    }

    public sealed class SubUnitDetail
    {
        public string? subUnitID;
        public string? subCharacterName;
        public double attackAoEDistance;
        public double hpFactorOfBase;
        public int attackDelay;
        public double attackRate;
        public int movementRate;
        public int unitType;
        public List<int> targetableTypes = [];
        public int element;
        public double dpsFactorOfBase;
        public double costFactorOnKill;
        public double attackRange;
        public List<string> rawValues = [];
        public string? subCharacterDescription;
    }

    public sealed class UnitLevelDetails
    {
        public List<double> leagueUnitHeroLevelBase = [];
        public List<LevelDeetsByRarity> levelDeetsByRarity = [];
    }

    public sealed class LevelDeetsByRarity
    {
        /// <summary>
        /// The entry names its own rarity, so it can be matched by this value instead of by its
        /// place in the list.
        /// </summary>
        public int rarity;
        public List<int> minMaxLevel = [];
        public List<double> minMaxMod = [];
    }
}
