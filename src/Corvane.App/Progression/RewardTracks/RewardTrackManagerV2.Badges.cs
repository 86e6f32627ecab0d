namespace Corvane.MobileApp;

// Which earned rewards the member has seen, and the badges that count the rest.
public sealed partial class RewardTrackManagerV2
{
    private static readonly Dictionary<RewardTrackType, NotificationArea> NotificationAreaMap = new()
    {
        [RewardTrackType.SeasonalXpRewardTracksV2] = NotificationArea.SeasonXp,
        [RewardTrackType.LifetimeXpRewardTracksV2] = NotificationArea.LifetimeXp,
        [RewardTrackType.SeasonalTrophiesRewardTracksV2] = NotificationArea.SeasonTrophies,
    };

    /// <summary>Whether the seen counts must still be built from the claimed rewards.</summary>
    public static bool ShouldInitSeenRewardsCounts { get; private set; }

    /// <summary>How many earned rewards of each kind the member has already seen.</summary>
    private static Dictionary<RewardTrackType, int> SeenRewardCounts { get; set; } = [];

    public static int GetUnseenRewardsCount(string? userId, RewardTrackType trackType)
    {
        if (SeenRewardCounts.TryGetValue(trackType, out var seen))
        {
            return GetUserTrack(userId, trackType) is { } track ? RewardsOf(track).Count - seen : 0;
        }

        if (DebugManager.IsVerbose)
        {
            Log.Error($"Seen rewards count for track {trackType} not found in cache");
        }

        return 0;
    }

    public static void MarkEarnedRewardsAsSeen(string? userId, RewardTrackType trackType)
    {
        if (GetUserTrack(userId, trackType) is { } track)
        {
            SeenRewardCounts[trackType] = RewardsOf(track).Count;
        }
    }

    /// <summary>Counts the claimed rewards as seen and the unclaimed ones as new.</summary>
    public static void InitializeSeenRewardsCount(string? userId, RewardTrackType trackType)
    {
        if (GetUserTrack(userId, trackType) is not { } track)
        {
            ShouldInitSeenRewardsCounts = true;
            return;
        }

        var claimed = RewardsOf(track).Count(reward => reward.redeemed);
        SeenRewardCounts[trackType] = claimed;
        Log.Info($"Initialized seen rewards count for user {userId} on track {trackType} to {claimed}");
        ShouldInitSeenRewardsCounts = !ConfiguredTracks().All(SeenRewardCounts.ContainsKey);
    }

    /// <summary>After the delay, sets a badge to the number of unseen rewards on the user's track.</summary>
    public void PrepareBadges(
        NotificationArea notificationArea, RewardTrackType trackType, string? userId, float delayTime = 0) =>
        StartRoutine(UpdateNotificationAmount(notificationArea, trackType, userId, delayTime));

    private static IEnumerator<Wait> UpdateNotificationAmount(
        NotificationArea notificationArea, RewardTrackType trackType, string? userId, float delayTime)
    {
        yield return Wait.Seconds(delayTime);
        NotificationAmountRegister.Instance?.SetNotificationAmountForObject(
            GetUnseenRewardsCount(userId, trackType), notificationArea);
    }
}
