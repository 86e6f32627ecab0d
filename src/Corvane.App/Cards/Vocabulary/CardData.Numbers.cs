using System.Globalization;

namespace Corvane.MobileApp;

// Short texts for large numbers.
public sealed partial class CardData
{
    private const int Thousand = 1_000;
    private const int Million = 1_000_000;
    private const int Billion = 1_000_000_000;

    /// <summary>A count or balance in at most three digits, never rounded up: 999, 1.5K, 12.3K, 1.23M.</summary>
    public static string FormatNumber(double num) => num switch
    {
        >= Billion => FormatNumberProcessor(num, Billion, "B"),
        >= Million => FormatNumberProcessor(num, Million, "M"),
        >= Thousand => FormatNumberProcessor(num, Thousand, "K"),
        _ => ((int)num).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The caption of a slot or item that opens at this lifetime XP.</summary>
    public static string GetUnlockedText(int valueToUnlock) => valueToUnlock switch
    {
        > Million => $"{valueToUnlock / (float)Million}M Lifetime XP \n to unlock",
        > Thousand => $"{valueToUnlock / (float)Thousand}K Lifetime XP \n to unlock",
        _ => $"{valueToUnlock}Lifetime XP \n to unlock",
    };

    private static string FormatNumberProcessor(double num, int divisor, string suffix)
    {
        // In decimal, because the binary 2.3 lies just below 2.3 and would be cut to 2.29.
        var value = decimal.CreateSaturating(num) / divisor;
        var decimals = value switch
        {
            >= 100 => 0,
            >= 10 => 1,
            _ => 2,
        };
        return $"{decimal.Round(value, decimals, MidpointRounding.ToZero):0.##}{suffix}";
    }
}
