namespace Corvane.MobileApp;

/// <summary>A page stack that covers its parent: the dark page, the strip of pages, and the bar over them.</summary>
public static class NavigationStackLayout
{
    private const float TitleMargin = 64;

    /// <param name="roomForNotices">Each page opens a band at its top for a notice that has no clear place on it.</param>
    public static Template<NavigationStackViewController> Template(bool roomForNotices = false) => new(() => Build(roomForNotices: roomForNotices));

    /// <param name="withBar">False leaves the whole height to the pages.</param>
    /// <param name="roomForNotices">Each page opens a band at its top for a notice that has no clear place on it.</param>
    public static NavigationStackViewController Build(bool withBar = true, bool roomForNotices = false)
    {
        var barHeight = withBar ? Theme.Heights.Header : 0;
        var holders = new Template<NavigationStackScrollViewController>(() => Holder(barHeight, roomForNotices));
        var bar = withBar ? Bar() : null;
        var stack = Node("NavigationStack",
                Box("Background", Theme.Fills.Page).Stretch().As(out Image background),
                Node("Strip", holders.Place()).Stretch().Ref(out var strip))
            .Stretch().Masked();
        bar?.Object.SetParent(stack);
        return stack.Add(new NavigationStackViewController
        {
            navBarController = bar,
            scrollScreenViewTemplate = holders,
            stackRectTransform = strip,
            solidBackground = background,
            autoAdjustForDeviceRatio = false,
        });
    }

    private static NavigationStackScrollViewController Holder(float barHeight, bool roomForNotices)
    {
        var scroll = VerticalScroll("Scroll", Node("Content")).Stretch();
        if (roomForNotices)
        {
            scroll.Add(new NoticeRoom { View = scroll.Get<ScrollView>()! });
        }

        return Node("Page",
                scroll.Tuned(out var scrollController),
                Node("Fixed").Stretch().Ref(out var fixedArea))
            .Pivot(Anchor.Top).Stretch(new Insets(0, barHeight, 0, 0))
            .Add(new NavigationStackScrollViewController
            {
                scrollViewBehaviorController = scrollController,
                nonScrollRectTransform = fixedArea,
            });
    }

    // The back button comes after the close button, so that it answers the back key while it shows.
    private static NavigationStackNavBarController Bar()
    {
        var bar = Node("NavigationBar",
                Title().As(out Label outgoingTitle),
                Title().As(out Label title),
                CloseButton().At(Anchor.Right, -Theme.Space.Tight).As(out Button close),
                IconButton("Options", MaterialIconKind.DotsHorizontal).At(Anchor.Right, -Theme.Space.Tight)
                    .Group(out var dotsGroup).As(out Button dots).Hidden(),
                BackButton().At(Anchor.Left, Theme.Space.Tight).As(out Button back),
                Divider().AlongBottom().As(out Image line))
            .Height(Theme.Heights.Header).AlongTop().Background(Theme.Colors.Bar)
            .Add(new NavigationStackNavBarController
            {
                titleLabel = title,
                outgoingTitleLabel = outgoingTitle,
                backButton = back,
                backButtonImage = back.Object.GetInChildren<Icon>(),
                closeButton = close,
                closeButtonImage = close.Object.GetInChildren<Icon>(),
                threeDotButton = dots,
                threeDotButtonCanvasGroup = dotsGroup,
                lowerLineImage = line,
            });
        back.Clicked += bar.UserPressedBackButton;
        close.Clicked += bar.UserPressedCloseButton;
        dots.Clicked += bar.UserPressedThreeDotButton;
        bar.HideBackButton(0);
        return bar;
    }

    private static SceneObject Title() =>
        Label("", Theme.Text.Heading, Align.Center).Literal().OneLine(minSize: 13).Stretch(new Insets(TitleMargin, 0));
}
