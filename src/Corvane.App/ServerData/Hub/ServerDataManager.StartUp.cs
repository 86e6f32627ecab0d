using System.Globalization;

namespace Corvane.MobileApp.ServerData;

// What is loaded after a log-in, and its steps on the loading screen.
public sealed partial class ServerDataManager
{
    private const float ReadinessPollInterval = 0.25f;

    private bool _startNonUserProfileDataRetrievalWaiting;
    private bool _isAwaitingAchievements;
    private Routine? _readinessPoll;

    /// <summary>Raised when the starting profile has arrived.</summary>
    public event Action? UserProfileLoaded;

    /// <summary>Whether the starting profile of this log-in has arrived and been announced.</summary>
    public bool UserProfileHasLoaded { get; private set; }

    /// <summary>
    /// Whether the starting profile of this log-in could not be had from the server, as when it is away: what the
    /// device kept may show, but the screens that need the server's figures show their failed state, with Try Again,
    /// until a profile comes.
    /// </summary>
    public bool StartingProfileFailed { get; private set; }

    /// <summary>Whether a Try Again of the starting loads is waiting for its answers.</summary>
    public bool RetryingStartingLoads => _retryingProfile || (CardData.Instance is { } cards && cards.RetryingLoads);

    private bool _retryingProfile;

    /// <summary>
    /// Hears every arrival of the starting profile from now on, and at once the one that has already come: a screen
    /// built after the log-in still reads the profile as it enters, once.
    /// </summary>
    public void HearUserProfileLoaded(Action listener)
    {
        UserProfileLoaded += listener;
        if (UserProfileHasLoaded)
        {
            listener();
        }
    }

    /// <summary>
    /// Called once a profile read from the server is the hub's record. A start whose own read failed had nothing to
    /// announce: the first profile that a later read brings, the catalogue's or a refresh's, is the starting one for the
    /// screens that wait for it.
    /// </summary>
    public void AnnounceProfileRead()
    {
        if (_startingReadFailed && !UserProfileHasLoaded && currentUserProfile is not null)
        {
            _startingReadFailed = false;
            UserProfileHasLoaded = true;
            UserProfileLoaded?.Invoke();
        }
    }

    /// <summary>Whether the start's own read of the profile failed, and no profile has been announced since.</summary>
    private bool _startingReadFailed;

    public void AddToLoadingScreenMaxIfInstanceExists() => LoadingScreenController.Instance?.AddToLoadingMax(1);

    public void AddToLoadingScreenProgressIfInstanceExists() => LoadingScreenController.Instance?.AddToLoadingCurrent(1);

    /// <summary>
    /// Requests the starting profile. The callback hears of success as soon as the request is sent, since the splash screen
    /// checks the profile itself; it is called again, with false, when the reply holds no profile.
    /// </summary>
    public void GetStartingUserInformation(Action<bool, string>? allInformationRetreivedCallback)
    {
        AddToLoadingScreenMaxIfInstanceExists();
        StartingProfileFailed = false;
        RequestStartingProfile(allInformationRetreivedCallback, AddToLoadingScreenProgressIfInstanceExists, retry: false);

        UserDataDidUpdate(allowDelay: false);
        HomeScreenController.Instance?.LoadedHomeScreen?.Invoke();
        allInformationRetreivedCallback?.Invoke(true, "");
    }

    /// <summary>
    /// The Try Again of every screen that the starting loads left empty: asks again for what has not come, the profile
    /// and the card catalogue's data, and tells the screens when it has.
    /// </summary>
    public void RetryStartingLoads()
    {
        if (!UserIsLoggedIn())
        {
            return;
        }

        if (StartingProfileFailed && !_retryingProfile)
        {
            _retryingProfile = true;
            RequestStartingProfile(null, () => _retryingProfile = false, retry: true);
        }

        CardData.Instance?.RetryIncompleteLoads();
        GetGameSettings(loaded =>
        {
            if (loaded)
            {
                UpdateEstimatedChestContents();
            }
        });
    }

