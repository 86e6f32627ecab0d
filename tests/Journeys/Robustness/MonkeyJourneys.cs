using System.Collections.Concurrent;
using System.Globalization;
using System.Text.RegularExpressions;
using Corvane.Server;
using Newtonsoft.Json.Linq;
using Xunit.Abstractions;

namespace Corvane.Journeys;

/// <summary>Random use, on a sound network and on a bad one. tools/soak.sh runs these at their full length.</summary>
public sealed class MonkeyJourneys(ITestOutputHelper output)
{
    private static readonly string[] OnAFixedDay = ["--now", "2026-03-10T18:00Z"];

    private static readonly DateTimeOffset InTheRaidWeek = new(2026, 3, 26, 18, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The app's seconds after a spoilt round in which what failed is read or sent again: a read-back's next try, and a
    /// purchase record's, come within them.
    /// </summary>
    private const int SettleSeconds = 15;

    internal static bool IsSoak => Environment.GetEnvironmentVariable("CORVANE_SOAK") is not null;

    [Fact]
    public void NothingThrowsNobodyGetsStuckAndAfterARestartTheAppAgreesWithTheServer()
    {
        (string Member, int Seed, string Rate)[] runs = IsSoak
            ? [.. from seed in SoakSeeds()
                  from member in LocalServer.DemoMembers
                  from rate in (string[])["0", "0.2"]
                  select (member, seed, rate)]
            : [("ava", 1, "0.2"), ("noor", 1, "0.2")];
        var (rounds, steps) = IsSoak ? (5, SoakSteps()) : (2, 200);
        var coverage = new ScreenCoverage();

        // One run at a time to each worker: a range of them would play one after the other. A failed run is reported at
        // once, and the others play on, so that one failure does not cost the figures of the rest.
        var failures = new ConcurrentQueue<string>();
        var oneByOne = Partitioner.Create(runs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = IsSoak ? SoakRunsAtOnce() : 3 }, run =>
        {
            try
            {
                string printed = coverage.Add(Play(Rounds(run.Member, run.Seed, run.Rate, rounds, steps)));
                output.WriteLine($"{run}\n{printed}");
                Report($"{run} ended well.");
            }
            catch (Exception failure)
            {
                failures.Enqueue($"{run}: {failure.Message}");
                Report($"{run} failed: {failure.Message}\n");
            }
        });

        var ended = runs.Length - failures.Count;
        var (members, rates) = (string.Join(", ", runs.Select(run => run.Member).Distinct()), string.Join(" and ", runs.Select(run => run.Rate).Distinct()));
        string table = string.Create(CultureInfo.InvariantCulture,
            $"{ended * rounds * steps:N0} inputs in the {ended} of {runs.Length} runs that ended well, by {members}, with {rates} "
            + $"of the requests failing; per screen, the controls pressed of those seen:\n{coverage}");
        output.WriteLine(table);
        Report(table + "\n");
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
        if (IsSoak)
        {
            AssertEveryTabReached(coverage);
        }
    }

    /// <summary>The monkey heads for the tabs it has not been to, so that even a short run opens each of them.</summary>
    [Fact]
    public void AModestRunReachesEveryTab()
    {
        var coverage = new ScreenCoverage();
        coverage.Add(Play(["login ava", "monkey 3 500", "coverage"]));
        AssertEveryTabReached(coverage);
    }

    private static void AssertEveryTabReached(ScreenCoverage coverage)
    {
        Assert.All(["StoreTab", "CardsTab", "HomeTab", "ScheduleTab", "StatsTab", "MoreTab"], tab => Assert.True(
            coverage.Presses("BottomMenu", $"Tabs/TabBar/{tab}") > 0, $"{tab} was never pressed:\n{coverage}"));
        Assert.All(["Store", "Cards", "HomeScreen", "Stats", "PopupMenu"], screen => Assert.True(
            coverage.Seen(screen) > 0, $"{screen} was never reached:\n{coverage}"));
    }

