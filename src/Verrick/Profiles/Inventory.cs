namespace VerrickIntegration;

/// <summary>The units a player owns: one list a league, by league index.</summary>
public sealed class CharacterRoster
{
    public List<CharacterRosterRecord>[]? rosterByLeague;
}

/// <summary>One owned unit, with its cards and level.</summary>
public sealed class CharacterRosterRecord
{
    public string? unitName;
    public string? unitShortCode;
    public float unitCardCount;
    public float unitLevel;

    public CharacterRosterRecord()
    {
    }

    public CharacterRosterRecord(string? unitName, string? unitShortCode, int unitCardCount, float unitLevel)
    {
        this.unitName = unitName;
        this.unitShortCode = unitShortCode;
        this.unitCardCount = unitCardCount;
        this.unitLevel = unitLevel;
    }
}

/// <summary>How many of a power-up a player owns.</summary>
public sealed class PowerUpRecord
{
    public string? puShortCode;
    public int puCount;
}

/// <summary>A player's level of one unit.</summary>
public sealed class UserCharacterDetails
{
    public string? unitID;
    public int characterLevel;
}
