/*
 * Builds the scene tree of the upgrade overlay and wires it to CardsViewUpgradeCardViewController,
 * which does the showing, hiding and animating through the references it is given here. Overlay
 * makes the fixed nodes once and leaves the root hidden; Line is the recipe behind the template
 * from which the controller makes its change lines. The card pop-up itself is built by
 * CardPopUpLayout, to which PopUp only passes the call on.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The upgrade overlay of the card pop-up: a dark backdrop over everything, the card's glow, the white flash, the
/// burst, the change lines or the purchase banner, and a tap anywhere to go on.
/// </summary>
public static class CardUpgradeLayout
{
    public static SceneObject PopUp(out CardsViewPopUpInfoViewController popUp) => CardPopUpLayout.Build(out popUp);

    public static SceneObject Overlay(out CardsViewUpgradeCardViewController controller)
    {
        // Sibling order is stacking order here: the controller inserts its particles just after
        // Burst, which keeps them over the glow and under the card, and Flash comes last to cover
        // everything. Moving a node changes what hides what.
        var root = Node("UpgradeOverlay",
                Box("Backdrop", Theme.Colors.Night).Stretch().Group(out var backdrop),
                Box("Glow", Gradient.Glow(Theme.Colors.Gold.WithAlpha(0.8f))).Size(420).Offset(0, 130).As(out Image glow).Hidden(),
                Box("Burst", Gradient.Glow(Color.White)).Size(520).Offset(0, 130).As(out Image burst).Hidden(),
                Node("Card").Size(CardPageIconLayout.Width, CardPageIconLayout.ChampionHeight).Ref(out var holder),
                Node("Lines").Size(320, 0).Offset(0, -60).Ref(out var lines),
                Label("", Theme.Text.Display with { Color = Theme.Colors.Gold }, Align.Center).Shadowed().Width(320).Offset(0, -160)
                    .As(out Label purchased).Hidden(),
                Spinner(40).Offset(0, -160).Ref(out var spinner).Hidden(),
                Label("Tap to continue", Theme.Text.Muted, Align.Center).AlongBottom(Theme.Space.Wide, Theme.Space.Large).As(out Label hint).Hidden(),
                Box("Flash", Color.White).Stretch().As(out Image flash).PassThrough().Hidden())
            .Stretch().Sorted(Theme.Layer.Sheets).With(new CoverScreen()).With(new Button(), out var tap)
            // Over everything, it answers the back key as a tap, so that the key never leaves the tab beneath it.
            .OnBack().Hidden();
        // The templates build nothing yet: the controller instantiates change lines, the card's
        // copy and the particles when it needs them. Inside the last template, burst is the
        // emitter, not the Image of the same name above.
        controller = root.Add(new CardsViewUpgradeCardViewController
        {
            backgroundImage = backdrop,
            statItemTemplate = new Template<CardsViewUpgradeCardStatItem>(Line),
            statItemParent = lines,
            itemPurchasedTextLabel = purchased,
            tapToContinue = hint,
            loadingIndicator = spinner,
            cardGlowBackground = glow,
            whiteFlashOverlay = flash,
            bigBurstBgSprite = burst,
            cardHolder = holder,
            championIconTemplate = CardPageIconLayout.Champion(),
            floatingGradientDotParticlesPrefab = new Template<ParticleEmitter>(() => Effects.FloatingDots(340, 420).Offset(0, 130)),
            burstParticlesPrefab = new Template<ParticleEmitter>(() =>
                Effects.RevealBurst().Offset(0, 130).Set<ParticleEmitter>(burst => burst.Burst = 200)),
        });
        var overlay = controller;
        // One handler serves the overlay's whole life. The controller's state decides what a tap
        // does, and a tap in a state that takes none is ignored.
        tap.Clicked += overlay.UserPressedOverlayButton;
        return root;
    }

    private static CardsViewUpgradeCardStatItem Line()
    {
        // The increase label sits outside the row, so it can slide and shrink without moving the
        // texts. Its x of 190 must match IncreaseX in CardsViewUpgradeCardStatItem, which puts the
        // label back there before each use. The height of 56 leaves a gap of 9 at the controller's
        // line pitch of 65.
        var root = Node("ChangeLine",
                Row("Texts",
                        Node("Glyph", Icon(MaterialIconKind.Heart, 22, Theme.Colors.Gold).As(out Icon icon)).Size(40)
                            .Background(Theme.Colors.Gold.WithAlpha(0.16f), Theme.Radius.Round),
                        Column("Texts",
                                Label("", Theme.Text.Caption with { Uppercase = true, LetterSpacing = 0.5f }).OneLine().As(out Label title),
                                Label("", Theme.Text.Figure).OneLine(minSize: 12).As(out Label value))
                            .Gap(2).FillWidth())
                    .Gap(Theme.Space.Medium).Padding(Theme.Space.Medium, 0).Stretch(),
                Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).OneLine().Size(110, 28).At(Anchor.Left, 190, 0)
                    .As(out Label increase))
            .Size(320, 56).OnPanel(Theme.Radius.Control).AlongTop().Group(out var group);
        return root.Add(new CardsViewUpgradeCardStatItem
        {
            canvasGroup = group,
            iconImage = icon,
            titleText = title,
            mainValue = value,
            statIncrease = increase,
        });
    }
}
