/*
 * Builds the card collection page as one tree and returns its root, with the controller that runs
 * it in the out parameter. The builders fill local variables with the parts they make, and these
 * are wired into the controller once the tree stands. The scrolled blocks and the loading cover
 * each have a canvas group of their own, so one can fade without the other.
 */
namespace Corvane.MobileApp;

/// <summary>The collection page: the five blocks one under the other, under a loading cover that fades once they are built.</summary>
public static class CardPageLayout
{
    public static SceneObject Build(out CardPageController page)
    {
        // The retry button's lambda uses this local because C# does not let a lambda capture an
        // out parameter such as page. It is null while the tree is built, hence the ?. in the
        // callback.
        CardPageController? built = null;
        var blocks = Column("Blocks",
                CardPageGridSectionLayout.Build("Champions", out var champions),
                CardPageGridSectionLayout.Build("DirectAttacks", out var directAttacks),
                CardPageGridSectionLayout.Build("Towers", out var towers),
                CardPageGridSectionLayout.Build("PowerUps", out var powerUps),
                CardPageGridSectionLayout.Build("Sidekicks", out var sidekicks),
                Spacer(Theme.Space.Wide))
            .Gap(Theme.Space.Large).Padding(Theme.Space.Large, Theme.Space.Large).Group(out var group);
        // The loading column follows the scroll and has a page-coloured background, so it covers
        // the blocks; the info pages follow both. The failed state shares the cover with the
        // spinner and text, and starts hidden.
        var root = Node("CardPage",
                Box("Ground", Theme.Fills.Page).Stretch(),
                VerticalScroll("Scroll", blocks).Stretch().Tuned(out _).As(out ScrollView scroll),
                Column("Loading",
                        Spinner().Ref(out var spinner),
                        Label("", Theme.Text.Muted, Align.Center).As(out Label loading),
                        ReadingFailedState(CardPageController.FailedText, () => built?.TryAgain()).OnPanel().Ref(out var failed).Hidden())
                    .Centered().Gap(Theme.Space.Medium).Padding(32, 0).Stretch().Background(Theme.Fills.Page).Group(out var cover),
                ChampionInfoPageLayout.Build().Object.Ref(out var championInfoNode),
                InfoPageLayout.Exercise().Object.Ref(out var exerciseInfoNode),
                InfoPageLayout.Gate().Object.Ref(out var gateInfoNode),
                InfoPageLayout.PowerUp().Object.Ref(out var powerUpInfoNode),
                InfoPageLayout.Sidekick().Object.Ref(out var sidekickInfoNode))
            .Stretch();
        // The sections are matched by hand: towers goes to buildingExercisesSectionController.
        // Each info page's controller is fetched from its node by type, so the type named here
        // must agree with the page built above.
        page = root.Add(new CardPageController
        {
            championSectionController = champions,
            directAttacksSectionController = directAttacks,
            buildingExercisesSectionController = towers,
            powerUpsSectionController = powerUps,
            sidekicksSectionController = sidekicks,
            mainCanvasGroup = group,
            mainScrollRect = scroll,
            loadingCanvasGroup = cover,
            loadingText = loading,
            loadingSpinner = spinner,
            failedState = failed,
            cardPageInventoryViewPrefab = new Template<CardPageInventoryViewController>(CardPageInventoryLayout.Build),
            championInfoPageController = championInfoNode.Require<ChampionInfoPageController>(),
            exerciseInfoPageController = exerciseInfoNode.Require<ExerciseInfoPageController>(),
            gateInfoPageController = gateInfoNode.Require<GateInfoPageController>(),
            powerUpInfoPageController = powerUpInfoNode.Require<PowerUpInfoPageController>(),
            sidekickInfoPageController = sidekickInfoNode.Require<SidekickInfoPageController>(),
        });
        // From here the retry button works; without this assignment a tap on it would do nothing.
        built = page;
        return root;
    }
}
