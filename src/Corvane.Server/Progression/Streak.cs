using System.Text.RegularExpressions;

namespace Corvane.Server;

/// <summary>
/// A run of workouts without too long a break. It lapses by the clock alone: nothing has to be written for that.
/// A streak pass stretches the member's own window once.
/// </summary>
internal sealed partial class Streak
{
    /// <summary>What a pass adds to the window, and the window that the next workout sets again.</summary>
    public const int PassHours = 78;

    public const int LongestWindowHours = 156;

    /// <summary>A pass is refused once the last workout is this long ago.</summary>
    public const int PassTooLateHours = 155;

    public static readonly TimeSpan PassCooldown = TimeSpan.FromDays(28);

    private static readonly Reward[] Rewards = ContentFile.Read<Reward[]>("streak-rewards");

    /// <summary>As it stood after the last workout.</summary>
    public int Length { get; set; }

    public int Longest { get; set; }
    public DateTimeOffset? LastWorkout { get; set; }

    /// <summary>The indexes of this run's rewards that have been taken.</summary>
    public HashSet<int> Awarded { get; } = [];

    /// <summary>The taken rewards whose coins or gems have been paid: those of a tile are paid once in a run.</summary>
    public HashSet<int> Paid { get; } = [];

    /// <summary>When this run began, which tells one run's rewards from the next's in the ledger.</summary>
    public DateTimeOffset? RunStartedAt { get; set; }

    public int Passes { get; set; }

    /// <summary>A pass is in use: it lasts until the next workout.</summary>
    public bool Guardian { get; set; }

    /// <summary>How long the streak waits for the next workout.</summary>
    public int WindowHours { get; set; } = Rules.Current.StreakHours;

    public DateTimeOffset? PassUsedAt { get; set; }

    /// <summary>
    /// Marks the reward taken and pays its coins or gems in the same transaction, so that a lost reply can neither
    /// lose them nor let them be paid again: the app's grant that follows is answered with what was paid.
    /// </summary>
    [Event("AwardStreakBonus")]
    public static object Award(Call call)
    {
        var (streak, index) = (call.Player.Streak, call.Body.WholeInText("indexOfStreakAward"));
        RefusalException.Unless(index >= 0 && index < streak.LengthAt(call.Now), "The streak has not reached that reward.");
        RefusalException.Unless(streak.Awarded.Add(index), "The reward has already been claimed.");
        streak.Pay(call.World, call.Player, index);
        if (ChestAt(index) is { } rarity)
        {
            call.Player.UnopenedChests.Add(new ClaimedChest(ClaimedChest.OfStreakTile(index), rarity, call.Now));
        }

        return Call.Done;
    }

    /// <summary>
    /// The app's grant of a tile's coins or gems, which names the tile in its reason. Paid only for a tile that is
    /// taken and not yet paid (one taken before the mark paid by itself), at the tile's own amount; one already paid
    /// is answered as it stands.
    /// </summary>
    /// <returns>False when the reason names no streak tile.</returns>
    public static bool TryGrant(World world, Member member, string reason, string currency, int amount)
    {
        if (GrantReason().Match(reason) is not { Success: true } named)
        {
            return false;
        }

        var (streak, index) = (member.Streak, int.Parse(named.Groups[2].Value, CultureInfo.InvariantCulture));
        RefusalException.Unless(streak.Awarded.Contains(index), "That streak reward has not been taken.");
        if (streak.Paid.Contains(index))
        {
            return true;
        }

        RefusalException.Unless(
            RewardAt(index) is var (tileCurrency, tileAmount)
                && string.Equals(tileCurrency, currency, StringComparison.OrdinalIgnoreCase) && tileAmount == amount,
            "That is not the streak reward's amount.");
        streak.Pay(world, member, index);
        return true;
    }

    public int LengthAt(DateTimeOffset now) => now - LastWorkout <= TimeSpan.FromHours(WindowHours) ? Length : 0;

    public float BonusAt(DateTimeOffset now) =>
        LengthAt(now) is > 0 and var length ? Rewards[Math.Min(length, Rewards.Length) - 1].MinionBonus : 0;

    public void Extend(DateTimeOffset now)
    {
        Length = LengthAt(now) + 1;
        if (Length == 1)
        {
            Awarded.Clear();
            Paid.Clear();
            RunStartedAt = now;
        }

        Longest = Math.Max(Longest, Length);
        LastWorkout = now;
        Guardian = false;
        WindowHours = Rules.Current.StreakHours;
    }

    /// <summary>
    /// The app writes the whole streak record when it spends a pass. Only that change is taken, and only when the
    /// rules allow a pass now; whatever else the record says is the server's to decide.
    /// </summary>
    public void TakePassRecord(StreakDetails written, DateTimeOffset now)
    {
        RefusalException.Unless(Passes > 0, "There is no streak pass to use.");
        RefusalException.Unless(!Guardian, "A streak pass is already in use.");
        RefusalException.Unless(PassUsedAt is not { } used || now - used >= PassCooldown, "The last streak pass was used too recently.");
        RefusalException.Unless(
            LastWorkout is { } last && now - last < TimeSpan.FromHours(PassTooLateHours), "The streak has lapsed too long ago.");

        var expectedWindow = Math.Min(WindowHours + PassHours, LongestWindowHours);
        var usedAt = written.streakPassUsedTimestamp is { } stamp ? DateTimeOffset.FromUnixTimeMilliseconds(stamp) : (DateTimeOffset?)null;
        RefusalException.Unless(
            written.streakPasses == Passes - 1
            && written.streakGuardianActive
            && written.hoursBetweenSessionForStreak == expectedWindow
            && usedAt is { } at && (now - at).Duration() < TimeSpan.FromMinutes(5),
            "A streak record may only spend one pass.");

        Passes--;
        Guardian = true;
        WindowHours = expectedWindow;
        PassUsedAt = now;
    }

    /// <summary>The coins or gems of a tile, if it pays any.</summary>
    private static (string Currency, int Amount)? RewardAt(int index)
    {
        var paid = index < Rewards.Length ? Rewards[index].Currencry : null;
        return paid?.GetValueOrDefault("COINS") is > 0 and var coins ? (Wallet.Coins, coins)
            : paid?.GetValueOrDefault("GEMS") is > 0 and var gems ? (Wallet.Gems, gems)
            : null;
    }

    /// <summary>The chest of a tile, if it holds one.</summary>
    private static Rarity? ChestAt(int index) =>
        index < Rewards.Length && Rewards[index].Chest is [var rarity, ..] && Enum.IsDefined((Rarity)rarity) ? (Rarity)rarity : null;

    private void Pay(World world, Member member, int index)
    {
        if (RewardAt(index) is var (currency, amount) && Paid.Add(index))
        {
            member.Balances.Change(currency, amount);
            world.Ledger.Payment = FormattableString.Invariant(
                $"{Ledger.RewardMark}streak tile {index} of the run from {RunStartedAt:yyyy-MM-dd HH:mm}");
        }
    }

    [GeneratedRegex(@"^(Coin|Gem) award for streak bonus index: (\d+)$")]
    private static partial Regex GrantReason();

    private sealed record Reward(float MinionBonus, Dictionary<string, int>? Currencry, int[]? Chest);
}
