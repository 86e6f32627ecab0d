using RemoteConfig = Corvane.Core.General.Config<CRVN.Configuration.ConfigData>;
using RemoteConfigData = CRVN.Configuration.ConfigData;

namespace Corvane.Core.General;

/// <summary>Downloads the settings document of the environment at start, trying once a second until it has one.</summary>
public sealed class ConfigManager : Singleton<ConfigManager>
{
    private const float RetrySeconds = 1;

    public bool debugForceToDev;
    public ScriptableIRLRewardRepository? ScriptableIRLRewardRepository;

    /// <summary>Raised when the document has arrived, just before <see cref="IsReady"/> turns true.</summary>
    public Action? OnConfigDataUpdated;

    private static readonly Lock AheadLock = new();
    private static Task<(string Url, Task<HttpReply> Download)?>? _ahead;

    private bool _isReady;

    /// <summary>Null until it has been downloaded.</summary>
    public ConfigData? configData { get; private set; }

    public bool IsReady() => _isReady;

    public ConfigData? GetConfigData() => configData;

    /// <summary>
    /// Has the first download of the document begin as soon as the remote configuration has come, on any thread, for
    /// the address that the configuration alone chooses. The first load that follows takes it, if it asks for the same
    /// address.
    /// </summary>
    internal static void LoadAhead(Task<RemoteConfig> remote)
    {
        lock (AheadLock)
        {
            _ahead = remote.ContinueWith(
                loaded => loaded.Result.GetAllData() is { } document && UrlFor(debugForceToDev: false, document) is var url
                    ? (url, Platform.Http.SendAsync(HttpRequest.Get(url)))
                    : ((string, Task<HttpReply>)?)null,
                CancellationToken.None,
                TaskContinuationOptions.OnlyOnRanToCompletion,
                TaskScheduler.Default);
        }
    }

    protected override void OnStart() => StartRoutine(StartDownloadFromUrl());

    private static string UrlFor(bool debugForceToDev, RemoteConfigData? remote)
    {
        bool isDev = debugForceToDev || remote?.GamesparksConfig.apiGatewayURL.EndsWith("/dev", StringComparison.Ordinal) == true;
        return $"{AppSettings.SettingsStorageUrl}/{(isDev ? "dev" : "prod")}/config.json";
    }

    /// <summary>What was begun ahead, for the first load alone, so that no later load is given an old document.</summary>
    private static Task<(string Url, Task<HttpReply> Download)?>? TakeAhead()
    {
        lock (AheadLock)
        {
            var ahead = _ahead;
            _ahead = null;
            return ahead;
        }
    }

    private IEnumerator<Wait> StartDownloadFromUrl()
    {
        // The remote configuration decides the environment, and this polling is what keeps its retries going. Its
        // address may be the local server's, which is read only once the server has started: asked for earlier, it
        // would hold the first frame until then.
        yield return Wait.Until(() => AppSettings.IsReady && RemoteConfigHandler.Poll() is not null);
        yield return Wait.For(LoadJsonFromURL(UrlFor(debugForceToDev, RemoteConfigHandler.data)));
    }

    private IEnumerator<Wait> LoadJsonFromURL(string url)
    {
        Task<HttpReply>? ahead = null;
        if (TakeAhead() is { } begun)
        {
            // It follows the remote configuration that the caller has waited for, so it is at most moments away.
            yield return Wait.Until(() => begun.IsCompleted);
            ahead = begun is { IsCompletedSuccessfully: true, Result: { } early } && early.Url == url ? early.Download : null;
        }

        while (true)
        {
            DebugManager.Instance?.ConsoleLog($"Start Loading from URL = {url}");
            Task<HttpReply> download = ahead ?? Platform.Http.SendAsync(HttpRequest.Get(url));
            ahead = null;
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
