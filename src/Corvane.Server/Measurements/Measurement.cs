namespace Corvane.Server;

/// <summary>One dated body measurement of a member: a weight, a body fat or a girth.</summary>
/// <param name="Kind">One of <see cref="Measurement.Kinds"/>, as the app names it.</param>
internal sealed record Measurement(string Id, string MemberId, string Kind, float Value, DateOnly Day)
{
    public const string DayFormat = "MM/dd/yyyy";
    public const string BodyWeight = "Body Weight";
    public const string BodyFat = "Body Fat";

    public static IReadOnlyList<string> Kinds { get; } =
        ["Shoulders", "Waist", "Thigh", "Chest", "Arms", "Hip", BodyWeight, BodyFat];

    /// <summary>The most that any body measures of a kind, in its unit (pounds, percent or inches); the app refuses the same.</summary>
    public static float Ceiling(string kind) => kind switch
    {
        BodyWeight => 1500,
        BodyFat => 100,
        _ => 150,
    };

    /// <summary>The all-text form in which the collection lists a record.</summary>
    public object Listed() => new
    {
        id = Id,
        value = Value.ToString("G7", CultureInfo.InvariantCulture),
        type = Kind,
        date = Day.ToString(DayFormat, CultureInfo.InvariantCulture),
    };
}
