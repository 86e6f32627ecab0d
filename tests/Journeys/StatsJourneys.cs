using Newtonsoft.Json.Linq;

namespace Corvane.Journeys;

public sealed class StatsJourneys
{
    private static StatsBattleLogViewController List => Scenes.Find<StatsBattleLogViewController>(includeInactive: true)!;

    private static StatsBattleLogSessionDetailViewController Detail =>
        Scenes.Find<StatsBattleLogSessionDetailViewController>(includeInactive: true)!;

    [Fact]
    public void TheBattleLogPagesThroughEveryWorkoutAndOpensEach() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.WaitFor("150");
        app.Run(2);
        var newest = (JObject)Summaries(app, "ava", 150)[0];
        Assert.Equal((10, 150), (List.statsDataManager?.totalActualSessions, List.statsDataManager?.realNumberOfSessions));
        Assert.Equal(newest["SessionID"]?.ToString(), TopRow().currentSessionIdString);
        Assert.Contains($"{newest["UserScore"]:N0} - {newest["ChalScore"]:N0}", Sight.TextsIn(TopRow().Object.Name));

        LoadMore(app, 40);
        LoadMore(app, 130);
        Assert.Equal(100, List.RowCount);
        BackToTheNewest(app);
        Assert.Equal(newest["SessionID"]?.ToString(), TopRow().currentSessionIdString);

        // The newest session against the one before it, as the server has both.
        app.Tap("Details");
        app.RunUntil(() => Detail.Object.IsActiveInHierarchy && !Sight.Shows("Loading Stats..."), "the detail never opened");
        app.Run(1);
        Assert.Equal(newest["SessionID"]?.ToString(), Detail.HeaderRow?.currentSessionIdString);
        Assert.Equal(100, Detail.LegendLabels.Sum(label => int.Parse(label.PlainText.Split(": ")[1].TrimEnd('%'), AppDriver.Culture)));
        Assert.Equal(((int)newest["TotalVolume"]!).ToString("N0", AppDriver.Culture), Detail.upperSectionTotalPoundsLifted.Text);
        Assert.All(Detail.ComparisonRows, row => Assert.True(row.Object.IsActive));
        Assert.Contains(Detail.WorkoutLogRows, row => row.Object.IsActive);

        // Every exercise of the log, the towers' too, has its comparison.
        Assert.All(Detail.ComparisonRows, row => Assert.StartsWith("Level ", row.levelChangeLabel.PlainText, StringComparison.Ordinal));
        app.Press("Escape");
        app.Run(1);

