/*
 * Sends pointer, wheel, key and text input to a live world and checks which object responds.
 * Buttons made by Button write their names to _pressed, so a test reads there what was tapped.
 * Drag and Press step frames after sending their input, because the world has to run before the
 * outcome can be read. Positions are offsets from Middle, the centre of the 375 by 812 screen,
 * with y growing upwards.
 */
using SkiaSharp;

namespace Corvane.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private static readonly Vector2 Middle = new(187.5f, 406);
    private static readonly TextStyle Style = new(16, FontWeight.Regular, Color.White);

    private readonly TestWorld _world = new();
    private readonly List<string> _pressed = [];

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The mask is 100 wide, so its edges lie 50 from the middle, while the button of 300 reaches
    /// well past them. The corner point (45, 45) is inside the square but about 64 from the middle,
    /// outside the round mask's radius of 50.
    /// </summary>
    [Theory]
    [InlineData(0, 45, 45, true)]
    [InlineData(0, 60, 0, false)]
    [InlineData(Mask.Round, 45, 0, true)]
    [InlineData(Mask.Round, 45, 45, false)]
    public void A_tap_reaches_only_what_its_mask_shows(float radius, float x, float y, bool reaches)
    {
        _world.Show(Node("mask", Button("button").Size(300)).Size(100).Masked(radius));
        Drag(Middle + new Vector2(x, y));
        Assert.Equal(reaches, _pressed.Count == 1);
    }

    /// <summary>
    /// The hexagon stands on a point: its sides are at 50 left and right, and its tips about 57.7
    /// above and below. The slanted edge drops by x / √3, so at x = 20 it is at 46.2 and a y of 40
    /// is inside, while at x = 30 it is at 40.4 and 46 is outside.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true)]
    [InlineData(44, 0, true)]
    [InlineData(0, -52, true)]
    [InlineData(-20, 40, true)]
    [InlineData(56, 0, false)]
    [InlineData(30, -46, false)]
    [InlineData(-44, 40, false)]
    public void A_hexagonal_mask_shows_and_takes_taps_only_inside_its_hexagon(float x, float y, bool inside)
    {
        var ground = Box("ground", Color.White).Size(300);
        _world.Show(Node("mask", ground, Button("button").Size(300)).Size(100, 200 / MathF.Sqrt(3)).Masked(MaskShape.Hexagon));
        var at = Middle + new Vector2(x, y);
        using (var pixels = ScreenPixels.StepAndDraw())
        {
            Assert.Equal(inside, pixels.GetPixel((int)at.X, (int)at.Y) == SKColors.White);
        }

        Drag(at);
        Assert.Equal(inside, _pressed.Count == 1);
    }

    /// <summary>
    /// A padding of 30 lowers the top edge from 50 to 20 above the middle, so 45 misses, and the
    /// bottom edge stays where it was. A padding of -40 raises the top edge to 90, which lets 80
    /// through but not 95.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 45, false)]
    [InlineData(30, 0, -45, true)]
    [InlineData(-40, 0, 80, true)]
    [InlineData(-40, 0, 95, false)]
    public void A_masks_padding_moves_its_top_edge_in_or_out(float top, float x, float y, bool reaches)
    {
        _world.Show(Node("mask", Button("button").Size(300)).Size(100).Masked().Set<Mask>(mask => mask.Padding = new Insets(0, top, 0, 0)));
        Drag(Middle + new Vector2(x, y));
        Assert.Equal(reaches, _pressed.Count == 1);
    }

    [Fact]
    public void An_overlay_stops_taps_and_the_back_key_by_its_sorting_order_unless_it_lets_them_through()
    {
        // The overlay comes first in the tree, so the sorting order is what puts it in front of
        // the button.
        _world.Show(Box("overlay", Color.Black).Stretch().Sorted(1).Group(out var overlay), Button("button").OnBack());
        Drag(Middle);
        Press(Key.Escape);
        Assert.Empty(_pressed);

        overlay.BlocksPointer = false;
        Drag(Middle);
        Press(Key.Escape);
        // One press comes from the tap and the other from Escape, which OnBack turns into a press
        // of the button.
        Assert.Equal(2, _pressed.Count);
    }

    [Fact]
    public void A_turned_object_is_hit_where_it_is_seen()
    {
        _world.Show(Button("button").Size(200).Ref(out var button));
        // Turned by 70 degrees, the half width of 100 shrinks to about 34 on screen (100 * cos
        // 70°). The tap at 70 would hit the unturned button but misses this one, and the tap at 25
        // hits.
        button.LocalEulerAngles = new Vector3(0, 70, 0);
        Drag(Middle + new Vector2(70, 0));
        Assert.Empty(_pressed);

        Drag(Middle + new Vector2(25, 0));
        Assert.Single(_pressed);
    }

    [Fact]
    public void A_drag_scrolls_with_inertia_springs_back_and_fires_no_button()
    {
        _world.Show(VerticalScroll("scroll", Column("rows", Button("row").Size(375, 3000))).Stretch().As(out ScrollView scroll));
        Drag(Middle, new Vector2(0, 200));
        var released = scroll.Content.Y;
        _world.Run(4);
        Assert.True(scroll.Content.Y > released + 100);

        // This puts the list back at its top, so that the downward drag pulls it past its end.
        scroll.NormalizedPosition = Vector2.UnitY;
        Drag(Middle, new Vector2(0, -200));
        Assert.True(scroll.OverPull.Y < -20);
        _world.Run(2);
        Assert.Equal(0, scroll.Content.Y, 0.1);
        // Both drags began and ended on the row, which is itself a button, yet neither counts as a
        // tap.
        Assert.Empty(_pressed);
    }

    [Fact]
    public void A_recycling_list_keeps_only_the_visible_cells_however_far_it_is_scrolled()
    {
        var view = VerticalScroll("scroll", Node("content")).Stretch().As(out ScrollView scroll);
        _world.Show(view.With(new RecyclingList { ScrollView = scroll, Source = new Numbers() }, out var list));
        list.Reload();
        list.JumpTo(5000);
        // Two notches scroll 120 units, one row of 100 and a fifth of the next. The view of 812
        // then shows rows 5001 to 5009.
        Input.SendWheel(Middle, new Vector2(0, -2));
        _world.Run(1);

        // Nine cells are in view, and up to two more may be kept beyond them.
        Assert.InRange(scroll.Content.Children.Count, 9, 11);
        Assert.Equal(Enumerable.Range(5001, 9), list.ShownCells.Keys.Order());
        Assert.All(list.ShownCells, shown => Assert.Equal($"row {shown.Key}", shown.Value.Require<Label>().Text));
    }

    /// <summary>A list 2,000 high in a view 812 high: a page is the view less a wheel's step, 752 of the 1,188 that it moves.</summary>
    [Fact]
    public void Page_Up_Page_Down_Home_and_End_scroll_a_list_but_leave_a_focused_field_its_own_keys()
    {
        SceneObject[] rows = [Field(out _), .. Enumerable.Range(1, 49).Select(row => Node($"row {row}").Height(40))];
        _world.Show(VerticalScroll("list", Column("rows", rows)).Stretch().As(out ScrollView list));
        _world.Run(0.1f);
        const float Page = 752f / 1188;

        // Tab focuses the field, so End goes to the field and the list stays at the top, which is
        // position 1.
        Press(Key.Tab);
        Press(Key.End);
        _world.Run(1);
        Assert.Equal(1, list.NormalizedPosition.Y, 0.001);

        // Without a focused field the keys reach the list.
        Input.Focus(null);
        // The first Page Down leaves 1 - 0.633 = 0.367, less than a page, so the second one stops
        // at the end.
        foreach (var (key, top) in new[] { (Key.PageDown, 1 - Page), (Key.PageDown, 0), (Key.Home, 1), (Key.End, 0), (Key.PageUp, Page) })
        {
            Press(key);
            _world.Run(1);
            Assert.True(Math.Abs(top - list.NormalizedPosition.Y) < 0.01, $"after {key} the list is at {list.NormalizedPosition.Y}, not {top}");
        }
    }

    [Fact]
    public void A_form_works_from_the_keyboard_within_its_limit_and_filter_and_never_copies_a_password()
    {
        _world.Show(Column("form", Field(out var digits), Field(out var password), Button("send")).Width(300));
        (digits.CharacterLimit, digits.Filter, password.IsPassword) = (4, (_, character) => char.IsDigit(character), true);
        // The filter drops the letters from this clipboard text, leaving 12345, and the limit of
        // four then cuts it to 1234.
        _world.Device.Text = "1a2b345";

        Press(Key.Tab);
        Press(Key.V, control: true);
        Press(Key.Tab);
        // The emoji takes two chars in UTF-16, and a single Backspace has to remove both.
        Input.SendText("pw💪");
        Press(Key.Backspace);
        Press(Key.A, control: true);
        // The clipboard must still hold the earlier text afterwards, which shows that copying from
        // the password field did nothing.
        Press(Key.C, control: true);
        Press(Key.Tab);
        Press(Key.Enter);

        Assert.Equal(("1234", "pw", "••", "1a2b345"), (digits.Text, password.Text, password.Display.Text, _world.Device.Text));
        Assert.Equal(["send"], _pressed);
    }

    /// <summary>The limit counts what the member sees: an emoji of joined pieces, or a letter with its accent, is one.</summary>
    [Fact]
    public void A_fields_limit_counts_characters_as_they_show()
    {
        // Six chars in UTF-16 that show as one character.
        const string Lifter = "\U0001F3CB\uFE0F\u200D\u2640\uFE0F";
        _world.Show(Column("form", Field(out var name)).Width(300));
        name.CharacterLimit = 4;
        var refused = "";
        name.Refused += text => refused += text;

        Press(Key.Tab);
        // Six visible characters are offered to a limit of four. The first four stay, and the
        // remaining two go to Refused.
        Input.SendText("a" + Lifter + "e\u0301\U0001F525\U0001F525x");
        _world.Step();

        Assert.Equal(("a" + Lifter + "e\u0301\U0001F525", "\U0001F525x", 4), (name.Text, refused, TextField.CountOf(name.Text)));
    }

    private static SceneObject Field(out TextField field) =>
        Node("field", Label("", Style).Stretch().As(out Label display)).Height(40).With(new TextField { Display = display }, out field);

    private SceneObject Button(string name) => Node(name).Size(100).OnTap(() => _pressed.Add(name));

    private void Press(Key key, bool control = false)
    {
        Input.SendKey(new KeyStroke(key, Control: control));
        _world.Step();
    }

    /// <summary>
    /// Without a travel this is a tap, held still for ten frames. With one, the pointer covers a
    /// tenth of the way in each frame, which gives the release its speed.
    /// </summary>
    private void Drag(Vector2 from, Vector2 by = default)
    {
        Input.SendPointerDown(from);
        for (var step = 1; step <= 10; step++)
        {
            Input.SendPointerMove(from + (by * step / 10));
            _world.Step();
        }

        Input.SendPointerUp(from + by);
        _world.Step();
    }

    private sealed class Numbers : IListSource
    {
        private readonly Template<Label> _row = new(() => Label("", Style));

        public int Count => 10_000;

        public float LengthOf(int index) => 100;

        public SceneObject CellFor(RecyclingList list, int index)
        {
            var label = list.Reuse(_row);
            // A reused cell may still carry another row's text, so it is set on each request.
            label.Text = $"row {index}";
            return label.Object;
        }
    }
}
