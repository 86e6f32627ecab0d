/*
 * Pins the rules behind the quest list, the streak screens and the small texts and bars around
 * them. Most tests call a static function with a few boundary values and need no world or back
 * end. The quest list tests build a model by hand, pass it through QuestsListController and look
 * at the cells, totals and tab dots that result.
 */
namespace Corvane.App.Tests.Progression;

public sealed class QuestAndStreakRuleTests
{
    /// <summary>
    /// Only a member in arena 0 with fewer than 6 sessions is held to Onboarding: 5.5 is still held
    /// and 6 is not. A null expectation stands for the full set of durations, because an attribute
    /// can take only constants. Values of -1 open everything too.
    /// </summary>
    [Theory]
    [InlineData(0, 5.5f, new[] { QuestDurationType.Onboarding })]
    [InlineData(0, 6f, null)]
    [InlineData(2, 0f, null)]
    [InlineData(-1, -1f, null)]
    public void TheGateShowsTrainingAloneToNewMembers(int arena, float sessions, QuestDurationType[]? expected) =>
        Assert.Equal(expected ?? Enum.GetValues<QuestDurationType>(), QuestsGateManager.GetUnlockedQuestDurations(arena, sessions));

    /// <summary>
    /// The kind is picked by order and not by size: with 4000 XP and 30 care points the answer is
    /// XP. When all three are zero it falls back to XP with an amount of 0.
    /// </summary>
    [Theory]
    [InlineData(600, 0, 0, RewardItemButton.RedeemButtonRewardType.Coins, 600)]
    [InlineData(0, 4000, 30, RewardItemButton.RedeemButtonRewardType.XP, 4000)]
    [InlineData(0, 0, 25, RewardItemButton.RedeemButtonRewardType.Care, 25)]
    [InlineData(0, 0, 0, RewardItemButton.RedeemButtonRewardType.XP, 0)]
    public void AQuestsRewardIsInferredFromItsFirstTrigger(int coins, int xp, int care, RewardItemButton.RedeemButtonRewardType kind, int amount)
    {
        var quest = new QuestItemDataModel { awardByTriggerIndex = [new PotentialReward { COINS = coins, XP = xp, CarePoints = care }] };
        Assert.Equal((kind, amount), (QuestsListController.GetQuestRewardType(quest), QuestsListController.GetQuestPotentialRewardAmount(quest)));
    }

    [Fact]
    public void AllFilterShowsNoPreviousSectionAndADoneDurationCountsOnTheBadge()
    {
        var model = new QuestsDataModel
        {
            durationQuests =
            [
                new QuestDurationDataModel
                {
                    durationType = QuestDurationType.Daily,
                    expirationDuration = 3600_000,
                    currentQuests = [Quest("CompleteAllDailyQuests", QuestStatus.InProgress), Quest("A", QuestStatus.Achieved), Quest("B", QuestStatus.Redeemed)],
                    previousQuests = [Quest("A", QuestStatus.InProgress, QuestStatus.Achieved)],
                },
            ],
        };
        var list = new QuestsListController();

        // Each build gets its own deep copy, so changes made to the model while building one list
        // cannot reach the next.
        var all = list.TransformQuestListDataForView(model.DeepClone(), [QuestDurationType.Daily], QuestButtonDurationType.All, false);
        Assert.DoesNotContain(all, cell => cell is QuestCellHeaderDurationTitleData { isPrevious: true });
        var header = Assert.Single(all.OfType<QuestCellHeaderProgressData>());
        // Achieved and Redeemed both count as completed, which makes A and B two of two. The
        // complete-all quest is left out of both figures, or the potential would be 3.
        Assert.Equal((2, 2), (header.completedQuests, header.completedQuestsPotential));
        // The badge stays at 1 although A stands at Achieved in the current period and in the
        // previous one.
        Assert.Equal(1, list.totalRedeemableQuests);

        // The same model under the Daily filter does bring the previous section back.
        var daily = list.TransformQuestListDataForView(model.DeepClone(), [QuestDurationType.Daily], QuestButtonDurationType.Daily, false);
        Assert.Contains(daily, cell => cell is QuestCellHeaderDurationTitleData { isPrevious: true });

        // The list for the results holds quest rows alone, without any header cells, and each row
        // is flagged for the interstitial.
        var results = list.TransformQuestListDataForView(model.DeepClone(), [QuestDurationType.Daily], QuestButtonDurationType.None, true);
        Assert.All(results, cell => Assert.True(cell is QuestCellRowData { isShowingForInterstitial: true }));
    }

