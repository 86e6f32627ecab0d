namespace Corvane.MobileApp;

/// <summary>The store's cell for a card or a chest.</summary>
public sealed class StoreUnitItemController : Component
{
    // TODO: the cell, which fills these.
    public string shortCode = "";
    public int cost;
    public StoreCurrencyType currencyType;
}
