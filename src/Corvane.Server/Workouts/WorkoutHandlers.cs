/*
 * Answers requests about a member's finished workouts: their count, the paged log, exercise
 * history, full details, raid battles and the survey. Handlers read their arguments from the
 * call's body, load workouts through call.World.Workouts and leave most of the shaping to
 * WorkoutViews and WorkoutDetail. Where sessions are named by id, ownership is checked here, since
 * the store finds a workout whoever it belongs to. The survey takes two calls linked by the
 * member's WorkoutAwaitingSurvey: GetSurvey reads it and CompleteSurvey clears it.
 */
namespace Corvane.Server;

/// <summary>The battle log, the exercise history and the rate-your-workout survey.</summary>
internal static class WorkoutHandlers
{
    /// <summary>
    /// The top of an inclusive range that starts at 0, so six ratings are accepted.
    /// </summary>
    private const int HighestRating = 5;

    [Action("getUserCompletedSessionCount")]
    public static object CountSessions(Call call) => call.Player.WorkoutCount;

    [Action("getLastSessionsByUser")]
    public static object GetPage(Call call)
    {
        var size = call.Body.Whole("maxEntries");
        RefusalException.Unless(size > 0, "A page holds at least one session.");
        // Takes back the nextStartIndex of the page before, of which only SessionID is read.
        // Without it the page starts at the newest workout. An id that isn't stored gives an empty
        // page, because Latest then compares with a null number.
        var after = call.Body.Has("startIndex") ? call.Body.Nested("startIndex").Text("SessionID") : null;

        // One more than asked for tells whether another page follows.
        var workouts = call.World.Workouts.Latest(call.Player, size + 1L, after);
        // With a size of 20 and 21 workouts found, this is workouts[19], the last one shown. The
        // next page begins right after it, as Latest leaves out the workout it is given. Null
        // means that no page follows.
        var last = workouts.Count > size ? workouts[size - 1] : null;
        return new
        {
            sessions = workouts.Take(size).Select(workout => WorkoutViews.Summary(workout, call.Addresses)),
            nextStartIndex = last is null
                ? null
                : new { startTimestamp = last.StartedAt.ToUnixTimeMilliseconds(), UserID = last.MemberId, SessionID = last.Id },
        };
    }

    /// <summary>
    /// Not paged: without a count, Latest returns all the caller's workouts, newest first.
    /// </summary>
    [Action("getUserSessionExercisePerformanceData")]
    public static object GetExerciseHistory(Call call) =>
        call.World.Workouts.Latest(call.Player).Select(WorkoutViews.Performance);

    /// <summary>Only the caller's own sessions: another member's is answered as unknown.</summary>
    [Event("GetSessionDataFromSessionIDs")]
    public static object GetDetails(Call call)
    {
        // ConvertAll checks all ids at once, so a single unknown one refuses the whole request
        // before any detail is built.
        var workouts = call.Body.Texts("sessionIDs").ConvertAll(id => OwnWorkout(call, id));
        // The history is loaded once and shared by all the requested workouts, and not at all when
        // none is asked for.
        var all = workouts.Count > 0 ? call.World.Workouts.Latest(call.Player) : [];
        // Strictly earlier, so a workout is never compared with itself, and later ones don't take
        // a personal best away from it.
        return WorkoutDetail.Of(workouts, workout => all.Where(other => other.StartedAt < workout.StartedAt), call.Addresses);
    }

    /// <summary>The caller's raid battles among the given sessions, by team and raid, with the team's record.</summary>
    [Event("GetRaidHistory")]
    public static object GetRaidHistory(Call call)
    {
        var data = call.Body.Nested("data");
        // Missing ids, or a value that isn't an array, count as none and lead to an empty history,
        // not a refusal.
        var ids = data.Json["sessionIds"] is JArray ? data.Texts("sessionIds") : [];
        var member = call.Player;
        // Distinct keeps a repeated id from adding its points twice. Unknown ids come back null
        // and are dropped by OfType; other members' workouts and those without a raid are left out
        // silently too. ToList runs the lookups once, although each group is enumerated several
        // times below.
        var battles = ids.Distinct()
            .Select(call.World.Workouts.Find)
            .OfType<Workout>()
            .Where(workout => workout.MemberId == member.Id && workout.Raid is not null)
            .ToList();

