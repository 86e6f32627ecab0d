/*
 * Checks a member's body measurements through the app's requests: what the seed gives, how records
 * are added, edited and deleted, and which writes are refused. Each test changes data through
 * Event or expects Refused, then lists the collection again to see what was really stored. Noor
 * starts with no records, so the tests that write use her and can expect exact lists.
 */
using System.Globalization;

namespace Corvane.Server.Tests;

public sealed class MeasurementTests : ServerTest
{
    [Fact]
    public async Task VeteransHaveAYearOfMeasurementsWhoseNewestWeightIsTheProfiles()
    {
        var records = Items(await Event("ava", "GetMeasurementsCollection"), "result.entriesList[*]");
        // The dates are month-first text, which does not sort by time: "12/31/2025" would come
        // after "01/01/2026". They are parsed so that the last entry is the newest.
        var weights = records.Where(record => record.At<string>("type") == "Body Weight")
            .OrderBy(record => DateTime.ParseExact(record.At<string>("date"), "MM/dd/yyyy", CultureInfo.InvariantCulture)).ToList();

        // About one weight a week for a year, with some room for where the year begins.
        Assert.InRange(weights.Count, 50, 56);
        Assert.Equal("142", weights[^1].At<string>("value"));
        Assert.Contains(records, record => record.At<string>("type") == "Body Fat");
        Assert.Contains(records, record => record.At<string>("type") == "Waist");
        Assert.Equal(records.Count, Show("ava")["measurements"]!.Count());
        Assert.Empty(Items(await Event("noor", "GetMeasurementsCollection"), "result.entriesList[*]"));
    }

    [Fact]
    public async Task AMemberAddsEditsAndDeletesOnlyTheirOwnRecords()
    {
        var record = new { id = "3f2a7c1e-0000-4000-8000-000000000001", value = 143.5, type = "Body Weight", recordDate = "03/10/2026" };
        await Event("noor", "PostMeasurementsRecord", record);
        // The same id cannot be posted twice; changing a record is left to the edit request.
        await Refused("noor", "PostMeasurementsRecord", record);

        // The copy keeps noor's record id and changes only the value, so the refusal rests on ben
        // not owning it.
        await Refused("ben", "EditMeasurementsRecord", record with { value = 150.0 });
        await Refused("ben", "DeleteMeasurementsRecord", record);
        var edited = await Event("noor", "EditMeasurementsRecord", record with { value = 144.2 });
        Assert.Equal((record.id, "144.2", "Body Weight", "03/10/2026"),
            (edited.At<string>("id"), edited.At<string>("value"), edited.At<string>("type"), edited.At<string>("date")));

        // After a restart the edited value must come from storage, not from the server's memory.
        await Restart();
        var listed = Items(await Event("noor", "GetMeasurementsCollection"), "result.entriesList[*]");
        // Exactly one record may remain, so neither the refused second post nor the edit added
        // another.
        Assert.Equal("144.2", Assert.Single(listed).At<string>("value"));

        await Event("noor", "DeleteMeasurementsRecord", record);
        Assert.Empty(Items(await Event("noor", "GetMeasurementsCollection"), "result.entriesList[*]"));
        Assert.Empty(Show("noor")["measurements"]!);
    }

    /// <summary>
    /// Each case breaks one rule while the rest of it stays valid: type names are exact down to
    /// their case, values must lie above 0 and within a limit for their type, such as 100.5 being
    /// too much for body fat, and dates must exist and be written MM/dd/yyyy.
    /// </summary>
    [Theory]
    [InlineData("Weight", 150.0, "03/10/2026")]
    [InlineData("body weight", 150.0, "03/10/2026")]
    [InlineData("Body Weight", 0.0, "03/10/2026")]
    [InlineData("Body Weight", -4.0, "03/10/2026")]
    [InlineData("Body Weight", 9999999.0, "03/10/2026")]
    [InlineData("Body Fat", 100.5, "03/10/2026")]
    [InlineData("Waist", 151.0, "03/10/2026")]
    [InlineData("Body Weight", 150.0, "02/30/2026")]
    [InlineData("Body Weight", 150.0, "2026-03-10")]
    public async Task AWriteRefusesAnUnknownTypeAValueOfNoMeasureAndADayThatIsNone(string type, double value, string day)
    {
        var record = new { id = "3f2a7c1e-0000-4000-8000-000000000002", value, type, recordDate = day };
        await Refused("noor", "PostMeasurementsRecord", record);
        // A refusal alone is not enough: the list must still be empty, so nothing was stored
        // before the check.
        Assert.Empty(Items(await Event("noor", "GetMeasurementsCollection"), "result.entriesList[*]"));
    }

    /// <summary>
    /// Nulls among the matches are dropped, so the counts cover real entries only.
    /// </summary>
    private static List<JToken> Items(JToken token, string path) => [.. token.All<JToken>(path).OfType<JToken>()];
}
