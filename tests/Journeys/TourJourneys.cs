using System.Globalization;
using System.Text.RegularExpressions;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

/// <summary>
/// Tours of the whole app: every tab, the top bar's gem page and every entry of the "more" menu, one item of each list
/// there, and back home by the back key. Where a figure shows, it is the server's.
/// </summary>
public sealed partial class TourJourneys
{
    /// <summary>Where the tour goes, in order, and the control of the list there that it opens.</summary>
    private static readonly Stop[] Stops =
    [
        new("StoreTab", Item: "#StoreItem", Look: LookAtStore),
        new("CardsTab", Item: "#Frame", Look: LookAtCards),
        new("ScheduleTab"),
        new("StatsTab", Item: "#Details", OwnCards: false),
        new("GemsBalance", Look: LookAtGemPage),
        new("XpTierBox", Look: LookAtTracks),
        new("Achievements", InMenu: true, Item: "#Champions"),
        new("Quests", InMenu: true, Item: "#Label"),
        new("Gear", InMenu: true, Item: "#Manage"),
        new("Cosmetics", InMenu: true, Item: "#Banners"),
        new("Battle Log", InMenu: true, Item: "#Details", OwnCards: false),
        new("Performance", InMenu: true, Item: "#Span 1M"),
        new("Measurements", InMenu: true, Item: "#BodyWeight"),
        new("Leaderboard", InMenu: true),
        new("My Team", InMenu: true, Item: "#MemberCard|#TeamCard", Look: LookAtTeamHome),
        new("Team Ranks", InMenu: true, Item: "#TeamCard", Look: LookAtLeaderboard),
        new("Find a Team", InMenu: true),
        new("Friends", InMenu: true),
        new("Social Feed", InMenu: true),
        new("Discord", InMenu: true),
        new("Web Profile", InMenu: true),
        new("Share Profile", InMenu: true),
        new("Notifications", InMenu: true, Item: "#Notification", Empty: "No notifications yet"),
        new("Messages", InMenu: true, Item: "#Message", Empty: "There are no messages here."),
        new("Game Guide", InMenu: true),
        new("News", InMenu: true),
        new("Ask Veyla", InMenu: true),
        new("Membership", InMenu: true),
        new("Profile", InMenu: true, Item: "#Edit"),
        new("Settings", InMenu: true, Item: "#Public Profile"),
    ];

    [Theory]
    [InlineData("ava", Screen.ShortestCanvas)]
    [InlineData("ava", Screen.TallestCanvas)]
    [InlineData("ben", Screen.ShortestCanvas)]
    [InlineData("ben", Screen.TallestCanvas)]
    [InlineData("cleo", Screen.ShortestCanvas)]
    [InlineData("cleo", Screen.TallestCanvas)]
    public void AVeteranReachesEveryScreenAndEveryFigureIsTheServers(string member, float height) =>
        new Journey { Height = height }.Run(app =>
        {
            app.LogIn(member);
            var tour = new Tour(app, member);
            tour.Play();
            AssertNoErrorLogged(app);
            Audit.Run(app);
        });

    /// <summary>
    /// After ava logs out on the device, cleo's tour shows what it shows on a device that nobody else has used: no name,
    /// balance, badge, notice, message, portal page or team of ava's. The two devices play side by side.
    /// </summary>
    [Fact]
    public async Task TheNextMemberOnTheDeviceSeesNothingOfTheLastOnAnyScreen()
    {
        var alone = Task.Run(CleoOnAFreshDevice);
        var after = CleoAfterAva();
        var seen = await alone;
        Assert.Equal(seen.Keys, after.Keys);
        Assert.All(seen, place => Assert.True(
            place.Value.SequenceEqual(after[place.Key]),
            $"{place.Key} differs after ava: {string.Join(" | ", after[place.Key].Except(place.Value))}"
            + $" instead of {string.Join(" | ", place.Value.Except(after[place.Key]))}"));
    }

    /// <summary>Each device's journey keeps what it saw in a variable of its own, as two journeys play at once.</summary>
    private static Dictionary<string, List<string>> CleoOnAFreshDevice()
    {
        Dictionary<string, List<string>> seen = [];
        Journey.Play(app =>
        {
            app.LogIn("cleo");
            var tour = new Tour(app, "cleo");
            tour.Play();
            seen = tour.Seen;
        });
        return seen;
    }

