/*
 * Serves one event, whose "callType" chooses between listing gear, upgrading, equipping, adding a
 * piece and reading the catalogue. The "itemType" within "params" is resolved first and limits the
 * call to one kind of gear. The helpers change the member's gear and balances, with prices from
 * GearCatalogue and StoreLists and slot rules from GearSlots, and View joins a piece with its
 * definition for the reply. Invalid requests are refused by exception, but an upgrade that cannot
 * be had is a normal answer.
 */
namespace Corvane.Server;

/// <summary>The five gear calls, which share one event.</summary>
internal static class GearHandlers
{
    private const string Nobody = "NONE";

    private static GearCatalogue Catalogue => GearCatalogue.Current;

    [Event("GearCalls")]
    public static object Handle(Call call)
    {
        var (member, request) = (call.Player, call.Body.Nested("params"));
        var kind = GearKind.Named(request.Text("itemType"));
        var result = call.Body.Text("callType") switch
        {
            "0" => member.Gear.Where(gear => kind.Includes(gear.ShortCode)).Select(gear => View(gear, kind)),
            "1" => Upgrade(member, Owned(member, kind, request), kind),
            "2" => Changed(SetEquipped(member, kind, request, call.Now), kind),
            "3" => Changed(Add(call.World, member, kind, request), kind),
            "4" => CatalogueOf(kind),
            var other => throw RefusalException.Unknown("gear call", other),
        };
        return new { Result = result };
    }

    private static OwnedGear Owned(Member member, GearKind kind, Fields request)
    {
        var id = request.Text("gearID");
        // The id and the kind must both match, so the id of a tower's gear sent with another item
        // type is refused as unknown.
        return member.Gear.Find(gear => gear.Id == id && kind.Includes(gear.ShortCode))
            ?? throw RefusalException.Unknown("gear", id);
    }

    /// <summary>Answers "successful" "false", changing nothing, at the highest level or when a balance is short.</summary>
    private static object Upgrade(Member member, OwnedGear gear, GearKind kind)
    {
        // The price follows from the level before the upgrade. With a base cost of 5, an increment
        // of 2 and 100 care points per level, level 7 costs 500 care points and 5 + 2 * 2 = 9
        // fragments, while level 3 costs 300 care points and no fragments.
        var (carePoints, fragments) = Catalogue.UpgradeCost(gear.Level);
        var fragmentWallet = Wallet.Fragments(gear.Rarity);
        // Both balances are tested before either is charged, so a shortage of one cannot leave the
        // other spent. A balance that the member does not have counts as zero.
        if (gear.Level >= Catalogue.MaxLevel
            || member.Balances.GetValueOrDefault(Wallet.CarePoints) < carePoints
            || member.Balances.GetValueOrDefault(fragmentWallet) < fragments)
        {
            return new { successful = "false", gear = View(gear, kind) };
        }

        member.Balances.Change(Wallet.CarePoints, -carePoints);
        member.Balances.Change(fragmentWallet, -fragments);
        gear.Level++;
        return Changed(gear, kind);
    }

    /// <summary>Every check comes before the first change, so that a refusal leaves the member's gear as it was.</summary>
    private static OwnedGear SetEquipped(Member member, GearKind kind, Fields request, DateTimeOffset now)
    {
        var gear = Owned(member, kind, request);
        if (!request.Flag("isEquipping"))
        {
            (gear.Holder, gear.Slot) = (null, null);
            return gear;
        }

        // For a kind with a sole holder the champion code in the request is not read at all.
        var (holder, slot) = (kind.SoleHolder ?? request.Text("championShortcode"), request.Whole("slotIndex"));
        // The range has to be checked before IsOpen, which for champion gear uses the slot as an
        // array index and would fail on a negative one.
        RefusalException.Unless(slot >= 0 && slot < kind.Slots, "There is no such slot.");
        RefusalException.Unless(
            kind.SoleHolder is not null || CanHold(member, holder, gear, kind), "The gear does not fit that holder.");
        RefusalException.Unless(GearSlots.IsOpen(member, kind, holder, slot, now), "That slot is still locked.");

        // The piece now in the slot becomes unequipped, so that the slot holds one at most. A
        // piece that already sits in this slot finds itself here, is cleared, and is put back
        // below. As a piece stores one holder and one slot, equipping it elsewhere moves it.
        if (member.Gear.Find(other => other.Holder == holder && other.Slot == slot) is { } displaced)
        {
            (displaced.Holder, displaced.Slot) = (null, null);
        }

        (gear.Holder, gear.Slot) = (null, null);

        (gear.Holder, gear.Slot) = (holder, slot);
        return gear;
    }

