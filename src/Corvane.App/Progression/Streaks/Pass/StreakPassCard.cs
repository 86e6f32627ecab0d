namespace Corvane.MobileApp;

public enum CardSlotState { Empty, Filled }

/// <summary>One slot of the pass row: a held pass opens the pass menu, an empty slot the store.</summary>
public sealed class StreakPassCard : Component
{
    public required SceneObject cardObject;

    private CardSlotState _slotState;

    public CardSlotState SlotState => _slotState;

    public void Initialize(CardSlotState state)
    {
        _slotState = state;
        UpdateCard();
    }

    public void UpdateCard() => cardObject.SetActive(_slotState == CardSlotState.Filled);

    public void DisableCard() => Initialize(CardSlotState.Empty);

    public void OnClickCard()
    {
        var passes = StreakPassController.Required;
        if (_slotState == CardSlotState.Filled)
        {
            passes.OpenStreakPassMenu();
        }
        else
        {
            passes.OpenStorePage();
        }
    }
}
