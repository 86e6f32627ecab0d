/*
 * Classifies short codes by their opening letters and supplies the reverse lookup that the class's
 * other tables share. The type lookup walks the prefix table and returns the key of the first
 * prefix that the code starts with, so it looks at neither the digits nor whether such an item
 * exists. KeyOf, by contrast, demands that the entire code be equal to a table value.
 */
namespace Corvane.MobileApp;

// A short code's first letters tell the item's kind.
public sealed partial class CardData
{
    public const string ChampionShortCodePrefix = "AA";
    public const string TowerShortCodePrefix = "BE";
    public const string SideKickShortCodePrefix = "SA";
    public const string PowerUpShortCodePrefix = "PA";
    /// <summary>
    /// Also separates attacks from towers among the exercises, whose table mixes DA and BE codes,
    /// and begins the codes formed from an exercise's number.
    /// </summary>
    public const string DirectAttackShortCodePrefix = "DA";
    public const string SuitShortCodePrefix = "AC";
    public const string HelmetShortCodePrefix = "AH";
    public const string ChampionGearShortCodePrefix = "CG";
    public const string TowerGearShortCodePrefix = "TG";
    public const string AvatarGearShortCodePrefix = "AG";
    public const string GateGearShortCodePrefix = "GG";
    public const string ExerciseGearShortCodePrefix = "EG";
    public const string TitleShortCodePrefix = "PT";
    public const string BannerShortCodePrefix = "PB";
    public const string StreakPassShortCodePrefix = "SP";
    public const string InRealLifeShortCodePrefix = "IRL";
    public const string TeamBoostShortCodePrefix = "TB";
    public const string AvatarSlotShortCodePrefix = "AS";
    public const string TowerSlotShortCodePrefix = "TS";
    public const string GateSlotShortCodePrefix = "GS";
    public const string ExerciseSlotShortCodePrefix = "ES";
    public const string ChestShortCodePrefix = "CH";

    /// <summary>
    /// No prefix here begins another, so the scan order does not matter; adding "A", for instance,
    /// would compete with AA, AC, AH and AG. When nothing matches, the lookup yields the enum's
    /// zero value, which is None only as long as None stays the first member of ShortCodeType.
    /// </summary>
    private static readonly Dictionary<ShortCodeType, string> _shortCodePrefixes = new()
    {
        [ShortCodeType.Champion] = ChampionShortCodePrefix,
        [ShortCodeType.Tower] = TowerShortCodePrefix,
        [ShortCodeType.SideKick] = SideKickShortCodePrefix,
        [ShortCodeType.PowerUp] = PowerUpShortCodePrefix,
        [ShortCodeType.DirectAttack] = DirectAttackShortCodePrefix,
        [ShortCodeType.Suit] = SuitShortCodePrefix,
        [ShortCodeType.Helmet] = HelmetShortCodePrefix,
        [ShortCodeType.ChampionGear] = ChampionGearShortCodePrefix,
        [ShortCodeType.TowerGear] = TowerGearShortCodePrefix,
        [ShortCodeType.AvatarGear] = AvatarGearShortCodePrefix,
        [ShortCodeType.GateGear] = GateGearShortCodePrefix,
        [ShortCodeType.ExerciseGear] = ExerciseGearShortCodePrefix,
        [ShortCodeType.Title] = TitleShortCodePrefix,
        [ShortCodeType.Banner] = BannerShortCodePrefix,
        [ShortCodeType.StreakPass] = StreakPassShortCodePrefix,
        [ShortCodeType.InRealLife] = InRealLifeShortCodePrefix,
        [ShortCodeType.TeamBoost] = TeamBoostShortCodePrefix,
    };

    /// <summary>Case-sensitive. Chest codes and slot codes have no type.</summary>
    public static ShortCodeType GetShortCodeTypeWithShortCode(string? shortCode) =>
        _shortCodePrefixes.FirstOrDefault(entry => shortCode.HasPrefix(entry.Value)).Key;

    /// <summary>
    /// Finds a key by its value with a linear scan. The caller passes its own fallback, so the
    /// result does not depend on which enum member is zero. Keys are selected before FirstOrDefault
    /// so that the fallback can be a key and not a whole entry. A null code equals no value in
    /// these tables and gives the fallback.
    /// </summary>
    private static TKey KeyOf<TKey>(Dictionary<TKey, string> table, string? shortCode, TKey none) where TKey : struct, Enum =>
        table.Where(entry => entry.Value == shortCode).Select(entry => entry.Key).FirstOrDefault(none);
}
