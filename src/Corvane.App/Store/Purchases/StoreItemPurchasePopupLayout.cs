/*
 * Builds the node tree of the purchase sheet, hangs a StoreItemPurchasePopup on it and returns it
 * inside its own canvas on the sheets layer. The tree's builder calls hand out the labels, buttons
 * and nodes, which the popup then receives as its required fields. The sheet starts hidden with
 * empty labels; the popup's AnimateIn fills and shows it.
 */
namespace Corvane.MobileApp;

/// <summary>The light sheet on which a store card is bought.</summary>
public static class StoreItemPurchasePopupLayout
{
    private static readonly TextStyle Title = Theme.Text.Title with { Color = Theme.Colors.Ink };
    private static readonly TextStyle Detail = Theme.Text.Body with { Color = Theme.Colors.InkMuted };

    public static SceneObject Build(out StoreItemPurchasePopup popup)
    {
        // The backdrop's handler needs the popup, which can exist only after the tree it hangs on.
        // A lambda cannot capture an out parameter, so this local stands between them and is
        // filled at the end.
        StoreItemPurchasePopup? shown = null;
        // The buy row, the spinner and the purchased column are children of the one "Action" node,
        // whose fixed height keeps the sheet from changing size as the popup switches between
        // them; the last two start hidden. The card is drawn at 1.25 times its size, so its node's
        // height is multiplied by the same factor, plus 10. Change the two factors together.
        var root = Node("StorePurchase",
                Backdrop(() => shown?.AnimateOut()),
                Column("Sheet",
                        Row("Top", Spacer(), CloseButton().As(out Button close)).Height(36),
                        Node("Card", Halo(Theme.Colors.Action.WithAlpha(0.25f), 220),
                                Node("Holder").Size(CardTileLayout.Width, CardTileLayout.Height).Scaled(1.25f).Ref(out var holder))
                            .Height(CardTileLayout.Height * 1.25f + 10),
                        Label("", Title, Align.Center).OneLine(minSize: 14).Height(30).As(out Label title),
                        Label("", Detail, Align.Center).Height(22).As(out Label detail),
                        Node("Action",
                                Row("Buy",
                                        Label("", Theme.Text.Button).As(out Label buyText),
                                        Art("currencies/coins", 22).As(out Image currency))
                                    .Gap(Theme.Space.Small).Centered().Stretch().Background(Theme.Fills.Action, Theme.Radius.Control)
                                    .With(new Button(), out var buy),
                                Spinner(34).Ref(out var spinner).Hidden(),
                                Column("Purchased",
                                        Row("Done",
                                                Icon(MaterialIconKind.CheckCircle, 26, Theme.Colors.Success),
                                                Label("", Theme.Text.Heading with { Color = Theme.Colors.Ink }).As(out Label purchasedText))
                                            .Gap(Theme.Space.Small).Height(30),
                                        PrimaryButton("Done").Height(46).As(out Button done))
                                    .Gap(Theme.Space.Small).Aligned(Align.Center).Stretch().Ref(out var purchased).Hidden())
                            .Height(84))
                    .Gap(Theme.Space.Small).Padding(Theme.Space.Wide, Theme.Space.Large)
                    .Background(Theme.Colors.LightPage, Theme.Radius.Sheet)
                    .Width(Screen.CanvasWidth - 2 * Theme.Space.Large))
            .Stretch().Group(out var group).Hidden();
        // The fields are required, so a new one in the popup must be given a node here before this
        // compiles.
        popup = root.Add(new StoreItemPurchasePopup
        {
            canvasGroup = group,
            cardHolder = holder,
            titleLabel = title,
            detailLabel = detail,
            purchaseButton = buy,
            purchaseButtonLabel = buyText,
            purchaseCurrencyIcon = currency,
            loadingIndicator = spinner,
            purchasedState = purchased,
            purchasedLabel = purchasedText,
            doneButton = done,
            closeButton = close,
            cardTemplate = CardTileLayout.Template(),
        });
        // From here on a tap on the backdrop closes the sheet; until then the handler does
        // nothing.
        shown = popup;
        // Needs the button fields set above, and this is its one call for each sheet built.
        popup.Wire();
        return RootCanvas("StorePurchaseSheet", Theme.Layer.Sheets, root);
    }
}
