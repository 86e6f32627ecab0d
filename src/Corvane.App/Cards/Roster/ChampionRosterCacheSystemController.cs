namespace Corvane.MobileApp;

public sealed class ChampionRosterCacheSystemController : Singleton<ChampionRosterCacheSystemController>
{
    // TODO: merge the counts with the roster cache.
    public List<CharacterCardCountItem> ProcessCharacterCardCountItems(List<CharacterCardCountItem>? items) => items ?? [];
}
