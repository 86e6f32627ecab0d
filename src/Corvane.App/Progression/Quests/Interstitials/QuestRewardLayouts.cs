/*
 * Builds the scene tree for the quest reward screens and wires each part to its controller. Build
 * puts the six trees under one root canvas. Each builder method makes its nodes first, catching
 * the labels, icons and buttons it needs through out parameters, then attaches a controller that
 * is given those same objects. Buttons that need a controller before it exists capture a local
 * variable that is filled in at the end. The three counting celebrations share Celebration and
 * Counter and differ in icons, captions and colours.
 */
namespace Corvane.MobileApp;

/// <summary>What a claimed quest reward opens: the counting celebrations, the T-shirt panels, the drop-down and the details.</summary>
public static class QuestRewardLayouts
{
    private const float IconSize = 120;

    public static SceneObject Build() => RootCanvas("QuestRewards", Theme.Layer.Interstitials,
        Coins(), Xp(), Care(), TShirt(), Details(), DropDown());

    /// <summary>The controller stays on an object that is always active, so that it can be found while the view is hidden.</summary>
    private static SceneObject Celebration(string name, Color glow, out View view, params ReadOnlySpan<SceneObject> content) =>
        Node(name + "Holder",
                Node(name,
                        Box("Scrim", Theme.Colors.Scrim).Stretch(),
                        Box("Glow", Gradient.Glow(glow.WithAlpha(0.55f))).Size(520).At(Anchor.Center, 0, 40).PassThrough(),
                        Row("Counters", content).Gap(Theme.Space.Wide).Centered().At(Anchor.Center, 0, 20))
                    .Stretch().With(new View { Category = "Quests", Name = name, Transition = ViewTransition.Fade }, out view).Hidden())
            .Stretch().PassThrough();

    /// <summary>
    /// The amount starts empty because the interstitial writes it when it plays. The picture and
    /// the amount are handed out so that the interstitial can turn and scale the one and count in
    /// the other; a caller must pass them on as a pair.
    /// </summary>
    private static SceneObject Counter(string icon, string caption, Color accent, out SceneObject picture, out Label amount) =>
        Column(caption,
                Art(icon, IconSize).Ref(out picture),
                Label(caption, Theme.Text.Overline with { Color = accent }, Align.Center),
                Label("", Theme.Text.Display, Align.Center).OneLine(minSize: 18).Width(170).As(out amount))
            .Gap(Theme.Space.Small).Centered();

    private static SceneObject Coins()
    {
        var tree = Celebration("Coins", Theme.Colors.Gold, out var view,
            Counter("currencies/coins", "Coins", Theme.Colors.Gold, out var icon, out var amount));
        return tree.With(new QuestRewardCoinsInterstitial { uiView = view, coinsPointsLabel = amount, coinsPointsImage = icon });
    }

    private static SceneObject Care()
    {
        var tree = Celebration("Care", Theme.Colors.Pink, out var view,
            Counter("currencies/care", "Care points", Theme.Colors.Pink, out var icon, out var amount));
        return tree.With(new QuestRewardCareInterstitial { uiView = view, carePointsLabel = amount, carePointsImage = icon });
    }

    private static SceneObject Xp()
    {
        // Both counters sit in one view and are played by one interstitial, so lifetime and season
        // XP count up together. The icons and labels must stay matched, as each label is animated
        // with its own icon.
        var tree = Celebration("XP", Theme.Colors.Violet, out var view,
            Counter("icons/xp", "Lifetime XP", Theme.Colors.Violet, out var lifetimeIcon, out var lifetime),
            Counter("icons/progress", "Season XP", Theme.Colors.Energy, out var seasonIcon, out var season));
        return tree.With(new QuestRewardXPInterstitial
        {
            uiView = view,
            lifetimeXPLabel = lifetime,
            seasonXPLabel = season,
            lifetimeXPImage = lifetimeIcon,
            seasonXPImage = seasonIcon,
        });
    }

    /// <summary>The shirt, then the question; both wait below the screen.</summary>
    private static SceneObject TShirt()
    {
        // Declared before the tree because the button handlers capture the variable, not its
        // present value. They read it at the tap, by which time the assignment at the end has
        // filled it; the null checks cover the time before that.
        TShirtInterstitialController? controller = null;
        var panel = Column("ShirtPanel",
                Node("Shirt", Halo(Theme.Colors.Action.WithAlpha(0.5f), 300), Art("icons/tshirt", 170)).Size(200),
                Label("Training complete!", Theme.Text.Title, Align.Center),
                Label("You have earned the Corvane training shirt. Pick it up at the front desk of your gym.", Theme.Text.Muted, Align.Center),
                RewardButton("Claim My Shirt", () => controller?.ShowConfirmation()).Width(240),
                LinkButton("Later", () => controller?.Hide()))
            .Gap(Theme.Space.Medium).Centered().Padding(Theme.Space.Wide).Background(Theme.Fills.Page).Stretch();
        // The spinner starts hidden and is handed to the controller along with both buttons, so
        // the controller can reach all three while the answer is being handled.
        var confirmation = Column("Confirmation",
                Label("Have you received your shirt from the front desk?", Theme.Text.Heading, Align.Center).As(out Label question),
                Row("Buttons",
                        SecondaryButton("Not Yet", () => controller?.HideConfirmation()).FillWidth().Ref(out var no),
                        PrimaryButton("Yes", () => controller?.OnShirtReceivedConfirmation()).FillWidth().Ref(out var yes))
                    .Gap(Theme.Space.Medium),
                Spinner().Hidden().Ref(out var spinner))
            .Gap(Theme.Space.Large).Padding(Theme.Space.Wide).OnPanel(Theme.Radius.Sheet).AlongBottom(0).Height(230);
        // Both resting places come from the controller's own constant, so a change to it moves the
        // starting layout as well.
        panel.Y = TShirtInterstitialController.Parked;
        confirmation.Y = TShirtInterstitialController.Parked;
        // The panel comes before the confirmation among the children. The assignment inside the
        // call both attaches the controller and fills the variable that the buttons captured.
        return Node("TShirt", panel, confirmation).Stretch()
            .With(controller = new TShirtInterstitialController
            {
                panel = panel,
                confirmationPanel = confirmation,
                loadingSpinner = spinner,
                confirmButtons = [no, yes],
                confirmationMessage = question,
            });
    }

