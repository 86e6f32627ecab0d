/*
 * Turns taps and edits on a row into SettingsInteraction calls to its page. SetupAs gives the row
 * its kind and the parts for it; after that a tap enters through UserPressedButton or the input
 * field's callbacks, and Report hands it to interactionCallback. The start of an edit also moves
 * the title up if that is due, opens or closes the shared picker, and asks the owning page to
 * scroll the field into view. Owner, callback and picker are set from outside, and without a
 * callback nothing is reported.
 */
namespace Corvane.MobileApp.UI;

/// <summary>One row of a settings-style page: its kind, and what it does with taps and edits.</summary>
public sealed partial class GeneralSettingsOptionItemController : Component
{
    private const float ToggleX = 148;
    private const float LoadingTitleDrop = 30;
    private const float MinifiedTitleRise = 12;
    private const float MinifiedTitleScale = 0.85f;
    private const float MinifySeconds = 0.1f;

    public required Image backgroundImage;
    public required Image upperLine;
    public required Image lowerLine;
    public required Image underLineButton;
    public required Label mainTitle;
    public required Button mainButton;
    public GeneralSettingsOptionsViewController? generalOptionsSettingsViewOwner;
    public SettingsInteraction? interactionCallback;
    public UIPickerController? uiPickerController;

    /// <summary>Shrinks the title upward on the first tap.</summary>
    public bool autoUpperMinifyMainTitleOnTap;

    /// <summary>For a developer: logs once whose handler the row calls.</summary>
    public bool debugthis;

    private Action<UIPickerController>? setupUIPickerCallback;
    private bool hasMinifiedMainTitle;

    public SceneObject rectTransform => Object;

    /// <summary>
    /// The first read adds a group to the row if it has none.
    /// </summary>
    public CanvasGroup canvasGroup => Object.GetOrAdd<CanvasGroup>();

    public SettingsOptionType settingsType { get; private set; }

    public GeneralSettingsOptionRadioDot? radioDot { get; private set; }

    public GeneralSettingsOptionToggle? toggle { get; private set; }

    public QuestionnaireInputField? inputField { get; private set; }

    public Icon? drillDownChevronImage { get; private set; }

    /// <summary>
    /// Null until the page makes itself the owner, which AddSettingsOption does before it returns
    /// the row.
    /// </summary>
    private GeneralSettingsOptionUIObjectReferences? References => generalOptionsSettingsViewOwner?.settingsObjectReferences;

    public void SetAllInteractableUIEnabled(bool toEnable)
    {
        // SetupAs has switched off the button of these two kinds, and enabling a whole page must
        // not make them tappable.
        if (settingsType is SettingsOptionType.Text or SettingsOptionType.LoadingIndicator)
        {
            return;
        }

        // A picker field is opened through its overlay, so direct text entry stays off even while
        // the row is enabled.
        inputField?.textEntryField.Interactable = toEnable && !inputField.isUIPickerField;
        inputField?.overlayButton.Interactable = toEnable;
        mainButton.Interactable = toEnable;
        if (isSetupAsTraditionalButton)
        {
            backgroundImage.Color = toEnable ? TraditionalButtonColor : Color.Grey;
        }
    }

    public void SetupInputFieldFromTemplate(Template<QuestionnaireInputField> templateField)
    {
        inputField = templateField.Instantiate(Object);
        inputField.overlayButtonWasTappedCallback = _ => EditingDidBeginOnInputField(inputField);
        inputField.userEditedInputFieldCallback = _ => Report(SettingsOptionInteractionType.EditedInputField);
        inputField.userFinishedEditingInputFieldCallback = _ => Report(SettingsOptionInteractionType.FinishedEditingInputField);
    }

    /// <summary>
    /// A spacing of 12 gives a width of 364, so the field ends at RightEdge wherever it starts.
    /// </summary>
    public void SetInputFieldLeftSpacing(float leftSpacing, float topSpacing) =>
        Expect(inputField, "No input field is set")?.Object.Offset(leftSpacing, topSpacing).Width(RightEdge - leftSpacing);

    /// <summary>The title lies in the field like a placeholder, until a tap or a real placeholder moves it up.</summary>
    public void SetupForInputFieldTitleAutoMovePlaceholder(string? placeholderText)
    {
        autoUpperMinifyMainTitleOnTap = true;
        SetFontStyle(FontStyle.Normal);
        mainTitle.Alpha = 0.5f;
        SetInputFieldLeftSpacing(12, -8);
        if (!string.IsNullOrEmpty(placeholderText))
        {
            // A real placeholder would share its place with the title, so the title moves up now
            // and not at the first tap. This needs the flag set above.
            MinifyTitleIfDue();
            inputField?.textEntryField.Placeholder?.Text = placeholderText;
        }
    }

