namespace Corvane.MobileApp;

/// <summary>A gear slot that a track opens. It is the member's once earned.</summary>
public sealed class GearSlotRewardTrackItem : RewardTrackItem
{
    public required Label textGearSlot_SlotTitle;
    public required Label textGearSlot_IconTitle;

    public void SetSlotTitle(string slotTitle) => textGearSlot_SlotTitle.Text = $"{slotTitle} Gear Slot".ToUpperInvariant();

    public void SetIconTitle(string iconTitle) => textGearSlot_IconTitle.Text = $"{iconTitle} Slot";
}
