using System.Runtime.InteropServices;
using SkiaSharp;

namespace Corvane.Engine;

/// <summary>The process's hold on the machine's memory.</summary>
public static partial class Memory
{
    /// <summary>Skia's textures and buffers left unused this long are freed: a screen visited again soon finds them.</summary>
    public static readonly TimeSpan KeptUnused = TimeSpan.FromSeconds(5);

    /// <summary>
    /// Programs that no frame has drawn with for this long are let go, and linked again when next drawn with: long enough
    /// that a screen left and soon visited again finds its own, and that a returning screen's few links are rare.
    /// </summary>
    public static readonly TimeSpan ProgramsKeptUnused = TimeSpan.FromSeconds(20);

    /// <summary>How often frames that draw free Skia's unused resources: a walk of its cache, too dear for every frame.</summary>
    public static readonly TimeSpan FreeUnusedEvery = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Growth of the managed heap's committed memory since the last compaction past which the end of a burst compacts it
    /// again: the garbage of screens built and left lies in regions that the collector keeps until a compaction.
    /// </summary>
    public const long GrowthCompacted = 16L << 20;

    private static int _compactionAsked;
    private static long _committedAfterCompaction;
    private static int _trimming;
    private static volatile bool _givenBackWhenStill;

    /// <summary>
    /// Hands back to the system what loading has left behind: a compacting collection, which takes a few frames' time that
    /// a frame that draws cannot spare, so it waits for the loop to go still where the loop says it does.
    /// </summary>
    public static void Tidy()
    {
        if (_givenBackWhenStill)
        {
            Interlocked.Exchange(ref _compactionAsked, 1);
            return;
        }

        Compact();
        if (OperatingSystem.IsLinux())
        {
            TrimNativeHeap();
        }
    }

    /// <summary>Said by a frame loop that calls <see cref="GiveBack"/> whenever it goes still after a burst of work.</summary>
    public static void GiveBackWhenStill() => _givenBackWhenStill = true;

    /// <summary>Frees Skia's resources that no frame has used for <see cref="KeptUnused"/>. It walks the cache: not every frame.</summary>
    public static void FreeUnused(GRContext skia) => skia.PurgeUnusedResources((long)KeptUnused.TotalMilliseconds);

    /// <summary>
    /// Hands back to the system what a burst of work left behind, once it has ended and nothing draws: the sizes of vector
    /// pictures that no showing asks for any longer, Skia's unused resources, the managed heap once after loading and
    /// whenever it has grown by <see cref="GrowthCompacted"/> since, then the C heap's free pages, off this thread.
    /// </summary>
    public static void GiveBack(GRContext? skia)
    {
        VectorPicture.ForgetSizesUnused(KeptUnused);
        if (skia is not null)
        {
            FreeUnused(skia);
        }

        if (Interlocked.Exchange(ref _compactionAsked, 0) == 1
            || GC.GetGCMemoryInfo().TotalCommittedBytes - _committedAfterCompaction > GrowthCompacted)
        {
            Compact();
        }

        TrimSoon();
    }

    /// <summary>Hands the C heap's free pages back to the system, off this thread.</summary>
    public static void TrimSoon()
    {
        if (OperatingSystem.IsLinux() && Interlocked.Exchange(ref _trimming, 1) == 0)
        {
            // Trimming walks the whole heap under its lock, some milliseconds that the main thread need not wait for.
            ThreadPool.UnsafeQueueUserWorkItem(_ =>
            {
                TrimNativeHeap();
                Volatile.Write(ref _trimming, 0);
            }, null);
        }
    }

    private static void Compact()
    {
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        _committedAfterCompaction = GC.GetGCMemoryInfo().TotalCommittedBytes;
    }

    private static void TrimNativeHeap()
    {
        try
        {
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            // Only some C libraries hold on to freed memory, and only they have the call.
        }
    }

    [LibraryImport("libc")]
    private static partial int malloc_trim(nuint keep);
}
