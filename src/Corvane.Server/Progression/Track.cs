namespace Corvane.Server;

/// <summary>One reward track. All but the lifetime track begin anew each season.</summary>
internal sealed record Track(RewardTrackType Kind, string LegacyName, Tier[] Tiers)
{
    /// <summary>Past the trophy track's last tier, each higher arena holds a chest this far above its threshold.</summary>
    public const int ArenaChestMargin = 1000;

    /// <summary>The tracks of <c>reward-tracks.json</c>, and last the raid track of the settings file.</summary>
    public static IReadOnlyList<Track> All { get; } = [.. ContentFile.Read<Track[]>("reward-tracks"), Chain.Settings.RaidTrack()];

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

    /// <summary>
    /// Brings the raid track to the season points of the member's team: its value is theirs (none off a team), and
    /// every tier they meet is reached. What it once reached stays reached, so a member is paid each tier once a
    /// season, whichever team she is on. The other tracks move by their own requests.
    /// </summary>
    public static Progress FollowTeam(Member member, Team? team, DateTimeOffset now)
    {
        var progress = Raid.ProgressOf(member, now);
        var points = team is not null && team.Members.ContainsKey(member.Id) ? team.SeasonRaidPoints(GymCalendar.SeasonNumber(now)) : 0;
        progress.RaiseTo(points, Raid.TriggersAt(now), now);
        progress.Value = points;
        return progress;
    }

    /// <summary>Every member of the team follows its points, as they change.</summary>
    public static void FollowTeam(World world, Team team, DateTimeOffset now)
    {
        foreach (var id in team.Members.Keys)
        {
            FollowTeam(world.Members.Get(id), team, now);
        }
    }

    /// <summary>What a read or a claim of this track finds: the raid track as the team stands at the moment.</summary>
    public Progress ProgressOf(World world, Member member, DateTimeOffset now) =>
        Kind == RewardTrackType.RaidRewardsTrackV2 ? FollowTeam(member, world.Teams.Find(member.TeamId), now) : ProgressOf(member, now);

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

    /// <summary>Names the claim of a tier in the ledger, so that its audit finds a tier paid by two requests.</summary>
    public void MarkPayment(World world, int trigger, DateTimeOffset now) => world.Ledger.Payment ??= Ledger.RewardMark + (IsLifetime
        ? FormattableString.Invariant($"{LegacyName} tier {trigger}")
        : FormattableString.Invariant($"{LegacyName} of season {GymCalendar.SeasonNumber(now)} tier {trigger}"));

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
