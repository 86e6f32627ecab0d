namespace Corvane.MobileApp;

/// <summary>Drops a card from the top of the screen for a quest that a workout or an action moved forward.</summary>
public sealed class QuestProgressModalController : Singleton<QuestProgressModalController>
{
    public const float DownY = -50;
    public const float UpY = 200;
    private const float SlideSeconds = 0.3f;
    private const float SettleSeconds = 0.31f;
    private const float AchievedSeconds = 10;
    private const float ProgressSeconds = 3;

    public required QuestCellViewModal questCellViewModal;

    private Routine? _displayCR;
    private bool _isVisible;

    public bool IsVisible => _isVisible;

    public void DisplayQuestProgressModals(List<QuestItemDataModel>? quests) => DisplayQuestProgressModals(quests, 1);

    public void DisplayQuestProgressModals(List<QuestItemDataModel>? quests, int numberToShow)
    {
        if (quests is null)
        {
            return;
        }

        StopAndHideQuestDropdowns(() => _displayCR = StartRoutine(Display(quests, numberToShow)));
    }

    public void Show(QuestItemDataModel quest)
    {
        questCellViewModal.SetData(quest);
        questCellViewModal.Object.TweenY(DownY, SlideSeconds);
        _isVisible = true;
    }

    public void Hide(Action? callback = null)
    {
        if (!_isVisible)
        {
            callback?.Invoke();
            return;
        }

        _isVisible = false;
        questCellViewModal.Object.TweenY(UpY, SlideSeconds).OnComplete(() =>
        {
            questCellViewModal.StopParticles();
            callback?.Invoke();
        });
    }

    public void StopAndHideQuestDropdowns(Action? callback = null)
    {
        StopRoutine(_displayCR);
        _displayCR = null;
        Hide(callback);
    }

    public void OnSwipeUp() => StopAndHideQuestDropdowns();

    /// <summary>A quest without a target is left out: there is no bar to show for it.</summary>
    private static bool IsShown(QuestItemDataModel quest) =>
        quest.triggerValues is [> 0 and var target, ..]
        && quest.currentCount / (float)target <= 1
        && !QuestDurationRewardTypeKeys.IsQuestDurationProgressQuest(quest.shortCode);

    private IEnumerator<Wait> Display(List<QuestItemDataModel> quests, int numberToShow)
    {
        yield return Wait.NextFrame;
        var shown = 0;
        numberToShow = Math.Min(numberToShow, quests.Count);
        foreach (var quest in quests)
        {
            if (IsShown(quest))
            {
                shown++;
                Show(quest);
                yield return Wait.Seconds(SettleSeconds);
                yield return Wait.Seconds(quest.progressStatusType == QuestStatus.Achieved ? AchievedSeconds : ProgressSeconds);
                Hide();
                yield return Wait.Seconds(SettleSeconds);
            }

            if (shown >= numberToShow)
            {
                break;
            }
        }

        _displayCR = null;
    }
}
