namespace VerrickIntegration;

/// <summary>
/// The registry of the game's definitions, by short code, name and type; for the main thread only.
/// Keys are case-sensitive, a later entry replaces an earlier one, and nothing is ever removed.
/// </summary>
public static class ServerDataLookup
{
    private static readonly Dictionary<string, object> serverDataByShortCode = [];
    private static readonly Dictionary<string, object> serverDataByName = [];
    private static readonly Dictionary<Type, object> fullServerDataByType = [];

    /// <summary>Registers a whole set and, for the definition sets, each element that has a short code.</summary>
    public static void AddFullDataByType(Type type, object data)
    {
        fullServerDataByType[type] = data;

        foreach (var definition in (data as IDefinitionSet)?.Definitions ?? [])
        {
            if (definition is not { Keys: ({ Length: > 0 } shortCode, var name) })
            {
                continue;
            }

            AddDataByShortCode(shortCode, definition);
            if (!string.IsNullOrEmpty(name))
            {
                AddDataByName(name, definition);
            }
        }
    }

    public static void AddDataByShortCode(string shortCode, object data) => serverDataByShortCode[shortCode] = data;

    public static void AddDataByName(string name, object data) => serverDataByName[name] = data;

    /// <summary>Null when the code is unknown or names a record of another kind.</summary>
    public static T? GetDataByShortCode<T>(string? shortCode) where T : class => Find<T>(serverDataByShortCode, shortCode);

    public static T? GetDataByName<T>(string? name) where T : class => Find<T>(serverDataByName, name);

    public static T? GetFullDataByType<T>() where T : class => fullServerDataByType.GetValueOrDefault(typeof(T)) as T;

    private static T? Find<T>(Dictionary<string, object> index, string? key) where T : class =>
        string.IsNullOrEmpty(key) ? null : index.GetValueOrDefault(key) as T;
}
