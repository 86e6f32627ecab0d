/*
 * Reads the member's gear and the catalogue from the server and stores them on the shelves, kind
 * by kind. RequestGear sends both reads for a kind, whereas ReadOwnedGearAgain reads only what the
 * member owns. An owned record first has its code mended or is dropped, then BuildOwnedGear wraps
 * it in a card through BuildCardDataGearItem, and CheckForBadSlots goes over the finished list.
 * Catalogue records only pass through ValidateShortCodes and get no card.
 */
namespace Corvane.MobileApp;

// From the server's gear records to the inventories.
public sealed partial class CardData
{
    /// <summary>
    /// No word here is the ending of another, so at most one fits a title and their order does not
    /// matter.
    /// </summary>
    private static readonly (string Word, string Rgba)[] ElementTitleColors =
        [("water", "00FFFFFF"), ("fire", "FF0000FF"), ("air", "99FF00FF")];

    /// <summary>Wraps a record, and brings its equip flag and slot in line with the holder that it names.</summary>
    public CardDataGearItem BuildCardDataGearItem(GearItem gearItem)
    {
        // The record's runtime type picks the kind, so each request must ask for its own subtype;
        // a plain GearItem falls through to avatar gear.
        var card = gearItem switch
        {
            GearItem.ChampionGearItem item => HeldGear(item, GearInventoryViewType.Champion, item.championEquipped),
            GearItem.TowerGearItem item => HeldGear(item, GearInventoryViewType.Tower, item.championEquipped),
            GearItem.ExerciseGearItem item =>
                HeldGear(item, GearInventoryViewType.Exercise, MendExerciseCode(item.championEquipped)),
            GearItem.GateGearItem item => GateLaneGear(item),
            _ => WornGear(gearItem),
        };

        var art = FindGearArt(gearItem.shortCode);
        if (art is null)
        {
            Log.Error($"Cannot find Lookup Gear Items for Shortcode = {gearItem.shortCode}");
        }

        // Missing art does not stop the card: it is logged above, and the card goes on with a null
        // sprite.
        card.mainSprite = art?.sprite;
        card.rarityFragmentSprite = Array.Find(rarityFragmentIcons, icon => icon.rarity == gearItem.rarity)?.sprite;
        gearItem.shortCode = ShortCodes.Normalize(gearItem.shortCode);
        return card;
    }

    /// <summary>Drops the gear that the app cannot show and mends the other codes, in place; answers a copy.</summary>
    public Dictionary<string, GearItem> ValidateShortCodes(Dictionary<string, GearItem> response)
    {
        // The filter also mends codes as it runs; ToList takes it to its end before the first
        // removal, so the dictionary does not change while it is being walked.
        foreach (var unknown in response.Where(entry => !TryMendShortCode(entry.Value)).ToList())
        {
            response.Remove(unknown.Key);
        }

        // Only the dictionary is new: its items are the same objects as in the response.
        return new(response);
    }

    private static CardDataGearItem HeldGear(GearItem item, GearInventoryViewType kind, string? holder)
    {
        var card = new CardDataGearItem { gearItem = item, gearInventoryViewType = kind };
        // The holder decides, and the flag that came with the record is overwritten.
        item.isEquipped = holder != NoHolder;
        if (item.isEquipped)
        {
            card.whoHasThisEquippedShortCode = holder;
            card.characterDetails = UnitDefinitions.Character(holder);
        }
        else
        {
            // A slot left over from earlier, say 2, becomes -1, so that the free item does not
            // seem to fill a place.
            item.slotIndex = NoSlot;
        }

        return card;
    }

