/*
 * Turns a quest into a row of display data and paints a card from it: title, progress bar, count
 * and reward button. SetData does this afresh on each call, so one card can serve quest after
 * quest; it clears what the last one left, then fills the bar and starts the particles only when
 * the fill ends. FitTo is separate and changes only the layout for a given width. A tap hides the
 * quest drop-down and passes on to the pop-up menu.
 */
namespace Corvane.MobileApp;

using RewardType = RewardItemButton.RedeemButtonRewardType;

/// <summary>The card of the quest drop-down: the quest's title, a filling bar and its reward.</summary>
public sealed class QuestCellViewModal : Component
{
    private const float FillSeconds = 1;

    public required Label headerProgressTitleLabel;
    public required Image headerProgressBarFillImage;
    public required Label headerProgressTextLabel;
    public required ParticleEmitter rewardParticles;
    public required RewardItemButton rewardItemButton;

    /// <summary>Below this width the badge and the caption give their room to the title, which may then take two lines.</summary>
    public const float RoomForBadge = 300;

    /// <summary>The badge beside the title, and the caption above it.</summary>
    public SceneObject? badge;
    public SceneObject? caption;

    /// <summary>
    /// The title's own colour, captured by the first SetData; the default value means it has not
    /// been captured yet.
    /// </summary>
    private Color _colorCache;
    private QuestCellRowData? _rowData;
    private bool _isDurationCompletionQuest;

    public QuestCellRowData? RowData => _rowData;

    public void SetData(QuestItemDataModel quest)
    {
        var row = new QuestCellRowData
        {
            title = quest.title,
            description = quest.description,
            shortCode = quest.shortCode,
            triggerIndex = quest.triggerIndex,
            questItemDataModel = quest,
            progressStatus = quest.progressStatusType,
            questDurationType = quest.questDurationTypeEnum,
            redeemButtonRewardType = QuestsListController.GetQuestRewardType(quest),
            potentialRewardAmount = QuestsListController.GetQuestPotentialRewardAmount(quest),
        };
        // The first trigger value is the target. Without one, progress and maximum both stay 0, so
        // the bar is empty and the text reads 0/0.
        if (quest.triggerValues is [var target, ..])
        {
            (row.maxProgress, row.currentProgress) = (target, quest.currentCount);
            // The cast keeps the fraction, so 3 of 4 gives 0.75, and a target of 0 gives 0 rather
            // than a division by zero.
            row.progressPercentage = target == 0 ? 0 : quest.currentCount / (float)target;
        }

        // Needs an earned reward under key 0 and a status at or past Achieved, so it relies on the
        // order of the QuestStatus values. An achieved quest with no recorded date keeps the
        // default completion date.
        if (quest.earnedRewards.TryGetValue(0, out var earned) && quest.progressStatusType >= QuestStatus.Achieved)
        {
            row.completionDate = quest.dateAchieved.Count == 0
                ? default
                : DateTimeOffset.FromUnixTimeMilliseconds(quest.dateAchieved.First().Value).UtcDateTime;
            row.currentRedeemableCoins = earned.COINS;
        }

        _rowData = row;
        if (_colorCache == default)
        {
            _colorCache = headerProgressTitleLabel.Color;
        }
        else
        {
            headerProgressTitleLabel.Color = _colorCache;
        }

        headerProgressTitleLabel.Text = quest.title;
        StopParticles();
        // The fill of the previous quest may still be running; it is stopped before the reset so
        // that it does not go on writing its own amount over the 0.
        headerProgressBarFillImage.KillTweens();
        headerProgressBarFillImage.FillAmount = 0;
        // Clamped for the bar only: a count of 5 against a target of 4 fills it to 1, while the
        // text below still reads 5/4.
        var share = row.maxProgress == 0 ? 0 : Maths.Clamp01(row.currentProgress / row.maxProgress);
        headerProgressBarFillImage.TweenFill(share, FillSeconds).OnComplete(() =>
        {
            // Only a reward still waiting to be claimed gets particles; a redeemed quest fills its
            // bar without them.
            if (row.progressStatus == QuestStatus.Achieved)
            {
                rewardParticles.Object.SetActive(true);
                rewardParticles.Play();
            }
        });
        headerProgressTextLabel.Text = $"{(int)row.currentProgress}/{(int)row.maxProgress}";
        _isDurationCompletionQuest = QuestDurationRewardTypeKeys.IsQuestDurationProgressQuest(quest.shortCode);
        // The complete-all quest of training is shown as the T-shirt, whatever reward type was
        // worked out from its data.
        var kind = _isDurationCompletionQuest && row.questDurationType == QuestDurationType.Onboarding
            ? RewardType.TShirt
            : row.redeemButtonRewardType;
        var state = row.progressStatus switch
        {
            QuestStatus.Redeemed => RewardItemButton.RedeemButtonLockState.Redeemed,
            QuestStatus.Achieved => RewardItemButton.RedeemButtonLockState.Redeemable,
            _ => RewardItemButton.RedeemButtonLockState.Locked,
        };
        rewardItemButton.SetupButton(state, kind);
        rewardItemButton.SetRewardAmount(row.potentialRewardAmount);
        // A training quest's row shows a checkmark, not a reward: only their complete-all quest has one to claim.
        rewardItemButton.Object.SetActive(row.questDurationType != QuestDurationType.Onboarding || _isDurationCompletionQuest);
    }

    /// <summary>Fits the card to the width of the place it drops to, between the controls beside it.</summary>
    public void FitTo(float width)
    {
        // The limit itself counts as roomy: 300 keeps the badge, the caption and a one-line title,
        // while 299 hides both and allows two lines.
        var roomy = width >= RoomForBadge;
        badge?.SetActive(roomy);
        caption?.SetActive(roomy);
        headerProgressTitleLabel.MaxLines = roomy ? 1 : 2;
        if (Object.Get<StackLayout>() is { } row)
        {
            var space = roomy ? Theme.Space.Medium : Theme.Space.Small;
            (row.Gap, row.Padding) = (space, new Insets(space, Theme.Space.Small));
        }
    }

    public void OnQuestTapped()
    {
        QuestProgressModalController.Instance?.StopAndHideQuestDropdowns();
        PopupMenuViewController.Instance?.OnClickDailyQuests();
    }

    public void StopParticles()
    {
        rewardParticles.Stop();
        rewardParticles.Clear();
        rewardParticles.Object.SetActive(false);
    }

    protected override void OnEnable()
    {
        StopParticles();
        rewardItemButton.ToggleLoadingSpinner(false);
    }
}
