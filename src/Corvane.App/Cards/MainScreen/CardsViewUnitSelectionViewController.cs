/*
 * Shows one deck in three grids stacked down the page: active, available and locked cards.
 * SetupCardsForUnits must come first, as it supplies the data controller that the refreshes read
 * and starts listening to its deck. RefreshCardsView then fills the grids from top to bottom,
 * because each section is placed by the height of the one above. RefreshAvailableUnits refills
 * only the middle grid after a sort, an added card or a swap. Leaving the page ends the replace
 * mode, and destroying it ends the listening.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The deck editor of one kind: the deck with its free places, the owned cards not in it, and those still to be found.
/// A use tap fills a free place at once; on a full deck it enters a replace mode in which a tap on a deck card swaps
/// the two. Each change is sent at once; one whose upload fails is judged by the profile read back.
/// </summary>
public sealed partial class CardsViewUnitSelectionViewController : NavigationStackableViewController
{
    private const float MoveSeconds = 0.3f;
    private const float LowerSectionGap = 115;
    private const float TallContentHeight = 1790;
    private const float ShortContentHeight = 1625;

    public required CardsViewUnitGridController activeUnitsGrid;
    public required CardsViewUnitGridController availableUnitsGrid;
    public required CardsViewUnitGridController unavailableUnitsGrid;
    public required SceneObject mainContentExpandingRectTransform;
    public required CanvasGroup midSectionAvailableUnitsTopInfo;
    public required Label mainTitleText;
    public required Label cardFoundLabel;
    public required CanvasGroup selectCardsToBeReplacedLabel;
    public required SceneObject activeUnitsUpperSection;
    public required SceneObject availableUnitsMidSection;
    public required SceneObject unavailableUnitsLowerSection;
    public required Button sortUnitsButton;
    public required Label sortUnitsButtonText;
    public required CardsViewPopUpInfoViewController popUpInfoController;
    public required SceneObject NoAvailableCardsLabel;

    /// <summary>
    /// Index into the data controller's SortOptions. At -1 there are none, and the deck manager's
    /// own order is used.
    /// </summary>
    public int currentSortOptionIndex = -1;
    /// <summary>
    /// True while a swap moves two tiles between grids. Code that refills the grids on a tap or a
    /// failed save checks it first.
    /// </summary>
    public bool swapCardAnimationIsInProgress;
    public CardsViewUnitItemController? cardViewWithInfoButtonsVisible;
    public Vector2 pos = new(0, 729);
    public ScrollView? scrollRect;

    /// <summary>
    /// The deck whose DeckStored event is subscribed. It is kept apart from dataController so that
    /// the handler can be taken off the old deck after a new controller is set, and so that a late
    /// read-back for an old deck can be recognised and dropped.
    /// </summary>
    private CardViewDataDeckManagementController? _watchedDeck;

    public event Action? EventNavigationControllerReceivedBackRequest;

    public CardUnitSelectionDataController? dataController { get; private set; }

    /// <summary>
    /// Needs dataController to be set, so callers either check it first or run only after
    /// SetupCardsForUnits.
    /// </summary>
    private CardViewDataDeckManagementController Deck => dataController!.deckManager;

    public void SetupCardsForUnits(CardUnitSelectionDataController dataControllerIn)
    {
        dataController = dataControllerIn;
        swapCardAnimationIsInProgress = false;
        mainTitleText.Text = dataControllerIn.unitSelectionMainTitle;
        navViewTitle = dataControllerIn.unitSelectionNavBarTitle;
        cardFoundLabel.Object.SetActive(dataControllerIn.enableCardsToBeFoundSection);
        // The sort index has to be settled before the refresh below, which chooses the list of
        // available cards by it.
        if (dataControllerIn.SortOptions() is [var first, ..])
        {
            currentSortOptionIndex = 0;
            sortUnitsButtonText.Text = first;
            sortUnitsButton.Object.SetActive(true);
            sortUnitsButton.Interactable = true;
        }
        else
        {
            currentSortOptionIndex = -1;
            sortUnitsButton.Object.SetActive(false);
        }

        WatchDeck(dataControllerIn.deckManager);
        RefreshCardsView(false);
    }

    /// <summary>
    /// Does nothing before setup. The order counts: the available grid must be refilled before its
    /// height is used to place the locked section.
    /// </summary>
    public void RefreshCardsView(bool animated)
    {
        if (dataController is not { } data)
        {
            return;
        }

        // The deck grid has a fixed number of places and is not animated. The last argument
        // chooses the look of its empty cards.
        activeUnitsGrid.SetupCardsForUnits(Deck.BattleDeckActiveUnitIds(), data.totalActiveSlots, false,
            data is PowerUpsUnitSelectionDataController);
        availableUnitsMidSection.AnchoredPosition = new Vector2(0, -UpperSectionHeight(data.totalActiveSlots));
        RefreshAvailableUnits(animated);
        var locked = Deck.BattleDeckLockedUnitIds();
        if (locked.Count > 0 && data.enableCardsToBeFoundSection)
        {
            unavailableUnitsLowerSection.SetActive(true);
            // With six deck places the middle section lies at -438. Seven available cards take
            // three rows, 477, so the locked section goes to -438 - 477 - 115 = -1030.
            unavailableUnitsLowerSection.AnchoredPosition =
                new Vector2(0, availableUnitsMidSection.AnchoredPosition.Y - availableUnitsGrid.OverallGridHeight() - LowerSectionGap);
            unavailableUnitsGrid.SetupCardsForUnits(locked, -1, false, false);
        }
        else
        {
            unavailableUnitsLowerSection.SetActive(false);
        }

        cardFoundLabel.Text = $"Found: {data.totalUnitsThatAreUnlocked}/{data.totalUnitsThatCanBeUnlocked}";
        // Shown only for power-ups, and read after the refill so that the count is current.
        NoAvailableCardsLabel.SetActive(availableUnitsGrid.currentCardViews.Count == 0 && data is PowerUpsUnitSelectionDataController);
        SetTapCallbacks();
    }

    public void RefreshAvailableUnits(bool animated)
    {
        if (dataController is not { } data)
        {
            return;
        }

        // A sort that yields null is treated as an empty list, which clears the grid.
        var units = currentSortOptionIndex == -1
            ? Deck.BattleDeckAvailableNonActiveUnitIds()
            : data.AvailableUnitsSortedBySortOptionIndex(currentSortOptionIndex) ?? [];
        availableUnitsGrid.SetupCardsForUnits(units, -1, animated, false);
        SetTapCallbacks();
    }

    public void RefreshCardCounts() => RefreshCardsView(false);

    public int CardUpgradeAmountInRoster() => availableUnitsGrid.CardUpgradeAmountInRoster();

    public void UserTappedOnSortUnitsButton(Button button)
    {
        if (swapCardAnimationIsInProgress || dataController?.SortOptions() is not { Count: > 0 } options)
        {
            return;
        }

        // Steps through the options and wraps round: with three of them, 0, 1, 2, then 0 again.
        currentSortOptionIndex = (currentSortOptionIndex + 1) % options.Count;
        sortUnitsButtonText.Text = options[currentSortOptionIndex];
        RefreshAvailableUnits(true);
        HideInfoButtons();
    }

    public void UserTappedBackgroundButton(Button button) => LeaveModes();

    /// <summary>The tutorial's lesson on towers scrolls the page down to them.</summary>
    public void FocusOnTowers() => GeneralAppUIController.SharedInstance?.StartRoutine(FocusOnTowersSteps());

    public override void ViewWillAppear(bool animated, bool fromNavPush)
    {
        base.ViewWillAppear(animated, fromNavPush);
        // The scroll view belongs to the holder, so the heights can be set only once the page has
        // both a holder and its data.
        if (dataController is not { } data || viewHolderController?.scrollView is not { } scroll)
        {
            Log.Error("Couldn't set height");
            return;
        }

        scroll.Content.Height = data.unitSelectionScrollHeight;
        // Four places are the first number that needs a second deck row, hence the taller content.
        mainContentExpandingRectTransform.Height = data.totalActiveSlots >= 4 ? TallContentHeight : ShortContentHeight;
    }

    public override void ViewWillDisappear(bool animated, bool fromNavPush)
    {
        base.ViewWillDisappear(animated, fromNavPush);
        LeaveModes();
    }

    public override void NavigationControllerReceivedBackRequest(NavigationStackViewController navControllerIn)
    {
        base.NavigationControllerReceivedBackRequest(navControllerIn);
        EventNavigationControllerReceivedBackRequest?.Invoke();
    }

    /// <summary>
    /// While the info popup is open the page cannot be popped.
    /// </summary>
    public override bool CanBePoppedFromNavController() => !popUpInfoController.IsVisible && base.CanBePoppedFromNavController();

    /// <summary>
    /// Takes the handler off the deck, which would otherwise keep calling this page. A read-back
    /// still under way then finds another watched deck and stops.
    /// </summary>
    protected override void OnDestroy() => WatchDeck(null);

    /// <summary>
    /// Adding 2 before the integer division rounds up to whole rows: three places give 120 + 159 =
    /// 279, four give 120 + 318 = 438.
    /// </summary>
    private static float UpperSectionHeight(int slots) => 120 + ((slots + 2) / 3 * CardsViewUnitGridController.RowPitch);

    /// <summary>
    /// The setter reaches only tiles that exist, so this has to run after each fill or newly made
    /// tiles would not answer taps.
    /// </summary>
    private void SetTapCallbacks()
    {
        unavailableUnitsGrid.userTappedCardViewButtonCallback = UserTappedOnCardButton;
        availableUnitsGrid.userTappedCardViewButtonCallback = UserTappedOnCardButton;
        activeUnitsGrid.userTappedCardViewButtonCallback = UserTappedOnCardButton;
    }

    /// <summary>
    /// Can be called at any time: without open buttons or a focused card it changes nothing.
    /// </summary>
    private void LeaveModes()
    {
        HideInfoButtons();
        if (availableUnitsGrid.gridDisplayState == GridDisplayState.SingleCardTopCenterFocus)
        {
            EndUseCardFocus(true, MoveSeconds);
        }
    }

    /// <summary>
    /// Waits briefly, then looks up the scroll view and gives up if there is no content to move.
    /// </summary>
    private IEnumerator<Wait> FocusOnTowersSteps()
    {
        yield return Wait.Seconds(0.1f);
        scrollRect = viewHolderController?.scrollView;
        if (scrollRect?.Content is not { } content)
        {
            yield break;
        }

        // Stops tweens already running on the content, so that they do not pull against the scroll
        // started below.
        content.KillTweens();
        yield return Wait.Seconds(0.25f);
        content.TweenAnchoredPosition(pos, 0.45f).WithEase(Ease.OutQuad);
    }
}
