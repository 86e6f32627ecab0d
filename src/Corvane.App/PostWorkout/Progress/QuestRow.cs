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
        var quest = row.quest;
        title.Text = quest.title;
        var target = quest.triggerValues.ElementAtOrDefault(quest.triggerIndex);
        var done = row.progressStatus is QuestStatus.Achieved or QuestStatus.Redeemed;
        if (done || target <= 0)
        {
            target = Math.Max(target, quest.currentCount);
        }

        progress.Text = string.Create(CultureInfo.CurrentCulture, $"{Math.Min(quest.currentCount, target):N0} / {target:N0}");
        fill.FillAmount = done ? 1 : target <= 0 ? 0 : Math.Clamp(quest.currentCount / (float)target, 0, 1);
        check.Object.SetActive(done);
    }
}
