namespace VerrickIntegration;

/// <summary>Formats records as rows of left-aligned columns for a developer's log.</summary>
public static class DebugTable
{
    /// <summary>The cells in the invariant culture, each padded to its width, one blank between them; null is blank.</summary>
    public static string Row(params (object? Value, int Width)[] cells) =>
        string.Join(' ', cells.Select(cell => FormattableString.Invariant($"{cell.Value}").PadRight(cell.Width)));
}
