/*
 * Keeps one GearShelf for each of five kinds of gear, holding the member's own cards beside the
 * catalogue of that kind. The list properties read straight from the shelves, while lookups by
 * code first turn the code into a kind with GearKindOf. The loading code replaces a shelf's lists
 * when a reply comes and then sets the matching Received flag. A code of no known gear gives the
 * kind None, which has no shelf.
 */
namespace Corvane.MobileApp;

// The five gear inventories, and what can be asked of them.
public sealed partial class CardData
{
    /// <summary>
    /// The properties below index this directly, so the dictionary must hold all five kinds even
    /// before any gear has come; NewGearShelves sees to that.
    /// </summary>
    private Dictionary<GearInventoryViewType, GearShelf> _gear = NewGearShelves();

    /// <summary>
    /// Looked up at each read: a reply puts a new list on the shelf, so a list that a caller kept
    /// from before no longer follows the inventory.
    /// </summary>
    public List<CardDataGearItem> championUnlockedGearItems => _gear[GearInventoryViewType.Champion].Owned;

    public List<CardDataGearItem> towerUnlockedGearItems => _gear[GearInventoryViewType.Tower].Owned;

    public List<CardDataGearItem> avatarUnlockedGearItems => _gear[GearInventoryViewType.Avatar].Owned;

    public List<CardDataGearItem> gateUnlockedGearItems => _gear[GearInventoryViewType.Gate].Owned;

    public List<CardDataGearItem> exerciseUnlockedGearItems => _gear[GearInventoryViewType.Exercise].Owned;

    public List<GearItem> championGearItems => _gear[GearInventoryViewType.Champion].Catalogue;

    public List<GearItem> towerGearItems => _gear[GearInventoryViewType.Tower].Catalogue;

    public List<GearItem> avatarGearItems => _gear[GearInventoryViewType.Avatar].Catalogue;

    public List<GearItem> gateGearItems => _gear[GearInventoryViewType.Gate].Catalogue;

    public List<GearItem> exerciseItems => _gear[GearInventoryViewType.Exercise].Catalogue;

    /// <summary>The kind of a gear code, whatever its case.</summary>
    public static GearInventoryViewType GetGearInventoryViewType(string? shortCode) =>
        GearKindOf(ShortCodes.Normalize(shortCode));

    /// <summary>The owned card of the same copy.</summary>
    public CardDataGearItem? GetCardDataGearItem(GearItem gearItem) =>
        _gear.GetValueOrDefault(GearKindOf(gearItem.shortCode))?.Owned.Find(card => card.gearItem.gearID == gearItem.gearID);

    /// <summary>How many copies the member owns.</summary>
    public int GetGearInventoryCount(string gearItemShortCode)
    {
        var kind = GetGearInventoryViewType(gearItemShortCode);
        if (_gear.TryGetValue(kind, out var shelf))
        {
            // Each copy is a card of its own, so three cards with this code give 3, equipped or
            // not.
            return shelf.Owned.Count(card => card.gearItem.shortCode == gearItemShortCode);
        }

        Log.Error($"Invalid GearInventoryViewType = {kind}");
        return 0;
    }

    /// <summary>How many copies a member may own.</summary>
    public int GetMaxOwnedCount(string? shortCode)
    {
        var code = ShortCodes.Normalize(shortCode);
        // The limit stands in the art table, so a code without an entry there is logged and
        // answers 0.
        if (FindGearArt(code) is { } entry)
        {
            return entry.maxOwnedCount;
        }

        Log.Error($"shortCode {code} not found in lookupGearItems.");
        return 0;
    }

    private static GearInventoryViewType GearKindOf(string shortCode)
    {
        // Any other type of code, such as a champion's, becomes None; that is logged but does not
        // throw, so callers must cope with a kind that has no shelf.
        var kind = GetShortCodeTypeWithShortCode(shortCode) switch
        {
            ShortCodeType.ChampionGear => GearInventoryViewType.Champion,
            ShortCodeType.TowerGear => GearInventoryViewType.Tower,
            ShortCodeType.AvatarGear => GearInventoryViewType.Avatar,
            ShortCodeType.GateGear => GearInventoryViewType.Gate,
            ShortCodeType.ExerciseGear => GearInventoryViewType.Exercise,
            _ => GearInventoryViewType.None,
        };
        if (kind == GearInventoryViewType.None)
        {
            Log.Error($"The shortcode {shortCode} is not supported.");
        }

        return kind;
    }

    /// <summary>
    /// Builds new shelves with empty lists and both flags false, so nothing of an earlier inventory
    /// is carried over.
    /// </summary>
    private static Dictionary<GearInventoryViewType, GearShelf> NewGearShelves() => new()
    {
        [GearInventoryViewType.Avatar] = new(AvatarGear, NumberOfGearItemSlotsAnAvatarHas),
        [GearInventoryViewType.Champion] = new(ChampionGear, NumberOfGearItemSlotsAnChampionHas),
        [GearInventoryViewType.Tower] = new(TowerGear, NumberOfGearItemSlotsAnTowerHas),
        [GearInventoryViewType.Gate] = new(GateGear, NumberOfGearItemSlotsAnGateHas),
        [GearInventoryViewType.Exercise] = new(ExerciseGear, NumberOfGearItemSlotsAnExerciseHas),
    };

    private GearShelf? ShelfOf(GearInventoryViewType kind)
    {
        // A miss leaves the shelf null, and after the log line that null is what the caller gets
        // and has to test.
        if (!_gear.TryGetValue(kind, out var shelf))
        {
            Log.Error($"The gearInventoryViewType {kind} is not supported.");
        }

        return shelf;
    }

    /// <summary>
    /// Compares the code exactly, case included, which is why GetMaxOwnedCount normalises it first.
    /// Null when no entry matches.
    /// </summary>
    private StoreGearItemSpriteLookup? FindGearArt(string shortCode) =>
        Array.Find(lookupGearItems, entry => entry.shortCode == shortCode);

    /// <summary>One kind of gear: what the member owns of it, and all that there is.</summary>
    private sealed class GearShelf(string itemType, int slotCount)
    {
        /// <summary>The kind's name in requests.</summary>
        public string ItemType => itemType;

        public int SlotCount => slotCount;

        /// <summary>
        /// A reply replaces the whole list, while TakeReadState exchanges a single card within it.
        /// </summary>
        public List<CardDataGearItem> Owned { get; set; } = [];

        public List<GearItem> Catalogue { get; set; } = [];

        /// <summary>
        /// Tells a member who owns nothing, with an empty list and true here, from one whose gear
        /// has not come yet.
        /// </summary>
        public bool OwnedReceived { get; set; }

        public bool CatalogueReceived { get; set; }
    }
}
