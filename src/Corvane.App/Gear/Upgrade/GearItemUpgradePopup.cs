using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The detail of one owned gear item: its card, bonus now and at the next level, what it gives at levels 1, 10, 50 and
/// its highest, who wears it, and the buttons that upgrade, equip and unequip it.
/// </summary>
public sealed partial class GearItemUpgradePopup : StoreGearItemPurchasePopup
{
    public const string szEventKey_Equip = "GearItemUpgradePopup_Equip_ON";
    public const string szEventKey_UnEquip = "GearItemUpgradePopup_UnEquip";
    public const string szEventData_OnSuccess_CharacterDetails = "CharacterDetails";
    public const string szEventData_OnSuccess_GearItem = "GearItem";

    public const string NotUpgradedText = "The upgrade did not go through. Nothing was charged.";
    public const string AnswerLostText = "The upgrade's answer was lost. Its level shows here once the server answers again.";

    public required SceneObject bonusContainer;
    public required Label currentLevelText;
    public required Label nextLevelText;
    public required Label upgradeButtonFragmentCostText;
    public required SceneObject fragmentCostContainer;
    public required Image upgradeButtonFragmentCostIconImage;
    public required SceneObject currentlyEquippedTo;
    public required Label currentlyEquippedToName;
    public required Label equipButtonText;
    public required SceneObject unequipButton;
    public required SceneObject equipButton;
    public required GearIconWithTitleController gearIconWithTitleController;
    public required CanvasGroup canvasGroup;
    public required ScrollView rectTransformViewContent;
    public required Label upgradeTextButtonText;
    public required SceneObject normalUpgradeButton;
    public required SceneObject maxLevelUpgradeButton;
    public required Template<BonusStatLayoutItem> bonusPrefab;
    public required GearPopupTemplates popups;

    /// <summary>The care points that Upgrade spends, beside the fragments it may spend too.</summary>
    public required CurrencyDisplay carePointsCurrencyDisplay;

    private readonly List<BonusStatLayoutItem> _bonusStatLayoutItems = [];
    private CardDataGearItem? _cardDataGearItem;
    private GearItem? _gearItem;
    private CannotAffordErrorState _cannotAffordErrorState = CannotAffordErrorState.None;
    private GearItem.GearCost _gearCost;
    private int _inventoryCount;
    private bool _isUpgrade;
    private string? _shortCodeOfWhatIsEquippingThisItem = "";
    private int _currentLevel;
    private bool _reloadToken = true;
    private string _gearUserShortCodeFromOpeningWindow = "";
    private GearInventoryViewType _gearInventoryViewType;
    private string? _targetShortCodeThatWeAreGoingToEquipThisItemTo;
    private int _lockedSlots;
    private int _firstOpenSlot = -1;

    /// <summary>The level before an upgrade whose reply was lost and whose gear has not been read back yet; null when none is.</summary>
    private int? _levelBeforeLostUpgrade;

    /// <summary>Whether the last upgrade was found not made: the pop-up says so until the member upgrades again.</summary>
    private bool _notUpgraded;

    /// <summary>What came of the last equip or unequip sent from here, while it is not a success: a lost answer or a refusal.</summary>
    private string? _gearChangeWords;

    /// <summary>What a lost upgrade's read-back found made: said in the pop-up until the member upgrades again.</summary>
    private string? _upgradeWentThroughWords;


    public enum CannotAffordErrorState { CarePoints, Fragments, Both, None }

    public event Action<CardDataGearItem>? UpdateWhoIsUnequippingTheGear;

    public event Action<CardDataGearItem>? UpdateWhoIsEquippingTheGear;

    public CannotAffordErrorState AffordState => _cannotAffordErrorState;

    private static CardData Cards => CardData.Required;

