/*
 * Checks how server replies become results or errors for the caller. Most tests go through Run,
 * which sets the canned reply, calls the operation by its name in Operations.All with a fresh
 * Probe, settles the world and returns the one outcome. Data builds on it for replies that should
 * give a record. The purchase, impossible-request and redemption tests call the Api themselves,
 * because they also look at what was sent or at how several calls affect one another.
 */
using Newtonsoft.Json;

namespace Corvane.App.Tests.Net;

public sealed class ReplyTests : NetTest
{
    /// <summary>
    /// A lower-case 'error' wins over 'Error', even beside usable data. A missing, null or wrongly
    /// typed part gives the 999 parse error. A 'successful' of false, as a boolean or as text, is a
    /// failure with empty texts, while true without the gear it should bring is a parse error.
    /// </summary>
    [Theory]
    [InlineData("GetUserCurrentChests", "{'error':'a','Error':'b','Chests':{}}", "400", "Error GetPlayerChests", "a")]
    [InlineData("GetUserCurrentChests", "{}", "999", "GS Parse Error", null)]
    [InlineData("GetUserCurrentChests", "{'Chests':null}", "999", "GS Parse Error", null)]
    [InlineData("GetDailyReward", "{'Claimable':[]}", "999", "GS Parse Error", null)]
    [InlineData("EditMeasurementsEntry", "{'value':'x','date':'03/07/2024'}", "999", "GS Parse Error", null)]
    [InlineData("UpgradeGear", "{'Result':{'successful':false}}", "", "", "")]
    [InlineData("SetEquippedGear", "{'Result':{'successful':'false'}}", "", "", "")]
    [InlineData("AddGear", "{'Result':{'successful':false,'gear':{}}}", "", "", "")]
    [InlineData("AddGear", "{'Result':{'successful':true}}", "999", "GS Parse Error", null)]
    [InlineData("GetGearProperty", "{}", "400", "GS Network Fail", "GearCalls")]
    [InlineData("GetMobileAppProfile", "{}", null, null, null)]
    [InlineData("ResetPasswordWithCode", "{'Status':{'statusCode':404}}", "400", "Failed to reset password", "No return Data")]
    public void A_reply_that_reports_or_is_a_failure_gives_its_error(
        string operation, string reply, string? code, string? name, string? message)
    {
        var outcome = Run(operation, reply);

        Assert.Equal((true, code, name), (outcome.HasError, outcome.Error.Code, outcome.Error.Name));
        // A null message in the row means any message will do; code and name are compared even
        // when null.
        Assert.Equal(message ?? outcome.Error.Message, outcome.Error.Message);
    }

    /// <summary>
    /// A failure says whether an answer came that turned the request down, with the words a member may read when it gave
    /// them; a reply that cannot be read may hide a write that the server did, and its text is no words for the member.
    /// </summary>
    [Theory]
    [InlineData("{'error':'That member has not asked to join.'}", true, "That member has not asked to join.")]
    [InlineData("{'Error':' Only the captain answers requests. '}", true, "Only the captain answers requests.")]
    [InlineData("{'error':{'message':'The service is unavailable.'}}", true, "The service is unavailable.")]
    [InlineData("{'error':{'code':7}}", true, null)]
    [InlineData("{'error':'  '}", true, null)]
    [InlineData("'spoilt'", false, null)]
    public void A_refusal_is_told_from_a_reply_that_cannot_be_read(string reply, bool refused, string? reason)
    {
        var outcome = Run("RespondToJoinRequest", reply);

        Assert.True(outcome.HasError);
        // The reason is trimmed, and is taken from a nested 'message' if there is one. An error
        // with only a code, or only blanks, is still a refusal but has no reason to show.
        Assert.Equal((refused, reason), (outcome.Error.Refused, outcome.Error.Reason));
    }

