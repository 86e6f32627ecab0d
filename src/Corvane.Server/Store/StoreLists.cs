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

    private static readonly JObject Items = Json.Restore<JObject>(ContentFile.Text("store-lists.json"));

    /// <summary>The four documents, by the settings file's member names.</summary>
    public static Dictionary<string, string> Sections(DateTimeOffset now) => new()
    {
        [Gear] = Document(Gear, "seasonListGearItemsArray", "seasonGearItems", now),
        [Cosmetics] = Document(Cosmetics, "seasonListCosmeticItemsArray", "seasonCosmeticItems", now),
        [RealLife] = Document(RealLife, "seasonListCosmeticItemsArray", "seasonCosmeticItems", now),
        [Game] = Document(Game, "seasonListCosmeticItemsArray", "seasonCosmeticItems", now),
    };

    /// <summary>What the store asks for an item this month: a grant is refused when the balance cannot cover it.</summary>
    public static (string Currency, int Cost)? PriceOf(string shortCode)
    {
        var item = new[] { Gear, Cosmetics, RealLife, Game }
            .SelectMany(list => Items[list]!.Children<JObject>())
            .FirstOrDefault(entry => entry.Value<string>("shortCode") == shortCode);
        return item is null ? null : (WalletOf(item.Value<int>("currencyType")), item.Value<int>("cost"));
    }

    /// <summary>The items of one list as it stands this month, in its order.</summary>
    public static IEnumerable<(string ShortCode, int Cost, int CurrencyType)> Offers(string list) =>
        Items[list]!.Children<JObject>().Select(entry =>
            (entry.Value<string>("shortCode") ?? "", entry.Value<int>("cost"), entry.Value<int>("currencyType")));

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

    /// <summary>Refuses a grant whose price the member's balance cannot cover, so that the app's charge cannot fail for it.</summary>
    public static void RequireAffordable(Member member, string shortCode)
    {
        if (PriceOf(shortCode) is var (currency, cost))
        {
            RefusalException.Unless(member.Balances.GetValueOrDefault(currency) >= cost, $"Not enough {currency}.");
        }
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
