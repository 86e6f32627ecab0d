/*
 * Answers two events over the shared Track objects: one lists the lifetime, season, trophy and
 * raid tracks, the other claims a single tier. GetTracks settles on one moment and has View build
 * each track for it, while Claim works at the call's own time. Both go through Track.ProgressOf,
 * so what is shown as earned and what can be claimed rest on the same progress.
 */
namespace Corvane.Server;

/// <summary>The same tracks and progress in the older model of the event service, all in one reply.</summary>
internal static class LegacyTrackHandlers
{
    [Event("GetUserRewardTracks")]
    public static object GetTracks(Call call)
    {
        // The request may name a moment of its own; the result serves all four views, so they
        // describe the same season.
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

    /// <summary>Pays a tier that the track has reached, once; the raid track is first brought to the team's points.</summary>
    [Event("RedeemXPReward")]
    public static object Claim(Call call)
    {
        var (track, trigger) = (Track.Named(call.Body.Text("rewardTrack")), call.Body.Whole("triggerValue"));
        // Called for its effect, with the result dropped. It has to precede the claim, or a raid
        // tier that the team has just reached would not count yet.
        track.ProgressOf(call.World, call.Player, call.Now);
        track.MarkPayment(call.World, trigger, call.Now);
        // The inner Claim is an argument and so runs first; KeepIfChest receives its result.
        ClaimedChest.KeepIfChest(call.Player, track, track.Claim(call.Player, trigger, call.Now), call.Now);
        return new { Result = Call.Done };
    }

    private static object View(Call call, Track track, DateTimeOffset now)
    {
        var season = SeasonView.At(now, call.Addresses);
        // Trigger values and rewards both walk TiersAt(now), so the reward at a given position
        // belongs to the trigger at that position. Earned tiers are sorted by trigger, because a
        // dictionary promises no order. The season's dates go out for the lifetime track too.
        return new
        {
            playerID = call.Player.Id,
            currentTrackName = track.LegacyName,
            startDate = season.StartTimestamp,
            endDate = season.EndTimestamp,
            msTilReset = (GymCalendar.Season(now).End - now).TotalMilliseconds,
            seasonConfig = season,
            trackInfo = track == Track.SeasonXp ? SeasonXpInfo : [],
            triggerValues = track.TiersAt(now).Select(tier => tier.Trigger),
            rewards = track.TiersAt(now).Select(tier => new
            {
                currency = Part(tier, "currency"),
                chest = Part(tier, "chest"),
                item = Part(tier, "item"),
                fragment = Part(tier, "fragment"),
            }),
            earned = track.ProgressOf(call.World, call.Player, now).Reached
                .OrderBy(reached => reached.Key)
                .Select(reached => new
                {
                    triggerValue = reached.Key,
                    earnedDate = reached.Value.At,
                    redeemed = reached.Value.Redeemed,
                }),
        };
    }

    /// <summary>The lines of the season info pop-up.</summary>
    private static readonly object[] SeasonXpInfo =
    [
        new { icon = "xp", text = "Every workout and quest earns season XP, on top of your lifetime XP." },
        new { icon = "calendar", text = "A season lasts three months. Season XP starts again at zero when the next one begins." },
        new { icon = "gift", text = "Each stop on the season track holds a reward: coins, gems, chests, fragments and cosmetics." },
        new { icon = "claim", text = "Claim what you reach before the season ends; unclaimed rewards go with it." },
        new { icon = "team", text = "Your team's raid points unlock team rewards and a prize for the whole gym." },
    ];

    /// <summary>
    /// Gives one entry when the tier is of the asked type and an empty array otherwise. A chest
    /// tier thus fills chest and leaves currency, item and fragment empty, but present.
    /// </summary>
    private static object[] Part(Tier tier, string type) =>
        tier.Type == type ? [new { shortCode = tier.Value, count = tier.Count }] : [];
}
