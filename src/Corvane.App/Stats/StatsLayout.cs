namespace Corvane.MobileApp;

/// <summary>
/// The stats tab between the bars: a light sheet under the upper tab bar, and on it the strip of performance, battle
/// log and measurements.
/// </summary>
public static class StatsLayout
{
    private const float SheetTop = TopBarLayout.Height + 4;
    private const float BarY = SheetTop + 10;

    public static SceneObject Build(out StatsViewController stats)
    {
        var detailContent = StatsBattleLogSessionDetailLayout.Build(out var detail);
        var listContent = StatsBattleLogLayout.Build(detail, out var list);
        var performanceContent = StatsPerformanceLayout.Build(out var performance);
        var bar = UpperTabBarLayout.Build("Performance", "Battle Log", "Measurements");
        StatsViewController? shell = null;
        var section = Node("Stats",
                Box("Night", Theme.Fills.Page).Stretch(),
                Box("Sheet", Theme.Colors.LightPage, Theme.Radius.Sheet).Stretch(new Insets(0, SheetTop, 0, 0)),
                Node("Viewport",
                        Node("Strip",
                                Node("BattleLogPages", listContent, detailContent, performanceContent).Stretch().Hidden().Ref(out var parked),
                                NotBuilt("Measurements", 2, () => shell?.navBar.InvokeSecondButton())
                                    .With(new NavigationViewController(), out var measurements))
                            .Stretch().Ref(out var strip))
                    .Stretch(new Insets(0, SheetTop, 0, Theme.Heights.TabBar)).Masked(Theme.Radius.Sheet),
                Node("Cover", LoadingStateOnLight()).Stretch(new Insets(0, SheetTop + 60, 0, Theme.Heights.TabBar))
                    .Background(Theme.Colors.LightPage).Group(out var cover),
                bar.Object.AlongTop(BarY, Theme.Space.Large))
            .Stretch().Hidden()
            // The back key leads home from the tab; the pages over it answer it first.
            .OnBack(() => HomeScreenController.Required.SelectAndHide());
        shell = section.Add(new StatsViewController
        {
            navBar = bar,
            mainNavSlideTransform = strip,
            performanceViewController = performance,
            battleLogViewController = list,
            measurementsViewController = measurements,
            newDataLoadingIndicatorScreen = cover,
            navStackControllerTemplate = NavigationStackLayout.Template(),
        });
        (list.inactiveHoldingParentTransform, detail.inactiveHoldingParentTransform) = (parked, parked);
        performance.inactiveHoldingParentTransform = parked;
        bar.Object.Add(new LightSegmentTint { bar = bar });
        stats = shell;
        return section;
    }

    /// <summary>The shared "not built yet" content, on a dark card of the light page.</summary>
    private static SceneObject NotBuilt(string title, int index, Action toBattleLog) =>
        Node(title,
                Node("Card", NotBuiltPage.Message(title, "Show Battle Log", toBattleLog).Fill())
                    .Stretch(new Insets(Theme.Space.Large, 68, Theme.Space.Large, Theme.Space.Large)).OnPanel())
            .Stretch().Offset((index - 1) * StatsViewController.PageWidth, 0);

    private static SceneObject LoadingStateOnLight() =>
        Column("Loading", Spinner(36), Label("Loading your workouts...", StatsLooks.Muted, Align.Center))
            .Centered().Gap(Theme.Space.Medium).Stretch();
}
