using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One field of the profile: its value, and an editor that is typed into or filled from the wheel picker. A save
/// that the server refuses puts the old value back and says so.
/// </summary>
public sealed partial class ManageableItem : Component
{
    public const float DisabledAlpha = 0.5f;

    public required SceneObject manageButton;
    public required Button saveButton;
    public required CanvasGroup saveButtonCG;
    public required SceneObject saveErrorPromptButton;
    public required SceneObject cancelButton;
    public required SceneObject emptySpace;
    public required SceneObject inputFieldObject;
    public required Label titleLabel;
    public required Label textLabel;
    public required TextField inputField;
    public FieldType fieldType;
    public FieldValidationType fieldValidationType;
    public FieldInputType fieldInputType;

    public ProfileSettingsView? profileSettingsView;

    private string _saved = "";

    public enum FieldType { email, gender, height, weight }

    public enum FieldValidationType { none, email }

    public enum FieldInputType { textInput, dropDownInput }

    /// <summary>What the prompt under an e-mail that cannot be saved says.</summary>
    public const string InvalidEmailText = "Enter a whole e-mail address, such as name@example.com.";

    public bool IsEditing => inputFieldObject.IsActive;

    public string ShownValue => textLabel.Text;

    /// <summary>The spaces around an address, as a paste leaves them, are not part of it.</summary>
    public static bool IsValidEmail(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return false;
        }

