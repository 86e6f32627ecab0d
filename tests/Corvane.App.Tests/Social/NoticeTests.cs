/*
 * Exercises what brings a member to a notice and what the notice does on screen: launch links, the
 * drop-down queue, the quest card and the count badge. Each test owns a TestWorld and moves its
 * clock with Run, so results depend on the seconds given there. The placement tests surround a
 * card with buttons and backdrops, then compare its position with the edges of those controls.
 */
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests;

public sealed class NoticeTests
{
    /// <summary>
    /// Keywords match by case: "feeditem" is passed over for "CommentID", and "Schedule" ends at
    /// the home screen. The earliest match wins, so "payment?FeedItem" is a payment. The id runs
    /// from the next question mark to the ampersand, giving "schedule" in the third case.
    /// </summary>
    [Theory]
    [InlineData("app://schedule", DeepLinkManagement.Scheduler, "")]
    [InlineData("app://payment?FeedItem", DeepLinkManagement.Payment, "")]
    [InlineData("app://feeditem?CommentID?schedule&FeedUserID?u", DeepLinkManagement.CommentThread, "schedule")]
    [InlineData("app://Friends?abc", DeepLinkManagement.FriendsSection, "abc")]
    [InlineData("app://FeedItem?abc", DeepLinkManagement.FeedItem, "abc")]
    [InlineData("app://FeedItem", DeepLinkManagement.FeedItem, "")]
    [InlineData("app://Schedule", DeepLinkManagement.HomeScreen, "")]
    public void TheLaunchLinkIsRecordedByItsFirstKeyword(string link, DeepLinkManagement destination, string feedId)
    {
        using var world = new TestWorld();
        // The link must be in place before the manager is added, because no frame runs between
        // that and the assertion.
        world.Device.LaunchLink = link;
        var links = world.Add(new DeepLinkManager());

        Assert.Equal((destination, feedId, true), (links.whereToGo, links.FeedID, links.enabledDL));
    }

    [Fact]
    public void NoticesShowInTurnAndTwoTapsRemoveOnlyOne()
    {
        using var world = new TestWorld();
        var links = world.Add(new DeepLinkManager());
        var notices = world.Add(NoticeLayouts.DropDown()).Require<NotificationDropDownController>();
        var view = notices.notificationDropDownView;
        notices.AddNotificationToDropDownQueue("one");
        notices.AddNotificationToDropDownQueue("two", DeepLinkManagement.Store);
        notices.AddNotificationToDropDownQueue("three");

        world.Run(3.2f);
        Assert.Equal(("one", 0), (view.textLabel.Text, view.Object.Y));
        world.Run(1);
        // By now, 4.2 seconds in, "two" is showing. The first tap follows its link to the store;
        // the second must not also remove "three".
        view.OnNotificationTapped();
        view.OnNotificationTapped();
        notices.AddNotificationToDropDownQueue("four");
        world.Run(1);
        Assert.Equal(("three", 0, DeepLinkManagement.Store), (view.textLabel.Text, view.Object.Y, links.whereToGo));
        // Time enough for "three" to leave and "four" to come and go. The label keeps its last
        // text while hidden.
        world.Run(7);
        Assert.Equal(("four", notices.hiddenY), (view.textLabel.Text, view.Object.Y));
    }

