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
        Send(OwedPurchaseRecords.Made(NewRecord(itemShortCode, currency, purchaseAmount, before, after)));
    }

    /// <summary>
    /// Keeps the record of a sale about to go out, before the price is taken, so that it outlives a close or a kill
    /// while the answer is out: the sale's outcome decides it through <see cref="LogPurchase(PurchaseRecord)"/> or
    /// <see cref="PurchaseNotMade"/>, or, after a restart, the holdings read back do.
    /// </summary>
    public PurchaseRecord? KeepPurchase(string itemShortCode, int price, StoreCurrencyType currencyType, SaleEvidence evidence)
    {
        if (CurrencyLogName(currencyType) is not { } currency)
        {
            return null;
        }

        var balance = CurrencyManager.Required.GetCurrencyValue(currencyType);
        return OwedPurchaseRecords.Keep(NewRecord(itemShortCode, currency, price, balance, balance - price) with { Pending = evidence });
    }

    /// <summary>The sale of a kept record was made: its record goes up as it was kept.</summary>
    public void LogPurchase(PurchaseRecord kept) => Send(OwedPurchaseRecords.Made(kept));

    /// <summary>The sale of a kept record was not made: its record is dropped.</summary>
    public static void PurchaseNotMade(PurchaseRecord? kept)
    {
        if (kept is not null)
        {
            OwedPurchaseRecords.NotMade(kept);
        }
    }

    /// <summary>After a log-in, once her profile is in: the records that an earlier run could not send go up now.</summary>
    private static void SendOwedPurchaseRecords()
    {
        var hub = ServerDataManager.Required;
        void Once()
        {
            hub.UserProfileLoaded -= Once;
            OwedPurchaseRecords.SendLeftOwed(Send);
        }

        hub.HearUserProfileLoaded(Once);
    }

    private static PurchaseRecord NewRecord(string item, string currency, float price, float before, float after) => new(
        Guid.NewGuid().ToString("N"), Hub.LoggedInUserId, Time.UtcNow.ToString("o", CultureInfo.InvariantCulture), item, currency,
        price, before, after);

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
    /// purchase at the same moment, however often it arrives. It stays kept on the device until the server has it.
    /// </summary>
    private static void Send(PurchaseRecord record) => Send(record, LogRetries);

    private static void Send(PurchaseRecord record, int retriesLeft)
    {
        var playerId = record.PlayerId;
        Verrick.UpdatePlayerTransactionLog(
            playerId, record.DateTime, record.Item, record.Currency, record.Price, record.Before, record.After, logged =>
        {
            if (!logged)
            {
                OwedPurchaseRecords.GaveUp(record);
                Log.Error("LogPlayerStoreTransaction Error");
                return;
            }

            OwedPurchaseRecords.Taken(record);
            Log.Info($"LogPurchaseWithVerrick:\n playerId: {playerId}\n dateTime: {record.DateTime}\n itemShortCode: {record.Item}\n"
                + $" currencyType: {record.Currency}\n purchaseAmount: {record.Price:0.##}\n beforePurchaseAmount: {record.Before:0.##}\n"
                + $" afterPurchaseAmount: {record.After:0.##}\n");
        }, _ =>
        {
            if (retriesLeft > 0 && Instance is { } cards && Hub.LoggedInUserId == playerId)
            {
                cards.RunCoroutine(Again());
            }
            else
            {
                OwedPurchaseRecords.GaveUp(record);
            }
        });

        IEnumerator<Wait> Again()
        {
            yield return Wait.Seconds(LogRetrySeconds);
            if (Hub.LoggedInUserId == playerId)
            {
                Send(record, retriesLeft - 1);
            }
            else
            {
                OwedPurchaseRecords.GaveUp(record);
            }
        }
    }
}
