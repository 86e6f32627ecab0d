namespace Corvane.Core.General;

/// <summary>Remembers that downloaded content must be thrown away at the next start.</summary>
public static class PlayerPrefsService
{
    public const string ClearCacheOnStart = "ClearCacheOnStart";

    public static void SetClearCacheOnStart(bool clear) => Platform.Preferences.SetInt(ClearCacheOnStart, clear ? 1 : 0);

    public static bool GetClearCacheOnStart() => Platform.Preferences.GetInt(ClearCacheOnStart) == 1;
}
