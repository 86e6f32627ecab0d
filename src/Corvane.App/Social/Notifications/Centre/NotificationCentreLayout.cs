/*
 * Builds the object tree of the notification centre and connects its parts. Build makes one
 * overlay for the tray and the inbox, passes that overlay's views to NotificationsController and
 * MessagesController, and leaves the game guide's overlay to a factory. Overlay joins the header,
 * the tabs and the lists, while NotificationList adds the tray with its action sheet and feedback
 * form. The methods hand objects back through out parameters, so that a later step can put them
 * into a component. Callbacks that need a component made later read a local variable, which is
 * filled before the method returns.
 */
namespace Corvane.MobileApp;

/// <summary>The notification centre: the tray and the inbox under two tabs, and the game guide's copy of it.</summary>
public static class NotificationCentreLayout
{
    /// <summary>
    /// Shared by the portrait, the logo and the box around them, so either picture fills the same
    /// square when the other is hidden.
    /// </summary>
    private const float RowPicture = 44;

    public static SceneObject Build()
    {
        // This overlay is built at once, because both controllers below take their views from its
        // out values.
        var root = RootCanvas("NotificationCentre", Theme.Layer.Pages,
            Overlay(news: false, out var centre, out var reading),
            Node("Services").With(new NotificationsAmityConnector(), out var amity));
        // The message list and the reading view come from the same overlay, so the controller
        // slides the reading view that belongs to its own list. The guide's overlay is built when
        // the factory runs, and its out values are discarded.
        return root.With(new NotificationsController
        {
            notificationsAndMessagesView = centre,
            amityConnector = amity,
            newsCenterViewPrefab = new(() => Overlay(news: true, out _, out _)),
        }).With(new MessagesController
        {
            messagesView = centre.messagesView,
            inMessageViewTransform = reading.Object,
            inMessageView = reading,
        });
    }

    /// <summary>
    /// Both uses get the same tree: news changes only the names and the title. The page is returned
    /// hidden.
    /// </summary>
    private static SceneObject Overlay(bool news, out NotificationsMessagesNewsView centre, out InMessageView reading)
    {
        var view = new View { Category = "Notifications", Name = news ? "GameGuide" : "Centre", Transition = ViewTransition.SlideFromRight };
        // The header and tab callbacks are written before the centre component exists, and C# does
        // not let a lambda capture the out parameter. They capture this local instead, which stays
        // null until the end of the method, so they must not run before then.
        NotificationsMessagesNewsView? built = null;
        // The reading view's back action looks up MessagesController at the tap, not now, because
        // Build attaches that controller only after this method has returned.
        var page = Page(news ? "GameGuide" : "Centre",
                Header(news ? "Game Guide" : "Inbox", () => built!.Close()),
                Tabs(() => built!.SetNotificationsView(), () => built!.OpenMessagesView(""), out var notificationsHighlight,
                        out var messageHighlight)
                    .Ref(out var tabs),
                Node("Lists",
                        NotificationList(out var list),
                        InboxLayout.List(out var messages),
                        InboxLayout.Reading(() => MessagesController.Required.ShowMessagesListView(), out reading),
                        Node("Guide").Stretch().Hidden().With(new NewsView
                        {
                            webViewTransform = null!,
                            urlToLoad = AppSettings.WebsiteUrl + "/game-guide/",
                        }, out var guide))
                    .Fill().Masked())
            .With(view)
            .Hidden();
        // The guide's node cannot name itself inside the expression that creates it, so the field
        // is filled here. This must come before NewsView.Initialize, which adds the web view to
        // this object.
        guide.webViewTransform = guide.Object;
        // Attached in a second step, because its fields take the out values of the tree built
        // above.
        page.With(new NotificationsMessagesNewsView
        {
            view = view,
            notificationsView = list,
            messagesView = messages,
            newsView = guide,
            notificationsHighlight = notificationsHighlight,
            messageHighlight = messageHighlight,
            tabs = tabs,
        }, out centre);
        // Completes the close and tab callbacks, which would otherwise fail on null at the first
        // tap.
        built = centre;
        return page;
    }

