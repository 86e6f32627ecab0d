/*
 * Turns the server's quest groups into the flat list of cells for the quests screen, and decides
 * which tabs get a red dot. TransformQuestListDataForView walks the durations and calls
 * AddCurrentSection and AddPreviousSection, which both run ProgressHeader before they build rows.
 * ProgressHeader takes the complete-all quest out of the model and raises totalRedeemableQuests,
 * so SetTabDots has to see a model before it is transformed. RewardWaitsOn repeats tests made
 * while building cells, so the two have to change together.
 */
namespace Corvane.MobileApp;

using RewardType = RewardItemButton.RedeemButtonRewardType;

public sealed partial class QuestsListController
{
    /// <summary>
    /// The tabs of a single period. Only these add the section of the period just ended; All,
    /// Welcome and None do not.
    /// </summary>
    private static readonly QuestButtonDurationType[] PeriodButtons =
    [
        QuestButtonDurationType.Daily, QuestButtonDurationType.Weekly, QuestButtonDurationType.Monthly,
        QuestButtonDurationType.Quarterly, QuestButtonDurationType.Seasonal,
    ];

    /// <summary>
    /// The cells of the chosen durations. It takes the complete-all quests out of <paramref name="questsDataModel"/>, so
    /// callers pass a model of their own. For the post-workout results it gives the current rows alone.
    /// </summary>
    public List<QuestCellData> TransformQuestListDataForView(
        QuestsDataModel questsDataModel, QuestDurationType[] questDurationTypes, QuestButtonDurationType questButtonDurationType,
        bool loadForInterstitial)
    {
        // ProgressHeader raises this while sections are built, so the count is complete only at
        // the end of the method.
        totalRedeemableQuests = 0;
        List<QuestCellData> cells = [];
        if (!loadForInterstitial)
        {
            // The enum member's name becomes screen text: Daily gives "Daily Quests", so renaming
            // a member changes the title.
            cells.Add(new QuestCellHeaderTabTitleData { title = $"{questButtonDurationType} Quests" });
        }

        // The gate limits any request: in arena 0 with 5 sessions only Onboarding passes, while 6
        // sessions open the rest.
        var unlocked = QuestsGateManager.GetUnlockedQuestDurations(GetCurrentUserArena(), GetCurrentUserSessionCount());
        var requested = questDurationTypes.ToList();
        // Needs PostOnboarding to be both unlocked and requested, as under Welcome. It also
        // decides below how much of the training quests is still shown.
        var pastOnboarding = unlocked.Contains(QuestDurationType.PostOnboarding) && requested.Contains(QuestDurationType.PostOnboarding);
        if (pastOnboarding)
        {
            // Moves PostOnboarding to the front, ahead of Onboarding. The list is a copy, so the
            // caller's array keeps its order.
            requested.Remove(QuestDurationType.PostOnboarding);
            requested.Insert(0, QuestDurationType.PostOnboarding);
        }

        foreach (var type in requested.Where(unlocked.Contains))
        {
            // A missing group shows nothing of its duration.
            if (questsDataModel.durationQuests.Find(candidate => candidate.durationType == type) is not { } group)
            {
                continue;
            }

            // A group without current quests can still get its previous section further down.
            if (group.currentQuests.Count > 0)
            {
                // Tested while the complete-all quest is still in the list, so the training
                // section stays as long as even that quest is in progress.
                if (pastOnboarding && type == QuestDurationType.Onboarding
                    && !group.currentQuests.Exists(quest => quest.progressStatusType == QuestStatus.InProgress))
                {
                    continue;
                }

                AddCurrentSection(cells, group, type, pastOnboarding, loadForInterstitial);
            }

            // This looks at the tab and not at loadForInterstitial, so a caller that wants current
            // rows alone has to pass a button outside PeriodButtons, such as None.
            if (PeriodButtons.Contains(questButtonDurationType) && group.previousQuests.Count > 0
                && group.previousQuests.Exists(quest => quest.previousProgressStatusType == QuestStatus.Achieved))
            {
                AddPreviousSection(cells, group, type);
            }
        }

        return cells;
    }

