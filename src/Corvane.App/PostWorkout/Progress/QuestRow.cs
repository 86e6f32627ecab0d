/*
 * Fill writes a quest's data into the row's labels, bar and check mark, treating achieved and
 * redeemed quests alike as done.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One quest among the results: its title, its progress and whether it is done.</summary>
public sealed class QuestRow : Component
{
    public required Label title;
    public required Label progress;
    public required Image fill;
    public required Graphic check;

    public void Fill(QuestCellRowData row)
    {
        title.Text = row.title;
        var done = row.progressStatus is QuestStatus.Achieved or QuestStatus.Redeemed;
        // At 12 of 10, a done quest reads 12 / 12, an unfinished one 10 / 10.
        var target = done || row.maxProgress <= 0 ? Math.Max(row.maxProgress, row.currentProgress) : row.maxProgress;
        progress.Text = string.Create(CultureInfo.CurrentCulture, $"{Math.Min(row.currentProgress, target):N0} / {target:N0}");
        // Testing the target first avoids dividing by zero.
        fill.FillAmount = done ? 1 : target <= 0 ? 0 : Math.Clamp(row.currentProgress / target, 0, 1);
        check.Object.SetActive(done);
    }
}
