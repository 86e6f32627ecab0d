namespace Corvane.Server;

/// <summary>The same tracks and progress in the older model of the event service, all in one reply.</summary>
internal static class LegacyTrackHandlers
{
    [Event("GetUserRewardTracks")]
    public static object GetTracks(Call call)
    {
        var now = SeasonView.Forced(call.Body.Nested("trackName"), "forcedTimestamp", TimeSpan.FromSeconds(1), call.Now);
        return new
        {
            RewardTracks = new
            {
                lifetimeXPRewardTracks = View(call, Track.LifetimeXp, now),
                seasonalXPRewardTracks = View(call, Track.SeasonXp, now),
                seasonalTrophiesRewardTracks = View(call, Track.Trophies, now),
                raidRewardsTrack = View(call, Track.Raid, now),
            },
        };
    }

    [Event("RedeemXPReward")]
    public static object Claim(Call call)
    {
        Track.Named(call.Body.Text("rewardTrack")).Claim(call.Player, call.Body.Whole("triggerValue"), call.Now);
        return new { Result = Call.Done };
    }

    private static object View(Call call, Track track, DateTimeOffset now)
    {
        var season = SeasonView.At(now, call.Addresses);
        return new
        {
            playerID = call.Player.Id,
            currentTrackName = track.LegacyName,
            startDate = season.StartTimestamp,
            endDate = season.EndTimestamp,
            msTilReset = (GymCalendar.Season(now).End - now).TotalMilliseconds,
            seasonConfig = season,
            triggerValues = track.Triggers,
            rewards = track.Tiers.Select(tier => new
            {
                currency = Part(tier, "currency"),
                chest = Part(tier, "chest"),
                item = Part(tier, "item"),
                fragment = Part(tier, "fragment"),
            }),
            earned = track.ProgressOf(call.Player, now).Reached
                .OrderBy(reached => reached.Key)
                .Select(reached => new
                {
                    triggerValue = reached.Key,
                    earnedDate = reached.Value.At,
                    redeemed = reached.Value.Redeemed,
                }),
        };
    }

    private static object[] Part(Tier tier, string type) =>
        tier.Type == type ? [new { shortCode = tier.Value, count = tier.Count }] : [];
}
