using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One cell of a plain store section: a card tile, its title and kind, and the price to tap.</summary>
public sealed class StoreUnitItemController : Component
{
    public required Button mainButton;
    public required CanvasGroup canvasGroup;
    public required SceneObject cardItemHolderTransform;
    public required Label itemTitleLabel;
    public required Label itemSubTypeLabel;
    public required Label itemCostLabel;
    public required SceneObject purchasedLabel;
    public required Image currencyCoinIcon;
    public required Image currencyGearIcon;
    public required Image currencyGemIcon;
    public required SceneObject cardUnavailbleImage;
    public required Label cardUnavailableText;

    public StorePurchasableItemType itemType;
    public string shortCode = "";
    public int cost;
    public int quantity;
    public StoreCurrencyType currencyType = StoreCurrencyType.Coins;
    public Template<CardsViewUnitItemController>? cardItemTemplate;
    public CardsViewUnitItemController? cardItem;

    private StoreMainSectionViewController? _storeMainSectionViewController;

    public void Init(StoreMainSectionViewController mainController, Template<CardsViewUnitItemController> cardsViewUnitItemController)
    {
        _storeMainSectionViewController = mainController;
        cardItemTemplate = cardsViewUnitItemController;
        mainButton.Clicked += () => _storeMainSectionViewController?.UserTappedStoreItemButton(this);
    }

    /// <summary>A cost below 1 is free, shown without a currency.</summary>
    public void SetPrice(int costIn, StoreCurrencyType currency)
    {
        if (costIn < 1)
        {
            itemCostLabel.Text = "FREE!";
            ShowCurrencyIcon(StoreCurrencyType.None);
            return;
        }

        cost = costIn;
        currencyType = currency;
        itemCostLabel.Text = costIn.ToString("N0", CultureInfo.InvariantCulture) + "   ";
        ShowCurrencyIcon(currency);
    }

    /// <summary>No price shows, and the cell takes no tap.</summary>
    public void SetUnavailable()
    {
        itemCostLabel.Text = "";
        ShowCurrencyIcon(StoreCurrencyType.None);
        mainButton.Interactable = false;
    }

    /// <summary>Makes a cell tappable again, as a power-up without an unlock tier is.</summary>
    public void SetTappable() => mainButton.Interactable = true;

    /// <summary>While its purchase waits for the server's answer the price bar says so, in place of a price to pay again.</summary>
    public void ShowAsPending(bool pending)
    {
        if (!pending)
        {
            SetPrice(cost, currencyType);
            return;
        }

        itemCostLabel.Text = PendingText;
        ShowCurrencyIcon(StoreCurrencyType.None);
    }

    public const string PendingText = "PENDING";

    public void ShowAsPurchased()
    {
        purchasedLabel.SetActive(true);
        itemCostLabel.Object.SetActive(false);
    }

    /// <summary>
    /// The cover over a cell that is not unlocked yet. Its own shade marks the cell as closed: dimming the cell as well
    /// would fade the caption that tells when it opens. The price bar, which has no price to show, says it is locked.
    /// </summary>
    public void ShowLocked(string text)
    {
        mainButton.DimsWhenDisabled = false;
        cardUnavailbleImage.SetActive(true);
        cardUnavailableText.Text = text;
        itemCostLabel.Text = "LOCKED";
    }

    private void ShowCurrencyIcon(StoreCurrencyType currency)
    {
        currencyCoinIcon.Object.SetActive(currency == StoreCurrencyType.Coins);
        currencyGearIcon.Object.SetActive(currency == StoreCurrencyType.Gear);
        currencyGemIcon.Object.SetActive(currency == StoreCurrencyType.Gems);
    }
}
