namespace Corvane.MobileApp;

/// <summary>
/// Loads the member's duration quests, keeps an untouched copy of the last reply, and turns the chosen durations
/// into the cells of the quest list, with the quests badge and the filter bar's dots.
/// </summary>
public sealed partial class QuestsListController : Singleton<QuestsListController>
{
    public QuestsRecyclingScrollerController? questsRecyclingScrollerController;
    public QuestFilterButtons? questFilterButtons;
    public SceneObject? networkInfoPanel;
    public SceneObject? loadingSpinner;

    /// <summary>The page's failed state, with its Try Again: shown when the quests could not be read and no list is on show.</summary>
    public SceneObject? failedState;

    public QuestsDataModel? questsDataModel;
    public QuestDurationType[]? filteredQuestDurationTypes;
    public QuestButtonDurationType filteredQuestButtonDurationType = QuestButtonDurationType.All;
    public bool enableVerboseInlineErrorMessages = true;
    public int totalRedeemableQuests;

    /// <summary>The last reply, never changed: lists are built from copies of it. Null makes the next filter load anew.</summary>
    public QuestsDataModel? cachedQuestsDataModel;

    public bool useTestData;
    public int testDataCurrentUserArena = 1;
    public float testDataCurrentUserSessionCount = 12;

    /// <summary>
    /// How long a failed read of a new period's quests waits before it is tried again. Not <see cref="ReadAgainWhileShown"/>:
    /// no failed state shows (the list stays), and the badge and dots count from it whether or not the page shows.
    /// </summary>
    private const float ReadAgainSeconds = 15;

    /// <summary>What the page says when its quests could not be read.</summary>
    public const string FailedText = "Your quests could not be loaded. They show here once the server answers again.";

    private Routine? _badgePass;

    /// <summary>The reads asked again while the page waits for its list.</summary>
    private Routine? _readAgain;

    /// <summary>Whether the page waits for a list: its loading or failed state is up.</summary>
    private bool _pageWaiting;

    /// <summary>The number of the read that began the loading state last.</summary>
    private int _loadAsked;

    /// <summary>The number of the latest read of the quests asked for, and of the latest whose reply the list holds.</summary>
    private int _readsAsked, _readShown;

    /// <summary>The number of the latest read of the quests asked for.</summary>
    public int ReadsAsked => _readsAsked;

    /// <summary>The number of the latest read whose reply the list holds.</summary>
    public int ReadShown => _readShown;

    /// <summary>When the reply of the cached quests came: their periods' ends are counted from it, not from a later showing.</summary>
    private DateTime _repliedAtUtc;

    public QuestsDataModel? GetCachedDataModel() => cachedQuestsDataModel;

    public void ResetCachedQuestsDataModel() => cachedQuestsDataModel = null;

    public bool IsUsingTestData() => useTestData;

    public void RefreshQuests()
    {
        Log.Info("RefreshQuests");
        GetAllQuestsViaNetworkCall(false);
    }

    public void GetAllQuestsViaNetworkCall(bool shouldLoadList) =>
        GetQuestsViaNetworkCall(QuestFilterButtons.GetAllQuestDurationTypes(), QuestButtonDurationType.All, shouldLoadList);

    /// <summary>
    /// Reads the quests. A read that fills the page (<paramref name="shouldLoadList"/>) shows the loading state until a
    /// reply lands; any reply that lands while the page waits for one fills it, with the tab lit then.
    /// </summary>
    public void GetQuestsViaNetworkCall(
        QuestDurationType[] questDurationTypes, QuestButtonDurationType questButtonDurationType, bool shouldLoadList)
    {
        var asked = ++_readsAsked;
        if (shouldLoadList)
        {
            ShowLoading(asked);
        }

        APIManager.Required.GetDurationQuests(response =>
        {
            if (response.hasError || response.Data is null)
            {
                NotRead(asked, response.hasError ? $"{response.Error.Name} {response.Error.Message}" : "no data");
            }
            else if (Take(response.Data, asked))
            {
                // The list shows the tab chosen now: the member may have chosen another since this read was asked for.
                var load = shouldLoadList || _pageWaiting;
                var (durations, button) = load && filteredQuestDurationTypes is { } chosen
                    ? (chosen, filteredQuestButtonDurationType) : (questDurationTypes, questButtonDurationType);
                SetupData(response.Data.Working, durations, button, load);
                if (load)
                {
                    ShowList();
                }
            }

            // A reply older than the list's tells nothing new, and a failed read leaves a list shown as it is: the list
            // came from the server later.
            Switchboard.Instance?.OnQuestsRefreshed?.Invoke();
        });
    }

