/*
 * Checks the small calculations behind the season pages: how far bars fill, countdown texts, the
 * raid ladder and boost levels, quest milestones and rewards, rankings, and the codes that choose
 * a picture. No test builds a world; they pass plain values or a data model to static members and
 * compare the answer. Sorting the milestones is the exception in that it returns nothing and
 * changes the quest it is given. The text of a member's contribution depends on the current
 * culture, which its test sets and puts back.
 */
using System.Globalization;
using TeamQuestDataModel = Corvane.MobileApp.TeamQuestDataModel;

namespace Corvane.App.Tests.Teams;

public sealed class TeamSeasonTests
{
    // 249 between the milestones 100 and 250 is nearly there, and 250 fills the bar.
    [Theory]
    [InlineData(150, 100, 250, 1f / 3)]
    [InlineData(249, 100, 250, 149f / 150)]
    [InlineData(250, 100, 250, 1f)]
    [InlineData(50, 0, 100, 0.5f)]
    [InlineData(0, 0, 100, 0f)]
    public void AQuestCardsBarFillsBetweenItsMilestones(int count, int previous, int next, float fill) =>
        Assert.Equal(fill, TeamQuestCell.BarFill(count, previous, next), 4);

    /// <summary>
    /// The fill is the way from previous to next: 150 between 100 and 200 gives 0.5, and anything
    /// beyond next stays at 1. Where both thresholds are equal there is no distance to divide by,
    /// so the answer is 1 for a count above them and 0 for one below.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0, 0f)]
    [InlineData(100, 200, 150, 0.5f)]
    [InlineData(100, 200, 250, 1f)]
    [InlineData(200, 200, 250, 1f)]
    [InlineData(300, 200, 250, 1f)]
    [InlineData(100, 100, 50, 0f)]
    public void TheFootersBarFillsFromThePreviousThreshold(int previous, int next, int current, float fill) =>
        Assert.Equal(fill, SeasonView_FooterPanelLeft.BarFraction(previous, next, current), 4);

    /// <summary>
    /// Two numbers carry a meaning of their own: -1 while the points are not known yet, and 0 when
    /// no level is left.
    /// </summary>
    [Theory]
    [InlineData(-1, "Loading...")]
    [InlineData(0, "Max Level")]
    [InlineData(37, "37")]
    public void TheFootersNextLevelReadsLoadingMaxOrTheNumber(int points, string text) =>
        Assert.Equal(text, SeasonView_FooterPanelLeft.NextLevelText(points));

    /// <summary>
    /// With 250 points the next step is 300, so 50 are missing and the bar is half full. From 1000
    /// on there is no next step, and both values are 0.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 0f)]
    [InlineData(250, 50, 0.5f)]
    [InlineData(1000, 0, 0f)]
    [InlineData(1500, 0, 0f)]
    public void TheRaidLadderCountsToTheNextHundredUpToAThousand(int points, int next, float bar) =>
        Assert.Equal((next, bar), SeasonViewController.RaidLadder(points));

