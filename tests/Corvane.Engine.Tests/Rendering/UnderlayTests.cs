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
    public void What_moves_by_itself_under_the_shade_holds_still_and_plays_on_once_the_shade_has_gone()
    {
        var restless = new Counter { AsksForFrames = true };
        var swarm = new Swarm();
        _world.Show(Node("Restless").Size(10).With(restless), Node("Swarm").Size(20).Offset(0, -200).With(swarm));
        _shade.Require<Canvas>().SortingOrder = 2;
        using var caught = StepAndDraw();
        var (draws, left, right) = (restless.Draws, SwarmPoint(swarm, -30), SwarmPoint(swarm, 30));
        var (at, away) = swarm.AtLeft ? (left, right) : (right, left);
        Assert.Equal((Lit, Dark), (caught.GetPixel(at.X, at.Y), caught.GetPixel(away.X, away.Y)));
        for (var frame = 0; frame < 5; frame++)
        {
            // The pop-up's own changes draw frames, in which the page stays as the picture caught it.
            _spark.Color = frame % 2 == 0 ? Color.Blue : Color.Green;
            using var pixels = StepAndDraw();
            Assert.Equal((Lit, Dark), (pixels.GetPixel(at.X, at.Y), pixels.GetPixel(away.X, away.Y)));
        }

        Assert.Equal(draws, restless.Draws);
        Assert.True(Ambient.HoldsStill(restless.Object));

        // An object of the page that changes under the shade is drawn again where it was and where it is, which leaves
        // the swarm where it was. Its first change makes the picture whole, since where it lay was not yet known.
        _swatch.Color = Color.Blue;
        using var blue = StepAndDraw();
        (draws, at, away) = (restless.Draws, swarm.AtLeft ? left : right, swarm.AtLeft ? right : left);
        _swatch.Color = Color.Green;
        using var green = StepAndDraw();
        var centre = PointAt(_swatch.Object, 0);
        Assert.Equal((Lit, Dark), (green.GetPixel(at.X, at.Y), green.GetPixel(away.X, away.Y)));
        Assert.NotEqual(blue.GetPixel(centre.X, centre.Y), green.GetPixel(centre.X, centre.Y));

        draws = restless.Draws;
        _shade.SetActive(false);
        StepAndDraw().Dispose();
        StepAndDraw().Dispose();
        Assert.Equal(draws + 2, restless.Draws);
        Assert.False(Ambient.HoldsStill(restless.Object));
    }

    [Fact]
    public void An_object_that_moves_under_the_shade_is_drawn_again_where_it_was_and_where_it_is_only()
    {
        _world.Show(Box("Mover", Color.White).Size(20).Offset(-100, -200).As(out Image moving));
        var mover = moving.Object;
        _shade.Require<Canvas>().SortingOrder = 2;
        StepAndDraw().Dispose();
        var (draws, centre) = (0, PointAt(_swatch.Object, 0));
        var places = new[] { -100f, -40f };
        for (var frame = 1; frame <= 6; frame++)
        {
            // The first move is drawn directly, the second makes the picture again, since where the object lay was not
            // yet known; from then on each move is drawn only where it was and where it is.
            draws = frame == 3 ? _page.Draws : draws;
            mover.X = places[frame % 2];
            using var pixels = StepAndDraw();
            var (at, away) = (PointAt(mover, 0), PointAt(mover, places[(frame + 1) % 2] - places[frame % 2]));
            Assert.Equal((Lit, Dark, new SKColor(0xFF7F0000)), (pixels.GetPixel(at.X, at.Y), pixels.GetPixel(away.X, away.Y), pixels.GetPixel(centre.X, centre.Y)));
        }

        Assert.Equal(draws, _page.Draws);
    }

    [Fact]
    public void What_a_panel_over_the_shade_hid_shows_as_it_stands_once_the_panel_goes_and_the_shade_stays()
    {
        // A pop-up's panel hides the swatch from the first picture; one panel gives way to another under the same shade.
        var panel = Box("Panel", Color.Green).Size(300, 400);
        _shade.AddChildren(panel);
        StepAndDraw().Dispose();
        panel.SetActive(false);
        Assert.Equal(new SKColor(0xFF7F0000), CentreOf(_swatch));

        // The page changes while the panel hides it, in a picture made before the panel came: once the panel goes, the
        // picture shows the change.
        _spark.Color = Color.Blue;
        StepAndDraw().Dispose();
        panel.SetActive(true);
        StepAndDraw().Dispose();
        _swatch.Color = Color.Blue;
        StepAndDraw().Dispose();
        panel.SetActive(false);
        Assert.Equal(new SKColor(0xFF00007F), CentreOf(_swatch));
    }

    [Fact]
    public void What_a_panel_of_the_pop_up_paints_over_is_no_difference_between_the_picture_and_the_page()
    {
        // The picture is made while the pop-up's panel still fades in; once it stands, the chip lies wholly behind it and a
        // fresh drawing leaves it out, while the name beside it, which reaches below the panel, is still asked about.
        _world.Show(
            Label("Iron Ravens", new TextStyle(18, FontWeight.Bold, Color.White)).Size(150, 20).Offset(-20, 10).As(out Label name),
            Box("Chip", Color.Green).Size(80, 20).Offset(75, 40));
        var panel = Box("Panel", Color.Blue).Size(375, 400).Offset(0, 206).Group(out var fade);
        fade.Alpha = 0.5f;
        _shade.AddChildren(panel);
        _shade.Require<Canvas>().SortingOrder = 2;
        StepAndDraw().Dispose();
        fade.Alpha = 1;
        StepAndDraw().Dispose();
        Assert.Empty(Renderer.KeptOtherwise([name.Object]));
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

    /// <summary>White under the half black shade, and the black ground under it.</summary>
    private static readonly SKColor Lit = new(0xFF7F7F7F), Dark = SKColors.Black;

    private static SKPointI SwarmPoint(Swarm swarm, float offset) => PointAt(swarm.Object, offset);

    /// <summary>The pixel <paramref name="offset"/> units right of an object's centre.</summary>
    private static SKPointI PointAt(SceneObject target, float offset)
    {
        var centre = UICamera.ScreenRect(target).Center;
        return new SKPointI((int)(centre.X + offset), (int)(Screen.Height - centre.Y));
    }

    /// <summary>A spark that hops from side to side as it draws, asking for the next frame while it flies.</summary>
    private sealed class Swarm : Graphic
    {
        public bool Flying { get; set; } = true;

        public bool AtLeft { get; private set; }

        protected override float Overhang => 40;

        protected override void Draw(in DrawContext context)
        {
            if (!Flying)
            {
                return;
            }

            World.RequestRedraw();
            AtLeft = !AtLeft;
            var centre = new SKPoint(context.Bounds.MidX + (AtLeft ? -30 : 30), context.Bounds.MidY);
            context.Canvas.DrawRect(SKRect.Create(centre.X - 5, centre.Y - 5, 10, 10), context.Paint(Color.White));
        }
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
