namespace Corvane.Server;

/// <summary>
/// The store's lists and purchases. The server charges for deals, power-ups and what the season lists sell, each with
/// its goods; the app for chests.
/// </summary>
internal static class StoreHandlers
{
    [Event("GetPurchasableItems")]
    public static object GetItems(Call call)
    {
        var deals = DailyDeals.For(call.Player, call.Now);
        var isNew = !deals.Seen;
        deals.Seen = true;

        return new
        {
            PurchasableItems = new
            {
                dailyDeals = new
                {
                    isNew,
                    secondsTillUpdate = (deals.Until - call.Now).TotalSeconds,
                    units = deals.Offers.ToDictionary(
                        deal => deal.Key,
                        deal => new { quantity = deal.Value.Quantity, cost = deal.Value.Cost, purchased = deal.Value.Purchased }),
                },
                // Chests are priced in coins (the app's currency number 1).
                chests = Prices.Current.ChestCosts.Select((cost, rarity) => new { rarity, type = 1, cost }),
                powerUps = PowerUps.All.Select(powerUp => new
                {
                    shortCode = powerUp.ShortCode,
                    name = powerUp.Name,
                    grade = powerUp.Grade,
                    aoe = powerUp.Aoe,
                    cost = Prices.Current.PowerUpCosts[powerUp.ShortCode],
                }),
                suits = ForSale(Wardrobe.Suits),
                helmets = ForSale(Wardrobe.Helmets),
            },
        };
    }

    /// <summary>
    /// A sale that the app names by its own id ("purchaseId") is made once for that id: one named again is answered as
    /// it stands, and <see cref="Made"/> tells whether it was made. A refused sale leaves its id untaken.
    /// </summary>
    [Event("PurchaseStoreItem")]
    public static object Purchase(Call call)
    {
        var (member, code) = (call.Player, call.Body.Text("shortCode"));
        if (call.Body.Has("purchaseId") && !member.PaymentsTaken.Add(SaleOf(call.Body.Text("purchaseId", PurchaseIdLength))))
        {
            return Call.Done;
        }

        switch (call.Body.Text("type"))
        {
            case "DailyDeal":
                DailyDeals.For(member, call.Now).Buy(member, code);
                break;
            case "PowerUp":
                PowerUps.Add(member, code, 1);
                member.Balances.Change(Wallet.Coins, -Prices.Current.PowerUpCosts[code]);
                PowerUps.JoinDeck(member, code);
                break;
            case "Suit" or "Helmet" or "Flag":
                RefusalException.Unless(
                    Wardrobe.Find(code) is { Cost: > 0, Slot: not Wardrobe.Titles }, "The item is not for sale.");
                StoreLists.Sell(
                    call.World, member, code, StoreLists.CosmeticOfKind(call.Body.Text("type")),
                    owned: member.Cosmetics.Contains(code) ? 1 : 0);
                member.Cosmetics.Add(code);
                break;
            case "InRealLife":
                RealLifeItem(call, member, code);
                break;
            case "TeamBoost":
                TeamBoostTokens.Bought(call.World, member, code);
                StoreLists.Sell(call.World, member, code, StoreLists.TeamBoosts, owned: null);
                break;
            case "FragmentsForTeam":
                TeamFragments.Buy(call.World, member, code);
                break;
            case var type:
                throw RefusalException.Unknown("kind of purchase", type);
        }

        return Call.Done;
    }

    /// <summary>
    /// Whether the store made the member's sale that the app named: the app asks after a sale whose answer it never
    /// heard, as when it was closed while the answer was out, to tell whether its record of the purchase is owed.
    /// </summary>
    [Event("GetStorePurchase")]
    public static object Made(Call call) =>
        new { purchased = call.Player.PaymentsTaken.Contains(SaleOf(call.Body.Text("purchaseId", PurchaseIdLength))) };

    private const int PurchaseIdLength = 64;

    private static string SaleOf(string purchaseId) => "sale " + purchaseId;

    /// <summary>The gifts of the store's tutorial.</summary>
    [Event("AddVGListToPlayer")]
    public static object GiveItems(Call call)
    {
        foreach (var code in call.Body.Texts("vgList"))
        {
            if (!Items.TryGive(call.Player, code, 1))
            {
                throw RefusalException.Unknown("item", code);
            }
        }

        return ProfileView.Of(call.Player, call.World);
    }

    /// <summary>The front desk hands the item out against the code that the member is mailed.</summary>
    private static void RealLifeItem(Call call, Member member, string code)
    {
        var item = Chain.Settings.ShopItems.Children<JObject>().FirstOrDefault(entry => entry.Value<string>("shortCode") == code);
        RefusalException.Unless(item is not null, "The item is not for sale.");
        StoreLists.Sell(call.World, member, code, StoreLists.RealLifeItems, owned: null);
        member.FrontDesk.Add(code);
        var redeemable = FormattableString.Invariant($"{code}-{member.FrontDesk.Count:D3}-{call.Now.ToUnixTimeSeconds() % 100000:D5}");
        Outbox.Send(call.World, member, $"Your {item!.Value<string>("title")} is waiting", FormattableString.Invariant(
            $"Hi {member.UserName},\n\nShow this code to a Corvane staff member at your gym to collect your {item.Value<string>("title")}:\n\n    {redeemable}\n"));
    }

    /// <summary>
    /// The suits or helmets that the store's cosmetic list sells, at the price and in the currency that it charges, so
    /// that the customisation screens quote what the store asks.
    /// </summary>
    private static IEnumerable<object> ForSale(string slot) => StoreLists.Offers(StoreLists.Cosmetics)
        .Select(offer => (offer, item: Wardrobe.Find(offer.ShortCode)))
        .Where(entry => entry.item?.Slot == slot)
        .Select(entry => new
        {
            shortCode = entry.item!.ShortCode,
            title = entry.item.Title,
            cost = entry.offer.Cost,
            currencyType = entry.offer.CurrencyType,
            arena = 1,
            arenaLocked = false,
        });
}