    /// <summary>
    /// The dot of a tab says a reward waits there: a current quest reached, or a complete-all reward of either period.
    /// A quest of the period just ended shows locked, so it lights nothing. The dots are the reply's, whatever list is built.
    /// </summary>
    [Theory]
    [InlineData(QuestStatus.Redeemed, QuestStatus.Redeemed, QuestStatus.Redeemed, false)]
    [InlineData(QuestStatus.Achieved, QuestStatus.Redeemed, QuestStatus.Redeemed, true)]
    [InlineData(QuestStatus.Redeemed, QuestStatus.Achieved, QuestStatus.Redeemed, true)]
    [InlineData(QuestStatus.Redeemed, QuestStatus.Redeemed, QuestStatus.Achieved, true)]
    public void ATabsDotShowsOnlyWhatCanBeClaimedOnIt(QuestStatus current, QuestStatus completeAll, QuestStatus previousCompleteAll, bool dot)
    {
        // The previous quest A is Achieved in each case, so the first row, which expects no dot,
        // shows that such a quest does not light the tab.
        var model = new QuestsDataModel
        {
            durationQuests =
            [
                new QuestDurationDataModel
                {
                    durationType = QuestDurationType.Daily,
                    currentQuests = [Quest("CompleteAllDailyQuests", completeAll), Quest("A", current)],
                    previousQuests = [Quest("CompleteAllDailyQuests", QuestStatus.InProgress, previousCompleteAll), Quest("A", QuestStatus.InProgress, QuestStatus.Achieved)],
                },
            ],
        };
        // An empty button array is enough here, since the test reads the set of durations that
        // need a dot and not the buttons themselves.
        var list = new QuestsListController { questFilterButtons = new QuestFilterButtons { buttons = [] } };

        // The dots come from the whole reply: a list built for another tab, or for the results, leaves them as they are.
        list.SetTabDots(model);
        list.TransformQuestListDataForView(model.DeepClone(), [QuestDurationType.Daily], QuestButtonDurationType.None, true);
        var cells = list.TransformQuestListDataForView(model, [QuestDurationType.Daily], QuestButtonDurationType.Daily, false);

        // This makes sure that previous rows really are in the list, so a missing dot cannot be
        // put down to a missing section.
        Assert.Contains(cells, cell => cell is QuestCellRowData { isPrevious: true });
        Assert.Equal(dot, list.questFilterButtons.questDurationTypesForNotificationDot.Contains(QuestDurationType.Daily));
    }

