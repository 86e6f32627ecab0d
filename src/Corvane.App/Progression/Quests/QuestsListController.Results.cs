namespace Corvane.MobileApp;

// What the results after a workout ask of the quests: a reload on request, and the rows of one duration.
public sealed partial class QuestsListController
{
    // TODO: the quest screen's own list, cells and headers; this part only loads the quests and makes plain rows.
    public QuestsDataModel? cachedQuestsDataModel;

    /// <summary>The rows of the given durations; for the results, quest rows only, without headers.</summary>
    public static List<QuestCellRowData> TransformQuestListDataForView(
        QuestsDataModel? questsDataModel, QuestDurationType[] questDurationTypes, QuestButtonDurationType questButtonDurationType,
        bool loadForInterstitial) =>
        [
            .. (questsDataModel?.durationQuests ?? [])
                .Where(group => questDurationTypes.Contains(group.durationType))
                .SelectMany(group => group.currentQuests)
                .Select(quest => new QuestCellRowData { quest = quest, progressStatus = quest.progressStatusType }),
        ];

    protected override void OnEnable() => Switchboard.Required.RefreshQuests += ReloadForResults;

    protected override void OnDisable() => Switchboard.Required.RefreshQuests -= ReloadForResults;

    /// <summary>Answered with or without an error, so that a waiting sequence goes on.</summary>
    private void ReloadForResults() => APIManager.Required.GetDurationQuests(reply =>
    {
        if (reply.Data is { } data)
        {
            cachedQuestsDataModel = data;
        }

        Switchboard.Required.OnQuestsRefreshed?.Invoke();
    });
}

/// <summary>One quest as a row of a list.</summary>
public sealed class QuestCellRowData
{
    // TODO: the quest screen's headers and reward rows.
    public required QuestItemDataModel quest;
    public QuestStatus progressStatus;
}

/// <summary>Which quest durations a member has unlocked.</summary>
public static class QuestsGateManager
{
    private const int SessionsBeforeAllQuests = 6;

    // TODO: the quest screen's locks; the rule itself is whole.
    public static List<QuestDurationType> GetUnlockedQuestDurations(int arenaNumber, int sessionCount) =>
        arenaNumber == 0 && sessionCount < SessionsBeforeAllQuests
            ? [QuestDurationType.Onboarding]
            : [.. Enum.GetValues<QuestDurationType>()];
}
