/*
 * Simulates a whole workout from a result the caller has already chosen: scores, crystals and
 * trophies are rolled to fit that result and do not decide it. Play trains the exercises, builds
 * the member's side from their volume, derives the challenger from that side, then books rewards,
 * boss, team points and metrics before it saves the record. The helpers change the Member passed
 * in and draw from one shared Random, so the order of calls shapes the numbers. Reward must follow
 * the building of the sides and the record, because it changes the trophies, workout count and
 * onboarding state they read.
 */
namespace Corvane.Server;

/// <summary>Stands in for the VR game: plays one workout for a member and books all that follows from it.</summary>
internal static class Arena
{
    private const int SetsPerExercise = 3;
    private const int Cables = 2;
    private const float WorkingShareOfMaximum = 0.7f;

    /// <summary>The booth films about one workout in so many of a member who agreed to it.</summary>
    private const int ReplayEvery = 3;

    /// <summary>
    /// Repetition sets the weights: an even pick gives common 40%, uncommon 30%, rare 20% and
    /// heroic 10%.
    /// </summary>
    private static readonly Rarity[] ChestOdds =
    [
        Rarity.Common, Rarity.Common, Rarity.Common, Rarity.Common, Rarity.Uncommon, Rarity.Uncommon, Rarity.Uncommon,
        Rarity.Rare, Rarity.Rare, Rarity.Heroic,
    ];

    public static Workout Play(
        World world, Member member, BattleResult result, DateTimeOffset endedAt, WorkoutOptions? options = null)
    {
        options ??= new WorkoutOptions();
        // The seed is the member and the workout count, which Reward raises, so the next workout
        // rolls differently. Adding or moving a draw shifts the rolls after it.
        var dice = Stable.Dice($"workout {member.Id} {member.WorkoutCount}");
        // Taken before the forced level-ups and the training, so that NewLevels covers both. The
        // cast drops the fraction: going from 4.9 to 5.1 is a new level, from 4.1 to 4.9 is not.
        var levelsBefore = Exercise.Attacks.ToDictionary(attack => attack.ShortCode, attack => (int)member.ExerciseLevels[attack.ExerciseIndex]);
        foreach (var attack in Exercise.Attacks.Where(attack => options.LevelUps.Contains(attack.ShortCode)))
        {
            // 4.7 becomes 5 and exactly 5 becomes 6, up to the highest level; Train then adds its
            // own gain on top.
            member.ExerciseLevels[attack.ExerciseIndex] = Math.Min(
                MathF.Floor(member.ExerciseLevels[attack.ExerciseIndex]) + 1, Tuning.Current.LevelManagerDetails.RefMaxLevel);
        }

        // ToArray matters: Train raises levels and draws dice, so a lazy sequence would train
        // again on each enumeration.
        var lifts = Exercise.All.Select(exercise => Train(member, exercise, dice)).ToArray();
        var volume = lifts.Sum(lift => lift.Volume());
        var own = MemberSide(member, result, volume, dice);
        var boss = options.Boss ? ArenaBosses.Next(member) ?? throw new RefusalException(
            $"{member.UserName} has beaten every boss of this league.") : null;
        var challenger = ChallengerSide(own, result, dice);

        // Read before Reward and CountMetrics, as the baseline from which EarnedSince tells what
        // this workout completed.
        var reachedBefore = Achievements.ReachedBy(member);

        // Dice of their own, so that raids and filming leave every other roll of the workout as it was.
        var booth = Stable.Dice($"booth {member.Id} {member.WorkoutCount}");
        var workout = new Workout(
            Stable.Id($"workout {member.Id} {member.WorkoutCount}"),
            member.Id,
            endedAt - Workout.Length,
            Onboarding.IsRunning(member),
            own,
            boss is null ? challenger : challenger with { Name = boss.Name },
            Calories: 220 + volume / 150 + dice.Next(60),
            [.. member.PowerUpDeck],
            lifts)
        {
            // Initializers run in written order, so the raid takes its booth rolls before the
            // filming roll does.
            Raid = RaidBattles.Fight(world, member, result, endedAt, booth),
            Recorded = member.RecordsReplays && booth.Next(ReplayEvery) == 0,
            BossArena = boss?.Arena,
            NewLevels = Exercise.Attacks
                .Where(attack => (int)member.ExerciseLevels[attack.ExerciseIndex] > levelsBefore[attack.ShortCode])
                .ToDictionary(attack => attack.ShortCode, attack => (int)member.ExerciseLevels[attack.ExerciseIndex]),
        };
        // Without the Raid option, a null raid simply makes this an ordinary workout.
        if (options.Raid && workout.Raid is null)
        {
            throw new RefusalException(RaidBattles.WhyNoBattle(world, member, endedAt) ?? $"{member.UserName} fights no raid now.");
        }

        var coins = Reward(member, workout, result, endedAt, dice);
        // A tie or a loss leaves the record alone, so ArenaBosses.Next can offer the same boss
        // again.
        if (boss is not null && result == BattleResult.Win)
        {
            ArenaBosses.Beat(member, boss);
        }

        if (workout.Raid is { } raid && world.Teams.Find(raid.TeamId) is { } team)
        {
            team.AddRaidPoints(member.Id, raid.Season, raid.PointsDelta);
            world.Teams.Save(team);
            Track.FollowTeam(world, team, endedAt);
        }

        CountMetrics(member, workout, result, endedAt);
        workout = workout with { Earned = Achievements.EarnedSince(member, reachedBefore), Coins = coins };
        world.Workouts.Save(workout);
        return workout;
    }

