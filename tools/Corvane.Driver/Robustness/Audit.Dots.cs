using Corvane.Core.General;
using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;
using Newtonsoft.Json.Linq;

namespace Corvane.Driver;

// A red dot says that something waits to be claimed where it leads. The quest tabs, the achievement categories and the
// quests' badge are held to what the server would pay there, on the tabs that do not show as well as on the one that
// does: a tab's dot is what the bar keeps for it, whichever tab the list was last built for.
public static partial class Audit
{
    /// <summary>Each dot or quest badge that is lit over nothing to claim, or unlit over something.</summary>
    public static IEnumerable<string> Dots(JObject stored) => QuestDots(stored).Concat(AchievementDots(stored));

    private static IEnumerable<string> QuestDots(JObject stored)
    {
        if (QuestsListController.Instance is not { } list || (list.cachedQuestsDataModel ?? list.questsDataModel) is not { } model)
        {
            yield break;
        }

        var claimable = ClaimableDurations(list, model, stored);
        // The page reads every tab's quests again as it opens, so the bar is held while it shows, once the list has
        // loaded (while it loads the bar hides its dots). Each tab counts, drawn or kept for a tab not chosen.
        foreach (var bar in Scenes.FindAll<QuestFilterButtons>()
            .Where(bar => bar.Object.IsActiveInHierarchy && list.loadingSpinner?.IsActiveInHierarchy != true))
        {
            foreach (var button in bar.buttons.Where(button => !button.lockIcon.IsActive))
            {
                var expected = button.questDurationTypes.Any(claimable.Contains);
                var kept = button.questDurationTypes.Any(bar.questDurationTypesForNotificationDot.Contains);
                var shown = button.notificationDot.IsActive;
                if (kept != expected || shown != expected)
                {
                    yield return expected
                        ? $"the quests' {button.questButtonDurationType} tab has no dot, though the server would pay a reward there"
                        : $"the quests' {button.questButtonDurationType} tab {(shown ? "shows" : "keeps")} a dot, where the server would pay nothing";
                }
            }
        }

        if (Scenes.FindAll<NotificationAmountController>().Where(badge => badge.ourNotificationArea == NotificationArea.DailyQuests)
            .FirstOrDefault(badge => badge.Object.IsActiveInHierarchy) is { } quests && quests.currentAmount > 0 != claimable.Count > 0)
        {
            yield return quests.currentAmount > 0
                ? $"the quests' badge counts {quests.currentAmount}, where the server would pay nothing"
                : "the quests' badge counts none, though the server would pay a quest's reward";
        }
    }

    /// <summary>
    /// The durations on which the quests page offers a reward that the server would pay: a quest of the running period
    /// reached and not yet claimed (training rows show a checkmark instead), or the complete-all reward of the running
    /// period or of the one just ended. The quests of the period just ended show locked, whatever the server holds.
    /// </summary>
    private static HashSet<QuestDurationType> ClaimableDurations(QuestsListController list, QuestsDataModel model, JObject stored)
    {
        var unlocked = QuestsGateManager.GetUnlockedQuestDurations(list.GetCurrentUserArena(), list.GetCurrentUserSessionCount());
        var pastTraining = unlocked.Contains(QuestDurationType.PostOnboarding);
        HashSet<QuestDurationType> found = [];
        foreach (var group in model.durationQuests.Where(group => unlocked.Contains(group.durationType)))
        {
            var type = group.durationType;
            var completeAll = QuestDurationRewardTypeKeys.GetDurationRewardTypeKeyByType(type);
            var quests = group.currentQuests.Select(quest => quest.shortCode).ToList();
            // Past training, its section shows only while one of its quests is still under way.
            if (type == QuestDurationType.Onboarding && pastTraining && !quests.Exists(code => code != completeAll && Unreached(stored, code)))
            {
                continue;
            }

            var rows = type != QuestDurationType.Onboarding
                && quests.Exists(code => code != completeAll && Unclaimed(stored, code, previous: false) == true);
            var header = Unclaimed(stored, completeAll, previous: false) == true
                || (group.previousQuests.Count > 0 && Unclaimed(stored, completeAll, previous: true) == true);
            if (rows || header)
            {
                found.Add(type);
            }
        }

        return found;
    }

    /// <summary>
    /// Whether a quest's reward of the running (or the last) period is reached and not yet claimed, as the server holds
    /// it; a period that has ended since the record was written has become the last one.
    /// </summary>
    private static bool? Unclaimed(JObject stored, string code, bool previous)
    {
        if (stored["quests"]?[code] is not JObject record)
        {
            return null;
        }

        var ended = record["until"] is { } until && until.ToObject<DateTimeOffset>() <= Time.UtcNow;
        var progress = (previous, ended) switch
        {
            (false, true) => null,
            (true, true) => record["current"],
            (true, false) => record["previous"],
            _ => record["current"],
        };
        return (progress?["reached"] as JObject)?.Properties().Any(reached => (bool?)reached.Value["redeemed"] == false) ?? false;
    }

    private static bool Unreached(JObject stored, string code) =>
        stored["quests"]?[code] is not JObject record || (record["current"]?["reached"] as JObject)?.HasValues != true;

    /// <summary>Each achievement category whose dot differs from whether the server holds a reward of it to claim.</summary>
    private static IEnumerable<string> AchievementDots(JObject stored)
    {
        // Without the hub's achievements no category shows a dot; asking for them would load them.
        if (AchievementsDataManager.SharedInstance is not { } data || ServerDataManager.Required.MainAchievementData() is null)
        {
            yield break;
        }

        foreach (var section in Scenes.FindAll<AchievementsListGeneralSubSectionViewController>().Where(section => !section.isDailyQuests))
        {
            foreach (var (button, category) in section.leftSideButtons.Zip(section.Categories))
            {
                if (button.redDot is not { } dot)
                {
                    continue;
                }

                var expected = data.AllAchievementItemsForCategory(category, false, false)
                    .Select(item => item.shortCode).Distinct()
                    .Any(code => (stored["achievements"]?[code ?? ""]?["reached"] as JObject)?.Properties()
                        .Any(reached => (bool?)reached.Value["redeemed"] == false) == true);
                if (dot.IsActive != expected)
                {
                    yield return expected
                        ? $"the achievements' {category} category has no dot, though the server would pay a reward there"
                        : $"the achievements' {category} category shows a dot, where the server would pay nothing";
                }
            }
        }
    }
}
