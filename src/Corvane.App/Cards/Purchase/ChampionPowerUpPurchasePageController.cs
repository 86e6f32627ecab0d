using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The store's page for buying a power-up, or a champion's cards, with coins: the item, what it does, and its price on
/// the button. Buying shows the coins gone at once, sends the purchase and, once the server has it, plays the card's
/// purchase animation.
/// </summary>
public sealed class ChampionPowerUpPurchasePageController : Component
{
    public const string InsufficientCoinsMessage =
        "<b>Insufficient Coins</b>\n\nYou don’t have enough coins to purchase this item. To earn coins, go to a Corvane gym and complete a battle!";

    public const string PurchaseCouldNotBeCompletedMessage = "Sorry, this purchase could not be completed at this time. Please try again later.";
    public const int ModalFontSize = 15;
    public const int MaxNumberOfPowerUps = 2;

    public required Label descriptionText;
    public required Label purchaseButtonText;
    public required ChampionIconController championIconController;
    public required EquipmentHexagonIconController equipmentHexagonController;
    public required CardsViewUpgradeCardViewController cardsViewUpgradeCardViewController;

    private ShortCodeType _shortCodeType;
    private StoreUnitItemController? _storeUnitItemController;
    private ModalPopUpManager? _modalPopUpManager;
    private CardsViewController? _cardsViewController;
    private StoreMainSectionViewController? _storeMainSectionViewController;
    private CardsViewUnitItemController? _cardsViewUnitItemController;
    private StoreSubSectionController? _dailyDealsSectionController;
    private SceneObject? _cardParentRectTransform;

    public static ChampionPowerUpPurchasePageController? Instance => Scenes.Find<ChampionPowerUpPurchasePageController>(includeInactive: true);

    public void Initialize(StoreUnitItemController storeUnitItemController, ModalPopUpManager? modalPopUpManager,
        CardsViewController? cardsViewController, StoreMainSectionViewController storeMainSectionViewController,
        StoreSubSectionController? dailyDealsSectionController, SceneObject cardParentRectTransform)
    {
        (_storeUnitItemController, _modalPopUpManager, _cardsViewController) = (storeUnitItemController, modalPopUpManager, cardsViewController);
        (_storeMainSectionViewController, _dailyDealsSectionController, _cardParentRectTransform) =
            (storeMainSectionViewController, dailyDealsSectionController, cardParentRectTransform);
        _cardsViewUnitItemController = cardParentRectTransform.GetInChildren<CardsViewUnitItemController>(includeInactive: true);
        var code = storeUnitItemController.shortCode;
        _shortCodeType = CardData.GetShortCodeTypeWithShortCode(code);
        switch (_shortCodeType)
        {
            case ShortCodeType.PowerUp:
                championIconController.Object.SetActive(false);
                equipmentHexagonController.Object.SetActive(true);
                equipmentHexagonController.Initialize(code, CardPageGridButtonState.MainOffInfoOffUseOff, 1);
                break;
            case ShortCodeType.Champion:
                championIconController.Object.SetActive(true);
                equipmentHexagonController.Object.SetActive(false);
                championIconController.Initialize(code, CardPageGridButtonState.MainOffInfoOffUseOff, LaneSide.None);
                championIconController.iconContainer.SetActive(false);
                championIconController.layoutContainer.SetActive(false);
                break;
            default:
                Log.Error("Purchase page controller could not determine the short code type for short code: " + code);
                break;
        }

        descriptionText.Text = CardViewPopupController.Instance?.GetDescription(code) ?? "";
        purchaseButtonText.Text = storeUnitItemController.cost.ToString("N0", CultureInfo.InvariantCulture);
        Object.SetActive(true);
    }

