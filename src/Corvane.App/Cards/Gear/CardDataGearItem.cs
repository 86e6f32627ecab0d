namespace Corvane.MobileApp;

/// <summary>One owned copy of a gear item, with its pictures and its holder.</summary>
public sealed class CardDataGearItem
{
    /// <summary>A champion, a tower, a gate lane or an exercise attack. Null for nobody, and for the avatar.</summary>
    public string? whoHasThisEquippedShortCode;

    /// <summary>The server's record, which screens change in place.</summary>
    public required GearItem gearItem;

    public Picture? mainSprite;
    public Picture? rarityFragmentSprite;

    /// <summary>The holder's definition.</summary>
    public CharacterDetails? characterDetails;

    public GearInventoryViewType gearInventoryViewType;
    public LaneSide lane = LaneSide.None;

    /// <summary>The attacks that exercise gear may be put on.</summary>
    public string[] equippableExercises = [];

    /// <summary>The holder's slot, or -1.</summary>
    public int Slot => (int)gearItem.slotIndex;
}
