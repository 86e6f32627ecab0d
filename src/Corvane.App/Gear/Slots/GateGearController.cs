namespace Corvane.MobileApp;

/// <summary>The gate's gear slots.</summary>
public sealed class GateGearController : Component
{
    // TODO: load every slot.
    public void RefreshGearSlots() { }
}
