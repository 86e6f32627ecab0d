/*
 * Turns a button state into four flags for an icon's controls, so that the shared buttons and the
 * selection toggle follow one table.
 */
namespace Corvane.MobileApp;

/// <summary>What each <see cref="CardPageGridButtonState"/> shows, as every icon applies it.</summary>
public readonly record struct ButtonStateLook(bool MainInteractable, bool ToggleShown, bool InfoShown, bool UseShown)
{
    /// <summary>
    /// MainOffToggleOff and MainOffInfoOffUseOff give the same look, all four flags false. A value
    /// outside the enum gives null, which ShowButtons logs without touching the buttons.
    /// </summary>
    public static ButtonStateLook? Of(CardPageGridButtonState state) => state switch
    {
        CardPageGridButtonState.MainOnInfoOnUseOn => new(true, false, true, true),
        CardPageGridButtonState.MainOnInfoOnUseOff => new(true, false, true, false),
        CardPageGridButtonState.MainOnInfoOffUseOn => new(true, false, false, true),
        CardPageGridButtonState.MainOnInfoOffUseOff => new(true, false, false, false),
        CardPageGridButtonState.MainOffToggleOn => new(false, true, false, false),
        CardPageGridButtonState.MainOffToggleOff => new(false, false, false, false),
        CardPageGridButtonState.MainOffInfoOffUseOff => new(false, false, false, false),
        _ => null,
    };
}
