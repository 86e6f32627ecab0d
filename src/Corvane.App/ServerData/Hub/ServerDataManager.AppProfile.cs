using Newtonsoft.Json;

namespace Corvane.MobileApp.ServerData;

// The app's own profile on the server: the tutorial's progress and the values that the member last saw.
// Without that profile every read has a fallback and every update does nothing.
public sealed partial class ServerDataManager
{
    /// <summary>League and arena are stored as one number: the arena plus this many times the league.</summary>
    public const int KLastAppSeenArenaLeagueMultiplier = 1000;

    private const string MissingAppProfileError = "Mobile app profile null!";

    private bool _mobileAppProfileIsOnItsWay;
    private bool _lastSeenValuesAreFilled;

    /// <summary>
    /// Raised when a value that the member last saw changes, so that what home shows from it (the arena box) follows at
    /// once rather than at the next refresh.
    /// </summary>
    public event Action? LastSeenValuesChanged;

    private int PackedArenaTier => UserArenaTier() + UserLeagueIndex() * KLastAppSeenArenaLeagueMultiplier;

    /// <summary>Fills the last-seen values that are missing from the current profile, and uploads the record.</summary>
    public void UpdateMobileAppProfile(Action<bool>? didFinishCallack = null)
    {
        if (mobileAppProfile is not { } appProfile)
        {
            return;
        }

        // Zeros stored for want of a profile would later be celebrated as level-ups.
        if (currentUserProfile is not null)
        {
            appProfile.lastAppSeenHeroLevel ??= HeroLevel();
            appProfile.lastAppSeenArenaTier ??= PackedArenaTier;
            appProfile.lastAppSeenTrophyCount ??= UserTrophiesCount();
        }

        appProfile.lastAchievementPresentationDate ??= MobileAppProfile.DefaultStartingAchievementPresentationDateTime();
        appProfile.lastOpenedAppVersion = $"{MobileAppVersion} {Platform.Device.OperatingSystem}";
        Api.UpdateMobileAppProfile(appProfile, response =>
        {
            Log.Info($"APIManager call returned pay load: {JsonConvert.SerializeObject(response.Data)}");
            didFinishCallack?.Invoke(!response.hasError);
        });

        if (currentUserProfile?.playerPrefs is { mobileAppVersion: not MobileAppVersion })
        {
            Api.UpdatePlayerPrefs("mobileAppVersion", MobileAppVersion, null);
            Api.UpdatePlayerPrefs("mobileAppOS", "Android", null);
        }
    }

    public void UpdateOneSignalPlayerIdToGameSparks(string? playerId, Action<bool>? didFinishCallback = null)
    {
        if (mobileAppProfile is { } appProfile && appProfile.oneSignalPlayerId != playerId)
        {
            appProfile.oneSignalPlayerId = playerId;
            UpdateMobileAppProfile(didFinishCallback);
        }
        else
        {
            didFinishCallback?.Invoke(true);
        }
    }

    public UserOnboardingPhaseType HighestCompletedMobileAppUserPhase() =>
        (UserOnboardingPhaseType)(mobileAppProfile?.highestCompletedMobileAppOnboarding ?? 0);

    public void UpdateCompletedMobileAppOnboardingSession(UserOnboardingPhaseType mobileAppOnboardingPhase) => ChangeAppProfile(
        appProfile => appProfile.highestCompletedMobileAppOnboarding = (int)mobileAppOnboardingPhase,
        errorWhenMissing: "Mobile app profile not updated properly.");

    /// <summary>True without a mobile-app profile, so that nothing is shown whose showing cannot be saved.</summary>
    public bool HasShownTutorialOnboardingItem(int itemIndex)
    {
        if (mobileAppProfile is null)
        {
            Log.Error(MissingAppProfileError);
            return true;
        }

        return mobileAppProfile.shownTutorialModalsBitMask is { } mask && MathUtility.BitMaskIsTrueAt32BitIndex(mask, itemIndex);
    }

    public void TutorialOnboardingSaveDidShowOnDemandItem(int itemIndex) => ChangeAppProfile(
        appProfile => appProfile.shownTutorialModalsBitMask =
            (appProfile.shownTutorialModalsBitMask ?? 0) | MathUtility.BitMaskFor32BitIndexes(itemIndex),
        errorWhenMissing: MissingAppProfileError);

    public int UserLastAppSeenArenaTier() =>
        mobileAppProfile?.lastAppSeenArenaTier % KLastAppSeenArenaLeagueMultiplier ?? UserArenaTier();

