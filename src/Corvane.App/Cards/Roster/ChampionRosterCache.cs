namespace Corvane.MobileApp;

/// <summary>The highest level and card count that this phone has seen of each of one member's units.</summary>
public sealed class ChampionRosterCache
{
    public string? userId;
    public List<ChampionRosterCacheEntry> champions = [];
}

/// <summary>One unit in the roster cache.</summary>
public sealed record ChampionRosterCacheEntry(
    string? shortCode, int level, int upgradeCardCount, int upgradeCardsNeededForNextUpgrade);
