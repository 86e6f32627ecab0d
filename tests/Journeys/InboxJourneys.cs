namespace Corvane.Journeys;

public sealed class InboxJourneys
{
    [Fact]
    public void TheTrayPagesByTenAndClosingMarksItAllReadOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.Tap("Notifications");
        app.Run(2);
        var list = Scenes.Find<NotificationsView>()!;
        Assert.Equal(10, list.NotificationItemsCreated.Count);
        Assert.Contains("Today", Sight.TextsIn("NotificationsList"));
        Assert.Equal(7, NotificationsController.currentUnreadNotificationCount);

        list.scrollRect.NormalizedPosition = Vector2.Zero;
        app.Run(1);
        list.scrollRect.NormalizedPosition = Vector2.Zero;
        app.Run(1);
        Assert.Equal(25, list.NotificationItemsCreated.Count);

        app.Tap("#Back");
        app.Run(2);
        Assert.Equal(0, NotificationsController.currentUnreadNotificationCount);
        Assert.All(app.Stored("ava")["notices"]!, notice => Assert.True((bool)notice["viewed"]!));
    });

    [Fact]
    public void AnUnreadLetterOpensWithItsPictureAndANewOneArrivesByThePoll() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.WaitFor("Messages are automatically deleted after 60 days.");
        Assert.Equal(2, MessagesController.UnreadMessagesCount);

        app.Tap("Holiday hours");
        app.WaitFor("[Image: ");
        Assert.Equal(1, MessagesController.UnreadMessagesCount);
        Assert.True((bool)app.Stored("ava")["messages"]!.First(letter => (string?)letter["subject"] == "Holiday hours")!["viewed"]!);

        app.Tap("#Back");
        app.Gym("message", "ava", "Hi");
        app.Run(31);
        Assert.Contains("Hi", Sight.TextsIn("MessagesList"));
        Assert.Equal(2, MessagesController.UnreadMessagesCount);
    });

    /// <summary>A notice's action sheet leads to its sender's page, and its feedback reaches the team's chat.</summary>
    [Fact]
    public void ANoticesSheetOpensItsSendersPageAndSendsFeedback() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.Tap("Notifications");
        app.Run(2);
        var list = Scenes.Find<NotificationsView>()!;
        var fromMember = list.NotificationItemsCreated.First(pair => !string.IsNullOrEmpty(pair.Key.sourceUserId)).Value;
        Press(app, fromMember.Object.Find("Menu")!);
        app.Tap("View Member");
        app.RunUntil(() => app.Device.OpenedLinks.Count > 0, "no page opened");
        Assert.Matches(@"/member/[^/]+$", app.Device.OpenedLinks[^1]);
        Assert.DoesNotContain("/member/ava", app.Device.OpenedLinks[^1], StringComparison.Ordinal);
        app.Run(1);

        Press(app, fromMember.Object.Find("Menu")!);
        app.Tap("Send Feedback");
        app.Tap("#Star3");
        app.Tap("Send Report");
        app.WaitFor("Report sent!");
        var diagnostics = Path.Combine(app.DataFolder, "server", "diagnostics.log");
        app.RunUntil(() => File.Exists(diagnostics) && System.Net.WebUtility.UrlDecode(File.ReadAllText(diagnostics)).Contains("(3/5)", StringComparison.Ordinal),
            "the feedback never reached the chat");
    });

    /// <summary>A notice's link leads where it names: the gem page, or the weekly quests.</summary>
    [Theory]
    [InlineData("gemPage", "VIP Insider Invitations")]
    [InlineData("quests=weekly", "Weekly")]
    public void ANoticeLeadsWhereItsLinkNames(string link, string shown) => Journey.Play(app =>
    {
        app.Gym("notice", "ava", "Look here, ava", link);
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.Tap("Notifications");
        app.WaitFor("Look here, ava");
        app.Tap("Look here, ava");
        app.WaitFor(shown);
        if (link == "gemPage")
        {
            Assert.True(GemPageControllerV2.Instance!.mainPage.IsShown);
        }
        else
        {
            app.RunUntil(() => QuestsListController.Instance?.questFilterButtons?.Selected == QuestButtonDurationType.Weekly, "the weekly quests never showed");
        }
    });

    private static void Press(AppDriver app, SceneObject control) => app.Tap(Sight.ToUnits(UICamera.ScreenRect(control).Center));

    [Fact]
    public void TheNextMemberSeesNothingOfTheLastOnesInbox() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.WaitFor("Spring Challenge starts Monday");
        app.Run(2);
        var avas = WebViewManager.Required.GymMasterLoginURL;
        Assert.NotNull(avas);
        app.Tap("#Back");
        app.LogOut();
        app.LogIn("noor");
        app.Run(3);
        Assert.Equal((0, 0), (NotificationsController.currentUnreadNotificationCount, MessagesController.UnreadMessagesCount));
        Assert.DoesNotContain(NotificationsController.Notifications, notice => notice.message?.Contains("priya", StringComparison.Ordinal) == true);
        Assert.NotEqual(avas, WebViewManager.Required.GymMasterLoginURL);
    });
}
