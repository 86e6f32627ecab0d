/*
 * Builds the pop-ups' scene tree in code and wires their components to it. Build makes the
 * level-up and challenge pages, then puts the registry, the network controller and the holders on
 * one root canvas, where they share the same view and listener instances. For each page the nodes
 * come first, with labels and images caught in out variables; the view component is then created
 * from those and attached to a holder node around the page. LevelUpFace draws the card from
 * measures passed in, so its caller decides the size.
 */
namespace Corvane.MobileApp;

/// <summary>The pop-ups between screens, with their registry and the record of those seen.</summary>
public static class InterstitialsLayout
{
    /// <summary>
    /// Two above the theme's own interstitials layer; Build gives it to the root canvas.
    /// </summary>
    public const int Layer = Theme.Layer.Interstitials + 2;

    private static readonly TextStyle Header = Theme.Text.Title with { Color = Theme.Colors.Gold, Size = 21 };

    /// <summary>
    /// Only the level-up view enters the manager's list, so GetInterstitial returns null for
    /// another category and DisplayInterstitial then does nothing. The challenge view is reached
    /// through ChallengeManager instead.
    /// </summary>
    public static SceneObject Build()
    {
        var levelUp = LevelUp();
        var challenge = Challenge(out var challengeView);
        // The same listener goes onto the root and into the network controller, so the record that
        // the controller fills at log-in is the one this component holds.
        var listener = new InterstitialListener();
        return RootCanvas("Interstitials", Layer, levelUp.Object, challenge)
            .Stretch()
            .With(listener)
            .With(new InterstitialManager { baseInterstitialViews = [levelUp] })
            .With(new InterstitialNetworkController { interstitialListener = listener })
            .With(new LevelUpPopupStatHolder { levelUpPopupView = levelUp })
            .With(new ChallengeManager { challengeCompletePopupView = challengeView });
    }

    /// <summary>
    /// Returns the component rather than its node; Build gets the holder node back through the
    /// component's Object.
    /// </summary>
    private static LevelUpPopupView LevelUp()
    {
        // Declared before the page because the button handlers capture the variable. It is null
        // while the tree is built and set below, before anyone can press a button.
        var popup = default(LevelUpPopupView);
        var measures = new LevelUpMeasures(Header, ArtWidth: 140, ArtHeight: 168, ArtRoom: 170, RowHeight: 32, ValueWidth: 100, AddWidth: 60);
        // The shine is passed as an art extra, which places it after the halo and before the
        // card's art.
        var face = LevelUpFace(measures, stats => stats.OnGlass(Theme.Radius.Panel), out var parts,
            Effects.Shine().At(Anchor.Center).With(new PlaysWhenShown()));
        // The scrim's button has no handler, so pressing beside the card closes nothing; Continue
        // does that through CloseView. The page starts hidden until the view is shown.
        var page = Node("LevelUpPopup",
                Box("Dim", Theme.Colors.Scrim).Stretch().With(new Button { ShowsFeedback = false }),
                Effects.FloatingDots(360, 600).At(Anchor.Center),
                Column("Card", [.. face, Spacer(), RewardButton("Continue", () => popup!.CloseView()).FillWidth().OnBack()])
                    .Gap(Theme.Space.Small).Centered().Padding(Theme.Space.Large, Theme.Space.Wide)
                    .Background(Theme.Fills.Panel, Theme.Radius.Panel).Border(Theme.Colors.Line)
                    .Size(343, 600).At(Anchor.Center).Ref(out var card),
                IconButton("Share", MaterialIconKind.ShareVariant, () => popup!.PressedShareButton(), Theme.Colors.Link)
                    .OnGlass(Theme.Radius.Round).At(Anchor.Center, 140, 270))
            .Stretch().With(new View { Category = "Interstitials", Name = "LevelUp", Transition = ViewTransition.Pop }, out var view).Hidden();
        // The parts go in by name, but the stats array keeps the order in which LevelUpFace made
        // it, and the view relies on that order. The card node becomes targetRect, the area handed
        // over for sharing.
        popup = new LevelUpPopupView
        {
            ourCategory = InterstitialCategory.LevelUp,
            uiView = view,
            headerText = parts.Header,
            headerShareText = parts.ShareHeader,
            cardNameText = parts.Name,
            miniDescriptionText = parts.Exercise,
            levelText = parts.Level,
            cardImage = parts.Art,
            stats = parts.Stats,
            repMaxShareText = parts.ShareRepMax,
            targetRect = card,
        };
        // The component sits on the holder, outside the page that is hidden and shown, so hiding
        // the page does not hide the node that carries the component.
        Node("LevelUpHolder", page).Stretch().With(popup);
        return popup;
    }

