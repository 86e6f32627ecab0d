namespace Corvane.MobileApp;

// The log-in request and its outcomes.
public sealed partial class LogInScreenViewController
{
    public const string MessageFailedLogin = "\nOops!\n\nThe username/email or password you entered is incorrect.\n\n"
        + "Please try again or tap on ‘Forgot Password’ to reset it.\n";

    private const string MessageNoConnection = "\nWe couldn't reach the server.\n\nPlease check your connection and try again.\n";
    private const string MessageIncompleteReply = "\nSomething went wrong on our side.\n\nPlease try again in a moment.\n";
    private const string ModalButtonClose = "Close";
    private const int ModalFontSize = 16;
    private const float ModalExtraHeight = 70;

    /// <summary>Raised after a successful log-in: whether to stay logged in, and whether a fingerprint was used.</summary>
    public Action<bool, bool>? FinalizeLogIn;

    /// <summary>Hears the outcomes from a sign-up until the log-in that follows it has succeeded.</summary>
    private Action<bool>? LoginStatus;

    private bool _isLoggingIn;

    /// <summary>Raised after every failed log-in, with the failure's text.</summary>
    public event Action<string>? AutoLoginFailed;

    public void UserPressedLogInButton() =>
        Login(userNameField.Entry, realPasswordForPlaceholder is "" ? passwordField.Entry : realPasswordForPlaceholder);

    /// <summary>Logs in behind the loading screen, with credentials kept on the device.</summary>
    public void AutoLogin(string password, string userName)
    {
        ServerDataManager.Required.ClearLoginVariablesAndAttempts(includingScheduler: true);
        LoadingScreenController.Instance?.ShowLoadingScreen();
        Login(userName, password);
    }

    public void PostRegisterLogin(string username, string password, bool stayLoggedIn, Action<bool> callback)
    {
        LoginStatus = callback;
        keepMeLoggedInToggle.IsOn = stayLoggedIn;
        Login(username, password);
    }

    public void Login(string username, string passwordToSend)
    {
        (_isLoggingIn, logInButton.Interactable) = (true, false);
        Verrick.LoginUser(username, passwordToSend, ReceiveReply, error => FailLogin(MessageNoConnection, error));
    }

    private static void StoreLoginResponse(Verrick.LoginResponse reply)
    {
        DataStorageManager.SaveString(DataStorageManager.kNonBioLoginResponse, VerrickJson.Write(reply), encrypted: true);
        StoredLogIn.Kept();
    }

    private void ReceiveReply(Verrick.LoginResponse? reply)
    {
        if (reply is { success: true, userId.Length: > 0, token.Length: > 0 })
        {
            SuccesfulLoginAttemp(reply);
        }
        else
        {
            FailLogin(reply is { success: false } ? MessageFailedLogin : MessageIncompleteReply, reply?.message ?? "");
        }
    }

    private void SuccesfulLoginAttemp(Verrick.LoginResponse reply)
    {
        _isLoggingIn = false;
        Dismiss();
        LoginStateManager.Required.AuthResponse = reply;
        ServerDataManager.Required.LoggedInUserId = reply.userId;
        if (OstrelServerDataManager.instance is { } session)
        {
            (session.jwtAuthToken, session.amityAuthToken) = (reply.token, reply.amityToken);
        }

        if (keepMeLoggedInToggle.IsOn)
        {
            StoreLoginResponse(reply);
        }

        LoadingScreenController.Instance?.ShowLoadingScreen();
        ServerDataManager.Required.GetOnboardingStateInfo();
        FinalizeLogIn?.Invoke(keepMeLoggedInToggle.IsOn, false);

        // The listener writes the new member's details, and must not write them into whoever logs in next.
        var status = LoginStatus;
        LoginStatus = null;
        status?.Invoke(true);
    }

    private void FailLogin(string message, string failure)
    {
        (_isLoggingIn, logInButton.Interactable) = (false, true);
        HideLoadingScreen();
        modalManager.DismissAllModalViewsImmeadiately();
        modalManager.ShowPopUpModal(new ModalPopUpInstanceProperties(message, (_, _, _) => CloseFailureMessage(), [ModalButtonClose])
        {
            fontSize = ModalFontSize,
            heightExtension = ModalExtraHeight,
            iconType = ModalPopUpInstanceProperties.ModalIconType.Warning,
        });
        Input.Focus(modalManager.CurrentModalViewController().firstButton, byKeyboard: true);
        Log.Error("Login failed");
        LoginStatus?.Invoke(false);
        AutoLoginFailed?.Invoke(failure);
    }

    private void CloseFailureMessage()
    {
        modalManager.DismissAllModalViewsImmeadiately();
        if (IsRunning)
        {
            passwordField.TakeFocus();
            passwordField.textEntryField.Select(0, passwordField.Entry.Length);
        }
    }
}
