/*
 * Names the sort orders for the inventory's champions; None is the default value.
 */
namespace Corvane.MobileApp;

public enum CardPageInventoryChampionSortingType
{
    None,
    Elixir,
    Rarity,
    Name,
    Level,
}
