namespace Corvane.MobileApp;

/// <summary>The store's pop-up of a cosmetic-style item: picture, description, copies owned, why it cannot be bought, and buy.</summary>
public sealed class StoreCosmeticItemPurchasePopup : Component
{
    public required Label itemTitleText;
    public required Image itemImage;
    public required SceneObject inventoryDisplay;
    public required Label inventoryCountText;

    /// <summary>The word before the count: whether the member holds the item at all.</summary>
    public Label? inventoryCaptionText;
    public required Label descriptionText;
    public required SceneObject errorDisplay;
    public required Label errorText;
    public required Label costText;
    public required Button purchaseButton;
    public required Image purchaseButtonCoinIcon;
    public required Image purchaseButtonGemIcon;

    /// <summary>The spinner before Buy's price while a purchase of the item waits for the server's answer.</summary>
    public SceneObject? buyingIndicator;

    public Action? OnPurchaseButtonSelected;

    public void Init() { }

    public void Refresh() => Object.RebuildLayout();

    /// <summary>Shows how many the member holds of the most that can be held, and whether she holds any.</summary>
    public void ShowHeld(int held, int most)
    {
        inventoryCountText.Text = held + " of " + most;
        inventoryCaptionText?.Text = held > 0 ? "OWNED" : "NOT OWNED";
    }

    /// <summary>Shows, from the press on, that a purchase of the item waits for the server's answer: Buy held, its spinner before the price.</summary>
    public void ShowBuying(bool buying)
    {
        buyingIndicator?.SetActive(buying);
        if (buying)
        {
            purchaseButton.Interactable = false;
        }
    }

    public void ShowError(string text)
    {
        StoreItemsLayout.ShowNote(errorDisplay, errorText, text);
        purchaseButton.Interactable = false;
    }

    /// <summary>That the purchase waits for the server's answer: plainly, not as an error, and not to be bought again meanwhile.</summary>
    public void ShowWaiting(string text)
    {
        StoreItemsLayout.ShowNote(errorDisplay, errorText, text, waiting: true);
        purchaseButton.Interactable = false;
    }

    public void PurchaseCosmeticItem()
    {
        if (OnPurchaseButtonSelected is null)
        {
            Log.Error("OnPurchaseButtonSelected delegate is null.");
            return;
        }

        OnPurchaseButtonSelected();
    }

    public void CloseCosmeticItemsPurchasePopup()
    {
        if (this.IsAlive())
        {
            Object.Destroy();
        }
    }
}
