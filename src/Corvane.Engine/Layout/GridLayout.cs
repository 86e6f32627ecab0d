/*
 * Lays out children in equal cells, starting a new row whenever the columns are used up.
 * MeasureHeight and Arrange both take the column count from ColumnsIn, so the height asked for
 * suits the rows placed as long as the width is the same.
 */
namespace Corvane.Engine;

/// <summary>Children in cells of one size, row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    /// <summary>A width of 0 divides the grid's own width among the columns.</summary>
    public Vector2 CellSize
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public Vector2 Gap
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>0 for as many as fit.</summary>
    public int Columns
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    /// <summary>Where each row sits when it is narrower than the grid.</summary>
    public Align Justify
    {
        get;
        set => SetAndRelayout(ref field, value);
    }

    public override float MeasureWidth() => Padding.Horizontal + Span(Columns > 0 ? Columns : Members().Count, CellSize.X, Gap.X);

    public override float MeasureHeight(float width)
    {
        var columns = ColumnsIn(width);
        // Rounds up to whole rows: 7 children in 3 columns make (7 + 2) / 3 = 3. No children make
        // 0 rows, which leaves the padding alone.
        return Padding.Vertical + Span((Members().Count + columns - 1) / columns, CellSize.Y, Gap.Y);
    }

    internal override void Arrange()
    {
        var members = Members();
        var columns = ColumnsIn(Object.Width);
        var room = Object.Width - Padding.Horizontal;
        // With 3 columns, a gap of 10 and a room of 320, the gaps take 20 and each cell gets 100.
        var width = CellSize.X > 0 ? CellSize.X : (room - Span(columns, 0, Gap.X)) / columns;
        for (var i = 0; i < members.Count; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            // The last row may be short, and Justify then shifts it by its own spare room.
            var inRow = Math.Min(columns, members.Count - (row * columns));
            var left = Padding.Left + Offset(Justify, room - Span(inRow, width, Gap.X)) + (column * (width + Gap.X));
            Put(members[i], left, Padding.Top + (row * (CellSize.Y + Gap.Y)), width, CellSize.Y);
        }
    }

    private static float Span(int cells, float length, float gap) => cells == 0 ? 0 : (cells * (length + gap)) - gap;

    /// <summary>
    /// A row has one gap fewer than cells, so one gap is added before dividing; the 0.01 keeps
    /// rounding from losing a column that just fits. At least 1, since callers divide by it.
    /// </summary>
    private int ColumnsIn(float width) =>
        Columns > 0 ? Columns : Math.Max(1, (int)((width - Padding.Horizontal + Gap.X + 0.01f) / Math.Max(1, CellSize.X + Gap.X)));
}
