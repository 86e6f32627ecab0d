namespace Corvane.MobileApp;

/// <summary>
/// Chests that a claim has made the member's, from a reward track or a streak tile, until they are opened. The server
/// marks the claim before the chest shows, so a pop-up closed before "Open", or a kill, would lose the chest: it is kept
/// in the member's preferences from the claim's answer on, and offered again on home at her next log-in.
/// </summary>
public static class UnopenedChests
{
    private const string KeptKey = "UnopenedChests";

    private static bool _offeredSinceLogIn;

    /// <summary>Keeps the chest that the claim named, and shows it to be opened.</summary>
    /// <param name="claim">Names the claim, so that one chest is kept once however often it shows.</param>
    public static void Claimed(string claim, Rarity rarity)
    {
        var kept = Read();
        if (!kept.Exists(chest => chest.Claim == claim))
        {
            Store([.. kept, new Kept(claim, rarity)]);
            Log.Info($"The chest of {claim} is kept until it is opened");
        }

        Show(new Kept(claim, rarity));
    }

    /// <summary>On home, once after each log-in: the first chest still kept is offered again.</summary>
    public static void OfferOnHome()
    {
        if (_offeredSinceLogIn || Read() is not [var first, ..] || RewardPopUpViewController.Instance is not { } popUp
            || popUp.IsCurrentlyActive())
        {
            return;
        }

        _offeredSinceLogIn = true;
        Log.Info($"The chest of {first.Claim} is still unopened: it is offered again");
        Show(first);
    }

    /// <summary>A new log-in offers what is kept again.</summary>
    public static void LoggedIn(bool loggedIn) => _offeredSinceLogIn &= !loggedIn;

    private static void Show(Kept chest) =>
        RewardPopUpViewController.Instance?.CreateAndOpenChestByRarity(chest.Rarity, began =>
        {
            if (began)
            {
                Opened(chest.Claim);
            }
        });

    private static void Opened(string claim)
    {
        var kept = Read();
        if (kept.RemoveAll(chest => chest.Claim == claim) > 0)
        {
            Store(kept);
        }
    }

    private static List<Kept> Read() => LocalSaveManager.Instance?.GetListField<Kept>(KeptKey) ?? [];

    private static void Store(List<Kept> kept) => LocalSaveManager.Instance?.SetListFieldNow(KeptKey, kept);

    private sealed record Kept(string Claim, Rarity Rarity);
}