    private static Dictionary<string, List<string>> CleoAfterAva()
    {
        Dictionary<string, List<string>> seen = [];
        Journey.Play(app =>
        {
            app.LogIn("ava");
            new Tour(app, "ava").Play();
            app.LogOut();
            app.LogIn("cleo");
            var tour = new Tour(app, "cleo");
            tour.Play();
            seen = tour.Seen;
            AssertNoErrorLogged(app);
            Audit.Run(app);
        });
        return seen;
    }

    /// <summary>
    /// A new member in her first lessons: the store, the cards and the stats wait for her workouts, and so do the team
    /// screens, which say so in a pop-up.
    /// </summary>
    [Theory]
    [InlineData(Screen.ShortestCanvas)]
    [InlineData(Screen.TallestCanvas)]
    public void ANewMemberFindsTheLockedScreensSayingWhatOpensThem(float height) => new Journey { Height = height }.Run(app =>
    {
        TutorialJourneys.AnswerQuestionnaire(app);
        TutorialJourneys.Listen(app, "Welcome to Corvane", "every rep is an attack");
        TutorialJourneys.PutOffBooking(app, "Your story starts", phase: 20);
        Assert.False(Sight.Pressables().Exists(control => control.Target.Name == "XpTierBox"), "the lessons' home shows the XP box");
        // The lessons log their own steps as errors; from home on, nothing may.
        var lessons = Errors(app).Count;
        var tour = new Tour(app, "noor", Locks);
        tour.Play();
        Assert.Empty(Errors(app).Skip(lessons));
        Audit.Run(app);
    });

    /// <summary>
    /// What a new member meets at each locked place, and the control that puts it away; none for a place that her
    /// home does not have yet.
    /// </summary>
    private static readonly Dictionary<string, (string? Reason, string? Dismiss)> Locks = new()
    {
        ["XpTierBox"] = (null, null),
        ["StoreTab"] = ("Complete 6 more workouts to unlock the Store.", "#Tooltip"),
        ["CardsTab"] = ("Complete 6 more workouts to unlock the Cards.", "#Tooltip"),
        ["StatsTab"] = ("Complete 1 more workout to unlock the Stats.", "#Tooltip"),
        ["Achievements"] = ("Complete more onboarding steps to unlock.", "#Tooltip"),
        ["Gear"] = ("Complete more onboarding steps to unlock.", "#Tooltip"),
        ["Cosmetics"] = ("Complete more onboarding steps to unlock.", "#Tooltip"),
        ["Battle Log"] = ("You must complete 1 workout session to unlock this section of the app.", "Okay"),
        ["Performance"] = ("You must complete 1 workout session to unlock this section of the app.", "Okay"),
        ["Measurements"] = ("You must complete 1 workout session to unlock this section of the app.", "Okay"),
        ["My Team"] = ("You must complete 6 workout sessions to unlock this section of the app.", "Okay"),
        ["Team Ranks"] = ("You must complete 6 workout sessions to unlock this section of the app.", "Okay"),
        ["Find a Team"] = ("You must complete 6 workout sessions to unlock this section of the app.", "Okay"),
    };

    private static void AssertNoErrorLogged(AppDriver app) => Assert.Empty(Errors(app));

    private static List<string> Errors(AppDriver app) =>
        [.. app.Logged.Where(entry => entry.Level == LogLevel.Error).Select(entry => entry.Message)];

    /// <param name="Control">The tab, the top bar's button or the menu's entry.</param>
    /// <param name="InMenu">Whether it lies in the "more" menu.</param>
    /// <param name="Item">
    /// The name of the rows of the list that it shows, one of which the tour opens; or names, split by "|", of which the
    /// first that shows counts, where the screen depends on the member.
    /// </param>
    /// <param name="Look">What must hold of the screen's figures, against the member's stored state.</param>
    /// <param name="OwnCards">False where cards show as they were in a battle, the opponent's beside the member's.</param>
    /// <param name="Empty">What the list says when the member has nothing in it.</param>
    private sealed record Stop(
        string Control,
        bool InMenu = false,
        string? Item = null,
        Action<AppDriver, JObject>? Look = null,
        bool OwnCards = true,
        string? Empty = null);

