/*
 * Serves the app's requests to list, create, edit and delete body measurements. Post and Edit both
 * start with Read, which turns the request body into a checked record whose owner is the caller,
 * whatever the body says. Edit and Delete call Own before they write, because the store replaces
 * and removes by id alone. A failed check throws a refusal, so the write after it is not reached.
 */
namespace Corvane.Server;

/// <summary>
/// A member's body measurements. The app makes each record's id; every write is checked as if it came from anyone, and
/// touches only the caller's own records.
/// </summary>
internal static class MeasurementHandlers
{
    private const int MaxIdLength = 64;

    [Event("GetMeasurementsCollection")]
    public static object GetCollection(Call call) =>
        new { result = new { entriesList = call.World.Measurements.Of(call.Player.Id).Select(record => record.Listed()) } };

    [Event("PostMeasurementsRecord")]
    public static object Post(Call call)
    {
        var record = Read(call);
        // Find looks through the records of all members, so an id that another member uses is
        // refused here too.
        RefusalException.Unless(call.World.Measurements.Find(record.Id) is null, "A measurement with that id exists already.");
        call.World.Measurements.Add(record);
        return Call.Done;
    }

    /// <summary>Answers the record as the collection lists it.</summary>
    [Event("EditMeasurementsRecord")]
    public static object Edit(Call call)
    {
        var record = Read(call);
        Own(call, record.Id);
        call.World.Measurements.Replace(record);
        return record.Listed();
    }

    [Event("DeleteMeasurementsRecord")]
    public static object Delete(Call call)
    {
        var id = call.Body.Text("id", MaxIdLength);
        Own(call, id);
        call.World.Measurements.Remove(id);
        return Call.Done;
    }

    private static void Own(Call call, string id)
    {
        // A missing record and another member's record get the same refusal.
        if (call.World.Measurements.Find(id) is not { } stored || stored.MemberId != call.Player.Id)
        {
            throw RefusalException.NotFound("There is no such measurement of this member.");
        }
    }

    private static Measurement Read(Call call)
    {
        var body = call.Body;
        var id = body.Text("id", MaxIdLength);
        RefusalException.Unless(id.Length > 0, "A measurement needs an id.");
        var kind = body.Text("type");
        // This has to come before the ceiling check: Ceiling answers 150 for a kind it does not
        // know, so an unknown one would pass as a girth.
        RefusalException.Unless(Measurement.Kinds.Contains(kind), $"Unknown measurement type {Fields.Quote(kind)}.");
        var value = body.Number("value");
        RefusalException.Unless(double.IsFinite(value) && value > 0 && value <= float.MaxValue, "A measurement is a number above 0.");
        RefusalException.Unless(
            value <= Measurement.Ceiling(kind),
            $"No body measures that much: a {kind} is at most {Measurement.Ceiling(kind).ToString(CultureInfo.InvariantCulture)}.");
        var dayText = body.Text("recordDate");
        // Month and day need two digits each and the year four. The invariant culture keeps "/"
        // from standing for another separator.
        RefusalException.Unless(
            DateOnly.TryParseExact(dayText, Measurement.DayFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var day),
            $"{Fields.Quote(dayText)} is no day of the form MM/dd/yyyy.");
        return new Measurement(id, call.Player.Id, kind, (float)value, day);
    }
}
