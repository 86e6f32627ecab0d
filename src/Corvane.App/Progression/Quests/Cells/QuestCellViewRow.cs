/*
 * Fills one reusable list cell from a quest's row data and runs the claim of its reward. SetData
 * keeps the row in _rowData and turns sections, banners and buttons off before switching on what
 * the status calls for, since the cell may have shown another quest. A tap on the reward locks the
 * button, may raise the local balance, opens a claim and sends it. The reply either takes the
 * raise back and hands the claim to the failure handling, or ends the claim and celebrates.
 */
using System.Globalization;

namespace Corvane.MobileApp;

using RewardType = RewardItemButton.RedeemButtonRewardType;

/// <summary>One quest: its title, its progress or the day it was done, its banner and its reward.</summary>
public sealed class QuestCellViewRow : QuestCellView
{
    private const float FillSeconds = 1;

    public required Label title;
    public required Label description;
    public required SceneObject progressSection;
    public required Label progressPercentageText;
    public required Image progressFillImage;
    public required SceneObject dateCompletedSection;
    public required Label dateText;
    public required SceneObject achievedBanner;
    public required SceneObject expiredBanner;
    public required RewardItemButton rewardItemButton;
    public required QuestsOnboardingCheckmark onboardingCheckmark;
    /// <summary>
    /// Chooses how open progress is written: with 3 of 10 done and a share of 0.3, true gives "30%"
    /// and false gives "3 / 10".
    /// </summary>
    public bool showProgressAsPercentage;

    public string shortcode = "";
    public bool didFillProgressBar;

    private Color colorCache;
    /// <summary>
    /// Null until SetData gets row data, and again when it gets another kind of data; the tap
    /// handlers then do nothing.
    /// </summary>
    private QuestCellRowData? _rowData;

    /// <summary>The share in whole percent, without a leading zero.</summary>
    public static string Percent(float fraction)
    {
        var percent = fraction * 100;
        return percent.ToString(percent < 10 ? "0" : "00", CultureInfo.InvariantCulture) + "%";
    }

    public override void SetData(QuestCellData data, bool calculateLayout)
    {
        base.SetData(data, calculateLayout);
        _rowData = data as QuestCellRowData;
        RestoreColor(description, ref colorCache);
        if (_rowData is not { } row)
        {
            return;
        }

        shortcode = row.questItemDataModel?.shortCode ?? "";
        title.Text = row.title;
        description.Text = row.description;

        progressSection.SetActive(false);
        dateCompletedSection.SetActive(false);
        if (row.progressStatus >= QuestStatus.Achieved)
        {
            dateCompletedSection.SetActive(true);
            // The day is taken after the change to local time, so a completion close to midnight
            // can show another date than the stored value.
            dateText.Text = row.completionDate.ToLocalTime().ToString("MMM. dd, yyyy", CultureInfo.CurrentCulture);
        }
        else
        {
            progressSection.SetActive(true);
            // The casts cut off fractions before the digits are grouped, so a progress of 1234.9
            // out of 2000 reads "1,234 / 2,000".
            progressPercentageText.Text = showProgressAsPercentage
                ? Percent(row.progressPercentage)
                : string.Create(CultureInfo.InvariantCulture, $"{(int)row.currentProgress:N0} / {(int)row.maxProgress:N0}");
        }

        achievedBanner.SetActive(false);
        expiredBanner.SetActive(false);
        // Expired wins over achieved: a forced expiration banner shows even on a finished quest,
        // while a past quest without it counts as expired only if it is still in progress.
        if ((row.isPrevious && row.progressStatus == QuestStatus.InProgress) || row.forceExpirationBanner)
        {
            expiredBanner.SetActive(true);
        }
        else if (row.progressStatus > QuestStatus.InProgress)
        {
            achievedBanner.SetActive(true);
        }

        rewardItemButton.Object.SetActive(false);
        onboardingCheckmark.Object.SetActive(false);
        if (row.questDurationType != QuestDurationType.Onboarding)
        {
            rewardItemButton.Object.SetActive(true);
            rewardItemButton.SetupButton(LockOf(row.progressStatus), row.redeemButtonRewardType);
            rewardItemButton.SetRewardAmount(row.potentialRewardAmount);
            if (row.isShowingForInterstitial)
            {
                rewardItemButton.ForceInteractable(false);
            }
            else
            {
                ShowClaimIfOut(row.shortCode, row.questDurationType, row.isPrevious, row.progressStatus, rewardItemButton, description);
            }
        }
        else
        {
            achievedBanner.SetActive(false);
            expiredBanner.SetActive(false);
            onboardingCheckmark.Object.SetActive(true);
            onboardingCheckmark.Setup(row.progressStatus > QuestStatus.InProgress);
        }

        // An earlier fill may still be running on a reused cell; it is stopped before the bar
        // returns to zero, or it would go on moving towards its old target.
        progressFillImage.KillTweens();
        progressFillImage.FillAmount = 0;
        progressFillImage.TweenFill(Maths.Clamp01(row.progressPercentage), FillSeconds);
        didFillProgressBar = true;
        ShouldCalculateLayout(calculateLayout, RowHeight);
    }

    public void SetErrorMessage(string msg) => ShowError(description, msg);

