using System.Globalization;
using Newtonsoft.Json.Linq;
using VerrickIntegration;

namespace Corvane.MobileApp;

/// <summary>
/// One of the store's blocks of things that are not gear: cosmetics, real-life items or game items. Buying runs the
/// step that fits the item, then takes the price, then shows what was bought.
/// </summary>
public sealed class StoreCosmeticSectionController(StoreSectionFrame frame) : StoreItemsSectionController(frame)
{
    public const string NeedsTeam = "You must be in a team to purchase Team Boost Tokens.";
    public const string RaidWeek = "Team Boost Tokens are not available during Arena Raid Week.";
    public const int TeamBoostTokens = 250;

    private const int StreakPassesAllowed = 3;

    public StoreSectionType storeSectionType;
    public StoreMainSectionViewController? storeMainSectionViewController;

    public required Template<StoreCosmeticItemController> storeItemPrefab;
    public required Template<StoreCosmeticItemPurchasePopup> cosmeticItemPurchasePopup;
    public required Template<StoreCosmeticItemPurchaseConfirmationPopup> cosmeticItemPurchaseConfirmationPopup;
    public required Func<StoreSectionType, Template?> infoPopupFor;

    private StoreCosmeticItemController? _selectedItemController;
    private StoreCosmeticItemPurchasePopup? _cosmeticItemPurchasePopupController;

    protected override float ExpandedFoot => 10;

    protected override string ExpandText() => CountText(storeSectionType switch
    {
        StoreSectionType.InRealLifeItems => "View All {0} In Real Life Items",
        StoreSectionType.GameItems => "View All {0} Game Items",
        _ => "View All {0} Cosmetic Items",
    });

    /// <summary>Null for an item that the app has no picture or title for.</summary>
    public SeasonCosmeticItem? CreateItem(SeasonCosmeticItem item)
    {
        loadingObject.SetActive(false);
        if (Array.Find(CardData.Required.lookupCosmeticItems, entry => entry.shortCode == item.shortCode) is not { } art
            || art.maleSprite is null)
        {
            return null;
        }

        var cell = storeItemPrefab.Instantiate(contentObject);
        cell.itemTitle = art.title;
        (cell.shortCode, cell.unlocksMessage, cell.cost, cell.state) = (item.shortCode, item.unlocksMessage, item.cost, item.state);
        (cell.targetType, cell.currencyType) = (item.targetType, item.currencyType);
        var isPass = item.shortCode.HasPrefix(CardData.StreakPassShortCodePrefix);
        if (isPass)
        {
            cell.itemTitle = CardData.StreakGuardian;
        }

        cell.maxCount = isPass ? StreakPassesAllowed : 1;
        cell.OnItemSelected = OnItemSelected;
        cell.Init();
        storeGearItems.Add(cell.Object);
        if (GetInventoryCount(item.shortCode) >= cell.maxCount)
        {
            cell.ChangeState(StoreCosmeticItemState.Owned);
            cell.ShowAsPending(StorePurchasesOnTheirWay.Holds(cell.PurchaseType, cell.shortCode));
        }

        return item with { maxCount = cell.maxCount };
    }

    public static int GetInventoryCount(string shortCode)
    {
        switch (CardData.GetShortCodeTypeWithShortCode(shortCode))
        {
            case ShortCodeType.StreakPass:
                return ServerDataManager.SharedInstance?.GetUserProfile()?.streakDetails?.streakPasses ?? 0;
            case ShortCodeType.Suit or ShortCodeType.Helmet:
                if (AvatarCustomizationDataController.Instance is not { } avatar)
                {
                    Log.Error("AvatarCustomizationDataController is null");
                    return 0;
                }

                if (avatar.model?.items?.avatarCosmetics?.inventory is not { } inventory)
                {
                    Log.Error("inventorySelection is null");
                    return 0;
                }

                var owned = CardData.GetShortCodeTypeWithShortCode(shortCode) == ShortCodeType.Suit ? inventory.suits : inventory.helmets;
                return owned?.Count(entry => entry.shortCode == shortCode) ?? 0;
            case ShortCodeType.InRealLife or ShortCodeType.TeamBoost:
                return 0;
            default:
                Log.Error("ShortCodeType not found");
                return 0;
        }
    }

    public void OpenCosmeticItemsInfoPopup()
    {
        if (popupTargetTransform is { } target && infoPopupFor(storeSectionType) is { } info)
        {
            info.InstantiateObject(target);
        }
    }

