namespace Corvane.MobileApp;

/// <summary>
/// The grants of streak tiles already taken. The server pays a tile's coins or gems with the request that takes it,
/// so the balance shows them from that reply on; the grant that follows names the tile, and the server answers it
/// with what it paid. A grant is kept in the member's preferences until the server has answered it, and is sent again
/// at her next log-in and whenever the streak page opens, once for each tile however often it was kept.
/// </summary>
public static class OwedStreakGrants
{
    private const string OwedKey = "OwedStreakGrants";

    private static readonly HashSet<Owed> Running = [];

    /// <summary>Shows the coins or gems that taking the tile paid, and keeps the tile's grant, then sends it.</summary>
    public static void Grant(int index, StoreCurrencyType currency, int amount, string reason)
    {
        CurrencyManager.Instance?.AddCurrencyValue(amount, currency, sendToServer: false, reason);
        var owed = new Owed(index, currency, amount, reason);
        Store([.. Read().Where(kept => kept.Index != index), owed]);
        Send(owed, kept: false);
    }

    /// <summary>Sends again every grant still owed that is not on its way already, one for each tile.</summary>
    public static void SendOwed()
    {
        var owed = Read();
        var distinct = owed.DistinctBy(kept => kept.Index).ToList();
        if (distinct.Count != owed.Count)
        {
            Store(distinct);
        }

        distinct.ForEach(kept => Send(kept, kept: true));
    }

    private static void Send(Owed owed, bool kept)
    {
        if (CurrencyManager.Instance is not { } currencies || !Running.Add(owed))
        {
            return;
        }

        // A grant kept from before may be of a tile that the server paid then, or pays only now: its reply says which.
        currencies.SendGrantPaidAlready(
            owed.Amount, owed.Currency, owed.Reason, takeBalance: kept,
            () =>
            {
                Running.Remove(owed);
                Taken(owed);
            },
            error =>
            {
                Running.Remove(owed);
                Log.Warning($"Streak reward {owed.Index}: the grant failed and is sent again later: {error}");
            });
    }

    private static void Taken(Owed owed)
    {
        var owedNow = Read();
        if (owedNow.RemoveAll(kept => kept.Index == owed.Index) > 0)
        {
            Store(owedNow);
        }
    }

    private static List<Owed> Read() => LocalSaveManager.Instance?.GetListField<Owed>(OwedKey) ?? [];

    private static void Store(List<Owed> owed) => LocalSaveManager.Instance?.SetListFieldNow(OwedKey, owed);

    private sealed record Owed(int Index, StoreCurrencyType Currency, int Amount, string Reason);
}
