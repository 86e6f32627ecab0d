/*
 * Supplies the power-up's parts of a held-card page: finding the card, drawing its hexagon, and
 * returning the description and the two counts as text. The held count comes from the profile's
 * inventory and the deck count from the active selection, both matched by short code with letter
 * case ignored.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A power-up's page: its hexagon, without a count, its description, and how many the member holds and has in the deck.</summary>
public sealed class PowerUpInfoPageController : HeldCardInfoPage<CardDataPowerUp>
{
    public required EquipmentHexagonIconController equipmentHexagonIconController;

    private CardDataPowerUp? _cardDataPowerUp;

    protected override string Missing => "Card Data Power Up is null";

    protected override void Clear()
    {
        _cardDataPowerUp = null;
        equipmentHexagonIconController.ClearData();
    }

    protected override CardDataPowerUp? LookUp(string shortCode) => _cardDataPowerUp = CardData.Required.GetCardDataPowerUp(shortCode);

    protected override (string? Description, string Held, string InDeck) Show(string shortCode, CardDataPowerUp powerUp)
    {
        equipmentHexagonIconController.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff, 1);
        var hub = ServerDataManager.Required;
        // Adds up the counts of all matching records, so records of 2 and 3 give 5. A missing
        // profile or inventory gives 0.
        var held = hub.currentUserProfile?.powerUpInventory?
            .Where(record => string.Equals(record.puShortCode, shortCode, StringComparison.OrdinalIgnoreCase)).Sum(record => record.puCount) ?? 0;
        // Counts occurrences, so a power-up selected twice shows 2.
        var inDeck = hub.UserProfileActiveSelectedPowerUpUnits().Count(code => string.Equals(code, shortCode, StringComparison.OrdinalIgnoreCase));
        return (powerUp.powerUpsDetailSetItem.description, held.ToString(CultureInfo.InvariantCulture), inDeck.ToString(CultureInfo.InvariantCulture));
    }
}
