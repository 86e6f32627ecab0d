/*
 * Draws a label's text from blobs that are built once per fitted layout and reused from frame to
 * frame. Draw takes the current Block, builds the pieces if none are kept, and paints shadow,
 * letters and underline of each in that order. The Block getter drops the pieces whenever it fits
 * the text anew, and OnDestroy releases them along with the gradient shader.
 */
using SkiaSharp;

namespace Corvane.Engine;

public sealed partial class Label
{
    private const float ItalicSkew = -0.22f;
    private const float ShadowDrop = 1.5f;

    private static readonly SKFont Pen = new() { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    private List<Piece>? _pieces;
    private Cached<(Gradient Gradient, SKRect Bounds), SKShader> _gradientShader;

    /// <summary>Paints the letters in place of the colour.</summary>
    public Gradient? Gradient { get; set => SetAndRedraw(ref field, value); }

    /// <summary>A hard shadow below the letters, for text that lies on art.</summary>
    public Color ShadowColor { get; set => SetAndRedraw(ref field, value); }

    /// <summary>
    /// The larger excess over the rectangle plus one font size: text 120 wide in a width of 100,
    /// fitting in height, at size 14 gives 20 + 14 = 34.
    /// </summary>
    protected internal override float Overhang => Math.Max(Block.Width - Object.Width, Block.Height - Object.Height) + FontSize;

    protected internal override void Draw(in DrawContext context)
    {
        // Read before the pieces, because the getter may refit the text and clear them.
        var block = Block;
        _pieces ??= BuildPieces(block);
        foreach (var piece in _pieces)
        {
            var origin = Origin(piece.Line);
            // Origin counts upwards and the canvas downwards, hence the minus; the baseline's
            // distance from the line's top is added because text is drawn from its baseline.
            var (x, y) = (origin.X, piece.Line.Baseline - piece.Line.Top - origin.Y);
            if (ShadowColor.A > 0)
            {
                context.Canvas.DrawText(piece.Blob, x, y + ShadowDrop, context.Paint(ShadowColor.Faded(Alpha)));
            }

            var style = piece.Run.Style;
            var paint = context.Paint(style.Color?.Faded(Alpha) ?? Color);
            // A colour from the markup wins over the gradient.
            if (Gradient is not null && style.Color is null)
            {
                paint.Shader = _gradientShader.Get((Gradient, context.Bounds), static key => key.Gradient.CreateShader(key.Bounds));
            }

            context.Canvas.DrawText(piece.Blob, x, y, paint);
            if (style.Underline)
            {
                // At size 14 the line starts 1.75 below the baseline and is 1 thick.
                context.Canvas.DrawRect(x + piece.Left, y + (piece.Run.Size / 8), piece.Right - piece.Left, piece.Run.Size / 14, paint);
            }
        }
    }

    protected override void OnDestroy()
    {
        ReleaseBlobs();
        _gradientShader.Release();
    }

    private List<Piece> BuildPieces(TextBlock block)
    {
        var pieces = new List<Piece>();
        using var builder = new SKTextBlobBuilder();
        foreach (var line in block.Lines)
        {
            // Control characters such as line breaks have no shape to draw; grouping by run gives
            // each blob a single face, size and slant.
            foreach (var group in line.Glyphs.Where(glyph => !char.IsControl(glyph.Character)).GroupBy(glyph => glyph.Run))
            {
                var (run, glyphs) = (group.Key, group.ToArray());
                (Pen.Typeface, Pen.Size, Pen.SkewX) = (run.Face.Typeface, run.Size, run.Style.Italic || _style.Italic ? ItalicSkew : 0);
                // Offsets and rise count upwards, so both are negated: an offset of 2 with a rise
                // of 3 puts the glyph at -5.
                builder.AddPositionedRun(
                    Array.ConvertAll(glyphs, glyph => glyph.Id),
                    Pen,
                    Array.ConvertAll(glyphs, glyph => new SKPoint(glyph.X + glyph.Offset.X, -glyph.Offset.Y - run.Style.Rise)));
                // Build empties the builder, which lets one serve all runs, and gives null when
                // there is nothing to draw.
                if (builder.Build() is { } blob)
                {
                    pieces.Add(new Piece(blob, line, run, glyphs[0].X, glyphs[^1].X + glyphs[^1].Advance));
                }
            }
        }

        return pieces;
    }

    private void ReleaseBlobs()
    {
        // Blobs hold native memory; clearing the list makes the next Draw build new ones instead
        // of using disposed ones.
        _pieces?.ForEach(static piece => piece.Blob.Dispose());
        _pieces = null;
    }

    /// <summary>The glyphs of one line that are drawn alike.</summary>
    private sealed record Piece(SKTextBlob Blob, TextLine Line, GlyphRun Run, float Left, float Right);
}
