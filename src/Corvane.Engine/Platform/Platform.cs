namespace Corvane.Engine;

/// <summary>Everything that a host gives the app of the device it runs on.</summary>
public sealed record PlatformServices
{
    /// <summary>The folder for the app's own files and preferences.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Carries every request of the app.</summary>
    public required HttpMessageHandler Transport { get; init; }

    public required DeviceInfo Device { get; init; }

    public required ILinks Links { get; init; }

    public required IClipboard Clipboard { get; init; }

    public required IAnalytics Analytics { get; init; }

    public required ISecureStore SecureStore { get; init; }

    public required IPicturePickers Pickers { get; init; }

    public required ISharing Sharing { get; init; }

    /// <summary>Null on a device without one.</summary>
    public IWebBrowser? WebBrowser { get; init; }

    public IFingerprintScanner Fingerprints { get; init; } = new NoFingerprintScanner();

    public IPushService Pushes { get; init; } = new NoPushService();

    public IPermissions Permissions { get; init; } = new ImplicitPermissions();

    /// <summary>The drawn test feed where the device gives no camera.</summary>
    public ICamera Camera { get; init; } = new TestFeedCamera();

    /// <summary>Null on a device that plays no video.</summary>
    public IVideoDecoder? Video { get; init; }
}

/// <summary>The device, as the running world reaches it.</summary>
public static class Platform
{
    private static Session? _session;

    public static PlatformServices Services => Current.Services;

    public static FileStore Files => Current.Files;

    public static Preferences Preferences => Current.Preferences;

    public static Http Http => Current.Http;

    public static DeviceInfo Device => Services.Device;

    public static ILinks Links => Services.Links;

    public static IClipboard Clipboard => Services.Clipboard;

    public static IAnalytics Analytics => Services.Analytics;

    public static ISecureStore SecureStore => Services.SecureStore;

    public static IPicturePickers Pickers => Services.Pickers;

    public static ISharing Sharing => Services.Sharing;

    public static IFingerprintScanner Fingerprints => Services.Fingerprints;

    public static IPushService Pushes => Services.Pushes;

    public static IPermissions Permissions => Services.Permissions;

    public static ICamera Camera => Services.Camera;

    public static IVideoDecoder? Video => Services.Video;

    /// <summary>The folder of the files that ship with the app.</summary>
    public static string AssetsFolder { get; } = Path.Combine(AppContext.BaseDirectory, "assets");

    private static Session Current => _session ?? throw new InvalidOperationException("The world has not been started.");

    internal static void Use(PlatformServices services)
    {
        var files = new FileStore(services.DataFolder);
        _session = new Session(services, files, new Preferences(files), new Http(services.Transport));
    }

    private sealed record Session(PlatformServices Services, FileStore Files, Preferences Preferences, Http Http);
}
