/*
 * Takes the member from the collection page to an inventory page or an info page and back, and
 * feeds the tutorial. A block's main button runs OpenInventory, which locks the main buttons and
 * has CreateCardPageInventoryView build the inventory; the collection page is then hung under that
 * inventory's blocker. RestoreTransformToStartingParent undoes this with the place OnCreate
 * stored. An icon's main button runs OpenInfo, which leads to ShowInfoPage unless an inventory is
 * just being opened. The handlers for finished blocks register newly built icons with the
 * tutorial.
 */
namespace Corvane.MobileApp;

// Opening and closing the inventory page, the info pages, and the tutorial's hooks.
public sealed partial class CardPageController
{
    /// <summary>
    /// The kind of inventory comes from the block itself, so the handlers for the five kinds can
    /// share OpenInventory.
    /// </summary>
    public void OnChampionMainButtonPressed(CardPageGridSectionController block) => OpenInventory(block);

    public void OnDirectAttackMainButtonPressed(CardPageGridSectionController block) => OpenInventory(block);

    public void OnBuildingExerciseMainButtonPressed(CardPageGridSectionController block) => OpenInventory(block);

    public void OnPowerUpMainButtonPressed(CardPageGridSectionController block) => OpenInventory(block);

    public void OnSidekickMainButtonPressed(CardPageGridSectionController block) => OpenInventory(block);

    /// <summary>
    /// The page is passed as a function, so the field is read only once OpenInfo has decided to go
    /// ahead.
    /// </summary>
    public void OnChampionIconMainButtonPressed(ChampionIconController icon) => OpenInfo(() => championInfoPageController, icon.shortCode);

    public void OnDirectAttackIconMainButtonPressed(ChampionIconController icon) =>
        OpenInfo(() => exerciseInfoPageController, icon.shortCode);

    /// <summary>
    /// Towers use the same info page as direct attacks; only the short code tells the two apart
    /// here.
    /// </summary>
    public void OnBuildingExerciseIconMainButtonPressed(ChampionIconController icon) =>
        OpenInfo(() => exerciseInfoPageController, icon.shortCode);

    public void OnPowerUpIconMainButtonPressed(EquipmentHexagonIconController icon) =>
        OpenInfo(() => powerUpInfoPageController, icon.shortCode);

    public void OnSidekickIconMainButtonPressed(EquipmentRectangleIconController icon) =>
        OpenInfo(() => sidekickInfoPageController, icon.shortCode);

    /// <summary>
    /// Kept here because the inventory page is built anew each time; the next one is initialized
    /// with this value.
    /// </summary>
    public void OnCardPageInventoryViewSortingChanged(CardPageInventoryChampionSortingType sortingType) =>
        _cardPageInventoryChampionSortingType = sortingType;

    public void CreateCardPageInventoryView(CardPageGridSectionType cardPageGridSectionType)
    {
        // Only one inventory page is tracked, so an earlier one is destroyed before the field is
        // overwritten.
        if (cardPageInventoryViewController is { } open)
        {
            open.Object.Destroy();
        }

        var inventory = cardPageInventoryViewPrefab.Instantiate(Object.Parent);
        // One place after this page among the same siblings. The index has to be read before the
        // SetParent below, which moves this page out of that sibling list.
        inventory.Object.SiblingIndex = Object.SiblingIndex + 1;
        _cardPageInventoryViewController = inventory;
        // Keeping the world placement stops the page from jumping on screen when its parent
        // changes, but its anchored position may change, which is why the starting one is stored
        // and restored.
        Object.SetParent(inventory.cardPageInteractionBlocker, keepWorldPlacement: true);
        // Champions need a real order: None becomes Name on the first opening, and that choice
        // stays for later ones. The other kinds pass the value on as it is.
        if (cardPageGridSectionType == CardPageGridSectionType.Champions
            && _cardPageInventoryChampionSortingType == CardPageInventoryChampionSortingType.None)
        {
            _cardPageInventoryChampionSortingType = CardPageInventoryChampionSortingType.Name;
        }

        // The two handlers are attached after Initialize, so a change announced during it neither
        // reloads this page nor overwrites the stored sorting.
        inventory.Initialize(cardPageGridSectionType, _cardPageInventoryChampionSortingType, this);
        inventory.ChangedSomething += Reload;
        inventory.SortingChanged += OnCardPageInventoryViewSortingChanged;
        inventory.pageLoadAnimator.SetTrigger(Load);
        // The lock ends here, but the main buttons that OpenInventory switched off stay off until
        // SetMainButtonsInteractable(true) is called.
        _mainButtonPressProcessing = false;
    }

