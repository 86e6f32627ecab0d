namespace Corvane.Engine;

/// <summary>Frame time and the calendar, all read from one <see cref="TimeProvider"/>.</summary>
public static class Time
{
    /// <summary>A stall counts as no more than this, so that animations do not jump to their end.</summary>
    private const double LongestFrame = 1.0 / 3;

    private static long _origin;

    // The real clock until the world starts on the one it is given.
#pragma warning disable RS0030
    public static TimeProvider Provider { get; private set; } = TimeProvider.System;
#pragma warning restore RS0030

    public static int Frame { get; private set; }

    /// <summary>How fast scaled time runs.</summary>
    public static float Scale { get; set; } = 1;

    /// <summary>Scaled seconds from the start to this frame.</summary>
    public static float Now => (float)Scaled;

    /// <summary>Real seconds from the start to this frame.</summary>
    public static float RealNow => (float)Real;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static TimeZoneInfo LocalZone => Provider.LocalTimeZone;

    internal static double Scaled { get; private set; }

    internal static double Real { get; private set; }

    internal static void Reset(TimeProvider provider)
    {
        Provider = provider;
        _origin = provider.GetTimestamp();
        (Frame, Scale, Scaled, Real, Delta, RealDelta) = (0, 1, 0, 0, 0, 0);
    }

    internal static void Advance()
    {
        var real = Provider.GetElapsedTime(_origin).TotalSeconds;
        var elapsed = Math.Min(real - Real, LongestFrame);
        Real = real;
        Scaled += elapsed * Scale;
        RealDelta = (float)elapsed;
        Delta = RealDelta * Scale;
        Frame++;
    }
}
