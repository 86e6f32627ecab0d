namespace VerrickIntegration;

public static partial class Verrick
{
    public static void GetUserRewardTrack(
        string? userId, RewardTrackType trackType, Action<RewardTrackResponse?>? onSuccess, Action<string>? onFail,
        long forcedTimestampInMs = -1) =>
        SendTrackRequest(
            "getUserRewardTrack", new() { ["userId"] = userId, ["trackName"] = trackType.ToString() },
            forcedTimestampInMs, onSuccess, onFail);

    public static void UpdateTrackProgress(
        string? userId, RewardTrackType trackType, int newProgressValue, Action<RewardTrackResponse?>? onSuccess,
        Action<string>? onFail, long forcedTimestampInMs = -1) =>
        SendTrackRequest(
            "updateTrackProgress",
            new() { ["userId"] = userId, ["trackName"] = trackType.ToString(), ["newProgressValue"] = newProgressValue },
            forcedTimestampInMs, onSuccess, onFail);

    /// <param name="onFail">Hears whether the server refused the claim, or its answer was lost: a claim whose answer
    /// was lost may have been made.</param>
    public static void HandleRewardClaim(
        string? userId, RewardTrackType trackType, EarnedReward reward, Action<bool>? onSuccess,
        Action<RequestFailure>? onFail, long forcedTimestampInMs = -1)
    {
        var claim = new { reward.triggerValue, reward.rewardType, reward.rewardValue, reward.rewardCount };
        var data = new OrderedDictionary<string, object?> { ["userId"] = userId, ["reward"] = claim, ["trackName"] = trackType.ToString() };
        Send("handleRewardClaim", Timed(data, forcedTimestampInMs), onSuccess, onFail);
    }

    public static void GetXpForAUser(
        string? userId, Action<XPResponse?>? onSuccess, Action<string>? onFail, long forcedTimestampInMs = -1) =>
        SendTrackRequest("getXpForAUser", new() { ["userId"] = userId }, forcedTimestampInMs, onSuccess, onFail);

    /// <param name="forQuest">The redeemed quest whose XP this is, as its short code and duration: the server then pays
    /// that quest's XP once, however often the credit is sent.</param>
    /// <param name="onRefused">Hears a refusal, after which the server did nothing; without it, <paramref name="onFail"/>.</param>
    public static void CreditXpToUser(
        string? userId, int xpAmount, Action<XPRewardTrackResponse?>? onSuccess, Action<string>? onFail,
        long forcedTimestampInMs = -1, object? forQuest = null, Action<string>? onRefused = null)
    {
        var data = new OrderedDictionary<string, object?> { ["userId"] = userId, ["xpAmount"] = xpAmount };
        if (forQuest is not null)
        {
            data["forQuest"] = forQuest;
        }

        SendRequest("creditXpToUser", Timed(data, forcedTimestampInMs), onSuccess, onFail, onRefused: onRefused);
    }

    /// <summary>A forced time of 0 or more, in Unix milliseconds, is what the server takes for the present.</summary>
    private static void SendTrackRequest<T>(
        string action, OrderedDictionary<string, object?> data, long forcedTimestampInMs, Action<T?>? onSuccess,
        Action<string>? onFail) =>
        SendRequest(action, Timed(data, forcedTimestampInMs), onSuccess, onFail);

    private static OrderedDictionary<string, object?> Timed(OrderedDictionary<string, object?> data, long forcedTimestampInMs)
    {
        if (forcedTimestampInMs >= 0)
        {
            data["forcedTimestampInMs"] = forcedTimestampInMs;
        }

        return data;
    }

    /// <summary>A player's progress on a track, with the track's tiers and season.</summary>
    public sealed class RewardTrackResponse
    {
        public UserTrack? UserTrack { get; set; }
        public TrackConfig? TrackConfig { get; set; }
        public SeasonDetails? SeasonDetails { get; set; }
    }

    /// <summary>Both XP tracks after a credit.</summary>
    public sealed class XPRewardTrackResponse
    {
        public RewardTrackResponse? seasonTrack { get; set; }
        public RewardTrackResponse? lifetimeTrack { get; set; }
    }

    /// <summary>A player's XP totals.</summary>
    public sealed class XPResponse
    {
        public int seasonXp { get; set; }
        public int lifetimeXp { get; set; }
    }
}
