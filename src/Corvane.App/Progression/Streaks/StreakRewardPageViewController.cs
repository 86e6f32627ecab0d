namespace Corvane.MobileApp;

// TODO: the streak page.
public sealed class StreakRewardPageViewController : Component
{
    public RewardPopUpViewController? rewardPopUpViewController;

    /// <summary>A champion's damage per second at a card level.</summary>
    public static int GetDPSWithLevel(string unitId, int level)
    {
        var dps = 0;
        CardStatHelper.Required.GetDPS(unitId, level, value => dps = value);
        return dps;
    }
}
