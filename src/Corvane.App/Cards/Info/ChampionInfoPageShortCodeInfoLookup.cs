namespace Corvane.MobileApp;

public enum SlamPatternComplexity { None, VeryEasy, Easy, Medium, Hard, VeryHard }

public enum ChampionInfoPageTargets { None, Ground, Structure, Flying, GroundStructure, GroundFlying, StructureFlying, GroundStructureFlying }

/// <summary>How hard a champion's slam pattern is, and what it attacks.</summary>
public sealed record ChampionInfoPageShortCodeInfoLookup(
    string shortCode, SlamPatternComplexity slamPatternComplexity, ChampionInfoPageTargets championInfoPageTargets);
