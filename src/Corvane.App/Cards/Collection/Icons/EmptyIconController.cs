/*
 * Remembers which section and slot a free place stands for and reports a tap on it. The event
 * passes the icon itself, so a listener reads the section and slot from its getters.
 */
namespace Corvane.MobileApp;

/// <summary>A free place in a block, which a card can be put into.</summary>
public sealed class EmptyIconController : Component
{
    public required SceneObject rectangleVisuals;
    public required Button mainButton;

    private CardPageGridSectionType _cardPageGridSectionType;
    /// <summary>
    /// Stays -1, which is no valid index, until Initialize.
    /// </summary>
    private int _slotIndex = -1;

    public event Action<EmptyIconController>? MainButtonSelected;

    public void Initialize(CardPageGridSectionType cardPageGridSectionType, int slotIndex) =>
        (_cardPageGridSectionType, _slotIndex) = (cardPageGridSectionType, slotIndex);

    public CardPageGridSectionType GetCardPageGridSectionType() => _cardPageGridSectionType;

    public int GetSlotIndex() => _slotIndex;

    public void OnMainButtonSelected() => MainButtonSelected?.Invoke(this);
}
