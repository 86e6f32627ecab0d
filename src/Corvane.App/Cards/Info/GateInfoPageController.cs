/*
 * Fills the gate's page for a short code: the gear rows are cleared first, so a code that finds no
 * card leaves them cleared, and the base class then shows the icon and a row for each slot.
 */
namespace Corvane.MobileApp;

/// <summary>The gate's page: its card and the gear rows of its slots.</summary>
public sealed class GateInfoPageController : InfoPageBase
{
    public required List<ChampionInfoPageGearSlotController> gearSlotControllers;
    public required ChampionIconController championIcon;

    private CardDataChampion? _cardDataChampion;

    public override void Initialize(string shortCode)
    {
        (ShortCodeShown, _cardDataChampion) = (shortCode, null);
        gearSlotControllers.ForEach(row => row.ClearData());
        if (SetUp(shortCode, code => CardData.Required.GetCardDataChampion(code, LaneSide.None), "Card Data Champion is null", out _cardDataChampion))
        {
            ShowIconAndGear(championIcon, gearSlotControllers, shortCode, _cardDataChampion);
        }
    }
}
