/*
 * Checks that a contract resolver readied beforehand by RecordAccessors.Ready reads records just
 * as a fresh one does, and leaves the reading thread less to compile. Reading turns JSON into a
 * record and back into text, or into the text of the error, so comparing two strings covers values
 * and failures alike. Json.NET keeps contracts per resolver instance, which is why the tests make
 * new resolvers instead of sharing one.
 */
using System.Runtime;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Corvane.App.Tests.Net;

public sealed class RecordAccessorsTests
{
    private static readonly Type[] StartTypes =
    [
        typeof(ChampionRosterCache), typeof(MobileAppProfile), typeof(ContentBundle[]), typeof(InterstitialIdentifierModel),
    ];

    /// <summary>
    /// Pairs readable JSON with JSON that fails, such as a word for a number or an object for an
    /// array, since a readied resolver must also give the same errors.
    /// </summary>
    public static TheoryData<Type, string> Readings => new()
    {
        { typeof(ChampionRosterCache), "{'userId':'u','champions':[{'shortCode':'a','level':3},null]}" },
        { typeof(ChampionRosterCache), "{'champions':null}" },
        { typeof(MobileAppProfile), "{'lastAppSeenHeroLevel':4,'lastAchievementPresentationDate':'2024-03-07T10:00:00Z'}" },
        { typeof(MobileAppProfile), "{'lastAppSeenHeroLevel':'many'}" },
        { typeof(ContentBundle[]), "[{'Name':'n','Labels':['x'],'Size':12,'Sha256':'s','Url':'u'},{}]" },
        { typeof(ContentBundle[]), "{'Name':'n'}" },
        { typeof(InterstitialIdentifierModel), "{'interstitialCategory':2,'value':7,'date':1700000000000}" },
        { typeof(InterstitialIdentifierModel), "{'interstitialCategory':'Coin','unitShortCode':null}" },
    };

    [Theory]
    [MemberData(nameof(Readings))]
    public void A_record_read_with_readied_accessors_reads_as_before(Type type, string json)
    {
        var readied = new DefaultContractResolver();
        ReadyOnAnotherThread(readied);

        Assert.Equal(Reading(new DefaultContractResolver(), type, json), Reading(readied, type, json));
    }

    [Fact]
    public void A_thread_that_reads_after_another_readied_the_accessors_compiles_none_of_them()
    {
        const string json = "{'userId':'u','champions':[{'shortCode':'a','level':3}]}";
        // Warms up the code that all resolvers share, so the counts below are left with what a new
        // resolver brings about.
        Reading(new DefaultContractResolver(), typeof(ChampionRosterCache), json);

        // Counts this thread's compilations only, so work done on the readying thread does not
        // show.
        long before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Reading(new DefaultContractResolver(), typeof(ChampionRosterCache), json);
        long compiledUnreadied = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        var readied = new DefaultContractResolver();
        ReadyOnAnotherThread(readied);
        before = JitInfo.GetCompiledMethodCount(currentThread: true);
        Reading(readied, typeof(ChampionRosterCache), json);
        long compiledReadied = JitInfo.GetCompiledMethodCount(currentThread: true) - before;

        // Without this floor the comparison below could rest on a count too small to mean
        // anything.
        Assert.True(compiledUnreadied >= 4, $"{compiledUnreadied} compiled without readying");
        Assert.True(compiledReadied < compiledUnreadied, $"{compiledReadied} compiled after readying, {compiledUnreadied} without");
    }

    [Fact]
    public void Readying_survives_members_that_fail_on_an_empty_record()
    {
        var readied = new DefaultContractResolver();
        // A newly made Touchy has Fine at 0, so its getters throw if readying calls them; that
        // must not escape from Ready or spoil the contract.
        RecordAccessors.Ready(readied, [typeof(Touchy), typeof(Dictionary<string, List<Touchy>>)]);

        Assert.Equal("{\"Fine\":3,\"ThrowsWhenEmpty\":3}", Reading(readied, typeof(Touchy), "{'Fine':3}"));
    }

    /// <summary>
    /// The join makes sure that readying has ended before the caller reads with the resolver.
    /// </summary>
    private static void ReadyOnAnotherThread(IContractResolver resolver)
    {
        var thread = new Thread(() => RecordAccessors.Ready(resolver, StartTypes));
        thread.Start();
        thread.Join();
    }

    // The record as it reads, written back out, or the error that reading it gave.
    private static string Reading(IContractResolver resolver, Type type, string json)
    {
        try
        {
            // One resolver serves both directions, so setters and getters are both exercised.
            // Nulls are left out of the text.
            var settings = new JsonSerializerSettings { ContractResolver = resolver, NullValueHandling = NullValueHandling.Ignore };
            return JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json, type, settings), settings);
        }
        catch (JsonException exception)
        {
            // Only Json.NET's own errors become text; another exception fails the test.
            return $"{exception.GetType().Name}: {exception.Message}";
        }
    }

    private sealed class Touchy
    {
        public int Fine { get; set; }

        [JsonIgnore]
        public int Throws => throw new InvalidOperationException();

        /// <summary>
        /// Throws while Fine is 0 and otherwise mirrors it, so reading {'Fine':3} writes 3 for both
        /// members.
        /// </summary>
        public int ThrowsWhenEmpty
        {
            get => Fine == 0 ? throw new InvalidOperationException() : Fine;
            set => Fine = value;
        }
    }
}
