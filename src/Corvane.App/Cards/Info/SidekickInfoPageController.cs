namespace Corvane.MobileApp;

/// <summary>The sidekick's page: its wide card and its description.</summary>
public sealed class SidekickInfoPageController : InfoPageBase
{
    public required EquipmentRectangleIconController equipmentRectangleIconController;
    public required Label descriptionText;

    private SideKickDetailSetItem? _sideKickDetailSetItem;

    public override void Initialize(string shortCode)
    {
        (ShortCodeShown, _sideKickDetailSetItem, descriptionText.Text) = (shortCode, null, "");
        equipmentRectangleIconController.ClearData();
        if (shortCode.Length == 0 || (_sideKickDetailSetItem = CardData.Required.GetSideKickDetailSettItemWithShortCode(shortCode)) is null)
        {
            Log.Error(shortCode.Length == 0 ? "Short Code is empty" : "Sidekick Detail Set Item is null");
            Log.Error("Variables are not setup.");
            return;
        }

        equipmentRectangleIconController.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff);
        descriptionText.Text = _sideKickDetailSetItem.description ?? "";
    }
}
