namespace Corvane.MobileApp;

/// <summary>The boss of every arena.</summary>
public sealed class ArenaDataGSModel
{
    public List<OurArenaInformation>? ArenaData;
}

/// <summary>The texts of one arena's boss.</summary>
public sealed class OurArenaInformation
{
    public int arenaLevel;
    public string? bossName;
    public string? bossQuote;
    public string? bossDescription;

    public override string ToString() =>
        $"arenaLevel = {arenaLevel}, bossName = {bossName},\n bossQuote = {bossQuote}\n bossDescription = {bossDescription}";
}