    public void Init(GearItem gearItem, int inventoryCount, bool isUpgrade, string gearUserShortCodeFromOpeningWindow)
    {
        canvasGroup.Alpha = 0;
        if (Cards.GetCardDataGearItem(gearItem) is not { } card)
        {
            Log.Error($"The gear {gearItem.gearID} is not owned.");
            return;
        }

        (_cardDataGearItem, _gearItem, _gearUserShortCodeFromOpeningWindow) = (card, card.gearItem, gearUserShortCodeFromOpeningWindow);
        (_gearInventoryViewType, _isUpgrade, _inventoryCount) = (card.gearInventoryViewType, isUpgrade, inventoryCount);
        _shortCodeOfWhatIsEquippingThisItem = _targetShortCodeThatWeAreGoingToEquipThisItemTo = card.whoHasThisEquippedShortCode;
        if (gearUserShortCodeFromOpeningWindow.Length > 0)
        {
            _targetShortCodeThatWeAreGoingToEquipThisItemTo = gearUserShortCodeFromOpeningWindow;
        }

        _currentLevel = ServerDataManager.Required.GetCharacterCardCountsAndLevels()
            ?.CardLevelForUnitId(ShortCodes.Normalize(_targetShortCodeThatWeAreGoingToEquipThisItemTo)) ?? 0;
        if (!ScanSlots(card))
        {
            return;
        }

        var item = card.gearItem;
        rarity = item.rarity;
        _gearCost = item.GetGearCost();
        itemTitleText.Text = item.title;
        ChangeUpgradeButtonDisplayInfo();
        CheckToSeeIfUpgradeButtonShouldBeActive();
        if (FragmentCurrency(item.rarity) is null)
        {
            Log.Error("Rarity not found.");
        }

        fragmentPointsCurrencyDisplay.SetCurrencyType(FragmentCurrency(item.rarity) ?? StoreCurrencyType.Common);
        fragmentPointsCurrencyDisplay.SetValue(CurrencyManager.Required.GetCurrencyValue(fragmentPointsCurrencyDisplay.currencyType));
        carePointsCurrencyDisplay.SetValue(CurrencyManager.Required.GetCurrencyValue(StoreCurrencyType.Care));

        gearEquippedTargetText.Text = _gearInventoryViewType switch
        {
            GearInventoryViewType.Champion => "Champions",
            GearInventoryViewType.Tower => "Towers",
            GearInventoryViewType.Avatar => "Avatar",
            GearInventoryViewType.Gate => "Gate",
            _ => "Exercise",
        };
        inventoryCountText.Text = $"{inventoryCount} of {Cards.GetMaxOwnedCount(item.shortCode)}";
        descriptionText.Text = item.description;
        BuildBonusRow(item);
        currentLevelText.Text = $"LVL {(int)item.level}";
        nextLevelText.Text = $"LVL {(int)item.level + 1}";
        nextLevelText.Object.SetActive(!CheckMaxLevel());
        SetLevelTable(item);
        Init();
        ShowWhereItIs(card);
        Refresh();
        canvasGroup.Alpha = 1;
        Object.SetActive(true);
        Switchboard.Instance?.GetGearViewController?.Invoke().OnClickExit();
        _reloadToken = true;
    }

    public void Reload()
    {
        if (!_reloadToken || _gearItem is null || IsDestroyed)
        {
            return;
        }

        _reloadToken = false;
        Init(_gearItem, _inventoryCount, _isUpgrade, _gearUserShortCodeFromOpeningWindow);
    }

    public bool CheckMaxLevel() => _gearItem is { } item && item.level >= item.maxLevel;

    public void ResetViewRect() => rectTransformViewContent.NormalizedPosition = new Vector2(0, 1);

    /// <summary>The bonus card's room on the shortest screen; a taller one gives it its extra height, up to the whole card.</summary>
    public const float BonusRoomAtShortest = 150;

    protected override void OnUpdate()
    {
        var scroll = rectTransformViewContent;
        var card = scroll.Content.Size.Y * scroll.Content.LocalScale.Y;
        var room = MathF.Min(card, BonusRoomAtShortest + Math.Max(0, Screen.CanvasSize.Y - Screen.ShortestCanvas));
        if (card > 0 && MathF.Abs(scroll.Object.Height - room) > 0.5f)
        {
            scroll.Object.Height = room;
        }

        // A write of the item sent or answered, from this pop-up or any other, holds or frees every button here at once.
        var held = _gearItem is { } item && (Cards.UpgradeIsUnanswered || Cards.GearChangeIsUnanswered(item.gearID));
        if (held != _heldForAnAnswer)
        {
            _heldForAnAnswer = held;
            CheckToSeeIfUpgradeButtonShouldBeActive();
        }
    }

    private bool _heldForAnAnswer;

    public void OnCloseButtonClicked()
    {
        Object.SetActive(false);
        Object.Destroy();
    }

