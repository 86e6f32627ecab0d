using Corvane.Core.General;

namespace Corvane.MobileApp;

/// <summary>
/// The store page of the store tab: it loads the day's catalogue (or the tutorial's), stacks its sections, counts down
/// to the next deals and reloads then and after purchases, and keeps the store's badge count.
/// </summary>
public sealed partial class StoreMainSectionViewController : NavigationStackableViewController
{
    /// <summary>How often a failed catalogue read is sent again, each after <see cref="ReadRetry"/>'s pause.</summary>
    public const int MaxRetryCount = ReadRetry.Tries;
    public const string StoreNotificationCountKey = "StoreNotificationCount";

    /// <summary>
    /// Room above the first section for the top bar, which lies over the page. The page stack already starts its pages
    /// below the bar that the store hides.
    /// </summary>
    public const float TopRoom = TopBarLayout.Height + Theme.Space.Small - Theme.Heights.Header;

    private const float BottomRoom = 85;
    private const float FadeSeconds = 0.3f;
    private const int ConfigRetries = 20;
    private const float ConfigRetrySeconds = 0.5f;

    public required Template<StoreSubSectionController> storeSubSectionControllerPrefab;
    public required Template<StoreUnitItemController> storeUnitItemControllerPrefab;
    public required Template<CardsViewUnitItemController> cardsViewUnitItemController;
    public required Template<StoreGemPacksSection> storeGemPacksSectionPrefab;
    public required Template<StoreGearSectionController> storeGearSectionController;
    public required Template<StoreCosmeticSectionController> storeCosmeticSectionController;
    public required SceneObject sectionsParent;
    public required Label messageLabel;
    public required SceneObject loadingIndicator;
    public required SceneObject failedState;

    /// <summary>Where the sections open their pop-ups: over the whole tab, above the page stack.</summary>
    public SceneObject? popupsParent;

    public ServerDataLoader<StorePurchasableItemsData>? storeDataLoader;
    public float storeDataLoaderFinishedLoadingTime = -1;
    public bool displayingChampionPowerUpPurchasePage;

    private readonly List<SceneObject> _allSections = [];
    private readonly List<StoreUnitItemController> _storeUnitItemControllers = [];
    private readonly List<Action> _whenLoaded = [];
    private List<bool>? _collapsedStates;
    private StoreSubSectionController? _dailyDealsSectionController;
    private StoreSubSectionController? _chestsSectionController;
    private StoreSubSectionController? _powerUpsSectionController;
    private StoreGemPacksSection? _purchasableItemsSectionController;
    private bool _checkForDataToLoadToken = true;
    private bool _storeAlreadyAssembled;
    private int _getDataRetryCount;
    private int _configNotInitializedRetryCount;
    private float? _scrollRectNormalizedPosition;
    private StoreSectionType? _sectionToShow;
    private Routine? _fade;
    private Routine? _retry;

    public IReadOnlyList<SceneObject> Sections => _allSections;

    /// <summary>The catalogue shown, when there is one.</summary>
    public StorePurchasableItemsData? Catalogue => storeDataLoader?.loadedObject;

    private static TutorialOnboardingManager? Tutorial => TutorialOnboardingManager.SharedInstance;

    private ScrollView? ScrollRect => viewHolderController?.scrollView;

    protected override void OnCreate()
    {
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded += UpdateDailyDealsSection;
            cards.storeMainSectionViewController = this;
        }

