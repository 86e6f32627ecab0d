/*
 * Pins the exact JSON body that the facade sends for its actions. A static table pairs a call with
 * the action name and the members expected before it, and one test walks the table through a
 * single FakeEndpoint, comparing the last recorded body with the text built from the row. Replies
 * and callbacks play no part, so nothing is pumped. A new action is covered by adding a row;
 * member order, number format and omitted members all count, because the comparison is on the
 * whole string.
 */
using System.Globalization;
using static VerrickIntegration.Verrick;

namespace VerrickIntegration.Tests;

/// <summary>
/// The rows also record how absent values travel, which differs by action. Some are written as
/// null, such as inviteCode, location, or season and month when not given. Others leave no member
/// at all: an empty fields list, a message limit or lastEvaluatedKey that was not passed, or the -5
/// given to GetXpForAUser. Zero is not treated as absent: UpdateTrackProgress still sends a
/// forcedTimestampInMs of 0, and a limit of 0 is sent too. Keep these differences when changing how
/// a request is built.
/// </summary>
public class WireFormatTests
{
    /// <summary>
    /// Shared by the reward track rows, which expect the enum member's name as text in trackName.
    /// Pointing this constant at another member means changing the literal in those rows as well.
    /// </summary>
    private const RewardTrackType Raid = RewardTrackType.RaidRewardsTrackV2;

