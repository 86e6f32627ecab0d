using SkiaSharp;

namespace Corvane.Engine.Tests;

public sealed class TextTests : IDisposable
{
    private static readonly TextStyle Style = new(20, FontWeight.Black, Color.White);

    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Known tags vanish in either case, even unclosed or crossed, and a line break becomes a
    /// newline. A tag with a value that cannot be read stays as text, as does a bare less-than
    /// sign.
    /// </summary>
    [Theory]
    [InlineData("<B>a</b><BR>b<br/>", "a\nb\n")]
    [InlineData("<i>unclosed", "unclosed")]
    [InlineData("un</color>matched", "unmatched")]
    [InlineData("<b><u>crossed</b></u>", "crossed")]
    [InlineData("1 < 2 <3 <script>", "1 < 2 <3 <script>")]
    [InlineData("<color=nope><size=><size=NaN>x", "<color=nope><size=><size=NaN>x")]
    [InlineData("<color=\"#ff000080\"><size=50%><voffset=0.5em><link=\"a b\">x", "x")]
    public void Markup_is_forgiving_and_can_be_escaped(string text, string reads)
    {
        Assert.Equal(reads, Markup.Strip(text));
        // Escaping has to bring back the whole input, tags included, not just the text they leave.
        Assert.Equal(text, Markup.Strip(Markup.Escape(text)));
    }

    /// <summary>
    /// A closing tag returns to the colour around it: red after the inner blue, or the style's
    /// white when there is none.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>I", 0xFFFF0000)]
    [InlineData("<color=red><COLOR='blue'></color>I", 0xFFFF0000)]
    [InlineData("<color=#00f></color>I", 0xFFFFFFFF)]
    public void Colour_tags_nest_and_reach_the_pixels(string text, uint expected)
    {
        _world.Show(Label(text, Style with { Size = 100 }, Align.Center).Size(100).Ref(out var label));
        using var pixels = SKBitmap.FromImage(Renderer.Capture(label).ImageFor(100));
        Assert.Equal(new SKColor(expected), pixels.GetPixel(50, 50));
    }

    /// <summary>A label can say how the names in its tags read, as a light page does for "red"; other names keep their common colour.</summary>
    [Theory]
    [InlineData("<color=\"red\">I", 0xFFC0281E)]
    [InlineData("<color=RED>I", 0xFFC0281E)]
    [InlineData("<color=\"blue\">I", 0xFF0000FF)]
    public void A_labels_own_colour_names_win_over_the_common_ones(string text, uint expected)
    {
        _world.Show(Label(text, Style with { Size = 100 }, Align.Center).Size(100).Ref(out var label));
        label.Require<Label>().ColorNames = new Dictionary<string, Color> { ["red"] = Color.Hex(0xC0281E) };
        using var pixels = SKBitmap.FromImage(Renderer.Capture(label).ImageFor(100));
        Assert.Equal(new SKColor(expected), pixels.GetPixel(50, 50));
    }

    [Fact]
    public void Size_tags_scale_their_text_and_links_are_found_under_the_pointer()
    {
        _world.Show(Label("<size=200%>W</size><link=terms>W</link><size=10>W", Style).As(out Label label));
        var glyphs = label.GlyphRects();

        // Sizes of 200% of 20, plain 20 and 10 give widths in the ratio 40 : 20 : 10.
        Assert.Equal([4, 2, 1], glyphs.Select(glyph => MathF.Round(glyph.Width / glyphs[2].Width, 1)));
        // Glyph places count from the middle of the label, which is the middle of the screen, so
        // half the screen's size is added.
        Assert.Equal([null, "terms", null], glyphs.Select(glyph => label.LinkAt((Screen.Size / 2) + glyph.Center)));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(6, false)]
    public void One_line_shrinks_to_fit_if_it_may_and_is_cut_if_not(float minSize, bool cut)
    {
        _world.Show(Label("999,999,999", Style).OneLine(minSize).Size(60, 30).As(out Label label));

        Assert.Equal((1, cut), (label.LineCount, label.IsCut));
        // With a width of 60 around the middle, the right edge is at 30; the 0.1 allows for
        // rounding.
        Assert.All(label.GlyphRects(), glyph => Assert.InRange(glyph.Right, -30, 30.1f));
    }
}
