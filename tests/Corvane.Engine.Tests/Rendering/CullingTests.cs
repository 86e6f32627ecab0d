/*
 * Checks that drawing skips subtrees out of sight without losing anything that is in sight. The
 * scenes put things 3000 units off the centre, and the tests either compare the counts in Looked
 * or read the colour of a pixel. StepAndDraw runs a frame and returns its pixels, which have to be
 * disposed.
 */
using SkiaSharp;
using static Corvane.Engine.Elements;
using static Corvane.Engine.Tests.ScreenPixels;

namespace Corvane.Engine.Tests;

public sealed class CullingTests : IDisposable
{
    private static readonly SKColor Red = new(0xFFFF0000);

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_subtree_far_out_of_sight_is_not_visited_while_its_page_scrolls_and_is_drawn_once_it_comes_in()
    {
        var (near, far) = (new Looked(), new Looked());
        var page = Node("Page",
                Node("Row", Node("Label").Size(10).With(near)).Size(60),
                Node("Far", Node("Row", Node("Label").Size(10).With(far)).Size(60)).Size(60).Offset(0, -3000))
            .Size(200);
        _world.Show(page);
        StepAndDraw().Dispose();
        var (nearLooks, farLooks) = (near.Looks, far.Looks);

        for (var frame = 0; frame < 5; frame++)
        {
            page.Y += 10;
            StepAndDraw().Dispose();
        }

        Assert.Equal(farLooks, far.Looks);
        Assert.True(near.Looks >= nearLooks + 5);

        // Five moves have put the page at 50; adding 2950 makes it 3000, which cancels Far's
        // offset and brings it to the centre.
        page.Y += 3000 - 50;
        StepAndDraw().Dispose();
        Assert.True(far.Draws > 0);
    }

    [Fact]
    public void What_a_far_container_holds_in_sight_is_drawn_also_after_it_moved_inside_it_or_the_container_grew()
    {
        // The two offsets cancel, so the box shows at the centre although its container is 3000
        // below.
        var inner = Box("Poking", Color.Red).Size(20).Offset(0, 3000);
        var far = Node("Far", Node("Inner", inner)).Size(10).Offset(0, -3000);
        _world.Show(far);
        Assert.Equal(Red, CentreOf(inner.Get<Image>()!));

        inner.Y = 6000;
        StepAndDraw().Dispose();
        // The box was out of sight for a frame; a skip remembered from then would hide it now, 40
        // above the centre.
        inner.Y = 3000 + 40;
        Assert.Equal(Red, CentreOf(inner.Get<Image>()!));

        var stretched = Box("Stretched", Color.Red).Stretch();
        var holder = Node("Holder", stretched).Size(10).Offset(0, -3000);
        _world.Show(holder);
        StepAndDraw().Dispose();
        // Grown about its middle, the holder spans from 6050 below the centre to 50 above it, and
        // the stretched box with it.
        holder.Size(10, 6100);
        using var pixels = StepAndDraw();
        Assert.Equal(Red, pixels.GetPixel(Screen.Width / 2, Screen.Height / 2));
    }

    [Fact]
    public void A_subtree_that_paints_where_it_finds_out_for_itself_is_never_culled()
    {
        // With an infinite overhang no distance puts it out of sight.
        var anywhere = new Looked(float.PositiveInfinity);
        _world.Show(Node("Far", Node("Art").Size(10).With(anywhere)).Size(10).Offset(0, -3000));
        var looks = anywhere.Looks;
        StepAndDraw().Dispose();
        Assert.True(anywhere.Draws > 0 && anywhere.Looks > looks);
    }

    /// <summary>Counts how often the renderer looks at it, which every visit of a drawing pass does.</summary>
    private sealed class Looked(float overhang = 0) : Graphic
    {
        public int Looks { get; private set; }

        public int Draws { get; private set; }

        protected override float Overhang
        {
            get
            {
                // The count stands for visits only while each visit reads this property.
                Looks++;
                return overhang;
            }
        }

        protected override void Draw(in DrawContext context) => Draws++;
    }
}
