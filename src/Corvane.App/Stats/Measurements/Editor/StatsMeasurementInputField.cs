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
        inputField.Interactable = true;
        if (item is null)
        {
            inputField.Text = "";
            return -1;
        }

        // The whole value, as the lists show it: cutting off its fraction would store it cut on a save.
        inputField.Text = item._Value == 0 ? "" : item._Value.ToString("G7", CultureInfo.InvariantCulture);
        return item._Value;
    }

    public const string NotANumber = "Not a number: type digits with at most one point, such as 150.5.";
    public const string NotAboveZero = "A measurement is a number above 0.";
    public const string Nothing = "Type a value first.";

    /// <summary>
    /// The most that any body measures of a kind: past it a value is a slip of the keys, not an unusual reading
    /// (the server holds the same bounds). What is merely unusual is still saved, a far weight after a question.
    /// </summary>
    public static float Ceiling(StatsMeasurementsItem.MeasurementType kind) => kind switch
    {
        StatsMeasurementsItem.MeasurementType.BodyWeight => 1500,
        StatsMeasurementsItem.MeasurementType.BodyFat => 100,
        _ => 150,
    };

    public static string AboveCeiling(StatsMeasurementsItem.MeasurementType kind)
    {
        var unit = StatsMeasurementsItem.GetMeasurementTypeUnitToString(kind);
        return $"No body measures that much: type a value of at most {Ceiling(kind).ToString(CultureInfo.InvariantCulture)} {unit}"
            + (unit.EndsWith('.') ? "" : ".");
    }

    public static readonly string TooLongText = $"A value has at most {CharacterLimit} characters: the rest was not typed.";

    /// <summary>Raised when typing went past <see cref="CharacterLimit"/>, so that the form says why it stopped.</summary>
    public event Action? TooLong;

    /// <summary>Raised with every edit, so that the form can take back what it said of the earlier text.</summary>
    public event Action<string>? Edited;

    /// <summary>The typed value, read with "." as its decimal point whatever the phone's language; null unless it is one.</summary>
    public float? GetInputFieldValues() => ValueProblem(inputField.Text, type) is null ? Read(inputField.Text) : null;

    /// <summary>
    /// Why a typed value cannot be stored, or null for one that can. Only digits with at most one point are a number:
    /// a sign, an exponent or a second point is refused as it stands, never read as some other number.
    /// </summary>
    public static string? ValueProblem(string typed, StatsMeasurementsItem.MeasurementType kind)
    {
        var text = typed.Trim();
        if (text is "" or NoValue)
        {
            return Nothing;
        }

        if (text.Count(character => character == '.') > 1 || !text.All(character => char.IsAsciiDigit(character) || character == '.')
            || !text.Any(char.IsAsciiDigit))
        {
            return text.StartsWith('-') && ValueProblem(text[1..], kind) is not (NotANumber or Nothing) ? NotAboveZero : NotANumber;
        }

        return Read(text) switch
        {
            var value when !(value > 0) || !float.IsFinite(value) => NotAboveZero,
            var value when value > Ceiling(kind) => AboveCeiling(kind),
            _ => null,
        };
    }

    /// <summary>The value is echoed with its unit only while it is one; otherwise the unit stands alone.</summary>
    public void InputChanged(string text)
    {
        tertiaryText.Text = ValueProblem(text, type) is null ? text.Trim() + " " + additionalText : additionalText;
        Edited?.Invoke(text);
    }

    private static float Read(string text) => float.Parse(text.Trim(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture);

    protected override void OnCreate()
    {
        // Every character stays as typed, a second point too, so that a slip is seen and refused rather than
        // silently made into another number.
        inputField.CharacterLimit = CharacterLimit;
        inputField.Changed += InputChanged;

        // A value filled in from the day's entry is replaced by what is typed, not added to.
        inputField.SelectsAllOnFocus = true;
        inputField.Refused += _ => TooLong?.Invoke();
    }
}
