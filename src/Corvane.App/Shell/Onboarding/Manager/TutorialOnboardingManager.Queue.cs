namespace Corvane.MobileApp;

// One item is up at a time; the others wait in line.
public sealed partial class TutorialOnboardingManager
{
    private const float InputBlockerTimeout = 5;

    public required Template<TutorialOnboardingItemController> tutorialItemTemplate;

    /// <summary>The one focus effect, which all items share.</summary>
    public required TutorialOnboardingFocusEffectController focusEffectTemplate;

    /// <summary>The one hand, which all items share.</summary>
    public required TutorialOnboardingHandController tutorialHandTemplate;

    /// <summary>Its children mark where the messages go.</summary>
    public required SceneObject mainTextRectHolderTransform;

    public required TutorialOnboardingMainTextRectMarker defaultMarker;

    /// <summary>Stops taps between two items.</summary>
    public required SceneObject hiddenInputBlocker;

    private readonly List<TutorialOnboardingItemAsset> pendingOnboardingAssetsToPresent = [];
    private TutorialOnboardingItemAsset? _waitingForWayTo;
    private bool _steppedAside;
    private readonly Dictionary<OnboardingTutorialItemType, Action<OnboardingTutorialItemType>?>
        tutorialItemDidFinishCallbacks = [];

    public TutorialOnboardingItemController? currentlyActiveTutorialItem { get; private set; }

    public TutorialOnboardingItemAsset? ShownAsset => currentlyActiveTutorialItem?.onboardingItemInfoAsset;

    private static BottomBoxesViewController? RewardTiles => HomeScreenController.Instance?.bottomBoxesViewController;

    /// <summary>Sets the one callback that runs when an item of the type starts to leave.</summary>
    public void SetTutorialItemTypeFinishedCallback(
        OnboardingTutorialItemType itemType, Action<OnboardingTutorialItemType>? callback) =>
        tutorialItemDidFinishCallbacks[itemType] = callback;

    public bool TutorialTypeIsActiveOrPending(OnboardingTutorialItemType tutorialType) =>
        ShownAsset?.tutorialItemType == tutorialType || _waitingForWayTo?.tutorialItemType == tutorialType
        || pendingOnboardingAssetsToPresent.Exists(asset => asset.tutorialItemType == tutorialType);

    private void PresentTutorialItemFromAsset(TutorialOnboardingItemAsset? asset)
    {
        if (asset is null)
        {
            Log.Error("info Asset is null");
            return;
        }

        var pending = pendingOnboardingAssetsToPresent;
        if (ShownAsset is null && _waitingForWayTo is null)
        {
            CreateAndShowNewTutorialItemFromAsset(asset);
        }
        else if (asset != ShownAsset && !pending.Contains(asset))
        {
            pending.Add(asset);
        }

        if (pending is [{ userPhaseType: UserOnboardingPhaseType.Rev2BrandNewUser }, _, .., var last]
            && last.mainText.Contains("Welcome", StringComparison.Ordinal))
        {
            pending.Remove(last);
            Log.Error("Removing the unknown dupe");
        }
    }

    /// <summary>False when the item is refused or dropped.</summary>
    private bool CreateAndShowNewTutorialItemFromAsset(TutorialOnboardingItemAsset? asset)
    {
        if (asset is null || !StageIsFreeFor(asset))
        {
            return false;
        }

        var focus = RectTransformForType(asset.focusAssociatedUIItem);
        if (focus is null && asset.focusAssociatedUIItem != OnboardingAssocaitedUIItemType.None)
        {
            Log.Error($"Failed to find UI Item for focus item: {asset.focusAssociatedUIItem}");
            return false;
        }

        // Its dimming would leave the page over the element without a way back, and its fence, round an element that
        // is not on show, would leave the member nothing to tap.
        if (focus is not null && IsOutOfReach(focus))
        {
            _waitingForWayTo = asset;
            return true;
        }

        (_waitingForWayTo, _steppedAside) = (null, false);

        var item = currentlyActiveTutorialItem = tutorialItemTemplate.Instantiate(Object);
        item.SetupWithInfoAsset(asset, MarkerFor(asset.tutorialItemType), focus);
        item.willBeginAnimatingOutCallback = _ => ItemWillLeave(asset);
        item.finishedAnimatingOutCallback = gone => ItemDidLeave(gone, asset);
        BringInGuide(item, asset);
        TutorialLog.Note($"Presenting: {asset.tutorialItemType}");
        if (asset.marksUserPhaseCompletedOnShow)
        {
            CompletePhase(asset);
        }

        // The tile must hold the scripted chest by the time the hand points at it.
        if (correctPhase())
        {
            RewardTiles?.UpdateBoxesView();
        }

        hiddenInputBlocker.SetActive(false);
        item.AnimateIn(asset.animateInDelay);
        return true;
    }

