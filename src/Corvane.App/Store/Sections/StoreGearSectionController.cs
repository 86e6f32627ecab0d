using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>The store's gear: a grid of this month's items, each bought through a pop-up that tells why it cannot be.</summary>
public sealed class StoreGearSectionController(StoreSectionFrame frame) : StoreItemsSectionController(frame)
{
    public const string GearCreditsShort =
        "You don't have enough Gear Credits to purchase this item. Earn Gear Credits by earning Season XP.";

    public const string GemsShort = "You don't have enough Gems to purchase this item. Earn Gems by referring new members.";
    public const string AtMaximum = "You already own the maximum amount of this item.";

    // Blue, red and purple, in the shade that reads on the page they stand on.
    // The tags name the colours; each page's labels choose how blue, red and purple read on them (Theme.ElementNames).
    private static readonly (string Word, string Colour)[] ElementColours = [("Water", "blue"), ("Fire", "red"), ("Air", "purple")];

    public required Template<StoreGearItemController> storeItemPrefab;
    public required Template<StoreGearItemPurchasePopup> gearItemPurchasePopup;
    public required Template<StoreGearItemPurchaseConfirmationPopup> gearItemPurchaseConfirmationPopup;
    public required Template gearItemsInfoPopup;

    private StoreGearItemController? _selectedItemController;
    private GearItem? _selectedGearItem;
    private ShortCodeType _shortCodeType;
    private StoreGearItemPurchasePopup? _gearItemPurchasePopupController;

    protected override float ExpandedFoot => 5;

    protected override string ExpandText() => CountText("View All {0} Gear Items");

    /// <summary>Null when the item is missing from the catalogue or has no picture: it gets no cell.</summary>
    public SeasonGearItem? CreateItem(SeasonGearItem item)
    {
        loadingObject.SetActive(false);
        var cards = CardData.Required;
        if (StoreData.Instance?.AllStoreGearItems.GetValueOrDefault(item.shortCode) is not { } gear
            || Array.Find(cards.lookupGearItems, entry => entry.shortCode == item.shortCode)?.sprite is null)
        {
            return null;
        }

        var cell = storeItemPrefab.Instantiate(contentObject);
        cell.itemTitle = gear.title;
        (cell.shortCode, cell.rarity, cell.cost, cell.level, cell.targetType) = (item.shortCode, item.rarity, item.cost, item.level, item.targetType);
        (cell.unlocksMessage, cell.currencyType, cell.state) = (item.unlocksMessage, item.currencyType, item.state);
        cell.maxCount = cards.GetMaxOwnedCount(item.shortCode);
        cell.OnItemSelected = OnItemSelected;
        cell.Init();
        storeGearItems.Add(cell.Object);
        return item with { maxCount = cell.maxCount };
    }

    public void OpenGearItemsInfoPopup()
    {
        if (popupTargetTransform is { } target)
        {
            gearItemsInfoPopup.InstantiateObject(target);
        }
    }

    public void OnItemSelected(StoreGearItemController cell)
    {
        if (popupTargetTransform is not { } target || StoreData.Instance?.AllStoreGearItems.GetValueOrDefault(cell.shortCode) is not { } gear)
        {
            return;
        }

        _selectedItemController = cell;
        _selectedGearItem = gear;
        var popup = _gearItemPurchasePopupController = gearItemPurchasePopup.Instantiate(target);
        Fill(popup, cell, gear);
        popup.OnPurchaseButtonSelected = OnPurchaseButtonSelected;
        popup.Init();
        popup.Object.SetActive(true);
        popup.Refresh();
    }

