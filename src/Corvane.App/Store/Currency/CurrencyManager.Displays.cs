namespace Corvane.MobileApp;

// The widgets that follow the balances.
public sealed partial class CurrencyManager
{
    public List<CurrencyDisplay> GetCurrencyDisplays(StoreCurrencyType currencyType) =>
        _accounts.GetValueOrDefault(currencyType)?.Displays ?? [];

    public void UpdateCurrencyDisplay(StoreCurrencyType currencyType) => _accounts.GetValueOrDefault(currencyType)?.ShowBalance();

    /// <summary>Shows the balance of the widget's currency on it, now and after every change.</summary>
    public void RegisterCurrencyDisplay(CurrencyDisplay currencyDisplay)
    {
        if (FindAccount(currencyDisplay.currencyType) is not { } account)
        {
            return;
        }

        account.Displays.Add(currencyDisplay);
        currencyDisplay.SetValue(account.Shown);
    }

    public void SwitchRegistration(StoreCurrencyType oldCurrencyType, CurrencyDisplay currencyDisplay)
    {
        FindAccount(oldCurrencyType)?.Displays.Remove(currencyDisplay);
        RegisterCurrencyDisplay(currencyDisplay);
    }
}
