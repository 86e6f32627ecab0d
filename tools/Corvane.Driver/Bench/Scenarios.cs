using Corvane.Core.General;
using Corvane.MobileApp;

namespace Corvane.Driver;

/// <summary>Something that a member does, from a usable home on.</summary>
/// <param name="Name">Completes "frame time ...".</param>
/// <param name="Play">What is measured, for about so many seconds.</param>
/// <param name="Reach">The way there, which is not measured.</param>
internal sealed record Scenario(string Name, Action<AppDriver, float> Play, Action<AppDriver>? Reach = null);

/// <summary>All that the bench knows of the app's screens.</summary>
internal static class Scenarios
{
    public const string Member = "ava";

    public static readonly Scenario Home = new("on home", (app, seconds) => app.Run(seconds), app => app.Settle());
    public static readonly Scenario Chest = new("opening a chest", OpenChest, app => app.Settle());

    public static readonly Scenario SeasonPage = new("scrolling the season page", Scroll, OpenSeason);
    public static readonly Scenario TeamMembers = new("scrolling a team's members", Scroll, OpenMembers);

    /// <summary>Recorded first, straight after the start: the looks that they add are drawn ahead before any other's.</summary>
    public static readonly Scenario[] Near = [Home, Chest];
    public static readonly Scenario ShortList = new("100 rows", Scroll, app => LongList.Show(rows: 100));
    public static readonly Scenario LongestList = new("10,000 rows", Scroll, app => LongList.Show(rows: 10_000));

    /// <summary>Each gets its frame times in the table. A new screen joins with a line here.</summary>
    public static readonly Scenario[] Timed =
    [
        Home,
        Chest,
        new("scrolling the arenas", Scroll, app => Open(app, "#LeaguePill")),
        new("scrolling the battle log", Scroll, app => Open(app, "#StatsTab")),
        new("scrolling the lifetime track", Scroll, app => Open(app, "#XpTierBox")),
        new("scrolling the team ranks", Scroll, app => Open(app, "#MoreTab", "Team Ranks")),
        new("scrolling the champions", Scroll, app => Open(app, "#CardsTab", "View All Champions")),
        new("scrolling the quests", Scroll, app => Open(app, "#MoreTab", "Quests", "All")),
        new("scrolling the streak page", Scroll, app => Open(app, "#StreakBox")),
        new("scrolling the performance page", Scroll, app => Open(app, "#MoreTab", "Performance")),
        new("scrolling the store", Scroll, app => Open(app, "#StoreTab", "View All 7 Daily Deals")),
        new("scrolling the store's gear, cosmetics and team boosts", ScrollThrough, OpenStoreItems),
        new("scrolling the champion gear", Scroll, app => Open(app, "#MoreTab", "#Gear", "All Gear", "Champion Gear")),
        new("playing a workout's results", PlayResults, FinishWorkout),
        new("dressing the avatar", Dress, app => Open(app, "Customise")),
        SeasonPage,
        TeamMembers,
        new("opening the fragments box", OpenFragments, OpenSeason),
        new("upgrading a champion", UpgradeChampion, OpenChampionPage),
        new("playing a champion's preview", PlayPreview, OpenChampionPage),
    ];

    /// <summary>
    /// The timed scenarios in an order that one process can play. Visited after the season page's scroll and the team's
    /// members, the fragments box's way found the members tab showing and no box to tap: those two come last.
    /// </summary>
    public static IEnumerable<Scenario> InOneProcess => Timed.Except([SeasonPage, TeamMembers]).Concat([SeasonPage, TeamMembers]);

    /// <summary>The ways to the screens that must hold still: each tab, and a page of the more menu.</summary>
    public static readonly OrderedDictionary<string, string[]> StillScreens = new()
    {
        ["home"] = [],
        ["the store"] = ["#StoreTab"],
        ["the cards"] = ["#CardsTab"],
        ["the schedule"] = ["#ScheduleTab"],
        ["the stats"] = ["#StatsTab"],
        ["the more menu"] = ["#MoreTab"],
        ["the settings"] = ["#MoreTab", "Settings"],
    };

