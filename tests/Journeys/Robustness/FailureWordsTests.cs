using System.Reflection;
using System.Text.RegularExpressions;

namespace Corvane.Journeys;

/// <summary>
/// The audit tells a failure message by its words, so every message that a screen shows when a write failed must hold
/// one of them: a new wording that the audit cannot read would let an untrue failure pass unseen.
/// </summary>
public sealed partial class FailureWordsTests
{
    /// <summary>The names under which the app keeps what a screen says when a write failed or was turned down.</summary>
    [GeneratedRegex("(NotSaved(?!Yet)|Failed|Refused|CouldNot|NotSent|NotClaimed|NotMade|NotUpgraded|NotDone|NotBePaid)")]
    private static partial Regex FailureName();

    [Fact]
    public void EveryFailureMessageOfTheAppIsReadAsOne()
    {
        var messages = typeof(ServerDataManager).Assembly.GetTypes().Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .Where(field => field.FieldType == typeof(string) && (field.IsLiteral || field.IsInitOnly) && FailureName().IsMatch(field.Name))
            .Select(field => (Name: $"{field.DeclaringType!.Name}.{field.Name}", Text: (string?)field.GetValue(null) ?? ""))
            // A sentence, not a code that a screen turns into words of its own.
            .Where(message => message.Text.Contains(' ', StringComparison.Ordinal) && message.Text.Any(char.IsLower))
            .ToList();

        Assert.True(messages.Count > 10, "the app's failure messages were not found by their names");
        Assert.Empty(messages.Where(message => !FalseFailures.SaysItFailed(message.Text)).Select(message => $"{message.Name}: \"{message.Text}\""));
    }

    /// <summary>
    /// The writes that a message's words say failed, which the audit holds against what the server did: the profile's
    /// weight is named by "Your measurement could not be saved", never by the words that say it is saved. Each is a
    /// write of the app's table, or the audit would watch a name that never crosses.
    /// </summary>
    [Theory]
    [InlineData("Your measurement could not be saved. Please try again.", "PostMeasurementsRecord EditMeasurementsRecord updateUserWeight")]
    [InlineData(StatsMeasurementsDataCollection.HistoryEntryNotSavedText, "PostMeasurementsRecord EditMeasurementsRecord")]
    [InlineData(StatsMeasurementsDataCollection.NotDeletedText, "")]
    public void AFailureMessageNamesTheWritesItSaysFailed(string message, string writes)
    {
        Assert.Equal(writes, string.Join(' ', FalseFailures.WritesNamedBy(message)));
        Assert.All(FalseFailures.NamedWrites.SelectMany(entry => entry.Writes), write => Assert.True(
            WriteEffects.EntryOfAction(write) is { Parts: not ServerHoldings.None }
            || WriteEffects.EntryOf(new Newtonsoft.Json.Linq.JObject { ["eventKey"] = write }) is { Parts: not ServerHoldings.None },
            $"{write} is no write of the app's table"));
    }
}
