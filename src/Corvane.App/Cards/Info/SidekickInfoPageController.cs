namespace Corvane.MobileApp;

/// <summary>The sidekick's page: its wide card, its description, and that the member holds it in the deck.</summary>
public sealed class SidekickInfoPageController : HeldCardInfoPage<SideKickDetailSetItem>
{
    public required EquipmentRectangleIconController equipmentRectangleIconController;

    private SideKickDetailSetItem? _sideKickDetailSetItem;

    protected override string Missing => "Sidekick Detail Set Item is null";

    protected override void Clear()
    {
        _sideKickDetailSetItem = null;
        equipmentRectangleIconController.ClearData();
    }

    protected override SideKickDetailSetItem? LookUp(string shortCode) =>
        _sideKickDetailSetItem = CardData.Required.GetSideKickDetailSettItemWithShortCode(shortCode);

    // Every member holds the one sidekick, and it is always in the deck.
    protected override (string? Description, string Held, string InDeck) Show(string shortCode, SideKickDetailSetItem sidekick)
    {
        equipmentRectangleIconController.Initialize(shortCode, CardPageGridButtonState.MainOffInfoOffUseOff);
        return (sidekick.description, "1", "Yes");
    }
}
