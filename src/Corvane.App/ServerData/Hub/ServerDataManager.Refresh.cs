namespace Corvane.MobileApp.ServerData;

// Reloading data while the member is logged in, and telling the screens about changes.
public sealed partial class ServerDataManager
{
    private const float UrgentRefreshInterval = 0.5f;
    private const float RefreshInterval = 5f;
    private const float NotificationDelay = 0.25f;

    /// <summary>One listener, the home screen. It is never called without a profile.</summary>
    public Action<ServerDataType>? userDataDidUpdateCallback;

    /// <summary>One listener, the card view data. Null means that the counts it holds are out of date.</summary>
    public Action<CharacterCardCountsAndLevels?>? characterCardCountsDidChangeCallback;

    /// <summary>The turns of the background reads that the gems waiting sit out between two reads of them: about half a minute.</summary>
    private const int PendingRewardsFollowDelay = 3;

    private float lastCheckForUpdatesTime = -999;
    private bool _notificationIsPending;
    private bool _followingPendingRewards;

    /// <summary>Counts the changes that the app itself made to the gems waiting: a read asked before one is older than it.</summary>
    private int _pendingRewardsEdits;

    /// <summary>
    /// Raised when a background read has put the gems waiting to be collected that the server holds into the profile:
    /// the gem balance's badge and an open gem page show them then. Static, as the screens that hear it may be built
    /// before the hub.
    /// </summary>
    public static event Action? PendingRewardsFollowed;

    public int didGainFocusCountForUserSession { get; private set; }

    public void AppReGainedFocus() => didGainFocusCountForUserSession++;

    /// <summary>Tells the screens of a change. With a delay, the changes of the next quarter second are merged into it.</summary>
    public void UserDataDidUpdate(bool allowDelay = true, ServerDataType dataType = ServerDataType.None)
    {
        if (!allowDelay)
        {
            if (currentUserProfile is not null)
            {
                userDataDidUpdateCallback?.Invoke(dataType);
            }
        }
        else if (!_notificationIsPending)
        {
            _notificationIsPending = true;
            PerformActionAfterDelay(
                () =>
                {
                    _notificationIsPending = false;
                    UserDataDidUpdate(allowDelay: false, dataType);
                },
                NotificationDelay);
        }
    }

    /// <summary>
    /// Reloads the profile, survey, chests and onboarding state, at most every 5 s, or every 0.5 s when urgent.
    /// </summary>
    public void CheckForDataUpdates(bool higherPriority = false)
    {
        if (Time.RealNow - lastCheckForUpdatesTime < (higherPriority ? UrgentRefreshInterval : RefreshInterval))
        {
            return;
        }

        lastCheckForUpdatesTime = Time.RealNow;
        UpdateUserProfile();
        RefreshSurveyThenChests(chestFound: _ => NotifyScreens(allowDelay: true));
        RefreshOnboardingState();
    }

    /// <summary>
    /// The gym's awards and an invitee's milestones reach the member's profile while the app stays open, and nothing tells
    /// the app of them: from the first log-in on, the profile is read in turn with the other background reads. Only its
    /// gems waiting to be collected are taken from that read. The rest of the record may hold a workout that the app has
    /// not played yet, whose league, levels and trophies its results count up to, and which its refocus reads whole.
    /// </summary>
    private void FollowPendingRewards()
    {
        if (!_followingPendingRewards)
        {
            _followingPendingRewards = true;
            DataRefreshCycle.Required.SubscribeToDataRefresh(ReadPendingRewards, PendingRewardsFollowDelay);
        }
    }

    /// <summary>Not while a write of the profile, its read-back or a collect is under way: their own reads decide.</summary>
    private bool PendingRewardsAreBeingChanged =>
        IsReadingBack || IsSettling(ServerHoldings.Profile | ServerHoldings.Balances) || GemPageControllerV2.Instance?.IsCollecting == true;

    private void ReadPendingRewards()
    {
        if (!UserIsLoggedIn() || !MainSceneLoaded || currentUserProfile is null || PendingRewardsAreBeingChanged)
        {
            return;
        }

        var (member, edits) = (LoggedInUserId, _pendingRewardsEdits);
        ReadProfile(member, reply =>
        {
            if (IsDestroyed || member != LoggedInUserId || edits != _pendingRewardsEdits || PendingRewardsAreBeingChanged
                || reply?.userProfile is not { } read || currentUserProfile is not { } held)
            {
                return;
            }

            held.pendingRewards = read.pendingRewards ?? [];
            IndexPendingRewards(held);
            PendingRewardsFollowed?.Invoke();
        }, LogProfileFailure);
    }

    /// <summary>Looks for a workout finished meanwhile; a new chest means that achievements and XP have moved too.</summary>
    public void RefreshChestAndSurveyData() => RefreshSurveyThenChests(chestFound: isNew =>
    {
        if (isNew)
        {
            RefreshAchievementData();
            RewardTrackDataManager.Instance?.GetRewardTrack();
        }
    });