    /// <summary>One member's walk through the stops, which remembers each card's progress where it first showed.</summary>
    /// <param name="locks">The places that are locked for the member, with what they say instead.</param>
    private sealed class Tour(AppDriver app, string member, Dictionary<string, (string? Reason, string? Dismiss)>? locks = null)
    {
        private readonly Dictionary<string, string> _progress = [];

        /// <summary>The texts of each screen that the tour saw, without the moments in them.</summary>
        public Dictionary<string, List<string>> Seen { get; } = [];

        public void Play()
        {
            LookAtHome();
            foreach (var stop in Stops)
            {
                Visit(stop);
            }

            LookAtHome();
        }

        private void LookAtHome()
        {
            app.Run(1);
            var stored = app.Stored(member);
            Record("Home");
            AssertBalances(stored, "CoinsBalance", "CareBalance", "GearBalance", "GemsBalance");
            if (locks is null)
            {
                LookAtHomeFigures(stored);
            }
        }

        private void Visit(Stop stop)
        {
            var errors = Errors(app).Count;
            if (stop.InMenu)
            {
                app.Tap("#MoreTab");
                app.Run(0.5f);
            }

            if (locks?.TryGetValue(stop.Control, out var locked) == true)
            {
                if (locked is not ({ } reason, { } dismiss))
                {
                    return;
                }

                // A locked entry of the menu lies under its padlock.
                var padlock = Sight.Pressables().Find(control => control.Target is { Name: "Locked", Parent.Name: var entry } && entry == stop.Control);
                if (padlock.Target is not null)
                {
                    app.Tap(Sight.ToUnits(padlock.Pixel));
                }
                else
                {
                    app.Tap($"#{stop.Control}");
                }

                app.WaitFor(reason);
                app.Tap(dismiss);
                app.WaitUntilGone(reason);
                // Only the padlock's tooltip keeps the menu open; a locked tab or section leaves the member at home.
                app.RunUntil(() => padlock.Target is not null || IsHomeInFront(), $"{stop.Control} does not lead home although it is locked");
                GoHome(app);
                AssertNoNewErrors(stop, errors);
                return;
            }

            Open($"#{stop.Control}", stop.Control);
            var stored = app.Stored(member);
            stop.Look?.Invoke(app, stored);
            if (stop.OwnCards)
            {
                AssertCards(stored, stop.Control);
            }

            if (stop is { Item: { } items } && !(stop.Empty is { } empty && Sight.Shows(empty)))
            {
                var names = items.Split('|');
                var item = names.FirstOrDefault(name => Sight.Pressables().Exists(control => $"#{control.Target.Name}" == name)) ?? names[0];
                var place = $"{stop.Control} > {item.TrimStart('#')}";
                Open(item, place);
                if (stop.OwnCards)
                {
                    AssertCards(stored, place);
                }
            }

            GoHome(app);
            AssertNoNewErrors(stop, errors);
        }

        // What shows and what can be pressed: an editor may open on the very text that it edits.
        private static List<string> Screen() =>
            [.. Sight.Texts(), .. Sight.Pressables().Select(control => $"#{control.Target.Name}")];

        private void AssertNoNewErrors(Stop stop, int before) =>
            Assert.True(Errors(app).Count == before, $"{stop.Control} logged: {string.Join("; ", Errors(app).Skip(before))}");

        /// <param name="target">A text, or "#Name".</param>
        private void Open(string target, string place)
        {
            var (before, leftTheApp) = (Screen(), app.Device.OpenedLinks.Count + app.Device.Shared.Count);
            app.Tap(target);
            app.Settle();
            Assert.True(
                app.Device.OpenedLinks.Count + app.Device.Shared.Count > leftTheApp || !Screen().SequenceEqual(before),
                $"{place} opened nothing.");
            AssertNoSpinner(place);
            Record(place);
        }

        /// <summary>Keeps what the place shows, and holds that a list cut at its edge there shows that it goes on, and that no box
        /// there has a hole in it.</summary>
        private void Record(string place)
        {
            Seen[place] = [.. Sight.Texts().Select(text => Moment().Replace(text, "#"))];
            AssertNoListCutUnmarked(place);
            if (HollowPanels.Found().FirstOrDefault() is { } hollow)
            {
                Assert.Fail($"{place} draws a box with a hole in it: {hollow}");
            }
        }

