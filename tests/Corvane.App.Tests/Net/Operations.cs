/*
 * Pairs client calls with the JSON members each must send, a reply it must accept and the number
 * of frames until its answer. Now, ReadAside and Later build the entries with delays of 0, 1 and
 * 2, and each passes the expected members through Expand, which fills in placeholders and turns
 * single quotes into double ones. Replies are stored as written, with single quotes, so whoever
 * uses the table has to convert them, as NetTest.ReplyWith does. Some expected values rest on the
 * setup in NetTest: 'me' is the member logged in there, and 'icons' is its TeamIconBucket setting.
 */
using Newtonsoft.Json;
using TeamData = Corvane.MobileApp.TeamData;

namespace Corvane.App.Tests.Net;

/// <summary>A call, the members it must send, a reply it must accept, and the frames its conversion takes.</summary>
internal sealed record Operation(Action<APIManager, Probe> Call, string Members, string Reply, int Delay);

/// <summary>Every operation that sends an event and calls back. JSON is written with single quotes.</summary>
internal static class Operations
{
    /// <summary>
    /// The params object expected from calls that send Gear, inserted by Expand for the gear
    /// placeholder. It must agree with Gear: gearID, itemType, slotIndex and rarity are what Gear
    /// sets, while the nulls, the false and lane 0 are what it leaves unset. A slotIndex of 2 goes
    /// out as 2.0, and Rarity.Rare as the number 2, not as its name. The entries that use it differ
    /// in callType: '0' for the five list reads, '1' for UpgradeGear, '2' for SetEquippedGear, '3'
    /// for AddGear and '4' for GetGearProperty. GetTowerGear and its like still send AvatarGear,
    /// since the item type is passed on as given.
    /// </summary>
    private const string GearMembers = "'params':{'shortCode':null,'subType':null,'gearID':'g','itemType':'AvatarGear',"
        + "'isEquipping':false,'slotIndex':2.0,'rarity':2,'championShortcode':null,'lane':0}";

    /// <summary>
    /// A picture of one pixel with nothing painted on it, kept as a single instance so that the
    /// upload calls and the expected text use the same one. It must stay above All: static
    /// initializers run in the order they are written, and Expand encodes Dot for every entry, even
    /// one without the dot placeholder, so building the table with Dot still null would fail the
    /// whole class. UploadProfilePic sends it in profilePic and leaves the two lists null, whereas
    /// UploadPicsMulti_TeamIcon sends it in multiImgDataString and leaves profilePic empty.
    /// </summary>
    public static Picture Dot { get; } = Picture.Paint(1, 1, _ => { });

    /// <summary>
    /// Makes a new model on each read, so a call that changed its request could not affect the next
    /// entry. Only four members are set; GearMembers spells out what these and the unset ones
    /// become in JSON, so a change here needs the same change there. For example, setting slotIndex
    /// to 3 would require 'slotIndex':3.0 in that text.
    /// </summary>
    public static GearRequestModel Gear => new() { gearID = "g", itemType = "AvatarGear", slotIndex = 2, rarity = Rarity.Rare };

    /// <summary>
    /// The measurement that the send, edit and delete entries share, made anew on each read. It
    /// shows how each part is written: 180.5f becomes the number 180.5, BodyWeight becomes 'Body
    /// Weight' with a space, and 7 March 2024 becomes '03/07/2024', month first. Day and month
    /// differ on purpose of the check, as a swap would give '07/03/2024' and not match. The reply
    /// to EditMeasurementsEntry has another shape than the request: its value is the text '180.5',
    /// and the day is under 'date' instead of 'recordDate'.
    /// </summary>
    public static StatsMeasurementsItem Weight =>
        new(180.5f, StatsMeasurementsItem.MeasurementType.BodyWeight, new DateTime(2024, 3, 7)) { id = "m" };

