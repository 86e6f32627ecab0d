using System.Diagnostics.CodeAnalysis;

namespace Corvane.MobileApp;

/// <summary>Short codes are compared letter for letter, whatever the device's language.</summary>
public static class ShortCodes
{
    public static bool HasPrefix([NotNullWhen(true)] this string? shortCode, string prefix) =>
        shortCode is not null && shortCode.StartsWith(prefix, StringComparison.Ordinal);

    public static bool HasSuffix([NotNullWhen(true)] this string? shortCode, string suffix) =>
        shortCode is not null && shortCode.EndsWith(suffix, StringComparison.Ordinal);

    /// <summary>The code as the catalogue keeps it: in upper case, and empty when there is none.</summary>
    public static string Normalize(string? shortCode) => shortCode?.ToUpperInvariant() ?? "";
}
