namespace Corvane.MobileApp;

public static class RewardTrackManagerV2
{
    // TODO: the cached season.
    public static SeasonDetails? GetSeasonDetails() => null;

    // TODO: restore the caches from the local save.
    public static void LoadRewardTrackData() { }

    // TODO: write the caches to the local save.
    public static void SaveRewardTrackData() { }

    // TODO: download the member's tracks.
    public static void DownloadAndCacheAllUserRewardTracks(string userId) { }
}
