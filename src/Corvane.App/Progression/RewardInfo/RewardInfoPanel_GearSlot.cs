namespace Corvane.MobileApp;

/// <summary>The info panel of a gear slot, which also names the slot's kind.</summary>
public sealed class RewardInfoPanel_GearSlot : RewardInfoPanel
{
    public required Label textIconTitle;

    public void SetIconTitle(string iconTitle) => textIconTitle.Text = $"{iconTitle} Slot".ToUpperInvariant();
}