    /// <summary>The failed state's Try Again: reads the quests at once, with the loading state.</summary>
    public void Retry() =>
        GetQuestsViaNetworkCall(
            filteredQuestDurationTypes ?? QuestFilterButtons.GetAllQuestDurationTypes(), filteredQuestButtonDurationType, shouldLoadList: true);

    /// <summary>Whether the page shows its failed state: no list, and the quests read again by themselves.</summary>
    public bool ShowsFailedState => failedState is { IsDestroyed: false, IsActive: true };

    private void ShowLoading(int asked)
    {
        (_pageWaiting, _loadAsked) = (true, asked);
        questsRecyclingScrollerController?.SetScrollerVisible(false);
        failedState?.SetActive(false);
        networkInfoPanel?.SetActive(true);
        loadingSpinner?.SetActive(true);
        if (_readAgain is null && failedState?.Parent is { IsActiveInHierarchy: true })
        {
            _readAgain = StartRoutine(ReadAgainWhileWaiting());
        }
    }

    private void ShowList()
    {
        _pageWaiting = false;
        failedState?.SetActive(false);
        networkInfoPanel?.SetActive(false);
        questsRecyclingScrollerController?.SetScrollerVisible(true);
    }

    /// <summary>
    /// A read of the quests failed. A list on show stays; a page still waiting for its list shows the failed state, unless
    /// the read was sent before the loading state that it waits in began (a Try Again pressed since waits for its own).
    /// </summary>
    private void NotRead(int asked, string error)
    {
        Log.Warning($"The quests could not be read: {error}");
        ReadAgainWhileMissing();
        if (!_pageWaiting || asked < _loadAsked)
        {
            return;
        }

        networkInfoPanel?.SetActive(false);
        loadingSpinner?.SetActive(false);
        failedState?.SetActive(true);
    }

    /// <summary>The quests read again in a while after a failed read, while none has landed.</summary>
    private Routine? _readWhileMissing;

    /// <summary>
    /// With no quests in hand after a failed read, as after a log-in whose read was lost, the quests are read again in a
    /// while until one lands, on the switchboard, as the badge pass runs: the quests' badge, and the More tab's count
    /// with it, would otherwise leave out the rewards waiting there until a workout or the next day read them again.
    /// </summary>
    private void ReadAgainWhileMissing()
    {
        if (useTestData || cachedQuestsDataModel is not null || _readWhileMissing is { IsRunning: true }
            || Switchboard.Instance is not { } switchboard)
        {
            return;
        }

        var member = ServerDataManager.SharedInstance?.LoggedInUserId;
        _readWhileMissing = switchboard.StartRoutine(ReadAgainLater());

        IEnumerator<Wait> ReadAgainLater()
        {
            yield return Wait.Seconds(ReadAgainWhileShown.Seconds);
            _readWhileMissing = null;
            if (!IsDestroyed && cachedQuestsDataModel is null && _readAgain is null
                && ServerDataManager.SharedInstance is { } hub && hub.UserIsLoggedIn() && hub.LoggedInUserId == member)
            {
                GetAllQuestsViaNetworkCall(false);
            }
        }
    }

    /// <summary>
    /// While the page waits for its list, loading or failed, the quests are asked again at a failed read's longest pause,
    /// whether or not the last ask has been answered (one left unanswered by a slow network would otherwise hold the page
    /// for its whole wait), so the list fills soon after the server answers again.
    /// </summary>
    private IEnumerator<Wait> ReadAgainWhileWaiting()
    {
        while (true)
        {
            yield return Wait.Seconds(ReadRetry.PauseBefore(ReadRetry.Tries + 1));
            if (!_pageWaiting || failedState?.Parent is not { IsDestroyed: false, IsActiveInHierarchy: true })
            {
                break;
            }

            GetQuestsViaNetworkCall(
                filteredQuestDurationTypes ?? QuestFilterButtons.GetAllQuestDurationTypes(), filteredQuestButtonDurationType,
                shouldLoadList: false);
        }

        _readAgain = null;
    }