    public void OnPurchaseButtonSelected()
    {
        if (_storeUnitItemController is not { } cell)
        {
            return;
        }

        var currencies = CurrencyManager.Required;
        if (currencies.GetCurrencyValue(StoreCurrencyType.Coins) < cell.cost)
        {
            DisplayModal(InsufficientCoinsMessage);
            ClearStoreFlag();
            return;
        }

        // The server charges the coins; the balance shows them gone at once.
        currencies.AddCurrencyValue(-cell.cost, StoreCurrencyType.Coins, sendToServer: false);
        var heldBefore = Held(cell.shortCode);
        var ended = StorePurchasesOnTheirWay.Begin(cell.itemType, cell.shortCode);
        // The page closes at once: the screen under it says that the purchase waits, on the hub, which outlives the page.
        var answered = false;
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => answered, WriteWords.WaitingFor($"Buying {cell.itemTitleLabel.PlainText.Trim()}"));
        APIManager.Required.PurchaseStorePurchasableItem(cell.itemType, cell.shortCode, response =>
        {
            answered = true;
            PurchaseReplied(cell, response, heldBefore, ended);
        });
        Object.SetActive(false);
    }

    /// <summary>How many of the power-up the member's profile holds.</summary>
    private static int Held(string shortCode) =>
        ServerDataManager.SharedInstance?.currentUserProfile?.powerUpInventory
            ?.Where(record => string.Equals(record.puShortCode, shortCode, StringComparison.OrdinalIgnoreCase))
            .Sum(record => record.puCount) ?? 0;

    public void OnCloseButtonSelected()
    {
        Object.SetActive(false);
        ClearStoreFlag();
    }

    public void DisplayModal(string message)
    {
        var modals = _modalPopUpManager ?? UIServicesManager.SharedInstance?.modalPopUpManager;
        modals?.ShowPopUpModal(new ModalPopUpInstanceProperties(message, (_, _, _) => { }, null) { fontSize = ModalFontSize });
        Object.SetActive(false);
    }

    /// <summary>
    /// A reply that carries an error is a failure too. It may have been lost after the sale: the balance and the
    /// power-ups are the ones read back from the server, in place of coins given back on the phone, and a power-up
    /// that the server now holds shows as bought.
    /// </summary>
    private void PurchaseReplied(StoreUnitItemController cell, ModelDataResponse<ContentsOfChestInfo> response, int heldBefore, Action ended)
    {
        if (!response.hasError)
        {
            ended();
            Bought(cell);
            return;
        }

        // Power-ups that could not be read tell nothing of the sale: the message says its answer was lost.
        var told = false;
        ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Balances | ServerHoldings.Profile, () => Held(cell.shortCode) > heldBefore, outcome =>
        {
            if (outcome != WriteOutcome.NotKnownYet)
            {
                ended();
            }

            if (told)
            {
                return;
            }

            told = true;
            if (outcome == WriteOutcome.Done)
            {
                Bought(cell);
                return;
            }

            DisplayModal(outcome == WriteOutcome.NotKnownYet ? WriteWords.AnswerLost("purchase") : PurchaseCouldNotBeCompletedMessage);
            ClearStoreFlag();
        });
    }

    private void Bought(StoreUnitItemController cell)
    {

        var cards = CardData.Required;
        cards.LogPurchase(cell.shortCode, cell.cost, cell.currencyType);
        var quantity = cell.itemType == StorePurchasableItemType.DailyDeal ? cell.quantity : 0;
        if (_cardsViewUnitItemController is { } tile)
        {
            cardsViewUpgradeCardViewController.AnimatePurchasedItem(tile, AnimationFinished, quantity);
        }
        else
        {
            ClearStoreFlag();
        }

        var units = CardViewDataManager.Required;
        units.ShouldUpdateAllDataDueToNewItems();
        units.WaitForNewUserProfile();
        _cardsViewController?.UserReceivedChestContents();
        _storeMainSectionViewController?.ForceReload();
        if (ServerDataManager.Required.LoggedInUserId is { Length: > 0 } userId)
        {
            AvatarCustomizationDataController.Instance?.GetInventory(userId, "");
        }

        _storeMainSectionViewController?.UpdateCardDataWithItemPurchase(cell.shortCode);
        if (_shortCodeType == ShortCodeType.Champion && _cardsViewUnitItemController is { } card)
        {
            StoreSubSectionController.SetupCardView(card, cell.shortCode, cell.quantity);
        }
        else if (_shortCodeType == ShortCodeType.PowerUp
            && (ServerDataManager.Required.currentUserProfile?.powerUpDeck?.Count ?? 0) < MaxNumberOfPowerUps
            && cards.expectedPowerUpDeck.Count < MaxNumberOfPowerUps
            && !cards.expectedPowerUpDeck.Contains(cell.shortCode))
        {
            cards.expectedPowerUpDeck.Add(cell.shortCode);
        }
    }

    /// <summary>The tile goes back into its store cell, unless the store was built anew meanwhile.</summary>
    private void AnimationFinished()
    {
        if (_cardsViewUnitItemController is { } tile && _cardParentRectTransform is { } parent && parent.IsAlive())
        {
            tile.Object.SetParent(parent);
            tile.Object.AnchoredPosition = Vector2.Zero;
            tile.Object.Scale = 1;
            tile.Object.LocalEulerAngles = Vector3.Zero;
        }

        ClearStoreFlag();
    }

    private void ClearStoreFlag() => _storeMainSectionViewController?.displayingChampionPowerUpPurchasePage = false;
}
