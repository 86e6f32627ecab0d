using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.Journeys;

public sealed class HomeJourneys
{
    private const string Promotion = "You have been promoted";

    private static readonly (StoreCurrencyType Currency, string Stored, string Code)[] Balances =
    [
        (StoreCurrencyType.Coins, "coins", CurrencyManager.CoinsCurrencyName),
        (StoreCurrencyType.Care, "carePoints", CurrencyManager.CareCurrencyName),
        (StoreCurrencyType.Gear, "gearCredits", CurrencyManager.GearCurrencyName),
        (StoreCurrencyType.Gems, "gems", CurrencyManager.GemsCurrencyName),
    ];

    /// <summary>
    /// Her reward tracks lost at the log-in leave home's season box without a share to count: it says the figure is not
    /// known rather than "0%", and the tracks are read again by themselves, with no refocus, once the server answers.
    /// </summary>
    [Fact]
    public void ASeasonBoxWhoseTracksWereLostAtTheLogInSaysNotKnownAndReadsThemAgain() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetUserRewardTracks");
        app.LogIn("ava");
        app.Settle();
        var box = Scenes.FindAll<HomeScreenInfoBox>().Single(box => box.homeScreenInfoBoxType == HomeScreenInfoBoxType.SeasonXp);
        Assert.Equal(HomeScreenInfoBox.NotKnownText, box.valueText.Label.PlainText);
        Audit.Run(app);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => RewardTrackDataManager.Required.tracksDataModel is not null, "the tracks were never read again");
        var share = $"{RewardTrackDataManager.Required.GetCurrentSeasonXpProgress()}%";
        app.RunUntil(() => box.valueText.Label.PlainText == share, $"the box never read {share}: {box.valueText.Label.PlainText}");
        Audit.Run(app);
    });

    /// <summary>
    /// Her chests lost at the log-in leave the workout chest's slot not knowing whether she has one: it says so rather than
    /// ask her to work out for a chest she has, and the chests are read again by themselves, with no refocus.
    /// </summary>
    [Fact]
    public void AWorkoutChestWhoseReadWasLostAtTheLogInIsNotShownAsNoneAndIsReadAgain() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetPlayerChests");
        app.LogIn("ava");
        app.Settle();
        Assert.True(Sight.Shows(WorkoutChestBoxView.NotLoadedText), string.Join(" | ", Sight.Texts()));
        Audit.Run(app);

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        var tile = BottomBoxesViewController.Required.workoutView;
        app.RunUntil(() => tile.rewardItemType == RewardItemType.WorkoutChestAvailable, "the chests were never read again");
        Assert.False(Sight.Shows(WorkoutChestBoxView.NotLoadedText));
        Audit.Run(app);
    });

    [Theory]
    [InlineData("ava", "Gate Breaker")]
    [InlineData("ben", "Iron Lifter")]
    [InlineData("cleo", "Rookie")]
    public void HomeShowsWhatTheServerHolds(string member, string title) => Journey.Play(app =>
    {
        app.LogIn(member);
        app.Run(2);
        Assert.Equal([member, title], Sight.TextsIn("Names"));
        var portrait = HomeScreenController.Required.userInformationViewController.profileImage;
        Assert.Equal((int?)app.Stored(member)["portrait"] is not null, !portrait.initialsObject.IsActiveInHierarchy);
        AssertHomeMatchesServer(app, member);

        var avatar = Switchboard.Required.GetAvatar3DModelsController?.Invoke().Object.Subtree()
            .FindAll(part => part.IsActiveInHierarchy);
        var countdown = Sight.TextsIn("StreakTile");
        app.Run(61);
        Assert.Equal(member == "cleo", countdown.SequenceEqual(Sight.TextsIn("StreakTile")));

        // Left alone, the avatar has come to rest; the member's next touch brings it back to life.
        var resting = avatar?.ConvertAll(part => part.LocalToWorld);
        Input.SendPointerMove(Vector2.Zero);
        app.Run(2);
        Assert.NotEqual(resting, avatar?.ConvertAll(part => part.LocalToWorld));
        AssertHomeMatchesServer(app, member);
    });

    /// <summary>Home's tiles keep their words and countdowns clear of their glowing edges, on the tallest screen and the shortest.</summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void HomesTilesKeepTheirTextsClearOfTheirEdges(int height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ava");
        app.Settle();
        Assert.True(Sight.Shows("Streak expires in"));
        Assert.Empty(Audit.TextsOnTheirTilesEdge());
    });

    /// <summary>
    /// Home's tiles show their figures whole in the states with the longest: a streak's last hour, the gift's countdown
    /// to the next, and a chest from the first arena of a new league.
    /// </summary>
    [Theory]
    [InlineData(812)]
    [InlineData(667)]
    public void HomesTilesShowTheirFiguresWholeInTheirLongestStates(int height) =>
        new Journey { Height = height, Now = new DateTimeOffset(2027, 1, 3, 2, 20, 0, TimeSpan.Zero) }.Run(app =>
        {
            app.Gym("streak", "ava", "77");
            app.LogIn("ava");
            app.Settle();
            Assert.Contains(Sight.TextsIn("StreakTile"), text => text.StartsWith("59 min ", StringComparison.Ordinal));
            Assert.Empty(Audit.CutFigures());

            app.Tap("#GiftTile");
            app.Tap("#OpenChest");
            app.WaitFor("Tap to open");
            app.TapThroughChest();
            app.RunUntil(() => Sight.TextsIn("GiftTile").Contains("Unlocks In"), "the gift never counted down to the next");
            Assert.Empty(Audit.CutFigures());

            app.Gym("workout", "ava");
            app.Refocus();
            app.WaitFor("PLATINUM LEAGUE!");
            app.Tap("Continue");
            app.Run(3);
            CloseLessons(app);
            app.WalkThroughResults();
            app.RunUntil(() => Sight.TextsIn("WorkoutTile").Contains("Platinum Arena 1"), "the new league's chest never showed");
            Assert.Empty(Audit.CutFigures());
            Assert.Empty(Audit.TextsOnTheirTilesEdge());
        });

    [Fact]
    public void AWorkoutUpdatesHomeAndARiseInLeaguePlaysOnce() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            app.Run(2);
            Assert.Contains("GOLD LEAGUE", Sight.TextsIn("LeaguePill"));

            // The rise waits for the member to come back to the home tab.
            app.Tap("#StatsTab");
            app.Gym("workout", "ava");
            app.Refocus();
            app.Run(3);
            Assert.False(Sight.Shows(Promotion));
            app.Tap("#HomeTab");
            app.WaitFor("PLATINUM LEAGUE!");
            app.Tap("Continue");

            // Closing the league's page makes the new arena the one seen: its box counts to it with the page, not
            // at the next periodic refresh.
            app.Run(1.5f);
            Assert.Equal("41", Sight.TextsIn("ArenaBox")[0]);

            // The rise plays first, once, and then the workout's results.
            app.Run(1.5f);
            CloseLessons(app);
            app.WalkThroughResults();
            Assert.False(Sight.Shows(Promotion));
            AssertHomeMatchesServer(app, "ava");

            app.Gym("workout", "ava");
            app.Refocus();
            app.WalkThroughResults();
            app.Run(3);
            AssertHomeMatchesServer(app, "ava");

            app.Tap("#LeaguePill");
            app.WaitFor("PLATINUM LEAGUE: ARENA 1");
        },
        app =>
        {
            app.WaitForEntry();
            app.CloseLevelUpPopUps();
            app.Run(3);
            AssertHomeMatchesServer(app, "ava");
        });

    [Fact]
    public void AFirstChestArrivesOnRefocusAndTheGiftFollowsTheServer() => Journey.Play(app =>
    {
        app.Network.Fails = request => request == "GetDailyReward";
        app.LogIn("cleo");
        app.Run(2);
        Assert.DoesNotContain("Open", Sight.TextsIn("GiftTile"));
        Assert.Contains("Work out to earn a new chest.", Sight.TextsIn("WorkoutTile"));

        app.Network.Fails = _ => false;
        app.Gym("workout", "cleo", "--result", "tie");
        app.Refocus();
        Assert.Contains("NotOnTeam", app.TapThroughResults());
        app.AnswerSurvey(3, [3, 3, 3], "");
        app.Run(3);
        AssertHomeMatchesServer(app, "cleo");
        Assert.Contains("Open", Sight.TextsIn("GiftTile"));

        // Looking at the gift and leaving it shut does not lock the tile.
        for (var look = 0; look < 2; look++)
        {
            app.Tap("#GiftTile");
            app.RunUntil(() => !IsHomeInFront(), "the gift never opened");
            GoHome(app, "the gift");
        }

        app.Clock.Advance(TimeSpan.FromDays(10));
        HomeScreenController.Required.RefreshRewardBoxes();
        app.WaitFor("You must complete a workout every 10 days");
    });

    [Fact]
    public void TheRefreshOfUnchangedRewardTilesDrawsNothing() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        app.RunUntil(
            () =>
            {
                app.Run(1);
                return !World.NeedsRedraw;
            },
            "home never came to rest");

        HomeScreenController.Required.RefreshRewardBoxes();
        Assert.False(World.NeedsRedraw);
    });

    [Fact]
    public void EveryTabButtonAndMenuEntryOpensSomethingAndLeadsBackHome() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(2);
        var onHome = Sight.Pressables().ConvertAll(control => control.Target.Name);
        Assert.Equal(30, onHome.Count);
        foreach (var control in onHome.Where(name => name != "HomeTab"))
        {
            AssertOpensSomething(app, control);
        }

        app.Tap("#MoreTab");
        app.Run(0.5f);
        // The badges' counts stand beside the entries' names.
        var entries = Sight.TextsIn("Entries").Where(text => !int.TryParse(text, out _)).ToList();
        Assert.Equal(24, entries.Count);
        GoHome(app, "the more menu");
        foreach (var (index, entry) in entries.Index())
        {
            // The menu opens over any tab.
            app.Tap(index % 2 == 0 ? "#HomeTab" : "#CardsTab");
            app.Tap("#MoreTab");
            AssertOpensSomething(app, entry);
        }

        PopupMenuViewController.Required.OpenProfile("a/../b?c");
        Assert.Equal($"{AppSettings.CommunityUrl}/member/a%2F..%2Fb%3Fc/", app.Device.OpenedLinks[^1]);
    });

    /// <summary>
    /// The More menu leaves no clear place on the page: Share Profile's note stands on the dimmed page above the sheet,
    /// never over its bottom row, for the few seconds it shows. The audit looks at notes all through its grace.
    /// </summary>
    [Theory]
    [InlineData(Screen.ShortestCanvas)]
    [InlineData(Screen.TallestCanvas)]
    public void ShareProfilesNoteStandsClearOfTheMoreMenu(float height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Settle();
        app.Tap("Share Profile");
        app.WaitFor("Copied to the clipboard.");
        app.Run(1);
        Assert.Empty(Audit.CoveredControls());
        Assert.True(Sight.Shows("Settings"));
        app.Tap("Share Profile");
        Audit.Run(app);
    });

    /// <summary>
    /// A drag just after Share Profile takes its note down, as any press does: the member pressed on, and the audit does not
    /// take the share for a press that said nothing.
    /// </summary>
    [Fact]
    public void ADragThatTakesDownShareProfilesNoteLeavesThePressSaid() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Settle();
        app.Tap("Share Profile");
        app.WaitFor("Copied to the clipboard.");
        app.Drag(new(173, 290), new(124, 203));
        app.Run(3);
        Assert.False(Sight.Shows("Copied to the clipboard."));
        Audit.Run(app);
    });

    [Theory]
    [InlineData(Screen.ShortestCanvas)]
    [InlineData(Screen.TallestCanvas)]
    public void HomeFitsTheLongestNameAndTheLargestBalances(float height) => new Journey { Height = height }.Run(app =>
    {
        app.LogIn("ava");
        foreach (var balance in Balances)
        {
            APIManager.Required.AddCurrency(balance.Code, 888_000_000, "", null);
        }

        app.Run(1);
        app.Refocus();
        app.Run(2);
        ServerDataManager.Required.currentUserProfile?.username = new string('W', 16);
        HomeScreenController.Required.userInformationViewController.UpdateProfile();
        app.Step();

        // Beside the gems, the badge of ava's six gem rewards waiting on the gem page.
        Assert.Equal(["888M", "888M", "888M", "888M", "6"], Sight.TextsIn("Balances"));
        Assert.Contains(new string('W', 16), Sight.Texts());
        Assert.DoesNotContain("(cut short)", Sight.Describe());
        // A button on a panel that answers presses around it, as the team block's, lies within it; no other two meet.
        var controls = Sight.Pressables().ConvertAll(control => (control.Target, Rect: UICamera.ScreenRect(control.Target)));
        Assert.Equal(30, controls.Count);
        Assert.All(controls, control => Assert.Single(controls, other =>
            control.Rect.Intersect(other.Rect) is { Width: > 1, Height: > 1 } && !Within(control.Target, other.Target) && !Within(other.Target, control.Target)));

        app.Tap("#CoinsBalance");
        app.WaitFor("888,048,250");
    });

    private static bool Within(SceneObject inner, SceneObject outer)
    {
        for (var parent = inner.Parent; parent is not null; parent = parent.Parent)
        {
            if (parent == outer)
            {
                return true;
            }
        }

        return false;
    }

    private static void AssertHomeMatchesServer(AppDriver app, string member)
    {
        JObject stored = app.Stored(member);
        var (league, arena, streak) = (Number("league"), Number("arena"), Number("currentStreak"));
        var tracks = RewardTrackDataManager.Required.tracksDataModel;
        var tier = tracks?.lifetimeXPRewardTracks?.triggerValues?.Count(xp => xp <= Number("lifetimeXp")) + 1;
        var progress = Number("seasonXp") * 100L / tracks?.seasonalXPRewardTracks?.triggerValues?.Last();

        Assert.All(Balances, balance => Assert.Equal(
            CardData.FormatNumber((double?)stored["balances"]?[balance.Stored] ?? -1),
            Sight.TextsIn($"{balance.Currency}Balance")[0]));
        Assert.Equal($"{(10 * league) + arena}", Sight.TextsIn("ArenaBox")[0]);
        Assert.Equal($"{streak}", Sight.TextsIn("StreakBox")[0]);
        Assert.Equal($"{tier}", Sight.TextsIn("XpTierBox")[0]);
        Assert.Equal($"{progress}%", Sight.TextsIn("ProgressBox")[0]);
        Assert.Contains($"{Number("trophies")}", Sight.TextsIn("LeaguePill"));
        Assert.Equal(streak > 0, Sight.TextsIn("StreakTile").Contains("Streak expires in"));
        Assert.Equal((string?)stored["workoutChest"] is not null, Sight.TextsIn("WorkoutTile").Contains(CardViewDataManager.ArenaWithinLeague(arena, league)));

        var topBar = HomeScreenController.Required.userInformationViewController;
        Assert.Equal(league, Array.FindIndex(topBar.leagueFrames, frame => frame.IsActive));
        Assert.Equal(Pictures.Get($"arenas/{league}"),
            Scenes.Find<HomeScreenArenaBackgroundController>()?.arenaMainBackgroundRenderer.Picture);

        int Number(string name) => stored.Value<int>(name);
    }

    private static void AssertOpensSomething(AppDriver app, string control)
    {
        app.Run(0.5f);
        var (before, leftTheApp) = (Sight.Texts(), app.Device.OpenedLinks.Count + app.Device.Shared.Count);
        app.Tap($"#{control}");
        app.Run(1);
        Assert.True(
            app.Device.OpenedLinks.Count + app.Device.Shared.Count > leftTheApp
                || (!IsHomeInFront() && !Sight.Texts().SequenceEqual(before)),
            $"{control} opened nothing.");
        GoHome(app, control);
    }

    /// <summary>
    /// By the back key alone; the tab bar must then show where the member is, and once the way back has ended, home is
    /// drawn as its tree stands: no part of it, as the tab bar's icons and badges, kept from before as a page hid it.
    /// </summary>
    private static void GoHome(AppDriver app, string from)
    {
        app.RunUntil(
            () =>
            {
                app.Press("Escape");
                app.Run(0.6f);
                return IsHomeInFront();
            },
            "the back key never led home");
        Assert.Equal(HomeScreenMenuButtons.home,
            HomeScreenMenuViewController.Required.menuButtons.Single(tab => tab.on.IsActive).button);
        app.Run(1);
        var untrue = Audit.UntruePictures().ToList();
        Assert.True(untrue.Count == 0, $"Back home from {from}: {string.Join("; ", untrue)}");
    }

    private static void CloseLessons(AppDriver app) => app.RunUntil(
        () =>
        {
            if (!IsHomeInFront())
            {
                app.Tap(new Vector2(187, 300));
                app.Run(1);
            }

            return IsHomeInFront();
        },
        "the lesson never ended");

    private static bool IsHomeInFront() => Sight.Pressables().Exists(control => control.Target.Name == "StreakTile");
}
