/*
 * Exercises the base behaviours that scene objects build on: singletons, delayed actions, the
 * staged prefab loader, the global clock, the notification center and the pulse tween. Each test
 * sets up objects, steps or runs the world and then compares what happened with the frame or
 * second in which it was due. `World.Run` takes seconds, at 60 frames each, and `World.Step` takes
 * frames.
 */
namespace Corvane.App.Tests.Core;

public sealed class BehaviourTests : CoreTest
{
    [Fact]
    public void A_singleton_is_searched_for_until_found_and_again_once_destroyed()
    {
        Assert.Null(Waiter.SharedInstance);
        Waiter first = World.Add(new Waiter());
        Waiter second = World.Add(new Waiter());
        // Two instances exist, yet the answer is false: this check does not search, it only
        // reports whether an earlier lookup has found one.
        Assert.False(Waiter.SharedInstanceHasValue());

        Assert.Same(first, Waiter.SharedInstance);
        Assert.Same(first, Waiter.SharedInstance);
        // Two lookups leave one warning, so the second was answered from the remembered instance
        // without another search.
        Assert.Equal("There is more than one Waiter in the scene.", AllLogged);

        first.Object.DestroyNow();
        Assert.False(Waiter.SharedInstanceHasValue());
        // A destroyed instance no longer counts as a value, which makes the next lookup search
        // again and find the remaining object.
        Assert.Same(second, Waiter.SharedInstance);
    }

    [Fact]
    public void A_persistent_singleton_outlives_a_load_and_the_newcomer_goes()
    {
        // The factory runs on each load, so the second load brings a rival `Survivor` that has to
        // remove itself in favour of the first.
        Scenes.Register("Scene", () => [new SceneObject("Survivor").Add(new Survivor()).Object]);
        Scenes.Load("Scene");
        World.Step();
        Survivor? first = Survivor.Instance;

        Scenes.Load("Scene");
        // The load and the removal of the newcomer take effect over frames, so the count is right
        // only after stepping.
        World.Step(2);

        Assert.Same(first, Assert.Single(Scenes.FindAll<Survivor>()));
    }

    [Fact]
    public void Delayed_actions_run_in_the_frames_they_are_due()
    {
        World.Add(new Switchboard());
        Waiter active = World.Add(new Waiter());
        Waiter inactive = World.Add(new Waiter());
        inactive.Object.SetActive(false);
        var ran = new Dictionary<string, int>();
        // `Dictionary.Add` throws on a repeated key, so the test also fails if an action runs
        // twice.
        Action Note(string what) => () => ran.Add(what, Time.Frame);

        active.AfterFrames(Note("no frames"), 0);
        active.AfterFrames(Note("two frames"), 2);
        active.AfterSeconds(Note("no time"), 0);
        inactive.AfterSeconds(Note("inactive"), 0.5f);
        // If the condition already holds, the action runs at once and there is no routine to
        // return.
        Assert.Null(active.When(() => true, Note("true already")));
        active.When(() => Time.Frame >= 7, Note("true later"));
        World.Run(1);

        // Zero frames means immediately, but zero seconds means the next frame. The action of the
        // inactive object still runs, at 0.5 s × 60 = frame 30.
        Assert.Equal(
            new() { ["no frames"] = 0, ["true already"] = 0, ["no time"] = 1, ["two frames"] = 2, ["true later"] = 7, ["inactive"] = 30 },
            ran);
    }

