/*
 * Plays the season page of a simulated app from the outside and checks its windows, countdowns and
 * quest icons. Each test runs on a Journey that starts the clock at a fixed instant, and the
 * expected times follow from that instant. OpenSeason brings the demo member ava to the page; the
 * test then taps by visible text or by "#" name and waits for each window before it reads a
 * controller. Expected figures come from the stored server data, an API reply or the quest itself,
 * and are compared with what the controls show.
 */
using System.Globalization;
using IconState = Corvane.MobileApp.ChampionTeamQuestAchievementIconState;

namespace Corvane.Journeys;

/// <summary>The windows that the season page opens, and the quest cards' icons.</summary>
public sealed class SeasonWindowJourneys
{
    private static readonly Journey QuestWeek = new() { Now = new DateTimeOffset(2026, 3, 10, 18, 0, 0, TimeSpan.Zero) };
    /// <summary>
    /// Five days and twelve hours before the season ends on 1 April at 06:00 UTC. The range in the
    /// countdown test rests on this distance, so the two have to change together.
    /// </summary>
    private static readonly Journey RaidWeek = new() { Now = new DateTimeOffset(2026, 3, 26, 18, 0, 0, TimeSpan.Zero) };

    // A minute and a half before the season's final raid, in the last month of season 19, is over: at midnight in
    // Mountain time (MDT), six hours after the device's UTC midnight.
    private static readonly Journey LastMinutes = new() { Now = new DateTimeOffset(2026, 4, 1, 5, 58, 30, TimeSpan.Zero) };

    /// <summary>
    /// Looked up at each use, not kept, so a test reads the controller of its own running app.
    /// </summary>
    private static SeasonViewController Season => SeasonViewController.Required;

