namespace Corvane.Server;

/// <summary>A workout as a row of the battle log and as an entry of the exercise history.</summary>
internal static class WorkoutViews
{
    /// <summary>How far a rep moves the weight, which turns pounds into foot-pounds of work.</summary>
    public const int FeetPerRep = 2;

    /// <summary>The challenger lifts the same sets, with this many reps fewer in each.</summary>
    public const int ChallengerRepsBehind = 1;

    /// <summary>The punches and slices of a workout: one for every four reps of a set.</summary>
    public static int Slices(Workout workout) => workout.Lifts.Sum(lift => lift.Reps.Sum(reps => reps / 4));

    public static string SessionType(Workout workout) =>
        (workout.IsOnboarding ? GameType.OnboShell : GameType.TrophyMatched).ToString();

    public static string Time(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public static object Summary(Workout workout, Addresses addresses)
    {
        var (own, challenger) = (workout.Member, workout.Challenger);
        var (sets, reps) = (workout.Lifts.Sum(lift => lift.Reps.Length), workout.Lifts.Sum(lift => lift.Reps.Sum()));
        var work = workout.Volume() * FeetPerRep;

        return new
        {
            SessionID = workout.Id,
            StartTime = Time(workout.StartedAt),
            SessionType = SessionType(workout),
            UserID = workout.MemberId,
            Username = own.Name,
            UserLevel = own.Level,
            UserScore = own.Score,
            UserStartTroph = own.TrophiesBefore,
            UserEndTroph = own.TrophiesAfter,
            UserEndDisplayTroph = own.TrophiesAfter,
            UserDestroyedCrystals = own.Crystals,
            SetCount = sets,
            RepCount = reps,
            SliceCount = Slices(workout),
            workout.Calories,
            TotalVolume = workout.Volume(),
            TotalWork = work,
            TotalPower = work / Workout.Length.TotalSeconds,
            ChalName = challenger.Name,
            ChalLevel = challenger.Level,
            ChalScore = challenger.Score,
            ChalEndTroph = challenger.TrophiesAfter,
            AIDestroyedCrystals = challenger.Crystals,
            AISetCount = sets,
            AIRepCount = reps - sets * ChallengerRepsBehind,
            UserChampionsDeployed = own.Deployed,
            AIChampionsDeployed = challenger.Deployed,
            profilePicUrl = ChallengerPicture(challenger, addresses),
            videoPageUrl = workout.Recorded ? ReplayPage(workout, addresses) : null,
        };
    }

    /// <summary>
    /// The challenger's portrait, for every document that shows the challenger: the battle log's row and the session's
    /// detail (which the results after a workout show) draw the same face.
    /// </summary>
    public static string ChallengerPicture(Side challenger, Addresses addresses)
    {
        var portrait = Array.IndexOf(Rules.Current.Challengers, challenger.Name);
        return FormattableString.Invariant($"{addresses.Pictures}/{PictureStore.Challengers}/{portrait}.png");
    }

    public static string ReplayPage(Workout workout, Addresses addresses) => $"{addresses.Website}/replay/{workout.Id}";

    public static object Performance(Workout workout) => new
    {
        id = workout.Id,
        userId = workout.MemberId,
        userName = workout.Member.Name,
        startTimestamp = workout.StartedAt.ToUnixTimeMilliseconds(),
        exercises = workout.Lifts.Select(lift => new
        {
            exerciseName = lift.Exercise.ToString(),
            // Both cables together, as the levels' required one-rep maxima count it.
            finalOrm = lift.Orm() * 2,
            volume = lift.Volume(),
            repCount = lift.Reps.Sum(),
            setCount = lift.Reps.Length,
        }),
    };
}
