using System.Runtime;
using Corvane.Desktop;

namespace Corvane.Driver;

/// <summary>What is measured on the app as ./run starts it: in its window, on the real clock.</summary>
/// <param name="recordLooks">A book to which the looks that the window draws are added, or null.</param>
internal sealed class WindowProbes(string dataFolder, Effort effort, Readings readings, string? recordLooks)
{
    private int _framesShown;
    private double _frameEnded = double.NaN;
    private double _longestFrame;
    private double _longestGap;
    private bool _atHome;

    /// <summary>While a still screen is counted, the texts that its last frame showed.</summary>
    private List<string>? _shownTexts;

    private int _framesUnchanged;

    public void Start()
    {
        using var requests = new RequestCounter();
        Watch(Reach().Append(() =>
        {
            readings[Reading.RequestsBeforeHome].Add(requests.Count);
            readings[Reading.LongestFrameBeforeHome].Add(_longestFrame);
            readings[Reading.LongestGapBeforeHome].Add(_longestGap);
            readings[Reading.MethodsCompiledBeforeHome].Add(JitInfo.GetCompiledMethodCount(currentThread: true));
            readings[Reading.CompilingBeforeHome].Add(JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
            return true;
        }));
    }

    public void HomeMemory() => Watch(Reach().Concat(WeighHome()));

    public void StillScreen(string[] way) => Watch(Reach().Concat(way.SelectMany(Tap)).Concat(Idle()));

    private static Func<bool> After(float seconds)
    {
        var due = Time.RealNow + seconds;
        return () => Time.RealNow >= due;
    }

    private static IEnumerable<Func<bool>> Tap(string target)
    {
        yield return After(1);
        Vector2? point = null;
        yield return () => (point = Sight.PressablePoint(target)) is not null;
        Input.SendPointerDown(point.GetValueOrDefault());
        yield return After(0.05f);
        Input.SendPointerUp(point.GetValueOrDefault());
    }

    private IEnumerable<Func<bool>> Reach()
    {
        yield return () => Scenarios.HomeIsUsable;
        _atHome = true;
        readings[Reading.UsableHome].Add(Readings.Now);
    }

    private IEnumerable<Func<bool>> WeighHome()
    {
        yield return After(effort.Seconds);
        readings.WeighMemory();
    }

    /// <summary>
    /// What reaching a screen sets off takes this long to play out, however long the run: a notice that the visit earned
    /// holds for up to 11 s (a quest achieved by opening the stats), the runtime recompiles, for about as long, code that
    /// runs only now and then, and a screen's own opening (home's, the more menu's avatar) draws and works for up to 5 s.
    /// A shorter wait counts the opening as the screen's rest, and a quick round would miss its lines on every run.
    /// </summary>
    private const float Settling = 15;

    /// <summary>
    /// Measures once what reaching the screen set off has played out. What goes on after that, a loop, a timer or a
    /// poll, goes on for ever and is counted, for two of the effort's spans. A frame in which a text that shows has
    /// changed, as a countdown's minute, is one that the member sees: the frames drawn are counted, and apart from them
    /// those that showed the same texts as the frame before.
    /// </summary>
    private IEnumerable<Func<bool>> Idle()
    {
        yield return After(Settling);
        var (frames, used, began) = (_framesShown, Environment.CpuUsage.TotalTime, Readings.Now);
        (_shownTexts, _framesUnchanged) = (Sight.Texts(), 0);
        yield return After(2 * effort.Seconds);
        var busy = Environment.CpuUsage.TotalTime - used;
        readings[Reading.CorePercent].Add(busy.TotalMilliseconds / (Readings.Now - began) * 100);
        readings[Reading.FramesDrawn].Add(_framesShown - frames);
        readings[Reading.FramesDrawnUnchanged].Add(_framesUnchanged);
        _shownTexts = null;
    }

    /// <summary>Plays a story, which goes on whenever the condition that it last gave holds, then quits.</summary>
    private void Watch(IEnumerable<Func<bool>> story)
    {
        using var steps = story.GetEnumerator();
        var (condition, since) = (new Func<bool>(() => true), 0f);
        DesktopApp.Run(new CommandLine(dataFolder), CountFrame, recordLooks: recordLooks, frameEnded: rested =>
        {
            TimeFrame(rested);
            if (condition())
            {
                (condition, since) = (steps.MoveNext() ? steps.Current : Quit, Time.RealNow);
            }
            else if (Time.RealNow > since + AppDriver.Patience)
            {
                throw new StepFailedException($"The app never got further than this:\n{Sight.Describe()}");
            }
        });

        static bool Quit()
        {
            World.Quit();
            return false;
        }
    }

    /// <summary>
    /// From the end of the first frame shown to a usable home, the longest step of the loop, less what the loop slept in
    /// it: a doze while nothing is due, which a touch or a reply ends at once, holds nothing up. The longest step with its
    /// sleep is kept beside it.
    /// </summary>
    private void TimeFrame(TimeSpan rested)
    {
        var now = Readings.Now;
        if (_framesShown > 0 && !_atHome && !double.IsNaN(_frameEnded))
        {
            _longestGap = Math.Max(_longestGap, now - _frameEnded);
            _longestFrame = Math.Max(_longestFrame, now - _frameEnded - rested.TotalMilliseconds);
        }

        _frameEnded = _framesShown > 0 ? now : double.NaN;
    }

    private void CountFrame()
    {
        if (_shownTexts is not null)
        {
            var texts = Sight.Texts();
            _framesUnchanged += texts.SequenceEqual(_shownTexts) ? 1 : 0;
            _shownTexts = texts;
        }

        if (_framesShown++ == 0)
        {
            Gpu.Current?.Gl.Finish();
            readings[Reading.FirstFrame].Add(Readings.Now);
        }
    }
}
