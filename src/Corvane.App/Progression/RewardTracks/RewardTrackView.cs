namespace Corvane.MobileApp;

/// <summary>The page of one reward track.</summary>
public sealed class RewardTrackView : Component
{
    public void Init(string userId)
    {
        // TODO: fill the banner and the summary bars.
    }

    public void InstantiateTrackItems(int progressValue, RewardTrackType trackType, TrackConfig? trackConfig)
    {
        // TODO: build the reward tokens and scroll to the next one.
    }

    public void PlayShowAnimation(
        int progressValue, float duration, bool shouldStartWithSwitchAnimationOut, Action? onAnimationComplete)
    {
        // TODO: fade the page in.
    }
}
