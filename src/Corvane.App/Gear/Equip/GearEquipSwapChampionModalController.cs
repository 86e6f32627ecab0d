/*
 * Asks, before worn gear changes holder, whether the move is wanted, and moves nothing itself.
 * Initialize keeps the card, writes the question and shows the sheet. The two button methods then
 * pass that same card to the subscribers of their event.
 */
namespace Corvane.MobileApp;

/// <summary>Asks before gear worn by one holder moves to another.</summary>
public sealed class GearEquipSwapChampionModalController : Component
{
    public required Label descriptiveText;

    private GearIconWithTitleController? _gearIconWithTitleController;

    public event Action<GearIconWithTitleController>? YesButtonSelected;

    public event Action<GearIconWithTitleController>? CancelButtonSelected;

    public void Initialize(string championToName, GearIconWithTitleController card, string championFromName)
    {
        _gearIconWithTitleController = card;
        if (card.GetCardDataGearItem() is not { } item)
        {
            return;
        }

        // One suffix serves both names, as both holders are of the item's kind. A kind without an
        // arm, such as Avatar, logs an error and gets an empty suffix, and the question is still
        // shown.
        var suffix = item.gearInventoryViewType switch
        {
            GearInventoryViewType.Champion => " Champion",
            GearInventoryViewType.Exercise => " Exercise",
            GearInventoryViewType.Tower or GearInventoryViewType.Gate => "",
            var other => Undefined(other),
        };
        descriptiveText.Text = $"This {item.gearItem.title} is already in use by your {championFromName}{suffix}, " +
            $"would you like to remove it and apply it to your {championToName}{suffix}?";
        Object.SetActive(true);
    }

    public void OnYesButtonSelected()
    {
        if (_gearIconWithTitleController is { } card)
        {
            YesButtonSelected?.Invoke(card);
        }
    }

    public void OnCancelButtonSelected()
    {
        if (_gearIconWithTitleController is { } card)
        {
            CancelButtonSelected?.Invoke(card);
        }

        // Runs after the subscribers; Yes, by contrast, leaves the sheet standing.
        Object.Destroy();
    }

    private static string Undefined(GearInventoryViewType kind)
    {
        Log.Error($"_cardDataGearItem.gearInventoryViewType is {kind} and is not defined.");
        return "";
    }
}
