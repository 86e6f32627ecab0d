namespace Corvane.MobileApp.UI;

public static partial class Kit
{
    /// <summary>A full-screen dark page: a column, whose last child usually fills it.</summary>
    public static SceneObject Page(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(name, children).Background(Theme.Fills.Page).Stretch();

    /// <summary>A page's top bar, with a back button and a title.</summary>
    public static SceneObject Header(string title, Action onBack) =>
        Node("Header",
                HeaderTitle(title),
                BackButton(onBack).At(Anchor.Left, Theme.Space.Tight),
                Divider().AlongBottom())
            .Height(Theme.Heights.Header);

    /// <summary>The top bar of a page or sheet that closes rather than goes back: its title, the close button at the right, the line below.</summary>
    public static SceneObject ClosingHeader(string name, SceneObject title, out Button close, float margin = Theme.Space.Tight) =>
        Node(name, title, CloseButton().At(Anchor.Right, -margin).As(out close), Divider().AlongBottom()).Height(Theme.Heights.Header);

    /// <summary>A top bar's centred title, clear of the buttons at either end.</summary>
    public static SceneObject HeaderTitle(string title, float minSize = 13) =>
        Label(title, Theme.Text.Heading, Align.Center).OneLine(minSize).Stretch(new Insets(Theme.Heights.Header, 0)).With(new PageTitle());

    /// <summary>The scrolling body of a page: a column with the page's margins.</summary>
    public static SceneObject Body(params ReadOnlySpan<SceneObject> children) =>
        VerticalScroll("Body", Column("Content", children).Gap(Theme.Space.Medium).Padding(Theme.Space.Large)).Fill();

    /// <summary>A padded column on a dark panel.</summary>
    public static SceneObject Panel(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(name, children).Gap(Theme.Space.Medium).Padding(Theme.Space.Large).OnPanel();

    /// <summary>A padded column on a light page's white card.</summary>
    public static SceneObject LightCard(string name, params ReadOnlySpan<SceneObject> children) =>
        Column(name, children).Gap(Theme.Space.Medium).Padding(Theme.Space.Large)
            .Background(Color.White, Theme.Radius.Panel).Border(Theme.Colors.LightLine);

    public static SceneObject OnPanel(this SceneObject target, float radius = Theme.Radius.Panel) =>
        target.Background(Theme.Fills.Panel, radius).Border(Theme.Colors.Line);

    public static SceneObject OnGlass(this SceneObject target, float radius = Theme.Radius.Control) =>
        target.Background(Theme.Colors.Glass, radius).Border(Theme.Colors.Line);

    public static SceneObject Pill(string name, params ReadOnlySpan<SceneObject> children) =>
        Row(name, children).Gap(Theme.Space.Tight).Padding(10, 0).Height(28).OnGlass(Theme.Radius.Round);

    /// <summary>The red count on a corner of a button.</summary>
    public static SceneObject Badge(out Label count) =>
        Row("Badge", Label("", Theme.Text.Badge, Align.Center).As(out count).OneLine(minSize: 7).Fill())
            .Padding(2, 0).Size(20).Background(Theme.Fills.Danger, Theme.Radius.Round).Border(Theme.Colors.Night, 1.5f).PassThrough();

    public static SceneObject Divider() => Box("Divider", Theme.Colors.Line).Height(1);

    public static SceneObject SectionTitle(string title) => Label(title, Theme.Text.Overline).Height(24);

    /// <summary>
    /// The dark head of a light page or sheet: the arena's radial ground behind what it shows, clipped to its height,
    /// with the close button at its top right.
    /// </summary>
    public static SceneObject GlowHeader(float height, Action? close, params ReadOnlySpan<SceneObject> children) =>
        Node("Header",
                [
                    Box("Ground", Gradient.Radial(Theme.Colors.Raised, Theme.Colors.Night)).Stretch(),
                    .. children,
                    CloseButton(close).At(Anchor.TopRight, -Theme.Space.Tight, -Theme.Space.Tight),
                ])
            .Height(height).Masked();

    /// <summary>The width of a <see cref="Dialog"/>'s card.</summary>
    public const float DialogWidth = 311;

    /// <summary>
    /// A small pop-up that fills the screen: its card in the middle, on the backdrop, which runs
    /// <paramref name="onBackdrop"/> when tapped, as does the back key while the pop-up is in front, so that the key
    /// closes the pop-up and not the page beneath it. The card's children stand one under another, centred across it.
    /// </summary>
    public static SceneObject Dialog(string name, Action? onBackdrop, params ReadOnlySpan<SceneObject> children) =>
        Dialog(name, onBackdrop, DialogWidth, Theme.Space.Medium, children);

    /// <summary>A <see cref="Dialog"/> whose card is <paramref name="width"/> wide, its children <paramref name="gap"/> apart.</summary>
    public static SceneObject Dialog(
        string name, Action? onBackdrop, float width, float gap, params ReadOnlySpan<SceneObject> children) =>
        Node(name,
                Backdrop(onBackdrop),
                Column("Card", children)
                    .Aligned(Align.Center).Gap(gap).Padding(Theme.Space.Wide).Width(width).OnPanel(Theme.Radius.Sheet)
                    .At(Anchor.Center))
            .Stretch().With(new BackHandler { Back = onBackdrop, Enabled = onBackdrop is not null });

    /// <summary>A soft light to put behind art.</summary>
    public static SceneObject Halo(Color color, float size) =>
        Box("Halo", Gradient.Glow(color)).Size(size).Set<Image>(image => image.BlocksPointer = false);

    /// <summary>A shipped picture in a square.</summary>
    public static SceneObject Art(string key, float size) => Image(Pictures.Get(key)).Size(size);

    /// <summary>A row of a list or menu that leads somewhere, or ends in the given control.</summary>
    public static SceneObject ListRow(MaterialIconKind icon, string title, SceneObject? trailing = null) =>
        Row(title,
                Node("Glyph", Icon(icon, 20, Theme.Colors.Link)).Size(34).Background(Theme.Colors.Action.WithAlpha(0.16f), 10),
                Label(title, Theme.Text.Body with { Weight = FontWeight.Medium }).OneLine(minSize: 12).FillWidth(),
                trailing ?? Icon(MaterialIconKind.ChevronRight, 22, Theme.Colors.Muted))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Height(Theme.Heights.Row);

    /// <summary>Rows on one panel, with lines between them.</summary>
    public static SceneObject RowGroup(string name, params SceneObject[] rows) =>
        Column(name, [.. rows.SelectMany(row => new[] { Divider(), row }).Skip(1)]).OnPanel();

    /// <summary>A bar whose <see cref="Image.FillAmount"/> shows a share.</summary>
    public static SceneObject Bar(out Image fill, float height = 8) =>
        Box("Bar", Theme.Colors.Night, Theme.Radius.Round).Height(height).Containing(
            Box("Fill", Theme.Fills.Progress, Theme.Radius.Round).Stretch().As(out fill)
                .Set<Image>(image => (image.FillMode, image.FillAmount) = (FillMode.FromLeft, 0)));
}
