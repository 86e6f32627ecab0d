namespace Corvane.Driver;

public sealed record DriverOptions(string DataFolder)
{
    /// <summary>Of the canvas, in units.</summary>
    public float Height { get; init; } = Screen.TallestCanvas;

    /// <summary>Pixels per canvas unit.</summary>
    public float Scale { get; init; } = 1;

    public DateTimeOffset Now { get; init; } = DateTimeOffset.UtcNow;

    public bool PrintLog { get; init; }
}
