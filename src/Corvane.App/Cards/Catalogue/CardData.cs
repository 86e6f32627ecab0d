namespace Corvane.MobileApp;

/// <summary>The logged-in member's card catalogue: champions, towers, gate, exercise attacks, power-ups and gear.</summary>
/// <remarks>Rebuilt after every log-in. Screens ask <see cref="IsReady"/> or await <see cref="OnCardDataInitialized"/>.</remarks>
public sealed partial class CardData : Singleton<CardData>
{
    public required SpriteLookup[] spriteLookupTable;
    public required StoreGearItemSpriteLookup[] lookupGearItems;
    public required StoreCosmeticItemSpriteLookup[] lookupCosmeticItems;
    public required RarityFragmentIcon[] rarityFragmentIcons;

    /// <summary>The cards page and the store put themselves here for other screens to find.</summary>
    public CardPageController? cardPageController;

    /// <inheritdoc cref="cardPageController"/>
    public StoreMainSectionViewController? storeMainSectionViewController;

    private readonly Dictionary<IEnumerator<Wait>, Routine> _hostedRoutines = [];
    private List<string> _masterShortCodesList = [];

    /// <summary>The whole catalogue has been built. Listeners may hear it more than once.</summary>
    public event Action? OnCardDataInitialized;

    public event Action? OnCardDataReloaded;

    /// <summary>
    /// The unit cards have been built again, the towers' among them, while the gear may still be on its way: a screen
    /// that showed a card's level from before, or from no card at all, reads it again.
    /// </summary>
    public event Action? OnCardsBuilt;

    public event Action? OnCardDataUserProfileReceived;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>Tells every card and gear screen that cards or gear have changed.</summary>
    public void ReloadSystem()
    {
        OnCardDataReloaded?.Invoke();
        Scenes.Find<GateGearController>(includeInactive: true)?.RefreshGearSlots();
        Scenes.Find<TowerGearController>(includeInactive: true)?.RefreshGearSlots();
        GearPageController.Instance?.Refresh();
    }

    /// <summary>Hosts the routine of a screen that may be deactivated. A routine that is given twice runs once.</summary>
    public Routine RunCoroutine(IEnumerator<Wait> routine)
    {
        StopRoutine(_hostedRoutines.GetValueOrDefault(routine));
        ForgetEndedCoroutines();
        return _hostedRoutines[routine] = StartRoutine(routine);
    }

    /// <summary>Lets go of the routines that have ended, which would otherwise keep a closed screen until the next one.</summary>
    public void ForgetEndedCoroutines()
    {
        foreach (var ended in _hostedRoutines.Where(entry => !entry.Value.IsRunning).ToList())
        {
            _hostedRoutines.Remove(ended.Key);
        }
    }

    /// <summary>The code that the app knows for a server's code, which may hold extra characters; else empty.</summary>
    public string ValidateShortCode(string? shortCode) => shortCode is null
        ? ""
        : _masterShortCodesList.Find(shortCode.Equals) ?? _masterShortCodesList.Find(shortCode.Contains) ?? "";

    /// <summary>Drops the codes that the app cannot show and mends the others, in place; answers a copy.</summary>
    public List<string> ValidateShortCodes(List<string> shortCodeList)
    {
        List<string> known = [.. shortCodeList.Select(KnownShortCode).OfType<string>()];
        shortCodeList.Clear();
        shortCodeList.AddRange(known);
        return known;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Switchboard.Required.UserLoggedIn += UserLoggedIn;
        _masterShortCodesList =
        [
            .. spriteLookupTable.Select(entry => entry.shortCode),
            GateGearShortCode,
            .. lookupGearItems.Select(entry => entry.shortCode).Where(code => !code.Contains(GateGearShortCode)),
            .. lookupCosmeticItems.Select(entry => entry.shortCode),
        ];
    }

    protected override void OnDestroy()
    {
        Switchboard.Instance?.UserLoggedIn -= UserLoggedIn;
        base.OnDestroy();
    }

    private string? KnownShortCode(string? shortCode) =>
        ValidateShortCode(shortCode) is { Length: > 0 } known ? ShortCodes.Normalize(known) : null;

    private SpriteLookup? FindArt(string shortCode) => Array.Find(spriteLookupTable, entry => entry.shortCode == shortCode);
}
