namespace Corvane.MobileApp;

/// <summary>
/// The store's purchases that have been sent and whose outcome is not known yet, by member and item: a deal, a power-up,
/// a gear item, a cosmetic, a streak pass, a team item. While one is on its way every cell of its item, wherever it shows
/// (a folded section, View All, a store built again by a read-back), reads "PENDING" in place of its price, and the
/// item's pop-up, opened again, offers no second Buy and says that the first waits for the server. A second purchase
/// sent meanwhile could be made twice, or refused, and a read-back could not tell which of the two the server made.
/// </summary>
public static class StorePurchasesOnTheirWay
{
    /// <summary>What an item's pop-up, opened again while its purchase is on its way, says in place of a Buy to press.</summary>
    public const string PendingText = "This purchase is waiting for the server's answer. The store shows how it went once it comes.";

    private static readonly Dictionary<(string? Member, StorePurchasableItemType Type, string ShortCode), int> Counts = [];

    private static string? Member => ServerDataManager.SharedInstance?.LoggedInUserId;

    /// <summary>Whether a purchase of the item is on its way for the member logged in.</summary>
    public static bool Holds(StorePurchasableItemType type, string shortCode) => Count(type, shortCode) > 0;

    /// <summary>How many purchases of the item are on their way for the member logged in.</summary>
    public static int Count(StorePurchasableItemType type, string shortCode) => Counts.GetValueOrDefault((Member, type, shortCode));

    /// <summary>
    /// Holds a purchase from the moment it is sent; the action returned ends the hold once its outcome is known (answered,
    /// refused, or decided by the read-back). Ending it more than once ends it once.
    /// </summary>
    public static Action Begin(StorePurchasableItemType type, string shortCode)
    {
        var key = (Member, type, shortCode);
        var count = Counts.GetValueOrDefault(key) + 1;
        Counts[key] = count;
        if (count == 1)
        {
            Show(type, shortCode, pending: true);
        }

        var ended = false;
        return () =>
        {
            if (ended)
            {
                return;
            }

            ended = true;
            if (Counts.GetValueOrDefault(key) > 1)
            {
                Counts[key]--;
                return;
            }

            Counts.Remove(key);
            if (key.Member == Member)
            {
                Show(type, shortCode, pending: false);
            }
        };
    }

    /// <summary>Marks every cell of the item, on whichever screen it shows, as waiting for the answer, or not.</summary>
    private static void Show(StorePurchasableItemType type, string shortCode, bool pending)
    {
        foreach (var cell in Scenes.FindAll<StoreUnitItemController>(includeInactive: true))
        {
            if (cell.itemType == type && cell.shortCode == shortCode && cell.itemCostLabel.Object.IsActive)
            {
                cell.ShowAsPending(pending);
            }
        }

        foreach (var cell in Scenes.FindAll<StoreGearItemController>(includeInactive: true))
        {
            if (type == StorePurchasableItemType.Gear && cell.shortCode == shortCode)
            {
                cell.ShowAsPending(pending);
            }
        }

        foreach (var cell in Scenes.FindAll<StoreCosmeticItemController>(includeInactive: true))
        {
            if (cell.PurchaseType == type && cell.shortCode == shortCode)
            {
                cell.ShowAsPending(pending);
            }
        }
    }
}
