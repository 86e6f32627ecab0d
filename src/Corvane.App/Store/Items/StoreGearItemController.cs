namespace Corvane.MobileApp;

/// <summary>The store's cell for a gear item.</summary>
public sealed class StoreGearItemController : Component
{
    // TODO: the cell, which fills these.
    public string shortCode = "";
    public int cost;
    public StoreCurrencyType currencyType;
}
