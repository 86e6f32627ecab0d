namespace Corvane.MobileApp;

/// <summary>Where a store cell stands: for sale, owned, waiting for what unlocks it, bought, or not on sale yet.</summary>
public enum StoreCellStanding { ForSale, Owned, Unlocks, Purchased, ComingSoon }

/// <summary>
/// The price corner and the markers that the store's gear and cosmetic cells share: the price with its currency's icon,
/// the marker that stands in its place, and whether the cell can be bought.
/// </summary>
public readonly record struct StoreCellPrice(
    Label CurrencyText, Image CoinIcon, Image GearIcon, Image GemIcon, SceneObject OwnedState, SceneObject UnlocksState,
    Label UnlocksText, SceneObject PurchasedState, SceneObject? ComingSoonState, Button PurchaseButton)
{
    /// <summary>The price, and beside it the icon of its currency unless <paramref name="bare"/> (a free item's text).</summary>
    public void ShowCost(string text, StoreCurrencyType currency, bool bare = false)
    {
        CurrencyText.Text = text;
        CoinIcon.Object.SetActive(!bare && currency == StoreCurrencyType.Coins);
        GearIcon.Object.SetActive(!bare && currency == StoreCurrencyType.Gear);
        GemIcon.Object.SetActive(!bare && currency == StoreCurrencyType.Gems);
    }

    /// <summary>Shows the marker of the standing in place of the price, or the price alone; only a cell for sale is bought.</summary>
    public void Show(StoreCellStanding standing, string unlocksMessage)
    {
        OwnedState.SetActive(standing == StoreCellStanding.Owned);
        UnlocksState.SetActive(standing == StoreCellStanding.Unlocks);
        PurchasedState.SetActive(standing == StoreCellStanding.Purchased);
        ComingSoonState?.SetActive(standing == StoreCellStanding.ComingSoon);
        CurrencyText.Object.Parent?.SetActive(standing is StoreCellStanding.ForSale or StoreCellStanding.Unlocks);
        if (standing == StoreCellStanding.Unlocks)
        {
            UnlocksText.Text = unlocksMessage;
        }

        PurchaseButton.Interactable = standing == StoreCellStanding.ForSale;
    }

    /// <summary>
    /// While the item's purchase waits for the server's answer the price corner says so, in place of a price to pay
    /// again; the cell still opens the item's pop-up, which says the same.
    /// </summary>
    public void ShowPending()
    {
        OwnedState.SetActive(false);
        UnlocksState.SetActive(false);
        PurchasedState.SetActive(false);
        ComingSoonState?.SetActive(false);
        CurrencyText.Object.Parent?.SetActive(true);
        ShowCost(StoreUnitItemController.PendingText, StoreCurrencyType.None, bare: true);
    }
}