    private bool StageIsFreeFor(TutorialOnboardingItemAsset asset)
    {
        if (ShownAsset is { } shown && shown.tutorialItemType != asset.tutorialItemType)
        {
            Log.Error($"Attempt to present tutorial item type: {asset.tutorialItemType} over: {shown.tutorialItemType}");
        }

        return ShownAsset is null;
    }

    private SceneObject? RectTransformForType(OnboardingAssocaitedUIItemType target)
    {
        if (target == OnboardingAssocaitedUIItemType.None)
        {
            return null;
        }

        if (associatedUIItemsByType.TryGetValue(target, out var element) && element.IsAlive())
        {
            return element;
        }

        Log.Error($"No UI item assocaited with ui type yet: {target}");
        HideGuide();
        return null;
    }

    private TutorialOnboardingMainTextRectMarker MarkerFor(OnboardingTutorialItemType itemType)
    {
        var marker = mainTextRectHolderTransform.GetAllInChildren<TutorialOnboardingMainTextRectMarker>()
            .FirstOrDefault(candidate => candidate.tutorialItemTypes.Contains(itemType));
        if (marker is null)
        {
            Log.Error($"No marker found for type: {itemType}");
        }

        return marker ?? defaultMarker;
    }

    private void CompletePhase(TutorialOnboardingItemAsset asset)
    {
        TutorialLog.Note($"MarksUserPhaseCompletedOnShow for: {asset.tutorialItemType}");
        ShowingOnboSeven = false;
        Log.Info("No longer showing onbo 7");
        Hub.UpdateCompletedMobileAppOnboardingSession(asset.userPhaseType);
        currentTutorialPhaseIsCompleted = true;
        EndScriptedData();
    }

    private void ItemWillLeave(TutorialOnboardingItemAsset asset)
    {
        var itemType = asset.tutorialItemType;
        TutorialLog.Note($"Marking item as completed: {itemType}");
        appSessionCompletedOnboardingItems.Add(itemType);
        AnalyticsDataManager.SharedInstance?.DidCompleteOnboardingTutorial($"{(int)onboardingUserPhase}_{itemType}");
        tutorialItemDidFinishCallbacks.GetValueOrDefault(itemType)?.Invoke(itemType);
        PresentFollowUpOf(asset);

        // Before the next item is shown, whose entrance must be the one to cut this exit short.
        SendOffGuide(asset);
        if (pendingOnboardingAssetsToPresent is [{ presentUponPriorStartAnimateOut: true }, ..])
        {
            currentlyActiveTutorialItem = null;
            ShowFirstPending();
        }
    }

    private void PresentFollowUpOf(TutorialOnboardingItemAsset asset)
    {
        var followUp = asset.tutorialItemTypeToShowUponCompletion;
        if (followUp == OnboardingTutorialItemType.None)
        {
            return;
        }

        if (asset.tutorialItemType
            is OnboardingTutorialItemType.SecondLearnAboutNewChest or OnboardingTutorialItemType.GoToStoreToLearnAboutPowerUps)
        {
            RewardTiles?.UpdateBoxesView();
        }

        if (followUp != OnboardingTutorialItemType.ArenaThreeViewCards)
        {
            PresentTutorialItemFromAsset(InfoAssetForTutorialItemType(followUp));
            return;
        }

        ShowNewAttacksLearned(_ =>
        {
            Log.Info("CONTINUE AFTER ATTACKS");
            PresentTutorialItemFromAsset(InfoAssetForTutorialItemType(followUp));
        });
    }

