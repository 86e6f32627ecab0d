/*
 * Loads the quests and keeps each member's progress on them by period. Metrics.Count finds a quest
 * through ByMetric and calls QuestGroup.Advance, which gets the member's record from
 * QuestRecord.Of and raises its Progress. Records turn over when they are next looked up, so
 * readers have to go through RecordOf as well.
 */
namespace Corvane.Server;

/// <summary>
/// The order carries meaning: Expires and the XP rule in QuestHandlers.Redeem compare against
/// Daily, and requests send the number.
/// </summary>
internal enum QuestDuration { Onboarding, PostOnboarding, Daily, Weekly, Monthly, Quarterly, Seasonal }

/// <summary>The quests of <c>quests.json</c>.</summary>
internal sealed record QuestBook(QuestGroup[] Personal, TeamQuest[] Team)
{
    /// <summary>
    /// Has to stay above ByMetric, which reads it during static initialization.
    /// </summary>
    public static QuestBook Current { get; } = ContentFile.Read<QuestBook>("quests");

    /// <summary>
    /// Complete-all quests are not in here; they advance only when a quest of their group is
    /// completed.
    /// </summary>
    public static ILookup<string, (QuestGroup Group, Quest Quest)> ByMetric { get; } =
        Current.Personal.SelectMany(group => group.Quests, (group, quest) => (group, quest))
            .ToLookup(entry => entry.quest.Metric);
}

internal sealed record Quest(
    string ShortCode, string Title, string Description, string Metric, int Target, int Coins, int Xp, int CarePoints);

/// <summary>The quests of one duration, and the quest of completing them all.</summary>
internal sealed record QuestGroup(QuestDuration Duration, Quest CompleteAll, Quest[] Quests)
{
    private static readonly Period Forever = new(DateTimeOffset.UnixEpoch, DateTimeOffset.MaxValue);

    /// <summary>
    /// Replaces the content's target with the number of quests in the group, so three quests make a
    /// target of 3.
    /// </summary>
    public Quest CompleteAll { get; } =
        CompleteAll with { Title = "Complete all quests", Description = "", Target = Quests.Length };

    public bool Expires => Duration >= QuestDuration.Daily;

    public Period PeriodAt(DateTimeOffset now) => Duration switch
    {
        QuestDuration.Daily => GymCalendar.Day(now),
        QuestDuration.Weekly => GymCalendar.Week(now),
        QuestDuration.Monthly => GymCalendar.Month(now),
        QuestDuration.Quarterly or QuestDuration.Seasonal => GymCalendar.Season(now),
        _ => Forever,
    };

    public QuestRecord RecordOf(Member member, Quest quest, DateTimeOffset now) =>
        QuestRecord.Of(member, quest.ShortCode, PeriodAt(now));

    /// <summary>False when the quest was already complete.</summary>
    public bool Advance(Member member, Quest quest, int amount, DateTimeOffset now)
    {
        var progress = RecordOf(member, quest, now).Current;
        if (progress.Value >= quest.Target)
        {
            return false;
        }

        // The amount is cut to what is missing: at 8 of 10, an amount of 5 adds 2. The value thus
        // lands exactly on the target, which the next test relies on.
        progress.Add(Math.Min(amount, quest.Target - progress.Value), [quest.Target], now);
        // The second condition ends the recursion, since the complete-all quest must not count
        // toward itself.
        if (progress.Value == quest.Target && quest != CompleteAll)
        {
            Advance(member, CompleteAll, 1, now);
        }

        return true;
    }
}

/// <summary>A member's progress on one quest, in the running period and the one before.</summary>
internal sealed class QuestRecord
{
    public required DateTimeOffset Until { get; init; }
    public Progress Current { get; init; } = new();
    public Progress Previous { get; init; } = new();

    /// <summary>The record for that period, turned over if a new period has begun.</summary>
    public static QuestRecord Of(Member member, string code, Period period)
    {
        var record = member.Quests.GetValueOrDefault(code);
        // A missing record makes this comparison false and so falls through to a new one.
        if (record?.Until >= period.End)
        {
            return record;
        }

        // The old progress becomes Previous only if its period ended where this one starts.
        // Monday's daily record, next looked up on Tuesday, is kept; looked up on Wednesday, it is
        // dropped and Previous is empty.
        return member.Quests[code] = new QuestRecord
        {
            Until = period.End,
            Previous = record?.Until == period.Start ? record.Current : new Progress(),
        };
    }
}
