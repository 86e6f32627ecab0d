/*
 * Builds the object trees for both forms of the screen and wires their parts into the components
 * that run them. Build makes the full screen and Basic the reduced one; both get their swiped row
 * from Carousel, which differs between them in width and in what a tap does. The smaller builders
 * return a tree and hand back, through out parameters, the parts that the components need as
 * fields. The parts therefore have to be built before the components that receive them.
 */
namespace Corvane.MobileApp;

/// <summary>The banners-and-titles screen, and its reduced form for the profile settings.</summary>
public static class BannersAndTitlesLayout
{
    /// <summary>
    /// Sets both the width of a cell and the number of banners counted to a page, which must agree
    /// for the row to stop at whole cells.
    /// </summary>
    private const int BannersPerPage = 3;
    private const float BannerHeight = 72;
    /// <summary>
    /// The canvas less the padding that Build puts on the left and right of its content column.
    /// </summary>
    private const float PageWidth = Screen.CanvasWidth - (2 * Theme.Space.Large);

    public static SceneObject Build()
    {
        // The XP label's text is a pattern: BannersAndTitlesView reads it once on creation and
        // replaces {currentXP} at each update, so the placeholder must stay in the text exactly as
        // written. The banner grid and the page itself start hidden.
        var page = Page("BannersAndTitles",
                Header("Banners & Titles", () => BannersAndTitlesView.Required.HideView()),
                Column("Content",
                        ProfileWidgets.NameTag(out var tag),
                        SectionTitle("Banners"),
                        Carousel(PageWidth, cell => cell.OnTapped(), out var carousel),
                        BannerGrid(out var grid).Fill().Hidden(),
                        Row("TitlesHeading",
                            SectionTitle("XP Titles").FillWidth(),
                            Label("Lifetime XP: {currentXP}", Theme.Text.Strong with { Color = Theme.Colors.Gold })
                                .As(out Label xp)),
                        Titles(out var titles).Fill())
                    .Gap(Theme.Space.Small).Padding(new Insets(Theme.Space.Large, Theme.Space.Large, Theme.Space.Large, 0))
                    .Fill())
            .With(new View
            {
                Category = "Profile",
                Name = "BannersAndTitles",
                Transition = ViewTransition.SlideFromRight,
            }, out var view)
            .Hidden();
        // The controller and the view are attached here, once the page has supplied the grid, tag,
        // carousel, titles and label that they require.
        return RootCanvas("BannersAndTitlesView", Theme.Layer.Pages, page)
            .With(new PlayerBannerListController { playerBannerListRecyclingScroller = grid })
            .With(new BannersAndTitlesView
            {
                uiView = view,
                playerProfileTag = tag,
                bannerScrollContainer = carousel,
                playerTitlesListController = titles,
                currentXPLabel = xp,
            });
    }

    /// <summary>The tag over the banners, as a column of the given width.</summary>
    public static SceneObject Basic(out BannersAndTitlesViewBasic view, float width = PageWidth) =>
        Column("BannersAndTitlesBasic",
            ProfileWidgets.NameTag(out var tag), Carousel(width, cell => cell.OnTappedBasic(), out var carousel))
            .Gap(Theme.Space.Medium).Width(width)
            .With(new BannersAndTitlesViewBasic { playerProfileTag = tag, bannerScrollContainer = carousel }, out view);

