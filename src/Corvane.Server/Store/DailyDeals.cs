/*
 * Draws a member's champion card offers for one gym day and sells each of them once for coins. For
 * returns the offers stored on the member until they expire, then replaces them, which also resets
 * Seen and the purchase marks. Buy leaves expiry to For, so fetch the deals there first.
 */
namespace Corvane.Server;

/// <summary>The store's prices in coins (<c>store.json</c>).</summary>
internal sealed record Prices(int[] ChestCosts, Dictionary<string, int> PowerUpCosts, int DealsPerDay, Deal[] DealsByRarity)
{
    public static Prices Current { get; } = ContentFile.Read<Prices>("store");
}

internal sealed record Deal(int Quantity, int Cost, bool Purchased);

/// <summary>The champion cards on offer to one member for one day.</summary>
internal sealed class DailyDeals
{
    public required DateTimeOffset Until { get; init; }
    public required Dictionary<string, Deal> Offers { get; init; }
    public bool Seen { get; set; }

    public static DailyDeals For(Member member, DateTimeOffset now)
    {
        if (member.DailyDeals is { } deals && now < deals.Until)
        {
            return deals;
        }

        var until = GymCalendar.Day(now).End;
        // The seed holds only the member and the day's end, so a repeated draw that day rolls the
        // same dice.
        var champions = Stable.Dice($"deals {member.Id} {until:O}")
            .Draw(CardCollection.Unlocked(member, now), Prices.Current.DealsPerDay);
        return member.DailyDeals = new DailyDeals
        {
            Until = until,
            Offers = champions.ToDictionary(
                champion => champion.UnitId, champion => Prices.Current.DealsByRarity[(int)champion.Rarity]),
        };
    }

    public void Buy(Member member, string code)
    {
        if (!Offers.TryGetValue(code, out var deal) || deal.Purchased)
        {
            throw new RefusalException("The deal is not on offer any more.");
        }

        // Charging comes first: 50 coins against a cost of 80 throws here, before cards are added
        // or the deal is marked.
        member.Balances.Change(Wallet.Coins, -deal.Cost);
        CardCollection.Add(member, code, deal.Quantity);
        // Replaces the entry with a copy, since members' offers share the Deal objects in
        // Prices.Current.
        Offers[code] = deal with { Purchased = true };
    }
}
