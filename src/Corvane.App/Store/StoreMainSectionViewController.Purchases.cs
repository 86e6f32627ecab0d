using Corvane.MobileApp.UI;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

public sealed partial class StoreMainSectionViewController
{
    public const string InsufficientFundsText =
        "<b>Insufficient Coins</b>\n\nYou don’t have enough coins to purchase this item. To earn coins, go to a Corvane gym and complete a battle!";

    /// <summary>A purchase whose answer was lost, found made once the member had closed its message.</summary>
    public const string PurchaseWentThroughText = "The purchase went through: the store shows what you bought.";

    public const string FailedToPurchaseText = "Sorry, this purchase could not be completed at this time. Please try again later.";

    /// <summary>A day's deal bought after the deals have moved on to the next day.</summary>
    public const string DealEndedText =
        "<b>This deal has ended</b>\n\nThe daily deals have changed, and nothing was charged. The store now shows the new deals.";

    private const string TutorialCoinsDelta = "VisualCoinDeltaIdTutorial";
    private const float ReloadDelay = 1;
    private const float TutorialFinishDelay = 0.25f;
    private const float ChestOutSeconds = 0.2f;
    private const float ChestInSeconds = 0.35f;
    private const int MessageFontSize = 15;

    /// <summary>A second Buy of a deal whose first purchase has not been answered yet.</summary>
    public const string PurchasePendingText = StorePurchasesOnTheirWay.PendingText;

    public required StoreItemPurchasePopup purchasePopup;

    private static CurrencyManager Currencies => CurrencyManager.Required;

    /// <summary>Every cell's tap comes here.</summary>
    public void UserTappedStoreItemButton(StoreUnitItemController? tappedStoreUnitItem)
    {
        Log.Info("User tapped store item with type: " + tappedStoreUnitItem?.itemType + " shortCode: " + tappedStoreUnitItem?.shortCode);
        if (Catalogue is { isAppCreatedStoreData: true } && tappedStoreUnitItem is not null)
        {
            HandleTutorialStoreItemTap(tappedStoreUnitItem);
            return;
        }

        if (tappedStoreUnitItem is not { } cell || displayingChampionPowerUpPurchasePage)
        {
            return;
        }

        switch (cell.itemType)
        {
            case StorePurchasableItemType.DailyDeal or StorePurchasableItemType.Suit:
                CardPurchase(cell, _dailyDealsSectionController);
                break;
            case StorePurchasableItemType.Box or StorePurchasableItemType.Chest:
                ChestPurchase(cell);
                break;
            case StorePurchasableItemType.PowerUp:
                PowerUpPurchase(cell);
                break;
        }
    }

    public static void ShowInsufficientFundsModal(Action? onCloseModalCallback) => ShowMessage(InsufficientFundsText, onCloseModalCallback);

    public static void ShowFailedToPurchaseModal(Action? onCloseModalCallback) => ShowMessage(FailedToPurchaseText, onCloseModalCallback);

    private static void ShowMessage(string text, Action? onClose) =>
        UIServicesManager.Required.modalPopUpManager.ShowMessage(text, onClose, MessageFontSize);

    /// <summary>The card pop-up in store mode: the tile, its description and the purchase row.</summary>
    public CardsViewPopUpInfoViewController? cardPopUp;

    /// <summary>The page on which a power-up is bought.</summary>
    public ChampionPowerUpPurchasePageController? championPowerUpPurchasePage;

