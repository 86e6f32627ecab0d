using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class MeasurementJourneys
{
    private static StatsMeasurementsViewController Page => Scenes.Find<StatsMeasurementsViewController>(includeInactive: true)!;

    private static StatsMeasurmentEditView Editor => StatsMeasurmentEditView.StatsMeasurmentEditViewInstance!;

    private static DateTime Today => Time.LocalNow.Date;

    [Fact]
    public void ANewWeightAndBodyFatShowEverywhereAndReachTheServer() => Journey.Play(app =>
    {
        Open(app, "ava");
        Add(app, "#BodyWeight", "143.5");
        Add(app, "#BodyFat", "20");

        app.WaitFor("Calculated Total Lean Mass: 114.8 Lbs.");
        Assert.Contains("143.5", Item("BodyWeight").valueTextBox.Text);
        var weights = Graph(StatsMeasurementsItem.MeasurementType.BodyWeight);
        Assert.Equal(143.5f, weights.currentGraphDataPoints[^1].Y);
        app.Tap("View All Entires");
        app.Run(0.5f);
        Assert.Equal("143.5 lbs.", weights.statsMeasurementEditTemplate.SpawnedItems[0].valueTextBox.Text);

        var stored = Stored(app, "ava");
        Assert.Contains(stored, record => record["type"]?.ToString() == "Body Weight" && record["value"]?.ToString() == "143.5" && Day(record) == Today);
        Assert.Contains(stored, record => record["type"]?.ToString() == "Body Fat" && record["value"]?.ToString() == "20" && Day(record) == Today);
        Assert.Equal(143.5f, app.Stored("ava")["weightPounds"]?.Value<float>());

        // A whole number reads "38 in" on its tile and "38.0 IN" under its graph, as each is written: one figure.
        Add(app, "#Hip", "38");
        app.RunUntil(() => Graph(StatsMeasurementsItem.MeasurementType.Hip).GraphStatItemForIndex(1).lastSetMainValue == 38, "the hip graph never ended on 38");
        Assert.Equal(("38 in", "38.0 IN"), (Item("Hip").valueTextBox.PlainText.Trim(), Graph(StatsMeasurementsItem.MeasurementType.Hip).GraphStatItemForIndex(1).valueLabel.PlainText.Trim()));
        Audit.Run(app);

        // The calendar marks the day, lets no later day be picked, and goes no further than this month.
        app.Tap("#BodyWeight");
        app.Tap("#Date");
        app.Run(1);
        var calendar = Editor.calendarManager;
        var (today, _) = calendar.DayOfMonthButtonAndLabelForDate(Today)!.Value;
        Assert.Equal(1, today.Object.GetInChildren<StatsMeasurementCalendarPointsHolder>()!.points.Count(dot => dot.IsActive));
        Assert.False(calendar.DayOfMonthButtonAndLabelForDate(Today.AddDays(1))!.Value.Button.Interactable);
        Assert.False(calendar.nextMonthButton.Interactable);
        calendar.UserPressedNextMonthButton(calendar.nextMonthButton);
        Assert.Equal(Today, calendar.currentSelectedDay.Date);
    });

    /// <summary>Only a measurement that the server stored counts toward the month's "Weigh In" quest.</summary>
    /// <summary>
    /// Long after the newest entry, each graph's month ends on its newest entry, its label names the days that it counts,
    /// and its Start and End are points that it draws.
    /// </summary>
    [Fact]
    public void EachMonthEndsOnTheNewestEntryAndItsStartIsAPointInIt() => new Journey { Now = new DateTimeOffset(2027, 1, 20, 18, 0, 0, TimeSpan.Zero) }.Run(
    app =>
    {
        // She comes back two months on, with nothing measured since.
        app.LogIn("ava");
        app.Clock.Advance(TimeSpan.FromDays(59));
    },
    app =>
    {
        Open(app, "ava", logIn: false);
        foreach (var graph in Page.statsViewMeasurementsGraphControllers)
        {
            var records = graph.dateTimeORMValuesForGraph!;
            var newest = records[^1].dateTime.Date;
            var (from, to) = (graph.timeRangeStart.Date, graph.timeRangeEnd.Date);
            Assert.Equal(newest, to);
            Assert.InRange((to - from).TotalDays, 29, 30);
            Assert.Equal(from.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture) + " - " + to.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture),
                graph.timeRangeMainLabel.PlainText);
            var drawn = records.Where(record => record.dateTime.Date >= from && record.dateTime.Date <= to).ToList();
            Assert.Equal(drawn[0].ormValue, graph.GraphStatItemForIndex(0).lastSetMainValue);
            Assert.Equal(drawn[^1].ormValue, graph.GraphStatItemForIndex(1).lastSetMainValue);
        }
    });

    /// <summary>The week and All end on the newest entry's day, in their label and on their axis alike, as the audit holds them.</summary>
    [Fact]
    public void TheWeekAndAllEndOnTheNewestEntryOnTheirAxesToo() => Journey.Play(app =>
    {
        Open(app, "ava");
        var weights = Graph(StatsMeasurementsItem.MeasurementType.BodyWeight);
        var newest = weights.dateTimeORMValuesForGraph![^1].dateTime.Date;
        foreach (var span in new[] { "#Span 1W", "#Span All" })
        {
            app.Tap(span);
            app.Settle();
            Assert.Equal(newest, weights.timeRangeEnd.Date);
            Audit.Run(app);
        }
    });

    [Fact]
    public void ARefusedWeightLeavesWeighInWhereItWasAndAStoredOneReachesIt() => Journey.Play(app =>
    {
        int WeighIn() => (int?)app.Stored("ava")["quests"]!["UpdateBodyWeightMeasurementMontly"]?["current"]?["value"] ?? 0;
        Open(app, "ava");
        var before = WeighIn();
        Assert.Equal(0, before);
        (app.Network.Faults.Only, app.Network.Faults.Aim, app.Network.Faults.Rate) = (Fault.ErrorMember, "PostMeasurementsRecord", 1);
        Add(app, "#BodyWeight", "143");
        app.WaitFor("Your measurement could not be saved.");
        app.Run(3);
        Assert.Equal(before, WeighIn());

        // The sheet opens again with the weight as typed, to be saved again.
        app.Network.Faults.Rate = 0;
        Assert.Equal("143", Editor.editInputField.inputField.Text);
        app.Tap("Save Entry");
        app.RunUntil(() => WeighIn() == before + 1, "a stored weight never counted");
    });

    /// <summary>A value that is not a number above 0 is refused on the form, in words, before any question or request.</summary>
    [Fact]
    public void AMistypedValueIsRefusedOnTheFormAndKeptForMending() => Journey.Play(app =>
    {
        Open(app, "ava");
        var before = Stored(app, "ava").Count;
        var weight = app.Stored("ava")["weightPounds"]?.Value<float>();
        const StatsMeasurementsItem.MeasurementType Weight = StatsMeasurementsItem.MeasurementType.BodyWeight;
        foreach (var (item, typed, problem) in new[]
                 {
                     ("#BodyWeight", "150.5.5", StatsMeasurementInputField.NotANumber),
                     ("#BodyWeight", "abc", StatsMeasurementInputField.NotANumber),
                     ("#BodyWeight", "1e2", StatsMeasurementInputField.NotANumber),
                     ("#BodyWeight", "-5", StatsMeasurementInputField.NotAboveZero),
                     ("#BodyWeight", "0", StatsMeasurementInputField.NotAboveZero),

                     // No body weighs, or measures, this much: a slip of the keys, not a weight to ask about.
                     ("#BodyWeight", "9999999", StatsMeasurementInputField.AboveCeiling(Weight)),
                     ("#BodyWeight", "1500.5", StatsMeasurementInputField.AboveCeiling(Weight)),
                     ("#BodyFat", "101", StatsMeasurementInputField.AboveCeiling(StatsMeasurementsItem.MeasurementType.BodyFat)),
                     ("#Waist", "999", StatsMeasurementInputField.AboveCeiling(StatsMeasurementsItem.MeasurementType.Waist)),
                 })
        {
            Add(app, item, typed);
            app.Settle();
            Assert.True(Sight.Shows(problem), $"{typed}: no word of why it was not saved");
            Assert.Equal(typed, Editor.editInputField.inputField.Text);
            Assert.False(Sight.Shows("Are you sure"), $"{typed} was asked about as a weight");
            Assert.False(Sight.Shows("could not be saved"), $"{typed} was sent");
            app.Tap("#Close");
            app.Settle();
        }

        Assert.Equal(before, Stored(app, "ava").Count);
        Assert.Equal(weight, app.Stored("ava")["weightPounds"]?.Value<float>());

        // Mending the typing takes the word back, and the mended value is what is stored.
        Add(app, "#BodyWeight", "14.5.");
        Assert.True(Sight.Shows(StatsMeasurementInputField.NotANumber));
        app.Fill("#Value", "14.5");
        app.Settle();
        Assert.False(Sight.Shows(StatsMeasurementInputField.NotANumber), "the word outlived the typing it was about");
        app.Fill("#Value", "141.5");
        app.Tap("Save Entry");
        app.RunUntil(() => app.Stored("ava")["weightPounds"]?.Value<float>() == 141.5f, "the mended weight never reached the server");
    });

    [Fact]
    public void AWeightFarFromTheLastIsAskedAboutAndACorrectionAndADeletionReachTheServer() => Journey.Play(app =>
    {
        Open(app, "ava");
        var before = Stored(app, "ava").Count;
        Add(app, "#BodyWeight", "162.5");
        app.WaitFor("Your last weight was 142 lbs.");
        app.Tap("No, Go Back");
        app.Run(1);
        Assert.Equal(before, Stored(app, "ava").Count);

        Add(app, "#BodyWeight", "162.5");
        app.Tap("Yes, Save It");
        app.RunUntil(() => Stored(app, "ava").Count == before + 1, "the weight never reached the server");

        // Corrected from the list: the same record, with the new value, and the lean mass follows.
        var weights = Graph(StatsMeasurementsItem.MeasurementType.BodyWeight);
        app.Tap("View All Entires");
        app.Run(0.5f);
        var newest = weights.statsMeasurementEditTemplate.SpawnedItems[0];
        var id = newest.statsMeasurementsItem!.id;
        app.Tap("#Entry");
        app.WaitFor("162.5");
        app.Fill("#Value", "150");
        app.Tap("Save Entry");
        app.WaitFor(StatsMeasurmentEntryEditPopUp.OwnEntryText);
        app.Tap("Replace It");
        app.RunUntil(() => Stored(app, "ava").Any(record => record["id"]?.ToString() == id && record["value"]?.ToString() == "150"), "the correction never reached the server");
        var fat = StatsMeasurementsDataCollection.Instance.GetMostRecentData()[StatsMeasurementsItem.MeasurementType.BodyFat]._Value;
        app.WaitFor("Calculated Total Lean Mass: " + (150 * ((fat / -100) + 1)).ToString("G7", CultureInfo.CurrentCulture));

        // Then deleted: gone from the list, the graph and the server.
        app.Tap("#Entry");
        app.Tap("Save Entry");
        app.Tap("Delete Entry");
        app.Tap("Delete");
        app.RunUntil(() => Stored(app, "ava").All(record => record["id"]?.ToString() != id), "the deletion never reached the server");
        app.Run(1);
        Assert.DoesNotContain(weights.statsMeasurementEditTemplate.SpawnedItems, item => item.statsMeasurementsItem?.id == id);
        Assert.Equal(142f, weights.currentGraphDataPoints[^1].Y);
    });

    /// <summary>
    /// A deletion that never reached the server says that it was not made, in words of a deletion, and lists the entry
    /// again; the next one deletes it, and the weight before it shows everywhere.
    /// </summary>
    [Fact]
    public void DeletingTheNewestWeightShowsTheOneBeforeItEverywhere() => new Journey { Now = new DateTimeOffset(2027, 1, 1, 18, 0, 0, TimeSpan.Zero) }.Run(app =>
    {
        Open(app, "ava");
        var weights = Graph(StatsMeasurementsItem.MeasurementType.BodyWeight);
        app.Tap("View All Entires");
        app.Run(0.5f);
        var id = weights.statsMeasurementEditTemplate.SpawnedItems[0].statsMeasurementsItem!.id;
        app.Tap("#Entry");
        app.Tap("Save Entry");
        app.Tap("Delete Entry");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "DeleteMeasurementsRecord");
        app.Tap("Delete");
        app.WaitFor(StatsMeasurementsDataCollection.NotDeletedText);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        Assert.False(Sight.Shows("could not be saved"), "a deletion was told as a save");
        Assert.Contains(StatsMeasurementsDataCollection.Instance.allMeasurementEntries, entry => entry.id == id);
        app.Run(4);
        app.Tap("#Entry");
        app.Tap("Save Entry");
        app.Tap("Delete Entry");
        app.Tap("Delete");
        app.RunUntil(() => Stored(app, "ava").All(record => record["id"]?.ToString() != id), "the deletion never reached the server");
        app.Run(2);

        var newest = Stored(app, "ava").Where(record => record["type"]?.ToString() == "Body Weight").MaxBy(Day)!;
        var (value, day) = (float.Parse(newest["value"]!.ToString(), CultureInfo.InvariantCulture), Day(newest));
        Assert.Equal(value.ToString("G7", CultureInfo.CurrentCulture) + " lbs.", Item("BodyWeight").valueTextBox.PlainText.Replace("  ", " ", StringComparison.Ordinal).Trim());
        Assert.Equal(day.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture), Item("BodyWeight").dateTextBox.PlainText);
        Assert.Equal(value, weights.currentGraphDataPoints[^1].Y);
        Assert.Equal(value, app.Stored("ava")["weightPounds"]!.Value<float>());
    });

    [Fact]
    public void AFailedAddIsToldAndUndoneAndTheNextMemberSeesOnlyTheirOwn() => Journey.Play(
        app =>
        {
            Open(app, "ava");
            var shown = StatsMeasurementsDataCollection.Instance.allMeasurementEntries.Count;
            // The request is lost on its way: a late answer would only be given up after the wait below.
            // Nothing can be read back either: the page says that the answer was lost, and once the server answers
            // again that the save was not made.
            (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
            Add(app, "#Waist", "31");
            app.WaitFor(StatsMeasurementsDataCollection.AnswerLostText);
            app.Network.Faults.Rate = 0;
            app.WaitFor("Your measurement could not be saved.");
            Assert.Equal(shown, StatsMeasurementsDataCollection.Instance.allMeasurementEntries.Count);
            Assert.DoesNotContain("31 ", Item("Waist").valueTextBox.Text);
        },
        app =>
        {
            Open(app, "ava", logIn: false);
            Assert.Equal(Ids(Stored(app, "ava")), Ids(StatsMeasurementsDataCollection.Instance.allMeasurementEntries));
            app.LogOut();
            Open(app, "ben");
            Assert.Equal(Ids(Stored(app, "ben")), Ids(StatsMeasurementsDataCollection.Instance.allMeasurementEntries));
            Assert.Contains(Stored(app, "ben")[0]["value"]!.ToString(), Graph(StatsMeasurementsItem.MeasurementType.BodyWeight).currentGraphDataPoints
                .Select(point => point.Y.ToString("G7", CultureInfo.InvariantCulture)));
        });

    /// <summary>A tap on Measurements before the stats' first load has landed keeps the member on Measurements.</summary>
    [Fact]
    public void ATapOnMeasurementsBeforeTheStatsHaveLoadedLandsThere() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.Tap("Measurements");
        app.Settle();
        app.Run(2);
        Assert.True(Page.Object.IsActiveInHierarchy, "the tap on Measurements was lost to another page");
        Assert.False(Sight.Shows("HERO LEVEL") || Sight.Shows("TOTAL SESSIONS COMPLETED"), "another page shows over Measurements");
    });

    /// <summary>
    /// While the page cannot load, its tiles say so, and the failure and its Try Again are in sight as the page opens, on
    /// the shortest screen too; loaded, it scrolls no further than its last graph.
    /// </summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void AFailedLoadSaysSoOnEveryTileAndThePageEndsAtItsLastGraph(int height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ava");
        app.Network.Fails = request => request == "GetMeasurementsCollection";
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Run(1);
        app.Tap("Measurements");
        app.WaitFor("Your measurements could not be loaded.");
        app.Settle();
        Assert.Empty(Audit.FailedStatesOutOfSight());
        Assert.All(Page.statsMeasurementsItems, item => Assert.Equal(StatsMeasurementsViewController.NotLoadedText, item.dateTextBox.PlainText));
        Assert.False(Sight.Shows("Not recorded"), "a measurement that could not be loaded reads as never recorded");

        app.Network.Fails = _ => false;
        app.Tap("Try Again");
        app.RunUntil(() => Page.statsViewMeasurementsGraphControllers.Count == 8, "the graphs never came");
        for (var notches = 0; notches < 30; notches++)
        {
            app.Wheel(new Vector2(187, 400), 5);
        }

        app.Settle();
        Assert.Contains(Sight.Texts(), text => text.StartsWith("Arms (in) Measurements", StringComparison.Ordinal));
    });

    /// <summary>A page that could not load, left in front, loads by itself once the server answers again.</summary>
    [Fact]
    public void AFailedLoadReadsAgainByItselfWhileThePageShows() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Network.Fails = request => request == "GetMeasurementsCollection";
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Run(1);
        app.Tap("Measurements");
        app.WaitFor("Your measurements could not be loaded.");

        app.Network.Fails = _ => false;
        app.Run(ReadAgainWhileShown.Seconds + 3);
        Assert.Equal(8, Page.statsViewMeasurementsGraphControllers.Count);
        Assert.False(Sight.Shows("Your measurements could not be loaded."));
        Audit.Run(app);
    });

    /// <summary>
    /// The sheet keeps what is typed before a day is chosen and says what it waits for; its calendar's X and Escape
    /// cancel; Enter saves; and only a number is echoed with its unit.
    /// </summary>
    [Fact]
    public void TheSheetWaitsForADayKeepsTheTypingAndSavesOnEnter() => Journey.Play(app =>
    {
        Open(app, "ava");
        var before = Stored(app, "ava").Count;
        app.Tap("#Waist");
        app.WaitFor(StatsMeasurmentEditView.SelectADate);
        app.Fill("#Value", "abc12.5");
        Assert.DoesNotContain("abc", Editor.editInputField.tertiaryText.PlainText, StringComparison.Ordinal);
        app.Fill("#Value", "31.5");
        app.Settle();
        Assert.True(Sight.Shows(StatsMeasurmentEditView.DateFirst), "typing before a day is chosen said nothing");
        Assert.Equal("31.5 in", Editor.editInputField.tertiaryText.PlainText);

        foreach (var cancel in new Action[] { () => app.Press("Escape"), () => app.Tap("#Close") })
        {
            app.Tap("#Date");
            app.Run(1);
            cancel();
            app.Run(1);
            Assert.True(Sight.Shows(StatsMeasurmentEditView.SelectADate), "a cancelled calendar chose a day");
            Assert.Equal("31.5", Editor.editInputField.inputField.Text);
        }

        app.Tap("#Date");
        app.Run(1);
        Tap(app, Editor.calendarManager.DayOfMonthButtonAndLabelForDate(Today)!.Value.Button.Object);
        app.Run(1);
        Assert.Equal("31.5", Editor.editInputField.inputField.Text);
        app.Tap("#Value");
        app.Press("Enter");
        app.RunUntil(() => Stored(app, "ava").Count == before + 1, "Enter never saved the entry");
        Assert.Contains(Stored(app, "ava"), record => record["type"]?.ToString() == "Waist" && record["value"]?.ToString() == "31.5" && Day(record) == Today);
    });

    public static TheoryData<Fault> Lost => [Fault.ReplyDropped, Fault.Late];

    /// <summary>
    /// A save whose reply is lost or late, when the server stored it: the member reads that it was saved, sees it, and
    /// saving the same day again asks to replace it rather than storing a second record.
    /// </summary>
    [Theory]
    [MemberData(nameof(Lost))]
    public void AMeasurementWhoseReplyIsLostIsToldSavedAndIsNotStoredTwice(Fault fault) => Journey.Play(app =>
    {
        Open(app, "ava");
        var before = Stored(app, "ava").Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "PostMeasurementsRecord");
        Add(app, "#Arms", "13.6");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "PostMeasurementsRecord"), "the save was never sent");
        app.Network.Faults.Rate = 0;
        app.WaitFor(StatsMeasurementsDataCollection.SavedText);
        Assert.False(Sight.Shows("could not be saved"));
        Assert.Contains("13.6", Item("Arms").valueTextBox.Text);
        Assert.Equal(before + 1, Stored(app, "ava").Count);

        Add(app, "#Arms", "13.6");
        app.WaitFor("This day has an entry already.");
        Assert.Equal(before + 1, Stored(app, "ava").Count);
        Audit.Run(app);
    });

    /// <summary>A save that never reached the server is told, and the sheet opens again with the value as typed.</summary>
    [Fact]
    public void AMeasurementThatNeverReachedTheServerKeepsItsTypedValue() => Journey.Play(app =>
    {
        Open(app, "ava");
        var before = Stored(app, "ava").Count;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "PostMeasurementsRecord");
        Add(app, "#Arms", "13.6");
        app.WaitFor("Your measurement could not be saved.");
        app.Network.Faults.Rate = 0;
        Assert.True(Editor.editView.IsActiveInHierarchy);
        Assert.Equal("13.6", Editor.editInputField.inputField.Text);
        Assert.Equal(before, Stored(app, "ava").Count);

        app.Tap("Save Entry");
        app.RunUntil(() => Item("Arms").valueTextBox.Text.Contains("13.6", StringComparison.Ordinal), "the second save never showed");
        Assert.Equal(before + 1, Stored(app, "ava").Count);
    });

    public static TheoryData<Fault> EveryRequestSpoilt => [Fault.Late, Fault.Dropped];

    /// <summary>
    /// A correction of today's arms typed over the value the sheet fills in, while every request is late or lost: the
    /// page never shows the old value without a word. Late, the server made it, and the tile takes it once it can be
    /// read; lost, the member reads that it was not saved, and the tile keeps what the server holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryRequestSpoilt))]
    public void ACorrectionWhoseEveryRequestIsSpoiltNeverShowsTheOldValueInSilence(Fault fault) => Journey.Play(app =>
    {
        Open(app, "ava");
        Add(app, "#Arms", "13.4");
        app.RunUntil(() => Item("Arms").valueTextBox.PlainText.StartsWith("13.4", StringComparison.Ordinal), "the first value never showed");

        Add(app, "#Arms", "13.6", typeOver: true);
        app.WaitFor("This day has an entry already.");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, fault);
        app.Tap("Replace It");

        // Within the moment a reply usually takes, the old value may stand; past it the page says that it waits.
        app.Run(WriteWords.WaitingSeconds + 1);
        for (var waited = 0; waited < 70; waited++)
        {
            app.Run(1);
            Assert.True(Item("Arms").valueTextBox.PlainText.StartsWith("13.6", StringComparison.Ordinal) || Page.unsettledNotice.Object.IsActiveInHierarchy,
                $"after {waited} s the Arms tile reads {Item("Arms").valueTextBox.PlainText} without a word");
        }

        app.Network.Faults.Rate = 0;
        var (made, said) = (fault == Fault.Late, "");
        for (var waited = 0; waited < 90 && Page.unsettledNotice.Object.IsActiveInHierarchy; waited++)
        {
            app.Run(1);
            said = Sight.Shows("was not saved") ? "not saved" : said;
        }

        Assert.False(Page.unsettledNotice.Object.IsActiveInHierarchy, "the page never stopped waiting");
        app.Settle();
        Assert.StartsWith(made ? "13.6" : "13.4", Item("Arms").valueTextBox.PlainText, StringComparison.Ordinal);
        Assert.Equal(made ? "" : "not saved", said);
        Assert.Contains(Stored(app, "ava"), record => record["type"]?.ToString() == "Arms" && record["value"]?.ToString() == (made ? "13.6" : "13.4"));
        Audit.Run(app);
    });

    /// <summary>
    /// At the shortest screen, the list of weights open and "Close Tab" near the top: the note of a correction that waits
    /// stands on the entries, which the member can scroll from under it, never on the page's own button; and the audit
    /// names a note laid over that button.
    /// </summary>
    [Fact]
    public void AWaitingCorrectionsNoteStandsClearOfThePagesOwnButtonAndTheAuditNamesOneOverIt() => Journey.Play(app =>
    {
        app.Resize(667);
        Open(app, "ava");
        app.Tap("View All Entires");
        app.Run(0.5f);
        app.Drag(new(187, 560), new(187, 380), 1);
        app.Settle();
        app.Tap("#Entry");
        app.WaitFor("Save Entry");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Late);
        app.Tap("Save Entry");
        app.Tap("Replace It");
        app.WaitFor(WriteWords.Waiting);
        app.Run(1);

        var note = Scenes.FindAll<Notice>().Single(notice => notice.Object.IsActiveInHierarchy
            && notice.Object.GetAllInChildren<Label>().Any(label => label.PlainText.EndsWith(WriteWords.WaitingFor(""), StringComparison.Ordinal))).Object;
        var toggle = Sight.Pressables().Single(control => control.Target.Name == "Entries" && control.Target.GetInChildren<Label>()?.PlainText == "Close Tab").Target;
        var (noteRect, toggleRect) = (UICamera.ScreenRect(note), UICamera.ScreenRect(toggle));
        Assert.False(noteRect.Intersect(toggleRect) is { Width: > 1, Height: > 1 }, "the note stands over \"Close Tab\"");
        Assert.Empty(Audit.CoveredControls());

        // Laid over the button, as a note placed by the old rule lay, it is named.
        note.AnchoredPosition = note.AnchoredPosition with { Y = note.AnchoredPosition.Y + ((toggleRect.Center.Y - noteRect.Center.Y) / Screen.Density) };
        Assert.Contains(Audit.CoveredControls(), finding => finding.Contains(WriteWords.WaitingFor(""), StringComparison.Ordinal) && finding.EndsWith("#Entries", StringComparison.Ordinal));
        app.Network.Faults.Rate = 0;
    });

    /// <summary>Typing past the field's seven characters is refused with a word, never cut in silence.</summary>
    [Fact]
    public void TypingPastTheFieldsLimitIsSaid() => Journey.Play(app =>
    {
        Open(app, "ava");
        app.Tap("#Waist");
        app.WaitFor("Select a date");
        app.Tap("#Date");
        app.Run(1);
        Tap(app, Editor.calendarManager.DayOfMonthButtonAndLabelForDate(Today)!.Value.Item1.Object);
        app.Run(1);
        app.Tap("#Value");
        app.Type("99999999");
        app.Settle();
        Assert.Equal("9999999", Editor.editInputField.inputField.Text);
        app.WaitFor(StatsMeasurementInputField.TooLongText);
    });

    /// <summary>
    /// A member who forgot to weigh in yesterday logs it by taps alone: the calendar says how a day other than the one
    /// it opened on is chosen, and the second tap fills the sheet with that day.
    /// </summary>
    [Fact]
    public void YesterdaysWeightIsLoggedByTapsWithTheCalendarSayingHow() => Journey.Play(app =>
    {
        Open(app, "ava");
        var yesterday = Today.AddDays(-1);
        app.Tap("#BodyWeight");
        app.WaitFor(StatsMeasurmentEditView.SelectADate);
        app.Tap("#Date");
        app.Run(1);
        var calendar = Editor.calendarManager;
        Assert.Equal("", calendar.choiceHint!.Text);
        var day = calendar.DayOfMonthButtonAndLabelForDate(yesterday)!.Value.Button.Object;
        Tap(app, day);
        app.Run(1);
        Assert.True(calendar.IsVisible());
        Assert.True(Sight.Shows(CalendarPopUpManager.ChoiceHint(yesterday, tappedDay: true)), "a day tapped once turned blue with no word of how to choose it");
        Audit.Run(app);

        Tap(app, day);
        app.Run(1);
        Assert.False(calendar.IsVisible());
        app.WaitFor(yesterday.ToString("MMM dd, yyyy", CultureInfo.CurrentCulture));
        app.Fill("#Value", "141.5");
        app.Tap("Save Entry");
        app.RunUntil(() => Stored(app, "ava").Any(record => record["type"]?.ToString() == "Body Weight" && Day(record) == yesterday), "yesterday's weight never reached the server");
        Assert.Contains(Stored(app, "ava"), record => record["type"]?.ToString() == "Body Weight" && record["value"]?.ToString() == "141.5" && Day(record) == yesterday);

        // A later opening starts without the line.
        app.Tap("#BodyWeight");
        app.WaitFor(StatsMeasurmentEditView.SelectADate);
        app.Tap("#Date");
        app.Run(1);
        Assert.Equal("", calendar.choiceHint.Text);
    });

    internal static void Open(AppDriver app, string member, bool logIn = true)
    {
        if (logIn)
        {
            app.LogIn(member);
        }
        else
        {
            app.WaitForEntry();
        }

        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Run(1);
        app.Tap("Measurements");
        app.RunUntil(() => Page.statsViewMeasurementsGraphControllers.Count == 8, "the graphs never came");
        app.Run(1);
    }

    /// <summary>Today's value of a kind, from its item in the top panel.</summary>
    /// <param name="typeOver">Types into the field as a member does, over what the sheet filled in, rather than clearing it first.</param>
    internal static void Add(AppDriver app, string item, string value, bool typeOver = false)
    {
        app.Tap(item);
        app.WaitFor("Select a date");
        app.Tap("#Date");
        app.Run(1);
        var (today, _) = Editor.calendarManager.DayOfMonthButtonAndLabelForDate(Today)!.Value;
        Tap(app, today.Object);
        app.Run(1);
        if (typeOver)
        {
            app.Tap("#Value");
            app.Type(value);
        }
        else
        {
            app.Fill("#Value", value);
        }

        app.Tap("Save Entry");
        app.Run(1);
    }

    private static void Tap(AppDriver app, SceneObject target) => app.Tap(Sight.ToUnits(UICamera.ScreenRect(target).Center));

    private static StatsMeasurementEditItem Item(string name) => Page.statsMeasurementsItems.First(item => item.Object.Name == name);

    private static StatsViewMeasurementsGraphController Graph(StatsMeasurementsItem.MeasurementType type) =>
        Page.statsViewMeasurementsGraphControllers.First(graph => graph.measurementType == type);

    private static List<JToken> Stored(AppDriver app, string member) => [.. app.Stored(member)["measurements"]!];

    private static DateTime Day(JToken record) => DateTime.ParseExact(record["date"]!.ToString(), "MM/dd/yyyy", CultureInfo.InvariantCulture);

    private static List<string> Ids(IEnumerable<JToken> records) => [.. records.Select(record => record["id"]!.ToString()).Order()];

    private static List<string> Ids(IEnumerable<StatsMeasurementsItem> records) => [.. records.Select(record => record.id!).Order()];
}
