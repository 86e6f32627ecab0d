/*
 * Turns a button press on an icon into the matching event of the block. Champions, direct attacks
 * and towers share one icon type, so the event raised depends on which method the icon calls, not
 * on the icon itself. A main press on a card icon goes through Selected, which stores the icon's
 * scene object in the block before the subscribers run. Info and use presses, free places and
 * error messages go straight out.
 */
namespace Corvane.MobileApp;

// The icons' taps, passed on to the block's owner. A main-button tap also remembers where it was.
public sealed partial class CardPageGridSectionController
{
    /// <summary>
    /// The null-conditional call skips its argument too: with no subscriber, Selected does not run
    /// and the remembered object stays as it was.
    /// </summary>
    public void OnChampionMainButtonPressed(ChampionIconController icon) =>
        ChampionIconMainButtonSelected?.Invoke(Selected(icon, icon.Object));

    public void OnChampionInfoButtonPressed(ChampionIconController icon) => ChampionIconInfoButtonSelected?.Invoke(icon);

    public void OnChampionUseButtonPressed(ChampionIconController icon) => ChampionIconUseButtonSelected?.Invoke(icon);

    public void OnDirectAttackMainButtonPressed(ChampionIconController icon) =>
        DirectAttackIconMainButtonSelected?.Invoke(Selected(icon, icon.Object));

    public void OnDirectAttackInfoButtonPressed(ChampionIconController icon) => DirectAttackIconInfoButtonSelected?.Invoke(icon);

    public void OnDirectAttackUseButtonPressed(ChampionIconController icon) => DirectAttackIconUseButtonSelected?.Invoke(icon);

    public void OnTowerMainButtonPressed(ChampionIconController icon) => TowerIconMainButtonSelected?.Invoke(Selected(icon, icon.Object));

    public void OnTowerInfoButtonPressed(ChampionIconController icon) => TowerIconInfoButtonSelected?.Invoke(icon);

    public void OnTowerUseButtonPressed(ChampionIconController icon) => TowerIconUseButtonSelected?.Invoke(icon);

    public void OnPowerUpMainButtonPressed(EquipmentHexagonIconController icon) =>
        PowerUpIconMainButtonSelected?.Invoke(Selected(icon, icon.Object));

    public void OnPowerUpInfoButtonPressed(EquipmentHexagonIconController icon) => PowerUpIconInfoButtonSelected?.Invoke(icon);

    public void OnPowerUpUseButtonPressed(EquipmentHexagonIconController icon) => PowerUpIconUseButtonSelected?.Invoke(icon);

    public void OnSidekickMainButtonPressed(EquipmentRectangleIconController icon) =>
        SidekickIconMainButtonSelected?.Invoke(Selected(icon, icon.Object));

    public void OnSidekickInfoButtonPressed(EquipmentRectangleIconController icon) => SidekickIconInfoButtonSelected?.Invoke(icon);

    public void OnSidekickUseButtonPressed(EquipmentRectangleIconController icon) => SidekickIconUseButtonSelected?.Invoke(icon);

    /// <summary>
    /// Passes the icon on without Selected, so a tap on a free place leaves the last remembered
    /// card in place.
    /// </summary>
    public void OnEmptyIconMainButtonPressed(EmptyIconController icon) => EmptyIconMainButtonSelected?.Invoke(icon);

    public void OnErrorOccurred(string errorMessage) => ErrorOccurred?.Invoke(errorMessage);

    /// <summary>
    /// Generic so that the icon keeps its own type and can be handed to the typed event in the same
    /// expression.
    /// </summary>
    private T Selected<T>(T icon, SceneObject element)
    {
        _lastSelectedObjectRectTransform = element;
        return icon;
    }
}