    /// <summary>
    /// Each kind has its own test: champion gear needs a card that the member owns, tower gear any
    /// known tower, and other gear an exercise that its definition lists. A definition without such
    /// a list fits no holder.
    /// </summary>
    private static bool CanHold(Member member, string holder, OwnedGear gear, GearKind kind)
    {
        if (kind == GearKind.Champion)
        {
            return member.Cards.ContainsKey(holder);
        }

        if (kind == GearKind.Tower)
        {
            return Exercise.Towers.Any(tower => tower.ShortCode == holder);
        }

        return Catalogue.Get(gear.ShortCode).Exercises?.Contains(holder) == true;
    }

    /// <summary>Sold as the gear list offers it, at its price, which is taken here.</summary>
    private static OwnedGear Add(World world, Member member, GearKind kind, Fields request)
    {
        // This copy has no id and is not yet the member's, so a refusal further down simply drops
        // it.
        var gear = new OwnedGear
        {
            ShortCode = Catalogue.Get(request.Text("shortCode")).ShortCode,
            Rarity = (Rarity)request.Whole("rarity"),
        };
        // The cast above accepts any number, so IsDefined is what turns away a rarity that does
        // not exist.
        RefusalException.Unless(
            kind.Includes(gear.ShortCode) && Enum.IsDefined(gear.Rarity), "There is no such gear of that kind.");
        StoreLists.Sell(
            world, member, gear.ShortCode, StoreLists.GearItems, owned: member.Gear.Count(owned => owned.ShortCode == gear.ShortCode), gear.Rarity);
        // GiveTo builds the id from the number of pieces already held: the fifth piece uses the
        // number 4. The ids stay distinct only as long as no piece is taken out of the member's
        // list.
        gear.GiveTo(member);
        return gear;
    }

    /// <summary>
    /// Each definition is shown as a throwaway piece, with an empty id, level 1 and no holder, so
    /// that the catalogue has the same shape as owned gear.
    /// </summary>
    private static object CatalogueOf(GearKind kind) => new Dictionary<string, object>
    {
        [kind.Category] = Catalogue.Items
            .Where(item => kind.Includes(item.ShortCode))
            .ToDictionary(item => item.ShortCode, item => View(new OwnedGear { ShortCode = item.ShortCode }, kind)),
    };

    private static object Changed(OwnedGear gear, GearKind kind) => new { successful = "true", gear = View(gear, kind) };

    private static object View(OwnedGear gear, GearKind kind)
    {
        var item = Catalogue.Get(gear.ShortCode);
        // An unequipped piece is sent with slot -1 and "NONE" as its holder, not with nulls. The
        // lane is set only for gate gear in a slot, from the remainder by two: slots 0 and 2 give
        // one lane, 1 and 3 the other.
        return new
        {
            title = item.Title,
            description = item.Description,
            shortCode = item.ShortCode,
            gearID = gear.Id,
            level = gear.Level,
            rarity = gear.Rarity,
            isEquipped = gear.Holder is not null,
            slotIndex = gear.Slot ?? -1,
            championEquipped = gear.Holder ?? Nobody,
            lane = kind == GearKind.Gate && gear.Slot is { } slot ? (LaneSide)(slot % 2) : LaneSide.None,
            maxLevel = Catalogue.MaxLevel,
            upgradeCostCurve = new[] { Catalogue.CarePointsPerLevel },
            fragmentBaseCost = Catalogue.FragmentBaseCost,
            fragmentIncrementByLevel = Catalogue.FragmentIncrementByLevel,
            rarityBoost = Catalogue.RarityBoost,
            equippableExercises = item.Exercises ?? [],
            bonuses = new[]
            {
                new
                {
                    // A definition without chance factors is sent with three zeros instead of
                    // null, and the time factors are three zeros for each piece.
                    bonusType = item.BonusType,
                    modFactor = item.ModFactor,
                    chanceFactor = item.ChanceFactor ?? [0, 0, 0],
                    timeFactor = new float[3],
                },
            },
        };
    }
}
