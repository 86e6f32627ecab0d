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

    /// <summary>Guards the fields below, which <see cref="LoadAhead"/> may set from the thread pool.</summary>
    private static readonly Lock Loads = new();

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
            Task<RemoteConfig>? awaited = null;
            lock (Loads)
            {
                if (_config is null || _loading is { IsCompleted: true })
                {
                    awaited = _loading ??= StartLoad();
                }
            }

            // Waited for outside the lock, which a load ahead takes; it stays the one on its way until it has ended.
            RemoteConfig current = awaited?.GetAwaiter().GetResult() ?? _config!;
            lock (Loads)
            {
                if (awaited is not null && _loading == awaited)
                {
                    _loading = null;
                }

                _config = current;
                if (_config.GetAllData() is null && Time.RealNow - _lastAttempt >= RetrySeconds)
                {
                    _loading ??= StartLoad();
                }
            }

            return current;
        }
    }

    /// <summary>Null while neither the host nor the cache has given a document.</summary>
    public static RemoteConfigData? data => config.GetAllData();

    private static string LocalFolder => Platform.Files.PathOf("local-config");

    /// <summary>Like <see cref="data"/>, but it never waits: it starts the first download and answers null meanwhile.</summary>
    public static RemoteConfigData? Poll()
    {
        lock (Loads)
        {
            if (_config is null && !(_loading ??= StartLoad()).IsCompleted)
            {
                return null;
            }
        }

        return data;
    }

    /// <summary>
    /// Begins the first download at once, on any thread, unless one has begun: for the moment the local server has
    /// started, which a frame would notice only after the first picture has been drawn.
    /// </summary>
    /// <param name="followedBy">Given the download once it is begun, before any frame can see it.</param>
    internal static void LoadAhead(Action<Task<RemoteConfig>> followedBy)
    {
        lock (Loads)
        {
            if (_config is null && _loading is null && _localName is null && !useLocalConfig)
            {
                followedBy(_loading = StartLoad());
            }
        }
    }

    /// <summary>Replaces the configuration by the development or the production one of the local folder.</summary>
    public static void ChangeToLocalConfig(bool isDev)
    {
        Task<RemoteConfig> load;
        lock (Loads)
        {
            _localName = $"{(isDev ? DEV_CONFIG_NAME : PROD_CONFIG_NAME)}.{CONFIG_EXTENSION}";
            _loading = null;
            load = StartLoad();
        }

        RemoteConfig loaded = load.GetAwaiter().GetResult();
        lock (Loads)
        {
            _config = loaded;
        }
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
    internal static void Reset()
    {
        lock (Loads)
        {
            (_config, _loading, _localName, EndpointSettings.URL) = (null, null, null, null);
        }
    }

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
