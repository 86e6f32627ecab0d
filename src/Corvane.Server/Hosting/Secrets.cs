using System.Security.Cryptography;
using System.Text;

namespace Corvane.Server;

/// <summary>Makes, compares and fingerprints keys, tokens and codes.</summary>
internal static class Secrets
{
    private const string LettersAndDigits = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";

    public static string New(int length, string alphabet = LettersAndDigits) => RandomNumberGenerator.GetString(alphabet, length);

    public static bool Match(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <summary>What is stored in place of a random token or code.</summary>
    public static string Fingerprint(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));
}