    /// <summary>
    /// The second row holds JSON inside a string, which is parsed a second time. Text that is not
    /// JSON, or a level that is not a number, gives a new profile with a null level and not an
    /// error.
    /// </summary>
    [Theory]
    [InlineData("{'lastAppSeenHeroLevel':4}", 4)]
    [InlineData(@"'{\'lastAppSeenHeroLevel\':4}'", 4)]
    [InlineData("'not json'", null)]
    [InlineData("{'lastAppSeenHeroLevel':'many'}", null)]
    public void The_app_profile_is_read_from_an_object_or_a_text_and_else_starts_fresh(string stored, int? level) =>
        Assert.Equal(level, Data<MobileAppProfile>("GetMobileAppProfile", $"{{'Success':{stored}}}").lastAppSeenHeroLevel);

    [Fact]
    public void Records_that_are_cached_keep_the_text_of_the_whole_reply()
    {
        // The date with its offset would likely change if the reply were parsed and written out
        // again, so equality here shows that the text received is what is kept.
        const string reply = """{"unitCardLevelProgressSet":{},"PurchasableItems":{},"at":"2024-03-07T10:00:00+02:00"}""";

        Assert.Equal(reply, Data<CharacterCardCountsAndLevels>("CardCounts", reply).originalJSONStringFromGS);
        Assert.Equal(reply, Data<AchievementsData>("GetAchievementsData", reply).originalJSONStringFromGS);
        Assert.Equal(reply, Data<StorePurchasableItemsData>("GetStorePurchasableItems", reply).originalJSONForData);
    }

    [Fact]
    public void The_team_list_survives_odd_values()
    {
        var teams = Data<TeamPackets>("QueryTeamsByNameAlternate", """
            {'result':[
              {'_id':'a','seasonRaidPoints':'12','totalRaidPoints':12.5,'created':1700000000000,'members':['u','',null],
               'teamDetails':{'teamName':'Owls'},
               'raidData':{'u':[{},{'monthNumber':2},{'raidData':{'raidTokens':3}}]},
               'questData':{'u':[{'questCounts':{'q':{'isApp':'TRUE','isLimited':1,'count':7}}}]}},
              {'_id':'a','teamName':'twin'}, {'teamName':'no id'}, 7,
              {'_id':'b','teamDetails':'garbled','raidData':[]}]}
            """).teamsById;

        // The second 'a' does not replace the first, and the entries without an id or that are not
        // objects are skipped.
        Assert.Equal(["a", "b"], teams.Keys);
        var team = teams["a"];
        // The text '12' is read as 12, but 12.5 is no whole number and becomes 0.
        Assert.Equal((12, 0, 1700000000000), (team.seasonRaidPoints, team.totalRaidPoints, team.created));
        // The empty and the null member are dropped.
        Assert.Equal(["u"], team.members);
        Assert.Equal("Owls", team.teamDetails?.teamName);
        var raids = team.raidData["u"].specificRaids;
        // The empty raid is left out; the other two stay, with 0 for the part each lacks.
        Assert.Equal([(2, 0), (0, 3)], raids.Select(raid => (raid.monthNumber, raid.raidData.raidTokens)));
        var quest = team.questData["u"].questDataForPlayer[0].questCounts["q"];
        // 'TRUE' as text counts as true, whereas the number 1 does not.
        Assert.Equal((true, false, 7), (quest.isApp, quest.isLimited, quest.count));
        // Unreadable details cost the team those details only, not its place in the list.
        Assert.Null(teams["b"].teamDetails);
    }

    [Theory]
    [InlineData("{}", new[] { "PurchaseStoreItem", "MetricTracking" })]
    [InlineData("{'error':'too poor'}", new[] { "PurchaseStoreItem" })]
    public void Only_a_purchase_that_succeeds_advances_quests(string reply, string[] events)
    {
        ReplyWith(reply);

        Api.PurchaseStorePurchasableItem(StorePurchasableItemType.Suit, "AC002", Probe.Got);
        Settle();

        // The quest event follows only a purchase without an error, so the refused one sends a
        // single request.
        Assert.Equal(events, SentEvents);
        Assert.Single(Probe.Calls);
        // Logged once whether the purchase succeeds or is refused.
        Assert.Equal("purchase_item", Assert.Single(Stage.Device.AnalyticsEvents).Name);
    }

