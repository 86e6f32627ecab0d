using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp.ServerData;

// The session: who is logged in, the tokens kept on the device, sign-up and the reset at log-out.
public sealed partial class ServerDataManager
{
    public const bool kUseEncryptionForAuthTokens = true;

    private const string AuthenticatingStatus = "Authenticating...";

    private string _loggedInUserId = "";
    private string currentLogInStatusString = "";

    /// <summary>Asks for the log-in after a sign-up: user name, password, whether to stay logged in, and a completion.</summary>
    public event Action<string, string, bool, Action<bool>>? AttemptLogin;

    /// <summary>Keeps the tokens of the preview server apart from the live ones.</summary>
    public static string? kAuthTokenKeySufffix => AppSettings.PreviewBuild ? "PREVIEWSERVER" : null;

    /// <summary>The id that was set, else that of the stored log-in; empty while neither is known.</summary>
    [AllowNull]
    public string LoggedInUserId
    {
        get => _loggedInUserId.Length > 0 ? _loggedInUserId : _loggedInUserId = StoredLogIn.ReadResponse()?.userId ?? "";
        set => _loggedInUserId = value ?? "";
    }

    public static bool PriorTokenExist() =>
        DataStorageManager.StringExistsForKey(DataStorageManager.kGameSparksTokenKey, kAuthTokenKeySufffix)
        && DataStorageManager.StringExistsForKey(DataStorageManager.kJWTTokenKey, kAuthTokenKeySufffix);

    public bool UserIsLoggedIn() => UserName().Length > 0;

    public string UserName() => currentUserProfile?.username ?? "";

    public string? JWTAuthToken() => ostrelServerManager.jwtAuthToken;

    public string CurrentLogInStatusString() => currentLogInStatusString;

    /// <summary>Restores the REST session of an earlier run.</summary>
    public void ApplicationWillLaunch()
    {
        ostrelServerManager.useDevServer = AppSettings.PreviewBuild;
        if (PriorTokenExist())
        {
            RestoreBearerToken();
        }
        else
        {
            DebugManager.Instance?.ConsoleLog("No prior tokens found");
        }

        Object.SetActive(true);
    }

    public void DeleteSavedTokens()
    {
        DataStorageManager.RemoveItemForKey(DataStorageManager.kGameSparksTokenKey, kAuthTokenKeySufffix);
        DataStorageManager.RemoveItemForKey(DataStorageManager.kJWTTokenKey, kAuthTokenKeySufffix);
        ostrelServerManager.UserDidLogOut();
    }

    /// <summary>Only prepares a fresh session: the request is the log-in form's, so neither callback is called.</summary>
    public void LoginWithCredentials(
        string userName,
        string password,
        bool shouldStoreAuth,
        Action? userLoginSucceededCallbackIn = null,
        Action<string>? userLoginErrorCallback = null)
    {
        ClearLoginVariablesAndAttempts(includingScheduler: true);
        currentLogInStatusString = AuthenticatingStatus;
    }

    /// <summary>Resets the session, at log-out and before a log-in. The user id and the onboarding state stay.</summary>
    public void ClearLoginVariablesAndAttempts(bool includingScheduler)
    {
        didGainFocusCountForUserSession = 0;
        visualOnlyCoinDeltasById.Clear();
        currentUserProfile = null;
        UserProfileHasLoaded = false;
        (StartingProfileFailed, _retryingProfile, _startingReadFailed) = (false, false, false);
        ForgetMobileAppProfile();
        achievementData = null;
        startupConfigData = null;
        characterCardCountsAndLevels = null;
        (nextSessionEndChest, WorkoutChestReadFailed) = (null, false);
        (surveyToComplete, surveyChecked, surveyAsked) = (null, false, null);
        awardedStreakRewards = [];
        OwedPurchaseRecords.LeaveUndecidedToTheNextLogIn();
        ForgetGameSettings();
        if (includingScheduler)
        {
            ostrelServerManager.UserDidLogOut();
        }

        DataStorageManager.RemoveItemForKey(DataStorageManager.kRestartInDontModifyGSMode);
    }

