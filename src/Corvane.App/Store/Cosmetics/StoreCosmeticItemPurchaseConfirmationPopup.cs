namespace Corvane.MobileApp;

/// <summary>A bought suit, helmet, pass, real-life item or team boost; a bought cosmetic can be put on at once.</summary>
public sealed class StoreCosmeticItemPurchaseConfirmationPopup : StoreGearItemPurchaseConfirmationPopup
{
    public required Label newGearItemPurchasedText;
    public required EquipNowButton equipNowButton;

    private string _purchasedItemShortCode = "";

    public void Initialize(StoreCosmeticItemPurchasePopup purchasePopup, string purchasedItemShortCode)
    {
        _purchasedItemShortCode = purchasedItemShortCode;
        Reveal(purchasePopup.CloseCosmeticItemsPurchasePopup);
        var wearable = GearPageController.NotificationAreaCosmeticMapping.Any(entry => purchasedItemShortCode.Contains(entry.Key, StringComparison.Ordinal));
        equipNowButton.Object.SetActive(wearable);
        if (wearable && AvatarCustomizationDataController.Instance is { } avatar && ServerDataManager.SharedInstance?.LoggedInUserId is { } user)
        {
            equipNowButton.SetReady(false);
            avatar.GetInventoryAfterPurchaseWithRetries(user, purchasedItemShortCode, this);
        }
    }

    /// <summary>Puts the bought item on the avatar: a helmet as a helmet.</summary>
    public void OnClickEquipNow()
    {
        if (AvatarCustomizationDataController.Instance?.customizationOptionHandler is { } options)
        {
            options.SaveSelectedItem(_purchasedItemShortCode);
            var isHelmet = CardData.GetShortCodeTypeWithShortCode(_purchasedItemShortCode) == ShortCodeType.Helmet;
            options.UserPressedOutfitOption(_purchasedItemShortCode, isHelmet).Forget();
        }

        equipNowButton.SetDone();
    }
}