    /// <summary>
    /// The tap action is a parameter because the full screen calls OnTapped on a cell and the
    /// reduced form calls OnTappedBasic.
    /// </summary>
    private static SceneObject Carousel(float width, Action<PlayerBannerCellView> tapped, out BannerScrollContainer carousel)
    {
        // A step is one cell and the gap after it. With a width of 320 and a gap of 10, the step
        // is 110 and a cell 100 wide: three cells and two gaps fill the 320, and a page turn moves
        // 330, which skips the gap between pages as well.
        float step = (width + Theme.Space.Small) / BannersPerPage;
        // The masked window keeps its height while the row inside it, anchored left, runs past its
        // edge; BannerScrollContainer moves that row and not the window.
        return Column("BannerCarousel",
                Node("Window", Row("Banners").Gap(Theme.Space.Small).At(Anchor.Left).Ref(out var content)).Height(BannerHeight)
                    .Masked(),
                Row("Pagination").Gap(6).Centered().Height(10).Ref(out var dots),
                Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.Center).Hidden().As(out Label prompt))
            .Gap(Theme.Space.Small)
            .With(new BannerScrollContainer
            {
                bannerCellTemplate = new(() => BannerCell(tapped).Size(step - Theme.Space.Small, BannerHeight)),
                pageDotTemplate = new(() => Box("Dot", Color.White, Theme.Radius.Round).Size(7).With(new BannerViewPage())),
                ScrollContent = content,
                Pagination = dots,
                promptObject = prompt.Object,
                promptText = prompt,
                scrollPositionSnapDistance = step * BannersPerPage,
                numberOfItemsPerPage = BannersPerPage,
            }, out carousel);
    }

    /// <summary>
    /// The check mark sits inside the bordered node that is passed as checkmarkIcon, so switching
    /// that one object shows or hides the gold border and the mark together. The lock's dark veil
    /// is tied to its icon in the same way. Just the art is inside a masked node, which leaves the
    /// mark at the corner unclipped by it.
    /// </summary>
    private static SceneObject BannerCell(Action<PlayerBannerCellView> tapped) =>
        Node("Banner",
                Node("Art", Image(null, PictureFit.Cover).Stretch().As(out Image art)).Masked(Theme.Space.Medium).Stretch(),
                Node("Locked", Icon(MaterialIconKind.Lock, 24))
                    .Background(Theme.Colors.Night.WithAlpha(0.6f), Theme.Space.Medium).Stretch().Ref(out var locked),
                Node("Chosen", CheckMark().At(Anchor.TopRight, -6, -6))
                    .Background(Color.Clear, Theme.Space.Medium).Border(Theme.Colors.Gold, 2.5f).Stretch().Ref(out var chosen),
                Spinner(28).Tinted(Color.White).Ref(out var spinner))
            .With(new PlayerBannerCellView
            {
                backgroundImage = art,
                checkmarkIcon = chosen,
                lockIcon = locked,
                loadingSpinner = spinner,
            }, out var cell)
            .OnTap(() => tapped(cell));

    private static SceneObject BannerGrid(out PlayerBannerListRecyclingScroller grid) =>
        List("BannerGrid", out var list)
            .With(new PlayerBannerListRecyclingScroller { scroller = list, rowTemplate = new(BannerRow) }, out grid);

    /// <summary>
    /// A grid row holds two banners. The array lists them left to right, the order in which they
    /// are laid out.
    /// </summary>
    private static SceneObject BannerRow() =>
        Row("Banners",
                BannerCell(cell => cell.OnTapped()).Fill().As(out PlayerBannerCellView left),
                BannerCell(cell => cell.OnTapped()).Fill().As(out PlayerBannerCellView right))
            .Gap(Theme.Space.Small).With(new PlayerBannerCellViewHolder { playerBannerCellViews = [left, right] });

    private static SceneObject Titles(out PlayerTitlesListController titles)
    {
        var tree = List("Titles", out var list)
            .With(new PlayerTitlesListRecyclingScroller
            {
                scroller = list,
                rowTemplate = new(TitleRow),
                cellHeight = Theme.Heights.Row,
            }, out var rows)
            .With(new PlayerTitlesListController { playerTitlesListRecyclingScroller = rows }, out titles)
            .Containing(
                LoadingState().Stretch().Ref(out var loading),
                ReadingFailedState("Your titles could not be loaded.", () => BannersAndTitlesView.Required.RefreshView())
                    .Stretch().Hidden().Ref(out var failed));
        // The handler is attached while the tree is built, so it is in place before the screen's
        // RefreshView can call Init on this controller. A null result means that loading failed:
        // the spinner goes in either case, and the failure message, whose button refreshes the
        // whole screen, shows for null and is hidden again by a later success.
        titles.OnRankDataReady += loaded =>
        {
            loading.SetActive(false);
            failed.SetActive(loaded is null);
        };
        return tree;
    }

    /// <summary>
    /// The check mark and the lock share a box of fixed size, so the cost label keeps its place
    /// whichever of them is shown.
    /// </summary>
    private static SceneObject TitleRow() =>
        Row("Title",
                Art("icons/star", 26),
                Label("", Theme.Text.Heading).Literal().OneLine(minSize: 12).FillWidth().As(out Label title),
                Label("", Theme.Text.Muted).As(out Label cost),
                Node("State",
                        CheckMark().Ref(out var chosen),
                        Icon(MaterialIconKind.Lock, 18, Theme.Colors.Muted).Ref(out var locked))
                    .Size(22))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).OnPanel(Theme.Radius.Control)
            .With(new PlayerTitleCellView { titleLabel = title, xpCostLabel = cost, checkmarkIcon = chosen, lockIcon = locked });

    private static SceneObject CheckMark() =>
        Node("Check", Icon(MaterialIconKind.CheckBold, 14, Theme.Colors.OnGold)).Size(22)
            .Background(Theme.Fills.Gold, Theme.Radius.Round);

    /// <summary>
    /// Shared by the banner grid and the titles. It hands back the RecyclingList, which the callers
    /// give to their own scroller together with a row template.
    /// </summary>
    private static SceneObject List(string name, out RecyclingList list) =>
        VerticalScroll(name, Node("Rows")).As(out ScrollView scroll)
            .With(new RecyclingList { ScrollView = scroll, Gap = Theme.Space.Small }, out list);
}
