namespace VerrickIntegration;

/// <summary>A lasting effect of an attack. The VR game supplies the concrete effects.</summary>
public abstract class StatusEffectNonMonoBehavior
{
    public enum StatusEffectEnum { Slow, Stun }

    public ElementType element;
    public float activeSeconds;
    public bool isPersistant;
    public UnitType[]? targetableTypes;

    public string? type { get; set; }
    public bool effectIsUserOrigin { get; set; }
    public GameEntityType originatingEntityType { get; set; }
    public int originatingEntityID { get; set; }

    public abstract void RemoveEffect();
}
