namespace Corvane.MobileApp;

/// <summary>The lifetime roll-up: trophies through the leagues on one side, lifetime XP toward the next reward on the other.</summary>
public sealed class LifeTimeRollup_SubScreen : Component
{
    public LifeTimeRollup_TrophiesSide? trophiesSide;
    public LifeTimeRollup_XPSide? xpSide;

    public void Setup(int trophyChangeCount)
    {
        trophiesSide?.OnShow(trophyChangeCount);
        xpSide?.OnShow();
    }
}
