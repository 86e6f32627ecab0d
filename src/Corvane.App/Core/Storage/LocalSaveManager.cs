using Newtonsoft.Json;

namespace Corvane.Core.General;

/// <summary>
/// Keeps the user's last known data and small counters in the preference store, so that the app has something to show
/// before the server answers. Every key is prefixed with the logged-in user's id.
/// </summary>
public sealed partial class LocalSaveManager : Singleton<LocalSaveManager>
{
    private static ServerDataManager Hub => ServerDataManager.Required;

    public bool HasKey(string key) => Platform.Preferences.Has(GetKey(key));

    public int GetIntField(string key) => Platform.Preferences.GetInt(GetKey(key));

    public bool TryGetIntField(string key, out int value)
    {
        value = GetIntField(key);
        return HasKey(key);
    }

    public float GetFloatField(string key) => Platform.Preferences.GetFloat(GetKey(key));

    public string GetStringField(string key) => Platform.Preferences.GetString(GetKey(key));

    /// <summary>Stores an int, a float or a string; any other value is ignored.</summary>
    public void SetField(string key, object? value)
    {
        switch (value)
        {
            case int number:
                Platform.Preferences.SetInt(GetKey(key), number);
                break;
            case float number:
                Platform.Preferences.SetFloat(GetKey(key), number);
                break;
            case string text:
                Platform.Preferences.SetString(GetKey(key), text);
                break;
        }
    }

    /// <summary>A list kept as JSON, such as what is still owed to a server; one that cannot be read is empty.</summary>
    public List<T> GetListField<T>(string key)
    {
        var stored = GetStringField(key);
        try
        {
            return stored.Length > 0 ? JsonConvert.DeserializeObject<List<T>>(stored) ?? [] : [];
        }
        catch (JsonException damaged)
        {
            Log.Warning($"The stored {key} is unreadable: {damaged.Message}");
            return [];
        }
    }

    /// <summary>Stores a list as JSON and writes the store through at once, so that the list outlives a kill that follows.</summary>
    public void SetListFieldNow<T>(string key, List<T> items) => SetFieldNow(key, JsonConvert.SerializeObject(items));

    /// <summary>Stores a value and writes the store through at once, so that it outlives a kill that follows.</summary>
    public void SetFieldNow(string key, object? value)
    {
        SetField(key, value);
        Platform.Preferences.Save();
    }

    /// <summary>For developers: wipes the whole store, with the entries of every user and all other keys.</summary>
    internal static void DeleteAll() => Platform.Preferences.DeleteAll();

    protected override void OnQuit() => SaveIfLoggedIn();

    protected override void OnPauseChanged(bool paused)
    {
        if (paused)
        {
            SaveIfLoggedIn();
        }
    }

    protected override void OnFocusChanged(bool focused)
    {
        if (!focused)
        {
            SaveIfLoggedIn();
        }
    }

    private static string GetKey(string key) => $"{ServerDataManager.SharedInstance?.LoggedInUserId}_{key}";

    private void SaveIfLoggedIn()
    {
        if (ServerDataManager.SharedInstance?.UserIsLoggedIn() == true)
        {
            SaveLocalData();
        }
    }
}
