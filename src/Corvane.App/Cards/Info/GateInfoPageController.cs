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
        if (shortCode.Length == 0 || (_cardDataChampion = CardData.Required.GetCardDataChampion(shortCode, LaneSide.None)) is null)
        {
            Log.Error(shortCode.Length == 0 ? "Short Code is empty" : "Card Data Champion is null");
            Log.Error("Variables are not setup.");
            return;
        }

        championIcon.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
        championIcon.elixirIcon.SetActive(false);
        championIcon.layoutContainer.SetActive(false);
        for (var index = 0; index < gearSlotControllers.Count && index < championIcon.gearSlots.Length; index++)
        {
            gearSlotControllers[index].Initialize(index, _cardDataChampion, championIcon.gearSlots[index].GetCardDataGearItem());
        }
    }
}
