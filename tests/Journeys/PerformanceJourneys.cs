using System.Globalization;
using VerrickIntegration;

namespace Corvane.Journeys;

public sealed class PerformanceJourneys
{
    private static StatsPerformanceViewController Page => Scenes.Find<StatsPerformanceViewController>(includeInactive: true)!;

    [Fact]
    public void EachExerciseShowsTheServersHistoryOverTheRangeAndAWorkoutAddsToIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Tap("Performance");
        AwaitSections(app);
        Assert.Equal(((int)app.Stored("ava")["heroLevel"]!).ToString("D2", CultureInfo.InvariantCulture), Page.heroLevelItem.valueText.Text);
        Assert.Equal(["FIRE LEVEL", "WATER LEVEL", "AIR LEVEL"], new[] { "FIRE", "WATER", "AIR" }.Select(element =>
            Sight.Texts().First(text => text == element + " LEVEL")));

        // Every section's tile, the towers' too, stands at the server's level of its exercise.
        var levels = app.Stored("ava")["exerciseLevels"]!.ToObject<Dictionary<string, double>>()!;
        var level = new Dictionary<string, double>(levels, StringComparer.OrdinalIgnoreCase);
        foreach (var section in Page.Sections)
        {
            var expected = (int)level[CardData.GetDirectAttackString(section.directAttackId)];
            Assert.Equal($"LEVEL {expected}", section.cardLevelCaption!.Text);
            Assert.StartsWith($"Next Level: {expected + 1} (", section.nextLevelORMLabel.Text);

            // Every title, the towers' too, names the exercise first and its card in brackets.
            var id = section.directAttackId!;
            Assert.Equal(
                $"{CardData.GetExerciseNameByShortCode(id)} ({CardViewDataManager.Required.NameForUnitId(id)}) One Rep Max Progress Over Time",
                section.mainTitleLabel.PlainText);
        }

        var history = History(app);
        foreach (var section in Page.Sections)
        {
            Assert.StartsWith("Current One Rep Max: ", section.currentOneRepMaxLabel.Text);
            Assert.StartsWith("Best One Rep Max: ", section.bestOneRepMaxLabel.Text);
            Assert.NotEmpty(section.nextLevelORMLabel.Text);
            Assert.NotNull(section.cardViewItemHolder.GetInChildren<CardsViewUnitItemController>());
            Assert.Equal(TimeSpanType.All, section.graphController.currentTimeSpanType);
            AssertFigures(section, history);
        }

        // A month of chest press, then the month before it.
        var chest = Page.Sections[0];
        var graph = chest.graphController;
        Tap(app, graph.timeSpanBarButtons[(int)TimeSpanType.OneMonth].Object);
        app.Run(1);
        var month = graph.VisibleDayRange;
        Assert.Equal(32, month.Y - month.X, 2);
        Tap(app, graph.timeRangeLeftArrowButton.Object);
        app.Run(1);
        Assert.Equal(month.X - 32, graph.VisibleDayRange.X, 2);
        AssertFigures(chest, history);

        // A tap on the plot shows the nearest point's value.
        Tap(app, graph.pointGraphController.graphWindow);
        app.Run(0.5f);
        Assert.Matches(@"^[\d,.]+ lbs\nORM\n", graph.ShownToolTip?.textLabel.Text ?? "");

