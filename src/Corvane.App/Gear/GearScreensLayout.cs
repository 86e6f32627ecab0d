namespace Corvane.MobileApp;

/// <summary>
/// The gear page, the avatar customisation screen, the holders' inventories that the card views open, and the pop-ups
/// that they share.
/// </summary>
public static class GearScreensLayout
{
    public static SceneObject Build()
    {
        var popups = GearPopupsLayout.Templates();
        popups.upgrade = GearItemUpgradePopupLayout.Template(popups);
        var popupHost = Node("Popups").Stretch();
        var inventories = Node("Inventories").Stretch();
        return RootCanvas("Gear screens", Theme.Layer.Pages + 1,
                GearPageLayout.Build(popups, popupHost),
                AvatarCustomizationLayout.Build(),
                inventories,
                popupHost)
            .With(new GearViewController { inventoryParent = inventories, gearInventoryViewPrefab = GearInventoryLayout.Template(popups) });
    }
}
