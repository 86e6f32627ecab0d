namespace Corvane.Server;

/// <summary>
/// Plays a demo member's past through the game's own rules, so that log, XP, trophies, cards and achievements
/// agree.
/// </summary>
internal sealed class DemoLife(World world, Biography biography)
{
    public const int OnboardingWorkouts = 6;

    private const int TrophyTolerance = 10;
    private const int CardsPerWorkout = 12;
    private const int LastTutorialPhase = 26;

    /// <summary>For this many workouts at the end no card is levelled up, which leaves some to do.</summary>
    private const int WorkoutsOfSaving = 10;

    /// <summary>Rewards earned more recently than this are still to be claimed.</summary>
    private static readonly TimeSpan ClaimDelay = TimeSpan.FromDays(4);

    private readonly Random _dice = Stable.Dice($"life {biography.UserName}");

    public void Live(int portrait, string? teamId)
    {
        var schedule = Schedule();
        var names = biography.FullName.Split(' ', 2);
        var member = new Member
        {
            Id = Enrolment.IdFor(biography.UserName),
            UserName = biography.UserName,
            Email = $"{biography.UserName}@example.com",
            FirstName = names[0],
            LastName = names[1],
            JoinedAt = schedule.FirstOrDefault(world.Now).AddDays(-1),
            Gym = biography.Gym,
            HeightInches = biography.HeightInches,
            WeightPounds = biography.WeightPounds,
            Portrait = portrait,
            TeamId = teamId,
            RecordsReplays = biography.RecordsReplays,
        };
        Enrolment.Admit(world, member, biography.Gender);
        if (schedule.Count == 0)
        {
            return;
        }

        foreach (var exercise in Exercise.All)
        {
            member.ExerciseLevels[exercise.ExerciseIndex] = Math.Max(1, biography.StartingLevel + _dice.Next(-3, 4));
        }

        foreach (var endedAt in schedule)
        {
            Arena.Play(world, member, NextResult(member), endedAt);
            CollectCards(member, endedAt);
        }

        ClaimOldRewards(member);
        Equip(member);
        LeaveToUpgrade(member);
        CatchUpInApp(member);
        if (biography.QuestsWaiting)
        {
            SetQuestsWaiting(member);
        }
    }

    /// <summary>
    /// Today's quests done but the Free Gift, whose quest only the gift waiting on home completes: then the day's
    /// complete-all reward waits too, beside the battle quest still to claim. A week's XP quest to claim, which takes her
    /// past the season's next tier; and a quest of yesterday and of last week that was reached and never claimed.
    /// </summary>
    private void SetQuestsWaiting(Member member)
    {
        var now = world.Now;
        var earlier = now.AddHours(-3);
        QuestGroup Group(QuestDuration duration) => QuestBook.Current.Personal.First(group => group.Duration == duration);
        void Set(QuestGroup group, string code, int current, bool redeemed, int previous = 0)
        {
            var quest = group.Quests.Append(group.CompleteAll).First(candidate => candidate.ShortCode == code);
            var record = new QuestRecord { Until = group.PeriodAt(now).End };
            Reach(record.Current, quest.Target, current, earlier, redeemed);
            Reach(record.Previous, quest.Target, previous, group.PeriodAt(now).Start.AddHours(-2), redeemed: false);
            member.Quests[code] = record;
        }

        var daily = Group(QuestDuration.Daily);
        Set(daily, "DailyBattle", 1, redeemed: false, previous: 1);
        Set(daily, "DailyGift", 0, redeemed: false);
        Set(daily, "UpgradeChampionCard", 1, redeemed: true);
        Set(daily, daily.CompleteAll.ShortCode, daily.Quests.Length - 1, redeemed: false);

        // An exercise's latest achievement waits beside the battle one, so that two categories have rewards.
        if (member.Achievements.GetValueOrDefault("LatPulldownTotalReps")?.Reached is { Count: > 0 } reached)
        {
            reached[reached.Keys.Max()].Redeemed = false;
        }

        var weekly = Group(QuestDuration.Weekly);
        Set(weekly, "WeeklyBattles", 1, redeemed: false, previous: 3);
        Set(weekly, "WeeklyCrystals", 8, redeemed: false);
        Set(weekly, "SpendCoinsStore", 0, redeemed: false);
        Set(weekly, weekly.CompleteAll.ShortCode, 1, redeemed: false);
        BringNextSeasonTierWithin(member, weekly.Quests.First(quest => quest.ShortCode == "WeeklyCrystals").Xp, earlier);
    }