    public void OnItemSelected(StoreCosmeticItemController cell)
    {
        if (popupTargetTransform is not { } target)
        {
            return;
        }

        _selectedItemController = cell;
        var popup = _cosmeticItemPurchasePopupController = cosmeticItemPurchasePopup.Instantiate(target);
        Fill(popup, cell);
        popup.OnPurchaseButtonSelected = OnPurchaseButtonSelected;
        popup.Object.SetActive(true);
        popup.Refresh();
    }

    /// <summary>
    /// The pop-up's figures as they stand: the copies held, why the item cannot be bought, or that a purchase of it is on
    /// its way, in which case Buy is not pressable.
    /// </summary>
    private static void Fill(StoreCosmeticItemPurchasePopup popup, StoreCosmeticItemController cell)
    {
        popup.itemTitleText.Text = cell.itemTitleText.Text;
        popup.itemImage.Picture = cell.itemImage.Picture;
        var type = CardData.GetShortCodeTypeWithShortCode(cell.shortCode);
        popup.descriptionText.Text = DescriptionFor(type, cell.shortCode);
        var owned = GetInventoryCount(cell.shortCode);
        popup.ShowHeld(owned, cell.maxCount);
        popup.inventoryDisplay.SetActive(type is not (ShortCodeType.InRealLife or ShortCodeType.TeamBoost));
        var timer = SeasonViewController.Instance?.teamSeasonQuestTimer ?? TeamViewController.Instance?.teamSeasonQuestTimer;
        var raidWeek = timer?.IsArenaRaidWeek(TeamSeasonQuestTimer.MountainNow()) == true;
        popup.errorDisplay.SetActive(false);
        popup.purchaseButton.Interactable = true;
        var onItsWay = StorePurchasesOnTheirWay.Holds(cell.PurchaseType, cell.shortCode);
        popup.ShowBuying(onItsWay);
        if (onItsWay)
        {
            popup.ShowWaiting(StorePurchasesOnTheirWay.PendingText);
        }
        else if (ErrorFor(cell, owned, type, raidWeek) is { } error)
        {
            popup.ShowError(error);
        }

        popup.costText.Text = StoreGearSectionController.CostText(cell.cost, cell.currencyType);
        popup.purchaseButtonCoinIcon.Object.SetActive(cell.currencyType == StoreCurrencyType.Coins);
        popup.purchaseButtonGemIcon.Object.SetActive(cell.currencyType == StoreCurrencyType.Gems);
    }

    /// <summary>
    /// The pop-up that tells how a sale went: the one Buy was pressed on, or, where the member closed it, the item's pop-up
    /// opened again while the sale waited, which says it as the first would have: the item bought, over it, or why not.
    /// Null when neither is open.
    /// </summary>
    private StoreCosmeticItemPurchasePopup? Telling(StoreCosmeticItemPurchasePopup salesPopup, StoreCosmeticItemController cell) =>
        salesPopup.IsAlive() ? salesPopup
        : _cosmeticItemPurchasePopupController is { } open && open.IsAlive() && _selectedItemController?.shortCode == cell.shortCode ? open
        : null;

    /// <summary>The first reason not to buy: the balance of the item's own currency, the maximum, or the raid week.</summary>
    public static string? ErrorFor(StoreCosmeticItemController cell, int owned, ShortCodeType type, bool raidWeek)
    {
        if (CurrencyManager.Required.GetCurrencyValue(cell.currencyType) < cell.cost)
        {
            return ShortText(cell.currencyType);
        }

        if (owned >= cell.maxCount && type != ShortCodeType.InRealLife)
        {
            return StoreGearSectionController.AtMaximum;
        }

        return cell.shortCode == CardData.TeamBoostTokens250ShortCode && raidWeek ? RaidWeek : null;
    }

    /// <summary>Why an item cannot be bought with a balance short of its price, in the item's own currency.</summary>
    public static string ShortText(StoreCurrencyType currency) => currency switch
    {
        StoreCurrencyType.Coins => "You don't have enough Coins to purchase this item. Earn Coins by completing battles at your gym.",
        StoreCurrencyType.Gear => StoreGearSectionController.GearCreditsShort,
        _ => StoreGearSectionController.GemsShort,
    };

    /// <summary>
    /// A sale the server refused for a reason other than a short balance: its reason, and what the member holds now of
    /// the item's currency, as read back.
    /// </summary>
    public static string RefusedText(string? reason, StoreCurrencyType currency) =>
        StoreGearSectionController.RefusedText(reason) + " You hold "
        + StoreGearSectionController.CostText(CurrencyManager.Required.GetCurrencyValue(currency), currency) + ".";

