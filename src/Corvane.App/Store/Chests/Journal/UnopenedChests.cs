namespace Corvane.MobileApp;

/// <summary>
/// Chests that a claim has made the member's, from a reward track or a streak tile, until they are opened. The server
/// holds them from the claim's transaction until the roster that holds their cards names them, and lists them with
/// the member's chests; the app keeps them as well, in her preferences from the claim's answer on, so that a pop-up
/// closed before "Open", or a kill, loses nothing even before that list is read. Each log-in takes the server's list,
/// so that another phone, or a phone whose data was wiped, offers them too; they are offered again on home once after
/// each log-in, and the track's tier or the streak tile that gave one offers it to be opened for as long as it is kept.
/// </summary>
public static class UnopenedChests
{
    private const string KeptKey = "UnopenedChests";

    private static bool _offeredSinceLogIn;

    /// <summary>Moves on each change of the chests kept, so that a screen can tell when to ask again.</summary>
    public static int Version { get; private set; }

    /// <summary>Keeps the chest that the claim named, and shows it to be opened.</summary>
    /// <param name="claim">Names the tier or tile as the server does, so that one claim is kept once however often it shows.</param>
    /// <param name="opened">Called once the chest has begun to open, when it is no longer kept.</param>
    public static void Claimed(string claim, Rarity rarity, Action? opened = null)
    {
        var kept = Read();
        if (!kept.Exists(chest => chest.Claim == claim))
        {
            Store([.. kept, new Kept(claim, rarity)]);
            Log.Info($"The chest of {claim} is kept until it is opened");
        }

        Show(new Kept(claim, rarity), opened);
    }

    /// <summary>The chests that the server holds unopened, as read at a log-in: they are the ones kept from then on.</summary>
    /// <remarks>One whose opening is still on its way to the server is not offered again.</remarks>
    public static void Held(IEnumerable<ClaimedChestRecord> held)
    {
        List<ClaimedChestOpening> owed = [.. ChestRewardJournal.Instance?.OwedOpenings() ?? []];
        List<Kept> kept = [];
        foreach (var chest in held.Where(chest => chest is { claim.Length: > 0 } && Enum.IsDefined(chest.rarity)))
        {
            if (owed.Find(opening => opening.claim == chest.claim) is { } opening)
            {
                owed.Remove(opening);
                continue;
            }

            kept.Add(new Kept(chest.claim!, chest.rarity));
        }

        if (!kept.SequenceEqual(Read()))
        {
            Log.Info($"The server holds {kept.Count} claimed chests unopened");
            Store(kept);
        }
    }

    /// <summary>
    /// On home, once after each log-in: a chest drawn whose opening never showed its cards (bought or claimed, and the
    /// app closed before "Tap to open") is shown with those cards; else the first chest still kept is offered again.
    /// </summary>
    public static void OfferOnHome()
    {
        if (_offeredSinceLogIn || RewardPopUpViewController.Instance is not { } popUp || popUp.IsCurrentlyActive())
        {
            return;
        }

        if (ChestRewardJournal.Instance?.Unshown() is [var drawn, ..])
        {
            _offeredSinceLogIn = true;
            Log.Info($"A {drawn.rarity} chest was drawn and never shown: it is offered to be opened");
            popUp.OpenDrawnChest(drawn);
            return;
        }

        if (Read() is not [var first, ..])
        {
            return;
        }

        _offeredSinceLogIn = true;
        Log.Info($"The chest of {first.Claim} is still unopened: it is offered again");
        Show(first);
    }

    /// <summary>Whether the chest that this claim gave is kept, not yet opened.</summary>
    public static bool IsKept(string claim) => Read().Exists(chest => chest.Claim == claim);

    /// <summary>The claims whose chests are kept, read once for a screen that asks of many.</summary>
    public static HashSet<string> KeptClaims() => [.. Read().Select(chest => chest.Claim)];

    /// <summary>Shows the kept chest of this claim to be opened; nothing when it is not kept.</summary>
    /// <param name="opened">Called once the chest has begun to open, when it is no longer kept.</param>
    public static void Offer(string claim, Action? opened = null)
    {
        if (Read().Find(chest => chest.Claim == claim) is { } chest)
        {
            Show(chest, opened);
        }
    }

    /// <summary>A new log-in offers what is kept again.</summary>
    public static void LoggedIn(bool loggedIn) => _offeredSinceLogIn &= !loggedIn;

    private static void Show(Kept chest, Action? opened = null) =>
        RewardPopUpViewController.Instance?.CreateAndOpenChestByRarity(chest.Rarity, began =>
        {
            if (began)
            {
                Opened(chest.Claim);
                opened?.Invoke();
            }
        }, chest.Claim);

    private static void Opened(string claim)
    {
        var kept = Read();
        if (kept.FindIndex(chest => chest.Claim == claim) is >= 0 and var index)
        {
            kept.RemoveAt(index);
            Store(kept);
        }
    }

    private static List<Kept> Read() => LocalSaveManager.Instance?.GetListField<Kept>(KeptKey) ?? [];

    private static void Store(List<Kept> kept)
    {
        LocalSaveManager.Instance?.SetListFieldNow(KeptKey, kept);
        Version++;
    }

    private sealed record Kept(string Claim, Rarity Rarity);
}