        private void AssertNoSpinner(string place) => Assert.False(
            Scenes.FindAll<UIElementSpinner>().Exists(spinner => spinner.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(spinner.Object) > 0.1f),
            $"{place} still shows a spinner once it has settled.");

        /// <summary>A champion's level is the server's wherever a card shows it, and its progress reads the same everywhere.</summary>
        private void AssertCards(JObject stored, string place)
        {
            foreach (var (unit, level, progress) in ShownCards())
            {
                if (stored["cardLevels"]?[unit] is not { } stand)
                {
                    continue;
                }

                // A tile that shows how many cards a deal or a chest holds writes that on its level line instead.
                if (Level().Match(level) is { Success: true } match)
                {
                    Assert.True($"{stand}" == match.Groups[1].Value, $"{unit} is at level {match.Groups[1].Value} on {place}, {stand} on the server.");
                }

                if (progress is not null)
                {
                    var first = _progress.TryAdd(unit, progress) ? progress : _progress[unit];
                    Assert.True(first == progress, $"{unit} counts {progress} on {place}, {first} before.");
                }
            }
        }

        private static void LookAtHomeFigures(JObject stored)
        {
            var lifetime = RewardTrackDataManager.Required.tracksDataModel?.lifetimeXPRewardTracks?.triggerValues ?? [];
            var tier = lifetime.Count(xp => xp <= stored.Value<int>("lifetimeXp")) + 1;
            Assert.Equal($"{tier}", Sight.TextsIn("XpTierBox").FirstOrDefault());
            Assert.Contains(stored.Value<int>("trophies").ToString(CultureInfo.InvariantCulture), Sight.TextsIn("LeaguePill"));
            if (stored["team"]?["seasonRaidPoints"] is { } points)
            {
                Assert.Equal(Figure((int)points), Scenes.Find<HomeScreenTitle_TeamSection>()?.teamTrophyCount.PlainText);
            }
        }
    }

    private static void AssertNoListCutUnmarked(string place)
    {
        var cut = Audit.UnmarkedCutLists().Concat(Audit.MarksOverTexts()).ToList();
        Assert.True(cut.Count == 0, $"at {place}: {string.Join("; ", cut)}");
    }

    private static void LookAtStore(AppDriver app, JObject stored) => AssertBalances(stored, "CoinsBalance", "GemsBalance");

    private static void LookAtCards(AppDriver app, JObject stored) =>
        Assert.Contains(ShownCards(), card => stored["cardLevels"]?[card.Unit] is not null);

    /// <summary>The unit, level line and progress of every card that shows: tiles, and the icons of the cards tab.</summary>
    private static IEnumerable<(string Unit, string Level, string? Progress)> ShownCards() =>
    [
        .. Scenes.FindAll<CardsViewUnitItemController>().Where(tile => IsShown(tile) && tile.unitLevel.Object.IsActiveInHierarchy)
            .Select(tile => (tile.unitId, tile.unitLevel.PlainText, Progress(tile.progressBar))),
        .. Scenes.FindAll<ChampionIconController>().Where(IsShown)
            .Select(icon => (icon.shortCode, $"LEVEL {icon.levelText.PlainText}", Progress(icon.progressBar))),
    ];

    private static string? Progress(ProgressBarController bar) =>
        bar.outputLabel is { } label && label.Object.IsActiveInHierarchy ? label.PlainText : null;

    private static bool IsShown(Component part) => part.Object.IsActiveInHierarchy && DrawOrder.AlphaOf(part.Object) > 0.1f;

    private static void LookAtGemPage(AppDriver app, JObject stored) => Assert.Equal(
        Figure(Balance(stored, StoreCurrencyType.Gems)), GemPageControllerV2.Required.gemBalanceText.PlainText);

    /// <summary>The lifetime track, and the season's a tab away, show the member's XP and trophies.</summary>
    private static void LookAtTracks(AppDriver app, JObject stored)
    {
        string[] figures = [Figure(stored.Value<int>("lifetimeXp")), Figure(stored.Value<int>("seasonXp")), Figure(stored.Value<int>("trophies"))];
        Assert.All(figures, figure => Assert.Contains(figure, Sight.Texts()));
        app.Tap("#Season XP");
        app.Settle();
        Assert.All(figures, figure => Assert.Contains(figure, Sight.Texts()));
        AssertNoListCutUnmarked("XpTierBox > Season XP");
    }

