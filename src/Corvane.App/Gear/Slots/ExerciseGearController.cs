namespace Corvane.MobileApp;

/// <summary>The gear slots of an exercise attack.</summary>
public sealed class ExerciseGearController : Component
{
    // TODO: load every slot.
    public void RefreshGearSlots() { }
}
