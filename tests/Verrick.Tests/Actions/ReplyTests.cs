/*
 * Checks what the static facade hands to its callbacks for given server replies: cached profiles,
 * unwrapped or completed data, and failures. Each test creates a FakeEndpoint, which configures
 * the facade, records the requests and installs a context that queues posted callbacks. Those run
 * in Pump, which Call and Result invoke themselves, so a callback that has run without a Pump was
 * answered inside the call. The last settings test also loads a reply into the static
 * ServerDataLookup and queries it by type, code and name.
 */
using System.Net;
using static VerrickIntegration.Verrick;

namespace VerrickIntegration.Tests;

public class ReplyTests
{
    /// <summary>
    /// The rows share the id "u", so the counts hold when a new endpoint starts with no cached
    /// profile. A reply of null or one without userProfile is not kept, which is why those rows
    /// expect a second request.
    /// </summary>
    [Theory]
    [InlineData("{'userProfile':{}}", true, true, 1)]
    [InlineData("{'userProfile':{}}", true, false, 2)]
    [InlineData("{'userProfile':{}}", false, true, 2)]
    [InlineData("{}", true, true, 2)]
    [InlineData("null", true, true, 2)]
    public void OnlyAProfileAskedForWithTheCacheIsAnsweredFromIt(string reply, bool firstCached, bool secondCached, int requests)
    {
        using var endpoint = new FakeEndpoint(reply);
        GetUserProfile("u", null, null, firstCached);
        endpoint.Pump();

        var answeredInCall = false;
        GetUserProfile("u", _ => answeredInCall = true, null, secondCached);

        // No Pump follows the second call, so answeredInCall turns true when the cache answers
        // synchronously; a reply from the endpoint would still be queued.
        Assert.Equal((requests, requests == 1), (endpoint.Requests.Count, answeredInCall));
    }

    [Fact]
    public void ACachedProfileAskedAgainOnItsWayIsSentAgainAndTheLaterReplyIsKept()
    {
        using var endpoint = new FakeEndpoint();
        var replies = new List<TaskCompletionSource<HttpResponseMessage>>();
        endpoint.Reply = () =>
        {
            replies.Add(new TaskCompletionSource<HttpResponseMessage>());
            return replies[^1].Task;
        };

        GetUserProfile("u", null, null, useCache: true);
        GetUserProfile("u", null, null, useCache: true);
        // Both sources must exist before the test completes either one by index.
        Assert.True(SpinWait.SpinUntil(() => replies.Count == 2, TimeSpan.FromSeconds(10)));

        replies[0].SetResult(FakeEndpoint.Response("{'userProfile':{'username':'first'}}"));
        // Waiting for the first request to finish before releasing the second reply fixes the
        // order in the callback queue; otherwise "first" could be handled last and end up in the
        // cache.
        Assert.True(SpinWait.SpinUntil(() => endpoint.Outstanding == 1, TimeSpan.FromSeconds(10)));
        replies[1].SetResult(FakeEndpoint.Response("{'userProfile':{'username':'second'}}"));
        endpoint.Pump();

        string? cached = null;
        GetUserProfile("u", reply => cached = reply?.userProfile?.username, null, useCache: true);
        Assert.Equal(("second", 2), (cached, endpoint.Requests.Count));
    }

    /// <summary>A profile read past the cache, as a teammate's card reads after his workout, is what the cache answers next.</summary>
    [Fact]
    public void AProfileReadPastTheCacheReplacesTheCachedOne()
    {
        using var endpoint = new FakeEndpoint();
        // One name per expected request: a third request would find the queue empty and throw in
        // Dequeue.
        var names = new Queue<string>(["before", "after"]);
        endpoint.Reply = () => Task.FromResult(FakeEndpoint.Response("{'userProfile':{'username':'" + names.Dequeue() + "'}}"));
        GetUserProfile("v", null, null, useCache: true);
        endpoint.Pump();
        GetUserProfile("v", null, null, useCache: false);
        endpoint.Pump();

        string? cached = null;
        GetUserProfile("v", reply => cached = reply?.userProfile?.username, null, useCache: true);
        Assert.Equal(("after", 2), (cached, endpoint.Requests.Count));
    }

    /// <summary>
    /// Single also proves that a failure is reported once, not repeated.
    /// </summary>
    [Fact]
    public void TheLeaderboardAndTheSettingsReportFailure()
    {
        using var endpoint = new FakeEndpoint("down", HttpStatusCode.InternalServerError);

        Assert.Single(endpoint.Call<GameSettingsResponse>(GetGameSettings).Failures);
        Assert.Single(endpoint.Call<TeamRaidPointsLeaderboardResponse>(
            (ok, fail) => GetTeamRaidPointsLeaderboard(ok, onFail: fail)).Failures);
    }

    [Fact]
    public void AchievementsAreUnwrapped()
    {
        using var endpoint = new FakeEndpoint("{'achievements':[{'name':'Lifter'}]}");

        Assert.Equal("Lifter", endpoint.Result<AchievementData[]>((ok, _) => GetAchievementsForPlayer("u", ok)).Single().name);
    }

