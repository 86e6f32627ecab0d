using System.Globalization;

namespace Corvane.MobileApp;

// The store's purchase row under a description, and the purchase's own celebration.
public sealed partial class CardsViewPopUpInfoViewController
{
    public required SceneObject purchaseItemHolder;
    public required Label purchaseItemCostTextLabel;
    public required Button purchaseItemButton;
    public required SceneObject purchaseItemLoadingIndicator;

    /// <summary>Runs when the purchase button is pressed; the store sets it after opening the pop-up.</summary>
    public Action? purchaseItemPressed;

    public void ShowPurchaseItemOption(int cost)
    {
        purchaseItemHolder.SetActive(true);
        singleDescriptionUILabel.Alpha = 1;
        purchaseItemButton.Interactable = true;
        purchaseItemButton.Object.Require<CanvasGroup>().Alpha = 1;
        purchaseItemLoadingIndicator.SetActive(false);
        purchaseItemCostTextLabel.Text = cost.ToString("N0", CultureInfo.InvariantCulture) + "   ";
        UpdateUpgradeButton();
    }

    /// <summary>
    /// While the purchase's answer is out, the champion's upgrade waits too: the purchase's celebration plays on the
    /// overlay that an upgrade opens, and would come behind it.
    /// </summary>
    public void ShowPuchaseItemLoading()
    {
        singleDescriptionUILabel.Alpha = 0.4f;
        purchaseItemButton.Interactable = false;
        purchaseItemButton.Object.Require<CanvasGroup>().Alpha = 0.5f;
        purchaseItemLoadingIndicator.SetActive(true);
        upgradeButton.Interactable = false;
        upgradeButton.Object.Require<CanvasGroup>().Alpha = 0.5f;
    }

    /// <summary>The purchase went through: the tile flies onto the overlay, and the pop-up closes when it is back.</summary>
    public void AnimateInPurchasedItemScreen(int quantity)
    {
        singleDescriptionUILabel.Alpha = 1;
        purchaseItemLoadingIndicator.SetActive(false);
        if (currentCardView is not { } tile)
        {
            AnimateOut();
            return;
        }

        cardUpgradeController.AnimatePurchasedItem(tile, () =>
        {
            tile.Object.SetParent(cardHolder);
            tile.Object.AnchoredPosition = Vector2.Zero;
            tile.Object.Scale = 1;
            tile.Object.LocalEulerAngles = Vector3.Zero;
            AnimateOut();
        }, quantity);

        // The tile lives on the overlay now; the sheet steps aside at once.
        popUpInfoViewRectTransform.SetActive(false);
        blackBackground.Alpha = 0;
    }

    public void UserPressedPurchaseButton() => purchaseItemPressed?.Invoke();
}