        // A workout since: every graph has one more point, and its totals have risen.
        var points = Page.Sections.Select(section => section.graphController.currentGraphDataPoints.Count).ToList();
        var reps = Page.Sections.Select(section => Figure(section, 2)).ToList();
        app.Tap("#HomeTab");
        app.Gym("workout", "ava");
        app.Refocus();
        PassResults(app);
        app.Tap("#StatsTab");
        app.RunUntil(() => Page.Sections.Count == 8 && Page.Sections[0].graphController.currentGraphDataPoints.Count == points[0] + 1, "no new point");
        AwaitSections(app);
        Assert.Equal(points.Select(count => count + 1), Page.Sections.Select(section => section.graphController.currentGraphDataPoints.Count));
        Assert.All(Page.Sections.Zip(reps), pair => Assert.True(Figure(pair.First, 2) > pair.Second));
        var since = History(app);
        var achievements = app.Stored("ava")["achievements"]!;
        foreach (var section in Page.Sections)
        {
            AssertFigures(section, since);

            // All of an exercise's reps are the count its reps achievement has reached on the server.
            var name = CardData.GetDirectAttackString(section.directAttackId);
            if (achievements[name + "TotalReps"]?["value"] is { } total)
            {
                Assert.Equal((float)total, Figure(section, 2));
            }
        }
    });

    /// <summary>Each exercise's achievements stand two to a row in its panel, each with its words and a bar of its progress.</summary>
    [Fact]
    public void EachExercisesAchievementsShowTheirWordsAndProgressInTheirPanel() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.Run(2);
        app.Tap("#Performance");
        AwaitSections(app);
        foreach (var section in Page.Sections.Take(6))
        {
            var panel = section.achievementsPanelController;
            Assert.NotEmpty(panel._achievementForSection);
            var holder = UICamera.ScreenRect(panel._achievementsHolderRect);
            var entries = panel.Object.GetAllInChildren<StatsAchievementsPanelSectionItemController>().Where(entry => entry.Object.IsActiveInHierarchy).ToList();
            Assert.Equal(panel._achievementForSection.Count, entries.Count);
            foreach (var (entry, info) in entries.Zip(panel._achievementForSection))
            {
                var cell = UICamera.ScreenRect(entry.Object);
                Assert.True(cell.Width > holder.Width / 3 && cell.Width <= holder.Width / 2, $"{info.shortCode} is {cell.Width} wide in {holder.Width}");
                Assert.Equal(cell, cell.Intersect(holder));
                var text = UICamera.ScreenRect(entry.textLabel.Object);
                Assert.Equal(text, text.Intersect(cell));
                Assert.Equal(info.description, entry.textLabel.Text);
                Assert.True(UICamera.ScreenRect(entry.progressBar.Object).Width > 0, $"{info.shortCode} has no bar");
                Assert.Equal(info.progressPercentage, entry.progressBar.lastSetPercentage, 3);
            }
        }
    });

    /// <summary>
    /// All runs from the member's first session of each exercise to her newest: a year of ava's, and the ten weeks since
    /// cleo joined.
    /// </summary>
    [Theory]
    [InlineData("ava")]
    [InlineData("cleo")]
    public void AllShowsEveryWorkoutAndNoRangeRunsPastToday(string member) => new Journey { Now = new DateTimeOffset(2026, 12, 30, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        app.LogIn(member);
        app.Tap("#MoreTab");
        app.Tap("Performance");
        AwaitSections(app);
        var history = History(app);
        var today = Time.LocalNow;
        foreach (var section in Page.Sections)
        {
            var graph = section.graphController;
            var name = CardData.GetDirectAttackString(section.directAttackId!).ToLowerInvariant();
            var reps = history.SelectMany(session => session.exercises ?? []).Where(exercise => exercise.exerciseName?.ToLowerInvariant() == name)
                .Sum(exercise => exercise.repCount);
            Assert.Equal(TimeSpanType.All, graph.currentTimeSpanType);
            Assert.Equal(reps, Figure(section, 2));
            Assert.True(graph.VisibleDayRange.X <= 0, $"{name}: All starts on day {graph.VisibleDayRange.X}");
            Assert.Equal(graph.dateTimeORMValuesForGraph![0].dateTime.Date, graph.timeRangeStart.Date);
            Assert.True(graph.VisibleDayRange.Y >= graph.currentGraphDataPoints[^1].X, $"{name}: All ends before the newest workout");
            Assert.True(graph.timeRangeEnd.Date <= today.Date, $"{name}: All runs to {graph.timeRangeEnd:d}");
            Assert.False(graph.timeRangeLeftArrowButton.Interactable, $"{name}: All can step back");
        }

        // Each span starts on its newest range, which ends with the newest workout and not after today.
        var chest = Page.Sections[0];
        foreach (var span in new[] { TimeSpanType.OneWeek, TimeSpanType.OneMonth, TimeSpanType.OneYear })
        {
            Tap(app, chest.graphController.timeSpanBarButtons[(int)span].Object);
            app.Run(1);
            Assert.True(chest.graphController.timeRangeEnd.Date <= today.Date, $"{span} runs to {chest.graphController.timeRangeEnd:d}");
            Assert.True(chest.graphController.VisibleDayRange.Y >= chest.graphController.currentGraphDataPoints[^1].X);
            AssertFigures(chest, history);

            // Its label names the first and the last day it counts, one span of days.
            var (start, end) = (chest.graphController.timeRangeStart.Date, chest.graphController.timeRangeEnd.Date);
            Assert.Equal(start.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture) + " - " + end.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture),
                chest.graphController.timeRangeMainLabel.PlainText);
            Assert.InRange((end - start).TotalDays + 1, span == TimeSpanType.OneWeek ? 8 : 1, span == TimeSpanType.OneWeek ? 9 : 366);
        }
    });

    /// <summary>
    /// A new member's first workout gives each graph its one point on readable axes; her questionnaire weight is her one
    /// measurement, also after a restart.
    /// </summary>
    [Fact]
    public void ANewMembersFirstWorkoutIsOnePointInEachGraphAndHerQuestionnaireWeightHerOneMeasurement() => Journey.Play(
        app =>
        {
            TutorialJourneys.AnswerQuestionnaire(app);
            TutorialJourneys.Listen(app, "Welcome to Corvane", "every rep is an attack");
            TutorialJourneys.PutOffBooking(app, "Your story starts", phase: 20);
            app.Gym("workout", "noor");
        },
        app =>
        {
            TutorialJourneys.Listen(app, "What a first battle, noor!", "locked me in this cage", "stronger than you know");
            TutorialJourneys.AwaitPointingAt(app, "See for yourself", "StatsTab");
            var logged = app.Logged.Count;
            app.Tap("#StatsTab");
            TutorialJourneys.Await(app, "follows your strength in every exercise");
            app.Tap(Sight.ToUnits(UICamera.ScreenRect(TutorialOnboardingManager.Required.focusEffectTemplate.Object).Center));
            TutorialJourneys.Await(app, "the most you can lift");
            app.RunUntil(() => Page.Sections.Count == 8 && Page.Sections.All(section => section.graphController.currentGraphDataPoints.Count == 1),
                "the graphs never had their one point");
            app.Run(1);
            foreach (var section in Page.Sections)
            {
                var graph = section.graphController.pointGraphController;
                AssertReadable(graph.xAxisController);
                AssertReadable(graph.yAxisController);

                // Her one point ends the range, which runs no further than today and has nothing later to step to.
                var range = section.graphController;
                Assert.True(range.timeRangeEnd.Date <= Time.LocalNow.Date, $"All runs to {range.timeRangeEnd:d}");
                Assert.True(range.VisibleDayRange.Y >= range.currentGraphDataPoints[^1].X);
                Assert.False(range.timeRangeRightArrowButton.Interactable);
                Assert.False(range.timeRangeLeftArrowButton.Interactable);

                // One workout is no gain on the week before it, when there was none.
                Assert.All(section.StatItems, item => Assert.Equal(StatsViewPerformanceExerciseGraphStatItem.NoChangeText, item.differenceLabel.PlainText));
            }

            // The guide's queue logs the names of the lessons it presents as errors; nothing else may be one.
            var lessons = Enum.GetNames<OnboardingTutorialItemType>().Concat(Enum.GetNames<UserOnboardingPhaseType>()).ToHashSet();
            Assert.DoesNotContain(app.Logged.Skip(logged), entry => entry.Level == LogLevel.Error && !lessons.Contains(entry.Message));
            Assert.DoesNotContain(Sight.Texts(), text => text.Contains("error", StringComparison.OrdinalIgnoreCase));

            TutorialJourneys.Listen(app, "the most you can lift");
            TutorialJourneys.ReturnHome(app);
            TutorialJourneys.PutOffBooking(app, "One more battle", phase: 21);
            AssertOneWeight(app, logIn: false);
        },
        app => AssertOneWeight(app, logIn: true));

    /// <summary>
    /// A quest's card that drops while Performance is open stays ten seconds: it drops beside the levels, not over them.
    /// </summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void TheQuestCardThatOpeningItBringsLeavesTheLevelsInSight(float height) => Journey.Play(app =>
    {
        app.Resize(height);
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.Tap("Performance");
        var quests = QuestProgressModalController.Instance!;
        app.DropAQuestCard();
        app.RunUntil(() => quests.IsVisible, "no quest card came");
        app.Run(1);
        var card = UICamera.ScreenRect(quests.questCellViewModal.Object);
        var levels = Page.levelsArea.GetAllInChildren<IconTextItemUIController>().Where(item => item.Object.IsActiveInHierarchy).ToList();
        Assert.Equal(4, levels.Count);
        Assert.All(levels, level => Assert.True(card.Intersect(UICamera.ScreenRect(level.Object)).IsEmpty, $"the quest card covers the level item at {UICamera.ScreenRect(level.Object).Center}"));
        Assert.True(Sight.Shows("HERO LEVEL") && Sight.Shows("WATER LEVEL"));
    });

    /// <summary>
    /// The page built while the catalogue holds no tower cards shows the towers' levels once it does. Its card loads came
    /// late at the start; or its gear did, and the stats' own read, late too, was read again by itself, which built the
    /// catalogue afresh just as the sessions came. Either way the towers stood at "LEVEL 1" and "Next Level: 2".
    /// </summary>
    [Theory]
    [InlineData("GetAllUnitCardAndLevelProgress", null)]
    [InlineData("GearCalls", "getLastSessionsByUser")]
    public void TheTowersLevelsFollowTheCardsBuiltAfterTheirLoadsCameLate(string lateAtStart, string? lateOnOpening) => Journey.Play(app =>
    {
        var faults = app.Network.Faults;
        (faults.Rate, faults.Only, faults.Aim) = (1, Fault.Late, lateAtStart);
        app.LogIn("ben");
        app.RunUntil(() => !faults.Spoiled.IsEmpty, $"{lateAtStart} was never asked for");
        if (lateOnOpening is not null)
        {
            app.Run(40);
            faults.Spoiled.Clear();
            faults.Aim = lateOnOpening;
        }
        else
        {
            (faults.Rate, faults.Aim) = (0, null);
        }

        app.Tap("#StatsTab");
        app.Tap("Performance");
        if (lateOnOpening is not null)
        {
            app.RunUntil(() => !faults.Spoiled.IsEmpty, $"{lateOnOpening} was never asked for");
            (faults.Rate, faults.Aim) = (0, null);
            app.RunUntil(() => Page.failedState.IsActiveInHierarchy, "the late load never gave up");
        }

        AwaitSections(app);
        app.RunUntil(() => CardData.Required.GetCardDataTower(CardData.FlameTowerShortCode) is not null, "the towers' cards were never built");
        app.Run(1);
        Audit.Run(app);
        var levels = new Dictionary<string, double>(app.Stored("ben")["exerciseLevels"]!.ToObject<Dictionary<string, double>>()!, StringComparer.OrdinalIgnoreCase);
        Assert.All(Page.Sections, section =>
        {
            var level = (int)levels[CardData.GetDirectAttackString(section.directAttackId)];
            Assert.Equal((section.directAttackId, $"LEVEL {level}"), (section.directAttackId, section.cardLevelCaption!.Text));
        });
    });

    /// <summary>
    /// A workout since, whose load fails as the member comes back to the open page: the failed state stands alone, with
    /// none of the sections of the load before it (their graphs without the workout), and the page loads again by itself
    /// once the network is back.
    /// </summary>
    [Fact]
    public void ALoadThatFailsLeavesNoSectionsOfTheLoadBeforeItAndReadsAgainByItself() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.Tap("Performance");
        AwaitSections(app);
        var points = Page.Sections[0].graphController.currentGraphDataPoints.Count;

        var faults = app.Network.Faults;
        (faults.Rate, faults.Only, faults.Aim) = (1, Fault.Dropped, "getLastSessionsByUser");
        app.Gym("workout", "ava");
        app.Refocus();
        app.RunUntil(() => Page.failedState.IsActiveInHierarchy, "the load never failed");
        app.Run(1);
        Assert.DoesNotContain(Page.Sections, section => !section.IsDestroyed && section.Object.IsActiveInHierarchy);
        Assert.False(Sight.Shows("Current One Rep Max"), "a section of the load before the failure still shows");

        (faults.Rate, faults.Aim) = (0, null);
        app.Run(ReadAgainWhileShown.Seconds + 1);
        AwaitSections(app);
        Assert.Equal(points + 1, Page.Sections[0].graphController.currentGraphDataPoints.Count);
        Audit.Run(app);
    });

    /// <summary>The questionnaire's 150 lbs shows once, in the item, the graph and the list, and the server has it once.</summary>
    private static void AssertOneWeight(AppDriver app, bool logIn)
    {
        if (logIn)
        {
            app.WaitForEntry();
        }

        app.Tap("#StatsTab");
        app.Run(1);

        // The guide's last lesson in Stats opens her first session's detail, which Stats keeps on its stack.
        if (Sight.Pressables().Any(control => control.Target.Name == "Back"))
        {
            app.Tap("#Back");
            app.Run(1);
        }

        app.Tap("Measurements");
        var page = Scenes.Find<StatsMeasurementsViewController>(includeInactive: true)!;
        app.RunUntil(() => page.statsViewMeasurementsGraphControllers.Count == 8, "the graphs never came");
        app.Run(2);
        var weights = page.statsViewMeasurementsGraphControllers.First(graph => graph.measurementType == StatsMeasurementsItem.MeasurementType.BodyWeight);
        Assert.Equal([150f], weights.currentGraphDataPoints.Select(point => point.Y));
        Assert.Contains("150", page.statsMeasurementsItems.First(item => item.Object.Name == "BodyWeight").valueTextBox.Text);

        // The kinds she never measured say so, with no figure, rather than read 0 on today's date.
        Assert.All(page.statsMeasurementsItems.Where(item => item.Object.Name != "BodyWeight"), item =>
        {
            Assert.Equal(StatsMeasurementEditItem.NotRecordedText, item.dateTextBox.PlainText);
            Assert.DoesNotContain("0", item.valueTextBox.PlainText, StringComparison.Ordinal);
        });
        var stored = app.Stored("noor")["measurements"]!.ToList();
        Assert.Equal("150", (string?)Assert.Single(stored)["value"]);
        Assert.Equal("Body Weight", (string?)stored[0]["type"]);
    }

    /// <summary>At least two labels, none empty, none the same, none over another.</summary>
    private static void AssertReadable(ScalablePointGraphAxisLabelsController axis)
    {
        var labels = axis.Object.GetAllInChildren<Label>().Where(label => label.Object.IsActiveInHierarchy).ToList();
        Assert.True(labels.Count >= 2, $"{labels.Count} labels on an axis");
        Assert.All(labels, label => Assert.False(string.IsNullOrWhiteSpace(label.PlainText)));
        Assert.Equal(labels.Count, labels.Select(label => label.PlainText).Distinct().Count());
        var boxes = labels.Select(label => UICamera.ScreenRect(label.Object)).ToList();
        for (var first = 0; first < boxes.Count; first++)
        {
            for (var second = first + 1; second < boxes.Count; second++)
            {
                Assert.True(boxes[first].Intersect(boxes[second]).IsEmpty, $"\"{labels[first].PlainText}\" covers \"{labels[second].PlainText}\"");
            }
        }
    }

    /// <summary>Steps through the workout's results, back to the tabs.</summary>
    private static void PassResults(AppDriver app) => app.RunUntil(() =>
    {
        app.Run(1);
        if (Sight.Pressables().Any(pressable => pressable.Target.Name == "StatsTab"))
        {
            return true;
        }

        if (Sight.Shows("Rate Your Workout"))
        {
            foreach (var (_, pixel) in Sight.Pressables().Where(pressable => pressable.Target.Parent?.Get<StarRatingSectionController>() is not null).ToList())
            {
                app.Tap(Sight.ToUnits(pixel));
            }

            app.Tap("Submit");
        }
        else
        {
            app.Press("Escape");
        }

        return false;
    }, "the results never let go");

    private static void AwaitSections(AppDriver app)
    {
        app.RunUntil(() => Page.Sections.Count == 8 && Page.Sections.All(section => section.StatItems.Count == 4
            && section.StatItems[1].valueLabel.Text != "---"), "the sections never filled");
        app.Run(1);
    }

    /// <summary>Best one-rep max, sets, reps and volume of the range shown, each with its change, as the server's history has them.</summary>
    private static void AssertFigures(StatsViewPerformanceExerciseSectionController section, List<Verrick.UserSessionExercisePerformance> history)
    {
        var range = section.graphController.VisibleDayRange;
        var before = new Vector2((2 * range.X) - range.Y, range.X);
        var (now, then) = (Totals(history, section.directAttackId!, range), Totals(history, section.directAttackId!, before));
        string Number(float value) => value.ToString("N0", CultureInfo.CurrentCulture);
        string Change(float value) => (value >= 0 ? "+" : "") + Number(value);
        Assert.Equal(
            [Number(now.Best), Number(now.Sets), Number(now.Reps), Number(now.Volume)],
            section.StatItems.Select(item => item.valueLabel.PlainText.Replace("LBS", "", StringComparison.Ordinal)));

        // A range that begins with the exercise's first workout (day 0) has nothing before it to gain on.
        var noEarlier = StatsViewPerformanceExerciseGraphStatItem.NoChangeText;
        Assert.Equal(
            range.X <= 0
                ? [noEarlier, noEarlier, noEarlier, noEarlier]
                : [Change(now.Best - then.Best), Change(now.Sets - then.Sets), Change(now.Reps - then.Reps), Change(now.Volume - then.Volume)],
            section.StatItems.Select(item => item.differenceLabel.PlainText));
    }


    private static (float Best, float Sets, float Reps, float Volume) Totals(
        List<Verrick.UserSessionExercisePerformance> history, string id, Vector2 range)
    {
        var name = CardData.GetDirectAttackString(id).ToLowerInvariant();
        var entries = history.SelectMany(session => (session.exercises ?? [])
                .Where(exercise => exercise.exerciseName?.ToLowerInvariant() == name)
                .Select(exercise => (At: DateTime.UnixEpoch.AddMilliseconds(session.startTimestamp), exercise)))
            .OrderBy(entry => entry.At).ToList();
        // A workout counts on the whole day its point stands on, and the range counts the whole days its label names.
        var (first, last) = (Math.Ceiling(range.X - 1e-3), Math.Floor(range.Y + 1e-3));
        var inRange = entries.Where(entry => Math.Round((entry.At - entries[0].At).TotalDays, MidpointRounding.ToEven) is var day
            && day >= first && day <= last).ToList();
        return inRange.Count == 0 ? default : (
            inRange.Max(entry => entry.exercise.finalOrm), inRange.Sum(entry => entry.exercise.setCount),
            inRange.Sum(entry => entry.exercise.repCount), inRange.Sum(entry => entry.exercise.volume));
    }

    private static float Figure(StatsViewPerformanceExerciseSectionController section, int index) =>
        float.Parse(section.StatItems[index].valueLabel.PlainText, NumberStyles.Number, CultureInfo.CurrentCulture);

    private static List<Verrick.UserSessionExercisePerformance> History(AppDriver app)
    {
        List<Verrick.UserSessionExercisePerformance>? history = null;
        Verrick.GetUserSessionExercisePerformanceData(ServerDataManager.Required.LoggedInUserId, reply => history = reply ?? [], Assert.Fail);
        app.RunUntil(() => history is not null, "no history");
        return history!;
    }

    /// <summary>Scrolls the page until the object is in sight, then taps its middle.</summary>
    private static void Tap(AppDriver app, SceneObject target)
    {
        for (var turn = 0; turn < 40 && !InSight(target); turn++)
        {
            app.Wheel(new Vector2(187, 500), UICamera.ScreenRect(target).Center.Y < Screen.Height / 2 ? 2 : -2);
            app.Run(0.3f);
        }

        app.Tap(Sight.ToUnits(UICamera.ScreenRect(target).Center));
    }

    private static bool InSight(SceneObject target)
    {
        var centre = Sight.ToUnits(UICamera.ScreenRect(target).Center);
        return centre.Y is > 200 and < 700;
    }
}
