namespace Corvane.MobileApp;

/// <summary>
/// Hands over to the achievements list, which claims every ready achievement and opens the chests. Results played
/// again after their chest was paid say what it paid, as the server holds it, and offer none of it again.
/// </summary>
public sealed class PostBattleAchievementsView : PostBattleLogRollupView
{
    public const string ReadyText = "You have achievements whose rewards are ready.";
    public const string CollectedText = "Your achievement rewards are collected.";
    public const string PaidBeforeTitle = "Already collected with these results:";
    private const float ChestWaitSeconds = 1;

    public required SceneObject button;
    public required Graphic image;

    /// <summary>Says whether rewards still wait, read again once the chest has closed.</summary>
    public required Label message;

    /// <summary>What these results' chest claimed and the server paid, an achievement a row.</summary>
    public required SceneObject paidBefore;

    public required SceneObject paidRows;
    public required Template<PaidAchievementRow> paidRowTemplate;

    private string? _session;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager)
    {
        _session = manager.surveyInfo?.sessionID;
        return ReadyCount() > 0 || ResultsAchievementClaims.PaidFor(_session).Count > 0 ? ActionState.Show : ActionState.Skip;
    }

    /// <summary>Results played again read the achievements afresh, so that their turn knows what the earlier chest was paid.</summary>
    public override void GetReady(PostBattleInterstitialManager manager)
    {
        if (ResultsAchievementClaims.AnyNotShownPaid(manager.surveyInfo?.sessionID))
        {
            ServerDataManager.Required.RefreshAchievementData();
        }
    }

    public override void ShowView()
    {
        var switchboard = Switchboard.Required;
        switchboard.ChestAnimationSequenceComplete -= ChestsDone;
        switchboard.ChestAnimationSequenceComplete += ChestsDone;
        button.SetActive(false);
        image.Enabled = false;
        message.Text = ReadyText;
        ShowPaidBefore();
        base.ShowView();
    }

    /// <summary>
    /// When the list opens no chest (no list to hear it, nothing redeemed, an error that closes it before its summary),
    /// the continue control shows all the same once no chest plays, or the member could not leave the results. With
    /// nothing left to claim, no chest opens: the page says what was collected before.
    /// </summary>
    public override void PostShow(PostBattleInterstitialManager manager)
    {
        if (ReadyCount() == 0)
        {
            ChestsDone();
            return;
        }

        Switchboard.Required.FireAction_OnShowPostBattleAchievements();
        StartRoutine(ShowButtonWhenNoChestPlays());
    }

    public override void HideView()
    {
        var switchboard = Switchboard.Required;
        switchboard.OnCloseOutPostBattleAchievement?.Invoke();
        switchboard.ChestAnimationSequenceComplete -= ChestsDone;
        base.HideView();
    }

    public override bool Debug_FakeData(PostBattleInterstitialManager manager) => true;

    /// <summary>
    /// What the results may claim now. What an earlier showing of them claimed is never offered again, though the
    /// record here may not show it paid yet; once a chest has closed, what waits is what the record says.
    /// </summary>
    private int ReadyCount(bool offered = true) =>
        AchievementsDataManager.SharedInstance?.AllAchievementItemsForCategory(AchievementCategoryType.All, false, false)
            .Count(record => record.IsCompletedAndReadyToBeClaimed() && !(offered && ResultsAchievementClaims.WereClaimedBy(_session, record))) ?? 0;

    private static bool ChestPlays() =>
        Scenes.Find<AchievementChestInterstitialController>() is not null || Scenes.Find<RewardPopUpViewController>()?.IsCurrentlyActive() == true;

    private IEnumerator<Wait> ShowButtonWhenNoChestPlays()
    {
        yield return Wait.Seconds(ChestWaitSeconds);
        yield return Wait.Until(() => !ChestPlays());
        ChestsDone();
    }

    /// <summary>"1,500 Lat Pulldown Reps +2,000 coins", a row for each achievement that these results' chest was paid.</summary>
    private void ShowPaidBefore()
    {
        var paid = ResultsAchievementClaims.PaidFor(_session);
        paidBefore.SetActive(paid.Count > 0);
        paidRows.DestroyChildren();

        // A long list would push the page's Next off the screen: past a few rows, the rest are summed in one.
        var rows = paid.Count > MostPaidRows ? MostPaidRows - 1 : paid.Count;
        foreach (var record in paid.Take(rows))
        {
            paidRowTemplate.Instantiate(paidRows).Fill(record);
        }

        if (paid.Count > rows)
        {
            paidRowTemplate.Instantiate(paidRows).FillMore(paid.Skip(rows).ToList());
        }
    }

    /// <summary>How many rows the list of what was collected before shows at most, its last summing the rest.</summary>
    public const int MostPaidRows = 5;

    private void ChestsDone()
    {
        message.Text = ReadyCount(offered: false) > 0 ? ReadyText : CollectedText;
        ShowPaidBefore();
        button.SetActive(true);
        image.Enabled = true;
    }
}
