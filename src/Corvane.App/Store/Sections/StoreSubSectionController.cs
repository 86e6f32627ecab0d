/*
 * Builds and sizes one store section whose contents are supplied by its caller, which first hands
 * over the templates through Init, then picks the heading with SetupForPurchasableType and adds
 * cells one at a time. Adding cells changes neither the mask nor the collapse button, so
 * ApplyCollapseRule has to follow the last one. The list of added cells drives the row count, and
 * the collapsed flag decides which height GetHeight reports. The header height hangs on whether
 * the countdown object is active, so toggling that object later leaves the grid's position out of
 * step until the heading is set up again.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// One plain store section (daily deals, chests, power-ups): a header with title, countdown line and info button, the
/// cells three to a row, and the button that expands a long section.
/// </summary>
public sealed class StoreSubSectionController : Component
{
    public const float RowHeight = 266.0f;
    /// <summary>
    /// A float so that dividing the cell count by it keeps the fraction for rounding up: 7 cells
    /// give 2.33 and so 3 rows, where integer division would give 2.
    /// </summary>
    public const float RowItems = 3.0f;

    /// <summary>A section of more cells than this starts collapsed, showing a row and a half.</summary>
    public const int MostItemsExpanded = 6;

    /// <summary>
    /// One and a half rows of 266. This is the room GetHeight reserves for a collapsed grid; the
    /// mask itself is cut shorter, at 266 + 96 = 362, which leaves 37 units free beneath the
    /// visible cells.
    /// </summary>
    private const float CollapsedGridHeight = 399;

    /// <summary>
    /// What a collapsed grid shows: the first row, and the second down to its cards' pictures; their names would lie
    /// under the collapse button.
    /// </summary>
    private const float CollapsedViewHeight = RowHeight + 96;
    private const float CollapseButtonHeight = 20;
    private const float HeaderWithCountdown = 52.5f;
    private const float HeaderWithoutCountdown = 32.5f;

    public required SceneObject header;
    public required SceneObject storeTitleGradientBackground;
    public required SceneObject storeTitleGreyBackground;
    public required Label storeTitleLabel;
    public required Label storeTimeRemainingLabel;
    public required SceneObject timeRemainingObject;
    public required Button storeSectionInfoButton;
    public Template? powerUpsInfoPopupPrefab;
    public required SceneObject contentObject;
    public required SceneObject contentRectMask2D;
    public required SceneObject collapseButtonRectTransform;
    public required Label collapseButtonText;
    public required SceneObject buttonContainer;

    public SceneObject? popupTargetTransform;
    public readonly List<StoreUnitItemController> addedStoreItems = [];

    private StoreMainSectionViewController? _storeMainSectionViewController;
    private Template<CardsViewUnitItemController>? _cardsViewUnitItemController;
    private Template<StoreUnitItemController>? _storeUnitItemControllerPrefab;
    private StorePurchasableItemType _itemType;
    private bool _collapsed;

    public StorePurchasableItemType itemType => _itemType;

    private bool ShowsCountdown => timeRemainingObject.IsActive;

    private float HeaderHeight => ShowsCountdown ? HeaderWithCountdown : HeaderWithoutCountdown;

    /// <summary>
    /// Must run before AddPurchasableItem, which logs an error and returns null while any of these
    /// three is unset.
    /// </summary>
    public void Init(
        StoreMainSectionViewController mainController, Template<CardsViewUnitItemController> cardsViewUnitItemController,
        Template<StoreUnitItemController> storeUnitItemControllerPrefab)
    {
        _storeMainSectionViewController = mainController;
        _cardsViewUnitItemController = cardsViewUnitItemController;
        _storeUnitItemControllerPrefab = storeUnitItemControllerPrefab;
    }

    public void SetBackground(bool useGradientBackground)
    {
        storeTitleGradientBackground.SetActive(useGradientBackground);
        storeTitleGreyBackground.SetActive(!useGradientBackground);
    }

    /// <summary>
    /// The countdown is hidden before PlaceBelowHeader runs, because the header height is read from
    /// that object's active state. Daily deals leave the countdown as they find it, so their header
    /// is 52.5 high only if it is already active. A type without a case below keeps the title the
    /// label already had.
    /// </summary>
    public void SetupForPurchasableType(StorePurchasableItemType itemType)
    {
        _itemType = itemType;
        storeSectionInfoButton.Object.SetActive(false);
        if (itemType == StorePurchasableItemType.DailyDeal)
        {
            storeTitleLabel.Text = "Daily Deals";
            PlaceBelowHeader();
            return;
        }

        timeRemainingObject.SetActive(false);
        PlaceBelowHeader();
        switch (itemType)
        {
            case StorePurchasableItemType.Box or StorePurchasableItemType.Chest:
                storeTitleLabel.Text = "Chests";
                break;
            case StorePurchasableItemType.PowerUp:
                storeTitleLabel.Text = "Power-Ups";
                // Without a popup template there is nothing to open, so the button stays hidden.
                storeSectionInfoButton.Object.SetActive(powerUpsInfoPopupPrefab is not null);
                break;
            case StorePurchasableItemType.Suit:
                storeTitleLabel.Text = "Suits";
                break;
            case StorePurchasableItemType.Helmet:
                storeTitleLabel.Text = "Helmets";
                break;
            case StorePurchasableItemType.Gear:
                storeTitleLabel.Text = "Gear Items";
                break;
        }
    }

    /// <summary>The countdown to the next deals: seconds under a minute, hours and minutes from then on.</summary>
    public static string TimeRemainingText(float secondsLeft)
    {
        // The cast drops the fraction, so 59.9 shows as "59s". From 60 on, hours are whole and the
        // remainder gives the minutes: 3725 becomes 1h, then 125 / 60 = 2m, with the last 5
        // seconds left out.
        var seconds = (int)secondsLeft;
        return seconds < 60
            ? "New cards will appear in " + seconds + "s"
            : "New cards will appear in " + seconds / 3600 + "h " + seconds % 3600 / 60 + "m";
    }

    public void UpdateTimeRemainingToSecondsLeft(float secondsLeft)
    {
        var text = TimeRemainingText(secondsLeft);
        // The text changes at most once a second, and once a minute above that, so the label is
        // written only when it differs.
        if (storeTimeRemainingLabel.Text != text)
        {
            storeTimeRemainingLabel.Text = text;
        }
    }

    /// <summary>
    /// Builds a cell under the grid and a card inside the cell's holder, then records the cell in
    /// the list that row counts and heights are taken from. The item type is stored on the cell
    /// alone and does not touch the section's own type.
    /// </summary>
    public StoreUnitItemController? AddPurchasableItem(
        StorePurchasableItemType itemType, string shortCode, string title, string subTitle, int cost, int quantity,
        bool available, StoreCurrencyType currencyType)
    {
        if (_storeUnitItemControllerPrefab is null || _cardsViewUnitItemController is null || _storeMainSectionViewController is null)
        {
            Log.Error("The store section was not initialised.");
            return null;
        }

        var cell = _storeUnitItemControllerPrefab.Instantiate(contentObject);
        cell.Init(_storeMainSectionViewController, _cardsViewUnitItemController);
        cell.shortCode = shortCode;
        cell.itemType = itemType;

        var tile = _cardsViewUnitItemController.Instantiate(cell.cardItemHolderTransform);
        SetupCardView(tile, shortCode, quantity);
        tile.HideHexagonCharacterTitle();
        tile.Object.AnchoredPosition = Vector2.Zero;
        tile.mainButton.Interactable = false;

        // The cell takes the press; the card is not a disabled one and keeps its colours, its captions their contrast.
        tile.mainButton.DimsWhenDisabled = false;
        // Lets the pointer pass through the card to the cell beneath it.
        tile.Object.GetOrAdd<CanvasGroup>().BlocksPointer = false;
        tile.Object.SetActive(true);
        cell.cardItem = tile;

        cell.itemTitleLabel.Text = title;
        cell.itemSubTypeLabel.Text = subTitle;
        cell.SetPrice(cost, currencyType);
        cell.quantity = quantity;
        if (!available)
        {
            cell.SetUnavailable();
        }

        cell.Object.SetActive(true);
        addedStoreItems.Add(cell);
        return cell;
    }

    /// <summary>A unit shows with its count in place of its level; a number shows as the chest of that rarity.</summary>
    public static void SetupCardView(CardsViewUnitItemController cardUnitItem, string shortCode, int quantity)
    {
        // The unit checks come before the number parse, so a code that satisfies both is shown as
        // a unit. A code such as "2" becomes (Rarity)2 with no range check here, and one that is
        // neither gives an empty card. The quantity is displayed for units only.
        var isCharacter = CardViewDataManager.UnitIdIsCharacterUnit(shortCode);
        if (isCharacter || CardViewDataManager.UnitIdIsPowerUp(shortCode) || CardViewDataManager.UnitIdIsSuit(shortCode)
            || CardViewDataManager.UnitIdIsGear(shortCode))
        {
            cardUnitItem.SetupForUnitId(shortCode, allowNotFound: false, forceRemoveAllNonLevelSecondaryUI: true);
            cardUnitItem.OverrideLevelString("X" + quantity, true);
        }
        else if (int.TryParse(shortCode, out var rarity))
        {
            cardUnitItem.SetupAsChestCardOfRarity((Rarity)rarity);
        }
        else
        {
            cardUnitItem.SetupAsEmptyCard(false);
        }

        // Set after every branch, so chests, power-ups, suits, gear and empty cards end up without
        // a progress bar or arrow.
        cardUnitItem.progressBar.Object.SetActive(isCharacter);
        cardUnitItem.progressUpArrow.Object.SetActive(isCharacter);
        cardUnitItem.preventProgressBarAnimation = true;
    }

    public void OnInfoButtonPressed()
    {
        if (_itemType == StorePurchasableItemType.PowerUp && popupTargetTransform is { } target)
        {
            powerUpsInfoPopupPrefab?.InstantiateObject(target);
        }
    }

    public void CollapseButtonSelected()
    {
        if (addedStoreItems.Count <= MostItemsExpanded)
        {
            return;
        }

        // The state is switched before the main controller recalculates, so GetHeight already
        // answers for the new state. SetCollapsedState does not ask for that recalculation itself;
        // other callers have to see to it.
        SetCollapsedState(!_collapsed);
        _storeMainSectionViewController?.CalculateHeightsAndAnchors();
    }

    /// <summary>
    /// Does not check the cell count, so callers guard against collapsing a short section.
    /// Expanded, the mask grows to the full rows and is switched off, and the button goes away with
    /// its container; with no cells its height is 0.
    /// </summary>
    public void SetCollapsedState(bool collapsed)
    {
        _collapsed = collapsed;
        var rows = MathF.Ceiling(addedStoreItems.Count / RowItems);
        contentRectMask2D.Height = collapsed ? CollapsedViewHeight : rows * RowHeight;
        collapseButtonRectTransform.SetActive(collapsed);
        contentRectMask2D.Get<Mask>()?.Enabled = collapsed;
        buttonContainer.SetActive(collapsed);
    }

    /// <summary>A state kept over a rebuild; only a long section can be collapsed.</summary>
    public void SetCollapsedStateIfLong(bool collapsed)
    {
        if (addedStoreItems.Count > MostItemsExpanded)
        {
            SetCollapsedState(collapsed);
        }
    }

    /// <summary>Sets the collapse button's text and starts a long section collapsed.</summary>
    public void ApplyCollapseRule(string buttonFormat)
    {
        if (addedStoreItems.Count > MostItemsExpanded)
        {
            // The count is fixed into the text here, so cells added later need another call.
            collapseButtonText.Text = string.Format(CultureInfo.InvariantCulture, buttonFormat, addedStoreItems.Count);
            SetCollapsedState(true);
        }
        else
        {
            SetCollapsedState(false);
        }
    }

    /// <summary>
    /// With a countdown and 7 cells, collapsed gives 52.5 + 399 + 20 = 471.5 and expanded gives
    /// 52.5 + 3 * 266 + 10 = 860.5. An empty section still takes its header and the margin of 10.
    /// </summary>
    public float GetHeight()
    {
        var rows = MathF.Ceiling(addedStoreItems.Count / RowItems);
        return _collapsed
            ? HeaderHeight + CollapsedGridHeight + CollapseButtonHeight
            : HeaderHeight + rows * RowHeight + 10;
    }

    public bool GetCollapsedState() => _collapsed;

    /// <summary>
    /// Moves the grid's mask down by exactly the header height, so the countdown's visibility must
    /// be settled first.
    /// </summary>
    private void PlaceBelowHeader()
    {
        header.Height = HeaderHeight;
        contentRectMask2D.AnchoredPosition = new Vector2(0, -HeaderHeight);
    }
}
