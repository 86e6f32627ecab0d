/*
 * Builds the scheduler page in code and wires its controllers together. The tree comes first,
 * handing out the nodes that the controllers need; then the web view host, the strip and the page
 * controller are made and attached to the root. Week and Day are passed on as templates from which
 * the strip makes its sections and buttons as dates are reached. The result is hidden until the
 * page controller's Show is called.
 */
namespace Corvane.MobileApp;

/// <summary>The web scheduler's page: header, week strip, tab bar, introduction and the scheduler app.</summary>
public static class ScheduleWebBasedLayout
{
    /// <summary>
    /// Shared by the strip, its holder, each week and each day. The strip is masked, so content
    /// made taller than this would be cut off.
    /// </summary>
    private const float StripHeight = 96;
    /// <summary>
    /// Distance of the outer days from the centre. Seven days from -150 to 150 stand 50 apart,
    /// which leaves a gap of 2 between buttons 48 wide; a wider button needs a larger value here.
    /// </summary>
    private const float DayX = 150;

    public static SceneObject Build()
    {
        var view = new View { Category = "Popups", Name = "WebScheduler", Transition = ViewTransition.SlideFromRight };
        // The close and calendar buttons below capture this variable, not its value. They work
        // because it is filled in before Build returns, ahead of any tap.
        ScheduleWebBasedPage? page = null;
        // Built ahead of the page because the strip needs its manager, and added to the root
        // beside the page.
        var calendar = CalendarPopUpLayout.Build("Calendar", out var calendarManager);
        var root = RootCanvas("WebScheduler", Theme.Layer.Interstitials,
            Page("WebScheduler",
                    Node("Header",
                            Label("Schedule", Theme.Text.Heading, Align.Center).Stretch(new Insets(Theme.Heights.Header, 0)),
                            BackButton(() => page!.Close()).At(Anchor.Left, Theme.Space.Tight),
                            Row("Tools",
                                    LinkButton("Today").As(out Button today),
                                    IconButton("Calendar", MaterialIconKind.CalendarMonthOutline, () => page!.ShowCalendar(), Theme.Colors.Link))
                                .At(Anchor.Right, -Theme.Space.Tight),
                            Divider().AlongBottom())
                        .Height(Theme.Heights.Header),
                    Node("Strip", Node("Weeks").Size(ScheduleAppCalendarStripController.StripWidth, StripHeight).At(Anchor.Center).Ref(out var weeks))
                        .Height(StripHeight).Masked(),
                    Tabs(out var navigation),
                    Column("Introduction",
                            Faq("How do I book a class?", "Pick a day above, then a class in the list below, and tap Book. Your gym confirms it at once."),
                            Faq("Can I cancel?", "Cancel up to two hours before the class starts, from the Upcoming tab."),
                            Testimonial())
                        .Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Small).Ref(out var introduction),
                    Node("Scheduler",
                            Node("WebViewArea").Stretch().Ref(out var area),
                            Label("", Theme.Text.Caption).Stretch().PassThrough().Hidden().As(out Label debug))
                        .Fill())
                .With(view).Hidden(),
            calendar);
        var host = new ScheduleWebBasedViewController { webViewRectTransform = area, debugOutputTextLabel = debug };
        // Made after the tree because it needs the weeks holder and the today button from it. The
        // holder is one StripWidth wide, the same step that separates the weeks, so at rest the
        // neighbouring weeks lie just outside the mask.
        var strip = new ScheduleAppCalendarStripController
        {
            weeksHolderStrip = weeks,
            weekSectionTemplate = new(Week),
            weekSectionPosition = Vector2.Zero,
            todayLabelButton = today,
            calendarPopUp = calendarManager,
        };
        // The strip does not subscribe to its today button itself, so the press has to be
        // connected here.
        today.Clicked += () => strip.UserPressedTodayLabelButton(today);
        root.With(host).With(strip).With(new ScheduleWebBasedPage
        {
            view = view,
            strip = strip,
            navigation = navigation,
            host = host,
            introduction = introduction,
        }, out var built);
        page = built;
        return root;
    }

    /// <summary>
    /// The first day's x is negative because SetupForWeekStarting counts from the left edge towards
    /// its mirror image on the right.
    /// </summary>
    private static SceneObject Week() =>
        Node("Week").Size(ScheduleAppCalendarStripController.StripWidth, StripHeight)
            .With(new ScheduleAppCalendarStripWeekSectionController { dayButtonTemplate = new(Day), dayButtonPosition = new Vector2(-DayX, 0) });

    /// <summary>
    /// The labels are empty until SetDateTime fills them. The number's offset of -21 matches the
    /// unselected position in SetAnimatedPercentage, which overwrites it on each repaint, so change
    /// the two together. The empty tap handler is there to obtain the Button; the week section adds
    /// the real one through Clicked.
    /// </summary>
    private static SceneObject Day() =>
        Node("Day",
                Box("Selected", Theme.Fills.Gold, Theme.Radius.Round).Size(38).At(Anchor.Center, 0, -17).Ref(out var selected),
                Label("", Theme.Text.Caption, Align.Center).Size(44, 14).At(Anchor.Center, 0, 28).As(out Label letter),
                Label("", Theme.Text.Heading, Align.Center).Size(44, 24).At(Anchor.Center, 0, -21).As(out Label number),
                Label("", Theme.Text.Badge, Align.Center).Size(44, 12).At(Anchor.Center, 0, -42).As(out Label month))
            .Size(48, StripHeight).At(Anchor.Center).OnTap(() => { }).As(out Button button)
            .With(new ScheduleAppCalendarStripDayButtonController
            {
                button = button,
                monthText = month,
                dayLetterText = letter,
                dayNumberText = number,
                selectedIcon = selected,
            });

    private static SceneObject Tabs(out ScheduleAppMainNavigationBarController navigation)
    {
        List<Button> buttons = [];
        List<Label> labels = [];
        var bar = Row("Tabs").Height(44);
        // The order is a contract: the navigation bar's button properties and the page's tab names
        // in the address both go by these indexes.
        foreach (var title in new[] { "All", "Upcoming", "Past" })
        {
            bar.Containing(Node(title, Label(title, Theme.Text.Strong, Align.Center).Stretch().As(out Label label)).FillWidth().FillHeight()
                .OnTap(() => { }).As(out Button button));
            buttons.Add(button);
            labels.Add(label);
        }

        // The main and detail bars stretch over the same area, and one of them is hidden at rest.
        // The count sits in a node of its own, hidden at first, so that the navigation controller
        // can show, fade and scale it as a whole.
        var tree = Node("Navigation",
                Node("Main",
                        bar.Stretch(),
                        Box("Selected", Theme.Fills.Progress, Theme.Radius.Round).Size(100, 3).Anchors(Anchor.BottomLeft, Anchor.BottomLeft).Pivot(Anchor.Bottom).As(out Image underline),
                        Node("Count", Badge(out var count)).At(Anchor.Center, 62, 8).Hidden().Ref(out var badge))
                    .Stretch().Ref(out var main),
                Row("Detail", Label("Session details", Theme.Text.Strong, Align.Center).FillWidth()).Stretch().Hidden().Ref(out var detail),
                Divider().AlongBottom())
            .Height(44);
        // The tab controller is created before the navigation controller, which requires it, and
        // before the click handlers below, which call it.
        tree.With(new MultiSectionUpperTabNavBarController { selectedSectionBar = underline, navSectionButtons = buttons, navSectionButtonTextLabels = labels },
            out var tabs);
        foreach (var button in buttons)
        {
            button.Clicked += () => tabs.UserPressedMainNavigationBarButton(button);
        }

        tree.With(new ScheduleAppMainNavigationBarController
        {
            tabs = tabs,
            mainNavBarTransform = main,
            moreDetailBarTransform = detail,
            upcomingCountIcon = badge,
            upcomingCountLabel = count,
        }, out navigation);
        return tree;
    }

    /// <summary>
    /// The open height is fixed at 96 and is not measured from the text, so the question and its
    /// answer must fit within it; a longer answer needs a larger expandedHeight.
    /// </summary>
    private static SceneObject Faq(string question, string answer)
    {
        var section = Column("Faq",
                Row("Question",
                        Label(question, Theme.Text.Strong).FillWidth(),
                        Icon(MaterialIconKind.ChevronDown, 20, Theme.Colors.Link).Ref(out var chevron)),
                Label(answer, Theme.Text.Muted).Hidden().As(out Label text))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
            .With(new ScheduleAppValuePropsSectionFAQController { faqText = text, faqButtonChevron = chevron, collpasedHeight = 40, expandedHeight = 96 },
                out var faq);
        // A new section counts as closed but has not been through SetupAsExpanded, so its starting
        // height is set here. Without it, the first tap would jump to 40 before growing to 96.
        section.Height(faq.collpasedHeight);
        // The tap asks for the opposite of the present state. A second tap within the quarter
        // second of movement is ignored, because SetupAsExpanded refuses it.
        return section.OnTap(() => faq.SetupAsExpanded(!faq.isExpanded, 0.25f));
    }

    /// <summary>
    /// The quotation uses a changed copy of the shared body style, so its size of 14 does not
    /// affect other text in that style.
    /// </summary>
    private static SceneObject Testimonial() =>
        Column("Testimonial",
                Label("\u201CBooking my raid nights here is two taps. I never miss one now.\u201D", Theme.Text.Body with { Size = 14 }),
                Row("Passes",
                        SecondaryButton("Demo Pass").Height(36).FillWidth().As(out Button demo),
                        RewardButton("Hero Pass").Height(36).FillWidth().As(out Button hero))
                    .Gap(Theme.Space.Small))
            .Gap(Theme.Space.Small).Padding(Theme.Space.Medium, Theme.Space.Small).OnPanel(Theme.Radius.Control)
            .With(new ScheduleAppValuePropsSectionTestimonialController { demoPassButton = demo, heroPassButton = hero });
}