    /// <summary>
    /// The pop-up's figures as they stand: the copies held, why the item cannot be bought, or that a purchase of it is on
    /// its way, in which case Buy is not pressable.
    /// </summary>
    private void Fill(StoreGearItemPurchasePopup popup, StoreGearItemController cell, GearItem gear)
    {
        popup.rarity = cell.rarity;
        popup.itemTitleText.Text = cell.itemTitleText.Text;
        popup.levelText?.Text = cell.levelText.Text;
        _shortCodeType = CardData.GetShortCodeTypeWithShortCode(cell.shortCode);
        popup.gearEquippedTargetText.Text = _shortCodeType switch
        {
            ShortCodeType.ChampionGear => "Champion",
            ShortCodeType.TowerGear => "Tower",
            ShortCodeType.AvatarGear => "Avatar",
            ShortCodeType.GateGear => "Gate",
            ShortCodeType.ExerciseGear => "Exercise",
            _ => "Not Specified",
        };
        popup.ShowPicture(cell.towerIconMask.IsActive ? cell.towerIconImage.Picture : cell.itemImage.Picture, cell.towerIconMask.IsActive);

        var isGear = _shortCodeType is ShortCodeType.ChampionGear or ShortCodeType.TowerGear or ShortCodeType.AvatarGear
            or ShortCodeType.GateGear or ShortCodeType.ExerciseGear;
        var owned = isGear ? CardData.Required.GetGearInventoryCount(cell.shortCode) : 0;
        popup.inventoryCountText.Text = isGear ? owned + " of " + cell.maxCount : "Not Specified";
        var atMaximum = isGear && owned >= cell.maxCount;
        popup.descriptionText.Text = AddElementTags(gear.description);
        var lines = BonusLines(gear);
        (popup.level1Text.Text, popup.level10Text.Text, popup.level50Text.Text, popup.maxLevelText.Text) = (lines[0], lines[1], lines[2], lines[3]);

        popup.errorDisplay.SetActive(false);
        popup.purchaseButton.Interactable = true;
        var onItsWay = StorePurchasesOnTheirWay.Holds(StorePurchasableItemType.Gear, cell.shortCode);
        popup.ShowBuying(onItsWay);
        if (onItsWay)
        {
            StoreItemsLayout.ShowNote(popup.errorDisplay, popup.errorText, StorePurchasesOnTheirWay.PendingText, waiting: true);
        }
        else if (ErrorFor(cell, atMaximum, IsAvailable(gear)) is { } error)
        {
            StoreItemsLayout.ShowNote(popup.errorDisplay, popup.errorText, error);
            popup.purchaseButton.Interactable = false;
        }

        popup.purchaseButtonGearIcon?.Object.SetActive(cell.currencyType == StoreCurrencyType.Gear);
        popup.purchaseButtonGemIcon?.Object.SetActive(cell.currencyType == StoreCurrencyType.Gems);
        popup.costText.Text = CostText(cell.cost, cell.currencyType);
    }

    /// <summary>
    /// The pop-up that tells how a sale went: the one Buy was pressed on, or, where the member closed it, the item's pop-up
    /// opened again while the sale waited, which says it as the first would have: the item bought, over it, or why not.
    /// Null when neither is open.
    /// </summary>
    private StoreGearItemPurchasePopup? Telling(StoreGearItemPurchasePopup salesPopup, string shortCode) =>
        salesPopup.IsAlive() ? salesPopup
        : _gearItemPurchasePopupController is { } open && open.IsAlive() && _selectedItemController?.shortCode == shortCode ? open
        : null;

    /// <summary>The price in the item's own currency: "1,500 Gear Credits", "1 Gem", "900 Coins".</summary>
    public static string CostText(int cost, StoreCurrencyType currency) =>
        cost.ToString("N0", CultureInfo.InvariantCulture) + currency switch
        {
            StoreCurrencyType.Gear => " Gear Credit",
            StoreCurrencyType.Coins => " Coin",
            _ => " Gem",
        } + (cost == 1 ? "" : "s");

    /// <summary>The first reason not to buy: a balance short of the price in the item's own currency, the maximum, or no slot.</summary>
    public static string? ErrorFor(StoreGearItemController cell, bool atMaximum, bool available)
    {
        var balance = CurrencyManager.Required.GetCurrencyValue(cell.currencyType);
        return cell.currencyType switch
        {
            StoreCurrencyType.Gear when balance < cell.cost => GearCreditsShort,
            StoreCurrencyType.Gems when balance < cell.cost => GemsShort,
            StoreCurrencyType.Coins when balance < cell.cost =>
                "You don't have enough Coins to purchase this item. Earn Coins by completing battles at your gym.",
            _ when atMaximum => AtMaximum,
            _ when !available => CardData.GetShortCodeTypeWithShortCode(cell.shortCode) switch
            {
                ShortCodeType.GateGear =>
                    "You do not have any Gate Gear slots open yet. Earn more XP to unlock one, and come back and try again!",
                ShortCodeType.ExerciseGear =>
                    "You do not have any Exercise Gear slots open yet. Earn more XP to unlock one, and come back and try again!",
                _ => "You need to unlock more slots to equip this item. Earn more XP to unlock one, and come back and try again!",
            },
            _ => null,
        };
    }

