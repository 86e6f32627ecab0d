/*
 * Sends account requests, from log-in and registration to player searches and profile changes,
 * each as an action name with an anonymous object of arguments. The methods return nothing; the
 * outcome arrives through the callbacks passed in. Most go through SendRequest, while the four
 * profile updates use Send with a handler that Failures makes from two callbacks. The nested
 * classes are the shapes of the replies, and their fields stay at their defaults when nothing
 * fills them.
 */
namespace VerrickIntegration;

public static partial class Verrick
{
    private const string LoginAction = "login";
    private const string RegisterAction = "registerNewPlayer";

    /// <summary>Wrong credentials are a successful request whose reply says that the log-in did not succeed.</summary>
    public static void LoginUser(string? userName, string? password, Action<LoginResponse?>? onSuccess, Action<string>? onFail) =>
        SendRequest(LoginAction, new { userName, password }, onSuccess, onFail);

    /// <summary>
    /// Most parameters are neighbouring strings, so two swapped arguments would still compile;
    /// naming them at the call avoids that. Here onRefused takes a text, while in the profile
    /// updates it takes a RequestFailure.
    /// </summary>
    public static void RegisterNewPlayer(
        string? displayName, string? password, string? email, string? firstName, string? lastName, string? birthdate,
        string? gender, string? inviteCode, string? country, bool signUpForEmails, string? phone, string? mainGoal,
        string? mktgSource, bool testUser, string? gymName, float weight,
        Action<RegistrationResponse?>? onSuccess, Action<string>? onFail, Action<string>? onRefused = null)
    {
        // The members take their names from the parameters, so renaming a parameter also renames
        // the field in the request data.
        var data = new
        {
            displayName,
            password,
            email,
            firstName,
            lastName,
            birthdate,
            gender,
            inviteCode,
            country,
            signUpForEmails,
            phone,
            mainGoal,
            mktgSource,
            testUser,
            gymName,
            weight,
        };
        SendRequest(RegisterAction, data, onSuccess, onFail, onRefused: onRefused);
    }

    /// <summary>Answers with the number of accounts that already use the name.</summary>
    public static void CheckDuplicateUserName(string? userName, Action<int>? onSuccess, Action<string>? onFail = null) =>
        SendRequest("checkDuplicateUserName", new { userName }, onSuccess, onFail);

    /// <summary>
    /// There is no failure callback to pass, and the id given to onSuccess can be null, so callers
    /// must allow for no result.
    /// </summary>
    public static void GetUserIdFromUserName(string? userName, Action<string?>? onSuccess) =>
        SendRequest("getUserIdFromUsername", new { userName }, onSuccess);

    /// <summary>
    /// The text is passed on as typed; nothing here trims it or asks for a minimum length.
    /// </summary>
    public static void PartialUsernameSearch(
        string? partialUsername, Action<List<UserSearchResult>?>? onSuccess, Action<string>? onFail) =>
        SendRequest("partialUsernameSearch", new { partialUsername }, onSuccess, onFail);

