namespace Corvane.Engine;

/// <summary>What text does that is wider than its rectangle.</summary>
public enum TextOverflow
{
    Wrap,

    /// <summary>Stays on its line and runs over the edge.</summary>
    Spill,
}

/// <summary>Shaped text, with <see cref="Markup"/> unless told otherwise.</summary>
public sealed partial class Label : Graphic, ILayoutContent
{
    private const float ShrinkStep = 0.94f;

    private TextStyle _style = new(14, FontWeight.Regular, Color.White);
    private List<Glyph>? _glyphs;
    private (Vector2 Room, TextBlock Block)? _fitted;

    [System.Diagnostics.CodeAnalysis.AllowNull]
    public string Text { get; set => SetAndReshape(ref field, value ?? ""); } = "";

    /// <summary>The text as it reads, without its markup.</summary>
    public string PlainText => RichText ? Markup.Strip(Text) : Text;

    /// <summary>False shows the text literally, as what a member wrote must be.</summary>
    public bool RichText { get; set => SetAndReshape(ref field, value); } = true;

    /// <summary>Colours for the names that the text's colour tags use, so that a page can have its own red or blue.</summary>
    public IReadOnlyDictionary<string, Color>? ColorNames { get; set => SetAndReshape(ref field, value); }

    /// <summary>Setting it also sets the colour.</summary>
    public TextStyle Style
    {
        get => _style;
        set
        {
            Color = value.Color;
            SetAndReshape(ref _style, value);
        }
    }

    public float FontSize
    {
        get => _style.Size;
        set => SetAndReshape(ref _style, _style with { Size = value });
    }

    public FontWeight Weight
    {
        get => _style.Weight;
        set => SetAndReshape(ref _style, _style with { Weight = value });
    }

    /// <summary>Above 0, text that does not fit its rectangle or its lines shrinks, down to this size.</summary>
    public float MinFontSize { get; set => SetAndReshape(ref field, value); }

    /// <summary>What does not fit on so many lines ends in an ellipsis; 0 for no limit.</summary>
    public int MaxLines { get; set => SetAndReshape(ref field, value); }

    public TextOverflow Overflow { get; set => SetAndReshape(ref field, value); }

    public Align HorizontalAlign { get; set => SetAndRedraw(ref field, value); }

    public Align VerticalAlign { get; set => SetAndRedraw(ref field, value); } = Align.Center;

    /// <summary>The width of the text without wrapping.</summary>
    public float PreferredWidth => MeasureWidth();

    /// <summary>The height that the text needs at the present width.</summary>
    public float PreferredHeight => MeasureHeight(Object.Width);

    public int LineCount => Text.Length == 0 ? 0 : Block.Lines.Count;

    /// <summary>Whether an ellipsis stands for some of the text.</summary>
    public bool IsCut => Block.IsCut;

    /// <summary>Whether a word too long for its line was broken across two, even at the smallest size allowed.</summary>
    public bool SplitsWord => Block.SplitsWord;

    private List<Glyph> Glyphs => _glyphs ??= Shape(1);

    private TextBlock Block
    {
        get
        {
            if (_fitted?.Room != Object.Size)
            {
                _fitted = (Object.Size, Fit(Object.Size));
                ReleaseBlobs();
            }

            return _fitted.Value.Block;
        }
    }

    public float MeasureWidth() => MathF.Ceiling(new TextBlock(Glyphs, _style, float.PositiveInfinity, 0).Width);

    public float MeasureHeight(float width) => MathF.Ceiling(Break(Glyphs, width).Height);

    /// <summary>
    /// Where the lines are drawn, in the object's own space. Text that does not fit its rectangle is drawn past it, so
    /// this is what shows of the label, even of one laid out with no height.
    /// </summary>
    public Rect TextRect => Block.Lines.Select(LineRect).Aggregate(static (all, line) => all.Union(line));

    /// <summary>The rectangle of each glyph, in the object's own space.</summary>
    public List<Rect> GlyphRects() => [.. Block.Lines.SelectMany(line => line.Glyphs.Select(glyph => RectOf(line, glyph)))];

    /// <summary>The rectangle of each glyph that is not a blank, in the object's own space.</summary>
    public List<Rect> LetterRects() =>
        [.. Block.Lines.SelectMany(line => line.Glyphs.Where(glyph => !glyph.IsBlank).Select(glyph => RectOf(line, glyph)))];

