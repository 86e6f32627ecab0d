namespace Corvane.MobileApp;

public sealed class RewardTrackDataManager : Singleton<RewardTrackDataManager>
{
    // TODO: load the reward track model.
    public void GetRewardTrack(Action? onComplete = null) => onComplete?.Invoke();
}