    /// <summary>
    /// Lights the dot of every tab from the whole reply, whichever tab the list is built for, so that a tab not shown
    /// keeps no dot of an older reply. The reply must still hold its complete-all quests.
    /// </summary>
    public void SetTabDots(QuestsDataModel model)
    {
        if (questFilterButtons is not { } bar)
        {
            return;
        }

        var unlocked = QuestsGateManager.GetUnlockedQuestDurations(GetCurrentUserArena(), GetCurrentUserSessionCount());
        var pastOnboarding = unlocked.Contains(QuestDurationType.PostOnboarding);
        foreach (var type in QuestFilterButtons.GetAllQuestDurationTypes())
        {
            var group = unlocked.Contains(type) ? model.durationQuests.Find(candidate => candidate.durationType == type) : null;
            // A locked or missing duration is passed on as false and not skipped, which is what
            // clears an old dot.
            bar.SetNotificationDotByDuration(type, group is not null && RewardWaitsOn(group, pastOnboarding));
        }
    }

    /// <summary>
    /// Whether a duration's tab offers a reward to claim: a quest of the running period reached (a training quest shows
    /// a checkmark instead), or the complete-all reward of the running period or of the one just ended. The other quests
    /// of the period just ended show locked, so they light nothing.
    /// </summary>
    public static bool RewardWaitsOn(QuestDurationDataModel group, bool pastOnboarding)
    {
        var type = group.durationType;
        var key = QuestDurationRewardTypeKeys.GetDurationRewardTypeKeyByType(type);
        // A filtered copy: the complete-all quest stays in the model, where the building of the
        // cells still needs it.
        var quests = group.currentQuests.Where(quest => quest.shortCode != key).ToList();
        // In these cases the running period has no section, so only the complete-all reward of the
        // period just ended counts. If that quest is missing, the comparison with null gives
        // false.
        if (group.currentQuests.Count == 0
            || (pastOnboarding && type == QuestDurationType.Onboarding && !group.currentQuests.Exists(quest => quest.progressStatusType == QuestStatus.InProgress)))
        {
            return group.previousQuests.Find(quest => quest.shortCode == key)?.previousProgressStatusType == QuestStatus.Achieved;
        }

        var rows = type != QuestDurationType.Onboarding && quests.Exists(quest => quest.progressStatusType == QuestStatus.Achieved);
        // Judged by the other quests and not by the complete-all quest's own progress, as in
        // ProgressHeader: with the others at Achieved, Redeemed and Achieved, the reward waits
        // until the complete-all quest is Redeemed. It relies on InProgress being the lowest
        // QuestStatus.
        var completeAll = quests.TrueForAll(quest => quest.progressStatusType > QuestStatus.InProgress)
            && group.currentQuests.Find(quest => quest.shortCode == key)?.progressStatusType != QuestStatus.Redeemed;
        var previous = group.previousQuests.Find(quest => quest.shortCode == key)?.previousProgressStatusType == QuestStatus.Achieved;
        return rows || completeAll || previous;
    }

    /// <summary>Coins before XP before care points, by the quest's first trigger.</summary>
    public static RewardType GetQuestRewardType(QuestItemDataModel? questItemDataModel)
    {
        // The pattern fails for a null quest, a null array and an empty array alike.
        if (questItemDataModel?.awardByTriggerIndex is not [var award, ..])
        {
            Log.Warning("Quest came back with something null! Can't infer Reward Type!");
            return RewardType.XP;
        }

        // Keep this order the same as in GetQuestPotentialRewardAmount, or picture and number
        // disagree: 50 coins with 20 XP gives Coins here and 50 there.
        return award.COINS > 0 ? RewardType.Coins
            : award.XP > 0 ? RewardType.XP
            : award.CarePoints >= 1 ? RewardType.Care
            : RewardType.XP;
    }

