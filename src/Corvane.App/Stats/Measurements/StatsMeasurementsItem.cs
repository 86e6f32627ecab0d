using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>One dated body measurement, shared by reference between the store, the views and the server calls.</summary>
public sealed class StatsMeasurementsItem
{
    private const string DayFormat = "MM/dd/yyyy";

    public StatsMeasurementsItem(float value, MeasurementType type, DateTime date)
    {
        id = Guid.NewGuid().ToString();
        _Value = value;
        _MeasurementType = type;
        _RecordDate = date;
    }

    /// <exception cref="FormatException">The record's value or date cannot be read.</exception>
    public StatsMeasurementsItem(SerializableStatsMeasurementsItem record)
    {
        id = record.id;
        _Value = float.Parse(record.value ?? "", NumberStyles.Any, CultureInfo.InvariantCulture);
        _MeasurementType = StringToMeasurementType(record.type);
        _RecordDate = DateTime.ParseExact(record.date ?? "", DayFormat, CultureInfo.InvariantCulture);
    }

    [JsonConstructor]
    private StatsMeasurementsItem()
    {
    }

    public enum MeasurementType
    {
        Shoulders,
        Waist,
        Thigh,
        Chest,
        Arms,
        Hip,
        BodyWeight,
        BodyFat,
        None,
    }

    public enum MeasureUnit
    {
        In,
        Lbs,
        Persent,
    }

    public string? id { get; set; }
    public float _Value { get; set; }
    public MeasurementType _MeasurementType { get; set; }

    public MeasureUnit _MeasureUnit => _MeasurementType switch
    {
        MeasurementType.BodyWeight => MeasureUnit.Lbs,
        MeasurementType.BodyFat => MeasureUnit.Persent,
        _ => MeasureUnit.In,
    };

    /// <summary>Local time. Only the calendar day travels to the server.</summary>
    public DateTime _RecordDate { get; set; }

    /// <summary>The value as the server reads it.</summary>
    [JsonIgnore]
    public string ValueText => _Value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>The calendar day as the server reads it.</summary>
    [JsonIgnore]
    public string DayText => _RecordDate.ToString(DayFormat, CultureInfo.InvariantCulture);

    public static string MeasurementTypeToString(MeasurementType type) => type switch
    {
        MeasurementType.BodyWeight => "Body Weight",
        MeasurementType.BodyFat => "Body Fat",
        >= MeasurementType.Shoulders and <= MeasurementType.Hip => type.ToString(),
        _ => "",
    };

    /// <summary>Matches the exact name text; anything else is <see cref="MeasurementType.None"/>.</summary>
    public static MeasurementType StringToMeasurementType(string? text) =>
        Enum.GetValues<MeasurementType>().FirstOrDefault(type => MeasurementTypeToString(type) == text, MeasurementType.None);

    public static string GetMeasurementTypeUnitToString(MeasurementType type) => type switch
    {
        MeasurementType.BodyWeight => "lbs.",
        MeasurementType.BodyFat => "%",
        _ => "in",
    };

    public Dictionary<string, string?> ToDictionary() => new()
    {
        ["id"] = id,
        ["value"] = ValueText,
        ["type"] = MeasurementTypeToString(_MeasurementType),
        ["recordDate"] = DayText,
    };

    public bool IsValueZero() => _Value == 0;

    /// <summary>A measurement as the server lists it: every member is text.</summary>
    public sealed class SerializableStatsMeasurementsItem
    {
        public string? id;
        public string? value;
        public string? type;
        public string? date;
    }
}
