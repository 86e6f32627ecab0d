namespace Corvane.MobileApp;

// The three ways in (stored response, stored password, the form), and what follows any of them.
public sealed partial class SplashScreenViewController
{
    private const string SupportSubject = "Error%20when%20logging%20into%20account";
    private const int MaxRetries = 5;
    private const float SheetSlideSeconds = 0.3f;
    private const float ErrorDelaySeconds = 0.25f;

    public required LogInScreenViewController logInViewController;
    public required OnboardingScreenViewController onboardingScreenViewController;

    private int _numRetries;
    private float _profileCheckSentAt;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static LoginStateManager LoginState => LoginStateManager.Required;

    private static PopUpViewControllerManager PopUps => PopUpViewControllerManager.Required;

    public void UserPressedLogInButton()
    {
        logInViewController.SetupForNormalLogin();
        PopUps.ShowViewController(logInViewController, reparentToOverlay: true);
    }

    /// <summary>While the form's title offers it, opens a mail to support that quotes the error.</summary>
    public void UserPressedMainTextOfLogInScreen()
    {
        if (logInViewController.isDisplayingEmailSupportMessage)
        {
            var body = $"Hi,\n\nMy user name is {logInViewController.UserNameFieldText()} "
                + $"and I'm encountering the following error at log in: \n\n{logInViewController.lastReceivedErrorString}";
            Platform.Links.Open($"mailto:{AppSettings.SupportEmail}?subject={SupportSubject}&body={Uri.EscapeDataString(body)}");
        }
    }

    public void ShowOnboardingView() => StartRoutine(co_DelayedShowOnboardingScreen());

    private static void BeginLoadingStep() => LoadingScreenController.Instance?.AddToLoadingMax(1);

    private static void EndLoadingStep() => LoadingScreenController.Instance?.AddToLoadingCurrent(1);

    private void SceneReady()
    {
        Hub.AttemptLogin += logInViewController.PostRegisterLogin;
        BeginAutoLogInOrShowLogInPrompt(attemptAutoLogin: true);
    }

    private void BeginAutoLogInOrShowLogInPrompt(bool attemptAutoLogin)
    {
        logInViewController.FinalizeLogIn = (_, _) => FinalizeLogin();
        var stored = attemptAutoLogin ? StoredLogIn.ReadResponse() : null;
        if (stored is null && !(attemptAutoLogin && StoredLogIn.HasUserName))
        {
            ShowPromptForLackOfTokens();
            return;
        }

        LoadingScreenController.Instance?.ShowLoadingScreen();
        BeginLoadingStep();
        SetupForShowingLoadingIndicator();

        // The log-in's work, which tells every manager of the member, takes much of a frame, and so does the graphics
        // driver's making of the programs for what shows as the cover fades in this frame and the overlay fades in in the
        // next: the log-in goes on in the frame after those two, on the way chosen now. A stored session asks at once for
        // the onboarding state and the app profile, which home waits for, so that the server answers them meanwhile; no
        // reply can come before the log-in goes on, since a request leaves two frames after it is dispatched.
        var response = stored ?? (LoginState.IsLoggedIn ? LoginState.AuthResponse : null);
        if (response is not null)
        {
            ResumeSession(response);
        }

        StartRoutine(Steps.After(Steps.Frames(2), () =>
        {
            LogInStored(response);
            EndLoadingStep();
        }));
    }

    private void LogInStored(Verrick.LoginResponse? response)
    {
        if (response is not null)
        {
            FinalizeLogin();
            return;
        }

        StoredLogIn.ReadCredentials(LogInWithStoredPassword, missing: () =>
        {
            Log.Error("Unable to get stored Username/password");
            ShowPromptForLackOfTokens();
        });
    }

    /// <summary>Takes up the stored session and asks for what home waits for; the log-in's own work follows.</summary>
    private void ResumeSession(Verrick.LoginResponse response)
    {
        LoginState.AuthResponse = response;
        Hub.LoggedInUserId = response.userId;
        Hub.ostrelServerManager.jwtAuthToken = response.token;
        Hub.ostrelServerManager.amityAuthToken = response.amityToken;
        Hub.GetOnboardingStateInfo();
    }

    private void LogInWithStoredPassword(string userName, string password)
    {
        logInViewController.AutoLoginFailed += AutoLogInFailed;
        logInViewController.AutoLogin(password, userName);
    }

    private void AutoLogInFailed(string? message)
    {
        logInViewController.AutoLoginFailed -= AutoLogInFailed;
        ShowPrompt();
    }

    private void ShowPromptForLackOfTokens()
    {
        logInLogText.Text += "No prior auth tokens found\n\n";
        ShowPrompt();
    }