    private static SceneObject Tabs(
        Action notifications, Action messages, out SceneObject notificationsHighlight, out SceneObject messageHighlight) =>
        Row("Tabs",
                Tab("Notifications", MaterialIconKind.BellOutline, NotificationArea.Notifications, notifications, out notificationsHighlight),
                Tab("Messages", MaterialIconKind.EmailOutline, NotificationArea.MemberInbox, messages, out messageHighlight))
            .Height(48).Padding(Theme.Space.Large, 0).Gap(Theme.Space.Small);

    /// <summary>
    /// The area decides which count the badge stands for. The Messages tab passes MemberInbox, the
    /// same area under which MessagesController registers its unread count. The highlight starts
    /// hidden and goes out to the page's view.
    /// </summary>
    private static SceneObject Tab(string title, MaterialIconKind icon, NotificationArea area, Action tap, out SceneObject highlight) =>
        Node(title,
                Row("Title",
                        Icon(icon, 20, Theme.Colors.Muted),
                        Label(title, Theme.Text.Strong),
                        NoticeLayouts.CountBadge(area, out _))
                    .Centered().Gap(Theme.Space.Small).Stretch(),
                Box("Highlight", Theme.Fills.Progress, Theme.Radius.Round).Height(3).AlongBottom().Ref(out highlight).Hidden())
            .Fill().OnTap(tap);

