/*
 * Builds the modal window and the views that its manager can show in it. Build makes the frame,
 * with a title bar above a scroll area, and gives the manager references to those parts along with
 * templates made from the view builders below. The manager later instantiates a template into the
 * scroll content, fills in the text and resizes the scroll area. The builders therefore leave
 * variable text empty and fix only their width.
 */
namespace Corvane.MobileApp;

/// <summary>The titled modal window of the team screens and the views it shows.</summary>
public static class ModalWindowLayout
{
    /// <summary>Above every sheet: the gem page and the other sheets open this window from their own ⓘ buttons.</summary>
    public const int Layer = Theme.Layer.Sheets + 2;

    private const float TitleHeight = 56;
    private const float WindowWidth = 343;
    /// <summary>
    /// The width left inside the window once the side padding of the Views column is taken off both
    /// edges. Change that padding and this formula together, or views will no longer fit the
    /// column.
    /// </summary>
    public const float ViewWidth = WindowWidth - (2 * Theme.Space.Large);

    /// <summary>
    /// Each entry is a title followed by its text, read by position as page[0] and page[1]. The
    /// order of entries sets the order of the tabs and also picks each page's emblem.
    /// </summary>
    private static readonly string[][] HelpPages =
    [
        ["Train together", "Your team sees every workout you finish. Members who train together keep their streaks twice as often."],
        ["Raid as one", "Each month ends with an Arena Raid week. Every challenger you defeat adds Raid Points to your team's rank."],
        ["Share the spoils", "Shared quests, boost tokens and the team chest pay every member, and care points keep teammates going."],
    ];

    public static SceneObject Build()
    {
        // Captured by the close button before the manager exists; it is assigned once the root
        // canvas has been made, ahead of any tap.
        ModalWindowManager? manager = null;
        var window = Node("Window",
                Backdrop(),
                Column("Frame",
                        Node("Title",
                                Label("", Theme.Text.Heading, Align.Center).Literal().OneLine(minSize: 12)
                                    .Stretch(new Insets(48, 0)).As(out Label title),
                                CloseButton(() => manager!.Close()).At(Anchor.Right, -Theme.Space.Tight),
                                Divider().AlongBottom())
                            .Height(TitleHeight).Ref(out var titleBar),
                        VerticalScroll("ViewArea", Column("Views").Padding(Theme.Space.Large, Theme.Space.Medium))
                            .As(out ScrollView scroll).Height(120).Ref(out var viewArea))
                    .Width(WindowWidth).Background(Gradient.Vertical(Theme.Colors.Raised, Theme.Colors.PanelBottom), Theme.Radius.Sheet)
                    .Border(Theme.Colors.Outline.WithAlpha(0.7f)).Masked(Theme.Radius.Sheet).At(Anchor.Center))
            .Stretch();
        // The manager goes on the root, while the node it switches on and off is the window
        // beneath. Hiding the window thus leaves the manager's own object active.
        var root = RootCanvas("ModalWindow", Layer, window);
        // The room is for title and view together: the canvas height less a wide margin at both
        // ends and 40 more. The manager subtracts the title bar's height to get the most the view
        // may take, and its result replaces the scroll area's starting height of 120.
        manager = root.Add(new ModalWindowManager
        {
            viewRect = viewArea,
            mainCanvas = window,
            textTitle = title,
            titleRect = titleBar,
            scrollRect = scroll,
            messageView = new Template<ModalWindowView_Message>(Message),
            teamHelpView = new Template<ModalWindowView_TeamHelp>(TeamHelp),
            sharedQuestsRulesView = new Template(Rules),
            createATeamView = new Template<ModalWindowView_CreateATeam>(CreateATeamLayout.Build),
            room = () => Screen.CanvasSize.Y - (2 * Theme.Space.Wide) - 40,
        });
        return root;
    }

    /// <summary>
    /// The label is empty when the view is first sized, so ShowMessage sets the text and then has
    /// the window sized a second time.
    /// </summary>
    private static ModalWindowView_Message Message()
    {
        var view = Column("Message", Label("", Theme.Text.Body).As(out Label text)).Padding(0, Theme.Space.Small).Width(ViewWidth);
        return view.Add(new ModalWindowView_Message { textTitle = text });
    }

    private static ModalWindowView_TeamHelp TeamHelp()
    {
        var pages = HelpPages.Select((page, index) => (page[0], HelpPage(index, page[0], page[1]))).ToArray();
        // The tab group has to come before the paging row: arguments are evaluated in order, and
        // the two buttons capture the tabs variable that it assigns.
        var view = Column("TeamHelp",
                Label("", Theme.Text.Body).As(out Label inner),
                // The tabs, then a page: its emblem, its title and up to four lines of text.
                TabGroupLayout.Build("Pages", out var tabs, pages).Height(280),
                Row("Paging",
                        SecondaryButton("Back", () => tabs.GoToPreviousIndex()).FillWidth().As(out Button previous),
                        PrimaryButton("Next", () => tabs.GoToNextIndex()).FillWidth().As(out Button next))
                    .Gap(Theme.Space.Small))
            .Gap(Theme.Space.Medium).Width(ViewWidth);
        return view.Add(new ModalWindowView_TeamHelp { buttonPrev = previous, buttonNext = next, tabGroup = tabs, textMessage = inner });
    }

    /// <summary>
    /// The emblem number steps by four from one, so pages 0, 1 and 2 use art 1, 5 and 9. A further
    /// page would need art 13 to exist.
    /// </summary>
    private static SceneObject HelpPage(int index, string title, string text) =>
        Column(title,
                Node("Emblem", Halo(Theme.Colors.Gold.WithAlpha(0.35f), 120), Art($"teams/{(index * 4) + 1}", 72)).Size(90),
                Label(title, Theme.Text.Heading, Align.Center),
                Label(text, Theme.Text.Muted, Align.Center))
            .Aligned(Align.Center).Gap(Theme.Space.Small).Padding(0, Theme.Space.Medium);

    /// <summary>
    /// Its text is fixed, so it carries no component and is registered as an untyped template;
    /// showing it needs no filling step afterwards.
    /// </summary>
    private static SceneObject Rules() =>
        Column("Rules",
                Rule("Every member counts", "A quest counts what each teammate does; the team shares one total."),
                Rule("Once a session", "A workout adds to each quest once, however long it lasts."),
                Rule("Tokens at each goal", "Each goal the team reaches pays boost tokens to every member on the team."),
                Rule("A month at a time", "Quests start again on the first day of each month, Mountain time."))
            .Gap(Theme.Space.Medium).Width(ViewWidth);

    private static SceneObject Rule(string title, string text) =>
        Row(title,
                Icon(MaterialIconKind.CheckDecagram, 22, Theme.Colors.Gold),
                Column("Texts", Label(title, Theme.Text.Strong), Label(text, Theme.Text.Muted)).Gap(2).FillWidth())
            .Gap(Theme.Space.Medium).Aligned(Align.Start);
}