    /// <summary>The players that the user follows on the social service.</summary>
    public static void GetAmityFollowingListForAUser(
        string? userId, Action<List<UserSearchResult>?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getAmityFollowingListForAUser", new { userId }, onSuccess, onFail);

    /// <summary>
    /// The reply type has no user id, so a caller with several requests under way must remember
    /// which player each was for.
    /// </summary>
    public static void GetUserInfo(string? userId, Action<UserInfoResponse?>? onSuccess, Action<string>? onFail) =>
        SendRequest("getUserDemographicData", new { userId }, onSuccess, onFail);

    /// <summary>
    /// Send takes a single failure handler, so Failures joins the two callbacks. Through onRefused
    /// a caller gets a RequestFailure, where onFail gives it only a text.
    /// </summary>
    public static void UpdateUserEmail(
        string? userId, string? newEmail, Action<bool>? onSuccess, Action<string>? onFail, Action<RequestFailure>? onRefused = null) =>
        Send("updateUserEmail", new { userId, newEmail }, onSuccess, Failures(onFail, onRefused));

    public static void UpdateGender(
        string? userId, string? gender, Action<bool>? onSuccess, Action<string>? onFail, Action<RequestFailure>? onRefused = null) =>
        Send("updateGender", new { userId, gender }, onSuccess, Failures(onFail, onRefused));

    /// <summary>
    /// The value must already be in inches, as nothing is converted here.
    /// </summary>
    public static void UpdateUserHeight(
        string? userId, float newHeightInches, Action<bool>? onSuccess, Action<string>? onFail, Action<RequestFailure>? onRefused = null) =>
        Send("updateUserHeight", new { userId, newHeightInches }, onSuccess, Failures(onFail, onRefused));

    /// <summary>
    /// The number is sent as given, without a unit or a range check.
    /// </summary>
    public static void UpdateUserWeight(
        string? userId, float newWeight, Action<bool>? onSuccess, Action<string>? onFail, Action<RequestFailure>? onRefused = null) =>
        Send("updateUserWeight", new { userId, newWeight }, onSuccess, Failures(onFail, onRefused));

    /// <summary>
    /// Like GetUserIdFromUserName, this offers no failure callback, and its reply can be null.
    /// </summary>
    public static void GetAdditionalUserDetails(string? userId, Action<UserDetailsResponse?>? onSuccess) =>
        SendRequest("getAdditionalUserDetails", new { userId }, onSuccess);

    /// <summary>The verdict on a log-in, with the tokens for the REST gateway and the social service.</summary>
    public sealed class LoginResponse
    {
        public string? userId;
        /// <summary>
        /// Must be checked even in onSuccess, since wrong credentials arrive there too. It stays
        /// false when the reply doesn't set it.
        /// </summary>
        public bool success;
        public string? message;
        /// <summary>
        /// Both tokens can be null, so test them before use.
        /// </summary>
        public string? token;
        public string? amityToken;
    }

    /// <summary>The new player's id. Unlike a log-in's, its <see cref="success"/> is a text.</summary>
    public sealed class RegistrationResponse
    {
        public string? userId;
        /// <summary>
        /// Being a text, it can't be used as a condition directly, and a test for null says only
        /// that something was sent.
        /// </summary>
        public string? success;
    }

    /// <summary>One hit of a player search.</summary>
    public sealed class UserSearchResult
    {
        /// <summary>
        /// The type also serves the list of followed players. Each field can be null, the team's
        /// for instance, so check before display.
        /// </summary>
        public string? teamName;
        public string? firstName;
        public string? lastName;
        public string? teamId;
        public string? userName;
        public string? userId;
        public string? profileImageUrl;
        public string? email;
    }

    /// <summary>A player's demographic data.</summary>
    public sealed class UserInfoResponse
    {
        public string? gender;
        public string? email;
        /// <summary>
        /// Weight and height aren't nullable: a value that the reply lacks reads as 0 and can't be
        /// told from a real 0.
        /// </summary>
        public float weight;
        public float height;
    }

    /// <summary>A player's standing at a glance.</summary>
    public sealed class UserDetailsResponse
    {
        public string? userName;
        public string? userId;
        public string? teamId;
        /// <summary>
        /// The numbers here are nullable, so a missing streak or league stays null and isn't
        /// mistaken for 0.
        /// </summary>
        public int? currentStreak;
        public int? currentLeague;
        public string? profilePicUrl;
        public int? leagueIndex;
        public int? seasonXp;
        public int? maxSeasonXp;
        public string? xpTitleName;
        public string? xpTitleUrl;
        /// <summary>
        /// Both flags have three states; compare with true, so that null isn't taken for a yes.
        /// </summary>
        public bool? isOnboarding;
        public bool? isBossBattle;
    }
}
