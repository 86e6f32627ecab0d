namespace Corvane.MobileApp;

/// <summary>Formats the raid records as rows of left-aligned columns for the developer log.</summary>
internal static class DebugTable
{
    public static string Row(params (object? Value, int Width)[] cells) =>
        string.Join(' ', cells.Select(cell => FormattableString.Invariant($"{cell.Value}").PadRight(cell.Width)));
}
