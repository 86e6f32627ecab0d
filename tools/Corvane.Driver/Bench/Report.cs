/*
 * Turns figures into text, either as indented JSON or as a Markdown table with padded columns.
 * Table makes a row of each figure through Cells, which words its amounts through Amount, and then
 * pads every row to the widest cell of each column.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Corvane.Driver;

/// <summary>The figures as a Markdown table, or as JSON.</summary>
internal static class Report
{
    /// <summary>
    /// Cells must give as many entries, in this order, because Table looks up cells and widths by
    /// column number.
    /// </summary>
    private static readonly string[] Headings = ["Figure", "Measured", "Reference", "Ratio", "Target", "Result"];

    public static string Json(IEnumerable<Figure> figures) => JsonConvert.SerializeObject(
        figures.Select(figure => new
        {
            name = figure.Name,
            value = figure.Value,
            unit = figure.Unit,
            reference = figure.Reference,
            ratio = figure.Ratio,
            limit = figure.Limit,
            met = figure.Met,
        }),
        Formatting.Indented);

    public static string Table(IEnumerable<Figure> figures)
    {
        List<string[]> rows = [Headings, .. figures.Select(Cells)];
        var widths = Headings.Select((_, column) => rows.Max(row => row[column].Length)).ToArray();
        // Inserted after the widths are known, as its dashes are cut to them.
        rows.Insert(1, Array.ConvertAll(widths, width => new string('-', width)));
        return string.Join('\n', rows.Select(Line));

        string Line(string[] row) => $"| {string.Join(" | ", row.Select((cell, column) => cell.PadRight(widths[column])))} |";
    }

    /// <summary>
    /// The first matching target wins: a limit of 1.5 reads "at most 1.5 x" with a reference, but
    /// "under 1.5 ms" for milliseconds without one.
    /// </summary>
    private static string[] Cells(Figure figure) =>
    [
        figure.Name,
        Amount(figure.Value, figure.Unit),
        Amount(figure.Reference, figure.Unit),
        Amount(figure.Ratio, "x"),
        figure switch
        {
            { Limit: Figure.Unbounded } => "",
            { Reference: not null } => $"at most {Amount(figure.Limit, "x")}",
            { Limit: 0 } => "none",
            _ => $"under {Amount(figure.Limit, figure.Unit)}",
        },
        figure.Limit is Figure.Unbounded ? "" : figure.Met ? "met" : "MISSED",
    ];

    /// <summary>
    /// Larger numbers get fewer decimals: 9.876 gives 9.88, 42.37 gives 42.4 and 250.6 gives 251.
    /// Null gives an empty cell.
    /// </summary>
    private static string Amount(double? value, string unit) => value is { } number
        ? $"{number.ToString(number < 10 ? "0.##" : number < 100 ? "0.#" : "0", CultureInfo.InvariantCulture)} {unit}".TrimEnd()
        : "";
}
