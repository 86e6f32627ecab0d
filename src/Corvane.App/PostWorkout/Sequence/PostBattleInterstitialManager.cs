using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// Plays a finished workout's results as a sequence of full-screen views, each of which decides for itself whether
/// to show, and ends with the rate-your-workout survey.
/// </summary>
public sealed class PostBattleInterstitialManager : Singleton<PostBattleInterstitialManager>
{
    private const int MaxTeamDetailsRetries = 4;
    private const string DeveloperFile = "PostBattleInterstitialmanager";

    /// <summary>Holds every result view; the share card captures post-workout shares on it.</summary>
    public required Canvas ourCanvas;

    /// <summary>The result views in the order in which they take their turn.</summary>
    public required List<PostBattleLogRollupView> postBattleLogRollupViews;

    public RateMyWorkoutSurveyInfo? surveyInfo;
    public int questViewCounter;

    /// <summary>From the arrival of the session's results until the survey has closed.</summary>
    public bool rollOutStarted;

    public List<CardUpgradeItem> cardsToShow = [];

    // Written by the battle-log view for the views after it; until it has run they hold the last session's.
    public bool battleLogIsArenaRaid;
    public int battleLogTrophyChangeCount;
    public string? battleLogSessionID;

    public ModelDataResponse<JObject>? sessionData;
    public int currentViewIndex;
    public PostBattleLogRollupView? currentView;
    public Routine? corutine_WaitTilReadyIterateViewDaly;
    private bool _turnPosted;
    private bool _takingTurn;

    /// <summary>Never reset: over the manager's life at most five failed updates are retried.</summary>
    public int updateTeamDetailsAttemptCount;

    /// <summary>
    /// True when the results begin to show, false when the survey closes. Heard from outside the results' own screens,
    /// which are built after home, so it is kept apart from any one manager.
    /// </summary>
    private static event Action<bool>? eventEnable;

    private static ServerDataManager Hub => ServerDataManager.Required;

    public static void AddListener_Enable(Action<bool> listener)
    {
        eventEnable -= listener;
        eventEnable += listener;
    }

    public static void RemoveListener_Enable(Action<bool> listener) => eventEnable -= listener;

    public ModelDataResponse<JObject>? GetSessionData() => sessionData;

    public void GetSessionID(RateMyWorkoutSurveyInfo? info)
    {
        if (rollOutStarted)
        {
            return;
        }

        // A rise in league is celebrated on home first, so that the results can count up to the new values.
        CardData.Required.StartRoutine(Steps.After(
            Wait.Until(() => Hub.tutorialOnboardingActive == TutorialOnboardingState.NotActive && LeagueRiseWasSeen()
                && TutorialOnboardingManager.SharedInstance?.AnyTutorialSetIsInProgress() != true
                && Hub.GetVRAppOnboardingState() == OnboardingVRAppStateType.AllModulesCompleted
                && LevelUpPopupStatHolder.Instance?.levelUpPopupView.uiView.IsShown != true),
            () => UpdateTeamThenStart(info)));
    }

    /// <summary>Called through each view's <see cref="PostBattleLogRollupView.OnViewHidden"/>.</summary>
    public void OnViewHidden()
    {
        if (currentView is { } view)
        {
            view.OnViewHidden = null;
            if (view is not PostBattleCardLevelupView || cardsToShow.Count == 0)
            {
                currentViewIndex++;
            }
        }

        IterateView(handOver: true);
    }

    public void SaveToJSon()
    {
        if (sessionData?.Data is { } data)
        {
            JObjectHelper.SaveJObject(data, DeveloperFile);
        }
    }

    public void LoadFromJSon_Normal(bool fromRaid)
    {
        if (JObjectHelper.LoadJObject(DeveloperFile) is not { } data)
        {
            Log.Error("cannot load. empty data");
            return;
        }

        JObjectHelper.Instance?.Load_SurveyData(checkLock: false);
        surveyInfo = Hub.surveyToComplete;
        (currentViewIndex, questViewCounter) = (0, 0);
        ReceivedSessionData(ModelDataResponse<JObject>.Success(data), requestRaidHistory: fromRaid);
    }

