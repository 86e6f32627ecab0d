/*
 * Shows one gear item on a card and turns taps on it into events for the screen that holds it.
 * Initialize stores the item and the display choices, then redraws everything from them; until it
 * has run, banners, upgrade state and stored "new" marks have no item to work on. SetButtonState
 * decides what a tap can do, and the click handlers read what it left behind. The "new" mark is
 * kept in the platform preferences per owned copy, so it outlasts the card. While enabled, the
 * card also follows balance changes to keep its upgrade arrow right.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The gear card of every gear list and pop-up: the item's picture, level, fragment and title, its "new" or "in use"
/// banner and upgrade arrow, and the buttons that a tap on it opens.
/// </summary>
public sealed class GearIconWithTitleController : Component
{
    public required Image itemImage;
    public required Image fragmentImage;
    public required SceneObject upgradeArrowBackgroundImage;
    public required Label levelText;
    public required Label levelTextForNoUpgradeArrow;
    public required Label itemTitleText;
    public required Image rarityBand;
    public required Image rarityGlow;
    public required Button mainButton;
    public required SceneObject infoButton;
    public required SceneObject equipButton;
    public required Label equipButtonText;
    public required SceneObject buttonContainer;
    public required SceneObject inUseBanner;
    public required SceneObject newBanner;
    public required Toggle selectedToggle;
    public required SceneObject selectedToggleImage;
    public required CanvasGroup mainCanvasGroup;

    private CardDataGearItem? _cardDataGearItem;
    /// <summary>
    /// 1 for new and 0 for seen, as the preferences store it. DisplayBanners leaves it untouched
    /// for equipped gear or when banners are off, so it may still belong to an item shown earlier.
    /// </summary>
    private int _isNew;
    private GearIconButtonState _gearIconButtonState = GearIconButtonState.MainOffInfoOffEquipOffUnequipOff;
    /// <summary>
    /// Decides which event the shared equip button raises; SetButtonState keeps it in step with the
    /// button's text.
    /// </summary>
    private bool _buttonTextIsEquip = true;
    private bool _displayBanners = true;
    private bool _mainButtonOn;

    public event Action<GearIconWithTitleController>? MainButtonSelected;

    public event Action<GearIconWithTitleController>? OnInfoButtonSelected;

    public event Action<GearIconWithTitleController>? OnEquipButtonSelected;

    public event Action<GearIconWithTitleController>? OnUnequipButtonSelected;

    public event Action<GearIconWithTitleController>? GearIconToggleSelected;

    /// <summary>
    /// The banner is checked too, because _isNew alone can be left over from another item.
    /// </summary>
    public bool IsNew => _isNew == 1 && newBanner.IsActive;

    private static CardData? Cards => CardData.Instance;

    public CardDataGearItem? GetCardDataGearItem() => _cardDataGearItem;

    public void Initialize(CardDataGearItem cardDataGearItem, GearIconButtonState gearIconButtonState, bool animateLoading, bool displayBanners)
    {
        (_cardDataGearItem, _gearIconButtonState, _displayBanners) = (cardDataGearItem, gearIconButtonState, displayBanners);
        // A card used again for another item must not keep the buttons open from the last one.
        buttonContainer.SetActive(false);
        var item = cardDataGearItem.gearItem;
        itemImage.Picture = cardDataGearItem.mainSprite;
        // The cast drops any fraction, so a level of 3.7 reads as 3.
        SetLevel((int)item.level);
        itemTitleText.Text = item.title.ToUpperInvariant();
        fragmentImage.Picture = cardDataGearItem.rarityFragmentSprite;
        fragmentImage.Object.SetActive(cardDataGearItem.rarityFragmentSprite is not null);
        rarityBand.Color = GearRarityColors.Of(item.rarity);
        rarityGlow.Gradient = Gradient.Glow(rarityBand.Color.WithAlpha(0.4f));
        // This call and the next read the fields stored at the top, so they must stay after that
        // assignment.
        DisplayBanners();
        IsUpgradable();
        SetButtonState(gearIconButtonState);
        mainCanvasGroup.Alpha = 1;
        if (animateLoading)
        {
            Object.Scale = 0.6f;
            Object.TweenScale(1, 0.25f).WithEase(Ease.OutBack);
        }
    }

    /// <summary>The same item again, as the catalogue now has it.</summary>
    /// <summary>Shows the item again, as the catalogue holds it now: gear read again from the server is a new copy.</summary>
    public void Reload()
    {
        if (_cardDataGearItem is { } item)
        {
            // If there is no catalogue or it doesn't know the item, the card keeps the copy it
            // has. Going through Initialize also closes the buttons.
            var current = CardData.Instance?.GetCardDataGearItem(item.gearItem) ?? item;
            Initialize(current, _gearIconButtonState, animateLoading: false, _displayBanners);
        }
    }

    public void SetButtonState(GearIconButtonState state)
    {
        _gearIconButtonState = state;
        // The equip column is true for unequip states as well, since one button serves both; the
        // last column picks its text: true for equip, false for unequip, null to leave it alone.
        // The toggle column says whether the card can be chosen, not whether it is chosen.
        var (main, toggle, info, equip, equipLabel) = state switch
        {
            GearIconButtonState.MainOnInfoOnEquipOnUnequipOff => (true, false, true, true, (bool?)true),
            GearIconButtonState.MainOnInfoOnEquipOffUnequipOn => (true, false, true, true, false),
            GearIconButtonState.MainOnInfoOffEquipOnUnequipOff => (true, false, false, true, true),
            GearIconButtonState.MainOnInfoOffEquipOffUnequipOn => (true, false, false, true, false),
            GearIconButtonState.MainOffToggleOn => (false, true, false, false, true),
            GearIconButtonState.MainOffToggleOff or GearIconButtonState.MainOffInfoOffEquipOffUnequipOff => (false, false, false, false, true),
            GearIconButtonState.MainOnInfoOnEquipOffUnequipOff => (true, false, true, false, null),
            _ => (false, false, false, false, (bool?)null),
        };
        // An undefined value is logged and leaves the buttons as they were.
        if (!Enum.IsDefined(state))
        {
            Log.Error($"Unknown GearIconButtonState: {state}");
            return;
        }

        _mainButtonOn = main;
        selectedToggle.Object.SetActive(toggle);
        infoButton.SetActive(info);
        equipButton.SetActive(equip);
        _buttonTextIsEquip = equipLabel ?? true;
        if (equipLabel is { } isEquip)
        {
            equipButtonText.Text = isEquip ? CardData.EquipText : CardData.UnequipText;
        }
    }

    /// <summary>
    /// Both labels get the text, so IsUpgradable can swap them without setting it again.
    /// </summary>
    public void SetLevel(int newLevel) => levelText.Text = levelTextForNoUpgradeArrow.Text = $"LEVEL  {newLevel}";

    public void DisplayBanners()
    {
        // Both go off first, so each path below needs to switch on one banner at most.
        inUseBanner.SetActive(false);
        newBanner.SetActive(false);
        if (!_displayBanners || _cardDataGearItem is not { } card)
        {
            return;
        }

        var item = card.gearItem;
        if (item.isEquipped)
        {
            // Avatar gear counts as in use by its flag alone; other gear must also name its
            // holder. Without one, the flag is cleared on the gear item itself, so other code that
            // reads the same object sees the change too.
            if (card.gearInventoryViewType == GearInventoryViewType.Avatar || !string.IsNullOrEmpty(card.whoHasThisEquippedShortCode))
            {
                inUseBanner.SetActive(true);
            }
            else
            {
                item.isEquipped = false;
            }

            return;
        }

        var key = item.gearID + CardData.PlayerPrefsIsNewKey;
        if (Platform.Preferences.Has(key))
        {
            _isNew = Platform.Preferences.GetInt(key);
        }
        else
        {
            // A copy with no stored mark is new only at level 1, and the answer is stored at once
            // for later visits.
            _isNew = (int)item.level == 1 ? 1 : 0;
            UpdatePlayerPrefKeys(_isNew);
        }

        // Gear past level 1 isn't new, whatever was stored: a copy marked 1 and then upgraded to
        // level 2 is set to 0 here.
        if ((int)item.level != 1)
        {
            UpdatePlayerPrefKeys(_isNew = 0);
        }

        newBanner.SetActive(_isNew == 1);
    }

    /// <summary>
    /// Whether the item can be upgraded hangs on the balances as well as on the item: a card in sight follows every change
    /// of them, as a charge read back after the gear it paid for, and one that comes back into sight looks again.
    /// </summary>
    protected override void OnEnable()
    {
        CurrencyManager.Instance?.BalanceChanged += IsUpgradable;
        // The card can be enabled before Initialize has given it an item.
        if (_cardDataGearItem is not null)
        {
            IsUpgradable();
        }
    }

    /// <summary>
    /// Pairs with OnEnable; without it a hidden card would still be called, and each return into
    /// sight would add another subscription.
    /// </summary>
    protected override void OnDisable() => CurrencyManager.Instance?.BalanceChanged -= IsUpgradable;

    public void IsUpgradable()
    {
        // No item or no catalogue counts as not upgradable, which shows the plain level label.
        var upgradable = _cardDataGearItem is { } card && Cards?.IsUpgradable(card.gearItem) == true;
        upgradeArrowBackgroundImage.SetActive(upgradable);
        levelText.Object.SetActive(upgradable);
        levelTextForNoUpgradeArrow.Object.SetActive(!upgradable);
    }

    public void UpdatePlayerPrefKeys(int isNew)
    {
        if (_cardDataGearItem is not { } card)
        {
            return;
        }

        var key = card.gearItem.gearID + CardData.PlayerPrefsIsNewKey;
        Platform.Preferences.Delete(key);
        Platform.Preferences.SetInt(key, isNew);
        Platform.Preferences.Save();
    }

    public void MainButtonSelectedByTap()
    {
        // Checked first, so a card that can be chosen never opens its buttons. The toggle is set
        // rather than flipped, so a second tap doesn't undo the choice.
        if (selectedToggle.Object.IsActive)
        {
            selectedToggle.IsOn = true;
            return;
        }

        if (!_mainButtonOn)
        {
            return;
        }

        // Raised before the flip, so a handler that opens or closes this container changes which
        // way the next line turns it.
        MainButtonSelected?.Invoke(this);
        buttonContainer.SetActive(!buttonContainer.IsActive);
    }

    public void InfoButtonSelected() => ButtonSelected(OnInfoButtonSelected);

    public void EquipButtonSelected() => ButtonSelected(_buttonTextIsEquip ? OnEquipButtonSelected : OnUnequipButtonSelected);

    public void OnGearIconToggleSelected(bool isOn)
    {
        // Only being chosen is reported; losing the choice raises nothing.
        if (isOn)
        {
            GearIconToggleSelected?.Invoke(this);
        }
    }

    private void ButtonSelected(Action<GearIconWithTitleController>? action)
    {
        // Using Info or the equip button marks the gear as seen, while merely opening the buttons
        // does not. The mark is saved before the event, so a handler already finds IsNew false.
        UpdatePlayerPrefKeys(_isNew = 0);
        newBanner.SetActive(false);
        action?.Invoke(this);
        buttonContainer.SetActive(false);
    }
}
