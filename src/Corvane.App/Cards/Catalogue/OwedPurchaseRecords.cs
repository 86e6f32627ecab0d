using Newtonsoft.Json.Linq;

namespace Corvane.MobileApp;

/// <summary>
/// The member's purchase records (<c>updatePlayerTransactionLog</c>) that the server has not taken yet, kept among her
/// preferences so that a close or a kill between a sale and its record loses neither. A sale whose outcome can be told
/// from what the server holds keeps its record before it goes out, as not known yet, with what she held of the item
/// then; once the outcome is known the record is sent, or dropped for a sale not made. After a log-in, the records that
/// an earlier run left are sent again, and those whose sale was never answered wait for the holdings read back: one
/// more of the item held than before says that the sale was made. A sale that no holding of hers tells (a daily deal,
/// what she buys for her team, a real-life item) goes out named by its record's id, and the server says whether it made
/// the sale of that name. The server keeps one record of the same purchase at
/// the same moment, so a record sent twice is harmless; a sale that the server did not make is never recorded.
/// </summary>
public static class OwedPurchaseRecords
{
    private const string OwedKey = "OwedPurchaseRecords";

    /// <summary>The records of this run: a sale still waiting for its outcome here, or a record on its way.</summary>
    private static readonly HashSet<string> OfThisRun = [];

    /// <summary>
    /// The records of this log-in kept before their sale went out, whose outcome the sale's screen still waits for. A
    /// log-out takes that screen away, and the answer with it: the next log-in decides them as it decides those of an
    /// earlier run.
    /// </summary>
    private static readonly HashSet<string> AwaitingTheirSale = [];

    /// <summary>The records left by an earlier run whose sale is still being told from the holdings.</summary>
    private static readonly Dictionary<string, string> Undecided = [];

    /// <summary>Whether a record that an earlier run left waits for the holdings that tell whether its sale was made.</summary>
    public static bool IsDeciding => Undecided.ContainsValue(ServerDataManager.SharedInstance?.LoggedInUserId ?? "");

    /// <summary>Keeps the record of a sale about to go out, until its outcome is known.</summary>
    internal static PurchaseRecord Keep(PurchaseRecord record)
    {
        OfThisRun.Add(record.Id);
        AwaitingTheirSale.Add(record.Id);
        Store([.. Read(), record]);
        return record;
    }

    /// <summary>
    /// At a log-out: the records whose sale's outcome this log-in still waited for are left to the next log-in, which
    /// decides them from the holdings read back. Kept as this run's, they were never decided, nor sent, until the app was
    /// started again.
    /// </summary>
    internal static void LeaveUndecidedToTheNextLogIn()
    {
        OfThisRun.ExceptWith(AwaitingTheirSale);
        AwaitingTheirSale.Clear();
    }

    /// <summary>The sale of a kept record was made: the record is now owed as it stands, with its moment and balances.</summary>
    internal static PurchaseRecord Made(PurchaseRecord kept)
    {
        var made = kept with { Pending = null };
        AwaitingTheirSale.Remove(kept.Id);
        OfThisRun.Add(made.Id);
        Store([.. Read().Where(owed => owed.Id != kept.Id), made]);
        return made;
    }

    /// <summary>The sale of a kept record was not made: its record is never sent.</summary>
    internal static void NotMade(PurchaseRecord kept)
    {
        AwaitingTheirSale.Remove(kept.Id);
        OfThisRun.Remove(kept.Id);
        Forget(kept.Id);
    }

    /// <summary>The server has taken the record.</summary>
    internal static void Taken(PurchaseRecord record)
    {
        OfThisRun.Remove(record.Id);
        Forget(record.Id);
    }

    /// <summary>A record whose tries have all gone unanswered in this run: the next log-in sends it again.</summary>
    internal static void GaveUp(PurchaseRecord record) => OfThisRun.Remove(record.Id);

    /// <summary>
    /// After a log-in: sends again the member's records that an earlier run left owed, and decides those whose sale was
    /// never answered from the holdings read back; one that cannot be read yet stays kept for a later read or log-in.
    /// </summary>
    internal static void SendLeftOwed(Action<PurchaseRecord> send)
    {
        var hub = ServerDataManager.Required;
        var member = hub.LoggedInUserId;
        foreach (var owed in Read().Where(owed => owed.PlayerId == member && !OfThisRun.Contains(owed.Id)))
        {
            OfThisRun.Add(owed.Id);
            if (owed.Pending is not { } pending)
            {
                send(owed);
                continue;
            }

            Undecided[owed.Id] = member;
            Decide(owed, pending, send, DecideTries);
        }
    }

    private const int DecideTries = 24;
    private const float DecideAgainSeconds = 5;

