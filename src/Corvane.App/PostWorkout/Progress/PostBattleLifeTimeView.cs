namespace Corvane.MobileApp;

/// <summary>The lifetime roll-up, in its normal layout or, after an arena raid, in the raid's.</summary>
public sealed class PostBattleLifeTimeView : PostBattleLogRollupView
{
    public required LifeTimeRollup_SubScreen screenNormal;
    public required LifeTimeRollup_SubScreen screenArenaRaid;
    public required SceneObject rectTransform_Normal;
    public required SceneObject rectTransform_ArenaRaid;

    public override ActionState CheckForWhatToDo(PostBattleInterstitialManager manager) => ActionState.Show;

    /// <summary>
    /// The trophies end where this workout left them: results that play after a later workout has been stored still
    /// show their own workout's count, not the later one's.
    /// </summary>
    public override void PostShow(PostBattleInterstitialManager manager) =>
        SetScreen(manager.battleLogIsArenaRaid, manager.battleLogTrophyChangeCount, TrophiesAfter(manager));

    /// <summary>
    /// A raid wins no trophies, so its layout counts none. Without the workout's own count the trophies end at the
    /// profile's.
    /// </summary>
    public void SetScreen(bool isArenaRaid, int trophyDelta, int? trophiesAfter = null)
    {
        rectTransform_ArenaRaid.SetActive(isArenaRaid);
        rectTransform_Normal.SetActive(!isArenaRaid);
        if (isArenaRaid)
        {
            screenArenaRaid.Setup(0, trophiesAfter);
        }
        else
        {
            screenNormal.Setup(trophyDelta, trophiesAfter);
        }
    }

    private static int? TrophiesAfter(PostBattleInterstitialManager manager) =>
        SessionSummary.Item(manager.sessionData) is { } item && item.Has("UserEndDisplayTroph") ? item.Whole("UserEndDisplayTroph") : null;
}