    /// <summary>
    /// Keeps a reply unless one asked for later has been kept already: replies may land in any order, and an older one
    /// would put older quests back.
    /// </summary>
    private bool Take(TwoReadings<QuestsDataModel> reply, int asked)
    {
        if (asked < _readShown)
        {
            return false;
        }

        _readShown = asked;

        // The reply comes read twice, on the pool: the list takes quests out of the one it is built from.
        questsDataModel = reply.Working;
        cachedQuestsDataModel = reply.Untouched;
        _repliedAtUtc = Time.UtcNow;
        return true;
    }

    /// <summary>
    /// Loads the quests again without the loading state, and shows them in place when the list is up; then tells
    /// whether they landed. A redemption whose reply failed is read back through it.
    /// </summary>
    public void ReadQuestsAgain(Action<bool> landed)
    {
        var asked = ++_readsAsked;
        APIManager.Required.GetDurationQuests(response =>
        {
            if (response.hasError || response.Data is null)
            {
                NotRead(asked, response.hasError ? $"{response.Error.Name} {response.Error.Message}" : "no data");
                landed(false);
                return;
            }

            // A reply older than the one shown tells nothing new: the one shown was asked for later still.
            if (Take(response.Data, asked))
            {
                var load = filteredQuestDurationTypes is not null && !IsDestroyed;
                SetupData(
                    response.Data.Working, filteredQuestDurationTypes ?? QuestFilterButtons.GetAllQuestDurationTypes(),
                    filteredQuestButtonDurationType, shouldLoadList: load);
                if (load && _pageWaiting)
                {
                    ShowList();
                }

                Switchboard.Instance?.OnQuestsRefreshed?.Invoke();
            }

            landed(true);
        });
    }

    /// <summary>
    /// The state that the server holds for a quest of a duration, in the running or the previous period. It is read from
    /// the record as it came: the list's own copy has lost its complete-all quests to their headers.
    /// </summary>
    public QuestStatus? StatusOf(string shortCode, QuestDurationType duration, bool isPrevious)
    {
        var group = (cachedQuestsDataModel ?? questsDataModel)?.durationQuests.Find(quests => quests.durationType == duration);
        var quest = (isPrevious ? group?.previousQuests : group?.currentQuests)?.Find(item => item.shortCode == shortCode);
        return quest is null ? null : isPrevious ? quest.previousProgressStatusType : quest.progressStatusType;
    }

    /// <summary>When the running period of a duration ends, by the reply that the list was built from.</summary>
    public DateTime PeriodEndUtc(QuestDurationDataModel group) =>
        (useTestData ? Time.UtcNow : _repliedAtUtc).AddMilliseconds(Math.Max(0, group.expirationDuration));

    /// <summary>
    /// Whether the period of a duration that the list shows has ended since its reply came: a quest of it can no longer
    /// be claimed as the list shows it.
    /// </summary>
    public bool PeriodHasEnded(QuestDurationType duration) =>
        cachedQuestsDataModel?.durationQuests.Find(group => group.durationType == duration) is { expirationDuration: > 0 } group
        && PeriodEndUtc(group) <= Time.UtcNow;

    /// <summary>The filter bar's entry: shows the durations from the cache, or loads them.</summary>
    public void FilterQuestsByDurationType(QuestDurationType[] questDurationTypes, QuestButtonDurationType questButtonDurationType)
    {
        filteredQuestDurationTypes = questDurationTypes;
        filteredQuestButtonDurationType = questButtonDurationType;
        if (useTestData)
        {
            questsDataModel = QuestsTestData.GenerateTestData();
            SetTabDots(questsDataModel);
            questsRecyclingScrollerController?.LoadData(
                TransformQuestListDataForView(questsDataModel, questDurationTypes, questButtonDurationType, false));
        }
        else if (cachedQuestsDataModel is { } cached)
        {
            questsDataModel = cached.DeepClone();
            SetupData(questsDataModel, questDurationTypes, questButtonDurationType, shouldLoadList: true);
        }
        else
        {
            GetQuestsViaNetworkCall(questDurationTypes, questButtonDurationType, shouldLoadList: true);
        }
    }

    /// <summary>Loads the remembered filter anew from the server; the quests screen has set one.</summary>
    public void RefreshList()
    {
        Log.Info("Refreshing Quests List");
        ResetCachedQuestsDataModel();
        FilterQuestsByDurationType(
            filteredQuestDurationTypes ?? QuestFilterButtons.GetAllQuestDurationTypes(), filteredQuestButtonDurationType);
        AchievementsMainListViewController.Instance?.RefreshXPTags();
    }