    /// <summary>A closed inventory page is let go, so that its tree is not kept until the next one opens.</summary>
    public void ForgetInventory(CardPageInventoryViewController closed)
    {
        // An older page that reports its closing late must not clear the reference to a newer one.
        if (_cardPageInventoryViewController == closed)
        {
            _cardPageInventoryViewController = null;
        }
    }

    public void SetMainButtonsInteractable(bool interactable)
    {
        championSectionController.mainButton.Interactable = interactable;
        directAttacksSectionController.mainButton.Interactable = interactable;
        powerUpsSectionController.mainButton.Interactable = interactable;
        sidekicksSectionController.mainButton.Interactable = interactable;
        // Towers also need enough lifetime XP; exactly unlockTowers is enough. When interactable
        // is false, the XP is not read at all.
        buildingExercisesSectionController.mainButton.Interactable = interactable && Cards.GetLifeTimeXp() >= Cards.unlockTowers;
    }

    /// <summary>
    /// Parent, sibling index and position are restored in that order, because the last two are
    /// relative to the parent. Each is written only when it differs, so a call on a page already in
    /// place changes nothing.
    /// </summary>
    public void RestoreTransformToStartingParent()
    {
        if (Object.Parent != _startingParentTransform)
        {
            Object.SetParent(_startingParentTransform, keepWorldPlacement: true);
        }

        if (Object.SiblingIndex != _siblingOrder)
        {
            Object.SiblingIndex = _siblingOrder;
        }

        if (Object.AnchoredPosition != _startingPosition)
        {
            Object.AnchoredPosition = _startingPosition;
        }
    }

    /// <summary>Another tab was chosen: an open inventory page goes at once.</summary>
    public void AnotherMenuItemSelected()
    {
        if (cardPageInventoryViewController is { } open)
        {
            // This must come before the Destroy: the page hangs under the inventory's blocker and
            // would otherwise go down with it.
            RestoreTransformToStartingParent();
            open.Object.Destroy();
            _cardPageInventoryViewController = null;
        }

        // Runs even when no inventory was open, so buttons left disabled come back in either case.
        SetMainButtonsInteractable(true);
    }

    /// <summary>Run when the cards section shows.</summary>
    public void TutorialOnboarding()
    {
        if (TutorialOnboardingManager.SharedInstance is not { } tutorial)
        {
            return;
        }

        tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardsSectionFirstTime);
        tutorial.RegisterOnboardingAssociatedUIItem(buildingExercisesSectionController.Object, OnboardingAssocaitedUIItemType.CardsSectionBurners);
        // The flag is used up here, so this scroll happens once for each time it is set.
        if (tutorial.TeachingAboutBurners)
        {
            ScrollToHeight(729, AnimationDuration);
            tutorial.TeachingAboutBurners = false;
        }

        // A negative height means no scroll is wanted, while 0 scrolls to the top. If the scroll
        // above has just begun, this one replaces it, since ScrollToHeight stops the running tween
        // first.
        if (tutorial.CardSectionScrollToHeightOnLoadValue() is var height and >= 0)
        {
            ScrollToHeight(height, AnimationDuration);
        }