    /// <summary>Keeps how an equip or unequip went in the pop-up's own line, over the buttons that try it again; none for a success.</summary>
    private void SayGearChange(string? text)
    {
        _gearChangeWords = text;
        CheckToSeeIfUpgradeButtonShouldBeActive();
    }

    public void CheckToSeeIfUpgradeButtonShouldBeActive()
    {
        if (_gearItem is not { } item || IsDestroyed)
        {
            return;
        }

        HoldEquipWhileAnswersAreOut(item);

        // An upgrade still unanswered may be being made: offering another could pay for a level the member has not seen.
        if (Cards.UpgradeIsUnanswered)
        {
            upgradeTextButtonText.Text = "Waiting...";
            purchaseButton.Interactable = false;
            ShowLine(Cards.UpgradeAnswerIsOverdue ? WriteWords.Waiting : "", GearPopupsLayout.NoteKind.Waiting);
            return;
        }

        // A change of where it is worn, sent from this pop-up or one open before, races no other write on the item.
        if (Cards.GearChangeIsUnanswered(item.gearID))
        {
            upgradeTextButtonText.Text = "Waiting...";
            purchaseButton.Interactable = false;
            ShowLine(_gearChangeWords ?? WriteWords.Waiting, GearPopupsLayout.NoteKind.Waiting);
            return;
        }

        var prefs = Platform.Preferences;
        if (prefs.Has(CardData.PlayerPrefKeyUpgradePending))
        {
            if (prefs.GetInt(CardData.PlayerPrefKeyUpgradePending) == 1)
            {
                upgradeTextButtonText.Text = "Waiting...";
                purchaseButton.Interactable = false;
                return;
            }

            prefs.Delete(CardData.PlayerPrefKeyUpgradePending);
            prefs.Save();
        }

        // While gear that a failed write may have changed is read back, the level and the price shown may be behind the
        // server's: a tap then could pay for a level that the member has not seen.
        if (ServerDataManager.SharedInstance?.IsSettling(ServerHoldings.Gear) == true)
        {
            upgradeTextButtonText.Text = "Waiting...";
            purchaseButton.Interactable = false;
            if (_levelBeforeLostUpgrade is not null)
            {
                ShowLine(AnswerLostText, GearPopupsLayout.NoteKind.Waiting);
            }
            else
            {
                ShowOutcomeLine();
            }

            return;
        }

        upgradeTextButtonText.Text = "Upgrade";
        var currency = CurrencyManager.Required;
        var careMargin = currency.GetCurrencyValue(StoreCurrencyType.Care) - _gearCost.carePointCost;
        var fragmentMargin = FragmentCurrency(item.rarity) is { } fragments
            ? currency.GetCurrencyValue(fragments) - Math.Max(0, _gearCost.fragmentCost) : 0;
        _cannotAffordErrorState = (careMargin < 0, fragmentMargin < 0) switch
        {
            (true, true) => CannotAffordErrorState.Both,
            (true, false) => CannotAffordErrorState.CarePoints,
            (false, true) => CannotAffordErrorState.Fragments,
            _ => CannotAffordErrorState.None,
        };
        var atMax = CheckMaxLevel();
        if (_cannotAffordErrorState != CannotAffordErrorState.None && !atMax)
        {
            purchaseButton.Interactable = false;
            SetCannotAffordErrorMessage();
            return;
        }

        ShowOutcomeLine();
        normalUpgradeButton.SetActive(!atMax);
        maxLevelUpgradeButton.SetActive(atMax);
        purchaseButton.Interactable = !atMax;
    }

    /// <summary>While an upgrade or a change of this item is unanswered, neither Equip nor Unequip sends another write.</summary>
    private void HoldEquipWhileAnswersAreOut(GearItem item)
    {
        var held = Cards.UpgradeIsUnanswered || Cards.GearChangeIsUnanswered(item.gearID);
        foreach (var control in new[] { equipButton, unequipButton }.SelectMany(each => each.GetAllInChildren<Control>(includeInactive: true)))
        {
            control.Interactable = !held;
        }
    }

    /// <summary>The line says how the last upgrade or gear change went, where that is still news; nothing otherwise.</summary>
    private void ShowOutcomeLine()
    {
        if (_notUpgraded)
        {
            ShowLine(NotUpgradedText, GearPopupsLayout.NoteKind.Failed);
        }
        else if (_gearChangeWords is { } change)
        {
            ShowLine(change, change == GearRequests.FailedText ? GearPopupsLayout.NoteKind.Failed : GearPopupsLayout.NoteKind.Waiting);
        }
        else
        {
            ShowLine(_upgradeWentThroughWords ?? "", GearPopupsLayout.NoteKind.Done);
        }
    }