    /// <summary>Gate and exercise gear need a slot that lifetime XP has opened.</summary>
    public static bool IsAvailable(GearItem gear)
    {
        var cards = CardData.Required;
        var xp = cards.GetLifeTimeXp();
        return CardData.GetShortCodeTypeWithShortCode(gear.shortCode) switch
        {
            ShortCodeType.ChampionGear or ShortCodeType.TowerGear or ShortCodeType.AvatarGear => true,
            ShortCodeType.GateGear => cards.unlockGateSlotsLeft.Length > 0 && xp >= cards.unlockGateSlotsLeft[0],
            ShortCodeType.ExerciseGear => gear.equippableExercises.Any(exercise =>
                cards.unlockExerciseSlots.GetValueOrDefault(exercise) is { Length: > 0 } slots && xp >= slots[0]),
            _ => false,
        };
    }

    public static string[] BonusLines(GearItem gear)
    {
        float[] levels = [1, 10, 50, gear.maxLevel];
        if (gear.shortCode == CardData.GateTurretShortCode)
        {
            return [.. levels.Select(level => Line(level, CardData.GetModifierValue(gear, level, gear.rarity, true).ToString("0.0", CultureInfo.InvariantCulture)))];
        }

        return [.. levels.Select(level => Line(level, (CardData.CheckForUseChanceFactor(gear.shortCode)
            ? CardData.GetChanceValue(gear, level, gear.rarity)
            : CardData.GetModifierValue(gear, level, gear.rarity)).ToString("0.00", CultureInfo.InvariantCulture) + "%"))];

        static string Line(float level, string value) => "Level " + level.ToString(CultureInfo.InvariantCulture) + " - " + value;
    }

    /// <summary>The element's name in a cell's kind line, on the dark page.</summary>
    public static string ColourElements(string text)
    {
        foreach (var (word, colour) in ElementColours)
        {
            text = text.Replace(word.ToUpperInvariant(), Coloured(word.ToUpperInvariant(), colour), StringComparison.Ordinal);
        }

        return text;
    }

    /// <summary>Each element's name, as written and in capitals, in its colour.</summary>
    public static string AddElementTags(string text)
    {
        foreach (var (word, colour) in ElementColours)
        {
            text = text.Replace(word, Coloured(word, colour), StringComparison.Ordinal);
            text = text.Replace(word.ToUpperInvariant(), Coloured(word.ToUpperInvariant(), colour), StringComparison.Ordinal);
        }

        return text;
    }

    private static string Coloured(string word, string colour) => "<color=\"" + colour + "\">" + word + "</color>";

    public string CreateDescriptionText() => DescriptionFor(_shortCodeType, _selectedItemController?.targetType ?? StoreGearItemTargetType.None);

    public static string DescriptionFor(ShortCodeType type, StoreGearItemTargetType target)
    {
        var noun = type switch
        {
            ShortCodeType.AvatarGear => null,
            ShortCodeType.ChampionGear => "Champion",
            ShortCodeType.TowerGear => "Tower",
            ShortCodeType.GateGear => "Gate",
            ShortCodeType.ExerciseGear => "Exercise",
            _ => "",
        };
        return noun switch
        {
            null => "This is an Avatar Gear Item that can be equipped to your Avatar. ",
            "" => "",
            _ when target == StoreGearItemTargetType.None => "This is a " + noun + " Gear Item that can be equipped to any of your " + noun + "s. ",
            _ => string.Format(CultureInfo.InvariantCulture, "This is a {0} {1} Gear Item that can be equipped to any of your {2} {3}. ", target, noun, target, noun),
        };
    }

