namespace Corvane.MobileApp;

/// <summary>The sidekick's page: its wide card, its description, and that the member holds it in the deck.</summary>
public sealed class SidekickInfoPageController : InfoPageBase
{
    public required EquipmentRectangleIconController equipmentRectangleIconController;
    public required Label descriptionText;
    public required ChampionInfoPageAttributeItemController heldAttribute;
    public required ChampionInfoPageAttributeItemController inDeckAttribute;

    private SideKickDetailSetItem? _sideKickDetailSetItem;

    public override void Initialize(string shortCode)
    {
        (ShortCodeShown, _sideKickDetailSetItem, descriptionText.Text) = (shortCode, null, "");
        equipmentRectangleIconController.ClearData();
        heldAttribute.ClearData();
        inDeckAttribute.ClearData();
        if (shortCode.Length == 0 || (_sideKickDetailSetItem = CardData.Required.GetSideKickDetailSettItemWithShortCode(shortCode)) is null)
        {
            Log.Error(shortCode.Length == 0 ? "Short Code is empty" : "Sidekick Detail Set Item is null");
            Log.Error("Variables are not setup.");
            return;
        }

        equipmentRectangleIconController.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff);
        descriptionText.Text = _sideKickDetailSetItem.description ?? "";

        // Every member holds the one sidekick, and it is always in the deck.
        heldAttribute.Initialize("Held", "1");
        inDeckAttribute.Initialize("In your deck", "Yes");
    }
}
