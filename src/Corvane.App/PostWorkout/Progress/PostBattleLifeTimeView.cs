namespace Corvane.MobileApp;

/// <summary>The lifetime roll-up, in its normal layout or, after an arena raid, in the raid's.</summary>
public sealed class PostBattleLifeTimeView : PostBattleLogRollupView
{
    public required LifeTimeRollup_SubScreen screenNormal;
    public required LifeTimeRollup_SubScreen screenArenaRaid;
    public required SceneObject rectTransform_Normal;
    public required SceneObject rectTransform_ArenaRaid;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) => ActionState.Show;

    public override void PostShow(PostBattleInterstitialManager manager) =>
        SetScreen(manager.battleLogIsArenaRaid, manager.battleLogTrophyChangeCount);

    /// <summary>A raid wins no trophies, so its layout counts none.</summary>
    public void SetScreen(bool isArenaRaid, int trophyDelta)
    {
        rectTransform_ArenaRaid.SetActive(isArenaRaid);
        rectTransform_Normal.SetActive(!isArenaRaid);
        if (isArenaRaid)
        {
            screenArenaRaid.Setup(0);
        }
        else
        {
            screenNormal.Setup(trophyDelta);
        }
    }
}