    /// <summary>
    /// Builds the page with empty labels and hands out the component that AnimateStats later fills
    /// them through.
    /// </summary>
    public static SceneObject Challenge(out ChallengeCompletePopupView popup)
    {
        // The two bars lie over each other in one node of height 14, so their fills can be
        // compared. Close looks the view up when pressed, because C# does not let a lambda capture
        // an out parameter.
        var root = Node("ChallengeComplete",
                Box("Dim", Theme.Colors.Scrim).Stretch().With(new Button { ShowsFeedback = false }),
                Column("Card",
                        Label("CHALLENGE COMPLETE", Header, Align.Center).FillWidth(),
                        Label("", Theme.Text.Badge with { Size = 16, Color = Theme.Colors.Gold }, Align.Center).FillWidth().As(out Label badge),
                        Node("Bars",
                                Bar(out var normal, 14).AlongTop().Set<Image>(image => image.Color = Theme.Colors.Action),
                                Bar(out var green, 14).AlongTop().Set<Image>(image => image.Color = Theme.Colors.Energy))
                            .Height(14).FillWidth(),
                        Row("Values", Label("", Theme.Text.Figure).FillWidth().As(out Label current), Label("", Theme.Text.Muted, Align.End).As(out Label most))
                            .Height(28).FillWidth(),
                        PrimaryButton("Close", () => Scenes.Find<ChallengeCompletePopupView>()?.CloseView()).FillWidth().OnBack())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Large, Theme.Space.Wide).Width(320).OnPanel().At(Anchor.Center))
            .Stretch().With(new View { Category = "Interstitials", Name = "ChallengeComplete", Transition = ViewTransition.Pop }, out var view)
            .Hidden();
        // The right-hand label becomes value2, the maximum, and the left-hand one value1, the
        // figure that counts.
        popup = new ChallengeCompletePopupView { uiView = view, value1 = current, value2 = most, trophyAdd = badge, greenFill = green, normalFill = normal };
        return Node("ChallengeHolder", root).Stretch().With(popup);
    }

    /// <summary>How large a levelled-up card's face is drawn where it is shown.</summary>
    internal sealed record LevelUpMeasures(
        TextStyle Header, float ArtWidth, float ArtHeight, float ArtRoom, float RowHeight, float ValueWidth, float AddWidth);

    /// <summary>
    /// The pieces of a built face that its caller must fill or animate; the rest of the tree needs
    /// no further handle.
    /// </summary>
    internal sealed record LevelUpFaceParts(
        Label Header, Label ShareHeader, Image Art, Label Name, Label Exercise, Label Level, LevelUpStat[] Stats, Label ShareRepMax);

    /// <summary>
    /// The face of a card that levelled up, as the level-up pop-up and the page after a workout show it: the header
    /// and the one that only a shared picture shows, the card's art over its halo (with <paramref name="artExtras"/>
    /// between them), its name, exercise and level, its four stats on the ground that <paramref name="statsGround"/>
    /// gives, and the rep max that only a shared picture shows.
    /// </summary>
    internal static SceneObject[] LevelUpFace(LevelUpMeasures measures, Func<SceneObject, SceneObject> statsGround, out LevelUpFaceParts parts,
        params SceneObject[] artExtras)
    {
        // The order is a contract: the view casts the index of the first three rows to
        // DAIntensity, takes them with Take(3), and reads the fourth as the one-rep max. A row
        // moved here would show another row's figure.
        var stats = new[]
        {
            LevelUpStatRow("Damage per second", MaterialIconKind.Sword, Theme.Colors.Link, measures),
            LevelUpStatRow("Supercharged", MaterialIconKind.LightningBolt, Theme.Colors.Gold, measures),
            LevelUpStatRow("Hysterical", MaterialIconKind.Fire, Theme.Colors.Alert, measures),
            LevelUpStatRow("One rep max", MaterialIconKind.Dumbbell, Theme.Colors.Energy, measures, isWeight: true),
        };
        // The two headers occupy the same space, and the share header starts at alpha 0, so
        // sharing can cross-fade them without moving the layout. The shared rep max also starts at
        // alpha 0 but has a row of its own in the column.
        SceneObject[] face =
        [
            Node("Headers",
                    Label("", measures.Header, Align.Center).Stretch(new Insets(44, 0)).As(out Label header),
                    Label("", measures.Header, Align.Center).Stretch(new Insets(44, 0)).Set<Label>(label => label.Alpha = 0).As(out Label shareHeader))
                .Height(56).FillWidth(),
            Node("Art",
                    [
                        Halo(Theme.Colors.Action.WithAlpha(0.5f), 240),
                        .. artExtras,
                        Image(null).Size(measures.ArtWidth, measures.ArtHeight).Rounded(Theme.Radius.Panel).As(out Image art),
                    ])
                .Height(measures.ArtRoom).FillWidth(),
            Label("", Theme.Text.Heading, Align.Center).FillWidth().As(out Label name),
            Label("", Theme.Text.Overline, Align.Center).FillWidth().As(out Label exercise),
            Pill("Level", Label("", Theme.Text.Strong with { Color = Theme.Colors.OnGold }).As(out Label level)).Background(Theme.Fills.Gold, Theme.Radius.Round),
            statsGround(Column("Stats", [.. stats.Select(stat => stat.Row)]).Gap(Theme.Space.Tight).FillWidth().Padding(Theme.Space.Medium, Theme.Space.Small)),
            Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }, Align.Center).FillWidth().Set<Label>(label => label.Alpha = 0)
                .As(out Label shareRepMax),
        ];
        // The labels are assigned by the As calls while the array above is evaluated, so the parts
        // can only be gathered after it. Select keeps the order of the stats.
        parts = new LevelUpFaceParts(header, shareHeader, art, name, exercise, level, [.. stats.Select(stat => stat.Stat)], shareRepMax);
        return face;
    }

    /// <summary>
    /// Makes one row and the LevelUpStat that drives it, so that the node and its handles stay
    /// paired. Only the one-rep max passes isWeight.
    /// </summary>
    private static (SceneObject Row, LevelUpStat Stat) LevelUpStatRow(
        string title, MaterialIconKind kind, Color colour, LevelUpMeasures measures, bool isWeight = false)
    {
        // The increase sits in a masked box of its own size, so it is clipped wherever it is moved
        // outside that box.
        var row = Row(title,
                Icon(kind, 22, colour).As(out Graphic icon),
                Label(title, Theme.Text.Strong).OneLine(minSize: 10).FillWidth().As(out Label label),
                Label("", Theme.Text.Figure, Align.End).OneLine(minSize: 12).Width(measures.ValueWidth).As(out Label value),
                Node("Add", Label("", Theme.Text.Strong with { Color = Theme.Colors.Gold }).At(Anchor.Left).Size(measures.AddWidth, 24).As(out Label add))
                    .Size(measures.AddWidth, 24).Masked())
            .Gap(Theme.Space.Small).Height(measures.RowHeight).FillWidth();
        return (row, new LevelUpStat { value = value, add = add, label = label, icon = icon, isWeight = isWeight });
    }
}