    private static SceneObject NotificationList(out NotificationsView list)
    {
        // The empty and failed states start hidden and the loading state does not, so a new list
        // opens as loading. The retry looks up NotificationsController when it is tapped, since
        // Build attaches it after this tree is made.
        var tree = Node("NotificationsList",
                VerticalScroll("Scroll",
                        Column("Rows").Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, Theme.Space.Wide))
                            .Ref(out var rows))
                    .Stretch().As(out ScrollView scroll),
                RefreshIndicator(scroll, out var refresh),
                LoadingState().Stretch().Ref(out var loading),
                EmptyState(MaterialIconKind.BellOutline, "No notifications yet", "Likes, follows and news from your gym show here.")
                    .Stretch().Hidden().Ref(out var empty),
                FailedState("Your notifications could not be loaded.", () => NotificationsController.Required.RefreshLoadNotifications())
                    .Stretch().Hidden().Ref(out var failed),
                Box("Unread", Theme.Colors.Action, Theme.Radius.Round).Size(10).At(Anchor.TopRight, -Theme.Space.Large, -Theme.Space.Small)
                    .Hidden().Ref(out var bubble),
                Alert(out var alert, out var alertText),
                ActionSheet(out var sheet, out var grab, out var preview, out var sheetButtons),
                Feedback(out var feedback, out var stars, out var input, out var send, out var feedbackNote))
            .Stretch();
        // Rows receives the scroll object and not the column inside it, so the state covers the
        // whole scrolling area.
        tree.With(new ListStates { rows = scroll.Object, loading = loading, empty = empty, failed = failed }, out var states);
        // The item factory asks for rows with a menu, while the preview in the action sheet is a
        // single row made without one. The send button must carry a Button and a label among its
        // children, because both are looked up here.
        tree.With(new NotificationsView
        {
            notificationItem = new(() => Row_(withMenu: true)),
            dateItem = new(DayHeader),
            itemParent = rows,
            scrollRect = scroll,
            pullToRefresh = refresh,
            unreadBubble = bubble,
            pullupMenu = sheet,
            pullupMenuBar = grab,
            pullupMenuNotificationObject = preview,
            alertObject = alert,
            alertMessage = alertText,
            feedbackMenu = feedback,
            stars = stars,
            inputField = input,
            feedbackSend = send.Require<Button>(),
            feedbackSendLabel = send.GetInChildren<Label>()!,
            feedbackNote = feedbackNote,
            states = states,
        }, out list);
        var view = list;
        // The indexes follow the order in which ActionSheet fills its array: 0 is the activity, 1
        // the member, 2 the settings and 3 the feedback. Reordering the array without these lines
        // would give a button another one's action.
        sheetButtons[0].OnTap(view.OnClickGoToActivity);
        sheetButtons[1].OnTap(view.OnClickViewMember);
        sheetButtons[2].OnTap(view.OnClickGoToNotificationsSettings);
        sheetButtons[3].OnTap(view.OnClickReportIssueToNotificationsTeam);
        send.OnTap(view.OnClickSendFeedbackReport);
        return tree;
    }

    /// <summary>A row of the tray. The action sheet's preview has no menu of its own.</summary>
    private static SceneObject Row_(bool withMenu)
    {
        // Created empty and filled after the tree, once the icon objects have come out of it.
        var appealIcons = new Dictionary<NotificationItem.AppealType, SceneObject>();
        // Both branches at the end of the row assign menu, because C# requires the variable to be
        // set whichever is taken; without a menu it is a spacer of size 0. The spinner, the appeal
        // line with its icons, the like area and the unread tint start hidden, so a fresh row
        // shows just its pictures and texts.
        var row = Row("Notification",
                Node("Picture",
                        ProfileWidgets.Portrait(RowPicture, out var portrait).Ref(out var user),
                        Node("Logo", Art("logo", 26)).Size(RowPicture).Background(Theme.Fills.Action, Theme.Radius.Round).Ref(out var logo),
                        Spinner(20).Hidden().Ref(out var spinner))
                    .Size(RowPicture),
                Column("Texts",
                        Label("", Theme.Text.Body with { Size = 14 }).Set<Label>(label => label.MaxLines = 3).As(out Label body),
                        Row("Appeal",
                                Icon(MaterialIconKind.Heart, 14, Theme.Colors.Pink).Hidden().Ref(out var likes),
                                Icon(MaterialIconKind.CommentTextOutline, 14, Theme.Colors.Link).Hidden().Ref(out var comments),
                                Icon(MaterialIconKind.At, 14, Theme.Colors.Gold).Hidden().Ref(out var mentions),
                                // Beside the icons and the like button the line may not fit: it takes a second line
                                // rather than cutting its figure off.
                                Label("", Theme.Text.Caption with { Color = Theme.Colors.Gold })
                                    .Set<Label>(label => (label.MaxLines, label.MinFontSize) = (2, 10)).FillWidth()
                                    .As(out Label appeal))
                            .Gap(Theme.Space.Tight).Hidden().Ref(out var appealLine),
                        Label("", Theme.Text.Caption).OneLine().As(out Label time))
                    .Gap(Theme.Space.Tight).FillWidth(),
                Node("Social",
                        IconButton("Like", MaterialIconKind.ThumbUpOutline, color: Theme.Colors.Link).Ref(out var like),
                        Icon(MaterialIconKind.ThumbUp, 22, Theme.Colors.Gold).Hidden().Ref(out var liked))
                    .Size(44).Hidden().Ref(out var social),
                withMenu ? IconButton("Menu", MaterialIconKind.DotsVertical, color: Theme.Colors.Muted).Width(32).Ref(out var menu) : Spacer(0).Ref(out menu))
            .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Medium, Theme.Space.Medium, Theme.Space.Tight, Theme.Space.Medium))
            .OnPanel(Theme.Radius.Control)
            .Containing(Node("UnreadTint",
                        Box("Shade", Theme.Colors.Action.WithAlpha(0.12f), Theme.Radius.Control).Stretch(),
                        Box("Edge", Theme.Colors.Action, Theme.Radius.Round).Width(3).Stretch(new Insets(0, 10, 0, 10)).Anchors(Vector2.Zero, Vector2.UnitY).Width(3))
                    .Stretch().PassThrough().Hidden().Ref(out var tint));
        // Each kind of appeal needs its entry here, as this dictionary is how NotificationItem
        // gets the icons.
        appealIcons[NotificationItem.AppealType.likes] = likes;
        appealIcons[NotificationItem.AppealType.comments] = comments;
        appealIcons[NotificationItem.AppealType.mentions] = mentions;
        row.With(new NotificationItem
        {
            profileImage = portrait,
            bodyText = body,
            timeText = time,
            unreadTint = tint,
            userIconObject = user,
            crvnLogoObject = logo,
            appealMessageObject = appealLine,
            appealMessageText = appeal,
            socialShortcutsContainer = social,
            socialLike = like,
            socialAlreadyLiked = liked,
            loadingIndicator = spinner,
            appealIconDictionary = appealIcons,
        }, out var item);
        // The like button works in both variants, unlike the taps below.
        like.OnTap(item.OnClickLike);
        // In the preview a tap on the row or on the spacer does nothing, so the sheet cannot open
        // a menu from within itself.
        if (withMenu)
        {
            menu.OnTap(item.OnClickMenu);
            row.OnTap(item.OnClickNotificationItem);
        }

        return row;
    }

    /// <summary>
    /// The label starts empty and gets its day through the NotificationDateEntryItem. The tray
    /// passes this method to dateItem as its factory.
    /// </summary>
    public static SceneObject DayHeader() =>
        Label("", Theme.Text.Overline with { Color = Theme.Colors.Gold }).Height(28).As(out Label date)
            .With(new NotificationDateEntryItem { dateText = date });

    /// <summary>The ring over the list that fills as it is pulled, and the note that it was refreshed.</summary>
    public static SceneObject RefreshIndicator(ScrollView scroll, out PullToRefresh refresh) =>
        Node("Refresh",
                Node("Ring",
                        Box("Track", Theme.Colors.Line, Theme.Radius.Round).Stretch(),
                        Box("Progress", Theme.Fills.Action, Theme.Radius.Round).Stretch()
                            .Set<Image>(image => (image.FillMode, image.FillAmount) = (FillMode.Clockwise, 0)).As(out Image ring),
                        Box("Hole", Theme.Colors.Night, Theme.Radius.Round).Stretch(new Insets(3, 3)),
                        Icon(MaterialIconKind.Refresh, 20, Theme.Colors.Link).At(Anchor.Center))
                    .Size(36).At(Anchor.Top, 0, -Theme.Space.Medium).Hidden().Ref(out var ringObject),
                Pill("Refreshed", Icon(MaterialIconKind.Check, 16, Theme.Colors.Success), Label("Up to date", Theme.Text.Strong))
                    .At(Anchor.Top, 0, -Theme.Space.Medium).Hidden().Ref(out var note))
            .Stretch().PassThrough()
            .With(new PullToRefresh { scrollRect = scroll, indicator = ringObject, refreshLoadingIcon = ring, refreshedMessage = note }, out refresh);

    /// <summary>
    /// Starts hidden and without text; NotificationsView receives both objects, as alertObject and
    /// alertMessage.
    /// </summary>
    private static SceneObject Alert(out SceneObject alert, out Label text) =>
        Row("Alert",
                Icon(MaterialIconKind.InformationOutline, 20, Theme.Colors.Gold),
                Label("", Theme.Text.Strong).Set<Label>(label => label.MaxLines = 3).FillWidth().As(out text))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium).Background(Theme.Colors.Raised, Theme.Radius.Control).Border(Theme.Colors.Gold)
            .AlongTop(Theme.Space.Small, Theme.Space.Large).Hidden().Ref(out alert);

    private static SceneObject ActionSheet(
        out SceneObject sheet, out DraggablePullupMenuGrabBar grab, out NotificationItem preview, out SceneObject[] buttons)
    {
        // NotificationList addresses these rows by position, so a new one belongs at the end or
        // needs the indexes there changed as well.
        buttons =
        [
            ListRow(MaterialIconKind.OpenInNew, "Go to Activity"),
            ListRow(MaterialIconKind.AccountCircleOutline, "View Member"),
            ListRow(MaterialIconKind.BellCogOutline, "Notification Settings"),
            ListRow(MaterialIconKind.MessageAlertOutline, "Send Feedback"),
        ];
        // The rows get their Button here, but their taps are attached in NotificationList, where
        // the view that handles them exists.
        foreach (var button in buttons)
        {
            button.With(new Button());
        }

        // The backdrop and the back action both close the sheet through the grab bar, which is
        // made after them from the finished panel. They read this local at the tap, since a lambda
        // cannot capture the out parameter grab.
        DraggablePullupMenuGrabBar? bar = null;
        var tree = Node("ActionSheet",
                Backdrop(() => bar!.Close()).As(out Image tint),
                Column("Sheet",
                        Box("Grip", Theme.Colors.Outline, Theme.Radius.Round).Size(40, 4),
                        Row_(withMenu: false).As(out NotificationItem shown),
                        RowGroup("Actions", buttons).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(new Insets(Theme.Space.Large, Theme.Space.Medium, Theme.Space.Large, Theme.Space.Wide))
                    .Aligned(Align.Center)
                    .Background(Theme.Fills.Panel, Theme.Radius.Sheet).Border(Theme.Colors.Line)
                    .AlongBottom().Ref(out var panel))
            .Stretch().OnBack(() => bar!.Close()).Hidden().Ref(out sheet);
        // The bar gets the whole layer as pullupMenu and just the bottom panel as
        // pullupContentMenu, with the backdrop's image beside them. It sits on the panel, so it is
        // attached once the panel has come out of the tree.
        panel.With(new DraggablePullupMenuGrabBar { pullupMenu = tree, pullupContentMenu = panel, blackTint = tint }, out grab);
        // From here on the two close callbacks have a bar to call.
        bar = grab;
        preview = shown;
        return tree;
    }

    private static SceneObject Feedback(
        out SceneObject feedback, out List<SceneObject> stars, out TextField input, out SceneObject send, out Label note)
    {
        // A local list, because the star taps capture it and cannot capture the out parameter
        // stars. It holds the gold icons alone, from left to right.
        List<SceneObject> lit = [];
        var starRow = Row("Stars").Gap(Theme.Space.Small).Centered().Height(44);
        for (int i = 0; i < 5; i++)
        {
            // A for loop has one variable for all its rounds, so the taps need a copy. Without it
            // each tap would see i at its final value of 5 and light all five stars.
            int position = i;
            // The tap is written before this star's icon joins lit, but it reads the list when it
            // runs, by which time all five are there.
            starRow.Containing(Node($"Star{i + 1}",
                    Icon(MaterialIconKind.StarOutline, 34, Theme.Colors.Muted),
                    Icon(MaterialIconKind.Star, 34, Theme.Colors.Gold).Hidden().Ref(out var on))
                .Size(44).OnTap(() =>
                {
                    // Stars up to and including the tapped one light up and the rest go dark. A
                    // tap on the third star has position 2, so icons 0 to 2 are shown and 3 and 4
                    // are hidden. The lowest choice by tap is one star, since position 0 still
                    // lights icon 0.
                    for (int star = 0; star < lit.Count; star++)
                    {
                        lit[star].SetActive(star <= position);
                    }
                }));
            lit.Add(on);
        }

        // Declared before it is built, because the backdrop and the back action inside the tree
        // refer to the tree itself. Both run after the assignment and only hide the form.
        SceneObject? panel = null;
        panel = Node("Feedback",
                Backdrop(() => panel!.SetActive(false)),
                Panel("Form",
                        Label("How was this notification?", Theme.Text.Heading, Align.Center),
                        starRow,
                        TextBox("Comment", "Tell us more (optional)", out input),
                        Label("", Theme.Text.Body with { Size = 14, Color = Theme.Colors.AlertText }, Align.Center)
                            .Set<Label>(label => label.MaxLines = 3).Hidden().As(out Label said),
                        PrimaryButton("Send Report").Ref(out send))
                    .Width(320).At(Anchor.Center))
            .Stretch().OnBack(() => panel!.SetActive(false)).Hidden();
        (feedback, stars, note) = (panel, lit, said);
        return panel;
    }
}
