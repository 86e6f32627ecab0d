/*
 * Supplies a card selection page with what differs between kinds of card: titles, number of active
 * slots and, for some kinds, sort options, scroll height or a hidden section. Every class hands
 * the card data manager and one of that manager's decks to the shared base class, which holds the
 * common work, and what a class does not override comes from that base. The champions' class also
 * sorts its available units itself.
 */
namespace Corvane.MobileApp;

/// <summary>The champions: six places, sortable by cost, rarity and arena.</summary>
public sealed class BattleTeamCardUnitSelectionDataController(CardViewDataManager cardDataManagerIn)
    : CardUnitSelectionDataController(cardDataManagerIn, cardDataManagerIn.battleUnitsDeckManager, false)
{
    public override int totalActiveSlots => 6;

    public override string unitSelectionMainTitle => "Your Battle Team";

    public override string unitSelectionNavBarTitle => "Unit Cards";

    /// <summary>
    /// The position in this list is the index that AvailableUnitsSortedBySortOptionIndex receives,
    /// so a new or moved option needs the same change in its switch.
    /// </summary>
    public override List<string> SortOptions() => ["Sorted By Cost", "Sorted By Rarity", "Sorted By Arena"];

    /// <summary>A sorted copy; the deck manager's own list keeps its order.</summary>
    public override List<string> AvailableUnitsSortedBySortOptionIndex(int index)
    {
        var units = CardViewDataManager.Required;
        if (index is < 0 or > 2)
        {
            Log.Error($"Sort type Index out of bounds in AvailableUnitsSortedBySortOptionIndex: {index}");
        }

        // An index outside 0 to 2 is logged but not refused: the last arm takes it, so -1 and 3
        // both sort by arena, as 2 does.
        Func<string, int> key = index switch
        {
            0 => units.ElixerCostForUnitId,
            1 => unitId => (int)units.RarityForUnitId(unitId),
            _ => units.ArenaForUnitId,
        };

        // OrderBy is stable, so units with an equal key keep the order in which the deck manager
        // gave them.
        return [.. deckManager.BattleDeckAvailableNonActiveUnitIds().OrderBy(key)];
    }
}

public sealed class DirectDamageUnitSelectionDataController(CardViewDataManager cardDataManagerIn)
    : CardUnitSelectionDataController(cardDataManagerIn, cardDataManagerIn.directDamageDeckManager, false)
{
    public override int totalActiveSlots => 6;

    public override string unitSelectionMainTitle => "Your Battle Direct Attacks";

    public override string unitSelectionNavBarTitle => "Direct Attack Cards";

    public override float unitSelectionScrollHeight => 1183;
}

public sealed class BurnerExerciseSelectionDataController(CardViewDataManager cardDataManagerIn)
    : CardUnitSelectionDataController(cardDataManagerIn, cardDataManagerIn.burnerExersizeDeckManager, true)
{
    public override int totalActiveSlots => 2;

    public override string unitSelectionMainTitle => "Building Exercises Equipped";

    public override string unitSelectionNavBarTitle => "Building Exercise Cards";
}

public sealed class PowerUpsUnitSelectionDataController(CardViewDataManager cardDataManagerIn)
    : CardUnitSelectionDataController(cardDataManagerIn, cardDataManagerIn.powerUpsDeckManager, false)
{
    private const int PerRow = 3;
    private const int RowHeight = 159;
    private const int Base = 600;

    public override int totalActiveSlots => 2;

    public override string unitSelectionMainTitle => "Your Battle Power-Ups";

    public override string unitSelectionNavBarTitle => "Power-Up Cards";

    public override bool enableCardsToBeFoundSection => false;

    /// <summary>
    /// The integer division comes first, so the height grows by whole rows: 6 units give 6 / 3 *
    /// 159 + 600 = 918. Without a card data manager the units are not read and a fixed height is
    /// used.
    /// </summary>
    public override float unitSelectionScrollHeight => cardDataManager is null
        ? 992
        : (availableUnitIds.Count / PerRow * RowHeight) + Base;
}

public sealed class SidekicksUnitSelectionDataController(CardViewDataManager cardDataManagerIn)
    : CardUnitSelectionDataController(cardDataManagerIn, cardDataManagerIn.sideKicksDeckManager, false)
{
    public override int totalActiveSlots => 1;

    public override string unitSelectionMainTitle => "Your Battle Sidekick";

    public override string unitSelectionNavBarTitle => "Sidekick Cards";

    public override float unitSelectionScrollHeight => 992;
}
