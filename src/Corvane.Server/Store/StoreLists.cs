namespace Corvane.Server;

/// <summary>
/// The store's four season lists (gear, cosmetics, real-life and game items), which the settings file carries as JSON
/// text. Each list holds this month and the next two, and the first month of season 8, which the app falls back on.
/// </summary>
internal static class StoreLists
{
    public const string Gear = "gearItems";
    public const string Cosmetics = "cosmeticItems";
    public const string RealLife = "realLifeItems";
    public const string Game = "gameProgressionItems";

    private const int MonthsAhead = 3;
    private const int FirstSeason = 8;
    private const int FirstYear = 2023;
    private const int FirstMonth = 4;
    private const int MonthsPerSeason = 3;

    public static readonly (string, int?) GearItems = (Gear, null);
    public static readonly (string, int?) RealLifeItems = (RealLife, 4);
    public static readonly (string, int?) StreakPasses = (Game, 3);
    public static readonly (string, int?) TeamBoosts = (Game, 5);

    /// <summary>The state of an item that can be bought: the others are owned, locked or coming soon.</summary>
    private const int OnSale = 0;

    private static readonly JObject Items = Json.Restore<JObject>(ContentFile.Text("store-lists.json"));

    /// <summary>The four documents, by the settings file's member names.</summary>
    public static Dictionary<string, string> Sections(DateTimeOffset now) => new()
    {
        [Gear] = Document(Gear, "seasonListGearItemsArray", "seasonGearItems", now),
        [Cosmetics] = Document(Cosmetics, "seasonListCosmeticItemsArray", "seasonCosmeticItems", now),
        [RealLife] = Document(RealLife, "seasonListCosmeticItemsArray", "seasonCosmeticItems", now),
        [Game] = Document(Game, "seasonListCosmeticItemsArray", "seasonCosmeticItems", now),
    };

    /// <summary>What the store asks for an item this month, if it lists the item.</summary>
    public static (string Currency, int Cost)? PriceOf(string shortCode) =>
        Listed(shortCode) is { } item ? (WalletOf(item.Value<int>("currencyType")), item.Value<int>("cost")) : null;

    /// <summary>The cosmetic list's kind of target for a kind of purchase: suits and helmets; nothing else is listed.</summary>
    public static (string, int?) CosmeticOfKind(string type) => (Cosmetics, type switch
    {
        "Suit" => 1,
        "Helmet" => 2,
        _ => -1,
    });

    /// <summary>The lists' entry for the item: every month carries the same items.</summary>
    public static JObject? Listed(string shortCode) => new[] { Gear, Cosmetics, RealLife, Game }
        .SelectMany(list => Items[list]!.Children<JObject>())
        .FirstOrDefault(entry => entry.Value<string>("shortCode") == shortCode);

    /// <summary>The wallet of a store currency number: None 0, Coins 1, Gear 2, Gems 3, Care 4, then the fragments.</summary>
    public static string WalletOf(int currencyType) => currencyType switch
    {
        1 => Wallet.Coins,
        2 => Wallet.GearCredits,
        3 => Wallet.Gems,
        4 => Wallet.CarePoints,
        >= 5 and <= 8 => Wallet.Fragments((Rarity)(currencyType - 5)),
        _ => throw RefusalException.Unknown("currency", currencyType.ToString(CultureInfo.InvariantCulture)),
    };

    /// <summary>
    /// Sells an item as the lists offer it, taking its price in the transaction that gives the goods, so that a lost
    /// reply cannot leave one without the other. Refused: an item that the lists do not offer for sale now, at another
    /// rarity, past the most that one member may own, or that the balance cannot cover.
    /// </summary>
    /// <param name="list">The list that sells this kind of item, and the kind of target that it names there, if any.</param>
    /// <param name="owned">How many the member holds already; none for an item bought again and again.</param>
    public static void Sell(
        World world, Member member, string shortCode, (string Name, int? Target) list, int? owned, Rarity? rarity = null)
    {
        var item = Items[list.Name]!.Children<JObject>().FirstOrDefault(entry => entry.Value<string>("shortCode") == shortCode);
        RefusalException.Unless(
            item is not null && item.Value<int>("state") == OnSale
                && (list.Target is not { } target || item.Value<int>("targetType") == target),
            "The item is not for sale.");
        RefusalException.Unless(
            rarity is not { } asked || item.Value<int?>("rarity") is not { } listed || (int)asked == listed,
            "The item is not sold at that rarity.");
        RefusalException.Unless(
            owned is not { } count || count < item.Value<int?>("maxCount").GetValueOrDefault(1),
            "You already own the maximum amount of this item.");

        var (currency, cost) = PriceOf(shortCode)!.Value;
        RefusalException.Unless(member.Balances.GetValueOrDefault(currency) >= cost, $"Not enough {currency}.");
        member.Balances.Change(currency, -cost);
        world.Ledger.Payment = Ledger.SaleMark + shortCode;
    }

    public static (int Season, int Month) SeasonMonth(int year, int month)
    {
        var (seasons, months) = Math.DivRem((12 * (year - FirstYear)) + month - FirstMonth, MonthsPerSeason);
        return (FirstSeason + seasons, months + 1);
    }

    private static string Document(string list, string arrayName, string itemsName, DateTimeOffset now)
    {
        var first = new DateTime(now.Year, now.Month, 1, 0, 0, 0, DateTimeKind.Unspecified);
        var months = Enumerable.Range(0, MonthsAhead).Select(ahead => first.AddMonths(ahead))
            .Select(date => SeasonMonth(date.Year, date.Month))
            .Append((FirstSeason, 1))
            .Distinct();
        var entries = new JArray(months.Select(month => new JObject
        {
            ["seasonNumber"] = month.Item1,
            ["monthNumber"] = month.Item2,
            [itemsName] = Items[list]!.DeepClone(),
        }));
        return new JObject { [arrayName] = entries }.ToString(Formatting.None);
    }
}
