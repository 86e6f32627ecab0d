namespace Corvane.MobileApp.ServerData;

// The VR game's onboarding state, which the app's home entry and tutorial wait for.
public sealed partial class ServerDataManager
{
    private const int OnboardingLoadAttempts = 3;
    private const float OnboardingRetryDelay = 1f;
    private const int StatesPerOnboardingRevision = 10;

    public TutorialOnboardingState tutorialOnboardingActive;

    /// <summary>Raised before a changed onboarding state is applied.</summary>
    public Action? onboardingTutorialStateWillChangeCallback;

    /// <summary>Raised when a state has been applied, but never before the mobile-app profile has answered.</summary>
    public Action? onboardingTutorialStateDidChangeCallback;

    private bool _didChangeIsHeld;

    /// <summary>The member for whom the last did-change was raised.</summary>
    private string _onboardingStateSignalledFor = "";

    /// <summary>The member whose log-in loaded the state held.</summary>
    private string _onboardingStateLoadedFor = "";

    /// <summary>
    /// True once this member's state and tutorial progress have been applied and announced. Until then the state held may
    /// be missing, which reads as "completed", or be the last member's.
    /// </summary>
    public bool OnboardingStateIsKnown => LoggedInUserId.Length > 0 && _onboardingStateSignalledFor == LoggedInUserId;

    /// <summary>
    /// The load at log-in. The server's state counts; the copy on the device stands in only when the request fails,
    /// and is never sent, as it may be older than the member's last workout.
    /// </summary>
    public void GetOnboardingStateInfo()
    {
        ForgetAnotherMembersOnboardingState();
        AddToLoadingScreenMaxIfInstanceExists();

        // Home is entered once these two are in.
        using var urgently = NetworkQue.ForHomesEntry();
        LoadMobileAppProfile();

        bool homeWasSignalled = Switchboard.Instance?.GetAppUIController?.Invoke() is { OnboardingStateDidChange: true };
        if (!homeWasSignalled && LocalSaveManager.Instance is { } localSave && localSave.HasKey(nameof(OnboardingStateInfo)))
        {
            Log.Info("OnboardingStateInfo is null using LocalSaveManager until returned from server");
            localSave.LoadOnboardingStateInfo();
        }

        RequestOnboardingState(attempt: 1);
    }

    /// <summary>Applies the server's state when it differs from the one held.</summary>
    public void RefreshOnboardingState()
    {
        if (onboardingStateInfo is null)
        {
            return;
        }

        Api.GetOnboardingStateInfo(response =>
        {
            if (!response.hasError && onboardingStateInfo is { } held && held.vrAppStateType != response.Data.vrAppStateType)
            {
                ApplyOnboardingState(response.Data, RaiseOnboardingDidChange);
                Log.Warning("Onboarding state changed mid session!");
            }
        });
    }

    /// <summary>Writes the state back, which makes the server add that state's cards, and then reloads the card counts.</summary>
    public void UpdateOnboardingState(OnboardingStateInfo obj, Action<bool>? finishedWithSuccess = null) => SetOnboardingState(
        obj.vrAppStateType,
        success: _ =>
        {
            characterCardCountsDidChangeCallback?.Invoke(null);
            ReloadCharacterCardCountsAndLevels();
            finishedWithSuccess?.Invoke(true);
        },
        failed: error =>
        {
            Log.Error($"Failed to SetOnboardingState... {error}");
            finishedWithSuccess?.Invoke(false);
        });

    public void SetOnboardingState(
        OnboardingVRAppStateType newOnboardingState, Action<string>? success = null, Action<string>? failed = null) =>
        Api.SetOnboardingStateInfo(newOnboardingState, response => Report(response, success, failed));

    /// <summary>
    /// The VR game's state. When it has finished but the app's tutorial has not, the answer is its last session,
    /// so that the tutorial's closing phase still runs.
    /// </summary>
    public OnboardingVRAppStateType GetVRAppOnboardingState()
    {
        var state = onboardingStateInfo?.vrAppStateType;
        bool tutorialIsUnfinished = HighestCompletedMobileAppUserPhase()
            is > UserOnboardingPhaseType.Rev2BrandNewUser and < UserOnboardingPhaseType.Rev2PostVRWorkout6;
        return state == OnboardingVRAppStateType.AllModulesCompleted && tutorialIsUnfinished
            ? OnboardingVRAppStateType.Rev2CompletedVRSession6
            : state ?? OnboardingVRAppStateType.AllModulesCompleted;
    }