        // The scroll is decided when the lesson finishes, not now: the phase is read inside the
        // callback, so it reflects the member's state at that moment.
        tutorial.SetTutorialItemTypeFinishedCallback(OnboardingTutorialItemType.LearnAboutManagingPowerups, _ =>
        {
            if (tutorial.onboardingUserPhase is UserOnboardingPhaseType.Rev1PostSecondVRWorkout or UserOnboardingPhaseType.Rev2PostVRWorkout6
                || tutorial.ShowingOnboSeven)
            {
                ScrollToHeight(1577, AnimationDuration);
            }
        });
    }

    /// <summary>
    /// Runs whenever the champions block finishes building, since a rebuild makes new icons and the
    /// tutorial must point at those. GetRectTransform gives null for an empty deck or a short code
    /// that is not in it, and that null is passed on.
    /// </summary>
    public void OnChampionGridSectionFinishInitialization()
    {
        if (TutorialOnboardingManager.SharedInstance is not { } tutorial)
        {
            return;
        }

        var block = championSectionController;
        tutorial.RegisterOnboardingAssociatedUIItem(
            block.GetRectTransform(CardPageGridRectTransformReturnType.LastIcon, null, -1),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenLastCharacterCard);
        tutorial.RegisterOnboardingAssociatedUIItem(
            block.GetRectTransform(CardPageGridRectTransformReturnType.LastUpgradableIcon, null, -1),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenLastUpgradableCard);
        tutorial.RegisterOnboardingAssociatedUIItem(
            block.GetRectTransform(CardPageGridRectTransformReturnType.ShortCode, CardData.DivoduShortCode, -1),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenAA05Card);
    }

    /// <summary>
    /// LoadDecks lists the Tesla coil after the flame tower, which is why the last icon is the one
    /// registered under this type.
    /// </summary>
    public void OnTowerGridSectionFinishInitialization() =>
        TutorialOnboardingManager.SharedInstance?.RegisterOnboardingAssociatedUIItem(
            buildingExercisesSectionController.GetRectTransform(CardPageGridRectTransformReturnType.LastIcon, null, -1),
            OnboardingAssocaitedUIItemType.CardsSectionTeslaCoil);

    public void OnSidekickGridSectionFinishInitialization() =>
        TutorialOnboardingManager.SharedInstance?.RegisterOnboardingAssociatedUIItem(
            sidekicksSectionController.GetRectTransform(CardPageGridRectTransformReturnType.LastIcon, null, -1),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenLastSideKickCard);

    private void OpenInventory(CardPageGridSectionController block)
    {
        // A second press, on this or another block, is dropped while the first is still building
        // its inventory.
        if (_mainButtonPressProcessing)
        {
            return;
        }

        _mainButtonPressProcessing = true;
        SetMainButtonsInteractable(false);
        CreateCardPageInventoryView(block.GetCardPageGridSectionType());
    }

    /// <summary>Activates an info page and shows the card on it.</summary>
    public void ShowInfoPage(Component infoPage, string shortCode)
    {
        // The page is made active before it is filled, so Initialize runs on an active object.
        infoPage.Object.SetActive(true);
        switch (infoPage)
        {
            case ChampionInfoPageController champion: champion.Initialize(shortCode); break;
            case ExerciseInfoPageController exercise: exercise.Initialize(shortCode); break;
            case PowerUpInfoPageController powerUp: powerUp.Initialize(shortCode); break;
            case SidekickInfoPageController sidekick: sidekick.Initialize(shortCode); break;
        }

        // The champion's page tells the tutorial itself, once its upgrade button is in place; the others close with
        // the same event, so they open with it too, or a lesson that waits for a sidekick's page never ends.
        if (infoPage is InfoPageBase)
        {
            TutorialOnboardingManager.SharedInstance?.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardCharacterUnitStats);
        }
    }

    private void OpenInfo(Func<Component> page, string shortCode)
    {
        // The same flag that guards OpenInventory, so an info page cannot open in the middle of
        // building an inventory.
        if (!_mainButtonPressProcessing)
        {
            ShowInfoPage(page(), shortCode);
        }
    }
}
