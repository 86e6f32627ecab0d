namespace Corvane.Journeys;

/// <summary>An app left open follows what changes meanwhile: the clock's turns, and what the gym did while nobody touched it.</summary>
public sealed class OpenAppJourneys
{
    /// <summary>Two minutes before the gyms' midnight that ends a day, a week and a month of quests.</summary>
    private static readonly Journey BeforeQuestsTurn = new() { Now = new DateTimeOffset(2027, 1, 25, 6, 58, 0, TimeSpan.Zero) };

    /// <summary>
    /// A window may stay in front through a whole workout. Left alone for a while, it counts as put down, and the first
    /// touch after that brings home what the server holds, as a phone picked up again does.
    /// </summary>
    [Fact]
    public void AWorkoutFinishedWhileTheWindowStayedInFrontReachesHomeAtTheNextTouch() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Run(2);
        var trophies = app.Stored("ben").Value<int>("trophies");
        Assert.Contains($"{trophies}", Sight.TextsIn("LeaguePill"));

        app.Gym("workout", "ben", "--result", "win");
        app.Run(300);
        Input.SendPointerMove(Vector2.Zero);
        app.WalkThroughResults();
        app.Run(3);
        var stored = app.Stored("ben");
        Assert.NotEqual(trophies, stored.Value<int>("trophies"));
        Assert.Contains($"{stored.Value<int>("trophies")}", Sight.TextsIn("LeaguePill"));
        Assert.Equal($"{stored.Value<int>("currentStreak")}", Sight.TextsIn("StreakBox")[0]);
        Audit.Run(app);
    });

    /// <summary>
    /// The quests page turns at the gyms' midnight, also when its first read then fails: the new day's quests, and every
    /// tab counting to its own end.
    /// </summary>
    [Fact]
    public void TheQuestsTurnAtTheGymsMidnightWhileTheyShow() => BeforeQuestsTurn.Run(app =>
    {
        OpenQuests(app);
        Assert.StartsWith("0h 1m", Countdown());
        Assert.True(Current("Enter the Arena").rewardItemButton.thisButton.Interactable);

        var refused = false;
        app.Network.Fails = request => request == "GetDurationQuests" && !refused && (refused = true);
        app.Run(150);
        Assert.True(refused);
        app.RunUntil(() => Countdown().StartsWith("23h 5", StringComparison.Ordinal), $"the day's countdown reads {Countdown()}");
        Assert.False(Current("Enter the Arena").rewardItemButton.thisButton.Interactable);
        foreach (var tab in (string[])["Weekly", "Monthly"])
        {
            app.Tap(tab);
            app.Settle();
            Assert.StartsWith("6d 23h 5", Countdown());
        }

        Audit.Run(app);
    });

    /// <summary>A quest claimed as the day it belonged to has ended is refused, and the member is told so, not to try again.</summary>
    [Fact]
    public void AQuestClaimedAfterItsDayEndedSaysSo() => BeforeQuestsTurn.Run(app =>
    {
        OpenQuests(app);
        app.Network.Fails = request => request == "GetDurationQuests";
        app.Run(150);
        Assert.StartsWith("0h 0m 0s", Countdown());
        app.Network.Fails = _ => false;

        var coins = app.Stored("ava")["balances"]!.Value<int>("coins");
        Current("Enter the Arena").OnRewardButtonPressed();
        app.WaitFor(QuestCellView.PeriodEndedText);
        Assert.False(Sight.Shows(QuestCellView.RedeemFailedText));
        Assert.Equal(coins, app.Stored("ava")["balances"]!.Value<int>("coins"));
        app.Settle();
        Assert.StartsWith("23h 5", Countdown());
        Audit.Run(app);
    });

    /// <summary>Home's team block turns with the season: its number and days, the team's points and rank, and no raid.</summary>
    [Fact]
    public void HomeTurnsWithTheSeasonWhileItShows() => new Journey { Now = new DateTimeOffset(2027, 4, 1, 5, 57, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        Assert.True(Sight.Shows("SEASON 23"));
        Assert.True(OffersTheRaid());

        app.Run(200);
        app.RunUntil(() => Sight.Shows("SEASON 24"), "the season never turned on home");
        app.Settle();
        Assert.False(Sight.Shows("SEASON 23"));
        Assert.True(Sight.Shows("91 Days Left"));
        Assert.False(OffersTheRaid());
        Audit.Run(app);
    });

    /// <summary>
    /// The season XP page, open across the season's end, is built again for the new season, as home turns.
    /// </summary>
    [Fact]
    public void TheSeasonXpPageTurnsWithTheSeasonWhileItShows() => new Journey { Now = new DateTimeOffset(2027, 4, 1, 5, 57, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#ProgressBox");
        app.Settle();
        Assert.True(Sight.Shows("From January 01 2027 - March 31 2027"));
        Assert.True(Sight.Shows("Claim"));

        app.Run(240);
        app.RunUntil(() => Sight.Shows("From April 01 2027 - June 30 2027"), "the season XP page never turned");
        app.Settle();
        Assert.False(Sight.Shows("From January 01 2027 - March 31 2027"));
        Assert.False(Sight.Shows("Claim"));
        Assert.Equal(0, app.Stored("ava").Value<int>("seasonXp"));
        Assert.False(Sight.Shows("3,198,000"));
        Audit.Run(app);
    });

    /// <summary>A claim of the ended season's tier, made while the new season could not be read, says that the season has ended.</summary>
    [Fact]
    public void AClaimOfAnEndedSeasonsTierSaysTheSeasonEnded() => new Journey { Now = new DateTimeOffset(2027, 4, 1, 5, 57, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#ProgressBox");
        app.Settle();
        app.Network.Fails = request => request == "getUserRewardTrack";
        app.Run(240);
        Assert.True(Sight.Shows("From January 01 2027 - March 31 2027"));

        var coins = app.Stored("ava")["balances"]!.ToString();
        app.Tap("Claim");
        app.RunUntil(() => Sight.Shows(RewardTrackItem.SeasonEndedText(23)), "the refused claim did not say that the season ended");
        Assert.Equal(coins, app.Stored("ava")["balances"]!.ToString());

        // The words stay until she presses something, over the page's heading where there is no room beside it.
        app.Run(6);
        Assert.True(Sight.Shows(RewardTrackItem.SeasonEndedText(23)));
        app.Press("Tab");
        app.Network.Fails = _ => false;
        app.RunUntil(() => Sight.Shows("From April 01 2027 - June 30 2027"), "the season XP page never turned");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>A device shut in one season and started in the next names the new one, not the season that it kept.</summary>
    [Fact]
    public void AStartInANewSeasonNamesItOnHome() => new Journey { Now = new DateTimeOffset(2027, 4, 1, 4, 0, 0, TimeSpan.Zero) }.Run(
        app =>
        {
            app.LogIn("ava");
            app.Run(2);
            Assert.True(Sight.Shows("SEASON 23"));
        },
        app => app.Clock.Advance(TimeSpan.FromHours(4)),
        app =>
        {
            app.WaitForEntry();
            app.Settle();
            Assert.True(Sight.Shows("SEASON 24"));
            Assert.False(Sight.Shows("SEASON 23"));
            Audit.Run(app);
        });

    /// <summary>The team block offers the raid during the raid week only, also to a member who keeps home open across its end.</summary>
    [Fact]
    public void HomesTeamBlockLeavesTheRaidWhenTheRaidWeekEnds() => new Journey { Now = new DateTimeOffset(2027, 2, 1, 6, 57, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        Assert.True(OffersTheRaid());
        app.Run(200);
        app.RunUntil(() => !OffersTheRaid(), "the raid stayed on home after the raid week");
        Audit.Run(app);
    });

    /// <summary>A streak that runs out while home shows goes to nothing there, as the server has it.</summary>
    [Fact]
    public void HomesStreakGoesWhenItRunsOutWhileHomeShows() => Journey.Play(
        app =>
        {
            app.Gym("streak", "ben", "77");
            app.Clock.Advance(TimeSpan.FromMinutes(57));
        },
        app =>
    {
        app.LogIn("ben");
        app.Run(2);
        Assert.NotEqual("0", Sight.TextsIn("StreakBox")[0]);
        Assert.Contains("Streak expires in", Sight.TextsIn("StreakTile"));

        app.Run(200);
        app.RunUntil(() => Sight.TextsIn("StreakBox")[0] == "0", "the streak stayed on home after it ran out");
        Assert.DoesNotContain("Streak expires in", Sight.TextsIn("StreakTile"));
        Audit.Run(app);
    });

    /// <summary>
    /// A pass that brings a lapsed streak back shows it on home at once, box and tile, not at the next start; also when
    /// the write's reply is lost after the server spent the pass, which the profile read back shows.
    /// </summary>
    [Theory]
    [InlineData(Fault.None)]
    [InlineData(Fault.ReplyDropped)]
    public void AStreakPassShowsTheStreakItBringsBackOnHomeAtOnce(Fault fault) => Journey.Play(app =>
    {
        app.Gym("streak", "cleo", "79");
        app.Gym("passes", "cleo", "1");
        app.LogIn("cleo");
        app.Run(2);
        Assert.Equal("0", Sight.TextsIn("StreakBox")[0]);

        app.Tap("#StreakBox");
        app.Settle();
        app.Tap("#Pass0");
        app.Settle();
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) =
            (fault == Fault.None ? 0 : 1, fault, "updateUserProfileFieldByPartialPath");
        app.Tap("Activate");
        app.Run(6);
        app.Network.Faults.Rate = 0;
        Assert.DoesNotContain(Sight.Texts(), text => text.Contains("still have it", StringComparison.Ordinal));
        Assert.Equal(0, app.Stored("cleo")["streak"]!.Value<int>("passes"));
        Audit.Run(app);
        Assert.True(new WayHome(app).Find(), "there was no way back home");
        app.Settle();
        Assert.NotEqual(0, app.Stored("cleo").Value<int>("currentStreak"));
        Assert.Equal($"{app.Stored("cleo").Value<int>("currentStreak")}", Sight.TextsIn("StreakBox")[0]);
        Assert.Contains("Streak expires in", Sight.TextsIn("StreakTile"));
        Audit.Run(app);
    });

    private static void OpenQuests(AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        app.Tap("Quests");
        app.Settle();
        app.Tap("Daily");
        app.Settle();
    }

    private static bool OffersTheRaid() => Sight.Pressables().Exists(control => control.Target.Name == "ArenaRaid");

    private static string Countdown() =>
        Scenes.FindAll<QuestCellViewHeaderExpiration>().FirstOrDefault(cell => cell.Object.IsActiveInHierarchy)?.title.Text ?? "";

    private static QuestCellViewRow Current(string title) => Scenes.FindAll<QuestCellViewRow>()
        .First(row => row.Object.IsActiveInHierarchy && row.title.Text == title && !row.expiredBanner.IsActive);
}
