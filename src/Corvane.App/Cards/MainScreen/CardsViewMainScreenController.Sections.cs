/*
 * Holds the steps that the page's show and set-up methods lean on. Section makes and places one
 * deck, and RegisterChampionTiles and TileTapped are hooked into it as callbacks. When the card
 * data is late, WaitForCardData finishes what OnShowView began, and both then report to the
 * tutorial, which may answer with a height to scroll to. The building exercises' lock and the
 * badge numbers are worked out anew on each show.
 */
namespace Corvane.MobileApp;

// The sections' set-up, the building exercises' unlock, the badges and the tutorial's scrolling.
public sealed partial class CardsViewMainScreenController
{
    /// <summary>The towers open on the lifetime-XP track; until then their button is shown but disabled.</summary>
    public void SetupBuildingExersizesSectionBasedOnUnlockXP()
    {
        // The section exists only after InitializeView, which OnShowView therefore runs first.
        if (buildingExersizesSection is not { } section)
        {
            Log.Error("Missing buildingExersizesSection");
            return;
        }

        var earned = RewardTrackManagerV2.IsShortCodeEarned(
            ServerDataManager.Required.LoggedInUserId, CardData.FlameTowerShortCode, RewardTrackType.LifetimeXpRewardTracksV2, out _);
        section.titleLabelText.Text = earned ? "Building Exercises Equipped" : "Building Exercises";
        section.viewAllUnitsButtonText.Text = (earned ? "View All Building Exercises" : "Unlocked with XP").ToUpperInvariant();
        section.viewAllUnitsButton.Interactable = earned;
        if (!earned)
        {
            // Setting the button once is not enough: when the card data is ready, OnShowView goes
            // on to fill the sections in the same call, and filling a section enables its button.
            // The routine disables it again at the end of the frame, after that.
            StartRoutine(DisableAtEndOfFrame(section));
        }
    }

    private static IEnumerator<Wait> DisableAtEndOfFrame(CardsViewMainScreenSubSectionController section)
    {
        yield return Wait.EndOfFrame;
        section.viewAllUnitsButton.Interactable = false;
    }

    private CardsViewMainScreenSubSectionController Section(string suffix, Vector2 position, CardUnitSelectionDataController data,
        string? title, string? button, bool badge)
    {
        // A null title or caption leaves the template's own text. The champions keep their title
        // that way, and the building exercises get both texts from the unlock method above.
        var section = battleTeamSectionTemplate.Instantiate(sectionsParent);
        section.Object.Name += suffix;
        section.Object.AnchoredPosition = position;
        section.dataController = data;
        if (title is not null)
        {
            section.titleLabelText.Text = title;
        }

        if (button is not null)
        {
            section.viewAllUnitsButtonText.Text = button.ToUpperInvariant();
        }

        if (badge)
        {
            // A registered badge receives its numbers through the register; a section without one
            // has its badge object switched off instead.
            NotificationAmountRegister.Instance?.RegisterNotificationAmountController(section.notificationAmountController);
        }
        else
        {
            section.notificationAmountController.Object.SetActive(false);
        }

        return section;
    }

    /// <summary>
    /// Called after each filling of the champions' grid, so the tutorial is pointed at the tiles
    /// that are there now and not at those of an earlier filling.
    /// </summary>
    private void RegisterChampionTiles(CardsViewMainScreenSubSectionController section)
    {
        var tutorial = Tutorial;
        tutorial?.RegisterOnboardingAssociatedUIItem(section.unitsGrid.RectTransformOfLastUnit(false),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenLastCharacterCard);
        tutorial?.RegisterOnboardingAssociatedUIItem(section.unitsGrid.RectTransformOfLastUnit(true),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenLastUpgradableCard);
        tutorial?.RegisterOnboardingAssociatedUIItem(section.unitsGrid.CardUnitRectTransformForAA05(),
            OnboardingAssocaitedUIItemType.CardsSectionMainScreenAA05Card);
    }

    private void TileTapped(CardsViewMainScreenSubSectionController section, CardsViewUnitItemController tile)
    {
        // Free places in the deck are tiles too, so a tap on one must end here, before a pop-up is
        // opened without a card.
        if (tile.unitId.Length == 0 || tile.IsEmptySlot())
        {
            return;
        }

        section.unitsGrid.StopAllProgressBarAnimations();
        CardViewPopupController.Required.OnClickPopUp(tile.unitId, false, LaneSide.None);
        if (tile.IsReferralCodeItem())
        {
            // A referral code tile also opens the detail view, which is handed the grid's resume
            // method for the progress bars stopped above.
            popUpInfoController.AnimateInForCardView(tile, section.unitsGrid.ResumeAllProgressBarAnimations);
        }
    }

    private IEnumerator<Wait> WaitForCardData()
    {
        // Checks once per frame. OnShowView stops an earlier wait before it starts a new one, so
        // the steps after the loop run once even if the page is shown repeatedly while loading.
        while (!Units.DataHasLoaded())
        {
            yield return Wait.NextFrame;
        }

        SetupAllSections();
        FirstTimeCardSectionLoadDidOccur();
    }

    /// <summary>
    /// Despite its name this runs on every show, as soon as the cards are in place; the tutorial
    /// receives the event each time.
    /// </summary>
    private void FirstTimeCardSectionLoadDidOccur()
    {
        if (Tutorial is not { } tutorial)
        {
            return;
        }

        tutorial.ResponseEventDidOccur(OnboardingResponseEventType.UserOpenedCardsSectionFirstTime);
        var height = tutorial.CardSectionScrollToHeightOnLoadValue();
        if (tutorial.TeachingAboutBurners)
        {
            unitSelectorViewController.FocusOnTowers();
            // Clearing the flag makes the focus on the towers happen once per request.
            tutorial.TeachingAboutBurners = false;
        }

        // A negative height means no scrolling, while 0 is a real target, the top of the page.
        if (height >= 0)
        {
            ScrollTo(height);
        }
    }

    private void ScrollTo(float height)
    {
        if (viewHolderController is not { } holder)
        {
            Log.Error("this.viewHolderController is null");
            return;
        }

        holder.ScrollToHeight(height, ScrollSeconds);
    }

    private void UpdateCardPills()
    {
        // The pattern needs exactly two numbers; with any other count the badges keep their
        // values. The first number goes to the area that the champions' badge also belongs to.
        if (Units.NumberOfCardsThatCanBeUpgraded() is [var upgradable, var notInDeck])
        {
            NotificationAmountRegister.Instance?.SetNotificationAmountForObject(upgradable, NotificationArea.Cards);
            NotificationAmountRegister.Instance?.SetNotificationAmountForObject(notInDeck, NotificationArea.CardsUpdateArea);
        }
    }
}