    /// <param name="retry">A Try Again, after home was shown without the profile: the screens are told when it comes.</param>
    private void RequestStartingProfile(Action<bool, string>? allInformationRetreivedCallback, Action ended, bool retry) => RequestUserProfile(
        profile =>
        {
            _retryingProfile = false;
            StartingProfileFailed = profile is null;
            currentUserProfile = profile ?? currentUserProfile;
            AdoptHomeGym(profile);

            // The catalogue's read, which may share this one, can have announced the profile already.
            var announced = UserProfileHasLoaded && !retry;
            UserProfileHasLoaded = true;
            if (!announced)
            {
                UserProfileLoaded?.Invoke();
            }

            ended();
            StartingDataProfileResponse(profile, allInformationRetreivedCallback);
            if (retry && profile is not null)
            {
                UserDataDidUpdate(allowDelay: false);
            }
        },
        failed: () =>
        {
            _retryingProfile = false;
            StartingProfileFailed = true;
            _startingReadFailed = !UserProfileHasLoaded;
            ended();
        });

    /// <summary>Arms the loads that follow the first successful log-in. Only the first call counts.</summary>
    public void StartNonUserProfileDataRetrieval()
    {
        if (!_startNonUserProfileDataRetrievalWaiting)
        {
            _startNonUserProfileDataRetrievalWaiting = true;
            Switchboard.Required.UserLoggedIn += StartNonUserProfileDataRetrievalDoneWaiting;
        }
    }

    /// <summary>Starts every load that does not come with the profile; each ends on its own, with or without data.</summary>
    public void StartNonUserProfileDataRetrievalDoneWaiting(bool didSucceed)
    {
        if (!didSucceed)
        {
            return;
        }

        StopWaitingForLogIn();
        FollowPendingRewards();
        if (LoginState.IsLoadingNonUserProfileData)
        {
            return;
        }

        LoginState.IsLoadingNonUserProfileData = true;

        // The loading bar counts these answers, and home waits for the bar: they go before what only other screens need.
        using (NetworkQue.Urgently())
        {
            LoadMobileAppProfile();
            LoadRewardTracks();
            LoadOnboardingState();
        }

        // The bar counts the quests' step as they are asked, not as they are answered, so they need not go first; their
        // reading is among the server's longest, and the urgent answers would wait behind it.
        RunLoadingStepWhen(
            () => QuestsListController.Instance is not null,
            () => QuestsListController.Required.GetAllQuestsViaNetworkCall(false));
        using (NetworkQue.Urgently())
        {
            LoadCurrentChests();
            LoadAchievements();
            LoadCardCounts();
            LoadStartupConfig();
        }
    }

    /// <summary>Calls back once the profile and the required objects are all in. A later call replaces an earlier one.</summary>
    public void RetreiveUserInformation(
        Action? allInformationRetreivedCallback, Action<string>? retreivalFailedCallback = null, string? userNameToConfirm = null)
    {
        _readinessPoll?.Stop();
        _readinessPoll = StartRoutine(Poll());

        IEnumerator<Wait> Poll()
        {
            while (!CheckForAllDataRetreived())
            {
                yield return Wait.Seconds(ReadinessPollInterval);
            }

            allInformationRetreivedCallback?.Invoke();
        }
    }

    /// <summary>Updates the status text and, when everything is in, tells the screens.</summary>
    public bool CheckForAllDataRetreived()
    {
        float percent = _coreDataObjectsFromGs.Values.Count(value => value is not null) * 100f / KRequiredObjIndexTotal;
        currentLogInStatusString = $"Loading Profile... {percent:N0}%";

        object?[] needed =
        [
            currentUserProfile, mobileAppProfile, achievementData, streakInfoData, onboardingStateInfo,
            characterCardCountsAndLevels,
        ];
        if (needed.Contains(null))
        {
            return false;
        }

        UpdateMobileAppProfile();
        NotifyScreens();
        return true;
    }

    /// <summary>
    /// A step of the loading screen that also holds back <see cref="LoginStateManager.IsNonUserProfileDataRetrieved"/>.
    /// </summary>
    public void BeginCountedLoad()
    {
        LoginState.NonUserProfileDataCalls++;
        AddToLoadingScreenMaxIfInstanceExists();
    }

    public void EndCountedLoad()
    {
        AddToLoadingScreenProgressIfInstanceExists();
        CountLoadDown();
    }

    private void StopWaitingForLogIn() => Switchboard.Instance?.UserLoggedIn -= StartNonUserProfileDataRetrievalDoneWaiting;

    private void AdoptHomeGym(UserProfile? profile)
    {
        string? homeGym = profile?.userTypeDetails?.accessibleGymLocations?.FirstOrDefault();
        if (int.TryParse(homeGym, CultureInfo.InvariantCulture, out int locationId))
        {
            ostrelServerManager.SetInitialLoadingLocation(locationId);
        }
    }

