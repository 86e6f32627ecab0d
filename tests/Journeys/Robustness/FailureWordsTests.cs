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
}
