/*
 * Builds the scene objects of the battle-log page and hands them to the controller that runs it.
 * Build makes the header, the empty and failed cards, the share glow, the notes, and the templates
 * for rows and the Load More button, then passes the references to a StatsBattleLogViewController
 * added to the page's root. The texts, visibility and row positions that depend on data are set
 * later by that controller, which also reads sizes and positions back from the templates made
 * here.
 */
namespace Corvane.MobileApp;

/// <summary>The battle-log page: the count of sessions, then the rows, which the controller places itself.</summary>
public static class StatsBattleLogLayout
{
    /// <summary>Room left at the top for the upper tab bar, which floats over the page.</summary>
    public const float TabBarRoom = 14;

    private const float HeaderHeight = 112;
    /// <summary>
    /// Y falls below zero going down from the top edge: 14 + 112 = 126, plus the medium gap. A
    /// change to HeaderHeight therefore moves the rows and the empty card with it.
    /// </summary>
    private const float FirstRowY = -(TabBarRoom + HeaderHeight + Theme.Space.Medium);

    // Opaque, since the shared picture holds only the glow and the row: the page behind would show in the frame alone.
    // Square, as the frame that it fills is: rounded, it would leave black corners in the picture.
    private static readonly Gradient ShareGlow = Gradient.Vertical(
        Color.Lerp(Theme.Colors.Night, Theme.Colors.Violet, 0.35f), Color.Lerp(Theme.Colors.Night, Theme.Colors.Action, 0.2f));

    /// <summary>
    /// The data manager and the stats view controller are not set here; while the data manager is
    /// null, the list's RowCount is 0.
    /// </summary>
    public static SceneObject Build(StatsBattleLogSessionDetailViewController detail, out StatsBattleLogViewController list)
    {
        // The controller measures this prototype: its Y places the first row, and its height plus
        // a gap of 10 is the step to the next. The row at place 2 lies two steps below FirstRowY.
        var rows = BattleLogRowLayout.Template(full: false);
        var loadMore = new Template<Button>(() => PrimaryButton("Load More").Width(220).Height(46));
        // The failed card starts at the header's own top, since the header is hidden when it
        // shows. The three notes at the end get no position here: LayoutRows puts them under the
        // last row shown.
        var content = Node("BattleLog",
                Header(out var title, out var count, out var spinner, out var barBack, out var barFront)
                    .Width(BattleLogRowLayout.Width).At(Anchor.Top, 0, -TabBarRoom),
                NoSessions().Width(BattleLogRowLayout.Width).At(Anchor.Top, 0, FirstRowY).Group(out var noData),
                Node("Failed", FailedState("Your battle log could not be loaded.", () => { }).Stretch()).OnPanel()
                    .Size(BattleLogRowLayout.Width, 330).At(Anchor.Top, 0, -TabBarRoom).Ref(out var failed),
                Label("These are sample sessions.", StatsLooks.Caption, Align.Center).Height(16).At(Anchor.Top, 0, -TabBarRoom - HeaderHeight)
                    .Ref(out var fake),
                Box("ShareGlow", ShareGlow)
                    .Stretch().Group(out var glow).Ref(out var shareRegion),
                rows.Place().At(Anchor.Top, 0, FirstRowY),
                loadMore.Place(),
                Label("", StatsLooks.Muted, Align.Center).Size(BattleLogRowLayout.Width, 20).As(out Label capped),
                Label(StatsBattleLogViewController.OlderNotLoaded, StatsLooks.Muted with { Color = Theme.Colors.Alert }, Align.Center)
                    .Size(BattleLogRowLayout.Width, 36).As(out Label olderFailed),
                Row("OlderLoading", Spinner(20), Label(StatsBattleLogViewController.OlderLoading, StatsLooks.Muted, Align.Center).OneLine())
                    .Centered().Gap(Theme.Space.Small).Size(BattleLogRowLayout.Width, 36).Ref(out var olderLoading))
            .Width(Screen.CanvasWidth).Height(800).AlongTop();
        // LayoutRows governs the three notes, but runs only once the four row objects are ready,
        // so until then they would show if left active.
        glow.Object.SetActive(false);
        capped.Object.SetActive(false);
        olderFailed.Object.SetActive(false);
        olderLoading.SetActive(false);
        failed.SetActive(false);

        list = content.Add(new StatsBattleLogViewController
        {
            sessionInfoItemTemplate = rows,
            loadMoreButtonPrefab = loadMore,
            listCappedNote = capped,
            olderNotLoadedNote = olderFailed,
            olderLoadingNote = olderLoading,
            titleText = title,
            sessionCountText = count,
            fakeDataWarningText = fake,
            noDataFoundWarning = noData,
            failedState = failed,
            battleSessionDetailViewController = detail,
            loadingIndicator = spinner,
            loadingBarBackground = barBack,
            loadingBarForeground = barFront,
            shareImageReferenceTransform = shareRegion,
            sharingGradientBackground = glow,
            contentRectTransformForScrolling = content,
            navBarShouldBeHidden = true,
            navViewTitle = "Battle Log",
        });
        // A lambda cannot capture an out parameter, hence the local.
        var page = list;
        // The failed card was built with an empty action because the controller did not exist yet.
        // The stats view controller is looked up at each press, and a press does nothing while it
        // is null.
        failed.GetInChildren<Button>()?.Clicked += () => page.statsViewController?.Retry();
        return content;
    }

    /// <summary>
    /// The title must stay a direct child of the card, because the controller finds the header to
    /// hide or show as the title's parent. The count and the spinner share one box, as the spinner
    /// goes off when the count appears.
    /// </summary>
    private static SceneObject Header(out Label title, out Label count, out SceneObject spinner, out Image back, out Image front) =>
        StatsLooks.Card("Header",
                Label("", StatsLooks.Overline with { Size = 12 }, Align.Center).OneLine(minSize: 9).Height(20).As(out title),
                Node("Figure",
                        Label("", Theme.Text.Display with { Color = Theme.Colors.Ink, Size = 40 }, Align.Center).Stretch().As(out count),
                        Spinner(34).Ref(out spinner))
                    .Size(220, 50),
                Box("Track", Theme.Colors.LightLine, Theme.Radius.Round).Height(4).Width(160).As(out back)
                    .Containing(Box("Fill", Theme.Fills.Progress, Theme.Radius.Round).Stretch().As(out front)))
            .Aligned(Align.Center).Gap(Theme.Space.Small).Padding(Theme.Space.Large, Theme.Space.Medium).Height(HeaderHeight);

    /// <summary>
    /// Stands where the first row would, and fades in when the count arrives while no sessions are
    /// loaded.
    /// </summary>
    private static SceneObject NoSessions() =>
        StatsLooks.Card("NoSessions",
                Node("Emblem", Halo(Theme.Colors.Action.WithAlpha(0.25f), 140), Art("icons/trophy", 64)).Size(96),
                Label("Your battle log is empty", StatsLooks.Heading, Align.Center),
                Label("Finish a workout in the arena and it shows up here: every set, every champion and every crystal.",
                    StatsLooks.Muted, Align.Center))
            .Aligned(Align.Center).Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Wide);
}
