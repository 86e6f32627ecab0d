/*
 * Checks when adding trees to a running scene causes a redraw. The world draws here, and a white
 * box is on show before each test, so a tree joins a scene that already has a picture. The tests
 * read NeedsRedraw straight after a change and Drew after the next step. Small builders make trees
 * that differ in just what keeps them visible or unseen, and a hook component changes visibility
 * during creation or records the calls it gets.
 */
namespace Corvane.Engine.Tests;

/// <summary>What a tree entering a live scene asks of the frames: a picture only when it shows something.</summary>
public sealed class EnteringTests : IDisposable
{
    private readonly TestWorld _world = new() { Drawing = true };

    public EnteringTests() => _world.Show(Box("Home", Color.White).Size(100));

    public void Dispose() => _world.Dispose();

    public static TheoryData<string, bool> Trees => new()
    {
        { "shown", true },
        { "shown by its own creation hook", true },
        { "empty", false },
        { "under an inactive object", false },
        { "hidden by its own creation hook", false },
        { "faded to nothing", false },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void A_tree_that_enters_asks_for_a_frame_only_if_it_shows_something(string tree, bool shows)
    {
        Scenes.Active.Add(Build(tree));

        // The request is made on entry, before any step. The first step spends it, and the second
        // must draw nothing, or a still scene would go on drawing for ever.
        Assert.Equal(shows, World.NeedsRedraw);
        _world.Step();
        Assert.Equal(shows, World.Drew);
        _world.Step();
        Assert.False(World.Drew);
    }

    [Fact]
    public void A_tree_inserted_settled_starts_at_once_and_leaves_the_next_frame_nothing()
    {
        var heard = new List<string>();
        var place = Scenes.Active.Add(Node("Place"));
        var panel = Box("Panel", Color.White).Size(50, 20);
        var tree = RootCanvas("Later", 0, Node("Holder", panel).Hidden()).With(new Hook(heard));

        // Both creation and start run inside this call, without a step. The place only marks where
        // the tree goes; it is empty, so destroying it asks for no frame either.
        Scenes.Active.InsertSettled(tree, place);
        place.DestroyNow();

        Assert.Equal(["create", "start"], heard);
        Assert.False(World.NeedsRedraw);
        _world.Step();
        Assert.False(World.Drew);
        Assert.Equal(["create", "start", "update"], heard);

        // Once shown, it draws as any tree does; and letting go of it, shown, asks for a frame.
        panel.Parent!.SetActive(true);
        _world.Step();
        Assert.True(World.Drew);
        tree.DestroyNow();
        Assert.True(World.NeedsRedraw);
    }

    private static SceneObject Build(string tree) => tree switch
    {
        "shown" => RootCanvas(tree, 0, Box("Panel", Color.White).Size(50)),
        "shown by its own creation hook" => ShownAtCreation(),
        "empty" => RootCanvas(tree, 0, Node("Nothing")),
        "under an inactive object" => RootCanvas(tree, 0, Node("Holder", Box("Panel", Color.White).Size(50)).Hidden()),
        "hidden by its own creation hook" => HiddenAtCreation(),
        "faded to nothing" => Faded(),
        _ => throw new ArgumentOutOfRangeException(nameof(tree)),
    };

    /// <summary>
    /// The panel is active when the tree is handed over and goes inactive during entry, so
    /// visibility has to be judged after the creation hooks have run.
    /// </summary>
    private static SceneObject HiddenAtCreation()
    {
        var panel = Box("Panel", Color.White).Size(50);
        return RootCanvas("Hides", 0, panel).With(new Hook([]) { Created = () => panel.SetActive(false) });
    }

    /// <summary>
    /// The reverse case: judged before its creation hook, this tree would seem to show nothing, and
    /// its frame would be missed.
    /// </summary>
    private static SceneObject ShownAtCreation()
    {
        var panel = Box("Panel", Color.White).Size(50).Hidden();
        return RootCanvas("Shows", 0, panel).With(new Hook([]) { Created = () => panel.SetActive(true) });
    }

    private static SceneObject Faded()
    {
        // The panel stays active at full size; only the alpha of the group around it makes it
        // invisible.
        var tree = RootCanvas("Faded", 0, Box("Panel", Color.White).Size(50)).Group(out var group);
        group.Alpha = 0;
        return tree;
    }

    private sealed class Hook(List<string> heard) : Component
    {
        public Action? Created { get; init; }

        protected override void OnCreate()
        {
            heard.Add("create");
            Created?.Invoke();
        }

        protected override void OnStart() => heard.Add("start");

        protected override void OnUpdate()
        {
            // Stops recording at three entries, so after create and start only the first update is
            // heard, however many frames follow.
            if (heard.Count < 3)
            {
                heard.Add("update");
            }
        }
    }
}
