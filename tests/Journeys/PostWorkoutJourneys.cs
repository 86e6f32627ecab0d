using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class PostWorkoutJourneys
{
    [Fact]
    public void ALostWorkoutPlaysItsResultsAndTheSurveyIsStoredAsAnswered() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Run(2);
            app.Gym("workout", "ava", "--result", "loss", "--level-up", "DA02");
            app.Refocus();

            var balances = new List<string>();
            var shown = app.TapThroughResults(page =>
            {
                switch (page)
                {
                    case "Coins":
                        app.Run(4);
                        balances.Add(Sight.TextsIn("Balance").Last());
                        break;
                    case "BossChallenge":
                        app.WaitFor("Duneking Osric HAS CHALLENGED YOU");
                        break;
                    case "CardLevelUp":
                        Assert.True(Sight.Shows("ATTACK LEVELED UP!"));
                        break;
                }
            });

            Assert.Equal(["BattleLog", "Coins", "BossChallenge", "CardLevelUp"], shown.Take(4));
            Assert.Contains("TeamQuests", shown);
            Assert.Contains("Lifetime", shown);
            Assert.Contains("WeeklyQuests", shown);
            Assert.DoesNotContain("BossDefeated", shown);
            var coins = app.Stored("ava")["balances"]!["coins"]!.Value<int>();
            Assert.Equal(coins.ToString("#,#", AppDriver.Culture), Assert.Single(balances));

            app.AnswerSurvey(4, [5, 2, 3], "Great booth");
            var survey = app.Stored("ava")["lastWorkout"]!["survey"]!;
            Assert.Equal(4, survey["overallRating"]!.Value<int>());
            var responses = survey["responses"]!.Select(response => (string?)response["shortCode"]).ToList();
            Assert.Equal(["Box", "Difficulty", "Fun", "Booth"], responses);
            Assert.Equal("Great booth", (string?)survey["responses"]![0]!["response"]);
            Assert.Equal([5, 2, 3], survey["responses"]!.Skip(1).Select(response => response["response"]!.Value<int>()));
            Assert.Null((string?)app.Stored("ava")["workoutAwaitingSurvey"]);
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(4);
            Assert.False(ResultSteps.Results.rollOutStarted);
            Assert.False(ResultSteps.SurveyIsOpen);
        });

    [Fact]
    public void BeatingABossNamesItsArenaAndASharedLevelUpIsCounted() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Run(2);
        app.Gym("workout", "ben", "--result", "win", "--boss", "--level-up", "DA03,DA05");
        var countersBefore = app.Stored("ben")["counters"] as JObject ?? [];
        app.Refocus();

        var shared = false;
        var shown = app.TapThroughResults(page =>
        {
            if (page == "BossDefeated")
            {
                app.WaitFor("YOU DEFEATED Thornqueen Ysolde!");
                app.WaitFor("Welcome to Silver Arena 4!");
            }

            if (page == "CardLevelUp" && !shared)
            {
                Assert.True(Sight.Shows("FIRE BEAM ATTACK LEVELED UP!") || Sight.Shows("TIDAL WAVE ATTACK LEVELED UP!"));
                app.Tap("#Share");
                app.Run(1);
                app.Tap("#ShareCardButton");
                app.Run(2);
                app.Tap("Done");
                app.Run(1);
                shared = true;
            }
        });

        Assert.Equal(2, shown.Count(page => page == "CardLevelUp"));
        Assert.Contains("BossDefeated", shown);
        var stored = app.Stored("ben");
        Assert.Equal(3, LastBossWon(stored));
        foreach (var counter in new[] { "ShareBattleLogAchievementPerformanceOnFacebookMonthly", "ShareBattleLogAchievementPerformanceOnFacebook", "ShareOnFacebook" })
        {
            Assert.Equal((countersBefore[counter]?.Value<int>() ?? 0) + 1, stored["counters"]![counter]!.Value<int>());
        }

        app.WalkThroughResults();
    });

    [Fact]
    public void ALevelUpPopUpShowsOnceAfterARestartAndALinkOpensItToo() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Run(4);
            Assert.False(LevelUp.uiView.IsShown);
            Assert.NotEmpty(RecordOf(app));
            app.Gym("workout", "ava", "--result", "loss", "--level-up", "DA06");
        },
        app =>
        {
            app.WaitForEntry();
            app.WalkThroughResults();
            app.WaitFor("THUNDERBOLT ATTACK LEVELED UP!");
            app.Tap("Continue");
            app.Run(2);
            Assert.Contains(RecordOf(app), key => key.Contains("DA06", StringComparison.Ordinal));
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(5);
            Assert.False(LevelUp.uiView.IsShown);
            app.OpenLink("crvnapp://app?interstitialPopup{'interstitialCategory':0,'unitShortCode':'DA03','value':12}");
            app.WaitFor("FIRE BEAM ATTACK LEVELED UP!");
        });

    private static LevelUpPopupView LevelUp => Scenes.Find<LevelUpPopupView>(includeInactive: true)!;

    private static int LastBossWon(JObject stored) => stored["bossesBeaten"]!["arenas"]!.Max(arena => arena.Value<int>());

    /// <summary>The keys of the server's record of the pop-ups that the member has seen.</summary>
    private static List<string> RecordOf(AppDriver app) =>
    [
        .. (app.Stored("ava")["seenPopups"] as JArray ?? [])
            .Select(item => JObject.Parse((string?)item["tutorialNumber"] ?? "{}")["interstitialShortCode"]?.ToString() ?? ""),
    ];
}
