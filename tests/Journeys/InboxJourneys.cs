namespace Corvane.Journeys;

public sealed class InboxJourneys
{
    [Fact]
    public void TheTrayPagesByTenAndClosingMarksItAllReadOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTray(app);
        var list = Scenes.Find<NotificationsView>()!;
        Assert.Equal(10, list.NotificationItemsCreated.Count);
        Assert.Equal(["Today", "Yesterday"], Headers());
        Assert.Equal(7, NotificationsController.currentUnreadNotificationCount);

        // A member's notice shows her picture, the gym's its logo; each has its time.
        app.RunUntil(() => list.NotificationItemsCreated.Values.All(row => !row.userIconObject.IsActive || row.profileImage.profileImageThumbnail.Picture is not null),
            "the senders' pictures never came");
        Assert.All(list.NotificationItemsCreated, pair =>
        {
            bool fromMember = !string.IsNullOrEmpty(pair.Key.sourceUserId);
            Assert.Equal((fromMember, !fromMember), (pair.Value.userIconObject.IsActive, pair.Value.crvnLogoObject.IsActive));
            Assert.Matches(@"^(\d+[mh]|Just now|Yesterday\s+\d+:\d\d [ap]m)$", pair.Value.timeText.Text);
        });

        list.scrollRect.NormalizedPosition = Vector2.Zero;
        app.Run(1);
        Assert.Equal(20, list.NotificationItemsCreated.Count);
        list.scrollRect.NormalizedPosition = Vector2.Zero;
        app.Run(1);
        Assert.Equal(25, list.NotificationItemsCreated.Count);
        Assert.Equal(["Today", "Yesterday", "March 8"], Headers());

        app.Tap("#Back");
        app.Run(2);
        Assert.Equal(0, NotificationsController.currentUnreadNotificationCount);
        Assert.Equal(1, MarkReads(app));
        Assert.All(app.Stored("ava")["notices"]!, notice => Assert.True((bool)notice["viewed"]!));

