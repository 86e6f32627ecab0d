/*
 * Runs the filter bar over the quest list: a pressed button becomes the selection, the buttons are
 * tinted to match, and its durations go to the list controller as the filter. Enabling the bar
 * drops the cached quests, sets the locks from the member's arena and session count, and then
 * picks the opening tab. The dots follow a separate list of wanted durations, which outlives their
 * being hidden. LitTab and ListedTab let a caller compare the tab that is lit with what the list
 * really holds.
 */
namespace Corvane.MobileApp;

/// <summary>The bar of duration filters above the quest list, with its locks and red dots.</summary>
public sealed class QuestFilterButtons : Component, ITabbedList
{
    private static readonly Color Unselected = new(0.5f, 0.5f, 0.5f, 1);

    public required QuestFilterButton[] buttons;

    /// <summary>
    /// Holds each duration at most once when changed through SetNotificationDotByDuration, so a
    /// single removal is enough to clear it.
    /// </summary>
    public List<QuestDurationType> questDurationTypesForNotificationDot = [];

    public QuestButtonDurationType Selected { get; private set; } = QuestButtonDurationType.All;

    public static QuestDurationType[] GetAllQuestDurationTypes() => Enum.GetValues<QuestDurationType>();

    public string LitTab => Selected.ToString();

    /// <summary>
    /// The tab of the list's title record and of each duration it lists: the first that is not the lit tab's, else the
    /// lit tab. All lists every duration.
    /// </summary>
    public string? ListedTab
    {
        get
        {
            // There is nothing to compare while the list is missing, hidden or empty, so the
            // answer is null rather than the lit tab.
            if (QuestsListController.Instance?.questsRecyclingScrollerController is not { } list || !list.scroller.Object.IsActiveInHierarchy
                || list.Count == 0)
            {
                return null;
            }

            // The durations that belong under the lit tab; a record outside them shows that the
            // list holds another tab's quests.
            var lit = Selected == QuestButtonDurationType.All ? GetAllQuestDurationTypes()
                : GetQuestFilterButtonByButtonType(Selected)?.questDurationTypes ?? [];
            foreach (var record in list.Data)
            {
                switch (record)
                {
                    // With Daily selected, a title of "Weekly Quests" differs from "Daily Quests"
                    // and comes back as "Weekly", in the same form as LitTab.
                    case QuestCellHeaderTabTitleData tab when tab.title != $"{Selected} Quests":
                        return tab.title.Replace(" Quests", "", StringComparison.Ordinal);
                    case QuestCellHeaderDurationTitleData { questDurationType: var duration } when !lit.Contains(duration):
                        return TabOf(duration);
                    // Rows shown among the post-workout results are passed over and do not count
                    // as a mismatch.
                    case QuestCellRowData { isShowingForInterstitial: false, questDurationType: var duration } when !lit.Contains(duration):
                        return TabOf(duration);
                }
            }

            return LitTab;
        }
    }

    public QuestFilterButton? GetQuestFilterButtonByButtonType(QuestButtonDurationType questButtonDurationType) =>
        Array.Find(buttons, button => button.questButtonDurationType == questButtonDurationType);

    /// <summary>
    /// The All button is left out so that a duration maps to its own tab even if All lists it too.
    /// A duration that no button lists falls back to its own name.
    /// </summary>
    private string TabOf(QuestDurationType duration) =>
        Array.Find(buttons, button => button.questButtonDurationType != QuestButtonDurationType.All
            && button.questDurationTypes.Contains(duration))?.questButtonDurationType.ToString() ?? duration.ToString();

    public void ShowFilteredQuestsByButtonType(QuestButtonDurationType questButtonDurationType)
    {
        // Set before the list is filtered, so that code reading Selected during the filtering
        // already sees the new tab.
        Selected = questButtonDurationType;
        foreach (var button in buttons)
        {
            button.Tint(button.questButtonDurationType == questButtonDurationType ? Color.White : Unselected);
        }

        // All takes every duration from the enum instead of its button's array; a type with no
        // button gives an empty filter.
        var durations = questButtonDurationType == QuestButtonDurationType.All
            ? GetAllQuestDurationTypes()
            : GetQuestFilterButtonByButtonType(questButtonDurationType)?.questDurationTypes ?? [];
        QuestsListController.Required.FilterQuestsByDurationType(durations, questButtonDurationType);
    }

    public void OnFilterButtonPressed(Button pressed)
    {
        // A press from a button outside this bar finds no match and leaves the selection as it is.
        if (Array.Find(buttons, button => button.button == pressed) is { } found)
        {
            ShowFilteredQuestsByButtonType(found.questButtonDurationType);
        }
    }

    public void SetNotificationDotByDuration(QuestDurationType questDurationType, bool toggle)
    {
        // Turning on a dot that is already wanted adds nothing, but the dots are still painted
        // again below, which also brings back any that were hidden.
        if (toggle && !questDurationTypesForNotificationDot.Contains(questDurationType))
        {
            questDurationTypesForNotificationDot.Add(questDurationType);
        }
        else if (!toggle)
        {
            questDurationTypesForNotificationDot.Remove(questDurationType);
        }

        SetNotificationDots([.. questDurationTypesForNotificationDot]);
    }

    public void SetNotificationDots(QuestDurationType[] questDurationTypes)
    {
        foreach (var button in buttons)
        {
            // One shared duration is enough: a button listing Weekly and Monthly gets its dot when
            // only Monthly is passed. An empty array clears the dots of the whole bar.
            button.SetNotificationDot(button.questDurationTypes.Any(questDurationTypes.Contains));
        }
    }

    /// <summary>Hides the dots until the next list build sets them again; the wanted dots are kept.</summary>
    public void TurnOffNotificationDots()
    {
        foreach (var button in buttons)
        {
            button.SetNotificationDot(false);
        }
    }

    /// <summary>Each showing loads the quests again, and opens on Daily once it is unlocked.</summary>
    protected override void OnEnable()
    {
        var list = QuestsListController.Required;
        list.ResetCachedQuestsDataModel();
        TurnOffNotificationDots();
        var unlocked = QuestsGateManager.GetUnlockedQuestDurations(list.GetCurrentUserArena(), list.GetCurrentUserSessionCount());
        foreach (var button in buttons)
        {
            // These two stay open whatever is unlocked, so the loop below never decides their
            // lock.
            if (button.questButtonDurationType is QuestButtonDurationType.All or QuestButtonDurationType.Welcome)
            {
                button.SetLock(false);
                continue;
            }

            foreach (var duration in button.questDurationTypes)
            {
                button.SetLock(!unlocked.Contains(duration));
            }
        }

        // Welcome is the fallback because it was unlocked above, so a member without Daily still
        // opens on a tab that can be pressed.
        ShowFilteredQuestsByButtonType(
            unlocked.Contains(QuestDurationType.Daily) ? QuestButtonDurationType.Daily : QuestButtonDurationType.Welcome);
    }
}
