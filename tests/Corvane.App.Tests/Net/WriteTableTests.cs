/*
 * Checks the table behind WriteEffects, which maps a request to the holdings that have to be read
 * back after a failed write. Requests come from two sides: what the app's operations really put on
 * the wire, and the action names that reflection finds in the local server's assembly. Both go
 * through AssertHasAnEntry, which accepts a read, a write that names parts, or a write that states
 * a reason. The remaining tests pin how fields inside a request choose between entries, and what
 * an unknown request yields.
 */
using Newtonsoft.Json.Linq;
using System.Reflection;
using Corvane.Server;

namespace Corvane.App.Tests.Net;

/// <summary>
/// Every request the app can send has its entry in the table of what a write may change: the parts read back after a
/// failed reply, or the reason why nothing a screen shows needs reading. A new request without one fails here.
/// </summary>
public sealed class WriteTableTests : NetTest
{
    /// <summary>
    /// Cases carry just the key, and the test looks the operation up again, so an operation added
    /// to the dictionary becomes a case by itself.
    /// </summary>
    public static TheoryData<string> OperationNames => [.. Operations.All.Keys];

    /// <summary>The game-data actions, as the local server serves them: the only ones that can change anything.</summary>
    public static TheoryData<string> ServedActions => [.. Handlers("ActionAttribute")];

    [Theory]
    [MemberData(nameof(OperationNames))]
    public void Every_event_the_app_sends_has_an_entry(string name)
    {
        // The reply has to be in place before the call, because the operation is answered from it
        // while Settle runs.
        ReplyWith(Operations.All[name].Reply);
        Operations.All[name].Call(Api, Probe);
        Settle();

        // Without this check an operation that sent nothing would pass, since the loop below would
        // have nothing to examine.
        Assert.NotEmpty(Wire.Sent);
        foreach (var sent in Wire.Sent)
        {
            AssertHasAnEntry(JObject.Parse(sent.Body ?? "{}"), name);
        }
    }

    [Fact]
    public void The_events_sent_without_a_callback_have_entries_too()
    {
        Api.TeamMetricTracking(new() { ["LikePosts"] = 1 }, null);
        Api.RebuildTeamEntries();
        Settle();

        // Pins one request for each of the two calls, so a call that went silent can't slip
        // through the check below.
        Assert.Equal(2, Wire.Sent.Count);
        Wire.Sent.ForEach(sent => AssertHasAnEntry(JObject.Parse(sent.Body ?? "{}"), "a request without a callback"));
    }

    [Theory]
    [MemberData(nameof(ServedActions))]
    public void Every_action_the_server_serves_has_an_entry(string action) =>
        AssertHasAnEntry(new JObject { ["action"] = action }, action);

    /// <summary>
    /// The rows pair requests with the same key whose other fields lead to different parts:
    /// GearCalls with callType 3 touches balances and gear, with callType 0 nothing. The call type
    /// may come as text ('3') or as a number (9), and both must match. The single quotes only keep
    /// the rows legible and become double quotes before parsing.
    /// </summary>
    [Theory]
    [InlineData("{'eventKey':'GearCalls','callType':'3'}", ServerHoldings.Balances | ServerHoldings.Gear)]
    [InlineData("{'eventKey':'GearCalls','callType':'0'}", ServerHoldings.None)]
    [InlineData("{'eventKey':'TeamMethods','callType':9}", ServerHoldings.Team)]
    [InlineData("{'eventKey':'TeamMethods','callType':17}", ServerHoldings.None)]
    [InlineData("{'eventKey':'AwardStreakBonus','indexOfStreakAward':'3'}", ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Chests)]
    [InlineData("{'action':'updateUserProfileFieldByPartialPath','partialPath':'gender'}", ServerHoldings.Profile)]
    [InlineData("{'action':'updateUserProfileFieldByPartialPath','partialPath':'timeStampTeamRewardFragments'}", ServerHoldings.None)]
    [InlineData("{'action':'updateUserProfileFieldByPartialPath','partialPath':'teamChatSettings'}", ServerHoldings.None)]
    [InlineData("{'eventKey':'AddCustomCurrency','reason':'Cosmetic item purchase','currencyAmount':-500}", ServerHoldings.None)]
    [InlineData("{'eventKey':'AddCustomCurrency','reason':'Gear item purchase','currencyAmount':500}", ServerHoldings.Balances)]
    [InlineData("{'eventKey':'AddCustomCurrency','reason':'Share Reward','currencyAmount':5000}", ServerHoldings.Balances)]
    public void A_call_type_or_field_picks_its_own_entry(string doc, ServerHoldings parts) =>
        Assert.Equal(parts, WriteEffects.Of(JObject.Parse(doc.Replace('\'', '"'))));

    [Fact]
    public void A_request_the_table_lacks_has_no_entry_and_reads_nothing_back()
    {
        var unknown = new JObject { ["eventKey"] = "SomethingNew" };

        // EntryOf tells an unknown request (null) from a known one, while Of returns None for it
        // just as it does for a known write without parts.
        Assert.Null(WriteEffects.EntryOf(unknown));
        Assert.Equal(ServerHoldings.None, WriteEffects.Of(unknown));
        Assert.True(WriteEffects.EntryOf(new JObject { ["eventKey"] = "GetPlayerCurrency" })!.IsRead);
    }

    private static void AssertHasAnEntry(JObject doc, string name)
    {
        var entry = WriteEffects.EntryOf(doc);
        Assert.True(entry is not null, $"{name} sends {doc["eventKey"] ?? doc["action"] ?? doc}, which has no entry in WriteEffects");
        Assert.True(
            entry.IsRead || entry.Parts != ServerHoldings.None || !string.IsNullOrWhiteSpace(entry.Reason),
            $"{name}: a write that reads nothing back must say why");
    }

    /// <summary>
    /// Attributes are matched by their type's short name and read through a property called Name,
    /// so renaming either breaks the search. Only public static methods declared on the type itself
    /// are looked at.
    /// </summary>
    private static IEnumerable<string> Handlers(string kind) =>
        from type in typeof(LocalServer).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly)
        from mark in method.GetCustomAttributes()
        where mark.GetType().Name == kind
        select (string)mark.GetType().GetProperty("Name")!.GetValue(mark)!;
}
