using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>One team quest: its title, the team's progress to the next milestone, and what the member added.</summary>
public sealed class TeamQuestCell : Component
{
    // TODO: the milestones, tokens and contributions of the season page's cells.
    public required Label title;
    public required Label progressText;
    public required Image progressFill;
    public required Label TeamQuestCell_UsersContributionText;

    public TeamQuestDataModel? quest;

    /// <summary>Makes a cell for the quest, unless it is hidden until available or a special event outside its dates.</summary>
    public static TeamQuestCell? Create(
        Template<TeamQuestCell> template, SceneObject parent, TeamQuestDataModel quest, Action<TeamQuestCell>? onPress,
        Dictionary<string, TeamQuestCell> cells, Dictionary<string, TeamQuestDataModel> quests, List<string> shortCodes)
    {
        var now = new DateTimeOffset(Time.UtcNow).ToUnixTimeMilliseconds();
        if (quest.isHiddenUntilAvailable || quest.isHidden
            || (quest.isSpecialEvent && (now < quest.eventStartDate || now > quest.eventEndDate)))
        {
            return null;
        }

        var cell = template.Instantiate(parent);
        cell.quest = quest;
        cell.title.Text = quest.title;
        var (from, to) = (quest.PreviousMilestone, quest.IsComplete ? quest.currentCount : quest.NextMilestone);
        cell.progressText.Text = string.Create(CultureInfo.CurrentCulture, $"{quest.currentCount:N0} / {to:N0}");
        cell.progressFill.FillAmount = to <= from ? 1 : Math.Clamp((quest.currentCount - from) / (float)(to - from), 0, 1);
        cells[quest.shortCode] = cell;
        quests[quest.shortCode] = quest;
        shortCodes.Add(quest.shortCode);
        return cell;
    }
}