    /// <summary>Adds to the report that tools/soak.sh prints at its end, and that can be read while it runs.</summary>
    private static void Report(string text)
    {
        if (Environment.GetEnvironmentVariable("CORVANE_SOAK_REPORT") is { Length: > 0 } report)
        {
            lock (OnAFixedDay)
            {
                File.AppendAllText(report, text + "\n");
            }
        }
    }

    /// <summary>The monkey's steps in each of a soak's rounds: 1,000, or fewer for a quick look.</summary>
    private static int SoakSteps() =>
        int.Parse(Environment.GetEnvironmentVariable("CORVANE_SOAK_STEPS") ?? "1000", CultureInfo.InvariantCulture);

    /// <summary>How many of a soak's runs play at once: 3, or more on a machine with cores to spare.</summary>
    private static int SoakRunsAtOnce() =>
        int.Parse(Environment.GetEnvironmentVariable("CORVANE_SOAK_RUNS_AT_ONCE") ?? "3", CultureInfo.InvariantCulture);

    /// <summary>The seeds that tools/soak.sh chose and printed, so that a failure can be played again.</summary>
    private static IEnumerable<int> SoakSeeds() =>
        (Environment.GetEnvironmentVariable("CORVANE_SOAK_SEEDS") ?? "1,2,3").Split(',', StringSplitOptions.RemoveEmptyEntries)
            .Select(seed => int.Parse(seed, CultureInfo.InvariantCulture));

    /// <summary>
    /// The same moves and faults, at the same moments of the app, and the same cards at the end; else it says where the
    /// plays part, from the moves and faults that the app's log gives with their times.
    /// </summary>
    [Fact]
    public void ASeedPlaysTheSameAgainFaultsIncluded()
    {
        var (first, second) = (Outcome(), Outcome());
        Assert.DoesNotContain(" 0 faults", first.Ending, StringComparison.Ordinal);
        var parting = first.Trail.Zip(second.Trail).TakeWhile(pair => pair.First == pair.Second).Count();
        Assert.True(
            first.Ending == second.Ending && first.Trail.SequenceEqual(second.Trail),
            $"""
            The plays part after {parting} moves and faults, at:
              {first.Trail.ElementAtOrDefault(parting) ?? "the end"}
              {second.Trail.ElementAtOrDefault(parting) ?? "the end"}
            after:
              {string.Join("\n  ", first.Trail.Take(parting).TakeLast(5))}
            They ended with:
            {first.Ending}
            {second.Ending}
            """);

        static (string[] Trail, string Ending) Outcome()
        {
            string[] printed = Play(["login ava", "faults 0.2", "monkey 7 300", "gym show ava"], "--log").Split('\n');
            var end = Array.FindIndex(printed, line => line.Contains(" steps, ", StringComparison.Ordinal));
            // The analytics' address holds the install's own random name.
            string[] trail = [.. printed[..end]
                .Where(line => line.Contains(" [monkey] ", StringComparison.Ordinal) || line.Contains(" [faults] ", StringComparison.Ordinal))
                .Select(line => Regex.Replace(line, "[A-Za-z0-9]{20,}/analytics", "…/analytics"))];
            return (trail, $"{printed[end]}\n{JObject.Parse(string.Join('\n', printed[(end + 1)..]))["cards"]}");
        }
    }

    [Fact]
    public void AWrongBalanceAndAStuckOverlayAreFoundOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        CurrencyManager.Required.AddCurrencyValue(1, VerrickIntegration.StoreCurrencyType.Gems, sendToServer: false);
        Assert.Contains("Gems shows as 321", Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);