    [Fact]
    public void TheRaidWeekShowsTheTeamsPanelTheBoostsInTwoTabsAndTheLadder() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        app.WaitFor("IT’S ARENA RAID WEEK!");
        var points = (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;
        app.RunUntil(() => Season.leftPanel.textTeamBoostTokens.Text == $"Team Raid Points: {points}", "the raid points never showed");

        // The raid's panel of the team: the figures that the team home shows, the care points its members' together.
        var care = app.Stored("ava")["team"]!["members"]!.Values<string>().Sum(name => (int)app.Stored(name!)["balances"]!["carePoints"]!);
        var home = TeamHomeView.Required;
        // The total is null until the members' points have been added up, so the label is read
        // only after this wait.
        app.RunUntil(() => home.TeamCarePoints is not null, "the team's care points never added up");
        Assert.Equal(care.ToString("N0", CultureInfo.CurrentCulture), home.nameSection.text_CarePoints!.Text);
        app.Tap("Team Raid Stats");
        app.WaitFor("ARENA RAID");
        var panel = Scenes.Find<ArenaRaidTeamsView>()!;
        var team = TeamViewController.Required.myTeam;
        Assert.Equal(("Iron Ravens", "6 / 12 MEMBERS"), (panel.TeamNameText.Text, panel.TeamMembersCountText.Text));
        // The panel groups its digits, the page's header above does not: 1234 reads "1,234" here
        // in an English culture and "1234" there.
        Assert.Equal(points.ToString("N0", CultureInfo.CurrentCulture), panel.SeasonRaidPointsText.Text);
        Assert.Equal(team.GetTeamFragmentCount().ToString("N0", CultureInfo.CurrentCulture), panel.SeasonFragmentsCollectedText.Text);
        Assert.Equal(care.ToString("N0", CultureInfo.CurrentCulture), panel.SeasonCarePointsText.Text);
        // The team's own balance has to differ from the members' sum, or the check above would
        // also pass for a panel that showed the balance.
        Assert.NotEqual(team.carePointsBalance, care);
        app.Tap("About This Season");
        Assert.True(panel.IsAlive(), "a button that only logs closed the panel");
        app.Tap("#Close");
        app.RunUntil(() => Scenes.Find<ArenaRaidTeamsView>() is null, "the panel stayed");

        // The unlocked boosts: in the season's last month every one is kept for the final raid.
        var unlocked = -1;
        // The reply comes through a callback while the app runs: -1 means still waiting and -2 an
        // error. Either outcome ends the wait below, and -2 then fails the comparison with the
        // list, which can't have a negative count.
        APIManager.Required.GetUnlockedTeamBoosts(reply => unlocked = reply.hasError ? -2 : reply.Data.boosts.Count,
            Season.teamSeasonQuestTimer.GetOverrideTimestamp());
        app.RunUntil(() => unlocked != -1, "the unlocked boosts never came");
        app.Tap("#BoostsTitle");
        app.WaitFor("Boosts for Arena Raids");
        var boosts = Scenes.Find<ModalWindowView_TeamSeason_BoostsForArenaRaids>()!;
        Assert.True(Sight.Shows("No boosts earned yet"));
        app.Tap("End Of Season");
        app.RunUntil(() => boosts.reference_EndOfSeasonBoosts.viewPort!.IsActiveInHierarchy, "the tab never turned");
        Assert.Equal(unlocked, boosts.reference_EndOfSeasonBoosts.scriptList!.Count);
        // Without this, an empty list would equal a count of zero and the comparison above would
        // prove nothing.
        Assert.True(unlocked > 0, "the demo team should have unlocked boosts");
        Assert.Empty(boosts.reference_NextArenaRaidBoosts.scriptList!);
        Assert.StartsWith("Final raid ends in ", boosts.reference_EndOfSeasonBoosts.timer!.timerText!.Text, StringComparison.Ordinal);
        app.Tap("Next Arena Raid");
        app.RunUntil(() => boosts.reference_NextArenaRaidBoosts.viewPort!.IsActiveInHierarchy, "the tab never turned back");
        app.Press("Escape");
        app.RunUntil(() => !ModalWindowManager.Required.IsOpen, "the window stayed");

        // The ladder: ten rungs of a hundred, filled to the team's points, and the challengers' page.
        app.Tap("#SeasonFooter");
        app.WaitFor("Team Arena Raid Ladder");
        var ladder = Scenes.Find<ModalWindowView_TeamSeason_TeamArenaRaidPoints>()!;
        Assert.Equal(points.ToString(CultureInfo.InvariantCulture), ladder.textTeamBoostTokenTotalNumber.Text);
        Assert.Equal(Enumerable.Range(1, 10).Select(step => step * 100), ladder.listTrackItem.Select(token => token.GetTargetXp()));
        // Whole-number division gives the rungs reached: 730 points light 7, and 99 light none.
        // The ladder has ten rungs, so this holds only while the team has fewer than 1,100 points.
        Assert.Equal(points / 100, ladder.listTrackItem.Count(token => token.collectedNotifier!.IsActive));
        app.Tap("Challengers");
        app.Tap("View Challenger Special Abilities");
        app.WaitFor("Challenger Special Abilities");
        Assert.Single(Scenes.FindAll<RewardInfoPanel>());
    });

    /// <summary>
    /// Three countdowns are compared: the page's season end, the page's quest timer and the
    /// window's final raid. Their texts are read with no step of the app in between, so a
    /// difference can't come from time passing.
    /// </summary>
    [Fact]
    public void EveryCountdownToTheSeasonsEndReadsTheSame() => RaidWeek.Run(app =>
    {
        OpenSeason(app);
        app.WaitFor("IT’S ARENA RAID WEEK!");
        app.Tap("#BoostsTitle");
        app.WaitFor("Boosts for Arena Raids");
        app.Tap("End Of Season");
        var finalRaid = Scenes.Find<ModalWindowView_TeamSeason_BoostsForArenaRaids>()!.reference_EndOfSeasonBoosts.timer!;
        app.RunUntil(() => finalRaid.Object.IsActiveInHierarchy, "the tab never turned");
        app.Run(1.5f);

        // The season's last raid week, on the page and in the window, ends with the season, six hours after the
        // device's midnight.
        var seasonEnds = Left(Scenes.Find<SeasonViewSeasonEndsTimer>(includeInactive: true)!.textDisplay.PlainText);
        // From 26 March 18:00 to 1 April 06:00 UTC is 5 days and 12 hours. The two minutes below
        // that allow for the time the steps above have used.
        Assert.InRange(seasonEnds, new TimeSpan(5, 11, 58, 0), new TimeSpan(5, 12, 0, 0));
        Assert.InRange(Left(Season.teamSeasonQuestTimer.timerText!.PlainText) - seasonEnds, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
        Assert.InRange(Left(finalRaid.timerText!.PlainText) - seasonEnds, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));

        // Turns a countdown's text back into a time. Words that start with a digit are kept and
        // split into number and unit letter, so "ends in 5d 11h 59m" gives 5 days, 11 hours and 59
        // minutes. A missing unit counts as zero; the same unit twice would throw.
        static TimeSpan Left(string text)
        {
            var parts = text.Split(' ').Where(part => part.Length > 1 && char.IsDigit(part[0])).ToDictionary(part => part[^1], part => int.Parse(part[..^1], CultureInfo.InvariantCulture));
            return new TimeSpan(parts.GetValueOrDefault('d'), parts.GetValueOrDefault('h'), parts.GetValueOrDefault('m'), parts.GetValueOrDefault('s'));
        }
    });

    [Fact]
    public void TheFinalRaidsBoostsAreClearedWhenTheSeasonEnds() => LastMinutes.Run(app =>
    {
        OpenSeason(app);
        app.WaitFor("IT’S ARENA RAID WEEK!");
        app.Tap("#BoostsTitle");
        app.WaitFor("Boosts for Arena Raids");
        app.Tap("End Of Season");
        var tab = Scenes.Find<ModalWindowView_TeamSeason_BoostsForArenaRaids>()!.reference_EndOfSeasonBoosts;
        // The boosts have to be seen first, or the empty list after the season's end would prove
        // nothing. All steps up to here must fit in the 90 seconds before that end.
        app.RunUntil(() => tab.scriptList!.Count > 0, "the final raid's boosts never showed");
        Assert.False(tab.textNoBoostsEarnedYet!.Object.IsActive);

        // The clock started 90 seconds before the end, so 100 more pass it however little time the
        // steps above took. The window stays open meanwhile and has to clear itself.
        app.Run(100);
        Assert.Empty(tab.scriptList!);
        Assert.True(tab.textNoBoostsEarnedYet.Object.IsActiveInHierarchy);
        Assert.StartsWith("Final raid starts in ", tab.timer!.timerText!.Text, StringComparison.Ordinal);
    });

    [Fact]
    public void TheQuestCardsDrawTheMedalOfTheirQuestAndTheSharedQuestShowsItsTrack() => QuestWeek.Run(app =>
    {
        OpenSeason(app);
        app.RunUntil(() => Season.Cells.Count > 0, "the quests never came");
        // Keyed by the quest's short code, which must be unique among the cards: ToDictionary
        // throws on a duplicate.
        var icons = Season.Cells.Values.ToDictionary(cell => cell.Quest!.shortCode, cell => cell);
        Assert.Equal(IconState.Battles, icons["CompleteBattle"].championTeamQuestAchievementIconController!.State);
        Assert.Equal(IconState.Crystals, icons["DestroyCrystals"].championTeamQuestAchievementIconController!.State);
        Assert.Equal(IconState.Deployed, icons["DeployChampionGeneral"].championTeamQuestAchievementIconController!.State);

        // A quest without a medal keeps the icon of its category.
        var gates = icons["DestroyGates"];
        Assert.Equal(IconState.None, gates.championTeamQuestAchievementIconController!.State);
        Assert.True(gates.teamQuestIconController!.Object.IsActive);
        Assert.False(icons["CompleteBattle"].teamQuestIconController!.Object.IsActive);

        // The shared quest: a token per milestone, those reached marked, and the next unlock's tokens.
        var battles = icons["CompleteBattle"].Quest!;
        app.Tap(battles.title);
        app.WaitFor("SHARED TEAM QUEST");
        var window = Scenes.Find<ModalWindowView_TeamSeason_SharedTeamQuest>()!;
        Assert.Equal(battles.triggerValues, window.listTrackItem.Select(token => token.GetTargetXp()));
        // The index of the next milestone is also the number of those reached. At 2, two tokens
        // are marked and the next reward is tokenRewards[2], the third. The demo quest must
        // therefore have a milestone left, or the lookup below runs past the end.
        Assert.Equal(battles.triggerIndex, window.listTrackItem.Count(token => token.collectedNotifier!.IsActive));
        Assert.Equal($"{battles.tokenRewards[battles.triggerIndex]} Team Boost Tokens", window.nextUnlock!.Text);
    });

    private static void OpenSeason(AppDriver app)
    {
        app.LogIn("ava");
        // Marks the team's introduction as seen before the team block is tapped, so that the tap
        // leads to the team home.
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Tap("Season");
        app.Run(2);
    }
}
