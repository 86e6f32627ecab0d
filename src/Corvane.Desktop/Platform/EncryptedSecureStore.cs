/*
 * Keeps each secret in its own encrypted file, named by a hash of the secret's name. Write and
 * Read share one layout, nonce then tag then ciphertext, and one key, which Key creates on first
 * need and stores in the same folder. Entries can be opened only with the key that sealed them, so
 * the key file must stay with them. WritePrivately stores both entries and key.
 */
using System.Security.Cryptography;
using System.Text;

namespace Corvane.Desktop;

/// <summary>
/// A file for each secret, sealed with AES-GCM under a key that is made for this installation. Only the user can
/// read the folder and its files; on Windows they inherit that from the user's profile.
/// </summary>
public sealed class EncryptedSecureStore(string folder) : ISecureStore
{
    private const int KeyBytes = 32;
    private const int NonceBytes = 12;
    private const int TagBytes = 16;
    /// <summary>
    /// The text starts at byte 28, so a three-byte secret makes a file of 31 bytes.
    /// </summary>
    private const int HeaderBytes = NonceBytes + TagBytes;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public string? Read(string name)
    {
        if (!File.Exists(PathOf(name)))
        {
            return null;
        }

        try
        {
            var entry = File.ReadAllBytes(PathOf(name)).AsSpan();
            // For a file shorter than the header the length stays at zero, and the slices below
            // throw the exception that is caught here.
            var plain = new byte[Math.Max(0, entry.Length - HeaderBytes)];
            using var cipher = new AesGcm(Key(), TagBytes);
            cipher.Decrypt(
                entry[..NonceBytes], entry[HeaderBytes..], entry[NonceBytes..HeaderBytes], plain, Encoding.UTF8.GetBytes(name));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception failure) when (failure is CryptographicException or ArgumentOutOfRangeException)
        {
            // A wrong key, changed bytes or another name all fail the tag check, and callers see
            // them as an IOException; a missing entry gives null instead.
            throw new IOException("The entry is damaged, or was sealed by another installation.", failure);
        }
    }

    public void Write(string name, string value)
    {
        var plain = Encoding.UTF8.GetBytes(value);
        var entry = new byte[HeaderBytes + plain.Length].AsSpan();
        // Each write draws a new nonce, since AES-GCM must not use one twice under the same key.
        RandomNumberGenerator.Fill(entry[..NonceBytes]);
        using var cipher = new AesGcm(Key(), TagBytes);

        // The name is sealed in, so that one entry's file cannot be passed off as another's.
        cipher.Encrypt(
            entry[..NonceBytes], plain, entry[HeaderBytes..], entry[NonceBytes..HeaderBytes], Encoding.UTF8.GetBytes(name));
        WritePrivately(PathOf(name), entry);
    }

    public void Remove(string name)
    {
        if (File.Exists(PathOf(name)))
        {
            File.Delete(PathOf(name));
        }
    }

    /// <summary>
    /// Hashing turns any name into 64 hex digits, which are valid in a file name and cannot clash
    /// with "key".
    /// </summary>
    private string PathOf(string name) =>
        Path.Combine(folder, Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(name))));

    private byte[] Key()
    {
        var path = Path.Combine(folder, "key");
        if (File.Exists(path) && File.ReadAllBytes(path) is { Length: KeyBytes } stored)
        {
            return stored;
        }

        var key = RandomNumberGenerator.GetBytes(KeyBytes);
        WritePrivately(path, key);
        return key;
    }

    private void WritePrivately(string path, ReadOnlySpan<byte> bytes)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        Directory.CreateDirectory(folder);
        if (!OperatingSystem.IsWindows())
        {
            // A folder needs the execute right as well, or its owner could not reach the files in
            // it.
            File.SetUnixFileMode(folder, OwnerOnly | UnixFileMode.UserExecute);
            options.UnixCreateMode = OwnerOnly;
        }

        using (var file = new FileStream(path + ".tmp", options))
        {
            file.Write(bytes);
        }

        // The finished file replaces the old one by a rename, so a write that fails halfway leaves
        // the earlier entry in place.
        File.Move(path + ".tmp", path, overwrite: true);
    }
}