        LoadingController.Required.ShowLoading("For ever");
        Assert.Contains("no way back", Assert.Throws<StepFailedException>(() => new WayHome(app).Find()).Message);
    });

    /// <summary>
    /// A layer left in place but unseen takes every tap meant for home, and Escape cannot reach it: the monkey stops
    /// there, naming the layer, rather than playing on as if home were only slow.
    /// </summary>
    [Fact]
    public void AnUnseenLayerThatTakesEveryTapIsFoundOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        var survey = RateYourWorkoutListener.Required.rateYourWorkoutModalViewController;
        survey.Object.SetActive(true);
        survey.canvasGroup.Alpha = 0;
        var stuck = Assert.Throws<StepFailedException>(() => new Monkey(app, 1).Play(400)).Message;
        Assert.Contains("nothing on screen could be pressed, and nothing showed that it was loading", stuck);
        Assert.Contains("of Survey", stuck);
    });

    /// <summary>
    /// While her leave's answer is out, the monkey goes home, presses the team block's entries and then a control of what
    /// each opened. An entry that opens Invite Members for the team she is leaving, as home's Invite once did, is found by
    /// the invitation that the server refuses there.
    /// </summary>
    [Fact]
    public void WhileALeaveIsOutAnEntryOfHomesTeamBlockThatOffersRefusedInvitationsIsFound() => Journey.Play(app =>
    {
        app.LeaveWithItsAnswerLate("ben");
        var faults = app.Network.Faults;
        // Her team record's reads are late too, so that nothing tells the app how the leave went before its own answer.
        faults.Aim = "TeamMethods 0";
        app.Tap("#Back");
        app.Run(1);
        var invite = Sight.Pressables().First(control => control.Target.Name == "Invite").Target;
        invite.Parent!.AddChildren(Elements.Column("Planted", Elements.Label("Planted", Theme.Text.Caption))
            .OnTap(TeamViewController.Required.ShowFriendInviteView));
        app.Run(0.2f);
        var found = Assert.Throws<StepFailedException>(() => new Monkey(app, 3).Play(80)).Message;
        Assert.Contains("a screen offered a write on a record whose earlier write was still out: TeamMethods 3 was refused by the server", found);
    });

    /// <summary>
    /// The team page reads the team every few seconds: its options menu, left alone through two readings and a refocus,
    /// stays; a page that shuts the menu as it takes the new record, as it once did, is found. What the monkey watches
    /// after a tap is this.
    /// </summary>
    [Fact]
    public void AMenuThatItsPageClosesAsItReadsAgainIsFoundOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        Platform.Preferences.SetInt(TeamIntroView.SeenKey, 1);
        app.Tap("#TeamBlock");
        app.RunUntil(() => TeamHomeView.Required.IsShowingContent, "the team home never showed");
        app.Settle();
        Assert.True(TapWatched(app, "#Team Options"), "opening the options menu was not watched");
        Assert.True(Sight.Shows("Manage Invites"));
        app.Press("Escape");
        app.Settle();

        var options = Scenes.Find<TeamHome_NameSection>()!.optionMenu;
        void Shut(UserTeamDetails _) => options.SetActive(false);
        TeamViewController.onMyTeamDetailsUpdated += Shut;
        try
        {
            var found = Assert.Throws<StepFailedException>(() => TapWatched(app, "#Team Options")).Message;
            Assert.Contains("#PullUpMenu", found);
            Assert.Contains("which a tap on #Team Options opened, closed by itself", found);
        }
        finally
        {
            TeamViewController.onMyTeamDetailsUpdated -= Shut;
        }

        // A fresh watcher, since each layer is watched once in a process.
        static bool TapWatched(AppDriver app, string target)
        {
            var watcher = new ClosedUnasked(app);
            var before = watcher.Look(target);
            app.Tap(target);
            return watcher.Watch(before);
        }
    });

    /// <summary>
    /// Escape while she types the survey's note ends the typing and keeps the survey and her note; a page that let the
    /// key through to its own back, as the survey once did, is found, and so is one that drops her text.
    /// </summary>
    [Fact]
    public void EscapeThatThrowsAwayThePageBeingTypedOnIsFoundOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.Gym("workout", "ava", "--result", "loss");
        app.Refocus();
        app.TapThroughResults();
        app.RunUntil(() => ResultSteps.SurveyIsOpen, "the survey never opened");
        app.Run(1);
        var field = EscapeAfterTyping(app, "Heavy day");
        Assert.Equal("Heavy day", field.Text);

        void DropText(bool editing) => field.Text = editing ? field.Text : "";
        field.EditingChanged += DropText;
        Assert.Contains(
            "changed the typed text from \"Heavy day and more\" to \"\"",
            Assert.Throws<StepFailedException>(() => EscapeAfterTyping(app, "Heavy day and more")).Message);
        field.EditingChanged -= DropText;

        // What the back key did once the typing had had the key: it reached the page's own back.
        void GoBack(bool editing)
        {
            if (!editing && BackHandler.Answering is { } back)
            {
                (back.Back ?? (() => back.Object.Get<Button>()?.OnTap(default)))();
            }
        }

        field.EditingChanged += GoBack;
        Assert.Contains("Escape while typing \"Legs\" in #FeedbackField closed", Assert.Throws<StepFailedException>(() => EscapeAfterTyping(app, "Legs")).Message);
        field.EditingChanged -= GoBack;
        Assert.False(ResultSteps.SurveyIsOpen);

        static TextField EscapeAfterTyping(AppDriver app, string text)
        {
            if (Input.Focused is null)
            {
                app.Tap("#FeedbackField");
            }

            app.Press("Ctrl+A");
            app.Type(text);
            var field = TypingKept.Typing() ?? throw new StepFailedException("no field took the typing");
            TypingKept.PressEscape(app, field);
            return field;
        }
    });

    /// <summary>A workout that the app has not heard of leaves home's streak and trophies behind the server's.</summary>
    [Fact]
    public void AFigureThatHomeShowsBehindTheServerIsFoundOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        Audit.Run(app);
        var trophies = (int)app.Stored("ava")["trophies"]!;
        app.Gym("workout", "ava");
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("the streak shows as 12, stored 13", found);
        Assert.Contains($"the trophies show as {trophies}, stored {app.Stored("ava")["trophies"]}", found);
    });

    /// <summary>
    /// A raid battle that the app has not heard of leaves the team's season points on home behind the server's, as a
    /// block that kept the team's old total once did.
    /// </summary>
    [Fact]
    public void TheTeamsPointsThatHomeShowsBehindTheServerAreFoundOut() => new Journey { Now = InTheRaidWeek }.Run(app =>
    {
        app.LogIn("ava");
        var block = Scenes.Find<HomeScreenTitle_TeamSection>()!;
        var before = TeamPoints(app);
        app.RunUntil(() => block.teamTrophyCount.PlainText == $"{before:N0}", "home never showed the team's points");
        Audit.Run(app);
        app.Gym("workout", "ava", "--raid", "--result", "loss");
        var after = TeamPoints(app);
        Assert.NotEqual(before, after);
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains($"the team's season raid points shows as {before:N0}, stored {after:N0}", found);
    });

    private static int TeamPoints(AppDriver app) => (int)app.Stored("ava")["team"]!["seasonRaidPoints"]!;

    /// <summary>A badge whose count the app lost, where a screen shows it, differs from the server's count of unread notices.</summary>
    [Fact]
    public void ABadgeThatDiffersFromTheServersCountIsFoundOut() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("More");
        app.Settle();
        Audit.Run(app);
        var unread = app.Stored("ava")["notices"]!.Count(notice => (bool?)notice["viewed"] != true);
        NotificationAmountRegister.Required.SetNotificationAmountForObject(unread + 1, NotificationArea.Notifications);
        Assert.Contains($"the Notifications badge shows {unread + 1}, stored {unread}", Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message);
    });

    /// <summary>
    /// After each round, once the network is sound and the app has had the time to read again what it missed, the app
    /// must agree with the server before a restart reads everything afresh: a figure left short by a failed read would
    /// otherwise be mended by the restart unseen. Then a workout brings a new chest or lesson, and the restart a launch
    /// for the faults to hit.
    /// </summary>
    private static IEnumerable<string> Rounds(string member, int seed, string rate, int rounds, int steps) =>
    [
        $"login {member}",
        .. Enumerable.Range((seed * 100) + 1, rounds).SelectMany(roundSeed => new[]
        {
            $"faults {rate}", $"monkey {roundSeed} {steps} {member}", "coverage", "faults 0", $"home {member}",
            $"run {SettleSeconds}", "audit", $"gym workout {member}", "restart",
        }),
        $"home {member}",
        "audit",
    ];

    private static string Play(IEnumerable<string> script, params string[] options)
    {
        using var data = new DataFolder();
        return Launch.Drive(data, script, [.. OnAFixedDay, .. options]).Finish();
    }
}
