/*
 * Runs the inventory page of one card kind from opening to closing. Initialize stores the kind,
 * sorting and collection page, builds the content for that kind and then sizes it, since the
 * height depends on how many bottom icons exist. When card data reloads, Reload ends a running
 * swap, clears the old icons and goes through Initialize again with the same kind and sorting.
 * Sorting reorders the champion short codes first and processes the bottom inventory afterwards.
 * Closing plays the unload animation, hands control back to the collection page and destroys the
 * object, and OnDestroy drops the subscription and clears up.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The page that the collection page opens for one kind: the deck as a block and, below it, the member's other cards
/// of the kind, each with an info and a use button. A use button starts the swap.
/// </summary>
public sealed partial class CardPageInventoryViewController : Component
{
    public const int ChampionAllCount = 23;
    public const int DirectAttackAllCount = 6;
    public const int TowerAllCount = 2;
    public const int SidekickAllCount = 1;
    /// <summary>
    /// Added once to the content height in CalculateHeightOfContent, whatever the kind or the
    /// number of icons.
    /// </summary>
    public const float HeightCalcFudgeFactor = 130;
    public const float AnimationDuration = 0.5f;
    public const string Unload = PageSlideAnimator.Unload;
    public const float ChampionsSectionHeight = 372.2768f;
    public const float DirectAttacksSectionHeight = 356;
    public const float TowersSectionHeight = 214.8f;
    public const float PowerUpsSectionHeight = 221.18f;
    public const float SidekicksSectionHeight = 214.8f;

    /// <summary>What the deck block's panel adds to the deck's own height: its header and padding.</summary>
    public const float SectionChrome = 70;

    /// <summary>
    /// Seconds that EnableSortButtonLater waits before the sort button accepts taps again.
    /// </summary>
    private const float SortButtonDelay = 1;
    /// <summary>
    /// Seconds between triggering the unload animation and destroying the page; a shorter wait than
    /// the animation would cut it off.
    /// </summary>
    private const float CloseSeconds = 1;
    /// <summary>
    /// Added once below the rows, not per row, and also when a kind with bottom rows has no icons.
    /// </summary>
    private const float BottomRowsPadding = 60;

    public required CardPageGridSectionController cardPageGridSectionController;
    public required SingularItemActiveGroup singularItemActiveGroup;
    public List<CardPageInventoryPowerUpShortCodeName> cardPageInventoryPowerUpShortCodeNames = [];
    public required SceneObject equippedGridContainer;
    public required SceneObject bottomInventoryContainer;
    public required SceneObject bottomSwapItemContainer;
    public required SceneObject noItemContainer;
    public required SceneObject championContent;
    public required SceneObject rectangleContent;
    public required SceneObject hexagonContent;
    public required SceneObject mainContent;
    public required SceneObject cardPageInteractionBlocker;
    public required SceneObject loadingDisplay;
    public required CanvasGroup mainCanvasGroup;
    public required CanvasGroup mainContentCanvasGroup;
    public required CanvasGroup bottomInventoryContainerCanvasGroup;
    public required CanvasGroup bottomSwapItemContainerCanvasGroup;
    public required Button bottomSwapItemContainerButton;
    public required Button sortButton;
    public required SceneObject swapTargetTransform;
    public required SceneObject hexagonSwapTargetTransform;
    public required SceneObject swapInitialTransform;
    public required SceneObject swapFromGridTransform;
    public required PageSlideAnimator pageLoadAnimator;
    public required ScrollView mainScrollRect;
    public required Label titleText;
    public required Label ownedText;
    public required Label noItemText;

    /// <summary>Says why the bottom inventory is empty when every card of the kind is in the deck.</summary>
    public required Label allInDeckText;
    public required Label sortButtonText;
    public required Label loadingDisplayText;
    public required SceneObject topContainerRectTransform;
    public required SceneObject equippedBackgroundRectTransform;
    public required SceneObject cardPageGridSectionRectTransform;
    public required SceneObject blackLineRectTransform;
    public required SceneObject bottomInventoryContainerRectTransform;
    public required SceneObject bottomSwapItemContainerRectTransform;
    public required SceneObject mainContentRectTransform;
    public required Template<ChampionIconController> championIconPrefab;
    public required Template<EquipmentRectangleIconController> equipmentRectangleIconPrefab;
    public required Template<EquipmentHexagonIconController> equipmentHexagonIconPrefab;
    public required Template<CardPageSwapFailedModalController> swapFailedModalPrefab;

    private CardPageGridSectionType _cardPageGridSectionType;
    private CardPageInventoryChampionSortingType _cardPageInventoryChampionSortingType;
    /// <summary>
    /// Null until Initialize runs. Code that can run later, such as Reload or the end of
    /// UnloadPage, checks it again through OrNull before using it.
    /// </summary>
    private CardPageController? _cardPageController;
    /// <summary>
    /// Fetched again by every Initialize, so a reload also refreshes the levels that LevelOf gives
    /// to the sorting.
    /// </summary>
    private CharacterCardCountsAndLevels? _characterCardCountsAndLevels;
    /// <summary>
    /// SortChampions sorts this list in place, so its order is the current sorting order.
    /// </summary>
    private List<string> _championsUnlockedShortCodes = [];
    private List<string> _directAttacksUnlockedShortCodes = [];
    private List<string> _towersUnlockedShortCodes = [];
    private List<string> _sidekicksUnlockedShortCodes = [];
    private PowerUpRecord[] _powerUpsInventory = [];
    private List<string> _championEquippedShortCodes = [];
    private List<string> _directAttackEquippedShortCodes = [];
    private List<string> _towersEquippedShortCodes = [];
    private List<string> _powerUpsEquippedShortCodes = [];
    private List<string> _sidekicksEquippedShortCodes = [];
    /// <summary>
    /// Icons below the deck. Their number sets the row count in CalculateHeightOfContent, and Clear
    /// destroys them and empties the list.
    /// </summary>
    private List<ChampionIconController> _championIconControllers = [];
    private List<ChampionIconController> _directAttackIconControllers = [];
    private List<ChampionIconController> _towerIconControllers = [];
    private List<EquipmentRectangleIconController> _sidekickIconControllers = [];
    private List<EquipmentHexagonIconController> _powerUpIconControllers = [];
    private Routine? _sortButtonRoutine;
    private Routine? _closeRoutine;

    public event Action<CardPageGridSectionType, List<string>>? ChangedSomething;

    /// <summary>
    /// Raised at the end of every SortChampions call, even when the sorting type has no order and
    /// the list stays as it was.
    /// </summary>
    public event Action<CardPageInventoryChampionSortingType>? SortingChanged;

    private static ServerDataManager Hub => ServerDataManager.Required;

    private static CardData Cards => CardData.Required;

    public CardPageInventoryChampionSortingType GetSortingType() => _cardPageInventoryChampionSortingType;

    public CardPageGridSectionType GetSectionType() => _cardPageGridSectionType;

    /// <summary>
    /// Hands out the list itself rather than a copy, so a caller that keeps it sees icons vanish
    /// when Clear empties it.
    /// </summary>
    public IReadOnlyList<ChampionIconController> BottomChampionIcons => _championIconControllers;

    public IReadOnlyList<EquipmentHexagonIconController> BottomPowerUpIcons => _powerUpIconControllers;

    public bool IsSwapping => _isSwapping;

    /// <summary>The deck block's height on this page, of the Part's scale, for a kind.</summary>
    public static float SectionHeightOf(CardPageGridSectionType kind) => kind switch
    {
        CardPageGridSectionType.Champions => ChampionsSectionHeight,
        CardPageGridSectionType.DirectAttacks => DirectAttacksSectionHeight,
        CardPageGridSectionType.Towers => TowersSectionHeight,
        CardPageGridSectionType.PowerUps => PowerUpsSectionHeight,
        CardPageGridSectionType.Sidekicks => SidekicksSectionHeight,
        _ => 0,
    };

    /// <summary>
    /// The first entry with the short code wins; without a match the result is an empty string,
    /// never null.
    /// </summary>
    public string PowerUpName(string shortcode) =>
        cardPageInventoryPowerUpShortCodeNames.Find(entry => entry.shortCode == shortcode)?.name ?? "";

    public void Initialize(CardPageGridSectionType cardPageGridSectionType,
        CardPageInventoryChampionSortingType cardPageInventoryChampionSortingType, CardPageController cardPageController)
    {
        (_cardPageGridSectionType, _cardPageInventoryChampionSortingType) = (cardPageGridSectionType, cardPageInventoryChampionSortingType);
        _cardPageController = cardPageController;
        _characterCardCountsAndLevels = Hub.GetCharacterCardCountsAndLevels();
        // Puts the bottom area back to its state outside a swap, because Reload also comes through
        // here after breaking one off.
        bottomSwapItemContainerCanvasGroup.Alpha = 0;
        bottomSwapItemContainer.SetActive(false);
        bottomInventoryContainerCanvasGroup.Alpha = 1;
        bottomInventoryContainer.SetActive(true);
        noItemContainer.SetActive(false);

        switch (cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions: BuildChampions(); break;
            case CardPageGridSectionType.DirectAttacks: BuildDirectAttacks(); break;
            case CardPageGridSectionType.Towers: BuildTowers(); break;
            case CardPageGridSectionType.PowerUps: BuildPowerUps(); break;
            case CardPageGridSectionType.Sidekicks: BuildSidekicks(); break;
        }

        // Both calls come after the build: the height is computed from the icon lists that the
        // build has to fill first.
        ExplainEmptyBottom();
        CallRefresh();
    }

    /// <summary>A reload in the middle of a swap ends the swap first, so that no copy is left in the air.</summary>
    public void Reload()
    {
        if (_isSwapping)
        {
            ResetSwap();
            DestroyCopies();
        }

        _swapNumber++;
        // The old icons must go before Initialize builds again, and the current sorting is passed
        // on so that the member's choice survives the reload.
        Clear();
        if (_cardPageController.OrNull() is { } page)
        {
            Initialize(_cardPageGridSectionType, _cardPageInventoryChampionSortingType, page);
        }
    }

    /// <summary>
    /// Serves both Reload and OnDestroy. Handlers are detached before an icon is destroyed, and the
    /// lists are emptied only after the loops, since Concat reads them lazily while the first loop
    /// runs.
    /// </summary>
    public void Clear()
    {
        foreach (var icon in _championIconControllers.Concat(_directAttackIconControllers).Concat(_towerIconControllers))
        {
            UnsubscribeBottom(icon);
            icon.Object.Destroy();
        }

        foreach (var icon in _powerUpIconControllers)
        {
            icon.InfoButtonSelected -= OnPowerUpIconInfoButtonPressed;
            icon.UseButtonSelected -= OnPowerUpIconUseButtonPressed;
            icon.Object.Destroy();
        }

        _championIconControllers.Clear();
        _directAttackIconControllers.Clear();
        _towerIconControllers.Clear();
        _powerUpIconControllers.Clear();
        StopRoutine(_closeRoutine);
        StopRoutine(_sortButtonRoutine);
        loadingDisplay.SetActive(false);
        StopWatchdog();
    }

    public void CallRefresh()
    {
        // The height is set before the content becomes opaque, so content that was hidden appears
        // at its right size.
        CalculateHeightOfContent();
        mainContentCanvasGroup.Alpha = 1;
    }

    public void OnCloseButtonSelected() => _closeRoutine = StartRoutine(UnloadPage());

    public void OnSortButtonSelected()
    {
        if (!sortButton.Interactable || _isSwapping)
        {
            return;
        }

        // Blocks further taps while the list is rebuilt; EnableSortButtonLater is the routine that
        // unlocks the button.
        sortButton.Interactable = false;
        // Steps through a fixed cycle: Elixir, Level, Name, Rarity and back to Elixir. Any other
        // value stays unchanged.
        _cardPageInventoryChampionSortingType = _cardPageInventoryChampionSortingType switch
        {
            CardPageInventoryChampionSortingType.Elixir => CardPageInventoryChampionSortingType.Level,
            CardPageInventoryChampionSortingType.Rarity => CardPageInventoryChampionSortingType.Elixir,
            CardPageInventoryChampionSortingType.Name => CardPageInventoryChampionSortingType.Rarity,
            CardPageInventoryChampionSortingType.Level => CardPageInventoryChampionSortingType.Name,
            var unchanged => unchanged,
        };
        // SortChampions touches only the short codes and the button text, so the bottom inventory
        // has to be processed after it.
        SortChampions();
        ProcessChampionBottomInventory();
    }

    /// <summary>The use button of a champion's info page or card: that champion's bottom icon starts the swap.</summary>
    public void OnChampionInfoPageUseButtonSelected(string shortCode)
    {
        // Only bottom icons are searched, so a champion without one there starts no swap.
        if (_championIconControllers.Find(icon => icon.shortCode == shortCode) is { } icon)
        {
            OnUseButtonSelected(icon);
        }
    }

    public void SortChampions()
    {
        // Elixir, rarity and name sort ascending, while level swaps its arguments to put the
        // highest first: of levels 3 and 7, the 7 comes first. Names compare by character code, so
        // capitals precede small letters. A null order means the type is unknown, and list and
        // button text are left alone.
        Comparison<string>? order = _cardPageInventoryChampionSortingType switch
        {
            CardPageInventoryChampionSortingType.Elixir => (a, b) => Details(a)?.cost.CompareTo(Details(b)?.cost ?? 0) ?? 0,
            CardPageInventoryChampionSortingType.Rarity => (a, b) => (Details(a)?.rarity ?? 0).CompareTo(Details(b)?.rarity ?? 0),
            CardPageInventoryChampionSortingType.Name =>
                (a, b) => string.CompareOrdinal(Details(a)?.characterName, Details(b)?.characterName),
            CardPageInventoryChampionSortingType.Level => (a, b) => LevelOf(b).CompareTo(LevelOf(a)),
            _ => null,
        };
        if (order is not null)
        {
            sortButtonText.Text = _cardPageInventoryChampionSortingType switch
            {
                CardPageInventoryChampionSortingType.Elixir => "Sorted by Elixir",
                CardPageInventoryChampionSortingType.Rarity => "Sorted by Rarity",
                CardPageInventoryChampionSortingType.Name => "Sorted by Name",
                _ => "Sorted by Level",
            };
            // List.Sort is not stable, so champions that compare equal, such as two of the same
            // level, may change places.
            _championsUnlockedShortCodes.Sort(order);
        }

        SortingChanged?.Invoke(_cardPageInventoryChampionSortingType);

        static CharacterDetails? Details(string code) => ServerDataLookup.GetDataByShortCode<CharacterDetails>(code);
    }

    public void CalculateHeightOfContent()
    {
        // A count of -1 marks a kind without bottom rows here, which differs from 0: a kind with
        // rows but no icons still gets the padding.
        var rows = _cardPageGridSectionType switch
        {
            CardPageGridSectionType.Champions => (Count: _championIconControllers.Count, Pitch: CardPageIconLayout.ChampionHeight),
            CardPageGridSectionType.DirectAttacks => (Count: _directAttackIconControllers.Count, Pitch: CardPageIconLayout.ChampionHeight),
            CardPageGridSectionType.Towers => (Count: _towerIconControllers.Count, Pitch: CardPageIconLayout.ChampionHeight),
            CardPageGridSectionType.PowerUps => (Count: _powerUpIconControllers.Count, Pitch: CardPageIconLayout.HexagonHeight),
            _ => (Count: -1, Pitch: 0f),
        };
        // Adding 2 before the integer division rounds up to full rows of three: 6 icons give 8 / 3
        // = 2 rows, 7 give 9 / 3 = 3, and 0 give 2 / 3 = 0, leaving only the padding of 60.
        var bottom = rows.Count < 0 ? 0 : BottomRowsPadding + ((rows.Count + 2) / 3 * (rows.Pitch + CardPageGridSectionLayout.RowGap));
        mainContentRectTransform.Height = topContainerRectTransform.Height + blackLineRectTransform.Height + bottom + HeightCalcFudgeFactor;
    }

    protected override void OnCreate()
    {
        sortButton.Object.SetActive(false);
        // Paired with the removal in OnDestroy; without that, the card data would go on calling
        // Reload on a destroyed page.
        Cards.OnCardDataReloaded += Reload;
    }

    protected override void OnDestroy()
    {
        // Uses Instance with a null check instead of Required, because the card data may already
        // be gone when the page is torn down.
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Reload;
        }

        _cardPageController?.ForgetInventory(this);
        Clear();
    }

    /// <summary>
    /// Gives 0 when no counts are loaded, which places such champions last in the level order.
    /// </summary>
    private int LevelOf(string code) => _characterCardCountsAndLevels?.CardLevelForUnitId(code) ?? 0;

    /// <summary>
    /// The collection's main buttons stay off during the animation, so they cannot be used while
    /// this page is still sliding away.
    /// </summary>
    private IEnumerator<Wait> UnloadPage()
    {
        _cardPageController?.SetMainButtonsInteractable(false);
        pageLoadAnimator.SetTrigger(Unload);
        yield return Wait.Seconds(CloseSeconds);
        // Checked again after the wait, as the collection page may have disappeared in the
        // meantime. This page is destroyed either way, and last, once the collection has its
        // parent and buttons back.
        if (_cardPageController.OrNull() is { } page)
        {
            page.RestoreTransformToStartingParent();
            page.SetMainButtonsInteractable(true);
        }

        Object.Destroy();
    }

    private IEnumerator<Wait> EnableSortButtonLater()
    {
        yield return Wait.Seconds(SortButtonDelay);
        sortButton.Interactable = true;
    }
}
