namespace Corvane.MobileApp.ServerData;

// The member's profile, its pending rewards and the profile that the statistics screens show.
public sealed partial class ServerDataManager
{
    public const string kVisualCoinDeltaIdTutorial = "VisualCoinDeltaIdTutorial";
    public const string kVisualCoinDeltaIdAchievements = "VisualCoinDeltaIdAchievements";

    /// <summary>The profile on the profile and statistics screens, which may be another member's.</summary>
    public UserProfile? currentlyViewedProfile;

    private readonly Dictionary<string, UserProfile.PendingRewards> _dictionaryPendingRewards = [];
    private readonly Dictionary<string, int> visualOnlyCoinDeltasById = [];
    private readonly Dictionary<string, StatsViewDataManager> _priorExistingDataManager = [];
    private UserProfile? _currentUserProfile;

    /// <summary>The logged-in member's profile. Each reload replaces the object whole, also where it is on show.</summary>
    public UserProfile? currentUserProfile
    {
        get => _currentUserProfile;
        set
        {
            if (value is not null && currentlyViewedProfile is not null && currentlyViewedProfile == _currentUserProfile)
            {
                currentlyViewedProfile = value;
            }

            _dictionaryPendingRewards.Clear();
            if (value is not null)
            {
                ChestRewardJournal.Instance?.KeepOwedRoster(value);
                OwedFragmentsSeen.KeepIn(value);
                TeamChatSettingsController.Opened.KeepIn(value);
            }

            _currentUserProfile = value;
            if (value is null)
            {
                CurrencyManager.Instance?.UpdateCurrencyValuesFromServer();
                return;
            }

            IndexPendingRewards(value);
            DebugManager.Instance?.ConsoleLog(
                $"--------- currentUserProfileSet pendingRewards Count = <color=green>{value.pendingRewards?.Count ?? 0}</color>");
            ProfileReplaced?.Invoke();
        }
    }

    /// <summary>
    /// Raised when a profile read replaces the member's record whole: a page that holds a part of the record it replaced
    /// goes over to the new one.
    /// </summary>
    public event Action? ProfileReplaced;

    public UserProfile? GetUserProfile() => currentUserProfile;

    public UserProfile? GetCurrentViewedProfile() => currentlyViewedProfile ?? currentUserProfile;

    public void ResetProfileToDefault() => currentlyViewedProfile = currentUserProfile;

    /// <summary>Reloads the profile. The callback runs only when that succeeds; nothing is retried.</summary>
    public void UpdateUserProfile(
        bool enableAutoRetries = false, Action? userProfileUpdatedCallback = null, bool triggerDataUpdate = true) =>
        RequestUserProfile(profile =>
        {
            if (profile is null)
            {
                LogProfileFailure("the reply holds no profile");
                return;
            }

            currentUserProfile = profile;
            userProfileUpdatedCallback?.Invoke();
            if (triggerDataUpdate)
            {
                NotifyScreens(ServerDataType.UserProfile);
            }
        });

    public void RefreshUserProfileData() => UpdateUserProfile(triggerDataUpdate: false);

    public string CreateIDFromPendingRewards(UserProfile.PendingRewards inPendingRewards) =>
        inPendingRewards.awardingPlayerId + inPendingRewards.eventKey + inPendingRewards.inviterId;

    public void RemovePendingRewardByID(string inID)
    {
        if (_dictionaryPendingRewards.Remove(inID, out var reward))
        {
            _pendingRewardsEdits++;
            currentUserProfile?.pendingRewards?.Remove(reward);
        }
    }

    /// <summary>Indexes the profile's pending rewards by their id; of two with one id, the first is kept.</summary>
    private void IndexPendingRewards(UserProfile profile)
    {
        _dictionaryPendingRewards.Clear();
        profile.pendingRewards ??= [];
        foreach (var reward in profile.pendingRewards)
        {
            _dictionaryPendingRewards.TryAdd(CreateIDFromPendingRewards(reward), reward);
        }
    }

