/*
 * Names the kinds of row, the events a row reports and the title styles, which SetupAs, Report and
 * SetFontStyle act on.
 */
namespace Corvane.MobileApp.UI;

public enum SettingsOptionType
{
    Text,
    NormalButton,
    DrillDownButton,
    RadioDot,
    InputField,
    LoadingIndicator,
    Toggle,
}

/// <summary>
/// The two field edits come from the input field's callbacks; the others start with a tap.
/// </summary>
public enum SettingsOptionInteractionType
{
    MainButtonPressed,
    BeganEditingInputField,
    EditedInputField,
    FinishedEditingInputField,
    PressedUnderlineButton,
}

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
}

/// <summary>A page's handler of what the member does with a row.</summary>
public delegate void SettingsInteraction(GeneralSettingsOptionItemController row, SettingsOptionInteractionType interaction);
