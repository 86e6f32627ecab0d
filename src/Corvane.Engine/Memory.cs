using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>The process's hold on the machine's memory.</summary>
public static partial class Memory
{
    /// <summary>
    /// Hands back to the system what loading has left behind. It takes a few frames' time, so call it where nothing moves.
    /// </summary>
    public static void Tidy()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux())
        {
            TrimNativeHeap();
        }
    }

    private static void TrimNativeHeap()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (EntryPointNotFoundException)
        {
            // Only some C libraries hold on to freed memory, and only they have the call.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keep);
}
