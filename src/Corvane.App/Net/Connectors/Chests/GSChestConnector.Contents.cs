namespace Corvane.MobileApp.ServerData;

// A chest's cards are drawn here in the app; only the card counts that result go to the server.
public sealed partial class GSChestConnector
{
    /// <summary>What <see cref="GetUnlockChampionLifeTimeXp"/> answers for a unit that no chest holds.</summary>
    public const int NeverDrops = -1;

    public static readonly int[] CardsPerChestByRarity = [5, 6, 8, 10];

    /// <summary>The relative weight of each card rarity.</summary>
    public static readonly int[] CardBaseDropRatesByRarity = [100, 49, 24, 11];

    public static readonly string[] IgnoredUnitShortCodes =
        ["AA01", "AA02", "AA03", "AA31", "AA32", "AA29", "AA28", "AA27", "BE01", "BE02", "MP01"];

    private static CharacterDetails[]? UnitCatalogue => ServerDataLookup.GetFullDataByType<CharacterDetailSet>()?.units;

    /// <summary>Draws and awards a chest. It fails, with nothing drawn, without the roster or the unit catalogue.</summary>
    public ModelDataResponse<ContentsOfChestInfo> DrawChest(Rarity rarity)
    {
        var canDraw = Enum.IsDefined(rarity)
            && UnitCatalogue is not null
            && ServerDataManager.Required.currentUserProfile.FindCurrentRoster() is not null;
        return canDraw
            ? ModelDataResponse<ContentsOfChestInfo>.Success(
                GetChestContents((int)rarity, generateEstimate: false, generateFinalContents: true))
            : ModelDataResponse<ContentsOfChestInfo>.Failure(
                ModelError.RequestFailed, "Chest", "The chest cannot be opened now.");
    }

    /// <summary>The contents of a chest. Final contents are also added to the member's roster.</summary>
    /// <param name="rarity">The chest's <see cref="Rarity"/>.</param>
    /// <param name="generateEstimate">Makes no difference: the cards per rarity are always given.</param>
    /// <param name="generateFinalContents">Whether to draw the cards themselves.</param>
    public ContentsOfChestInfo GetChestContents(int rarity, bool generateEstimate, bool generateFinalContents)
    {
        var contents = GenerateChestContents(rarity, generateFinalContents);
        if (generateFinalContents)
        {
            UpdateCardCountsByShortcodeInRosterByLeague(contents, (Rarity)rarity);
        }

        return contents;
    }

    /// <exception cref="InvalidOperationException">Cards are asked for before the game settings have arrived.</exception>
    public static ContentsOfChestInfo GenerateChestContents(int rarity, bool generateFinalContents)
    {
        if (!generateFinalContents)
        {
            return Draw(userXp: 0, units: []);
        }

        var catalogue = UnitCatalogue
            ?? throw new InvalidOperationException("A chest cannot be opened before the unit catalogue is loaded.");
        return Draw(CardData.Required.GetLifeTimeXp(), catalogue);

        ContentsOfChestInfo Draw(double userXp, CharacterDetails[] units) => GetRandomlySelectedUnitCards(
            CardsPerChestByRarity[rarity], CardBaseDropRatesByRarity, maxRarity: rarity, guaranteedRarity: rarity,
            guaranteedCount: 1, userXp, units);
    }

    /// <summary>
    /// Draws, with replacement, from the champions that the XP has unlocked. A rarity without any borrows from the next
    /// higher one; when there is none either, the chest holds fewer cards.
    /// </summary>
    public static ContentsOfChestInfo GetRandomlySelectedUnitCards(
        int cardCount, int[] dropRatesByRarity, int maxRarity, int guaranteedRarity, int guaranteedCount, double userXp,
        CharacterDetails[] characterUnits)
    {
        var maxIndex = Math.Min(dropRatesByRarity.Length - 1, maxRarity);
        var counts = SplitByRarity(cardCount, dropRatesByRarity, maxIndex, guaranteedRarity, guaranteedCount);
        var pools = characterUnits
            .Where(unit => GetUnlockChampionLifeTimeXp(unit.unitID) is not NeverDrops and var unlockXp && unlockXp <= userXp)
            .ToLookup(unit => (int)unit.rarity);

        var cards = new List<ChestCardDropContents>();
        for (var rarity = 0; rarity <= maxIndex; rarity++)
        {
            if (pools.Where(pool => pool.Key >= rarity && pool.Key <= maxIndex).MinBy(pool => pool.Key) is not { } source)
            {
                continue;
            }

            var drawn = World.Random.GetItems(source.ToArray(), counts[rarity]);
            cards.AddRange(
                drawn.Select(unit => new ChestCardDropContents { name = unit.characterName, shortCode = unit.unitID }));
        }

        return new ContentsOfChestInfo { expectedCardDropsByRarity = [.. counts], chosenCards = cards };
    }

