namespace Corvane.MobileApp;

/// <summary>Which of its buttons a gear card offers.</summary>
public enum GearIconButtonState
{
    MainOnInfoOnEquipOnUnequipOff = 0,
    MainOnInfoOnEquipOffUnequipOn = 1,
    MainOnInfoOffEquipOnUnequipOff = 2,
    MainOnInfoOffEquipOffUnequipOn = 3,
    MainOffToggleOn = 4,
    MainOffToggleOff = 5,
    MainOffInfoOffEquipOffUnequipOff = 6,
    MainOnInfoOnEquipOffUnequipOff = 7,
}