    /// <summary>A call, its action's name, and the members that precede the name (with ' for ").</summary>
    private static readonly (Action Call, string Action, string Members)[] cases =
    [
        (() => LoginUser("n", "p", null, null), "login", "'userName':'n','password':'p'"),
        (() => RegisterNewPlayer(
                "n", "p", "e", "f", "l", "b", "g", null, "c", true, "ph", "mg", "ms", false, "gy", 1.5f, null, null),
            "registerNewPlayer",
            "'displayName':'n','password':'p','email':'e','firstName':'f','lastName':'l','birthdate':'b','gender':'g',"
            + "'inviteCode':null,'country':'c','signUpForEmails':true,'phone':'ph','mainGoal':'mg','mktgSource':'ms',"
            + "'testUser':false,'gymName':'gy','weight':1.5"),
        (() => CheckDuplicateUserName("n", null), "checkDuplicateUserName", "'userName':'n'"),
        (() => GetUserIdFromUserName("n", null), "getUserIdFromUsername", "'userName':'n'"),
        (() => PartialUsernameSearch("é", null, null), "partialUsernameSearch", "'partialUsername':'é'"),
        (() => GetAmityFollowingListForAUser("u", null, null), "getAmityFollowingListForAUser", "'userId':'u'"),
        (() => GetUserInfo("u", null, null), "getUserDemographicData", "'userId':'u'"),
        (() => UpdateUserEmail("u", "e", null, null), "updateUserEmail", "'userId':'u','newEmail':'e'"),
        (() => UpdateGender("u", "g", null, null), "updateGender", "'userId':'u','gender':'g'"),
        (() => UpdateUserHeight("u", 70.1f, null, null), "updateUserHeight", "'userId':'u','newHeightInches':70.1"),
        (() => UpdateUserWeight("u", 180.5f, null, null), "updateUserWeight", "'userId':'u','newWeight':180.5"),
        (() => GetAdditionalUserDetails("u", null), "getAdditionalUserDetails", "'userId':'u'"),

        (() => GetUserProfile("u", null, null), "getStartingUserData", "'userId':'u'"),
        (() => GetUserProfileFields("u", ["userName"], null, null), "getUserProfile", "'userId':'u','fields':['userName']"),
        (() => GetUserProfileFields("u", [], null, null), "getUserProfile", "'userId':'u'"),
        (() => UpdateUserProfile("u", "f", new PowerUpRecord { puCount = 2 }, null, null), "updateUserProfileFieldByPartialPath",
            "'userId':'u','partialPath':'f','newValue':{'puShortCode':null,'puCount':2}"),
        (() => AppendToUserProfileArray("u", "f", 3, null, null), "appendToUserProfileArrayField",
            "'userId':'u','partialPath':'f','newValue':3"),
        (() => UpdateUserProfileArrayIndex("u", "f", 2, new[] { "a" }, null, null), "updateUserProfileArrayElementAtIndex",
            "'userId':'u','partialPath':'f','index':2,'newValue':['a']"),
        (() => GetUserItems("u", null), "getAllUserItems", "'userId':'u'"),
        (() => GetUserBannerAndTitleSelection("u", null, null), "getUserBannerAndTitle", "'userId':'u','selectionOnly':true"),
        (() => GetFlagUrl("c", null), "getFileUrlForFlagFromShortcode", "'shortcode':'c'"),
        (() => GetUserPersonalBests("u", null, null), "getUserPersonalBests", "'userId':'u'"),

        (() => GetUserRewardTrack("u", Raid, null, null), "getUserRewardTrack", "'userId':'u','trackName':'RaidRewardsTrackV2'"),
        (() => UpdateTrackProgress("u", Raid, 5, null, null, 0), "updateTrackProgress",
            "'userId':'u','trackName':'RaidRewardsTrackV2','newProgressValue':5,'forcedTimestampInMs':0"),
        (() => HandleRewardClaim(
                "u", Raid, new() { earnedDate = 9, triggerValue = 1, rewardCount = 2, rewardType = "t" }, null, null),
            "handleRewardClaim",
            "'userId':'u','reward':{'triggerValue':1,'rewardType':'t','rewardValue':null,'rewardCount':2},"
            + "'trackName':'RaidRewardsTrackV2'"),
        (() => GetXpForAUser("u", null, null, -5), "getXpForAUser", "'userId':'u'"),
        (() => CreditXpToUser("u", 7, null, null, 1_700_000_000_000), "creditXpToUser",
            "'userId':'u','xpAmount':7,'forcedTimestampInMs':1700000000000"),

        (() => GetAchievementsForPlayer("u", null), "getAllUserAchievements", "'userId':'u'"),
        (() => SendAchievementProgress("u", "s", new() { ["A"] = 0.5f }), "evaluateAchievementPackage",
            "'userId':'u','sessionId':'s','achievementProgress':{'A':0.5}"),
        (() => GetDailyQuestsForPlayer("u", null), "getCurrentDailyQuestsForAUser", "'userId':'u'"),
        (() => MarkDailyQuestCompleted("u", "q"), "markQuestAsCompletedForUserAndCreditCurrency", "'userId':'u','questId':'q'"),
        (() => GetUserQuestsByType("u", PersonalQuests.Types.DailyQuests, null, null, "z"), "getUserQuestsByType",
            "'userId':'u','questType':'DailyQuests','userTimezone':'z'"),
        (() => GetUserQuestsByType("u", default, null, null), "getUserQuestsByType",
            $"'userId':'u','questType':'OnboQuests','userTimezone':'{TimeZoneInfo.Local.Id}'"),
        (() => TrackQuestProgress("u", "q", 2, null, null), "trackQuestProgress",
            "'userId':'u','questKey':'q','incrementValue':2"),
        (() => MarkQuestRewardAsRedeemedAndCreditReward("u", "q", 1, new() { awardSize = "5" }, null, null),
            "markQuestRewardAsRedeemedAndCreditReward",
            "'userId':'u','questKey':'q','rewardIndex':1,'reward':{'isRedeemed':false,'awardSize':'5','awardType':null}"),

        (() => GetTeamRaidPointsLeaderboard(null, "7"), "getTeamRaidPointsLeaderboardForMobileApp", "'location':'7'"),
        (() => GetTeamRaidPointsLeaderboard(null), "getTeamRaidPointsLeaderboardForMobileApp", "'location':null"),
        (() => GetTeamData("t", null), "getTeamData", "'teamId':'t'"),
        (() => GetTeamMembers("t", null, null), "getMembersOfATeamData", "'teamId':'t'"),
        (() => AddToATeamsBoostTokens("t", 3, null, null), "addToATeamsBoostTokens", "'teamId':'t','tokensToAdd':3"),
        (() => GetTeamBoostsForPlayer("u", null), "getActiveTeamBoosts", "'userId':'u'"),
        (() => GetTeamQuestsForPlayer("u", true, null), "getCurrentTeamQuestsWithProgress",
            "'userId':'u','useStrictTimeCheck':false"),
        (() => SendTeamQuestProgress("u", "s", new() { ["Q"] = new() { ["T"] = 1.5f } }), "updateTeamQuestProgress",
            "'userId':'u','sessionId':'s','questProgress':{'Q':{'T':1.5}}"),
        (() => GetRaidPointsAndChallengerReachedForUserByASeasonAndMonth("u", "t", null, null, season: 3),
            "getRaidPointsAndChallengerReachedForUserBySeasonAndMonth", "'userId':'u','teamId':'t','season':3,'month':null"),
        (() => GetRaidPointsForTeamBySeasonAndMonth("t", null, null, month: 0), "getRaidPointsForTeamBySeasonAndMonth",
            "'teamId':'t','season':null,'month':0"),
        (() => GetArenaRaidSessionDetails(null), "getArenaRaidSessionDetails", ""),
        (() => GetPlayerSpecificRaidDetailsForSession("u", null, null), "getPlayerSpecificRaidDetailsForSession", "'userId':'u'"),
        (() => RedeemRaidToken("u"), "decrementRaidToken", "'userId':'u'"),
        (() => AddArenaRaidRewards("u", [1, 2]), "creditArenaRaidRewards", "'userId':'u','fragmentsByRarity':[1,2]"),
        (() => GetArenaRaidNpcList(1, 2, null), "generateArenaRaidChallengerList", "'startLevel':1,'endLevel':2"),
        (() => SetArenaRaidSessionDetails("u", "s", 1.5f, 3.5f, 2.5f, 4, 5, [6]), "updateArenaRaidSessionInfo",
            "'userId':'u','sessionId':'s','shortestRoundDuration':1.5,'longestRoundDuration':3.5,'averageRoundDuration':2.5,"
            + "'points':4,'pointsDelta':5,'fragmentsByRarity':[6]"),
        (() => GetArenaNpc<object>(4, null, null), "getArenaRaidNpc", "'ladderLevel':4"),

        (() => GetLastSessionsByUser("u", null, null), "getLastSessionsByUser",
            "'userId':'u','getFullBattleLog':false,'maxEntries':10,'startIndex':null"),
        (() => GetLastSessionsByUser("u", null, null, 5, new() { startTimestamp = 1, UserID = "u", SessionID = "s" }, true),
            "getLastSessionsByUser",
            "'userId':'u','getFullBattleLog':true,'maxEntries':5,'startIndex':{'startTimestamp':1,'UserID':'u','SessionID':'s'}"),
        (() => GetDetailedBattleLog("s", null, null), "getDetailedBattleLog", "'sessionId':'s'"),
        (() => GetUserCompletedSessionCount("u", null, null), "getUserCompletedSessionCount", "'userId':'u'"),
        (() => GetUserSessionExercisePerformanceData("u", null, null), "getUserSessionExercisePerformanceData", "'userId':'u'"),
        (() => ResumeOrStartNewSession("u", true, null, null), "resumeOrStartNewSession",
            "'userId':'u','newSessionRequested':true,'startTimeInMilliseconds':0"),
        (() => UpdateSessionScore("u", 1, 2, 3.5f), "updateRunningSessionScore",
            "'userId':'u','userScore':1,'challengerScore':2,'currentGameTime':3.5"),
        (() => HandleSessionEnd("u"), "handleSessionEnd", "'userId':'u'"),
        (() => AddChestToPlayer("u", Rarity.Rare), "addSessionEndChestToAUser", "'userId':'u','chestRarity':2"),
        (() => SendPerformanceHeartBeat("v", "s", "u", "n", 1, "b", 2, DateTime.UnixEpoch, 89.5f, 3), "storeGamePerformanceData",
            "'gameVersion':'v','sessionId':'s','userId':'u','userName':'n','arenaInLeague':1,'boothToken':'b',"
            + "'gameSecondsRemaining':2,'realTime':'1970-01-01T00:00:00Z','currentFps':89.5,'spikesSinceLastUpdate':3"),
        (() => GetSessionNpc<object>("u", 1, 2, 3, 4, null, null), "getSessionNPC",
            "'userId':'u','league':1,'arenaInLeague':2,'trophiesInLeague':3,'lastArenaBossWon':4"),
        (() => GetOnboardingSessionNpc<object>("u", 1, GameType.OnboShellWithCoins, 0.5f, null, null), "getOnboardingSessionNpc",
            "'userId':'u','challengerIndex':1,'challengerType':4,'levelTargetDelta':0.5"),

        (() => GetAllMessagesForUser("u", null, null), "getAllMessagesThatApplyToAUser", "'userId':'u'"),
        (() => GetAllMessagesForUser("u", null, null, 0, new() { gym = new() { id = "g" } }), "getAllMessagesThatApplyToAUser",
            "'userId':'u','limit':0,"
            + "'lastEvaluatedKey':{'user':null,'team':null,'gym':{'id':'g','messageId':null,'timestamp':0},'master':null}"),
        (() => MarkMessageAsViewed("u", "m", null, null), "markMessageAsViewed", "'id':'u','messageId':'m'"),
        (() => SendUserMessage("u", "c", "f", "s", "a", null, null, ""), "sendUserMessage",
            "'userId':'u','content':'c','senderId':'f','subject':'s','authorName':'a'"),
        (() => SendUserMessage("u", "c", "f", "s", "a", null, null, "i"), "sendUserMessage",
            "'userId':'u','content':'c','senderId':'f','subject':'s','authorName':'a','imageUrl':'i'"),
        (() => GetAllRelevantPrompts("u", GameModeState.BossBattle, null), "getAllRelevantPrompts", "'userId':'u','gameMode':2"),
        (() => GetTtsPrompts(null), "getGamePrompts", ""),
        (() => GetRandomTip(null), "getRandomTipFromConfig", ""),
        (() => GetBillboardImageUrls(BillboardType.DisclaimerLeftWall, null), "getInGameBillboardImagesByType",
            "'inGameBillboardType':1"),
        (() => SendPostGameReport("r"), "sendSlackMessage", "'channelId':'reports','message':'r'"),

        (() => GetGameSettings(null), "getGameStartingConfig", ""),
        (() => GetAllUserGearData("u", null, null), "getAllUserGearData", "'userId':'u'"),
        (() => GetChestContents("u", Rarity.Heroic, true, null), "getChestContents",
            "'userId':'u','chestRarity':3,'generateFinalContents':true"),
        (() => AddCoins("u", 5), "creditPlayerACurrency", "'userId':'u','currencyType':'COINS','amount':5"),
        (() => UpdatePlayerTransactionLog("u", "2024-01-02T03:04:05.000Z", "i", "c", 1, 3, 2, null), "updatePlayerTransactionLog",
            "'playerId':'u','dateTime':'2024-01-02T03:04:05.000Z','itemShortCode':'i','currencyType':'c',"
            + "'purchaseAmount':1.0,'beforePurchaseAmount':3.0,'afterPurchaseAmount':2.0"),
        (() => GetReleaseManagerFileList(2, null), "getCurrentIterations", "'majorVersion':2"),
        (() => UpdateReleaseManagerFileList(2, null), "updateCurrentIterations", "'majorVersion':2"),
        (() => SetIterationReleaseState(12, "live", null), "setReleaseState", "'iteration':'12','releaseState':'live'"),
        (() => GetIterationReleaseState(12, null), "getReleaseState", "'iteration':'12'"),
    ];

