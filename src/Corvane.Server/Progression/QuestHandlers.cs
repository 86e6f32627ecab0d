namespace Corvane.Server;

/// <summary>Personal quests: their lists, the metrics that the app reports, and their rewards.</summary>
internal static class QuestHandlers
{
    private const int NoDeepLink = -1;

    private enum Status { InProgress, Achieved, Redeemed }

    /// <summary>
    /// The personal quests, and the XP of redeemed quests that the app has still to credit: the app sends the credits
    /// from this list, so a redemption whose answer it never heard is paid too.
    /// </summary>
    [Event("GetDurationQuests")]
    public static object GetQuests(Call call) => new
    {
        questXpOwed = call.Player.QuestXpOwed.Select(owed => new { shortCode = owed.ShortCode, durationType = (int)owed.Duration, xp = owed.Xp }),
        durationQuests = QuestBook.Current.Personal.Select(group =>
        {
            var quests = group.Quests.Append(group.CompleteAll).Select(quest => View(call, group, quest)).ToList();
            return new
            {
                durationType = group.Duration,
                expirationDuration = group.Expires ? (group.PeriodAt(call.Now).End - call.Now).TotalMilliseconds : 0,
                currentQuests = quests,
                previousQuests = group.Expires ? quests : [],
            };
        }),
    };

    /// <summary>Every counter is kept; the app reports more of them than there are quests for, and the others count toward nothing.</summary>
    [Event("MetricTracking")]
    public static object TrackMetrics(Call call)
    {
        var (member, packet) = (call.Player, call.Body.Nested("packet"));
        foreach (var counter in packet.Names)
        {
            RefusalException.Unless(counter.Length <= 100, "A counter's name is at most 100 characters.");
            var amount = packet.Whole(counter);
            member.Counters[counter] = member.Counters.GetValueOrDefault(counter) + amount;
        }

        var gained = packet.Names
            .Where(QuestBook.ByMetric.Contains)
            .SelectMany(metric => Metrics.Count(member, metric, packet.Whole(metric), call.Now))
            .ToList();
        var completed = gained.Where(entry => entry.Group.RecordOf(member, entry.Quest, call.Now).Current.Reached.Count > 0);

        return new Dictionary<string, object>
        {
            ["Achievements Earned"] = completed.Select(entry => View(call, entry.Group, entry.Quest)),
            ["Gained Progress"] = gained.Select(entry => View(call, entry.Group, entry.Quest)),
        };
    }

    /// <summary>
    /// Pays coins and care points, and the XP of training, welcome and daily rows. The app credits the XP of the
    /// longer durations and of every complete-all quest itself.
    /// </summary>
    [Event("RedeemDurationQuestReward")]
    public static object Redeem(Call call)
    {
        var (member, code, duration) = (call.Player, call.Body.Text("shortCode"), (QuestDuration)call.Body.Whole("durationType"));
        var group = QuestBook.Current.Personal.FirstOrDefault(candidate => candidate.Duration == duration);
        var quest = group?.Quests.Append(group.CompleteAll).FirstOrDefault(candidate => candidate.ShortCode == code);
        if (group is null || quest is null)
        {
            throw RefusalException.Unknown("quest", code);
        }

        var record = group.RecordOf(member, quest, call.Now);
        (call.Body.Text("isCurrent") == bool.TrueString ? record.Current : record.Previous).Redeem(quest.Target);
        member.Balances.Change(Wallet.Coins, quest.Coins);
        member.Balances.Change(Wallet.CarePoints, quest.CarePoints);
        if (duration <= QuestDuration.Daily && quest != group.CompleteAll)
        {
            Track.CreditXp(member, quest.Xp, call.Now);
        }
        else if (OwedQuestXp.IsAppsToCredit(quest, duration))
        {
            member.QuestXpOwed.Add(new OwedQuestXp(code, duration, quest.Xp, call.Now));
        }

        // The app looks for this spelling.
        return new { Result = new { status = "Sucess", message = "", reward = new { COINS = quest.Coins } } };
    }

    private static object View(Call call, QuestGroup group, Quest quest)
    {
        var record = group.RecordOf(call.Player, quest, call.Now);
        return new
        {
            shortCode = quest.ShortCode,
            title = quest.Title,
            description = quest.Description,
            popUpText = quest.Description,
            deepLink = NoDeepLink,
            questDurationType = group.Duration,
            triggerValues = new[] { quest.Target },
            awardByTriggerIndex = new[] { new { COINS = quest.Coins, XP = quest.Xp, quest.CarePoints } },
            isCompleted = record.Current.Reached.Count > 0,
            progressPercentage = record.Current.Value / (float)quest.Target,
            currentCount = record.Current.Value,
            progressStatus = StatusOf(record.Current),
            dateAchieved = ByTriggerIndex(record.Current, milestone => milestone.At),
            earnedRewards = ByTriggerIndex(record.Current, Reward),
            previousCount = record.Previous.Value,
            previousProgressStatus = StatusOf(record.Previous),
            previousDateAchieved = ByTriggerIndex(record.Previous, milestone => milestone.At),
            previousEarnedRewards = ByTriggerIndex(record.Previous, Reward),
        };

        object Reward(Milestone milestone) => new { redeemed = milestone.Redeemed, COINS = quest.Coins };
    }

    private static Status StatusOf(Progress progress) => progress.Reached.Values.FirstOrDefault() switch
    {
        null => Status.InProgress,
        { Redeemed: true } => Status.Redeemed,
        _ => Status.Achieved,
    };

    private static Dictionary<int, T> ByTriggerIndex<T>(Progress progress, Func<Milestone, T> view) =>
        progress.Reached.Values.Index().ToDictionary(entry => entry.Index, entry => view(entry.Item));
}
