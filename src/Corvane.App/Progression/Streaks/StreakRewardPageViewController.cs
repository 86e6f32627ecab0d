namespace Corvane.MobileApp;

// TODO: the streak page.
public sealed class StreakRewardPageViewController : Component
{
    public RewardPopUpViewController? rewardPopUpViewController;
}