    /// <summary>The value of the link tag under a pixel, if there is one.</summary>
    public string? LinkAt(Vector2 pixel) => UICamera.ScreenToLocal(Object, pixel) is { } point
        ? Block.Lines.SelectMany(line => line.Glyphs.Where(glyph => RectOf(line, glyph).Contains(point))).FirstOrDefault().Run?.Style.Link
        : null;

    /// <summary>The character boundary nearest to a pixel.</summary>
    internal int IndexAt(Vector2 pixel)
    {
        var point = UICamera.ScreenToLocal(Object, pixel) ?? default;
        var line = Block.Lines.Find(candidate => point.Y >= Origin(candidate).Y - candidate.Height) ?? Block.Lines[^1];
        var x = point.X - Origin(line).X;
        var next = Array.FindIndex(line.Glyphs, glyph => x < glyph.X + (glyph.Advance / 2));
        return next >= 0 ? line.Glyphs[next].Index : line == Block.Lines[^1] ? Text.Length : line.Glyphs[^1].Index;
    }

    /// <summary>A rectangle without width before the character at that index.</summary>
    internal Rect CaretAt(int index)
    {
        var line = Block.Lines.FindLast(candidate => candidate.FirstIndex <= index) ?? Block.Lines[0];
        var x = line.Glyphs.Where(glyph => glyph.Index < index).Sum(glyph => glyph.Advance);
        return new Rect(Origin(line).X + x, Origin(line).Y - line.Height, 0, line.Height);
    }

    /// <summary>A rectangle for each line that a range of characters touches.</summary>
    internal IEnumerable<Rect> RectsOf(int start, int end) =>
        from line in Block.Lines
        let rects = line.Glyphs.Where(glyph => glyph.Index >= start && glyph.Index < end).Select(glyph => RectOf(line, glyph)).ToList()
        where rects.Count > 0
        select Rect.Between(rects[0].Min, rects[^1].Max);

    private static float Offset(Align align, float spare) => align == Align.Center ? spare / 2 : align == Align.End ? spare : 0;

    /// <summary>A line's upper left corner in the object's own space.</summary>
    private Vector2 Origin(TextLine line)
    {
        var rect = Object.Rect;
        return new Vector2(
            rect.Left + Offset(HorizontalAlign, rect.Width - line.Width),
            rect.Top - Offset(VerticalAlign, rect.Height - Block.Height) - line.Top);
    }

    private Rect LineRect(TextLine line) => new(Origin(line).X, Origin(line).Y - line.Height, line.Width, line.Height);

    private Rect RectOf(TextLine line, Glyph glyph) => new(Origin(line).X + glyph.X, Origin(line).Y - line.Height, glyph.Advance, line.Height);

    private List<Glyph> Shape(float shrink) =>
        TextShaper.Shape(RichText ? Markup.Parse(Text, ColorNames) : [new TextSpan(Text, SpanStyle.Plain)], _style, shrink);

    private TextBlock Break(List<Glyph> glyphs, float width) =>
        new(glyphs, _style, Overflow == TextOverflow.Wrap && width > 0 ? width : float.PositiveInfinity, MaxLines);

    /// <summary>
    /// The size, from the one given down to <see cref="MinFontSize"/>, at which the text would fit its rectangle as it
    /// is now; the label itself is left as it is.
    /// </summary>
    public float SizeToFit(float size)
    {
        var room = Object.Size;
        while (MinFontSize > 0 && size > MinFontSize && Overflows(Break(Shape(size / FontSize), room.X), room))
        {
            size = Math.Max(MinFontSize, size * ShrinkStep);
        }

        return size;
    }

    private TextBlock Fit(Vector2 room)
    {
        var block = Break(Glyphs, room.X);
        for (var size = FontSize; MinFontSize > 0 && size > MinFontSize && Overflows(block, room);)
        {
            size = Math.Max(MinFontSize, size * ShrinkStep);
            block = Break(Shape(size / FontSize), room.X);
        }

        return block;
    }

    private static bool Overflows(TextBlock text, Vector2 room) =>
        text.IsCut || text.SplitsWord || text.Width > room.X + 0.5f || text.Height > room.Y + 0.5f;

    private void SetAndReshape<T>(ref T stored, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(stored, value))
        {
            (stored, _glyphs, _fitted) = (value, null, null);
            Relayout();
        }
    }
}