    private void ShowLine(string words, GearPopupsLayout.NoteKind kind) => GearPopupsLayout.ShowNote(errorDisplay, errorText, words, kind);

    public void OnClickUpgrade()
    {
        if (_gearItem is not { } item || _cardDataGearItem is not { } card || !purchaseButton.Interactable)
        {
            return;
        }

        var request = new GearRequestModel { gearID = item.gearID };
        switch (_gearInventoryViewType)
        {
            case GearInventoryViewType.Avatar:
                (request.itemType, request.subType) = (CardData.AvatarGear, item.gearCategory.ToString());
                break;
            case GearInventoryViewType.Champion or GearInventoryViewType.Tower or GearInventoryViewType.Gate or GearInventoryViewType.Exercise:
                (request.itemType, request.subType) = (ItemTypeOf(_gearInventoryViewType), CardData.Standard);
                break;
            default:
                Log.Error($"The gearInventoryViewType {_gearInventoryViewType} is not supported.");
                return;
        }

        (_notUpgraded, _upgradeWentThroughWords) = (false, null);
        purchaseButton.Interactable = false;
        upgradeTextButtonText.Text = "Waiting...";
        Platform.Preferences.SetInt(CardData.PlayerPrefKeyUpgradePending, 1);
        Platform.Preferences.Save();
        var cost = _gearCost;
        Cards.StartUpgradePendingTimeout();
        APIManager.Required.UpgradeGear(request, response =>
        {
            Cards.StopUpgradePendingTimeout();
            Platform.Preferences.Delete(CardData.PlayerPrefKeyUpgradePending);
            Platform.Preferences.Save();
            if (response.hasError)
            {
                Log.Error($"The upgrade of {item.gearID} failed: {response.Error}");
                UpgradeFailed(item, cost);
                return;
            }

            Pay(item, cost);
            Switchboard.Instance?.GetGearViewController?.Invoke().RefreshGearData(null);
            Cards.ReloadSystem();
            PerformUpgrade(card, levelIsRead: false);
        });
    }

    /// <summary>
    /// An upgrade whose reply was lost may have been made and paid for: the gear and the balances read back say which,
    /// and the pop-up shows the level that the server holds, so that a second tap is never paid for unseen. Until the
    /// gear is read the pop-up says that the answer was lost and offers no upgrade; once it lands, it says how it went,
    /// in a note if the pop-up was closed meanwhile.
    /// </summary>
    private void UpgradeFailed(GearItem item, GearItem.GearCost cost)
    {
        var before = (int)item.level;
        ServerDataManager.Required.DecideAfterReadBack(ServerHoldings.Gear, () => LevelHeld(item) > before, outcome =>
        {
            if (IsDestroyed)
            {
                SayInANote(item, outcome, cost);
                return;
            }

            _levelBeforeLostUpgrade = outcome == WriteOutcome.NotKnownYet ? before : null;
            if (outcome != WriteOutcome.NotKnownYet)
            {
                SayHowTheLostUpgradeWent(outcome, cost);
            }

            ChangeUpgradeButtonDisplayInfo();
            CheckToSeeIfUpgradeButtonShouldBeActive();
        });
    }

    private void SayInANote(GearItem item, WriteOutcome outcome, GearItem.GearCost cost)
    {
        switch (outcome)
        {
            case WriteOutcome.Done:
                Toast.Show(MaterialIconKind.CheckCircleOutline, WentThroughText(item, cost));
                break;
            case WriteOutcome.NotDone:
                Toast.Show(MaterialIconKind.AlertCircleOutline, NotUpgradedText);
                break;
        }
    }

    /// <summary>"The upgrade went through: Siege Ram is now level 2. 20 Care Points were spent."</summary>
    private string WentThroughText(GearItem item, GearItem.GearCost cost) =>
        $"The upgrade went through: {item.title} is now level {LevelHeld(item)}. {Spent(item, cost)}";

    /// <summary>The level of the gear as the gear screens hold it, read back or not.</summary>
    private int LevelHeld(GearItem item) => (int)(Cards.GetCardDataGearItem(item) ?? _cardDataGearItem)!.gearItem.level;