    /// <summary>Buy: the server adds the gear, then the price is taken. The item stays the one chosen when buy was pressed.</summary>
    public void OnPurchaseButtonSelected()
    {
        if (_selectedItemController is not { } cell || _selectedGearItem is not { } gear || _gearItemPurchasePopupController is not { } popup
            || popupTargetTransform is not { } target)
        {
            return;
        }

        var type = _shortCodeType;
        popup.ShowBuying(true);
        var confirmation = gearItemPurchaseConfirmationPopup.Instantiate(target);
        confirmation.Object.SetActive(false);
        confirmation.itemTitleText.Text = gear.title;
        confirmation.ShowPicture(cell.towerIconMask.IsActive ? cell.towerIconImage.Picture : cell.itemImage.Picture, cell.towerIconMask.IsActive);
        confirmation.levelText.Text = "Level " + cell.level.ToString(CultureInfo.InvariantCulture);
        confirmation.descriptionText.Text = AddElementTags(DescriptionFor(type, cell.targetType) + gear.description);

        var (itemType, subType, kind) = RequestFor(type, gear);
        var request = new GearRequestModel { shortCode = cell.shortCode, rarity = cell.rarity, itemType = itemType, subType = subType };

        // A sale whose reply is lost is told from one more of the item held than before it, and those on their way
        // before it count as held: one gear more is then the first sale's, not a second's that the server refused.
        var heldBefore = OwnedCount(kind, cell.shortCode) + StorePurchasesOnTheirWay.Count(StorePurchasableItemType.Gear, cell.shortCode);
        var endHold = StorePurchasesOnTheirWay.Begin(StorePurchasableItemType.Gear, cell.shortCode);
        var record = CardData.Required.KeepPurchase(cell.shortCode, cell.cost, cell.currencyType, new SaleEvidence(HeldCount.Gear, heldBefore, kind));
        var answered = false;
        WriteWords.SayWhileWaiting(popup, () => answered, words =>
        {
            StoreItemsLayout.ShowNote(popup.errorDisplay, popup.errorText, words, waiting: true);
            popup.Refresh();
        });

        // Once the member closes the sheet while the sale waits, the screen in front says it in a note.
        WriteWords.NoteWhileWaiting(ServerDataManager.Required, () => answered, WriteWords.WaitingFor($"Buying {gear.title}"),
            saidInFront: () => popup.IsAlive() && popup.Object.IsActiveInHierarchy);
        APIManager.Required.AddGear(request, response =>
        {
            // The sale is answered once its charge is too, which follows it: until then the sheet still waits.
            answered = response.hasError;
            if (response.hasError && response.Error.Refused)
            {
                endHold();
                CardData.PurchaseNotMade(record);
                // The server answered no: nothing was sold, though the read back may show an earlier sale of the same
                // item whose answer is still on its way.
                confirmation.DoneButtonPressed();
                if (Telling(popup, cell.shortCode) is { } sheet)
                {
                    sheet.CloseGearItemsPurchasePopup();
                    UIServicesManager.Required.modalPopUpManager.ShowMessage(RefusedText(response.Error.Reason), null);
                }

                return;
            }

            if (response.hasError || response.Data is not { } added)
            {
                // The sale takes the price with the gear, and its reply may be what was lost: the gear read again says
                // whether it was made. The balance read back holds the price: no charge follows.
                ServerDataManager.Required.DecideAfterReadBack(
                    ServerHoldings.Gear, () => OwnedCount(kind, cell.shortCode) > heldBefore, outcome =>
                    {
                        if (outcome != WriteOutcome.NotKnownYet)
                        {
                            endHold();
                        }

                        SaleDecided(outcome, cell, gear, Telling(popup, cell.shortCode), confirmation, record);
                    },
                    owner: confirmation);
                return;
            }

            void Bought()
            {
                answered = true;
                LogPurchase(record, cell);
                StoreData.Instance?.BoughtItemUpdate();
                UpdateCardDataWithItemPurchase(kind, added, gear, cell.rarity);
                endHold();
                confirmation.Initialize(Telling(popup, cell.shortCode) ?? popup);
            }

            // The sale took the price with the gear; the charge only tells the server what the balance shows. Should
            // its reply be lost, the gear is still bought, and the balances are read again.
            CurrencyManager.Required.AddCurrencyValue(-cell.cost, cell.currencyType, true, WriteEffects.GearSaleCharge, _ => Bought(), _ => Bought());
        });
    }

    /// <summary>
    /// A sale whose reply was lost, as the gear read back shows it: bought, with its confirmation, or not made, with the
    /// store's apology, on the item's pop-up that shows (<paramref name="sheet"/>), or in a note where none does. Until
    /// the gear is read the sheet says that the answer was lost and offers no second sale.
    /// </summary>
    private static void SaleDecided(
        WriteOutcome outcome, StoreGearItemController cell, GearItem gear, StoreGearItemPurchasePopup? sheet,
        StoreGearItemPurchaseConfirmationPopup confirmation, PurchaseRecord? record)
    {
        switch (outcome)
        {
            case WriteOutcome.NotKnownYet when sheet is not null:
                StoreItemsLayout.ShowNote(sheet.errorDisplay, sheet.errorText, WriteWords.AnswerLost("purchase"), waiting: true);
                sheet.purchaseButton.Interactable = false;
                sheet.Refresh();
                break;
            case WriteOutcome.Done:
                LogPurchase(record, cell);
                if (sheet is not null)
                {
                    sheet.errorDisplay.SetActive(false);
                    confirmation.Initialize(sheet);
                }
                else
                {
                    confirmation.DoneButtonPressed();
                    Toast.Show(MaterialIconKind.CheckCircleOutline, $"The purchase went through: {gear.title} is yours.");
                }

                break;
            case WriteOutcome.NotDone:
                CardData.PurchaseNotMade(record);
                confirmation.DoneButtonPressed();
                if (sheet is not null)
                {
                    sheet.CloseGearItemsPurchasePopup();
                    StoreMainSectionViewController.ShowFailedToPurchaseModal(null);
                }
                else
                {
                    Toast.Keep(MaterialIconKind.AlertCircleOutline, StoreMainSectionViewController.FailedToPurchaseText);
                }

                break;
        }
    }

