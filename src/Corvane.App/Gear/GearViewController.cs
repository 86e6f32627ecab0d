/*
 * Loads gear data after login, keeps the owned avatar gear sorted by category and slot, and opens
 * one holder's inventory at a time. OnCreate hooks three Switchboard events; a successful login
 * sends two property requests, and the champion reply starts RefreshGearData, which also runs when
 * the app regains focus. A refresh refills inventoryGear and equippedGear, then raises
 * RefreshSlotView slot by slot. The Show methods for champion, tower, gate and exercise gear read
 * the holder from the static currentChampionShortCode, so it has to be set before they are called.
 * They all end in ShowGearInventoryView, which destroys the previous inventory before making the
 * next.
 */
namespace Corvane.MobileApp;

/// <summary>
/// The member's gear as every screen asks for it: the properties and icons of each gear code, the owned avatar gear by
/// category and in its six slots, and the opening of a holder's gear inventory.
/// </summary>
public sealed class GearViewController : Component
{
    /// <summary>
    /// Also the number of categories: inventoryGear has this many lists, and RefreshGearSlotUI
    /// pairs slot i with category i. The two must keep the same count.
    /// </summary>
    public const int AvatarSlotCount = CardData.NumberOfGearItemSlotsAnAvatarHas;

    /// <summary>The unit whose gear an inventory opened from the card views shows.</summary>
    public static string currentChampionShortCode = "";

    public static List<GearItem.ChampionGearItem> inventoryChampionGear = [];
    public static List<GearItem.TowerGearItem> inventoryTowerGear = [];

    /// <summary>Where a holder's inventory opens, over the card views.</summary>
    public required SceneObject inventoryParent;
    public required Template<GearInventoryViewController> gearInventoryViewPrefab;

    /// <summary>Index = avatar slot; null where the slot is empty.</summary>
    public readonly List<GearItem?> equippedGear = [.. new GearItem?[AvatarSlotCount]];

    /// <summary>Index = <see cref="GearCategory"/>.</summary>
    public readonly List<GearItem>[] inventoryGear = [.. Enumerable.Range(0, AvatarSlotCount).Select(_ => new List<GearItem>())];

    /// <summary>
    /// Becomes true with the first property reply that succeeds, so the other kind may still be on
    /// its way. A failed reply sets it back to false.
    /// </summary>
    public bool isInitialized;

    /// <summary>
    /// Keyed by gear code and filled from both property replies. A failed reply replaces it with an
    /// empty dictionary.
    /// </summary>
    private Dictionary<string, GearItem> gearProp = [];
    private GearInventoryViewController? _gearInventoryViewController;

    /// <summary>For each avatar slot: whether to show the ring that says an owned item could go there.</summary>
    public event Action<int, bool>? RefreshSlotView;

    /// <summary>
    /// The inventory closes itself by destroying its own object and does not report back, so the
    /// stored reference can outlive it. IsAlive turns such a dead reference into null.
    /// </summary>
    public GearInventoryViewController? OpenInventory => _gearInventoryViewController.IsAlive() ? _gearInventoryViewController : null;

    public GearViewController GetGearViewController() => this;

    /// <summary>
    /// Null for an unknown code, and for any code before the property replies have arrived.
    /// </summary>
    public GearItem? GetGearDetials(string shortCode) => gearProp.GetValueOrDefault(shortCode);

    /// <summary>The shipped icon of a gear code, or null.</summary>
    public Picture? GetGearIcon(string shortCode) => Pictures.Find($"gear/{shortCode}");

    /// <summary>Reads the owned avatar gear again and rebuilds the six slots from the reply.</summary>
    public void RefreshGearData(Action? refreshComplete)
    {
        APIManager.Required.GetGear(new GearRequestModel { itemType = CardData.AvatarGear }, response =>
        {
            // The reply can arrive after this component is gone. Leaving here also means that
            // refreshComplete is not called in that case.
            if (IsDestroyed)
            {
                return;
            }

            // A failed reply keeps the earlier lists and slots. The slot rings and refreshComplete
            // still run below, so the callback means that the request has ended, not that it
            // succeeded.
            if (response is { hasError: false, Data: { } owned })
            {
                for (var i = 0; i < inventoryGear.Length; i++)
                {
                    // A new list replaces the old one, so code still holding the earlier list
                    // keeps its contents. One index serves both collections because both have
                    // AvatarSlotCount entries.
                    inventoryGear[i] = [];
                    equippedGear[i] = null;
                }

                foreach (var item in owned)
                {
                    // The category is used as an array index below. An item outside the range is
                    // left out altogether, even if it is marked as equipped.
                    if ((int)item.gearCategory is < 0 or >= AvatarSlotCount)
                    {
                        Log.Error($"The avatar gear {item.shortCode} has no category {item.gearCategory}.");
                        continue;
                    }

                    inventoryGear[(int)item.gearCategory].Add(item);
                    // Tests the upper bound alone, so a negative slotIndex goes through and
                    // SetEquippedGear finds a place for it. With slots 0 and 1 filled, an index of
                    // -1 puts the item in slot 2.
                    if (item.isEquipped && (int)item.slotIndex < AvatarSlotCount)
                    {
                        SetEquippedGear((int)item.slotIndex, item);
                    }
                }
            }

            RefreshGearSlotUI();
            refreshComplete?.Invoke();
        });
    }

