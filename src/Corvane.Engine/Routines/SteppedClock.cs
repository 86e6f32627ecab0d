namespace Corvane.Engine;

/// <summary>A clock that moves only when told to, for playing the app faster than life.</summary>
public sealed class SteppedClock(DateTimeOffset start) : TimeProvider
{
    /// <summary>A sixtieth of a second, rounded up so that sixty frames make a full second.</summary>
    public static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Interlocked.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => start.ToUniversalTime().AddTicks(GetTimestamp());

    public void Advance(TimeSpan span) => Interlocked.Add(ref _ticks, span.Ticks);
}
