using RemoteConfig = Corvane.Core.General.Config<CRVN.Configuration.ConfigData>;
using RemoteConfigData = CRVN.Configuration.ConfigData;

namespace Corvane.Core.General;

/// <summary>Owns the remote app configuration, which tells the app where its back ends are.</summary>
public static class RemoteConfigHandler
{
    private const string PROD_CONFIG_NAME = "app_config_22";
    private const string DEV_CONFIG_NAME = "app_config_22_dev";
    private const string CONFIG_EXTENSION = "json";
    private const float RetrySeconds = 1;

    /// <summary>Reads the configuration from the folder of local ones instead of the host.</summary>
    public static bool useLocalConfig;

    /// <summary>Echoes the steps of a load, and the document without its secrets.</summary>
    public static bool _showDebugMessagesInConsole;

    private static string? _localName;
    private static RemoteConfig? _config;
    private static Task<RemoteConfig>? _loading;
    private static float _lastAttempt;

    /// <summary>
    /// The first access waits for one download. While there is no document, later ones start another in the background,
    /// at most once a second, and do not wait.
    /// </summary>
    public static RemoteConfig config
    {
        get
        {
            if (_config is null || _loading is { IsCompleted: true })
            {
                Task<RemoteConfig> load = _loading ?? StartLoad();
                _loading = null;
                _config = load.GetAwaiter().GetResult();
            }

            if (_config.GetAllData() is null && Time.RealNow - _lastAttempt >= RetrySeconds)
            {
                _loading ??= StartLoad();
            }

            return _config;
        }
    }

    /// <summary>Null while neither the host nor the cache has given a document.</summary>
    public static RemoteConfigData? data => config.GetAllData();

    private static string LocalFolder => Platform.Files.PathOf("local-config");

    /// <summary>Like <see cref="data"/>, but it never waits: it starts the first download and answers null meanwhile.</summary>
    public static RemoteConfigData? Poll() => _config is null && !(_loading ??= StartLoad()).IsCompleted ? null : data;

    /// <summary>Replaces the configuration by the development or the production one of the local folder.</summary>
    public static void ChangeToLocalConfig(bool isDev)
    {
        _localName = $"{(isDev ? DEV_CONFIG_NAME : PROD_CONFIG_NAME)}.{CONFIG_EXTENSION}";
        _loading = null;
        _config = StartLoad().GetAwaiter().GetResult();
    }

    /// <summary>Points the live event address at a developer's sandbox of the selected one.</summary>
    public static void ChangeRestUrlToSandBox(string? sandboxName)
    {
        if (data is { } document)
        {
            document.gsLive.restURL =
                document.GamesparksConfig.restURL.Replace("preview", $"{sandboxName}.sandbox", StringComparison.Ordinal);
        }
    }

    /// <summary>Writes an empty document into the local folder, for a developer to fill in.</summary>
    internal static void CreateTemplate() =>
        RemoteConfig.CreateFileTemplate($"config template.{CONFIG_EXTENSION}", LocalFolder, new RemoteConfigData());

    /// <summary>Forgets the configuration, because the settings now name another host.</summary>
    internal static void Reset() => (_config, _loading, _localName, EndpointSettings.URL) = (null, null, null, null);

    private static Task<RemoteConfig> StartLoad()
    {
        if (useLocalConfig)
        {
            EndpointSettings.URL = EndpointSettings.Local;
            _localName ??= $"{PROD_CONFIG_NAME}.{CONFIG_EXTENSION}";
        }

        (string name, string folder) = _localName is null ? (PROD_CONFIG_NAME, Platform.Files.Folder) : (_localName, LocalFolder);
        FrameContext mainThread = World.Context;
        Task<RemoteConfig> load = Task.Run(() => Load(name, folder, line => mainThread.Post(() => Echo(line))));
        mainThread.Track(load);
        bool fromHost = EndpointSettings.HasHost;
        load.ContinueWith(loaded => mainThread.Post(() => Report(loaded.Result, fromHost)), TaskContinuationOptions.OnlyOnRanToCompletion).Forget();
        _lastAttempt = Time.RealNow;
        return load;
    }

    private static RemoteConfig Load(string name, string folder, Action<string> log)
    {
        var loaded = new RemoteConfig(name, folder, line => log($"Remote Config: {line}"));
        log($"Remote config content: \n{LogSafe.Text(loaded.GetRaw() ?? "")}");
        return loaded;
    }

    /// <summary>A document from the cache lets the start go on, so only a load without any counts as a failed try.</summary>
    private static void Report(RemoteConfig loaded, bool fromHost)
    {
        if (loaded.GetAllData() is not null)
        {
            ServerReach.Reached();
        }
        else if (fromHost)
        {
            ServerReach.Failed(nameof(AppSettings.RemoteConfigUrl), loaded.Address, loaded.DownloadError);
        }
    }

    private static void Echo(string line)
    {
        if (_showDebugMessagesInConsole || AppSettings.DebugLogging)
        {
            Log.Info(line);
        }
    }
}
