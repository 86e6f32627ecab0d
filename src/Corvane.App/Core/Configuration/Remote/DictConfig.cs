using System.Diagnostics.CodeAnalysis;

namespace Corvane.Core.General;

/// <summary>A remote document read as loose named values: whole numbers are longs, other numbers doubles.</summary>
public sealed class DictConfig(string name, string localCachePath, Action<string>? logOutput)
    : Config<Dictionary<string, object?>>(name, localCachePath, logOutput)
{
    /// <summary>True and the value when it is there and of that type; else a warning, false and the default.</summary>
    public bool GetValue<T>(string key, [NotNullIfNotNull(nameof(defaultValue))] out T output, T defaultValue)
    {
        string reason;
        if (GetAllData() is not { } values)
        {
            reason = "inaccessible. Dictionary is null.";
        }
        else if (!values.TryGetValue(key, out object? stored))
        {
            reason = "not in dictionary.";
        }
        else if (stored is not T value)
        {
            reason = $"[{stored?.GetType()}], but accessed as [{typeof(T)}].";
        }
        else
        {
            output = value;
            return true;
        }

        LogWarning($"Value [{key}] is {reason} Returning default {defaultValue}");
        output = defaultValue;
        return false;
    }

    public bool GetValue(string key, out int output, int defaultValue)
    {
        bool found = GetValue<long>(key, out long stored, defaultValue);
        output = (int)stored;
        return found;
    }

    public bool GetValue(string key, out float output, float defaultValue)
    {
        bool found = GetValue<double>(key, out double stored, defaultValue);
        output = (float)stored;
        return found;
    }
}
