namespace Corvane.MobileApp;

/// <summary>Where the cards of a chest lie in its summary: four columns, with the lower middle left to the chest.</summary>
public static class ChestSummaryGrid
{
    public const int Capacity = 12;

    /// <summary>Cards past this many lie on either side of the chest.</summary>
    public const int BesideChestFrom = 8;

    public const float Depth = -109;

    private const int Columns = 4;
    private const float FirstColumn = -115;
    private const float ColumnPitch = 76.666664f;
    private const float RowPitch = 86;

    private static readonly int[] Slots = [0, 1, 2, 3, 4, 5, 6, 7, 8, 11, 12, 15];

    /// <summary>A single short row is centred.</summary>
    public static Vector2 Place(int index, int count, bool shortScreen)
    {
        var (row, column) = Math.DivRem(Slots[index], Columns);
        float indent = Math.Max(0, Columns - count) / 2f;
        return new Vector2(FirstColumn + (ColumnPitch * (column + indent)), FirstRow(shortScreen) - (RowPitch * row));
    }

    public static float TopEdge(bool shortScreen) => FirstRow(shortScreen) + (RowPitch / 2);

    /// <summary>How much the whole grid is enlarged, so that it fills the screen's width.</summary>
    public static float Zoom(int count) => count switch { 1 => 1.7f, 2 => 1.6f, 3 => 1.24f, _ => 0.95f };

    private static float FirstRow(bool shortScreen) => shortScreen ? 166 : 206;
}
