/*
 * Drives the banners and titles screen through a running app, with real taps and drags, and judges
 * it by what the screen shows. The tests log in as one member, open the banners, then pick a cell,
 * move the carousel or make chosen requests fail. Helpers at the foot read the cells and the worn
 * banner afresh on each call, so an assertion sees the state after the last step. Network faults
 * are set after login, and the order matters: a fault must have struck before it is lifted.
 */
namespace Corvane.Journeys;

public sealed class BannerJourneys
{
    [Fact]
    public void TheCarouselStopsAtItsEndsAndOnlyAnOwnedBannerCanBeChosen() => Journey.Play(
        app =>
        {
            app.LogIn("ava");
            OpenBanners(app);
            Assert.Equal(
                ["AVA", "XP TITLE: GATE BREAKER"], Sight.TextsIn("PlayerProfileTag").Select(text => text.Replace("  ", " ")));

            // Eight banners at three a page.
            var carousel = Scenes.FindAll<BannerScrollContainer>().Single();
            Assert.Equal(3, carousel.maxPages);
            // Each pair is a drag and the page expected after it, starting from page 0: 150 pulls
            // against the start and stays, -20 is too short to turn, two drags of -150 reach pages
            // 1 and 2, and the last pulls against the end.
            foreach (var (travel, page) in new[] { (150, 0), (-20, 0), (-150, 1), (-150, 2), (-150, 2) })
            {
                Swipe(travel);
                Assert.Equal(
                    (page, -page * carousel.scrollPositionSnapDistance), (carousel.currentPageIndex, carousel.ScrollContent.X));
            }

            // The last cell must also be locked, or Single throws; the drags above left its page
            // in view, which a tap by position needs.
            TapBanner(app, cell => cell == Cells()[^1] && cell.data is { locked: true });
            Assert.Equal("PB004", WornBanner());
            // Two drags back, from page 2 to page 0, before a cell is tapped by its place on the
            // screen.
            Swipe(150);
            Swipe(150);
            TapBanner(app, cell => cell.data?.backgroundShortCode == "PB002");
            Assert.Equal("PB002", WornBanner());

            app.Press("Escape");
            app.WaitUntilGone("Banners & Titles");

            void Swipe(float travel)
            {
                Vector2 from = CentreOf(carousel.Object);
                app.Drag(from, from + new Vector2(travel, 0));
                // Half a second lets the content come to rest on its page before its X is
                // compared.
                app.Run(0.5f);
            }
        },
        app =>
        {
            // The second session does not log in: it waits for entry as the same member and checks
            // that the choice outlived the first.
            app.WaitForEntry();
            OpenBanners(app);
            Assert.Equal("PB002", WornBanner());
            Assert.Equal("PB002", Cells().Single(cell => cell.checkmarkIcon.IsActive).data?.backgroundShortCode);
        });

    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ReplyDropped)]
    public void ABannerWhoseAnswerFailedShowsWhatTheServerHolds(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenBanners(app);
        var before = WornBanner();
        var chosen = Cells().First(cell => cell.data is { locked: false, selected: false });
        var code = chosen.data!.backgroundShortCode;
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "UpdateSelectionItem");
        // Calls the cell directly, so the chosen banner need not be on the page in view.
        chosen.OnTapped();
        // Lifting the faults before one has struck would let the request through unspoilt.
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the banner was never sent");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.RunUntil(() => !ServerDataManager.Required.IsReadingBack, "the read-back never ended");
        app.Settle();

        // With ReplyDropped the server took the banner and only its answer was lost, so the new
        // one must show with no refusal; with Dropped the old one must return and the refusal be
        // told.
        var saved = fault == Fault.ReplyDropped;
        Assert.Equal(!saved, Sight.Shows(PlayerBannerCellView_Cosmetics.BannerRefusedText));
        Assert.Equal(saved ? code : before, WornBanner());
        // Single also proves that exactly one cell is ticked, and it must agree with the profile
        // tag.
        Assert.Equal(WornBanner(), Cells().Single(cell => cell.checkmarkIcon.IsActive).data?.backgroundShortCode);
    });

    /// <summary>
    /// A banner whose answer is late, left for a page that needs a browser, is told on the screen in front while its
    /// answer is out: the note of where a link went stands long enough to read, and then gives way to the banner's wait,
    /// however often the link is pressed again. Neither banner screen said it, and a link's note once kept it unsaid.
    /// </summary>
    [Theory]
    [InlineData("the cosmetics tab")]
    [InlineData("the profile's banners")]
    public void ABannerLateWhileTheMemberOpensLinksIsToldAsWaiting(string where) => Journey.Play(app =>
    {
        app.Browser.IsInstalled = false;
        app.LogIn("ava");
        // Held as a plain scene object because the two screens use different cell types.
        SceneObject chosen;
        if (where == "the cosmetics tab")
        {
            app.Tap("#MoreTab");
            app.Tap("#Cosmetics");
            app.Tap("Banners");
            app.Settle();
            chosen = GearPageController.Required.cosmeticsPageController.cosmeticsBannersController.Cells
                .First(cell => cell.GetData() is { locked: false, selected: false }).Object;
        }
        else
        {
            OpenBanners(app);
            chosen = Cells().First(cell => cell.data is { locked: false, selected: false }).Object;
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Late, "UpdateSelectionItem");
        app.Tap(CentreOf(chosen));
        app.RunUntil(() => !app.Network.Faults.Spoiled.IsEmpty, "the banner was never sent");
        app.Press("Escape");
        app.Run(0.5f);
        app.Tap("#MoreTab");
        app.Tap("#Social Feed");
        app.WaitFor("Open in Browser");
        app.WaitFor(PlayerBannerCellView_Cosmetics.SavingText);
        for (var press = 0; press < 3; press++)
        {
            app.Tap("Open in Browser");
            app.Run(0.5f);
            Assert.True(Sight.Shows("Feed opened in your browser."), "the link's note did not show");
            // By now the link's note has had its reading time and half a second more, so the
            // banner's wait must be back in front.
            app.Run(Toast.ReadSeconds);
            Assert.True(Sight.Shows(PlayerBannerCellView_Cosmetics.SavingText), "the banner's wait was not told in front");
        }

        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (0, null, null);
        app.Run(40);
        Audit.Run(app);
    });

    private static List<PlayerBannerCellView> Cells() =>
        [.. BannersAndTitlesView.Required.bannerScrollContainer.ScrollContent.GetAllInChildren<PlayerBannerCellView>()];

    /// <summary>
    /// Reads the picture's name off the profile tag, which the tests compare with a cell's
    /// backgroundShortCode; null when the tag has no image or picture.
    /// </summary>
    private static string? WornBanner() => BannersAndTitlesView.Required.playerProfileTag.bannerImage?.Picture?.Name;

    /// <summary>Titles that could not be read, left in front, read again by themselves once the server answers.</summary>
    [Fact]
    public void TitlesThatCouldNotBeReadReadAgainByThemselvesWhileTheyShow() => Journey.Play(app =>
    {
        app.LogIn("ava");
        // Only this request fails, and only after login. The button is tapped directly because
        // OpenBanners waits for a title that cannot appear yet.
        app.Network.Fails = request => request == "getAllUserItems";
        app.Tap("#BannersButton");
        app.WaitFor("Your titles could not be loaded.");

        app.Network.Fails = _ => false;
        // One re-read interval and two seconds to spare, with nothing pressed.
        app.Run(ReadAgainWhileShown.Seconds + 2);
        Assert.False(Sight.Shows("Your titles could not be loaded."));
        Assert.True(Sight.Shows("Iron Lifter"));
        Audit.Run(app);
    });

    private static Vector2 CentreOf(SceneObject target) => Sight.ToUnits(UICamera.ScreenRect(target).Center);

    private static void OpenBanners(AppDriver app)
    {
        app.Tap("#BannersButton");
        app.WaitFor("Iron Lifter");
        app.Run(1);
    }

    private static void TapBanner(AppDriver app, Func<PlayerBannerCellView, bool> which)
    {
        // Single throws unless exactly one cell matches, so a changed set of banners fails here
        // and not at a later assertion.
        app.Tap(CentreOf(Cells().Single(which).Object));
        app.Run(1);
    }
}
