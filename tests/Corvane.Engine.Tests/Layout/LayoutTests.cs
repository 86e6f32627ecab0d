/*
 * Builds small trees of nodes, shows them in a fresh world and compares where they land on screen.
 * AssertAt does the comparing, in canvas units measured from the top left corner. Layout follows a
 * change in the next frame, so tests that alter a text, the screen or a node's visibility step the
 * world before they measure again. The last two tests look at drawing and memory instead of
 * positions.
 */
using System.Runtime.CompilerServices;

namespace Corvane.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    /// <summary>
    /// Size 10 with a line height of 1 makes each line of text 10 high, which the expected heights
    /// below build on.
    /// </summary>
    private static readonly TextStyle Style = new(10, FontWeight.Regular, Color.White) { LineHeight = 1 };

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Anchors_pivots_and_offsets_place_rectangles_and_follow_the_screen()
    {
        var corner = Node("corner").Size(40, 20).At(Anchor.TopRight, -5, -10);
        var inset = Node("inset").Stretch(new Insets(1, 2, 3, 4));
        _world.Show(corner, inset);
        // The right edge is 5 in from 375, so the left one is at 375 - 5 - 40 = 330.
        AssertAt(corner, 330, 10, 40, 20);

        // The canvas stays 375 wide at twice the density, so it becomes 667 high. The corner keeps
        // its place, and the inset node gets 375 - 1 - 3 = 371 by 667 - 2 - 4 = 661.
        Screen.Resize(750, 1334);
        _world.Step();
        AssertAt(corner, 330, 10, 40, 20);
        AssertAt(inset, 1, 2, 371, 661);
    }

    [Fact]
    public void Rows_and_columns_hug_fill_and_close_up_around_hidden_children()
    {
        var column = Column("column",
                Row("row", Node("a").Size(50, 30).Ref(out var first), Node("b").Fill().Ref(out var filler), Node("c").Size(20, 10).Ref(out var last))
                    .Gap(10),
                Node("d").Size(100, 40).Ref(out var below))
            .Gap(5).Padding(10).AlongTop();
        _world.Show(column);
        // The height is 10 + 30 + 5 + 40 + 10 = 95. The filler takes what the row has left: 355
        // less 50, 20 and two gaps of 10, which is 265.
        AssertAt(column, 0, 0, 375, 95);
        AssertAt(filler, 70, 10, 265, 30);
        AssertAt(last, 345, 20, 20, 10);
        AssertAt(below, 137.5f, 45, 100, 40);

        // The hidden child gives up its gap as well as its width, so the filler grows to 355 - 20
        // - 10 = 325. The row shrinks to the 10 of its tallest visible child.
        first.SetActive(false);
        _world.Step();
        AssertAt(filler, 10, 10, 325, 10);
        AssertAt(column, 0, 0, 375, 75);
    }

    [Fact]
    public void A_grid_wraps_its_cells_and_a_longer_text_pushes_it_down()
    {
        var cells = Enumerable.Range(0, 4).Select(_ => Node("cell")).ToArray();
        _world.Show(Column("column", Label("one", Style).As(out Label label), Grid("grid", 3, 20, 5, cells)).Width(100).At(Anchor.TopLeft));
        // Three columns with two gaps of 5 share a width of 100, so a cell is 30 wide and the
        // third starts at 70.
        AssertAt(cells[2], 70, 10, 30, 20);

        label.Text = "a text that is too long for one line";
        _world.Step();
        Assert.Equal(2, label.LineCount);
        // The fourth cell opens the second row: two lines of text make 20, and a cell of 20 and a
        // gap of 5 bring it to 45.
        AssertAt(cells[3], 0, 45, 30, 20);
    }

    [Fact]
    public void A_kept_room_hugs_its_sliding_child_shown_or_hidden_and_grows_with_it()
    {
        var column = Column("column",
                Node("place",
                        Column("panel", Label("one", Style).As(out Label label), Node("row").Height(24)).Gap(4).Padding(8).Stretch().Ref(out var panel))
                    .FillWidth().Masked().KeepsRoomOf(panel),
                Node("below").Size(100, 40).Ref(out var below))
            .Width(100).At(Anchor.TopLeft);
        _world.Show(column);
        // Padding of 8 twice, a line of 10, a gap of 4 and the row of 24 make 54.
        AssertAt(panel, 0, 0, 100, 54);
        AssertAt(below, 0, 54, 100, 40);

        // Neither sliding the panel nor hiding it may move what lies below. A second line of text
        // then makes the room 64.
        panel.Y = -30;
        panel.SetActive(false);
        _world.Step();
        AssertAt(below, 0, 54, 100, 40);

        label.Text = "a text that is too long for one line";
        panel.SetActive(true);
        _world.Step();
        AssertAt(below, 0, 64, 100, 40);
    }

    [Fact]
    public void Re_parenting_in_place_and_moving_towards_the_camera_at_a_smaller_scale_change_nothing_on_screen()
    {
        var child = Node("child").Size(40, 20).At(Anchor.TopLeft, 30, -50);
        var holder = Node("holder").Size(80).Offset(20, 90).Scaled(2);
        _world.Show(child, holder);

        child.SetParent(holder, keepWorldPlacement: true);
        AssertAt(child, 30, 50, 40, 20);

        // Halfway to the camera an object looks twice as large, so halving its scale cancels the
        // move.
        child.Position = Vector3.Lerp(child.Position, UICamera.Position, 0.5f);
        child.Scale /= 2;
        AssertAt(child, 30, 50, 40, 20);
    }

    [Fact]
    public void A_still_screen_draws_nothing()
    {
        var drawn = 0;
        _world.Show(Column("column", Label("one", Style).As(out Label label)));
        World.Step(() => drawn++);
        label.Text = "one";
        // Setting the same text again counts as no change, so this frame does not draw.
        World.Step(() => drawn++);
        Assert.Equal(1, drawn);

        label.Text = "two";
        World.Step(() => drawn++);
        Assert.Equal(2, drawn);
    }

    [Fact]
    public void A_group_lets_go_of_children_destroyed_while_it_is_hidden()
    {
        var column = Column("column").AlongTop();
        var page = Node("page", column).Stretch();
        _world.Show(page);
        // The cards are created and destroyed in a method of their own, so that no local variable
        // here keeps them alive through the collection.
        var gone = FillAndEmpty(column, page);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.DoesNotContain(gone, child => child.IsAlive);
    }

    /// <summary>
    /// Inlining would put the array of cards into the caller's frame, where it could hold the cards
    /// and spoil the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private List<WeakReference> FillAndEmpty(SceneObject column, SceneObject page)
    {
        var cards = Enumerable.Range(0, 3).Select(_ => Node("card").Size(100, 20)).ToArray();
        column.AddChildren(cards);
        _world.Step();
        AssertAt(cards[2], 137.5f, 40, 100, 20);

        // Hidden, the page is not laid out again, so nothing refreshes what its column last arranged.
        page.SetActive(false);
        Array.ForEach(cards, card => card.Destroy());
        _world.Step();
        return [.. cards.Select(card => new WeakReference(card))];
    }

    private static void AssertAt(SceneObject target, float left, float top, float width, float height)
    {
        var rect = UICamera.ScreenRect(target);
        // Screen rectangles measure y from the bottom, so the top is turned round here. Dividing
        // by the density gives canvas units, rounded to a tenth to absorb float error.
        float[] actual = [rect.Left, Screen.Height - rect.Top, rect.Width, rect.Height];
        Assert.Equal([left, top, width, height], actual.Select(pixels => MathF.Round(pixels / Screen.Density, 1)));
    }
}
