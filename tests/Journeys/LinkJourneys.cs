using Corvane.Server;

namespace Corvane.Journeys;

public sealed class LinkJourneys
{
    private const string ScheduleLink = "crvnapp://app/schedule";

    [Fact]
    public void ALinkThatLeavesTheAppSaysWhereItWentOrOffersItsAddress() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.OpenSettings();
        app.Tap("#Contact Us");
        app.WaitFor("The contact page opened in your browser.");

        // The notice leaves the page's bar to it: its title and its way back stay in sight.
        app.Run(1);
        Assert.Empty(Audit.CoveredTitles());
        Assert.Empty(Audit.CoveredControls());

        app.Device.OpensLinks = false;
        app.Tap("#Contact Us");
        app.WaitFor("Nothing here can open this");
        Assert.DoesNotContain(WebsitePages.ContactURL, string.Join(' ', Sight.Texts()));
        app.Tap("Copy Address");
        app.WaitFor("Address copied.");
        Assert.Equal(WebsitePages.ContactURL, app.Device.Text);
        Assert.Equal([WebsitePages.ContactURL, WebsitePages.ContactURL], app.Device.OpenedLinks);

        // An address of the world outside is shown, to be typed on another device.
        app.Run(4);
        Platform.Links.Open("mailto:gym@corvane.example?subject=Hello");
        app.WaitFor("gym@corvane.example");
        app.Tap("Copy Address");
        Assert.Equal("gym@corvane.example", app.Device.Text);
    });

    /// <summary>
    /// The More sheet's links stay on the sheet, which stays open, and say at once which page they opened, at either
    /// height: the note stands on the sheet's dimmed ground, clear of its entries. Each said "The page opened in your
    /// browser.", and a member who pressed two could not tell which one opened.
    /// </summary>
    [Theory]
    [InlineData("Web Profile", 812, "Your web profile opened in your browser.")]
    [InlineData("News", 812, "News opened in your browser.")]
    [InlineData("Leaderboard", 667, "The leaderboard opened in your browser.")]
    public void AMoreEntryThatLeavesTheAppSaysWhereItWentWithTheSheetOpen(string entry, int height, string note) => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Resize(height);
        app.Tap("#MoreTab");
        app.Run(1);
        app.Tap($"#{entry}");
        app.Run(0.5f);
        Assert.True(Sight.Shows(note), $"{entry} did not name the page it opened: {string.Join(" | ", Sight.Texts())}");
        Assert.True(Sight.Shows("Settings"), $"{entry} closed the sheet");
        Assert.Empty(Audit.CoveredControls());
        Assert.Single(app.Device.OpenedLinks);
        Audit.Run(app);
    });

    /// <summary>
    /// A second link pressed at once, before the driver looked again, replaces the first one's note with its own: the
    /// member pressed on, and the audit lets the first note go. It read the first note as seen only at the second press,
    /// at the same instant, and counted its going as a link that said where it went for no time at all.
    /// </summary>
    [Fact]
    public void ALinksNoteThatTheNextPressReplacesAtOnceWasNotLostUnread() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#MoreTab");
        app.Settle();
        var (leaderboard, chat) = (Sight.WhereToPress("#Leaderboard")!.Value, Sight.WhereToPress("#Discord")!.Value);

        // The driver looks every ten frames, and a tap takes four: both taps fall between two looks.
        while (Time.Frame % 10 != 1)
        {
            app.Step();
        }

        app.Tap(leaderboard);
        app.Tap(chat);
        app.Run(0.5f);
        Assert.True(Sight.Shows("The community chat opened in your browser."), string.Join(" | ", Sight.Texts()));
        Assert.Equal(2, app.Device.OpenedLinks.Count);
        Audit.Run(app);
    });

    /// <summary>
    /// Every page that a link leads to outside the app goes by its own name, and one of ours with none is found by the
    /// audit, where it would say only "The page opened in your browser.".
    /// </summary>
    [Fact]
    public void EachPageALinkOpensIsNamedAndOneWithNoNameIsFound() => Journey.Play(app =>
    {
        app.LogIn("ava");
        (string Address, string Page)[] pages =
        [
            (TeamMembersView.ProfileLink("ben"), "ben's web profile"),
            (SharedQuest_TeamContributionsToken.ProfileLink("Ava"), "Your web profile"),
            (WebsitePages.SeasonsURL, "The seasons page"),
            (WebsitePages.BlogURL, "News"),
            (SeasonViewButtonToGymLeaderboards.LeaderboardsLink, "The team raid leaderboard"),
            ($"{AppSettings.CommunityUrl}/leaderboards?category=teamRaid&period=lastSeason&teamId=7", "Last season's results"),
            ($"{AppSettings.CommunityUrl}/team/Frost%20Giants", "The team page of Frost Giants"),
            (AppSettings.AppStoreUrl, "The app's store page"),
            (AppSettings.WebsiteUrl + "/", "The Corvane website"),
            (AppSettings.WebsiteUrl + "/game-guide/", "The game guide"),
            (WebViewConstants.GetUrl(WebLinkType.FEED)!, "Feed"),
            (WebViewConstants.GetUrl(WebLinkType.VEYLA_CHAT)!, "VEYLA Chat"),
            ("https://www.example.org/a?b", "example.org"),
        ];
        Assert.Equal(pages.Select(page => page.Page), pages.Select(page => OutgoingLinkNotices.PageName(page.Address)));

        Platform.Links.Open(AppSettings.WebsiteUrl + "/nowhere/page");
        app.WaitFor("The page opened in your browser.");
        var found = Assert.Throws<StepFailedException>(() => Audit.Run(app)).Message;
        Assert.Contains("its note does not name: /web/nowhere/page", found, StringComparison.Ordinal);
    });

    /// <summary>
    /// A page or the page beneath that comes under the note leaves its controls to the member: home, as the sheet closes,
    /// has a clear place for it, and it moves there; a web page that fills the screen has none, and it withdraws.
    /// </summary>
    [Fact]
    public void ThePageNoteLeavesTheControlsOfAPageThatComesUnderIt() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Tap("#Web Profile");
        app.Run(0.5f);
        app.Press("Escape");
        AtRest(app);
        Assert.True(Sight.Shows("Your web profile opened in your browser."), "the note went with the sheet");
        Assert.Empty(Audit.CoveredControls());

        app.Tap("#MoreTab");
        app.Tap("#Leaderboard");
        app.Run(0.5f);
        var opened = "The leaderboard opened in your browser.";
        Assert.True(Sight.Shows(opened));
        app.Tap("#Social Feed");
        AtRest(app);
        Assert.True(Scenes.FindAll<WebView>().Any(view => view.IsShown), "the feed did not open");
        Assert.Empty(Audit.CoveredControls());
        Assert.Empty(Audit.CoveredTitles());
        Assert.False(Sight.Shows(opened), "the note stayed over the web page");
        Audit.Run(app);

        static void AtRest(AppDriver app)
        {
            app.RunUntil(() => !NoticePlace.AnyPageMoving(), "the pages never came to rest");
            app.Step(2);
        }
    });

    /// <summary>
    /// A web page that cannot be had here offers to open it in the browser, and the press says at once that it did,
    /// clear of the button and the page's bar: the view under the page's words has nothing to press.
    /// </summary>
    [Fact]
    public void APageThatNeedsABrowserSaysThatItOpenedThere() => Journey.Play(app =>
    {
        app.Browser.IsInstalled = false;
        app.LogIn("ava");
        app.Tap("#MoreTab");
        app.Tap("#Social Feed");
        app.WaitFor("Open in Browser");
        app.Tap("Open in Browser");
        app.Run(0.5f);
        Assert.True(Sight.Shows("Feed opened in your browser."), "the press did not name the page it opened");
        Assert.Empty(Audit.CoveredControls());
        Assert.Empty(Audit.CoveredTitles());
        app.Run(2);
        Audit.Run(app);
    });

    /// <summary>
    /// A notification tapped while a page fills the screen opens its screen in front: the page closes, as by its close
    /// button. The quests opened beneath the feed, and the tap seemed to do nothing until the feed was closed.
    /// </summary>
    [Fact]
    public void APushTappedOverAWebPageOpensItsScreenInFront() => Journey.Play(app =>
    {
        app.OpenTheFeedAsAva();
        app.Gym("push", "ava", "Your weekly quests are waiting", "quests=weekly");
        app.Run(3);
        app.Settle();
        Assert.Null(WebViewManager.Required.CurrentWebView);
        Assert.True(Sight.Shows("Weekly Quests"), "the quests the push named did not show in front");
        Audit.Run(app);

        // The gem page's link, which the inbox's rows follow too, opens it from a push.
        app.Tap("#Back");
        app.Settle();
        app.Gym("push", "ava", "Open your gems", "gemPage");
        app.RunUntil(() => GemPageControllerV2.Instance?.mainPage.IsShown == true, "the gem page's push opened nothing");
        Audit.Run(app);
    });

    /// <summary>
    /// A notification tapped while the season's info pop-up is up opens its screen in front: the pop-up closes. The inbox
    /// opened beneath it, and the tap seemed to do nothing.
    /// </summary>
    [Fact]
    public void APushTappedOverTheSeasonInfoOpensItsScreenInFront() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#TeamRank");
        app.Settle();
        app.Tap("#Season Info");
        app.Settle();
        app.Gym("push", "ben", "You have mail", "userInbox");
        app.Run(3);
        app.Settle();
        Assert.True(Sight.Shows("Messages"), "the inbox the push named did not show");
        Audit.Run(app);
    });

    [Fact]
    public void APushWaitsForASuccessfulLogInAndIsThenFollowedAtOnce() => Journey.Play(app =>
    {
        app.WaitFor("Log In");
        app.Gym("push", "ava", "You have mail", "userInbox=7");
        app.Run(1);
        app.SubmitLogIn("ava", "not her password");
        app.Run(3);
        Assert.Empty(OpenPages());

        app.Tap("Close");
        app.Fill("#Password", LocalServer.DemoPassword);
        app.Press("Enter");
        app.WaitForEntry();
        app.PassSeasonRecap();
        GoBackFrom(app, "Inbox");
        Assert.False(string.IsNullOrEmpty((string?)app.Stored("ava")["appProfile"]?["oneSignalPlayerId"]));

        app.Gym("push", "ava", "ben wrote", "teamchat=1");
        app.Run(1);
        GoBackFrom(app, "Team Chat");
        app.Gym("push", "ava", "Meet ben", $"user={app.Stored("ben")["id"]}");
        app.Run(1);
        GoBackFrom(app, "Member Profile");

        app.Gym("push", "ava", "No link");
        Assert.Contains("names no screen", Assert.Throws<StepFailedException>(() => app.Gym("push", "ava", "Nonsense", "%%?=")).Message);
        app.Gym("push", "ava", "Nobody", "user=nobody");
        app.Gym("push", "ava", "No team", "team=");
        app.Gym("push", "ben", "Not hers", "teamchat=1");
        app.Run(2);
        Assert.Empty(OpenPages());
    });

    [Fact]
    public void ALinkWaitsForTheLogInAndIsThenFollowedAtOnce() => Journey.Play(
        app =>
        {
            app.WaitFor("Log In");
            app.OpenLink(ScheduleLink);
            app.Run(2);
            Assert.Empty(OpenPages());
            // The page that the link opens lies over the season's recap, which waits beneath it.
            app.SubmitLogIn("ava");
            app.WaitForEntry(keepRecap: true);
            GoBackFrom(app, "Schedule");
            app.PassSeasonRecap();

            (string, string)[] destinations =
                [(ScheduleLink, "Schedule"), ("crvnapp://FeedItem?abc", "Feed"), ("crvnapp://Friends?abc", "Community")];
            foreach (var (link, page) in destinations)
            {
                app.OpenLink(link);
                GoBackFrom(app, page);
            }

            string[] malformed = ["", "crvnapp://nowhere", "?interstitialPopup{", "?interstitialPopup[1]", "CommentID", "%zz??"];
            foreach (string link in malformed)
            {
                app.OpenLink(link);
                app.Run(1.5f);
                Assert.Empty(OpenPages());
            }
        },
        app =>
        {
            app.Device.LaunchLink = "crvnapp://FeedItem?abc";
            app.WaitForEntry();
            GoBackFrom(app, "Feed");
        });

    /// <summary>The web page that the web view manager holds open, and the inbox when it shows.</summary>
    private static List<string> OpenPages() =>
    [
        .. WebViewManager.Instance?.CurrentFrame is { } frame ? [frame.titleText.Text] : Array.Empty<string>(),
        .. View.Find("Notifications", "Centre") is { IsShown: true } ? ["Inbox"] : Array.Empty<string>(),
    ];

    private static void GoBackFrom(AppDriver app, string page)
    {
        app.Run(2);
        Assert.Equal([page], OpenPages());
        app.Tap(WebViewManager.Instance?.CurrentFrame is not null ? "#Close" : page == "Inbox" ? "#Back" : "Go Back");
        app.Run(2);
        Assert.Empty(OpenPages());
        Assert.True(SessionChecks.IsAtHome);
    }
}
