namespace Corvane.MobileApp;

/// <summary>
/// The coins or gems of streak tiles already marked awarded whose grant has not landed yet. A grant is kept in the
/// member's preferences from the moment its tile is marked until the server has taken it, and is sent again at her next
/// log-in and whenever the streak page opens: a failed grant, or a kill between the two requests, loses nothing.
/// </summary>
public static class OwedStreakGrants
{
    private const string OwedKey = "OwedStreakGrants";

    private static readonly HashSet<Owed> Running = [];

    /// <summary>Keeps the grant of a tile just marked awarded, then sends it.</summary>
    public static void Grant(int index, StoreCurrencyType currency, int amount, string reason)
    {
        var owed = new Owed(index, currency, amount, reason);
        Store([.. Read(), owed]);
        Send(owed);
    }

    /// <summary>Sends again every grant still owed that is not on its way already.</summary>
    public static void SendOwed() => Read().ForEach(Send);

    private static void Send(Owed owed)
    {
        if (CurrencyManager.Instance is not { } currencies || !Running.Add(owed))
        {
            return;
        }

        currencies.AddCurrencyValueOnceTaken(
            owed.Amount, owed.Currency, owed.Reason,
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
        if (owedNow.Remove(owed))
        {
            Store(owedNow);
        }
    }

    private static List<Owed> Read() => LocalSaveManager.Instance?.GetListField<Owed>(OwedKey) ?? [];

    private static void Store(List<Owed> owed) => LocalSaveManager.Instance?.SetListFieldNow(OwedKey, owed);

    private sealed record Owed(int Index, StoreCurrencyType Currency, int Amount, string Reason);
}