    public static int GetQuestPotentialRewardAmount(QuestItemDataModel? questItemDataModel)
    {
        if (questItemDataModel?.awardByTriggerIndex is not [var award, ..])
        {
            Log.Warning("Quest came back with something null! Can't infer potential reward amount!");
            return 0;
        }

        // The amounts are not added up: no coins, 20 XP and 5 care points give 20.
        return award.COINS >= 1 ? award.COINS
            : award.XP >= 1 ? award.XP
            : award.CarePoints >= 1 ? award.CarePoints
            : 0;
    }

    private void AddCurrentSection(
        List<QuestCellData> cells, QuestDurationDataModel group, QuestDurationType type, bool pastOnboarding,
        bool loadForInterstitial)
    {
        if (!loadForInterstitial)
        {
            cells.Add(new QuestCellHeaderDurationTitleData { questDurationType = type });
            if (type is not (QuestDurationType.Onboarding or QuestDurationType.PostOnboarding))
            {
                cells.Add(new QuestCellHeaderExpirationData
                {
                    expiration = group.expirationDuration,
                    deadlineUtc = PeriodEndUtc(group),
                });
            }
        }

        // Runs even when the header is not shown, because it also takes the complete-all quest out
        // of the list, which could otherwise become a row below.
        var header = ProgressHeader(group.currentQuests, type, previous: false);
        if (!loadForInterstitial)
        {
            cells.Add(header);
        }

        foreach (var quest in group.currentQuests)
        {
            // Past onboarding, a training quest gets a row only while it is Achieved; one in
            // progress or already redeemed is left out.
            if (quest.dontShowInList || (pastOnboarding && type == QuestDurationType.Onboarding && quest.progressStatusType != QuestStatus.Achieved))
            {
                continue;
            }

            var row = CurrentRow(group, quest, pastOnboarding);
            row.isShowingForInterstitial = loadForInterstitial;
            cells.Add(row);
        }

        if (!loadForInterstitial)
        {
            cells.Add(new QuestCellFooterData());
        }
    }

    private void AddPreviousSection(List<QuestCellData> cells, QuestDurationDataModel group, QuestDurationType type)
    {
        cells.Add(new QuestCellHeaderDurationTitleData { questDurationType = type, isPrevious = true });
        var header = ProgressHeader(group.previousQuests, type, previous: true);
        // The header shows only while the complete-all reward is unclaimed, but ProgressHeader has
        // to run either way to keep that quest out of the rows.
        if (header.progressStatus == QuestStatus.Achieved)
        {
            cells.Add(header);
        }

        foreach (var quest in group.previousQuests)
        {
            if (quest.previousProgressStatusType == QuestStatus.Achieved && !quest.dontShowInList)
            {
                cells.Add(PreviousRow(group, quest));
            }
        }

        cells.Add(new QuestCellFooterData());
    }

    /// <summary>Takes the complete-all quest out of the list and counts what the rest has done.</summary>
    private QuestCellHeaderProgressData ProgressHeader(List<QuestItemDataModel> quests, QuestDurationType type, bool previous)
    {
        var key = QuestDurationRewardTypeKeys.GetDurationRewardTypeKeyByType(type);
        var completeAll = quests.Find(quest => quest.shortCode == key);
        var header = new QuestCellHeaderProgressData { questDurationType = type, isPreviousQuests = previous };
        if (completeAll is not null)
        {
            header.shortCode = completeAll.shortCode;
            header.progressStatus = previous ? completeAll.previousProgressStatusType : completeAll.progressStatusType;
            // Removed before counting, so that five quests and their complete-all quest give a
            // potential of 5 and not 6.
            quests.Remove(completeAll);
        }

        header.completedQuests = quests.Count(quest => (previous ? quest.previousProgressStatusType : quest.progressStatusType) > QuestStatus.InProgress);
        header.completedQuestsPotential = quests.Count;
        // Adds one per finished section, not one per quest: 4 of 5 adds nothing, 5 of 5 adds one
        // until the complete-all quest is redeemed.
        if (header.completedQuests == header.completedQuestsPotential && header.progressStatus != QuestStatus.Redeemed)
        {
            totalRedeemableQuests++;
        }

        // Testing for null here keeps a section without a complete-all quest from logging the
        // helpers' warnings.
        header.redeemButtonRewardType = completeAll is null ? RewardType.XP : GetQuestRewardType(completeAll);
        header.potentialRewardAmount = completeAll is null ? 0 : GetQuestPotentialRewardAmount(completeAll);
        return header;
    }

