namespace Corvane.MobileApp;

// Signing up: the name and the invite code are checked, the account is made, and the log-in form logs it in unseen.
public sealed partial class SplashScreenViewController
{
    public required SignUpScreenViewController signUpViewController;

    private static bool SettingsAreLoaded => ConfigManager.Instance?.IsReady() == true;

    /// <summary>The form lists the gyms of the settings document, so it waits for that.</summary>
    public void UserPressedSignUpButton()
    {
        if (SettingsAreLoaded)
        {
            signUpViewController.UserDidRequestSignUpWithInfo = UserSignedUpWithInfo;
            signUpViewController.SetupForNormalSignUp();
            PopUps.ShowViewController(signUpViewController, reparentToOverlay: true);
        }
    }

    /// <summary>Opens the sign-up form if it can be opened, and says whether it could.</summary>
    public bool IsLoadingFinished()
    {
        UserPressedSignUpButton();
        return SettingsAreLoaded;
    }

    public bool CanInterruptAutoShutdown()
    {
        SimplePopupManager.Instance?.ShowPopupOneButton(
            SimplePopupManager.OneButton, "Error", "Please check your internet connection and try again", "Close");
        return false;
    }

    /// <summary>A sign-up whose answer was lost and could not be read back: the same name and password are hers if taken.</summary>
    private (string Name, string Password)? _signUpNotKnown;

    private void UserSignedUpWithInfo(SignUpInfo signUpInfo)
    {
        SetupForShowingLoadingIndicator();
        Verrick.CheckDuplicateUserName(
            signUpInfo.userName,
            onSuccess: namesakes =>
            {
                if (namesakes == 0)
                {
                    _signUpNotKnown = null;
                    CheckInviteCode(signUpInfo);
                }
                else if (_signUpNotKnown == (signUpInfo.userName ?? "", signUpInfo.password ?? ""))
                {
                    // The account whose answer was lost was made: the log-in tells whether it is hers.
                    _signUpNotKnown = null;
                    Hub.LogInAfterSignUp(signUpInfo, () => logInViewController.AutoLoginFailed += AutoLogInFailed);
                }
                else
                {
                    RespondToSignUpError("\"USERNAME\":\"TAKEN\"");
                }
            },
            onFail: _ => RespondToSignUpError(SignUpScreenViewController.NoAnswer));
    }

    private void CheckInviteCode(SignUpInfo signUpInfo)
    {
        if (string.IsNullOrEmpty(signUpInfo.inviteCode))
        {
            CreateAccount(signUpInfo, invite: null);
            return;
        }

        APIManager.Required.CheckInviteCode(signUpInfo.inviteCode, response =>
        {
            if (response.Data is { Valid: false })
            {
                onboardingScreenViewController.SetInviteCodeCheckResponse(null);
                RespondToSignUpError("\"INVITE CODE INVALID\"");
                return;
            }

            if (response.Data is null)
            {
                Log.Warning("Unable to determine if invite code is valid.  Proceeding with new user creation.");
            }

            CreateAccount(signUpInfo, response.Data);
        });
    }

    private void CreateAccount(SignUpInfo signUpInfo, InviteCodeCheckResponse? invite)
    {
        onboardingScreenViewController.SetInviteCodeCheckResponse(invite);
        Hub.SignUpNewUserWithCredentials(signUpInfo, () => logInViewController.AutoLoginFailed += AutoLogInFailed, error =>
        {
            _signUpNotKnown = error == ServerDataManager.SignUpNotKnown ? (signUpInfo.userName ?? "", signUpInfo.password ?? "") : null;
            RespondToSignUpError(error);
        });
    }

    private void RespondToSignUpError(string errorString) => StartRoutine(co_DelayedRespondToSignUpError(errorString));

    private IEnumerator<Wait> co_DelayedRespondToSignUpError(string error) =>
        ReopenForm(signUpViewController, () => signUpViewController.SetupForError(error), signUpViewController.FlashUpperLabel);
}