    /// <summary>The control by which a member leaves a still screen that has one of its own, before the way home.</summary>
    public static readonly Dictionary<string, string> StillScreenExits = new()
    {
        ["the schedule"] = "#Close",
        ["the settings"] = "#Back",
    };

    public static bool HomeIsUsable =>
        LoadingScreenController.Instance is { isLoaded: true } && Sight.PressablePoint("#MoreTab") is not null;

    public static Scenario Named(string name) => Timed.Concat([ShortList, LongestList]).Single(scenario => scenario.Name == name);

    public static void LogOut(AppDriver app)
    {
        Array.ForEach(["#MoreTab", "Settings", "Log Out"], app.Tap);
        app.RunUntil(() => Scenes.Named(MainScene.Name) is null, "the main scene never went");
    }

    private static void Open(AppDriver app, params string[] taps)
    {
        Array.ForEach(taps, app.Tap);
        app.Settle();
    }

    /// <summary>From the tile on home, card by card, to the summary.</summary>
    private static void OpenChest(AppDriver app, float seconds)
    {
        Array.ForEach(["#WorkoutTile", "#OpenChest"], app.Tap);
        app.WaitFor("Tap to open");
        app.RunUntil(
            () =>
            {
                app.Tap("#ChestOpening");
                app.Run(seconds / 4);
                return Sight.Shows("You received");
            },
            "the chest never came to its summary");
    }

    /// <summary>A lost workout that levelled up two cards, so that every kind of result view with particles plays.</summary>
    private static void FinishWorkout(AppDriver app)
    {
        app.Gym("workout", Member, "--result", "loss", "--level-up", "DA01,DA02");
        app.Refocus();
        app.RunUntil(() => PostBattleInterstitialManager.Instance?.currentView?.view.IsShown == true, "the results never began");
    }

    /// <summary>A second and a half on each result view, then on to the next, until the survey.</summary>
    private static void PlayResults(AppDriver app, float seconds)
    {
        var end = Time.RealNow + seconds;
        while (Time.RealNow < end && PostBattleInterstitialManager.Instance?.currentView?.view is { IsShown: true } view)
        {
            app.Run(1.5f);
            app.Tap(view.Object.Name == "Fragments" ? "Collect" : "Next");
        }

        app.Run(Math.Max(0, end - Time.RealNow));
    }

    /// <summary>The member's team, on its season tab.</summary>
    private static void OpenSeason(AppDriver app)
    {
        OpenTeam(app);
        Open(app, "Season");
    }

    /// <summary>The member's team, past the teams' introduction if it shows.</summary>
    private static void OpenTeam(AppDriver app)
    {
        app.Tap("#TeamBlock");
        app.Run(1);
        if (Sight.PressablePoint("Continue") is not null)
        {
            app.Tap("Continue");
        }

        app.RunUntil(() => TeamHomeView.Instance?.IsShowingContent == true, "the team home never showed");
    }

    /// <summary>The member's team, on its members tab once every member's card has loaded.</summary>
    private static void OpenMembers(AppDriver app)
    {
        OpenTeam(app);
        app.Tap("Members");
        app.RunUntil(() => TeamMembersView.Instance?.AllMembersLoaded == true, "the members never loaded");
        app.Settle();
    }

    /// <summary>The teammates' fragments: each giver's counters and flying fragments, then the next, until it closes.</summary>
    private static void OpenFragments(AppDriver app, float seconds)
    {
        var end = Time.RealNow + seconds;
        app.RunUntil(() => FragmentsBoxController.Instance?.IsReady == true, "no teammates' fragments waited");
        app.Tap("Team Fragments Waiting!");
        var box = GeneralAppUIController.SharedInstance!.fragmentsBoxView!;
        while (Time.RealNow < end && box.IsShowing)
        {
            app.Run(0.5f);
            if (box.nextButton.IsActive)
            {
                app.Tap(box.nextButtonText.Text);
            }
        }

        app.Run(Math.Max(0, end - Time.RealNow));
    }

