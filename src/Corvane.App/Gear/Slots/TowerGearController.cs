namespace Corvane.MobileApp;

/// <summary>A tower's gear slots.</summary>
public sealed class TowerGearController : Component
{
    // TODO: load every slot.
    public void RefreshGearSlots() { }
}
