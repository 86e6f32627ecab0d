using System.Runtime.InteropServices;

namespace Corvane.Engine;

/// <summary>One line of a block. Heights count down from the block's top.</summary>
internal sealed record TextLine(Glyph[] Glyphs, int FirstIndex, float Width, float Top, float Height, float Baseline);

/// <summary>Glyphs broken into lines of at most a given width.</summary>
internal sealed class TextBlock
{
    /// <summary>Half the height of the capitals, in font sizes: they sit in the middle of their line.</summary>
    private const float HalfCapHeight = 0.355f;

    private const float Slack = 0.05f;

    private readonly TextStyle _style;

    /// <param name="glyphs">In reading order.</param>
    /// <param name="style">Gives the line height, and the size of an empty line.</param>
    /// <param name="width">Infinite for no wrapping.</param>
    /// <param name="maxLines">What does not fit ends in an ellipsis; 0 for no limit.</param>
    public TextBlock(List<Glyph> glyphs, TextStyle style, float width, int maxLines)
    {
        _style = style;
        var rest = CollectionsMarshal.AsSpan(glyphs);
        var firstIndex = 0;
        do
        {
            var count = Fit(rest, width, out var splitsWord);
            if (count < rest.Length && Lines.Count + 1 == maxLines)
            {
                IsCut = true;
                AddLine(WithEllipsis(rest, width), firstIndex);
                return;
            }

            SplitsWord |= splitsWord;
            AddLine(rest[..count].ToArray(), firstIndex);
            firstIndex = count < rest.Length ? rest[count].Index : count > 0 ? rest[count - 1].Index + 1 : 0;
            rest = rest[count..];
        }
        while (!rest.IsEmpty || (Lines[^1].Glyphs is [.., { Character: '\n' }] && Lines.Count != maxLines));
    }

    public List<TextLine> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height { get; private set; }

    /// <summary>Whether text was left out.</summary>
    public bool IsCut { get; }

    public bool SplitsWord { get; }

    /// <summary>How many glyphs go on the next line.</summary>
    private static int Fit(ReadOnlySpan<Glyph> glyphs, float width, out bool splitsWord)
    {
        var (used, lastBreak) = (0f, 0);
        splitsWord = false;
        for (var i = 0; i < glyphs.Length; i++)
        {
            used += glyphs[i].Advance;
            if (glyphs[i].Character == '\n')
            {
                return i + 1;
            }

            if (used > width + Slack && !glyphs[i].IsBlank && i > 0)
            {
                splitsWord = lastBreak == 0;
                return splitsWord ? i : lastBreak;
            }

            lastBreak = glyphs[i].IsBlank || (glyphs[i].Character == '-' && i > 0) ? i + 1 : lastBreak;
        }

        return glyphs.Length;
    }

    /// <summary>Turns each right-to-left stretch, with the spaces inside it, into the order in which it is seen.</summary>
    private static void Reorder(Glyph[] glyphs)
    {
        for (var start = 0; start < glyphs.Length; start++)
        {
            var last = start;
            for (var i = start; glyphs[start].Run.RightToLeft && i < glyphs.Length && (glyphs[i].Run.RightToLeft || glyphs[i].IsBlank); i++)
            {
                last = glyphs[i].IsBlank ? last : i;
            }

            Array.Reverse(glyphs, start, last - start + 1);
            start = last;
        }
    }

    private Glyph[] WithEllipsis(ReadOnlySpan<Glyph> glyphs, float width)
    {
        var first = glyphs[0].Run;
        var dots = TextShaper.Shape([new TextSpan("…", first.Style with { Scale = 0, Extra = first.Size })], _style)[0];
        var (used, count) = (dots.Advance, 0);
        while (count < glyphs.Length && glyphs[count].Character != '\n' && (used += glyphs[count].Advance) <= width + Slack)
        {
            count++;
        }

        return [.. glyphs[..count], dots with { Index = glyphs[Math.Min(count, glyphs.Length - 1)].Index }];
    }

    private void AddLine(Glyph[] glyphs, int firstIndex)
    {
        Reorder(glyphs);
        var (x, inked, size) = (0f, 0f, glyphs.Length == 0 ? _style.Size : 0);
        foreach (ref var glyph in glyphs.AsSpan())
        {
            glyph.X = x;
            x += glyph.Advance;
            inked = glyph.IsBlank ? inked : x;
            size = Math.Max(size, glyph.Run.Size);
        }

        var height = size * _style.LineHeight;
        Lines.Add(new TextLine(glyphs, firstIndex, inked, Height, height, Height + (height / 2) + (size * HalfCapHeight)));
        Width = Math.Max(Width, inked);
        Height += height;
    }
}
