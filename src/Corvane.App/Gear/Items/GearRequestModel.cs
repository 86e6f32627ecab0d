namespace Corvane.MobileApp;

/// <summary>The "params" of every "GearCalls" event. All members are sent, in this order, whether set or not.</summary>
public sealed class GearRequestModel
{
    /// <summary>The item to buy; store purchases only.</summary>
    public string? shortCode;

    /// <summary>The <see cref="GearCategory"/> name for avatar gear, "Standard" for the other kinds.</summary>
    public string? subType;

    public string? gearID;

    /// <summary>"ChampionGear", "TowerGear", "AvatarGear", "GateGear" or "ExerciseGear".</summary>
    public string? itemType;

    public bool isEquipping;

    /// <summary>The target slot, in the server's numbering for the gate; -1 to unequip.</summary>
    public float slotIndex;

    public Rarity rarity;

    /// <summary>The holder's short code; not set for avatar gear.</summary>
    public string? championShortcode;

    public LaneSide lane;
}
