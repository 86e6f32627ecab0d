namespace Corvane.Engine.Testing;

/// <summary>A device that opens and sends nothing, and remembers what it was asked to.</summary>
public sealed class RecordingDevice : ILinks, IClipboard, IAnalytics, ISecureStore, IPicturePickers, ISharing
{
    public event Action<string>? Received;

    public event Action<string, bool>? Opened;

    public string? LaunchLink { get; set; }

    public string Text { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    /// <summary>False plays a machine on which nothing opens links.</summary>
    public bool OpensLinks { get; set; } = true;

    public List<(string Name, IReadOnlyDictionary<string, object?>? Values)> AnalyticsEvents { get; } = [];

    public Dictionary<string, string> Secrets { get; } = [];

    /// <summary>Each <see cref="SharedText"/>, <see cref="Picture"/> and <see cref="CalendarEvent"/> that was shared.</summary>
    public List<object> Shared { get; } = [];

    /// <summary>What the gallery and the camera answer; without one, the member cancels.</summary>
    public Picture? PictureToPick { get; set; }

    /// <summary>Answers the next gallery or camera request only, ahead of <see cref="PictureToPick"/>.</summary>
    public Picture? NextPictureToPick { get; set; }

    public PlatformServices Services(string dataFolder, HttpMessageHandler transport) => new()
    {
        DataFolder = dataFolder,
        Transport = transport,
        Device = new DeviceInfo("Test phone", "Test system", "1.0.0"),
        Links = this,
        Clipboard = this,
        Analytics = this,
        SecureStore = this,
        Pickers = this,
        Sharing = this,
    };

    public void Open(string address)
    {
        OpenedLinks.Add(address);
        World.Context.Post(() => Opened?.Invoke(address, OpensLinks));
    }

    public void Receive(string link) => Received?.Invoke(link);

    public void Send(string eventName, IReadOnlyDictionary<string, object?>? values = null) => AnalyticsEvents.Add((eventName, values));

    public string? Read(string name) => Secrets.GetValueOrDefault(name);

    public void Write(string name, string value) => Secrets[name] = value;

    public void Remove(string name) => Secrets.Remove(name);

    public void ChooseFromGallery(int longestSide, Action<PickedPicture> answer)
    {
        var picture = NextPictureToPick ?? PictureToPick;
        NextPictureToPick = null;
        World.Context.Post(() => answer(picture is null ? PickedPicture.None("Cancelled") : new(picture, "test picture")));
    }

    public void TakePhoto(int longestSide, Action<PickedPicture> answer) => ChooseFromGallery(longestSide, answer);

    public string? Share(SharedText text) => Record(text);

    public string? Share(Picture picture, string fileName) => Record(picture);

    public string? Share(CalendarEvent appointment) => Record(appointment);

    private string? Record(object shared)
    {
        Shared.Add(shared);
        return null;
    }
}