    /// <summary>
    /// Reads back what tells the sale, then sends its record or drops it. Holdings that the app does not hold yet, as
    /// the cosmetics while the start has not unlocked them, tell nothing: they are looked at again a little later.
    /// </summary>
    private static void Decide(PurchaseRecord owed, SaleEvidence pending, Action<PurchaseRecord> send, int triesLeft)
    {
        var hub = ServerDataManager.Required;
        var member = hub.LoggedInUserId;
        if (pending.Count == HeldCount.NamedSale)
        {
            if (!APIManager.Required.GetStorePurchase(owed.Id, reply =>
            {
                if (ServerDataManager.Required.LoggedInUserId != member)
                {
                    GaveUpDeciding(owed);
                }
                else if (reply is { hasError: false, Data: { } answer } && answer.Value<bool?>("purchased") is { } made)
                {
                    Undecided.Remove(owed.Id);
                    if (made)
                    {
                        send(Made(owed));
                    }
                    else
                    {
                        NotMade(owed);
                    }
                }
                else
                {
                    Later();
                }
            }))
            {
                Later();
            }

            return;
        }

        if (pending.HeldNow(owed.Item) is null)
        {
            Later();
            return;
        }

        hub.ReadBack(pending.Parts);
        hub.DecideAfterReadBack(pending.Parts, () => pending.HeldNow(owed.Item) > pending.HeldBefore, outcome =>
        {
            switch (outcome)
            {
                case WriteOutcome.Done:
                    Undecided.Remove(owed.Id);
                    send(Made(owed));
                    break;
                case WriteOutcome.NotDone when pending.HeldNow(owed.Item) is null:
                    Later();
                    break;
                case WriteOutcome.NotDone:
                    Undecided.Remove(owed.Id);
                    NotMade(owed);
                    break;
            }
        });

        void Later()
        {
            if (triesLeft > 1 && CardData.Instance is { } host)
            {
                host.StartRoutine(Again());
            }
            else
            {
                GaveUpDeciding(owed);
            }
        }

        IEnumerator<Wait> Again()
        {
            yield return Wait.Seconds(DecideAgainSeconds);
            if (ServerDataManager.Required.LoggedInUserId == member)
            {
                Decide(owed, pending, send, triesLeft - 1);
            }
            else
            {
                GaveUpDeciding(owed);
            }
        }
    }

    /// <summary>Holdings that never came tell nothing: the record stays kept for the next log-in.</summary>
    private static void GaveUpDeciding(PurchaseRecord owed)
    {
        OfThisRun.Remove(owed.Id);
        Undecided.Remove(owed.Id);
    }

    private static void Forget(string id)
    {
        var owed = Read();
        if (owed.RemoveAll(record => record.Id == id) > 0)
        {
            Store(owed);
        }
    }

    private static List<PurchaseRecord> Read() => LocalSaveManager.Instance?.GetListField<PurchaseRecord>(OwedKey) ?? [];

    private static void Store(List<PurchaseRecord> owed) => LocalSaveManager.Instance?.SetListFieldNow(OwedKey, owed);
}

/// <summary>One record of a purchase, as it goes to the server: the same record, however often it is sent.</summary>
public sealed record PurchaseRecord(
    string Id, string PlayerId, string DateTime, string Item, string Currency, float Price, float Before, float After)
{
    /// <summary>Set while the sale's outcome is not known: how the holdings read back tell whether it was made.</summary>
    public SaleEvidence? Pending { get; init; }
}

/// <summary>What the member held of the item before its sale went out, and where the server's count of it is read.</summary>
public sealed record SaleEvidence(HeldCount Count, int HeldBefore, GearInventoryViewType GearKind = GearInventoryViewType.None)
{
    public ServerHoldings Parts => Count switch
    {
        HeldCount.StreakPasses => ServerHoldings.Profile,
        HeldCount.Cosmetics => ServerHoldings.Cosmetics,
        HeldCount.NamedSale => ServerHoldings.None,
        _ => ServerHoldings.Gear,
    };

    /// <summary>A sale that goes out named by its record's id: the server tells whether it made it, and nothing is counted.</summary>
    public static SaleEvidence Named { get; } = new(HeldCount.NamedSale, 0);

    /// <summary>How many of the item the records read back hold; none while the app does not hold them yet.</summary>
    public int? HeldNow(string shortCode) => Count switch
    {
        HeldCount.StreakPasses when ServerDataManager.SharedInstance?.GetUserProfile() is null => null,
        HeldCount.Cosmetics when AvatarCustomizationDataController.Instance is not { customizationLocked: false, model.items.avatarCosmetics.inventory: not null } => null,
        HeldCount.StreakPasses or HeldCount.Cosmetics => StoreCosmeticSectionController.GetInventoryCount(shortCode),
        HeldCount.NamedSale => null,
        _ => StoreGearSectionController.OwnedCount(GearKind, shortCode),
    };
}

/// <summary>Where the server's count of an item sold is read.</summary>
public enum HeldCount
{
    StreakPasses,
    Cosmetics,
    Gear,

    /// <summary>No count: the sale went out named by its record's id, and the server tells whether it made it.</summary>
    NamedSale,
}
