using SkiaSharp;
using static Corvane.Engine.Elements;
using static Corvane.Engine.Tests.ScreenPixels;

namespace Corvane.Engine.Tests;

public sealed class UnderlayTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Counter _page = new();
    private readonly Image _swatch;
    private readonly Image _spark;
    private readonly SceneObject _shade;
    private readonly Image _scrim;

    public UnderlayTests()
    {
        _world.Show(Box("Swatch", Color.Red).Size(60).As(out Image swatch), Node("Page").Size(10).With(_page));
        _swatch = swatch;
        _shade = _world.Show(
            Box("Shade", Color.Black.WithAlpha(0.5f)).Stretch().As(out Image scrim),
            Box("Spark", Color.White).Size(20).Offset(0, 200).As(out Image spark));
        _spark = spark;
        _scrim = scrim;
        _shade.Require<Canvas>().SortingOrder = 1;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_page_under_a_shade_is_drawn_once_while_only_the_pop_up_changes_and_again_when_it_changes()
    {
        var under = CentreOf(_swatch);
        var draws = _page.Draws;
        for (var frame = 0; frame < 4; frame++)
        {
            _spark.Color = frame % 2 == 0 ? Color.Blue : Color.Green;
            Assert.Equal(under, CentreOf(_swatch));
        }

        Assert.Equal(draws, _page.Draws);

        // What the page shows under the shade follows its change, and so do the frames after.
        _swatch.Color = Color.Blue;
        var blue = CentreOf(_swatch);
        Assert.NotEqual(under, blue);
        _spark.Color = Color.White;
        Assert.Equal((blue, draws + 1), (CentreOf(_swatch), _page.Draws));

        _shade.SetActive(false);
        Assert.Equal((new SKColor(0xFF0000FF), draws + 2), (CentreOf(_swatch), _page.Draws));
    }

    [Fact]
    public void A_pop_up_laid_in_the_page_s_own_tree_leaves_the_page_under_its_shade_as_it_was()
    {
        var popUp = Node("PopUp", Box("Scrim", Color.Black.WithAlpha(0.9f)).Stretch(), Box("Glow", Color.White).Size(20).As(out Image glow))
            .Stretch().With(new Canvas { SortingOrder = 3 });
        _page.Object.AddChildren(popUp);
        StepAndDraw().Dispose();
        StepAndDraw().Dispose();
        var draws = _page.Draws;
        for (var frame = 0; frame < 4; frame++)
        {
            glow.Color = frame % 2 == 0 ? Color.Blue : Color.Green;
            StepAndDraw().Dispose();
        }

        Assert.Equal(draws, _page.Draws);
    }

    [Fact]
    public void A_page_that_asks_for_frames_as_it_draws_is_drawn_under_the_shade_in_every_frame()
    {
        var restless = new Counter { AsksForFrames = true };
        _world.Show(Node("Swarm").Size(10).With(restless));
        _shade.Require<Canvas>().SortingOrder = 2;
        StepAndDraw().Dispose();
        var draws = restless.Draws;
        for (var frame = 0; frame < 5; frame++)
        {
            StepAndDraw().Dispose();
        }

        Assert.Equal(draws + 5, restless.Draws);
    }

    [Fact]
    public void A_shade_that_lets_most_of_the_page_through_keeps_no_picture()
    {
        _scrim.Alpha = 0.3f;
        StepAndDraw().Dispose();
        var draws = _page.Draws;
        _spark.Color = Color.Blue;
        StepAndDraw().Dispose();
        Assert.Equal(draws + 1, _page.Draws);
    }

    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        public bool AsksForFrames { get; init; }

        protected override void Draw(in DrawContext context)
        {
            Draws++;
            if (AsksForFrames)
            {
                World.RequestRedraw();
            }
        }
    }
}
