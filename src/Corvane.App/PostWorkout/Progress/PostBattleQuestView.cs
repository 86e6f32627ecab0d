/*
 * Shows one quest duration per turn in the results sequence, as rows under a bar of finished
 * quests. CheckForWhatToDo picks the duration from the manager's questViewCounter and stores it in
 * questDurationType, which PostShow then hands to PopulateView. The check must therefore run
 * before the view is shown. Rows come from the model cached by QuestsListController; without it
 * the page shows its empty state.
 */
using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>The member's weekly quest progress at its first turn in a sequence, the monthly at later ones.</summary>
public sealed class PostBattleQuestView : PostBattleLogRollupView
{
    public required SceneObject questList;
    public required Template<QuestRow> questRowTemplate;
    public required Label titleLabel;
    public required Label progressBarText;
    public required Label progressBarNumbersText;
    public required Image progressBarImage;
    public required SceneObject emptyState;

    /// <summary>Shows the view at the next frame; nothing in the app sets it.</summary>
    public bool showViewTrue;

    public QuestsDataModel? questsDataModel;
    public List<QuestCellRowData> transformedData = [];
    public QuestDurationType questDurationType = QuestDurationType.Daily;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager)
    {
        // With fewer than three views the lookup gives null and nothing is hidden.
        if (manager.postBattleLogRollupViews.ElementAtOrDefault(2) is { } third && third.Object.IsActiveInHierarchy)
        {
            third.Object.SetActive(false);
        }

        // A missing profile counts as arena 0 with 0 sessions.
        var profile = ServerDataManager.Required.currentUserProfile;
        var unlocked = QuestsGateManager.GetUnlockedQuestDurations(
            (int)(profile?.leagueDetails?.arenaInLeague ?? 0), profile?.streakDetails?.sessionCount ?? 0);
        var wanted = manager.questViewCounter == 0 ? QuestDurationType.Weekly : QuestDurationType.Monthly;
        // The count moves on before the unlock test, so a skipped weekly turn still makes the next
        // one monthly.
        manager.questViewCounter++;
        if (!unlocked.Contains(wanted))
        {
            return ActionState.Skip;
        }

        questDurationType = wanted;
        return ActionState.Show;
    }

    public override void PostShow(PostBattleInterstitialManager manager) => PopulateView(questDurationType);

    public void PopulateView(QuestDurationType questDurationTypeToShow)
    {
        questsDataModel = QuestsListController.Instance?.cachedQuestsDataModel;
        if (questsDataModel is null)
        {
            Log.Error("QuestData Model for pop up is null");
        }

        titleLabel.Text = "YOUR " + questDurationTypeToShow + " QUEST PROGRESS:";
        // The transform gets a deep clone, so whatever it changes stays out of the cached model.
        // OfType keeps only the quest rows and drops anything else in the result.
        transformedData = questsDataModel is null || QuestsListController.Instance is not { } quests ? [] :
        [
            .. quests.TransformQuestListDataForView(
                questsDataModel.DeepClone(), [questDurationTypeToShow], QuestButtonDurationType.None, loadForInterstitial: true)
                .OfType<QuestCellRowData>(),
        ];
        questList.DestroyChildren();
        foreach (var row in transformedData)
        {
            questRowTemplate.Instantiate(questList).Fill(row);
        }

        emptyState.SetActive(transformedData.Count == 0);
        SetProgressBar(transformedData, [questDurationTypeToShow]);
    }

    /// <summary>
    /// Needs at least one duration, as the first names the bar.
    /// </summary>
    public void SetProgressBar(List<QuestCellRowData> dataList, QuestDurationType[] questDurationTypes)
    {
        var done = CalculateFinishedQuests(dataList);
        progressBarNumbersText.Text = string.Create(CultureInfo.InvariantCulture, $"{done}/{dataList.Count}");
        progressBarText.Text = "Complete All " + questDurationTypes[0] + " Quests to unlock rewards";
        // A tween left from an earlier fill would compete with the new one for FillAmount.
        progressBarImage.KillTweens();
        progressBarImage.FillAmount = 0;

        // A list without rows leaves the bar empty.
        var fill = dataList.Count == 0 ? 0 : done / (float)dataList.Count;
        // With 2 of 5 quests finished, the bar waits half a second, then grows from 0 to 0.4 over
        // one second.
        progressBarImage.TweenFill(fill, 1).WithDelay(0.5f);
    }

    public static int CalculateFinishedQuests(List<QuestCellRowData> dataList) =>
        dataList.Count(row => row.progressStatus is QuestStatus.Achieved or QuestStatus.Redeemed);

    /// <summary>
    /// The flag is cleared before the call, so each setting shows the view once.
    /// </summary>
    protected override void OnUpdate()
    {
        if (showViewTrue)
        {
            showViewTrue = false;
            ShowView();
        }
    }
}