    /// <summary>XP of quests claimed earlier in the season leaves the next tier less than that many XP away.</summary>
    private static void BringNextSeasonTierWithin(Member member, int xp, DateTimeOffset at)
    {
        var season = Track.SeasonXp.ProgressOf(member, at).Value;
        var next = Track.SeasonXp.TriggersAt(at).Where(trigger => trigger > season).DefaultIfEmpty(0).Min();
        var shortfall = next - season - (xp / 2);
        if (next > 0 && shortfall > 0)
        {
            Track.CreditXp(member, shortfall, at);
        }
    }

    private static void Reach(Progress progress, int target, int value, DateTimeOffset at, bool redeemed)
    {
        progress.RaiseTo(value, [target], at);
        if (progress.Reached.TryGetValue(target, out var milestone))
        {
            milestone.Redeemed = redeemed;
        }
    }

    /// <summary>Every two days or so, with a longer break before the last streak and now and then before that.</summary>
    private List<DateTimeOffset> Schedule()
    {
        List<DateTimeOffset> times = [];
        var time = world.Now.AddHours(-biography.HoursSinceWorkout);
        while (times.Count < biography.Workouts)
        {
            times.Add(time);
            var isBreak = times.Count == biography.Streak || (times.Count > biography.Streak && _dice.Next(14) == 0);
            time = time.AddDays(isBreak ? -5 : -2).AddMinutes(_dice.Next(-45, 45));
        }

        times.Reverse();
        return times;
    }

    /// <summary>Wanders about the straight road to the planned trophies, but never where they can no longer be met.</summary>
    private BattleResult NextResult(Member member)
    {
        if (Onboarding.IsRunning(member))
        {
            return BattleResult.Win;
        }

        var payouts = Rules.Current.Payouts;
        var remaining = biography.Workouts - member.WorkoutCount - 1;
        var par = biography.Trophies * (member.WorkoutCount + 1 - OnboardingWorkouts) / (biography.Workouts - OnboardingWorkouts);
        var setback = _dice.Next(5) == 0 ? BattleResult.Tie : BattleResult.Loss;
        var wish = member.Trophies < par + _dice.Next(-60, 30) ? BattleResult.Win : setback;
        return new[] { wish, BattleResult.Tie, BattleResult.Loss }.FirstOrDefault(KeepsGoalInReach, BattleResult.Win);

        bool KeepsGoalInReach(BattleResult result)
        {
            var lacking = biography.Trophies - member.Trophies - payouts[result].Trophies;
            return lacking >= -TrophyTolerance && lacking <= remaining * payouts[BattleResult.Win].Trophies + TrophyTolerance;
        }
    }

    private void CollectCards(Member member, DateTimeOffset now)
    {
        var unlocked = CardCollection.Unlocked(member, now);
        foreach (var champion in unlocked)
        {
            member.Cards.TryAdd(champion.UnitId, 1);
        }

        // The commoner of two draws, as chests favour common cards.
        for (var card = 0; card < CardsPerWorkout; card++)
        {
            var (first, second) = (_dice.Pick(unlocked), _dice.Pick(unlocked));
            CardCollection.Add(member, (first.Rarity <= second.Rarity ? first : second).UnitId, 1);
        }

        if (member.WorkoutCount > biography.Workouts - WorkoutsOfSaving)
        {
            return;
        }

        foreach (var champion in unlocked.Where(champion => HasAllCardsForNextLevel(member, champion)))
        {
            CardCollection.LevelUp(member, champion, now);
        }
    }

