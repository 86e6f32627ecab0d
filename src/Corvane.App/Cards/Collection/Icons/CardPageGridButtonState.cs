namespace Corvane.MobileApp;

/// <summary>Which of an icon's controls answer: its main button, its selection toggle, and its info and use buttons.</summary>
public enum CardPageGridButtonState
{
    MainOnInfoOnUseOn,
    MainOnInfoOnUseOff,
    MainOnInfoOffUseOn,
    MainOnInfoOffUseOff,
    MainOffToggleOn,
    MainOffToggleOff,
    MainOffInfoOffUseOff,
}
