namespace Corvane.MobileApp;

/// <summary>One figure of the recap's results page.</summary>
public sealed class SeasonalStatItem : Component
{
    public required Label header;
    public required Label value;
}
