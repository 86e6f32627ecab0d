namespace Corvane.MobileApp;

/// <summary>One bonus line of the gear upgrade pop-up: its name and its value now and at the next level.</summary>
public sealed class BonusStatLayoutItem : Component
{
    public required Label bonusName;
    public required Label currentLevel;
    public required Label nextLevel;
    public Bonus? bonus;
    public GearItem? gearItem;
    public bool damagePerSecond;
}
