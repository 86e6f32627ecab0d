/*
 * Fills one store cell for a cosmetic-style item and keeps its price corner in step with the
 * item's state. The data fields are set first; Init then draws the cell from them and asks
 * StorePurchasesOnTheirWay whether a purchase is waiting. ChangeState and ShowAsPending redraw the
 * corner later, both through the Price struct. StorePurchasesOnTheirWay calls ShowAsPending as a
 * hold begins or ends, finding the cell by PurchaseType and shortCode.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>What buying a cosmetic-style item does.</summary>
public enum StoreCosmeticItemTargetType { None, Suit, Helmet, StreakPass, InRealLife, TeamBoost }

/// <summary>
/// None is drawn as for sale: ChangeState sends whatever it does not list to ForSale.
/// </summary>
public enum StoreCosmeticItemState { None, Owned, Unlocks, Purchased, ComingSoon }

public enum StoreSectionType { None, CosmeticItems, GameItems, PurchasableItems, InRealLifeItems }

/// <summary>The store's cell for a suit, helmet, streak pass, real-life item or team boost.</summary>
public sealed class StoreCosmeticItemController : Component
{
    public string shortCode = "";
    public string itemTitle = "";
    public StoreCosmeticItemTargetType targetType;
    public int cost;
    public StoreCurrencyType currencyType;
    public StoreCosmeticItemState state;
    public string unlocksMessage = "";
    public int maxCount;
    public Action<StoreCosmeticItemController>? OnItemSelected;

    public required Image itemImage;
    public required Label itemTitleText;
    public required Label subTitleText;
    public required Label itemTypeText;
    public required Label currencyText;
    public required Image coinIcon;
    public required Image gearIcon;
    public required Image gemIcon;
    public required SceneObject ownedState;
    public required SceneObject unlocksState;
    public required Label unlocksText;
    public required SceneObject purchasedState;
    public required SceneObject comingSoonState;
    public required Button purchaseButton;

    /// <summary>
    /// Reads the data fields, so they must be set before the call; a later change to them shows
    /// only after another redraw.
    /// </summary>
    public void Init()
    {
        var art = Array.Find(CardData.Required.lookupCosmeticItems, entry => entry.shortCode == shortCode);
        var hub = ServerDataManager.SharedInstance;
        var male = hub?.CurrentAvatarChoiceIsMale() ?? true;
        // The fallback belongs to the female branch alone: a missing female picture gives the male
        // one. Without a server manager the choice counts as male, and an unknown short code
        // leaves no picture.
        itemImage.Picture = male ? art?.maleSprite : art?.femaleSprite ?? art?.maleSprite;
        itemTitleText.Text = itemTitle.ToUpperInvariant();
        subTitleText.Text = KindText(shortCode).ToUpperInvariant();
        itemTypeText.Text = CardData.GetShortCodeTypeWithShortCode(shortCode) == ShortCodeType.InRealLife ? "Physical Item" : "Digital Item";
        ChangeState(state);
        // Must follow ChangeState: the pending look leaves the button's Interactable untouched, so
        // the state has to set it first.
        ShowAsPending(StorePurchasesOnTheirWay.Holds(PurchaseType, shortCode));
    }

    /// <summary>The kind under which the item's purchases on their way are held.</summary>
    public StorePurchasableItemType PurchaseType => targetType switch
    {
        StoreCosmeticItemTargetType.Suit => StorePurchasableItemType.Suit,
        StoreCosmeticItemTargetType.Helmet => StorePurchasableItemType.Helmet,
        StoreCosmeticItemTargetType.InRealLife => StorePurchasableItemType.InRealLife,
        StoreCosmeticItemTargetType.TeamBoost => StorePurchasableItemType.TeamBoost,
        _ => StorePurchasableItemType.None,
    };

    /// <summary>The price, or "PENDING" while a purchase of the item waits for the server's answer.</summary>
    public void ShowAsPending(bool pending)
    {
        if (pending)
        {
            Price.ShowPending();
            return;
        }

        // 1500 reads "1,500" with its currency's icon; 0 reads "FREE" with no icon.
        Price.ShowCost(cost == 0 ? "FREE" : cost.ToString("N0", CultureInfo.InvariantCulture), currencyType, bare: cost <= 0);
        // The pending look hid the markers and turned the price on, so the kept state is applied
        // again; an owned item gets its marker back and loses the price.
        ChangeState(state);
    }

    public static string KindText(string shortCode) => CardData.GetShortCodeTypeWithShortCode(shortCode) switch
    {
        ShortCodeType.Suit => "Suit",
        ShortCodeType.Helmet => "Helmet",
        ShortCodeType.StreakPass => "Streak Pass",
        ShortCodeType.InRealLife => "Real Life Item",
        ShortCodeType.TeamBoost => "Team Item",
        _ => "Cosmetic Item",
    };

    public void ChangeState(StoreCosmeticItemState newState)
    {
        // Kept so that ShowAsPending can restore this state once a purchase is no longer waiting.
        state = newState;
        Price.Show(newState switch
        {
            StoreCosmeticItemState.Owned => StoreCellStanding.Owned,
            StoreCosmeticItemState.Unlocks => StoreCellStanding.Unlocks,
            StoreCosmeticItemState.Purchased => StoreCellStanding.Purchased,
            StoreCosmeticItemState.ComingSoon => StoreCellStanding.ComingSoon,
            _ => StoreCellStanding.ForSale,
        }, unlocksMessage);
    }

    /// <summary>
    /// Built anew on each read, but it only carries references, so what it changes are this cell's
    /// own labels and icons.
    /// </summary>
    private StoreCellPrice Price =>
        new(currencyText, coinIcon, gearIcon, gemIcon, ownedState, unlocksState, unlocksText, purchasedState, comingSoonState, purchaseButton);

    public void ItemHasBeenSelected() => OnItemSelected?.Invoke(this);
}
