using System.Globalization;
using Corvane.MobileApp;

namespace Corvane.Driver;

// A measurement graph's axis and the label over it name the same days: no day that the axis shows in the window lies
// after the range's last day, as a week once read "Dec 27, 2026 - Jan 02, 2027" over an axis that ran to "3".
public static partial class Audit
{
    /// <summary>The measurement graphs at rest whose axis shows, in the window, a day that their range label leaves out.</summary>
    public static IEnumerable<string> GraphAxesPastTheirRange()
    {
        foreach (var graph in Scenes.FindAll<StatsViewMeasurementsGraphController>())
        {
            var plot = graph.pointGraphController;
            var width = plot.FullGridSize().X;
            var atRest = !graph.dragIsActive && MathF.Abs(plot.dataCoordinateTranslation.X + (graph.timeFrameSpanOffset * width)) < 0.5f;
            if (!graph.Object.IsActiveInHierarchy || !atRest || graph.dateTimeORMValuesForGraph is not { Count: > 0 })
            {
                continue;
            }

            // A line just inside the left edge may stand on the day before the range's first whole day.
            var week = graph.currentTimeSpanType == TimeSpanType.OneWeek;
            var named = new HashSet<string>();
            for (var day = graph.timeRangeStart.Date.AddDays(-1); day <= graph.timeRangeEnd.Date; day = day.AddDays(1))
            {
                named.Add(week ? day.Day.ToString(CultureInfo.CurrentCulture) : day.ToString("MMM dd", CultureInfo.CurrentCulture));
            }

            var window = UICamera.ScreenRect(plot.graphWindow);
            var past = plot.xAxisController.Object.GetAllInChildren<Label>()
                .Where(tick => tick.Object.IsActiveInHierarchy && tick.PlainText.Length > 0 && !named.Contains(tick.PlainText))
                .Where(tick => UICamera.ScreenRect(tick.Object).Center.X is var x && x >= window.X - 1 && x <= window.X + window.Width + 1)
                .Select(tick => tick.PlainText).ToList();
            if (past.Count > 0)
            {
                yield return $"the {StatsMeasurementsItem.MeasurementTypeToString(graph.measurementType)} graph reads \"{graph.timeRangeMainLabel.PlainText}\" "
                    + $"over an axis that shows {string.Join(", ", past.Select(tick => $"\"{tick}\""))}: its range and its axis disagree";
            }
        }
    }
}
