/*
 * Wraps account and profile operations as named back-end events. A method builds the event's
 * document, hands it to a sending method of the base class and gets the typed reply through its
 * callback; where a text follows the callback, it names the reply member to read. Nothing is
 * returned to the caller directly. Where an event needs the player's id, it is mostly taken from
 * LoggedInUserId at the time of the call, so the log-in must come first.
 */
using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for the member's own account and profile.</summary>
public sealed partial class GSPlayerDataConnector : GSConnectorBase, IPlayerDataConnector
{
    public void AddVGoodsToPlayer(List<string> vGoodUnitIds, Action<ModelDataResponse<UserProfile>>? response) =>
        Send(Event("AddVGListToPlayer", new { vgList = vGoodUnitIds }), response);

    /// <summary>
    /// Asks for a plain JObject first, since the stored profile may be text that a direct
    /// conversion to MobileAppProfile could not take.
    /// </summary>
    public void GetMobileAppProfile(Action<ModelDataResponse<MobileAppProfile>>? response) =>
        Send<JObject>(Event("GetAppProfile"), reply => response?.Invoke(ReadAppProfile(reply)));

    /// <summary>
    /// The new profile travels as JSON text within the event, not as a nested object.
    /// </summary>
    public void UpdateMobileAppProfile(
        MobileAppProfile mobileAppProfile, Action<ModelDataResponse<MobileAppProfile>>? response) =>
        SendDelayed(Event("UpdateAppProfile", new { newAppProfile = JsonConvert.SerializeObject(mobileAppProfile) }), response);

    /// <summary>
    /// The text goes out as given, without being parsed here, so the caller must pass well-formed
    /// JSON.
    /// </summary>
    public void UpdateUserProfileJSON(string userProfileJSON, Action<ModelDataResponse<UserProfile>>? response) =>
        SendDelayed(Event("UpdateUserProfile", new { profile = userProfileJSON }), response);

    public void UpdatePlayerPrefs(string preferenceKeyName, string preferenceValue, Action<ModelDataResponse<JObject>>? response)
    {
        // Building the text through a JObject escapes quotes in the key and value. The key "units"
        // with the value "kg" gives {"units":"kg"}.
        var newPrefs = new JObject { [preferenceKeyName] = preferenceValue }.ToString(Formatting.None);
        SendDelayed(Event("UpdatePlayerPrefs", new { newPrefs }), response);
    }

    /// <summary>
    /// Here the details are a nested object, unlike the JSON text of UpdatePlayerPrefs.
    /// GSMeasurementsConnector uses this with the key "Weight" to carry a new body weight into the
    /// profile.
    /// </summary>
    public void UpdatePlayerDetails(
        string goalFlowKeyName, string goalFlowDetail, Action<ModelDataResponse<JToken>>? response) =>
        SendDelayed(
            Event("UpdatePlayerDetails", new { playerDetails = new JObject { [goalFlowKeyName] = goalFlowDetail } }),
            response);

    public void UpdateSelectionItem(
        string type, string? subType, string? shortCode, Action<ModelDataResponse<JToken>>? response) =>
        SendDelayed(
            Event("UpdateSelectionItem", new { playerID = LoggedInUserId, type, subType, selectionShortcode = shortCode }),
            response);

    public void SendVersionNumberCheck(string versionNumber, Action<ModelDataResponse<VersionCheckInfo>>? response) =>
        SendDelayed(Event("IsAppVersionAllowed", new { appVersion = versionNumber }), response);

    public void SetUserGoalFlowData(string goalFlowKeyName, string goalFlowDetail, Action<ModelDataResponse<JObject>>? response)
    {
        // JsonConvert.ToString adds the quotes and escapes the content, and the doubled braces
        // print as single ones: "Goal" and "5" become {"Goal": "5" }. The value is therefore sent
        // as text even when it looks like a number.
        var playerDetails = $"{{{JsonConvert.ToString(goalFlowKeyName)}: {JsonConvert.ToString(goalFlowDetail)} }}";
        SendDelayed(Event("EditMeasurementsRecord", new { playerDetails }), response);
    }

    /// <summary>
    /// The event key is a constant of GSNetworkProcessor, so changing it there changes this request
    /// as well.
    /// </summary>
    public void CheckInviteCode(string inviteCode, Action<ModelDataResponse<InviteCodeCheckResponse>>? response) =>
        SendDelayed(Event(GSNetworkProcessor.InviteCheckEvent, new { data = new { inviteCode } }), response);

    /// <summary>
    /// The reply member is spelt with a space, "Player currency", while AddCurrency reads
    /// "Currency".
    /// </summary>
    public void GetUserCurrency(Action<ModelDataResponse<Currency>>? response) =>
        SendDelayed(Event("GetPlayerCurrency", new { COINS = 0, GEMS = 0 }), response, "Player currency");

