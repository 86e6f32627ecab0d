namespace Corvane.Server;

/// <summary>The battle log, the exercise history and the rate-your-workout survey.</summary>
internal static class WorkoutHandlers
{
    private const int HighestRating = 5;

    [Action("getUserCompletedSessionCount")]
    public static object CountSessions(Call call) => call.Player.WorkoutCount;

    [Action("getLastSessionsByUser")]
    public static object GetPage(Call call)
    {
        var size = call.Body.Whole("maxEntries");
        RefusalException.Unless(size > 0, "A page holds at least one session.");
        var after = call.Body.Has("startIndex") ? call.Body.Nested("startIndex").Text("SessionID") : null;

        // One more than asked for tells whether another page follows.
        var workouts = call.World.Workouts.Latest(call.Player, size + 1L, after);
        var last = workouts.Count > size ? workouts[size - 1] : null;
        return new
        {
            sessions = workouts.Take(size).Select(workout => WorkoutViews.Summary(workout, call.Addresses)),
            nextStartIndex = last is null
                ? null
                : new { startTimestamp = last.StartedAt.ToUnixTimeMilliseconds(), UserID = last.MemberId, SessionID = last.Id },
        };
    }

    [Action("getUserSessionExercisePerformanceData")]
    public static object GetExerciseHistory(Call call) =>
        call.World.Workouts.Latest(call.Player).Select(WorkoutViews.Performance);

    [Event("GetSessionDataFromSessionIDs")]
    public static object GetDetails(Call call) =>
        WorkoutDetail.Of(call.Body.Texts("sessionIDs").ConvertAll(call.World.Workouts.Get));

    /// <summary>With no survey pending the reply has no "surveyDetails" at all.</summary>
    [Event("GetPostSessionStarSurvey")]
    public static object GetSurvey(Call call)
    {
        if (call.Player.WorkoutAwaitingSurvey is not { } id)
        {
            return new JObject();
        }

        var sessionDate = call.World.Workouts.Get(id).StartedAt.UtcDateTime;
        return new
        {
            surveyDetails = new { sessionID = id, sessionDate, includeTextBox = true, questions = Rules.Current.SurveyQuestions },
        };
    }

    [Event("CompletePostSessionStarSurvey")]
    public static object CompleteSurvey(Call call)
    {
        var (member, workout, rating) =
            (call.Player, call.World.Workouts.Get(call.Body.Text("sessionID")), call.Body.Whole("overallRating"));
        RefusalException.Unless(workout.MemberId == member.Id, "The session is another member's.");
        RefusalException.Unless(rating is >= 0 and <= HighestRating, "The rating is out of range.");

        var responses = call.Body.Texts("questionResponses").Select(response => Fields.Parse(response).Json);
        call.World.Workouts.Save(workout with { Survey = new Survey(rating, [.. responses]) });
        if (member.WorkoutAwaitingSurvey == workout.Id)
        {
            member.WorkoutAwaitingSurvey = null;
        }

        return Call.Done;
    }
}
