namespace Corvane.Engine;

public sealed record DeviceInfo(string Model, string OperatingSystem, string AppVersion, int AppBuild = 1);

/// <summary>Addresses that leave the app, and those that come to it.</summary>
public interface ILinks
{
    /// <summary>Raised on the main thread when the running app is opened by a link.</summary>
    event Action<string>? Received;

    /// <summary>The link that launched the app, if one did.</summary>
    string? LaunchLink { get; }

    /// <summary>
    /// Raised on the main thread after each <see cref="Open"/>: true once a program of the system took the address,
    /// false when nothing could open it.
    /// </summary>
    event Action<string, bool>? Opened;

    /// <summary>Opens an address in the system's browser, mail or phone app.</summary>
    void Open(string address);
}

public interface IClipboard
{
    string Text { get; set; }
}

public interface IAnalytics
{
    void Send(string eventName, IReadOnlyDictionary<string, object?>? values = null);
}
