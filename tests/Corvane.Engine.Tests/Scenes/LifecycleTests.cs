/*
 * Checks the life of scene objects: the order of component hooks, searches, scene loads, and
 * scenes built or entered over several frames. Components write their name and hook into one
 * shared list, and the tests compare that list with the expected order after each step. Loads and
 * Destroy take effect in a later step, while SetActive and DestroyNow act within the call. Where
 * building must be slow, the generators and hooks move the world's clock by 40 ms, more than a
 * frame's budget, so the spread over frames does not depend on the speed of the machine.
 */
namespace Corvane.Engine.Tests;

public sealed class LifecycleTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _heard = [];

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Hooks_run_in_the_documented_order_and_only_in_a_live_scene()
    {
        var tree = Node("a", Node("b").With(Spy("b")), Node("hidden").With(Spy("hidden")).Hidden()).With(Spy("a"));
        Assert.Empty(_heard);

        _world.Add(tree);
        _world.Step();
        // Only marks the tree. It still gets a full update and late update in the next step, and
        // is then disabled and destroyed, which is why those hooks appear twice in the expected
        // order.
        tree.Destroy();
        Assert.False(tree.IsDestroyed);
        _world.Step();

        // Each phase runs through the whole tree, parent first, before the next phase begins. The
        // hidden object's component appears nowhere, not even under destroy, as it was never
        // created.
        Assert.Equal(
            "a.create b.create a.enable b.enable a.start b.start a.update b.update a.late b.late " +
            "a.update b.update a.late b.late a.disable b.disable a.destroy b.destroy",
            string.Join(' ', _heard));
        Assert.False(tree.IsAlive());
    }

    [Fact]
    public void Each_frame_hook_reaches_the_components_that_have_it_in_tree_order_also_one_enabled_late()
    {
        // Each of the two children has one frame hook and the root has both, so a missing or
        // doubled call shows up in the list.
        var late = Node("late").With(new LateOnly("late", _heard)).Hidden();
        _world.Add(Node("root", Node("early").With(new EarlyOnly("early", _heard)), late).With(Spy("both")));
        _world.Step();
        late.SetActive(true);
        // Cleared after the object is shown, so the list holds one frame alone, the first one that
        // the late component takes part in.
        _heard.Clear();
        _world.Step();

        Assert.Equal("both.update early.update both.late late.late", string.Join(' ', _heard));
    }

    [Fact]
    public void A_child_that_its_parent_hides_at_creation_is_created_when_first_shown()
    {
        var child = Node("b").With(Spy("b"));
        // The parent's creation hook runs before the child's turn, so the child is already
        // inactive when its turn comes and is passed over.
        _world.Add(Node("a", child).With(new Probe("a", _heard) { Created = () => child.SetActive(false) }));
        Assert.Equal(["a.create", "a.enable"], _heard);

        // Creation is made up for inside this call; no step follows before the check.
        child.SetActive(true);
        Assert.Equal(["b.create", "b.enable"], _heard[2..]);
    }

    [Fact]
    public void A_hook_that_throws_is_reported_and_the_others_still_run()
    {
        // The exception comes from the first component of the root. The second sits on the same
        // object, so its hooks show that the failure ends neither the object's entry nor the rest
        // of the tree's.
        _world.Add(Node("root").With(new Probe("a", _heard) { Created = () => throw new InvalidOperationException() }).With(Spy("b")));

        Assert.Contains("b.enable", _heard);
        Assert.Single(_world.Unhandled);
        _world.Unhandled.Clear();
    }

    [Fact]
    public void Search_skips_inactive_objects_unless_asked_and_destroyed_ones_always()
    {
        var hidden = _world.Add(Node("hidden").With(Spy("x")).Hidden());
        Assert.Null(Scenes.Find<Probe>());
        Assert.NotNull(Scenes.Find<Probe>(includeInactive: true));

        hidden.DestroyNow();
        Assert.Null(Scenes.Find<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_load_spares_kept_objects_and_a_restart_does_not()
    {
        Scenes.Register("first", () => [Node("First")]);
        Scenes.Register("second", () => [Node("Second")]);
        // Loads by position in the order of registration, so 0 is the first scene. Like a load by
        // name, it comes into force in the step that follows.
        Scenes.Load(0);
        _world.Step();
        var kept = Node("Kept");
        Scenes.KeepAcrossLoads(kept);

        Scenes.Load("second");
        _world.Step();
        Assert.Equal(["Second", "Kept"], Scenes.AllRoots().Select(root => root.Name));

        // Goes back to the first registered scene, not to the second one that is loaded now, and
        // takes the kept object away too.
        Scenes.Restart();
        _world.Step();
        Assert.Equal(["First"], Scenes.AllRoots().Select(root => root.Name));
    }

    [Fact]
    public void A_staged_scene_builds_its_trees_over_frames_plants_them_together_and_holds_later_loads_until_then()
    {
        IEnumerable<SceneObject> Slow()
        {
            for (var i = 0; i < 4; i++)
            {
                // Longer than a frame's budget: one tree a frame.
                _world.Clock.Advance(TimeSpan.FromMilliseconds(40));
                yield return Node($"tree {i}").With(Spy($"{i}"));
            }
        }

        Scenes.Register("plain", () => [Node("Plain")]);
        Scenes.RegisterStaged("staged", Slow);
        var loadedAt = -1;
        Scenes.Load("staged", loaded: _ => loadedAt = Time.Frame);
        // Asked for while the staged scene is still being built. It needs no building of its own,
        // so only the wait for the staged scene can delay it.
        Scenes.Load("plain", LoadMode.Additive);
        // The number of the first frame stepped below, so that loadedAt can be compared with a
        // place in the two lists: index 5 is frame first + 5.
        var (planted, plain, first) = (new List<int>(), new List<bool>(), Time.Frame + 1);
        for (var frame = 0; frame < 7; frame++)
        {
            _world.Step();
            var roots = Scenes.AllRoots().Select(root => root.Name).ToList();
            planted.Add(roots.Count(name => name.StartsWith("tree", StringComparison.Ordinal)));
            plain.Add(roots.Contains("Plain"));
        }

        // The scene learns that it is complete when it asks for a fifth tree, in the frame after the fourth was built;
        // its trees enter in the next.
        Assert.Equal([0, 0, 0, 0, 0, 4, 4], planted);
        Assert.Equal(first + 5, loadedAt);
        Assert.Equal([false, false, false, false, false, true, true], plain);
        // Creation runs through all four trees before the first of them is enabled, just as within
        // a single tree.
        Assert.Equal(["0.create", "1.create", "2.create", "3.create", "0.enable"], _heard.Take(5));
    }

    [Fact]
    public void A_staged_scene_built_ahead_runs_no_hook_and_holds_no_load_until_it_is_loaded_and_then_enters_at_once()
    {
        // Counts the trees made in all, over every run of the generator, which tells a reused
        // build from a new one.
        var built = 0;
        IEnumerable<SceneObject> Slow()
        {
            for (var i = 0; i < 3; i++)
            {
                _world.Clock.Advance(TimeSpan.FromMilliseconds(40));
                built++;
                yield return Node($"tree {i}").With(Spy($"{i}"));
            }
        }

        Scenes.Register("gate", () => [Node("Gate")]);
        Scenes.RegisterStaged("staged", Slow);
        Scenes.BuildAhead("staged");
        Scenes.Load("gate");
        // Three frames build a tree each, and the rest leave time to find the end and to bring in
        // the gate.
        for (var frame = 0; frame < 5; frame++)
        {
            _world.Step();
        }

        // Built in the frames' budgets while the gate came, and only once although asked for again.
        Scenes.BuildAhead("staged");
        Assert.Equal(3, built);
        Assert.Equal(["Gate"], Scenes.AllRoots().Select(root => root.Name));
        Assert.Empty(_heard);

        Scenes.Load("staged", LoadMode.Additive);
        // One step is enough, since the trees are ready and only have to enter. The generator is
        // not run again.
        _world.Step();
        Assert.Equal(["Gate", "tree 0", "tree 1", "tree 2"], Scenes.AllRoots().Select(root => root.Name));
        Assert.Equal(["0.create", "1.create", "2.create", "0.enable", "1.enable", "2.enable"], _heard);

        // A restart forgets what was built ahead: the next load builds anew.
        Scenes.BuildAhead("staged");
        _world.Step();
        Scenes.Restart();
        _world.Step();
        Scenes.Load("staged");
        for (var frame = 0; frame < 5; frame++)
        {
            _world.Step();
        }

        // Three from the first build, one from the single step before the restart, and three from
        // the load after it: 3 + 1 + 3 = 7.
        Assert.Equal(7, built);
    }

    [Fact]
    public void A_null_in_a_staged_scene_is_a_step_of_building_that_plants_nothing()
    {
        IEnumerable<SceneObject?> Steps()
        {
            // Each longer than a frame's budget: one step a frame.
            _world.Clock.Advance(TimeSpan.FromMilliseconds(40));
            yield return null;
            _world.Clock.Advance(TimeSpan.FromMilliseconds(40));
            yield return null;
            // Takes no time on the clock, so the end of the scene is found in the same frame, the
            // third, and the tree enters in the fourth.
            yield return Node("tree").With(Spy("tree"));
        }

        Scenes.RegisterStaged("steps", Steps);
        Scenes.Load("steps");
        var (planted, started) = (new List<int>(), new List<bool>());
        for (var frame = 0; frame < 5; frame++)
        {
            _world.Step();
            planted.Add(Scenes.AllRoots().Count(root => root.Name == "tree"));
            started.Add(_heard.Contains("tree.start"));
        }

        // The scene's first-frame hooks wait for the frame after the one in which it entered.
        Assert.Equal([0, 0, 0, 1, 1], planted);
        Assert.Equal([false, false, false, false, true], started);
        Assert.Equal(["tree.create", "tree.enable", "tree.start", "tree.update"], _heard.Take(4));
    }

    [Fact]
    public void A_staged_scene_whose_hooks_outlast_a_frame_enters_over_frames_as_if_in_one()
    {
        var live = _world.Add(Node("live").With(new EarlyOnly("live", _heard))).Get<EarlyOnly>()!;
        var found = new List<int>();
        // Makes a component whose creation hook uses up a whole frame. The count it takes comes
        // out as 3 even in the first hook, so all trees must be in the scene before any hook runs.
        Probe Slow(string name) => new(name, _heard)
        {
            Created = () =>
            {
                found.Add(Scenes.FindAll<Probe>().Count);
                // Only the first tree sets work going, in the earliest of the frames, so that
                // anything let through too soon would show up among the creation hooks that
                // follow.
                if (name == "0")
                {
                    World.Context.Post(() => _heard.Add("posted"));
                    live.StartRoutine(Later("routine"));
                    Tween.Value(0, 1, 0, _ => _heard.Add("tween"));
                }

                // Longer than a frame's budget: one hook a frame.
                _world.Clock.Advance(TimeSpan.FromMilliseconds(40));
            },
        };

        Scenes.RegisterStaged("slow", () => Enumerable.Range(0, 3).Select(i => Node($"tree {i}").With(Slow($"{i}"))));
        Scenes.Load("slow");
        // The seven frames are one to build, three for a creation hook each, one for the enable
        // hooks, one for the first-frame hooks and one for the reply.
        for (var frame = 0; frame < 7; frame++)
        {
            _world.Step();
            // True after just one step, as the next one runs 0.start; the reply is therefore
            // posted once.
            if (_heard.Contains("2.enable") && !_heard.Contains("0.start"))
            {
                // A reply that comes just before the frame of the first-frame hooks.
                World.Context.Post(() => _heard.Add("reply"));
            }
        }

        // Each hook found every tree, and the object that was live already went on between them. What the hooks set
        // going came when it would have, had they all run in the last of those frames: posted work and tweens in that
        // frame, the first-frame hooks and a routine's next step in the frame after.
        Assert.Equal([3, 3, 3], found);
        Assert.Equal(
            [
                "0.create", "live.update", "1.create", "live.update", "2.create", "live.update",
                "0.enable", "1.enable", "2.enable", "posted", "live.update", "tween",
                "0.start", "1.start", "2.start", "live.update", "0.update", "1.update", "2.update", "routine",
            ],
            _heard.SkipWhile(heard => heard != "0.create").Take(20));

        // That frame leaves posted work to the next.
        Assert.Equal(["0.late", "1.late", "2.late", "reply", "live.update"], _heard.SkipWhile(heard => heard != "routine").Skip(1).Take(5));
    }

    /// <summary>
    /// Started from the first tree's creation hook. Three more frames pass before the first-frame
    /// hooks, yet its wait for one frame must not end until then.
    /// </summary>
    private IEnumerator<Wait> Later(string name)
    {
        yield return Wait.NextFrame;
        _heard.Add(name);
    }

    [Fact]
    public void A_copy_built_ahead_is_the_next_one_placed_and_the_one_after_is_built_anew()
    {
        var built = 0;
        // The number in the name tells which run of the factory made the copy.
        var template = new Template(() => Node($"copy {++built}"));
        template.BuildAhead();
        // A second request while a copy is waiting builds nothing more, so at most one is held.
        template.BuildAhead();
        Assert.Equal(1, built);

        Assert.Equal("copy 1", template.InstantiateObject().Name);
        Assert.Equal("copy 2", template.InstantiateObject().Name);
    }

    [Fact]
    public void A_search_that_finds_nothing_at_all_brings_in_the_trees_to_come_in_order_until_it_finds()
    {
        _world.Add(Node("here").With(Spy("here")));
        // Of the same type as the component in tree one, but inactive. A plain search passes over
        // it, yet its presence keeps that search from bringing in tree one.
        _world.Add(Node("hidden").With(new Marked()).Hidden());
        var toCome = new Queue<SceneObject>(
        [
            Node("one").With(new Marked()),
            Node("two").With(new Sought()),
            Node("three", Node("named")),
            Node("four").With(new View { Category = "pages", Name = "page" }).Hidden(),
            Node("five"),
        ]);
        var came = new List<string>();
        // The engine calls this when a search finds nothing. Each call adds one tree and answers
        // true, or answers false when none is left, which ends the search.
        Scenes.TreesToCome(() =>
        {
            if (!toCome.TryDequeue(out var tree))
            {
                return false;
            }

            came.Add(tree.Name);
            _world.Add(tree);
            return true;
        });

        // What is there, if only inactive, is no reason to build more.
        Assert.NotNull(Scenes.Find<Probe>());
        Assert.Null(Scenes.Find<Marked>());
        Assert.Empty(came);

        // Brings in one, which does not have it, then two, which does, and stops there.
        Assert.Single(Scenes.FindAll<Sought>());
        Assert.Equal(["one", "two"], came);
        Assert.NotNull(Scenes.FindByName("named"));
        Assert.NotNull(View.Find("pages", "page"));
        // Three came for the named child inside it, and four for its view, which is found by
        // category and name although its object is hidden.
        Assert.Equal(["one", "two", "three", "four"], came);

        // What none holds brings in the rest, and is still not found.
        Assert.Null(Scenes.Find<Never>());
        Assert.Equal(["one", "two", "three", "four", "five"], came);
        Assert.Null(View.Find("pages", "none"));
    }

    private Probe Spy(string name) => new(name, _heard);

    private sealed class Marked : Component;

    private sealed class Sought : Component;

    /// <summary>
    /// Put on no tree, so a search for it has to run through all that are left.
    /// </summary>
    private sealed class Never : Component;

    /// <summary>
    /// Has no late hook, and the component after it no update hook, so the two together show that a
    /// frame calls only what a component has.
    /// </summary>
    private sealed class EarlyOnly(string name, List<string> heard) : Component
    {
        protected override void OnUpdate() => heard.Add($"{name}.update");
    }

    private sealed class LateOnly(string name, List<string> heard) : Component
    {
        protected override void OnLateUpdate() => heard.Add($"{name}.late");
    }

    private sealed class Probe(string name, List<string> heard) : Component
    {
        public Action? Created { get; init; }

        protected override void OnCreate()
        {
            // Recorded before the test's own action runs, so the entry is there even when that
            // action throws or hides other objects.
            heard.Add($"{name}.create");
            Created?.Invoke();
        }

        protected override void OnEnable() => heard.Add($"{name}.enable");

        protected override void OnStart() => heard.Add($"{name}.start");

        protected override void OnUpdate() => heard.Add($"{name}.update");

        protected override void OnLateUpdate() => heard.Add($"{name}.late");

        protected override void OnDisable() => heard.Add($"{name}.disable");

        protected override void OnDestroy() => heard.Add($"{name}.destroy");
    }
}