    private void ShowPrompt()
    {
        if (LoadingScreenController.Instance is { showing: true } loadingScreen)
        {
            loadingScreen.HideLoadScreen();
        }

        SetupForShowingInitialUI();
        BeginEntry();
    }

    private void FinalizeLogin()
    {
        BeginLoadingStep();
        logInViewController.AutoLoginFailed -= AutoLogInFailed;
        SetupForShowingLoadingIndicator();
        if (LoginState.IsStartingUserDataRetrieved)
        {
            StartingInformationAnswered(wasSuccessful: true, "");
        }
        else
        {
            LoginState.WhenGameSettingsAreUnderWay(() => Hub.GetStartingUserInformation(StartingInformationAnswered));
        }

        logInLogText.Text += "Log In Success";
        EndLoadingStep();
    }

    private void StartingInformationAnswered(bool wasSuccessful, string errorMessage)
    {
        if (wasSuccessful)
        {
            AnimateInHomeScreenOrGoalFlowOnboardingIfNeeded();
        }

        Guard.Invoke(Switchboard.Required.UserLoggedIn, wasSuccessful);
        if (!wasSuccessful)
        {
            StartRoutine(co_DelayedRespondToLogInError(errorMessage));
        }
    }

    /// <summary>A member without a body weight has not answered the questionnaire yet.</summary>
    private void AnimateInHomeScreenOrGoalFlowOnboardingIfNeeded()
    {
        BeginLoadingStep();
        _profileCheckSentAt = Time.RealNow;
        Hub.ReadProfile(
            Hub.LoggedInUserId,
            onSuccess: response => ProfileChecked(response?.userProfile),
            onFail: _ => ProfileChecked(null),
            orTheOneOut: true);
    }

    private void ProfileChecked(UserProfile? profile)
    {
        if (profile is not null)
        {
            Log.Info("Got user profile in AnimateInHomeScreenOrGoalFlowOnboardingIfNeeded()");
            StartRoutine(profile.bodyWeightPounds > 0 ? co_BeginAnimationToHomeScreen() : co_DelayedShowOnboardingScreen());
        }
        else if (++_numRetries < MaxRetries && !ReadRetry.OutlastedGiveUp(_profileCheckSentAt))
        {
            AnimateInHomeScreenOrGoalFlowOnboardingIfNeeded();
        }
        else
        {
            Log.Error($"Failed to get user profile after {_numRetries} retries. Displaying Home screen without onboarding.");
            StartRoutine(co_BeginAnimationToHomeScreen());
            if (!Hub.UserIsLoggedIn())
            {
                Hub.ShowConnectionProblem();
            }
        }

        EndLoadingStep();
    }

    private IEnumerator<Wait> co_DelayedShowOnboardingScreen()
    {
        yield return Wait.Until(() => PopUpViewControllerManager.SharedInstance?.AnyViewIsBeingAnimatedInOrOut() == false);
        onboardingScreenViewController.ResetForNewUser();
        onboardingScreenViewController.userFinishedOnboarding = QuestionnaireEnded;
        onboardingScreenViewController.userPressedSkipOnboarding = QuestionnaireEnded;
        PopUps.ShowViewController(onboardingScreenViewController, reparentToOverlay: true);
        yield return Wait.Seconds(SheetSlideSeconds);
        viewsHolder.SetActive(false);
    }

    private void QuestionnaireEnded()
    {
        Object.SetActive(true);
        PopUps.DismissViewController(onboardingScreenViewController, animated: true);
        StartRoutine(co_BeginAnimationToHomeScreen());
    }

    private IEnumerator<Wait> co_BeginAnimationToHomeScreen()
    {
        BeginLoadingStep();
        yield return Wait.NextFrame;
        Guard.Invoke(() => Switchboard.Required.GetAppUIController?.Invoke().UserLoginSucceeded());
        wholeScreenCanvasGroup.Alpha = 0;
        logInViewController.ClearEntries();
        signUpViewController.ClearEntries();
        EndLoadingStep();
        Object.SetActive(false);
    }

    private IEnumerator<Wait> co_DelayedRespondToLogInError(string error) =>
        ReopenForm(logInViewController, () => logInViewController.SetupForLogInError(error), logInViewController.FlashUpperLabel);

    /// <summary>Brings a form back with an error on its title, once whatever slides has come to rest.</summary>
    private IEnumerator<Wait> ReopenForm(NavigationViewController form, Action showError, Action flashTitle)
    {
        yield return Wait.While(PopUps.AnyViewIsBeingAnimatedInOrOut);
        yield return Wait.Seconds(ErrorDelaySeconds);
        showError();
        PopUps.ShowViewController(form, reparentToOverlay: true);
        yield return Wait.Seconds(SheetSlideSeconds);
        flashTitle();
        ShowPrompt();
    }
}
