namespace Corvane.Server;

/// <summary>Fragments that one member buys for everyone on their team.</summary>
internal static class TeamFragments
{
    public const string ShortCode = "TB002";
    private const int HeroicFragments = 10;

    /// <summary>
    /// The code reads "TB002|Gems|500": the item, the currency and the price, which the sale takes. Each
    /// member gets the fragments, and each of the others a notice naming the buyer.
    /// </summary>
    public static void Buy(World world, Member buyer, string code)
    {
        var parts = code.Split('|');
        RefusalException.Unless(parts is [ShortCode, _, _], "The item is not for sale.");
        RefusalException.Unless(
            buyer.TeamId is not null && world.Teams.Find(buyer.TeamId) is not null, "You must be in a team to buy for it.");
        var (currency, cost) = StoreLists.PriceOf(ShortCode) ?? throw new RefusalException("The item is not for sale.");
        RefusalException.Unless(
            Enum.TryParse<StoreCurrencyType>(parts[1], out var named) && StoreLists.WalletOf((int)named) == currency
            && int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var asked) && asked == cost,
            "The price has changed.");
        StoreLists.Sell(world, buyer, ShortCode, StoreLists.TeamBoosts, owned: null);

        foreach (var id in world.Teams.Get(buyer.TeamId).Members.Keys)
        {
            var member = world.Members.Get(id);
            member.Balances.Change(Wallet.Fragments(Rarity.Heroic), HeroicFragments);
            if (member.Id != buyer.Id)
            {
                member.TeamBoxNotifications.Add(new TeamBoxNotification
                {
                    type = TeamBoxNotification.Type.FragmentsFromStore,
                    awardingplayerID = buyer.Id,
                    awardingUserName = buyer.UserName,
                    heroic = HeroicFragments,
                    currencyType = named,
                    cost = cost,
                });
            }
        }
    }
}
