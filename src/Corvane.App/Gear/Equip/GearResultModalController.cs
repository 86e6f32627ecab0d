namespace Corvane.MobileApp;

/// <summary>Tells the member that gear was equipped or unequipped; Done announces the change to the whole app.</summary>
public abstract class GearResultModalController : Component
{
    public const string szEventData_OnSuccess_CharacterDetails = "CharacterDetails";
    public const string szEventData_OnSuccess_GearItem = "GearItem";

    public required Label descriptiveText;
    public required GearIconWithTitleController gearCard;

    private CardDataGearItem? _cardDataGearItem;
    private SceneObject? _objectToDestroy;

    protected abstract string EventKey { get; }

    /// <param name="holder">Who the item was taken from, for an unequip: the item names no holder once the server has
    /// moved it, as when the change is known only from the gear read back after a lost answer.</param>
    public void Initialize(CardDataGearItem cardDataGearItem, SceneObject? objectToDestroy, string? holder = null)
    {
        (_cardDataGearItem, _objectToDestroy) = (cardDataGearItem, objectToDestroy);
        descriptiveText.Text = Text(cardDataGearItem.gearItem.title, holder ?? GearRequests.HolderName(cardDataGearItem));
        gearCard.Initialize(cardDataGearItem, GearIconButtonState.MainOffInfoOffEquipOffUnequipOff, animateLoading: true, displayBanners: false);
        Object.SetActive(true);
    }

    public void OnDoneSelected()
    {
        if (_objectToDestroy.IsAlive())
        {
            _objectToDestroy.Destroy();
        }

        if (_cardDataGearItem is { } item)
        {
            Report(item);
            EventManager.TriggerEvent(EventKey, GearRequests.EventParameters(item));
        }

        Object.Destroy();
    }

    protected abstract string Text(string title, string holder);

    protected abstract void Report(CardDataGearItem item);
}

public sealed class GearEquipSuccessfulModalController : GearResultModalController
{
    public const string szEventKey_OnSuccess = "GearEquipSuccessfulModalController_Success";

    public event Action<CardDataGearItem>? UpdateWhoIsEquippingTheGear;

    protected override string EventKey => szEventKey_OnSuccess;

    protected override string Text(string title, string holder) => $"Saved! Your {title} has been equipped to {holder}!";

    protected override void Report(CardDataGearItem item) => UpdateWhoIsEquippingTheGear?.Invoke(item);
}

public sealed class GearUnequipSuccessfulModalController : GearResultModalController
{
    public const string szEventKey_OnSuccess = "GearUnequipSuccessfulModalController_Success";

    public event Action<CardDataGearItem>? UpdateWhoIsUnequippingTheGear;

    protected override string EventKey => szEventKey_OnSuccess;

    protected override string Text(string title, string holder) => $"Saved! Your {title} has been unequipped from {holder}!";

    protected override void Report(CardDataGearItem item) => UpdateWhoIsUnequippingTheGear?.Invoke(item);
}
