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

    private const float LogRetrySeconds = 10;
    private const int LogRetries = 6;

    /// <summary>
    /// Sends the record, and sends it again while its answer does not come: the server keeps one record of the same
    /// purchase at the same moment, however often it arrives.
    /// </summary>
    private static void LogPurchaseWithVerrick(
        string itemShortCode, string currency, float price, float before, float after, string? at = null, int retriesLeft = LogRetries)
    {
        var playerId = Hub.LoggedInUserId;
        var dateTime = at ?? Time.UtcNow.ToString("o", CultureInfo.InvariantCulture);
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
        }, _ =>
        {
            if (retriesLeft > 0 && Instance is { } cards && Hub.LoggedInUserId == playerId)
            {
                cards.RunCoroutine(Again());
            }
        });

        IEnumerator<Wait> Again()
        {
            yield return Wait.Seconds(LogRetrySeconds);
            if (Hub.LoggedInUserId == playerId)
            {
                LogPurchaseWithVerrick(itemShortCode, currency, price, before, after, dateTime, retriesLeft - 1);
            }
        }
    }
}
