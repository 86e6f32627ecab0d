/*
 * Builds the full detail of workouts as three parallel lists, for sessions, sets and deployed
 * units, with one entry per workout in the order given. Records are first made as plain objects,
 * then Wrapped nests each value under a key that names its type. The times of sets and units,
 * their damage and their kills are worked out here from the workout's lifts, sides and length. The
 * lists are lazy, so the work, the calls to earlierOf included, runs when the reply is enumerated.
 */
namespace Corvane.Server;

/// <summary>A workout set by set and unit by unit, in the typed-wrapper form of the session detail.</summary>
internal static class WorkoutDetail
{
    /// <summary>
    /// The order is part of the reply: MuscleGroupVolume carries bare numbers, so a volume's
    /// position alone tells its group. The spelling must match the names in an exercise's
    /// MusclesWorked, or that muscle's share is dropped.
    /// </summary>
    private static readonly string[] MuscleGroups =
        ["Chest", "Triceps", "Shoulders", "Back", "Biceps", "Hamstrings", "Quadriceps", "Core", "Glutes", "Calves", "Forearms"];

    /// <param name="earlierOf">The member's sessions before the given one, against which its personal bests are found.</param>
    public static object Of(List<Workout> workouts, Func<Workout, IEnumerable<Workout>> earlierOf, Addresses addresses) => new
    {
        sessionSummaries = workouts.Select(workout => new
        {
            SessionSummaries = new[] { Wrapped(Session(workout, earlierOf(workout), addresses)) },
        }),
        setSummaries = workouts.Select(workout => new
        {
            SetsGeneral = Sets(workout, ownSide: true).Concat(Sets(workout, ownSide: false)).Select(Wrapped),
        }),
        entitySummaries = workouts.Select(workout => new
        {
            EntityGeneral = Units(workout, workout.Member, ownSide: true)
                .Concat(Units(workout, workout.Challenger, ownSide: false))
                .Select(Wrapped),
        }),
    };

    /// <summary>
    /// Returns a JObject and not an anonymous object because the personal-best flags are added by
    /// name afterwards. The challenger's rep count is derived from the member's: 12 sets with 120
    /// reps give 120 - 12 * 1 = 108.
    /// </summary>
    private static JObject Session(Workout workout, IEnumerable<Workout> earlier, Addresses addresses)
    {
        var (own, challenger) = (workout.Member, workout.Challenger);
        // Coins can be null; start and end are then 0, and the breakout still has its six entries.
        var (totals, coins) = (Totals.Of(workout), workout.Coins);
        var summary = JObject.FromObject(new
        {
            SessionID = workout.Id,
            StartTime = WorkoutViews.Time(workout.StartedAt),
            TotalGPSecs = (int)Workout.Length.TotalSeconds,
            SessionType = WorkoutViews.SessionType(workout),
            Username = own.Name,
            UserScore = own.Score,
            UserLevel = own.Level,
            UserStartTroph = own.TrophiesBefore,
            UserEndTroph = own.TrophiesAfter,
            ChalName = challenger.Name,
            ChalScore = challenger.Score,
            ChalLevel = challenger.Level,
            ChalStartTroph = challenger.TrophiesBefore,
            ChalEndTroph = challenger.TrophiesAfter,
            profilePicUrl = WorkoutViews.ChallengerPicture(challenger, addresses),
            EstCaloriesBurned = new[] { workout.Calories, workout.Calories },
            DDAdvSummary = new
            {
                DDAdvRecords = workout.Lifts.Select(
                    lift => new { ExerciseName = lift.Exercise.ToString(), FinalORM = lift.Orm(), FinalLevel = lift.Level }),
            },
            UnitDeckSummary = new { UserUnitDeck = Deck(own), ChalUnitDeck = Deck(challenger) },
            ExDeckSummary = new
            {
                // Every exercise trained, the towers' too: the comparison with the last session reads them from here.
                UserDDDeck = workout.Lifts.Select(lift => new { ExerciseName = lift.Exercise.ToString() }),
            },
            PUDeckSummary = new { UserPUDeck = workout.PowerUps, ChalPUDeck = Array.Empty<string>() },
            AchSummary = (workout.Earned ?? []).Select(earned => new
            {
                earned.ShortCode,
                earned.Name,
                IndexVal = earned.Trigger,
                RewardVal = earned.Coins,
                earned.Index,
            }),
            UserEarnedTrophies = totals.Trophies,
            UserStartDisplayTroph = own.TrophiesBefore,
            UserEndDisplayTroph = own.TrophiesAfter,
            UserDestroyedCrystals = own.Crystals,
            AIDestroyedCrystals = challenger.Crystals,
            totals.SetCount,
            totals.RepCount,
            totals.SliceCount,
            UserChampionsDeployed = own.Deployed,
            workout.Calories,
            TotalVolume = totals.Volume,
            TotalWork = totals.Work,
            AISetCount = totals.SetCount,
            AIRepCount = totals.RepCount - totals.SetCount * WorkoutViews.ChallengerRepsBehind,
            AIChampionsDeployed = challenger.Deployed,
            StartCoins = coins?.Before ?? 0,
            EndCoins = (coins?.Before ?? 0) + (coins?.Total() ?? 0),
            CoinsEarnedBreakout = coins is null
                ? new int[6]
                : [coins.Energy, coins.PointsBonus, coins.Achievements, coins.Subtotal(), coins.WinningBonus, coins.Total()],
            SessionEvents = workout.NewLevels.Select(level => FormattableString.Invariant($"newExLevel,{level.Key},{level.Value}")),
        });

        // Earlier sessions are totalled once into a list, as the loop below goes through them
        // again for each flag.
        var before = earlier.Select(Totals.Of).ToList();
        foreach (var (flag, measure) in Totals.PersonalBests)
        {
            // A best must beat every earlier session outright, so 120 reps after an earlier 120 is
            // none. With no earlier session All is true, and a first workout gets every flag.
            summary[flag] = before.All(other => measure(totals) > measure(other));
        }

        return summary;
    }

