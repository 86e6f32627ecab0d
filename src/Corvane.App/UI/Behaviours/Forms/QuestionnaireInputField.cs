namespace Corvane.MobileApp.UI;

/// <summary>The titled entry field of every form. It shows errors but holds no rules: those are the form's.</summary>
public sealed class QuestionnaireInputField : Component
{
    private static readonly Color ErrorTint = Color.FromBytes(255, 129, 129);

    public required TextField textEntryField;
    public required Label titleLabel;
    public required Button privacyButton;
    public Button? clearEntryButton;

    /// <summary>Catches the first tap, and on a picker field every tap.</summary>
    public required Button overlayButton;

    // Marks for the owning form.
    public bool isUserNameField;
    public bool isEmailField;
    public bool isCreditCardField;
    public bool isCreditCardCCVField;

    public Action<Button>? overlayButtonWasTappedCallback;
    public Action<QuestionnaireInputField>? userEditedInputFieldCallback;
    public Action<QuestionnaireInputField>? userDidClearInputFieldCallback;

    /// <summary>Raised when the field loses the keyboard.</summary>
    public Action<QuestionnaireInputField>? userFinishedEditingInputFieldCallback;

    /// <summary>What Enter does in place of moving on to the next control.</summary>
    public Action? submitted;

    private string? titleStringPriorToError;

    public SceneObject rectTransform => Object;

    public bool isShowingError { get; set; }

    /// <summary>For the form, which shows the clear button when the field gets the focus.</summary>
    public bool shouldShowClearButton { get; set; }

    public bool isPasswordField { get; private set; }

    public bool isUIPickerField { get; private set; }

    public bool passwordIsVisible => !textEntryField.IsPassword;

    /// <summary>Null until <see cref="CreateSecondaryOutputField"/>.</summary>
    public Label? secondaryLabel { get; private set; }

    /// <summary>The form's own title, taken before the first tail is put on it.</summary>
    private string PlainTitle => titleStringPriorToError ??= titleLabel.Text;

    public void SetupForContentType(InputContentType contentType)
    {
        textEntryField.Filter = contentType.Filter();
        textEntryField.IsPassword = false;
        if (contentType == InputContentType.Password)
        {
            SetupForPasswordEntry();
        }
    }

    public void SetupForPasswordEntry()
    {
        isPasswordField = textEntryField.IsPassword = true;
        privacyButton.Object.SetActive(true);
        privacyButton.Interactable = false;
    }

    public void SetupForUIPicker()
    {
        textEntryField.Interactable = false;
        isUIPickerField = true;

        // The overlay is now the field's only control, so the Tab key must stop at it.
        overlayButton.ShowsFeedback = true;
    }

    public void SelectInputField()
    {
        if (!isUIPickerField)
        {
            overlayButton.Object.SetActive(false);
            textEntryField.BeginEditing();
        }
    }

    public void ShowError(string? errorString)
    {
        isShowingError = true;
        titleLabel.RichText = true;
        titleLabel.Text = $"{PlainTitle} - <color=red>{errorString}</color>";
        Object.Get<Image>()?.Color = ErrorTint;
    }

    public void DisableAnyError()
    {
        isShowingError = false;
        titleLabel.Text = titleStringPriorToError ?? titleLabel.Text;
        Object.Get<Image>()?.Color = Color.White;
    }

    public void ShowTitleSuffixText(string? titleSuffixText)
    {
        DisableAnyError();
        titleLabel.Text = $"{PlainTitle} - {titleSuffixText}";
    }

    public void ShowClearTextButton(Action<QuestionnaireInputField>? onDidClearCallback)
    {
        userDidClearInputFieldCallback = onDidClearCallback;
        if (clearEntryButton is null)
        {
            Log.Error("Clear button is null");
        }

        clearEntryButton?.Object.SetActive(true);
    }

    public void SwitchPrivacyMode() => textEntryField.IsPassword = !textEntryField.IsPassword;

    /// <summary>Adds a label at the place, and in the font, of the typed text.</summary>
    public void CreateSecondaryOutputField()
    {
        var display = textEntryField.Display;
        secondaryLabel = Label(display.Text, display.Style).Literal().Stretch().Require<Label>();
        secondaryLabel.Object.SetParent(display.Object.Parent);
    }

    /// <summary>The keyboard goes back to the text, so that typing and Enter carry on as before the press.</summary>
    public void UserPressedPrivacyButton()
    {
        SwitchPrivacyMode();
        SelectInputField();
    }

    public void UserPressedClearButton()
    {
        userDidClearInputFieldCallback?.Invoke(this);
        textEntryField.Text = "";
        clearEntryButton?.Object.SetActive(false);
    }

    public void UserPressedOverlayButton(Button button)
    {
        overlayButtonWasTappedCallback?.Invoke(button);
        SelectInputField();
    }

    public void UserEditedTextField()
    {
        if (isPasswordField)
        {
            privacyButton.Interactable = textEntryField.Text.Length > 0;
        }

        userEditedInputFieldCallback?.Invoke(this);
    }
}