    /// <summary>
    /// Keyed by a name for the case, which need not be the method's: GetRaidHistory has a second
    /// entry, GetRaidHistoryByUser, for its other overload. A repeated key would silently replace
    /// the earlier entry, because the initializer assigns by index. Calls written with a connector
    /// and ?. send nothing if that connector is null. Several entries pin a conversion:
    /// GetDailyReward is given -7 and must send 7.0, MarkStreakAsUnlockedForIndex is given 3 and
    /// must send the text '3', and GetTeamQuests without a player must send an empty playerID. The
    /// table is built once, but each lambda creates its arguments when it is run.
    /// </summary>
    public static Dictionary<string, Operation> All { get; } = new()
    {
        ["GetSeasonalInterstitial"] = Now(
            (api, p) => api.GetSeasonalInterstitial("x", p.Got),
            "'eventKey':'CheckForSeasonRecapMessages','data':{'forcedTimestamp':-1}",
            "{'SeasonRecapDetails':{}}"),
        ["GetArenaBossInfo"] = Now((api, p) => api.GetArenaBossInfo(p.Got), "'eventKey':'GetArenaBossInformation'"),
        ["GetSuitDetails"] = Now(
            (api, p) => api.GetSuitDetails(["AC002", "AC001"], p.Got),
            "'eventKey':'GetSuitDetails','shortCodes':['AC002','AC001']"),
        ["GetSideKickDetails"] = Later(
            (api, p) => api.GetSideKickDetails(p.Got),
            "'eventKey':'GetSideKickDetails','shortCodes':['SA01']"),
        ["LoadAllAvailablePowerups"] = Later((api, p) => api.LoadAllAvailablePowerups(p.Got), "'eventKey':'GetUserPowerUps'"),
        ["CardCounts"] = Now(
            (api, p) => api.GetCombinedCharacterCardCountsAndLevels(p.Got),
            "'eventKey':'GetAllUnitCardAndLevelProgress'",
            "{'unitCardLevelProgressSet':{}}"),
        ["UnitLevelStats"] = Later(
            (api, p) => api.GetCombinedCharacterUnitLevelStats(3, p.Got),
            "'eventKey':'GetAllUnitLevelStatsForLeague','league':3"),
        ["LevelUpUnit"] = Later((api, p) => api.LevelUpUnit("AA04", p.Got), "'eventKey':'LevelUpUnit','unitID':'AA04'"),
        ["SendMeasurementsEntry"] = Later(
            (api, p) => api.SendMeasurementsEntry(false, Weight, p.Got),
            "'eventKey':'PostMeasurementsRecord','id':'m','value':180.5,'type':'Body Weight','recordDate':'03/07/2024'"),
        ["EditMeasurementsEntry"] = Later(
            (api, p) => api.EditMeasurementsEntry(false, Weight, p.Got),
            "'eventKey':'EditMeasurementsRecord','id':'m','value':180.5,'type':'Body Weight','recordDate':'03/07/2024'",
            "{'id':'m','value':'180.5','type':'Body Weight','date':'03/07/2024'}"),
        ["DeleteMeasurementsEntry"] = Later(
            (api, p) => api.DeleteMeasurementsEntry(p.Got, Weight),
            "'eventKey':'DeleteMeasurementsRecord','id':'m','value':180.5,'type':'Body Weight','recordDate':'03/07/2024'"),
        ["GetMeasurementsEntries"] = Later(
            (api, p) => api.GetMeasurementsEntries(p.Got),
            "'eventKey':'GetMeasurementsCollection'"),
        ["ClaimDailyReward"] = Later((api, p) => api.ClaimDailyReward(p.Got), "'eventKey':'ClaimDailyReward'"),
        ["GetDailyReward"] = Later((api, p) => api.GetDailyReward(-7, p.Got), "'eventKey':'GetDailyReward','GymLocation':7.0"),
        ["GetUserCurrentChests"] = ReadAside(
            (api, p) => api.GetUserCurrentChests(p.Got),
            "'eventKey':'GetPlayerChests'",
            "{'Chests':{}}"),
        ["ClearSessionEndWorkoutChest"] = Later(
            (api, p) => api.connectorChest?.ClearSessionEndWorkoutChest(p.Got),
            "'eventKey':'ClearSessionChest'"),
        ["GetNotifications"] = Later((api, p) => api.GetNotifications(p.Got), "'eventKey':'GetUserNotification','UserID':'me'"),
        ["ClearAllNotifications"] = Later(
            (api, p) => api.ClearAllNotifications(p.Got),
            "'eventKey':'MarkUserNotificationRead','UserID':'me','CategoryToMark':'All'"),
        ["ResetPasswordWithCode"] = Now(
            (api, p) => api.ResetPasswordWithCode("c", "pw", p.Got),
            "'userName':'','password':'','scriptData':{'action':'ResetPassword','token':'c','newPassword':'pw'}",
            "{'Status':{'statusCode':200}}"),
        ["SendPasswordResetEmail"] = Now(
            (api, p) => api.SendPasswordResetEmail("a@b.c", p.Got),
            "'userName':'','password':'','scriptData':{'action':'ForgotPassword','email':'a@b.c'}",
            "{'Status':{'statusCode':200}}"),
        ["SetNewPassword"] = Later(
            (api, p) => api.SetNewPassword("pw", p.Got),
            "'eventKey':'ChangePassword','newPassword':'pw'"),
        ["AddVGoodsToPlayer"] = Now(
            (api, p) => api.connectorPlayerData?.AddVGoodsToPlayer(["A"], p.Got),
            "'eventKey':'AddVGListToPlayer','vgList':['A']"),
        ["GetMobileAppProfile"] = Now(
            (api, p) => api.GetMobileAppProfile(p.Got),
            "'eventKey':'GetAppProfile'",
            "{'Success':{}}"),
        ["UpdateUserProfileJSON"] = Later(
            (api, p) => api.UpdateUserProfileJSON("{ }", p.Got),
            "'eventKey':'UpdateUserProfile','profile':'{ }'"),
        ["UpdatePlayerPrefs"] = Later(
            (api, p) => api.UpdatePlayerPrefs("Gender", "F", p.Got),
            @"'eventKey':'UpdatePlayerPrefs','newPrefs':'{\'Gender\':\'F\'}'"),
        ["UpdatePlayerDetails"] = Later(
            (api, p) => api.UpdatePlayerDetails("Height", "70", p.Got),
            "'eventKey':'UpdatePlayerDetails','playerDetails':{'Height':'70'}"),
        ["UpdateSelectionItem"] = Later(
            (api, p) => api.UpdateSelectionItem("t", "s", "c", p.Got),
            "'eventKey':'UpdateSelectionItem','playerID':'me','type':'t','subType':'s','selectionShortcode':'c'"),
        ["SendVersionNumberCheck"] = Later(
            (api, p) => api.connectorPlayerData?.SendVersionNumberCheck("1.2", p.Got),
            "'eventKey':'IsAppVersionAllowed','appVersion':'1.2'"),
        ["SetUserGoalFlowData"] = Later(
            (api, p) => api.connectorPlayerData?.SetUserGoalFlowData("k", "5\"", p.Got),
            @"'eventKey':'EditMeasurementsRecord','playerDetails':'{\'k\': \'5\\\'\' }'"),
        ["CheckInviteCode"] = Later(
            (api, p) => api.CheckInviteCode("c", p.Got),
            "'eventKey':'IsValidInvite','data':{'inviteCode':'c'}"),
        ["GetUserCurrency"] = Later(
            (api, p) => api.GetUserCurrency(p.Got),
            "'eventKey':'GetPlayerCurrency','COINS':0,'GEMS':0",
            "{'Player currency':{}}"),
        ["MarkStreakAsUnlockedForIndex"] = Later(
            (api, p) => api.MarkStreakAsUnlockedForIndex(3, p.Got),
            "'eventKey':'AwardStreakBonus','indexOfStreakAward':'3'"),
        ["AddCurrency"] = Later(
            (api, p) => api.AddCurrency("COINS", -5, "r", p.Got),
            "'eventKey':'AddCustomCurrency','currencyShortCode':'COINS','currencyAmount':-5,'reason':'r'",
            "{'Currency':{}}"),
        ["GetMobileStartupConfigData"] = Later(
            (api, p) => api.GetMobileStartupConfigData(p.Got),
            "'eventKey':'MobileGetConfigAndStartupData','params':'{}'"),
        ["GetArenaTrophyCountLevels"] = Later(
            (api, p) => api.GetArenaTrophyCountLevels(p.Got),
            "'eventKey':'GetArenaTierFromTrophies'"),
        ["GetOnboardingStateInfo"] = Later(
            (api, p) => api.GetOnboardingStateInfo(p.Got),
            "'eventKey':'GetOrSetInitialOnboardingState','onboardingRevision':'2'"),
        ["SetOnboardingStateInfo"] = Later(
            (api, p) => api.SetOnboardingStateInfo(OnboardingVRAppStateType.AllModulesCompleted, p.Got),
            "'eventKey':'SetProfileToOnboardingState','sessionState':-1,'shouldAddCharacterCards':'1'"),
        ["ClearAllUsersCharacterCards"] = Later(
            (api, p) => api.ClearAllUsersCharacterCards(p.Got),
            "'eventKey':'RemoveAllCharacterCards'"),
        ["SetUserProfileDeck"] = Later(
            (api, p) => api.SetUserProfileDeck("d", ["A", "B"], p.Got),
            "'eventKey':'MobileSetUserProfileDeck','deckFieldName':'d','unitIds':['A','B']"),
        ["SetAllTutuorialsComplete"] = Now(
            (api, p) => api.connectorPlayerData?.SetAllTutuorialsComplete(p.Got),
            "'eventKey':'SetAllTutorialsViewed','userId':'me'"),
        ["GetUserTutorials"] = ReadAside((api, p) => api.GetUserTutorials(p.Got), "'eventKey':'GetCompletedTutorials','userId':'me'"),
        ["SetUserTutorialCompleted"] = Now(
            (api, p) => api.SetUserTutorialCompleted([new TutorialItem("n", 9, true, InterstitialCategory.Arena)], p.Got),
            "'eventKey':'SetTutorialCompleted','TutorialNumber':[{'ourCategory':2,'tutorialNumber':'n','dateCompleted':9,"
                + "'tutorialJSON':'n','canView':true,'canSave':false}],'userId':'me'"),
        ["UploadProfilePic"] = Later(
            (api, p) => api.UploadProfilePic(Dot, p.Got),
            "'eventKey':'UploadProfilePic','data':{'profilePic':'<dot>','bucketName':'','id':'',"
                + "'multiImgDataString':null,'multiFileNames':null}"),
        ["UploadPicsMulti_TeamIcon"] = Later(
            (api, p) => api.UploadPicsMulti_TeamIcon([Dot], ["f"], "t", p.Got),
            "'eventKey':'UploadProfilePic','data':{'profilePic':'','bucketName':'icons','id':'t',"
                + "'multiImgDataString':['<dot>'],'multiFileNames':['f']}"),
        ["GetUserJoinDate"] = Later(
            (api, p) => api.GetUserJoinDate("u", p.Got),
            "'eventKey':'GetUserCreationDate','userId':'u'"),
        ["GetInvitesAndGemEvents"] = Later(
            (api, p) => api.GetInvitesAndGemEvents(-1, p.Got),
            "'eventKey':'GetInvitesAndGemEvents','data':{'forcedTimestamp':-1,'playerId':'me'}"),
        ["RedeemGemAwards"] = Later(
            (api, p) => api.RedeemGemAwards("u", [new() { awardAmount = 5, timeAwarded = 7 }], p.Got),
            "'eventKey':'RedeemGemAwards','data':{'playerId':'u','redeemingAwards':[{'awardAmount':5,'awardingPlayerId':null,"
                + "'awardingUsername':null,'eventKey':null,'inviterId':null,'inviterUsername':null,'timeAwarded':7}]}"),
        ["QueryPlayersByName"] = Later(
            (api, p) => api.QueryPlayersByName("n", 1, 2, p.Got),
            "'eventKey':'TeamMethods','callType':17,'data':{'playerNameQuery':'n','offset':1,'limit':2}",
            "{'result':{}}"),
        ["GetMyTeamDetails"] = Later(
            (api, p) => api.GetMyTeamDetails(p.Got),
            "'eventKey':'TeamMethods','callType':0,'data':{}",
            "{'result':{}}"),
        ["GetUserTeamDetails"] = Later(
            (api, p) => api.GetUserTeamDetails("u", p.Got),
            "'eventKey':'TeamMethods','callType':0,'data':{'userId':'u'}",
            "{'result':{}}"),
        ["GetTeamDetails"] = Later(
            (api, p) => api.GetTeamDetails("t", p.Got),
            "'eventKey':'TeamMethods','callType':1,'data':{'teamId':'t'}",
            "{'result':{}}"),
        ["QueryTeamsByName"] = Later(
            (api, p) => api.QueryTeamsByName("n", 1, 2, p.Got),
            "'eventKey':'TeamMethods','callType':2,'data':{'teamNameQyery':'n','offset':1,'limit':2}",
            "{'result':{}}"),
        ["QueryTeamsByNameAlternate"] = Now(
            (api, p) => api.QueryTeamsByNameAlternate("n", 1, 2, p.Got),
            "'eventKey':'TeamMethods','callType':16,'data':{'teamNameQuery':'n','offset':1,'limit':2}",
            "{'result':[]}"),
        ["CreateTeam"] = Later(
            (api, p) => api.CreateTeam("n", Badge, p.Got),
            "'eventKey':'TeamMethods','callType':6,'data':{'teamName':'n','teamData':{'trophies':0,'seasonTrophies':0,"
                + "'badgeColorR':0.2,'badgeColorG':0.4,'badgeColorB':0.6,'badgeIcon':'3','TeamDescription':'d'}}"),
        ["RespondToTeamInvite"] = Later(
            (api, p) => api.RespondToTeamInvite("t", true, p.Got),
            "'eventKey':'TeamMethods','callType':5,'data':{'teamIdToJoin':'t','isJoining':true}"),
        ["RescindTeamInvite"] = Later(
            (api, p) => api.RescindTeamInvite("t", "u", p.Got),
            "'eventKey':'TeamMethods','callType':4,'data':{'teamIdToJoin':'t','recipientId':'u'}"),
        ["SendTeamInvite"] = Later(
            (api, p) => api.SendTeamInvite("t", "u", p.Got),
            "'eventKey':'TeamMethods','callType':3,'data':{'teamIdToJoin':'t','recipientId':'u'}"),
        ["SendJoinRequest"] = Later(
            (api, p) => api.SendJoinRequest("t", p.Got),
            "'eventKey':'TeamMethods','callType':8,'data':{'teamIdToJoin':'t'}"),
        ["RespondToJoinRequest"] = Later(
            (api, p) => api.RespondToJoinRequest("u", "t", false, p.Got),
            "'eventKey':'TeamMethods','callType':9,'data':{'teamIdToJoin':'t','recipientID':'u','isJoining':false}"),
        ["LeaveTeam"] = Later(
            (api, p) => api.LeaveTeam("u", "v", true, p.Got),
            "'eventKey':'TeamMethods','callType':7,'data':{'userId':'u','leavingUserId':'u','newOwnerId':'v','dropTeam':true}"),
        ["KickTeamMember"] = Later(
            (api, p) => api.KickTeamMember("u", "v", p.Got),
            "'eventKey':'TeamMethods','callType':7,'data':{'userId':'u','leavingUserId':'v'}"),
        ["GetTeamCarePointPacket"] = Later(
            (api, p) => api.GetTeamCarePointPacket(p.Got),
            "'eventKey':'TeamMethods','callType':13,'data':{'doNotSetAsSeen':false}",
            "{'result':{}}"),
        ["UpdateTeamDetails"] = Later(
            (api, p) => api.UpdateTeamDetails("t", "n", Badge, p.Got),
            "'eventKey':'TeamMethods','callType':15,'data':{'teamId':'t','newName':'n','newDescription':'d',"
                + "'newIcon':'3','newColors':[0.2,0.4,0.6]}"),
        ["GetRaidBossInformation"] = Later(
            (api, p) => api.GetRaidBossInformation(p.Got, 1774000000),
            "'eventKey':'GetArenaRaidSessionDetails','data':{'DateInSec':1774000000}"),
        ["GetAchievementsData"] = Later(
            (api, p) => api.GetAchievementsData(p.Got),
            "'eventKey':'MobileGetAchievements','params':'{}'"),
        ["RedeemAchievementRewards"] = Now(
            (api, p) => api.RedeemAchievementRewards(["a"], [2], p.Got),
            "'eventKey':'RedeemAchievementRewards','shortCodes':['a'],'triggerIndexes':[2]"),
        ["GetDurationQuests"] = Later((api, p) => api.GetDurationQuests(p.Got), "'eventKey':'GetDurationQuests'"),
        ["GetTeamQuests"] = Later(
            (api, p) => api.GetTeamQuests(p.Got, -1, null),
            "'eventKey':'GetTeamQuests','data':{'playerID':'','DateInSec':-1}"),
        ["GetTeamBoostRewardTrack"] = Later(
            (api, p) => api.GetTeamBoostRewardTrack(p.Got, 5),
            "'eventKey':'GetAllTeamTokenBoosts','data':{'DateInSec':5}"),
        ["GetUnlockedTeamBoosts"] = Later(
            (api, p) => api.GetUnlockedTeamBoosts(p.Got, 5, "u"),
            "'eventKey':'GetActiveTeamTokenBoosts','data':{'playerID':'u','DateInSec':5}"),
        ["MetricTracking"] = Now(
            (api, p) => api.MetricTracking(new() { ["Like"] = 1 }, p.Got),
            "'eventKey':'MetricTracking','packet':{'Like':1}",
            "{'Achievements Earned':[],'Gained Progress':[]}"),
        ["RedeemDurationQuestReward"] = Now(
            (api, p) => api.RedeemDurationQuestReward("q", 1, true, QuestDurationType.Weekly, p.Got),
            "'eventKey':'RedeemDurationQuestReward','shortCode':'q','triggerIndex':1,'isCurrent':'True','durationType':3"),
        ["GetRaidHistory"] = Now(
            (api, p) => api.GetRaidHistory(p.Got, sessionIds: ["s"]),
            "'eventKey':'GetRaidHistory','data':{'sessionIds':['s']}"),
        ["GetRaidHistoryByUser"] = Now(
            (api, p) => api.GetRaidHistory(p.Got, new Dictionary<string, List<string>> { ["u"] = ["s"] }),
            "'eventKey':'GetRaidHistory','data':{'sessionIds':'','UserIds_SessionIds':{'u':['s']}}"),
        ["GetStorePurchasableItems"] = Now(
            (api, p) => api.connectorStore?.GetStorePurchasableItems(p.Got),
            "'eventKey':'GetPurchasableItems'",
            "{'PurchasableItems':{}}"),
        ["PurchaseStorePurchasableItem"] = Now(
            (api, p) => api.connectorStore?.PurchaseStorePurchasableItem(StorePurchasableItemType.Suit, "c", p.Got, "p"),
            "'eventKey':'PurchaseStoreItem','type':'Suit','shortCode':'c','purchaseId':'p'"),
        ["GetStorePurchase"] = Now(
            (api, p) => api.GetStorePurchase("p", p.Got),
            "'eventKey':'GetStorePurchase','purchaseId':'p'",
            "{'purchased':true}"),
        ["CheckForCosmetics"] = Now(
            (api, p) => api.connectorStore?.CheckForCosmetics(p.Got),
            "'eventKey':'CheckCosmeticsActive'"),
        ["GetRewardTrack"] = ReadAside(
            (api, p) => api.connectorStore?.GetRewardTrack("u", -1, p.Got),
            "'eventKey':'GetUserRewardTracks','trackName':{'forcedTimestamp':-1}",
            "{'RewardTracks':{}}"),
        ["RedeemXPReward"] = Now(
            (api, p) => api.RedeemXPReward(50, RewardTrackType.RaidRewardsTrackV2, p.Got),
            "'eventKey':'RedeemXPReward','triggerValue':50,'rewardTrack':'RaidRewardsTrack'",
            "{'Result':{}}"),
        ["GetGear"] = ReadAside(
            (api, p) => api.GetGear(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'0'",
            "{'Result':[{}]}"),
        ["GetChampionGear"] = ReadAside(
            (api, p) => api.GetChampionGear(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'0'",
            "{'Result':[{}]}"),
        ["GetTowerGear"] = ReadAside(
            (api, p) => api.GetTowerGear(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'0'",
            "{'Result':[{}]}"),
        ["GetGateGear"] = ReadAside(
            (api, p) => api.GetGateGear(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'0'",
            "{'Result':[{}]}"),
        ["GetExerciseGear"] = ReadAside(
            (api, p) => api.GetExerciseGear(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'0'",
            "{'Result':[{}]}"),
        ["UpgradeGear"] = Now((api, p) => api.UpgradeGear(Gear, p.Got), "'eventKey':'GearCalls',<gear>,'callType':'1'"),
        ["SetEquippedGear"] = Now((api, p) => api.SetEquippedGear(Gear, p.Got), "'eventKey':'GearCalls',<gear>,'callType':'2'"),
        ["AddGear"] = Now(
            (api, p) => api.AddGear(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'3'",
            "{'Result':{'gear':{}}}"),
        ["GetGearProperty"] = ReadAside(
            (api, p) => api.GetGearProperty(Gear, p.Got),
            "'eventKey':'GearCalls',<gear>,'callType':'4'",
            "{'Result':{'Head':{'G':{}}}}"),
        ["GetSessionsStatsDetailsString"] = Later(
            (api, p) => api.GetSessionsStatsDetailsString("s", p.Got),
            "'eventKey':'GetSessionDataFromSessionIDs','sessionIDs':['s']"),
        ["CheckForSurveyToPrompt"] = Later(
            (api, p) => api.CheckForSurveyToPrompt(p.Got),
            "'eventKey':'GetPostSessionStarSurvey'",
            "{'surveyDetails':{}}"),
        ["SubmitCompletedSurvey"] = Now(
            (api, p) => api.connectorStats?.SubmitCompletedSurvey(Survey, p.Got),
            @"'eventKey':'CompletePostSessionStarSurvey','overallRating':5,"
                + @"'questionResponses':['{\'shortCode\':\'Q1\',\'response\':4}'],"
                + "'sessionID':'s'"),
        ["UpdateMobileAppProfile"] = Later(
            (api, p) => api.UpdateMobileAppProfile(new MobileAppProfile(), p.Got),
            "'eventKey':'UpdateAppProfile','newAppProfile':<profile>"),
    };

    /// <summary>
    /// Team details for CreateTeam and UpdateTeamDetails, which write them differently. CreateTeam
    /// sends the whole object, with unset trophies as 0 and the colours as three members;
    /// UpdateTeamDetails sends newDescription, newIcon and a newColors list in the order red,
    /// green, blue. The three colour values differ, so a mixed-up order shows: 0.2, 0.4, 0.6 must
    /// come out just so. The spaces around the description are there to be removed: " d " has to
    /// arrive as 'd' in both requests.
    /// </summary>
    private static TeamData Badge =>
        new() { badgeColorR = 0.2f, badgeColorG = 0.4f, badgeColorB = 0.6f, badgeIcon = "3", teamDescription = " d " };

    /// <summary>
    /// A finished survey with one answer. SubmitCompletedSurvey must send each answer as a string
    /// that itself holds JSON, not as a nested object, so the expected list has one text with
    /// shortCode Q1 and response 4, its inner quotes escaped. The overall rating stays a plain
    /// number beside it. Rating and response are 5 and 4, so that one sent in place of the other
    /// would be noticed.
    /// </summary>
    private static RateMyWorkoutCompletedSurvey Survey => new()
    {
        sessionID = "s",
        overallRating = 5,
        questionResponses = [new QuestionResponseValue { shortCode = "Q1", response = 4 }],
    };

    /// <summary>
    /// For calls answered in the very frame in which their packet completes: if that is frame 10,
    /// the callback is expected in frame 10. Only the members go through Expand. The reply is kept
    /// as given, so a placeholder in it would stay unreplaced and its single quotes still need
    /// converting before it is parsed. The default '{}' suits calls that accept an empty object;
    /// the others name the member that they read, such as 'PurchasableItems' or 'Status'.
    /// </summary>
    private static Operation Now(Action<APIManager, Probe> call, string members, string reply = "{}") =>
        new(call, Expand(members), reply, Delay: 0);

    /// <summary>
    /// For calls whose answer comes two frames after their packet completes: frame 12 for a packet
    /// completed in frame 10, against 10 with Now and 11 with ReadAside. The choice of helper is
    /// part of what is expected of a call, so a call that starts to convert its reply in another
    /// way needs another helper here, even when its request stays the same. Calls to the same
    /// connector can differ: QueryTeamsByName is listed here, but QueryTeamsByNameAlternate under
    /// Now.
    /// </summary>
    private static Operation Later(Action<APIManager, Probe> call, string members, string reply = "{}") =>
        new(call, Expand(members), reply, Delay: 2);

    /// <summary>Read on the thread pool from the frame in which the packet completes: answered in the next.</summary>
    private static Operation ReadAside(Action<APIManager, Probe> call, string members, string reply = "{}") =>
        new(call, Expand(members), reply, Delay: 1);

    /// <summary>
    /// Quotes are converted last because GearMembers brings in single quotes of its own, which
    /// would otherwise stay. The profile is serialized twice: first to JSON, then by ToString to a
    /// quoted and escaped string literal, since newAppProfile is sent as text; the entry therefore
    /// puts no quotes around that placeholder. Backslashes are left alone, so an escaped single
    /// quote becomes an escaped double one: '{\'Gender\':\'F\'}' turns into "{\"Gender\":\"F\"}", a
    /// string that holds JSON. As every single quote is converted, an expected value cannot contain
    /// an apostrophe. The result is a list of members without the outer braces.
    /// </summary>
    private static string Expand(string members) => members
        .Replace("<gear>", GearMembers)
        .Replace("<dot>", Convert.ToBase64String(Dot.EncodePng()))
        .Replace("<profile>", JsonConvert.ToString(JsonConvert.SerializeObject(new MobileAppProfile())))
        .Replace('\'', '"');
}
