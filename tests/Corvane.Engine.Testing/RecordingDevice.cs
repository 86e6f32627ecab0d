namespace Corvane.Engine.Testing;

/// <summary>A device that opens and sends nothing, and remembers what it was asked to.</summary>
public sealed class RecordingDevice : ILinks, IClipboard, IAnalytics
{
    public event Action<string>? Received;

    public string? LaunchLink { get; set; }

    public string Text { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    public List<(string Name, IReadOnlyDictionary<string, object?>? Values)> AnalyticsEvents { get; } = [];

    public PlatformServices Services(string dataFolder, HttpMessageHandler transport) => new()
    {
        DataFolder = dataFolder,
        Transport = transport,
        Device = new DeviceInfo("Test phone", "Test system", "1.0.0"),
        Links = this,
        Clipboard = this,
        Analytics = this,
    };

    public void Open(string address) => OpenedLinks.Add(address);

    public void Receive(string link) => Received?.Invoke(link);

    public void Send(string eventName, IReadOnlyDictionary<string, object?>? values = null) => AnalyticsEvents.Add((eventName, values));
}
