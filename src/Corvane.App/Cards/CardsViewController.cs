namespace Corvane.MobileApp;

/// <summary>The cards tab.</summary>
public sealed class CardsViewController : Singleton<CardsViewController>
{
    // TODO: redraw the tab for the new cards.
    public void UserReceivedChestContents(ChestOpenContents? chestContents) { }
}
