namespace VerrickIntegration;

/// <summary>The definitions of all champions and other units.</summary>
public sealed class CharacterDetailSet : IDefinitionSet
{
    public int[]? maxRankByRarity;
    public float characterUnitLevelMaxMechBaseMultiplier;
    public int characterUnitLevelMaxRefLevel;
    public UnitLevelDetails? unitLevelDetails;
    public CharacterDetails[]? units;

    IEnumerable<IDefinition?>? IDefinitionSet.Definitions => units;

    public void SetShortCodeAndNameFields()
    {
        foreach (var unit in units ?? [])
        {
            unit?.SetShortCodeAndNameFields();
        }
    }
}

/// <summary>The levels that units reach, by league and by rarity.</summary>
public sealed class UnitLevelDetails
{
    public float[]? leagueUnitHeroLevelBase;
    public CharacterRarityDetails[]? levelDeetsByRarity;
}

/// <summary>The lowest and highest level of one rarity.</summary>
public sealed class CharacterRarityDetails
{
    public Rarity rarity;
    public int[]? minMaxLevel;
}

/// <summary>The definition of one unit.</summary>
public sealed class CharacterDetails : IDefinition
{
    public string? unitID;
    public string? characterName;
    public float slamTime;
    public int cost;
    public float costFactorToSpawn;
    public int arenaTier;
    public Rarity rarity;
    public float ragdollPowerSlope;
    public float ragdollPowerShift;
    public SubUnitDetails[]? subUnitDetails;
    public bool nonPlayerSpawned;
    public string? description;
    public string? shortCode;
    public string? name;

    (string? ShortCode, string? Name) IDefinition.Keys => (shortCode, name);

    /// <summary>Units arrive with an id and a character name; the registry knows them by short code and name.</summary>
    public void SetShortCodeAndNameFields()
    {
        if (!string.IsNullOrEmpty(unitID))
        {
            shortCode = unitID;
        }

        if (!string.IsNullOrEmpty(characterName))
        {
            name = characterName;
        }
    }
}

/// <summary>The combat values of one figure of a unit.</summary>
public sealed class SubUnitDetails
{
    public string? subCharacterName;
    public string? subCharacterDescription;
    public float costFactorOnKill;
    public float attackRange;
    public float attackAoEDistance;
    public float dpsFactorOfBase;
    public UnitType unitType;
    public UnitType[]? targetableTypes;
    public string? subUnitID;
    public float hpFactorOfBase;
    public float movementRate;
    public float attackRate;
    public float attackDelay = 0.1f;
    public ElementType element;
}