    /// <summary>The page of a champion whose cards allow an upgrade, scrolled to its preview.</summary>
    private static void OpenChampionPage(AppDriver app)
    {
        Open(app, "#CardsTab", "View All Champions");
        app.Tap("SPEARNADO");
        app.Run(0.5f);
        Open(app, "Info");
        app.Wheel(new Vector2(187, 500), 3);
        app.Settle();
    }

    /// <summary>The overlay from the prompt's confirm: the motes, the burst and the change lines, then the count-up.</summary>
    private static void UpgradeChampion(AppDriver app, float seconds)
    {
        var end = Time.RealNow + seconds;
        var page = Scenes.Find<CardPageController>()!.championInfoPageController;
        app.Tap("#Upgrade");
        app.Run(1);
        app.Tap(Sight.ToUnits(UICamera.ScreenRect(page.battleTeamUpgradeView.UpgradeButton.Object).Center));
        var overlay = page.cardsViewPopUpInfoViewController.cardUpgradeController;
        app.RunUntil(() => overlay.State == UpgradeAnimationState.WaitingToUpgradeCard, "the overlay never rose");
        app.Run(1);
        app.Tap("Tap to continue");
        app.Run(2);
        app.Tap("Tap to continue");
        app.Run(Math.Max(0, end - Time.RealNow));
    }

    /// <summary>The clip from its first frame, played again whenever it ends.</summary>
    private static void PlayPreview(AppDriver app, float seconds)
    {
        var end = Time.RealNow + seconds;
        var player = Scenes.Find<CardPageController>()!.championInfoPageController.previewVideo.videoPlayer;
        app.RunUntil(() => player.isPrepared, "the clip never came");
        while (Time.RealNow < end)
        {
            app.Tap("#PreviewVideo");
            app.Run(Math.Min(4.5f, Math.Max(0, end - Time.RealNow)));
        }
    }

    /// <summary>Turns the 3D avatar with sideways drags, and zooms between the outfit and helmet tabs.</summary>
    private static void Dress(AppDriver app, float seconds)
    {
        var (left, right, end) = (new Vector2(80, 330), new Vector2(300, 330), Time.RealNow + seconds);
        for (var turn = 0; Time.RealNow < end; turn++)
        {
            app.Drag(turn % 2 == 0 ? right : left, turn % 2 == 0 ? left : right);
            app.Run(0.35f);
            if (turn % 4 == 3)
            {
                app.Tap(turn % 8 == 3 ? "Helmet" : "Outfit");
            }
        }
    }

    /// <summary>The store with its gear expanded, scrolled down to it.</summary>
    private static void OpenStoreItems(AppDriver app)
    {
        Open(app, "#StoreTab");

        // The gear is read once the start overlay has gone, so its section may still be loading when the store opens:
        // flicking before it has filled would pass the place where it comes.
        app.RunUntil(() => StoreData.Instance?.ReadyToUse() == true, "the store's gear never loaded");
        app.Settle();
        const string Expand = "View All 7 Gear Items";
        for (var flick = 0; flick < 12 && Sight.PressablePoint(Expand) is null; flick++)
        {
            app.Drag(new Vector2(187, 600), new Vector2(187, 400));
            app.Run(0.5f);
        }

        Open(app, Expand);
    }

    /// <summary>Flicks six times up the screen and six times down, so that every section below passes by.</summary>
    private static void ScrollThrough(AppDriver app, float seconds)
    {
        var (low, high, end) = (new Vector2(187, 650), new Vector2(187, 200), Time.RealNow + seconds);
        for (var flick = 0; Time.RealNow < end; flick++)
        {
            var upwards = flick % 12 < 6;
            app.Drag(upwards ? low : high, upwards ? high : low);
            app.Run(0.3f);
        }
    }

    /// <summary>Flicks twice up the screen and twice down, over and over.</summary>
    private static void Scroll(AppDriver app, float seconds)
    {
        var (low, high, end) = (new Vector2(187, 600), new Vector2(187, 250), Time.RealNow + seconds);
        for (var flick = 0; Time.RealNow < end; flick++)
        {
            var upwards = flick % 4 < 2;
            app.Drag(upwards ? low : high, upwards ? high : low);
            app.Run(0.35f);
        }
    }
}
