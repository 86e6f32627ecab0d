namespace Corvane.MobileApp;

public sealed class CurrencyManager : Singleton<CurrencyManager>
{
    // TODO: load the balances.
    public void UpdateCurrencyValuesFromServer(Action? callback = null) { }
}
