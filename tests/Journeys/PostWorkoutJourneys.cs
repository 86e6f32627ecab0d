using System.Globalization;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

public sealed class PostWorkoutJourneys
{
    [Fact]
    public void TheSurveysNoteKeepsThePanelInPlaceOnAShortScreen() => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        OpenTheSurveyAfterALoss(app);

        // No soft keyboard rises on the desktop, so typing a note moves nothing off the screen.
        app.Tap("#FeedbackField");
        app.Run(1);
        app.Settle();
        Assert.Equal(Vector2.Zero, ResultSteps.Survey.rectTransform.AnchoredPosition);
        Assert.True(Sight.Shows("Rate Your Workout"), "the survey's title left the screen");
    });

    /// <summary>
    /// The lifetime page's lines stand apart at both heights, even with the tick at the foot of an empty bar, and an
    /// arena counted within its league names the league, beside the home's figure that counts on through the leagues.
    /// </summary>
    [Fact]
    public void ThePromotedLifetimePageReadsEveryLineAndNamesTheArenasLeague() => Journey.Play(app =>
    {
        app.WinAndPassThePromotion();
        List<string> overlaps = [];
        app.TapThroughResults(page =>
        {
            if (page != "Lifetime")
            {
                return;
            }

            app.Run(4);
            Assert.Contains("Platinum Arena 1", Sight.Texts());
            foreach (var height in new[] { Screen.ShortestCanvas, Screen.TallestCanvas })
            {
                app.Resize(height);
                app.Settle();
                overlaps.AddRange(Overlapping(Scenes.Find<PostBattleLifeTimeView>()!.Object).Select(pair => $"{height}: {pair}"));
            }
        });

        Assert.Empty(overlaps);
        Assert.True(ServerDataManager.Required.GetDisplayArenaValue() == 41, "the home's arena figure is not the one counted through the leagues");
    });

    /// <summary>
    /// A workout that raises her league, made while home stays open as the background reads come round to the profile,
    /// plays nothing of itself before the app has looked for its results: no promotion shows on home meanwhile, and the
    /// league pill keeps the league she has seen. Once she is back, its rise and its results play, each once.
    /// </summary>
    [Fact]
    public void AWorkoutMadeAsTheBackgroundReadsComeRoundWaitsForItsResults() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava");
        var promoted = false;
        for (var second = 0; second < 70; second++)
        {
            app.Run(1);
            promoted |= Sight.Shows("PLATINUM LEAGUE!");
        }

        Assert.False(promoted, "the promotion played before the app looked for the workout's results");
        Assert.Contains("GOLD LEAGUE", Sight.TextsIn("LeaguePill"));

        app.Refocus();
        app.WaitFor("PLATINUM LEAGUE!");
        app.Tap("Continue");
        app.Run(3);
        app.Tap("#TapAnywhere");
        Assert.Equal("BattleLog", app.WalkThroughResults()[0]);
        app.Run(3);
        Assert.False(Sight.Shows("PLATINUM LEAGUE!"), "the promotion played again after the results");
    });

    /// <summary>
    /// A win's results that are still playing when a later loss is stored count the win's trophies to where the win
    /// left them, not to where the loss did.
    /// </summary>
    [Fact]
    public void AWinsLifetimePageEndsAtTheWinsOwnTrophiesAfterALaterLoss() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        var before = app.Stored("ava")["trophies"]!.Value<int>();
        app.Gym("workout", "ava", "--result", "win");
        var afterWin = app.Stored("ava")["trophies"]!.Value<int>();
        app.Refocus();
        app.WaitFor("You have been promoted to");
        app.Tap("Continue");
        app.Run(3);
        app.Tap("#TapAnywhere");
        app.RunUntil(() => ResultSteps.ShownPage is not null, "the win's results never began");

        // The loss lands while the win's results show, and the refocus reads the profile it left.
        app.Gym("workout", "ava", "--result", "loss");
        Assert.NotEqual(afterWin, app.Stored("ava")["trophies"]!.Value<int>());
        app.Refocus();
        var (count, change) = ("", "");
        app.TapThroughResults(page =>
        {
            if (page == "Lifetime")
            {
                app.Run(4);
                var side = Scenes.FindAll<LifeTimeRollup_TrophiesSide>().Single(found => found.Object.IsActiveInHierarchy);
                (count, change) = (side.textTick_TrophyPoints.PlainText, side.textTick_DeltaPoint.PlainText);
            }
        });

        Assert.Equal(afterWin.ToString("N0", AppDriver.Culture), count);
        Assert.Equal("+" + (afterWin - before).ToString("N0", AppDriver.Culture), change);
    });

    /// <summary>The overall stars have their question, and the list of the others scrolls within its own edge, below them.</summary>
    [Fact]
    public void TheSurveysOverallStarsAskTheirQuestionAndTheListScrollsBelowThem() => Journey.Play(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);
        var list = survey.moreQuestionsScrollView.Object;
        app.Wheel(Sight.ToUnits(UICamera.ScreenRect(list).Center), 1);
        foreach (var height in new[] { Screen.TallestCanvas, Screen.ShortestCanvas })
        {
            app.Resize(height);
            app.Settle();
            Assert.True(Sight.Shows(SurveyLayout.OverallQuestion), $"{height}: the overall stars ask nothing");
            var overall = UICamera.ScreenRect(survey._mainStarRatingSection.Object);
            Assert.True(UICamera.ScreenRect(list).Top <= overall.Bottom, $"{height}: the questions scroll under the overall stars");
            Assert.True(
                UICamera.ScreenRect(survey.submitButton.Object).Bottom >= UICamera.ScreenRect(survey.modalRectTransform).Bottom,
                $"{height}: Submit hangs out of the panel");
        }
    });

    /// <summary>
    /// However the list of questions is scrolled, by the wheel, a drag or a tapped row that brings the next one up, a
    /// question shows with its stars or not at all, and at rest it stands whole at the top of the list.
    /// </summary>
    [Fact]
    public void AScrolledSurveyShowsEachQuestionWithItsStarsOrNotAtAll() => Journey.Play(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);
        var list = survey.moreQuestionsScrollView;
        var middle = Sight.ToUnits(UICamera.ScreenRect(list.Object).Center);
        Assert.True(survey._subSectionStarRatings.Count >= 3, "too few questions to scroll");

        void Check(string after)
        {
            var scrolled = list.contentView.AnchoredPosition.Y;
            Assert.True(MathF.Abs(scrolled % 100) < 0.5f || MathF.Abs(scrolled % 100) > 99.5f, $"after {after} the list rests between questions, at {scrolled}");
            var top = UICamera.ScreenRect(list.Object).Top;
            foreach (var (title, stars) in survey._subSectionQuestionTitles.Zip(survey._subSectionStarRatings))
            {
                Assert.True(title.Object.IsActiveInHierarchy == stars.Object.IsActiveInHierarchy,
                    $"after {after} \"{title.PlainText}\" shows {(title.Object.IsActiveInHierarchy ? "without" : "only")} its stars");
                Assert.False(title.Object.IsActiveInHierarchy && UICamera.ScreenRect(title.Object).Top > top + 1,
                    $"after {after} \"{title.PlainText}\" is cut at the top of the list");
            }
        }

        foreach (var notches in new[] { 1, 1, -1, 2, -1 })
        {
            app.Wheel(middle, notches);
            app.Run(1.5f);
            Check($"{notches} notches");
        }

        app.Drag(middle, middle - new Vector2(0, 70), 0.4f);
        app.Run(1.5f);
        Check("a drag");

        // The row before the last brings the last up as far as the list goes.
        ResultSteps.TapStar(app, survey._subSectionStarRatings[^2], 3);
        app.Run(1.5f);
        Check("the row before the last");

        // A low overall rating opens the note, which moves the list: it still rests on a whole question.
        foreach (var overall in new[] { 1, 2, 4 })
        {
            ResultSteps.TapStar(app, survey._mainStarRatingSection, overall);
            app.Run(1.5f);
            Check($"{overall} overall stars");
        }
    });

    /// <summary>
    /// A row rated while the list still moves up to the next question takes the rating it was aimed at.
    /// </summary>
    [Fact]
    public void AStarTappedWhileTheListMovesLandsOnTheRowItWasAimedAt() => Journey.Play(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);
        var rows = survey._subSectionStarRatings;
        ResultSteps.TapStar(app, rows[0], 3);
        app.Step(3);
        Assert.True(survey.moreQuestionsScrollView.contentView.AnchoredPosition.Y is > 1 and < 99, "the list did not move to the next question");

        // A finger's tap takes a tenth of a second or so.
        var star = UICamera.ScreenRect(rows[1].Object.Children.Single(child => child.Name == "Star 4")).Center;
        Input.SendPointerDown(star);
        app.Step(6);
        Input.SendPointerUp(star);
        app.Run(1.5f);
        Assert.Equal([3, 4, 0], rows.Take(3).Select(row => row.currentNumberOfSelectedStars));
    });

    /// <summary>
    /// The row just rated stays in sight as the list carries it up to the next question, and a second tap on its stars,
    /// soon after the first or once most of it has gone under the list's edge, changes them: the server holds the last
    /// rating she gave. The row used to vanish as the list began to move, and the second tap did nothing.
    /// </summary>
    [Fact]
    public void ARowTappedAgainAsTheListMovesOnFromItKeepsTheLastRating() => Journey.Play(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);
        var (list, row) = (survey.moreQuestionsScrollView, survey._subSectionStarRatings[0]);
        var view = UICamera.ScreenRect(list.Object);
        foreach (var (first, frames, again) in new[] { (3, 1, 4), (2, 8, 5) })
        {
            if (list.contentView.AnchoredPosition.Y > 0.5f)
            {
                app.Wheel(Sight.ToUnits(view.Center), -2);
                app.Run(1.5f);
            }

            Assert.Equal(0, list.contentView.AnchoredPosition.Y, 0.5f);
            ResultSteps.TapStar(app, row, first);
            app.Step(frames);
            Assert.True(list.contentView.AnchoredPosition.Y is > 1 and < 99, "the list did not move to the next question");

            // She taps the star where she sees it, in the part of it still inside the list.
            var star = UICamera.ScreenRect(row.Object.Children.Single(child => child.Name == $"Star {again}")).Intersect(view);
            Assert.False(star.IsEmpty, $"{frames} frame(s) on, the star has already left the list");
            Input.SendPointerDown(star.Center);
            app.Step(6);
            Input.SendPointerUp(star.Center);
            app.Run(1.5f);
            Assert.Equal(again, row.currentNumberOfSelectedStars);
            Assert.Equal(100, list.contentView.AnchoredPosition.Y, 0.5f);
        }

        ResultSteps.TapStar(app, survey._mainStarRatingSection, 4);
        app.Run(0.5f);
        app.Tap("Submit");
        app.RunUntil(() => app.Stored("ava")["lastWorkout"]!["survey"] is JObject, "the survey was never stored");
        var stored = app.Stored("ava")["lastWorkout"]!["survey"]!["responses"]!.Skip(1).ToDictionary(answer => (string)answer["shortCode"]!, answer => answer["response"]!.Value<int>());
        Assert.Equal(new Dictionary<string, int> { ["Difficulty"] = 5, ["Fun"] = 0, ["Booth"] = 0 }, stored);
    });

    /// <summary>The achievements step counts the rewards that its chest holds, and after the chest says they are collected.</summary>
    [Fact]
    public void TheAchievementsStepSaysWhatIsLeftOnceItsChestCloses() => Journey.Play(app =>
    {
        app.WinAndPassThePromotion();
        var opened = false;
        app.TapThroughResults(afterAchievementChest: () =>
        {
            opened = true;
            Assert.Equal(0, AchievementsDataManager.Required.GetReadyToClaimAchievementsCount(AchievementCategoryType.All, false, false));
            Assert.Equal(PostBattleAchievementsView.CollectedText, Scenes.Find<PostBattleAchievementsView>()!.message.PlainText);
        });
        Assert.True(opened, "the results had no achievements step");
    });

    /// <summary>A workout finished while the app stays in front plays its results once the member is back on home.</summary>
    [Fact]
    public void AWorkoutFinishedWhileTheAppIsOpenPlaysItsResultsBackOnHome() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Gym("workout", "ava", "--result", "loss");
        app.Run(3);
        app.Tap("#HomeTab");
        app.RunUntil(() => ResultSteps.Results.rollOutStarted, "the results never began");
        app.TapThroughResults();
        Assert.True(ResultSteps.SurveyIsOpen);
    });

    [Fact]
    public void ALostWorkoutPlaysItsResultsAndTheSurveyIsStoredAsAnswered() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Run(2);
            app.Gym("workout", "ava", "--result", "loss", "--level-up", "DA02");
            app.Refocus();

            var balances = new List<string>();
            var coins = 0;
            var shown = app.TapThroughResults(page =>
            {
                switch (page)
                {
                    case "Coins":
                        app.Run(4);
                        balances.Add(Sight.TextsIn("Balance").Last());
                        coins = app.Stored("ava")["balances"]!["coins"]!.Value<int>();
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

    /// <summary>
    /// Escape while she types the survey's note puts the typing away, as a phone's back key puts its keyboard away; the
    /// survey stays with her ratings and note, and a second Escape declines it. One Escape threw away a rated survey.
    /// </summary>
    [Fact]
    public void EscapeWhileTypingTheSurveysNoteEndsTheTypingAndKeepsTheSurvey() => Journey.Play(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);
        ResultSteps.TapStar(app, survey._mainStarRatingSection, 4);
        app.Run(0.5f);
        app.Tap("#FeedbackField");
        app.Type("Heavy day");
        app.Press("Escape");
        app.Run(1);
        Assert.True(ResultSteps.SurveyIsOpen, "one Escape while typing closed the survey");
        Assert.Null(Input.Focused);
        Assert.Equal(JTokenType.Null, app.Stored("ava")["lastWorkout"]!["survey"]?.Type ?? JTokenType.Null);

        app.Tap("Submit");
        app.WaitFor("Share Your Workout");
        app.RunUntil(() => app.Stored("ava")["lastWorkout"]!["survey"] is JObject, "the survey was never stored");
        var stored = app.Stored("ava")["lastWorkout"]!["survey"]!;
        Assert.Equal(4, stored["overallRating"]!.Value<int>());
        Assert.Contains(stored["responses"]!, response => (string?)response["response"] == "Heavy day");
    });

    /// <summary>
    /// Answers whose every send fails without an answer are kept on the device and sent again until the server has
    /// them, a while later in the same run or at the next start: before, the screen moved on as if they were sent and
    /// they were gone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void SurveyAnswersThatCouldNotBeSentAreSentAgainUntilTheServerHasThem(bool restart) => Journey.Play(
        app =>
        {
            var survey = OpenTheSurveyAfterALoss(app);
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "CompletePostSessionStarSurvey");
            app.AnswerSurvey(4, [.. Enumerable.Repeat(3, survey._subSectionStarRatings.Count)], "");
            app.Run(2);
            Assert.Equal(JTokenType.Null, app.Stored("ava")["lastWorkout"]!["survey"]?.Type ?? JTokenType.Null);
            app.Network.Faults.Rate = 0;
            if (!restart)
            {
                app.RunUntil(() => app.Stored("ava")["lastWorkout"]!["survey"] is JObject, "the answers were never sent again");
                Assert.Equal(4, app.Stored("ava")["lastWorkout"]!["survey"]!["overallRating"]!.Value<int>());
            }
        },
        app =>
        {
            if (!restart)
            {
                return;
            }

            // Still not sent at the start, they are not asked for again, though the server offers their survey until
            // they land.
            (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "CompletePostSessionStarSurvey");
            app.WaitForEntry();
            app.Run(6);
            Assert.NotNull((string?)app.Stored("ava")["workoutAwaitingSurvey"]);
            Assert.False(ResultSteps.SurveyIsOpen, "answers kept on the device were asked for again");
            app.Network.Faults.Rate = 0;
            app.RunUntil(() => app.Stored("ava")["lastWorkout"]!["survey"] is JObject, "the answers were never sent again");
            Assert.Equal(4, app.Stored("ava")["lastWorkout"]!["survey"]!["overallRating"]!.Value<int>());
            app.Refocus();
            app.Run(4);
            Assert.False(ResultSteps.SurveyIsOpen, "answers the server has were asked for again");

            // Each star rating as answered, beside the empty note.
            var ratings = app.Stored("ava")["lastWorkout"]!["survey"]!["responses"]!
                .Where(response => response["response"]!.Type == JTokenType.Integer).Select(response => response["response"]!.Value<int>()).ToList();
            Assert.NotEmpty(ratings);
            Assert.All(ratings, stars => Assert.Equal(3, stars));
        });

    /// <summary>Between two result views, and past one that skips its turn, no frame shows home bare beneath them.</summary>
    [Fact]
    public void EachResultViewTakesOverInTheFrameThatTheLastHidIn() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss", "--level-up", "DA02");
        app.Refocus();
        app.RunUntil(() => ResultSteps.ShownPage is not null, "the results never began");

        List<string> shown = [];
        while (ResultSteps.ShownPage is { } page && page != "CardLevelUp")
        {
            shown.Add(page);
            app.Run(1);
            var next = Sight.Pressables().First(pressable => pressable.Target.Name == "Next").Pixel;
            Input.SendPointerDown(next);
            app.Step();
            Input.SendPointerUp(next);
            for (var frame = 1; frame <= 3; frame++)
            {
                app.Step();
                Assert.True(ResultSteps.ShownPage is not null, $"no result view showed {frame} frame(s) after {page} hid");
            }
        }

        // The boss defeated view skips its turn after a loss, between the challenge and the level-up.
        Assert.Equal(["BattleLog", "Coins", "BossChallenge"], shown);
        Assert.Equal("CardLevelUp", ResultSteps.ShownPage);
    });

    [Fact]
    public void ASurveyClosedUnratedIsDeclinedAndItsResultsDoNotPlayAgain() => Journey.Play(
        app =>
        {
            OpenTheSurveyAfterALoss(app, questNoticeGone: true);
            app.Tap("#Close");
            app.Run(2);
            Assert.False(ResultSteps.SurveyIsOpen);
            Assert.Null((string?)app.Stored("ava")["workoutAwaitingSurvey"]);
            Assert.Equal(0, app.Stored("ava")["lastWorkout"]!["survey"]!["overallRating"]!.Value<int>());
        },
        app =>
        {
            app.WaitForEntry();
            app.Run(4);
            Assert.False(ResultSteps.Results.rollOutStarted, "the results played again");
            Assert.False(ResultSteps.SurveyIsOpen);
            Assert.False(Sight.Shows("WORKOUT COMPLETE"));
        });

    /// <summary>
    /// Results the app closed on part way play again from the start. Results seen through to their survey do not, but
    /// the survey the app closed on, neither sent nor declined, is asked again at the next start, on its own; it used to
    /// wait unseen until the workout chest was tapped.
    /// </summary>
    [Fact]
    public void ResultsLeftPartWayPlayOnceMoreAndASurveyLeftOpenIsAskedAgainOnItsOwn() => RaidWeeksLastDay.Run(
        app =>
        {
            app.LogIn("ava");
            app.Run(2);
            app.Gym("workout", "ava", "--raid");
            app.Refocus();
            PassTheLeagueRise(app);
            Assert.Equal(["BattleLog", "Coins"], app.TapThroughResults(stopAt: "Coins"));
        },
        app =>
        {
            // Closed on the coins, the results come back from the start.
            app.WaitForEntry();
            Assert.Equal("BattleLog", app.TapThroughResults()[0]);
            Assert.True(ResultSteps.SurveyIsOpen);
        },
        app =>
        {
            // Closed on the survey, only the survey comes back.
            app.WaitForEntry();
            List<string> pages = [];
            app.RunUntil(
                () =>
                {
                    if (ResultSteps.ShownPage is { } page && !pages.Contains(page))
                    {
                        pages.Add(page);
                    }

                    return ResultSteps.SurveyIsOpen;
                },
                "the survey the app closed on was not asked again");
            Assert.Empty(pages);
            app.Run(1);
            Assert.True(Sight.Shows("Rate Your Workout"));
            Assert.False(Sight.Shows("WORKOUT COMPLETE"));
            Assert.NotNull((string?)app.Stored("ava")["workoutAwaitingSurvey"]);
            Audit.Run(app);
            app.AnswerSurvey(4, [4, 4, 4], "", closeShare: false);
            Assert.True(Sight.Shows("Take a photo"), "the survey asked again cannot take the workout's photo");
            app.Tap("Done");
            app.RunUntil(() => !ResultSteps.SurveyIsOpen && !ResultSteps.Results.rollOutStarted, "the survey never closed");
            Assert.Equal(4, app.Stored("ava")["lastWorkout"]!["survey"]!["overallRating"]!.Value<int>());

            // Answered, it is not asked before the workout chest.
            app.Tap("#WorkoutTile");
            app.WaitFor("Cards inside");
            Assert.False(ResultSteps.SurveyIsOpen);
            Audit.Run(app);
        });

    /// <summary>
    /// Results that the app closed on after their achievements chest had paid play again from the start: their coins
    /// page counts this workout's coins up to the balance the server holds now, chest and all, and pays nothing again.
    /// </summary>
    [Fact]
    public void ResultsReplayedAfterTheirChestPaidCountTheCoinsToTheServersBalance()
    {
        var afterChest = 0;
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                app.Run(2);
                app.Gym("workout", "ava");
                var afterWorkout = app.Stored("ava")["balances"]!["coins"]!.Value<int>();
                app.Refocus();
                PassTheLeagueRise(app);
                app.TapThroughResults(stopAt: "Achievements");
                app.OpenAchievementChest();
                afterChest = app.Stored("ava")["balances"]!["coins"]!.Value<int>();
                Assert.True(afterChest > afterWorkout, "the achievements chest paid no coins");
            },
            app =>
            {
                app.WaitForEntry();
                var (balance, total) = ("", "");
                var shown = app.TapThroughResults(page =>
                {
                    if (page == "Coins")
                    {
                        app.Run(4);
                        (balance, total) = (Sight.TextsIn("Balance").Last(), Scenes.Find<PostBattleCoinsView>()!.totalCoinsEarnedText.PlainText);
                        Audit.Run(app);

                        // A later workout's coins, read on the member's return while the page shows, show on it too.
                        app.Gym("workout", "ava", "--result", "loss");
                        app.Refocus();
                        var now = app.Stored("ava")["balances"]!["coins"]!.Value<int>();
                        app.RunUntil(() => CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Coins) == now, "the later workout's coins were never read");
                        app.Run(1);
                        Assert.Equal(now.ToString("#,#", AppDriver.Culture), Sight.TextsIn("Balance").Last());
                        Audit.Run(app);
                    }
                });

                Assert.Equal("BattleLog", shown[0]);
                Assert.Equal(afterChest.ToString("#,#", AppDriver.Culture), balance);
                Assert.NotEqual("+0", total);
            });
    }

    /// <summary>
    /// Results that the app closed on while their achievements chest showed, paid already, play again from the start:
    /// the coins page says how many of the balance's coins the chest paid, and the achievements page lists what it
    /// paid, as the server holds it, with no chest and no claim sent again.
    /// </summary>
    [Fact]
    public void ResultsReplayedAfterARestartAtTheirAchievementsChestSayWhatItPaidAndOfferItNoMore()
    {
        var (coins, gems) = (0, 0);
        JObject? paid = null;
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                app.Run(2);
                app.Gym("workout", "ava", "--result", "win");
                var afterWorkout = app.Stored("ava")["balances"]!;
                app.Refocus();
                PassTheLeagueRise(app);
                app.TapThroughResults(stopAt: "Achievements");
                app.RunUntil(() => Scenes.Find<AchievementChestInterstitialController>() is not null, "the achievement chest never opened");
                app.Run(3);
                paid = (JObject)app.Stored("ava")["balances"]!;
                (coins, gems) = (paid.Value<int>("coins") - afterWorkout.Value<int>("coins"), paid.Value<int>("gems") - afterWorkout.Value<int>("gems"));
                Assert.True(coins > 0 && gems > 0, $"the chest paid {coins} coins and {gems} gems");
                Assert.NotNull(Scenes.Find<AchievementChestInterstitialController>());
            },
            app =>
            {
                app.WaitForEntry();
                var shown = app.TapThroughResults(page =>
                {
                    if (page == "Coins")
                    {
                        Assert.True(Sight.Shows($"Your balance includes {coins.ToString("N0", AppDriver.Culture)} coins"), "the coins page does not say what the chest paid");
                    }
                    else if (page == "Achievements")
                    {
                        app.Run(3);
                        Assert.Null(Scenes.Find<AchievementChestInterstitialController>());
                        var rewards = Sight.TextsIn("PaidRows");
                        Assert.Equal(coins, rewards.Where(text => text.EndsWith(" coins", StringComparison.Ordinal)).Sum(LedgerAmount));
                        Assert.Equal(gems, rewards.Where(text => text.EndsWith(" gems", StringComparison.Ordinal)).Sum(LedgerAmount));
                        Audit.Run(app);
                    }
                });

                Assert.Equal("BattleLog", shown[0]);
                Assert.Contains("Achievements", shown);
                Assert.True(ResultSteps.SurveyIsOpen);
                Assert.Equal(paid!.ToString(), app.Stored("ava")["balances"]!.ToString());
            });

        static int LedgerAmount(string text) => int.Parse(text.Split(' ')[0].TrimStart('+'), NumberStyles.AllowThousands, AppDriver.Culture);
    }

    /// <summary>
    /// A card's level-up page counts its one-rep max up to the weight that the performance page gave for that level,
    /// to the hundredth of a pound, not cut to whole pounds.
    /// </summary>
    [Fact]
    public void ALevelUpPageCountsTheOneRepMaxToThePerformancePagesFigureForTheLevel() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Tap("Performance");
        app.RunUntil(() => ChestPress() is { } found && found.nextLevelORMLabel.PlainText.Contains(" lb One Rep Max", StringComparison.Ordinal),
            "the chest press section never filled");
        var weight = System.Text.RegularExpressions.Regex.Match(ChestPress()!.nextLevelORMLabel.PlainText, @"\(([\d.,]+) lb").Groups[1].Value;
        Assert.Contains('.', weight);
        app.Press("Escape");
        app.Tap("#HomeTab");
        app.Settle();

        app.Gym("workout", "ava", "--result", "loss", "--level-up", "DA01");
        app.Refocus();
        List<string> shown = [];
        app.TapThroughResults(page =>
        {
            if (page == "CardLevelUp" && Scenes.Find<PostBattleCardLevelupView>() is { _currentDdid: "DA01" } levelUp)
            {
                app.Run(6);
                shown.Add(levelUp.stats[3].value.PlainText);
            }
        });

        Assert.Equal([$"{weight} lbs."], shown);

        static StatsViewPerformanceExerciseSectionController? ChestPress() =>
            Scenes.FindAll<StatsViewPerformanceExerciseSectionController>().FirstOrDefault(section => section.directAttackId == "DA01");
    });

    [Fact]
    public void ResultsPlayedAgainAfterARestartCountTheSameTeamQuestPoints()
    {
        List<string> first = [];
        Journey.Play(
            app =>
            {
                app.LogIn("ava");
                app.Run(2);
                app.Gym("workout", "ava", "--result", "loss");
                app.Refocus();
                first = ContributionsOnTeamQuests(app);
                Assert.Contains(first, points => points != "+0");

                // The first showing of a month counts the whole month, and says so rather than that this workout added it.
                Assert.True(Sight.Shows(PostBattleTeamQuestProgressView.ThisMonthText), "the month's points read as this workout's");

                // Each bar counts to the quest's next milestone, and says which one, as the season page does.
                Assert.All(Scenes.FindAll<TeamQuestCell>(), cell =>
                {
                    var milestone = cell.textMileStone?.PlainText ?? "";
                    Assert.True(milestone.StartsWith("milestone ", StringComparison.Ordinal) || milestone == "Completed", $"{cell.title.PlainText}: \"{milestone}\"");
                    Assert.True(Sight.Shows(milestone), $"{cell.title.PlainText}: its milestone is not on screen");
                });

                // The app closes on the next page, before the survey.
                app.Tap("Next");
                app.RunUntil(() => ResultSteps.ShownPage is not (null or "TeamQuests"), "the team quests never moved on");
            },
            app =>
            {
                app.WaitForEntry();
                Assert.Equal(first, ContributionsOnTeamQuests(app));
                Assert.True(Sight.Shows(PostBattleTeamQuestProgressView.ThisMonthText));
            });
    }

    [Fact]
    public void ANewLeaguesPageThatTheAppClosedOnShowsAgainUntilItIsClosed() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Run(2);
            app.Gym("workout", "ava", "--result", "win");
            app.Refocus();
            app.WaitFor("PLATINUM LEAGUE!");
        },
        app =>
        {
            app.WaitForEntry();
            app.WaitFor("PLATINUM LEAGUE!");
            app.Tap("Continue");
            app.Run(3);
            if (Sight.Pressables().Any(pressable => pressable.Target.Name == "TapAnywhere"))
            {
                app.Tap("#TapAnywhere");
            }

            app.RunUntil(() => ResultSteps.Results.rollOutStarted, "the results never began after the league's page");
        },
        app =>
        {
            app.WaitForEntry();
            app.RunUntil(() => ResultSteps.Results.rollOutStarted, "the results never played again");
            Assert.False(Sight.Shows("PLATINUM LEAGUE!"), "the league's page showed again after it was closed");
        });

    /// <summary>Taps through the results up to the team quests, and reads what each row says the member added.</summary>
    private static List<string> ContributionsOnTeamQuests(AppDriver app)
    {
        app.RunUntil(() => ResultSteps.Results.rollOutStarted && ResultSteps.ShownPage is not null, "the results never began");
        while (ResultSteps.ShownPage != "TeamQuests")
        {
            var turn = (ResultSteps.Results.currentViewIndex, ResultSteps.Results.cardsToShow.Count);
            Assert.False(ResultSteps.SurveyIsOpen, "the team quests never showed");
            app.Run(0.5f);
            app.Tap("Next");
            app.RunUntil(() => ResultSteps.ShownPage is not null
                && (ResultSteps.Results.currentViewIndex, ResultSteps.Results.cardsToShow.Count) != turn, "the results never moved on");
        }

        app.Run(3);
        return [.. Scenes.FindAll<TeamQuestCell_UsersContributionText>().Select(text => text.textMyContribution.PlainText)];
    }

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
    public void ALevelUpShowsOnceThoughTheResultsAndHomeBothOfferItAndALinkOpensItToo() => Journey.Play(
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
            var shown = app.WalkThroughResults();

            // The results showed the level-up: home does not show it again, now or after a restart.
            Assert.Contains("CardLevelUp", shown);
            app.Run(5);
            Assert.False(LevelUp.uiView.IsShown, "the level-up that the results showed showed again on home");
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

    [Fact]
    public void ALevelUpPopUpLetsTheOverlayUnderItFinishClosing() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        PopupMenuViewController.Required.OnClickAcheivments();
        app.Run(2);
        var overlay = AchievementsMainListViewController.Required;
        overlay.UserPressedCloseButton();
        app.Step(2);
        Assert.True(Tween.IsAnimating(overlay.ourView));

        app.OpenLink("crvnapp://app?interstitialPopup{'interstitialCategory':0,'unitShortCode':'DA03','value':12}");
        app.WaitFor("FIRE BEAM ATTACK LEVELED UP!");
        app.Run(1);
        Assert.False(overlay.Object.IsActive);
        app.Tap("Continue");
        app.Run(2);
        Assert.True(HitTest.IsExposed(Scenes.Find<HomeScreenViewController>()!.Object));
    });

    [Fact]
    public void ARaidBattleFliesItsPointsOntoTheTeamsBarAndOpensTheFragmentsBox() => RaidWeek.Run(app =>
    {
        app.LogIn("ben");
        app.Run(2);
        app.Gym("workout", "ben", "--result", "win", "--raid");
        app.Refocus();

        var (teamPoints, raidLayout) = ("", false);
        var (seasonGap, cardFoot) = (float.NaN, float.NaN);
        (string, string) lifetime = default;
        var shown = app.TapThroughResults(page =>
        {
            if (page == "BattleLog")
            {
                // The raid's card has no decks to line up, so nothing stands empty above its season line or under its date.
                app.Run(1);
                var view = Scenes.Find<PostBattleBattleLogView>()!;
                var row = view.uiStatsBattleLog;
                seasonGap = UnitsBetween(row.trophyChangeLabel.Object, row.textArenaRaidInfo!.Object);
                cardFoot = UnitsBetween(row.sessionDateLabel.Object, view.screenShotTrans, toBottom: true);
            }

            if (page == "RaidPoints")
            {
                app.Run(3);
                Assert.True(Sight.Shows("Raid ends in"));
                teamPoints = Scenes.Find<PostBattleRaidPointView>()!.text_RaidPoint_TeamSeason.PlainText;
            }

            if (page == "Lifetime")
            {
                raidLayout = Scenes.Find<PostBattleLifeTimeView>()!.rectTransform_ArenaRaid.IsActive;
                app.Run(3);
                lifetime = Scenes.FindAll<RollupXpFigures>().Single(figures => figures.Object.IsActiveInHierarchy) is var shownFigures
                    ? (shownFigures.lifetime.PlainText, shownFigures.toGo.PlainText) : default;
            }
        });

        Assert.Equal(["BattleLog", "Coins"], shown.Take(2));
        Assert.Contains("RaidPoints", shown);
        Assert.Contains("Fragments", shown);
        Assert.DoesNotContain("TeamQuests", shown);
        Assert.True(raidLayout);
        Assert.InRange(seasonGap, 0, 30);
        Assert.InRange(cardFoot, -5, 20); // the date line may reach into the card's rounded foot
        var team = app.Stored("ben")["team"]!["seasonRaidPoints"]!.Value<int>();
        Assert.EndsWith(team.ToString("N0", AppDriver.Culture), teamPoints);
        // The raid's lifetime page gives the member's lifetime XP and what is left to the next reward, as the server has them.
        var xp = app.Stored("ben")["lifetimeXp"]!.Value<int>();
        var next = RewardTrackDataManager.Instance!.tracksDataModel!.lifetimeXPRewardTracks!.triggerValues!.First(trigger => trigger > xp);
        Assert.Equal((xp.ToString("N0", AppDriver.Culture), (next - xp).ToString("N0", AppDriver.Culture)), lifetime);
        app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");
    });

    /// <summary>
    /// The level-up page settles only once its figures have counted in and their increases have faded away: a page read as
    /// settled while the increases stood at 0, waiting to fade, looked as if they never would.
    /// </summary>
    [Fact]
    public void ALevelUpPageSettlesWithItsIncreasesFadedAway() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "win");
        app.Refocus();
        PassTheLeagueRise(app);
        List<string> left = [];
        var figures = new List<string>();
        app.TapThroughResults(page =>
        {
            if (page == "CardLevelUp")
            {
                app.Settle();
                var stats = Scenes.Find<PostBattleCardLevelupView>()!.stats;
                left.AddRange(stats.Where(stat => stat.add.Object.IsActiveInHierarchy && stat.add.Alpha > 0).Select(stat => stat.add.PlainText));
                figures.AddRange(stats.Select(stat => stat.value.PlainText));
            }
        });

        Assert.Empty(left);
        Assert.Equal(["84", "168", "336", "138.99 lbs."], figures);
    });

    /// <summary>
    /// A raid's results show the season page's raid rewards: each reward's name and kind read whole beside a claimed tier's
    /// mark, at both heights, and the tier the member has claimed says so.
    /// </summary>
    [Fact]
    public void ARaidsRewardTokensReadWholeBesideAClaimedTiersMark() => RaidMonthOne.Run(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--raid");
        app.Refocus();
        PassTheLeagueRise(app);
        List<string> faults = [];
        var (names, claimed) = (new List<string>(), new List<string>());
        app.TapThroughResults(page =>
        {
            if (page != "RaidPoints")
            {
                return;
            }

            app.Run(4);
            var view = Scenes.Find<PostBattleRaidPointView>()!;
            var tokens = view.tokenProgressBar.GetAllRewardsTrackItem().OfType<RewardTrackItem_RaidWeek>().ToList();
            names.AddRange(tokens.Select(token => token.textName!.PlainText));
            claimed.AddRange(tokens.Where(token => token.claimedText!.Object.IsActiveInHierarchy).Select(token => token.claimedText!.PlainText));
            foreach (var height in new[] { Screen.ShortestCanvas, Screen.TallestCanvas })
            {
                app.Resize(height);
                app.Settle();
                faults.AddRange(Audit.SplitWords().Concat(Audit.TextsOnTheirTilesEdge()).Select(fault => $"{height}: {fault}"));
                faults.AddRange(view.Object.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInHierarchy && label.IsCut)
                    .Select(label => $"{height}: \"{label.PlainText}\" is cut short"));
            }
        });

        Assert.Empty(faults);
        Assert.Equal(["25 Uncommon\nFRAGMENTS", "40 Common\nFRAGMENTS"], names.TakeLast(2));
        Assert.Equal(["CLAIMED"], claimed);
        Audit.Run(app);
    });

    [Fact]
    public void TheBackKeyDeclinesTheSurveyAndItsQuestionsStandWhole() => Journey.Play(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);

        // Every question title that shows stands whole inside the question view.
        var view = UICamera.ScreenRect(survey.moreQuestionsScrollView.Object);
        Assert.All(
            survey._subSectionQuestionTitles.Select(title => UICamera.ScreenRect(title.Object)).Where(title => !title.Intersect(view).IsEmpty),
            title => Assert.True(view.Contains(title.Min) && view.Contains(title.Max), $"{title} is cut by {view}"));

        // The quest notice over it takes the back key first; it goes by itself.
        app.RunUntil(() => !QuestProgressModalController.Required.IsVisible, "the quest notice never left");
        app.Press("Escape");
        app.Run(2);
        Assert.False(ResultSteps.SurveyIsOpen, "the back key never closed the survey");
        Assert.False(ResultSteps.Results.rollOutStarted, "the results never ended");
        Assert.Null((string?)app.Stored("ava")["workoutAwaitingSurvey"]);
    });

    /// <summary>
    /// Tab pressed while the closed survey fades moves into its note, and the note's lift used to stop the fade's end:
    /// the survey stayed in place, unseen, and took every tap meant for home.
    /// </summary>
    [Fact]
    public void ASurveyClosedAndTabbedIntoAsItFadesLeavesHomeToBePressed() => Journey.Play(app =>
    {
        OpenTheSurveyAfterALoss(app, questNoticeGone: true);
        app.Press("Escape");
        app.Press("Tab");
        app.Run(3);

        Assert.False(ResultSteps.SurveyIsOpen, "the faded survey stays in place over home");
        Assert.True(new WayHome(app).Find(), "nothing leads home");
        Assert.Contains(Sight.Pressables(), control => control.Target.Name == "StoreTab");
    });

    [Fact]
    public void EveryRaidFigureOfAWonAndALostBattleIsTheServers() => SeasonsThirdRaid.Run(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        foreach (var result in new[] { "win", "loss" })
        {
            app.Gym("workout", "ava", "--result", result, "--raid");
            app.Refocus();

            // A new league comes first, with a word from the coach.
            for (var step = 0; step < 20 && Scenes.Find<PostBattleInterstitialManager>(includeInactive: true)?.rollOutStarted != true; step++)
            {
                app.Run(1);
                if (Sight.Pressables().Select(control => control.Target.Name).FirstOrDefault(name => name is "Continue" or "TapAnywhere") is { } next)
                {
                    app.Tap("#" + next);
                }
            }

            var shown = new Dictionary<string, string>();
            app.TapThroughResults(page =>
            {
                if (page == "BattleLog")
                {
                    app.Run(1);
                    var row = Scenes.Find<PostBattleBattleLogView>()!.uiStatsBattleLog;
                    shown["card points"] = row.textArenaRaidPointsEarned!.PlainText;
                    shown["card challenger"] = row.textArenaChallengerReachedValue!.PlainText;
                }

                if (page == "RaidPoints")
                {
                    app.Run(3);
                    var view = Scenes.Find<PostBattleRaidPointView>()!;
                    shown["page battle"] = view.text_RaidPoint_Battle.PlainText;
                    shown["page month"] = view.text_RaidPoint_Month.PlainText;
                    shown["page season"] = view.text_RaidPoint_Season.PlainText;
                    shown["page team"] = view.text_RaidPoint_TeamSeason.PlainText;
                }
            });
            app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "", closeShare: false);
            app.Tap("Take a photo");
            app.RunUntil(() => Sight.Pressables().Any(control => control.Target.Name == "Shutter"), "the shutter never showed");
            var overlay = Scenes.Find<BattleLogCameraOverlay2>()!;
            shown["photo challenger"] = overlay.raidReachedText.PlainText;
            shown["photo points"] = overlay.raidDefeatedText.PlainText;

            var stored = app.Stored("ava");
            var (raid, team) = (stored["lastWorkout"]!["raid"]!, stored["team"]!);
            Assert.Equal(3, raid["month"]!.Value<int>());
            string Signed(string key) => (raid[key]!.Value<int>() is var points and > 0 ? "+" : "") + raid[key]!.Value<int>();
            string Member(string key) => (team[key]!.Value<int>() is > 0 ? "+" : "") + team[key]!.Value<int>();
            Assert.Equal(
                new Dictionary<string, string>
                {
                    ["card points"] = Signed("pointsDelta"),
                    ["card challenger"] = raid["points"]!.Value<int>().ToString(AppDriver.Culture),
                    ["page battle"] = Signed("pointsDelta"),
                    ["page month"] = Member("memberMonthRaidPoints"),
                    ["page season"] = Member("memberSeasonRaidPoints"),
                    ["page team"] = "Team's Raid Points Earned\nThis Season: " + team["seasonRaidPoints"]!.Value<int>().ToString("N0", AppDriver.Culture),
                    ["photo challenger"] = "ARENA RAID CHALLENGER REACHED   " + raid["points"]!.Value<int>().ToString(AppDriver.Culture),
                    ["photo points"] = raid["pointsDelta"]!.Value<int>().ToString(AppDriver.Culture) + " new challengers defeated",
                }.Select(pair => $"{pair.Key}: {pair.Value}").Order(),
                shown.Select(pair => $"{pair.Key}: {pair.Value}").Order());

            app.Tap("#Exit");
            app.RunUntil(() => !ResultSteps.SurveyIsOpen, "the camera's exit never closed the survey");
            app.Run(1);
        }
    });

    [Fact]
    public void ResultsThatMeetOnlyFailuresEndAtTheSurveyOrHomeAndTheNextPlayInFull() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss");
        app.Network.Faults.Rate = 1;
        app.Refocus();
        app.Run(20);
        app.RunUntil(() => ResultSteps.SurveyIsOpen || !ResultSteps.Results.rollOutStarted, "the results hung");

        app.Network.Faults.Rate = 0;
        if (ResultSteps.SurveyIsOpen)
        {
            app.AnswerSurvey(3, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");
        }

        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        var shown = app.WalkThroughResults();
        Assert.Equal(["BattleLog", "Coins", "BossChallenge"], shown.Take(3));
        Assert.Contains("Lifetime", shown);
    });

    [Fact]
    public void TheSurveysCameraSharesAPhotoForItsRewardOnceAndTheLeaguesShareOpensTheCard() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "win");
        app.Refocus();
        app.WaitFor("PLATINUM LEAGUE!");
        app.Tap("#Share");
        app.WaitFor("Share");
        Assert.True(Scenes.Find<InterstitalScreenShotController>()!.Object.IsActive);
        app.Tap("Done");
        app.Run(1);
        app.Tap("Continue");
        app.Run(3);
        if (Sight.Pressables().Any(pressable => pressable.Target.Name == "TapAnywhere"))
        {
            app.Tap("#TapAnywhere");
        }

        app.TapThroughResults();
        var care = app.Stored("ava")["balances"]!["carePoints"]!.Value<int>();
        var shownCare = CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care);
        RateAndSubmit(app);
        app.Tap("Take a photo");
        app.RunUntil(() => CameraIsOpen, "the camera never opened");

        // The shutter comes only once the member's name and figures stand on the picture.
        app.RunUntil(() => Sight.Pressables().Any(control => control.Target.Name == "Shutter"), "the shutter never showed");
        var overlay = Scenes.Find<BattleLogCameraOverlay2>()!;
        Assert.Equal((0f, overlay.lowerSectionYPos), (overlay.topSection.AnchoredPosition.Y, overlay.lowerSection.AnchoredPosition.Y));
        Assert.Equal("AVA", overlay.playerNameText.PlainText);
        for (var photo = 0; photo < 2; photo++)
        {
            app.Tap("#Shutter");
            app.Run(2);

            // The gold frame stands around the whole photo that is shared, as it shows shrunk behind the card.
            var (framed, shown) = (UICamera.ScreenRect(Scenes.Find<InterstitalScreenShotController>()!.borderHolderRectTransform),
                UICamera.ScreenRect(Scenes.Find<CameraARViewController>()!.parentView));
            Assert.True(Vector2.Distance(framed.Center, shown.Center) < 2 && Vector2.Distance(framed.Size, shown.Size) < 2,
                $"the frame {framed} stands apart from the photo {shown}");
            app.Tap("#ShareCardButton");
            app.Run(2);
            app.Tap("Done");
            app.Run(2);
        }

        Assert.Equal(care + 5000, app.Stored("ava")["balances"]!["carePoints"]!.Value<int>());
        Assert.Equal(shownCare + 5000, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
        app.Tap("#Exit");
        app.RunUntil(() => !ResultSteps.SurveyIsOpen && !CameraIsOpen, "the camera never closed");
    },
    app =>
    {
        // After a restart the balance is the server's, paid once.
        app.WaitForEntry();
        app.Run(3);
        Assert.Equal(app.Stored("ava")["balances"]!["carePoints"]!.Value<int>(), CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
    });

    /// <summary>
    /// The photo's share reward whose grant is lost on the way there, or after the server paid it: the card says
    /// "+5K", the phone keeps the reward until the server has it, and it is paid once, while the app runs or at the next
    /// start.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped, true)]
    [InlineData(Fault.ReplyDropped, true)]
    [InlineData(Fault.Dropped, false)]
    public void AShareRewardWhoseGrantIsLostIsKeptAndPaidOnce(Fault fault, bool soundAgainBeforeRestart)
    {
        var care = 0;
        int Stored(AppDriver app) => app.Stored("ava")["balances"]!["carePoints"]!.Value<int>();
        Journey.Play(
            app =>
            {
                OpenTheSurveyAfterALoss(app);
                care = Stored(app);
                RateAndSubmit(app);
                app.Tap("Take a photo");
                app.RunUntil(() => CameraIsOpen, "the camera never opened");
                app.RunUntil(() => Sight.Pressables().Any(control => control.Target.Name == "Shutter"), "the shutter never showed");
                app.Tap("#Shutter");
                app.Run(2);
                Assert.True(Sight.Shows("+5K"));
                (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "AddCustomCurrency");
                app.Tap("#ShareCardButton");
                app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "AddCustomCurrency"), "the reward was never sent");
                if (!soundAgainBeforeRestart)
                {
                    app.Run(5);
                    return;
                }

                // On a sound network it goes again, and is paid once however often it went.
                app.Network.Faults.Rate = 0;
                app.Run(40);
                Assert.Equal(care + 5000, Stored(app));
                Assert.Equal(care + 5000, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
                app.Tap("Done");
                app.Run(2);
                app.Tap("#Exit");
                app.RunUntil(() => !ResultSteps.SurveyIsOpen && !CameraIsOpen, "the camera never closed");
                new WayHome(app).Find();
                Audit.Run(app);
            },
            app =>
            {
                app.WaitForEntry();
                app.Run(5);
                Assert.Equal(care + 5000, Stored(app));
                Assert.Equal(care + 5000, CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));
                Audit.Run(app);
            });
    }

    [Fact]
    public void EachMemberOfOneDeviceSeesTheirOwnXpGain() => Journey.Play(app =>
    {
        foreach (var (turn, member) in new[] { "ben", "ava", "ben" }.Index())
        {
            app.LogIn(member);
            app.Run(2);
            app.CloseLevelUpPopUps();
            var before = app.Stored(member)["lifetimeXp"]!.Value<int>();
            app.Gym("workout", member, "--result", "loss");
            var gain = app.Stored(member)["lifetimeXp"]!.Value<int>() - before;
            app.Refocus();
            var shownGain = "";
            app.TapThroughResults(page =>
            {
                if (page == "Lifetime")
                {
                    app.Run(3);
                    shownGain = Scenes.FindAll<LifeTimeRollup_XPSide>().Single().textTickDeltaPoints.PlainText;
                }
            });
            app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");

            // A member's first results on the device have no earlier figure to count from; ben's second count from his own.
            if (turn == 2)
            {
                Assert.True(gain > 0);
                Assert.Equal("+" + gain.ToString("N0", CultureInfo.InvariantCulture), shownGain);
            }

            app.LogOut();
        }
    });

    internal static bool CameraIsOpen => Scenes.Find<CameraARViewController>(includeInactive: true)!.cameraRoot.IsActive;

    /// <summary>Canvas units from the bottom of the upper object to the top (or bottom) of the lower one.</summary>
    private static float UnitsBetween(SceneObject upper, SceneObject lower, bool toBottom = false)
    {
        var (above, below) = (UICamera.ScreenRect(upper), UICamera.ScreenRect(lower));
        var from = Sight.ToUnits(new Vector2(0, above.Bottom)).Y;
        return Sight.ToUnits(new Vector2(0, toBottom ? below.Bottom : below.Top)).Y - from;
    }

    /// <summary>The raid week of a season's first month, with a tier of the raid track already claimed.</summary>
    private static readonly Journey RaidMonthOne = new() { Now = new DateTimeOffset(2027, 1, 27, 18, 0, 0, TimeSpan.Zero) };

    private static readonly Journey RaidWeek = new() { Now = new DateTimeOffset(2026, 3, 27, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>The raid week of a season's third month.</summary>
    private static readonly Journey SeasonsThirdRaid = new() { Now = new DateTimeOffset(2026, 12, 29, 18, 0, 0, TimeSpan.Zero) };

    /// <summary>The last day of a raid week, when a battle raises ava's league.</summary>
    private static readonly Journey RaidWeeksLastDay = new() { Now = new DateTimeOffset(2027, 2, 1, 6, 40, 0, TimeSpan.Zero) };

    /// <summary>A new league comes before the results, with a word from the coach.</summary>
    private static void PassTheLeagueRise(AppDriver app)
    {
        for (var step = 0; step < 20 && !ResultSteps.Results.rollOutStarted; step++)
        {
            app.Run(1);
            if (Sight.Pressables().Select(control => control.Target.Name).FirstOrDefault(name => name is "Continue" or "TapAnywhere") is { } next)
            {
                app.Tap("#" + next);
            }
        }
    }

    /// <summary>
    /// A survey left up at a start shows over home before her team's record is read. Once it is sent, home shows through
    /// the share panel's scrim as it stands: the team block with its name, crest and season, and the tiles' buttons,
    /// where the page under the scrim kept them as they were while the survey hid them.
    /// </summary>
    [Fact]
    public void HomeShowsThroughTheSharePanelAsItStandsAfterASurveyLeftUpAtTheStart() => Journey.Play(
        app => OpenTheSurveyAfterALoss(app),
        app =>
        {
            app.WaitFor("Rate Your Workout");
            RateAndSubmit(app);
            app.Settle();
            var block = Scenes.Find<HomeScreenTitle_TeamSection>()!;
            Assert.Equal(TeamViewController.RemoveEmojis((string)app.Stored("ava")["team"]!["name"]!), block.teamNameText.PlainText);
            Assert.Empty(Audit.TeamBlockDrawnAsBefore(app));
            Audit.Run(app);
        });

    internal static void RateAndSubmit(AppDriver app)
    {
        app.RunUntil(() => ResultSteps.SurveyIsOpen, "the survey never opened");
        app.Run(1);
        var star = ResultSteps.Survey._mainStarRatingSection.Object.Children.Single(child => child.Name == "Star 4");
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(star).Center));
        app.Run(0.5f);
        app.Tap("Submit");
        app.WaitFor("Share Your Workout");
    }

    private static LevelUpPopupView LevelUp => Scenes.Find<LevelUpPopupView>(includeInactive: true)!;

    private static int LastBossWon(JObject stored) => stored["bossesBeaten"]!["arenas"]!.Max(arena => arena.Value<int>());

    /// <summary>The keys of the server's record of the pop-ups that the member has seen.</summary>
    private static List<string> RecordOf(AppDriver app) =>
    [
        .. (app.Stored("ava")["seenPopups"] as JArray ?? [])
            .Select(item => JObject.Parse((string?)item["tutorialNumber"] ?? "{}")["interstitialShortCode"]?.ToString() ?? ""),
    ];

    /// <summary>Whether a text is drawn at all: not faded out, and not wholly masked away.</summary>
    private static bool Seen(Label label) =>
        label.Alpha * DrawOrder.AlphaOf(label.Object) > 0.1f && DrawOrder.UnmaskedRect(label.Object, label.TextRect) is { Width: > 1, Height: > 1 };

    /// <summary>Whether a text is drawn whole, with none of it masked away.</summary>
    private static bool Whole(Label label)
    {
        var (shown, all) = (DrawOrder.UnmaskedRect(label.Object, label.TextRect), UICamera.ScreenRect(label.Object, label.TextRect));
        return Seen(label) && shown.Width >= all.Width - 1 && shown.Height >= all.Height - 1;
    }

    /// <summary>
    /// While the coins and a card's level-up count, frame by frame: a line of coins that shows fully shows its figure
    /// whole, the totals are never cut by their panel as they pulse, and a card's increase never lies over its figure.
    /// </summary>
    [Fact]
    public void TheCoinsAndALevelUpCountWithEveryFigureWholeAndApart() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss", "--level-up", "DA02");
        app.Refocus();
        List<string> faults = [];
        app.TapThroughResults(page =>
        {
            if (page == "Coins")
            {
                var coins = Scenes.Find<PostBattleCoinsView>()!;
                var lines = new[]
                {
                    (coins.energyLine, coins.energyEarnedText), (coins.pointsLine, coins.pointsBonusText),
                    (coins.achievementsLine, coins.achievementsText), (coins.winningLine, coins.winningBonusText),
                };
                for (var frame = 0; frame < 150; frame++)
                {
                    app.Step();
                    // A line fading in as it slides may pass under the panel's edge; one that shows fully never does.
                    faults.AddRange(lines.Where(line => Seen(line.Item1.GetInChildren<Label>()!) && DrawOrder.AlphaOf(line.Item1) > 0.99f && !Whole(line.Item2))
                        .Select(line => $"\"{line.Item1.GetInChildren<Label>()!.PlainText}\" without its whole figure"));
                    faults.AddRange(new[] { coins.totalText, coins.totalCoinsEarnedText }.Where(total => !Whole(total))
                        .Select(total => $"\"{total.PlainText}\" cut"));
                }
            }
            else if (page == "CardLevelUp")
            {
                var levelUp = Scenes.Find<PostBattleCardLevelupView>()!;
                for (var frame = 0; frame < 150; frame++)
                {
                    app.Step();
                    faults.AddRange(Overlapping(levelUp.Object));
                }
            }
        });
        Assert.Empty(faults.Distinct());
    });

    /// <summary>Each pair of drawn lines under the object whose texts, as their masks and fades leave them, cover one another.</summary>
    private static IEnumerable<string> Overlapping(SceneObject root)
    {
        var drawn = root.GetAllInChildren<Label>()
            .Where(label => label.Object.IsActiveInHierarchy && Seen(label) && label.PlainText.Trim().Length > 0)
            .Select(label => (Text: label.PlainText.Trim(), Rect: DrawOrder.UnmaskedRect(label.Object, label.TextRect)))
            .ToList();
        for (var first = 0; first < drawn.Count; first++)
        {
            for (var second = first + 1; second < drawn.Count; second++)
            {
                var common = drawn[first].Rect.Intersect(drawn[second].Rect);
                if (common is { Width: > 1, Height: > 1 })
                {
                    yield return $"\"{drawn[first].Text}\" over \"{drawn[second].Text}\"";
                }
            }
        }
    }

    /// <summary>
    /// The quest's card that the workout moved on waits while the survey is up, even where the survey's panel fills the
    /// short screen and leaves only a rim of its dim showing, and drops once the survey has been closed.
    /// </summary>
    [Fact]
    public void TheQuestCardCoversNothingOfTheSurveyAndDropsOnceItCloses() => new Journey { Height = Screen.ShortestCanvas }.Run(app =>
    {
        var survey = OpenTheSurveyAfterALoss(app);
        var card = QuestProgressModalController.Required;
        foreach (var height in new[] { Screen.ShortestCanvas, Screen.TallestCanvas, Screen.ShortestCanvas })
        {
            app.Resize(height);
            for (var look = 0; look < 8; look++)
            {
                app.Run(0.5f);
                var panel = UICamera.ScreenRect(survey.modalRectTransform);
                Assert.False(card.IsVisible && !UICamera.ScreenRect(card.questCellViewModal.Object).Intersect(panel).IsEmpty,
                    $"{height}: the quest's card lies over the survey");
            }
        }

        app.Tap("#Close");
        app.Run(1);
        Assert.False(ResultSteps.SurveyIsOpen);
        app.AwaitQuestCardClearOfControls();
    });

    /// <summary>
    /// ava loses a workout and taps through its results to the survey, which has had a second to settle; with
    /// <paramref name="questNoticeGone"/>, until the quest notice over it has gone by itself too, so that a press or a
    /// key reaches the survey.
    /// </summary>
    internal static RateYourWorkoutModalViewController OpenTheSurveyAfterALoss(AppDriver app, bool questNoticeGone = false)
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        app.TapThroughResults();
        app.RunUntil(() => ResultSteps.Survey.Object.IsActiveInHierarchy, "the survey never opened");
        app.Run(1);
        if (questNoticeGone)
        {
            app.RunUntil(() => !QuestProgressModalController.Required.IsVisible, "the quest notice never left");
        }

        return ResultSteps.Survey;
    }
}
