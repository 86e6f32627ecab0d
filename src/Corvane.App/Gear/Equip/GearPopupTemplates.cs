namespace Corvane.MobileApp;

/// <summary>The pop-ups of equipping, swapping and upgrading, which every gear screen opens from the same templates.</summary>
public sealed class GearPopupTemplates
{
    public required Template<ChampionSelectionPopupController> championSelection { get; init; }
    public required Template<SwapGearModalController> swap { get; init; }
    public required Template<SwapGearModalController> swapSingle { get; init; }
    public required Template<GearEquipSwapChampionModalController> confirmMove { get; init; }
    public required Template<GearEquipSuccessfulModalController> equipSuccess { get; init; }
    public required Template<GearUnequipSuccessfulModalController> unequipSuccess { get; init; }

    /// <summary>Set once the upgrade pop-up's template exists, since that pop-up opens the others.</summary>
    public Template<GearItemUpgradePopup>? upgrade { get; set; }
}