    [Fact]
    public void The_loader_builds_in_stages_survives_a_broken_template_and_announces_once()
    {
        Switchboard switchboard = World.Add(new Switchboard());
        var announced = new List<(int Frame, bool Loaded)>();
        switchboard.AllObjectLoadedForMainScene += () => announced.Add((Time.Frame, switchboard.MainSceneLoaded));
        SceneObject grandchild = new("Grandchild"), child = new SceneObject("Child").AddChildren(grandchild);
        SceneObject parent = World.Add(new SceneObject("Parent").AddChildren(child));
        parent.Subtree().ForEach(part => part.SetActive(false));
        Template broken = new(() => throw new InvalidOperationException());

        // The throwing template and the null entry come before the good one, so "Copy" appears
        // only if the loader carries on past both.
        World.Add(new PrefabLoader
        {
            prefabs = [broken, null, new Template(() => new SceneObject("Copy"))],
            ChildEnableGO = [parent],
            parentLoader = true,
            loadOnStart = false,
        }).StartLoad();
        World.Step();
        // One frame after the start the copy must still be missing, which shows that loading is
        // spread over frames.
        Assert.Null(Scenes.FindByName("Copy"));
        World.Step(10);

        Assert.NotNull(Scenes.FindByName("Copy"));
        // The loader switches on the parent and its direct child, but leaves the grandchild as it
        // was.
        Assert.Equal((true, false), (child.IsActiveInHierarchy, grandchild.IsActive));
        // Announced once, in frame 4, with `MainSceneLoaded` already true when the handlers run.
        Assert.Equal([(4, true)], announced);
        Assert.Single(World.Unhandled);
        World.Unhandled.Clear();
    }

    [Fact]
    public void The_global_clock_ticks_five_at_four_seconds_and_ten_at_nine()
    {
        Switchboard switchboard = World.Add(new Switchboard());
        GlobalClock clock = World.Add(new GlobalClock());
        string ticks = "";
        clock.oneSecondRegister += () => ticks += ".";
        clock.fiveSecondRegister += () => ticks += "V";
        clock.tenSecondRegister += () => ticks += "X";
        // The clock stays silent until the main scene is announced; these three seconds must add
        // nothing to `ticks`.
        World.Run(3);

        switchboard.AnnounceMainScene();
        World.Run(19.5f);

        // Each dot is a second. The five-second tick comes after 4, 9, 14 and 19 seconds and the
        // ten-second tick after 9 and 19, with the shorter interval called first.
        Assert.Equal("....V.....VX.....V.....VX", ticks);
    }

    [Fact]
    public void Observers_hear_only_their_exact_type_and_may_leave_during_a_post()
    {
        var center = new NotificationCenter();
        var heard = new List<string?>();
        center.AddObserver<Exception>("key", heard, failure => heard.Add(failure?.Message));
        // This observer removes itself while the post is still going through the observers, which
        // must not disturb the delivery.
        center.AddObserver("key", this, () => center.RemoveObserver("key", this));

        center.PostNotification("key", null, true);
        center.PostNotification("key", new FormatException("a subtype"), true);

        // Only the null post was heard. `FormatException` derives from `Exception`, but the types
        // must match exactly, so the second post is logged as a mismatch instead.
        Assert.Equal([null], heard);
        Assert.Equal("Parameter type mismatch for key: key expected: Exception is: FormatException", AllLogged);
    }

    [Fact]
    public void A_double_pulse_peaks_twice_and_ends_after_four_durations()
    {
        var values = new List<float>();
        float endedAt = 0;
        TweeningUtility.DoublePulseAnimation(values.Add, 0.25f, Ease.Linear, () => endedAt = Time.Now);
        World.Run(2);

        // The value rises and falls twice, one duration each way, so 4 × 0.25 s ends at 1 s. The
        // tolerance of 0.02 s allows for about one frame.
        Assert.Equal((2, 0f), (values.Count(value => value == 1), values[^1]));
        Assert.Equal(1, endedAt, 0.02f);
    }

    private sealed class Survivor : PersistentSingleton<Survivor>;

    /// <summary>
    /// The forwarding methods let the tests start the waits that are inherited from the base class.
    /// </summary>
    private sealed class Waiter : BaseSingleton<Waiter>
    {
        public void AfterSeconds(Action action, float delay) => PerformActionAfterDelay(action, delay);

        public void AfterFrames(Action action, int frames) => PerformActionAfterFrameCountDelay(action, frames);

        public Routine? When(Func<bool> condition, Action action) => WaitOnBoolMethodToPerformAction(condition, action);
    }
}