    private void StartingDataProfileResponse(UserProfile? profile, Action<bool, string>? callback)
    {
        Log.Info("StartingDataProfileResponse");
        Switchboard.Instance?.LoadAvatarCustomizationData?.Invoke();
        if (profile is null)
        {
            callback?.Invoke(false, "Unable to Load UserProfile");
            return;
        }

        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
        DataRefreshCycle.Instance?.QuickDataRefresh();
        currentlyViewedProfile = profile;
        currentUserProfile = profile;
        awardedStreakRewards = [.. profile.streakDetails?.awardedStreakRewards ?? []];
        // The results' screens, which a survey opens, are built when it asks for them.
        CheckForSurveyToComplete();
        SendOwedSurveys();
        QuestionnaireAnswers.SendOwed();
    }

    private void LoadRewardTracks()
    {
        // Counted first, so that the count cannot touch zero between the two downloads.
        BeginCountedLoad();
        RunLoadingStepWhen(
            () => LoggedInUserId.Length > 0,
            () => RewardTrackManagerV2.DownloadAndCacheAllUserRewardTracks(LoggedInUserId));
        WaitOnBoolMethodToPerformAction(
            () => RewardTrackDataManager.Instance is not null,
            () => RewardTrackDataManager.Required.GetRewardTrack(EndCountedLoad));
    }

    private void LoadOnboardingState()
    {
        ForgetAnotherMembersOnboardingState();
        BeginCountedLoad();
        Api.GetOnboardingStateInfo(response =>
        {
            CountLoadDown();
            onboardingStateInfo = response.Data ?? onboardingStateInfo;
            if (response.Data is { onboardingState: not null } received)
            {
                UpdateOnboardingState(received, _ => EndOnboardingStateLoad());
                return;
            }

            LogMissingOnboardingState();
            AddToLoadingScreenProgressIfInstanceExists();
        });
    }

    private void LoadCurrentChests()
    {
        BeginCountedLoad();
        var taken = WorkoutChestsTakenNow();
        Api.GetUserCurrentChests(response =>
        {
            EndCountedLoad();
            if (response is { hasError: false, Data.claimedChests: { } claimed })
            {
                UnopenedChests.Held(claimed);
            }

            // A read that failed says nothing of her chest: the slot says so, not that she has none, and asks again.
            WorkoutChestReadFailed = response.hasError;
            if (response.hasError)
            {
                nextSessionEndChest = null;
                ReadChestsAgainLater();
                return;
            }

            if (WorkoutChestOf(response.Data, taken) is { } chest)
            {
                CreateNextSessionEndChest(chest);
            }
            else
            {
                nextSessionEndChest = new ChestInformation(ChestInformation.ChestRewardType.None);
            }
        });
    }

    private void LoadAchievements()
    {
        BeginCountedLoad();
        _isAwaitingAchievements = true;
        Api.GetAchievementsData(response =>
        {
            EndCountedLoad();
            _isAwaitingAchievements = false;
            if (!response.hasError)
            {
                // The more menu counts the rewards waiting from the log-in on, not once the achievements page has opened.
                achievementData = response.Data;
                AchievementsDataManager.SharedInstance?.ForceAchievementPillRefresh();
            }
        });
    }

    private void LoadCardCounts()
    {
        BeginCountedLoad();
        Api.GetCombinedCharacterCardCountsAndLevels(response =>
        {
            EndCountedLoad();
            characterCardCountsAndLevels = response.Data ?? characterCardCountsAndLevels;
        });
    }

    private void LoadStartupConfig()
    {
        AddToLoadingScreenMaxIfInstanceExists();
        Api.GetMobileStartupConfigData(response =>
        {
            AddToLoadingScreenProgressIfInstanceExists();
            if (!response.hasError)
            {
                startupConfigData = response.Data;
            }
        });
    }

    /// <summary>A step of the loading screen that ends as soon as its request could be started.</summary>
    private void RunLoadingStepWhen(Func<bool> canStart, Action start)
    {
        AddToLoadingScreenMaxIfInstanceExists();
        WaitOnBoolMethodToPerformAction(canStart, () =>
        {
            start();
            AddToLoadingScreenProgressIfInstanceExists();
        });
    }

    private static void CountLoadDown()
    {
        if (--LoginState.NonUserProfileDataCalls == 0)
        {
            LoginState.IsLoadingNonUserProfileData = false;
            LoginState.IsNonUserProfileDataRetrieved = true;
        }
    }
}
