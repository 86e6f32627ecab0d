using Corvane.Desktop;

namespace Corvane.Driver;

/// <summary>
/// Times the frames that draw, up to their last pixel, and counts what all threads allocate in them and the processor
/// time that they use: that of the main thread, and that of all, with the rasteriser's. Neither grows while other
/// programs hold the cores. A frame's time is its update, its drawing, the hand-over and the wait for the rasteriser, and
/// what the work done in its spare time took past that time, which would have held up the next refresh in a window.
/// </summary>
internal sealed class FrameMeter(Readings readings)
{
    private double _began;
    private double? _busy;
    private TimeSpan _used;
    private long _allocated;
    private bool _drew;
    private double _drawing;
    private double _handing;
    private double _waiting;
    private double? _worked;
    private double? _busyWorking;
    private TimeSpan _usedWorking;
    private long _allocatedWorking;
    private double _overrun;
    private int _frames;
    private readonly int _linkedAgainBefore = GlWindow.ProgramsLetGo.LinkedAgain;
    private (int FirstDrawn, int LinkedAgain, int Collections) _countsDrawn = Counts();

    /// <summary>
    /// The longest frame that drew so far, counted from the first: its time, and the programs first drawn with, the programs
    /// linked again after they were let go, and the managed heap's collections in it.
    /// </summary>
    public (int Frame, double Time, int FirstDrawn, int LinkedAgain, int Collections) Longest { get; private set; }

    /// <summary>Programs linked again after they were let go, in all the frames since the meter began.</summary>
    public int LinkedAgain => GlWindow.ProgramsLetGo.LinkedAgain - _linkedAgainBefore;

    public void Begin() =>
        (_drew, _worked, _allocated, _used, _busy, _began) =
        (false, null, GC.GetTotalAllocatedBytes(precise: true), Environment.CpuUsage.TotalTime, ThreadClock.Now, Readings.Now);

    /// <summary>Marks the end of the frame's update, at the start of its drawing.</summary>
    public void BeginDrawing() => _drawing = Readings.Now;

    /// <summary>Marks the end of the drawing, when the frame is handed over to the graphics driver.</summary>
    public void HandOver() => _handing = Readings.Now;

    public void FinishDrawing(Gpu gpu)
    {
        _waiting = Readings.Now;
        gpu.Gl.Finish();
        _drew = true;
    }

    /// <summary>Marks the end of the frame's own work, before what it does in its spare time; how long the work took.</summary>
    public TimeSpan EndWork()
    {
        (_worked, _busyWorking, _usedWorking, _allocatedWorking) =
            (Readings.Now, ThreadClock.Now, Environment.CpuUsage.TotalTime, GC.GetTotalAllocatedBytes(precise: true));
        return TimeSpan.FromMilliseconds(_worked.Value - _began);
    }

    /// <param name="overrun">
    /// What the work in the frame's spare time took past it. A frame that drew nothing hands its overrun to the next frame,
    /// whose start it would have held up in a window.
    /// </param>
    public void End(TimeSpan overrun = default)
    {
        if (_worked is null)
        {
            EndWork();
        }

        var late = _overrun + overrun.TotalMilliseconds;
        _overrun = _drew ? 0 : overrun.TotalMilliseconds;
        if (_drew)
        {
            var counts = Counts();
            var worked = _worked!.Value;
            var time = worked - _began + late;
            _frames++;
            if (time > Longest.Time)
            {
                // What frames that drew nothing did since the last that drew is counted with the next one, as their overrun is.
                var since = _countsDrawn;
                Longest = (_frames, time, counts.FirstDrawn - since.FirstDrawn, counts.LinkedAgain - since.LinkedAgain, counts.Collections - since.Collections);
            }

            _countsDrawn = counts;
            readings[Reading.FrameTime].Add(time);
            readings[Reading.FrameKilobytes].Add((_allocatedWorking - _allocated) / 1024.0);
            readings[Reading.FrameAllThreads].Add((_usedWorking - _used).TotalMilliseconds);
            readings[Reading.FrameUpdate].Add(_drawing - _began);
            readings[Reading.FrameDrawing].Add(_handing - _drawing);
            readings[Reading.FrameHandOver].Add(_waiting - _handing);
            readings[Reading.FrameRasteriserWait].Add(worked - _waiting);
            readings[Reading.FrameSpareTimeOverrun].Add(late);
            if (_busyWorking - _busy is { } busy)
            {
                readings[Reading.FrameMainThread].Add(busy);
            }
        }
    }

    private static (int FirstDrawn, int LinkedAgain, int Collections) Counts() =>
        (GlWindow.ProgramsFirstDrawn, GlWindow.ProgramsLetGo.LinkedAgain, GC.CollectionCount(0));
}
