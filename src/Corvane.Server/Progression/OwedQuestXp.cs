namespace Corvane.Server;

/// <summary>
/// The XP of a redeemed quest that the app credits itself, in a request of its own: the longer durations' XP rows and
/// every complete-all quest but the welcome T-shirt. It is owed from the redemption's transaction until a credit that
/// names the quest pays it, once, however often that credit is sent; so a credit whose answer was lost can be sent
/// again, and the audit finds a redeemed quest whose XP never came.
/// </summary>
internal sealed record OwedQuestXp(string ShortCode, QuestDuration Duration, int Xp, DateTimeOffset RedeemedAt)
{
    public static bool IsAppsToCredit(Quest quest, QuestDuration duration) =>
        quest.Coins == 0 && quest.Xp > 0 && duration != QuestDuration.Onboarding;

    /// <summary>The XP that a credit naming the quest pays: the oldest owed for it, or none when it has been paid.</summary>
    public static int Credit(Member member, Fields quest)
    {
        var (code, duration) = (quest.Text("shortCode", 100), (QuestDuration)quest.Whole("durationType"));
        var owed = member.QuestXpOwed.FirstOrDefault(owed => owed.ShortCode == code && owed.Duration == duration);
        if (owed is null)
        {
            return 0;
        }

        member.QuestXpOwed.Remove(owed);
        return owed.Xp;
    }
}
