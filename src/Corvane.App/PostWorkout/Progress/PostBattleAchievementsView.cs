namespace Corvane.MobileApp;

/// <summary>Hands over to the achievements list, which claims every ready achievement and opens the chests.</summary>
public sealed class PostBattleAchievementsView : PostBattleLogRollupView
{
    public const string ReadyText = "You have achievements whose rewards are ready.";
    public const string CollectedText = "Your achievement rewards are collected.";
    private const float ChestWaitSeconds = 1;

    public required SceneObject button;
    public required Graphic image;

    /// <summary>Says whether rewards still wait, read again once the chest has closed.</summary>
    public required Label message;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) =>
        ReadyCount() > 0 ? ActionState.Show : ActionState.Skip;

    private static int ReadyCount() =>
        AchievementsDataManager.SharedInstance?.GetReadyToClaimAchievementsCount(AchievementCategoryType.All, false, false) ?? 0;

    public override void ShowView()
    {
        var switchboard = Switchboard.Required;
        switchboard.ChestAnimationSequenceComplete -= ChestsDone;
        switchboard.ChestAnimationSequenceComplete += ChestsDone;
        button.SetActive(false);
        image.Enabled = false;
        message.Text = ReadyText;
        base.ShowView();
    }

    /// <summary>
    /// When the list opens no chest (no list to hear it, nothing redeemed, an error that closes it before its summary),
    /// the continue control shows all the same once no chest plays, or the member could not leave the results.
    /// </summary>
    public override void PostShow(PostBattleInterstitialManager manager)
    {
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

    private static bool ChestPlays() =>
        Scenes.Find<AchievementChestInterstitialController>() is not null || Scenes.Find<RewardPopUpViewController>()?.IsCurrentlyActive() == true;

    private IEnumerator<Wait> ShowButtonWhenNoChestPlays()
    {
        yield return Wait.Seconds(ChestWaitSeconds);
        yield return Wait.Until(() => !ChestPlays());
        ChestsDone();
    }

    private void ChestsDone()
    {
        var left = ReadyCount() > 0;
        message.Text = left ? ReadyText : CollectedText;
        button.SetActive(true);
        image.Enabled = true;
    }
}
