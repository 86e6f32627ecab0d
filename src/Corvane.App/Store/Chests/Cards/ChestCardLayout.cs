/*
 * Builds one node from a details panel and a card tile, together with the
 * ChestOpenSequenceCardItemController that holds their parts. Build and BuildForExercise both go
 * through Item, which catches the parts in out variables and passes them to the controller. The
 * exercise form differs in its colours, in the scale of the tile and in the example pictures that
 * AddExamples hangs under the panel. CardBack is independent of the item.
 */
namespace Corvane.MobileApp;

/// <summary>A card that came out of a chest, with a panel of details that slides out from behind it.</summary>
public static class ChestCardLayout
{
    private const float DetailsWidth = 184;
    private const float DetailsHeight = 160;

    /// <summary>Puts the middle of the tile's face, not of face and bar, at the pivot.</summary>
    private static readonly Vector2 FacePivot = new(0.5f, 0.57f);

    private static readonly Gradient BackFill = Gradient.Angled(300, Color.Hex(0x3A4690), Theme.Colors.PanelBottom);

    public static SceneObject Build() => Item(forExercise: false);

    public static SceneObject BuildForExercise() => Item(forExercise: true);

    /// <summary>
    /// The measures follow from the width: 120 gives a height of 153.6 and corners of 20.
    /// </summary>
    public static SceneObject CardBack(float width) =>
        Box("CardBack", BackFill, width / 6).Size(width, width * 1.28f).Border(Theme.Colors.Outline, 1.5f).PassThrough();

    /// <summary>A panel that is as dark on a coin chest's pale ground as on any other.</summary>
    public static SceneObject OnSlate(this SceneObject target, float radius) =>
        target.Background(Theme.Colors.PanelBottom.WithAlpha(0.94f), radius).Border(Color.White.WithAlpha(0.25f));

    private static SceneObject Item(bool forExercise)
    {
        // The texts are stacked by hand from the top: the title takes 10 to 38, the type 38 to 56
        // and the detail 61 to 81. The balance, the bonus and the upgrade note start hidden, and
        // the controller holds references to show them.
        var details = Node("Details",
                Label("", Theme.Text.Title with { Size = 21, Color = forExercise ? Theme.Colors.Ink : Theme.Colors.Text })
                    .Literal().OneLine(minSize: 12).Height(28).AlongTop(10, 14).As(out Label title),
                Label("", Theme.Text.Overline with { Size = 12, LetterSpacing = 0.6f, Color = Theme.Colors.Text })
                    .OneLine(minSize: 9).Height(18).AlongTop(38, 14).As(out Label type),
                Label("", Theme.Text.Strong).Height(20).AlongTop(61, 14).As(out Label detail),
                Balance(out var balance, out var balanceBar, out var coin, out var gem).Ref(out var balanceHolder).Hidden(),
                Label("", Theme.Text.Figure with { Color = Theme.Colors.Gold }).Size(130, 44).At(Anchor.Bottom, 22, 34)
                    .As(out Label bonus).Hidden(),
                Label(
                    "Upgrade available!",
                    Theme.Text.Button with { Size = 13, LetterSpacing = 0.4f, Color = Color.Hex(0x7DF59A) }, Align.Center)
                    .OneLine(minSize: 9).Size(DetailsWidth - 20, 26).Offset(0, -50).As(out Label upgrade).Hidden())
            .Size(DetailsWidth, DetailsHeight).OnSlate(Theme.Radius.Control).Group(out var detailsGroup);

        // The tile has to be built before CountBadge runs, since the badge takes over a label that
        // belongs to the tile. An ordinary card is 1.16 times as large as an exercise, so its
        // badge sits further out.
        var card = Node("Card",
            Effects.Shine().Scaled(0.8f).As(out ParticleEmitter rays),
            Halo(Color.White.WithAlpha(0.5f), 270),
            CardTileLayout.Build(out var tile).Pivot(FacePivot).Scaled(forExercise ? 1 : 1.16f),
            CountBadge(tile.cardCount).Offset(forExercise ? 64 : 72, forExercise ? 62 : 72).Ref(out var count));

        var item = new ChestOpenSequenceCardItemController
        {
            cardItem = tile,
            cardHolder = card,
            countBadge = count,
            cardDetailsSection = detailsGroup,
            cardTitle = title,
            cardType = type,
            cardDetail = detail,
            upgradeAvailable = upgrade,
            coinLabelHolder = balanceHolder,
            coinLabel = balance,
            coinAchievementLabel = bonus,
            coinBarImage = balanceBar,
            coinProgressIcon = coin,
            gemProgressIcon = gem,
            particles = rays,
            exampleImages = forExercise ? AddExamples(details, detail) : null,
        };

        tile.mainButton.DimsWhenDisabled = false;

        // The count takes the corner of the cost and the rank.
        tile.ContentChanged += () =>
        {
            // This runs on each change of content, so the two holders are hidden again even if
            // filling the tile has shown them.
            tile.elixerCostHolder.SetActive(false);
            tile.unitRankLevelHolder.SetActive(false);
        };
        // The details come before the card, so the card covers them while the item is closed.
        return Node("ChestCard", details, card).PassThrough().With(item);
    }

