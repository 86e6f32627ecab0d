/*
 * Maps champions to their short codes and back through one table. Code lookup by champion is a
 * plain dictionary read, while the reverse goes through the shared KeyOf helper, which scans the
 * same table for an equal value. Both directions therefore follow a single entry, and a new
 * champion needs an enum member, a constant and a table line. Neither direction throws on an
 * unknown input: one falls back to an empty string, the other to ChampionName.None.
 */
namespace Corvane.MobileApp;

// The champions' codes.
public sealed partial class CardData
{
    /// <summary>
    /// Numbering starts at AA04 here; AA01 shares the prefix but is the gate, so a code that begins
    /// with AA need not belong to a champion.
    /// </summary>
    public const string WindjaShortCode = "AA04";
    public const string DivoduShortCode = "AA05";
    public const string AquafistShortCode = "AA06";
    public const string SpearnadoShortCode = "AA07";
    public const string TorcherShortCode = "AA08";
    public const string SkadiShortCode = "AA09";
    public const string LightingTigerShortCode = "AA10";
    public const string HammerTimeShortCode = "AA11";
    public const string KimpaleShortCode = "AA12";
    public const string ArchieSparksShortCode = "AA13";
    public const string HotRocksShortCode = "AA14";
    public const string ChillBillShortCode = "AA15";
    public const string BigTszuShortCode = "AA16";
    public const string RockDudeShortCode = "AA17";
    public const string ShieldMaidenShortCode = "AA18";
    public const string SparkCrowsShortCode = "AA19";
    public const string SunbirdShortCode = "AA20";
    public const string WaterOwlShortCode = "AA21";
    public const string WhirlwindShortCode = "AA22";
    public const string EmberShortCode = "AA23";
    public const string BoulderBelleShortCode = "AA24";
    public const string TidalShortCode = "AA25";
    public const string MinionCrewShortCode = "AA26";

    /// <summary>
    /// Codes must stay unique, because the reverse lookup returns just one key per code. A champion
    /// left out gets an empty code and cannot be found by code.
    /// </summary>
    private static readonly Dictionary<ChampionName, string> _championShortCodes = new()
    {
        [ChampionName.Windja] = WindjaShortCode,
        [ChampionName.Divodu] = DivoduShortCode,
        [ChampionName.Aquafist] = AquafistShortCode,
        [ChampionName.Spearnado] = SpearnadoShortCode,
        [ChampionName.Torcher] = TorcherShortCode,
        [ChampionName.Skadi] = SkadiShortCode,
        [ChampionName.Lighting_Tiger] = LightingTigerShortCode,
        [ChampionName.Hammer_Time] = HammerTimeShortCode,
        [ChampionName.Kimpale] = KimpaleShortCode,
        [ChampionName.Archie_Sparks] = ArchieSparksShortCode,
        [ChampionName.Hot_Rocks] = HotRocksShortCode,
        [ChampionName.Chill_Bill] = ChillBillShortCode,
        [ChampionName.Big_Tszu] = BigTszuShortCode,
        [ChampionName.Rock_Dude] = RockDudeShortCode,
        [ChampionName.Shield_Maiden] = ShieldMaidenShortCode,
        [ChampionName.Spark_Crows] = SparkCrowsShortCode,
        [ChampionName.Sunbird] = SunbirdShortCode,
        [ChampionName.Water_Owl] = WaterOwlShortCode,
        [ChampionName.Whirlwind] = WhirlwindShortCode,
        [ChampionName.Ember] = EmberShortCode,
        [ChampionName.Boulder_Belle] = BoulderBelleShortCode,
        [ChampionName.Tidal] = TidalShortCode,
        [ChampionName.Minion_Crew] = MinionCrewShortCode,
    };

    /// <summary>
    /// The match is exact and case-sensitive: "AA05" gives Divodu, while "aa05", null and the
    /// gate's "AA01" give None. Normalize a code of uncertain case first.
    /// </summary>
    public static ChampionName GetChampionName(string? shortCode) => KeyOf(_championShortCodes, shortCode, ChampionName.None);

    /// <summary>Empty for <see cref="ChampionName.None"/>.</summary>
    public static string GetChampionShortCode(ChampionName championName) =>
        _championShortCodes.GetValueOrDefault(championName, "");
}
