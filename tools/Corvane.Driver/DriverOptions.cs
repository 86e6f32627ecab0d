namespace Corvane.Driver;

public sealed record DriverOptions(string DataFolder)
{
    /// <summary>Of the canvas, in units.</summary>
    public float Height { get; init; } = Screen.TallestCanvas;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; init; } = 1;

    public DateTimeOffset Now { get; init; } = DateTimeOffset.UtcNow;

    public bool PrintLog { get; init; }

    /// <summary>The app starts as on another phone, or after its data was wiped: its own folders are emptied, the server's world stays.</summary>
    public bool NewPhone { get; init; }

    /// <summary>Whether shaders are readied in processes of their own, as in a window; off, so that tests run several apps at once.</summary>
    public bool WarmUpShaders { get; init; }

    /// <summary>Where the looks drawn are added to a book of them when the app stops, or null.</summary>
    public string? RecordLooksTo { get; init; }
}