    /// <summary>
    /// Below three days the days are folded into the hours: 2 days and 5 hours read as 48 + 5 =
    /// 53h. From three days on, zero parts are still written.
    /// </summary>
    [Theory]
    [InlineData(3 * 86400 + 1, "3d 0h 0m 1s")]
    [InlineData(2 * 86400 + 5 * 3600, "53h 0m 0s")]
    [InlineData(0, "0h 0m 0s")]
    public void ACountdownReadsInDaysFromThreeDaysOn(int seconds, string text) =>
        Assert.Equal(text, QuestCellViewHeaderExpiration.Format(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// The share is rounded and not cut: 0.456 is 45.6 percent and reads 46%.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "5%")]
    [InlineData(0.456f, "46%")]
    [InlineData(1f, "100%")]
    public void AProgressShareReadsInWholePercent(float share, string text) => Assert.Equal(text, QuestCellViewRow.Percent(share));

    /// <summary>
    /// Hours do not roll over into days: 90061 seconds are 25 hours, 1 minute and 1 second. The
    /// sign is written once, in front of the hours, even when those are 0. Zero seconds gives an
    /// empty text, and any other text ends in a space.
    /// </summary>
    [Theory]
    [InlineData(90061, "25h 1m 1s ")]
    [InlineData(-1800, "-0h 30m 0s ")]
    [InlineData(0, "")]
    public void APassCountdownWritesItsSignFirst(int seconds, string text) => Assert.Equal(text, StreakPassController.GetTimeInString(seconds));

    /// <summary>
    /// Leading parts that are zero are dropped, but lower ones stay: 59 gives seconds alone, while
    /// 60 gives 1m 0s.
    /// </summary>
    [Theory]
    [InlineData(3725, "1h 2m 5s ")]
    [InlineData(59, "59s ")]
    [InlineData(60, "1m 0s ")]
    public void AStreakCountdownShowsOnlyThePartsReached(int seconds, string text) => Assert.Equal(text, StreakTimer.Countdown(seconds));

    /// <summary>
    /// The rows place the stage starts at 1, 3, 8, 16 and 30. A streak of 16 is therefore in stage
    /// 4 with 30 - 16 = 14 to go, and from 30 on there is no further stage, which is reported as
    /// -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 1, 1)]
    [InlineData(7, 2, 1)]
    [InlineData(15, 3, 1)]
    [InlineData(16, 4, 14)]
    [InlineData(30, 5, -1)]
    [InlineData(45, 5, -1)]
    public void TheStreakPicksTheMinionStage(int streak, int stage, int toNext) =>
        Assert.Equal((stage, toNext), (StreakModelController.StageOf(streak), StreakModelController.GetAmountUntilNextStreak(streak)));

    /// <summary>
    /// The duration shrinks in steps as the amount rises, with one sample taken from each of four
    /// steps.
    /// </summary>
    [Theory]
    [InlineData(12, 0.5f)]
    [InlineData(23, 0.25f)]
    [InlineData(34, 0.1f)]
    [InlineData(50, 0.05f)]
    public void MoreBarsFillFaster(int amount, float seconds) => Assert.Equal(seconds, StreakFillBarController.DurationFor(amount));

    [Theory]
    [InlineData(12f, "Legendary")]
    [InlineData(0f, "Terrible")]
    [InlineData(3f, "Average")]
    public void ARangeReadsAsAWord(float range, string word) => Assert.Equal(word, StreakRewardPageViewController.QualitativeWord(range));

    /// <summary>
    /// Each target kept is followed by a comma and a line break, the last one included, and the
    /// input order is preserved.
    /// </summary>
    [Fact]
    public void TargetsLeaveOutDirectDamageAndBuildings() =>
        Assert.Equal("Ground,\nFlying,\n", StreakRewardPageViewController.TargetList([UnitType.Ground, UnitType.DirectDamage, UnitType.Flying]));

    /// <summary>
    /// The width runs linearly from 4.5 to 133: half way is 4.5 + 0.5 * 128.5 = 68.75. Shares
    /// outside 0 to 1 are clamped, so a bar never gets narrower or wider than that.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 68.75f)]
    [InlineData(-1f, 4.5f)]
    [InlineData(1.2f, 133f)]
    public void AnAchievementsBarGrowsWithItsProgress(float share, float width) => Assert.Equal(width, AchievementsListItemController.BarWidth(share));

    /// <summary>
    /// 25 on the way from 0 to 100 is 0.25. With the ends given in reverse and the present beyond
    /// both, the share is 1 and not a negative number.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0f)]
    [InlineData(0, 100, 25, 0.25f)]
    [InlineData(100, 0, 150, 1f)]
    public void ThePassCooldownIsAShareOfTheWay(long a, long b, long now, float share) => Assert.Equal(share, StreakPassMenu.CalculatePercentage(a, b, now));

    /// <summary>
    /// Builds a quest with one trigger and a reward of 10 coins. The status for the previous period
    /// is separate and stays InProgress unless given.
    /// </summary>
    private static QuestItemDataModel Quest(string code, QuestStatus status, QuestStatus previous = QuestStatus.InProgress) => new()
    {
        shortCode = code,
        title = code,
        progressStatusType = status,
        previousProgressStatusType = previous,
        triggerValues = [1],
        awardByTriggerIndex = [new PotentialReward { COINS = 10 }],
    };
}
