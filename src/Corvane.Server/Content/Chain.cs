namespace Corvane.Server;

/// <summary>The gyms and shop texts of the chain (<c>settings.json</c>), in the form of the app's settings file.</summary>
/// <param name="RaidSeason">What every season's team raids pay, by raid points: the same track each season.</param>
internal sealed record Chain(JArray Gyms, JArray ShopItems, JObject RaidSeason)
{
    public static Chain Settings { get; } = ContentFile.Read<Chain>("settings");

    /// <summary>The raid track of the running season and the next, under "Season" and their numbers.</summary>
    public JObject RaidTracks(DateTimeOffset now)
    {
        var season = GymCalendar.SeasonNumber(now);
        var tracks = new JObject();
        foreach (var number in new[] { season, season + 1 })
        {
            var track = (JObject)RaidSeason.DeepClone();
            foreach (var items in track.SelectTokens("$..item").OfType<JObject>())
            {
                foreach (var flag in items.Properties().Where(entry => entry.Name.StartsWith("season-flag-", StringComparison.Ordinal)).ToList())
                {
                    var level = int.Parse(flag.Name["season-flag-".Length..], CultureInfo.InvariantCulture);
                    flag.Replace(new JProperty(SeasonFlags.Code(number, level), flag.Value));
                }
            }

            track["shortCode"] = FormattableString.Invariant($"Season{number}");
            tracks[FormattableString.Invariant($"Season{number}")] = track;
        }

        return tracks;
    }

    /// <summary>
    /// The raid track that the server keeps for each member: the season's team rewards of this file, which the app's
    /// raid rewards bar shows, one reward a threshold. A fragment is named by its rarity, as the wallet names it.
    /// </summary>
    public Track RaidTrack()
    {
        var rewards = RaidSeason["rewards"]?.Children<JObject>().ToList() ?? [];
        var triggers = RaidSeason["triggerValues"]?.Values<int>().ToList() ?? [];
        if (rewards.Count != triggers.Count)
        {
            throw new InvalidDataException($"The raid season has {rewards.Count} rewards for {triggers.Count} thresholds.");
        }

        var tiers = rewards.Zip(triggers, (reward, trigger) =>
        {
            var parts = reward.Properties().SelectMany(kind => ((JObject)kind.Value).Properties().Select(part => (Kind: kind.Name, part)))
                .ToList();
            if (parts is not [var (kind, part)])
            {
                throw new InvalidDataException($"The raid reward at {trigger} points must be one fragment or one item.");
            }

            var value = kind == "fragment" ? part.Name.Trim().ToLowerInvariant() : part.Name;
            return new Tier(trigger, kind, value, part.Value.Value<int>());
        });
        return new Track(RewardTrackType.RaidRewardsTrackV2, "RaidRewardsTrack", [.. tiers]);
    }

    /// <summary>The id of the gym of that name; the first gym is home to those who chose none.</summary>
    public int GymNamed(string name)
    {
        var gym = name.Length == 0 ? Gyms[0] : Gyms.FirstOrDefault(gym => gym.Value<string>("name") == name);
        return gym?.Value<int>("id") ?? throw RefusalException.Unknown("gym", name);
    }
}
