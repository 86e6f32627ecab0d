namespace Corvane.MobileApp;

/// <summary>Each shipped champion's slam pattern and targets, as the champion page's lookup wants them.</summary>
public static class ChampionTraits
{
    /// <summary>The entry of a shipped champion; null for a code that ships no art and facts.</summary>
    public static ChampionInfoPageShortCodeInfoLookup? Of(string code)
    {
        var units = CardViewDataManager.Required;
        var decks = units.battleUnitsDeckManager;
        return decks.IsValidUnit(code)
            ? new(code, PatternOf(decks.CardViewAssetForUnitId(code).slamPatternComplexity), TargetsOf(units.StatInfoTargetTypeStringForUnitId(code)))
            : null;
    }

    /// <summary>The shipped complexity counts slams; the page tells it in five steps, as the card view does.</summary>
    public static SlamPatternComplexity PatternOf(int slams) => slams switch
    {
        < 1 => SlamPatternComplexity.None,
        <= 4 => SlamPatternComplexity.VeryEasy,
        <= 8 => SlamPatternComplexity.Easy,
        <= 16 => SlamPatternComplexity.Medium,
        <= 20 => SlamPatternComplexity.Hard,
        _ => SlamPatternComplexity.VeryHard,
    };

    /// <summary>Reads a list such as "Ground, Flying" or "Structures, Ground".</summary>
    public static ChampionInfoPageTargets TargetsOf(string text)
    {
        var (ground, structure, flying) = (Has("Ground"), Has("Structure"), Has("Flying") || Has("Air"));
        return (ground, structure, flying) switch
        {
            (true, true, true) => ChampionInfoPageTargets.GroundStructureFlying,
            (true, true, false) => ChampionInfoPageTargets.GroundStructure,
            (true, false, true) => ChampionInfoPageTargets.GroundFlying,
            (false, true, true) => ChampionInfoPageTargets.StructureFlying,
            (true, false, false) => ChampionInfoPageTargets.Ground,
            (false, true, false) => ChampionInfoPageTargets.Structure,
            (false, false, true) => ChampionInfoPageTargets.Flying,
            _ => ChampionInfoPageTargets.None,
        };

        bool Has(string word) => text.Contains(word, StringComparison.OrdinalIgnoreCase);
    }
}