    /// <summary>A negative index takes the first empty slot.</summary>
    public void SetEquippedGear(int gearIndex, GearItem gear)
    {
        // IndexOf gives -1 when no slot is empty. The range test then drops the item and leaves
        // the slots as they are, though the rings are still refreshed.
        var slot = gearIndex < 0 ? equippedGear.IndexOf(null) : gearIndex;
        if (slot is >= 0 and < AvatarSlotCount)
        {
            equippedGear[slot] = gear;
        }

        RefreshGearSlotUI();
    }

    public void RefreshGearSlotUI()
    {
        for (var i = 0; i < AvatarSlotCount; i++)
        {
            // The ring shows for an empty slot whose own category holds at least one owned item;
            // gear of other categories does not count.
            RefreshSlotView?.Invoke(i, equippedGear[i] is null && inventoryGear[i] is { Count: > 0 });
        }
    }

    public void OnClickExit() => RefreshGearSlotUI();

    public void ShowGearInventoryView(GearInventoryViewType type, string championShortCode, LaneSide laneSide)
    {
        // Removing the old inventory first keeps a single one open. It may already have closed
        // itself, hence the IsAlive test before its object is touched.
        if (_gearInventoryViewController.IsAlive())
        {
            _gearInventoryViewController.Object.Destroy();
        }

        _gearInventoryViewController = gearInventoryViewPrefab.Instantiate(inventoryParent);
        // The null for the pop-up parent makes the inventory use its own parent object instead.
        _gearInventoryViewController.Initialize(type, championShortCode, null, animateLoading: true, laneSide);
    }

    public void ShowChampionGearView(GearCategory category)
    {
        ClearUnseen("UnseenChampionGearItems", NotificationArea.ChampionGear);
        ShowGearInventoryView(GearInventoryViewType.Champion, currentChampionShortCode, LaneSide.None);
    }

    public void ShowTowerGearView(GearCategory category)
    {
        ClearUnseen("UnseenTowerGearItems", NotificationArea.ChampionGear);
        ShowGearInventoryView(GearInventoryViewType.Tower, currentChampionShortCode, LaneSide.None);
    }

    public void ShowGateGearView(GearCategory category, LaneSide laneSide)
    {
        ClearUnseen("UnseenChampionGearItems", NotificationArea.ChampionGear);
        // A side other than Right gets the left postfix, while laneSide itself is passed on
        // unchanged. The unit code is normalised before the postfix is appended, so the inventory
        // receives a code with the lane in it and normalises it again for lookups.
        var lane = laneSide == LaneSide.Right ? CardData.ShortCodePostFixGateLaneRight : CardData.ShortCodePostFixGateLaneLeft;
        ShowGearInventoryView(GearInventoryViewType.Gate, ShortCodes.Normalize(currentChampionShortCode) + lane, laneSide);
    }

    public void ShowExerciseGearView(GearCategory catagory) =>
        ShowGearInventoryView(GearInventoryViewType.Exercise, currentChampionShortCode, LaneSide.None);

    public void ShowGearView(GearCategory category)
    {
        ClearUnseen("UnseenGearItemsSeasonalXP", NotificationArea.HelmetGearSlot, NotificationArea.AvatarCustomization);
        // The avatar has an empty holder code. Initialize takes that as the sign to skip the level
        // and unit lookups.
        ShowGearInventoryView(GearInventoryViewType.Avatar, "", LaneSide.None);
    }

    protected override void OnCreate()
    {
        if (Switchboard.Instance is { } board)
        {
            board.GetGearViewController += GetGearViewController;
            board.UserLoggedIn += UserLoggedIn;
            board.AppGainedFcous += AppGainedFocus;
        }
    }

    protected override void OnDestroy()
    {
        // Mirrors OnCreate: an event hooked there has to be released here, or the Switchboard
        // would keep calling a destroyed component.
        if (Switchboard.Instance is { } board)
        {
            board.GetGearViewController -= GetGearViewController;
            board.UserLoggedIn -= UserLoggedIn;
            board.AppGainedFcous -= AppGainedFocus;
        }
    }

    private static void ClearUnseen(string counter, params NotificationArea[] areas)
    {
        LocalSaveManager.Instance?.SetField(counter, 0);
        foreach (var area in areas)
        {
            NotificationAmountRegister.Instance?.SetNotificationAmountForObject(0, area);
        }
    }

    private void UserLoggedIn(bool wasSuccesful)
    {
        if (!wasSuccesful)
        {
            return;
        }

        var api = APIManager.Required;
        // The two replies can come back in either order, and OnProperties merges them into one
        // dictionary.
        api.GetGearProperty(new GearRequestModel { itemType = CardData.AvatarGear }, response => OnProperties(response, champion: false));
        api.GetGearProperty(new GearRequestModel { itemType = CardData.ChampionGear }, response => OnProperties(response, champion: true));
    }

    private void OnProperties(ModelDataResponse<Dictionary<string, GearItem>> response, bool champion)
    {
        if (response is not { hasError: false, Data: { } properties })
        {
            Log.Error("Error getting Gear Property");
            (gearProp, isInitialized) = ([], false);
            return;
        }

        foreach (var (code, item) in properties)
        {
            // Assigning through the indexer lets a code that is already present be overwritten;
            // Add would throw on it.
            gearProp[code] = item;
        }

        isInitialized = true;
        // Tying the refresh to one of the two replies loads the owned gear once per login instead
        // of twice.
        if (champion)
        {
            RefreshGearData(null);
        }
    }

    private void AppGainedFocus() => RefreshGearData(null);
}