    /// <param name="setupUIPickerCallbackIn">Fills the picker each time before it opens.</param>
    public void SetupAsUIPickerField(Action<UIPickerController> setupUIPickerCallbackIn)
    {
        setupUIPickerCallback = setupUIPickerCallbackIn;
        Expect(inputField, "input field is null")?.SetupForUIPicker();
    }

    public void UserPressedButton(Button button)
    {
        if (button != mainButton)
        {
            return;
        }

        // An input row reports BeganEditingInputField, by way of EditingDidBeginOnInputField,
        // instead of MainButtonPressed.
        if (settingsType != SettingsOptionType.InputField)
        {
            Report(SettingsOptionInteractionType.MainButtonPressed);
        }
        else if (Expect(inputField, "input field null") is { } field)
        {
            field.SelectInputField();
            EditingDidBeginOnInputField(field);
        }

        // Changes nothing more when an edit has just begun, since that has already moved the
        // title; it matters for the other kinds of row.
        MinifyTitleIfDue();
    }

    public void UserPressedUnderLineButton() => Report(SettingsOptionInteractionType.PressedUnderlineButton);

    internal void SetupAs(SettingsOptionType type, GeneralSettingsOptionUIObjectReferences references)
    {
        settingsType = type;
        mainButton.Interactable = type is not (SettingsOptionType.Text or SettingsOptionType.LoadingIndicator);
        // Text and NormalButton consist of the title and card alone, so they have no case.
        switch (type)
        {
            case SettingsOptionType.LoadingIndicator:
                AddLoadingIndicator(references.loadingIndicator);
                CenterizeMainLabel(FontStyle.Italic, SideBuffer);
                // Centring sets the title's place itself, so the drop has to follow it or it would
                // be lost.
                ShiftMainLabel(0, -LoadingTitleDrop);
                HideCellBackground();
                break;
            case SettingsOptionType.DrillDownButton:
                drillDownChevronImage = references.drillDownIcon.Instantiate(Object);
                break;
            case SettingsOptionType.RadioDot:
                radioDot = references.radioDotTemplate.Instantiate(Object);
                break;
            case SettingsOptionType.InputField:
                SetupInputFieldFromTemplate(references.inputField);
                break;
            case SettingsOptionType.Toggle:
                toggle = references.toggleTemplate.Instantiate(Object);
                toggle.Object.Offset(ToggleX, 0);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (debugthis)
        {
            // Cleared at once, or the log would be written on each update.
            debugthis = false;
            DebugKit.Log($"Action Class:{interactionCallback?.Target}", "default");
            DebugKit.Log($"Action Method:{interactionCallback?.Method}", "default");
        }
    }

    /// <summary>Passes a part on, and logs the complaint when it is missing.</summary>
    private static T? Expect<T>(T? part, string complaint) where T : class
    {
        if (part is null)
        {
            Log.Error(complaint);
        }

        return part;
    }

    private void Report(SettingsOptionInteractionType interaction) => interactionCallback?.Invoke(this, interaction);

    /// <summary>
    /// Reached from the row's button and from the field's overlay. The page's handler runs before
    /// the owner scrolls, so rows that it adds or resizes already count in the scroll height.
    /// </summary>
    private void EditingDidBeginOnInputField(QuestionnaireInputField field)
    {
        MinifyTitleIfDue();
        if (field.isUIPickerField)
        {
            OpenPicker();
        }
        else if (uiPickerController?.IsBeingDisplayed() == true)
        {
            // Rows can share one picker, so a picker that another row opened is closed when a
            // plain text field takes over.
            uiPickerController.AnimateOut();
        }

        Report(SettingsOptionInteractionType.BeganEditingInputField);
        generalOptionsSettingsViewOwner?.FocusDidBeginOnInputField(field);
    }

    private void OpenPicker()
    {
        // A missing picker or setup callback is only logged; the caller still reports the edit and
        // has the page scroll.
        if (uiPickerController is null || setupUIPickerCallback is null)
        {
            Log.Error("UI Picker ref is null!");
            return;
        }

        setupUIPickerCallback(uiPickerController);
        uiPickerController.AnimateIn();
    }

    private void MinifyTitleIfDue()
    {
        if (autoUpperMinifyMainTitleOnTap && !hasMinifiedMainTitle)
        {
            // The target is relative to the present place: from y = 0 the title rises to 12, and a
            // second run would take it to 24. The flag limits this to one move in the row's life.
            hasMinifiedMainTitle = true;
            mainTitle.Object.TweenY(mainTitle.Object.Y + MinifiedTitleRise, MinifySeconds);
            mainTitle.Object.TweenScale(MinifiedTitleScale, MinifySeconds);
            mainTitle.TweenAlpha(1, MinifySeconds);
        }
    }
}
