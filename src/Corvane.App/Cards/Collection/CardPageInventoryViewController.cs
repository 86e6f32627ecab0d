namespace Corvane.MobileApp;

/// <summary>The collection page's inventory of one kind of card.</summary>
public sealed class CardPageInventoryViewController : Component
{
    // TODO: start the deck swap.
    public void OnChampionInfoPageUseButtonSelected(string shortCode) { }
}