    public static string DescriptionFor(ShortCodeType type, string shortCode) => type switch
    {
        ShortCodeType.Suit => "Time to show off your hard work with this epic suit!",
        ShortCodeType.Helmet => "Time to show off your hard work with this epic helmet!",
        ShortCodeType.StreakPass => "Streak Guardian harnesses the power of her golden clock to protect your streak by lending you an additional 78 hours to your streak timer.\n\nYou can only use one Streak Pass per 28 day period.",
        ShortCodeType.InRealLife => GetInRealLifeItemDescription(shortCode),
        ShortCodeType.TeamBoost when shortCode == CardData.TeamBoostTokens250ShortCode =>
            "Buy 250 Team Boost Tokens to help your team earn more Boost Items for the upcoming Arena Raid.",
        ShortCodeType.TeamBoost when shortCode == CardData.TeamHeroicFragments10ShortCode => "This gives 10 Heroic Fragments to each member of your team.",
        ShortCodeType.TeamBoost =>
            "Team Boosts are a way to help your team out.  You can purchase a Team Boost and your team will enjoy the benefits.",
        _ => "",
    };

    public string CreateDescriptionText() => _selectedItemController is { } cell
        ? DescriptionFor(CardData.GetShortCodeTypeWithShortCode(cell.shortCode), cell.shortCode)
        : "";

    public static string GetInRealLifeItemDescription(string shortCode) =>
        ConfigManager.Instance?.GetConfigData()?.IRL?.shopitems?.FirstOrDefault(item => item.shortCode == shortCode)?.description ?? "";