    /// <summary>The figures of a session that can be personal bests.</summary>
    private sealed record Totals(
        int Calories, int RepCount, int SetCount, int Deployed, int Coins, int Crystals, int Points, int SliceCount,
        int Rounds, int Trophies, int Volume, int Work)
    {
        /// <summary>
        /// Pairs the name of a reply member with the figure it judges. An entry added here adds a
        /// flag to each session, and its figure must be one where higher is better.
        /// </summary>
        public static readonly (string Flag, Func<Totals, int> Measure)[] PersonalBests =
        [
            ("is_caloriesburnedPersonalBest", totals => totals.Calories),
            ("is_repcountPersonalBest", totals => totals.RepCount),
            ("is_setcountPersonalBest", totals => totals.SetCount),
            ("is_totalchampionsdeployedPersonalBest", totals => totals.Deployed),
            ("is_totalcoinsearnedPersonalBest", totals => totals.Coins),
            ("is_totalcrystalsdestroyedPersonalBest", totals => totals.Crystals),
            ("is_totalpointsPersonalBest", totals => totals.Points),
            ("is_totalpunchesandslicesPersonalBest", totals => totals.SliceCount),
            ("is_totalroundsPersonalBest", totals => totals.Rounds),
            ("is_totaltrophiesearnedPersonalBest", totals => totals.Trophies),
            ("is_totalvolumePersonalBest", totals => totals.Volume),
            ("is_totalworkPersonalBest", totals => totals.Work),
        ];

        /// <summary>
        /// The arguments are all ints matched by position, so two swapped ones would still compile.
        /// Lifts with reps 10, 8, 6 and 12, 10 give 46 reps, 5 sets, 10 slices and 3 rounds, the
        /// rounds being the most sets of any one lift. Max throws on an empty sequence, so a
        /// workout needs at least one lift. Trophies are a difference and turn negative when the
        /// member lost some.
        /// </summary>
        public static Totals Of(Workout workout) => new(
            workout.Calories,
            workout.Lifts.Sum(lift => lift.Reps.Sum()),
            workout.Lifts.Sum(lift => lift.Reps.Length),
            workout.Member.Deployed,
            workout.Coins?.Total() ?? 0,
            workout.Member.Crystals,
            workout.Member.Score,
            WorkoutViews.Slices(workout),
            workout.Lifts.Max(lift => lift.Reps.Length),
            workout.Member.TrophiesAfter - workout.Member.TrophiesBefore,
            workout.Volume(),
            workout.Volume() * WorkoutViews.FeetPerRep);
    }

    /// <summary>
    /// Sent as a list of records, so that Wrap makes an L of M entries and not a map keyed by unit.
    /// </summary>
    private static IEnumerable<object> Deck(Side side) =>
        side.Deck.Select(card => new { UnitID = card.Key, UnitCardLevel = card.Value });