    /// <summary>Strength comes quickly at first, and ever more slowly toward the highest level.</summary>
    private static Lift Train(Member member, Exercise exercise, Random dice)
    {
        // The gain shrinks with the headroom: if the highest level were 30, level 15 would gain
        // less than 0.2, or less than 0.8 during the onboarding.
        var level = member.ExerciseLevels[exercise.ExerciseIndex];
        var headroom = 1 - level / Tuning.Current.LevelManagerDetails.RefMaxLevel;
        var pace = Onboarding.IsRunning(member) ? 1.6f : 0.4f;
        level = MathF.Round(level + pace * headroom * dice.NextSingle(), 2);
        member.ExerciseLevels[exercise.ExerciseIndex] = level;

        // A maximum of 52 pounds a cable gives 52 * 2 * 0.7 = 72.8, cut to 72.
        var pounds = (int)(exercise.OrmAt(level) * Cables * WorkingShareOfMaximum);
        // The upper bound is exclusive: the first set has 10 to 13 repetitions, and each later
        // set's range lies one lower, down to 8 to 11 in the third.
        int[] reps = [.. Enumerable.Range(0, SetsPerExercise).Select(set => dice.Next(10, 14) - set)];
        return new Lift(exercise.ExerciseIndex, level, pounds, reps);
    }

    /// <summary>
    /// With 12 trophies in the league, a payout of -30 takes only 12. Distinct keeps a champion
    /// listed twice from making ToDictionary throw.
    /// </summary>
    private static Side MemberSide(Member member, BattleResult result, int volume, Random dice)
    {
        // No trophies are at stake in the onboarding, and a loss never costs a league.
        var change = Onboarding.IsRunning(member)
            ? 0
            : Math.Max(Rules.Current.Payouts[result].Trophies, -Standing.Of(member).TrophiesInLeague);

        return new Side(
            member.UserName,
            member.HeroLevel(),
            Score: 6000 + volume / 4 + dice.Next(1500),
            member.Trophies,
            member.Trophies + change,
            Crystals: result == BattleResult.Win ? dice.Next(3, 6) : dice.Next(1, 3),
            Deployed: dice.Next(9, 16),
            member.ChampionDeck.Distinct().ToDictionary(code => code, code => CardCollection.LevelOf(member, code)));
    }

    /// <summary>
    /// The lead is the challenger's, hence -1 when the member wins; a tie copies score and crystals
    /// exactly. A win gives the member at least 3 crystals and takes at most 2 off for the
    /// challenger, who so keeps at least 1. Trophies move opposite to the member's actual change,
    /// but not below 0.
    /// </summary>
    private static Side ChallengerSide(Side own, BattleResult result, Random dice)
    {
        var lead = result switch { BattleResult.Win => -1, BattleResult.Loss => 1, _ => 0 };
        var trophies = Math.Max(0, own.TrophiesBefore + dice.Next(-5, 6) * 10);
        var cardLevel = (int)own.Deck.Values.DefaultIfEmpty(1).Average();

        return new Side(
            dice.Pick(Rules.Current.Challengers),
            MathF.Round(Math.Max(1, own.Level + dice.NextSingle() * 4 - 2), 2),
            own.Score + lead * dice.Next(200, 2500),
            trophies,
            Math.Max(0, trophies - (own.TrophiesAfter - own.TrophiesBefore)),
            own.Crystals + lead * dice.Next(1, 3),
            Deployed: dice.Next(9, 16),
            dice.Draw(Champion.All, 6)
                .ToDictionary(unit => unit.UnitId, unit => Math.Min(cardLevel, Champion.MaxLevel(unit.Rarity))));
    }

