/*
 * Fills one store cell for a gear item and keeps its price corner in step with the item's state.
 * The data fields are set first; Init then picks the picture's place from the short code's prefix,
 * words the title and kind from the target, and draws the price or the pending text. ChangeState
 * and ShowAsPending redraw the corner later through the Price struct, the latter also when
 * StorePurchasesOnTheirWay begins or ends a hold on the item.
 */
using System.Globalization;

namespace Corvane.MobileApp;

public enum StoreGearItemState { None, Owned, Unlocks, Purchased }

/// <summary>What a gear item is made for: an element, a champion, or anything.</summary>
public enum StoreGearItemTargetType
{
    /// <summary>
    /// These names reach the screen: Init prints the elements in the kind and TargetName prints the
    /// others with spaces for underscores, so renaming a member changes what the player reads.
    /// </summary>
    None, Water, Fire, Air, Windja, Divodu, Aquafist, Spearnado, Torcher, Skadi, Lightning_Tiger, Hammer_Time, Kimpale,
    Archie_Sparks, Hot_Rocks, Chill_Bill, Big_Tszu, Rock_Dude, Shield_Maiden, Spark_Crows, Sunbird, Water_Owl, Whirlwind,
    Ember, Boulder_Belle, Tidal, Minion_Crew,
}

/// <summary>The store's cell for a gear item: its picture, title, kind, level, price and whether it can be bought.</summary>
public sealed class StoreGearItemController : Component
{
    public string shortCode = "";
    public string itemTitle = "";
    public StoreGearItemTargetType targetType;
    public int level;
    public int cost;
    public StoreCurrencyType currencyType;
    public StoreGearItemState state;
    public string unlocksMessage = "";
    public Rarity rarity;
    public int maxCount;
    public Action<StoreGearItemController>? OnItemSelected;

    public required Image itemImage;
    public required SceneObject towerIconMask;
    public required Image towerIconImage;
    public required Label levelText;
    public required Label itemTitleText;
    public required Label subTitleText;
    public required Label currencyText;
    public required Image coinIcon;
    public required Image gearIcon;
    public required Image gemIcon;
    public required SceneObject ownedState;
    public required SceneObject unlocksState;
    public required Label unlocksText;
    public required SceneObject purchasedState;
    public required Button purchaseButton;
    public required Image rarityGlow;

    public void Init()
    {
        var picture = Array.Find(CardData.Required.lookupGearItems, entry => entry.shortCode == shortCode)?.sprite;
        levelText.Text = "LEVEL  " + level.ToString(CultureInfo.InvariantCulture);
        var kind = KindText(shortCode);
        // Tower, gate and exercise gear shows its picture inside the masked icon, other gear in
        // the plain image. The match is case-sensitive.
        var boxed = shortCode.StartsWith("TG", StringComparison.Ordinal) || shortCode.StartsWith("GG", StringComparison.Ordinal)
            || shortCode.StartsWith("EG", StringComparison.Ordinal);
        // Both images are written each time, one of them with null, so a cell filled a second time
        // keeps no picture from its earlier item.
        towerIconImage.Picture = boxed ? picture : null;
        itemImage.Picture = boxed ? null : picture;
        towerIconMask.SetActive(boxed);
        itemImage.Object.SetActive(!boxed);
        rarityGlow.Gradient = Gradient.Glow(GearRarityColors.Of(rarity).WithAlpha(0.5f));

        var title = itemTitle;
        // The element case has to come first, since "not None" would match elements too. Water on
        // a "TG" code gives the kind "WATER TOWER GEAR ITEM" and leaves the title alone;
        // Lightning_Tiger on the title "Boots" gives "BOOTS - Lightning Tiger" and leaves the kind
        // alone. None changes neither.
        switch (targetType)
        {
            case StoreGearItemTargetType.Water or StoreGearItemTargetType.Fire or StoreGearItemTargetType.Air:
                kind = StoreGearSectionController.ColourElements((targetType + " " + kind).ToUpperInvariant());
                break;
            case not StoreGearItemTargetType.None:
                title = itemTitle.ToUpperInvariant() + " - " + TargetName(targetType);
                break;
        }

        itemTitleText.Text = title;
        subTitleText.Text = kind;
        ChangeState(state);
        // Must follow ChangeState, which sets whether the button can be pressed; the pending look
        // does not touch that.
        ShowAsPending(StorePurchasesOnTheirWay.Holds(StorePurchasableItemType.Gear, shortCode));
    }

    /// <summary>The price, or "PENDING" while a purchase of the item waits for the server's answer.</summary>
    public void ShowAsPending(bool pending)
    {
        if (pending)
        {
            Price.ShowPending();
            return;
        }

        Price.ShowCost(cost.ToString(CultureInfo.InvariantCulture), currencyType);
        // Brings back the marker, price visibility and button of the kept state, which the pending
        // look had covered.
        ChangeState(state);
    }

    /// <summary>
    /// The length check comes first because taking two characters from a shorter code would throw.
    /// </summary>
    public static string KindText(string shortCode) => shortCode.Length < 2 ? "Gear Item" : shortCode[..2] switch
    {
        "AG" => "Avatar Gear Item",
        "CG" => "Champion Gear Item",
        "TG" => "Tower Gear Item",
        "GG" => "Gate Gear Item",
        "EG" => "Exercise Gear Item",
        _ => "Gear Item",
    };

    public static string TargetName(StoreGearItemTargetType target) => target.ToString().Replace('_', ' ');

    public void ChangeState(StoreGearItemState newState)
    {
        state = newState;
        Price.Show(newState switch
        {
            StoreGearItemState.Owned => StoreCellStanding.Owned,
            StoreGearItemState.Unlocks => StoreCellStanding.Unlocks,
            StoreGearItemState.Purchased => StoreCellStanding.Purchased,
            _ => StoreCellStanding.ForSale,
        }, unlocksMessage);
    }

    /// <summary>
    /// Gear has no coming-soon marker; the null is skipped wherever the struct would switch that
    /// marker.
    /// </summary>
    private StoreCellPrice Price =>
        new(currencyText, coinIcon, gearIcon, gemIcon, ownedState, unlocksState, unlocksText, purchasedState, null, purchaseButton);

    public void ItemHasBeenSelected() => OnItemSelected?.Invoke(this);
}
