namespace Corvane.MobileApp;

/// <summary>The collection page: the five blocks one under the other, under a loading cover that fades once they are built.</summary>
public static class CardPageLayout
{
    public static SceneObject Build(out CardPageController page)
    {
        var blocks = Column("Blocks",
                CardPageGridSectionLayout.Build("Champions", out var champions),
                CardPageGridSectionLayout.Build("DirectAttacks", out var directAttacks),
                CardPageGridSectionLayout.Build("Towers", out var towers),
                CardPageGridSectionLayout.Build("PowerUps", out var powerUps),
                CardPageGridSectionLayout.Build("Sidekicks", out var sidekicks),
                Spacer(Theme.Space.Wide))
            .Gap(Theme.Space.Large).Padding(Theme.Space.Large, Theme.Space.Large).Group(out var group);
        var root = Node("CardPage",
                Box("Ground", Theme.Fills.Page).Stretch(),
                VerticalScroll("Scroll", blocks).Stretch().Tuned(out _).As(out ScrollView scroll),
                Column("Loading",
                        Spinner(),
                        Label("", Theme.Text.Muted, Align.Center).As(out Label loading))
                    .Centered().Gap(Theme.Space.Medium).Padding(32, 0).Stretch().Background(Theme.Fills.Page).Group(out var cover),
                InfoPage(new ChampionInfoPageController(), out var championInfo),
                InfoPage(new ExerciseInfoPageController(), out var exerciseInfo),
                InfoPage(new GateInfoPageController(), out var gateInfo),
                InfoPage(new PowerUpInfoPageController(), out var powerUpInfo),
                InfoPage(new SidekickInfoPageController(), out var sidekickInfo))
            .Stretch();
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
            cardPageInventoryViewPrefab = new Template<CardPageInventoryViewController>(CardPageInventoryLayout.Build),
            championInfoPageController = championInfo,
            exerciseInfoPageController = exerciseInfo,
            gateInfoPageController = gateInfo,
            powerUpInfoPageController = powerUpInfo,
            sidekickInfoPageController = sidekickInfo,
        });
        return root;
    }

    private static SceneObject InfoPage<T>(T controller, out T page) where T : Component =>
        Node(typeof(T).Name).With(controller, out page).Hidden();
}