    /// <summary>The message of a gear sale that the server refused, with its reason.</summary>
    public static string RefusedText(string? reason) =>
        "<b>Nothing was bought</b>\n\n" + (string.IsNullOrWhiteSpace(reason) ? "The server would not sell it." : reason.Trim()) + " Nothing was charged.";

    /// <summary>The sale was made: the record kept before it went out goes up, or, without one, a record made now.</summary>
    private static void LogPurchase(PurchaseRecord? record, StoreGearItemController cell)
    {
        if (record is not null)
        {
            CardData.Required.LogPurchase(record);
        }
        else
        {
            CardData.Required.LogPurchase(cell);
        }
    }

    public static (string? ItemType, string? SubType, GearInventoryViewType Kind) RequestFor(ShortCodeType type, GearItem gear) => type switch
    {
        ShortCodeType.ChampionGear => (StoreData.ChampionGearItemCategory, "Standard", GearInventoryViewType.Champion),
        ShortCodeType.TowerGear => (StoreData.TowerGearItemCategory, "Standard", GearInventoryViewType.Tower),
        ShortCodeType.AvatarGear => (StoreData.AvatarGearItemCategory, gear.gearCategory.ToString(), GearInventoryViewType.Avatar),
        ShortCodeType.GateGear => (StoreData.GateGearItemCategory, "Standard", GearInventoryViewType.Gate),
        ShortCodeType.ExerciseGear => (StoreData.ExerciseItemCategory, "Standard", GearInventoryViewType.Exercise),
        _ => (null, null, GearInventoryViewType.None),
    };

    /// <summary>How many of the gear the member holds, as the gear screens have it.</summary>
    public static int OwnedCount(GearInventoryViewType kind, string shortCode) =>
        OwnedList(CardData.Required, kind)?.Count(card => string.Equals(card.gearItem.shortCode, shortCode, StringComparison.OrdinalIgnoreCase)) ?? 0;

    private static List<CardDataGearItem>? OwnedList(CardData cards, GearInventoryViewType kind) => kind switch
    {
        GearInventoryViewType.Champion => cards.championUnlockedGearItems,
        GearInventoryViewType.Tower => cards.towerUnlockedGearItems,
        GearInventoryViewType.Avatar => cards.avatarUnlockedGearItems,
        GearInventoryViewType.Gate => cards.gateUnlockedGearItems,
        GearInventoryViewType.Exercise => cards.exerciseUnlockedGearItems,
        _ => null,
    };

    /// <summary>The gear screens show the new copy at once, before the server's lists are read again.</summary>
    public static void UpdateCardDataWithItemPurchase(GearInventoryViewType kind, GearItem added, GearItem catalogueItem, Rarity rarity)
    {
        var cards = CardData.Required;
        var copy = JObject.FromObject(catalogueItem).ToObject<GearItem>()!;
        (copy.isEquipped, copy.level, copy.slotIndex, copy.rarity, copy.gearID) = (false, 1, -1, rarity, added.gearID);
        copy.shortCode = copy.shortCode.ToUpperInvariant();
        var card = cards.BuildCardDataGearItem(copy);
        card.gearInventoryViewType = kind;
        card.lane = LaneSide.None;
        card.rarityFragmentSprite = Array.Find(cards.rarityFragmentIcons, icon => icon.rarity == rarity)?.sprite;
        if (kind == GearInventoryViewType.Exercise)
        {
            card.gearItem.equippableExercises = cards.exerciseItems.Find(item => item.shortCode == copy.shortCode)?.equippableExercises ?? [];
        }

        var list = OwnedList(cards, kind);
        if (list is null)
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "The gearInventoryViewType {0} is not supported.", kind));
        }
        else
        {
            list.Add(card);
        }

        cards.ReloadSystem();
    }
}

/// <summary>One item of the gear list of a season month.</summary>
public sealed record SeasonGearItem(
    string shortCode, Rarity rarity, int maxCount, int level, int cost, StoreGearItemState state, string unlocksMessage,
    StoreCurrencyType currencyType, StoreGearItemTargetType targetType);

/// <summary>The months of the gear list.</summary>
public sealed class StoreGearItemsJson
{
    public List<SeasonListGearItem> seasonListGearItemsArray = [];
}

public sealed class SeasonListGearItem
{
    public int seasonNumber;
    public int monthNumber;
    public List<SeasonGearItem> seasonGearItems = [];
}
