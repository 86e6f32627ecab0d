namespace Corvane.Server;

/// <summary>
/// The clock of a <c>gym</c> command typed beside the app: the machine's, moved by as much as the app's clock stood
/// ahead of it (or behind) at the world's last request. An app played at another moment than the machine's keeps the
/// world there, and the command reads and writes the world at the moment that the app shows.
/// </summary>
public sealed class WorldClock : TimeProvider
{
    /// <summary>Set once the world is open; zero for a world that no request has reached.</summary>
    public TimeSpan Lead { get; internal set; }

    public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + Lead;
}