    private static SceneObject Details()
    {
        // Captured by the scrim, the link button and the close button before the controller
        // exists, and assigned in the return statement below.
        QuestDetailsModalController? controller = null;
        // The description and the button's caption start empty, since one modal serves every
        // quest: a tap on a row's description passes that quest's texts to the controller's Show.
        var tree = Node("QuestDetails",
                Box("Background", Theme.Colors.Scrim).Stretch().OnTap(() => controller?.Hide()).Ref(out var background),
                Column("Panel",
                        Label("About this quest", Theme.Text.Overline with { Color = Theme.Colors.Gold }),
                        Label("", Theme.Text.Body).As(out Label description),
                        PrimaryButton("", () => controller?.OnDeepLinkButtonPressed()).Caption(out var caption).Ref(out var jump),
                        SecondaryButton("Close", () => controller?.Hide()).OnBack())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Wide).OnPanel(Theme.Radius.Sheet).AlongBottom(0).Ref(out var panel))
            .Stretch();
        // The controller takes the scrim's image rather than its node, so the component is fetched
        // from the node with Require.
        return tree.With(controller = new QuestDetailsModalController
        {
            descriptionText = description,
            deepLinkButtonText = caption,
            modalPanel = panel,
            deepLinkButton = jump,
            background = background.Require<Image>(),
        });
    }

    /// <summary>The card that drops from the top after a quest moved on; a tap opens the quests, a swipe up sends it away.</summary>
    private static SceneObject DropDown()
    {
        // Two variables are captured because the gestures go to different objects: a swipe up
        // reaches the controller and a tap reaches the card. Both are filled only after the tree
        // has been built.
        QuestProgressModalController? controller = null;
        QuestCellViewModal? card = null;
        var tree = Row("QuestDropDown",
                Node("Badge", Halo(Theme.Colors.Gold.WithAlpha(0.4f), 90), Icon(MaterialIconKind.ScriptText, 26, Theme.Colors.Gold)).Size(44)
                    .Ref(out var badge),
                Column("Texts",
                        Label("Quest progress", Theme.Text.Overline with { Color = Theme.Colors.Gold }).Ref(out var caption),
                        Label("", Theme.Text.Strong).OneLine(minSize: 11).As(out Label title),
                        Row("Bar", Bar(out var fill, 8).FillWidth(), Label("", Theme.Text.Caption with { Color = Theme.Colors.Text }).As(out Label count)).Gap(6))
                    .Gap(3).FillWidth(),
                QuestsLayout.RewardButtonView(out var reward))
            .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, Theme.Space.Small).Height(88)
            .Background(Theme.Fills.Panel, Theme.Radius.Panel).Border(Theme.Colors.Gold.WithAlpha(0.5f))
            .AlongTop(-QuestProgressModalController.UpY, Theme.Space.Medium)
            .Containing(Effects.RevealBurst().At(Anchor.Right, -40, 0).Ref(out var particles))
            .OnTap(() => card?.OnQuestTapped())
            .With(new SwipeUp { swiped = () => controller?.OnSwipeUp() })
            .With(new Notice());
        // The card must be assigned before the reward button is connected below. That line binds
        // the handler to the card object at once, unlike the lambdas above, which look the
        // variable up at each tap.
        tree.With(card = new QuestCellViewModal
        {
            headerProgressTitleLabel = title,
            headerProgressBarFillImage = fill,
            headerProgressTextLabel = count,
            rewardParticles = particles.Require<ParticleEmitter>(),
            rewardItemButton = reward,
            badge = badge,
            caption = caption,
        });

        // The reward on the card answers a tap as the card does: it pays nothing here, the quests page does.
        reward.thisButton.Clicked += card.OnQuestTapped;
        // The controller goes on the outer holder and the card on the inner row. It is made last
        // because it needs the finished card.
        return Node("QuestDropDownHolder", tree).Stretch()
            .With(new QuestProgressModalController { questCellViewModal = card });
    }
}
