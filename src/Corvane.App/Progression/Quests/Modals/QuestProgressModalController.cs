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

    public void Show(QuestItemDataModel quest) => Show(quest, -DownY);

    /// <summary>Drops the card to that distance below the top of the screen.</summary>
    private void Show(QuestItemDataModel quest, float top)
    {
        questCellViewModal.SetData(quest);
        MoveTo(top);
        _isVisible = true;
    }

    private void MoveTo(float top) => questCellViewModal.Object.TweenY(-top, SlideSeconds);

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

    /// <summary>The card keeps its whole width: its bar and its reward need it.</summary>
    private NoticeSpot? Place(SceneObject card) => NoticePlace.Find(Object, card.Height, NoticePlace.FullWidth, -DownY);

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

                // No higher than the usual drop, and only where the card covers no control: until there is such a
                // place it waits, and it leaves early when the page under it changes and leaves it none.
                var card = questCellViewModal.Object;
                NoticeSpot? spot;
                while ((spot = Place(card)) is null)
                {
                    yield return Wait.Seconds(NoticePlace.RecheckSeconds);
                }

                Show(quest, spot.Value.Top);
                yield return Wait.Seconds(SettleSeconds);
                var showFor = quest.progressStatusType == QuestStatus.Achieved ? AchievedSeconds : ProgressSeconds;
                for (var time = 0f; time < showFor && spot is not null; time += NoticePlace.RecheckSeconds)
                {
                    yield return Wait.Seconds(NoticePlace.RecheckSeconds);
                    if (!NoticePlace.IsClear(Object, spot.Value, card.Height) && (spot = Place(card)) is not null)
                    {
                        MoveTo(spot.Value.Top);
                    }
                }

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
