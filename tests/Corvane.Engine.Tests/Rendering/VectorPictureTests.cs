/*
 * Checks how a VectorPicture makes, keeps and lets go of rasters for the sizes it is shown at, and
 * how an Image gets one ready ahead of time. The first tests call ImageFor directly and compare
 * image identity and size. The later ones play frames in a TestWorld and read World.NeedsRedraw:
 * still set after a frame, it means that another is wanted to sharpen the picture. Those checks
 * depend on the exact number of frames stepped before them.
 */
using SkiaSharp;
using static Corvane.Engine.Elements;
using static Corvane.Engine.Tests.ScreenPixels;

namespace Corvane.Engine.Tests;

public sealed class VectorPictureTests : IDisposable
{
    // Fine stripes: pixels scaled down from a larger raster differ from pixels drawn for the size.
    private const string Stripes = """
        <svg xmlns="http://www.w3.org/2000/svg" width="64" height="64">
          <rect width="64" height="64" fill="white"/>
          <path d="M0 0h64v3H0zM0 7h64v3H0zM0 14h64v3H0zM0 21h64v3H0zM0 28h64v3H0zM0 35h64v3H0zM0 42h64v3H0zM0 49h64v3H0zM0 56h64v3H0z" fill="black"/>
        </svg>
        """;

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Sizes_unused_for_a_while_are_let_go_and_the_last_one_shown_is_kept()
    {
        var picture = VectorPicture.FromSvg("sizes", Stripes);
        var (small, large) = (picture.ImageFor(100), picture.ImageFor(200));

        VectorPicture.ForgetSizesUnused(TimeSpan.FromMinutes(1));
        // Besides checking that a minute's limit lets nothing go, this call uses size 100 again.
        // The short sleep then makes 200 clearly the last size used.
        Assert.Same(small, picture.ImageFor(100));
        Thread.Sleep(5);
        _ = picture.ImageFor(200);

        Thread.Sleep(20);
        // After 20 ms both sizes are past the 10 ms limit, yet only the small one is released,
        // which its zero handle shows; the large one stays as the last used.
        VectorPicture.ForgetSizesUnused(TimeSpan.FromMilliseconds(10));
        Assert.Equal(IntPtr.Zero, small.Handle);
        Assert.Same(large, picture.ImageFor(200));
        Assert.NotSame(small, picture.ImageFor(100));
    }

    [Theory]
    [InlineData(64, 128)]
    [InlineData(128, 64)]
    public void A_picture_shown_many_screens_large_gets_a_raster_no_side_of_which_passes_two_screens(int width, int height)
    {
        var picture = VectorPicture.FromSvg("tall", $"""<svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}"><rect width="{width}" height="{height}" fill="red"/></svg>""");
        var longest = 2 * Math.Max(Screen.Width, Screen.Height);

        // ImageFor takes a width. Unbounded, the 64 by 128 picture would come out 40 screen widths
        // wide and 80 high; the longer side is held to the limit and the other follows the ratio.
        var image = picture.ImageFor(40 * Screen.Width);

        Assert.Equal(longest, Math.Max(image.Width, image.Height), tolerance: 1);
        Assert.Equal((float)width / height, (float)image.Width / image.Height, tolerance: 0.01f);
        Assert.Equal(100, picture.ImageFor(100).Width);
    }

    [Fact]
    public void A_picture_that_keeps_its_size_after_growing_shows_the_pixels_of_one_drawn_at_that_size_from_the_start()
    {
        // Two pictures of the same drawing, so that the rasters made while one grows cannot serve
        // the other.
        var (grown, fresh) = (VectorPicture.FromSvg("grown", Stripes), VectorPicture.FromSvg("fresh", Stripes));
        var (holder, beside) = (Node("Holder", Image(grown).Size(40)).Size(60), Node("Beside", Image(fresh).Size(40)).Size(60));
        _world.Show(Row("Content", holder, beside).Size(300));

        holder.Scale = 1.3f;
        StepAndDraw().Dispose();
        holder.Scale = 1;
        StepAndDraw().Dispose();

        // The frame after the size stopped changing is asked for, and draws the grown picture as the fresh one.
        Assert.True(World.NeedsRedraw);
        using var pixels = StepAndDraw();
        Assert.False(World.NeedsRedraw);
        var (left, right) = (Area(holder.Children[0]), Area(beside.Children[0]));
        for (var y = 0; y < left.Height; y++)
        {
            for (var x = 0; x < left.Width; x++)
            {
                Assert.Equal(pixels.GetPixel(right.Left + x, right.Top + y), pixels.GetPixel(left.Left + x, left.Top + y));
            }
        }
    }

    [Fact]
    public void A_picture_readied_to_grow_ends_its_zoom_drawn_from_a_raster_of_its_own_size()
    {
        var picture = VectorPicture.FromSvg("grown", Stripes);
        var holder = Node("Holder", Image(picture).Size(40).As(out Image zoomed)).Size(60);
        _world.Show(holder);

        // Not yet drawn, it cannot say the size to make, and says it is not done, to be asked again.
        Assert.False(zoomed.GetReadyToGrow(1.5f));
        StepAndDraw().Dispose();
        StepAndDraw().Dispose();

        Assert.True(zoomed.GetReadyToGrow(1.5f));
        // The zoom ends at exactly the 1.5 that was readied, taking the image from 40 to 60 units,
        // so its last step finds a raster of the right size.
        foreach (var scale in new[] { 1.1f, 1.2f, 1.3f, 1.4f, 1.5f })
        {
            holder.Scale = scale;
            StepAndDraw().Dispose();
        }

        // Without it, the zoom outgrows the rasters made on its way, and its last step asks for a frame to sharpen it.
        Assert.False(World.NeedsRedraw);
    }

    [Fact]
    public void A_picture_readied_to_show_is_read_off_the_main_thread_and_its_hidden_image_shows_it_whole_in_its_first_frame()
    {
        // Starts as the test's own thread, so the check below also fails if the loader never runs.
        var readOn = Environment.CurrentManagedThreadId;
        var picture = VectorPicture.FromSvg("later", () =>
        {
            readOn = Environment.CurrentManagedThreadId;
            return Stripes;
        });
        var page = Node("Page", Image(null).Size(40).As(out Image later)).Size(60);
        page.SetActive(false);
        _world.Show(page);

        var readying = _world.Add(new CanvasGroup()).StartRoutine(later.GetReadyToShow(picture));
        // Steps frames by hand to carry the routine on while the reading goes on elsewhere. The
        // cap of 300 frames, about 3 seconds of sleep, ends the wait if it never finishes.
        for (var frame = 0; frame < 300 && readying.IsRunning; frame++)
        {
            Thread.Sleep(10);
            _world.Step();
        }

        Assert.False(readying.IsRunning);
        Assert.NotEqual(Environment.CurrentManagedThreadId, readOn);
        // Set only once the routine is done, while the page is still hidden, so the single frame
        // below is the first to show it.
        later.Picture = picture;
        page.SetActive(true);
        StepAndDraw().Dispose();
        Assert.False(World.NeedsRedraw);
    }

    private static SKRectI Area(SceneObject shown)
    {
        var rect = UICamera.ScreenRect(shown);
        // Turns a rectangle measured from the bottom into one measured from the top: on a screen
        // 800 high, y 300 and height 40 give a top of 460. Fractions are cut off.
        return SKRectI.Create((int)rect.X, (int)(Screen.Height - rect.Y - rect.Height), (int)rect.Width, (int)rect.Height);
    }
}
