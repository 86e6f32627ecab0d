namespace Corvane.MobileApp.ServerData;

// The rate-my-workout survey, whose arrival also starts the post-workout results.
public sealed partial class ServerDataManager
{
    private const string fileNameSurvey = "SurveyToComplete";

    /// <summary>The member's last workout whose results played through to its survey on this device.</summary>
    private const string ResultsShownKey = "ResultsShownSessionID";

    /// <summary>How often a failed upload of a survey or a deck is sent again.</summary>
    private const int MaxResends = 2;

    public RateMyWorkoutSurveyInfo? surveyToComplete;

    /// <summary>Whether a survey request has answered since the last log-in, so that what waits is known.</summary>
    public bool surveyChecked;

    public void CheckForSurveyToComplete(Action<bool>? didFinishCallback = null) => Api.CheckForSurveyToPrompt(response =>
    {
        surveyChecked = true;
        if (!response.hasError)
        {
            if (response.Data is { } survey)
            {
                PresentSurvey(survey);
            }
            else
            {
                surveyToComplete = null;
            }

            didFinishCallback?.Invoke(true);
            return;
        }

        DebugKit.LogError($"Couldn't get survey {response.Error}", "default");
        didFinishCallback?.Invoke(false);

        // No results will be presented, so there is nothing to count up to later.
        UpdateUserLastSeenArenaTier();
        UpdateUserLastSeenHeroLevel();
        UpdateUserLastSeenTrophyCount();
    });

    public RateMyWorkoutSurveyInfo? GetSurveyInfo() => surveyToComplete?.IsValid() == true ? surveyToComplete : null;

    /// <summary>
    /// A waiting survey whose results have not yet been seen through. Results seen to their survey do not play again at
    /// a later start, though the survey waits on the server until it is answered or declined; results the app was
    /// closed on part way through play again.
    /// </summary>
    public bool ResultsAreWaiting => GetSurveyInfo() is { } survey && !ResultsWereShown(survey);

    public bool ResultsWereShown(RateMyWorkoutSurveyInfo survey) =>
        survey.sessionID is { Length: > 0 } id && LocalSaveManager.Instance?.GetStringField(ResultsShownKey) == id;

    /// <summary>Written through at once: the app may well be closed on the survey that follows.</summary>
    public void MarkResultsShown(RateMyWorkoutSurveyInfo? survey)
    {
        if (survey?.sessionID is { Length: > 0 } id)
        {
            LocalSaveManager.Instance?.SetFieldNow(ResultsShownKey, id);
        }
    }

    public void SubmitSurveyInfo(RateMyWorkoutCompletedSurvey completedSurvey, int attemptsMadeSoFar = 0)
    {
        surveyToComplete = null;
        SendSurvey(completedSurvey, attemptsMadeSoFar);
    }

    /// <summary>
    /// A survey closed without an answer is declined: it is sent with no rating and no responses, so that the server
    /// stops offering it and its workout's results do not play again at the next start.
    /// </summary>
    public void DeclineSurveyInfo(RateMyWorkoutSurveyInfo survey) =>
        SubmitSurveyInfo(new RateMyWorkoutCompletedSurvey { sessionID = survey.sessionID, overallRating = 0, questionResponses = [] });

    /// <summary>Developer option: presents the results of the test session.</summary>
    public void ForceSurvey() => Api.CheckForSurveyToPrompt(_ =>
        PresentSurvey(new RateMyWorkoutSurveyInfo { sessionID = AppSettings.TestSessionId, sessionDate = DateTime.MinValue }));

    public void SaveToJson_Survey() => JObjectHelper.SaveCustomClass(surveyToComplete, fileNameSurvey);

    public void LoadToJson_Survey() => surveyToComplete = JObjectHelper.LoadCustomClass<RateMyWorkoutSurveyInfo>(fileNameSurvey);

    private static void SendSurvey(RateMyWorkoutCompletedSurvey survey, int attempt) =>
        Api.connectorStats?.SubmitCompletedSurvey(survey, response =>
        {
            if (!response.hasError)
            {
                return;
            }

            Log.Error($"Failed to submit survey on attempt: {attempt} error: {response.Error}");
            if (attempt < MaxResends)
            {
                SendSurvey(survey, attempt + 1);
            }
        });

    private void PresentSurvey(RateMyWorkoutSurveyInfo survey)
    {
        surveyToComplete = survey;
        PostBattleInterstitialManager.Instance?.GetSessionID(survey);
    }
}
