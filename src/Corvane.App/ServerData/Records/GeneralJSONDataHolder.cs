using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp.ServerData;

/// <summary>
/// One JSON object, or an array of them, queried by path (<c>"stats.sets[2].reps"</c>).
/// A miss yields the caller's default and never throws.
/// </summary>
public sealed class GeneralJSONDataHolder
{
    private readonly List<JObject> _jObjects = [];

    public GeneralJSONDataHolder(string stringIn)
    {
        try
        {
            var document = JToken.Parse(stringIn);
            IEnumerable<JToken> roots = document is JArray array ? array.Children() : new[] { document };
            foreach (var root in roots)
            {
                _jObjects.Add(root as JObject ?? throw new JsonException($"Expected an object but found {root.Type}"));
            }
        }
        catch (JsonException error)
        {
            Log.Error($"String doesn't appear to be json object or array, error: {error.Message} for string: {stringIn}");
        }
    }

    private GeneralJSONDataHolder(JObject root) => _jObjects.Add(root);

    public int RootArrayLength() => _jObjects.Count;

    /// <summary>The value at the path when its JSON type fits <typeparamref name="T"/>; a float also fits an integer.</summary>
    public T GetValueAtPath<T>(string path, T defaultValue, int rootIndex = 0, bool raiseWarningIfNotFound = false)
    {
        if (!RootExistsOrWarn(rootIndex, path) || Select(path, rootIndex) is not JValue token)
        {
            return defaultValue;
        }

        bool roundsToInteger = token.Type == JTokenType.Float && (typeof(T) == typeof(int) || typeof(T) == typeof(long));
        if (!roundsToInteger && !TypesMatchAndAreSupported(typeof(T), token.Type))
        {
            return defaultValue;
        }

        try
        {
            return token.ToObject<T>() ?? defaultValue;
        }
        catch (OverflowException)
        {
            return defaultValue;
        }
    }

    /// <summary>The length of the array at the path, or -1 when there is none.</summary>
    public int GetCountOfListAtPath(string path, int rootIndex = 0)
    {
        if (!RootExistsOrWarn(rootIndex, path) || Select(path, rootIndex) is not { } token)
        {
            return -1;
        }

        if (token is JArray array)
        {
            return array.Count;
        }

        Log.Warning($"Object at path is not an array, is type: {token.Type}, path: {path}");
        return -1;
    }

    public List<string> GetAllFieldNamesOfObjectAtPath(string path, int rootIndex = 0) =>
        [.. PropertiesAtPath(path, rootIndex).Select(property => property.Name)];

    /// <summary>
    /// The members of the object at the path, each in a holder of its own. Use it where the names come from the server:
    /// joined into a path, a dot or a bracket in a name would change the lookup.
    /// </summary>
    public List<(string Name, GeneralJSONDataHolder Value)> GetMembersOfObjectAtPath(string path, int rootIndex = 0) =>
    [
        .. PropertiesAtPath(path, rootIndex)
            .Select(property => (property.Name, new GeneralJSONDataHolder(property.Value as JObject ?? []))),
    ];

    public bool TypesMatchAndAreSupported(Type systemType, JTokenType jsonType) => jsonType switch
    {
        JTokenType.Date => systemType == typeof(DateTime),
        JTokenType.Integer => systemType == typeof(int) || systemType == typeof(long),
        JTokenType.Float => systemType == typeof(float),
        JTokenType.String => systemType == typeof(string),
        JTokenType.Boolean => systemType == typeof(bool),
        _ => false,
    };

    private IEnumerable<JProperty> PropertiesAtPath(string path, int rootIndex)
    {
        if (!RootExists(rootIndex))
        {
            Log.Error($"Root index out of bounds, count: {_jObjects.Count}");
            return [];
        }

        var token = Select(path, rootIndex);
        if (token is JObject found)
        {
            return found.Properties();
        }

        Log.Error(token is null ? $"No token found at path: {path}" : $"No jObject found at path: {path}");
        return [];
    }

    private JToken? Select(string path, int rootIndex)
    {
        try
        {
            return _jObjects[rootIndex].SelectToken(path);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private bool RootExists(int rootIndex) => rootIndex >= 0 && rootIndex < _jObjects.Count;

    private bool RootExistsOrWarn(int rootIndex, string path)
    {
        if (RootExists(rootIndex))
        {
            return true;
        }

        Log.Warning($"rootIndex is out of bounds: {rootIndex} for path: {path}");
        return false;
    }
}