    public void LoadFromJSon_ArenaRaid()
    {
        JObjectHelper.Instance?.Load_RaidHistory(checkLock: false);
        LoadFromJSon_Normal(fromRaid: true);
    }

    /// <summary>
    /// The onboarding's workouts are the guide's to explain, and its lessons and a league's rise come first; the
    /// results count up to what they left.
    /// </summary>
    private static bool LeagueRiseWasSeen() =>
        Hub.UserLeagueIndex() <= Hub.UserLastAppSeenLeagueIndex()
        && HomeScreenController.Instance?.legacyHomeScreenViewController.leaguePresentationInterstitialController.IsCurrentlyActive() != true;

    private void UpdateTeamThenStart(RateMyWorkoutSurveyInfo? info) => TeamViewController.Required.UpdateMyTeamDetails(updated =>
    {
        if (!updated)
        {
            if (updateTeamDetailsAttemptCount > MaxTeamDetailsRetries)
            {
                Log.Error("Failed to update team details");
                return;
            }

            updateTeamDetailsAttemptCount++;
            UpdateTeamThenStart(info);
            return;
        }

        // The battle moved the team's season points, which home's team block and the team pages read from the ranking.
        TeamLeaderboardsView.Instance?.LoadData();

        if (info?.sessionID is null || rollOutStarted)
        {
            return;
        }

        // Seen through at an earlier start, the results do not play again, but a survey they ended on that is still
        // unanswered is asked again.
        if (Hub.ResultsWereShown(info))
        {
            if (Hub.ResultsAreWaiting && Hub.GetSurveyInfo()?.sessionID == info.sessionID)
            {
                AskSurveyAgain(info);
            }

            return;
        }

        // The same session never plays twice in a row.
        if (surveyInfo is not null && surveyInfo.sessionID == info.sessionID)
        {
            return;
        }

        UIHelperManager.Instance?.SetupOurCanvas(ourCanvas);
        CurrencyManager.Instance?.UpdateCurrencyValuesFromServer(null);
        (currentViewIndex, questViewCounter, surveyInfo) = (0, 0, info);
        StartRollout();
    });

    /// <summary>
    /// Asks the survey of results seen through at an earlier start on its own, as their end: with the session's results,
    /// so that its share panel can take the workout's photo.
    /// </summary>
    private void AskSurveyAgain(RateMyWorkoutSurveyInfo info)
    {
        surveyInfo = info;
        APIManager.Required.GetSessionsStatsDetailsString(info.sessionID!, reply =>
        {
            // A start and a refresh may both have asked; the first reply opens it.
            if (rollOutStarted || !Hub.ResultsAreWaiting || Hub.GetSurveyInfo()?.sessionID != info.sessionID)
            {
                return;
            }

            if (reply.hasError)
            {
                Log.Error($"Could not load the session's results: {reply.Error}");
            }

            (sessionData, rollOutStarted) = (reply, true);
            UIHelperManager.Instance?.SetupOurCanvas(ourCanvas);
            eventEnable?.Invoke(true);
            SetupSurvey();
        });
    }

    private void StartRollout()
    {
        DebugManager.Instance?.ConsoleLog("StartRollout()");
        var switchboard = Switchboard.Required;
        switchboard.OnQuestsRefreshed += QuestsRefreshed;
        switchboard.RefreshQuests?.Invoke();
    }

    private void QuestsRefreshed()
    {
        Switchboard.Required.OnQuestsRefreshed -= QuestsRefreshed;
        APIManager.Required.GetSessionsStatsDetailsString(surveyInfo!.sessionID!, reply => ReceivedSessionData(reply, requestRaidHistory: true));
    }

    private void ReceivedSessionData(ModelDataResponse<JObject> reply, bool requestRaidHistory)
    {
        (sessionData, rollOutStarted) = (reply, true);
        if (reply.hasError)
        {
            Log.Error($"Could not load the session's results: {reply.Error}");
        }

        var sessionId = SessionSummary.Item(reply).Text("SessionID");
        if (sessionId is null || !requestRaidHistory)
        {
            CollectCardsThenIterate();
            return;
        }

        APIManager.Required.GetRaidHistory(history =>
        {
            RaidHistoryManager.SetRaidHistoryData(history, RaidHistoryManager.PostWorkoutSlot);
            CollectCardsThenIterate();
        }, [sessionId]);
    }

