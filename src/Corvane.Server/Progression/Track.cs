namespace Corvane.Server;

/// <summary>One reward track of <c>reward-tracks.json</c>. All but the lifetime track begin anew each season.</summary>
internal sealed record Track(RewardTrackType Kind, string LegacyName, Tier[] Tiers)
{
    public static IReadOnlyList<Track> All { get; } = ContentFile.Read<Track[]>("reward-tracks");

    public static Track LifetimeXp { get; } = Of(RewardTrackType.LifetimeXpRewardTracksV2);
    public static Track SeasonXp { get; } = Of(RewardTrackType.SeasonalXpRewardTracksV2);
    public static Track Trophies { get; } = Of(RewardTrackType.SeasonalTrophiesRewardTracksV2);
    public static Track Raid { get; } = Of(RewardTrackType.RaidRewardsTrackV2);

    public bool IsLifetime => Kind == RewardTrackType.LifetimeXpRewardTracksV2;
    public IEnumerable<int> Triggers => Tiers.Select(tier => tier.Trigger);

    public static Track Named(string name) =>
        All.FirstOrDefault(track => track.Kind.ToString() == name || track.LegacyName == name)
            ?? throw RefusalException.Unknown("track", name);

    public static void CreditXp(Member member, int xp, DateTimeOffset now)
    {
        LifetimeXp.ProgressOf(member, now).Add(xp, LifetimeXp.Triggers, now);
        SeasonXp.ProgressOf(member, now).Add(xp, SeasonXp.Triggers, now);
    }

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
            progress.RaiseTo(member.Trophies, Triggers, now);
            progress.Value = member.Trophies;
        }

        return progress;
    }

    public void Claim(Member member, int trigger, DateTimeOffset now)
    {
        ProgressOf(member, now).Redeem(trigger);
        Tiers.First(tier => tier.Trigger == trigger).Pay(member);
    }

    private static Track Of(RewardTrackType kind) => All.First(track => track.Kind == kind);
}

/// <param name="Type">"currency", "fragment", "item" or "chest".</param>
internal sealed record Tier(int Trigger, string Type, string Value, int Count)
{
    /// <summary>A chest pays nothing here: the app draws its cards and uploads them.</summary>
    public void Pay(Member member)
    {
        if (Type is "currency" or "fragment")
        {
            member.Balances.Change(Value, Count);
        }
        else if (Type is "item")
        {
            Items.TryGive(member, Value, Count);
        }
    }
}