    /// <param name="landed">Told whether the server's achievements were read; a load under way already is not waited for.</param>
    public void RefreshAchievementData(Action<bool>? landed = null)
    {
        if (_isAwaitingAchievements)
        {
            landed?.Invoke(false);
            return;
        }

        Api.GetAchievementsData(response =>
        {
            _isAwaitingAchievements = false;
            if (response.hasError || !response.Data.IsDifferentThanOtherAchievementData(achievementData))
            {
                landed?.Invoke(!response.hasError);
                return;
            }

            achievementData = response.Data;
            HomeScreenController.Instance?.bottomBoxesViewController?.UpdateBoxesView();
            QuestsListController.Instance?.GetAllQuestsViaNetworkCall(false);
            AchievementsDataManager.SharedInstance?.ForceAchievementPillRefresh();
            NotifyScreens(allowDelay: true);
            landed?.Invoke(true);
        });
    }

    /// <summary>
    /// Reads the card counts again. Counts that cannot be read are left to the read-back, which reads them again until
    /// they land: the counts held were read before the change that asked for this one (a chest's cards, an upgrade), and
    /// every screen that counts cards would show them short until the next log-in. Counts that land reach every copy that a
    /// screen reads: the hub's, the card screens' and the catalogue's, which the card tab lists. The read-back's own reads pass
    /// <paramref name="readAgainOnFailure"/> false, as it tries them again itself.
    /// </summary>
    public void ReloadCharacterCardCountsAndLevels(
        Action? succeededCallback = null, Action? failedCallback = null, bool readAgainOnFailure = true) =>
        Api.GetCombinedCharacterCardCountsAndLevels(response =>
        {
            if (response.Data is not { } counts)
            {
                Log.Error($"Failed to load CharacterCardCountsAndLevels: {response.Error}");
                if (readAgainOnFailure)
                {
                    ReadBack(ServerHoldings.Cards);
                }

                failedCallback?.Invoke();
                return;
            }

            characterCardCountsAndLevels = counts;
            counts.unitRecords =
                ChampionRosterCacheSystemController.Required.ProcessCharacterCardCountItems(counts.unitRecords ?? []);
            characterCardCountsDidChangeCallback?.Invoke(counts);
            HandCardCountsToTheCatalogue();
            succeededCallback?.Invoke();
        });

    /// <summary>Tells the screens of a change, once they all exist.</summary>
    private void NotifyScreens(ServerDataType dataType = ServerDataType.None, bool allowDelay = false)
    {
        if (MainSceneLoaded)
        {
            UserDataDidUpdate(allowDelay, dataType);
        }
    }

    /// <param name="chestFound">Called when the server holds a workout chest, with whether the app knew of none.</param>
    private void RefreshSurveyThenChests(Action<bool> chestFound) => CheckForSurveyToComplete(_ =>
    {
        var taken = WorkoutChestsTakenNow();
        Api.GetUserCurrentChests(response =>
        {
            if (response.hasError)
            {
                if (WorkoutChestReadFailed)
                {
                    ReadChestsAgainLater();
                }

                return;
            }

            if (response.Data.claimedChests is { } claimed)
            {
                UnopenedChests.Held(claimed);
            }

            bool hadChest = nextSessionEndChest?.chestObject is not null;
            var wasUnread = WorkoutChestReadFailed;
            (nextSessionEndChest, WorkoutChestReadFailed) = (null, false);
            if (WorkoutChestOf(response.Data, taken) is { } chest)
            {
                CreateNextSessionEndChest(chest);
                chestFound(!hadChest);
            }
            else if (hadChest || wasUnread)
            {
                NotifyScreens(allowDelay: true);
            }
        });
    });

    /// <summary>
    /// Whether the last read of her chests failed with none read since the log-in: the workout chest's slot does not know
    /// whether she has one.
    /// </summary>
    public bool WorkoutChestReadFailed { get; private set; }

    private Routine? _chestsReadAgain;

    /// <summary>Reads the chests again in a while, as the pages whose read failed do, until a read lands.</summary>
    private void ReadChestsAgainLater()
    {
        if (_chestsReadAgain is not { IsRunning: true } && Object.IsActiveInHierarchy)
        {
            _chestsReadAgain = StartRoutine(ReadChestsAgain());
        }
    }

    private IEnumerator<Wait> ReadChestsAgain()
    {
        yield return Wait.Seconds(ReadAgainWhileShown.Seconds);
        if (WorkoutChestReadFailed && UserIsLoggedIn())
        {
            RefreshSurveyThenChests(chestFound: _ => NotifyScreens(allowDelay: true));
        }
    }

    private static int WorkoutChestsTakenNow() => ChestRewardJournal.Instance?.WorkoutChestsTaken ?? 0;

    /// <summary>
    /// The workout chest of a list of chests, unless its claim landed after the list was asked for: the list was read
    /// while the chest was being taken, and offering it would open it twice.
    /// </summary>
    private static Chest? WorkoutChestOf(AvailableChests? chests, int takenAtAsk) =>
        WorkoutChestsTakenNow() == takenAtAsk ? chests?.sessionEndChest : null;
}
