namespace Corvane.MobileApp;

/// <summary>A power-up's page: its hexagon, without a count, and its description.</summary>
public sealed class PowerUpInfoPageController : InfoPageBase
{
    public required EquipmentHexagonIconController equipmentHexagonIconController;
    public required Label descriptionText;

    private CardDataPowerUp? _cardDataPowerUp;

    public override void Initialize(string shortCode)
    {
        (ShortCodeShown, _cardDataPowerUp, descriptionText.Text) = (shortCode, null, "");
        equipmentHexagonIconController.ClearData();
        if (shortCode.Length == 0 || (_cardDataPowerUp = CardData.Required.GetCardDataPowerUp(shortCode)) is null)
        {
            Log.Error(shortCode.Length == 0 ? "Short Code is empty" : "Card Data Power Up is null");
            Log.Error("Variables are not setup.");
            return;
        }

        equipmentHexagonIconController.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, 1);
        descriptionText.Text = _cardDataPowerUp.powerUpsDetailSetItem.description ?? "";
    }
}
