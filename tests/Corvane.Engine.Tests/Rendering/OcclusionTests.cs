/*
 * Checks that what an opaque cover hides is neither drawn nor able to cause a frame, and that it
 * is drawn again once the cover leaves a gap. The tests show a scene, run a first frame, change
 * something and run another. StepAndDraw tells whether a frame was drawn, a Counter how often its
 * object was drawn, and a ClipRecorder to what part of the screen it was confined. The counts add
 * up over a test, so an expectation includes the draws before it.
 */
using SkiaSharp;
using static Corvane.Engine.Elements;

namespace Corvane.Engine.Tests;

public sealed class OcclusionTests : IDisposable
{
    /// <summary>
    /// Each action spoils one thing that makes the page a full cover: its place, opacity, shape,
    /// order or presence.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> Gaps = new()
    {
        ["moved"] = page => page.X = 5,
        ["translucent"] = page => page.Require<Image>().Alpha = 0.95f,
        ["faded"] = page => page.Add(new CanvasGroup { Alpha = 0.95f }),
        ["rounded"] = page => page.Rounded(8),
        ["turned"] = page => page.LocalEulerAngles = new(0, 0, 20),
        ["masked"] = page => page.Parent?.Masked(cornerRadius: 8),
        ["cut to a hexagon"] = page => page.Parent?.Masked(MaskShape.Hexagon),
        ["sorted behind"] = page => page.Add(new Canvas { SortingOrder = -1 }),
        ["hidden"] = page => page.SetActive(false),
    };

    private readonly TestWorld _world = new();
    private readonly Counter _behind = new();
    /// <summary>
    /// Both colours of the gradient are opaque, so it has to cover as a plain fill does.
    /// </summary>
    private readonly SceneObject _page = Box("Page", Gradient.Vertical(Color.Black, Color.Blue)).Stretch();

    public static TheoryData<string> GapNames => [.. Gaps.Keys];

    public void Dispose() => _world.Dispose();

    [Theory]
    [MemberData(nameof(GapNames))]
    public void What_a_page_covers_costs_nothing_until_the_page_leaves_a_gap(string gap)
    {
        // In the screen's corner, where each gap opens.
        var corner = (Screen.Size / 2) - new Vector2(20);
        // The square is centred 20 units in from the left and bottom edges and reaches 25 each
        // way, so even the 5 units that the moved page bares show part of it.
        _world.Show(Node("Behind").Size(50).Offset(-corner.X, -corner.Y).With(_behind), Node("Holder", _page).Stretch());
        Assert.True(StepAndDraw());
        _behind.Object.X += 2;
        // The tuple is evaluated from left to right, so the frame runs before the count is read;
        // the later expectations rely on this too.
        Assert.Equal((false, 0), (StepAndDraw(), _behind.Draws));

        Gaps[gap](_page);
        Assert.Equal((true, 1), (StepAndDraw(), _behind.Draws));
    }

    [Fact]
    public void A_covered_object_still_moves_what_it_holds_in_front_and_can_come_forward_or_be_captured()
    {
        var holder = Node("Holder", Node("Lifted").With(new Canvas { SortingOrder = 1 }));
        _world.Show(holder, Node("Behind").Size(50).With(_behind), _page);
        StepAndDraw();
        // Lifted moves along with its holder and is sorted above the page, so a frame is due
        // although Behind stays covered.
        holder.X = 20;
        Assert.Equal((true, 0), (StepAndDraw(), _behind.Draws));

        // The capture draws Behind itself; the frame after it adds nothing, as the page still
        // covers it.
        Renderer.Capture(_behind.Object);
        World.RequestRedraw();
        Assert.Equal((true, 1), (StepAndDraw(), _behind.Draws));

        _behind.Object.BringToFront();
        Assert.Equal((true, 2), (StepAndDraw(), _behind.Draws));
    }

    [Fact]
    public void A_page_that_fills_only_part_of_the_screen_covers_what_lies_wholly_inside_it_and_nothing_else()
    {
        var (loose, across) = (new Counter(), new Counter());
        var list = Node("List", Node("Behind").Size(50).With(_behind)).Size(200).Masked();
        var page = Box("Page", Color.Black).Size(300);
        // The page spans 150 each way from the centre. Across spans 115 to 165 and sticks out, so
        // it is drawn; the two others lie within.
        _world.Show(list, Node("Loose").Size(50).With(loose), Node("Across").Size(50).Offset(140, 0).With(across), page);
        StepAndDraw();
        Assert.Equal((0, 0, 1), (_behind.Draws, loose.Draws, across.Draws));

        _behind.Object.X = 20;
        loose.Object.X = 20;
        Assert.Equal((false, 0, 0), (StepAndDraw(), _behind.Draws, loose.Draws));
        across.Object.Y = 20;
        Assert.Equal((true, 2), (StepAndDraw(), across.Draws));

        // The page now spans 10 to 310 while the two squares span -5 to 45, so both show on its
        // left.
        page.X = 160;
        Assert.Equal((true, 1, 1), (StepAndDraw(), _behind.Draws, loose.Draws));
    }

    /// <summary>A sheet risen from the bottom, as the "more" menu's, hides the page behind the band between its rounded corners.</summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(230, false)]
    public void A_rounded_sheet_covers_what_lies_between_its_corners(float below, bool covers)
    {
        var sheet = Box("Sheet", Color.Black).Size(Screen.Width + 2, 500).Rounded(24).AlongBottom(sideMargin: -1);
        // The square sits at the sheet's middle or 230 below it. There it spans from 5 below the
        // screen's edge to 45 above, and so dips into the 24 units where the corners curve; though
        // the sheet is still in front of it, it is not taken as covered.
        _world.Show(Node("Behind").Size(50).Offset(0, -Screen.Height / 2 + 250 - below).With(_behind), sheet);
        StepAndDraw();
        var before = _behind.Draws;
        _behind.Object.X = 20;
        Assert.Equal(covers ? (false, before) : (true, before + 1), (StepAndDraw(), _behind.Draws));
    }