    /// <summary>The gear read back after a lost upgrade reply has landed: the level it holds tells whether the upgrade was made.</summary>
    private void SayHowTheLostUpgradeWent(WriteOutcome outcome, GearItem.GearCost cost)
    {
        if (_gearItem is not { } shown)
        {
            return;
        }

        // Said in the pop-up, under its button, until the member upgrades again.
        if (outcome == WriteOutcome.NotDone)
        {
            _notUpgraded = true;
            return;
        }

        var read = Cards.GetCardDataGearItem(shown);
        if (read is not null && (int)read.gearItem.level > (int)shown.level)
        {
            Switchboard.Instance?.GetGearViewController?.Invoke().RefreshGearData(null);
            PerformUpgrade(read, levelIsRead: true);
        }

        _upgradeWentThroughWords = WentThroughText(shown, cost);
    }

    protected override void OnEnable()
    {
        CardData.Instance?.OnCardDataReloaded += TakeLevelReadBack;
        ServerDataManager.SharedInstance?.HoldingsReadBack += TakeReadBack;
    }

    protected override void OnDisable()
    {
        CardData.Instance?.OnCardDataReloaded -= TakeLevelReadBack;
        ServerDataManager.SharedInstance?.HoldingsReadBack -= TakeReadBack;
    }

    /// <summary>Gear or balances read back while the pop-up shows: the level, the price and whether it can be paid follow.</summary>
    private void TakeReadBack(ServerHoldings landed)
    {
        if (IsDestroyed || (landed & (ServerHoldings.Gear | ServerHoldings.Balances)) == 0)
        {
            return;
        }

        ChangeUpgradeButtonDisplayInfo();
        CheckToSeeIfUpgradeButtonShouldBeActive();
    }

    /// <summary>The gear was read again while the pop-up shows: a level that the server raised meanwhile shows too.</summary>
    private void TakeLevelReadBack()
    {
        if (_gearItem is { } shown && Cards.GetCardDataGearItem(shown) is { } read && read != _cardDataGearItem
            && (int)read.gearItem.level > (int)shown.level)
        {
            PerformUpgrade(read, levelIsRead: true);
        }
    }

    /// <summary>What an upgrade took: "20 Care Points were spent.", with its fragments where it took some.</summary>
    private static string Spent(GearItem item, GearItem.GearCost cost)
    {
        var care = $"{cost.carePointCost.ToString("N0", CultureInfo.InvariantCulture)} Care Points";
        return cost.fragmentCost > 0
            ? $"{care} and {cost.fragmentCost.ToString("N0", CultureInfo.InvariantCulture)} {item.rarity} Fragments were spent."
            : $"{care} were spent.";
    }

    private static void Pay(GearItem item, GearItem.GearCost cost)
    {
        var currency = CurrencyManager.Required;
        var care = currency.GetCurrencyValue(StoreCurrencyType.Care);
        Cards.LogPurchase(item.shortCode, cost.carePointCost, StoreCurrencyType.Care, care, care - cost.carePointCost);
        currency.AddCurrencyValue(-cost.carePointCost, StoreCurrencyType.Care, sendToServer: false);
        if (cost.fragmentCost > 0 && FragmentCurrency(item.rarity) is { } fragments)
        {
            var balance = currency.GetCurrencyValue(fragments);
            Cards.LogPurchase(item.shortCode, cost.fragmentCost, fragments, balance, balance - cost.fragmentCost);
            currency.AddCurrencyValue(-cost.fragmentCost, fragments, sendToServer: false);
        }
    }

    /// <param name="levelIsRead">Whether the card holds the new level as read from the server, or the level before it.</param>
    private void PerformUpgrade(CardDataGearItem card, bool levelIsRead)
    {
        if (!levelIsRead)
        {
            card.gearItem.level++;
        }

        if (IsDestroyed)
        {
            Cards.ReloadSystem();
            return;
        }

        (_cardDataGearItem, _gearItem) = (card, card.gearItem);
        var item = card.gearItem;
        _gearCost = item.GetGearCost();
        AnimateUpgrade(card);
        Cards.ReloadSystem();
        ChangeUpgradeButtonDisplayInfo();
        CheckToSeeIfUpgradeButtonShouldBeActive();
    }

