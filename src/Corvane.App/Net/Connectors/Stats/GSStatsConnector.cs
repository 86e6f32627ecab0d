using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>The back-end events for session details and the rate-your-workout survey.</summary>
public sealed class GSStatsConnector : GSConnectorBase, IStatsConnector
{
    public void GetSessionsStatsDetailsString(string sessionId, Action<ModelDataResponse<JObject>>? response) =>
        SendDelayed(Event("GetSessionDataFromSessionIDs", new { sessionIDs = new[] { sessionId } }), response);

    /// <summary>A reply without "surveyDetails" means that no survey waits: a result without data, not an error.</summary>
    public void CheckForSurveyToPrompt(Action<ModelDataResponse<RateMyWorkoutSurveyInfo>>? response) =>
        SendDelayed<JObject>(Event("GetPostSessionStarSurvey"), reply => response?.Invoke(
            reply.hasError ? reply.AsFailureOf<RateMyWorkoutSurveyInfo>()
            : reply.Data?["surveyDetails"] is { Type: not JTokenType.Null } details ? GameSparksReply.Read<RateMyWorkoutSurveyInfo>(details)
            : new ModelDataResponse<RateMyWorkoutSurveyInfo>()));

    public void SubmitCompletedSurvey(RateMyWorkoutCompletedSurvey survey, Action<ModelDataResponse<JObject>>? response)
    {
        // The back end expects each answer as a JSON text of its own, not as a nested object.
        var questionResponses = (survey.questionResponses ?? []).Select(answer => answer.ToJson()).ToList();
        questionResponses.ForEach(answer => Log.Info($"Question submitted json: {answer}"));
        Send(Event("CompletePostSessionStarSurvey", new { survey.overallRating, questionResponses, survey.sessionID }), response);
    }
}