    private void ItemDidLeave(TutorialOnboardingItemController item, TutorialOnboardingItemAsset asset)
    {
        if (item == currentlyActiveTutorialItem)
        {
            currentlyActiveTutorialItem = null;
        }

        if (asset.preventInputAtEndUntilNextTutorial && pendingOnboardingAssetsToPresent.Count == 0 && ShownAsset is null)
        {
            BlockInputUntilNextItem();
        }

        item.Object.Destroy();

        // An item that is dropped must not hold up those behind it.
        while (ShownAsset is null && pendingOnboardingAssetsToPresent is [var next, ..])
        {
            Log.Info($"[Onboarding] --- Showing the next pending: {next.userPhaseType} {next.tutorialItemType}");
            ShowFirstPending();
        }

        if (asset.marksUserPhaseCompletedOnShow)
        {
            Hub.tutorialOnboardingActive = TutorialOnboardingState.NotActive;
            currentTutorialSetFinishedLastItemCallback?.Invoke();
        }
    }

    /// <summary>
    /// The element is not on show (its screen was left), or something that is not the guide's own takes the taps aimed
    /// at it. What holds the element, such as the scroll under a graph that takes no taps of its own, does not cover it.
    /// </summary>
    private bool IsOutOfReach(SceneObject element) =>
        !element.IsDestroyed
        && (!element.IsActiveInHierarchy
            || (HitTest.At(UICamera.ScreenRect(element).Center) is { } reached
                && !reached.IsWithin(element) && !reached.IsWithin(Object) && !element.IsWithin(reached)));

    /// <summary>
    /// A page that comes over the element of the lesson on show, by a key, a link or the element itself, or a way out of
    /// the element's screen, takes the lesson down until the element is back in reach: its dimming would leave the page
    /// no way back, and its fence would leave the member nothing to tap.
    /// </summary>
    private void StepAsideForPages()
    {
        if (currentlyActiveTutorialItem is not
            { finishedAnimatingIn: true, isAnimatingOut: false, originalUIFocusRectTransform: { } focus } item
            || IsOutOfReach(focus) is var covered && covered == _steppedAside)
        {
            return;
        }

        // The tap that brought the page answers the lesson in the same frame, before its item would be put away unseen.
        if (covered && !item.onboardingItemInfoAsset.waitsBehindThePageItOpens)
        {
            item.CloseOnTapInFocus();
            if (item.isAnimatingOut)
            {
                return;
            }
        }

        _steppedAside = covered;
        item.Object.SetActive(!covered);
        focusEffectTemplate.Object.SetActive(!covered);
        tutorialHandTemplate.Object.SetActive(!covered);

        // The guide stands in front of every page, so she steps aside with her words.
        if (veylaModelController is { Object: var guide } && (covered || ShownAsset?.UsesGuideModel == true))
        {
            guide.SetActive(!covered);
        }
    }

    /// <summary>
    /// A lesson that points at an element out of reach shows once the member has left what covers it, or has come back
    /// to its screen.
    /// </summary>
    private void PresentOnceUncovered()
    {
        StepAsideForPages();
        if (_waitingForWayTo is { } waiting && ShownAsset is null
            && RectTransformForType(waiting.focusAssociatedUIItem) is { } focus && !IsOutOfReach(focus))
        {
            _waitingForWayTo = null;
            CreateAndShowNewTutorialItemFromAsset(waiting);
        }
    }

    private void ShowFirstPending()
    {
        var next = pendingOnboardingAssetsToPresent[0];
        pendingOnboardingAssetsToPresent.RemoveAt(0);
        CreateAndShowNewTutorialItemFromAsset(next);
    }

    private void BlockInputUntilNextItem()
    {
        hiddenInputBlocker.SetActive(true);
        hiddenInputBlocker.BringToFront();
        PerformActionAfterDelay(ReleaseInput, InputBlockerTimeout);

        void ReleaseInput()
        {
            if (hiddenInputBlocker.IsActive && ShownAsset is null)
            {
                Log.Error("Detected errantly enabled hiddenInputBlocker, disabling");
                hiddenInputBlocker.SetActive(false);
            }
        }
    }

    private void HidePointers()
    {
        focusEffectTemplate.Object.SetActive(false);
        tutorialHandTemplate.Object.SetActive(false);
    }
}
