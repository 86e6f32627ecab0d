namespace Corvane.Server;

/// <summary>Card counts, levels and decks.</summary>
internal static class CardHandlers
{
    private const int DeckSize = 6;

    [Event("GetAllUnitCardAndLevelProgress")]
    public static object GetCounts(Call call) => new
    {
        unitCardLevelProgressSet = new
        {
            cardCountToLevelArray = Rules.Current.CardCountToLevel,
            unitRecords = CardCollection.Owned(call.Player).Select(champion => CountOf(call.Player, champion.UnitId)),
        },
    };

    [Event("GetAllUnitLevelStatsForLeague")]
    public static object GetLevelStats(Call call)
    {
        var basis = Tuning.Current.LevelManagerDetails.MechanicalBasis(Champion.BaseLevelIn(call.Body.Whole("league")));
        return new
        {
            unitLevelStatsSet = Enum.GetValues<Rarity>().Select(rarity => new
            {
                rarity,
                levelResults = Enumerable.Range(1, Champion.MaxLevel(rarity)).Select(level => new
                {
                    unitLevel = level,
                    leagueMechBasis = basis,
                    cardLevelMechBasisMod = Champion.LevelFactor(rarity, level),
                    unitMechBasis = basis * Champion.LevelFactor(rarity, level),
                }),
            }),
        };
    }

    /// <summary>
    /// The app draws the contents of chests and uploads the resulting roster. Counts are running totals, so a lower one
    /// can only come from a stale copy and is passed over; levels are bought with "LevelUpUnit" alone. The roster of a
    /// chest bought in the store carries its price, which is taken in this transaction with the cards, once; the roster
    /// of a chest claimed from a track or a streak tile names it, and it is no longer held as unopened.
    /// </summary>
    [Action("updateUserProfileArrayElementAtIndex")]
    public static object UploadRoster(Call call)
    {
        var (member, path) = (call.Player, call.Body.Text("partialPath"));
        if (path != "rosterByLeague")
        {
            throw RefusalException.Unknown("profile list", path);
        }

        RefusalException.Unless(Standing.IsLeague(call.Body.Whole("index")), "There is no such league.");
        if (call.Body.Has("charges"))
        {
            call.Body.NestedList("charges").ForEach(charge => TakeChestPrice(call.World, member, charge));
        }

        if (call.Body.Has("openedChests"))
        {
            call.Body.NestedList("openedChests").ForEach(opened => ClaimedChest.Open(call.World, member, opened));
        }

        foreach (var record in call.Body.NestedList("newValue"))
        {
            var code = Champion.Get(record.Text("unitShortCode")).UnitId;
            member.Cards[code] = Math.Max(member.Cards.GetValueOrDefault(code), record.Whole("unitCardCount"));
        }

        return Call.Done;
    }

    /// <summary>A store chest's price, taken once for the opening that the app names, with the cards that it drew.</summary>
    private static void TakeChestPrice(World world, Member member, Fields charge)
    {
        var opening = charge.Text("paymentId", 64);
        if (!member.PaymentsTaken.Add("chest " + opening))
        {
            return;
        }

        var (currency, amount) = (charge.Text("currencyShortCode"), charge.Whole("currencyAmount"));
        RefusalException.Unless(
            amount > 0 && new[] { Wallet.Coins, Wallet.Gems }.Contains(currency, StringComparer.OrdinalIgnoreCase),
            "That is not a chest's price.");
        member.Balances.Change(currency, -amount);
        world.Ledger.Payment = Ledger.SaleMark + "chest " + opening;
    }

    [Event("LevelUpUnit")]
    public static object LevelUp(Call call)
    {
        var (member, champion) = (call.Player, Champion.Get(call.Body.Text("unitID")));
        RefusalException.Unless(
            CardCollection.CanLevelUp(member, champion), "The champion lacks cards, or is at its highest level.");

        var level = CardCollection.LevelOf(member, champion.UnitId);
        member.Balances.Change(Wallet.Coins, -Tuning.Current.LevelManagerDetails.UpgradeCost(champion.Rarity, level));
        CardCollection.LevelUp(member, champion, call.Now);
        return CountOf(member, champion.UnitId);
    }

    /// <summary>
    /// Replaces a deck whole, in the order sent. A champion deck holds up to six distinct champions that the member owns;
    /// a power-up deck up to two power-ups, each held at least as often as it stands in the deck.
    /// </summary>
    [Event("MobileSetUserProfileDeck")]
    public static object SetDeck(Call call)
    {
        var (member, deck) = (call.Player, call.Body.Texts("unitIds"));
        switch (call.Body.Text("deckFieldName"))
        {
            case "userCharacterDeck":
                RefusalException.Unless(deck.Count <= DeckSize, "A deck holds at most six cards.");
                RefusalException.Unless(deck.Distinct().Count() == deck.Count, "A champion stands in the deck only once.");
                RefusalException.Unless(deck.All(member.Cards.ContainsKey), "The deck holds a champion that the member lacks.");
                member.ChampionDeck = deck;
                break;
            case "powerUpDeck":
                RefusalException.Unless(deck.Count <= PowerUps.DeckSize, "A power-up deck holds at most two power-ups.");
                RefusalException.Unless(
                    deck.GroupBy(code => code).All(copies => member.PowerUps.GetValueOrDefault(copies.Key) >= copies.Count()),
                    "The deck holds more of a power-up than the member has.");
                member.PowerUpDeck = deck;
                break;
            case var name:
                throw RefusalException.Unknown("deck", name);
        }

        return Call.Done;
    }

    [Event("RemoveAllCharacterCards")]
    public static object RemoveAll(Call call)
    {
        CardCollection.StartOver(call.Player);
        return Call.Done;
    }

    private static object CountOf(Member member, string code)
    {
        var level = CardCollection.LevelOf(member, code);
        return new
        {
            unitID = code,
            cardLevel = level,
            totalCardCount = member.Cards[code],
            inRangeCardCount = Math.Max(0, member.Cards[code] - CardCollection.CardsFor(level)),
            countTarget = CardCollection.CardsToLeave(level),
        };
    }
}
