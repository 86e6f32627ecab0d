using System.Globalization;

namespace Corvane.MobileApp;

// The server's log of what the member has spent.
public sealed partial class CardData
{
    private const int BalanceNotGiven = -1;

    public void LogPurchase(StoreUnitItemController item) => LogPurchase(item.shortCode, item.cost, item.currencyType);

    public void LogPurchase(StoreGearItemController item) => LogPurchase(item.shortCode, item.cost, item.currencyType);

    public void LogPurchase(StoreCosmeticItemController item) => LogPurchase(item.shortCode, item.cost, item.currencyType);

    /// <summary>Call it after the price has been taken: a balance that is not given follows from the present one.</summary>
    public void LogPurchase(
        string itemShortCode,
        float purchaseAmount,
        StoreCurrencyType currencyType,
        int beforeAmount = BalanceNotGiven,
        int afterAmount = BalanceNotGiven)
    {
        if (CurrencyLogName(currencyType) is not { } currency)
        {
            Log.Error($"The currencyType {currencyType} is not supported.");
            return;
        }

        var balance = CurrencyManager.Required.GetCurrencyValue(currencyType);
        var before = beforeAmount == BalanceNotGiven ? balance + (int)purchaseAmount : beforeAmount;
        var after = afterAmount == BalanceNotGiven ? balance : afterAmount;
        LogPurchaseWithVerrick(itemShortCode, currency, purchaseAmount, before, after);
    }

    private static string? CurrencyLogName(StoreCurrencyType currencyType) => currencyType switch
    {
        StoreCurrencyType.Coins => "COINS",
        StoreCurrencyType.Gear => "GearCredits",
        StoreCurrencyType.Gems => "GEMS",
        StoreCurrencyType.Care => "CarePoints",
        StoreCurrencyType.Common => "Common",
        StoreCurrencyType.Uncommon => "Uncommon",
        StoreCurrencyType.Rare => "Rare",
        StoreCurrencyType.Heroic => "Heroic",
        _ => null,
    };

    private static void LogPurchaseWithVerrick(string itemShortCode, string currency, float price, float before, float after)
    {
        var playerId = Hub.LoggedInUserId;
        var dateTime = Time.UtcNow.ToString("o", CultureInfo.InvariantCulture);
        Verrick.UpdatePlayerTransactionLog(playerId, dateTime, itemShortCode, currency, price, before, after, logged =>
        {
            if (!logged)
            {
                Log.Error("LogPlayerStoreTransaction Error");
                return;
            }

            Log.Info($"LogPurchaseWithVerrick:\n playerId: {playerId}\n dateTime: {dateTime}\n itemShortCode: {itemShortCode}\n"
                + $" currencyType: {currency}\n purchaseAmount: {price:0.##}\n beforePurchaseAmount: {before:0.##}\n"
                + $" afterPurchaseAmount: {after:0.##}\n");
        });
    }
}