        // A workout since: the count and the top row follow, once.
        AvaWorksOutAndComesBackToTheLog(app);
        var latest = (JObject)Summaries(app, "ava", 1)[0];
        Assert.Equal(latest["SessionID"]?.ToString(), TopRow().currentSessionIdString);
        var ids = List.statsDataManager!.currentLogs!.GetAllSessionIds()!;
        Assert.Equal(ids.Length, ids.Distinct().Count());
        Assert.Equal(151, app.Stored("ava")["workoutCount"]?.Value<int>());
    });

    [Fact]
    public void EachSideShowsItsOwnTrophiesDeployedChampionsAndPunchesWhereverTheWorkoutShows() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        List<string[]> results = [];
        app.TapThroughResults(page =>
        {
            if (page == "BattleLog")
            {
                results.Add(Figures(Scenes.Find<PostBattleBattleLogView>()!.uiStatsBattleLog));
            }
        });
        app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");

        var stored = app.Stored("ava")["lastWorkout"]!;
        var (trophies, deployed) = (stored["trophies"]!, stored["deployed"]!);
        Assert.NotEqual(deployed["member"]!.Value<int>(), deployed["challenger"]!.Value<int>());
        Assert.True(stored["punchesAndSlices"]!.Value<int>() > 0);
        string[] expected =
        [
            trophies["member"]!["after"]!.Value<int>().ToString(AppDriver.Culture),
            trophies["challenger"]!["after"]!.Value<int>().ToString(AppDriver.Culture),
            $"Champions Deployed: {deployed["member"]}",
            $"Champions Deployed: {deployed["challenger"]}",
            $"Punches/Slices: {stored["punchesAndSlices"]!.Value<int>():N0}",
        ];
        Assert.Equal(expected, Assert.Single(results));

        app.Tap("#StatsTab");
        app.Tap("Battle Log");
        app.RunUntil(() => TopRow().currentSessionIdString == stored["id"]!.Value<string>(), "the workout never reached the log");
        app.Run(1);
        Assert.Equal(expected, Figures(TopRow()));

        app.Tap("Details");
        app.RunUntil(() => Detail.Object.IsActiveInHierarchy && !Sight.Shows("Loading Stats..."), "the detail never opened");
        app.Run(1);
        Assert.Equal(expected, Figures(Detail.HeaderRow!));

        static string[] Figures(StatsViewBattleLogSessionItemController row)
        {
            static string Line(StatsViewBattleLogSessionDeckSubSectionController side, string start) =>
                side.lowerStatsTextGroup.textLowerExtraDetails.Select(line => line.textStats.PlainText)
                    .SingleOrDefault(line => line.StartsWith(start, StringComparison.Ordinal)) ?? $"no {start} line";

            var (member, challenger) = (row.leftSideSubSection!, row.rightSideSubSection!);
            return
            [
                member.trophyCountLabel.PlainText, challenger.trophyCountLabel.PlainText,
                Line(member, "Champions Deployed"), Line(challenger, "Champions Deployed"), Line(member, "Punches/Slices"),
            ];
        }
    });

    [Fact]
    public void TheResultsAndTheBattleLogShowTheChallengersOwnFace() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        byte[]? onResults = null;
        string? challenger = null;
        app.TapThroughResults(page =>
        {
            if (page == "BattleLog")
            {
                var row = Scenes.Find<PostBattleBattleLogView>()!.uiStatsBattleLog;
                var side = row.rightSideSubSection!;
                app.RunUntil(() => side.profileImage!.profileImageThumbnail.Object.IsActive,
                    $"the results show {side.profileImage!.initialsText.PlainText} for the challenger, not a picture");
                onResults = side.profileImage!.profileImageThumbnail.Picture!.EncodePng();
                challenger = row.cachedBattleStats?.opponentName;
            }
        });
        app.AnswerSurvey(4, [.. Enumerable.Repeat(3, ResultSteps.Survey._subSectionStarRatings.Count)], "");
        Assert.NotNull(onResults);

        // The row fetches its own picture, not the one the results left in the cache.
        LocalFileCachingSystemController.Required.RemoveProfileImageFromCache(challenger);
        var id = app.Stored("ava")["lastWorkout"]!["id"]!.Value<string>();
        app.Tap("#StatsTab");
        app.Tap("Battle Log");
        app.RunUntil(() => TopRow().currentSessionIdString == id, "the workout never reached the log");
        var picture = TopRow().rightSideSubSection!.profileImage!;
        app.RunUntil(() => picture.profileImageThumbnail.Object.IsActive, "the battle log shows no picture for the challenger");
        Assert.Equal(onResults, picture.profileImageThumbnail.Picture!.EncodePng());
    });

    [Fact]
    public void TheLogBuildsItsRowsOnceSharesAnOldRowInSightAndOffersNoMoreThanItShows() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.WaitFor("150");
        app.Run(3);
        Assert.Equal(StatsBattleLogViewController.RowObjects, List.sessionInfoItemStack.Count);
        Assert.Equal(StatsBattleLogViewController.RowObjects, Scenes.FindAll<StatsViewBattleLogSessionItemController>(includeInactive: true)
            .Count(row => row.IsAlive() && row.Object.IsWithin(List.Object) && row != List.sessionInfoItemTemplate.Prototype));
        Assert.Single(Scenes.FindAll<Button>(includeInactive: true),
            button => button.IsAlive() && button.Object.Name == "Load More" && button != List.loadMoreButtonPrefab.Prototype);

        LoadMore(app, 40);
        LoadMore(app, 130);
        Assert.Equal(100, List.RowCount);
        BackToTheNewest(app);

        // At the hundredth row nothing more is offered, since no more rows would show.
        for (var turn = 0; turn < 80 && !List.sessionInfoItemStack.Any(row => row.Object.IsActive && row.sessionIndex == 130 - 100); turn++)
        {
            app.Wheel(new Vector2(187, 500), 30);
            app.Run(0.3f);
        }

        app.Run(1);
        var oldest = List.sessionInfoItemStack.Where(row => row.Object.IsActive).MinBy(row => row.Object.AnchoredPosition.Y)!;
        Assert.Equal(130 - 100, oldest.sessionIndex);
        Assert.False(List.loadMoreButton?.Object.IsActiveInHierarchy ?? false, "Load More is offered at the hundredth row");

        // Instead, the list's end says why it stops there, below the last row and in sight.
        Assert.True(Sight.Shows(StatsBattleLogViewController.CappedText), "the list stops at its hundredth row without a word");
        Assert.True(List.listCappedNote.Object.AnchoredPosition.Y < oldest.Object.AnchoredPosition.Y - oldest.Object.Height);

        // An old row, shared: the page scrolls it into the picture.
        var row = List.sessionInfoItemStack.First(row => row.Object.IsActive
            && Sight.ToUnits(UICamera.ScreenRect(row.shareButton.Object).Center).Y is > 250 and < 650);
        Assert.True(row.sessionIndex < 60, $"row {row.sessionIndex} is not an old one");
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(row.shareButton.Object).Center));
        app.Run(1.5f);
        var (shown, screen) = (UICamera.ScreenRect(row.Object), new Rect(0, 0, Screen.Width, Screen.Height));
        Assert.True(screen.Contains(shown.Center), $"the shared row lies at {shown}, out of sight");
        app.Press("Escape");
        app.Run(1);
    });

    /// <summary>
    /// The shared row is taller than the room above the card's buttons, and at the shorter height its frame lands over
    /// the tab strip: what the card shows is the very picture that is saved, whole, above the buttons.
    /// </summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void AShareOfARowPreviewsThePictureUndimmedAndWithoutThePageAroundIt(float height) => new Journey { Height = height }.Run(app =>
    {
        OpenTheShareCardAsAva(app);

        // Only the glow and the row go into the picture, so nothing else of the page shows in the frame, and the
        // dimming lies around the frame, not over it.
        var card = Scenes.Find<InterstitalScreenShotController>()!;
        var bar = card.rectTransform.Children.Single(child => child.Name == "ButtonBar");
        var frame = UICamera.ScreenRect(card.borderHolderRectTransform);
        var preview = UICamera.ScreenRect(card.preview.Object);
        Assert.True(card.preview.Object.IsActiveInHierarchy && card._cachedImage is not null && card.preview.Picture == card._cachedImage,
            "the card does not show the picture that it saves");
        var picture = card._cachedImage!;
        Assert.True(Math.Abs((preview.Width / preview.Height) - ((float)picture.Width / picture.Height)) < 0.01f,
            $"the preview {preview} is not the picture's shape, {picture.Width}x{picture.Height}");
        Assert.True(Vector2.Distance(frame.Min, preview.Min) < 1 && Vector2.Distance(frame.Max, preview.Max) < 1,
            $"the frame {frame} stands apart from the preview {preview}");
        Assert.True(preview.Bottom >= UICamera.ScreenRect(bar).Top && preview.Top <= Screen.Height && preview.Left >= -1 && preview.Right <= Screen.Width + 1,
            $"the preview {preview} runs out of its room above the buttons");
        Assert.False(Sight.Shows("TOTAL SESSIONS COMPLETED"), "the count of sessions shows in the shared frame");
        Assert.All(card.Object.GetAllInChildren<Image>().Where(image => image.Object.IsActiveInHierarchy && image.Color.A is > 0 and < 1
                && image.Object != bar && !image.Object.IsWithin(card.closeButton.Object)),
            image => Assert.True(UICamera.ScreenRect(image.Object).Intersect(frame) is { IsEmpty: true } or { Width: < 1 } or { Height: < 1 },
                $"{image.Object.Name} dims the framed picture"));

        // The picture ends in the name's strip, in the card's colours and not in black, and its corners are filled.
        Assert.Empty(Blackened(picture));

        // Between the picture and the buttons lies an even ground: nothing of the row it was taken from shows there.
        Assert.Empty(Uneven(UICamera.ScreenRect(bar).Top, preview.Bottom));

        // The share sends that same picture.
        app.Tap("#ShareCardButton");
        app.Run(2);
        Assert.Same(card.preview.Picture, card._cachedImage);

        app.Tap("Done");
        app.Run(1);
        Assert.False(card.preview.Object.IsActiveInHierarchy);
        app.Wheel(new Vector2(187, 400), -30);
        app.RunUntil(() => !QuestProgressModalController.Required.IsVisible, "the quest notice never left");
        app.Run(1);
        Assert.True(Sight.Shows("TOTAL SESSIONS COMPLETED"), "the count of sessions never came back");
    });

    /// <summary>
    /// A share whose quest counter is lost or answered late: the share's own note answers the press, the counter is the
    /// app's record and no word of its wait is owed, and once it ends the screens hold what the server does.
    /// </summary>
    [Theory]
    [InlineData(Fault.Late)]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Dropped)]
    public void AShareWhoseCounterIsLostOrLateIsAnsweredByItsNote(Fault fault) => Journey.Play(app =>
    {
        const string counter = "MetricTracking";
        OpenTheShareCardAsAva(app);
        var shares = Shares(app);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, counter);
        app.Tap("#ShareCardButton");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == counter), "the share's counter was never sent");
        app.Network.Faults.Rate = 0;
        app.WaitFor("The picture was saved as");
        app.Run(WriteWords.WaitingSeconds + 3);
        Assert.True(Sight.Shows("The picture was saved as"), "the share's note left before a press");

        app.Run(15);
        app.RunUntil(() => !app.Network.AnyOnItsWay && !ServerDataManager.Required.IsReadingBack, "the share's counter never ended");
        Assert.Equal(shares + (fault == Fault.Dropped ? 0 : 1), Shares(app));
        Audit.Run(app);

        static int Shares(AppDriver app) => app.Stored("ava")["counters"]?["ShareOnFacebook"]?.Value<int>() ?? 0;
    });

    /// <summary>
    /// A post that the share's note does not speak of, lost just before it: an analytics event, one of the app's own
    /// records, or the opening of a chat session, which stores nothing of the member's. The note tells of the picture,
    /// which was saved, and the audit holds nothing against it.
    /// </summary>
    [Theory]
    [InlineData("analytics")]
    [InlineData("chat session")]
    public void AShareAfterALostPostItDoesNotSpeakOfIsNoWriteSaidDone(string lost) => Journey.Play(app =>
    {
        OpenTheShareCardAsAva(app);
        var request = lost == "analytics" ? Network.PathName(new Uri(AppSettings.AnalyticsUrl).AbsolutePath) : "v4/sessions";
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, request);
        if (lost == "analytics")
        {
            Platform.Analytics.Send("claim_daily_reward");
        }
        else
        {
            _ = NotificationsAmityConnector.Required.RegisterAmitySessionAsync();
        }

        app.Tap("#ShareCardButton");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == request), $"no {lost} post was sent");
        app.Network.Faults.Rate = 0;
        app.WaitFor("The picture was saved as");
        app.Settle();
        Audit.Run(app);
    });

    /// <summary>The pixels of the screen's band between two heights (from the bottom, in pixels) that differ from its first.</summary>
    private static List<string> Uneven(float low, float high)
    {
        using var screen = SkiaSharp.SKBitmap.Decode(Renderer.CaptureScreen().EncodePng());
        var (top, bottom) = ((int)(Screen.Height - high) + 2, (int)(Screen.Height - low) - 2);
        if (bottom <= top)
        {
            return [];
        }

        var first = screen.GetPixel(screen.Width / 2, top);
        List<string> uneven = [];
        for (var y = top; y <= bottom; y += 2)
        {
            for (var x = 0; x < screen.Width; x += 2)
            {
                var pixel = screen.GetPixel(x, y);
                if (Math.Max(Math.Abs(pixel.Red - first.Red), Math.Max(Math.Abs(pixel.Green - first.Green), Math.Abs(pixel.Blue - first.Blue))) > 12)
                {
                    uneven.Add($"({x}, {y}) is {pixel}, not {first}");
                }
            }
        }

        return uneven.Take(5).ToList();
    }

    private static List<string> Blackened(Picture picture)
    {
        using var pixels = SkiaSharp.SKBitmap.FromImage(picture.ImageFor(picture.Width)!);
        var (inside, strip) = (8 * Screen.Density, (pixels.Height - 1) - (InterstitalScreenShotController.NameRoom / 2 * Screen.Density));
        var (right, bottom) = (pixels.Width - 1 - inside, pixels.Height - 1 - inside);
        (string Name, float X, float Y)[] places =
        [
            ("the strip's left", inside, strip), ("the strip's middle", pixels.Width / 2f, strip), ("the top left corner", inside, inside),
            ("the top right corner", right, inside), ("the lower left corner", inside, bottom), ("the lower right corner", right, bottom),
            ("the framed glow's lower left", inside, strip - (InterstitalScreenShotController.NameRoom * Screen.Density)),
        ];
        return [.. places.Where(place => pixels.GetPixel((int)place.X, (int)place.Y).Blue < 20).Select(place => $"{place.Name} is black")];
    }

    [Fact]
    public void ASessionAskedForAfterTheStatsFailedToLoadSaysSoInPlaceOfWaitingBehindTheOverlay() => Journey.Play(app =>
    {
        app.LogIn("ava");

        // The rows come, but the exercise history after them fails, and no load is on its way any more.
        app.Network.Fails = name => name == "getUserSessionExercisePerformanceData";
        app.Tap("#StatsTab");
        app.Tap("Battle Log");
        app.WaitFor("Details");
        app.RunUntil(() => List.statsDataManager is { IsLoading: false, AllDataHasLoaded: false }, "the load never failed");
        app.Network.Fails = _ => false;

        app.Tap("Details");
        app.WaitFor("This session could not be opened");
        Assert.False(Sight.Shows("Loading Stats..."), "the overlay stayed up");
        Assert.False(Detail.Object.IsActiveInHierarchy);
        app.Tap("#HomeTab");
    });

    /// <summary>
    /// Stats opens on the battle log, whose rows come in while the quest's card shows: the card takes its band at once
    /// and keeps it, covering none of what comes, where it used to go from one clear place to the next and over the
    /// count of sessions.
    /// </summary>
    [Fact]
    public void TheQuestCardKeepsItsPlaceWhileTheBattleLogFillsInUnderIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.DropAQuestCard();
        app.RunUntil(() => QuestCardSteps.Card.IsVisible, "the quest's notice never came");
        app.Run(NoticeRoom.SlideSeconds + 0.1f);
        var places = new HashSet<(float, float)>();
        for (var look = 0; look < 30 && QuestCardSteps.Card.IsVisible; look++)
        {
            var under = TextsUnderTheQuestCard();
            Assert.True(under.Count == 0, $"{look / 10f:0.0} s after it dropped, the quest card covers \"{string.Join("\", \"", under)}\"");
            var card = UICamera.ScreenRect(QuestCardSteps.Card.questCellViewModal.Object);
            places.Add((card.X, card.Y));
            app.Run(0.1f);
        }

        Assert.True(places.Count == 1, $"the quest card stood in {places.Count} places while the battle log came in");
    });

    private static List<string> TextsUnderTheQuestCard()
    {
        var card = UICamera.ScreenRect(QuestCardSteps.Card.questCellViewModal.Object);
        return [.. Scenes.Find<StatsViewController>()!.Object.GetAllInChildren<Label>()
            .Where(label => label is { Enabled: true, Text.Length: > 0 } && !string.IsNullOrWhiteSpace(label.PlainText))
            .Where(label => !card.Intersect(DrawOrder.UnmaskedRect(label.Object, label.TextRect)).IsEmpty)
            .Select(label => label.PlainText)];
    }

    /// <summary>
    /// A reached quest's card stays ten seconds. Where a page leaves it no place beside what it shows, the page
    /// opens a band for it under the sub-tabs: it covers no text or control there, and a tap on the page lands while it
    /// shows.
    /// </summary>
    [Theory]
    [InlineData("Measurements", 812)]
    [InlineData("Measurements", 667)]
    [InlineData("Battle Log", 812)]
    [InlineData("Battle Log", 667)]
    public void TheQuestCardCoversNothingOfAStatsPageAndATapOnThePageLandsWhileItShows(string page, float height) => Journey.Play(app =>
    {
        app.Resize(height);
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor(page == "Battle Log" ? "VICTORY" : "TOTAL SESSIONS COMPLETED");
        app.Tap(page);
        app.DropAQuestCard();
        var measurements = Scenes.Find<StatsMeasurementsViewController>(includeInactive: true)!;
        app.RunUntil(() => QuestCardSteps.Card.IsVisible && (page == "Battle Log" || measurements.statsViewMeasurementsGraphControllers.Count == 8),
            "the quest's notice or the page never came");
        app.Run(1);
        var under = TextsUnderTheQuestCard();
        Assert.True(under.Count == 0, $"the quest card covers \"{string.Join("\", \"", under)}\"");
        Assert.Empty(Audit.CoveredControls());

        if (page == "Measurements")
        {
            var weights = measurements.statsViewMeasurementsGraphControllers[0];
            app.Tap("1W");
            app.Run(0.5f);
            Assert.True(QuestCardSteps.Card.IsVisible, "the quest card had gone before the tap");
            Assert.InRange((weights.timeRangeEnd - weights.timeRangeStart).TotalDays, 6, 8);
        }
        else
        {
            app.Tap("Details");
            Assert.True(QuestCardSteps.Card.IsVisible, "the quest card had gone before the tap");
            app.RunUntil(() => Detail.Object.IsActiveInHierarchy, "the tap on Details never opened the session");
        }

        // Its band closes after it, and the page reads from its top again.
        app.RunUntil(() => !QuestCardSteps.Card.IsVisible, "the quest card never left");
        app.Run(1);
        Assert.All(Scenes.FindAll<NoticeRoom>(), room => Assert.Equal(0, room.Band));
    });

    [Fact]
    public void TheBackKeyClosesASessionBeforeItLeavesTheTabWhileANoticeShowsClearOfIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");

        // A quest's card drops clear of the balances and the tabs under them.
        app.DropAQuestCard();
        app.RunUntil(() => QuestCardSteps.Card.IsVisible, "the quest's notice never came");
        app.Run(0.5f);
        var pressable = Sight.Pressables().Select(control => control.Target.Name).ToList();
        Assert.All(["CoinsBalance", "CareBalance", "GearBalance", "GemsBalance", "Performance", "Battle Log", "Measurements"],
            control => Assert.Contains(control, pressable));
        app.Tap("Battle Log");
        app.Tap("Details");
        app.RunUntil(() => Detail.Object.IsActiveInHierarchy && !Sight.Shows("Loading Stats..."), "the detail never opened");
        app.Run(0.5f);

        // As the page changes under it, it keeps clear of the detail's back button: moved beside it, or gone with the
        // page it covered.
        var back = Scenes.Find<StatsViewController>(includeInactive: true)?.battleLogNavStackController?.navBarController?.backButton;
        Assert.True(HitTest.IsExposed(back!.Object));
        app.Press("Escape");
        app.Run(1);
        AssertTheListShows();

        app.Press("Escape");
        app.Settle();
        Assert.False(List.Object.IsActiveInHierarchy);
        app.Tap("#StatsTab");
        app.Tap("Battle Log");
        app.Settle();
        AssertTheListShows();
        Assert.True(Sight.Shows("Battle Log"));

        static void AssertTheListShows()
        {
            Assert.Equal(1, Scenes.Find<StatsViewController>(includeInactive: true)?.battleLogNavStackController?.stackCount);
            Assert.False(Detail.Object.IsActiveInHierarchy);
            Assert.True(Sight.Shows("Workout Battle Completed"));
        }
    });

    [Fact]
    public void AFailedLoadShowsItsStateAndTheNextShowingLoads() => Journey.Play(app =>
    {
        app.LogIn("cleo");

        // A fault that fails at once: a late reply is given up only at the client's time-out, after the wait below.
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
        app.Tap("#StatsTab");
        app.WaitFor("Your battle log could not be loaded.");
        Assert.False(Sight.Shows("Loading Session Statistics..."));

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.Tap("#HomeTab");
        app.Run(1);
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.WaitFor("34");
        Assert.False(Sight.Shows("Your battle log could not be loaded."));
    });

    /// <summary>A load that failed while the stats stay in front is tried again by itself once the network is back.</summary>
    [Fact]
    public void AFailedLoadLeftInFrontLoadsByItselfOnceTheNetworkIsBack() => Journey.Play(app =>
    {
        app.LogIn("cleo");
        (app.Network.Faults.Rate, app.Network.Faults.Only) = (1, Fault.Dropped);
        app.Tap("#StatsTab");
        app.WaitFor("Your battle log could not be loaded.");
        app.Run(ReadAgainWhileShown.Seconds + 1);
        Assert.True(Sight.Shows("Your battle log could not be loaded."), "a load tried again on a broken network hid its failure");

        (app.Network.Faults.Rate, app.Network.Faults.Only) = (0, null);
        app.Run(ReadAgainWhileShown.Seconds + 1);
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        Assert.False(Sight.Shows("Your battle log could not be loaded."));
        Audit.Run(app);
    });

    [Fact]
    public void TheNextMemberSeesOnlyTheirOwnWorkouts() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Tap("#StatsTab");
            app.WaitFor("150");
            app.LogOut();
        },
        app =>
        {
            app.LogIn("ben");
            app.Tap("#StatsTab");
            app.WaitFor("TOTAL SESSIONS COMPLETED");
            app.WaitFor("62");
            app.Run(3);
            Assert.Equal("ben", TopRow().cachedBattleStats?.playerName);
            Assert.All(List.statsDataManager!.currentLogs!.hits!.hits, hit => Assert.Equal("ben", hit._source?.Username));
        });

    /// <summary>A workout with a video: its detail shows the replay button whole, above the totals, and it opens the video.</summary>
    [Fact]
    public void TheDetailOfAWorkoutWithAVideoShowsItsReplayButtonWhole() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Run(2);
        AvaWorksOutAndComesBackToTheLog(app);
        Assert.False(string.IsNullOrEmpty(TopRow().cachedBattleStats?.videoUrl));
        app.Tap("Details");
        app.RunUntil(() => Detail.Object.IsActiveInHierarchy && !Sight.Shows("Loading Stats..."), "the detail never opened");
        app.Run(1);

        var replay = UICamera.ScreenRect(Detail.HeaderRow!.replayButton.Object);
        var totals = UICamera.ScreenRect(Detail.Object.Find("Totals")!);
        Assert.True(replay.Intersect(totals).IsEmpty, "the totals cover the replay button");
        Assert.Equal(replay, replay.Intersect(UICamera.ScreenRect(Detail.HeaderRow.Object)));
        app.Tap("#Replay");
        app.RunUntil(() => app.Device.OpenedLinks.Count > 0, "the video never opened");
        Assert.Equal([TopRow().cachedBattleStats!.videoUrl!], app.Device.OpenedLinks);
    });

    /// <summary>
    /// A workout made while the app was away shows on the open stats tab once the member is back, before any result on
    /// home: the log's count and its newest battle, and on the performance page the levels that the workout raised, the
    /// towers' as well as the exercise attacks' (ava's bicep curl goes from 35.99 to 36.09).
    /// </summary>
    [Fact]
    public void AWorkoutShowsOnTheOpenStatsTabOnceTheMemberIsBack() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.WaitFor("150");
        app.Run(2);

        app.Gym("workout", "ava");
        app.Refocus();
        app.Settle();
        app.Run(5);
        app.Settle();
        Audit.Run(app);
        var latest = (JObject)Summaries(app, "ava", 1)[0];
        Assert.Equal(("151", latest["SessionID"]?.ToString()), (List.sessionCountText.Text, TopRow().currentSessionIdString));

        app.Tap("#Performance");
        app.Settle();
        var levels = new Dictionary<string, double>(app.Stored("ava")["exerciseLevels"]!.ToObject<Dictionary<string, double>>()!, StringComparer.OrdinalIgnoreCase);
        var sections = Scenes.Find<StatsPerformanceViewController>()!.Sections;
        Assert.Equal(8, sections.Count);
        Assert.All(sections, section =>
        {
            var level = (int)levels[CardData.GetExerciseEnumWithShortCode(section.directAttackId).ToString()];
            Assert.Equal((section.directAttackId, $"LEVEL {level}"), (section.directAttackId, section.cardLevelCaption!.Text));
            Assert.StartsWith($"Next Level: {level + 1} (", section.nextLevelORMLabel.PlainText, StringComparison.Ordinal);
        });
        Audit.Run(app);
    });

    /// <summary>A workout since, its results walked through on home, and the log again with the new session on top.</summary>
    private static void AvaWorksOutAndComesBackToTheLog(AppDriver app)
    {
        app.Tap("#HomeTab");
        app.Gym("workout", "ava");
        app.Refocus();
        app.WalkThroughResults();
        app.Run(2);
        app.Tap("#StatsTab");
        app.WaitFor("151");
        app.Run(3);
    }

    /// <summary>
    /// A page of older workouts whose reply is lost is said so under Load More, until it is pressed again; the rows shown
    /// stay, no spinner is left, and Load More loads it after.
    /// </summary>
    [Fact]
    public void ALoadMoreWhoseReplyIsLostSaysSoAndLoadsWhenTriedAgain() => Journey.Play(app =>
    {
        PressLoadMoreSpoiled(app, Fault.ReplyDropped);
        app.WaitFor(StatsBattleLogViewController.OlderNotLoaded);
        app.Run(10);
        Assert.True(Sight.Shows(StatsBattleLogViewController.OlderNotLoaded), "the failure went before the member could read it");
        Assert.False(List.failedState.IsActiveInHierarchy);
        Assert.False(List.loadingIndicator.IsActiveInHierarchy, "a spinner stayed up");
        Assert.Equal(10, List.statsDataManager!.totalActualSessions);
        Assert.True(List.loadMoreButton!.Object.IsActiveInHierarchy);

        LoadMore(app, 40);
        Assert.False(Sight.Shows(StatsBattleLogViewController.OlderNotLoaded), "the failure stayed after the page came");
    });

    /// <summary>
    /// A page of older workouts whose answer never comes: the rows shown stay and the member reads under Load More that
    /// they are coming, with the button waiting; within the app's give-up time she reads that they could not be loaded,
    /// and Load More loads them once, with no row twice.
    /// </summary>
    [Fact]
    public void ALoadMoreWhoseReplyIsLateSaysItIsLoadingThenGivesUpInTime() => Journey.Play(app =>
    {
        PressLoadMoreSpoiled(app, Fault.Late);
        app.Run(2);
        Assert.True(Sight.Shows(StatsBattleLogViewController.OlderLoading), "nothing says that the older workouts are coming");
        Assert.False(List.loadMoreButton!.CanInteract, "Load More can be pressed again while its page is coming");
        Assert.Equal(10, List.statsDataManager!.totalActualSessions);

        var waited = 2f;
        for (; !Sight.Shows(StatsBattleLogViewController.OlderNotLoaded); waited++)
        {
            Assert.True(waited < OverdueReads.LimitSeconds, $"nothing said the page did not come within {OverdueReads.LimitSeconds} s");
            Assert.True(Sight.Shows(StatsBattleLogViewController.OlderLoading), $"the loading words went at {waited} s with nothing in their place");
            app.Run(1);
        }

        Assert.False(Sight.Shows(StatsBattleLogViewController.OlderLoading), "the loading words stayed beside the failure");
        Assert.True(List.loadMoreButton.CanInteract, "Load More cannot be pressed to try again");
        Assert.Equal(10, List.statsDataManager.totalActualSessions);
        Audit.Run(app);

        LoadMore(app, 40);
        var ids = List.statsDataManager.currentDataCollection!.sessionDataItems.Select(item => item._source?.SessionID).ToList();
        Assert.Equal(ids.Count, ids.Distinct().Count());
        Audit.Run(app);
    });

    /// <summary>Ava's battle log, scrolled to Load More, pressed with its page's request spoilt that way once; the network then sound.</summary>
    private static void PressLoadMoreSpoiled(AppDriver app, Fault fault)
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.WaitFor("150");
        app.Run(2);
        app.RunUntil(() => List.loadMoreButton is { Object.IsActiveInHierarchy: true } || ScrollToEnd(app), "no load-more button");
        app.Run(1);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "getLastSessionsByUser");
        app.Tap("Load More");
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the page was never asked for");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
    }

    private static StatsViewBattleLogSessionItemController TopRow() =>
        List.sessionInfoItemStack.Where(row => row.Object.IsActive).MaxBy(row => row.Object.AnchoredPosition.Y)!;

    private static JArray Summaries(AppDriver app, string member, int count)
    {
        _ = app;
        var list = Scenes.Find<StatsBattleLogViewController>(includeInactive: true)!.statsDataManager!.currentDataCollection!.sessionDataItems;
        return new JArray(list.AsEnumerable().Reverse().Take(count).Select(hit => JObject.FromObject(hit._source!)));
    }

    private static void LoadMore(AppDriver app, int loaded)
    {
        app.RunUntil(() => List.loadMoreButton is { Object.IsActiveInHierarchy: true } || ScrollToEnd(app), "no load-more button");
        app.Run(1);
        var scrolled = Scrolled();

        // The tap first scrolls the button fully into sight, as a member would; the load must not undo that.
        app.Tap("Load More");
        app.RunUntil(() => List.statsDataManager?.totalActualSessions == loaded && List.statsDataManager.AllDataHasLoaded, $"never {loaded}");
        app.Run(2);

        Assert.True(Scrolled() >= scrolled - 1, $"the log went back up from {scrolled} to {Scrolled()}");
    }

    private static float Scrolled() => List.viewHolderController!.scrollViewBehaviorController.contentView.AnchoredPosition.Y;

    private static void BackToTheNewest(AppDriver app)
    {
        for (var turn = 0; turn < 40 && Scrolled() > 0.5f; turn++)
        {
            app.Wheel(new Vector2(187, 500), -30);
            app.Run(0.3f);
        }

        app.Run(1);
    }

    private static bool ScrollToEnd(AppDriver app)
    {
        app.Wheel(new Vector2(187, 500), 30);
        app.Run(0.3f);
        return false;
    }

    /// <summary>Logs in as ava and opens the share card of the battle log's first row.</summary>
    private static void OpenTheShareCardAsAva(AppDriver app)
    {
        app.LogIn("ava");
        app.Tap("#StatsTab");
        app.WaitFor("TOTAL SESSIONS COMPLETED");
        app.Run(2);
        app.Tap("#Share");
        app.Run(1.5f);
    }
}