    public string PendingRewardOutput(UserProfile.PendingRewards inPendingRewards) =>
        $"awardAmount: {inPendingRewards.awardAmount},\n"
        + $"awardingPlayerId: {inPendingRewards.awardingPlayerId}, awardingUsername: {inPendingRewards.awardingUsername}\n"
        + $"eventKey: {inPendingRewards.eventKey}\n"
        + $"inviterId: {inPendingRewards.inviterId}, inviterUsername: {inPendingRewards.inviterUsername}\n"
        + $"timeAwarded: {inPendingRewards.timeAwarded}\n";

    /// <summary>Records coins that the screens show before the server has them; 0 takes the entry back.</summary>
    public void SetVisualOnlyCoinsDelta(string visualCoinDeltaId, int coinDelta)
    {
        if (visualOnlyCoinDeltasById.TryGetValue(visualCoinDeltaId, out int current) && current == coinDelta)
        {
            return;
        }

        if (coinDelta == 0)
        {
            visualOnlyCoinDeltasById.Remove(visualCoinDeltaId);
        }
        else
        {
            visualOnlyCoinDeltasById[visualCoinDeltaId] = coinDelta;
        }

        CurrencyManager.Instance?.UpdateCurrencyDisplay(StoreCurrencyType.Coins);
        NotifyScreens();
    }

    public int CurrentVisualOnlyCoinsDelta() => visualOnlyCoinDeltasById.Values.Sum();

    public StatsViewDataManager NewStatsDataManagerWithUserId(string userId) =>
        _priorExistingDataManager[userId] = Object.Add(new StatsViewDataManager { userIdForStats = userId });

    private static void LogProfileFailure(string reason) => Log.Error($"Failed to get user profile: {reason}");

    private PacedRead<(Verrick.UserProfileResponse? Reply, string? Error)>? _profileReads;

    /// <summary>
    /// Reads a member's profile afresh, paced: every loader of the member's own profile (the log-in's, the catalogue's,
    /// the refresh cycle's and the read-backs') asks through here, so that however many of them ask, and however often
    /// each tries again after a failure, one read is on its way at a time, with <see cref="ReadRetry"/>'s pauses after
    /// failures.
    /// </summary>
    /// <param name="orTheOneOut">Whether a read already on its way will do, as for the log-in's loaders; a read-back, or a
    /// read after a write, hears a read sent after it asked.</param>
    public void ReadProfile(
        string? userId, Action<Verrick.UserProfileResponse?> onSuccess, Action<string> onFail, bool orTheOneOut = false)
    {
        _profileReads ??= new(
            this,
            (member, replied) => Verrick.GetUserProfile(
                member, reply =>
                {
                    NoteCardsReadFromServer(member, reply?.userProfile);
                    replied((reply, null));
                }, error => replied((null, error)), useCache: false),
            read => read.Error is null);
        _profileReads.Ask(userId ?? "", read =>
        {
            if (read.Error is { } error)
            {
                onFail(error);
            }
            else
            {
                onSuccess(read.Reply);
            }
        }, orTheOneOut);
    }

    private void RequestUserProfile(Action<UserProfile?> received, Action? failed = null)
    {
        string userId = LoggedInUserId;
        int rosterUploadsEnded = _rosterUploadsEnded;
        ReadProfile(userId, Answered, Failed);

        // A reply that comes after a log-out must not reach the next member's session.
        void Answered(Verrick.UserProfileResponse? response)
        {
            if (IsDestroyed)
            {
                return;
            }

            if (userId != LoggedInUserId)
            {
                failed?.Invoke();
                return;
            }

            if (response?.userProfile is not null)
            {
                StartingProfileFailed = false;
            }

            KeepUploadedRoster(response?.userProfile, rosterUploadsEnded);
            received(response?.userProfile);
            FillLastSeenValuesOnce();
            if (response?.userProfile is not null)
            {
                AnnounceProfileRead();
            }
        }

        void Failed(string error)
        {
            LogProfileFailure(error);
            if (!IsDestroyed)
            {
                failed?.Invoke();
            }
        }
    }
}