    /// <summary>
    /// The dictionary key overrides the reply's own values: Q1 replaces the shortCode "other", and
    /// isQuest becomes true even where the reply says false.
    /// </summary>
    [Fact]
    public void DailyQuestsAreNamedByTheirKeys()
    {
        using var endpoint = new FakeEndpoint("{'Q1':{'shortCode':'other'},'Q2':{'isQuest':false}}");
        var quests = endpoint.Result<Dictionary<string, AchievementData>>((ok, _) => GetDailyQuestsForPlayer("u", ok));

        Assert.Equal([("Q1", true), ("Q2", true)], quests.Values.Select(quest => (quest.shortCode, quest.isQuest)));
    }

    [Fact]
    public void MockPromptsNeedNoServer()
    {
        // Nothing is pumped here, so the mock response has to arrive before the call returns.
        using var endpoint = new FakeEndpoint();
        PromptResponse? response = null;
        GetAllRelevantPrompts("u", GameModeState.BossBattle, reply => response = reply, useMockData: true);

        Assert.Equal("BossBattle", response?.Prompts?.Single().GameMode);
        Assert.Empty(endpoint.Requests);
    }

    /// <summary>
    /// The expected values fit level * first + second, held at zero or above, capped by the third
    /// unless that is 0, then times the rare boost 1.25. Level 5 gives 2*5+10=20, then 25; level 10
    /// gives 30, capped to 25, then 31.25; -3*5+10 is -5, so 0; 1000 stays uncapped and gives 1250.
    /// </summary>
    [Theory]
    [InlineData("[2,10,25]", 5, 25)]
    [InlineData("[2,10,25]", 10, 31.25)]
    [InlineData("[-3,10,0]", 5, 0)]
    [InlineData("[1,0,0]", 1000, 1250)]
    public void GearArrivesWithItsBonusesComputedThoughAKindIsMissing(string table, int level, float value)
    {
        // The space between the last two braces keeps them from forming the pair that closes a
        // hole in a $$ string.
        using var endpoint = new FakeEndpoint($$"""
            {'ChampionGear':{'C1':[{'level':{{level}},'rarity':'rare','rarityBoost':[1,1.1,1.25,1.5],'lane':1,
              'bonuses':[{'bonusType':17,'modFactor':{{table}},'timeFactor':[1,4,2],'chanceFactor':[0,1,0]}]}]} }
            """);
        var gear = endpoint.Result<GearResponse>((ok, fail) => GetAllUserGearData("u", ok, fail));
        var bonus = gear.ChampionGear?["C1"][0].bonuses?[0];

        Assert.NotNull(bonus);
        // The time table [1,4,2] reaches its cap of 2 at each tested level, so TimeValue is
        // 2*1.25=2.5, while StaticTimeValue is the unboosted 4.
        Assert.Equal((value, 2.5f, 4f, LaneSide.Right), (bonus.ModValue, bonus.TimeValue, bonus.StaticTimeValue, bonus._lane));
        Assert.True(bonus.RollChance());
        Assert.Equal([], gear.AvatarGear);
    }

    /// <summary>
    /// The bonus has no factor tables, so the computation fails and the caller gets one failure in
    /// place of a result, though the request itself succeeded.
    /// </summary>
    [Fact]
    public void GearWhoseBonusesCannotBeComputedFails()
    {
        using var endpoint = new FakeEndpoint("{'AvatarGear':[{'bonuses':[{}]}]}");
        var (results, failures) = endpoint.Call<GearResponse>((ok, fail) => GetAllUserGearData("u", ok, fail));

        Assert.Empty(results);
        Assert.Single(failures);
    }

    [Fact]
    public void SettingsFillTheRegistryPastAnElementWithoutACode()
    {
        using var endpoint = new FakeEndpoint("""
            {'characterDetails':{'units':[
               {'unitID':'A'},{'unitID':''},null,{'unitID':'B','characterName':'Bolt'},{'unitID':'X'}]},
             'powerupDetails':{'PowerUps':[{'shortCode':'P'}]},
             'directDamageDetails':{'DirectDamage':[{'shortCode':'X'}]}}
            """);
        var settings = endpoint.Result<GameSettingsResponse>(GetGameSettings);
        settings.AddServerDataToLookup();

        Assert.Same(settings.characterDetails, ServerDataLookup.GetFullDataByType<CharacterDetailSet>());
        Assert.Equal("Bolt", ServerDataLookup.GetDataByShortCode<CharacterDetails>("B")?.name);
        Assert.Equal("B", ServerDataLookup.GetDataByName<CharacterDetails>("Bolt")?.shortCode);
        Assert.NotNull(ServerDataLookup.GetDataByShortCode<PowerUpDetails>("P"));
        Assert.NotNull(ServerDataLookup.GetDataByShortCode<ExerciseProperties>("X"));
        // X is both a unit and a direct damage entry, and the code resolves to the latter; P
        // belongs to a power-up, and "b" shows that codes are case-sensitive. A mismatch gives
        // null, not an exception.
        Assert.All(["X", "P", "b", "", null], code => Assert.Null(ServerDataLookup.GetDataByShortCode<CharacterDetails>(code)));
    }
}
