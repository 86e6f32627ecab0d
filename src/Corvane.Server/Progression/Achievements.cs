/*
 * Holds the achievement catalogue, shows a member's progress on it and pays its rewards.
 * Metrics.Count finds achievements through ByMetric and raises their Progress, which lives in the
 * member under the achievement's short code. To learn what an action earned, a caller takes
 * ReachedBy before it and hands that set to EarnedSince afterwards. Redeem then pays a reached
 * level once. The award table is shared by all achievements, so it needs at least as many entries
 * as the longest trigger list.
 */
namespace Corvane.Server;

internal sealed record Achievement(
    string ShortCode, string Name, string Description, string Category, string Metric, int Exercise, int[] Triggers)
{
    /// <summary>
    /// The first look at an achievement stores an empty Progress in the member, so even viewing
    /// adds an entry. The object returned is the stored one, and changes to it are changes to the
    /// member.
    /// </summary>
    public Progress ProgressOf(Member member) =>
        member.Achievements.TryGetValue(ShortCode, out var progress) ? progress : member.Achievements[ShortCode] = new Progress();
}

/// <summary>The achievements of <c>achievements.json</c>. The award depends on the trigger's index alone.</summary>
internal static class Achievements
{
    /// <summary>
    /// Has to stay above ByMetric, whose initializer reads it: static initializers run in the order
    /// of the text.
    /// </summary>
    private static readonly Catalogue Content = ContentFile.Read<Catalogue>("achievements");

    /// <summary>
    /// A metric that no achievement names gives an empty sequence, so callers can loop over it
    /// without a check.
    /// </summary>
    public static ILookup<string, Achievement> ByMetric { get; } =
        Content.Achievements.ToLookup(achievement => achievement.Metric);

    /// <summary>Every achievement level that the member has completed, as (short code, trigger value).</summary>
    public static HashSet<(string ShortCode, int Trigger)> ReachedBy(Member member) =>
    [
        .. Content.Achievements.SelectMany(achievement => achievement.ProgressOf(member).Reached.Keys
            .Select(trigger => (achievement.ShortCode, trigger))),
    ];

    /// <summary>The levels completed now that were not in <paramref name="before"/>, in catalogue order.</summary>
    public static EarnedAchievement[] EarnedSince(Member member, HashSet<(string ShortCode, int Trigger)> before) =>
    [
        .. Content.Achievements.SelectMany(achievement => achievement.Triggers.Index()
            .Where(trigger => achievement.ProgressOf(member).Reached.ContainsKey(trigger.Item)
                && !before.Contains((achievement.ShortCode, trigger.Item)))
            .Select(trigger => new EarnedAchievement(
                achievement.ShortCode, achievement.Name, trigger.Index, trigger.Item, Content.Awards[trigger.Index].Coins))),
    ];

    [Event("MobileGetAchievements")]
    public static object GetAll(Call call) => new
    {
        GeneralAchievements = Content.Achievements.ToDictionary(
            achievement => achievement.ShortCode, achievement => View(call.Player, achievement)),
        RewardValues = new
        {
            COINS = ByIndex(Content.Awards, award => award.Coins),
            GEMS = ByIndex(Content.Awards, award => award.Gems),
        },
        dailyQuests = Array.Empty<object>(),
    };

    [Event("RedeemAchievementRewards")]
    public static object Redeem(Call call)
    {
        var (member, codes, indexes) = (call.Player, call.Body.Texts("shortCodes"), call.Body.Wholes("triggerIndexes"));
        // Codes and indexes are paired by position, and Zip would silently drop the surplus of the
        // longer list.
        RefusalException.Unless(codes.Count == indexes.Count, "Each achievement needs one trigger index.");

        foreach (var (code, index) in codes.Zip(indexes))
        {
            var achievement = Content.Achievements.FirstOrDefault(candidate => candidate.ShortCode == code)
                ?? throw RefusalException.Unknown("achievement", code);
            // The index comes from the request and picks from both Triggers and Awards, so it is
            // checked before either is read.
            RefusalException.Unless(index >= 0 && index < achievement.Triggers.Length, "There is no such trigger.");
            // Progress is keyed by trigger value, so the index is translated first: with triggers
            // 10, 50 and 100, index 1 redeems 50 and pays Awards[1]. Redeem throws when the level
            // is unreached or already claimed, so it has to come before the balances change.
            achievement.ProgressOf(member).Redeem(achievement.Triggers[index]);
            member.Balances.Change(Wallet.Coins, Content.Awards[index].Coins);
            member.Balances.Change(Wallet.Gems, Content.Awards[index].Gems);
        }

        return Call.Done;
    }

    // The dates are keyed by trigger value, the rewards by trigger index.
    private static object View(Member member, Achievement achievement)
    {
        var progress = achievement.ProgressOf(member);
        // IndexOf turns each reached value back into its index, which relies on the value still
        // being among the triggers; one that is not there gets -1.
        return new
        {
            name = achievement.Name,
            description = achievement.Description,
            category = achievement.Category,
            exerciseSubType = achievement.Exercise,
            isSession = "false",
            isQuest = false,
            triggerValues = achievement.Triggers,
            currentCount = progress.Value,
            awardByTriggerIndex = ByIndex(Content.Awards, award => new { COINS = award.Coins, GEMS = award.Gems }),
            dateAchieved = progress.Reached.ToDictionary(reached => reached.Key, reached => reached.Value.At),
            earnedRewards = progress.Reached.ToDictionary(
                reached => Array.IndexOf(achievement.Triggers, reached.Key),
                reached => new { redeemed = reached.Value.Redeemed }),
        };
    }

    private static Dictionary<int, T> ByIndex<T>(Award[] awards, Func<Award, T> view) =>
        awards.Index().ToDictionary(entry => entry.Index, entry => view(entry.Item));

    private sealed record Catalogue(Award[] Awards, Achievement[] Achievements);

    private sealed record Award(int Coins, int Gems);
}
