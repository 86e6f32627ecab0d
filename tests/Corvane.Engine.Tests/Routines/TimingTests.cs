/*
 * Pins down when routines, countdowns and tweens move on, and what they tell a loop that would
 * like to sleep until something is due. Each test starts its work in a world of its own, then
 * drives it with Step for single frames or Run for a stretch of seconds, and compares frame
 * numbers, values or the seconds to the next wake. The frame arithmetic rests on 60 frames to a
 * second. Time.Scale bears on the waits and tweens measured in scaled time, so some tests change
 * it between two readings.
 */
namespace Corvane.Engine.Tests;

public sealed class TimingTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_routine_runs_at_once_and_resumes_in_the_frames_that_its_waits_name()
    {
        var frames = new List<int>();
        _world.Add(new CanvasGroup()).StartRoutine(Steps());
        _world.Step(40);

        // One entry is made before each wait and one after the last. The start itself gives 0,
        // NextFrame gives 1, and EndOfFrame resumes still in 1. Seconds(0) costs a frame and gives
        // 2, a condition already true costs none and gives 2 again, half a second is 30 frames and
        // gives 32, and the nested routine's two frames give 34.
        Assert.Equal([0, 1, 1, 2, 2, 32, 34], frames);

        IEnumerator<Wait> Steps()
        {
            Wait[] waits = [Wait.NextFrame, Wait.EndOfFrame, Wait.Seconds(0), Wait.Until(() => true), Wait.Seconds(0.5f), Wait.For(TwoFrames())];
            foreach (var wait in waits)
            {
                frames.Add(Time.Frame);
                yield return wait;
            }

            frames.Add(Time.Frame);
        }

        static IEnumerator<Wait> TwoFrames() => Enumerable.Repeat(Wait.NextFrame, 2).GetEnumerator();
    }

    [Fact]
    public void A_countdown_polls_at_once_then_every_so_many_seconds_and_a_restart_puts_the_next_poll_off()
    {
        var polls = new List<int>();
        var poll = new Countdown();
        var pause = new Countdown(0.5f);
        var pauseOver = -1;
        for (var frame = 0; frame < 150; frame++)
        {
            // The countdowns are asked once a frame, after the step. In frame 80 the restart takes
            // the place of the poll, so that frame cannot count as one.
            _world.Step();
            if (Time.Frame == 80)
            {
                poll.Restart(1);
            }
            else if (poll.Every(1))
            {
                polls.Add(Time.Frame);
            }

            if (pauseOver < 0 && pause.Tick())
            {
                pauseOver = Time.Frame;
            }
        }

        // Without the restart the third poll would come 120 frames after the first; a restart in
        // frame 80 for one second moves it to 80 + 60 = 140.
        Assert.Equal([polls[0], polls[0] + 60, 140], polls);
        // The first Tick already uses up a frame, so the 30 frames of half a second end 29 frames
        // after the first.
        Assert.Equal(polls[0] + 29, pauseOver);
    }

    [Fact]
    public void The_next_wake_is_the_soonest_wait_for_time_in_real_seconds_leaving_out_short_ones_and_none_while_only_conditions_wait()
    {
        var host = _world.Add(new CanvasGroup());
        host.StartRoutine(Forever(Wait.Until(() => false)));
        Assert.Null(World.SecondsToNextWake());

        host.StartRoutine(Forever(Wait.RealSeconds(2)));
        host.StartRoutine(Forever(Wait.Seconds(1)));
        host.StartRoutine(Forever(Wait.Seconds(0.05f)));
        _world.Run(0.5f);
        // After half a second the waits have 1.5 real seconds and 0.5 scaled seconds left. The
        // 0.05 s wait is nearer still, but falls below the shortest length asked about.
        Assert.Equal(0.5, World.SecondsToNextWake(shortest: 0.1f).GetValueOrDefault(), 0.05);
        Assert.True(World.SecondsToNextWake() < 0.06);

        // Scaled time that runs at half speed takes twice as long on the clock; stopped, it never ends.
        Time.Scale = 0.5f;
        Assert.Equal(1, World.SecondsToNextWake(shortest: 0.1f).GetValueOrDefault(), 0.05);
        Time.Scale = 0;
        // With scaled time stopped, only the real wait of 2 s can end, and 1.5 s of it are left.
        Assert.Equal(1.5, World.SecondsToNextWake().GetValueOrDefault(), 0.05);

        static IEnumerator<Wait> Forever(Wait wait)
        {
            while (true)
            {
                yield return wait;
            }
        }
    }

    [Fact]
    public void A_routine_dies_with_its_host_even_when_the_host_comes_back_in_the_same_frame()
    {
        var host = new CanvasGroup();
        var parent = _world.Add(Node("parent", Node("host").With(host)));
        var routine = host.StartRoutine(Enumerable.Repeat(Wait.NextFrame, 100).GetEnumerator());
        // Disabling the component alone does not end its routine; an inactive object above it
        // does, and at once, so no step is needed between the two calls below.
        host.Enabled = false;
        _world.Step();
        Assert.True(routine.IsRunning);

        parent.SetActive(false);
        parent.SetActive(true);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void A_tween_of_no_length_completes_later_and_a_killed_one_never()
    {
        var done = new List<string>();
        var target = _world.Add(Node("target"));
        target.TweenX(5, 0).OnComplete(() => done.Add("instant"));
        // The list itself serves as the tween's target, which gives Kill a key that leaves the
        // other tween alone.
        Tween.Value(0, 1, 0, _ => { }).WithTarget(done).OnComplete(() => done.Add("killed"));
        Tween.Kill(done);
        Assert.Empty(done);

        _world.Step();
        Assert.Equal(["instant"], done);
        Assert.Equal(5, target.X);
    }

    [Fact]
    public void A_tween_that_will_end_wakes_the_loop_when_its_delay_or_it_ends_and_one_looped_for_ever_never()
    {
        var target = _world.Add(Node("target"));
        target.TweenX(5, 10).WithLoops(-1);
        _world.Step();
        Assert.Null(World.SecondsToNextWake());

        // A timer changes nothing drawn, yet it ends on time.
        Tween.After(0.5f, () => { });
        Assert.Equal(0.5, World.SecondsToNextWake().GetValueOrDefault(), 0.05);
        _world.Run(0.6f);
        Assert.Null(World.SecondsToNextWake());

        // A delayed tween wakes the loop as it starts to move, and then at its end.
        var delayed = target.TweenX(0, 2).WithDelay(1);
        Assert.Equal(1, World.SecondsToNextWake().GetValueOrDefault(), 0.05);
        _world.Run(1.5f);
        Assert.Equal(1.5, World.SecondsToNextWake().GetValueOrDefault(), 0.05);
        Time.Scale = 0;
        Assert.Null(World.SecondsToNextWake());
        Time.Scale = 1;
        delayed.Kill();
        Assert.Null(World.SecondsToNextWake());
    }

    [Fact]
    public void A_delayed_tween_starts_from_the_value_it_finds_and_a_yoyo_returns_to_it()
    {
        var target = _world.Add(Node("target"));
        var tween = target.TweenX(30, 1).WithDelay(1).WithEase(Ease.Linear).WithLoops(2, yoyo: true);
        // Set during the delay, so the tween must read its start when it begins to move. From 10
        // to 30 it is at 20 half a second in; the way back ends at 1 + 1 + 1 = 3 s, the end of the
        // second run.
        target.X = 10;

        _world.Run(1.5f);
        Assert.Equal(20, target.X, 0.01);
        _world.Run(1.5f);
        Assert.Equal((10, false), (target.X, tween.IsActive));
    }

    [Fact]
    public void Completing_every_tween_leaves_a_hiding_view_hidden_and_a_showing_one_in_place()
    {
        var (leaving, coming) = (new View { Transition = ViewTransition.SlideFromRight }, new View { Transition = ViewTransition.SlideFromRight });
        _world.Add(Node("leaving").With(leaving));
        _world.Add(Node("coming").With(coming).Hidden());
        leaving.Hide();
        coming.Show();
        // Stops in the middle of both slides, so that CompleteAll has to bring each to its own end
        // state.
        _world.Run(0.1f);

        Tween.CompleteAll();
        Assert.False(leaving.Object.IsActive);
        Assert.Equal((1, 0), (coming.Visibility, coming.Object.X));
    }

    /// <summary>
    /// The expected values follow from the usual formulas, such as 1 - 0.5³ = 0.875 for OutCubic
    /// and 8 × 0.25⁴ = 0.03125 for InOutQuart. OutBack and OutElastic overshoot, so results above 1
    /// are right.
    /// </summary>
    [Theory]
    [InlineData(Ease.InSine, 0.5f, 0.2929f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0877f)]
    [InlineData(Ease.OutElastic, 0.15f, 1.3536f)]
    public void Easings_follow_their_curves(Ease ease, float t, float expected) => Assert.Equal(expected, ease.At(t), 0.001);
}