    private void AnimateUpgrade(CardDataGearItem card)
    {
        var item = card.gearItem;
        var below = !CheckMaxLevel();
        currentLevelText.TweenColor(currentLevelText.Color.WithAlpha(0), 0.5f).OnComplete(() =>
        {
            currentLevelText.Text = $"LVL {(int)item.level}";
            currentLevelText.Color = currentLevelText.Color.WithAlpha(1);
            gearIconWithTitleController.Initialize(card, GearIconButtonState.MainOffInfoOffEquipOffUnequipOff, false, true);
        });
        var start = nextLevelText.Object.AnchoredPosition;
        nextLevelText.Object.TweenAnchoredPosition(start with { X = currentLevelText.Object.AnchoredPosition.X }, 0.5f);
        nextLevelText.TweenColor(currentLevelText.Color, 0.5f).OnComplete(() =>
        {
            nextLevelText.Object.AnchoredPosition = start;
            nextLevelText.Text = $"LVL {(int)item.level + 1}";
            nextLevelText.Color = Theme.Colors.Ink.WithAlpha(0);
            nextLevelText.TweenColor(Theme.Colors.Ink, 0.5f);
            nextLevelText.Object.SetActive(below);
        });
        foreach (var row in _bonusStatLayoutItems)
        {
            row.AnimateTo(item.level, below);
        }

        SetLevelTable(item);
    }

    private void ChangeUpgradeButtonDisplayInfo()
    {
        var hasFragments = _gearCost.fragmentCost >= 1;
        fragmentCostContainer.SetActive(hasFragments);
        if (hasFragments && _gearItem is { } item)
        {
            upgradeButtonFragmentCostIconImage.Picture = Array.Find(Cards.rarityFragmentIcons, icon => icon.rarity == item.rarity)?.sprite;
            upgradeButtonFragmentCostText.Text = _gearCost.fragmentCost.ToString(CultureInfo.InvariantCulture);
        }

        costText.Text = _gearCost.carePointCost.ToString("N0", CultureInfo.InvariantCulture);
    }

    private void SetCannotAffordErrorMessage()
    {
        if (CheckMaxLevel())
        {
            errorDisplay.SetActive(false);
            return;
        }

        var refusal = _cannotAffordErrorState switch
        {
            CannotAffordErrorState.CarePoints =>
                "You do not have enough Care Points. Complete Daily Quests and encourage your team to workout to earn more Care Points.",
            CannotAffordErrorState.Fragments =>
                $"You do not have enough {rarity} Fragments to purchase this item. Complete Team Raids to earn more Fragments.",
            CannotAffordErrorState.Both =>
                $"You do not have enough {rarity} Fragments or Care Points to purchase this item. Complete Team Raids to earn more Fragments. " +
                "Complete Daily Quests to earn more Care Points and encourage your team to workout to earn more Care Points.",
            _ => "",
        };
        ShowLine(refusal, GearPopupsLayout.NoteKind.Failed);
    }

    private void BuildBonusRow(GearItem item)
    {
        foreach (var row in _bonusStatLayoutItems)
        {
            row.Object.Destroy();
        }

        _bonusStatLayoutItems.Clear();
        var bonusRow = bonusPrefab.Instantiate(bonusContainer);
        bonusRow.Show(item, _gearInventoryViewType);
        _bonusStatLayoutItems.Add(bonusRow);
    }

    private void SetLevelTable(GearItem item)
    {
        var max = (int)item.maxLevel;
        level1Text.Text = $"Level 1 - {BonusStatLayoutItem.TableValue(item, 1)}";
        level10Text.Text = $"Level 10 - {BonusStatLayoutItem.TableValue(item, 10)}";
        level50Text.Text = $"Level 50 - {BonusStatLayoutItem.TableValue(item, 50)}";
        maxLevelText.Text = $"Level {max} - {BonusStatLayoutItem.TableValue(item, max)}";
    }

    private static StoreCurrencyType? FragmentCurrency(Rarity rarity) => CurrencyManager.FragmentCurrency(rarity);

    private static string ItemTypeOf(GearInventoryViewType kind) => kind switch
    {
        GearInventoryViewType.Champion => CardData.ChampionGear,
        GearInventoryViewType.Tower => CardData.TowerGear,
        GearInventoryViewType.Gate => CardData.GateGear,
        _ => CardData.ExerciseGear,
    };
}