    public int UserLastAppSeenLeagueIndex() =>
        mobileAppProfile?.lastAppSeenArenaTier / KLastAppSeenArenaLeagueMultiplier ?? UserLeagueIndex();

    public int LastAppSeenHeroLevel() => mobileAppProfile?.lastAppSeenHeroLevel ?? HeroLevel();

    public int LastAppSeenTrophyCount() => mobileAppProfile?.lastAppSeenTrophyCount ?? UserTrophiesCount();

    public DateTime LastAppAchievementPresentationDate() =>
        mobileAppProfile?.lastAchievementPresentationDate ?? MobileAppProfile.DefaultStartingAchievementPresentationDateTime();

    public DateTime LastDidPromptForPushNoticationTime() => mobileAppProfile?.lastPromptForNotificationsDateTime ?? default;

    /// <summary>The arena number of the home screen, which counts on through the leagues and prestige levels.</summary>
    public int GetDisplayArenaValue()
    {
        int prestige = (int)(currentUserProfile?.leagueDetails?.prestigeLevel ?? 0);
        return UserLastAppSeenArenaTier() + TotalArenasCount * (UserLastAppSeenLeagueIndex() + prestige);
    }

    public void UpdateUserLastSeenHeroLevel() => UpdateLastSeen(appProfile => ref appProfile.lastAppSeenHeroLevel, HeroLevel());

    public void UpdateUserLastSeenTrophyCount() =>
        UpdateLastSeen(appProfile => ref appProfile.lastAppSeenTrophyCount, UserTrophiesCount());

    public void UpdateUserLastSeenArenaTier() =>
        UpdateLastSeen(appProfile => ref appProfile.lastAppSeenArenaTier, PackedArenaTier);

    public void UpdateUserLastAchievementPresentationDate(DateTime newDateTime) =>
        ChangeAppProfile(appProfile => appProfile.lastAchievementPresentationDate = newDateTime);

    public void UpdateDidShowPushNotificationPromptTime() =>
        ChangeAppProfile(appProfile => appProfile.lastPromptForNotificationsDateTime = Time.LocalNow);

    private void UpdateLastSeen(LastSeenValue select, int current)
    {
        if (currentUserProfile is not null && mobileAppProfile is { } appProfile && select(appProfile) != current)
        {
            select(appProfile) = current;
            UpdateMobileAppProfile();
            LastSeenValuesChanged?.Invoke();
        }
    }

    private void ChangeAppProfile(Action<MobileAppProfile> change, string? errorWhenMissing = null)
    {
        if (mobileAppProfile is { } appProfile)
        {
            change(appProfile);
            UpdateMobileAppProfile();
        }
        else if (errorWhenMissing is not null)
        {
            Log.Error(errorWhenMissing);
        }
    }

    private void LoadMobileAppProfile()
    {
        if (_mobileAppProfileIsOnItsWay || mobileAppProfile is not null)
        {
            return;
        }

        string userId = LoggedInUserId;
        _mobileAppProfileIsOnItsWay = true;
        AddToLoadingScreenMaxIfInstanceExists();
        Api.GetMobileAppProfile(response =>
        {
            AddToLoadingScreenProgressIfInstanceExists();
            if (userId == LoggedInUserId)
            {
                MobileAppProfileAnswered(response);
            }
        });
    }

    private void MobileAppProfileAnswered(ModelDataResponse<MobileAppProfile> response)
    {
        // An error without a code means that the server has no record yet. After a real failure the record stays absent:
        // an empty one would be uploaded over the member's own.
        bool hasNoRecordYet = response.hasError && string.IsNullOrEmpty(response.Error.Code);
        mobileAppProfile ??= hasNoRecordYet ? new MobileAppProfile() : response.Data;
        _mobileAppProfileIsOnItsWay = false;
        FillLastSeenValuesOnce();
        if (_didChangeIsHeld)
        {
            RaiseOnboardingDidChange();
        }
    }

    private void FillLastSeenValuesOnce()
    {
        if (!_lastSeenValuesAreFilled && mobileAppProfile is not null && currentUserProfile is not null)
        {
            _lastSeenValuesAreFilled = true;
            UpdateMobileAppProfile();
        }
    }

    private void ForgetMobileAppProfile()
    {
        mobileAppProfile = null;
        _mobileAppProfileIsOnItsWay = false;
        _lastSeenValuesAreFilled = false;
        _didChangeIsHeld = false;
    }

    private delegate ref int? LastSeenValue(MobileAppProfile appProfile);
}
