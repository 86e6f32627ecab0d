namespace Corvane.MobileApp;

/// <summary>Lists the cosmetic options, dresses the avatar and saves the member's choice.</summary>
public sealed partial class CustomizationOptionHandler : Component
{
    private const string StoreBadgeKey = "StoreNotificationCount";

    /// <summary>The store's catalogue, which gives the prices of locked suits.</summary>
    public StorePurchasableItemsData? purchaseData;

    /// <summary>Loads the store's catalogue and sets the store badge to the number of daily deals not yet seen.</summary>
    public void StorePurchaseData() => APIManager.Required.connectorStore?.GetStorePurchasableItems(response =>
    {
        if (response.Data is not { dailyDeals: { } deals } catalogue)
        {
            return;
        }

        var save = LocalSaveManager.Required;
        if (deals.isNew)
        {
            save.SetField(StoreBadgeKey, deals.units?.Count ?? 0);
        }

        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(
            save.GetIntField(StoreBadgeKey), NotificationArea.Store);
        purchaseData = catalogue;
    });

    public void SpawnSuitOptions()
    {
        // TODO: the option lists of the customisation screen.
    }
}
