namespace VerrickIntegration;

public enum HealthModType { Damage, Regeneration }

public enum BonusAttributeAffectValueType { Additive, Subtractive, Multiplicative }

/// <summary>The bonuses that the player and the computer opponent have equipped.</summary>
public sealed class UserBonusDetails
{
    public UserBonusRecord? userEquipped;
    public UserBonusRecord? aiEquipped;
}

/// <summary>A named set of battle modifiers.</summary>
public sealed class UserBonusRecord
{
    public string? bonusName;
    public int arena;
    public UserBonusAttribute[]? bonusAttributes;

    public UserBonusRecord()
    {
    }

    public UserBonusRecord(string bonusName, int arena, UserBonusAttribute[] bonusAttributes)
    {
        this.bonusName = bonusName;
        this.arena = arena;
        this.bonusAttributes = bonusAttributes;
    }
}

/// <summary>One modifier of damage or regeneration.</summary>
public sealed class UserBonusAttribute
{
    public HealthModType healthModType;
    public GameEntityType gameEntityType;
    public BonusAttributeAffectValueType affectValueType;
    public float modValue;
}
