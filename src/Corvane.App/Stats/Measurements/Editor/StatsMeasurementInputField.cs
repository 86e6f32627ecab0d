using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The value of the entry being edited, with its unit beside it.</summary>
public sealed class StatsMeasurementInputField : Component
{
    public const int CharacterLimit = 7;
    private const string NoValue = "--";

    public required TextField inputField;
    public required Label tertiaryText;
    public Label? PlaceHolderTextBox;

    public string additionalText = "";
    public StatsMeasurementsItem.MeasurementType type = StatsMeasurementsItem.MeasurementType.None;

    /// <returns>The record's value, or -1 without a record.</returns>
    public float SetValues(StatsMeasurementsItem? item, StatsMeasurementsItem.MeasurementType measurementType)
    {
        PlaceHolderTextBox ??= inputField.Placeholder;
        type = measurementType;
        additionalText = StatsMeasurementsItem.GetMeasurementTypeUnitToString(measurementType);
        PlaceHolderTextBox?.Text = NoValue;
        if (item is null)
        {
            inputField.Text = NoValue;
            inputField.Interactable = false;
            return -1;
        }

        inputField.Interactable = true;

        // The whole value, as the lists show it: cutting off its fraction would store it cut on a save.
        inputField.Text = item._Value == 0 ? "" : item._Value.ToString("G7", CultureInfo.InvariantCulture);
        return item._Value;
    }

    /// <summary>The typed value, read with "." as its decimal point whatever the phone's language.</summary>
    public float? GetInputFieldValues() =>
        float.TryParse(inputField.Text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value) ? value : null;

    public void InputChanged(string text) => tertiaryText.Text = text + " " + additionalText;

    protected override void OnCreate()
    {
        inputField.CharacterLimit = CharacterLimit;
        inputField.Filter = (text, character) => character != '.' || !text.Contains('.', StringComparison.Ordinal);
        inputField.Changed += InputChanged;
    }
}
