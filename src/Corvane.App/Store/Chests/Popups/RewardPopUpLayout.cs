/*
 * Builds the reward pop-up's scene tree and connects it to a new RewardPopUpViewController. Build
 * makes the rarity badges first, then the panel, then the root that holds the backdrop, the rays,
 * the panel and the chest's anchor. Along the way As, Ref and Group capture the pieces in out
 * variables, which the controller receives as its required members. The clicks are wired last, and
 * the private helpers supply the open button, the wells and the badges.
 */
namespace Corvane.MobileApp;

/// <summary>A chest in its rays, over a panel of what it holds.</summary>
public static class RewardPopUpLayout
{
    /// <summary>
    /// The panel hangs by its top from ChestY - 66, which is 84, so changing this moves the chest
    /// and the panel together.
    /// </summary>
    private const float ChestY = 150;
    /// <summary>
    /// Scales the whole anchor, so the halo, the dots and any chest or tile later placed under it
    /// grow alike.
    /// </summary>
    private const float ChestZoom = 1.15f;

    /// <summary>The pop-up shrinks as it comes and goes, and its backdrop must still cover the screen.</summary>
    private const float BackdropReach = -140;

    private static readonly Gradient PanelFill =
        Gradient.Vertical(Color.Hex(0x2B3572), Theme.Colors.PanelTop, Theme.Colors.PanelBottom);

    /// <summary>
    /// The tree comes back hidden and without texts or price; the controller fills it for each
    /// chest it shows.
    /// </summary>
    public static SceneObject Build(out RewardPopUpViewController popUp)
    {
        // Any chest may be opened, and any card may fly out of it.
        Models.PreloadChests();
        Array.ForEach(Pictures.In("units"), card => card.Preload());

        // One badge for each entry of ByRarity, in its order. ArrangeContentItems picks badges by
        // rarity index and refuses an estimate whose length differs from this array's.
        ChestPopUpCardContentsItemController[] badges = [.. ChestLooks.ByRarity.Select(_ => RarityBadge())];
        // ChestContents and CurrencyContents share one place in the column, and ShowContents
        // activates just one of them. The loading indicator sits among the badges, so it goes with
        // them when a coin or gem chest hides that well.
        var panel = Column("Panel",
                Label("", Theme.Text.Overline with { Size = 12, Color = Theme.Colors.Gold }, Align.Center).As(out Label arena),
                Label("", Theme.Text.Display with { Size = 30 }, Align.Center).OneLine(minSize: 18).Shadowed()
                    .As(out Label title),
                Spacer(Theme.Space.Small),
                Column("ChestContents",
                        Row("Total",
                                Icon(MaterialIconKind.Cards, 20, Theme.Colors.Link),
                                Label("-", Theme.Text.Figure).As(out Label cards),
                                Label("Cards inside", Theme.Text.Overline))
                            .Centered().Gap(6),
                        Node("Rarities", [.. badges.Select(badge => badge.Object), ActivityIndicator().Ref(out var loading)])
                            .Height(104))
                    .Gap(Theme.Space.Small).Padding(0, Theme.Space.Medium).OnWell().Ref(out var chestContents),
                Column("CurrencyContents", Label("", Theme.Text.Body, Align.Center).As(out Label description))
                    .Padding(Theme.Space.Large).OnWell().Ref(out var currencyContents),
                Spacer(Theme.Space.Medium),
                OpenButton(out var cost, out var gemIcon, out var coinIcon).As(out Button open))
            .Gap(2).Padding(new Insets(Theme.Space.Large, 52, Theme.Space.Large, Theme.Space.Large)).Width(343)
            .Background(PanelFill, Theme.Radius.Sheet).Border(Theme.Colors.Outline, 1.5f).Glow(Theme.Colors.Scrim, 24)
            .Pivot(Anchor.Top).Offset(0, ChestY - 66)
            .Containing(CloseButton().At(Anchor.TopRight, -4, -4).As(out Button close))
            .Group(out var panelGroup);

        // Two canvas groups are captured on purpose: the root's covers the whole pop-up, while the
        // panel's lets an opening disable the panel alone. OpeningPoint is an empty node at
        // ChestOpeningLayout.ChestY, so a chest that opens by itself can be placed there from the
        // start.
        var root = Node("RewardPopUp",
                Box("Backdrop", Theme.Colors.Scrim.WithAlpha(1)).Stretch(BackdropReach),
                Effects.Shine().Scaled(1.3f).As(out ParticleEmitter shine),
                panel,
                Node("ChestAnchor", Halo(Theme.Colors.Violet.WithAlpha(0.55f), 330), Effects.FloatingDots(240, 200))
                    .Offset(0, ChestY).Scaled(ChestZoom).Ref(out var anchor),
                Node("OpeningPoint").Offset(0, ChestOpeningLayout.ChestY).Ref(out var openingPoint))
            .Stretch().Sorted(Theme.Layer.Interstitials).Group(out var group).Hidden()
            .With(new RewardPopUpViewController
            {
                canvasGroup = group,
                mainPopUpCanvasGroup = panelGroup,
                openButton = open,
                closeButton = close,
                arenaLabel = arena,
                titleLabel = title,
                numberOfCardsLabel = cards,
                costLabel = cost,
                costGemIcon = gemIcon,
                costCoinIcon = coinIcon,
                chestContentArea = chestContents,
                cardItemArea = currencyContents,
                cardItemDescription = description,
                cardTileTemplate = CardTileLayout.Template(),
                loadingIndicator = loading,
                contentItemsByRarity = badges,
                itemAnchor3D = anchor,
                chestAnimateToTransform = openingPoint,
                shinyBackgroundParticles = shine,
                chestOpenSequenceTemplate = new(ChestOpeningLayout.Build),
            }, out popUp);
        // The handlers can be attached only here, because popUp is assigned by the With call
        // above.
        open.Clicked += popUp.PressedBuyButton;
        close.Clicked += popUp.PressedCloseButton;
        return root;
    }

