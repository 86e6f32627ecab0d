/*
 * Lists a member's cosmetics for the app and changes what is worn. The listings join the catalogue
 * in Wardrobe with two parts of the member: Cosmetics, the codes owned, and Wearing, one code for
 * each slot. Select is the one method here that writes, and it touches Wearing alone.
 */
namespace Corvane.Server;

/// <summary>What a member owns and wears.</summary>
internal static class CosmeticHandlers
{
    [Action("getAllUserItems")]
    public static object GetItems(Call call) => new
    {
        items = new
        {
            avatarCosmetics = Group(call.Player, "AvatarCosmetics", "pants", Wardrobe.Suits, Wardrobe.Helmets, "handskins"),
            bannerCards = Group(call.Player, "BannerCards", Wardrobe.Titles, Wardrobe.Banners),
            flags = Group(call.Player, "Flags", Wardrobe.Flags),
            arenaVisuals = Group(call.Player, "ArenaVisuals", "gates", "crystals", "coaches", "sportscasters"),
        },
    };

    /// <summary>
    /// Both slots must be filled already, as Wardrobe.GiveDefaults does for each slot in the
    /// catalogue.
    /// </summary>
    [Action("getUserBannerAndTitle")]
    public static object GetBannerAndTitle(Call call) =>
        new { profiletitles = call.Player.Wearing[Wardrobe.Titles], profilebackgrounds = call.Player.Wearing[Wardrobe.Banners] };

    [Event("UpdateSelectionItem")]
    public static object Select(Call call)
    {
        var (member, item) = (call.Player, Wardrobe.Get(call.Body.Text("selectionShortcode")));
        // Both checks come before the write, so a refusal leaves the old selection in place. A
        // helmet sent with subType "suits" stops here.
        RefusalException.Unless(item.Slot == call.Body.Text("subType"), "The item belongs in another slot.");
        RefusalException.Unless(member.Cosmetics.Contains(item.ShortCode), "The member does not own the item.");
        member.Wearing[item.Slot] = item.ShortCode;
        return Call.Done;
    }

    [Event("GetSuitDetails")]
    public static object GetSuits(Call call)
    {
        var wanted = call.Body.Texts("shortCodes");
        return new
        {
            SuitDetails = Wardrobe.InSlot(Wardrobe.Suits).Where(suit => wanted.Contains(suit.ShortCode)).ToDictionary(
                suit => suit.ShortCode,
                suit => new { name = suit.Title, shortCode = suit.ShortCode, description = suit.Description }),
        };
    }

    private static object Group(Member member, string itemType, params string[] slots)
    {
        return new
        {
            itemType,
            selection = Lists(item => member.Wearing.ContainsValue(item.ShortCode)),
            inventory = Lists(item => member.Cosmetics.Contains(item.ShortCode)),
            displayLocked = Lists(item => !member.Cosmetics.Contains(item.ShortCode)),
        };

        // Each slot named keeps its key even when nothing matches, with an empty list. The filters
        // run only when the reply is written out, so they see the member as it is then.
        object Lists(Func<Cosmetic, bool> include) =>
            slots.ToDictionary(slot => slot, slot => Wardrobe.InSlot(slot, member).Where(include).Select(View));
    }

    /// <summary>
    /// An arena below 1 is sent as 1.
    /// </summary>
    private static CosmeticPropertyModel View(Cosmetic item) => new()
    {
        shortCode = item.ShortCode,
        title = item.Title,
        description = item.Description,
        rarity = item.Rarity,
        cost = item.Cost,
        arena = Math.Max(1, item.Arena),
        league = 1,
    };
}