    [Fact]
    public void Requests_that_cannot_be_made_call_back_with_an_error()
    {
        Api.DeleteAccount(Probe.Got);
        // Two names for one picture; the next two calls have an empty bucket and an empty second
        // name.
        Api.UploadPicMulti([Operations.Dot], ["a", "b"], "bucket", "id", Probe.Got);
        Api.UploadPicMulti([Operations.Dot], ["a"], "", "id", Probe.Got);
        Api.UploadPicMulti([Operations.Dot, Operations.Dot], ["a", ""], "bucket", "id", Probe.Got);
        Settle();
        Assert.Empty(Wire.Sent);

        // Made after the check on the wire, so that check says nothing about this call.
        Api.GetGearProperty(new GearRequestModel { itemType = "Banner" }, Probe.Got);
        Settle();

        // One deletion, three uploads and one gear request: each must call back, or its caller
        // would wait for ever.
        Assert.Equal(5, Probe.Calls.Count(call => call.HasError));
        Assert.Contains("Null or Empty filename in fileName[1]", Logged);
    }

    [Theory]
    [InlineData("answered")]
    [InlineData("discarded while queued")]
    [InlineData("discarded in flight")]
    [InlineData("dropped for want of a member")]
    public void A_redemption_holds_others_only_until_it_has_ended(string ending)
    {
        var redeem = Operations.All["RedeemDurationQuestReward"].Call;
        var waiting = new Probe();
        // With no member logged in the redemption is dropped, which must release the hold just as
        // an answer does.
        LogIn(ending.StartsWith("dropped", StringComparison.Ordinal) ? null : "me");
        redeem(Api, new Probe());
        redeem(Api, waiting);
        if (ending.StartsWith("discarded", StringComparison.Ordinal))
        {
            // Three steps put the request on the wire; none leaves it in the queue.
            Stage.Step(ending == "discarded in flight" ? 3 : 0);
            Que.DiscardQueAndProcessingPackets();
        }

        Settle();
        LogIn("me");
        // The real check: a new redemption must get through, which it could not if the ended one
        // still held its place.
        redeem(Api, Probe);
        Settle();

        // One asked for while another awaits its reply is sent once that one is answered (it was refused, and the
        // member's press lost); one that waited behind a redemption dropped with its queue is not sent for the next.
        if (ending == "answered")
        {
            Assert.False(Assert.Single(waiting.Calls).HasError);
        }
        else
        {
            Assert.Empty(waiting.Calls);
        }

        // Holds for all four endings: exactly one callback, without an error.
        Assert.False(Probe.Only.HasError);
    }

    [Fact]
    public void The_quests_are_read_twice_into_records_that_share_nothing()
    {
        var quests = Data<TwoReadings<QuestsDataModel>>("GetDurationQuests", """
            {'durationQuests':[{'durationType':2,'expirationDuration':5.5,
              'currentQuests':[{'title':'Run','completionDate':'2024-03-07T10:00:00Z','progressPercentage':0.25}]}]}
            """);

        Assert.Equal(JsonConvert.SerializeObject(quests.Working), JsonConvert.SerializeObject(quests.Untouched));
        // Changes both an item and its list, so sharing at either level would show in Untouched
        // below.
        quests.Working.durationQuests[0].currentQuests[0].title = "Swim";
        quests.Working.durationQuests[0].currentQuests.Clear();
        Assert.Equal("Run", Assert.Single(quests.Untouched.durationQuests[0].currentQuests).title);
        // A reply of null is an error, not an empty record.
        Assert.True(Run("GetDurationQuests", "null").HasError);
    }

    /// <summary>
    /// IsType wants exactly T, so null or a derived type fails the test.
    /// </summary>
    private T Data<T>(string operation, string reply) => Assert.IsType<T>(Run(operation, reply).Data);

    /// <summary>
    /// The reply is set before the call and the probe is new each time, so a test may run several
    /// operations. Probe.Only fails if the callback ran twice or not at all.
    /// </summary>
    private Outcome Run(string operation, string reply)
    {
        var probe = new Probe();
        ReplyWith(reply);
        Operations.All[operation].Call(Api, probe);
        Settle();
        return probe.Only;
    }
}
