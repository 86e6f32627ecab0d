namespace Corvane.MobileApp;

/// <summary>The shipped art and facts of one unit.</summary>
public sealed class CardViewDataAsset
{
    public string unitId = "";
    public Picture? characterArt;

    /// <summary>A suit as the female avatar wears it.</summary>
    public Picture? characterArtAlt;

    public int slamPatternComplexity = 12;

    public string SlamPatternComplexityDescription() => slamPatternComplexity switch
    {
        < 1 => "None",
        <= 4 => "Very Easy",
        <= 8 => "Easy",
        <= 16 => "Medium",
        <= 20 => "Hard",
        _ => "Very Hard",
    };
}
