/*
 * Splits comma-separated text into rows of cells once, at construction, and answers lookups from
 * that table. The remove and sort methods change the table in place, so a row index taken before
 * such a call may mean another row after it. Rows of uneven width are kept until a caller removes
 * them.
 */
namespace Corvane.MobileApp;

/// <summary>Comma-separated text without quoting: a comma inside a cell is written as a marker.</summary>
public sealed class CSVTextParser(string? csvData)
{
    private const string CommaMarker = "<COMMA_REMOVED>";

    public List<List<string>> rowsOfCells { get; } = ParseCSVFile(csvData);

    public void RemoveAllRowsNotOfColumnsWide(int requiredColumnsWide) =>
        rowsOfCells.RemoveAll(row => row.Count != requiredColumnsWide);

    public void RemoveAllRowsNotAtLeastColumnsWide(int requiredColumnsWide) =>
        rowsOfCells.RemoveAll(row => row.Count < requiredColumnsWide);

    /// <summary>Rows too short to have the cell stay.</summary>
    public void RemoveAllRowsWithColumnIndexNotOfLength(int columnIndex, int requiredLength) =>
        rowsOfCells.RemoveAll(row => row.ElementAtOrDefault(columnIndex) is { } cell && cell.Trim().Length != requiredLength);

    /// <summary>
    /// A row without the column compares as null, which sorts before any text. Rows that compare
    /// equal may change places, as List.Sort is not stable.
    /// </summary>
    public void SortRowsByColumnIndex(int columnIndex) => rowsOfCells.Sort((first, second) =>
        StringComparer.InvariantCulture.Compare(first.ElementAtOrDefault(columnIndex), second.ElementAtOrDefault(columnIndex)));

    /// <summary>A missing cell is null or empty, as asked.</summary>
    public string? CellAtRowAndIndex(int row, int column, bool allowNullReturn) =>
        rowsOfCells.ElementAtOrDefault(row)?.ElementAtOrDefault(column) ?? (allowNullReturn ? null : "");

    /// <summary>
    /// Element, at 21, is the highest of the three columns read, so one width test covers them all.
    /// </summary>
    public void PrintData() => Log.Info(string.Concat(rowsOfCells
        .Where(row => row.Count > CharacterColumns.Element)
        .Select(row => $"{row[CharacterColumns.UnitCode]} - Element: {row[CharacterColumns.Element]}"
            + $" Desc: {row[CharacterColumns.Description]}\n")));

    /// <summary>
    /// The marker is replaced only after the split, so a restored comma cannot divide its cell.
    /// Null text gives no rows, while a trailing newline gives a last row of one empty cell.
    /// </summary>
    private static List<List<string>> ParseCSVFile(string? text) =>
        [.. (text?.Split('\n') ?? []).Select(line => line.Split(',').Select(cell => cell.Replace(CommaMarker, ",")).ToList())];
}
