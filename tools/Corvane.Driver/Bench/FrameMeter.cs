namespace Corvane.Driver;

/// <summary>
/// Times the frames that draw, up to their last pixel, and counts what all threads allocate in them and the processor
/// time that they use: that of the main thread, and that of all, with the rasteriser's. Neither grows while other
/// programs hold the cores.
/// </summary>
internal sealed class FrameMeter(Readings readings)
{
    private double _began;
    private double? _busy;
    private TimeSpan _used;
    private long _allocated;
    private bool _drew;

    public void Begin() =>
        (_drew, _allocated, _used, _busy, _began) =
        (false, GC.GetTotalAllocatedBytes(precise: true), Environment.CpuUsage.TotalTime, ThreadClock.Now, Readings.Now);

    public void FinishDrawing(Gpu gpu)
    {
        gpu.Gl.Finish();
        _drew = true;
    }

    public void End()
    {
        if (_drew)
        {
            var (time, bytes) = (Readings.Now - _began, GC.GetTotalAllocatedBytes(precise: true) - _allocated);
            readings[Reading.FrameTime].Add(time);
            readings[Reading.FrameKilobytes].Add(bytes / 1024.0);
            readings[Reading.FrameAllThreads].Add((Environment.CpuUsage.TotalTime - _used).TotalMilliseconds);
            if (ThreadClock.Now - _busy is { } busy)
            {
                readings[Reading.FrameMainThread].Add(busy);
            }
        }
    }
}