    /// <summary>The lifetime XP from which a champion can drop, or <see cref="NeverDrops"/>.</summary>
    public static int GetUnlockChampionLifeTimeXp(string? shortCode) =>
        shortCode is not null
        && shortCode.StartsWith(CardData.ChampionShortCodePrefix, StringComparison.Ordinal)
        && !IgnoredUnitShortCodes.Contains(shortCode)
            ? CardData.Instance?.unlockChampionLifeTimeXp.GetValueOrDefault(shortCode, NeverDrops) ?? NeverDrops
            : NeverDrops;

    public static Dictionary<string, int> CreateCardCounts(IEnumerable<string> cardShortCodes) =>
        cardShortCodes.CountBy(shortCode => shortCode).ToDictionary();

    /// <summary>Adds the drawn cards to the current league's roster and writes that roster to the server.</summary>
    public static void UpdateCardCountsByShortcodeInRosterByLeague(ContentsOfChestInfo chestContents, Rarity rarity)
    {
        var hub = ServerDataManager.Required;
        var profile = hub.currentUserProfile
            ?? throw new InvalidOperationException("A chest cannot be opened before the member's profile is loaded.");

        var roster = profile.GetCurrentRosterInLeague();
        var drawn = CreateCardCounts((chestContents.chosenCards ?? []).Select(card => card.shortCode).OfType<string>());
        foreach (var (shortCode, count) in drawn)
        {
            AddCards(roster, shortCode, count);
        }

        ChestRewardJournal.Instance?.Drawn(hub.UserLeagueIndex(), roster, drawn, rarity, chestContents.chosenCards ?? []);

        // The journal has just kept this very roster, so it is sent as it stands rather than kept a second time.
        if (roster.Count > 0)
        {
            hub.UploadRoster(hub.UserLeagueIndex(), roster);
        }
    }

    private static void AddCards(List<CharacterRosterRecord> roster, string shortCode, int count)
    {
        if (!roster.Exists(record => record.unitShortCode == shortCode))
        {
            var newcomer = CardData.CreateRosterUnitInfo(shortCode);
            newcomer.unitCardCount = 0;
            roster.Add(newcomer);
        }

        foreach (var record in roster.Where(record => record.unitShortCode == shortCode))
        {
            record.unitCardCount += count;
        }
    }

    /// <summary>How many cards of each rarity a chest holds: each its share by weight, and commons for the rest.</summary>
    private static int[] SplitByRarity(int cardCount, int[] dropRates, int maxIndex, int guaranteedRarity, int guaranteedCount)
    {
        var counts = new int[dropRates.Length];
        double totalRate = dropRates.Take(maxIndex + 1).Sum();
        var remaining = cardCount;
        for (var rarity = maxIndex; rarity >= 0; rarity--)
        {
            var share = dropRates[rarity] / totalRate * cardCount;
            counts[rarity] = rarity == guaranteedRarity
                ? Math.Max(guaranteedCount, (int)Math.Round(share, MidpointRounding.ToEven))
                : rarity > 0 ? (int)share : Math.Max(remaining, 0);
            remaining -= counts[rarity];
        }

        // A large guarantee can overfill the chest; the lowest of the other rarities make room.
        for (var rarity = 1; rarity <= maxIndex && remaining < 0; rarity++)
        {
            var takenBack = rarity == guaranteedRarity ? 0 : Math.Min(counts[rarity], -remaining);
            counts[rarity] -= takenBack;
            remaining += takenBack;
        }

        return counts;
    }
}