    /// <summary>
    /// A notice covers no control: it waits while a backdrop takes every press, drops past a page's header to the
    /// first clear place, narrows between the controls beside it, and moves when a sheet brings a control under it.
    /// </summary>
    [Fact]
    public void ANoticeTakesTheHighestPlaceThatCoversNoControl()
    {
        using var world = new TestWorld();
        var notices = world.Add(NoticeLayouts.DropDown()).Require<NotificationDropDownController>();
        var notice = notices.notificationDropDownView.Object;
        var card = notice.Children[0];
        world.Add(RootCanvas("Page", Theme.Layer.Pages,
            Node("Header").Size(375, 80).At(Anchor.Top).With(new Button()),
            Node("LeftBox").Size(80, 300).At(Anchor.TopLeft, 0, -80).With(new Button()),
            Node("RightBox").Size(80, 300).At(Anchor.TopRight, 0, -80).With(new Button()),
            Kit.Backdrop().Ref(out var backdrop)));
        notices.AddNotificationToDropDownQueue("one");
        // The backdrop takes presses over the whole page, so the notice stays hidden however long
        // it has been queued.
        world.Run(2);
        Assert.Equal(notices.hiddenY, notice.Y);

        backdrop.SetActive(false);
        world.Run(1);
        // The card sits 4 units below the header, 80 + 4 = 84. Between the boxes it keeps 8 units
        // on each side: left edge 80 + 8 = 88, width 375 - 160 - 16 = 199.
        Assert.Equal((84f, 88f, 199f), (MathF.Round(-notice.Y - card.Y), MathF.Round(card.OffsetMin.X), MathF.Round(card.Width)));

        // The rows reach from 80 to 400, so the card moves to 404. The side boxes end at 380,
        // which lets it widen to 351.
        world.Add(RootCanvas("Sheet", Theme.Layer.Sheets, Node("Rows").Size(375, 320).At(Anchor.Top, 0, -80).With(new Button())));
        world.Run(1);
        Assert.Equal((404f, 351f), (MathF.Round(-notice.Y - card.Y), MathF.Round(card.Width)));
        world.Run(3);
        Assert.Equal(notices.hiddenY, notice.Y);
    }

    /// <summary>
    /// The quest's card drops no higher than 50 units and covers no control: it waits behind a pop-up that is fading out
    /// but still takes presses, steps aside while a sheet fills the screen, and shows for its whole time.
    /// </summary>
    [Fact]
    public void TheQuestCardWaitsForAClearPlaceAndShowsForItsWholeTime()
    {
        using var world = new TestWorld();
        var cards = world.Add(QuestRewardLayouts.Build()).GetInChildren<QuestProgressModalController>()!;
        var card = cards.questCellViewModal.Object;
        world.Add(RootCanvas("Page", Theme.Layer.Pages,
            Node("Header").Size(375, 100).At(Anchor.Top).With(new Button()),
            Node("Fading", Kit.Backdrop()).Stretch().Group(out var fading)));
        // Nearly invisible, yet the group still takes presses, so the card has to treat it as an
        // obstacle.
        fading.Alpha = 0.05f;
        cards.DisplayQuestProgressModals([new QuestItemDataModel { title = "Well Earned", triggerValues = [1], currentCount = 1, questDurationTypeEnum = QuestDurationType.PostOnboarding }]);
        world.Run(2);
        Assert.False(cards.IsVisible);

        fading.Object.SetActive(false);
        world.Run(1);
        Assert.True(cards.IsVisible);
        // The header ends at 100 and the card rests 6 units below it.
        Assert.Equal(106f, MathF.Round(-card.Y));

        // The four seconds under the sheet do not use up the card's time: once the sheet is gone
        // it returns, and is still up 1.5 seconds later.
        var sheet = world.Add(RootCanvas("Sheet", Theme.Layer.Sheets, Node("Rows").Stretch().With(new Button())));
        world.Run(4);
        Assert.False(cards.IsVisible);
        sheet.Destroy();
        world.Run(1.5f);
        Assert.True(cards.IsVisible);
        world.Run(2);
        Assert.False(cards.IsVisible);
    }

    [Fact]
    public void ADisabledBadgeForgetsItsCountButKeepsALaterOne()
    {
        using var world = new TestWorld();
        world.Add(new NotificationAmountRegister());
        world.Show(NoticeLayouts.CountBadge(NotificationArea.Store, out var badge));

        badge.RegisterAndShow(4);
        Assert.Equal("4", Shown());
        // Disabling drops the 4, so enabling again shows nothing. A count registered while
        // disabled is held back and appears on enabling.
        badge.SetEnabled(false);
        badge.SetEnabled(true);
        Assert.Null(Shown());

        badge.SetEnabled(false);
        badge.RegisterAndShow(2);
        Assert.Null(Shown());
        badge.SetEnabled(true);
        Assert.Equal("2", Shown());

        // Each call also advances the clock by 0.3 seconds so that the badge's fade can take
        // effect before its alpha is read.
        string? Shown()
        {
            world.Run(0.3f);
            return badge.ourImages?.Alpha > 0 ? badge.textAmount?.Text : null;
        }
    }
}
