/*
 * Answers the app's reads, progress updates, claims and XP credits for reward tracks. Each handler
 * takes its moment from Now, so the request's timestamp can choose the season, and leaves the
 * changes to Track. Most replies are built by View, which can itself write: looking up progress
 * creates a missing record and brings the trophy and raid tracks up to date.
 */
namespace Corvane.Server;

/// <summary>The reward tracks as the game-data endpoint shows them, one at a time.</summary>
internal static class TrackHandlers
{
    [Action("getUserRewardTrack")]
    public static object GetTrack(Call call) => View(call, NamedTrack(call));

    /// <summary>
    /// Progress never goes back, and the trophy and raid tracks follow the stored trophies and the team's raid points
    /// whatever the app believes.
    /// </summary>
    [Action("updateTrackProgress")]
    public static object UpdateProgress(Call call)
    {
        var (track, value, now) = (NamedTrack(call), call.Body.Whole("newProgressValue"), Now(call));
        if (track != Track.Trophies && track != Track.Raid)
        {
            // Raising comes first, since GrantUnclaimable pays only tiers already marked as
            // reached.
            track.ProgressOf(call.Player, now).RaiseTo(value, track.TriggersAt(now), now);
            track.GrantUnclaimable(call.Player, now);
        }

        return View(call, track);
    }

    /// <summary>The tier is found by its trigger; what it pays is not the app's to say, but the app must name it.</summary>
    [Action("handleRewardClaim")]
    public static object Claim(Call call)
    {
        var (reward, now, track) = (call.Body.Nested("reward"), Now(call), NamedTrack(call));
        var tier = track.EarnableAt(now).FirstOrDefault(tier => tier.Trigger == reward.Whole("triggerValue"));
        // The value is compared after the season's flags are named: "season-flag-2" in season 10
        // must be sent as FL182 (177 + 4 + 2 - 1). A request without a value passes on its trigger
        // alone.
        RefusalException.Unless(
            tier is not null && (!reward.Has("rewardValue") || reward.Text("rewardValue") == tier.Value),
            "The track has no such reward.");
        // Called for its effect: it brings the raid track to the team's points. Track.Claim below
        // looks progress up without the world, so it would otherwise judge by the points of an
        // earlier request.
        track.ProgressOf(call.World, call.Player, now);
        track.MarkPayment(call.World, tier!.Trigger, now);
        // Paying a chest tier changes nothing on the member, so the claimed tier is handed on for
        // its chest to be kept.
        ClaimedChest.KeepIfChest(call.Player, track, track.Claim(call.Player, tier.Trigger, now), now);
        return true;
    }

    [Action("getXpForAUser")]
    public static object GetXp(Call call) => new
    {
        seasonXp = Track.SeasonXp.ProgressOf(call.Player, Now(call)).Value,
        lifetimeXp = Track.LifetimeXp.ProgressOf(call.Player, Now(call)).Value,
    };

    [Action("creditXpToUser")]
    public static object CreditXp(Call call)
    {
        var xp = call.Body.Whole("xpAmount");
        RefusalException.Unless(xp >= 0, "XP cannot be taken away.");
        if (call.Body.Has("forQuest"))
        {
            // For a quest the amount returned here replaces the app's, which then only had to pass
            // the check above.
            xp = OwedQuestXp.Credit(call.Player, call.Body.Nested("forQuest"));
        }

        Track.CreditXp(call.Player, xp, Now(call));
        return new { seasonTrack = View(call, Track.SeasonXp), lifetimeTrack = View(call, Track.LifetimeXp) };
    }

    private static Track NamedTrack(Call call) => Track.Named(call.Body.Text("trackName"));

    /// <summary>
    /// An absent or negative timestamp means the call's own time. Use this instead of call.Now, or
    /// one request could write to one season and show another.
    /// </summary>
    private static DateTimeOffset Now(Call call) =>
        SeasonView.Forced(call.Body, "forcedTimestampInMs", TimeSpan.FromMilliseconds(1), call.Now);

    private static object View(Call call, Track track)
    {
        var (member, now) = (call.Player, Now(call));
        var (progress, season) = (track.ProgressOf(call.World, member, now), SeasonView.At(now, call.Addresses));
        var tiers = track.TiersAt(now);
        // Arena chests above the last trophy tier come only from EarnableAt, so they show once
        // reached, and are never listed as locked or in the configuration.
        var earned = track.EarnableAt(now).Where(tier => progress.Reached.ContainsKey(tier.Trigger)).ToList();

        // Except works because tiers are records compared by value: the two lists are built
        // separately and share no guaranteed instances. A lifetime track runs from the joining
        // date and has 0 for its end. LastUpdated is the last workout, not the last change to the
        // track.
        return new
        {
            UserTrack = new UserTrack
            {
                Id = member.Id,
                TrackName = track.Kind.ToString(),
                IsLifetimeTrack = track.IsLifetime,
                ProgressValue = progress.Value,
                SeasonNumber = season.Season,
                TrackStartTimestamp = track.IsLifetime ? member.JoinedAt.ToUnixTimeSeconds() : season.StartTimestamp,
                TrackEndTimestamp = track.IsLifetime ? 0 : season.EndTimestamp,
                LastUpdated = (member.Streak.LastWorkout ?? member.JoinedAt).ToUnixTimeMilliseconds(),
                EarnedRewards = [.. earned.Select(tier => Earned(tier, progress.Reached[tier.Trigger]))],
                LockedItems = [.. tiers.Except(earned).Select(TierView)],
            },
            TrackConfig = new TrackConfig { ShortCode = track.Kind.ToString(), RewardTiers = [.. tiers.Select(TierView)] },
            SeasonDetails = season,
        };
    }

    private static RewardTier TierView(Tier tier) =>
        new() { TriggerValue = tier.Trigger, RewardType = tier.Type, RewardValue = tier.Value, RewardCount = tier.Count };

    private static EarnedReward Earned(Tier tier, Milestone milestone) => new()
    {
        triggerValue = tier.Trigger,
        rewardType = tier.Type,
        rewardValue = tier.Value,
        rewardCount = tier.Count,
        earnedDate = milestone.At,
        redeemed = milestone.Redeemed,
    };
}
