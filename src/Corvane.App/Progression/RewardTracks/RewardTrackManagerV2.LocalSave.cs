using Newtonsoft.Json;

namespace Corvane.MobileApp;

// The copy on the device, which shows progress before the server has answered.
public sealed partial class RewardTrackManagerV2
{
    // Log-in reads the local save while downloads are under way, and what has already arrived is the newer.
    private static readonly Dictionary<(string UserId, RewardTrackType Kind), Verrick.RewardTrackResponse>
        RepliesOfThisScene = [];

    /// <summary>The stored entries that copy the server's tracks; the counts of rewards seen are the member's own.</summary>
    internal static readonly string[] CopiedRecordKeys = [nameof(UserTracksByUserId), nameof(TrackConfigs), nameof(SeasonDetails)];

    /// <summary>Replaces the caches with the signed-in member's saved ones, under whatever the server has sent since.</summary>
    /// <exception cref="JsonException">An entry is damaged; the caches read before it stay replaced.</exception>
    public static void LoadRewardTrackData()
    {
        LogDebug("Loading Reward Track Data");
        try
        {
            UserTracksByUserId =
                Read<Dictionary<string, Dictionary<RewardTrackType, UserTrack>>>(nameof(UserTracksByUserId)) ?? [];
            TrackConfigs = Read<Dictionary<RewardTrackType, TrackConfig>>(nameof(TrackConfigs)) ?? [];
            SeasonDetails = Read<SeasonDetails>(nameof(SeasonDetails)) ?? new SeasonDetails();
            SeenRewardCounts = Read<Dictionary<RewardTrackType, int>>(nameof(SeenRewardCounts)) ?? [];
            ShouldInitSeenRewardsCounts = SeenRewardCounts.Count == 0;
        }
        finally
        {
            RestoreReplies();
            RebuildEarnedRewards();
        }
    }

    /// <summary>Has the stored tracks read into records on the thread pool, before <see cref="LoadRewardTrackData"/> needs them.</summary>
    /// <param name="keyOf">The whole key of a stored entry.</param>
    internal static void ReadAhead(Func<string, string> keyOf)
    {
        LocalSaveManager.ReadAhead<Dictionary<string, Dictionary<RewardTrackType, UserTrack>>>(keyOf(nameof(UserTracksByUserId)));
        LocalSaveManager.ReadAhead<Dictionary<RewardTrackType, TrackConfig>>(keyOf(nameof(TrackConfigs)));
        LocalSaveManager.ReadAhead<SeasonDetails>(keyOf(nameof(SeasonDetails)));
        LocalSaveManager.ReadAhead<Dictionary<RewardTrackType, int>>(keyOf(nameof(SeenRewardCounts)));
    }

    public static void SaveRewardTrackData()
    {
        LogDebug("Saving Reward Track Data");
        (string Key, string Json)[] entries =
        [
            (nameof(UserTracksByUserId), JsonConvert.SerializeObject(UserTracksByUserId)),
            (nameof(TrackConfigs), JsonConvert.SerializeObject(TrackConfigs)),
            (nameof(SeasonDetails), JsonConvert.SerializeObject(SeasonDetails)),
            (nameof(SeenRewardCounts), JsonConvert.SerializeObject(SeenRewardCounts)),
        ];
        foreach (var (key, json) in entries)
        {
            LogDebug($"Saving {key}");
            LocalSaveManager.Required.SetField(key, json);
        }
    }

    protected override void OnDestroy() => RepliesOfThisScene.Clear();

    private static T? Read<T>(string key) where T : class
    {
        if (LocalSaveManager.Instance is not { } save || !save.HasKey(key))
        {
            return null;
        }

        LogDebug($"Loaded {key}");
        return save.ReadJson<T>(key);
    }

    private static void RestoreReplies()
    {
        foreach (var ((userId, trackType), response) in RepliesOfThisScene.ToList())
        {
            Store(userId, trackType, response);
            if (ShouldInitSeenRewardsCounts && userId == ServerDataManager.SharedInstance?.LoggedInUserId)
            {
                InitializeSeenRewardsCount(userId, trackType);
            }
        }
    }

    private static void RebuildEarnedRewards()
    {
        EarnedRewards.Clear();
        foreach (var (userId, tracks) in UserTracksByUserId)
        {
            foreach (var (trackType, track) in tracks)
            {
                EarnedRewards[(userId, trackType)] = new EarnedRewardIndex(RewardsOf(track));
            }
        }
    }

    private static void LogDebug(string message)
    {
        if (DebugManager.IsVerbose)
        {
            Log.Info(message);
        }
    }
}