    // The slot alone says where gate gear is.
    private static CardDataGearItem GateLaneGear(GearItem.GateGearItem item)
    {
        var card = new CardDataGearItem
        {
            gearItem = item,
            gearInventoryViewType = GearInventoryViewType.Gate,
            characterDetails = UnitDefinitions.Character(GateGearShortCode),
            lane = item.lane,
        };
        // From -1 up to the last gate slot, the slot overrides the record: -1 means not equipped
        // and no holder, and 0 or more gives the lane and that lane's gate code. With a slot
        // outside this range the card keeps the record's own flag and lane and names no holder.
        if (card.Slot is >= NoSlot and < NumberOfGearItemSlotsAnGateHas)
        {
            item.isEquipped = card.Slot != NoSlot;
            card.lane = LaneOfSlot(card.Slot);
            card.whoHasThisEquippedShortCode = item.isEquipped ? GateCodeOf(card.lane) : null;
        }

        return card;
    }

    private static CardDataGearItem WornGear(GearItem item)
    {
        // Avatar gear names no holder, so here the record's own flag stands and only the slot is
        // brought in line with it.
        if (!item.isEquipped)
        {
            item.slotIndex = NoSlot;
        }

        return new CardDataGearItem { gearItem = item, gearInventoryViewType = GearInventoryViewType.Avatar };
    }

    /// <summary>Colours the last line of a title that ends in an element; in a title of one line, just that word.</summary>
    private static string ColorElementInTitle(string title)
    {
        // With no match, Find gives the default tuple, whose word is null; the test below relies
        // on that.
        var (word, rgba) =
            Array.Find(ElementTitleColors, element => title.EndsWith(element.Word, StringComparison.OrdinalIgnoreCase));
        if (word is null)
        {
            return title;
        }

        // "Sword of Fire" has 13 characters, so the colour starts at 13 - 4 = 9 and covers "Fire".
        // In "Sword\nof Fire" it starts at 5, at the line break, and covers the whole last line.
        var start = title.Contains('\n') ? title.LastIndexOf('\n') : title.Length - word.Length;
        return $"{title[..start]}<color=#{rgba}>{title[start..]}</color>";
    }

    /// <summary>
    /// Serves as a filter that also writes: a true answer means that the record now carries the
    /// known code, a false one that it is to be dropped.
    /// </summary>
    private bool TryMendShortCode(GearItem? item)
    {
        if (item is null || KnownShortCode(item.shortCode) is not { } known)
        {
            return false;
        }

        item.shortCode = known;
        return true;
    }

    /// <param name="onlyMissing">Only the kinds of which the member's gear or the catalogue has not come.</param>
    private void RequestGear(bool onlyMissing = false)
    {
        var api = APIManager.Required;
        Request<GearItem>(GearInventoryViewType.Avatar, api.GetGear);
        Request<GearItem.ChampionGearItem>(GearInventoryViewType.Champion, api.GetChampionGear);
        Request<GearItem.TowerGearItem>(GearInventoryViewType.Tower, api.GetTowerGear);
        Request<GearItem.GateGearItem>(GearInventoryViewType.Gate, api.GetGateGear);
        Request<GearItem.ExerciseGearItem>(GearInventoryViewType.Exercise, api.GetExerciseGear);

        void Request<T>(GearInventoryViewType kind, Action<GearRequestModel, Action<ModelDataResponse<List<T>>>> getOwnedGear)
            where T : GearItem
        {
            // A kind is passed over only when both its reads have come. If just the catalogue is
            // missing, the owned gear is asked for again as well.
            if (!onlyMissing || !_gear[kind].OwnedReceived || !_gear[kind].CatalogueReceived)
            {
                RequestGear(kind, getOwnedGear);
            }
        }
    }

