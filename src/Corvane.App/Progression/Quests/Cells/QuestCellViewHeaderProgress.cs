namespace Corvane.MobileApp;

using RewardType = RewardItemButton.RedeemButtonRewardType;

/// <summary>The complete-all quest of a duration: how many are done, and the reward for all of them.</summary>
public sealed class QuestCellViewHeaderProgress : QuestCellView
{
    public required Label headerProgressTitleLabel;
    public required Image headerProgressBarFillImage;
    public required Label headerProgressTextLabel;
    public required RewardItemButton rewardItemButton;

    private Color colorCache;
    private QuestCellHeaderProgressData? _rowData;

    public override void SetData(QuestCellData data, bool calculateLayout)
    {
        base.SetData(data, calculateLayout);
        _rowData = data as QuestCellHeaderProgressData;
        RestoreColor(headerProgressTitleLabel, ref colorCache);
        if (_rowData is not { } row)
        {
            return;
        }

        headerProgressTitleLabel.Text = $"Complete All {row.questDurationType.GetTitleNameFromDurationType()} quests to unlock rewards";

        // With nothing to do, everything is done.
        headerProgressBarFillImage.FillAmount = row.completedQuestsPotential == 0 ? 1 : row.completedQuests / (float)row.completedQuestsPotential;
        headerProgressTextLabel.Text = $"{row.completedQuests}/{row.completedQuestsPotential}";
        if (row.completedQuests >= row.completedQuestsPotential && row.progressStatus == QuestStatus.InProgress)
        {
            row.progressStatus = QuestStatus.Achieved;
        }

        if (row.questDurationType == QuestDurationType.Onboarding)
        {
            row.redeemButtonRewardType = RewardType.TShirt;
        }

        rewardItemButton.SetupButton(LockOf(row.progressStatus), row.redeemButtonRewardType);
        rewardItemButton.SetRewardAmount(row.potentialRewardAmount);
        ShowClaimIfOut(row.shortCode, row.questDurationType, row.isPreviousQuests, row.progressStatus, rewardItemButton, headerProgressTitleLabel);
        ShouldCalculateLayout(calculateLayout, ProgressHeight);
    }

    public void SetErrorMessage(string msg) => ShowError(headerProgressTitleLabel, msg);

    public void OnRewardButtonPressed(RewardItemButton button)
    {
        if (_rowData is not { } row)
        {
            return;
        }

        button.ToggleLoadingSpinner(true);
        button.ForceInteractable(false);
        if (row.redeemButtonRewardType == RewardType.TShirt)
        {
            TShirtInterstitialController.Instance?.panel.TweenY(0, 0.3f);
            Finish(button, "");
            return;
        }

        var claim = QuestsRewardController.BeginClaim(row.shortCode, row.questDurationType, row.isPreviousQuests);
        ShowClaimIfOut(row.shortCode, row.questDurationType, row.isPreviousQuests, row.progressStatus, button, headerProgressTitleLabel);

        // Once the quests are left while the claim's answer is out, the screen in front says that it waits, as for a
        // single quest's claim: nothing of the reward shows before the server has paid it.
        if (ServerDataManager.SharedInstance is { } hub)
        {
            WriteWords.NoteWhileWaiting(
                hub, () => !QuestsRewardController.IsClaiming(row.shortCode, row.questDurationType, row.isPreviousQuests),
                ClaimWaitingText(row.questDurationType),
                saidInFront: () => Object.IsAlive() && Object.IsActiveInHierarchy && ReferenceEquals(_rowData, row));
        }

        QuestsRewardController.Required.RedeemQuestDurationProgressRewardXPCare(row.questDurationType, row.isPreviousQuests, msg =>
        {
            if (msg.Length > 0)
            {
                Log.Warning($"The claim of the complete-all reward of {row.shortCode} was not answered as paid ({msg}): whether the server paid it is read back.");
                AfterFailedRedeem(row.shortCode, row.questDurationType, row.isPreviousQuests, claim, Paid, () =>
                {
                    Log.Error($"The complete-all reward of {row.shortCode} was not redeemed: {msg}");
                    Finish(button, "");
                });
                return;
            }

            claim.Ended(paid: true);
            Paid();
        });

        void Paid()
        {
            // Only an XP reward adds XP; a complete-all reward of coins or care points has been paid by the server.
            if (row.redeemButtonRewardType != RewardType.XP)
            {
                CurrencyManager.Required.UpdateCurrencyValuesFromServer(() => Celebrate(row.redeemButtonRewardType, row.potentialRewardAmount));
                return;
            }

            // The quest is redeemed: its XP is kept owed and sent until it lands, and a failure is no longer the claim's.
            QuestXpCredits.Required.Credit(
                row.shortCode, row.questDurationType, row.potentialRewardAmount,
                () => Celebrate(RewardType.XP, row.potentialRewardAmount));
        }
    }

    /// <summary>"Claiming your reward for all Daily quests: waiting for the server's answer...".</summary>
    public static string ClaimWaitingText(QuestDurationType duration) =>
        WriteWords.WaitingFor($"Claiming your reward for all {duration.GetTitleNameFromDurationType()} quests");

    /// <summary>Shows what was granted, after the reward tracks and balances hold it.</summary>
    internal static void Celebrate(RewardType type, int amount)
    {
        QuestsRewardController.Required.ShowRewardInterstitial(type, amount);
        AchievementsMainListViewController.Instance?.RefreshXPTags();
    }

    private void Finish(RewardItemButton button, string msg)
    {
        SetErrorMessage(msg);
        button.ToggleLoadingSpinner(false);
        button.ForceInteractable(true);
    }
}