    /// <summary>0, 1 or 2; -1 when the member is not in an onboarding.</summary>
    public int OnboardingCurrentRevision()
    {
        var state = GetVRAppOnboardingState();
        if (state is >= OnboardingVRAppStateType.NotStarted and <= OnboardingVRAppStateType.Rev2CompletedVRSession9)
        {
            return (int)state / StatesPerOnboardingRevision;
        }

        if (state != OnboardingVRAppStateType.AllModulesCompleted)
        {
            Log.Warning($"Unknown onboarding state: {state}");
        }

        return -1;
    }

    /// <summary>Developer option: puts the member back at the given point of the onboarding, without champion cards.</summary>
    public void ResetAllOnboardingToNewUser(
        OnboardingVRAppStateType vrOnboardingState, UserOnboardingPhaseType appOnboardingState) =>
        SetOnboardingState(vrOnboardingState, success: _ =>
        {
            ClearAllCharacterCards();
            UpdateCompletedMobileAppOnboardingSession(appOnboardingState);
            Log.Warning("Success, user reset to new user");
        });

    public void ClearAllCharacterCards() => Api.ClearAllUsersCharacterCards(null);

    /// <summary>
    /// Tells the member that the loads after log-in have failed, and offers to try again, or to log in afresh: a stored
    /// log-in may name a member whom the server no longer knows, and then no retry helps.
    /// </summary>
    public void ShowConnectionProblem() => SimplePopupManager.Instance?.ShowPopupTwoButton(
        SimplePopupManager.TwoButtonsVertical,
        "Connection Problem",
        "We couldn't load your progress. Please check your internet connection and try again.",
        "Retry",
        "Log In Again",
        RetryLogInLoads,
        () => SettingViewController.Instance?.LogOut());

    /// <summary>Without even the profile, most other loads will have failed too, so the whole log-in starts over.</summary>
    private void RetryLogInLoads()
    {
        if (currentUserProfile is null && Switchboard.Instance?.GetAppUIController?.Invoke() is { } ui)
        {
            ui.ReLogUserIn();
        }
        else
        {
            GetOnboardingStateInfo();
        }
    }

    private void RequestOnboardingState(int attempt)
    {
        var sentAt = Time.RealNow;
        Api.GetOnboardingStateInfo(response =>
        {
            if (response.Data is { } received)
            {
                ApplyOnboardingState(received, EndOnboardingStateLoad);
            }
            else
            {
                LogMissingOnboardingState();

                // One whose answer never came has been waited on as long as any request is: no second wait as long.
                RecoverOnboardingState(ReadRetry.OutlastedGiveUp(sentAt) ? OnboardingLoadAttempts : attempt);
            }

            if (attempt == 1 && currentUserProfile is null)
            {
                RequestUserProfile(profile => currentUserProfile = profile ?? currentUserProfile);
            }
        });
    }

    private void RecoverOnboardingState(int failedAttempts)
    {
        if (onboardingStateInfo is not null)
        {
            EndOnboardingStateLoad();
        }
        else if (failedAttempts < OnboardingLoadAttempts)
        {
            PerformActionAfterDelay(() => RequestOnboardingState(failedAttempts + 1), OnboardingRetryDelay);
        }
        else
        {
            AddToLoadingScreenProgressIfInstanceExists();
            ShowConnectionProblem();
        }
    }

    /// <summary>
    /// The state outlives a log-out, so that the same member's next log-in can fall back on it. Another member's must never
    /// stand in for the one logging in: a new member would skip her onboarding, or a trained one be held in it.
    /// </summary>
    private void ForgetAnotherMembersOnboardingState()
    {
        if (_onboardingStateLoadedFor != LoggedInUserId)
        {
            onboardingStateInfo = null;
            _onboardingStateLoadedFor = LoggedInUserId;
        }
    }

    private void ApplyOnboardingState(OnboardingStateInfo received, Action applied)
    {
        if (onboardingStateInfo?.vrAppStateType != received.vrAppStateType)
        {
            onboardingTutorialStateWillChangeCallback?.Invoke();
        }

        onboardingStateInfo = received;

        // Home and the tutorial wait for the state to be written back, the second link of home's chain.
        using var urgently = NetworkQue.ForHomesEntry();
        UpdateOnboardingState(received, _ => applied());
    }

    private void EndOnboardingStateLoad()
    {
        AddToLoadingScreenProgressIfInstanceExists();
        RaiseOnboardingDidChange();
    }

    // The listeners read the tutorial's progress, which is in the mobile-app profile.
    private void RaiseOnboardingDidChange()
    {
        _didChangeIsHeld = _mobileAppProfileIsOnItsWay;
        if (!_didChangeIsHeld)
        {
            _onboardingStateSignalledFor = LoggedInUserId;
            onboardingTutorialStateDidChangeCallback?.Invoke();
        }
    }

    private void LogMissingOnboardingState() => Log.Error(
        "Got valid onboarding info, but onboardingStateInfo or onboardingStateInfo.onboardingState is null, "
        + onboardingStateInfo);
}
