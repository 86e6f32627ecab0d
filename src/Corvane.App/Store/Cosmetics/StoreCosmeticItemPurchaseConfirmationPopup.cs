namespace Corvane.MobileApp;

/// <summary>Confirms the purchase of a cosmetic.</summary>
// TODO: the pop-up itself.
public sealed class StoreCosmeticItemPurchaseConfirmationPopup : Component
{
    public required EquipNowButton equipNowButton;
}