    private void CardPurchase(StoreUnitItemController cell, StoreSubSectionController? section)
    {
        if (cardPopUp is not { } popUp || cell.cardItem is not { } tile)
        {
            return;
        }

        var (type, code) = (cell.itemType, cell.shortCode);
        popUp.AnimateInForCardView(tile, null, null, card => StoreSubSectionController.SetupCardView(card, cell.shortCode, cell.quantity), true);
        popUp.ShowPurchaseItemOption(cell.cost);
        if (StorePurchasesOnTheirWay.Holds(type, code))
        {
            // Opened again while its purchase waits: the faded button says nothing of why by itself.
            popUp.ShowPuchaseItemLoading();
            Toast.Keep(MaterialIconKind.ProgressClock, PurchasePendingText, until: () => !StorePurchasesOnTheirWay.Holds(type, code),
                about: popUp.purchaseItemHolder);
        }

        popUp.purchaseItemPressed = () =>
        {
            if (StorePurchasesOnTheirWay.Holds(type, code))
            {
                Toast.Show(MaterialIconKind.ClockOutline, PurchasePendingText);
                return;
            }

            if (Currencies.GetCurrencyValue(StoreCurrencyType.Coins) < cell.cost)
            {
                ShowInsufficientFundsModal(null);
                return;
            }

            // The record of the purchase is kept from before the sale goes out, named by its id, so that a close while
            // the answer is out leaves the next start to ask the server whether the sale of that name was made.
            var kept = CardData.Required.KeepPurchase(cell.shortCode, cell.cost, StoreCurrencyType.Coins, SaleEvidence.Named);

            // The server takes the price itself; the balance here only shows it at once.
            Currencies.AddCurrencyValue(-cell.cost, StoreCurrencyType.Coins, sendToServer: false);
            popUp.ShowPuchaseItemLoading();
            var ended = StorePurchasesOnTheirWay.Begin(type, code);

            // A read of the cards after this, such as the read-back of a lost reply, holds the deal's cards already.
            var countsTakenBefore = CardData.Required.CountsTaken;
            var answered = false;
            WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => answered, WriteWords.WaitingFor($"Buying {cell.itemTitleLabel.PlainText.Trim()}"));
            APIManager.Required.PurchaseStorePurchasableItem(cell.itemType, cell.shortCode, response =>
            {
                answered = true;
                if (!response.hasError)
                {
                    ended();
                    Record();
                    Currencies.UpdateCurrencyValuesFromServer();
                    Bought(countsTakenBefore);
                    return;
                }

                if (response.Error.Refused)
                {
                    // The server answered no: nothing was bought, whatever the store now shows of the deal. The balance
                    // and the store are read back first, so the coins taken here at once come back with the message.
                    ServerDataManager.Required.AfterRefusedWrite(() =>
                    {
                        ended();
                        CardData.PurchaseNotMade(kept);
                        var dealEnded = cell.itemType == StorePurchasableItemType.DailyDeal && !DealIsOffered(cell);
                        ShowMessage(dealEnded ? DealEndedText : RefusedText(response.Error.Reason), Shows(popUp, cell) ? popUp.AnimateOut : null);
                    });
                    return;
                }

                // The sale may have been made with its reply lost: the balance, the cards and the store, read again, say
                // whether it was, in place of a refund on the phone of a charge that may stand.
                // What could not be read tells nothing of the sale: the message says its answer was lost until a later
                // read lands, and then gives way to how it went.
                ModalPopUpInstanceProperties? lost = null;
                ServerDataManager.Required.DecideAfterReadBack(
                    ServerHoldings.Balances | ServerHoldings.Profile | ServerHoldings.Cards | ServerHoldings.Store,
                    () => cell.itemType == StorePurchasableItemType.DailyDeal && DealIsBought(cell.shortCode),
                    outcome =>
                    {
                        var modals = UIServicesManager.Required.modalPopUpManager;
                        if (outcome == WriteOutcome.NotKnownYet)
                        {
                            lost = modals.ShowMessage(WriteWords.AnswerLost("purchase"), Shows(popUp, cell) ? popUp.AnimateOut : null, MessageFontSize);
                            return;
                        }

                        ended();
                        if (outcome == WriteOutcome.Done)
                        {
                            // The sale is known from the read back alone: the server's log of purchases has it too.
                            Record();
                        }
                        else
                        {
                            CardData.PurchaseNotMade(kept);
                        }

                        if (lost is not null)
                        {
                            if (!modals.Shows(lost))
                            {
                                // The member closed the message, and the pop-up with it: a note says how it went.
                                if (outcome == WriteOutcome.Done)
                                {
                                    Toast.Show(MaterialIconKind.CheckCircleOutline, PurchaseWentThroughText);
                                }
                                else
                                {
                                    Toast.Keep(MaterialIconKind.AlertCircleOutline, FailedToPurchaseText);
                                }

                                return;
                            }

                            modals.Withdraw(lost);
                        }

                        if (outcome == WriteOutcome.Done)
                        {
                            Bought(countsTakenBefore);
                        }
                        else if (cell.itemType == StorePurchasableItemType.DailyDeal && !DealIsOffered(cell))
                        {
                            ShowMessage(DealEndedText, Shows(popUp, cell) ? popUp.AnimateOut : null);
                        }
                        else
                        {
                            ShowFailedToPurchaseModal(Shows(popUp, cell) ? popUp.AnimateOut : null);
                        }
                    });
            }, kept?.Id);

            void Record()
            {
                if (kept is not null)
                {
                    CardData.Required.LogPurchase(kept);
                }
                else
                {
                    CardData.Required.LogPurchase(cell.shortCode, cell.cost, StoreCurrencyType.Coins);
                }
            }
        };