        Switchboard.Instance?.CalendarTurned += CalendarTurned;
        Switchboard.Instance?.AppGainedFcous += Refocused;
        messageLabel.Object.SetActive(false);
        loadingIndicator.SetActive(false);
        failedState.SetActive(false);
        _storeAlreadyAssembled = false;
        _checkForDataToLoadToken = true;
        if (ConfigManager.Instance is { } config && !config.IsReady())
        {
            CardData.Instance?.StartRoutine(WaitForConfig(config));
        }
    }

    protected override void OnDestroy()
    {
        CardData.Instance?.OnCardDataReloaded -= UpdateDailyDealsSection;
        Switchboard.Instance?.CalendarTurned -= CalendarTurned;
        Switchboard.Instance?.AppGainedFcous -= Refocused;
    }

    /// <summary>
    /// The daily deals turn at the gyms' midnight. A store on show reloads by its own countdown; a hidden one reads the
    /// new catalogue for the tab bar's badge, and is built afresh when it next shows.
    /// </summary>
    private void CalendarTurned()
    {
        if (Object.IsActiveInHierarchy || APIManager.Instance?.connectorStore is not { } connector)
        {
            return;
        }

        _storeAlreadyAssembled = false;
        connector.GetStorePurchasableItems(response =>
        {
            if (this.IsAlive() && response is { hasError: false, Data: { } data })
            {
                UpdateBadge(data);
            }
        });
    }

    protected override void OnEnable()
    {
        if (Switchboard.Instance is not { MainSceneLoaded: true })
        {
            return;
        }

        RememberScrollPosition();
        InitializeData();
    }

    protected override void OnDisable()
    {
        foreach (var section in _allSections)
        {
            if (section.IsAlive())
            {
                section.GetOrAdd<CanvasGroup>().Alpha = 1;
            }
        }
    }

    protected override void OnUpdate()
    {
        if (Catalogue?.dailyDeals is not { } deals)
        {
            return;
        }

        var remaining = (float)(deals.secondsTillUpdate - (Time.RealNow - storeDataLoaderFinishedLoadingTime));
        if (remaining <= 0)
        {
            ForceReload();
        }
        else
        {
            _dailyDealsSectionController?.UpdateTimeRemainingToSecondsLeft(remaining);
        }
    }

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        base.ViewWillAppear(false, fromNavPush);
    }

    /// <summary>Starts a load of the catalogue, unless one is under way or the store stands built.</summary>
    public void InitializeData() => InitializeData(quietly: false);

    /// <summary>
    /// Starts a load, as <see cref="InitializeData()"/>; <paramref name="quietly"/> keeps the failed state on show
    /// while it is under way, so a store that asks again by itself does not blink between its spinner and its card.
    /// </summary>
    private void InitializeData(bool quietly)
    {
        if (!_checkForDataToLoadToken || _storeAlreadyAssembled)
        {
            return;
        }

        _checkForDataToLoadToken = false;
        StopRetry();
        CardViewDataManager.SharedInstance?.LoadAnyMissingData();
        if (Tutorial?.DataOverrideForStorePurchasbleItems() is { } scripted)
        {
            AssembleStore(scripted);
            Loaded();
            return;
        }

        if (storeDataLoader is null && !(quietly && failedState.IsActive))
        {
            ShowLoading();
        }

        if (APIManager.Required.connectorStore is not { } connector)
        {
            FailedToLoad("no store connector");
            Loaded();
            return;
        }

        SendCatalogueRead(connector);
    }

    /// <summary>
    /// Asks for the catalogue. Only the reply of the read sent last builds the store, or fails it: one sent earlier has
    /// been overtaken (<see cref="ReloadThen"/>), and its answer, or its failure half a minute on, tells nothing newer.
    /// </summary>
    private void SendCatalogueRead(IStoreConnector connector)
    {
        var serial = ++_catalogueReadsSent;
        (_catalogueReadOut, _catalogueReadSentAt) = (true, Time.RealNow);
        connector.GetStorePurchasableItems(response =>
        {
            if (serial != _catalogueReadsSent)
            {
                return;
            }

            _catalogueReadOut = false;
            if (!this.IsAlive())
            {
                Loaded();
                return;
            }

            if (response is { hasError: false, Data: { } data })
            {
                _getDataRetryCount = 0;
                UpdateBadge(data);
                AssembleStore(data);
                Loaded();
                return;
            }

            if (_getDataRetryCount < MaxRetryCount)
            {
                // The loading state stays up meanwhile: the store is still trying.
                _getDataRetryCount++;
                TryAgainAfter(ReadRetry.PauseBefore(_getDataRetryCount));
                return;
            }

            FailedToLoad(response.Error?.ToString() ?? "");
            Loaded();
        });
    }

    /// <summary>
    /// Sends the catalogue read again after <paramref name="seconds"/>. Hosted on the card data, which stays active: a
    /// hidden store still tries again, and its read-back ends.
    /// </summary>
    private void TryAgainAfter(float seconds)
    {
        var host = CardData.Instance ?? (Component)this;
        _retry = host.StartRoutine(Steps.After(Wait.Seconds(seconds), () =>
        {
            _retry = null;
            _checkForDataToLoadToken = true;
            InitializeData(quietly: true);
        }));
    }

    /// <summary>Loads the catalogue again, as <see cref="ForceReload"/>, and runs <paramref name="landed"/> once it has come or failed.</summary>
    /// <remarks>
    /// A read-back asks it after the holdings came back. A catalogue read still unanswered for a while, as one sent
    /// while the network was slow, would hold that read-back, and every screen waiting on it, for its whole time-out:
    /// a read is sent beside it and overtakes it. A retry waiting its pause after a failure goes at once.
    /// </remarks>
    public void ReloadThen(Action landed)
    {
        _whenLoaded.Add(landed);
        if (_retry is not null)
        {
            StopRetry();
            _checkForDataToLoadToken = true;
        }

        ForceReload();
        if (_catalogueReadOut && Time.RealNow - _catalogueReadSentAt >= OvertakeAfterSeconds
            && APIManager.Instance?.connectorStore is { } connector)
        {
            Log.Info("The store's catalogue read waits for its answer: reading it again beside it");
            SendCatalogueRead(connector);
        }
    }

    /// <summary>How long a catalogue read may go unanswered before a read-back's reload sends another beside it.</summary>
    private const float OvertakeAfterSeconds = ServerDataManager.ReadBackRetrySeconds / 2;

    /// <summary>The number of the catalogue read sent last, whether it is still unanswered, and when it went.</summary>
    private int _catalogueReadsSent;
    private bool _catalogueReadOut;
    private float _catalogueReadSentAt;

    private void Loaded()
    {
        var waiting = _whenLoaded.ToList();
        _whenLoaded.Clear();
        waiting.ForEach(Guard.Invoke);
    }

    /// <summary>Shows a catalogue in place of the one on show.</summary>
    public void AssembleStore(StorePurchasableItemsData? data)
    {
        if (data is null)
        {
            return;
        }

        ClearDataAndUI();
        storeDataLoader = new ServerDataLoader<StorePurchasableItemsData>();
        storeDataLoader.ObjectDidLoad(data, data.originalJSONForData);
        SetContentHeight(100);
        storeDataLoaderFinishedLoadingTime = Time.RealNow;
        if (!data.isAppCreatedStoreData)
        {
            ServerDataManager.SharedInstance?.UpdateEstimatedChestContents(false);
        }

        LoadStoreSectionsFromData(data, animated: true);
    }

    /// <summary>Builds the page again from a fresh load, keeping the scroll position and what was collapsed.</summary>
    public void ForceReload()
    {
        RememberScrollPosition();
        _collapsedStates = _allSections.Select(section => section.Get<StoreSubSectionController>()?.GetCollapsedState()
            ?? section.Get<StoreItemsSectionController>()?.GetCollapsedState() ?? false).ToList();
        _storeAlreadyAssembled = false;
        InitializeData();
    }

    /// <summary>Stacks the sections top to bottom, each as tall as it says, and sizes the scrolling content to them.</summary>
    public void CalculateHeightsAndAnchors()
    {
        var y = TopRoom;
        foreach (var section in _allSections)
        {
            var height = HeightOf(section);
            section.AnchoredPosition = new Vector2(0, -y);
            section.Height = height;
            y += height;
        }

        SetContentHeight(y + BottomRoom);
    }

    public void UpdateCardDataWithItemPurchase(string? shortCode)
    {
        var cards = CardData.Required;
        switch (CardData.GetShortCodeTypeWithShortCode(shortCode))
        {
            case ShortCodeType.Champion:
                cards.UpdateCardDataWithChampionPurchase(shortCode);
                break;
            case ShortCodeType.PowerUp:
                cards.UpdateCardDataWithPowerUpPurchase(shortCode);
                break;
            case var type:
                Log.Info("No CardData processing for this item type: " + type);
                break;
        }
    }

    /// <summary>The daily deals' progress bars, after the card data was reloaded.</summary>
    public void UpdateDailyDealsSection()
    {
        if (_dailyDealsSectionController is null || _storeUnitItemControllers.Count == 0)
        {
            return;
        }

        foreach (var cell in _storeUnitItemControllers)
        {
            if (cell.IsAlive() && cell.cardItem is { } tile
                && CardData.Required.GetCardDataChampion(cell.shortCode, LaneSide.None) is { } champion)
            {
                tile.SetProgressBarValues(
                    Math.Max(0, champion.upgradeCardsProgressForNextUpgrade), Math.Max(1, champion.upgradeCardsNeededForNextUpgrade),
                    animated: false);
            }
        }
    }

    public void UserDidLogOut()
    {
        StopRetry();
        _catalogueReadOut = false;
        ClearDataAndUI();
        failedState.SetActive(false);
        loadingIndicator.SetActive(false);
        _storeAlreadyAssembled = false;
        _checkForDataToLoadToken = true;
        _getDataRetryCount = 0;
        _collapsedStates = null;
    }

    private void UpdateBadge(StorePurchasableItemsData data)
    {
        if (data.dailyDeals is not { } deals || LocalSaveManager.Instance is not { } saves)
        {
            return;
        }

        int count;
        if (Object.IsActiveInHierarchy)
        {
            // The member is looking at the deals: they are seen.
            count = 0;
            saves.SetField(StoreNotificationCountKey, count);
        }
        else if (deals.isNew)
        {
            count = deals.units?.Count ?? 0;
            saves.SetField(StoreNotificationCountKey, count);
        }
        else
        {
            count = saves.GetIntField(StoreNotificationCountKey);
        }

        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(count, NotificationArea.Store);
    }

    /// <summary>
    /// The retries have run out: the page says so, and the next showing (or the retry button) loads again. While the
    /// store shows its failed state, the catalogue is still asked at the longest pause, so the store fills by itself
    /// once the server answers again; a refocus asks at once.
    /// </summary>
    private void FailedToLoad(string error)
    {
        Log.Error("Failed to get store details " + error);
        _getDataRetryCount = 0;
        _checkForDataToLoadToken = true;
        if (Catalogue is not null)
        {
            // The catalogue on show stays; the next showing tries again.
            return;
        }

        storeDataLoader = null;
        loadingIndicator.SetActive(false);
        failedState.SetActive(true);
        if (Object.IsActiveInHierarchy)
        {
            TryAgainAfter(ReadRetry.PauseBefore(MaxRetryCount + 1));
        }
    }

    /// <summary>The retry button of the failed state.</summary>
    public void Retry()
    {
        failedState.SetActive(false);
        ForceReload();
    }

    /// <summary>A store that could not load asks again at once when the app is picked up again.</summary>
    private void Refocused()
    {
        if (Object.IsActiveInHierarchy && failedState.IsActive)
        {
            InitializeData(quietly: true);
        }
    }

    private void StopRetry()
    {
        (CardData.Instance ?? (Component)this).StopRoutine(_retry);
        _retry = null;
    }

    private void ShowLoading()
    {
        failedState.SetActive(false);
        loadingIndicator.SetActive(true);
    }

    private void ClearDataAndUI()
    {
        storeDataLoader = null;
        StopRoutine(_fade);
        foreach (var section in _allSections)
        {
            section.Destroy();
        }

        _allSections.Clear();
        _storeUnitItemControllers.Clear();
        (_dailyDealsSectionController, _chestsSectionController, _powerUpsSectionController, _purchasableItemsSectionController) =
            (null, null, null, null);
        messageLabel.Object.SetActive(false);
    }

    /// <summary>
    /// Brings the section of that kind to the top, now and again once the store has been put together, since a link
    /// from another screen may open the store before its lists are in.
    /// </summary>
    public void ShowSection(StoreSectionType type)
    {
        _sectionToShow = type;
        if (_allSections.Select(section => section.Get<StoreCosmeticSectionController>())
                .FirstOrDefault(section => section is not null && section.storeSectionType == type) is { } shown)
        {
            CalculateHeightsAndAnchors();
            ScrollToTop(shown);
            RememberScrollPosition();
            _sectionToShow = null;
        }
    }

    private void RememberScrollPosition()
    {
        if (ScrollRect is { } scroll)
        {
            _scrollRectNormalizedPosition = scroll.Content.AnchoredPosition.Y;
        }
    }

    private void RestoreScrollPosition()
    {
        if (ScrollRect is { } scroll && _scrollRectNormalizedPosition is { } position)
        {
            scroll.Content.AnchoredPosition = scroll.Content.AnchoredPosition with { Y = position };
        }
    }

    /// <summary>The tutorial's catalogue holds the one item that its lesson points at, which must be clear of the tab bar.</summary>
    private void ScrollToTop(Component? section)
    {
        if (ScrollRect is { } scroll && section is not null)
        {
            scroll.Content.AnchoredPosition = scroll.Content.AnchoredPosition with { Y = -section.Object.AnchoredPosition.Y - TopRoom };
        }
    }

    private void SetContentHeight(float height)
    {
        Object.Height = height;
        if (ScrollRect is { } scroll)
        {
            scroll.Content.Height = height;
        }
    }

    private static float HeightOf(SceneObject section) =>
        section.Get<StoreSubSectionController>()?.GetHeight() ?? section.Get<StoreItemsSectionController>()?.GetHeight()
        ?? section.Get<StoreGemPacksSection>()?.GetHeight() ?? section.Height;

    private IEnumerator<Wait> WaitForConfig(ConfigManager config)
    {
        while (!config.IsReady())
        {
            yield return Wait.Seconds(ConfigRetrySeconds);
            if (config.IsReady())
            {
                yield break;
            }

            _configNotInitializedRetryCount++;
            if (_configNotInitializedRetryCount >= ConfigRetries)
            {
                Log.Error("Failed to get config data after " + ConfigRetries + " retries");
                yield break;
            }
        }
    }
}
