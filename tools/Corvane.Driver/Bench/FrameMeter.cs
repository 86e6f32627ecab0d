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
    private double _drawing;
    private double _handing;
    private double _waiting;

    public void Begin() =>
        (_drew, _allocated, _used, _busy, _began) =
        (false, GC.GetTotalAllocatedBytes(precise: true), Environment.CpuUsage.TotalTime, ThreadClock.Now, Readings.Now);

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

    public void End()
    {
        if (_drew)
        {
            var (time, bytes) = (Readings.Now - _began, GC.GetTotalAllocatedBytes(precise: true) - _allocated);
            readings[Reading.FrameTime].Add(time);
            readings[Reading.FrameKilobytes].Add(bytes / 1024.0);
            readings[Reading.FrameAllThreads].Add((Environment.CpuUsage.TotalTime - _used).TotalMilliseconds);
            readings[Reading.FrameUpdate].Add(_drawing - _began);
            readings[Reading.FrameDrawing].Add(_handing - _drawing);
            readings[Reading.FrameHandOver].Add(_waiting - _handing);
            readings[Reading.FrameRasteriserWait].Add(Readings.Now - _waiting);
            if (ThreadClock.Now - _busy is { } busy)
            {
                readings[Reading.FrameMainThread].Add(busy);
            }
        }
    }
}
