/*
 * Reads the unit catalogue when the type is first used and answers from memory afterwards. All
 * keeps the units that pass IsChampion, and Get searches that list, so a unit that is no champion
 * is refused like an unknown code. LevelFactor climbs in equal steps from 1 at level 1 to 1 plus
 * the catalogue's multiplier at the rarity's highest level.
 */
namespace Corvane.Server;

/// <summary>What the rules need to know of a unit of <c>units.json</c>.</summary>
internal sealed record Champion(string UnitId, string CharacterName, Rarity Rarity)
{
    private const string Prefix = "AA";
    private const string Gate = "AA01";

    /// <summary>
    /// Must stand above All, since static initialisers run in textual order and All reads this
    /// field.
    /// </summary>
    private static readonly Catalogue Definitions = ContentFile.Read<Catalogue>("units");

    public static IReadOnlyList<Champion> All { get; } = [.. Definitions.Units.Where(unit => IsChampion(unit.UnitId))];

    public static bool IsChampion(string code) => code.StartsWith(Prefix, StringComparison.Ordinal) && code != Gate;

    public static Champion Get(string code) =>
        All.FirstOrDefault(champion => champion.UnitId == code) ?? throw RefusalException.Unknown("champion", code);

    /// <summary>
    /// The rarity's numeric value is the index, so the array in the content must keep the enum's
    /// order.
    /// </summary>
    public static int MaxLevel(Rarity rarity) => Definitions.MaxRankByRarity[(int)rarity];

    /// <summary>The hero level at which champions fight in a league.</summary>
    public static float BaseLevelIn(int league)
    {
        var levels = Definitions.UnitLevelDetails.LeagueUnitHeroLevelBase;
        RefusalException.Unless(league >= 0 && league < levels.Length, "There is no such league.");
        return levels[league];
    }

    /// <summary>How much stronger than at level 1 a card is.</summary>
    public static float LevelFactor(Rarity rarity, int level) =>
        1 + Definitions.CharacterUnitLevelMaxMechBaseMultiplier * (level - 1) / (MaxLevel(rarity) - 1);

    private sealed record Catalogue(
        int[] MaxRankByRarity, float CharacterUnitLevelMaxMechBaseMultiplier, LevelDetails UnitLevelDetails, Champion[] Units);

    private sealed record LevelDetails(float[] LeagueUnitHeroLevelBase);
}