    /// <summary>
    /// Moves the tile's own count label into a gold badge. The tile keeps its reference, so what is
    /// written to cardCount appears here.
    /// </summary>
    private static SceneObject CountBadge(Label count)
    {
        count.Object.SetParent(null);
        count.Style = Theme.Text.Figure with { Size = 17, Color = Theme.Colors.OnGold };
        count.ShadowColor = Color.Clear;
        (count.Object.IgnoresLayout, count.Object.WidthSizing) = (false, Sizing.Hug);
        // With its pivot on the right edge, the badge grows to the left as the hugging label gets
        // longer.
        return Row("Count", count.Object).Padding(9, 0).Height(24).Pivot(Anchor.Right).Scaled(1.4f)
            .Background(Theme.Fills.Gold, Theme.Radius.Round).Border(Theme.Colors.Night, 1.5f);
    }

    /// <summary>
    /// Coin and gem lie on the same spot, so both are given out for the controller to choose
    /// between. The inset of 36 on the left keeps the amount clear of them.
    /// </summary>
    private static SceneObject Balance(out Label amount, out Image bar, out SceneObject coin, out SceneObject gem) =>
        Node("Balance",
                Box("Bar", Theme.Colors.Raised, Theme.Radius.Round).Stretch().As(out bar),
                Label("", Theme.Text.Figure, Align.End).OneLine(minSize: 11).Stretch(new Insets(36, 0, 12, 0)).As(out amount),
                Art("currencies/coins", 36).At(Anchor.Left, -4).Ref(out coin),
                Art("currencies/gems", 36).At(Anchor.Left, -4).Ref(out gem))
            .Height(32).AlongBottom(38, 14);

    /// <summary>
    /// An exercise is explained in dark colours, so its panel is white, with the two phases of the movement below.
    /// </summary>
    private static (Image Left, Image Right) AddExamples(SceneObject details, Label explanation)
    {
        explanation.Style = Theme.Text.Strong with { Size = 13, Color = Theme.Colors.Ink };
        (explanation.VerticalAlign, explanation.MinFontSize) = (Align.Start, 10);
        // Turns the line of 20 high into a block of 158 by 112: the panel of 184 by 160, less 14
        // and 12 at the sides, 40 above for the title and 8 below.
        explanation.Object.Stretch(new Insets(14, 40, 12, 8));
        // White replaces the slate fill that Item gave the panel. The row is moved down by 96, its
        // height of 88 plus 8, and so hangs outside the panel.
        details.Background(Color.White, Theme.Radius.Control).Containing(
            Row("Examples", Example(out var left), Example(out var right)).Gap(Theme.Space.Small).At(Anchor.Bottom, 0, -96));
        return (left, right);

        static SceneObject Example(out Image picture) =>
            Node("Example", Image(null, PictureFit.Cover).Rounded(Theme.Space.Medium).Stretch(2).As(out picture))
                .Size(88).Background(Color.White, Theme.Radius.Control);
    }
}
