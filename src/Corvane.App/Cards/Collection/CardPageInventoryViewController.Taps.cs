/*
 * Routes taps on the page's icons to info pages, the start of a swap or a deck slot. Info buttons,
 * and main taps outside swap mode, end in OpenInfo, which has the collection page show the info
 * page that the caller's lambda picks. Use buttons go to the OnUseButtonSelected overload for the
 * icon's type. The shared _isSwapping flag decides what a main tap on a champion, a power-up or a
 * free slot does.
 */
namespace Corvane.MobileApp;

// The icons' taps. Outside swap mode they open info pages or start a swap; in swap mode a deck slot takes the card.
public sealed partial class CardPageInventoryViewController
{
    public void OnChampionIconMainButtonSelected(ChampionIconController icon)
    {
        if (_isSwapping)
        {
            // Recorded before the call because SwapIcons is handed only the slot index and the
            // kind, not the icon itself.
            _selectedChampionIconController = icon;
            SwapIcons(icon.gridSlotIndex, CardPageGridSectionType.Champions);
        }
        else
        {
            OpenInfo(page => page.championInfoPageController, icon.shortCode);
        }
    }

    /// <summary>
    /// Unlike a champion's main tap, this has no swap branch: during a swap the check in OpenInfo
    /// drops the tap.
    /// </summary>
    public void OnDirectAttackIconMainButtonPressed(ChampionIconController icon) => OpenExercise(icon);

    public void OnTowerIconMainButtonPressed(ChampionIconController icon) => OpenExercise(icon);

    public void OnPowerUpIconMainButtonPressed(EquipmentHexagonIconController icon)
    {
        if (_isSwapping)
        {
            _selectedEquipmentHexagonIconController = icon;
            SwapIcons(icon.gridSlotIndex, CardPageGridSectionType.PowerUps);
        }
        else
        {
            OpenInfo(page => page.powerUpInfoPageController, icon.shortCode);
        }
    }

    public void OnSidekickIconMainButtonPressed(EquipmentRectangleIconController icon) => OpenSidekick(icon);

    public void OnChampionIconInfoButtonSelected(ChampionIconController icon) =>
        OpenInfo(page => page.championInfoPageController, icon.shortCode);

    public void OnDirectAttackIconInfoButtonPressed(ChampionIconController icon) => OpenExercise(icon);

    public void OnTowerIconInfoButtonPressed(ChampionIconController icon) => OpenExercise(icon);

    public void OnPowerUpIconInfoButtonPressed(EquipmentHexagonIconController icon) =>
        OpenInfo(page => page.powerUpInfoPageController, icon.shortCode);

    public void OnSidekickIconInfoButtonPressed(EquipmentRectangleIconController icon) => OpenSidekick(icon);

    public void OnChampionIconUseButtonSelected(ChampionIconController icon) => OnUseButtonSelected(icon);

    public void OnDirectAttackIconUseButtonPressed(ChampionIconController icon) => OnUseButtonSelected(icon);

    public void OnTowerIconUseButtonPressed(ChampionIconController icon) => OnUseButtonSelected(icon);

    public void OnPowerUpIconUseButtonPressed(EquipmentHexagonIconController icon) => OnUseButtonSelected(icon);

    public void OnSidekickIconUseButtonPressed(EquipmentRectangleIconController icon) => OnUseButtonSelected(icon);

    /// <summary>A free place of the deck takes the card in swap mode, and does nothing otherwise.</summary>
    public void OnEmptyMainButtonSelected(EmptyIconController emptyIconController)
    {
        if (!_isSwapping)
        {
            return;
        }

        // An index of -1 means that no slot was found, so the tap ends here and
        // CallServerToSetData never gets an invalid slot.
        if (emptyIconController.GetSlotIndex() == -1)
        {
            Log.Error("Slot index not found for short code for emptyIconController");
            OnBottomSwapItemContainerSelected();
            return;
        }

        // A free slot holds no card, so icons remembered from an earlier tap must not stay
        // selected when the server call starts.
        _selectedChampionIconController = null;
        _selectedEquipmentHexagonIconController = null;
        CallServerToSetData(emptyIconController.GetSlotIndex(), emptyIconController.GetCardPageGridSectionType());
    }

    private void OpenExercise(ChampionIconController icon) => OpenInfo(page => page.exerciseInfoPageController, icon.shortCode);

    private void OpenSidekick(EquipmentRectangleIconController icon) =>
        OpenInfo(page => page.sidekickInfoPageController, icon.shortCode);

    /// <summary>
    /// The page is picked by a lambda so that it is read from the collection only after both checks
    /// pass. During a swap, or without a collection page, the tap is silently ignored.
    /// </summary>
    private void OpenInfo(Func<CardPageController, Component> infoPage, string shortCode)
    {
        if (!_isSwapping && _cardPageController.OrNull() is { } collection)
        {
            collection.ShowInfoPage(infoPage(collection), shortCode);
        }
    }
}
