/*
 * Checks paged swiping and the tuned vertical scroll with a simulated mouse on a screen of 375 by
 * 812. ShowPages puts up three pages with their dots, and the tests compare the resting page with
 * the dot last set. Drag and Wheel, from the base class, step the frames in which the widgets
 * respond.
 */
using static Corvane.Engine.Elements;

namespace Corvane.App.Tests.UI;

public sealed class ScrollingTests : WidgetTest
{
    private static readonly Vector2 Centre = new(187, 400);

    /// <summary>
    /// A pull of 17 falls back and one of 19 turns the page, while 170 still turns just one.
    /// Pulling beyond the first or last page returns to it.
    /// </summary>
    [Theory]
    [InlineData(0, -19, 1)]
    [InlineData(0, -17, 0)]
    [InlineData(0, -170, 1)]
    [InlineData(1, 19, 0)]
    [InlineData(0, 120, 0)]
    [InlineData(2, -120, 2)]
    public void AReleasedSwipeTurnsOnePageWhenPulledFarEnough(int from, float travel, int expected)
    {
        var (set, dots) = ShowPages();
        set.GoToPageIndex(from, animated: false);

        Drag(Centre, new Vector2(travel, 0), frames: 2);
        World.Run(2);

        Assert.Equal(expected, set.CurrentPageIndexPercentage(), 0.001f);
        Assert.Equal(expected, dots.lastSetIndex);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheWheelTurnsPagesUnlessTheSetIsLocked()
    {
        var (set, _) = ShowPages();
        Wheel(Centre, 3);
        Assert.Equal(1, set.CurrentPageIndexPercentage());

        set.scrollView.Enabled = false;
        Wheel(Centre, 1);
        Assert.Equal(1, set.CurrentPageIndexPercentage());
    }

    [Fact]
    public void ATunedScrollFollowsTheWheelAndAFlickAndItsBarFadesAtRest()
    {
        var content = Node("Content").Height(20_000);
        World.Show(VerticalScroll("Page", content).Stretch().Tuned(out var tuning));
        Assert.Equal(0, tuning.scrollBar?.Alpha);

        Wheel(Centre, 2);
        // Each notch scrolls 60 units.
        Assert.Equal(120, content.Y, 0.5f);

        // 600 units a second at the finger.
        Drag(Centre, new Vector2(0, 100));
        // The list leaves the finger at more than twice the finger's speed.
        Assert.InRange(tuning.scrollView?.Velocity.Y ?? 0, 1300, 1500);
        Assert.True(tuning.scrollBar?.Alpha > 0);

        World.Run(5);
        // The wheel and the drag account for 220 units, and the rest is coasting.
        Assert.InRange(content.Y, 900, 1100);
        Assert.Equal(0, tuning.scrollBar?.Alpha);
    }

    private (PageSwipeSetViewController Set, PageSetDotIndicatorController Dots) ShowPages()
    {
        World.Show(
            PageSwipeSetLayout.Dots(out var dots),
            PageSwipeSetLayout.Build("Set", dots, out var set, Node("A"), Node("B"), Node("C")).Stretch());
        return (set, dots);
    }
}
