namespace Corvane.Server;

/// <summary>One reward track of <c>reward-tracks.json</c>. All but the lifetime track begin anew each season.</summary>
internal sealed record Track(RewardTrackType Kind, string LegacyName, Tier[] Tiers)
{
    /// <summary>Past the trophy track's last tier, each higher arena holds a chest this far above its threshold.</summary>
    public const int ArenaChestMargin = 1000;

    public static IReadOnlyList<Track> All { get; } = ContentFile.Read<Track[]>("reward-tracks");

    public static Track LifetimeXp { get; } = Of(RewardTrackType.LifetimeXpRewardTracksV2);
    public static Track SeasonXp { get; } = Of(RewardTrackType.SeasonalXpRewardTracksV2);
    public static Track Trophies { get; } = Of(RewardTrackType.SeasonalTrophiesRewardTracksV2);
    public static Track Raid { get; } = Of(RewardTrackType.RaidRewardsTrackV2);

    public bool IsLifetime => Kind == RewardTrackType.LifetimeXpRewardTracksV2;

    public static Track Named(string name) =>
        All.FirstOrDefault(track => track.Kind.ToString() == name || track.LegacyName == name)
            ?? throw RefusalException.Unknown("track", name);

    public static void CreditXp(Member member, int xp, DateTimeOffset now)
    {
        LifetimeXp.ProgressOf(member, now).Add(xp, LifetimeXp.TriggersAt(now), now);
        SeasonXp.ProgressOf(member, now).Add(xp, SeasonXp.TriggersAt(now), now);
        LifetimeXp.GrantUnclaimable(member, now);
        SeasonXp.GrantUnclaimable(member, now);
    }

    /// <summary>The tiers that the app lists: those of the file, with the season's own flags named.</summary>
    public Tier[] TiersAt(DateTimeOffset now) => [.. Tiers.Select(tier => tier.InSeason(GymCalendar.SeasonNumber(now)))];

    /// <summary>Every tier that can be earned: on the trophy track also the chests of the arenas above the last tier.</summary>
    public IEnumerable<Tier> EarnableAt(DateTimeOffset now)
    {
        var tiers = TiersAt(now);
        if (Kind != RewardTrackType.SeasonalTrophiesRewardTracksV2 || tiers.Length == 0)
        {
            return tiers;
        }

        var last = tiers[^1].Trigger;
        var arenas = Standing.DisplayThresholds();
        var chests = arenas.Index().Where(arena => arena.Item >= last).Select(arena =>
            new Tier(arena.Item + ArenaChestMargin, "chest", arena.Index >= Standing.FirstHeroicChestArena ? "Heroic" : "Rare", 1));
        return tiers.Concat(chests);
    }

    public IEnumerable<int> TriggersAt(DateTimeOffset now) => EarnableAt(now).Select(tier => tier.Trigger);

    public Progress ProgressOf(Member member, DateTimeOffset now)
    {
        var key = IsLifetime ? LegacyName : FormattableString.Invariant($"{LegacyName} {GymCalendar.SeasonNumber(now)}");
        if (!member.Tracks.TryGetValue(key, out var progress))
        {
            member.Tracks[key] = progress = new Progress();
        }

        // This track shows the member's trophies, which can also fall; what they once reached stays earned.
        if (Kind == RewardTrackType.SeasonalTrophiesRewardTracksV2)
        {
            progress.RaiseTo(member.Trophies, TriggersAt(now), now);
            progress.Value = member.Trophies;
        }

        return progress;
    }

    /// <summary>Claims an earned tier once and pays it. The tier is found by its trigger alone.</summary>
    public Tier Claim(Member member, int trigger, DateTimeOffset now)
    {
        var tier = EarnableAt(now).FirstOrDefault(tier => tier.Trigger == trigger)
            ?? throw new RefusalException("The track has no reward at that value.");
        RefusalException.Unless(!tier.IsGrantedWhenEarned, "That reward is the member's once it is earned.");
        ProgressOf(member, now).Redeem(trigger);
        tier.Pay(member);
        return tier;
    }

    /// <summary>Cards, titles and gear slots have no claim: they are paid as soon as they are reached.</summary>
    public void GrantUnclaimable(Member member, DateTimeOffset now)
    {
        var progress = ProgressOf(member, now);
        foreach (var tier in EarnableAt(now).Where(tier => tier.IsGrantedWhenEarned))
        {
            if (progress.Reached.TryGetValue(tier.Trigger, out var milestone) && !milestone.Redeemed)
            {
                milestone.Redeemed = true;
                tier.Pay(member);
            }
        }
    }

    private static Track Of(RewardTrackType kind) => All.First(track => track.Kind == kind);
}
