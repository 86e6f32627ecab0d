namespace Corvane.MobileApp;

/// <summary>
/// The price of opening one chest: its coins, or else its gems. The balance shows it taken at once; the server takes
/// it with the roster that holds the chest's cards, in one transaction, so that a failure or a kill between the two
/// can leave neither the price without the cards nor the cards without the price.
/// </summary>
internal sealed class ChestPayment(ChestInformation chest)
{
    private ChestCharge? _charge;

    public StoreCurrencyType Currency { get; } = chest.coinCostToOpen >= 1 ? StoreCurrencyType.Coins : StoreCurrencyType.Gems;

    public int Amount { get; } = chest.coinCostToOpen >= 1 ? chest.coinCostToOpen : Math.Max(0, chest.gemCostToOpen);

    private static CurrencyManager Wallet => CurrencyManager.Required;

    /// <summary>False, and nothing is taken, when the member cannot afford it.</summary>
    public bool TryCharge()
    {
        if (Amount == 0)
        {
            return true;
        }

        if (Wallet.GetCurrencyValue(Currency) < Amount)
        {
            return false;
        }

        _charge = new ChestCharge
        {
            paymentId = Guid.NewGuid().ToString("N"),
            currencyShortCode = Currency == StoreCurrencyType.Coins ? "COINS" : "GEMS",
            currencyAmount = Amount,
        };
        ChestRewardJournal.Required.WillCharge(_charge);
        Wallet.AddCurrencyValue(-Amount, Currency, sendToServer: false);
        return true;
    }

    /// <summary>The chest was not drawn: its price is forgotten, and shows again.</summary>
    public void Refund()
    {
        if (_charge is { } charge && ChestRewardJournal.Required.CancelCharge(charge))
        {
            _charge = null;
            Wallet.AddCurrencyValue(Amount, Currency, sendToServer: false);
        }
    }
}
