namespace Corvane.MobileApp;

/// <summary>The lifetime roll-up: trophies through the leagues on one side, lifetime XP toward the next reward on the other.</summary>
public sealed class LifeTimeRollup_SubScreen : Component
{
    public LifeTimeRollup_TrophiesSide? trophiesSide;
    public LifeTimeRollup_XPSide? xpSide;

    /// <summary>Plays both sides; the trophies end at <paramref name="trophiesAfter"/> when given, else at the profile's count.</summary>
    public void Setup(int trophyChangeCount, int? trophiesAfter = null)
    {
        trophiesSide?.OnShow(trophyChangeCount, trophiesAfter);
        xpSide?.OnShow();
    }
}
