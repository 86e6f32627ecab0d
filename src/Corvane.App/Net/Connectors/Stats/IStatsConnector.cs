/*
 * Declares fetching one session's details and the two steps of the survey: ask whether one waits,
 * then submit the answers.
 */
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>Workout session details and the rate-your-workout survey.</summary>
public interface IStatsConnector
{
    void GetSessionsStatsDetailsString(string sessionId, Action<ModelDataResponse<JObject>>? response);

    /// <summary>
    /// Three outcomes are possible: an error, a survey, or no error and no data when no survey
    /// waits. Test Data for null even after success.
    /// </summary>
    void CheckForSurveyToPrompt(Action<ModelDataResponse<RateMyWorkoutSurveyInfo>>? response);

    void SubmitCompletedSurvey(RateMyWorkoutCompletedSurvey survey, Action<ModelDataResponse<JObject>>? response);
}
