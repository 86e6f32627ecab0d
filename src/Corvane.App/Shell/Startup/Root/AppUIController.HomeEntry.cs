namespace Corvane.MobileApp;

// Home is entered once the splash screen has handed over and the onboarding state is known, in whichever order.
public sealed partial class AppUIController
{
    /// <summary>Set while the last tutorial is still to come, which the VR game's state alone does not tell.</summary>
    public const string TutorialOnboardingStep6Key = "TutorialOnboardingStep6Key";

    private bool _userLoggedIn;

    /// <summary>True from the sections' hearing of the log-in until the log-out.</summary>
    public bool HomeEntered { get; private set; }

    /// <summary>True from the first onboarding-state signal on.</summary>
    public bool OnboardingStateDidChange { get; private set; }

    /// <summary>The splash screen's hand-over.</summary>
    public void UserLoginSucceeded()
    {
        LoadingScreenController.Instance?.AddToLoadingMax(1);
        _userLoggedIn = true;
        ReceivedAllDataToProceed();
        LoadingScreenController.Instance?.AddToLoadingCurrent(1);
        StartRoutine(CoverWaitForOnboardingState());
    }

    /// <summary>
    /// The splash screen has gone and home has not come: should the loading screen end first, a spinner stands in.
    /// </summary>
    private IEnumerator<Wait> CoverWaitForOnboardingState()
    {
        yield return Wait.Until(() => OnboardingStateDidChange || LoadingScreenController.Instance is not { showing: true });
        if (!OnboardingStateDidChange)
        {
            LoadingController.Instance?.ShowLoading("Loading your progress...");
            yield return Wait.Until(() => OnboardingStateDidChange);
            LoadingController.Instance?.HideLoading();
        }
    }

    private static void OnboardingStateChangedMidSession()
    {
        ShowWaitBlocker(false);
        View.Hide("Home", "HomeScreen", instantly: true);
        View.Hide("General", "BottomMenu", instantly: true);
        ResumeTutorialAtHome(Hub.GetVRAppOnboardingState());
    }

    private static void ShowWaitBlocker(bool shown) =>
        Scenes.Find<WaitForProcessScreenBlockManager>(includeInactive: true)?.Object.SetActive(shown);

    /// <summary>
    /// The VR game goes from its fifth session straight to "completed"; the app plays a sixth phase in between.
    /// </summary>
    private static OnboardingVRAppStateType TakeStateForTutorial()
    {
        var state = Hub.GetVRAppOnboardingState();
        var preferences = Platform.Preferences;
        if (preferences.GetInt(TutorialOnboardingStep6Key) == 1 && state == OnboardingVRAppStateType.AllModulesCompleted)
        {
            preferences.Delete(TutorialOnboardingStep6Key);
            preferences.Save();

            // The last lessons may have run already in the session that saw training end; playing their finished phase
            // again would keep the lessons that come after training, at a hundred trophies, from ever answering.
            if (Hub.HighestCompletedMobileAppUserPhase() < UserOnboardingPhaseType.Rev2PostVRWorkout6)
            {
                Log.Info($"Deleting {TutorialOnboardingStep6Key} and starting the last tutorial");
                return OnboardingVRAppStateType.Rev2CompletedVRSession6;
            }

            Log.Info($"Deleting {TutorialOnboardingStep6Key}: the last tutorial has been seen");
        }

        if (!preferences.Has(TutorialOnboardingStep6Key) && state == OnboardingVRAppStateType.Rev2CompletedVRSession5)
        {
            Log.Info($"Creating {TutorialOnboardingStep6Key} for the last tutorial");
            preferences.SetInt(TutorialOnboardingStep6Key, 1);
            preferences.Save();
        }

        return state;
    }

    private static void ResumeTutorialAtHome(OnboardingVRAppStateType state)
    {
        var tutorial = TutorialOnboardingManager.SharedInstance;
        tutorial?.OnboardingStateOfVRAppChangedTo(state, Hub.HighestCompletedMobileAppUserPhase());
        tutorial?.ResponseEventDidOccur(OnboardingResponseEventType.UserLoggedIntoHomeScreen);
        OnboardingManager.Instance?.SendLoginGameEvent();
        View.Show("Home", "HomeScreen", instantly: true);
        View.Show("General", "BottomMenu", instantly: true);
    }

    private static void AnimateInHome()
    {
        if (Section<HomeScreenViewController>(TabNavigationController.HomeIndex) is not { } home)
        {
            Log.Error("Home nav controller null or wrong type");
            return;
        }

        Switchboard.Required.Get3DLightManager?.Invoke().Object.SetActive(true);
        home.UserDataDidUpdate(ServerDataType.None);
        home.AnimateInUI();
    }

    private void OnboardingTutorialStateDidChange()
    {
        OnboardingStateDidChange = true;
        Hub.onboardingTutorialStateDidChangeCallback -= OnboardingTutorialStateDidChange;
        ReceivedAllDataToProceed();
    }

    private void ReceivedAllDataToProceed()
    {
        Log.Info("ReceivedAllDataToProceed");
        if (!_userLoggedIn || !OnboardingStateDidChange)
        {
            return;
        }

        LoadingScreenController.Instance?.AddToLoadingMax(1);
        HomeEntered = true;
        TellSections(section => section.UserDidLogIn());
        mainTabNavController.SetToTabIndex(TabNavigationController.HomeIndex);
        mainTabNavController.Object.SetActive(true);
        mainTabNavController.MakeOtherSectionsOnceHomeIsUp();
        LoadingScreenController.WhenGone(() => ScreensLater.Instance?.BuildWhen(mainTabNavController.AllSectionsMade));
        Hub.tutorialOnboardingActive = TutorialOnboardingState.Active;
        ResumeTutorialAtHome(TakeStateForTutorial());
        AnimateInHome();
        DeepLinkManager.Instance?.AnnounceWaitingDestination();
        LoadingScreenController.Instance?.AddToLoadingCurrent(1);
    }
}
