/*
 * Supplies a champion's numbers for a card level, along with facts that don't depend on level,
 * such as cost and arena. Level figures pass through UnitLevelStatsForUnitId, which reads the
 * league's statistics by card level and rarity. The unit's own factors come from its first
 * sub-unit. Damage as a float and damage per hit are multiplied out here, while final hitpoints
 * and whole-number damage per second are left to CardStatHelper, which answers through a callback.
 */
namespace Corvane.MobileApp;

// A champion's figures at each card level, and its fixed facts.
public sealed partial class CardViewDataManager
{
    /// <summary>The card level that stands for the unit's present one.</summary>
    public const int CurrentLevel = -1;

    private const int HeroLevelCount = 30;

    /// <summary>The hero chart's values. No server call supplies them so far.</summary>
    public readonly Dictionary<int, HeroMechanicalBasisValueByLevel> heroMechBasisValuesByHeroLevel = [];

    /// <summary>The placeholder while the league's statistics are missing.</summary>
    public UnitLevelStats UnitLevelStatsForUnitId(string? unitId, int cardLevel = CurrentLevel)
    {
        // Any negative level, not just CurrentLevel, means the unit's present one.
        if (cardLevel < 0)
        {
            if (characterCardCountsAndLevels is null)
            {
                Log.Error("Couldn't determine card level, characterCardCountsAndLevels is null");
            }

            // Without the card counts the figures are those of level 1.
            cardLevel = characterCardCountsAndLevels?.CardLevelForUnitId(unitId) ?? 1;
        }

        if (characterMechBasisValuesByLeagueIndex is { } league)
        {
            // The unit enters this lookup only through its rarity, so units of equal rarity and
            // level share their figures.
            return league.MechBasisStatsForCardLevelAndRarity(cardLevel, RarityForUnitId(unitId));
        }

        Log.Error("No valid characterMechBasisValuesByLeagueIndex value found");
        return UnitLevelStats.NullUnitLevelStats();
    }

    /// <summary>
    /// One set serves the whole league, so the id plays no part. The blank set stored while the
    /// request runs also counts as loaded.
    /// </summary>
    public bool AllUnitInfosByCardLevelsHaveLoadedForUnitId(string? unitId) => characterMechBasisValuesByLeagueIndex is not null;

    /// <summary>A unit's figures level by level come with the league's level stats, which this asks for when they are missing.</summary>
    public void LoadAllUnitInfosByCardLevelsForUnitId(string? unitId)
    {
        if (!AllUnitInfosByCardLevelsHaveLoadedForUnitId(unitId))
        {
            // This also asks for the other empty caches and the spare power-ups.
            LoadAnyMissingData();
        }
    }

    public int UnitRankLevelForUnitId(string? unitId) => (int)(UnitLevelStatsForUnitId(unitId).unitLevel ?? 0);

    public double CardLevelMechBasisMod(string? unitId, int cardLevel) =>
        UnitLevelStatsForUnitId(unitId, cardLevel).cardLevelMechBasisMod;

    public int HeroMechanicalBasis(string? unitId) => (int)(UnitLevelStatsForUnitId(unitId).leagueMechBasis ?? 0);

    public int HeroLevel() => (int)Hub.OverallLevelForCurrentProfile();

    /// <summary>
    /// Clearing the member's cached data empties the chart, and this turns false again.
    /// </summary>
    public bool HeroLevelMechBasisValuesHaveLoaded() => heroMechBasisValuesByHeroLevel.Count == HeroLevelCount;

    public int HeroLevelMechBasisValuesForLevel(int heroLevel) =>
        (int)(heroMechBasisValuesByHeroLevel.GetValueOrDefault(heroLevel)?.mechBase ?? 0);

    public float CharacterHitpointsModifier(string? unitId) => UnitDefinitions.FirstSubUnit(unitId)?.hpFactorOfBase ?? 0;

    public float CharacterDPSModifier(string? unitId) => UnitDefinitions.FirstSubUnit(unitId)?.dpsFactorOfBase ?? 0;

    public void FinalHitpointsForUnitIdAndLevel(string unitId, int cardLevel, Action<int> callback) =>
        CardStatHelper.Required.GetCharacterMaxHP(unitId, cardLevel, callback);

    public void FinalDamagePerSecondForUnitIdAndLevel(string unitId, int cardLevel, Action<int> callback) =>
        CardStatHelper.Required.GetDPS(unitId, cardLevel, callback);

    /// <summary>
    /// Multiplies level modifier, league basis and the unit's factor: 1.5 * 100 * 0.8 gives 120.
    /// Only the modifier follows the level passed in; the basis is read at the unit's present
    /// level. A unit without a sub-unit has factor 0 and so gets 0.
    /// </summary>
    public float FinalDamagePerSecondForUnitIdAndLevelFloat(string? unitId, int cardLevel) =>
        (float)(CardLevelMechBasisMod(unitId, cardLevel) * HeroMechanicalBasis(unitId) * CharacterDPSModifier(unitId));

    /// <summary>
    /// Damage per second divided by hits per second: 120 at 1.5 hits gives 80. The pattern keeps a
    /// missing or zero rate out of the division.
    /// </summary>
    public int FinalDamagePerHitForUnitIdAndLevel(string? unitId, int cardLevel) =>
        UnitDefinitions.FirstSubUnit(unitId)?.attackRate is > 0 and var hitsPerSecond
            ? Maths.RoundToInt(FinalDamagePerSecondForUnitIdAndLevelFloat(unitId, cardLevel) * (1 / hitsPerSecond))
            : 0;

    public int ElixerCostForUnitId(string? unitId) => UnitDefinitions.Character(unitId)?.cost ?? 0;

    public int ArenaForUnitId(string? unitId) => UnitDefinitions.Character(unitId)?.arenaTier ?? 0;

    /// <summary>
    /// A missing or negative type gives "None", and so does a text shorter than two characters,
    /// such as a bare digit.
    /// </summary>
    public string UnitTypeStringForUnitId(string? unitId) =>
        UnitDefinitions.FirstSubUnit(unitId)?.unitType is >= 0 and var type && type.ToString() is { Length: >= 2 } name
            ? name
            : "None";

    public string SlamPatternComplexityDescription(string? unitId) =>
        battleUnitsDeckManager.CardViewAssetForUnitId(unitId).SlamPatternComplexityDescription();

    public List<string> BattleUnitIdsForArenaTier(int arenaTier)
    {
        // Until the character set is available the list is empty. Units without an id are left out
        // below.
        var units = ServerDataLookup.GetFullDataByType<CharacterDetailSet>()?.units ?? [];
        return [.. units.Where(unit => unit.arenaTier == arenaTier).Select(unit => unit.unitID).OfType<string>()];
    }
}