    /// <summary>
    /// 150 tokens lie between 100 and 500, so 350 are missing. Below the first threshold the
    /// previous one counts as 0. Beyond the last, the last two thresholds are kept and nothing is
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(1200, 0, 500, 1000)]
    [InlineData(150, 350, 100, 500)]
    [InlineData(50, 50, 0, 100)]
    public void TheNextBoostLevelIsTheFirstThresholdAboveTheTokens(int tokens, int toNext, int previous, int next)
    {
        TeamBoostDataModel[] boosts = [new() { tokens = 100 }, new() { tokens = 500 }, new() { tokens = 1000 }];
        Assert.Equal((toNext, previous, next), SeasonViewController.NextBoostLevel(boosts, tokens));
    }

    [Fact]
    public void UnsortedMilestonesArePairedWithTheirRewardsAndSorted()
    {
        var quest = new TeamQuestDataModel { triggerValues = [250, 100, 500], tokenRewards = [20, 10, 30] };
        // Both lists are sorted in place and together: 250 belongs to 20 and 100 to 10, so sorting
        // the triggers alone would hand out the wrong rewards.
        SeasonViewController.SortTokenRewardsAndTriggerValues(quest);
        Assert.Equal([100, 250, 500], quest.triggerValues);
        Assert.Equal([10, 20, 30], quest.tokenRewards);

        // Sorted lists of different lengths are left as they came.
        var sorted = new TeamQuestDataModel { triggerValues = [100, 250, 500], tokenRewards = [10, 20] };
        SeasonViewController.SortTokenRewardsAndTriggerValues(sorted);
        Assert.Equal(3, sorted.triggerValues.Count);
    }

    /// <summary>
    /// The word is matched in any case; a name without a number gives null and not 0, so the caller
    /// can tell that no season is known.
    /// </summary>
    [Theory]
    [InlineData("Season 9", 9)]
    [InlineData("SEASON 12", 12)]
    [InlineData("", null)]
    [InlineData("Spring", null)]
    public void TheBossesSeasonNameGivesItsNumber(string name, int? number) =>
        Assert.Equal(number, SeasonViewController.SeasonNumberOf(name));

    /// <summary>
    /// The largest unit in use and the one below it are named, and seconds stand alone in the last
    /// minute. The plural starts at 2, so zero reads "0 HOUR".
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, "ENDS IN 1 DAY, 0 HOUR")]
    [InlineData(3, 4, 0, 0, "ENDS IN 3 DAYS, 4 HOURS")]
    [InlineData(0, 2, 5, 9, "ENDS IN 2 HOURS, 5 MINUTES")]
    [InlineData(0, 0, 0, 59, "ENDS IN 59 SECONDS")]
    public void TheWideCountdownNamesTwoUnits(int days, int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, TeamQuestCell.WideCountdown("ENDS IN", new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// With no time left the answer is null and not "0s", which lets a caller tell a finished
    /// countdown from a running one.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 5, 0, "2h 5m")]
    [InlineData(2, 3, 0, 0, "2d 3h")]
    [InlineData(0, 0, 0, 7, "7s")]
    [InlineData(0, 0, 0, 0, null)]
    public void TheSmallCountdownIsShort(int days, int hours, int minutes, int seconds, string? text) =>
        Assert.Equal(text, TeamQuestCell.SmallCountdown(new TimeSpan(days, hours, minutes, seconds)));

    /// <summary>
    /// The digit in front is not part of the key. The target is appended to the code without a
    /// separator, so "AA05" ends up directly behind the name.
    /// </summary>
    [Theory]
    [InlineData("3CompleteBattle", false, "", "CompleteBattle")]
    [InlineData("UseChampionSpecific", true, "AA05", "UseChampionSpecificAA05")]
    public void AQuestsIconKeyDropsALeadingDigitAndAddsTheTarget(string code, bool targeted, string target, string key) =>
        Assert.Equal(key, TeamQuestCell.IconKey(new TeamQuestDataModel { shortCode = code, hasSpecificTarget = targeted, targetShortcode = target }));

    [Fact]
    public void TheRankingPutsTheMemberFirstAmongEqualsAndSharesPlaces()
    {
        var points = new[] { ("me", 30), ("a", 50), ("b", 30), ("c", 10) }
            .Select(entry => new TeamQuestDataModel.UserPoint { playerID = entry.Item1, point = entry.Item2 });
        // The third argument is the member who goes first among equals, here before "b" with the
        // same 30 points. Equal points share place 2 and the next member takes place 4, not 3. "d"
        // has no entry in the points but is on the member list, so a place with 0 is given.
        var ranked = ModalWindowView_TeamSeason_SharedTeamQuest.Ranking(points, ["me", "a", "b", "c", "d"], "me");
        Assert.Equal([(1, "a", 50), (2, "me", 30), (2, "b", 30), (4, "c", 10), (5, "d", 0)], ranked);
    }

    [Fact]
    public void RaidRewardFragmentsAreSummedByRarityAndOthersIgnored()
    {
        var entry = FragmentsBoxController.RaidRewardsEntry(
            [new CurrencyModel { shortCode = "Common", count = 3 }, new CurrencyModel { shortCode = " RARE ", count = 1 },
             new CurrencyModel { shortCode = "gems", count = 9 }]);
        // The four places stand for rarities, with Common at index 0 and Rare at index 2. " RARE "
        // is still recognised, so case and outer blanks do not matter, while the 9 gems are
        // counted nowhere.
        Assert.Equal([3, 0, 1, 0], entry.fragments);
        Assert.Equal(TeamMembersFragmentPair.Unset, entry.timeStampLatest);
    }

    /// <summary>
    /// Each noun chooses its form by its own number, and zero takes the singular: "0 battle".
    /// </summary>
    [Theory]
    [InlineData(1, 1, "1 fragment from 1 battle")]
    [InlineData(7, 0, "7 fragments from 0 battle")]
    [InlineData(10, 2, "10 fragments from 2 battles")]
    public void TheBoxHeaderCountsFragmentsAndBattles(int fragments, int battles, string text) =>
        Assert.Equal(text, FragmentsBoxView.Header("{0} from {1}", fragments, battles));

    // 40 points at 60 frames a second add under 1 a frame: the count-up still gets there.
    [Theory]
    [InlineData(40)]
    [InlineData(19)]
    [InlineData(5000)]
    public void TheGymGoalCountsUpToItsTotal(int total)
    {
        var (value, done, frames) = (0f, false, 0);
        // The limit of 600 frames, ten seconds at this rate, ends the loop if the count gets
        // stuck; the test then fails on done instead of running for ever.
        while (!done && frames++ < 600)
        {
            (value, done) = FullGymGoalView.CountUp(value, 1f / 60, total);
        }

        Assert.True(done);
        // The last step must land on the total exactly, without overshooting it.
        Assert.Equal(total, value);
    }

    /// <summary>
    /// Slash, question mark and blank are escaped, so the whole name stays one segment of the path.
    /// </summary>
    [Fact]
    public void AMembersPageLinkEscapesTheUserName() =>
        Assert.EndsWith("/member/a%2Fb%3Fc%20d", SharedQuest_TeamContributionsToken.ProfileLink("a/b?c d"));

    /// <summary>
    /// The two flags choose the sentence. A limited quest prints its number per day in the app, but
    /// per battle otherwise, although the field is called perDayLimit. Without a limit, an app
    /// quest shows nothing and a battle quest the fixed single battle per day.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, "<color=red>Limit:</color> 3 per day")]
    [InlineData(true, false, 2, "<color=red>Limit:</color> 2 per battle, 1x per day")]
    [InlineData(false, true, 0, "")]
    [InlineData(false, false, 0, "<color=red>Limit:</color> 1 battle per day")]
    public void ASharedQuestsLimitFollowsWhereItCounts(bool limited, bool app, int perDay, string text) =>
        Assert.Equal(text, ModalWindowView_TeamSeason_SharedTeamQuest.LimitText(
            new TeamQuestDataModel { isLimited = limited, isApp = app, perDayLimit = perDay }));

    /// <summary>
    /// A time already past reads as zero instead of showing negative numbers, and all four units
    /// are written even when they are 0.
    /// </summary>
    [Theory]
    [InlineData(-5, "<color=green>Season Ends:</color> 0d 0h 0m 0s")]
    [InlineData(3 * 86400 + 4 * 3600, "<color=green>Season Ends:</color> 3d 4h 0m 0s")]
    public void TheSeasonCountdownStopsAtZero(int seconds, string text) =>
        Assert.Equal(text, SeasonViewSeasonEndsTimer.Text(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// Zero takes a plus sign, and thousands are grouped.
    /// </summary>
    [Theory]
    [InlineData(0, "+0")]
    [InlineData(-12, "-12")]
    [InlineData(1500, "+1,500")]
    public void AMembersContributionIsSignedAndGrouped(int points, string text)
    {
        var before = CultureInfo.CurrentCulture;
        // The grouping sign follows the current culture, so it is fixed here; elsewhere 1500 might
        // read "+1.500".
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(text, TeamQuestCell_UsersContributionText.PointsText(points));
        }
        finally
        {
            // Put back even when the assertion fails, so that code running later on this thread
            // keeps its own culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Theory]
    [InlineData(TeamBoostCombinedType.ExercisePlayerMultiplier, "KickRocks")]
    [InlineData(TeamBoostCombinedType.ChampionChallengerReduction, "Head")]
    [InlineData(TeamBoostCombinedType.SidekickPlayerLevelUp, "DragonFire")]
    [InlineData(TeamBoostCombinedType.SidekickChallengerLevelDown, "Halppp")]
    public void ABoostsKindAndEffectChooseTheUnitThatPicturesIt(TeamBoostCombinedType type, string code) =>
        Assert.Equal(code, SeasonViewController.ChooseIconShortcode(type));

    /// <summary>
    /// Champions and towers join the target to "Created". Sets translate the target into the
    /// exercise, and the one whose title says "in a single battle" expects the reps of a session
    /// instead of the total. The power-up row gets a general achievement in spite of its target,
    /// and a code without a match gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("UseChampionSpecific", "Deploy champions", "AA05", "AA05Created")]
    [InlineData("BuildTowersSpecific", "Build towers", "BE01", "BE01Created")]
    [InlineData("CompleteSetSpecific", "Lat pulldowns in a single battle", "DA06", "LatPulldownSessionReps")]
    [InlineData("CompleteSetSpecific", "Chest presses", "DA01", "ChestPressTotalReps")]
    [InlineData("UsePowerupSpecific", "Power-ups", "PA01", "TotalUnitsCreated")]
    [InlineData("DestroyCrystals", "Crystals", "", "TotalCrystalsDestroyed")]
    [InlineData("CompleteBattle", "Battles", "", "TotalWins")]
    [InlineData("Volume", "Lift", "", "")]
    public void AQuestsTargetChoosesTheAchievementThatPicturesIt(string code, string title, string target, string achievement) =>
        Assert.Equal(achievement, TeamQuestCell.DetermineAchievementShortcode(new TeamQuestDataModel
        {
            shortCode = code,
            title = title,
            hasSpecificTarget = target.Length > 0,
            targetShortcode = target,
        }));

    /// <summary>
    /// The empty location and userId belong to the expected link: location stays open for all gyms,
    /// and period is "all".
    /// </summary>
    [Fact]
    public void TheGymLeaderboardsButtonOpensTheTeamRaidBoardOfAllGymsForAllTime() => Assert.Equal(
        AppSettings.CommunityUrl + "/leaderboards?category=teamRaid&location=&period=all&userId=", SeasonViewButtonToGymLeaderboards.LeaderboardsLink);
}
