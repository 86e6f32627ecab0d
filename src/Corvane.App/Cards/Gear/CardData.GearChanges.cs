namespace Corvane.MobileApp;

// The gear changes sent and not yet known: their item's detail takes no other change meanwhile, also opened again.
public sealed partial class CardData
{
    private readonly Dictionary<string, int> _gearChangesOnTheirWay = [];

    /// <summary>Whether an equip, unequip or swap of the item was sent, and how it went is not known yet.</summary>
    public bool GearChangeIsUnanswered(string? gearID) =>
        gearID is not null && _gearChangesOnTheirWay.TryGetValue(gearID, out var logIn) && logIn == _logInNumber;

    /// <summary>Holds the item as changing; what it returns ends that, once the outcome is known, and is called once.</summary>
    public Action GearChangeSent(string gearID)
    {
        var logIn = _logInNumber;
        _gearChangesOnTheirWay[gearID] = logIn;
        var ended = false;
        return () =>
        {
            if (ended)
            {
                return;
            }

            ended = true;
            if (_gearChangesOnTheirWay.TryGetValue(gearID, out var held) && held == logIn)
            {
                _gearChangesOnTheirWay.Remove(gearID);
            }

            Scenes.Find<GearItemUpgradePopup>()?.ShowGearAsHeld();
        };
    }
}