    private void CollectCardsThenIterate()
    {
        cardsToShow.Clear();
        foreach (var record in SessionSummary.Item(sessionData).List("SessionEvents"))
        {
            if (record["S"]?.ToString() is { } text && text.Contains("newExLevel", StringComparison.Ordinal)
                && text.Split(',') is [_, var card, var level, ..])
            {
                cardsToShow.Add(new CardUpgradeItem { cardID = card, cardLevel = level });
            }
        }

        if (cardsToShow.Count == 0)
        {
            DebugManager.Instance?.ConsoleLog("No Cards Leveled Up");
        }

        IterateView();
    }

    /// <param name="handOver">
    /// Whether a view has just hidden. The next one then takes its turn as soon as the hidden view's own work is done:
    /// after a tap, in the same frame, so that no frame shows the page beneath bare between two views.
    /// </param>
    private void IterateView(bool handOver = false)
    {
        UIHelperManager.Instance?.SetupOurCanvas(ourCanvas);
        if (corutine_WaitTilReadyIterateViewDaly is not null || _turnPosted)
        {
            return;
        }

        if (handOver && ServerDataManager.SharedInstance?.currentUserProfile is not null)
        {
            // A view that skips its turn hides within the turn itself, and the next one takes over at once.
            if (_takingTurn)
            {
                TakeTurn();
                return;
            }

            _turnPosted = true;
            World.Context.Post(() =>
            {
                _turnPosted = false;
                if (IsRunning)
                {
                    _takingTurn = true;
                    try
                    {
                        TakeTurn();
                    }
                    finally
                    {
                        _takingTurn = false;
                    }
                }
            });
            return;
        }

        // The routine runs at once up to its first wait, so the handle is kept before the turn can be taken.
        corutine_WaitTilReadyIterateViewDaly = StartRoutine(WaitTilReady());
    }

    private IEnumerator<Wait> WaitTilReady()
    {
        yield return Wait.NextFrame;
        while (ServerDataManager.SharedInstance?.currentUserProfile is null)
        {
            yield return Wait.NextFrame;
        }

        corutine_WaitTilReadyIterateViewDaly = null;
        TakeTurn();
    }

    private void TakeTurn()
    {
        if (currentViewIndex >= postBattleLogRollupViews.Count)
        {
            return;
        }

        if (currentViewIndex == 0)
        {
            eventEnable?.Invoke(true);
            foreach (var later in postBattleLogRollupViews.Skip(1))
            {
                later.GetReady(this);
            }
        }

        var view = currentView = postBattleLogRollupViews[currentViewIndex];
        view.OnViewHidden = OnViewHidden;
        view.Object.SetActive(true);
        switch (view.CheckForWhatToDo(this))
        {
            case PostBattleLogRollupView.ActionState.Skip:
                OnViewHidden();
                break;
            case PostBattleLogRollupView.ActionState.Show:
                view.ShowView();
                view.PostShow(this);
                break;
            default:
                SetupSurvey();
                break;
        }
    }

    private void SetupSurvey()
    {
        Hub.MarkResultsShown(surveyInfo);
        Hub.UpdateUserLastSeenArenaTier();
        Hub.UpdateUserLastSeenHeroLevel();
        Hub.UpdateUserLastSeenTrophyCount();
        var modal = RateYourWorkoutListener.Required.rateYourWorkoutModalViewController;
        modal.AddListener_Enable(SurveyEnabled);
        modal.SetupForSurveyData(Hub.GetSurveyInfo(), () => rollOutStarted = false, sessionData);
        modal.AnimateIn();
    }

    private void SurveyEnabled(bool enabled)
    {
        if (!enabled)
        {
            eventEnable?.Invoke(false);
        }
    }

    /// <summary>A card that the session levelled up, as the server wrote it.</summary>
    public sealed class CardUpgradeItem
    {
        public string cardID = "";
        public string cardLevel = "";
    }
}
