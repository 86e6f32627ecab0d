namespace Corvane.Server;

/// <summary>Every season from the ninth on has four flags of its own, numbered on from FL177.</summary>
internal static class SeasonFlags
{
    public const int FirstNumber = 177;
    public const int FirstSeason = 9;
    public const int Levels = 4;

    public static string Code(int season, int level) =>
        FormattableString.Invariant($"FL{FirstNumber + (Levels * (season - FirstSeason)) + level - 1}");

    /// <summary>The season flag of a code, or null for any other.</summary>
    public static Cosmetic? Find(string code)
    {
        if (!code.StartsWith("FL", StringComparison.Ordinal)
            || !int.TryParse(code.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < FirstNumber)
        {
            return null;
        }

        var (season, level) = (FirstSeason + ((number - FirstNumber) / Levels), ((number - FirstNumber) % Levels) + 1);
        return new Cosmetic(code, Wardrobe.Flags, $"Season {season} Flag - Level {level}",
            $"Flown by those who climbed season {season}'s tracks.", Math.Min(level - 1, 3), 0);
    }
}