    /// <summary>
    /// Both icons occupy the same spot and SetRewardCost shows at most one. They are children of
    /// the price label, so they follow when it is shifted sideways.
    /// </summary>
    private static SceneObject OpenButton(out Label cost, out SceneObject gemIcon, out SceneObject coinIcon) =>
        Node("OpenChest",
                Label("", Theme.Text.Button with { Size = 19, Color = Theme.Colors.OnGold, Weight = FontWeight.Black })
                    .As(out cost)
                    .Containing(PriceIcon("gems").Ref(out gemIcon), PriceIcon("coins").Ref(out coinIcon)))
            .Height(56).Background(Theme.Fills.Gold, Theme.Radius.Control).Glow(Theme.Colors.Gold.WithAlpha(0.4f), 12)
            .With(new Button());

    private static SceneObject PriceIcon(string currency) => Art($"currencies/{currency}", 26).At(Anchor.Right, 31);

    /// <summary>
    /// Gives both content areas the same sunken look, and returns its target so that the call can
    /// sit inside a chain.
    /// </summary>
    private static SceneObject OnWell(this SceneObject target) =>
        target.Background(Theme.Colors.Night.WithAlpha(0.6f), Theme.Radius.Panel).Border(Theme.Colors.Line);

    /// <summary>
    /// The tilted card back is decoration; only the upright one is captured as the frame. Its clear
    /// glow and empty emblem are filled by SetupForCards, which sets the glow's colour but not its
    /// size, so the size of 8 has to be given here.
    /// </summary>
    private static ChestPopUpCardContentsItemController RarityBadge() =>
        Column("RarityBadge",
                Node("Cards",
                        ChestCardLayout.CardBack(44).Rotated(12).Offset(-7, -1),
                        ChestCardLayout.CardBack(44).Glow(Color.Clear, 8).As(out Image frame)
                            .Containing(Image(null).Size(32).As(out Image emblem)))
                    .Height(60),
                Label("", Theme.Text.Strong with { Size = 13, LineHeight = 1.15f }, Align.Center).As(out Label label))
            .Gap(Theme.Space.Tight).Width(100)
            .Add(new ChestPopUpCardContentsItemController { cardImage = emblem, cardFrame = frame, label = label });
}
