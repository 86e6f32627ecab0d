/*
 * Builds the collection page from the card catalogue and the member's profile, and keeps it
 * current. OnCreate either initializes at once or subscribes to the catalogue and starts
 * WaitForCardData, which shows the failed state if nothing arrives in time. Initialize is the
 * centre: it loads the deck lists, wires the five blocks, fills them, then fades the loading cover
 * or leaves it up with the error. Reload detaches the icon handlers before it runs Initialize
 * again, optionally with one deck supplied by the caller. Errors from the blocks gather in
 * _errorReceived and _errorMessage during the build.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The collection page: the member's five decks as blocks. It waits for the card catalogue, rebuilds whenever the
/// catalogue reloads or a deck changes, and opens a kind's inventory page from its block's main button.
/// </summary>
public sealed partial class CardPageController : Component
{
    /// <summary>
    /// In seconds; shared by the cover's fade and the tutorial's scrolls.
    /// </summary>
    public const float AnimationDuration = 0.5f;
    /// <summary>
    /// Together with CardDataCheckSeconds this gives the wait: 10 checks, 0.5 seconds apart, so
    /// about 5 seconds before the failed state appears.
    /// </summary>
    public const int CardDataNotInitializedRetryLimit = 10;
    public const string Load = PageSlideAnimator.Load;

    public const string FailedText = "Your cards could not be loaded. Check your connection and try again.";

    private const float CardDataCheckSeconds = 0.5f;

    public required CardPageGridSectionController championSectionController;
    public required CardPageGridSectionController directAttacksSectionController;
    public required CardPageGridSectionController buildingExercisesSectionController;
    public required CardPageGridSectionController powerUpsSectionController;
    public required CardPageGridSectionController sidekicksSectionController;
    public required CanvasGroup mainCanvasGroup;
    public required ScrollView mainScrollRect;
    public required CanvasGroup loadingCanvasGroup;
    public required Label loadingText;
    public required SceneObject loadingSpinner;
    public required SceneObject failedState;
    public required Template<CardPageInventoryViewController> cardPageInventoryViewPrefab;
    public required ChampionInfoPageController championInfoPageController;
    public required ExerciseInfoPageController exerciseInfoPageController;
    public required GateInfoPageController gateInfoPageController;
    public required PowerUpInfoPageController powerUpInfoPageController;
    public required SidekickInfoPageController sidekickInfoPageController;

    private List<string> _championShortCodes = [];
    private List<string> _directAttackShortCodes = [];
    private List<string> _buildingExercisesShortCodes = [];
    private List<string> _powerUpsShortCodes = [];
    private List<string> _sidekicksShortCodes = [];
    private CardPageInventoryViewController? _cardPageInventoryViewController;
    private CardPageInventoryChampionSortingType _cardPageInventoryChampionSortingType = CardPageInventoryChampionSortingType.None;
    /// <summary>
    /// This and the next two fields hold the page's place as OnCreate found it, before any
    /// inventory page takes the page under its blocker.
    /// </summary>
    private SceneObject? _startingParentTransform;
    private int _siblingOrder;
    private Vector2 _startingPosition;
    /// <summary>
    /// True only from OpenInventory until CreateCardPageInventoryView ends; meanwhile further main
    /// buttons and info pages are ignored.
    /// </summary>
    private bool _mainButtonPressProcessing;
    /// <summary>
    /// Set once the catalogue is ready and not cleared again here. It lets Reload work, ends
    /// WaitForCardData, and decides in TryAgain between rebuilding and loading.
    /// </summary>
    private bool _cardDataInitialized;
    /// <summary>
    /// True until the first Initialize has scrolled to the top; later rebuilds leave the member
    /// where they were.
    /// </summary>
    private bool _setScrollRectPosition = true;
    private int _cardDataNotInitializedRetryCount;
    private bool _errorReceived;
    private string _errorMessage = "";

    /// <summary>The open inventory page, which the card tile reaches for its use button.</summary>
    public CardPageInventoryViewController? cardPageInventoryViewController => _cardPageInventoryViewController.OrNull();

    private static CardData Cards => CardData.Required;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>
    /// Initialize attaches the error handler through this list, so a block left out of it would
    /// fail without the page noticing.
    /// </summary>
    private IEnumerable<CardPageGridSectionController> Blocks =>
    [
        championSectionController, directAttacksSectionController, buildingExercisesSectionController,
        powerUpsSectionController, sidekicksSectionController,
    ];

    public CardPageInventoryViewController? GetCardPageInventoryViewController() => cardPageInventoryViewController;

    public CardPageInventoryChampionSortingType GetChampionSortingType() => _cardPageInventoryChampionSortingType;

    /// <summary>
    /// The argument names the deck whose list is already in its field and must not be read again;
    /// None reads all of them. The catalogue must be ready, because LoadDecks validates short codes
    /// against it.
    /// </summary>
    public void Initialize(CardPageGridSectionType cardPageGridSectionTypeDataLoadBypass)
    {
        Cards.cardPageController = this;
        // Hidden while the blocks are refilled, and shown again once they all have been.
        mainCanvasGroup.Alpha = 0;
        LoadDecks(cardPageGridSectionTypeDataLoadBypass);

        // Removing before adding keeps one subscription however often Initialize runs. It is done
        // before the blocks are initialized, so that an event raised during their Initialize is
        // heard.
        championSectionController.FinishedInitialization -= OnChampionGridSectionFinishInitialization;
        championSectionController.FinishedInitialization += OnChampionGridSectionFinishInitialization;
        buildingExercisesSectionController.FinishedInitialization -= OnTowerGridSectionFinishInitialization;
        buildingExercisesSectionController.FinishedInitialization += OnTowerGridSectionFinishInitialization;
        sidekicksSectionController.FinishedInitialization -= OnSidekickGridSectionFinishInitialization;
        sidekicksSectionController.FinishedInitialization += OnSidekickGridSectionFinishInitialization;

        // Cleared before the blocks run, so that the check further down sees only errors reported
        // in this pass.
        _errorReceived = false;
        foreach (var block in Blocks)
        {
            block.ErrorOccurred -= OnErrorOccurred;
            block.ErrorOccurred += OnErrorOccurred;
        }

        const CardPageGridButtonState State = CardPageGridButtonState.MainOnInfoOffUseOff;
        championSectionController.Initialize("Champions", "View All Champions", CardPageGridSectionType.Champions,
            _championShortCodes, State, null, OnChampionMainButtonPressed);
        directAttacksSectionController.Initialize("Direct Attacks", "View All Direct Attacks", CardPageGridSectionType.DirectAttacks,
            _directAttackShortCodes, State, null, OnDirectAttackMainButtonPressed);
        buildingExercisesSectionController.Initialize("Towers", "View All Towers", CardPageGridSectionType.Towers,
            _buildingExercisesShortCodes, State, null, OnBuildingExerciseMainButtonPressed);
        powerUpsSectionController.Initialize("Power-Ups", "View All Power-Ups", CardPageGridSectionType.PowerUps,
            _powerUpsShortCodes, State, null, OnPowerUpMainButtonPressed);
        sidekicksSectionController.Initialize("Sidekicks", "View All Sidekicks", CardPageGridSectionType.Sidekicks,
            _sidekicksShortCodes, State, null, OnSidekickMainButtonPressed);

        // Unlike the handlers above, these are added without being removed first; Reload takes
        // them off before it calls Initialize. A handler attached twice would open the info page
        // twice for one tap.
        championSectionController.ChampionIconMainButtonSelected += OnChampionIconMainButtonPressed;
        directAttacksSectionController.DirectAttackIconMainButtonSelected += OnDirectAttackIconMainButtonPressed;
        buildingExercisesSectionController.TowerIconMainButtonSelected += OnBuildingExerciseIconMainButtonPressed;
        powerUpsSectionController.PowerUpIconMainButtonSelected += OnPowerUpIconMainButtonPressed;
        sidekicksSectionController.SidekickIconMainButtonSelected += OnSidekickIconMainButtonPressed;

        mainCanvasGroup.Alpha = 1;
        if (_setScrollRectPosition)
        {
            ScrollToHeight(0, 0);
            _setScrollRectPosition = false;
        }

        // With an error the method stops here, so the cover stays over the page and shows the
        // failed state.
        if (_errorReceived)
        {
            DisplayErrorMessage(_errorMessage);
            return;
        }

        // Only a fully shown, active cover is faded. After the fade it is inactive, so an ordinary
        // reload skips this step.
        if (loadingCanvasGroup.Alpha >= 1 && loadingCanvasGroup.Object.IsActive)
        {
            loadingCanvasGroup.TweenAlpha(0, AnimationDuration).OnComplete(() => loadingCanvasGroup.Object.SetActive(false));
        }
    }

    /// <summary>
    /// The overload the catalogue's reload event and the inventory's ChangedSomething call; with no
    /// list given, every deck is read again.
    /// </summary>
    public void Reload() => Reload(CardPageGridSectionType.None, null);

    /// <summary>A confirmed swap hands its own list over, so that deck is not read again from the profile.</summary>
    public void Reload(CardPageGridSectionType cardPageGridSectionType, List<string>? newShortCodes)
    {
        // Before the catalogue is ready there is nothing to rebuild, and the first Initialize
        // reads the current decks anyway.
        if (!_cardDataInitialized)
        {
            return;
        }

        championSectionController.ChampionIconMainButtonSelected -= OnChampionIconMainButtonPressed;
        directAttacksSectionController.DirectAttackIconMainButtonSelected -= OnDirectAttackIconMainButtonPressed;
        buildingExercisesSectionController.TowerIconMainButtonSelected -= OnBuildingExerciseIconMainButtonPressed;
        powerUpsSectionController.PowerUpIconMainButtonSelected -= OnPowerUpIconMainButtonPressed;
        sidekicksSectionController.SidekickIconMainButtonSelected -= OnSidekickIconMainButtonPressed;
        if (newShortCodes is null)
        {
            Initialize(CardPageGridSectionType.None);
            return;
        }

        // For example, PowerUps with a new list stores that list, and Initialize(PowerUps) then
        // makes LoadDecks skip power-ups and read the other four. With None no case matches: the
        // list is ignored and every deck is read.
        switch (cardPageGridSectionType)
        {
            case CardPageGridSectionType.Champions: _championShortCodes = newShortCodes; break;
            case CardPageGridSectionType.DirectAttacks: _directAttackShortCodes = newShortCodes; break;
            case CardPageGridSectionType.Towers: _buildingExercisesShortCodes = newShortCodes; break;
            case CardPageGridSectionType.PowerUps: _powerUpsShortCodes = newShortCodes; break;
            case CardPageGridSectionType.Sidekicks: _sidekicksShortCodes = newShortCodes; break;
        }

        Initialize(cardPageGridSectionType);
    }

    /// <summary>
    /// Takes itself off the event, so it answers only the first announcement. The flag also makes a
    /// running WaitForCardData stop at its next check. As the subscription outlasts the time limit,
    /// data that arrives late still builds the page.
    /// </summary>
    public void CardDataIsInitialized()
    {
        _cardDataInitialized = true;
        Cards.OnCardDataInitialized -= CardDataIsInitialized;
        Initialize(CardPageGridSectionType.None);
    }

    /// <summary>
    /// The sign of the height does not matter: 729 and -729 both put the content at 729, with its
    /// horizontal position unchanged. A duration of 0 or less moves it at once.
    /// </summary>
    public void ScrollToHeight(float height, float animationDuration)
    {
        var content = mainScrollRect.Content;
        var target = new Vector2(content.AnchoredPosition.X, MathF.Abs(height));
        // A tween still running would go on writing the position and fight the new target.
        content.KillTweens();
        if (animationDuration > 0)
        {
            // Leftover scrolling speed from the member's finger would push against the tween.
            mainScrollRect.Velocity = Vector2.Zero;
            content.TweenAnchoredPosition(target, animationDuration).WithEase(Ease.OutQuad);
        }
        else
        {
            content.AnchoredPosition = target;
        }
    }

    /// <summary>
    /// May be called several times in one build. It only collects; Initialize shows the result
    /// after all blocks have run, so one failing block does not stop the others.
    /// </summary>
    public void OnErrorOccurred(string errorMessage)
    {
        _errorReceived = true;
        _errorMessage += errorMessage + "\n";
    }

    /// <summary>
    /// The cover shows the failed state in words a member reads, with Try Again, in place of the spinner; what was
    /// missing goes to the log.
    /// </summary>
    public void DisplayErrorMessage(string errorMessage)
    {
        Log.Warning("The cards could not be shown: " + errorMessage.Trim().ReplaceLineEndings(" "));
        // A fade begun by an earlier build would keep lowering the alpha that is set below.
        loadingCanvasGroup.KillTweens();
        loadingCanvasGroup.Object.SetActive(true);
        loadingCanvasGroup.Alpha = 1;
        loadingSpinner.SetActive(false);
        loadingText.Object.SetActive(false);
        failedState.SetActive(true);
    }

    /// <summary>The failed state's button: the cards' loads are asked for again, and the cover waits for them anew.</summary>
    public void TryAgain()
    {
        failedState.SetActive(false);
        loadingSpinner.SetActive(true);
        loadingText.Object.SetActive(true);
        loadingText.Text = "Loading...";
        (_errorReceived, _errorMessage) = (false, "");
        // The catalogue itself arrived and only the build failed, so nothing needs to be loaded
        // again.
        if (_cardDataInitialized)
        {
            Initialize(CardPageGridSectionType.None);
            return;
        }

        // The count goes back to zero so the new wait gets its full ten checks.
        // CardDataIsInitialized is still subscribed from OnCreate, since it leaves the event only
        // when it runs.
        _cardDataNotInitializedRetryCount = 0;
        Hub.RetryStartingLoads();
        Cards.RunCoroutine(WaitForCardData());
    }

    protected override void OnCreate()
    {
        // Subscribed whether or not the catalogue is ready; Reload itself ignores calls that come
        // too early.
        Cards.OnCardDataReloaded += Reload;
        loadingText.Text = "Loading...";
        _errorMessage = "";
        loadingCanvasGroup.Alpha = 1;
        // Must be taken here, while the page still hangs under its own parent;
        // RestoreTransformToStartingParent relies on these values.
        _startingParentTransform = Object.Parent;
        _siblingOrder = Object.SiblingIndex;
        _startingPosition = Object.AnchoredPosition;
        if (Cards.IsReady())
        {
            _cardDataInitialized = true;
            Initialize(CardPageGridSectionType.None);
        }
        else
        {
            Cards.OnCardDataInitialized += CardDataIsInitialized;
            Cards.RunCoroutine(WaitForCardData());
        }
    }

    protected override void OnDestroy()
    {
        // Uses Instance, not Required, because the catalogue may already be gone when the page is
        // destroyed. Removing a handler that was never added does nothing.
        if (CardData.Instance is { } cards)
        {
            cards.OnCardDataReloaded -= Reload;
            cards.OnCardDataInitialized -= CardDataIsInitialized;
        }
    }

    /// <summary>
    /// Only watches the flag; the build itself is started by CardDataIsInitialized. The first check
    /// comes after 0.5 seconds, and the tenth one without data raises the count to 10 and shows the
    /// failed state.
    /// </summary>
    private IEnumerator<Wait> WaitForCardData()
    {
        while (true)
        {
            yield return Wait.Seconds(CardDataCheckSeconds);
            if (_cardDataInitialized)
            {
                yield break;
            }

            if (++_cardDataNotInitializedRetryCount >= CardDataNotInitializedRetryLimit)
            {
                // Adds the catalogue's own account of what it has received, which
                // DisplayErrorMessage writes to the log and not on the screen.
                _errorMessage += Cards.DataReceivedStatus();
                DisplayErrorMessage(_errorMessage);
                yield break;
            }
        }
    }

    /// <summary>
    /// Champions, direct attacks and power-ups come from the profile and pass through
    /// ValidateShortCodes. Towers are a fixed pair, and sidekicks depend on the tutorial. The
    /// bypassed kind keeps the list already in its field.
    /// </summary>
    private void LoadDecks(CardPageGridSectionType bypass)
    {
        if (bypass != CardPageGridSectionType.Champions)
        {
            _championShortCodes = Cards.ValidateShortCodes(Hub.UserProfileActiveSelectedCharacterUnits());
        }

        if (bypass != CardPageGridSectionType.DirectAttacks)
        {
            _directAttackShortCodes = Cards.ValidateShortCodes(Hub.UserProfileActiveSelectedDirectDamageUnits());
        }

        if (bypass != CardPageGridSectionType.Towers)
        {
            _buildingExercisesShortCodes = [CardData.FlameTowerShortCode, CardData.TeslaCoilShortCode];
        }

        if (bypass != CardPageGridSectionType.PowerUps)
        {
            _powerUpsShortCodes = Cards.ValidateShortCodes(Hub.UserProfileActiveSelectedPowerUpUnits());
        }

        if (bypass != CardPageGridSectionType.Sidekicks)
        {
            // Without a tutorial manager the comparison with true fails, so the deck is empty.
            _sidekicksShortCodes = TutorialOnboardingManager.SharedInstance?.MainSideKickShouldBeEnabled() == true
                ? [CardData.FireHawkShortCode]
                : [];
        }
    }
}
