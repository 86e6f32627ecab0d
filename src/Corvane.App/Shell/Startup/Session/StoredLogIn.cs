using Newtonsoft.Json;

namespace Corvane.MobileApp;

/// <summary>
/// What the device remembers of a log-in: its last response, or a user name whose password the secure store holds.
/// </summary>
public static class StoredLogIn
{
    private const string PasswordKey = DataStorageManager.kBioAuthPasscodeString;

    public static bool HasUserName => DataStorageManager.StringExistsForKey(DataStorageManager.kNonBioAuthUserName);

    /// <summary>Null when none is stored, or when the entry is damaged and names nobody.</summary>
    public static Verrick.LoginResponse? ReadResponse()
    {
        try
        {
            string json = DataStorageManager.RetrieveString(DataStorageManager.kNonBioLoginResponse, encrypted: true) ?? "";
            var response = JsonConvert.DeserializeObject<Verrick.LoginResponse>(json);
            return response is { userId.Length: > 0 } ? response : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Asks the secure store for the password, without a biometric prompt.</summary>
    /// <param name="found">Receives the user name and the password.</param>
    /// <param name="missing">Called instead when the store holds none.</param>
    public static void ReadCredentials(Action<string, string> found, Action? missing = null) =>
        CRVNDevicePluginInterface.Required.GetBioAuthedSavedValueForKey(PasswordKey, false, (success, value) =>
        {
            string? userName = DataStorageManager.RetrieveString(DataStorageManager.kNonBioAuthUserName, encrypted: true);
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
        DataStorageManager.RemoveItemForKey(DataStorageManager.kNonBioLoginResponse);
        CRVNDevicePluginInterface.SharedInstance?.RemoveSavedValueForKey(PasswordKey);
        Platform.Preferences.Save();
    }
}
