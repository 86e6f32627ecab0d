using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// What the device remembers of a log-in: its last response, or a user name whose password the secure store holds.
/// </summary>
public static class StoredLogIn
{
    private const string PasswordKey = DataStorageManager.kBioAuthPasscodeString;
    private const string ResponseKey = DataStorageManager.kNonBioLoginResponse;

    /// <summary>
    /// Kept in the secure store when a log-out could not rewrite the preferences, whose file still holds the log-in:
    /// while it is there, that log-in counts as forgotten.
    /// </summary>
    public const string LoggedOutMark = "LoggedOutOnThisDevice";

    public static bool HasUserName =>
        !LoggedOut() && DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioAuthUserName);

    /// <summary>Null when none is stored. A damaged entry is no log-in: it is logged and removed.</summary>
    public static Verrick.LoginResponse? ReadResponse()
    {
        if (LoggedOut() || DataStorageManager.RetrieveString(ResponseKey, encrypted: true) is not { } json)
        {
            return null;
        }

        if (ConfigJson.Read<Verrick.LoginResponse>(json) is { userId.Length: > 0 } response)
        {
            return response;
        }

        Log.Error("The stored log-in is damaged, and is forgotten.");
        DataStorageManager.RemoveItemForKey(ResponseKey);
        return null;
    }

    /// <summary>
    /// Pays on the calling thread what the first reading costs the main thread as the main scene begins (20 to 57 ms):
    /// the cipher's first use and the response's first reading. It touches no stored value.
    /// </summary>
    public static void WarmUp()
    {
        string written = JsonConvert.SerializeObject(new Verrick.LoginResponse());
        ConfigJson.Read<Verrick.LoginResponse>(DataStorageManager.TryDecryptText(DataStorageManager.EncryptText(written)) ?? written);
    }

    /// <summary>Asks the secure store for the password, without a biometric prompt.</summary>
    /// <param name="found">Receives the user name and the password.</param>
    /// <param name="missing">Called instead when the store holds none.</param>
    public static void ReadCredentials(Action<string, string> found, Action? missing = null) =>
        CRVNDevicePluginInterface.Required.GetBioAuthedSavedValueForKey(PasswordKey, false, (success, value) =>
        {
            var userName = DataStorageManager.RetrieveString(DataStorageManager.kNonBioAuthUserName, encrypted: true);
            if (success && userName is not null)
            {
                found(userName, DataStorageManager.DecryptText(value));
            }
            else
            {
                missing?.Invoke();
            }
        });

    /// <summary>
    /// Forgets the password first, then the rest of the log-in and the session's tokens. Where the preferences cannot
    /// be written, the secure store marks the log-in as forgotten instead.
    /// </summary>
    /// <returns>False when neither could be written: the next start may log the member in again.</returns>
    public static bool Forget()
    {
        CRVNDevicePluginInterface.SharedInstance?.RemoveSavedValueForKey(PasswordKey);
        RemoveFromPreferences();
        if (Platform.Preferences.Save())
        {
            TryStore(store => store.Remove(LoggedOutMark));
            return true;
        }

        Log.Error("The log-in could not be removed from the preferences; the secure store marks it as forgotten.");
        string? standing = null;
        return TryStore(store => store.Write(LoggedOutMark, "1"))
            || (TryStore(store => standing = store.Read(LoggedOutMark)) && standing is not null);
    }

    /// <summary>A log-in that has just been stored replaces any that was forgotten, once the preferences hold it.</summary>
    public static void Kept()
    {
        if (LoggedOut() && Platform.Preferences.Save())
        {
            TryStore(store => store.Remove(LoggedOutMark));
        }
    }

    private static bool LoggedOut()
    {
        string? mark = null;
        if (!TryStore(store => mark = store.Read(LoggedOutMark)) || mark is null)
        {
            return false;
        }

        // The mark stands until the preferences can be written without the log-in.
        RemoveFromPreferences();
        if (Platform.Preferences.Save())
        {
            TryStore(store => store.Remove(LoggedOutMark));
        }

        return true;
    }

    private static void RemoveFromPreferences()
    {
        DataStorageManager.RemoveItemForKey(DataStorageManager.kBioAuthUserName);
        DataStorageManager.RemoveItemForKey(DataStorageManager.kNonBioAuthUserName);
        DataStorageManager.RemoveItemForKey(ResponseKey);
        DataStorageManager.RemoveItemForKey(DataStorageManager.kGameSparksTokenKey, ServerDataManager.kAuthTokenKeySufffix);
        DataStorageManager.RemoveItemForKey(DataStorageManager.kJWTTokenKey, ServerDataManager.kAuthTokenKeySufffix);
    }

    private static bool TryStore(Action<ISecureStore> use)
    {
        try
        {
            use(Platform.SecureStore);
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The secure store failed: {failure.Message}");
            return false;
        }
    }
}
