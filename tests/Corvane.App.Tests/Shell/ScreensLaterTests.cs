/*
 * Checks that ScreensLater builds screens in spare frames after start-up, yet at once when a
 * search needs one of them. The constructor registers screens A, B and C and puts their places
 * among the roots; B holds the component that searches look for. Building and entering both write
 * to one list, which HeardInEachOf splits by frame. A last test checks that the real screens left
 * for later come with their views hidden.
 */
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests;

public sealed class ScreensLaterTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly List<string> _heard = [];
    private readonly ScreensLater _later = new();

    public ScreensLaterTests()
    {
        // Add returns an object that marks where the screen will go. Kept is put between the first
        // two, so that a screen added at the end of the roots would show up as out of order.
        SceneObject[] places =
            [_later.Add(TwoSteps), _later.Add(() => Screen("B").With(new Sought())), _later.Add(() => Screen("C"))];
        _world.Add(_later);
        Array.ForEach([places[0], Node("Kept"), places[1], places[2]], place => _world.Add(place));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void OnceReadyEachScreenTakesAStepOfBuildingAFrameAndEntersInAFrameOfItsOwn()
    {
        var ready = false;
        _later.BuildWhen(() => ready);
        _world.Step(3);
        Assert.Empty(_heard);

        ready = true;
        // One entry per frame. Two things done in the same frame would be joined into one entry
        // and fail the comparison, and the empty eighth shows that the work has ended.
        Assert.Equal(["A built in part", "A built", "A enters", "B built", "B enters", "C built", "C enters", ""], HeardInEachOf(8));
        Assert.True(_later.AllIn);
        Assert.False(SpareTime.Pending);
    }

    /// <summary>Home's flourishes draw in each frame of its first second: the building waits for frames that draw nothing.</summary>
    [Fact]
    public void NothingIsBuiltAfterFramesThatDrewButWhatIsSoughtIsBuiltAtOnce()
    {
        var flourish = _world.Add(Node("Flourish").With(new Flourish()));
        _world.Drawing = true;
        _later.BuildWhen(() => true);
        Assert.Equal(["", "", ""], HeardInEachOf(3));

        // The search cannot wait for a quiet frame. It builds A, the first in line, and then B,
        // which holds what is sought, and leaves C alone.
        Assert.NotNull(Scenes.Find<Sought>());
        Assert.Equal(["A built in part", "A built", "A enters", "B built", "B enters"], _heard);

        _heard.Clear();
        flourish.Destroy();
        // The first frame after the flourish goes is still empty; C is built only in the next one.
        Assert.Equal(["", "C built", "C enters", ""], HeardInEachOf(4));
    }

    [Fact]
    public void ASearchBeforehandBuildsThemInOrderUpToTheOneThatHoldsWhatItSeeksAndTheRestComeLater()
    {
        Assert.NotNull(Scenes.Find<Sought>());
        Assert.Equal(["A built in part", "A built", "A enters", "B built", "B enters"], _heard);

        _heard.Clear();
        // Starting the building after the search must not repeat A and B, so only C is heard.
        _later.BuildWhen(() => true);
        _world.Step(4);
        Assert.Equal(["C built", "C enters"], _heard);
    }

    /// <summary>Canvases of one layer draw in the order of their trees, so a screen that comes later keeps its place.</summary>
    [Fact]
    public void EachScreenTakesThePlaceKeptForItAmongTheTreesWhateverCameToTheFrontMeanwhile()
    {
        var front = _world.Add(Node("Front"));
        _world.Add(Node("Last"));
        // Front moves behind Last while the screens are still to come. A place remembered as a
        // number could go wrong here.
        front.BringToFront();
        Assert.NotNull(Scenes.Find<Sought>());
        _later.BuildWhen(() => true);
        _world.Step(4);

        // The last name is looked for but not expected: the filter lets such a root through, so
        // one left behind would make the lists differ.
        string[] names = ["A", "Kept", "B", "C", "Last", "Front", "Screen to come"];
        Assert.Equal(names[..^1], Scenes.Active.Roots.Select(root => root.Name).Where(names.Contains));
    }

    /// <summary>
    /// Destroying the tree runs a hook that searches for Sought, which D would satisfy. Neither D
    /// nor the screens waiting in the other ScreensLater may be built for it, as either would write
    /// to the list.
    /// </summary>
    [Fact]
    public void ATreeThatGoesBuildsNothingMoreForTheSearchesOfItsPartingHooks()
    {
        var later = new ScreensLater();
        later.Add(() => Screen("D").With(new Sought()));
        var tree = _world.Add(Node("Scene", new SceneObject("Later").Add(later).Object, Node("Parting").With(new SeeksWhenGone())));
        _world.Step();
        tree.Destroy();
        _world.Step();

        Assert.True(tree.IsDestroyed);
        Assert.Empty(_heard);
    }

    /// <summary>A hide asked before such a screen is built does nothing, so each must come with its views hidden.</summary>
    [Fact]
    public void TheScreensLeftForLaterComeWithTheirViewsHidden()
    {
        SceneObject[] screens =
        [
            ModalWindowLayout.Build(), ShareScreenshotLayout.Build(), PostWorkoutLayout.Build(), SurveyLayout.Build(),
            ShareCardLayout.Build(), ScheduleWebBasedLayout.Build(), MeasurementEditorLayout.Build(), CameraLayout.Build(),
            AchievementsLayout.Build(), SettingsLayout.Build(null!, null!),
        ];
        // Inactive parts must be included, or the hidden views would be missed. The check for a
        // non-empty list matters because Assert.All passes on no items.
        var views = screens.SelectMany(screen => screen.GetAllInChildren<View>(includeInactive: true)).ToList();
        Assert.NotEmpty(views);
        // A view counts as hidden when it or any one of its ancestors is inactive, so the test
        // does not demand that the view itself be switched off.
        Assert.All(views, view => Assert.False(view.Object.IsActive && Ancestors(view.Object).All(parent => parent.IsActive), view.Name));

        static IEnumerable<SceneObject> Ancestors(SceneObject part)
        {
            for (var parent = part.Parent; parent is not null; parent = parent.Parent)
            {
                yield return parent;
            }
        }
    }

    /// <summary>
    /// Empties the list after each frame, so each entry holds only what that frame did. Clear the
    /// list first if earlier events remain in it.
    /// </summary>
    private List<string> HeardInEachOf(int frames)
    {
        var heard = new List<string>();
        for (var frame = 0; frame < frames; frame++)
        {
            _world.Step();
            heard.Add(string.Join(' ', _heard));
            _heard.Clear();
        }

        return heard;
    }

    /// <summary>
    /// The null hands back control with the screen unfinished; the last value is the screen itself.
    /// This makes A take two steps where the others take one.
    /// </summary>
    private IEnumerable<SceneObject?> TwoSteps()
    {
        _heard.Add("A built in part");
        yield return null;
        yield return Screen("A");
    }

    /// <summary>
    /// Notes the building now and the entering later, when the Heard component is created in the
    /// world. That gap is what the frame counts measure.
    /// </summary>
    private SceneObject Screen(string name)
    {
        if (name.Length == 1)
        {
            _heard.Add($"{name} built");
        }

        return Node(name).With(new Heard(() => _heard.Add($"{name} enters")));
    }

    private sealed class Heard(Action created) : Component
    {
        protected override void OnCreate() => created();
    }

    private sealed class Sought : Component;

    /// <summary>
    /// Asks for a redraw on each update, so that no frame passes without drawing while it lives.
    /// </summary>
    private sealed class Flourish : Component
    {
        protected override void OnUpdate() => World.RequestRedraw();
    }

    /// <summary>
    /// Searches at the moment its tree is taken down, when building something new would be wrong.
    /// </summary>
    private sealed class SeeksWhenGone : Component
    {
        protected override void OnDisable() => Scenes.Find<Sought>();
    }
}