    /// <summary>Buy: the item chosen when buy was pressed is granted, then charged, then shown.</summary>
    public void OnPurchaseButtonSelected()
    {
        if (_selectedItemController is not { } cell || _cosmeticItemPurchasePopupController is not { } popup
            || popupTargetTransform is not { } target)
        {
            return;
        }

        popup.ShowBuying(true);
        var confirmation = cosmeticItemPurchaseConfirmationPopup.Instantiate(target);
        confirmation.Object.SetActive(false);
        confirmation.itemTitleText.Text = cell.itemTitleText.Text;
        confirmation.ShowPicture(cell.itemImage.Picture, boxed: false);
        confirmation.levelText.Text = StoreCosmeticItemController.KindText(cell.shortCode);
        confirmation.descriptionText.Text = DescriptionFor(CardData.GetShortCodeTypeWithShortCode(cell.shortCode), cell.shortCode);
        var purchase = new Purchase(this, cell, popup, confirmation);
        WriteWords.SayWhileWaiting(popup, () => purchase.Answered, words =>
        {
            popup.ShowWaiting(words);
            popup.Refresh();
        });
        // Once the member closes the sheet while the sale waits, the screen in front says it in a note.
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => purchase.Answered, WriteWords.WaitingFor($"Buying {cell.itemTitleText.PlainText.Trim()}"),
            saidInFront: () => popup.IsAlive() && popup.Object.IsActiveInHierarchy);
        switch (cell.targetType)
        {
            case StoreCosmeticItemTargetType.Suit:
                confirmation.newGearItemPurchasedText.Text = "New Suit Purchased!";
                purchase.Store(StorePurchasableItemType.Suit, cell.shortCode);
                break;
            case StoreCosmeticItemTargetType.Helmet:
                confirmation.newGearItemPurchasedText.Text = "New Helmet Purchased!";
                purchase.Store(StorePurchasableItemType.Helmet, cell.shortCode);
                break;
            case StoreCosmeticItemTargetType.StreakPass:
                confirmation.newGearItemPurchasedText.Text = "New Game Item Purchased!";
                confirmation.descriptionText.Text =
                    "Congratulations! You can find your new Streak Pass in the Streaks section of the app.";
                purchase.StreakPass();
                break;
            case StoreCosmeticItemTargetType.InRealLife:
                confirmation.newGearItemPurchasedText.Text = "New Real Life Item Purchased!";
                confirmation.descriptionText.Text = "Congratulations! An email will be sent to your email account that contains a "
                    + "redeemable code.  Simply show this code to a Corvane Staff Member at your gym to get your item.";
                purchase.Store(StorePurchasableItemType.InRealLife, cell.shortCode);
                break;
            case StoreCosmeticItemTargetType.TeamBoost:
                confirmation.newGearItemPurchasedText.Text = "New Team Boost Item Purchased!";
                confirmation.descriptionText.Text = "Congratulations! Your team will benefit from your generosity.";
                purchase.TeamBoost();
                break;
            default:
                purchase.Store(StorePurchasableItemType.None, cell.shortCode);
                break;
        }
    }

    /// <summary>One purchase, with the cell and pop-ups of the moment buy was pressed.</summary>
    private sealed class Purchase(
        StoreCosmeticSectionController section, StoreCosmeticItemController cell, StoreCosmeticItemPurchasePopup popup,
        StoreCosmeticItemPurchaseConfirmationPopup confirmation)
    {
        /// <summary>What the member held of the item when buy was pressed, for the kinds whose holdings the server lists.</summary>
        private readonly int? _heldBefore = Counted(cell.shortCode) ? GetInventoryCount(cell.shortCode) : null;

        /// <summary>
        /// The balance when buy was pressed, for the team's boost tokens and fragments and a real-life item: they go to
        /// the team or the front desk, not to the member's holdings that the store counts, so a sale whose reply was lost
        /// shows in the balance read back, which the sale charged with them, where the server gives no word on it.
        /// </summary>
        private readonly int? _balanceBefore =
            cell.shortCode is CardData.TeamBoostTokens250ShortCode or CardData.TeamHeroicFragments10ShortCode
            || CardData.GetShortCodeTypeWithShortCode(cell.shortCode) == ShortCodeType.InRealLife
                ? CurrencyManager.Required.GetCurrencyValue(cell.currencyType)
                : null;

        private bool _replied;

        private bool _sent;

        /// <summary>The sale's record, kept from before the sale goes out.</summary>
        private PurchaseRecord? _record;

        /// <summary>Holds the item as on its way from Buy until the sale's outcome is known.</summary>
        private readonly Action _endHold = StorePurchasesOnTheirWay.Begin(cell.PurchaseType, cell.shortCode);

        /// <summary>The item's pop-up that tells how the sale went, if one shows: see <see cref="Telling"/>.</summary>
        private StoreCosmeticItemPurchasePopup? Sheet => section.Telling(popup, cell);

        /// <summary>
        /// Whether the sale's outcome is known: its first request refused or failed, or answered with the requests that
        /// follow it (the tokens, the charge), after which the confirmation shows. A sale that sent nothing, as for a
        /// member without a team, waits for no answer.
        /// </summary>
        public bool Answered
        {
            get => !_sent || _replied;
            private set => _replied = value;
        }

        private static bool Counted(string shortCode) =>
            CardData.GetShortCodeTypeWithShortCode(shortCode) is ShortCodeType.Suit or ShortCodeType.Helmet or ShortCodeType.StreakPass;

        public void Store(StorePurchasableItemType type, string shortCode, Action? afterGrant = null)
        {
            _sent = true;
            KeepRecord();
            APIManager.Required.PurchaseStorePurchasableItem(type, shortCode, response =>
            {
                Answered = response.hasError;
                if (response.hasError && response.Error.Refused)
                {
                    Refused(response.Error.Reason);
                    return;
                }

                if (response.hasError)
                {
                    Fail();
                    return;
                }

                section.storeMainSectionViewController?.HelpCompletePurchase();
                if (type == StorePurchasableItemType.Suit)
                {
                    AvatarCustomizationDataController.Instance?.AddSuitToInventory(shortCode);
                }

                if (afterGrant is null)
                {
                    Charge();
                }
                else
                {
                    afterGrant();
                }
            }, NamedSale);
        }

        public void StreakPass()
        {
            var hub = ServerDataManager.Required;
            var streak = hub.currentUserProfile?.streakDetails;
            var before = streak?.streakPasses ?? 0;
            streak?.streakPasses = before + 1;
            StreakPassController.Instance?.RefreshData();
            _sent = true;
            KeepRecord();
            Verrick.UpdateUserProfile(hub.LoggedInUserId, "streakPasses", before + 1, _ =>
            {
                Log.Info("Streak Passes Updated");
                hub.UpdateUserProfile(false, null, true);
                Charge();
            }, _ =>
            {
                Answered = true;
                Log.Error("Streak Passes Update Failed");
                // The pass was not granted: the count goes back to what the server holds.
                streak?.streakPasses = before;
                StreakPassController.Instance?.RefreshData();
                Fail();
            });
        }

        public void TeamBoost()
        {
            var onTeam = TeamViewController.Instance?.CurrentlyOnATeam() == true;
            var code = cell.shortCode;
            if (code is CardData.TeamBoostTokens250ShortCode or CardData.TeamHeroicFragments10ShortCode && !onTeam)
            {
                _endHold();
                popup.ShowBuying(false);
                popup.ShowError(NeedsTeam);
                confirmation.DoneButtonPressed();
                return;
            }

            if (code == CardData.TeamBoostTokens250ShortCode)
            {
                // The sale charges and adds the tokens at once; the token request and the charge that follow only tell of it.
                var teamId = TeamViewController.Required.GetMyTeamID();
                Store(StorePurchasableItemType.TeamBoost, code, () => Verrick.AddToATeamsBoostTokens(teamId, TeamBoostTokens, _ =>
                {
                    Log.Info("Team Boost Tokens Updated (+250)");
                    Verrick.GetTeamData(teamId, team => Log.Info("Team's updated Boost Tokens count: " + team?.currentSeasonBoostTokens),
                        _ => Log.Info("Failed to get Team Data via Verrick call."));
                    TeamHomeView.Instance?.views_Season?.ShowBoughtBoostTokens();
                    Charge();
                }, _ =>
                {
                    // The sale added the tokens with its charge; this request only follows it, and is not sent again.
                    Log.Error("250 Team Boost Tokens Failed To Purchase");
                    Charge();
                }));
            }
            else if (code == CardData.TeamHeroicFragments10ShortCode)
            {
                Store(StorePurchasableItemType.FragmentsForTeam,
                    string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", code, cell.currencyType, cell.cost));
            }
            else
            {
                Store(StorePurchasableItemType.TeamBoost, code);
            }
        }

        /// <summary>
        /// The sale took the price with the goods; the charge only tells the server what the balance shows. Should its
        /// reply be lost, the item is still bought, and the balances are read again.
        /// </summary>
        private void Charge() =>
            CurrencyManager.Required.AddCurrencyValue(-cell.cost, cell.currencyType, true, WriteEffects.CosmeticSaleCharge, _ => Bought(), _ => Bought());

        /// <summary>
        /// Keeps the sale's record on the device before it goes out, so that a close while the answer is out leaves it to
        /// be decided at the next start: from the item's count, where the server holds one, or else from the server's
        /// word on the sale, which goes out named by the record's id (see <see cref="NamedSale"/>).
        /// </summary>
        private void KeepRecord()
        {
            var evidence = _heldBefore is { } held
                ? new SaleEvidence(
                    CardData.GetShortCodeTypeWithShortCode(cell.shortCode) == ShortCodeType.StreakPass ? HeldCount.StreakPasses : HeldCount.Cosmetics,
                    held)
                : SaleEvidence.Named;
            _record = CardData.Required.KeepPurchase(cell.shortCode, cell.cost, cell.currencyType, evidence);
        }

        /// <summary>The id that names the sale to the server, for a kept record that only the server's word can decide.</summary>
        private string? NamedSale => _record is { Pending.Count: HeldCount.NamedSale } kept ? kept.Id : null;

        private void LogPurchase()
        {
            if (_record is { } kept)
            {
                CardData.Required.LogPurchase(kept);
            }
            else
            {
                CardData.Required.LogPurchase(cell);
            }
        }

        private void Bought()
        {
            Answered = true;
            _endHold();
            LogPurchase();
            StoreData.Instance?.BoughtItemUpdate();
            confirmation.Initialize(Sheet ?? popup, cell.shortCode);
        }

        /// <summary>
        /// The server answered no: nothing was sold. Once the balances are read back, a balance short of the price says
        /// so in the item's own words, as the pop-up would have before Buy; any other refusal says its reason and what
        /// the member now holds. A purchase of another item still on its way, which may have taken the balance, tells
        /// its own outcome.
        /// </summary>
        private void Refused(string? reason) => ServerDataManager.Required.AfterRefusedWrite(() =>
        {
            CardData.PurchaseNotMade(_record);
            _endHold();
            confirmation.DoneButtonPressed();
            var shortOfPrice = CurrencyManager.Required.GetCurrencyValue(cell.currencyType) < cell.cost;
            var words = shortOfPrice ? ShortText(cell.currencyType) : RefusedText(reason, cell.currencyType);
            if (Sheet is { } sheet)
            {
                sheet.ShowBuying(false);
                sheet.ShowError(words);
                sheet.Refresh();
            }
            else
            {
                Toast.Keep(MaterialIconKind.AlertCircleOutline, words);
            }
        });

        /// <summary>
        /// A sale takes its price with its goods, so a request whose reply was lost may have sold the item: the
        /// balances and holdings are read again in place of being guessed, nothing is sent again, and an item that the
        /// server now holds shows as bought. Until they are read the sheet says that the answer was lost.
        /// </summary>
        private void Fail()
        {
            // A sale named by its record's id is told by the server's word on that sale; the balances are read back
            // beside it. Without that word, what was read back decides as for the other kinds.
            if (NamedSale is { } id && APIManager.Required.GetStorePurchase(id, reply =>
                    Decide(reply is { hasError: false, Data: { } answer } ? answer.Value<bool?>("purchased") : null)))
            {
                return;
            }

            Decide(null);
        }

        /// <param name="madeByName">The server's word on the named sale, if it gave one.</param>
        private void Decide(bool? madeByName)
        {
            var parts = _balanceBefore is not null ? ServerHoldings.Balances
                : CardData.GetShortCodeTypeWithShortCode(cell.shortCode) == ShortCodeType.StreakPass ? ServerHoldings.Profile
                : _heldBefore is not null ? ServerHoldings.Cosmetics
                : ServerHoldings.Balances | ServerHoldings.Cosmetics | ServerHoldings.Profile;
            ServerDataManager.Required.DecideAfterReadBack(parts, () => madeByName ?? Sold(), outcome =>
            {
                if (outcome != WriteOutcome.NotKnownYet)
                {
                    _endHold();
                }

                StreakPassController.Instance?.RefreshData();
                var sheet = Sheet;
                switch (outcome)
                {
                    case WriteOutcome.NotKnownYet when sheet is not null:
                        sheet.ShowWaiting(WriteWords.AnswerLost("purchase"));
                        sheet.Refresh();
                        break;
                    case WriteOutcome.Done:
                        // The team read back holds the tokens; its season page shows them.
                        if (cell.shortCode == CardData.TeamBoostTokens250ShortCode)
                        {
                            TeamHomeView.Instance?.views_Season?.ShowBoughtBoostTokens();
                        }

                        // The balance read back holds the price already: no charge of its own follows.
                        section.storeMainSectionViewController?.HelpCompletePurchase();
                        if (sheet is not null)
                        {
                            Bought();
                        }
                        else
                        {
                            LogPurchase();
                            StoreData.Instance?.BoughtItemUpdate();
                            confirmation.DoneButtonPressed();
                            // Another item's pop-up, or a message, may stand where this one was: the note stays until
                            // the member presses something, so that it is not gone behind them before she looks.
                            Toast.Keep(MaterialIconKind.CheckCircleOutline, $"The purchase went through: {cell.itemTitleText.PlainText}.");
                        }

                        break;
                    case WriteOutcome.NotDone:
                        CardData.PurchaseNotMade(_record);
                        confirmation.DoneButtonPressed();
                        if (sheet is not null)
                        {
                            sheet.CloseCosmeticItemsPurchasePopup();
                            StoreMainSectionViewController.ShowFailedToPurchaseModal(null);
                        }
                        else
                        {
                            Toast.Keep(MaterialIconKind.AlertCircleOutline, StoreMainSectionViewController.FailedToPurchaseText);
                        }

                        break;
                }
            }, owner: confirmation);
        }

        /// <summary>Whether the records read back hold the sale: its price taken, or one more of the item held.</summary>
        private bool Sold() =>
            (_balanceBefore is { } balance && CurrencyManager.Required.GetCurrencyValue(cell.currencyType) <= balance - cell.cost)
            || (_heldBefore is { } before && GetInventoryCount(cell.shortCode) > before);
    }
}

/// <summary>One item of a cosmetic-style list of a season month.</summary>
public sealed record SeasonCosmeticItem(
    string shortCode, int maxCount, int cost, StoreCosmeticItemState state, string unlocksMessage, StoreCurrencyType currencyType,
    StoreCosmeticItemTargetType targetType);

/// <summary>The months of a cosmetic-style list.</summary>
public sealed class StoreCosmeticItemsJson
{
    public List<SeasonListCosmeticItem> seasonListCosmeticItemsArray = [];
}

public sealed class SeasonListCosmeticItem
{
    public int seasonNumber;
    public int monthNumber;
    public List<SeasonCosmeticItem> seasonCosmeticItems = [];
}