    /// <summary>A circuit: one set of each exercise, round after round. The last sets bring the crystals down.</summary>
    private static IEnumerable<object> Sets(Workout workout, bool ownSide)
    {
        // OrderBy is stable, so within a round the exercises keep the order of the lifts. Two sets
        // of A and one of B become A, B, A: a lift with fewer sets drops out of the later rounds.
        var circuit = workout.Lifts
            .SelectMany(lift => lift.Reps.Index(), (lift, set) => (Lift: lift, Round: set.Index, Reps: set.Item))
            .OrderBy(set => set.Round)
            .ToList();
        // Each of the last sets is credited with one crystal: with 10 sets and 2 crystals, those
        // at index 8 and 9.
        var crystals = (ownSide ? workout.Member : workout.Challenger).Crystals;

        return circuit.Select((set, index) =>
        {
            // RepCount below splits these reps by round without changing their sum: 10 reps in the
            // third round, where Round is 2, go out as 8, 2, 0. KillCount starts with one for
            // every four reps, rounded down.
            var reps = ownSide ? set.Reps : set.Reps - WorkoutViews.ChallengerRepsBehind;
            var volume = reps * set.Lift.Pounds;
            // The length is cut into equal slots and each set sits a quarter into its own: four
            // sets fall at 1/16, 5/16, 9/16 and 13/16 of the workout. GameClock is the time left,
            // so it counts down as DateTime advances.
            var elapsed = Workout.Length * (index + 0.25) / circuit.Count;
            return new
            {
                UserSet = ownSide,
                Exercise = set.Lift.Exercise.ToString(),
                DateTime = WorkoutViews.Time(workout.StartedAt + elapsed),
                GameClock = (int)(Workout.Length - elapsed).TotalSeconds,
                WeightLevel = "Standard",
                RepCount = new[] { reps - set.Round, set.Round, 0 },
                RawPerfORM = set.Lift.Orm(),
                SimpleVolume = volume,
                TotalWork = volume * WorkoutViews.FeetPerRep,
                DamageDealt = reps * Tuning.Current.LevelManagerDetails.MechanicalBasis(set.Lift.Level),
                KillCount = new[] { reps / 4, 0, 0, index >= circuit.Count - crystals ? 1 : 0 },
                MuscleGroupVolume = MuscleVolumes(set.Lift, volume),
            };
        });
    }

    /// <summary>The first muscle that an exercise names does the work; the others help with half of it.</summary>
    private static IEnumerable<int> MuscleVolumes(Lift lift, int volume)
    {
        var worked = Exercise.Of(lift.Exercise).MusclesWorked.Split(", ");
        // Yields one number per entry of MuscleGroups, 0 for those not worked. A volume of 405 for
        // "Chest, Triceps" gives 405, then 202 by integer division, then zeros.
        return MuscleGroups.Select(group => Array.IndexOf(worked, group) switch { < 0 => 0, 0 => volume, _ => volume / 2 });
    }

    private static IEnumerable<object> Units(Workout workout, Side side, bool ownSide)
    {
        // The side is part of the dice's key, so member and challenger don't share one. Each unit
        // draws its lifetime first and SetDuration second; another draw, or another order, would
        // change the figures that follow.
        var (deck, dice) = (side.Deck.Keys.ToList(), Stable.Dice($"units {workout.Id} {ownSide}"));
        // The check on the deck keeps the modulo below from dividing by zero, so a side with an
        // empty deck lists no units. Units are taken from the deck in turn: five deployed from
        // three cards use 0, 1, 2, 0, 1.
        for (var index = 0; index < side.Deployed && deck.Count > 0; index++)
        {
            // Units sit in the middle of their slots: four of them at 1/8, 3/8, 5/8 and 7/8 of the
            // workout.
            var elapsed = Workout.Length * (index + 0.5) / side.Deployed;
            var lifetime = dice.Next(15, 70);
            yield return new
            {
                UserEntity = ownSide,
                EntityType = "Character",
                EntitySubID = deck[index % deck.Count],
                DateTime = WorkoutViews.Time(workout.StartedAt + elapsed),
                GameClock = (int)(Workout.Length - elapsed).TotalSeconds,
                LifetimeSeconds = lifetime,
                SetDuration = dice.Next(4, 10),
                DamageDealt = lifetime * Tuning.Current.LevelManagerDetails.MechanicalBasis(side.Level) / 2,
                KillCount = new[] { lifetime / 20, 0, 0, 0 },
            };
        }
    }

    /// <summary>
    /// Accepts the JObject that Session has already made as well as plain objects. The outermost
    /// record gets no M of its own; only maps nested inside it do.
    /// </summary>
    private static JObject Wrapped(object record) => WrapMembers(record as JObject ?? JObject.FromObject(record));

    private static JObject WrapMembers(JObject record) =>
        new(record.Properties().Select(member => new JProperty(member.Name, Wrap(member.Value))));

    /// <summary>
    /// Recurses through maps and lists, so values at any depth are wrapped. Calories of 120 becomes
    /// an N holding the text "120", while a boolean stays a boolean under BOOL. Whatever no other
    /// arm takes ends up as N, which is why times are turned into strings by WorkoutViews.Time
    /// beforehand.
    /// </summary>
    private static JObject Wrap(JToken value) => value switch
    {
        JObject map => new JObject { ["M"] = WrapMembers(map) },
        JArray list => new JObject { ["L"] = new JArray(list.Select(Wrap)) },
        { Type: JTokenType.Boolean } => new JObject { ["BOOL"] = value },
        { Type: JTokenType.String } => new JObject { ["S"] = value },
        _ => new JObject { ["N"] = value.ToString(Formatting.None) },
    };
}