        // Season and month are both in the key, so the same month of two seasons gives two entries
        // for a team.
        return new
        {
            raidHistory = battles.GroupBy(workout => (workout.Raid!.TeamId, workout.Raid.Season, workout.Raid.Month)).Select(raid => new
            {
                teamDetails = TeamView(call.World.Teams.Find(raid.Key.TeamId), raid.Key.TeamId),
                raidData = new
                {
                    teamRaidData = new[]
                    {
                        new
                        {
                            // The list holds the caller's row alone, and the sums beside it cover
                            // just the sessions asked for.
                            playerId = member.Id,
                            raidData = new
                            {
                                raidPointsContributed = raid.Sum(workout => workout.Raid!.PointsDelta),
                                fragmentsContributed = raid.Sum(workout => workout.Raid!.Fragments.Sum()),
                                lastRaidDate = raid.Max(workout => workout.StartedAt + Workout.Length).ToUnixTimeSeconds(),
                                sessions = raid.Select(RaidSession),
                            },
                        },
                    },
                },
            }),
        };
    }

    private static Workout OwnWorkout(Call call, string id) =>
        call.World.Workouts.Find(id) is { } workout && workout.MemberId == call.Player.Id
            ? workout
            : throw RefusalException.Unknown("session", id);

    /// <summary>
    /// Needs a workout with a raid, which GetRaidHistory has filtered for, and at least four
    /// fragment counts, ordered from common to heroic. The date is when the battle ended, in
    /// seconds, unlike the log's start times in milliseconds.
    /// </summary>
    public static object RaidSession(Workout workout)
    {
        var raid = workout.Raid!;
        return new
        {
            sessionId = workout.Id,
            points = raid.Points,
            pointsDelta = raid.PointsDelta,
            sessionDate = (workout.StartedAt + Workout.Length).ToUnixTimeSeconds(),
            monthNumber = raid.Month,
            battleNumber = raid.Battle,
            maxBattleNumber = raid.MaxBattles,
            seasonNumber = raid.Season,
            commonFragments = raid.Fragments[0],
            uncommonFragments = raid.Fragments[1],
            rareFragments = raid.Fragments[2],
            heroicFragments = raid.Fragments[3],
        };
    }

    /// <summary>A team that has since been disbanded keeps its id, under a neutral name.</summary>
    private static object TeamView(Team? team, string teamId) => new
    {
        teamId,
        teamName = team?.Name ?? "Former team",
        teamData = new
        {
            badgeIcon = (team?.Badge ?? 0).ToString(CultureInfo.InvariantCulture),
            badgeColorR = team?.BadgeColor.ElementAtOrDefault(0) ?? 0.5f,
            badgeColorG = team?.BadgeColor.ElementAtOrDefault(1) ?? 0.5f,
            badgeColorB = team?.BadgeColor.ElementAtOrDefault(2) ?? 0.5f,
        },
    };

    /// <summary>With no survey pending the reply has no "surveyDetails" at all.</summary>
    [Event("GetPostSessionStarSurvey")]
    public static object GetSurvey(Call call)
    {
        if (call.Player.WorkoutAwaitingSurvey is not { } id)
        {
            return new JObject();
        }

        // Get refuses an unknown id, so the pending id must belong to a stored workout.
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
        // Both checks come before the first change, so a refused survey leaves workout and member
        // as they were.
        RefusalException.Unless(workout.MemberId == member.Id, "The session is another member's.");
        RefusalException.Unless(rating is >= 0 and <= HighestRating, "The rating is out of range.");

        // Each response is itself a text to be parsed. The parsing runs while the Survey is built,
        // before Save is called, so one that throws keeps the survey from being stored.
        var responses = call.Body.Texts("questionResponses").Select(response => Fields.Parse(response).Json);
        call.World.Workouts.Save(workout with { Survey = new Survey(rating, [.. responses]) });
        // Answering for another session leaves the pending survey in place. A second answer for
        // the same workout replaces the first.
        if (member.WorkoutAwaitingSurvey == workout.Id)
        {
            member.WorkoutAwaitingSurvey = null;
        }

        return Call.Done;
    }
}