    /// <summary>
    /// Enums have no single wire form: trackName and questType go out as names, while chestRarity,
    /// gameMode, challengerType and inGameBillboardType go out as numbers, so Rarity.Rare is sent
    /// as 2. Types can shift as well: iteration 12 becomes the string "12", and the whole amounts
    /// 1, 3 and 2 of the transaction log are written as 1.0, 3.0 and 2.0. Renumbering or renaming
    /// an enum member can therefore break a request without any change to the facade.
    /// </summary>
    [Fact]
    public void EveryActionSendsItsMembersInOrderInAnyCulture()
    {
        // A decimal comma exposes any number formatted with the current culture: the height 70.1
        // would become 70,1, which JSON reads as two values. It has to be in force before the
        // first row runs, since the facade formats the numbers during the calls. The rows with
        // 1.5, 180.5 or 89.5 depend on it in the same way.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        // One endpoint serves the whole table, so its request list grows as the rows run. Its
        // options also feed an expectation: the "reports" channel in the SendPostGameReport row
        // comes from the ReportChannelId set there, not from an argument of the call.
        using var endpoint = new FakeEndpoint();

        // Assert.All runs the remaining rows after one fails and reports the failures together, so
        // a change to shared serialization shows all the actions it touches in one run.
        Assert.All(cases, row =>
        {
            // The request must be recorded by the time the call returns, as the body is read
            // straight afterwards with no wait. Rows mostly give neighbouring arguments different
            // values, such as 1, 2, 3, 4 for GetSessionNpc, so that swapped parameters show up in
            // the body.
            row.Call();
            // An action without members leaves a leading comma, which TrimStart removes:
            // GetTtsPrompts becomes "action":"getGamePrompts". Every apostrophe turns into a
            // double quote, so a row cannot expect a value that contains an apostrophe itself.
            var members = $"{row.Members},'action':'{row.Action}'".TrimStart(',').Replace('\'', '"');
            // The doubled braces are literal ones around the members. Reading the last request
            // also catches a call that sends nothing: the first row would find an empty list, and
            // a later one would meet the previous row's body, which differs from its own.
            Assert.Equal($"{{{members}}}", endpoint.Requests[^1].Body);
        });
    }
}
