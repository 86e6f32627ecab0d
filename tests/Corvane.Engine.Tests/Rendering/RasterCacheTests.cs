/*
 * Checks when a subtree under a RasterCache is shown from its kept picture and when its contents
 * are drawn afresh. The constructor shows one cached item, with a red swatch and a Counter inside,
 * and the tests change it or show cached nodes of their own. A Counter's number rises only when
 * its Draw is called, which tells a reused picture from a new drawing. StepAndDraw and CentreOf
 * both play one whole frame, so how often and in which order a test calls them decides the counts
 * it expects.
 */
using SkiaSharp;
using static Corvane.Engine.Elements;
using static Corvane.Engine.Tests.ScreenPixels;

namespace Corvane.Engine.Tests;

public sealed class RasterCacheTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly Counter _inside = new();
    private readonly SceneObject _item;
    private readonly Image _swatch;

    public RasterCacheTests()
    {
        _item = Node("Item", Box("Swatch", Color.Red).Size(40).As(out Image swatch), Node("Counted").Size(10).With(_inside))
            .Size(60).With(new RasterCache());
        _swatch = swatch;
        _world.Show(Node("Content", _item).Size(200));
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_subtree_is_drawn_once_while_only_its_place_changes_and_again_after_a_change_inside()
    {
        Assert.Equal(new SKColor(0xFFFF0000), CentreOf(_swatch));
        Assert.Equal(1, _inside.Draws);

        _item.Parent!.Y += 7.5f;
        // The tuple is built from left to right: CentreOf steps and draws a frame, and the count
        // is read after it. A count still at 1 means the picture was shown at its new place
        // without drawing its contents.
        Assert.Equal((new SKColor(0xFFFF0000), 1), (CentreOf(_swatch), _inside.Draws));

        _swatch.Color = Color.Blue;
        Assert.Equal((new SKColor(0xFF0000FF), 2), (CentreOf(_swatch), _inside.Draws));

        _swatch.Object.SetActive(false);
        Assert.Equal(Renderer.Background.ToSkia(), CentreOf(_swatch));
    }

    [Fact]
    public void A_subtree_that_changes_every_frame_is_drawn_directly_until_it_settles()
    {
        StepAndDraw();
        for (var frame = 0; frame < 5; frame++)
        {
            _swatch.Color = frame % 2 == 0 ? Color.Blue : Color.Green;
            StepAndDraw();
        }

        var direct = _inside.Draws;
        // Asks for a frame though nothing has changed. Of the two frames that follow, one draws
        // the contents and the other shows the picture, hence a single draw above the count just
        // taken.
        World.RequestRedraw();
        StepAndDraw();
        World.RequestRedraw();
        StepAndDraw();
        Assert.Equal(direct + 1, _inside.Draws);
    }

    [Fact]
    public void A_subtree_that_grows_with_its_parent_frame_after_frame_is_drawn_directly_until_it_keeps_its_size()
    {
        StepAndDraw();
        for (var frame = 1; frame <= 5; frame++)
        {
            _item.Parent!.Scale = 1 + (frame * 0.2f);
            StepAndDraw();
        }

        // Drawn directly while it grew: the first frame at the kept size makes its picture, which the next ones show.
        var direct = _inside.Draws;
        for (var frame = 0; frame < 3; frame++)
        {
            World.RequestRedraw();
            StepAndDraw();
        }

        Assert.Equal(direct + 1, _inside.Draws);
    }

    [Fact]
    public void A_subtree_larger_than_two_screens_is_drawn_directly_and_keeps_no_picture()
    {
        // At 12 times its size the 60 unit item is 720 units a side, and even a frame in which
        // nothing changed calls Draw again.
        _item.Scale = 12;
        StepAndDraw();
        var before = _inside.Draws;
        World.RequestRedraw();
        StepAndDraw();
        Assert.Equal(before + 1, _inside.Draws);

        _item.Scale = 1;
        // Two frames at the small size let the picture be made before the count is taken anew.
        StepAndDraw();
        StepAndDraw();
        before = _inside.Draws;
        World.RequestRedraw();
        StepAndDraw();
        Assert.Equal(before, _inside.Draws);
    }

    [Fact]
    public void A_subtree_out_of_sight_gets_its_graphics_ready_while_it_is_near_and_not_while_it_is_far()
    {
        var (near, far) = (new Counter(), new Counter());
        _world.Show(
            Node("Near", Node("Art").Size(10).With(near)).Size(60).With(new RasterCache()).Offset(0, -700),
            Node("Far", Node("Art").Size(10).With(far)).Size(60).With(new RasterCache()).Offset(0, -3000));
        StepAndDraw().Dispose();

        Assert.Equal((0, 0), (near.Draws, far.Draws));
        Assert.True(near.Prepares > 0);
        Assert.Equal(0, far.Prepares);
    }

    /// <summary>A page that hid part of a kept row as it slid away: once it has gone, the row shows whole.</summary>
    [Fact]
    public void What_a_page_hid_as_the_picture_was_made_shows_once_the_page_has_gone()
    {
        var row = Node("Row", Box("Left", Color.Green).Size(40).Offset(-100, 0).As(out Image left),
                Box("Right", Color.Blue).Size(40).Offset(100, 0).As(out Image right))
            .Size(260, 60).With(new RasterCache());
        // Being 300 wide and centred at 150, the page spans 0 to 300 from the middle: it covers
        // Right, at 80 to 120, and leaves Left, at -120 to -80, in view. Moved to 400 it spans 250
        // to 550 and covers neither.
        var page = Box("Page", Color.Black).Size(300, 700).Offset(150, 0);
        _world.Show(row, page);
        World.RequestRedraw();
        Assert.Equal((new SKColor(0xFF00FF00), new SKColor(0xFF000000)), CentresOf(left, right));
        Assert.Empty(RasterCache.Untrue());

        page.X = 400;
        Assert.Equal((new SKColor(0xFF00FF00), new SKColor(0xFF0000FF)), CentresOf(left, right));
        Assert.Empty(RasterCache.Untrue());

        static (SKColor, SKColor) CentresOf(Image one, Image other)
        {
            // Both pixels are read from one frame. ScreenRect counts y up from the bottom and the
            // bitmap counts down from the top, hence the subtraction from Screen.Height.
            using var pixels = StepAndDraw();
            var (a, b) = (UICamera.ScreenRect(one.Object).Center, UICamera.ScreenRect(other.Object).Center);
            return (pixels.GetPixel((int)a.X, (int)(Screen.Height - a.Y)), pixels.GetPixel((int)b.X, (int)(Screen.Height - b.Y)));
        }
    }

    /// <summary>A change that its picture was not told of is found by drawing the screen to be checked, by the part's name.</summary>
    [Fact]
    public void A_kept_picture_that_differs_from_its_part_drawn_afresh_is_named()
    {
        var silent = new Silent();
        _world.Show(Node("Quiet", Node("Art").Size(30).With(silent)).Size(60).Offset(0, 200).With(new RasterCache()));
        StepAndDraw().Dispose();
        Assert.Empty(RasterCache.Untrue());

        silent.Shade = SKColors.Yellow;
        Assert.Equal(["Quiet"], RasterCache.Untrue());
        // No frame is stepped between this change and the check, yet Item is not listed: a change
        // made through Color is known to its picture, unlike the new Shade.
        _swatch.Color = Color.Blue;
        Assert.Equal(["Quiet"], RasterCache.Untrue());
    }

    /// <summary>Draws in a colour that it changes without telling anyone.</summary>
    private sealed class Silent : Graphic
    {
        public SKColor Shade { get; set; } = SKColors.Red;

        protected override void Draw(in DrawContext context)
        {
            using var paint = new SKPaint { Color = Shade };
            context.Canvas.DrawRect(context.Bounds, paint);
        }
    }

    /// <summary>
    /// Paints nothing, so it leaves the pixels under test alone, and only counts how often it is
    /// asked to draw or to prepare.
    /// </summary>
    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        public int Prepares { get; private set; }

        protected override void Draw(in DrawContext context) => Draws++;

        protected override void Prepare(float pixelsPerUnit) => Prepares++;
    }
}