    /// <summary>The arena within the league, the training's first arena counting as 0; -1 without a profile.</summary>
    public int GetCurrentUserArena() =>
        useTestData ? testDataCurrentUserArena
        : ServerDataManager.SharedInstance is { currentUserProfile.leagueDetails: not null } hub ? hub.UserArenaTier()
        : -1;

    public float GetCurrentUserSessionCount() =>
        useTestData ? testDataCurrentUserSessionCount
        : ServerDataManager.SharedInstance?.currentUserProfile?.streakDetails is { } streak ? streak.sessionCount
        : -1;

    protected override void OnCreate()
    {
#if !DEBUG
        useTestData = false;
#endif
        Switchboard.Required.RefreshQuests += RefreshQuests;
        Switchboard.Required.CalendarTurned += CalendarTurned;
        Switchboard.Required.AppGainedFcous += Refocused;
    }

    protected override void OnDestroy()
    {
        if (Switchboard.Instance is { } switchboard)
        {
            switchboard.RefreshQuests -= RefreshQuests;
            switchboard.CalendarTurned -= CalendarTurned;
            switchboard.AppGainedFcous -= Refocused;
        }
    }

    /// <summary>
    /// A return to the app may follow a workout, which moves the quests: the list open reads them again, as its header's
    /// figures do (it kept the progress from before the workout).
    /// </summary>
    private void Refocused()
    {
        if (!useTestData && filteredQuestDurationTypes is not null && ServerDataManager.SharedInstance?.currentUserProfile is not null)
        {
            ReadQuestsAgain(_ => { });
        }
    }

    /// <summary>
    /// At the gyms' midnight a new day of quests begins, and perhaps a new week or month: the list turns with it. A read
    /// that fails is tried again while the list shows a period that has ended.
    /// </summary>
    private void CalendarTurned()
    {
        if (useTestData)
        {
            return;
        }

        ReadQuestsAgain(landed =>
        {
            Log.Info($"The quests of the new period were {(landed ? "" : "not ")}read.");
            if (!landed)
            {
                HelpWait.Instance?.WaitForTime(ReadAgainSeconds, _ =>
                {
                    if (!IsDestroyed && cachedQuestsDataModel?.durationQuests.Exists(group => PeriodHasEnded(group.durationType)) == true)
                    {
                        CalendarTurned();
                    }
                });
            }
        });
    }

    private void SetupData(
        QuestsDataModel model, QuestDurationType[] questDurationTypes, QuestButtonDurationType questButtonDurationType,
        bool shouldLoadList)
    {
        SetTabDots(model);
        var cells = TransformQuestListDataForView(model, questDurationTypes, questButtonDurationType, false);

        // A new pass replaces the one still counting, so that the badge is counted once.
        Switchboard.Instance?.StopRoutine(_badgePass);
        _badgePass = Switchboard.Instance?.StartRoutine(CountRedeemable());
        if (!shouldLoadList)
        {
            return;
        }

        try
        {
            questsRecyclingScrollerController?.LoadData(cells);
        }
        catch (Exception error)
        {
            Log.Warning($"The quest list could not be shown: {error.Message}");
        }
    }

    /// <summary>
    /// Adds the single achieved quests outside training to the complete-all rewards counted by the build. Only the
    /// durations open to her count: a quest of a locked one shows nowhere, and the server pays nothing for it.
    /// </summary>
    private IEnumerator<Wait> CountRedeemable()
    {
        yield return Wait.NextFrame;
        var groups = questsDataModel?.durationQuests ?? [];
        var unlocked = QuestsGateManager.GetUnlockedQuestDurations(GetCurrentUserArena(), GetCurrentUserSessionCount());
        foreach (var group in groups)
        {
            var achieved = group.currentQuests.Count(quest => quest.progressStatusType == QuestStatus.Achieved);
            if (achieved > 0 && group.durationType != QuestDurationType.Onboarding && unlocked.Contains(group.durationType))
            {
                totalRedeemableQuests += achieved;
            }

            yield return Wait.NextFrame;
        }

        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(totalRedeemableQuests, NotificationArea.DailyQuests);
    }
}
