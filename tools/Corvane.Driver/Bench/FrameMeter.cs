namespace Corvane.Driver;

/// <summary>Times the frames that draw, up to their last pixel, and counts what all threads allocate in them.</summary>
internal sealed class FrameMeter(Readings readings)
{
    private double _began;
    private long _allocated;
    private bool _drew;

    public void Begin() => (_drew, _allocated, _began) = (false, GC.GetTotalAllocatedBytes(precise: true), Readings.Now);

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
        }
    }
}