    /// <summary>
    /// Reads the member's gear of every kind again and puts it in place of what is held, for a write whose outcome is
    /// not known; <paramref name="landed"/> hears, once every kind has answered or failed, whether all came.
    /// </summary>
    public void ReadOwnedGearAgain(Action<bool> landed)
    {
        var api = APIManager.Required;
        // The 5 must equal the number of ReadOwned calls below: set higher, landed would not be
        // called, and set lower, it would be called too early.
        var (waiting, whole) = (5, true);
        ReadOwned<GearItem>(GearInventoryViewType.Avatar, api.GetGear);
        ReadOwned<GearItem.ChampionGearItem>(GearInventoryViewType.Champion, api.GetChampionGear);
        ReadOwned<GearItem.TowerGearItem>(GearInventoryViewType.Tower, api.GetTowerGear);
        ReadOwned<GearItem.GateGearItem>(GearInventoryViewType.Gate, api.GetGateGear);
        ReadOwned<GearItem.ExerciseGearItem>(GearInventoryViewType.Exercise, api.GetExerciseGear);

        void ReadOwned<T>(GearInventoryViewType kind, Action<GearRequestModel, Action<ModelDataResponse<List<T>>>> getOwnedGear)
            where T : GearItem
        {
            // Taken at sending, so that a reply arriving after another log-in is not stored as the
            // new member's gear.
            var logInNumber = _logInNumber;
            getOwnedGear(new GearRequestModel { itemType = _gear[kind].ItemType }, response =>
            {
                if (logInNumber == _logInNumber && this.IsAlive() && response is { hasError: false, Data: { } records })
                {
                    var shelf = _gear[kind];
                    // Where and Select work record by record, so each code is mended just before
                    // its card is built from it.
                    shelf.Owned = [.. records.Where(TryMendShortCode).Select(BuildOwnedGear)];
                    CheckForBadSlots(shelf.Owned);
                    shelf.OwnedReceived = true;
                }
                else
                {
                    // The shelf keeps what it held, and a single failed kind makes the answer
                    // false for all five.
                    whole = false;
                }

                // Failed and outdated replies count too, or landed would wait for ever.
                if (--waiting == 0)
                {
                    landed(whole);
                }
            });
        }
    }

    private void RequestGear<T>(
        GearInventoryViewType kind, Action<GearRequestModel, Action<ModelDataResponse<List<T>>>> getOwnedGear)
        where T : GearItem
    {
        // The replies write to this very shelf, the one in place at sending, even if _gear has
        // been given new shelves since.
        var shelf = _gear[kind];
        var request = new GearRequestModel { itemType = shelf.ItemType };
        getOwnedGear(request, OnGearReply<List<T>>(records =>
        {
            shelf.Owned = [.. records.Where(TryMendShortCode).Select(BuildOwnedGear)];
            CheckForBadSlots(shelf.Owned);
            shelf.OwnedReceived = true;
        }));
        // Sent without waiting for the owned gear: the two replies may come in either order, and
        // each sets only its own flag.
        APIManager.Required.GetGearProperty(request, OnGearReply<Dictionary<string, GearItem>>(catalogue =>
        {
            shelf.Catalogue = [.. ValidateShortCodes(catalogue).Values];
            shelf.CatalogueReceived = true;
        }));
    }

    private Action<ModelDataResponse<T>> OnGearReply<T>(Action<T> store) => ForThisLogIn<ModelDataResponse<T>>(response =>
    {
        if (response is not { hasError: false, Data: { } data })
        {
            // The gear's reads are not sent again by themselves: a Try Again, a read again of the cards page, or a press of
            // Gear asks for the kinds missing anew.
            Log.Error(response.Error.ToString());
            // Cleared here because this path returns before IsEverythingLoaded.
            _retrying = false;
            return;
        }

        // Stored first, so that the flag this reply sets is already true when IsEverythingLoaded
        // runs.
        store(data);
        IsEverythingLoaded();
    });

    private CardDataGearItem BuildOwnedGear(GearItem record)
    {
        var card = BuildCardDataGearItem(record);
        if (record is GearItem.GateGearItem gate)
        {
            // A slot below 0 points to no lane, so the record's own lane is put back over the one
            // GateLaneGear worked out; otherwise card and record both take the slot's lane.
            card.lane = gate.lane = card.Slot >= 0 ? LaneOfSlot(card.Slot) : gate.lane;
        }

        CheckForBadData(card);
        if (record is GearItem.ExerciseGearItem)
        {
            // Coloured on the record itself. A second pass would change nothing, because the title
            // then ends in the closing tag and not in an element.
            record.title = ColorElementInTitle(record.title);
            // The card gets its own collection, so adding or removing exercises there leaves the
            // record's as it is.
            card.equippableExercises = [.. record.equippableExercises];
        }

        return card;
    }
}
