using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A power-up's page: its hexagon, without a count, its description, and how many the member holds and has in the deck.</summary>
public sealed class PowerUpInfoPageController : InfoPageBase
{
    public required EquipmentHexagonIconController equipmentHexagonIconController;
    public required Label descriptionText;
    public required ChampionInfoPageAttributeItemController heldAttribute;
    public required ChampionInfoPageAttributeItemController inDeckAttribute;

    private CardDataPowerUp? _cardDataPowerUp;

    public override void Initialize(string shortCode)
    {
        (ShortCodeShown, _cardDataPowerUp, descriptionText.Text) = (shortCode, null, "");
        equipmentHexagonIconController.ClearData();
        heldAttribute.ClearData();
        inDeckAttribute.ClearData();
        if (shortCode.Length == 0 || (_cardDataPowerUp = CardData.Required.GetCardDataPowerUp(shortCode)) is null)
        {
            Log.Error(shortCode.Length == 0 ? "Short Code is empty" : "Card Data Power Up is null");
            Log.Error("Variables are not setup.");
            return;
        }

        equipmentHexagonIconController.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, 1);
        descriptionText.Text = _cardDataPowerUp.powerUpsDetailSetItem.description ?? "";
        var hub = ServerDataManager.Required;
        var held = hub.currentUserProfile?.powerUpInventory?
            .Where(record => string.Equals(record.puShortCode, shortCode, StringComparison.OrdinalIgnoreCase)).Sum(record => record.puCount) ?? 0;
        var inDeck = hub.UserProfileActiveSelectedPowerUpUnits().Count(code => string.Equals(code, shortCode, StringComparison.OrdinalIgnoreCase));
        heldAttribute.Initialize("Held", held.ToString(CultureInfo.InvariantCulture));
        inDeckAttribute.Initialize("In your deck", inDeck.ToString(CultureInfo.InvariantCulture));
    }
}
