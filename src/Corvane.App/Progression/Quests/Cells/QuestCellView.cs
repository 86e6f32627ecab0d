namespace Corvane.MobileApp;

/// <summary>A cell of the quest list. A reused cell is filled again from its record, which undoes all it showed.</summary>
public abstract class QuestCellView : Component
{
    public const float TitleHeight = 30;
    public const float ProgressHeight = 93.43f;
    public const float RowHeight = 98.1f;
    public const float FooterHeight = 6;

    public const string RedeemFailedText = "This reward could not be claimed. Please try again.";

    public const string PeriodEndedText =
        "This quest has ended, and nothing was claimed. A new period of quests has begun.";

    protected static readonly Color ErrorColor = new(1, 0, 0, 1);

    protected QuestCellData? _data;

    public static float HeightOf(QuestCellData data) => data switch
    {
        QuestCellHeaderProgressData => ProgressHeight,
        QuestCellRowData => RowHeight,
        QuestCellFooterData => FooterHeight,
        _ => TitleHeight,
    };

    public virtual void SetData(QuestCellData data, bool calculateLayout) => _data = data;

    /// <summary>Writes the cell's height into its record; below 0 takes the view's own height.</summary>
    public void ShouldCalculateLayout(bool calculateLayout, float heightOverride)
    {
        if (calculateLayout && _data is not null)
        {
            _data.cellHeight = heightOverride < 0 ? Object.Height : heightOverride;
        }
    }

    /// <summary>Said once a claim whose answer was lost is read back as made: the wait that the member was told of ended.</summary>
    public const string ClaimWentThroughText = "The claim went through: its reward is paid.";

