namespace Corvane.MobileApp;

/// <summary>The price of opening one chest: its coins, or else its gems.</summary>
internal sealed class ChestPayment(ChestInformation chest)
{
    private bool _serverTookIt;
    private bool _refundIsOwed;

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

        Wallet.AddCurrencyValue(-Amount, Currency, sendToServer: true, callback: _ =>
        {
            _serverTookIt = true;
            Settle();
        });
        return true;
    }

    /// <summary>Waits for the server to confirm the charge, since one that it refuses is undone anyway.</summary>
    public void Refund()
    {
        _refundIsOwed = true;
        Settle();
    }

    private void Settle()
    {
        if (_serverTookIt && _refundIsOwed)
        {
            _serverTookIt = false;
            Wallet.AddCurrencyValue(Amount, Currency, sendToServer: true);
        }
    }
}