    /// <summary>
    /// Locks the button before the claim is sent, so that a second tap does not start the same
    /// claim again. The row, kind and amount are held in locals because the cell may be given
    /// another quest before the reply arrives.
    /// </summary>
    public void OnRewardButtonPressed()
    {
        if (_rowData is not { } row)
        {
            return;
        }

        var (kind, amount) = (row.redeemButtonRewardType, row.potentialRewardAmount);
        rewardItemButton.ForceInteractable(false);
        rewardItemButton.ToggleLoadingSpinner(true);
        Log.Info($"OnRewardButtonPressed() - Type: {kind} - Amount: {amount}");
        var currency = kind switch
        {
            RewardType.Care => StoreCurrencyType.Care,
            RewardType.Gems => StoreCurrencyType.Gems,
            RewardType.Coins => StoreCurrencyType.Coins,
            _ => StoreCurrencyType.None,
        };
        // A claim sent at once shows its reward from the tap on. One that waits behind another claim's answer is not
        // sent before it, and may never be: its reward shows once the server has paid it.
        var raised = !APIManager.Required.IsRedeemingQuestReward;
        // Decided once, before the claim goes out, and used again by the reply. For 50 gems:
        // raised and paid adds 50 at the tap; raised and failed adds 50, then takes 50 back; not
        // raised adds 50 only on a paid reply.
        if (raised)
        {
            ChangeBalance(currency, amount);
        }

        var claim = QuestsRewardController.BeginClaim(row.shortCode, row.questDurationType, row.isPrevious);
        ShowClaimIfOut(row.shortCode, row.questDurationType, row.isPrevious, row.progressStatus, rewardItemButton, description);

        // Once the quests are left while the claim's answer is out, the screen in front says that it waits.
        if (ServerDataManager.SharedInstance is { } hub)
        {
            // The first test ends the note once the claim is no longer out. The last one holds
            // only while this cell is visible and still bound to the very same row object.
            WriteWords.NoteWhileWaiting(
                hub, () => !QuestsRewardController.IsClaiming(row.shortCode, row.questDurationType, row.isPrevious),
                $"The claim of {row.title}: waiting for the server's answer...",
                saidInFront: () => Object.IsAlive() && Object.IsActiveInHierarchy && ReferenceEquals(_rowData, row));
        }

        // An empty message means paid, and a longer one counts as a failure. Paid can still run
        // after a failure, because AfterFailedRedeem is given it as a callback.
        QuestsRewardController.Required.RedeemXPCareReward(row.shortCode, 0, row.questDurationType, row.isPrevious, msg =>
        {
            if (msg.Length > 0)
            {
                // The balance read back after the failure, which lands after this, says whether the server paid.
                if (raised)
                {
                    ChangeBalance(currency, -amount);
                }

                Log.Warning($"The claim of quest {row.shortCode}'s reward was not answered as paid ({msg}): whether the server paid it is read back.");
                AfterFailedRedeem(row.shortCode, row.questDurationType, row.isPrevious, claim, Paid, () =>
                {
                    Log.Error($"The reward of quest {row.shortCode} was not redeemed: {msg}");
                    Fail("");
                });
                return;
            }

            if (!raised)
            {
                ChangeBalance(currency, amount);
            }

            claim.Ended(paid: true);
            Paid();
        });

        // Weekly and higher durations hand XP to QuestXpCredits with the celebration as its
        // callback; lower ones reload the XP tracks first. Other kinds celebrate at once, as their
        // balance has been dealt with by then.
        void Paid()
        {
            if (row.questDurationType >= QuestDurationType.Weekly)
            {
                if (kind != RewardType.XP)
                {
                    QuestCellViewHeaderProgress.Celebrate(kind, amount);
                    return;
                }

                QuestXpCredits.Required.Credit(
                    row.shortCode, row.questDurationType, amount, () => QuestCellViewHeaderProgress.Celebrate(kind, amount));
                return;
            }

            Log.Info("OnRewardButtonPressed() - RedeemXPCareReward() - msg: ");
            if (kind == RewardType.XP)
            {
                // The server has paid this XP: the tracks are reloaded before the interstitial counts it.
                ReloadXpTracks(() => QuestCellViewHeaderProgress.Celebrate(kind, amount));
            }
            else
            {
                QuestCellViewHeaderProgress.Celebrate(kind, amount);
            }
        }
    }

    public void OnQuestDescriptionPressed()
    {
        if (_rowData is { isPrevious: false, isShowingForInterstitial: false, questItemDataModel: { } quest })
        {
            QuestDetailsModalController.Instance?.Show(quest.popUpText, quest.deepLinkType, quest.deepLinkText);
        }
    }

    public void Debug_Refresh() => QuestsListController.Instance?.RefreshList();

    private static void ChangeBalance(StoreCurrencyType currency, int amount)
    {
        if (currency != StoreCurrencyType.None)
        {
            CurrencyManager.Required.AddCurrencyValue(amount, currency, sendToServer: false);
        }
    }

    /// <summary>
    /// Calls done once both downloads have answered, whether they succeeded or not, so a failed
    /// reload does not hold back the celebration. The count is 2 before either call starts, so an
    /// immediate first answer only brings it to 1; another track would need a higher start.
    /// </summary>
    private static void ReloadXpTracks(Action done)
    {
        var userId = ServerDataManager.Required.LoggedInUserId;
        var waiting = 2;
        void One(bool _) { if (--waiting == 0) { done(); } }
        void Failed(string _) => One(false);
        RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(userId, RewardTrackType.LifetimeXpRewardTracksV2, onSuccess: One, onFail: Failed);
        RewardTrackManagerV2.DownloadAndCacheUserRewardTrack(userId, RewardTrackType.SeasonalXpRewardTracksV2, onSuccess: One, onFail: Failed);
    }

    private void Fail(string msg)
    {
        SetErrorMessage(msg);
        rewardItemButton.ToggleLoadingSpinner(false);
        rewardItemButton.ForceInteractable(true);
    }
}
