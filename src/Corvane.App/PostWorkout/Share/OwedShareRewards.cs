namespace Corvane.MobileApp;

/// <summary>
/// The care points for sharing a workout, which the share card shows as won at the first share. The grant names the
/// workout, and the server pays it once however often it comes. It is kept in the member's preferences from the share
/// until the server has answered it, sent again a little later while the app runs, and at her next log-in.
/// </summary>
public static class OwedShareRewards
{
    public const string Reason = "Share Reward";

    private const string OwedKey = "OwedShareRewards";
    private const string SessionMember = "sessionId";
    private const float RetrySeconds = 15;
    private const int Retries = 8;

    private static readonly HashSet<string> Running = [];

    /// <summary>Keeps the reward of the workout's share, shows it, and sends it.</summary>
    public static void Grant(int amount, string sessionId)
    {
        var owed = new Owed(sessionId, amount);
        Store([.. Read().Where(kept => kept.SessionId != sessionId), owed]);
        CurrencyManager.Instance?.AddCurrencyValue(amount, StoreCurrencyType.Care, sendToServer: false, Reason);
        Send(owed, Retries);
    }

    /// <summary>Sends again every reward still owed that is not on its way already.</summary>
    public static void SendOwed() => Read().DistinctBy(kept => kept.SessionId).ToList().ForEach(kept => Send(kept, Retries));

    private static void Send(Owed owed, int retriesLeft)
    {
        if (CurrencyManager.Instance is not { } currencies || !Running.Add(owed.SessionId))
        {
            return;
        }

        // The grant's reply shows the server's balance; a failure reads it back, without the reward until it lands.
        currencies.GrantOnce(owed.Amount, StoreCurrencyType.Care, Reason, owed.SessionId, (paid, failure) =>
        {
            Running.Remove(owed.SessionId);
            if (paid || failure is { Refused: true })
            {
                // A reward the server refused is not paid by sending it again: it is given up, not kept for ever.
                if (!paid)
                {
                    Log.Warning($"The share reward of {owed.SessionId} was refused ({failure!.Words}), and is not sent again.");
                }

                Store([.. Read().Where(kept => kept.SessionId != owed.SessionId)]);
                return;
            }

            Log.Warning($"The share reward of {owed.SessionId} is owed, and is sent again later.");
            if (retriesLeft > 0)
            {
                CardData.Instance?.RunCoroutine(Later(owed, retriesLeft - 1));
            }
        }, SessionMember);
    }

    private static IEnumerator<Wait> Later(Owed owed, int retriesLeft)
    {
        yield return Wait.Seconds(RetrySeconds);
        if (Read().Any(kept => kept.SessionId == owed.SessionId))
        {
            Send(owed, retriesLeft);
        }
    }

    private static List<Owed> Read() => LocalSaveManager.Instance?.GetListField<Owed>(OwedKey) ?? [];

    private static void Store(List<Owed> owed) => LocalSaveManager.Instance?.SetListFieldNow(OwedKey, owed);

    private sealed record Owed(string SessionId, int Amount);
}
