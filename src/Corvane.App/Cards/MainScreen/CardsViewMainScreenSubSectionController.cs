/*
 * Fills one section with the tiles of its deck and reports view-all taps to its owner.
 * SetupSectionCards is the usual way in: it reads ids and slot count from the data controller and
 * passes them to SetupCardsForUnits, unless a custom callback takes over the whole job.
 * ShowLoadingIndicator puts the section in its waiting state, and the next filling ends it.
 */
namespace Corvane.MobileApp;

/// <summary>One deck of the older cards screen: a title, the deck's grid with its free places, and a view-all button.</summary>
public sealed class CardsViewMainScreenSubSectionController : Component
{
    private const float SmallDeckHeight = 180;

    public required SceneObject rectTransform;
    public required CardsViewUnitGridController unitsGrid;
    public required Image upperLineDivider;
    public required Label titleLabelText;
    public required Button viewAllUnitsButton;
    public required Label viewAllUnitsButtonText;
    public required NotificationAmountController notificationAmountController;

    public Action<CardsViewMainScreenSubSectionController>? allUnitsButtonPressedCallback;
    /// <summary>
    /// Called after the grid has been filled, so the receiver can already look up tiles in it.
    /// </summary>
    public Action<CardsViewMainScreenSubSectionController>? newCardsAddedCallback;
    public Action<CardsViewMainScreenSubSectionController>? customSetupCardsCallback;

    public CardUnitSelectionDataController? dataController { get; set; }

    public void SetupSectionCards()
    {
        if (customSetupCardsCallback is { } custom)
        {
            custom(this);
            return;
        }

        // Without a data controller nothing happens, and a spinner shown earlier stays.
        if (dataController is { } data)
        {
            SetupCardsForUnits(data.activeUnitIds, data.totalActiveSlots, data is PowerUpsUnitSelectionDataController, true);
        }
    }

    public void SetupCardsForUnits(List<string> activeUnitIds, int totalSlots, bool forPowerUps, bool changeInteractability)
    {
        unitsGrid.SetLoadingIndicatorVisible(false);
        if (changeInteractability)
        {
            // Ends the disabled state set by ShowLoadingIndicator. A caller that passes false
            // keeps the button as it is.
            viewAllUnitsButton.Interactable = true;
        }

        unitsGrid.SetupCardsForUnits(activeUnitIds, totalSlots, true, forPowerUps);
        newCardsAddedCallback?.Invoke(this);
        // Two building exercise slots, for example, shrink the section from 440 to 180. A later
        // call with more slots does not restore the height.
        if (totalSlots <= 3)
        {
            rectTransform.Height = SmallDeckHeight;
        }

        // Only the first id is examined: if it lacks "AA", the badge is hidden. An empty deck
        // leaves the badge as it was, and nothing in this method shows it again.
        if (activeUnitIds.Count > 0 && !activeUnitIds[0].Contains("AA", StringComparison.Ordinal))
        {
            notificationAmountController.Object.SetActive(false);
        }
    }

    public void ShowLoadingIndicator()
    {
        unitsGrid.SetLoadingIndicatorVisible(true);
        viewAllUnitsButton.Interactable = false;
    }

    /// <summary>
    /// Passes the section rather than the button, because the owner needs to know which deck to
    /// open.
    /// </summary>
    public void UserPressedViewAllUnits(Button button) => allUnitsButtonPressedCallback?.Invoke(this);

    public void SetAllUnitsButtonInteractable(bool interactable) => viewAllUnitsButton.Interactable = interactable;

    public void SetAllUnitsButtonActive(bool active) => viewAllUnitsButton.Object.SetActive(active);
}
