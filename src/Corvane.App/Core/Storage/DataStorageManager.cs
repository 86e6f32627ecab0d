using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Core.General;

/// <summary>Single texts in the preference store, encrypted on request, and the keys of the stored log-in.</summary>
public static class DataStorageManager
{
    public const string kJWTTokenKey = "6oeu6uhloi7";
    public const string kGameSparksTokenKey = "pknufhn1g35";
    public const string kRestartInDevPreviewMode = "RestartInDevPreviewMode";
    public const string kRestartInDontModifyGSMode = "RestartInDontModifyGSMode";
    public const string kBioAuthPasscodeString = "7HM7drziJK";
    public const string kBioAuthUserName = "7ynoqv4iiq";
    public const string kNonBioAuthUserName = "bc16d1gfdb";
    public const string kNonBioLoginResponse = "1WY2jvhzMX";

    private const int BlockBytes = 8;

    public static void SaveString(string key, string? value, bool encrypted, string? keySuffix = null) =>
        Platform.Preferences.SetString(key + keySuffix, (encrypted ? EncryptText(value) : value) ?? "");

    public static string? RetrieveString(string key, bool encrypted, string? keySuffix = null)
    {
        if (!Platform.Preferences.Has(key + keySuffix))
        {
            return null;
        }

        string stored = Platform.Preferences.GetString(key + keySuffix);
        return encrypted ? DecryptText(stored) : stored;
    }

    /// <summary>An empty text counts as missing.</summary>
    public static bool StringExistsForKey(string key, string? keySuffix = null) =>
        !string.IsNullOrEmpty(RetrieveString(key, encrypted: false, keySuffix));

    public static void RemoveItemForKey(string key, string? keySuffix = null) => Platform.Preferences.Delete(key + keySuffix);

    /// <summary>The text's cipher in base64; null after a failure, never the plain text.</summary>
    public static string? EncryptText(string? plain)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(plain);
            using SymmetricAlgorithm cipher = CreateCipher();
            return Convert.ToBase64String(cipher.EncryptCbc(Encoding.Unicode.GetBytes(plain), cipher.IV));
        }
        catch (Exception failure) when (IsCipherFailure(failure))
        {
            Log.Error($"Encountered error Encrypting Text text: {failure}");
            return null;
        }
    }

    /// <summary>The plain text; after a failure the input, so that a value stored unencrypted reads back as it is.</summary>
    [return: NotNullIfNotNull(nameof(base64))]
    public static string? DecryptText(string? base64)
    {
        var (plain, failure) = Decrypted(base64);
        if (failure is null)
        {
            return plain;
        }

        Log.Error($"Encountered error decrypting text: {failure}");
        return base64;
    }

    /// <summary>The plain text, or null after a failure, which is left for <see cref="DecryptText"/> to report.</summary>
    /// <remarks>Each call makes its own cipher, so that it may run on the thread pool.</remarks>
    public static string? TryDecryptText(string? base64) => Decrypted(base64) is (var plain, null) ? plain : null;

    private static (string? Plain, Exception? Failure) Decrypted(string? base64)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(base64);
            using SymmetricAlgorithm cipher = CreateCipher();
            return (Encoding.Unicode.GetString(cipher.DecryptCbc(Convert.FromBase64String(base64), cipher.IV)), null);
        }
        catch (Exception failure) when (IsCipherFailure(failure))
        {
            return (null, failure);
        }
    }

    private static bool IsCipherFailure(Exception failure) =>
        failure is CryptographicException or FormatException or ArgumentException;

    [SuppressMessage("Security", "CA5351", Justification = "The values already stored on members' devices are in this format.")]
    private static SymmetricAlgorithm CreateCipher()
    {
        var cipher = RC2.Create();
        cipher.Key = Convert.FromBase64String(AppSettings.CipherKey);
        cipher.IV = Convert.FromBase64String(AppSettings.CipherVector)[..BlockBytes];
        return cipher;
    }
}
