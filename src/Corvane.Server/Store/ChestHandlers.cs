namespace Corvane.Server;

/// <summary>
/// The workout chest and the daily gift. The app draws what is in them; the server only knows whether they are
/// there.
/// </summary>
internal static class ChestHandlers
{
    private const int MaxOffsetHours = 14;

    private static readonly TimeSpan GiftNeedsWorkoutWithin = TimeSpan.FromDays(10);

    /// <summary>The workout chest, and the chests claimed from a track or a streak tile that are still unopened.</summary>
    [Event("GetPlayerChests")]
    public static object GetChests(Call call) => new
    {
        Chests = new
        {
            sessionEndChest = call.Player.WorkoutChest is { } rarity ? new { count = 1, rarity } : null,
            claimedChests = call.Player.UnopenedChests.Select(chest => new { claim = chest.Claim, rarity = (int)chest.Rarity }),
        },
    };

    [Event("ClearSessionChest")]
    public static object ClearWorkoutChest(Call call)
    {
        WorkoutChestOpening.Take(call.Player, opening: null);
        return Call.Done;
    }

    [Event("GetDailyReward")]
    public static object GetGift(Call call)
    {
        var (gift, hoursBehindUtc) = (call.Player.DailyGift, call.Body.Number("GymLocation"));
        RefusalException.Unless(Math.Abs(hoursBehindUtc) <= MaxOffsetHours, "There is no such time zone.");
        gift.UtcOffsetHours = -(int)hoursBehindUtc;

        var next = gift.NextAt > call.Now ? gift.NextAt : gift.MidnightAfter(call.Now);
        return new
        {
            Claimable = CanClaim(call.Player, call.Now),
            TimeUntilMidnight = (int)Math.Ceiling((next - call.Now).TotalSeconds),
            NextChest = Rarity.Common,
        };
    }

    [Event("ClaimDailyReward")]
    public static object ClaimGift(Call call)
    {
        var member = call.Player;
        RefusalException.Unless(CanClaim(member, call.Now), "There is no gift to claim today.");
        member.DailyGift.NextAt = member.DailyGift.MidnightAfter(call.Now);
        Metrics.Count(member, Metrics.GiftsOpened, 1, call.Now);
        return new
        {
            LastClaimedDaily = call.Now.ToString("O", CultureInfo.InvariantCulture),
            ChestRarity = Rarity.Common,
            NextChest = Rarity.Common,
        };
    }

    private static bool CanClaim(Member member, DateTimeOffset now) =>
        now >= member.DailyGift.NextAt && now - member.Streak.LastWorkout < GiftNeedsWorkoutWithin;
}

/// <summary>
/// When a member's next free gift is due. It is fixed at the claim, so a change of time zone brings no second
/// one.
/// </summary>
internal sealed class DailyGift
{
    public DateTimeOffset NextAt { get; set; }

    /// <summary>As the app last told it: the claim itself carries no time zone.</summary>
    public int UtcOffsetHours { get; set; }

    public DateTimeOffset MidnightAfter(DateTimeOffset now)
    {
        var offset = TimeSpan.FromHours(UtcOffsetHours);
        return new DateTimeOffset(now.ToOffset(offset).Date.AddDays(1), offset);
    }
}