    /// <summary>
    /// Makes the account. The server's refusal goes to <paramref name="signUpErrorCallback"/> as it came; a sign-up whose
    /// answer did not come is decided by reading back whether the name now has an account, which it had not just before:
    /// one made goes on to the log-in as if the answer had come; otherwise the callback hears
    /// <see cref="SignUpNotMade"/> or, when nothing could be read, <see cref="SignUpNotKnown"/>.
    /// </summary>
    public void SignUpNewUserWithCredentials(
        SignUpInfo signUpInfo, Action? signUpSucceededCallbackIn, Action<string>? signUpErrorCallback)
    {
        string userName = signUpInfo.userName ?? "";
        string password = signUpInfo.password ?? "";
        string gender = signUpInfo.gender ?? "";
        Verrick.RegisterNewPlayer(
            displayName: userName,
            password: password,
            email: signUpInfo.emailAddress,
            firstName: signUpInfo.firstName,
            lastName: signUpInfo.lastName,
            birthdate: signUpInfo.birthdate,
            gender: gender,
            inviteCode: signUpInfo.inviteCode,
            country: signUpInfo.country,
            signUpForEmails: signUpInfo.signUpForEmails,
            phone: "",
            mainGoal: "",
            mktgSource: "",
            testUser: false,
            gymName: signUpInfo.gymLocationName,
            weight: 0,
            onSuccess: _ =>
            {
                Log.Info($"Player Registered \n User Name: {userName}");
                LogInAfterSignUp(signUpInfo, signUpSucceededCallbackIn);
            },
            onFail: error =>
            {
                Log.Error($"No answer to the sign-up of {userName}; reading back whether the account was made. {error}");
                Verrick.CheckDuplicateUserName(
                    userName,
                    namesakes =>
                    {
                        if (namesakes > 0)
                        {
                            Log.Info($"Player Registered, its answer lost \n User Name: {userName}");
                            LogInAfterSignUp(signUpInfo, signUpSucceededCallbackIn);
                        }
                        else
                        {
                            signUpErrorCallback?.Invoke(SignUpNotMade);
                        }
                    },
                    _ => signUpErrorCallback?.Invoke(SignUpNotKnown));
            },
            onRefused: error =>
            {
                Log.Error($"Error Registering Player... \n {error}");
                signUpErrorCallback?.Invoke(error);
            });
    }

    /// <summary>A sign-up whose answer was lost, read back: no account was made.</summary>
    public const string SignUpNotMade = "\"SIGN-UP NOT MADE\"";

    /// <summary>A sign-up whose answer was lost, and nothing could be read back.</summary>
    public const string SignUpNotKnown = "\"SIGN-UP NOT KNOWN\"";

    /// <summary>Logs the new member in, through the log-in form, and sets the gender chosen at sign-up.</summary>
    public void LogInAfterSignUp(SignUpInfo signUpInfo, Action? signUpSucceededCallbackIn)
    {
        string userName = signUpInfo.userName ?? "";
        string gender = signUpInfo.gender ?? "";
        AttemptLogin?.Invoke(userName, signUpInfo.password ?? "", signUpInfo.keepMeLoggedIn, _ => ApplyGender(userName, gender));
        signUpSucceededCallbackIn?.Invoke();
    }

    private void RestoreBearerToken()
    {
        try
        {
            ostrelServerManager.jwtAuthToken = DataStorageManager.RetrieveString(
                DataStorageManager.kJWTTokenKey, kUseEncryptionForAuthTokens, kAuthTokenKeySufffix);
            currentLogInStatusString = AuthenticatingStatus;
        }
        catch (Exception error)
        {
            Log.Error($"Encountered issue using previous tokens {error}");
        }
    }

    private void ApplyGender(string userName, string gender)
    {
        // The log-in ends before the profile arrives, and the avatar is stored in the profile.
        if (gender == "Female")
        {
            WaitOnBoolMethodToPerformAction(
                () => UserName().Equals(userName, StringComparison.OrdinalIgnoreCase), () => SetAvatarChoiceToMale(false));
        }

        Api.UpdatePlayerPrefs("Gender", gender, null);
    }
}
