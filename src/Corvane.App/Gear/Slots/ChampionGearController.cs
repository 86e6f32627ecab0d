namespace Corvane.MobileApp;

/// <summary>The gear slots of a champion.</summary>
public sealed class ChampionGearController : Component
{
    // TODO: load every slot.
    public void RefreshGearSlots() { }
}
