/*
 * Declares what screens can ask about the member's account without tying them to the back end that
 * answers. Outcomes arrive through the callback, which may be null when the caller does not care,
 * and the caller should look at hasError before using the data. The methods return before the
 * server has answered, so calls that depend on one another must be chained through their
 * callbacks.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The member's own account, profile, currencies, onboarding state and pictures.</summary>
public interface IPlayerDataConnector
{
    /// <summary>
    /// Second step of a reset: the code comes from the email that SendPasswordResetEmail asks for.
    /// Nobody needs to be logged in.
    /// </summary>
    void ResetPasswordWithCode(string resetCode, string newPassword, Action<ModelDataResponse<JObject>>? response);

    void ChangePassword(string newPassword, Action<ModelDataResponse<JObject>>? response);

    void AddVGoodsToPlayer(List<string> vGoodUnitIds, Action<ModelDataResponse<UserProfile>>? response);

    void SendPasswordResetEmail(string email, Action<ModelDataResponse<JObject>>? response);

    /// <summary>
    /// A stored profile that cannot be read arrives as a success with a new MobileAppProfile, so
    /// success alone does not prove that saved settings were found.
    /// </summary>
    void GetMobileAppProfile(Action<ModelDataResponse<MobileAppProfile>>? response);

    void UpdateMobileAppProfile(MobileAppProfile mobileAppProfile, Action<ModelDataResponse<MobileAppProfile>>? response);

    /// <summary>
    /// Takes the profile as ready JSON text, where UpdateMobileAppProfile takes the object and
    /// serialises it itself.
    /// </summary>
    void UpdateUserProfileJSON(string userProfileJSON, Action<ModelDataResponse<UserProfile>>? response);

    /// <summary>
    /// Sends one preference per call, as a key and its value.
    /// </summary>
    void UpdatePlayerPrefs(string preferenceKeyName, string preferenceValue, Action<ModelDataResponse<JObject>>? response);

    void UpdatePlayerDetails(string goalFlowKeyName, string goalFlowDetail, Action<ModelDataResponse<JToken>>? response);

    /// <summary>
    /// The subType and shortCode may be null, but type is required.
    /// </summary>
    void UpdateSelectionItem(string type, string? subType, string? shortCode, Action<ModelDataResponse<JToken>>? response);

    void SendVersionNumberCheck(string versionNumber, Action<ModelDataResponse<VersionCheckInfo>>? response);

    /// <summary>
    /// Key and detail are plain text: the implementation does the quoting, so callers must not
    /// escape them first.
    /// </summary>
    void SetUserGoalFlowData(string goalFlowKeyName, string goalFlowDetail, Action<ModelDataResponse<JObject>>? response);

    void CheckInviteCode(string inviteCode, Action<ModelDataResponse<InviteCodeCheckResponse>>? response);

    void GetUserCurrency(Action<ModelDataResponse<Currency>>? response);

    void MarkStreakAsUnlockedForIndex(int index, Action<ModelDataResponse<JObject>>? response);

    /// <param name="rewardFor">What the grant pays for, so that the server pays it once: a team-chat post, or with
    /// <paramref name="rewardMember"/> "sessionId" the workout whose share it rewards.</param>
    void AddCurrency(
        string currencyCode, int amount, string? reason, Action<ModelDataResponse<Currency>>? response, string? rewardFor = null,
        string rewardMember = "messageId");

    void GetMobileStartupConfigData(Action<ModelDataResponse<MobileStartupConfigData>>? response);

    void GetArenaTrophyCountLevels(Action<ModelDataResponse<ArenaTierTrophyCounts>>? response);

    void GetOnboardingStateInfo(Action<ModelDataResponse<OnboardingStateInfo>>? response);

    void SetOnboardingStateInfo(OnboardingVRAppStateType vrAppOnbardingState, Action<ModelDataResponse<JObject>>? response);

    void ClearAllUsersCharacterCards(Action<ModelDataResponse<JObject>>? response);

    void SetUserProfileDeck(string deckFieldName, List<string> unitIds, Action<ModelDataResponse<JObject>>? response);

    void SetAllTutuorialsComplete(Action<ModelDataResponse<UserCompletedTutorialsModel>>? response);

    void GetUserTutorials(Action<ModelDataResponse<UserCompletedTutorialsModel>>? response);

    void SetUserTutorialCompleted(List<TutorialItem> tutorial, Action<ModelDataResponse<UserCompletedTutorialsModel>>? response);

    /// <summary>
    /// For the member's own picture; pictures that belong to a bucket and id go through
    /// UploadPicsMulti.
    /// </summary>
    void UploadProfilePic(Picture profilePic, Action<ModelDataResponse<JObject>>? response);

    /// <summary>Stores the pictures in the folder that the bucket and the id name.</summary>
    void UploadPicsMulti(
        Picture?[]? allPicsToUpload,
        string?[]? fileNames,
        string? bucketName,
        string? id,
        Action<ModelDataResponse<JObject>>? response);

    /// <summary>
    /// Matches arrive as a raw JObject, which the caller has to take apart.
    /// </summary>
    void QueryPlayersByName(string playerName, int offset, int limit, Action<ModelDataResponse<JObject>>? response);

    void GetUserJoinDate(string userId, Action<ModelDataResponse<UserJoinDateObject>>? response);

    void GetInvitesAndGemEvents(long forcedTimestamp, Action<ModelDataResponse<JObject>>? response);

    /// <summary>
    /// The rewards to redeem are named by the caller, in the form that UserProfile lists them as
    /// pending.
    /// </summary>
    void RedeemGemAwards(
        string playerId, List<UserProfile.PendingRewards> pendingRewardsList, Action<ModelDataResponse<JObject>>? response);
}
