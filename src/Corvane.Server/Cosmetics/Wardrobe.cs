namespace Corvane.Server;

/// <param name="Slot">The list in which the app finds the item: "suits", "helmets", "profiletitles" and so on.</param>
/// <param name="Cost">In coins; 0 for what is not sold. For a title, the lifetime XP that earns it.</param>
/// <param name="Arena">The arena from which a locked item is offered; the app lists no locked suit past arena 10.</param>
internal sealed record Cosmetic(string ShortCode, string Slot, string Title, string Description, int Rarity, int Cost, int Arena = 1);

/// <summary>The cosmetics of <c>cosmetics.json</c>, where the first of each slot is what every member starts with.</summary>
internal static class Wardrobe
{
    public const string Suits = "suits";
    public const string Helmets = "helmets";
    public const string Flags = "wholeflags";
    public const string Titles = "profiletitles";
    public const string Banners = "profilebackgrounds";

    private static readonly Cosmetic[] All = ContentFile.Read<Cosmetic[]>("cosmetics");

    /// <summary>The items of a slot; with a member, also the season flags that the member owns.</summary>
    public static IEnumerable<Cosmetic> InSlot(string slot, Member? member = null) => All.Where(item => item.Slot == slot)
        .Concat(slot == Flags && member is not null ? member.Cosmetics.Order().Select(SeasonFlags.Find).OfType<Cosmetic>() : []);

    public static Cosmetic? Find(string code) => All.FirstOrDefault(item => item.ShortCode == code) ?? SeasonFlags.Find(code);

    public static Cosmetic Get(string code) => Find(code) ?? throw RefusalException.Unknown("cosmetic", code);

    public static void GiveDefaults(Member member)
    {
        foreach (var item in All.DistinctBy(item => item.Slot))
        {
            GiveAndWear(member, item);
        }
    }

    public static void GiveAndWear(Member member, Cosmetic item)
    {
        member.Cosmetics.Add(item.ShortCode);
        member.Wearing[item.Slot] = item.ShortCode;
    }
}
