namespace Corvane.MobileApp;

// TODO: the store's gear pop-up itself, with its purchase; only what the gear upgrade pop-up builds on is here.

/// <summary>The store's pop-up of one gear item: its texts, price and the fragments of its rarity.</summary>
public class StoreGearItemPurchasePopup : Component
{
    public required Label itemTitleText;
    public required Label gearEquippedTargetText;
    public required Label inventoryCountText;
    public required Label descriptionText;
    public required Label level1Text;
    public required Label level10Text;
    public required Label level50Text;
    public required Label maxLevelText;
    public required Label errorText;
    public required Label costText;
    public required SceneObject errorDisplay;
    public required Button purchaseButton;
    public required CurrencyDisplay fragmentPointsCurrencyDisplay;
    public required Image fragmentIcon;
    public required Label fragmentNameText;
    public Rarity rarity;

    /// <summary>The fragment of the item's rarity.</summary>
    public void Init()
    {
        fragmentIcon.Picture = Array.Find(CardData.Required.rarityFragmentIcons, icon => icon.rarity == rarity)?.sprite;
        fragmentNameText.Text = $"{rarity} Fragments";
    }

    /// <summary>Lays the content out again after its texts changed.</summary>
    public void Refresh() => Object.RebuildLayout();
}
