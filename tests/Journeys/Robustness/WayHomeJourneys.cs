namespace Corvane.Journeys;

/// <summary>
/// The way home presses nothing that pays, claims or answers for the member: it closes what closes by Escape, a close
/// or back mark or the home tab, leaves a chest or a lesson that none of these close in place, and says which it did.
/// </summary>
public sealed class WayHomeJourneys
{
    private static readonly Journey LateInTheSeason = new() { Now = new DateTimeOffset(2026, 12, 28, 18, 0, 0, TimeSpan.Zero) };

    [Fact]
    public void TheAchievementChestOfAWorkoutsResultsIsLeftUnclaimed() => Journey.Play(app =>
    {
        app.WinAndPassThePromotion();
        app.RunUntil(() => ResultSteps.ShownPage is not null, "the results never began");

        // The results' pages answer Escape with Next, and their achievements step redeems the rewards as it opens.
        LeavesInPlace(app, ResultSteps.ShownPage!, because: "Escape presses its Next");
        Assert.DoesNotContain("RedeemAchievementRewards", app.Gym("ledger", "ava"), StringComparison.Ordinal);

        Assert.Contains("Achievements", app.TapThroughResults(stopAt: "Achievements"));
        app.RunUntil(() => Scenes.Find<AchievementChestInterstitialController>() is not null, "the achievement chest never opened");
        app.Run(2);
        var ledger = app.Gym("ledger", "ava");
        LeavesInPlace(app, "AchievementChest");
        Assert.NotNull(Scenes.Find<AchievementChestInterstitialController>());
        Assert.Equal(ledger, app.Gym("ledger", "ava"));
    });

    /// <summary>The recap's back key closes it from its first page, unread and kept for the next start, as a member's would.</summary>
    [Fact]
    public void TheSeasonRecapIsClosedByItsBackKeyAndAPageOverHomeIsClosed() => LateInTheSeason.Run(app =>
    {
        app.Gym("recap", "ava");
        app.SubmitLogIn("ava");
        app.WaitForEntry(keepRecap: true);
        app.WaitFor("Season 21 Results");
        var ledger = app.Gym("ledger", "ava");
        ComesHome(app, line => line.StartsWith("home: closed ", StringComparison.Ordinal) && line.EndsWith(" with Escape", StringComparison.Ordinal));
        Assert.False(Sight.Shows("Season 21 Results"), "the recap stayed");
        Assert.Equal(ledger, app.Gym("ledger", "ava"));

        app.Tap("More");
        app.Settle();
        app.Tap("Achievements");
        app.Run(2);
        ledger = app.Gym("ledger", "ava");
        ComesHome(app, line => line.StartsWith("home: closed ", StringComparison.Ordinal));
        Assert.Equal(ledger, app.Gym("ledger", "ava"));
    });

    [Fact]
    public void ALessonOfTheTutorialIsLeftInPlace() => Journey.Play(app =>
    {
        TutorialJourneys.AnswerQuestionnaire(app);
        TutorialJourneys.Await(app, "Welcome to Corvane");
        app.Run(2);
        LeavesInPlace(app, "");
        Assert.True(Sight.Shows("Welcome to Corvane"), "the lesson moved on");
    });

    /// <summary>The way home ends at home, and says a line such as <paramref name="line"/>.</summary>
    private static void ComesHome(AppDriver app, Predicate<string> line)
    {
        List<string> said = [];
        Assert.True(new WayHome(app, said.Add).Find(), string.Join('\n', said));
        Assert.Contains(said, line);
    }

    /// <summary>The way home ends short of home, and its only line names what it left, and why when given.</summary>
    private static void LeavesInPlace(AppDriver app, string what, string because = "")
    {
        List<string> said = [];
        Assert.False(new WayHome(app, said.Add).Find(), "it came home");
        Assert.Contains(said, line => line.StartsWith($"home: left {what}", StringComparison.Ordinal) && line.Contains(" in place", StringComparison.Ordinal)
            && line.Contains(because, StringComparison.Ordinal));
        Assert.DoesNotContain(said, line => line.StartsWith("home: closed ", StringComparison.Ordinal));
    }
}
