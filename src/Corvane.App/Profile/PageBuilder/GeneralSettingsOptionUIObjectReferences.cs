/*
 * Carries the templates and looks from which pages and rows make their parts.
 * NewSettingsOptionsViewController hands the same instance to the page it makes, so both work with
 * one picker.
 */
namespace Corvane.MobileApp.UI;

/// <summary>The templates that a settings-style page shares with every page made from it.</summary>
public sealed record GeneralSettingsOptionUIObjectReferences
{
    public required Template genericEmptyViewController;
    public required Template<GeneralSettingsOptionHeaderController> headerTitleTemplate;
    public required Template<GeneralSettingsOptionItemController> settingsItemTemplate;
    public required Template<GeneralSettingsOptionRadioDot> radioDotTemplate;
    public required Template<GeneralSettingsOptionToggle> toggleTemplate;
    public required Template<Image> textBadgeTemplate;
    public required Template<Button> chevronIconButtonTemplate;
    public required Template<GeneralSettingsLowerBigButtonOverlayController> lowerBigButtonOverlayTemplate;
    public required Template<LoadingIndicatoriOS> loadingIndicator;
    public required Template<QuestionnaireInputField> inputField;
    public required Template<Icon> drillDownIcon;
    public required IReadOnlyList<MaterialIconKind> miscellaneousSprites;
    public required Gradient traditionalButtonSprite;
    public required MaterialIconKind checkBoxOnSprite;
    public required MaterialIconKind checkBoxOffSprite;
    public required MaterialIconKind facebookCircleIcon;
    public Template<WebpageElementController>? webPageElement;
    /// <summary>
    /// A live object, not a template. Rows get their picker separately, in OptionRow; it has to be
    /// this same one, or the page would watch a picker that its rows do not open.
    /// </summary>
    public UIPickerController? uiPickerController;

    /// <summary>An index into <see cref="miscellaneousSprites"/>.</summary>
    public enum MiscellaneousSpriteType
    {
        /// <summary>
        /// The value 0 picks the first sprite, so new members must follow the order of the list.
        /// </summary>
        GradientCircleCheckMark,
    }
}
