namespace Corvane.Server;

/// <summary>
/// A chest that a claim made the member's, from a reward track or a streak tile, whose cards the app draws when it is
/// opened. It is held from the claim's transaction until the roster that holds its cards names it, so that a pop-up
/// closed before "Open", a kill, or another phone loses nothing, and its cards come once.
/// </summary>
/// <param name="Claim">What the app names it by: the tier or the tile. Two chests of one tier, of two seasons, are
/// alike, so the first that the name finds is the one opened.</param>
internal sealed record ClaimedChest(string Claim, Rarity Rarity, DateTimeOffset ClaimedAt)
{
    private const string MusicPlayerPrefix = "PMP";

    public static string OfTier(Track track, int trigger) => FormattableString.Invariant($"track {track.Kind} {trigger}");

    public static string OfStreakTile(int index) => FormattableString.Invariant($"streak {index}");

    /// <summary>
    /// Keeps the chest of a tier just claimed: a chest's own, or the uncommon chest that comes with the music player.
    /// A tier of any other kind is paid in the claim itself.
    /// </summary>
    public static void KeepIfChest(Member member, Track track, Tier tier, DateTimeOffset now)
    {
        Rarity? chest = tier.Type == "chest" && Enum.TryParse<Rarity>(tier.Value, ignoreCase: true, out var rarity) ? rarity
            : tier.Value.StartsWith(MusicPlayerPrefix, StringComparison.Ordinal) ? Rarity.Uncommon
            : null;
        if (chest is { } kept)
        {
            member.UnopenedChests.Add(new ClaimedChest(OfTier(track, tier.Trigger), kept, now));
        }
    }

    /// <summary>
    /// The roster that holds an opened chest's cards names the chest and the app's id of the opening: the chest is
    /// taken off the member's in that roster's transaction, once for the opening, however often the roster comes. A
    /// new opening of a chest that the member no longer holds (opened on another phone) is refused with its cards.
    /// </summary>
    public static void Open(World world, Member member, Fields opened)
    {
        var (opening, claim) = (opened.Text("openingId", 64), opened.Text("claim", 64));
        if (!member.PaymentsTaken.Add("opened " + opening))
        {
            return;
        }

        if (claim == WorkoutChestOpening.Claim)
        {
            WorkoutChestOpening.Open(world, member, opening);
            return;
        }

        var chest = member.UnopenedChests.FirstOrDefault(chest => chest.Claim == claim)
            ?? throw new RefusalException("That chest has been opened already.");
        member.UnopenedChests.Remove(chest);
        world.Ledger.Payment ??= Ledger.RewardMark
            + FormattableString.Invariant($"chest of {claim}, claimed {chest.ClaimedAt:yyyy-MM-dd HH:mm:ss.fff}");
    }
}
