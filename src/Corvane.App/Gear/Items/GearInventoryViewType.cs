namespace Corvane.MobileApp;

/// <summary>The kinds of gear, named for who holds it.</summary>
public enum GearInventoryViewType
{
    None,
    Champion,
    Tower,
    Avatar,
    Gate,
    Exercise,
}