    /// <summary>
    /// A redemption whose reply failed may have been made: once the quests are read back, one that the server holds as
    /// redeemed goes on as though the reply had come, and the list shows it claimed; any other says in a note that it
    /// failed, and the cell, when it still shows that quest, lets its button be pressed again. A quest whose period ended
    /// while it showed says so instead. Quests that cannot be read yet tell nothing of the claim: the note says its
    /// answer was lost, and the claim is decided once they land, on a later try of the read-back.
    /// </summary>
    protected void AfterFailedRedeem(
        string shortCode, QuestDurationType duration, bool isPrevious, QuestsRewardController.ClaimOut claim, Action paid, Action failed)
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            claim.Ended(paid: false);
            failed();
            return;
        }

        var (shown, ended) = (_data, QuestsListController.Instance?.PeriodHasEnded(duration) == true);
        hub.DecideAfterReadBack(ServerHoldings.Balances | ServerHoldings.Quests, () =>
            QuestsListController.Instance?.StatusOf(shortCode, duration, isPrevious) == QuestStatus.Redeemed, outcome =>
        {
            Toast.Withdraw(WriteWords.AnswerLost("claim"));
            switch (outcome)
            {
                case WriteOutcome.Done:
                    claim.Ended(paid: true);
                    paid();
                    Toast.Show(MaterialIconKind.CheckCircleOutline, ClaimWentThroughText);
                    return;

                // The quests could not be read: the claim is not known to have failed. The button stays as it is, so
                // that the claim is not sent twice, until they land and decide.
                case WriteOutcome.NotKnownYet:
                    Toast.Keep(MaterialIconKind.CloudOffOutline, WriteWords.AnswerLost("claim"));
                    return;

                // The list read back may have built its cells anew: the note stands over them.
                case WriteOutcome.NotDone when ended:
                    Toast.Keep(MaterialIconKind.TimerOffOutline, PeriodEndedText);
                    break;
                default:
                    Toast.Keep(MaterialIconKind.WifiOff, RedeemFailedText);
                    break;
            }

            claim.Ended(paid: false);
            if (!Object.IsDestroyed && ReferenceEquals(_data, shown))
            {
                failed();
            }
        });
    }

    /// <summary>Whether the cell shows its reward as being claimed, and so is to be filled again once the claim ends.</summary>
    private (string ShortCode, QuestDurationType Duration, bool IsPrevious)? _claimShown;

    /// <summary>The words of the claim shown, and when they began to say so.</summary>
    private (Label Words, float Since)? _claimWords;

    /// <summary>
    /// Shows the reward of a quest whose claim is on its way, or waits behind another, as being claimed: it takes no press,
    /// its spinner turns and <paramref name="words"/> say so, then that the server's answer is awaited. Once the claim
    /// ends the cell is filled again from its record. A record read since the claim that holds the reward as paid
    /// (<paramref name="onRecord"/>) is what the server did: the cell shows it claimed, not also being claimed.
    /// </summary>
    protected void ShowClaimIfOut(
        string shortCode, QuestDurationType duration, bool isPrevious, QuestStatus onRecord, RewardItemButton button, Label words)
    {
        _claimShown = null;
        if (onRecord == QuestStatus.Redeemed || !QuestsRewardController.IsClaiming(shortCode, duration, isPrevious))
        {
            _claimWords = null;
            return;
        }

        _claimShown = (shortCode, duration, isPrevious);
        button.ForceInteractable(false);
        button.ToggleShake(false);
        button.ToggleLoadingSpinner(true);
        words.Text = QuestsRewardController.ClaimingText;
        if (_claimWords is not { } said || !ReferenceEquals(said.Words, words))
        {
            _claimWords = (words, Time.Now);
        }
    }

    protected override void OnUpdate()
    {
        if (_claimShown is not { } claim || _data is not { } data)
        {
            return;
        }

        if (!QuestsRewardController.IsClaiming(claim.ShortCode, claim.Duration, claim.IsPrevious))
        {
            _claimWords = null;
            SetData(data, calculateLayout: false);
        }
        else if (_claimWords is { } said && Time.Now - said.Since >= WriteWords.WaitingSeconds
            && said.Words.Text == QuestsRewardController.ClaimingText)
        {
            said.Words.Text = WriteWords.Waiting;
        }
    }

    /// <summary>Takes the label's colour the first time, and gives it back later, after a red error.</summary>
    protected static void RestoreColor(Label label, ref Color cache)
    {
        if (cache == default)
        {
            cache = label.Color;
        }
        else
        {
            label.Color = cache;
        }
    }

    protected static void ShowError(Label label, string msg)
    {
        if (msg.Length > 0 && QuestsListController.Instance?.enableVerboseInlineErrorMessages == true)
        {
            label.Text = msg;
            label.Color = ErrorColor;
        }
    }

    protected static RewardItemButton.RedeemButtonLockState LockOf(QuestStatus status) => status switch
    {
        QuestStatus.Redeemed => RewardItemButton.RedeemButtonLockState.Redeemed,
        QuestStatus.Achieved => RewardItemButton.RedeemButtonLockState.Redeemable,
        _ => RewardItemButton.RedeemButtonLockState.Locked,
    };
}

public sealed class QuestCellViewHeaderTabTitle : QuestCellView
{
    public required Label title;

    public override void SetData(QuestCellData data, bool calculateLayout)
    {
        base.SetData(data, calculateLayout);
        title.Text = (data as QuestCellHeaderTabTitleData)?.title ?? "";
        ShouldCalculateLayout(calculateLayout, TitleHeight);
    }
}

public sealed class QuestCellViewHeaderDurationTitle : QuestCellView
{
    public required Label title;

    public override void SetData(QuestCellData data, bool calculateLayout)
    {
        base.SetData(data, calculateLayout);
        if (data is QuestCellHeaderDurationTitleData row)
        {
            title.Text = row.questDurationType.GetTitleNameFromDurationType() + " Quests" + (row.isPrevious ? " - Previous" : "");
        }

        ShouldCalculateLayout(calculateLayout, TitleHeight);
    }
}

public sealed class QuestCellViewFooter : QuestCellView
{
    public override void SetData(QuestCellData data, bool calculateLayout)
    {
        base.SetData(data, calculateLayout);
        ShouldCalculateLayout(calculateLayout, FooterHeight);
    }
}
