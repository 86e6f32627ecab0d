/*
 * Runs the cards page around OnShowView, which builds the sections on the first show, refreshes
 * the building exercises' lock and then fills the decks at once or after a wait for the data. Two
 * flags keep this in order: one says that the section objects exist, the other that they hold
 * current cards. A view-all tap loads the section's data into the one shared deck editor and
 * pushes it; going back runs OnShowView again. Logging out or receiving cards clears only the
 * second flag, so the next show refills the same sections.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The older first page of the cards tab: the five decks one under the other, each with its view-all button that opens
/// the deck editor. It waits for the card data, keeps the tab's badges and serves the tutorial.
/// </summary>
public sealed partial class CardsViewMainScreenController : NavigationStackableViewController
{
    private const float ScrollSeconds = 0.5f;
    private const float PowerUpLessonHeight = 1577;

    public required Template<CardsViewUnitItemController> cardUnitItemTemplate;
    public required CardsViewUnitSelectionViewController unitSelectorViewController;
    public required CardsViewPopUpInfoViewController popUpInfoController;
    public required Template<CardsViewMainScreenSubSectionController> battleTeamSectionTemplate;
    public required SceneObject sectionsParent;

    public CardsViewMainScreenSubSectionController? mainBattleTeamSection;
    public CardsViewMainScreenSubSectionController? directDamageBattleTeamSection;
    public CardsViewMainScreenSubSectionController? powerUpsBattleTeamSection;
    public CardsViewMainScreenSubSectionController? buildingExersizesSection;
    public CardsViewMainScreenSubSectionController? sideKicksBattleTeamSection;
    public CardsViewMainScreenSubSectionController? referralCodesSection;

    /// <summary>
    /// True once the sections have been filled with cards, not merely built. Clearing it makes the
    /// next OnShowView go through the full set-up, including the check that the data has loaded.
    /// </summary>
    public bool sectionsHaveBeenCreated;
    public bool intialized;
    /// <summary>
    /// Set when the deck editor is pushed and cleared in CheckDeepDive, so it can still be true
    /// after the user has gone back by hand.
    /// </summary>
    public bool deepDive;

    private List<CardsViewMainScreenSubSectionController> _allBattleUnitSections = [];
    private Routine? _waitForData;

    /// <summary>
    /// Gathers the existing sections in page order on first use and keeps the list. An empty list
    /// counts as not gathered, so assigning one forces a new gathering at the next read, and a read
    /// before InitializeView does no harm to later ones.
    /// </summary>
    public List<CardsViewMainScreenSubSectionController> allBattleUnitSections
    {
        get
        {
            if (_allBattleUnitSections.Count == 0)
            {
                _allBattleUnitSections = [.. new[]
                {
                    mainBattleTeamSection, directDamageBattleTeamSection, buildingExersizesSection, powerUpsBattleTeamSection,
                    sideKicksBattleTeamSection,
                }.OfType<CardsViewMainScreenSubSectionController>()];
            }

            return _allBattleUnitSections;
        }
    }

    private static CardViewDataManager Units => CardViewDataManager.Required;

    private static TutorialOnboardingManager? Tutorial => TutorialOnboardingManager.SharedInstance;

    /// <summary>Builds the five sections from the template, once.</summary>
    public void InitializeView()
    {
        // The y positions are fixed distances from the top of the content and have to agree with
        // the tutorial's scroll heights: moving a section means adjusting those too.
        intialized = true;
        Log.Info("Initialize all");
        mainBattleTeamSection = Section("_mainBattleTeamSection", Vector2.Zero, new BattleTeamCardUnitSelectionDataController(Units),
            null, "View All Champions", badge: true);
        mainBattleTeamSection.newCardsAddedCallback = RegisterChampionTiles;
        directDamageBattleTeamSection = Section("_directDamageBattleTeamSection", new Vector2(0, -500),
            new DirectDamageUnitSelectionDataController(Units), "Direct Attacks", "View All Direct Attacks", badge: false);
        // No texts are given, because they depend on the lifetime-XP unlock, which OnShowView
        // checks right after this method.
        buildingExersizesSection = Section("_buildingExersizesSection", new Vector2(0, -960),
            new BurnerExerciseSelectionDataController(Units), null, null, badge: false);
        buildingExersizesSection.newCardsAddedCallback = section =>
            Tutorial?.RegisterOnboardingAssociatedUIItem(section.unitsGrid.RectTransformOfLastUnit(false),
                OnboardingAssocaitedUIItemType.CardsSectionTeslaCoil);
        Tutorial?.RegisterOnboardingAssociatedUIItem(buildingExersizesSection.unitsGrid.Object, OnboardingAssocaitedUIItemType.CardsSectionBurners);
        powerUpsBattleTeamSection = Section("_powerUpsBattleTeamSection", new Vector2(0, -1262),
            new PowerUpsUnitSelectionDataController(Units), "Power-Ups", "View All Power-Ups", badge: false);
        sideKicksBattleTeamSection = Section("_sideKicksBattleTeamSection", new Vector2(0, -1571),
            new SidekicksUnitSelectionDataController(Units), "Sidekick", "View All Sidekicks", badge: false);
        sideKicksBattleTeamSection.newCardsAddedCallback = section =>
            Tutorial?.RegisterOnboardingAssociatedUIItem(section.unitsGrid.RectTransformOfLastUnit(false),
                OnboardingAssocaitedUIItemType.CardsSectionMainScreenLastSideKickCard);

        // When the power-ups lesson ends, the page scrolls on, but only in certain onboarding
        // phases. The tutorial is looked up again inside the callback, since it may be gone by the
        // time this runs.
        Tutorial?.SetTutorialItemTypeFinishedCallback(OnboardingTutorialItemType.LearnAboutManagingPowerups, _ =>
        {
            if (Tutorial is { } tutorial && (tutorial.ShowingOnboSeven || tutorial.onboardingUserPhase
                    is UserOnboardingPhaseType.Rev1PostSecondVRWorkout or UserOnboardingPhaseType.Rev2PostVRWorkout6))
            {
                ScrollTo(PowerUpLessonHeight);
            }
        });

        // Drops any list gathered earlier, so that the loop and later callers work with the
        // sections just made.
        _allBattleUnitSections = [];
        foreach (var section in allBattleUnitSections)
        {
            section.allUnitsButtonPressedCallback = pressed =>
            {
                if (pressed == section)
                {
                    ShowBattleDeckUnitSelector(section);
                }
            };
        }
    }

    public void OnShowView()
    {
        if (!intialized)
        {
            InitializeView();
        }

        SetupBuildingExersizesSectionBasedOnUnlockXP();
        // The direct attacks' cached user data is cleared before the load is requested, so the
        // load does not start from the previous state of that deck.
        Units.directDamageDeckManager.ClearAllUserSpecificCachedData();
        Units.LoadAnyMissingData();
        // Without this, a second show during loading would leave two waits running, and both would
        // fill the sections and report to the tutorial.
        StopRoutine(_waitForData);
        // Sections filled before are simply filled again from the current decks. Their tile
        // callbacks are still in place, so SetupAllSections is not needed.
        if (sectionsHaveBeenCreated)
        {
            allBattleUnitSections.ForEach(section => section.SetupSectionCards());
            FirstTimeCardSectionLoadDidOccur();
            UpdateCardPills();
        }
        else if (Units.DataHasLoaded())
        {
            SetupAllSections();
            FirstTimeCardSectionLoadDidOccur();
            UpdateCardPills();
        }
        else
        {
            // Shows the spinners and disables the view-all buttons; filling the sections at the
            // end of the wait reverses both.
            allBattleUnitSections.ForEach(section => section.ShowLoadingIndicator());
            _waitForData = StartRoutine(WaitForCardData());
            UpdateCardPills();
        }
    }

    public void SetupAllSections()
    {
        foreach (var section in allBattleUnitSections)
        {
            section.SetupSectionCards();
            // A section with its own set-up callback is responsible for its tiles' taps as well,
            // so its handler is left alone.
            if (section.customSetupCardsCallback is null)
            {
                section.unitsGrid.userTappedCardViewButtonCallback = (tile, _) => TileTapped(section, tile);
            }
        }

        sectionsHaveBeenCreated = true;
    }

    public void CharacterCardCountsDidChange()
    {
        SetupAllSections();
        // The open editor is refreshed only while it shows the champions, the deck whose card
        // counts this call is about.
        if (unitSelectorViewController.Object.IsActive && unitSelectorViewController.dataController is BattleTeamCardUnitSelectionDataController)
        {
            unitSelectorViewController.RefreshCardCounts();
        }
    }

    public void ShowBattleDeckUnitSelector(CardsViewMainScreenSubSectionController subSection)
    {
        if (subSection == referralCodesSection || subSection.dataController is not { } data || navController is not { } stack)
        {
            return;
        }

        // The editor is filled before it is pushed, so it slides in with the right deck and not
        // with the one opened before.
        unitSelectorViewController.SetupCardsForUnits(data);
        deepDive = true;
        stack.PushViewController(unitSelectorViewController, animated: true);
        // The same editor is pushed each time. Removing the handler before adding it keeps a
        // single subscription; otherwise the third visit would run the return steps three times.
        unitSelectorViewController.EventNavigationControllerReceivedBackRequest -= OnReturnFromPowerUp;
        unitSelectorViewController.EventNavigationControllerReceivedBackRequest += OnReturnFromPowerUp;
    }

    /// <summary>
    /// Runs on the way back from the editor of any deck, not only the power-ups. The profile is
    /// reset first, so that the page is refilled afterwards.
    /// </summary>
    public void OnReturnFromPowerUp()
    {
        ServerDataManager.Required.ResetProfileToDefault();
        OnShowView();
    }

    /// <summary>The tab was left: an open deck editor is popped, so that the tab opens on this page again.</summary>
    public void CheckDeepDive()
    {
        if (!deepDive)
        {
            return;
        }

        deepDive = false;
        // The count matters when the user has already gone back: deepDive is then still true, but
        // only this page is left on the stack and must stay there.
        if (navController is { stackCount: > 1 } stack)
        {
            stack.PopViewController(animated: true);
        }
    }

    public void UserWillLogOutOfAccount()
    {
        // The tiles are destroyed while the list still names the sections. The section objects
        // themselves survive and are used again after the next login, because intialized stays
        // true.
        allBattleUnitSections.ForEach(section => section.unitsGrid.ClearAndDestroyAllCards());
        _allBattleUnitSections = [];
        Units.UserWillLogOutOfAccount();
        sectionsHaveBeenCreated = false;
        if (popUpInfoController.IsVisible)
        {
            popUpInfoController.AnimateOut();
        }
    }

    /// <summary>
    /// Changes nothing on the screen by itself; the new cards appear when OnShowView next refills
    /// the sections.
    /// </summary>
    public void UserReceivedNewCards() => sectionsHaveBeenCreated = false;

    public int CardUpgradeAmountInRoster() => unitSelectorViewController.CardUpgradeAmountInRoster();
}
