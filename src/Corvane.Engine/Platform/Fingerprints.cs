namespace Corvane.Engine;

public enum FingerprintWarning
{
    Good, Partial, Insufficient, Dirty, TooSlow, TooFast, Failure,
}

public enum FingerprintError
{
    Unavailable, UnableToProcess, Timeout, NotEnoughSpace, Canceled, Lockout,
    CryptoObjectInit, DecryptionFailed, EncryptionFailed, Unknown,
}

/// <summary>Hears a scan. After a warning the scanner goes on listening; the other two end it.</summary>
public sealed record FingerprintListener(
    Action<string> Succeeded, Action<FingerprintWarning> Warned, Action<FingerprintError> Failed);

/// <summary>The fingerprint scanner, and the keys that only an enrolled finger unlocks.</summary>
public interface IFingerprintScanner
{
    bool HasEnrolledFinger { get; }

    /// <summary>Succeeds with an empty text.</summary>
    void Authenticate(FingerprintListener listener);

    void Encrypt(string keyName, string plain, FingerprintListener listener);

    void Decrypt(string keyName, string cipher, FingerprintListener listener);

    void StopListening();
}

/// <summary>What a device without a scanner has in its place.</summary>
public sealed class NoFingerprintScanner : IFingerprintScanner
{
    public bool HasEnrolledFinger => false;

    public void Authenticate(FingerprintListener listener) => listener.Failed(FingerprintError.Unavailable);

    public void Encrypt(string keyName, string plain, FingerprintListener listener) => Authenticate(listener);

    public void Decrypt(string keyName, string cipher, FingerprintListener listener) => Authenticate(listener);

    public void StopListening() { }
}
