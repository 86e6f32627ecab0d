namespace Corvane.MobileApp;

/// <summary>One effect of a gear item. Each factor holds a step per level, a base value and a cap (0 for none).</summary>
public sealed class Bonus
{
    public float[] timeFactor = [];
    public float[] modFactor = [];
    public float[] chanceFactor = [];
    public BonusTypes bonusType;
}
