/*
 * Builds the store's purchase page and its controller, hidden and without an item. Initialize on
 * the controller later fills in the text and price, shows one of the two icons and activates the
 * sheet. The buy button calls OnPurchaseButtonSelected, while the backdrop and the header both
 * close through OnCloseButtonSelected. The returned node holds the sheet and the purchase overlay
 * side by side.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The store's purchase page: a light sheet with the item on a glow, what it does and the price on a gold button; the
/// purchase overlay lies beside it, so that it plays on after the sheet has closed.
/// </summary>
public static class ChampionPowerUpPurchasePageLayout
{
    public static SceneObject Build(out ChampionPowerUpPurchasePageController page)
    {
        var overlay = CardUpgradeLayout.Overlay(out var celebration);
        // Both icons are built into the header, because the page serves champions and power-ups
        // alike; Initialize activates the one that fits the short code and hides the other.
        var champion = CardPageIconLayout.BuildChampion();
        var hexagon = CardPageIconLayout.BuildHexagon();
        champion.Object.LocalScale = new Vector3(1.2f);
        hexagon.Object.LocalScale = new Vector3(1.5f);
        // The close handlers are made before the page exists, and a lambda cannot capture the out
        // parameter. They read this local when tapped, and do nothing while it is null.
        ChampionPowerUpPurchasePageController? shown = null;
        var sheet = Node("PurchasePage",
                Backdrop(() => shown?.OnCloseButtonSelected()),
                Column("Sheet",
                        GlowHeader(220, () => shown?.OnCloseButtonSelected(),
                                Halo(Theme.Colors.Gold.WithAlpha(0.45f), 240),
                                champion.Object,
                                hexagon.Object),
                        Column("Body",
                                Label("", Theme.Text.Body with { Color = Theme.Colors.Ink }, Align.Center).As(out Label description),
                                Row("Buy",
                                        Label("Buy for", Theme.Text.Button with { Color = Theme.Colors.OnGold, Weight = FontWeight.Black }),
                                        Art("currencies/coins", 22),
                                        Label("", Theme.Text.Button with { Color = Theme.Colors.OnGold, Weight = FontWeight.Black }).OneLine()
                                            .As(out Label price))
                                    .Gap(Theme.Space.Small).Centered().Height(Theme.Heights.Button)
                                    .Background(Theme.Fills.Gold, Theme.Radius.Control).With(new Button(), out var buy))
                            .Gap(Theme.Space.Large).Padding(Theme.Space.Large, Theme.Space.Large))
                    .Width(Screen.CanvasWidth - (2 * Theme.Space.Large))
                    .Background(Theme.Colors.LightPage, Theme.Radius.Sheet).Masked(Theme.Radius.Sheet))
            .Stretch().With(new CoverScreen()).Hidden();
        // Added to the sheet itself, so the controller's Object.SetActive opens and closes the
        // whole sheet, backdrop included.
        page = sheet.Add(new ChampionPowerUpPurchasePageController
        {
            descriptionText = description,
            purchaseButtonText = price,
            championIconController = champion,
            equipmentHexagonController = hexagon,
            cardsViewUpgradeCardViewController = celebration,
        });
        // From here on the close handlers reach the page; without this line they would stay
        // silent.
        shown = page;
        buy.Clicked += page.OnPurchaseButtonSelected;
        // The overlay is the sheet's sibling: as its child it would vanish when the purchase
        // deactivates the sheet, before the reply starts the animation.
        return Node("CardPurchase", sheet, overlay).Stretch().Sorted(Theme.Layer.Sheets);
    }
}