    private static QuestCellRowData CurrentRow(QuestDurationDataModel group, QuestItemDataModel quest, bool pastOnboarding)
    {
        var row = RowOf(group, quest, quest.triggerIndex, previous: false);
        row.progressStatus = quest.progressStatusType;
        row.forceExpirationBanner = pastOnboarding && group.durationType == QuestDurationType.Onboarding;
        // With triggers [5], index 0 and a count of 3, the row gets 3 of 5 and 0.6. Index 1 is
        // past the last trigger, so the progress fields keep their initial values.
        if (quest.triggerValues is { Length: > 0 } triggers && triggers.Length > quest.triggerIndex)
        {
            row.maxProgress = triggers[0];
            row.currentProgress = quest.currentCount;
            row.progressPercentage = quest.currentCount / (float)triggers[0];
        }

        // Achieved and Redeemed both pass, by the order of QuestStatus. Without a reward for
        // trigger 0 the row keeps its initial date and coins.
        if (quest.earnedRewards.TryGetValue(0, out var earned) && quest.progressStatusType >= QuestStatus.Achieved)
        {
            row.completionDate = FirstDate(quest.dateAchieved);
            row.currentRedeemableCoins = earned.COINS;
        }

        return row;
    }

    /// <summary>A quest of the period that has ended: it shows as expired and locked.</summary>
    private static QuestCellRowData PreviousRow(QuestDurationDataModel group, QuestItemDataModel quest)
    {
        var row = RowOf(group, quest, quest.previousTriggerIndex, previous: true);
        if (quest.triggerValues is { Length: > 0 } triggers && triggers.Length > quest.previousTriggerIndex && triggers[0] != 0)
        {
            row.maxProgress = triggers[0];
            row.currentProgress = quest.previousCount;
            row.progressPercentage = quest.previousCount / triggers[0];
        }

        // Looks for the reward one below the trigger index as well as that of trigger 0: index 1
        // needs key 0 alone, index 2 needs keys 1 and 0.
        if (quest.previousEarnedRewards.ContainsKey(quest.previousTriggerIndex - 1)
            && quest.previousProgressStatusType >= QuestStatus.Achieved
            && quest.previousEarnedRewards.TryGetValue(0, out var earned))
        {
            row.completionDate = FirstDate(quest.previousDateAchieved);
            row.currentRedeemableCoins = earned.COINS;
        }

        return row;
    }

    /// <summary>
    /// The caller passes the trigger index because the two periods keep it in different fields,
    /// while reward type and amount come from the first trigger for both.
    /// </summary>
    private static QuestCellRowData RowOf(QuestDurationDataModel group, QuestItemDataModel quest, int triggerIndex, bool previous) => new()
    {
        title = quest.title,
        description = quest.description,
        shortCode = quest.shortCode,
        triggerIndex = triggerIndex,
        questItemDataModel = quest,
        questDurationType = group.durationType,
        isPrevious = previous,
        redeemButtonRewardType = GetQuestRewardType(quest),
        potentialRewardAmount = GetQuestPotentialRewardAmount(quest),
    };

    /// <summary>
    /// Without entries the result is the default DateTime, its minimum value. Otherwise it is in
    /// UTC: 60000 gives one minute past the Unix epoch.
    /// </summary>
    private static DateTime FirstDate(Dictionary<int, long> dates) =>
        dates.Count == 0 ? default : DateTimeOffset.FromUnixTimeMilliseconds(dates.First().Value).UtcDateTime;
}
