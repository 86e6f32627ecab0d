/*
 * Assembles the card popups into one scene object and holds the styles and building blocks that
 * the pages share. Build makes the six pages, the upgrade prompt and the upgrade runner, sets
 * their views on one CardViewPopupController, and then connects the button events to it. Every
 * page comes from CardPage, which puts a header over a scrolling body and leaves the page hidden
 * until its view is shown.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The card views, one light page each under a dark header that carries the card's art. Their texts are coloured for
/// a light ground: black type, grey rarity.
/// </summary>
public static partial class CardViewLayout
{
    private const float HeaderHeight = 230;
    /// <summary>
    /// Power-up pages take their art and hexagon sizes as fractions of this, so changing it
    /// rescales them too.
    /// </summary>
    private const float ArtSize = 150;

    private static readonly TextStyle Ink = Theme.Text.Body with { Color = Theme.Colors.Ink };
    private static readonly TextStyle InkLabel = Theme.Text.Caption with { Color = Theme.Colors.InkMuted };

    /// <summary>Large and bold, so that the element and rarity colours read on white.</summary>
    private static readonly TextStyle Value = new(19, FontWeight.Black, Theme.Colors.Ink);

    /// <summary>
    /// The order matters: pages come first because the controller's initialiser needs their views,
    /// and the events come last because they need the controller.
    /// </summary>
    public static SceneObject Build()
    {
        var champion = Champion(out var btcv, out var tile, out var upgrade);
        var gate = Gate(out var gateView);
        var tower = Exercise<BuildingExercisesCardView>("TowerCard", out var becv, out var towerDiagram, slots: GearSlotLayout.Tower(out _));
        var exercise = Exercise<DirectAttackCardView>("ExerciseCard", out var dacv, out var exerciseDiagram,
            slots: GearSlotLayout.Exercise(out _));
        var powerUp = Simple<PowerupCardView>("PowerUpCard", out var pucv, inviteCode: null);
        var sidekick = Simple<SidekickCardView>("SidekickCard", out var skcv,
            inviteCode: Label("", Value with { Color = Theme.Colors.Action }, Align.Center).Literal().Hidden());
        // Both views get pictures for the full list of ids, exercises and towers alike, each in
        // holders of its own. An id X looks up examples/X_1 and examples/X_2.
        foreach (var view in new ExerciseCardView[] { becv, dacv })
        {
            view.workoutImages = [.. ExampleIds().Select(id =>
                new WorkoutImageHolder(id, Pictures.Find($"examples/{id}_1"), Pictures.Find($"examples/{id}_2")))];
        }

        var prompt = UpgradePromptLayout.Build(out var upgradePrompt);
        var runner = CardUpgradeLayout.PopUp(out var upgradeRunner);
        // With assigns popups before the Do steps run, so their actions can use it. The prompt's
        // button is connected separately because it confirms an upgrade, while the card buttons
        // only ask for one.
        return Node("CardViews", champion, gate, tower, exercise, powerUp, sidekick, prompt, runner).Stretch().Sorted(Theme.Layer.Pages)
            .With(new CardViewPopupController
            {
                btcv = btcv,
                skcv = skcv,
                pucv = pucv,
                dacv = dacv,
                becv = becv,
                gateCardView = gateView,
                cardsViewUnitItemController = tile,
                daMuscleController = exerciseDiagram,
                beMuscleController = towerDiagram,
                upgradeButton = upgrade,
                upgradePrompt = upgradePrompt,
                upgradeRunner = upgradeRunner,
            }, out var popups)
            .Do(() => WireUpgrades(popups, btcv, gateView))
            .Do(() => upgradePrompt.UpgradeButton.Clicked += popups.OnConfirmUpgrade);
    }

    /// <summary>
    /// The ids of the direct damage exercises, followed by the two towers.
    /// </summary>
    private static IEnumerable<string> ExampleIds() =>
        CardData.GetDirectDamageShortCodes().Append(CardData.FlameTowerShortCode).Append(CardData.TeslaCoilShortCode);

    /// <summary>
    /// Runs the action at once, not later, and returns the target so that the chain above can go
    /// on.
    /// </summary>
    private static SceneObject Do(this SceneObject target, Action action)
    {
        action();
        return target;
    }

    /// <summary>
    /// Two views with four buttons each make eight subscriptions, hidden buttons included. Run it
    /// once per build: a second run on the same views would call OnClickUpgrade twice for each
    /// click.
    /// </summary>
    private static void WireUpgrades(CardViewPopupController popups, params BattleTeamsCardView[] views)
    {
        foreach (var view in views)
        {
            foreach (var button in new[] { view.upgradeButton, view.singleUpgradeButton, view.arrowUpgradeButton, view.secondaryUpgradeButton })
            {
                button.Clicked += popups.OnClickUpgrade;
            }
        }
    }

    /// <summary>The page: a dark header with the art on its element's glow and the title, over the light scrolling body.</summary>
    private static SceneObject CardPage(string name, View view, out Image art, out Label title, out Label subtitle, out ScrollView scroll,
        params ReadOnlySpan<SceneObject> cards) =>
        CardPage(name, view, new ArtLook(Theme.Colors.Action.WithAlpha(0.45f)), out art, out title, out subtitle, out scroll, cards);

    private static SceneObject CardPage(string name, View view, ArtLook look, out Image art, out Label title, out Label subtitle,
        out ScrollView scroll, params ReadOnlySpan<SceneObject> cards)
    {
        // The close action looks up CardPageView when it is pressed, not now, because callers add
        // the card view only after this method returns. Keep the header as the first child, since
        // ChampionPage places the league icon by that position.
        var page = Column(name,
                GlowHeader(HeaderHeight, () => view.Object.Require<CardPageView>().Close(),
                        Halo(look.Glow, 260).Offset(0, 20),
                        Image(null).Size(look.ArtSize).Offset(0, 22).As(out art),
                        look.Frame?.Offset(0, 22) ?? Node("NoFrame").Hidden(),
                        Column("Titles",
                                Label("", Theme.Text.Title, Align.Center).OneLine(minSize: 14).Shadowed().As(out title),
                                Label("", Theme.Text.Muted, Align.Center).OneLine(minSize: 10).As(out subtitle))
                            .AlongBottom(Theme.Space.Medium, Theme.Space.Large)),
                VerticalScroll("Body", Column("Content", cards).Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Large))
                    .Fill().Tuned(out _).As(out scroll))
            .Background(Theme.Colors.LightPage).Stretch().With(view).Hidden();
        return page;
    }

    /// <param name="Glow">The light behind the art.</param>
    /// <param name="Frame">Drawn over the art, centred on it.</param>
    private sealed record ArtLook(Color Glow, float ArtSize = ArtSize, SceneObject? Frame = null);

    /// <summary>
    /// This name belongs to the view and may differ from the scene object's: the view Champion sits
    /// on the object ChampionCard.
    /// </summary>
    private static View PageView(string name) => new() { Category = "CardViews", Name = name, Transition = ViewTransition.SlideFromRight };

    /// <summary>A titled value on a white card, in a grid of two.</summary>
    private static SceneObject Stat(string caption, out Label value) =>
        Column(caption, Label(caption, InkLabel with { Uppercase = true, LetterSpacing = 0.5f }),
                Label("", Ink with { Weight = FontWeight.Bold }).OneLine(minSize: 11).As(out value))
            .Gap(2);

    /// <summary>
    /// Unlike Stat, a chip is centred, uses the large Value style and fills the width, so that
    /// chips share their row.
    /// </summary>
    private static SceneObject Chip(string caption, out Label value) =>
        Column(caption, Label(caption, InkLabel with { Uppercase = true }, Align.Center),
                Label("", Value, Align.Center).OneLine(minSize: 12).As(out value))
            .Gap(2).FillWidth();
}
