using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>What buying a cosmetic-style item does.</summary>
public enum StoreCosmeticItemTargetType { None, Suit, Helmet, StreakPass, InRealLife, TeamBoost }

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

    public void Init()
    {
        var art = Array.Find(CardData.Required.lookupCosmeticItems, entry => entry.shortCode == shortCode);
        var hub = ServerDataManager.SharedInstance;
        var male = hub?.CurrentAvatarChoiceIsMale() ?? true;
        itemImage.Picture = male ? art?.maleSprite : art?.femaleSprite ?? art?.maleSprite;
        itemTitleText.Text = itemTitle.ToUpperInvariant();
        subTitleText.Text = KindText(shortCode).ToUpperInvariant();
        itemTypeText.Text = CardData.GetShortCodeTypeWithShortCode(shortCode) == ShortCodeType.InRealLife ? "Physical Item" : "Digital Item";
        currencyText.Text = cost == 0 ? "FREE" : cost.ToString("N0", CultureInfo.InvariantCulture);
        coinIcon.Object.SetActive(currencyType == StoreCurrencyType.Coins && cost > 0);
        gearIcon.Object.SetActive(currencyType == StoreCurrencyType.Gear && cost > 0);
        gemIcon.Object.SetActive(currencyType == StoreCurrencyType.Gems && cost > 0);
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
        state = newState;
        ownedState.SetActive(newState == StoreCosmeticItemState.Owned);
        unlocksState.SetActive(newState == StoreCosmeticItemState.Unlocks);
        purchasedState.SetActive(newState == StoreCosmeticItemState.Purchased);
        comingSoonState.SetActive(newState == StoreCosmeticItemState.ComingSoon);
        ShowPrice(newState is not (StoreCosmeticItemState.Owned or StoreCosmeticItemState.Purchased or StoreCosmeticItemState.ComingSoon));
        if (newState == StoreCosmeticItemState.Unlocks)
        {
            unlocksText.Text = unlocksMessage;
        }

        purchaseButton.Interactable = newState is not (StoreCosmeticItemState.Owned or StoreCosmeticItemState.Unlocks
            or StoreCosmeticItemState.Purchased or StoreCosmeticItemState.ComingSoon);
    }

    /// <summary>A marker stands in place of the price.</summary>
    private void ShowPrice(bool shown) => currencyText.Object.Parent?.SetActive(shown);

    public void ItemHasBeenSelected() => OnItemSelected?.Invoke(this);
}
