using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>Version texts such as "1.10.0".</summary>
public static class AppVersions
{
    /// <summary>Compares number by number. A missing number counts as 0, and what follows a number's digits is ignored.</summary>
    public static bool IsOlder(string version, string minimum)
    {
        (long[] ours, long[] theirs) = (Numbers(version), Numbers(minimum));
        return Enumerable.Range(0, Math.Max(ours.Length, theirs.Length))
            .Select(index => ours.ElementAtOrDefault(index).CompareTo(theirs.ElementAtOrDefault(index)))
            .FirstOrDefault(order => order != 0) < 0;
    }

    private static long[] Numbers(string version) => Array.ConvertAll(version.Trim().Split('.'), LeadingNumber);

    private static long LeadingNumber(string part) =>
        long.TryParse(string.Concat(part.TakeWhile(char.IsAsciiDigit)), CultureInfo.InvariantCulture, out long n) ? n : 0;
}
