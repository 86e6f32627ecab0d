namespace Corvane.MobileApp;

/// <summary>The league table: five leagues of ten arenas, each arena a range of trophies.</summary>
public sealed class ScriptableTrophyContext
{
    public List<LeagueData> leaguesData = [];
}
