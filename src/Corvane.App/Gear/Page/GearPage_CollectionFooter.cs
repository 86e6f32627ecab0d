/*
 * Lends the footer's cell container, empty-state object and labels to a gear inventory found
 * elsewhere in the same section, and starts that inventory in avatar mode. BuildUI searches the
 * sibling objects and hands the match to SetGearInventoryViewController, which fills in the
 * references and initializes it. From then on OnUpdate watches the lent container and reports a
 * size change whenever its number of children differs from the last one seen.
 */
using Corvane.MobileApp.GearPageData;

namespace Corvane.MobileApp;

/// <summary>The avatar section's foot: the owned count and grid, which it lends to the section's avatar inventory.</summary>
public sealed class GearPage_CollectionFooter : GearPage_BottomItem_Base
{
    public const string string_Owned = "Owned: {0}/{1}";

    public required Label text_Owned;
    public required SceneObject rectTransform_CellSpawn;
    public required SceneObject gameObject_ContinerNoCards;
    public required Label text_NoCards;

    private GearInventoryViewController? _gearInventoryViewController;
    private int childCount;

    public override void BuildUI(GearPageMainBottomData data)
    {
        var section = Object.Parent;
        // Inactive children are searched too, so an inventory that is still hidden is found.
        // Without a parent or a match, only the size change below is raised.
        var inventory = section?.Children.Where(child => child != Object)
            .SelectMany(child => child.GetAllInChildren<GearInventoryViewController>(includeInactive: true)).FirstOrDefault();
        if (inventory is not null)
        {
            SetGearInventoryViewController(inventory);
        }

        RaiseSizeChanged();
    }

    public void SetGearInventoryViewController(GearInventoryViewController controller)
    {
        _gearInventoryViewController = controller;
        controller.inventoryGridContainer = rectTransform_CellSpawn;
        controller.noItemContainer = gameObject_ContinerNoCards;
        controller.noItemText = text_NoCards;
        controller.ownedText = text_Owned;
        // Initialize comes after the four assignments, so the inventory starts with its container
        // and labels already in place.
        controller.Initialize(GearInventoryViewType.Avatar, "", GearPageController.Instance?.transformPopupSpawnParent, animateLoading: true, LaneSide.None);
    }

    public void SetText_Owned(int current, int max) => text_Owned.Text = $"Owned: {current}/{max}";

    protected override void OnUpdate()
    {
        // Only the count is compared: swapping one cell for another between two updates raises
        // nothing.
        if (rectTransform_CellSpawn.Children.Count != childCount)
        {
            childCount = rectTransform_CellSpawn.Children.Count;
            RaiseSizeChanged();
        }
    }
}

/// <summary>The avatar section's head: the avatar's six slots, of which the footer below holds the grid.</summary>
public sealed class GearPage_AvatarInventoryItem : GearPage_TitleOwnedItem
{
    public override void BuildUI(GearPageMainBottomData data) => SetText_Title("Avatar Gear");
}