    /// <param name="beyond">By how many units the disc's radius reaches past the screen's corners, as it shows.</param>
    [Theory]
    [InlineData(2, 0, 1, true)]
    [InlineData(2, 0, 0.5f, true)]
    [InlineData(0.5f, 0, 1, false)]
    [InlineData(-1, 0, 1, false)]
    [InlineData(2, 3, 1, false)]
    public void A_solid_disc_covers_what_is_behind_it_once_the_screen_lies_wholly_inside_it(float beyond, float offset, float scale, bool covers)
    {
        // The shown radius is half the screen's diagonal plus beyond, whatever the scale: at 0.5
        // the disc is made twice as large. Reaching 0.5 past the corners is too little to count as
        // a cover, and an offset of 3 uses up margin on one side.
        var diameter = (Screen.Size.Length() + (2 * beyond)) / scale;
        var disc = Box("Disc", Color.Black).Size(diameter).Rounded(diameter / 2).Offset(offset, 0).Scaled(scale);
        _world.Show(Node("Behind").Size(50).With(_behind), disc);
        StepAndDraw();
        var before = _behind.Draws;
        _behind.Object.X = 20;
        Assert.Equal(covers ? (false, before) : (true, before + 1), (StepAndDraw(), _behind.Draws));
    }

    [Fact]
    public void A_ground_under_a_sheet_is_drawn_only_in_the_strip_that_the_sheet_leaves()
    {
        var ground = new ClipRecorder();
        var sheet = Box("Sheet", Color.Black).Size(Screen.Width + 2, 500).AlongBottom(sideMargin: -1);
        _world.Show(Node("Ground").Stretch().With(ground), sheet);
        StepAndDraw();
        var (width, height) = ((int)Screen.Width, (int)Screen.Height);
        // Pixel rows count from the top, so the strip above the sheet starts at 0.
        Assert.Equal([new SKRectI(0, 0, width, height - 500)], ground.Clips);

        sheet.Require<Image>().Alpha = 0.95f;
        World.RequestRedraw();
        StepAndDraw();
        Assert.Equal(new SKRectI(0, 0, width, height), ground.Clips[^1]);
    }

    /// <summary>A page's own ground lies behind all it holds, as the avatar's screen's under its backdrop picture.</summary>
    [Theory]
    [InlineData("fill='#121833'", true)]
    [InlineData("fill='#121833' fill-opacity='0.9'", false)]
    [InlineData("fill='#121833' x='1'", false)]
    public void A_pages_ground_under_a_backdrop_picture_is_drawn_only_where_the_picture_leaves_it_if_the_picture_is_opaque(string rect, bool cut)
    {
        var (ground, width, height) = (new ClipRecorder(), (int)Screen.Width, (int)Screen.Height);
        // The rect fills the view box in the first case. An opacity of 0.9 lets the ground through
        // and x='1' bares a strip at the left, so the ground must then be drawn whole.
        var picture = VectorPicture.FromSvg("backdrop", $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 50'><rect width='40' height='50' {rect}/></svg>");
        var stage = Node("Stage", Image(picture, PictureFit.Cover).Stretch()).Size(Screen.Width + 2, 400).AlongBottom(sideMargin: -1).Masked();

        // Until the preloader's thread has found out what the picture holds, the whole ground is drawn. It is held until
        // these frames are drawn: left to run, it may answer between two of them.
        var held = new ManualResetEventSlim();
        try
        {
            // This job blocks the preloader's thread and goes in before the page is shown, so the
            // picture's work queues behind it. The 30 seconds bound the wait.
            Preloader.Request(new Lazy<bool>(() => held.Wait(TimeSpan.FromSeconds(30))));
            _world.Show(Node("Page", stage).Stretch().With(ground));
            for (var frame = 0; frame < 2; frame++)
            {
                World.RequestRedraw();
                StepAndDraw();
                Assert.Equal(new SKRectI(0, 0, width, height), ground.Clips[^1]);
            }
        }
        finally
        {
            held.Set();
        }

        // It takes its jobs in turn, and works out what the picture holds once it has been read.
        var after = new Lazy<bool>(() => true);
        Preloader.Request(after);
        // Polling IsValueCreated leaves the job to the preloader; reading Value could run it on
        // this thread and prove nothing.
        Assert.True(SpinWait.SpinUntil(() => after.IsValueCreated, TimeSpan.FromSeconds(10)));
        World.RequestRedraw();
        StepAndDraw();
        Assert.Equal(new SKRectI(0, 0, width, cut ? height - 400 : height), ground.Clips[^1]);
    }

    private static bool StepAndDraw()
    {
        using var surface = Gpu.CreateSurface(Screen.Width, Screen.Height);
        SKCanvas? drawn = null;
        // The callback runs when the world wants a frame, so drawn stays null in a step that draws
        // nothing.
        World.Step(() => Renderer.Draw(drawn = surface.Canvas));
        return drawn is not null;
    }

    private sealed class ClipRecorder : Graphic
    {
        public List<SKRectI> Clips { get; } = [];

        protected override void Draw(in DrawContext context) => Clips.Add(context.Canvas.DeviceClipBounds);
    }

    private sealed class Counter : Graphic
    {
        public int Draws { get; private set; }

        protected override void Draw(in DrawContext context) => Draws++;
    }
}
