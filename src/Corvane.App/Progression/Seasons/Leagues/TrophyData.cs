namespace Corvane.MobileApp;

/// <summary>A trophy's name and a second line about it.</summary>
public sealed class TrophyData
{
    public string trophyName = "";
    public string trophyOther = "";
}