    /// <summary>The team's raid points on its home and, a tab away, on its season page, which is in its raid week.</summary>
    private static void LookAtTeamHome(AppDriver app, JObject stored)
    {
        if (stored["team"]?["seasonRaidPoints"] is not { } points)
        {
            return;
        }

        Assert.Equal(Figure((int)points), Sight.TextsIn("Raid Points").FirstOrDefault());
        app.Tap("#Season");
        app.Settle();
        var section = Scenes.Find<SeasonViewArenaWeekRaidPointsSection>(includeInactive: true);
        Assert.True(section?.Object.IsActiveInHierarchy, "the season page shows no raid points");
        Assert.Equal(CRVNUtilities.KiloFormat((int)points, 3), section?.textSeasonRaidPointsTeam.PlainText);
        AssertNoListCutUnmarked("My Team > Season");

        app.Tap("#Members");
        app.Settle();
        AssertNoListCutUnmarked("My Team > Members");
    }

    private static void LookAtLeaderboard(AppDriver app, JObject stored)
    {
        if (stored["team"] is not JObject { } team || team["seasonRaidPoints"] is not { } points)
        {
            return;
        }

        var card = Scenes.FindAll<LeaderboardsTeamCard>().Single(card => card.nameText.PlainText == (string?)team["name"]);
        Assert.Equal(Figure((int)points), card.raidPointsText.PlainText);
    }

    /// <summary>The top bar's balances, as the bar shortens them.</summary>
    private static void AssertBalances(JObject stored, params string[] displays)
    {
        foreach (var display in displays)
        {
            var currency = Enum.Parse<StoreCurrencyType>(display.Replace("Balance", "", StringComparison.Ordinal));
            Assert.Equal(CardData.FormatNumber(Balance(stored, currency)), Sight.TextsIn(display).FirstOrDefault());
        }
    }

    private static string Figure(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static int Balance(JObject stored, StoreCurrencyType currency) => currency switch
    {
        StoreCurrencyType.Coins => (int?)stored["balances"]?["coins"],
        StoreCurrencyType.Gems => (int?)stored["balances"]?["gems"],
        StoreCurrencyType.Gear => (int?)stored["balances"]?["gearCredits"],
        StoreCurrencyType.Care => (int?)stored["balances"]?["carePoints"],
        _ => null,
    } ?? throw new ArgumentOutOfRangeException(nameof(currency));

    /// <summary>
    /// By the back key alone; the tab bar must then show home. The banner of a quest's progress, which drops over the
    /// pages' back buttons, is waited out first, as it leaves by itself.
    /// </summary>
    private static void GoHome(AppDriver app)
    {
        app.RunUntil(
            () =>
            {
                app.RunUntil(() => !Sight.Pressables().Exists(control => control.Target.Name == "QuestDropDown"), "the quest's banner stayed");
                app.Press("Escape");
                app.Run(0.6f);
                return IsHomeInFront();
            },
            "the back key never led home");
        Assert.Equal(HomeScreenMenuButtons.home,
            HomeScreenMenuViewController.Required.menuButtons.Single(tab => tab.on.IsActive).button);
    }

    private static bool IsHomeInFront() =>
        Scenes.Find<HomeScreenViewController>() is { } home && HitTest.IsExposed(home.Object)
        && Sight.Pressables().Exists(control => control.Target.Name == "MoreTab");

    [GeneratedRegex(@"^LEVEL (\d+)$", RegexOptions.IgnoreCase)]
    private static partial Regex Level();

    /// <summary>
    /// Clock times, countdowns and ages, which move on between two tours, and the local server's address and key, which
    /// each data folder draws anew.
    /// </summary>
    [GeneratedRegex(@"https?://[^/\s]+/[^/\s]+|\d+\s?(h|hr|m|min|s|d)\b|\d{1,2}:\d\d(\s?[ap]m)?", RegexOptions.IgnoreCase)]
    private static partial Regex Moment();
}
