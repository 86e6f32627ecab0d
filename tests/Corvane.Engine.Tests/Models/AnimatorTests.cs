/*
 * Plays short clips on a one-bone figure in a test world and checks the bone's height, the events
 * raised and whether a redraw is asked for. The constructor collects event names and adds the
 * figure to the world before each test. HeightAfter moves the clock on, so each reading continues
 * from the last.
 */
namespace Corvane.Engine.Tests;

public sealed class AnimatorTests : IDisposable
{
    private const string Arm = "Arm";

    private readonly TestWorld _world = new();
    private readonly SceneObject _arm = new(Arm) { Y = 100 };
    private readonly List<string> _events = [];
    private readonly Animator _animator = new(
        new Clip("Idle", new(0, At(0)), new(1, At(0))) { Loops = true, Events = [new(0, "Breath")] },
        new Clip("Lift", new(0, At(0)), new(2, At(10), Ease.Linear)) { Events = [new(1, "Half"), new(2, "Top")] },
        new Clip("Hold", new(0, At(20)), new(2, At(20))) { Next = "Idle" });

    public AnimatorTests()
    {
        _animator.EventReached += _events.Add;
        _world.Add(new SceneObject("Figure").AddChildren(_arm).With(_animator));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_clip_is_sought_and_paced_from_the_bones_own_place_and_holds_its_end()
    {
        // The start is a fraction of the clip: 0.5 of Lift's two seconds is height 5, and speed 0
        // keeps it there. At speed 2 a quarter second plays half a second, adding 2.5.
        _animator.Speed = 0;
        _animator.Play("Lift", 0.5f);
        Assert.Equal(5, HeightAfter(1), 0.01f);

        _animator.Speed = 2;
        Assert.Equal(7.5f, HeightAfter(0.25f), 0.01f);
        Assert.Equal(10, HeightAfter(5), 0.01f);
        Assert.False(_animator.IsMoving);
    }

    [Fact]
    public void A_cross_fade_starts_from_the_present_pose_even_inside_another_and_hands_over_at_the_end()
    {
        // A fade of 0.5 is half of Hold's two seconds, so after half a second it is midway from 0
        // to 20; the second fade starts from that 10.
        _animator.CrossFade("Hold", 0.5f);
        Assert.Equal(10, HeightAfter(0.5f), 0.01f);

        _animator.CrossFade("Hold", 0.5f);
        Assert.Equal(10, HeightAfter(0), 0.01f);
        Assert.Equal(15, HeightAfter(0.5f), 0.01f);
        Assert.Equal(0, HeightAfter(2), 0.01f);
        Assert.Equal("Idle", _animator.Current.Name);
    }

    /// <summary>
    /// Idle passes its start at 0, 1 and 2 seconds of the run. At speed 500 one frame leaps over
    /// all of Lift, yet both events come in order; a start at 0.6 is 1.2 seconds in, past Half.
    /// </summary>
    [Theory]
    [InlineData("Idle", 0, 1, "Breath Breath Breath")]
    [InlineData("Lift", 0, 1, "Half Top")]
    [InlineData("Lift", 0, 500, "Half Top")]
    [InlineData("Lift", 0.6f, 1, "Top")]
    public void Events_are_raised_once_each_time_playback_passes_them(string clip, float from, float speed, string expected)
    {
        _animator.Speed = speed;
        _animator.Play(clip, from);
        _world.Run(2.5f);
        Assert.Equal(expected, string.Join(' ', _events));
    }

    [Fact]
    public void A_set_that_nobody_watches_asks_for_no_frames()
    {
        _world.Add(new SceneObject("Set").With(new ModelSpace())).AddChildren(_animator.Object);
        _animator.Play("Lift");
        // Uses up the redraw that building the scene asked for, so the check below speaks for the
        // tween and the pose.
        World.Step(draw: () => { });

        _animator.Object.TweenX(5, 1);
        _world.Run(0.5f);
        _animator.ApplyPose();
        Assert.False(World.NeedsRedraw);
    }

    private static Pose At(float height) => Pose.Rest.Move(Arm, y: height);

    private float HeightAfter(float seconds)
    {
        _world.Run(seconds);
        _animator.ApplyPose();
        return _arm.Y - 100;
    }
}
