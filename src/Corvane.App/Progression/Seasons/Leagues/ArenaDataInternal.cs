namespace Corvane.MobileApp;

/// <summary>One arena of the league table, with its trophy range, both ends included.</summary>
public sealed class ArenaDataInternal
{
    public string Name = "";
    public int TrophyRangeStart;
    public int TrophyRangeEnd;

    public bool ArenaTrophies(int trophies) => TrophyRangeStart <= trophies && trophies <= TrophyRangeEnd;
}
