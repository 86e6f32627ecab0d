namespace Corvane.MobileApp;

/// <summary>The store's cell for a cosmetic.</summary>
public sealed class StoreCosmeticItemController : Component
{
    // TODO: the cell, which fills these.
    public string shortCode = "";
    public int cost;
    public StoreCurrencyType currencyType;
}
