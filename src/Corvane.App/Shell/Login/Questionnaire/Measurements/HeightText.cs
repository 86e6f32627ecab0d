using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>A body height as the picker shows it: feet and inches, such as 5' 10".</summary>
public static class HeightText
{
    private const int InchesPerFoot = 12;
    private const int Shortest = 4 * InchesPerFoot;
    private const int Tallest = (8 * InchesPerFoot) - 1;

    public static string Default => Of(5 * InchesPerFoot);

    /// <summary>Tallest first.</summary>
    public static string[] Options() => [.. Enumerable.Range(Shortest, Tallest - Shortest + 1).Reverse().Select(Of)];

    /// <summary>The total inches; null, with the reason logged, for a text that is no height.</summary>
    public static int? ToInches(string text)
    {
        var parts = text.Replace("'", "").Replace("\"", "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 2)
        {
            return Refuse($"Height string comp length invalid, is: {parts.Length}");
        }

        if (!int.TryParse(parts[0], CultureInfo.InvariantCulture, out var feet)
            || !int.TryParse(parts[1], CultureInfo.InvariantCulture, out var inches))
        {
            return Refuse("Failed to parse one or both height components");
        }

        return feet < 0 || inches < 0 ? Refuse("Parsed values are invalid") : (feet * InchesPerFoot) + inches;
    }

    private static string Of(int inches) => $"{inches / InchesPerFoot}' {inches % InchesPerFoot}\"";

    private static int? Refuse(string reason)
    {
        Log.Error(reason);
        return null;
    }
}
