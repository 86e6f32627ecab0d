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
}
