using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using SettingValues = System.Collections.Generic.IReadOnlyDictionary<string, string>;

namespace Corvane.Core.General;

public static partial class AppSettings
{
    private const string FileName = "settings.json";

    private static readonly SettingValues None = new Dictionary<string, string>();
    private static readonly SettingValues Shipped =
        ReadFile(Path.Combine(Platform.AssetsFolder, "config", "default-settings.json"));

    /// <summary>The settings' names and their variables', whose first listing (reflection, a regular expression) is slow.</summary>
    private static readonly Lazy<(string Key, string Variable)[]> Keys =
        new(() => [.. typeof(AppSettings).GetProperties().Select(property => (property.Name, VariableName(property.Name)))]);

    private static SettingValues _chosen = None;
    private static Task<SettingValues> _localServer = Task.FromResult(None);

    /// <summary>
    /// False while the local server is starting. Until then the game-data library has no endpoint, and reading a key
    /// that only the server can supply holds the thread, so start-up waits for this first.
    /// </summary>
    public static bool IsReady { get; private set; } = true;

    /// <summary>
    /// Reads the shipped values and lists the settings' names on the thread pool, the values being the run's first JSON
    /// work, while the window opens: the first <see cref="Load"/> then finds them read, or waits for them.
    /// </summary>
    public static void ReadAhead() => Task.Run(() => Shipped.Count + Keys.Value.Length).Forget();

    /// <summary>
    /// Reads the data folder's settings file and the environment, over what the local server will supply.
    /// Call it once the world has started.
    /// </summary>
    public static void Load(string dataFolder, Task<SettingValues>? localServer = null)
    {
        var chosen = new Dictionary<string, string>(
            ReadFile(Path.Combine(dataFolder, FileName)), StringComparer.OrdinalIgnoreCase);
        foreach (var (key, variable) in Keys.Value)
        {
            if (Environment.GetEnvironmentVariable(variable) is { Length: > 0 } value)
            {
                chosen[key] = value;
            }
        }

        Use(chosen, localServer);
    }

    /// <summary>Takes the given values in place of the settings file and the environment.</summary>
    public static void Use(SettingValues values, Task<SettingValues>? localServer = null)
    {
        Log.Redact = WebAddress.ForLog;
        _chosen = values;
        _localServer = localServer is null ? Task.FromResult(None) : OrNone(localServer, World.Context);
        RemoteConfigHandler.Reset();
        ConfigureWhenKnown(_localServer).Forget();
        if (!_localServer.IsCompleted)
        {
            _localServer.ContinueWith(LoadConfigurationAhead, TaskScheduler.Default).Forget();
        }
    }

    /// <summary>
    /// The remote configuration and then the settings document are the start's first reads, and their address is the
    /// local server's: they are asked for the moment the server has started, and the second the moment the first has
    /// come, on the thread pool, rather than in the first frames that notice, which come only once the first picture
    /// has been drawn. A new world first clears the device's files, the configuration's copy among them, in a frame, so
    /// then the frames ask.
    /// </summary>
    private static void LoadConfigurationAhead(Task<SettingValues> started)
    {
        if (started == _localServer && DeviceWorld.Keeps(WorldId))
        {
            RemoteConfigHandler.LoadAhead(ConfigManager.LoadAhead);
        }
    }

    /// <summary>
    /// Where a key's value was chosen: the settings file or the variable that names it. Null for a value of the local
    /// server or a shipped one.
    /// </summary>
    public static string? OriginOf(string key) => !_chosen.ContainsKey(key)
        ? null
        : Environment.GetEnvironmentVariable(VariableName(key)) is { Length: > 0 } ? VariableName(key) : FileName;

    private static string Text([CallerMemberName] string key = "")
    {
        if (_chosen.TryGetValue(key, out string? chosen))
        {
            return chosen;
        }

        // A shipped value, such as the cipher key, is needed for the first frame and must not wait for the server.
        string? shipped = Shipped.GetValueOrDefault(key);
        return shipped is not null && !_localServer.IsCompleted
            ? shipped
            : _localServer.Result.GetValueOrDefault(key) ?? shipped ?? "";
    }

    private static bool Flag([CallerMemberName] string key = "") => bool.TryParse(Text(key), out bool value) && value;

    private static string Page([CallerMemberName] string key = "") => WebAddress.Secure(Text(key).Trim());

    /// <summary>An address to which paths that start with a slash are appended.</summary>
    private static string Host([CallerMemberName] string key = "") => Page(key).TrimEnd('/');

    /// <summary>An address to which file names are appended.</summary>
    private static string Folder([CallerMemberName] string key = "") => Host(key) is { Length: > 0 } host ? host + "/" : "";

    private static async Task ConfigureWhenKnown(Task<SettingValues> localServer)
    {
        IsReady = false;
        if (!localServer.IsCompleted)
        {
            await World.Context.Track(localServer);
        }

        DeviceWorld.Recognise(WorldId);
        IsReady = true;
        VerrickSetup.Apply();
    }

    private static async Task<SettingValues> OrNone(Task<SettingValues> localServer, FrameContext mainThread)
    {
        try
        {
            return await localServer.ConfigureAwait(false);
        }
        catch (Exception failure)
        {
            mainThread.Post(() => Log.Error($"The local server did not start: {failure.Message}"));
            return None;
        }
    }

    private static SettingValues ReadFile(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        try
        {
            string json = File.Exists(path) ? File.ReadAllText(path) : "";
            if (json.Trim().Length == 0)
            {
                return values;
            }

            if (JToken.Parse(json) is not JObject settings)
            {
                throw new JsonReaderException();
            }

            List<string> refused = [];
            foreach (var (key, value) in settings)
            {
                switch (value)
                {
                    case JValue { Type: JTokenType.String, Value: string text }:
                        values[key] = text;
                        break;
                    case JValue { Type: JTokenType.Boolean, Value: bool flag } when IsFlag(key):
                        values[key] = flag ? "true" : "false";
                        break;
                    case null or JValue { Type: JTokenType.Null }:
                        break;
                    default:
                        // Only the kind of value is told: the value may be a key or a token written in the wrong place.
                        refused.Add($"{key} needs {(IsFlag(key) ? "true or false" : "a text in quotes")}, not {KindOf(value)}");
                        break;
                }
            }

            if (refused.Count > 0)
            {
                Log.UserError($"Ignoring settings of {path}: {string.Join("; ", refused)}.");
            }
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            // A parser's message may quote the file, which holds keys.
            string reason = failure is JsonException ? "it is not a JSON object of keys and values" : failure.Message;
            Log.UserError($"Ignoring {path}: {reason}");
        }

        return values;
    }

    private static bool IsFlag(string key) =>
        typeof(AppSettings).GetProperty(key, BindingFlags.Public | BindingFlags.Static | BindingFlags.IgnoreCase)?.PropertyType == typeof(bool);

    private static string KindOf(JToken value) => value.Type switch
    {
        JTokenType.Integer or JTokenType.Float => "a number",
        JTokenType.Boolean => "true or false",
        JTokenType.Array => "a list",
        JTokenType.Object => "an object",
        _ => "a value of another kind",
    };

    private static string VariableName(string key) => "CORVANE_" + WordStart().Replace(key, "_").ToUpperInvariant();

    [GeneratedRegex("(?<=[a-z])(?=[A-Z])")]
    private static partial Regex WordStart();
}