        void Bought(int countsTakenBefore)
        {
            var quantity = cell.itemType == StorePurchasableItemType.DailyDeal ? cell.quantity : 0;
            if (Shows(popUp, cell))
            {
                popUp.AnimateInPurchasedItemScreen(quantity);
            }
            else
            {
                // The pop-up was closed while the purchase was on its way: the card is not there to fly, so a note says it.
                Toast.Show(MaterialIconKind.CheckCircleOutline, PurchaseWentThroughText);
            }

            CompletePurchase(delayed: true);
            UpdateCardDataWithItemPurchase(cell.shortCode);
            CardData.Required.AddUpgradeCardCountForChampionShortCode(cell.quantity, cell.shortCode, countsTakenBefore);

            if (section is not null && cell.cardItem is { } card)
            {
                StoreSubSectionController.SetupCardView(card, cell.shortCode, cell.quantity);
            }
        }
    }

    /// <summary>The message of a purchase that the server refused, with its reason.</summary>
    public static string RefusedText(string? reason) =>
        "<b>Nothing was bought</b>\n\n" + (string.IsNullOrWhiteSpace(reason) ? "The server would not sell it." : reason.Trim()) + " No coins were taken.";

    /// <summary>Whether the card pop-up is open on this cell's card, offering it for sale.</summary>
    private static bool Shows(CardsViewPopUpInfoViewController popUp, StoreUnitItemController cell) =>
        popUp.IsVisible && popUp.purchaseItemHolder.IsActive && popUp.currentCardView?.unitId == cell.shortCode;

    /// <summary>Whether the catalogue on show, as the server last sent it, has the day's deal of this card bought.</summary>
    private bool DealIsBought(string shortCode) =>
        Catalogue?.dailyDeals?.units?[shortCode] is JObject deal && deal.Value<bool?>("purchased") == true;

    /// <summary>Whether the catalogue on show, as the server last sent it, still offers this cell's deal as it was shown.</summary>
    private bool DealIsOffered(StoreUnitItemController cell) =>
        Catalogue?.dailyDeals?.units?[cell.shortCode] is JObject deal
        && deal.Value<int?>("cost") == cell.cost && deal.Value<int?>("quantity") == cell.quantity;

    /// <summary>A power-up is bought on its own page; the server charges it.</summary>
    private void PowerUpPurchase(StoreUnitItemController cell)
    {
        if (championPowerUpPurchasePage is not { } page)
        {
            return;
        }

        displayingChampionPowerUpPurchasePage = true;
        page.Initialize(cell, UIServicesManager.SharedInstance?.modalPopUpManager, CardsViewController.Instance, this,
            _dailyDealsSectionController, cell.cardItemHolderTransform);
    }

    private void ChestPurchase(StoreUnitItemController cell)
    {
        var rarity = int.TryParse(cell.shortCode, out var level) ? level : 0;
        if (ServerDataManager.Required.GetEstimatedChestContentsForRarity((Rarity)rarity, andReload: true) is not { } chest)
        {
            Log.Error("Rarity int out of bounds: " + rarity);
            return;
        }

        if (cell.currencyType == StoreCurrencyType.Gems)
        {
            chest.gemCostToOpen = cell.cost;
        }
        else
        {
            chest.coinCostToOpen = cell.cost;
        }

        chest.rewardType = ChestInformation.ChestRewardType.StoreBoxItem;
        var popUp = RewardPopUpViewController.Instance;
        popUp?.AnimateIn(chest, () => { }, opened =>
        {
            if (!opened)
            {
                popUp.HideChestModel(ChestOutSeconds);
                ShowInsufficientFundsModal(() => popUp.ShowChestModel(null, ChestInSeconds, setParticlesPosition: true));
            }
        }, () => ChestContents(cell));
    }

    /// <summary>The contents are drawn when the chest opens; the loader is empty if they cannot be.</summary>
    private ServerDataLoader<ChestOpenContents> ChestContents(StoreUnitItemController cell)
    {
        var loader = new ServerDataLoader<ChestOpenContents>();
        APIManager.Required.PurchaseStorePurchasableItem(cell.itemType, cell.shortCode, response =>
        {
            if (response is not { hasError: false, Data.chosenCards: { } cards })
            {
                loader.ObjectDidLoad(null);
                return;
            }

            CardData.Required.LogPurchase(cell);
            loader.ObjectDidLoad(new ChestOpenContents { CardDrops = [.. cards] });
            CardViewDataManager.Required.ShouldUpdateAllDataDueToNewItems();
            CardsViewController.Instance?.UserReceivedChestContents();
            ForceReload();
            ServerDataManager.Required.CheckForDataUpdates(true);
            foreach (var card in cards)
            {
                UpdateCardDataWithItemPurchase(card.shortCode);
            }
        });
        return loader;
    }

    /// <summary>The tutorial's catalogue: its chest and power-up are given, not bought.</summary>
    public void HandleTutorialStoreItemTap(StoreUnitItemController cell)
    {
        var tutorial = Tutorial;
        switch (tutorial?.onboardingUserPhase)
        {
            case UserOnboardingPhaseType.PostSecondVRWorkout:
                RewardPopUpViewController.Instance?.AnimateIn(tutorial.FirstStoreTutorialChest(), ForceReload, _ =>
                {
                    ServerDataManager.Required.SetVisualOnlyCoinsDelta(TutorialCoinsDelta, 0);
                    PerformActionAfterDelay(ForceReload, ReloadDelay);
                });
                break;
            case UserOnboardingPhaseType.PostFourthVRWorkout or UserOnboardingPhaseType.Rev1PostSecondVRWorkout
                or UserOnboardingPhaseType.Rev2PostVRWorkout6:
            case not null when tutorial.ShowingOnboSeven:
                purchasePopup.AnimateIn(
                    cell, card => StoreSubSectionController.SetupCardView(card, cell.shortCode, cell.quantity),
                    () => TutorialPowerUp(cell));
                break;
            case var phase:
                Log.Error("No logic to deal with opening store item in tutorial phase: " + phase);
                break;
        }
    }

    private void TutorialPowerUp(StoreUnitItemController cell)
    {
        purchasePopup.ShowPuchaseItemLoading();
        var hub = ServerDataManager.Required;
        hub.SetVisualOnlyCoinsDelta(TutorialCoinsDelta, 0);
        void Finish()
        {
            purchasePopup.AnimateInPurchasedItemScreen(0);
            CompletePurchase(delayed: false);
        }

        if (hub.currentUserProfile?.powerUpDeck?.Contains(cell.shortCode) == true)
        {
            PerformActionAfterDelay(Finish, TutorialFinishDelay);
            return;
        }

        hub.AddVGoodItems(cell.shortCode, _ => Finish(), _ =>
        {
            Log.Error("AddVGoodItems failed");
            Finish();
        });
    }

    /// <summary>After a cosmetic-style purchase: new items are read again, the store a second later, and the member's cosmetics.</summary>
    public void HelpCompletePurchase()
    {
        CompletePurchase(delayed: true);
        if (ServerDataManager.SharedInstance?.LoggedInUserId is { } user)
        {
            AvatarCustomizationDataController.Instance?.GetInventory(user, "");
        }
    }

    /// <summary>After a purchase: the cards screen and data hub learn of new items, and the store is built again.</summary>
    private void CompletePurchase(bool delayed)
    {
        CardViewDataManager.Required.ShouldUpdateAllDataDueToNewItems();
        CardViewDataManager.Required.WaitForNewUserProfile();
        CardsViewController.Instance?.UserReceivedChestContents();
        if (delayed)
        {
            PerformActionAfterDelay(ForceReload, ReloadDelay);
        }
        else
        {
            ForceReload();
        }
    }
}
