namespace Corvane.Server;

/// <summary>A workout chest taken off the member's, by its number, and the opening whose cards it gave once one named it.</summary>
internal sealed record TakenWorkoutChest(int Number, string? OpenedBy);

/// <summary>
/// The workout chest is taken off by the roster that holds its cards, in that roster's transaction, or by the app's
/// word that it was taken, whichever comes first; its cards are one opening's, once. A second opening of a chest that
/// another opening already holds the cards of is refused with its cards, so that a chest offered again while its
/// first opening was on its way gives nothing twice.
/// </summary>
internal static class WorkoutChestOpening
{
    /// <summary>What the app names the workout chest by in the roster that holds its cards.</summary>
    public const string Claim = "workout chest";

    public static void Take(Member member, string? opening)
    {
        if (member.WorkoutChest is not null)
        {
            member.WorkoutChest = null;
            member.LastWorkoutChestTaken = new TakenWorkoutChest(member.WorkoutChestsGiven, opening);
        }
    }

    public static void Open(World world, Member member, string opening)
    {
        if (member.WorkoutChest is null)
        {
            RefusalException.Unless(
                member.LastWorkoutChestTaken is { OpenedBy: null, Number: var number } && number == member.WorkoutChestsGiven,
                "That chest has been opened already.");
            member.LastWorkoutChestTaken = member.LastWorkoutChestTaken with { OpenedBy = opening };
        }
        else
        {
            Take(member, opening);
        }

        world.Ledger.Payment ??= Ledger.RewardMark
            + FormattableString.Invariant($"workout chest {member.LastWorkoutChestTaken!.Number}");
    }
}
