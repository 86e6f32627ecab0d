/*
 * Tells which parts of the catalogue have arrived, by checking the profile, the card counts, the
 * gear and two flags afresh on each call. EssentialData leaves out the exercise gear and decides
 * IsReady; AllData adds it and decides both the status text and the moment OnCardDataInitialized
 * is raised. IsReady can therefore be true before that event comes.
 */
namespace Corvane.MobileApp;

// How far the catalogue has come.
public sealed partial class CardData
{
    /// <summary>
    /// Set at the end of RequestPowerUps: an empty card list alone could not tell "owns none" from
    /// "not read yet".
    /// </summary>
    private bool _powerUpsUnlockedDataReceived;
    private bool _directAttacksUnlockedDataReceived;

    /// <summary>True once everything but the exercise gear is there.</summary>
    public bool IsReady() => EssentialData().All(data => data.Received);

    /// <summary>A line for everything that is still missing.</summary>
    public string DataReceivedStatus() =>
        string.Concat(AllData().Where(data => !data.Received).Select(data => $"{data.Name} Not Received.\n"));

    private void IsEverythingLoaded()
    {
        // Nothing here remembers an earlier raise, so each call made once all is there raises the
        // event again.
        if (AllData().All(data => data.Received))
        {
            OnCardDataInitialized?.Invoke();
        }
    }

    private (string Name, bool Received)[] EssentialData() =>
    [
        ("UserProfile", Hub.currentUserProfile is not null),
        ("CharacterCardCountsAndLevels", _characterCardCountsAndLevels is not null),
        OwnedGearData(GearInventoryViewType.Champion),
        OwnedGearData(GearInventoryViewType.Tower),
        OwnedGearData(GearInventoryViewType.Avatar),
        OwnedGearData(GearInventoryViewType.Gate),
        ("Power Ups Unlocked Data", _powerUpsUnlockedDataReceived),
        GearCatalogueData(GearInventoryViewType.Champion),
        GearCatalogueData(GearInventoryViewType.Tower),
        GearCatalogueData(GearInventoryViewType.Avatar),
        GearCatalogueData(GearInventoryViewType.Gate),
        ("Direct Attacks Unlocked Data", _directAttacksUnlockedDataReceived),
    ];

    private (string Name, bool Received)[] AllData() =>
        [.. EssentialData(), OwnedGearData(GearInventoryViewType.Exercise), GearCatalogueData(GearInventoryViewType.Exercise)];

    private (string, bool) OwnedGearData(GearInventoryViewType kind) => ($"{kind} Unlocked Data", _gear[kind].OwnedReceived);

    private (string, bool) GearCatalogueData(GearInventoryViewType kind) => ($"{kind} Data", _gear[kind].CatalogueReceived);
}
