using System.Runtime.InteropServices;

namespace Corvane.Driver;

/// <summary>
/// The processor time that the calling thread has used. Unlike the wall clock it does not grow while other programs
/// hold the cores, so it compares the app with the reference on a busy machine too.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    /// <summary>Milliseconds, or nothing where the system does not keep them.</summary>
    public static double? Now => OperatingSystem.IsLinux() && clock_gettime(ThreadCpuTime, out var time) == 0
        ? (time.Seconds * 1000.0) + (time.Nanoseconds / 1e6)
        : null;

    [LibraryImport("libc", SetLastError = false)]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
