/*
 * Passes account, profile, currency, onboarding, tutorial and upload requests to
 * connectorPlayerData, and the two tray requests to connectorNotifications. Most methods only
 * forward their arguments, and while the connector is null they do nothing and leave the callback
 * uncalled. The exceptions do some work first: DeleteAccount answers by itself,
 * SetOnboardingStateInfo reports to analytics, and UploadPicMulti checks and logs its input before
 * it forwards. UploadPicsMulti_TeamIcon goes through UploadPicMulti and so shares its check.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

public sealed partial class APIManager
{
    /// <summary>
    /// Takes the code along with the new password, unlike SetNewPassword, which sends the password
    /// alone.
    /// </summary>
    public void ResetPasswordWithCode(string resetCode, string newPassword, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.ResetPasswordWithCode(resetCode, newPassword, response);

    public void SendPasswordResetEmail(string email, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.SendPasswordResetEmail(email, response);

    public void GetMobileAppProfile(Action<ModelDataResponse<MobileAppProfile>>? response) =>
        connectorPlayerData?.GetMobileAppProfile(response);

    /// <summary>
    /// The callback gets a MobileAppProfile back, the same model that GetMobileAppProfile answers
    /// with, so a caller can handle both replies alike.
    /// </summary>
    public void UpdateMobileAppProfile(
        MobileAppProfile mobileAppProfile, Action<ModelDataResponse<MobileAppProfile>>? response) =>
        connectorPlayerData?.UpdateMobileAppProfile(mobileAppProfile, response);

    /// <summary>
    /// The profile is passed as text that the caller has already serialized; nothing here parses or
    /// checks it, and the reply is a typed UserProfile.
    /// </summary>
    public void UpdateUserProfileJSON(string userProfileJSON, Action<ModelDataResponse<UserProfile>>? response) =>
        connectorPlayerData?.UpdateUserProfileJSON(userProfileJSON, response);

    public void UpdatePlayerPrefs(
        string preferenceKeyName, string preferenceValue, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.UpdatePlayerPrefs(preferenceKeyName, preferenceValue, response);

    /// <summary>
    /// The reply is a JToken, which may be an array or a plain value as well as an object, so check
    /// its kind before reading fields from it.
    /// </summary>
    public void UpdatePlayerDetails(
        string goalFlowKeyName, string goalFlowDetail, Action<ModelDataResponse<JToken>>? response) =>
        connectorPlayerData?.UpdatePlayerDetails(goalFlowKeyName, goalFlowDetail, response);

    /// <summary>
    /// Only the type is required: subType and shortCode may be null, and a null is passed on as it
    /// is.
    /// </summary>
    public void UpdateSelectionItem(
        string type, string? subType, string? shortCode, Action<ModelDataResponse<JToken>>? response) =>
        connectorPlayerData?.UpdateSelectionItem(type, subType, shortCode, response);

    public void CheckInviteCode(string inviteCode, Action<ModelDataResponse<InviteCodeCheckResponse>>? response) =>
        connectorPlayerData?.CheckInviteCode(inviteCode, response);

    public void GetUserCurrency(Action<ModelDataResponse<Currency>>? response) =>
        connectorPlayerData?.GetUserCurrency(response);

    /// <summary>
    /// The index goes to the connector without a range check here, so the caller must pass one that
    /// fits its streak data.
    /// </summary>
    public void MarkStreakAsUnlockedForIndex(int index, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.MarkStreakAsUnlockedForIndex(index, response);

    /// <param name="rewardFor">What the grant pays for, where a reward is paid once only: the server answers a grant that
    /// names what it paid already with the balance as it stands.</param>
    public void AddCurrency(
        string currencyCode, int amount, string? reason, Action<ModelDataResponse<Currency>>? response, string? rewardFor = null,
        string rewardMember = "messageId") =>
        connectorPlayerData?.AddCurrency(currencyCode, amount, reason, response, rewardFor, rewardMember);

    public void GetMobileStartupConfigData(Action<ModelDataResponse<MobileStartupConfigData>>? response) =>
        connectorPlayerData?.GetMobileStartupConfigData(response);

    public void GetArenaTrophyCountLevels(Action<ModelDataResponse<ArenaTierTrophyCounts>>? response) =>
        connectorPlayerData?.GetArenaTrophyCountLevels(response);

    public void GetOnboardingStateInfo(Action<ModelDataResponse<OnboardingStateInfo>>? response) =>
        connectorPlayerData?.GetOnboardingStateInfo(response);

    public void ClearAllUsersCharacterCards(Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.ClearAllUsersCharacterCards(response);

    /// <summary>
    /// The deck is chosen by its field name, and the unit ids are passed in the order of the list.
    /// </summary>
    public void SetUserProfileDeck(string deckFieldName, List<string> unitIds, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.SetUserProfileDeck(deckFieldName, unitIds, response);

    public void GetUserTutorials(Action<ModelDataResponse<UserCompletedTutorialsModel>>? response) =>
        connectorPlayerData?.GetUserTutorials(response);

    public void SetUserTutorialCompleted(
        List<TutorialItem> tutorial, Action<ModelDataResponse<UserCompletedTutorialsModel>>? response) =>
        connectorPlayerData?.SetUserTutorialCompleted(tutorial, response);

    public void UploadProfilePic(Picture profilePic, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.UploadProfilePic(profilePic, response);

    /// <summary>
    /// Paging is up to the caller: offset and limit are forwarded unchanged, so with pages of 20
    /// the third page is asked for with offset 40 and limit 20.
    /// </summary>
    public void QueryPlayersByName(string playerName, int offset, int limit, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.QueryPlayersByName(playerName, offset, limit, response);

    public void GetUserJoinDate(string userId, Action<ModelDataResponse<UserJoinDateObject>>? response) =>
        connectorPlayerData?.GetUserJoinDate(userId, response);

    public void GetInvitesAndGemEvents(long forcedTimestamp, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.GetInvitesAndGemEvents(forcedTimestamp, response);

    /// <summary>
    /// The caller supplies both the player and the rewards to redeem; the pending rewards of the
    /// current profile are not looked up here.
    /// </summary>
    public void RedeemGemAwards(
        string playerId, List<UserProfile.PendingRewards> pendingRewardsList, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.RedeemGemAwards(playerId, pendingRewardsList, response);

    /// <summary>
    /// The connector's name for this operation is ChangePassword; search for that when tracing the
    /// call.
    /// </summary>
    public void SetNewPassword(string newPassword, Action<ModelDataResponse<JObject>>? response) =>
        connectorPlayerData?.ChangePassword(newPassword, response);

    /// <summary>Always fails: the back end has no event that deletes an account.</summary>
    public void DeleteAccount(Action<ModelDataResponse<JObject>>? response) =>
        response?.Invoke(Refusal.Of<JObject>("Accounts cannot be deleted from the app."));

    public void SetOnboardingStateInfo(
        OnboardingVRAppStateType vrAppOnbardingState, Action<ModelDataResponse<JObject>>? response)
    {
        // Sent before the request, so a step is reported even if the server then refuses it or
        // there is no connector. A state with the number 21 gives step_index 21, while tutorial_id
        // is the enum member's name, so renaming a member changes what analytics receives.
        Platform.Analytics.Send("tutorial_step", new Dictionary<string, object?>
        {
            ["step_index"] = (int)vrAppOnbardingState,
            ["tutorial_id"] = vrAppOnbardingState.ToString(),
        });
        connectorPlayerData?.SetOnboardingStateInfo(vrAppOnbardingState, response);
    }

    /// <summary>
    /// Pictures and names are matched by position, so both arrays must have the same length and
    /// order.
    /// </summary>
    public void UploadPicMulti(
        Picture[] allPicsToUpload,
        string[] fileNames,
        string bucketName,
        string id,
        Action<ModelDataResponse<JObject>>? response)
    {
        // With 3 pictures and 2 names the upload is refused through Refusal.Report, which is given
        // the callback, and nothing is logged or sent. Two empty arrays pass the check and are
        // forwarded.
        if (allPicsToUpload.Length != fileNames.Length)
        {
            Refusal.Report("Length of picToUpload doesn't match the fileNames", response);
            return;
        }

        // Used for the log only. Names are expected without an extension: "a" and "b" are listed
        // as a.png and b.png, one to a line, while the connector gets the names as they came.
        var files = string.Concat(fileNames.Select(name => $"{name}.png\n"));
        Log.Info($"Directory: https://{bucketName}.{AppSettings.StorageHost}/{id}/\n{files}");
        connectorPlayerData?.UploadPicsMulti(allPicsToUpload, fileNames, bucketName, id, response);
    }

    /// <summary>
    /// Fixes the bucket to the one for team icons; the id still decides the folder that is logged.
    /// </summary>
    public void UploadPicsMulti_TeamIcon(
        Picture[] allPicsToUpload, string[] fileNames, string id, Action<ModelDataResponse<JObject>>? response) =>
        UploadPicMulti(allPicsToUpload, fileNames, AppSettings.TeamIconBucket, id, response);

    public void GetNotifications(Action<ModelDataResponse<TrayNotifications>>? response) =>
        connectorNotifications?.GetNotifications(response);

    /// <summary>
    /// Answers with the same model as GetNotifications, so one handler can serve both.
    /// </summary>
    public void ClearAllNotifications(Action<ModelDataResponse<TrayNotifications>>? response) =>
        connectorNotifications?.ClearAllNotifications(response);
}
