namespace Corvane.MobileApp;

/// <summary>The pop-up that upgrades a gear item.</summary>
public sealed class GearItemUpgradePopup : Component
{
    // TODO: enable the button when no upgrade is pending and the member can pay.
    public void CheckToSeeIfUpgradeButtonShouldBeActive() { }
}
