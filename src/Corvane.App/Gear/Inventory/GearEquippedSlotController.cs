/*
 * Shows a holder's slot in one of three states, chosen by the short code of the item given to
 * Initialize: the plus code means free, the lock code means locked, and another code is real gear
 * drawn by the card. Initialize can run again on the same slot, because it first hides the parts
 * and drops its earlier card handlers. Taps on the card are raised again as this class's own
 * events, so the inventory subscribes to the slot and not to the card inside it.
 */
namespace Corvane.MobileApp;

/// <summary>One slot of a holder on the gear inventory screen: the item in it, a free slot or a locked one.</summary>
public sealed class GearEquippedSlotController : Component
{
    public required GearIconWithTitleController gearIconWithTitleController;
    public required SceneObject emptyContainer;
    public required SceneObject lockContainer;
    public required Label unlockTextObject;
    public required SceneObject plusButton;

    /// <summary>The bubble that a free avatar slot's plus opens; none outside the avatar screen.</summary>
    public HelpDialogueView? tooltipController;

    /// <summary>
    /// Null until Initialize runs. Placeholders are kept here too, which is how the inventory finds
    /// free and locked slots by their short code.
    /// </summary>
    private CardDataGearItem? _cardDataGearItem;

    public event Action<GearIconWithTitleController>? OnMainButtonSelected;

    public event Action<GearIconWithTitleController>? OnInfoButtonSelected;

    public event Action<GearIconWithTitleController>? OnEquipButtonSelected;

    public event Action<GearIconWithTitleController>? OnUnequipButtonSelected;

    public event Action<GearIconWithTitleController>? OnGearIconToggleSelected;

    public CardDataGearItem? GetCardDataGearItem() => _cardDataGearItem;

    public void Initialize(CardDataGearItem cardDataGearItem, string unlockText)
    {
        _cardDataGearItem = cardDataGearItem;
        var card = gearIconWithTitleController;
        // Everything is switched off first, so a case below turns on just what its state needs and
        // nothing stays over from the previous one.
        foreach (var part in new[] { card.Object, emptyContainer, lockContainer, unlockTextObject.Object, plusButton })
        {
            part.SetActive(false);
        }

        // Removing a handler that is not attached does nothing, so this is harmless on the first
        // call. Without it a second Initialize would attach the handlers twice and one tap would
        // be reported twice.
        Unsubscribe(card);
        switch (cardDataGearItem.gearItem.shortCode)
        {
            case CardData.Plus:
                emptyContainer.SetActive(true);
                card.MainButtonSelected += MainButtonSelected;
                plusButton.SetActive(cardDataGearItem.gearInventoryViewType == GearInventoryViewType.Avatar);
                break;
            case CardData.Lock:
                lockContainer.SetActive(true);
                unlockTextObject.Text = unlockText;
                // An empty unlock text hides the label. The inventory supplies a text for locked
                // avatar slots and an empty one for the other kinds.
                unlockTextObject.Object.SetActive(unlockText.Length > 0);
                break;
            default:
                card.Object.SetActive(true);
                card.Initialize(cardDataGearItem, GearIconButtonState.MainOnInfoOnEquipOffUnequipOn, animateLoading: false, displayBanners: false);
                card.OnInfoButtonSelected += InfoButtonSelected;
                card.OnUnequipButtonSelected += UnequipButtonSelected;
                break;
        }
    }

    public void PlusButtonSelected()
    {
        if (tooltipController is null)
        {
            return;
        }

        (tooltipController.titleToDisplay, tooltipController.textToDisplay) = ("Avatar Gear", "Scroll down to select a Gear Item to equip.");
        // The inventory gives the same bubble to all its slots, so the title and text are set at
        // the tap, before it opens.
        tooltipController.Clicked();
    }

    public void MainButtonSelected(GearIconWithTitleController card) => OnMainButtonSelected?.Invoke(card);

    public void InfoButtonSelected(GearIconWithTitleController card) => OnInfoButtonSelected?.Invoke(card);

    public void EquipButtonSelected(GearIconWithTitleController card) => OnEquipButtonSelected?.Invoke(card);

    public void UnequipButtonSelected(GearIconWithTitleController card) => OnUnequipButtonSelected?.Invoke(card);

    public void GearIconToggleSelected(GearIconWithTitleController card) => OnGearIconToggleSelected?.Invoke(card);

    /// <summary>
    /// Has to list the same pairs that Initialize attaches; a handler added there needs its removal
    /// here.
    /// </summary>
    private void Unsubscribe(GearIconWithTitleController card)
    {
        card.MainButtonSelected -= MainButtonSelected;
        card.OnInfoButtonSelected -= InfoButtonSelected;
        card.OnUnequipButtonSelected -= UnequipButtonSelected;
    }
}
