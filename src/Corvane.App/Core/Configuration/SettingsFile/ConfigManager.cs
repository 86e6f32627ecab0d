namespace Corvane.Core.General;

/// <summary>Downloads the settings document of the environment at start, trying once a second until it has one.</summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    private const float RetrySeconds = 1;

    public bool debugForceToDev;
    public ScriptableIRLRewardRepository? ScriptableIRLRewardRepository;

    /// <summary>Raised when the document has arrived, just before <see cref="IsReady"/> turns true.</summary>
    public Action? OnConfigDataUpdated;

    private bool _isReady;

    /// <summary>Null until it has been downloaded.</summary>
    public ConfigData? configData { get; private set; }

    public bool IsReady() => _isReady;

    public ConfigData? GetConfigData() => configData;

    protected override void OnStart() => StartRoutine(StartDownloadFromUrl());

    private IEnumerator<Wait> StartDownloadFromUrl()
    {
        // The remote configuration decides the environment, and this polling is what keeps its retries going. Its
        // address may be the local server's, which is read only once the server has started: asked for earlier, it
        // would hold the first frame until then.
        yield return Wait.Until(() => AppSettings.IsReady && RemoteConfigHandler.Poll() is not null);
        bool isDev = debugForceToDev
            || RemoteConfigHandler.data?.GamesparksConfig.apiGatewayURL.EndsWith("/dev", StringComparison.Ordinal) == true;
        yield return Wait.For(LoadJsonFromURL($"{AppSettings.SettingsStorageUrl}/{(isDev ? "dev" : "prod")}/config.json"));
    }

    private IEnumerator<Wait> LoadJsonFromURL(string url)
    {
        while (true)
        {
            DebugManager.Instance?.ConsoleLog($"Start Loading from URL = {url}");
            Task<HttpReply> download = Platform.Http.SendAsync(HttpRequest.Get(url));
            yield return Wait.For(download);
            if ((configData = Read(download.Result)) is not null)
            {
                ServerReach.Reached();
                break;
            }

            ServerReach.Failed(nameof(AppSettings.SettingsStorageUrl), url, download.Result.Error ?? "the reply is not a settings document");

            yield return Wait.Seconds(RetrySeconds);
        }

        Guard.Invoke(() => ScriptableIRLRewardRepository?.UpdateFromConfigManager());
        Guard.Invoke(OnConfigDataUpdated);
        _isReady = true;
    }

    private static ConfigData? Read(HttpReply reply)
    {
        const string Failed = "Failed to load JSON file (try again):\n";
        if (!reply.IsSuccess)
        {
            DebugManager.Instance?.ConsoleError(Failed + reply.Error);
            return null;
        }

        ConfigData? document = ConfigJson.Read<ConfigData>(reply.Text);
        if (document is null)
        {
            Log.Error(Failed + "The reply is not a settings document.");
        }

        return document;
    }
}
