/*
 * Shape walks the spans in order and picks a main face and size for each, SplitByFace cuts the
 * span's text where the face changes, and ShapeRun has HarfBuzz shape each piece and appends its
 * glyphs to one shared list. Right-to-left pieces are listed in reading order too, because
 * TextBlock breaks lines on that order and only afterwards turns such stretches round for display.
 * Glyph indexes run on from span to span, so they point into the joined text of the spans.
 */
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Corvane.Engine;

/// <summary>What the glyphs of a run share.</summary>
internal sealed record GlyphRun(FontFace Face, float Size, SpanStyle Style, bool RightToLeft);

/// <summary>A shaped glyph. <paramref name="Index"/> is that of its first character in the text as it reads.</summary>
internal record struct Glyph(GlyphRun Run, ushort Id, int Index, char Character, float Advance, Vector2 Offset)
{
    /// <summary>From the start of its line.</summary>
    public float X { get; set; }

    public readonly bool IsBlank => Character is ' ' or '\n' or '\t';
}

/// <summary>Turns styled text into glyphs, in reading order.</summary>
internal static class TextShaper
{
    private const float LargestSize = 400;

    /// <summary>
    /// One buffer serves every run, so ShapeRun must reset it first and copy what it needs out of
    /// it before the next run; two threads must not shape at once.
    /// </summary>
    private static readonly Buffer Scratch = new();

    /// <summary>Ligatures would leave the caret no place between their letters.</summary>
    private static readonly Feature[] Features = [Feature.Parse("-liga")];

    public static List<Glyph> Shape(IEnumerable<TextSpan> spans, TextStyle style, float shrink = 1)
    {
        var glyphs = new List<Glyph>();
        var index = 0;
        foreach (var span in spans)
        {
            var text = style.Uppercase ? span.Text.ToUpperInvariant() : span.Text;
            var main = Fonts.Of(span.Style.Bold && style.Weight < FontWeight.Bold ? FontWeight.Bold : style.Weight);
            // With a base of 20, a scale of 0.5 gives 10 and a scale of 1 with 4 extra gives 24.
            // The limits apply after the shrink, so a shrunken text never falls below 1.
            var size = Math.Clamp(((style.Size * span.Style.Scale) + span.Style.Extra) * shrink, 1, LargestSize);
            foreach (var (start, end, face) in SplitByFace(text, main))
            {
                ShapeRun(text[start..end], index + start, new GlyphRun(face, size, span.Style, false), style.LetterSpacing * shrink, glyphs);
            }

            // Counts the cased text, which the invariant mapping keeps at the same length, so
            // indexes also fit the span as written.
            index += text.Length;
        }

        return glyphs;
    }

    private static IEnumerable<(int Start, int End, FontFace Face)> SplitByFace(string text, FontFace main)
    {
        var (start, position, current) = (0, 0, main);
        foreach (var rune in text.EnumerateRunes())
        {
            // A joiner keeps the current face, so it is not cut off from the character before it.
            // ASCII stays with the main face without a lookup, as does a character for which no
            // fallback is found.
            var face = Joins(rune) ? current : rune.IsAscii || main.Has(rune.Value) ? main : Fonts.FallbackFor(rune.Value) ?? main;
            // Without the position check, a text that opens with a fallback character would first
            // yield an empty run.
            if (face != current && position > start)
            {
                yield return (start, position, current);
                start = position;
            }

            current = face;
            // Ranges are in UTF-16 units because Shape slices the string with them: a rune outside
            // the basic plane moves on by 2.
            position += rune.Utf16SequenceLength;
        }

        if (position > start)
        {
            yield return (start, position, current);
        }
    }

    /// <summary>Joiners and variation selectors belong with the character before them.</summary>
    private static bool Joins(Rune rune) => rune.Value is 0x200D or (>= 0xFE00 and <= 0xFE0F);

    private static void ShapeRun(string text, int index, GlyphRun run, float spacing, List<Glyph> glyphs)
    {
        Scratch.Reset();
        Scratch.AddUtf16(text);
        Scratch.GuessSegmentProperties();
        // The direction is known only once the buffer has guessed it from the text. The copy is
        // made before the loop so that the run's glyphs share one instance.
        run = run with { RightToLeft = Scratch.Direction == Direction.RightToLeft };
        run.Face.Shaper.Shape(Scratch, Features);
        var infos = Scratch.GetGlyphInfoSpan();
        var positions = Scratch.GetGlyphPositionSpan();
        var scale = run.Size / run.Face.UnitsPerEm;
        for (var n = 0; n < infos.Length; n++)
        {
            // HarfBuzz returns right-to-left glyphs in the order seen, from the left, so they are
            // read backwards: of three, number 2 comes first.
            var i = run.RightToLeft ? infos.Length - 1 - n : n;
            var character = text[(int)infos[i].Cluster];
            // Line ends take no room, not even letter spacing. Another glyph of 1000 font units at
            // size 20, with 2000 units to the em, advances 10 plus the spacing.
            var advance = character is '\n' or '\r' ? 0 : (positions[i].XAdvance * scale) + spacing;
            var offset = new Vector2(positions[i].XOffset, positions[i].YOffset) * scale;
            glyphs.Add(new Glyph(run, (ushort)infos[i].Codepoint, index + (int)infos[i].Cluster, character, advance, offset));
        }
    }
}
