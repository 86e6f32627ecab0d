namespace Corvane.MobileApp;

/// <summary>The card collection page.</summary>
public sealed class CardPageController : Component
{
    /// <summary>Null unless an inventory page is open.</summary>
    public CardPageInventoryViewController? cardPageInventoryViewController;

    // TODO: the page.
}
