using System.Runtime.InteropServices;
using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.Server;

namespace Corvane.Desktop;

/// <summary>One run of the app beside its local server, whether in a window or under the driver.</summary>
public sealed class AppHost : IDisposable
{
    private readonly Task<LocalServer> _server;
    private readonly LocalPushService _pushes;

    public AppHost(
        string dataFolder, TimeProvider clock, Task<LocalServer> server, HttpMessageHandler transport,
        ILinks links, IClipboard clipboard, IPicturePickers pickers, IWebBrowser browser, ICamera? camera = null)
    {
        _server = server;
        foreach (var folder in new[] { "app", "secure", "shared" })
        {
            ClearWayFor(Path.Combine(dataFolder, folder));
        }

        _pushes = new LocalPushService(server, dataFolder);
        World.Start(
            new PlatformServices
            {
                DataFolder = Path.Combine(dataFolder, "app"),
                Transport = transport,
                Device = new DeviceInfo("Corvane desktop", RuntimeInformation.OSDescription, AppVersion),
                Links = links,
                Clipboard = clipboard,
                Analytics = new HttpAnalytics(),
                SecureStore = new EncryptedSecureStore(Path.Combine(dataFolder, "secure")),
                Pickers = pickers,
                Pushes = _pushes,
                WebBrowser = browser,
                Sharing = new DesktopSharing(Path.Combine(dataFolder, "shared"), clipboard),
                Camera = camera ?? new TestFeedCamera(),
                Video = new DesktopVideoDecoder(),
            },
            clock);
        Front.Reset();
        AppSettings.Load(dataFolder, SettingsOf(server));
        CorvaneApp.Start();
    }

    /// <summary>These folders hold only what the app makes again, so a file in the place of one is set aside.</summary>
    private static void ClearWayFor(string folder)
    {
        if (File.Exists(folder))
        {
            File.Move(folder, folder + ".damaged", overwrite: true);
            Log.Info($"A file stood where the folder {folder} belongs. It is kept as {folder}.damaged.");
        }
    }

    /// <summary>
    /// A push was sent from this process, as the driver's gym command sends one: the app asks for it at its next poll,
    /// on the app's own clock, so that a replay takes it at the same frame.
    /// </summary>
    public void PushSent() => _pushes.Signal();

    private static string AppVersion => typeof(CorvaneApp).Assembly.GetName().Version?.ToString(3) ?? "";

    /// <summary>
    /// Starts the local server off the main thread, so that the window need not wait for it. A gym's folder that takes no
    /// files, though the data folder around it does, fails it with the data folder's one line.
    /// </summary>
    public static Task<LocalServer> StartServer(string dataFolder, TimeProvider clock) => Task.Run(async () =>
    {
        try
        {
            return await LocalServer.StartAsync(dataFolder, clock, line => Log.Info($"[server] {line}")).ConfigureAwait(false);
        }
        catch (Exception failure) when (failure is UnauthorizedAccessException or IOException)
        {
            throw DataFolder.CannotWrite(Path.Combine(dataFolder, "server"), failure);
        }
    });

    public static HttpMessageHandler CreateTransport() => new SocketsHttpHandler { Proxy = new LoopbackBypass() };

    public static ChromiumBrowser CreateBrowser(string dataFolder) =>
        new(Path.Combine(dataFolder, "browser"), () => AppSettings.BrowserPath);

    public void Step(Action? draw)
    {
        _pushes.Poll();
        Front.App.Step(() => World.Step(draw));
    }

    public void Dispose()
    {
        World.Stop();
        _pushes.Dispose();
        if (_server.IsCompletedSuccessfully)
        {
            Task.Run(() => _server.Result.DisposeAsync().AsTask()).Wait();
        }
    }

    private static async Task<IReadOnlyDictionary<string, string>> SettingsOf(Task<LocalServer> server) =>
        (await server.ConfigureAwait(false)).Settings;
}
