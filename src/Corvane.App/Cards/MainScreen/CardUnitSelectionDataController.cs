/*
 * Answers a screen's questions about one deck by passing them on to the deck manager given at
 * construction. It keeps no copy of the ids, so each read asks the manager again. The main cards
 * page gives an instance to a section for its tiles and hands the same instance to the deck editor
 * when view-all is tapped, so both work on the same deck. Subclasses must supply the titles and
 * may override the slot count, the scroll height and the sort options.
 */
namespace Corvane.MobileApp;

/// <summary>The screens' view of one kind's deck, and how the deck editor presents that kind.</summary>
public abstract class CardUnitSelectionDataController
{
    public CardViewDataDeckManagementController deckManager;
    public bool amBurner;

    protected CardUnitSelectionDataController(
        CardViewDataManager? cardDataManagerIn, CardViewDataDeckManagementController? deckManagerIn, bool amBurner)
    {
        // A null manager is logged and construction goes on, but the id lists, the counts and the
        // two edits below all need one.
        if (deckManagerIn is null)
        {
            DebugKit.Log($"Deck manger is null, {this}", "Cards");
        }

        deckManager = deckManagerIn!;
        this.amBurner = amBurner;
    }

    /// <summary>
    /// The count also decides the section's height on the main page: 2 is within the limit of 3 for
    /// the small height, while 6 keeps the full one.
    /// </summary>
    public virtual int totalActiveSlots => amBurner ? 2 : 6;

    public abstract string unitSelectionMainTitle { get; }

    public abstract string unitSelectionNavBarTitle { get; }

    public virtual bool enableCardsToBeFoundSection => true;

    public virtual float unitSelectionScrollHeight => 1980;

    public CardViewDataManager? cardDataManager => CardViewDataManager.SharedInstance;

    public List<string> activeUnitIds => deckManager.BattleDeckActiveUnitIds();

    public List<string> availableUnitIds => deckManager.BattleDeckAvailableNonActiveUnitIds();

    public List<string> unavailableUnitIds => deckManager.BattleDeckLockedUnitIds();

    public int totalUnitsThatAreUnlocked => deckManager.BattleDeckAllUnlockedUnitIds().Count;

    public int totalUnitsThatCanBeUnlocked => deckManager.BattleDeckAllAppSupportedUnits().Count;

    /// <summary>
    /// Null means that the deck offers no sorting. A subclass that returns options needs the sorted
    /// list below as well, since that takes an index into them.
    /// </summary>
    public virtual List<string>? SortOptions() => null;

    public virtual List<string>? AvailableUnitsSortedBySortOptionIndex(int index) => null;

    public bool AddUnitIdToActiveUnits(string unitId) => deckManager.BattleDeckAddUnitIdToActiveUnits(unitId);

    public bool SwapActiveUnitIdWithAvailableUnitId(string activeUnitId, string availableUnitId) =>
        deckManager.BattleDeckSwapActiveUnitIdWithNonActiveUnitId(activeUnitId, availableUnitId);
}