    /// <summary>
    /// The index is sent as text, formatted without regard to the device's culture.
    /// </summary>
    public void MarkStreakAsUnlockedForIndex(int index, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(
            Event("AwardStreakBonus", new { indexOfStreakAward = index.ToString(CultureInfo.InvariantCulture) }),
            response);

    /// <summary>A grant that names what it pays for carries its id, so that the server pays it once.</summary>
    public void AddCurrency(
        string currencyCode, int amount, string? reason, Action<ModelDataResponse<Currency>>? response, string? rewardFor = null,
        string rewardMember = "messageId")
    {
        var grant = Event("AddCustomCurrency", new { currencyShortCode = currencyCode, currencyAmount = amount, reason });
        // Without rewardFor the member is left out altogether rather than sent as null. With
        // rewardFor "abc" and rewardMember "sessionId" the grant gains "sessionId": "abc".
        if (rewardFor is not null)
        {
            grant[rewardMember] = rewardFor;
        }

        SendDelayed(grant, response, "Currency");
    }

    /// <summary>
    /// The @ merely lets a C# keyword serve as a name: the member is sent as "params", and its
    /// value is the text "{}", not an object.
    /// </summary>
    public void GetMobileStartupConfigData(Action<ModelDataResponse<MobileStartupConfigData>>? response) =>
        SendDelayed(Event("MobileGetConfigAndStartupData", new { @params = "{}" }), response);

    public void GetArenaTrophyCountLevels(Action<ModelDataResponse<ArenaTierTrophyCounts>>? response) =>
        SendDelayed(Event("GetArenaTierFromTrophies"), response);

    public void GetOnboardingStateInfo(Action<ModelDataResponse<OnboardingStateInfo>>? response) =>
        SendDelayed(Event("GetOrSetInitialOnboardingState", new { onboardingRevision = "2" }), response);

    /// <summary>
    /// The state is sent as its number, so reordering or renumbering the members of
    /// OnboardingVRAppStateType changes what the server is told.
    /// </summary>
    public void SetOnboardingStateInfo(
        OnboardingVRAppStateType vrAppOnbardingState, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(
            Event("SetProfileToOnboardingState", new { sessionState = (int)vrAppOnbardingState, shouldAddCharacterCards = "1" }),
            response);

    public void ClearAllUsersCharacterCards(Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("RemoveAllCharacterCards"), response);

    public void SetUserProfileDeck(string deckFieldName, List<string> unitIds, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("MobileSetUserProfileDeck", new { deckFieldName, unitIds }), response);

    public void SetAllTutuorialsComplete(Action<ModelDataResponse<UserCompletedTutorialsModel>>? response) =>
        Send(Event("SetAllTutorialsViewed", new { userId = LoggedInUserId }), response);

    public void GetUserTutorials(Action<ModelDataResponse<UserCompletedTutorialsModel>>? response) =>
        SendReadOnPool(Event("GetCompletedTutorials", new { userId = LoggedInUserId }), response);

    /// <summary>
    /// Despite its singular name, TutorialNumber carries the whole list.
    /// </summary>
    public void SetUserTutorialCompleted(
        List<TutorialItem> tutorial, Action<ModelDataResponse<UserCompletedTutorialsModel>>? response) =>
        Send(Event("SetTutorialCompleted", new { TutorialNumber = tutorial, userId = LoggedInUserId }), response);

    /// <summary>
    /// The event is made by TeamMethod.QueryPlayers instead of from a key written here, and the
    /// answer is read from "result" in lower case, unlike the "Result" of the gear calls. Offset
    /// and limit are passed on unchecked.
    /// </summary>
    public void QueryPlayersByName(string playerName, int offset, int limit, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(TeamMethod.QueryPlayers.Event(new { playerNameQuery = playerName, offset, limit }), response, "result");

    public void GetUserJoinDate(string userId, Action<ModelDataResponse<UserJoinDateObject>>? response) =>
        SendDelayed(Event("GetUserCreationDate", new { userId }), response);

    /// <summary>
    /// The caller chooses the timestamp, but the player is the one logged in.
    /// </summary>
    public void GetInvitesAndGemEvents(long forcedTimestamp, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(
            Event("GetInvitesAndGemEvents", new { data = new { forcedTimestamp, playerId = LoggedInUserId } }),
            response);

    /// <summary>
    /// Unlike GetInvitesAndGemEvents, this takes the player's id from the caller.
    /// </summary>
    public void RedeemGemAwards(
        string playerId, List<UserProfile.PendingRewards> pendingRewardsList, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("RedeemGemAwards", new { data = new { playerId, redeemingAwards = pendingRewardsList } }), response);

    /// <summary>The profile comes as an object or as JSON text; one that cannot be read counts as a fresh profile.</summary>
    private static ModelDataResponse<MobileAppProfile> ReadAppProfile(ModelDataResponse<JObject> reply)
    {
        // A reply without "Success" leaves by the same path as a failed one, so the fresh profile
        // below is for content that is there but unreadable.
        if (reply.hasError || reply.Data["Success"] is not { } stored)
        {
            return reply.AsFailureOf<MobileAppProfile>();
        }

        // ToString gives JSON text for an object and the bare content for a string, so {"a":1} and
        // the string "{\"a\":1}" parse to the same object. Content that is not an object, such as
        // a list, ends as null and so as a new profile.
        var profile = ReplyJson.Parse(stored.ToString()) is JObject json ? ReplyJson.ReadOrDefault<MobileAppProfile>(json) : null;
        return ModelDataResponse<MobileAppProfile>.Success(profile ?? new MobileAppProfile());
    }
}
