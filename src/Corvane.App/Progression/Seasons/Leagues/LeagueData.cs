namespace Corvane.MobileApp;

/// <summary>One league of the league table.</summary>
public sealed class LeagueData
{
    public string Name = "";
    public int Level;
    public string Type = "";
    public List<ArenaDataInternal> Arenas = [];

    /// <summary>The index of the arena whose range holds the trophies, the last one where ranges overlap; -1 for none.</summary>
    public int ArenaForTrophy(int trophies) => Arenas.FindLastIndex(arena => arena.ArenaTrophies(trophies));
}
