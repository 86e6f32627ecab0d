using Newtonsoft.Json.Linq;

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

    /// <summary>The session whose survey has been put before the member since the last log-in.</summary>
    private string? surveyAsked;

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

    /// <summary>
    /// The survey that waits to be answered. One whose answers are kept on the device to be sent again is answered: the
    /// server offers it only until they land, and she is not asked twice.
    /// </summary>
    public RateMyWorkoutSurveyInfo? GetSurveyInfo() =>
        surveyToComplete?.IsValid() == true && !AnswersAreKept(surveyToComplete.sessionID) ? surveyToComplete : null;

    /// <summary>
    /// A waiting survey not yet put before the member since she logged in: its results play first, or, where they were
    /// seen through to it at an earlier start, the survey is asked again on its own. Results the app was closed on part
    /// way through play again.
    /// </summary>
    public bool ResultsAreWaiting => GetSurveyInfo() is { } survey && survey.sessionID != surveyAsked;

    public bool ResultsWereShown(RateMyWorkoutSurveyInfo survey) =>
        survey.sessionID is { Length: > 0 } id && LocalSaveManager.Instance?.GetStringField(ResultsShownKey) == id;

    /// <summary>Written through at once: the app may well be closed on the survey that follows.</summary>
    public void MarkResultsShown(RateMyWorkoutSurveyInfo? survey)
    {
        if (survey?.sessionID is { Length: > 0 } id)
        {
            surveyAsked = id;
            LocalSaveManager.Instance?.SetFieldNow(ResultsShownKey, id);
        }
    }

    public void SubmitSurveyInfo(RateMyWorkoutCompletedSurvey completedSurvey, int attemptsMadeSoFar = 0)
    {
        surveyToComplete = null;
        Owe(completedSurvey);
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

    private void SendSurvey(RateMyWorkoutCompletedSurvey survey, int attempt)
    {
        var member = LoggedInUserId;
        Api.connectorStats?.SubmitCompletedSurvey(survey, response =>
        {
            if (!response.hasError)
            {
                Forget(survey, member);
                return;
            }

            Log.Error($"Failed to submit survey on attempt: {attempt} error: {response.Error}");
            if (attempt < MaxResends)
            {
                SendSurvey(survey, attempt + 1);
            }
            else if (response.Error.Refused)
            {
                // The server has said why it will not take them: sent again, they would be refused again.
                Forget(survey, member);
            }
            else if (LoggedInUserId == member)
            {
                StartRoutine(Later());
            }
        });

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(SurveyResendSeconds);
            if (LoggedInUserId == member && OwedSurveys().Any(owed => owed.sessionID == survey.sessionID))
            {
                Log.Info($"The answers to the survey of {survey.sessionID} are sent again");
                SendSurvey(survey, 0);
            }
        }
    }

    /// <summary>
    /// The answers of a survey whose sends all failed without an answer, kept on the device: lost, her ratings would be
    /// gone with no word, though the screen moved on as if sent. They are kept before the first send, so that a kill
    /// during it loses nothing, and sent again a while later and at each start until the server has them; a survey
    /// sent twice is stored once.
    /// </summary>
    private const string OwedSurveysKey = "SurveyAnswersOwed";

    private const float SurveyResendSeconds = 15;

    /// <summary>Sends again the answers that a send before the last start could not deliver.</summary>
    public void SendOwedSurveys()
    {
        foreach (var owed in OwedSurveys())
        {
            Log.Info($"The answers to the survey of {owed.sessionID}, kept since an earlier start, are sent again");
            SendSurvey(owed.ToSurvey(), 0);
        }
    }

    private static List<OwedSurvey> OwedSurveys() => LocalSaveManager.Instance?.GetListField<OwedSurvey>(OwedSurveysKey) ?? [];

    private static bool AnswersAreKept(string? sessionId) => OwedSurveys().Exists(owed => owed.sessionID == sessionId);

    private static void Owe(RateMyWorkoutCompletedSurvey survey)
    {
        if (LocalSaveManager.Instance is { } store)
        {
            store.SetListFieldNow(OwedSurveysKey, [.. OwedSurveys().Where(owed => owed.sessionID != survey.sessionID), OwedSurvey.Of(survey)]);
        }
    }

    private void Forget(RateMyWorkoutCompletedSurvey survey, string member)
    {
        // The survey read at the start, before these answers landed, waits no more.
        if (surveyToComplete?.sessionID == survey.sessionID)
        {
            surveyToComplete = null;
        }

        // Kept under the member who answered: once another has logged in, the store is hers.
        if (LoggedInUserId == member && LocalSaveManager.Instance is { } store && OwedSurveys() is { Count: > 0 } owed)
        {
            store.SetListFieldNow(OwedSurveysKey, owed.Where(each => each.sessionID != survey.sessionID).ToList());
        }
    }

    /// <summary>A survey's answers as the device keeps them: each answer as the JSON text it is sent as.</summary>
    private sealed class OwedSurvey
    {
        public string? sessionID;
        public int overallRating;
        public List<string> responses = [];

        public static OwedSurvey Of(RateMyWorkoutCompletedSurvey survey) => new()
        {
            sessionID = survey.sessionID,
            overallRating = survey.overallRating,
            responses = [.. (survey.questionResponses ?? []).Select(answer => answer.ToJson())],
        };

        public RateMyWorkoutCompletedSurvey ToSurvey() => new()
        {
            sessionID = sessionID,
            overallRating = overallRating,
            questionResponses = [.. responses.Select(Answer)],
        };

        private static QuestionResponse Answer(string json)
        {
            var answer = JObject.Parse(json);
            return answer["response"]?.Type == JTokenType.Integer
                ? new QuestionResponseValue { shortCode = (string?)answer["shortCode"], response = (int)answer["response"]! }
                : new QuestionResponseText { shortCode = (string?)answer["shortCode"], response = (string?)answer["response"] };
        }
    }

    private void PresentSurvey(RateMyWorkoutSurveyInfo survey)
    {
        surveyToComplete = survey;
        PostBattleInterstitialManager.Instance?.GetSessionID(survey);
    }
}
