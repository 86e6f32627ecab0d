namespace Corvane.Engine;

/// <summary>How a kind of text looks.</summary>
public sealed record TextStyle(float Size, FontWeight Weight, Color Color)
{
    public float LetterSpacing { get; init; }

    /// <summary>The distance between baselines, in font sizes.</summary>
    public float LineHeight { get; init; } = 1.22f;

    public bool Uppercase { get; init; }

    public bool Italic { get; init; }
}
