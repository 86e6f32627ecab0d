/*
 * Builds the tab as one hidden tree and wires up its StatsViewController. The page contents are
 * built first and start under the hidden Pages node inside the strip, which the controller later
 * slides sideways within the masked viewport. Build returns the tree and hands out the controller,
 * which still needs a data manager before it can load.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The stats tab between the bars: a light sheet under the upper tab bar, and on it the strip of performance, battle
/// log and measurements.
/// </summary>
public static class StatsLayout
{
    /// <summary>
    /// The sheet and the viewport both start here; the bar sits 10 below, and the loading cover
    /// starts 60 below, under the bar's top edge.
    /// </summary>
    private const float SheetTop = TopBarLayout.Height + 4;
    private const float BarY = SheetTop + 10;

    public static SceneObject Build(out StatsViewController stats)
    {
        // The detail comes before the list because the battle log's Build takes the detail's
        // controller.
        var detailContent = StatsBattleLogSessionDetailLayout.Build(out var detail);
        var listContent = StatsBattleLogLayout.Build(detail, out var list);
        var performanceContent = StatsPerformanceLayout.Build(out var performance);
        var measurementsContent = StatsMeasurementsLayout.Build(out var measurements);
        var bar = UpperTabBarLayout.Build("Performance", "Battle Log", "Measurements");
        // Declared before the tree because the back handler and readAgain capture the variable,
        // not its value. It is filled further down, so neither may run before that assignment.
        StatsViewController? shell = null;
        var section = Node("Stats",
                Box("Night", Theme.Fills.Page).Stretch(),
                Box("Sheet", Theme.Colors.LightPage, Theme.Radius.Sheet).Stretch(new Insets(0, SheetTop, 0, 0)),
                Node("Viewport",
                        Node("Strip",
                                Node("Pages", listContent, detailContent, performanceContent, measurementsContent).Stretch().Hidden().Ref(out var parked))
                            .Stretch().Ref(out var strip))
                    .Stretch(new Insets(0, SheetTop, 0, Theme.Heights.TabBar)).Masked(Theme.Radius.Sheet),
                Node("Cover", LoadingStateOnLight()).Stretch(new Insets(0, SheetTop + 60, 0, Theme.Heights.TabBar))
                    .Background(Theme.Colors.LightPage).Group(out var cover),
                bar.Object.AlongTop(BarY, Theme.Space.Large))
            .Stretch().Hidden()
            // The pages' own back buttons answer the key first while they show; the tab answers it otherwise.
            .OnBack(() => shell!.UserPressedBackKey());
        // readingAgain starts disabled: LoadFailed enables it while the tab is showing, and
        // InitializeView disables it again when a new load begins.
        shell = section.Add(new StatsViewController
        {
            navBar = bar,
            mainNavSlideTransform = strip,
            performanceViewController = performance,
            battleLogViewController = list,
            measurementsViewController = measurements,
            newDataLoadingIndicatorScreen = cover,
            readingAgain = section.Add(new ReadAgainWhileShown { readAgain = () => shell!.ReadAgainAfterFailure(), withoutProfile = true, Enabled = false }),
            navStackControllerTemplate = NavigationStackLayout.Template(roomForNotices: true),
        });
        (list.inactiveHoldingParentTransform, detail.inactiveHoldingParentTransform) = (parked, parked);
        (performance.inactiveHoldingParentTransform, measurements.inactiveHoldingParentTransform) = (parked, parked);
        bar.Object.Add(new LightSegmentTint { bar = bar });
        stats = shell;
        return section;
    }

    private static SceneObject LoadingStateOnLight() =>
        Column("Loading", Spinner(36), Label("Loading your workouts...", StatsLooks.Muted, Align.Center))
            .Centered().Gap(Theme.Space.Medium).Stretch();
}
