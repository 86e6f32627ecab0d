namespace Corvane.MobileApp;

// Remembered values: in the secure store, or sealed by a fingerprint.
public sealed partial class CRVNDevicePluginInterface
{
    // Values that are on members' devices already are found only under these prefixes.
    public const string kAndroidSecureSavePrefix = "sec4379iweiru";
    public const string kNonRequireBioAuthKeyPrefix = "6gela7mmjs";

    /// <summary>Stands before the name of a warning after which another try of the finger may succeed.</summary>
    public const string kUserShouldRetryWithWarningSuffix = "UserShouldRetry_";

    private Action<bool, string>? bioAuthAttemptDidFinishCallback;
    private Action<bool, string>? bioSaveValueDidSaveCallback;
    private Action<bool, string>? bioAuthGetValueCallback;

    public bool BiometricAuthIsAvailable() => Platform.Fingerprints.HasEnrolledFinger;

    public string NameForBiometricAuth(bool includeYourIfAppropriate) =>
        includeYourIfAppropriate ? "your Fingerprint Scanner" : "Fingerprint Scanner";

    /// <summary>The system draws no dialog, so the caller shows its own prompt while the scanner listens.</summary>
    public bool MobileOSProvidesBiometricAuthUI() => false;

    public bool PerformBiometricAuth(Action<bool, string>? responseCallback)
    {
        bioAuthAttemptDidFinishCallback = responseCallback;
        Platform.Fingerprints.Authenticate(Listener(_ => BiometricAuthSucceeded("NoError"), BiometricAuthFailed));
        return false;
    }

    /// <summary>False when the secure store has failed.</summary>
    public bool SaveBioAuthedStringWithKey(
        string stringToSave, string key, bool requireBioAuth, Action<bool, string>? responseCallback)
    {
        bioSaveValueDidSaveCallback = responseCallback;
        if (requireBioAuth)
        {
            SealWithFingerprint(stringToSave, key, responseCallback);
            return true;
        }

        var failure = TryStore(store => store.Write(SecureName(key), stringToSave), "Hit SaveBioAuthedStringWithKey error: ");
        responseCallback?.Invoke(failure is null, failure ?? "Success");
        return failure is null;
    }

    /// <summary>True when the value was found at once, which never happens with a fingerprint.</summary>
    public bool GetBioAuthedSavedValueForKey(string key, bool requireBioAuth, Action<bool, string>? responseCallback)
    {
        bioAuthGetValueCallback = responseCallback;
        if (requireBioAuth)
        {
            OpenWithFingerprint(key);
            return false;
        }

        var value = "";
        var failure = TryStore(store => value = store.Read(SecureName(key)) ?? "")
            ?? (value.Length == 0 ? "The secure store returned nothing" : null);
        responseCallback?.Invoke(failure is null, failure ?? value);
        return failure is null;
    }

    /// <summary>Forgets a value, whether it was saved with a fingerprint or without.</summary>
    public void RemoveSavedValueForKey(string key)
    {
        DataStorageManager.RemoveItemForKey(key);
        TryStore(store => store.Remove(SecureName(key)));
    }

    public void CancelBioAuthentication()
    {
        FailedToRetrieveBioAuthedSavedValue("User did Cancel");
        bioAuthGetValueCallback = null;
        Platform.Fingerprints.StopListening();
    }

    public void BiometricAuthSucceeded(string text) => bioAuthAttemptDidFinishCallback?.Invoke(true, text);

    public void BiometricAuthFailed(string text) => bioAuthAttemptDidFinishCallback?.Invoke(false, text);

    public void RetrievedBioAuthedSavedValue(string value) => bioAuthGetValueCallback?.Invoke(true, value);

    public void FailedToRetrieveBioAuthedSavedValue(string value) => bioAuthGetValueCallback?.Invoke(false, value);

    public void BioAuthDidSaveValue(string value) => bioSaveValueDidSaveCallback?.Invoke(true, value);

    public void BioAuthFailedToSaveValue(string value) => bioSaveValueDidSaveCallback?.Invoke(false, value);

    private static string SecureName(string key) => kAndroidSecureSavePrefix + kNonRequireBioAuthKeyPrefix + key;

    /// <summary>Null when the operation went well, else what went wrong.</summary>
    private static string? TryStore(Action<ISecureStore> operation, string logPrefix = "")
    {
        try
        {
            operation(Platform.SecureStore);
            return null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error(logPrefix + failure.Message);
            return failure.Message;
        }
    }

    /// <summary>Hands warnings and errors to <paramref name="failed"/> by their names.</summary>
    private static FingerprintListener Listener(Action<string> succeeded, Action<string> failed, string warningPrefix = "") =>
        new(succeeded, warning => failed(warningPrefix + warning), error => failed(error.ToString()));

    private static FingerprintListener Logging(FingerprintListener listener) => listener with
    {
        Warned = listener.Warned + (warning => Log.Error($"Got bio auth warning: {warning}")),
        Failed = listener.Failed + (error => Log.Error($"Got bio auth error: {error}")),
    };

    private static void SealWithFingerprint(string value, string key, Action<bool, string>? answer)
    {
        var scanner = Platform.Fingerprints;
        scanner.Authenticate(Listener(_ => scanner.Encrypt(key, value, Logging(Listener(Store, Refuse))), Refuse));

        void Store(string sealedValue)
        {
            DataStorageManager.SaveString(key, sealedValue, encrypted: true);
            answer?.Invoke(true, sealedValue);
        }

        void Refuse(string reason) => answer?.Invoke(false, reason);
    }

    /// <summary>The answers go to whichever read is pending when they come, so a cancelled one hears no more.</summary>
    private void OpenWithFingerprint(string key)
    {
        if (DataStorageManager.RetrieveString(key, encrypted: true) is not { Length: > 0 } sealedValue)
        {
            Log.Error($"No data storage manager value for key: {key}");
            FailedToRetrieveBioAuthedSavedValue($"Error, no val for key: {key}");
            return;
        }

        var scanner = Platform.Fingerprints;
        var reader =
            Listener(RetrievedBioAuthedSavedValue, FailedToRetrieveBioAuthedSavedValue, kUserShouldRetryWithWarningSuffix);
        scanner.Authenticate(reader with { Succeeded = _ => scanner.Decrypt(key, sealedValue, Logging(reader)) });
    }
}