        // Closing again with nothing new to read sends nothing.
        app.Tap("#Inbox");
        app.Tap("Notifications");
        app.Run(2);
        app.Tap("#Back");
        app.Run(2);
        Assert.Equal(1, MarkReads(app));
    });

    /// <summary>A tray that could not be read at all reads again by itself, open or not, and shows once the network is back.</summary>
    [Fact]
    public void ATrayThatCouldNotBeReadReadsAgainByItself() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "GetUserNotification");
        app.LogIn("ava");
        OpenTray(app);
        app.WaitFor("Your notifications could not be loaded.");

        app.Network.Faults.Rate = 0;
        app.Run(NotificationsController.FailedPollingDelay + 2);
        Assert.False(Sight.Shows("Your notifications could not be loaded."));
        Assert.Equal(10, Scenes.Find<NotificationsView>()!.NotificationItemsCreated.Count);
        Audit.Run(app);
    });

    /// <summary>Messages that could not be read at all, left in front, read again by themselves once the network is back.</summary>
    [Fact]
    public void MessagesThatCouldNotBeReadReadAgainByThemselvesWhileTheyShow() => Journey.Play(app =>
    {
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.Dropped, "getAllMessagesThatApplyToAUser");
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.WaitFor("Your messages could not be loaded.");

        app.Network.Faults.Rate = 0;
        app.Run(ReadAgainWhileShown.Seconds + 2);
        Assert.False(Sight.Shows("Your messages could not be loaded."));
        Assert.True(Sight.Shows("Messages are automatically deleted after 60 days."));
        Audit.Run(app);
    });

    /// <summary>A mark of the tray read that the server refused, or whose answer was lost, is read back: the badges count what it holds unread.</summary>
    [Theory]
    [InlineData(Fault.ErrorMember, 7)]
    [InlineData(Fault.ReplyDropped, 0)]
    public void AMarkOfTheTrayReadThatFailedIsReadBack(Fault fault, int unread) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTray(app);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "MarkUserNotificationRead");
        app.Tap("#Back");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "MarkUserNotificationRead"), "the mark was never sent");
        app.Network.Faults.Rate = 0;
        app.Run(5);

        Assert.Equal(unread, app.Stored("ava")["notices"]!.Count(notice => !(bool)notice["viewed"]!));
        Assert.Equal(unread, NotificationsController.currentUnreadNotificationCount);
        Audit.Run(app);
    });

    /// <summary>
    /// A notice that comes while the tray is open is not marked read by its close, which can only mark all: it shows,
    /// unread with its badge, when the tray opens again, and the close after that marks it.
    /// </summary>
    [Fact]
    public void ANoticeThatCameWhileTheTrayWasOpenStaysNewUntilItHasBeenShown() => Journey.Play(app =>
    {
        const string Came = "Arrived while the tray was open";
        app.LogIn("ava");
        OpenTray(app);
        app.Gym("notice", "ava", Came);
        app.Run(4);
        Assert.False(Sight.Shows(Came));
        app.Tap("#Back");
        app.Run(2);

        var stored = app.Stored("ava")["notices"]!;
        Assert.False((bool)stored.Single(notice => (string?)notice["message"] == Came)["viewed"]!);
        int unread = stored.Count(notice => !(bool)notice["viewed"]!);
        Assert.Equal(unread, NotificationsController.currentUnreadNotificationCount);
        Audit.Run(app);

        OpenTray(app);
        app.WaitFor(Came);
        Assert.True(Row(Came).unreadTint.IsActive);
        app.Tap("#Back");
        app.Run(2);
        Assert.All(app.Stored("ava")["notices"]!, notice => Assert.True((bool)notice["viewed"]!));
        Assert.Equal(0, NotificationsController.currentUnreadNotificationCount);
        Audit.Run(app);
    });

    /// <summary>A short pull only fills the indicator; one past the mark, held, asks for the tray once.</summary>
    [Fact]
    public void APullPastTheMarkRefreshesTheTrayOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTray(app);
        var pull = Scenes.Find<PullToRefresh>()!;
        int before = TrayRequests(app);

        Pull(app, 150, () =>
        {
            Assert.InRange(pull.scrollRect.OverPull.Y, PullToRefresh.StretchDownNeededForRefresh + 1, -PullToRefresh.IndicatorStart - 1);
            Assert.InRange(pull.refreshLoadingIcon.FillAmount, 0.01f, 0.99f);
        });
        Assert.Equal(before, TrayRequests(app));

        Pull(app, 400, () => app.WaitFor("Up to date"));
        Assert.Equal(before + 1, TrayRequests(app));
        Assert.Equal(1, MarkReads(app));
        app.WaitFor("Today");
        Assert.Equal(0, NotificationsController.currentUnreadNotificationCount);
    });

    [Fact]
    public void AnUnreadLetterOpensWithItsPictureAndANewOneArrivesByThePoll() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.WaitFor("Messages are automatically deleted after 60 days.");
        Assert.Equal(["Today", "Yesterday", "March 7", "February 28", "January 29"], Headers());
        Assert.Equal(2, MessagesController.UnreadMessagesCount);

        // The picture of a letter comes in its place between the text.
        app.Tap("Spring Challenge starts Monday");
        app.WaitFor("Four weeks, one goal.");
        var reading = Scenes.Find<InMessageView>()!;
        app.RunUntil(() => BodyBlocks(reading) is [Label, Image { Picture: not null }, Label], "the letter's picture never came");
        Assert.Equal(1, MessagesController.UnreadMessagesCount);
        app.Tap("#Back");

        // One that cannot be had leaves a quiet line at the end, and its address, which holds the installation's
        // secret, is neither shown nor logged.
        app.Network.Fails = request => request.EndsWith("opening-hours.png", StringComparison.Ordinal);
        app.Tap("Holiday hours");
        app.WaitFor("(A picture could not be shown)");
        Assert.Equal([typeof(Label), typeof(Image), typeof(Label), typeof(Label)], BodyBlocks(reading).Select(block => block.GetType()));
        Assert.DoesNotContain(Sight.Texts(), text => text.Contains("http", StringComparison.Ordinal) || text.Contains("[Image", StringComparison.Ordinal));
        Assert.Equal("0", reading.unreadValueLabel.Text);
        Assert.False(reading.unreadObject.IsActive);
        Assert.Equal(0, MessagesController.UnreadMessagesCount);
        Assert.All(app.Stored("ava")["messages"]!.Where(letter => (string?)letter["subject"] is "Holiday hours" or "Spring Challenge starts Monday"),
            letter => Assert.True((bool)letter["viewed"]!));

        app.Tap("#Back");
        app.Network.Fails = _ => false;
        app.Tap("Holiday hours");
        app.RunUntil(() => BodyBlocks(reading) is [Label, Image { Picture: not null }, Label], "the served picture never came");
        Assert.False(Sight.Shows("(A picture could not be shown)"));
        Assert.DoesNotContain(app.Logged, line => line.Message.Contains("/pictures/", StringComparison.Ordinal));

        app.Tap("#Back");
        app.Gym("message", "ava", "Hi");
        app.Run(31);
        Assert.Contains("Hi", Sight.TextsIn("MessagesList"));
        Assert.Equal(1, MessagesController.UnreadMessagesCount);
    });

    /// <summary>A read the server refused is read back: the letter is unread again in the list, the badge and the open view.</summary>
    [Fact]
    public void AReadTheServerRefusedIsReadBack() => Journey.Play(app =>
    {
        app.LogIn("ben");
        app.Tap("#Inbox");
        app.WaitFor("Messages are automatically deleted after 60 days.");
        int unread = MessagesController.UnreadMessagesCount;
        Assert.True(unread > 0);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, Fault.ServerError, "markMessageAsViewed");
        app.Tap("Locker room upgrade");
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "markMessageAsViewed"), "the read was never sent");
        app.Network.Faults.Rate = 0;
        app.Run(3);

        var letter = app.Stored("ben")["messages"]!.Single(stored => (string?)stored["subject"] == "Locker room upgrade");
        Assert.False((bool)letter["viewed"]!);
        Assert.Equal(unread, MessagesController.UnreadMessagesCount);
        Assert.False(MessagesController.Required.Messages!.Single(message => message.subject == "Locker room upgrade").viewed);
        var reading = Scenes.Find<InMessageView>()!;
        Assert.Equal(unread.ToString(System.Globalization.CultureInfo.InvariantCulture), reading.unreadValueLabel.Text);

        // Opened again on a sound network, it is read on both sides.
        app.Tap("#Back");
        app.Tap("Locker room upgrade");
        app.Run(3);
        Assert.Equal(unread - 1, MessagesController.UnreadMessagesCount);
        Assert.True((bool)app.Stored("ben")["messages"]!.Single(stored => (string?)stored["subject"] == "Locker room upgrade")["viewed"]!);
    });

    [Fact]
    public void AMemberWithoutLettersIsToldSo() => Journey.Play(app =>
    {
        app.LogIn("noor");

        // Her guide's first words cover the top bar, so the inbox is opened as its button would.
        NotificationsController.Required.OpenMessagesView();
        app.RunUntil(() => Scenes.Find<MessageInfoItem>()?.textLabel.Text == "There are no messages here.", "her empty inbox never said so");
        Assert.Empty(Headers());
        Assert.Empty(Scenes.FindAll<MessageItem>());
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
        app.RunUntil(() => File.Exists(diagnostics) && System.Net.WebUtility.UrlDecode(File.ReadAllText(diagnostics)).Contains("★★★☆☆(3/5)", StringComparison.Ordinal),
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

    /// <summary>A notice that came while the member was away shows on her return, even in the app's first seconds.</summary>
    [Fact]
    public void ANoticeThatCameMeanwhileShowsOnReturnSoonAfterTheStart() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Run(3);
        int unread = NotificationsController.currentUnreadNotificationCount;
        app.Gym("notice", "ava", "jonas cheered your workout");
        app.Refocus();
        app.Run(3);
        Assert.Equal(unread + 1, NotificationsController.currentUnreadNotificationCount);
        Assert.Equal("jonas cheered your workout", NotificationsController.Notifications[0].message);
        OpenTray(app);
        app.WaitFor("jonas cheered your workout");
    });

    /// <summary>
    /// A letter that came while the member was away shows on her return with the open inbox, and the badges count it, as
    /// the tray's notices do; the poll would have waited up to half a minute.
    /// </summary>
    [Fact]
    public void ALetterThatCameMeanwhileShowsOnReturn() => Journey.Play(app =>
    {
        app.LogIn("ava");
        app.Tap("#Inbox");
        app.WaitFor("Messages are automatically deleted after 60 days.");
        app.Gym("message", "ava", "Gym closed Sunday", "The floor is closed for cleaning.");
        app.Run(2);
        app.Refocus();
        app.Run(2);
        Assert.Contains("Gym closed Sunday", Sight.TextsIn("MessagesList"));
        int unread = app.Stored("ava")["messages"]!.Count(letter => !(bool)letter["viewed"]!);
        Assert.Equal(unread, MessagesController.UnreadMessagesCount);
        Assert.Equal(unread, NotificationAmountRegister.Required.LastAmountFor(NotificationArea.MemberInbox));
    });

    /// <summary>A post's row opens its page; a letter's opens the letter; a row without a link says so.</summary>
    [Fact]
    public void ARowLeadsToItsPostItsLetterOrTheAlert() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTray(app);
        var post = Row("priya shared a new post").notification!.notificationDeepLink!["post=".Length..];
        app.Tap("priya shared a new post");
        app.RunUntil(() => WebViewManager.Required.CurrentFrame?.titleText.Text == "Post", "the post's page never opened");
        Assert.Contains("&postid=" + post + "&", WebViewManager.Required.CurrentWebView!.Address, StringComparison.Ordinal);
        app.Tap("#Close");
        app.Run(2);
        Assert.Null(WebViewManager.Required.CurrentFrame);

        app.Tap("You have a new message: Spring Challenge starts Monday");
        app.RunUntil(() => Scenes.Find<InMessageView>()!.subjectLabel.Text == "Spring Challenge starts Monday", "the letter never opened");
        app.WaitFor("Four weeks, one goal.");
        app.Tap("#Back");
        app.Tap("Notifications");
        app.Run(1);

        app.Tap("Your streak is 12 days long.");
        app.WaitFor(NotificationItem.NoLinkText);
        app.Run(6);
        Assert.False(Sight.Shows(NotificationItem.NoLinkText));
    });

    /// <summary>A like on a new post's row is stored once, noticed to the author, and counted once.</summary>
    [Fact]
    public void LikingANewPostsRowStoresOneLikeAndCountsItOnce() => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTray(app);
        var row = Row("priya shared a new post");
        app.RunUntil(() => row.socialLike.IsActiveInHierarchy, "the like button never showed");
        Press(app, row.socialLike);
        Assert.True(row.socialAlreadyLiked.IsActive);
        app.RunUntil(() => LikeCounters(app).Contains(1), "the like was never counted");
        app.Run(2);
        Assert.Equal([1, 1, 1], LikeCounters(app));
        Assert.Single(app.Stored("priya")["notices"]!, notice => (string?)notice["message"] == "ava liked your post.");

        // Opened again, the row knows the like and offers no second one.
        app.Tap("#Back");
        OpenTray(app);
        row = Row("priya shared a new post");
        app.RunUntil(() => row.socialAlreadyLiked.IsActiveInHierarchy && !row.socialLike.IsActive, "the row forgot the like");
        Assert.Equal([1, 1, 1], LikeCounters(app));
    });

    /// <summary>
    /// A like whose request failed, was lost or came too late is read back: the row shows what the social service holds,
    /// says so when that is no like, and counts only a like that was stored.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.ReplyDropped)]
    [InlineData(Fault.Late)]
    public void ALikeThatWasNotAnsweredShowsWhatTheServiceHolds(Fault fault) => Journey.Play(app =>
    {
        app.LogIn("ava");
        OpenTray(app);
        var row = Row("priya shared a new post");
        app.RunUntil(() => row.socialLike.IsActiveInHierarchy, "the like button never showed");
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "v2/reactions");
        Press(app, row.socialLike);
        app.RunUntil(() => app.Network.Faults.Spoiled.Any(spoiled => spoiled.Request == "v2/reactions"), "the like was never sent");
        app.Network.Faults.Rate = 0;

        bool stored = fault is Fault.ReplyDropped or Fault.Late;
        if (fault == Fault.Late)
        {
            app.Run((float)HttpRequest.GiveUp.TotalSeconds);
        }

        if (stored)
        {
            app.RunUntil(() => LikeCounters(app).Contains(1), "the stored like was never counted");
            app.Run(2);
            Assert.Equal([1, 1, 1], LikeCounters(app));
        }
        else
        {
            app.WaitFor(NotificationItem.LikeNotSavedText);
            Assert.Equal([0, 0, 0], LikeCounters(app));
        }

        Assert.Equal(stored, app.Stored("priya")["notices"]!.Any(notice => (string?)notice["message"] == "ava liked your post."));
        Assert.Equal((stored, !stored), (row.socialAlreadyLiked.IsActive, row.socialLike.IsActive));
        Assert.Equal(!stored, Sight.Shows(NotificationItem.LikeNotSavedText));
        Audit.Run(app);
    });

    /// <summary>
    /// Feedback that the chat service never took says so and keeps the form, stars and words as they were, to be sent
    /// again; "Report sent!" shows once it has gone.
    /// </summary>
    [Theory]
    [InlineData(Fault.Dropped)]
    [InlineData(Fault.ServerError)]
    public void FeedbackThatWasNotSentSaysSoAndCanBeSentAgain(Fault fault) => Journey.Play(app =>
    {
        const string Words = "Dropped feedback test";
        app.LogIn("ben");
        OpenTray(app);
        var list = Scenes.Find<NotificationsView>()!;
        Press(app, list.NotificationItemsCreated.Values.First().Object.Find("Menu")!);
        app.Tap("Send Feedback");
        app.Tap("#Star4");
        app.Tap("Tell us more (optional)");
        app.Type(Words);
        (app.Network.Faults.Rate, app.Network.Faults.Only, app.Network.Faults.Aim) = (1, fault, "api/chat.postMessage");
        app.Tap("Send Report");
        app.WaitFor(NotificationsView.ReportNotSentText);
        app.Network.Faults.Rate = 0;
        Assert.False(Sight.Shows(NotificationsView.ReportSentText));
        Assert.Equal(Words, list.inputField.Text);
        Assert.Equal(4, list.stars.Count(star => star.IsActive));
        Assert.False(Sent(app, Words));
        Audit.Run(app);

        app.Tap("Send Report");
        app.WaitFor(NotificationsView.ReportSentText);
        Assert.False(list.feedbackMenu.IsActive);
        Assert.True(Sent(app, "★★★★☆(4/5)") && Sent(app, Words));
        Audit.Run(app);
    });

    /// <summary>Whether the server's log of the chat service holds these words.</summary>
    private static bool Sent(AppDriver app, string words)
    {
        var diagnostics = Path.Combine(app.DataFolder, "server", "diagnostics.log");
        return File.Exists(diagnostics) && System.Net.WebUtility.UrlDecode(File.ReadAllText(diagnostics)).Contains(words, StringComparison.Ordinal);
    }

    /// <summary>The counters that a like raises, as the server keeps them.</summary>
    internal static int[] LikeCounters(AppDriver app)
    {
        var counters = app.Stored("ava")["counters"]!;
        return [.. new[] { "Like3FriendFeedPostsDaily", "Like30FriendFeedPosts", "Like100FriendFeedPosts" }.Select(name => (int?)counters[name] ?? 0)];
    }

    private static NotificationItem Row(string text) =>
        Scenes.Find<NotificationsView>()!.NotificationItemsCreated.Values.First(row => row.bodyText.Text.StartsWith(text, StringComparison.Ordinal));

    private static void Press(AppDriver app, SceneObject control) => app.Tap(Sight.ToUnits(UICamera.ScreenRect(control).Center));

    private static void OpenTray(AppDriver app)
    {
        app.Tap("#Inbox");
        app.Tap("Notifications");
        app.Run(2);
    }

    private static List<string> Headers() =>
        [.. Scenes.FindAll<NotificationDateEntryItem>().Where(header => header.Object.IsActiveInHierarchy).Select(header => header.dateText.Text)];

    private static int MarkReads(AppDriver app) => app.Network.Requested.Count(name => name == "MarkUserNotificationRead");

    private static int TrayRequests(AppDriver app) => app.Network.Requested.Count(name => name == "GetUserNotification");

    /// <summary>Drags the list down by so many units from its top, checks, holds it there for two seconds and lets go.</summary>
    private static void Pull(AppDriver app, float units, Action whileHeld)
    {
        var from = new Vector2(188, 300);
        Input.SendPointerDown(Sight.ToPixel(from));
        app.Step();
        for (int frame = 1; frame <= 30; frame++)
        {
            Input.SendPointerMove(Sight.ToPixel(from + new Vector2(0, units * frame / 30)));
            app.Step();
        }

        whileHeld();
        app.Run(2);
        Input.SendPointerUp(Sight.ToPixel(from + new Vector2(0, units)));
        app.Run(2);
    }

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
        app.LogIn("ben");
        app.Run(3);

        // Ben's tray, letters and badges are his own, as the server keeps them.
        var ben = app.Stored("ben");
        Assert.Equal(ben["notices"]!.Select(notice => (string)notice["message"]!).Order(), NotificationsController.Notifications.Select(notice => notice.message!).Order());
        Assert.Equal(ben["messages"]!.Select(letter => (string)letter["subject"]!).Order(), MessagesController.Required.Messages!.Select(letter => letter.subject!).Order());
        Assert.Equal(
            (ben["notices"]!.Count(notice => !(bool)notice["viewed"]!), ben["messages"]!.Count(letter => !(bool)letter["viewed"]!)),
            (NotificationsController.currentUnreadNotificationCount, MessagesController.UnreadMessagesCount));
        Assert.NotEqual(avas, WebViewManager.Required.GymMasterLoginURL);
        app.Tap("#Inbox");
        app.WaitFor("Locker room upgrade");
        Assert.False(Sight.Shows("Spring Challenge starts Monday"));
    });

    /// <summary>The text blocks and pictures of the letter being read, in order.</summary>
    private static List<Component> BodyBlocks(InMessageView reading) =>
        [.. reading.messageBodyContainer.Children.Where(block => !block.IsDestroyed)
            .Select(block => (Component?)block.GetInChildren<Image>() ?? block.GetInChildren<Label>()).OfType<Component>()];
}