    private static CoinsEarned Reward(Member member, Workout workout, BattleResult result, DateTimeOffset now, Random dice)
    {
        var payout = Rules.Current.Payouts[result];
        var coinsBefore = member.Balances[Wallet.Coins];
        // Kept from before Extend, so that only growth of the record counts: from 5 to 6 adds 1,
        // an unbroken record adds 0.
        var record = member.Streak.Longest;
        member.Streak.Extend(now);
        Metrics.Count(member, Metrics.StreakRecord, member.Streak.Longest - record, now);

        member.WorkoutCount++;
        member.WinStreak = result == BattleResult.Win ? member.WinStreak + 1 : 0;
        member.Trophies = workout.Member.TrophiesAfter;
        Track.Trophies.ProgressOf(member, now);
        Track.CreditXp(member, payout.Xp + workout.Volume(), now);
        var coins = (int)(payout.Coins * (1 + member.Streak.BonusAt(now)));
        member.Balances.Change(Wallet.Coins, coins);
        member.Balances.Change(Wallet.CarePoints, payout.CarePoints);

        // There is one chest slot: a chest that is still waiting is never swapped for a poorer one.
        var chest = workout.IsOnboarding ? Rarity.Common : dice.Pick(ChestOdds);
        // Must run before the slot is filled below. A better chest that replaces a waiting one is
        // not counted as another given.
        member.WorkoutChestsGiven += member.WorkoutChest is null ? 1 : 0;
        member.WorkoutChest = member.WorkoutChest > chest ? member.WorkoutChest : chest;
        member.WorkoutAwaitingSurvey = workout.Id;
        Onboarding.Advance(member);

        // Every workout earns what a lost one pays; a better result adds its difference as the winning bonus.
        var energy = Rules.Current.Payouts[BattleResult.Loss].Coins;
        // If a loss pays 40, a win 100 and the streak adds 25%, the 125 coins split into 40
        // energy, 25 streak bonus and 60 winning bonus, which Total adds up again.
        return new CoinsEarned(coinsBefore, energy, coins - payout.Coins, Achievements: 0, payout.Coins - energy);
    }

    private static void CountMetrics(Member member, Workout workout, BattleResult result, DateTimeOffset now)
    {
        Metrics.Count(member, Metrics.Battles, 1, now);
        Metrics.Count(member, Metrics.Wins, result == BattleResult.Win ? 1 : 0, now);
        Metrics.Count(member, Metrics.Crystals, workout.Member.Crystals, now);
        Metrics.Count(member, Metrics.Calories, workout.Calories, now);
        Metrics.Count(member, Metrics.Volume, workout.Volume(), now);
        Metrics.Count(member, Metrics.ChampionsDeployed, workout.Member.Deployed, now);
        foreach (var lift in workout.Lifts)
        {
            // The metric's key starts with the enumeration member's name, so renaming that member
            // would count under a new key.
            Metrics.Count(member, $"{lift.Exercise}Reps", lift.Reps.Sum(), now);
            Metrics.Count(member, $"{lift.Exercise}{Metrics.Volume}", lift.Volume(), now);
        }

        TeamQuests.Count(member, TeamQuests.Battles, 1, now);
        TeamQuests.Count(member, TeamQuests.Crystals, workout.Member.Crystals, now);
        TeamQuests.Count(member, TeamQuests.Gates, workout.Member.Gates, now);
        TeamQuests.Count(member, TeamQuests.Deployed, workout.Member.Deployed, now);
    }
}

/// <summary>What the gym's command asks of one workout beyond its result.</summary>
/// <param name="Boss">Fight the next boss of the league that the member has not beaten yet.</param>
/// <param name="Raid">Refuse the workout unless it is a battle of the team's arena raid.</param>
/// <param name="LevelUps">Exercise attacks taken past their next whole level.</param>
internal sealed record WorkoutOptions(bool Boss = false, bool Raid = false, string[]? LevelUps = null)
{
    /// <summary>
    /// Replaces the positional property, turning null into an empty array so that Play can call
    /// Contains without a check.
    /// </summary>
    public string[] LevelUps { get; } = LevelUps ?? [];
}