    /// <summary>Levels up the champions beyond the planned few that can, as the member would have.</summary>
    private void LeaveToUpgrade(Member member)
    {
        if (biography.ChampionsToUpgrade is not { } left)
        {
            return;
        }

        foreach (var champion in CardCollection.Owned(member).Where(champion => CardCollection.CanLevelUp(member, champion)).Skip(left))
        {
            while (CardCollection.CanLevelUp(member, champion))
            {
                CardCollection.LevelUp(member, champion, world.Now);
            }
        }
    }

    private static bool HasAllCardsForNextLevel(Member member, Champion champion) =>
        CardCollection.CanLevelUp(member, champion)
        && member.Cards[champion.UnitId] >= CardCollection.CardsFor(CardCollection.LevelOf(member, champion.UnitId) + 1);

    private void ClaimOldRewards(Member member)
    {
        var cutOff = (world.Now - ClaimDelay).ToUnixTimeMilliseconds();
        foreach (var track in Track.All)
        {
            track.GrantUnclaimable(member, world.Now);
            var reached = track.ProgressOf(member, world.Now).Reached.OrderBy(entry => entry.Key).ToList();
            var due = biography.WaitingRewards.TryGetValue(track.LegacyName, out var waiting)
                ? reached.SkipLast(waiting)
                : reached.Where(entry => entry.Value.At < cutOff);
            foreach (var (trigger, _) in due.Where(entry => !entry.Value.Redeemed).ToList())
            {
                track.Claim(member, trigger, world.Now);
            }
        }

        member.RecapSentForSeason = biography.RecapWaiting ? 0 : GymCalendar.SeasonNumber(world.Now) - 1;

        var goals = member.Achievements.Values.Concat(
            member.Quests.Values.SelectMany(record => new[] { record.Current, record.Previous }));
        foreach (var milestone in goals.SelectMany(progress => progress.Reached.Values))
        {
            milestone.Redeemed = milestone.At < cutOff;
        }

        member.Streak.Awarded.UnionWith(Enumerable.Range(0, biography.StreakRewardsTaken ?? (member.Streak.Length - 1)));
        member.Streak.Paid.UnionWith(member.Streak.Awarded);
        member.Streak.Passes = biography.StreakPasses;
        member.WorkoutChest = biography.ChestWaiting ? Rarity.Rare : null;
        member.WorkoutChestsGiven = biography.ChestWaiting ? 1 : 0;
        member.WorkoutAwaitingSurvey = null;
        member.BossesBeaten = new BeatenBosses
        {
            League = Standing.Of(member).League,
            Arenas = [.. Enumerable.Range(1, biography.BossesBeaten)],
        };
    }

    private void Equip(Member member)
    {
        foreach (var (currency, balance) in biography.Balances)
        {
            member.Balances[currency] = balance;
        }

        foreach (var code in biography.Wears)
        {
            Wardrobe.GiveAndWear(member, Wardrobe.Get(code));
        }

        foreach (var gear in biography.Gear)
        {
            gear.GiveTo(member);
        }

        foreach (var code in member.PowerUps.Keys.ToList())
        {
            PowerUps.Add(member, code, _dice.Next(1, 5));
        }

        if (biography.PowerUpsUsedUp)
        {
            foreach (var code in member.PowerUps.Keys.ToList())
            {
                member.PowerUps[code] = 0;
            }
        }

        member.Cosmetics.UnionWith(biography.AlsoOwns);
        member.PowerUpDeck = [.. member.PowerUps.Where(owned => owned.Value > 0).Select(owned => owned.Key).Take(biography.PowerUpsInDeck)];
    }

    /// <summary>A veteran has been through every lesson of the app and has seen the present numbers.</summary>
    private static void CatchUpInApp(Member member)
    {
        var standing = Standing.Of(member);
        member.AppProfile = new JObject
        {
            ["highestCompletedMobileAppOnboarding"] = LastTutorialPhase,
            ["shownTutorialModalsBitMask"] = ~0,
            ["lastAppSeenHeroLevel"] = (int)member.HeroLevel(),
            ["lastAppSeenArenaTier"] = standing.League * 1000 + standing.Arena,
            ["lastAppSeenTrophyCount"] = member.Trophies,
        };
    }
}
