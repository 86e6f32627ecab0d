namespace Corvane.MobileApp;

/// <summary>The champions. A roster names one by its member name, with blanks for the underscores.</summary>
public enum ChampionName
{
    None,
    Windja,
    Divodu,
    Aquafist,
    Spearnado,
    Torcher,
    Skadi,
    Lighting_Tiger,
    Hammer_Time,
    Kimpale,
    Archie_Sparks,
    Hot_Rocks,
    Chill_Bill,
    Big_Tszu,
    Rock_Dude,
    Shield_Maiden,
    Spark_Crows,
    Sunbird,
    Water_Owl,
    Whirlwind,
    Ember,
    Boulder_Belle,
    Tidal,
    Minion_Crew,
}
