using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// What the device remembers of a log-in: its last response, or a user name whose password the secure store holds.
/// </summary>
public static class StoredLogIn
{
    private const string PasswordKey = DataStorageManager.kBioAuthPasscodeString;
    private const string ResponseKey = DataStorageManager.kNonBioLoginResponse;

    public static bool HasUserName => DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioAuthUserName);

    /// <summary>Null when none is stored. A damaged entry is no log-in: it is logged and removed.</summary>
    public static Verrick.LoginResponse? ReadResponse()
    {
        if (DataStorageManager.RetrieveString(ResponseKey, encrypted: true) is not { } json)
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

    public static void Forget()
    {
        DataStorageManager.RemoveItemForKey(DataStorageManager.kBioAuthUserName);
        DataStorageManager.RemoveItemForKey(DataStorageManager.kNonBioAuthUserName);
        DataStorageManager.RemoveItemForKey(ResponseKey);
        CRVNDevicePluginInterface.SharedInstance?.RemoveSavedValueForKey(PasswordKey);
        Platform.Preferences.Save();
    }
}
