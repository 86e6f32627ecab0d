using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The achievements that a workout's results claimed through their chest, kept in the member's preferences from the
/// moment the claim is sent. Results that the app closed on part way play again from the start at the next log-in, and
/// by then the server may have paid the chest: the replay says so, with what the server holds as paid, and never
/// offers those achievements again. Only the latest workout's claim is kept.
/// </summary>
public static class ResultsAchievementClaims
{
    private const string KeptKey = "ResultsAchievementClaims";

    /// <summary>Keeps what the results of <paramref name="sessionId"/> are about to claim, with what they claimed before.</summary>
    public static void Keep(string? sessionId, IEnumerable<AchievementItemInfo> records)
    {
        if (sessionId is not { Length: > 0 })
        {
            return;
        }

        var claimed = records.Where(record => record.shortCode is not null)
            .Select(record => new Claimed(sessionId, record.shortCode!, record.indexOfTriggerValue));
        Store([.. Read().Where(kept => kept.SessionId == sessionId).Concat(claimed).Distinct()]);
    }

    /// <summary>Whether the results of <paramref name="sessionId"/> sent a claim of this achievement's trigger.</summary>
    public static bool WereClaimedBy(string? sessionId, AchievementItemInfo record) =>
        Read().Any(kept => kept.SessionId == sessionId && kept.ShortCode == record.shortCode && kept.TriggerIndex == record.indexOfTriggerValue);

    /// <summary>
    /// The achievements that the results of <paramref name="sessionId"/> claimed and that the server, as last read,
    /// holds as paid, with their rewards as it gives them.
    /// </summary>
    public static List<AchievementItemInfo> PaidFor(string? sessionId) =>
    [
        .. Read().Where(kept => kept.SessionId == sessionId)
            .Select(kept => AchievementsDataManager.SharedInstance?.AchievementDataForShortCode(kept.ShortCode, kept.TriggerIndex))
            .OfType<AchievementItemInfo>()
            .Where(record => record.IsCompletedAndClaimed()),
    ];

    /// <summary>Whether some of the claim of <paramref name="sessionId"/> is not yet shown as paid by the server's record.</summary>
    public static bool AnyNotShownPaid(string? sessionId) =>
        Read().Count(kept => kept.SessionId == sessionId) > PaidFor(sessionId).Count;

    /// <summary>"2,000 coins and 25 gems", or an empty text for rewards of nothing.</summary>
    public static string Rewards(IEnumerable<AchievementItemInfo> records)
    {
        List<AchievementItemInfo> all = [.. records];
        var paid = new[] { (AchievementRewardType.Coins, "coins"), (AchievementRewardType.Gems, "gems") }
            .Select(kind => (Amount: Sum(all, kind.Item1), Name: kind.Item2))
            .Where(kind => kind.Amount > 0)
            .Select(kind => $"{kind.Amount.ToString("N0", CultureInfo.CurrentCulture)} {kind.Name}");
        return string.Join(" and ", paid);
    }

    public static int Sum(IEnumerable<AchievementItemInfo> records, AchievementRewardType kind) =>
        records.Where(record => record.rewardType == kind).Sum(record => record.rewardQuantity);

    private static List<Claimed> Read() => LocalSaveManager.Instance?.GetListField<Claimed>(KeptKey) ?? [];

    private static void Store(List<Claimed> claimed) => LocalSaveManager.Instance?.SetListFieldNow(KeptKey, claimed);

    private sealed record Claimed(string SessionId, string ShortCode, int TriggerIndex);
}