        return EmailAddress.IsWellFormed(text.Trim());
    }

    /// <summary>The picker's form, such as 5' 11": 71 inches.</summary>
    public static int ConvertHeightStringToInt(string text)
    {
        var parts = text.Replace(" ", "").Replace("\"", "").Split('\'');
        int feet = int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var read) ? read : 0;
        var inchDigits = parts.Length > 1 ? new string(parts[1].Where(char.IsAsciiDigit).ToArray()) : "";
        int inches = int.TryParse(inchDigits, NumberStyles.Integer, CultureInfo.InvariantCulture, out var more) ? more : 0;
        return (feet * 12) + inches;
    }

    /// <summary>The weight in whole pounds, rounded: "141.5 lbs" reads 142, never 1415.</summary>
    public static int ConvertWeightStringToInt(string text)
    {
        var digits = new string(text.Replace("lbs", "").Trim().TakeWhile(c => char.IsAsciiDigit(c) || c == '.').ToArray());
        return float.TryParse(digits, NumberStyles.Float, CultureInfo.InvariantCulture, out var pounds)
            ? (int)MathF.Round(pounds, MidpointRounding.AwayFromZero)
            : 0;
    }

    /// <summary>"female" for any answer with an f in it, else "male".</summary>
    public static string GenderOf(string text) => text.Trim().ToLowerInvariant().Contains('f', StringComparison.Ordinal) ? "female" : "male";

    public void PopulateTitle(string title) => titleLabel.Text = title;

    /// <summary>The value as the server has it.</summary>
    public void PopulateText(string text) => textLabel.Text = _saved = text;

    public void PopulateInputFieldText(string text)
    {
        inputField.Text = text;
        OnTextValueChanged(text);
    }

    public void Refresh() => Object.RebuildLayout();

    public void OnClickEdit()
    {
        profileSettingsView?.CloseAllEditing();
        inputField.Text = textLabel.Text;
        ShowEditor(true);
        OnTextValueChanged(inputField.Text);
        if (fieldInputType == FieldInputType.textInput)
        {
            StartRoutine(FocusNextFrame());
        }
        else
        {
            profileSettingsView?.OpenPickerFor(this);
        }
    }

    public void OnTextValueChanged(string text)
    {
        if (fieldValidationType != FieldValidationType.email)
        {
            return;
        }

        bool valid = IsValidEmail(text);
        saveButton.Interactable = valid;
        saveButtonCG.Alpha = valid ? 1 : DisabledAlpha;
        saveErrorPromptButton.SetActive(!valid);
    }

    public void SaveEditing()
    {
        if (fieldValidationType == FieldValidationType.email && !IsValidEmail(inputField.Text))
        {
            // The prompt says why; the typing stays, with the caret in it.
            saveErrorPromptButton.SetActive(true);
            inputField.BeginEditing();
            return;
        }

        string old = _saved;
        string shown = inputField.Text.Replace("\u200B", "", StringComparison.Ordinal);
        if (fieldValidationType == FieldValidationType.email)
        {
            shown = shown.Trim();
        }

        if (shown == old || (fieldType == FieldType.weight && ConvertWeightStringToInt(shown) == ConvertWeightStringToInt(old)))
        {
            // Nothing was changed: the wheel opens a weight with a fraction on its nearest whole pounds, and that
            // weight would otherwise be written back rounded. A weight whose record the server turned down sends that again.
            if (fieldType == FieldType.weight)
            {
                profileSettingsView?.SaveOwedWeightRecord(ConvertWeightStringToInt(shown));
            }

            CloseEditing();
            return;
        }

        textLabel.Text = shown;
        Action<WriteOutcome> saved = outcome =>
        {
            Toast.Withdraw(AnswerLostText(fieldType));
            switch (outcome)
            {
                case WriteOutcome.Done:
                    _saved = shown;
                    break;
                case WriteOutcome.NotDone:
                    Refused(old, null);
                    break;
                default:
                    // Neither the answer nor the profile could be read: the row keeps what was sent, unsaved, until
                    // a read of the profile lands and shows what the server holds.
                    Toast.Keep(MaterialIconKind.CloudOffOutline, AnswerLostText(fieldType));
                    break;
            }
        };
        Action<string?> refused = reason => Refused(old, reason);
        switch (fieldType)
        {
            case FieldType.email:
                profileSettingsView?.SaveEmail(shown, saved, refused);
                break;
            case FieldType.gender:
                profileSettingsView?.SaveGender(GenderOf(shown), saved, refused);
                break;
            case FieldType.height:
                profileSettingsView?.SaveHeight(ConvertHeightStringToInt(shown), saved, refused);
                break;
            case FieldType.weight:
                profileSettingsView?.SaveWeight(ConvertWeightStringToInt(shown), saved, refused);
                break;
        }

        CloseEditing();
    }

    public void CloseEditing()
    {
        ShowEditor(false);
        Refresh();
    }

    public void CancelEditing() => CloseEditing();

    protected override void OnStart()
    {
        inputField.Interactable = fieldInputType == FieldInputType.textInput;
        inputField.Changed += OnTextValueChanged;
        ShowEditor(false);
        Refresh();
    }

    /// <summary>What a field says when neither its save's answer nor the profile read after it came.</summary>
    public static string AnswerLostText(FieldType field) => WriteWords.AnswerLost(field + " change");

    /// <summary>
    /// The row goes back to what it held: the server turned the value down, and is quoted, or the profile read back
    /// after a lost answer does not hold it.
    /// </summary>
    private void Refused(string old, string? reason)
    {
        if (Object.IsAlive())
        {
            textLabel.Text = old;
        }

        Toast.Keep(MaterialIconKind.AlertCircleOutline, reason is null
            ? $"Your {fieldType} was not saved. It shows what your profile holds."
            : $"Your {fieldType} was not saved. {reason}");
    }

    private void ShowEditor(bool editing)
    {
        inputFieldObject.SetActive(editing);
        saveButton.Object.SetActive(editing);
        cancelButton.SetActive(editing);
        textLabel.Object.SetActive(!editing);
        manageButton.SetActive(!editing);
        emptySpace.SetActive(!editing);
        if (!editing)
        {
            saveErrorPromptButton.SetActive(false);
        }
    }

    private IEnumerator<Wait> FocusNextFrame()
    {
        yield return Wait.NextFrame;
        inputField.BeginEditing();
        inputField.Select(inputField.Text.Length, inputField.Text.Length);
    }
}
