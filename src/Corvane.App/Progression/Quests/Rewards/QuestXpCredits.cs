using System.Globalization;

namespace Corvane.MobileApp;

/// <summary>
/// The XP of a redeemed quest that the app credits itself (the longer durations' rows and the complete-all quests). The
/// quest is redeemed on the server before its XP is sent, so a credit whose answer is lost or late is kept, in the
/// member's saved data from the redemption on, and sent again until an answer comes, also after a restart. Each names
/// its quest, and the server pays a quest's XP once however often it comes. The server lists with the quests the XP it
/// is still owed, and what it lists that is not kept here is kept and sent too: a redemption whose answer never came
/// before the app ended is credited at the next start, from the quests read with the log-in's loads.
/// </summary>
public sealed class QuestXpCredits : Singleton<QuestXpCredits>
{
    private const string KeptKey = "OwedQuestXp";

    private const float RetrySeconds = 3;

    /// <summary>Said while a credit waits for its answer: the quest is claimed, its XP not known to be credited yet.</summary>
    public const string WaitingText = "The XP credit's answer was lost: the XP is sent again until the server takes it, once.";

    /// <summary>Said once a credit that had to wait is answered.</summary>
    public const string CreditedText = "The claim went through: its XP is credited.";

    /// <summary>
    /// Said, on whatever screen is in front, while a credit's answer is out past the usual wait: the quest shows claimed,
    /// and the XP totals do not count it until the server has taken it. "Crediting 5,000 XP: waiting for the server's answer...".
    /// </summary>
    public static string CreditWaitingText(int amount) =>
        WriteWords.WaitingFor($"Crediting {amount.ToString("N0", CultureInfo.InvariantCulture)} XP");

    private readonly Dictionary<Owed, Action?> _waiting = [];
    private bool _inFlight;
    private Owed? _sending;
    private float _nextTry;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>
    /// Credits the XP of a quest just redeemed. <paramref name="credited"/> hears the answer when it comes at the first
    /// try; a credit that must be sent again says so, and its later answer is told in a note.
    /// </summary>
    public void Credit(string shortCode, QuestDurationType duration, int amount, Action credited)
    {
        // A quests read that landed before the redemption's answer may have kept this redemption's XP already, from the
        // server's list: that credit is the one answered to the member, not one more beside it.
        if (Read().FirstOrDefault(kept => kept.Listed && kept.MemberId == Hub.LoggedInUserId && kept.ShortCode == shortCode
                && kept.Duration == (int)duration && !_waiting.ContainsKey(kept)) is { } listed)
        {
            _waiting[listed] = credited;
            if (_sending != listed)
            {
                Send(listed);
            }

            return;
        }

        var owed = new Owed(Guid.NewGuid().ToString("N"), Hub.LoggedInUserId, shortCode, (int)duration, amount);
        Store([.. Read(), owed]);
        _waiting[owed] = credited;
        Send(owed);
    }

    /// <summary>
    /// Takes the server's list of the quest XP it is owed, one entry per redemption: what it lists beyond what is kept
    /// for the same quest is kept, and sent like the rest. A kept credit that the server has been paid already is
    /// answered with nothing to pay, so nothing is credited twice.
    /// </summary>
    public void Owe(IReadOnlyList<OwedQuestXpDataModel> listed)
    {
        var member = Hub.LoggedInUserId;
        if (listed.Count == 0 || string.IsNullOrEmpty(member))
        {
            return;
        }

        var kept = Read();
        var added = listed.GroupBy(owed => (owed.shortCode, Duration: (int)owed.durationType))
            .SelectMany(quest => quest.Skip(kept.Count(owed =>
                owed.MemberId == member && owed.ShortCode == quest.Key.shortCode && owed.Duration == quest.Key.Duration)))
            .Select(owed => new Owed(Guid.NewGuid().ToString("N"), member, owed.shortCode, (int)owed.durationType, owed.xp, Listed: true))
            .ToList();
        if (added.Count > 0)
        {
            Log.Info($"The server is owed the XP of {added.Count} redeemed quest(s): it is credited now.");
            Store([.. kept, .. added]);
        }
    }

    protected override void OnUpdate()
    {
        if (_inFlight || Time.RealNow < _nextTry || Hub.currentUserProfile is null
            || Read().FirstOrDefault(owed => owed.MemberId == Hub.LoggedInUserId) is not { } owed)
        {
            return;
        }

        Send(owed);
    }

    private void Send(Owed owed)
    {
        _inFlight = true;
        _sending = owed;
        _nextTry = Time.RealNow + RetrySeconds;
        var answered = false;
        // The quest shows claimed from its redemption's answer on: while the credit's own answer is slow, the screen in
        // front says that its XP waits, or the totals beside the claimed quest read as if it were lost.
        if (ServerDataManager.SharedInstance is { } hub)
        {
            WriteWords.NoteWhileWaiting(hub, () => answered, CreditWaitingText(owed.Amount));
        }

        RewardTrackManagerV2.CreditXpToUser(
            owed.MemberId, owed.Amount, Landed, Lost, forQuest: new { shortCode = owed.ShortCode, durationType = owed.Duration },
            onRefused: Refused);

        void Landed()
        {
            answered = true;
            Settle(owed);
            if (_waiting.Remove(owed, out var credited) && credited is not null)
            {
                credited();
                return;
            }

            Toast.Withdraw(WaitingText);
            Toast.Show(MaterialIconKind.CheckCircleOutline, CreditedText);
            AchievementsMainListViewController.Instance?.RefreshXPTags();
        }

        // No answer: the credit may have been made. It is sent again, and the server pays the quest's XP once.
        void Lost(string _)
        {
            answered = true;
            _inFlight = false;
            _sending = null;
            _waiting[owed] = null;
            Toast.Keep(MaterialIconKind.CloudOffOutline, WaitingText, until: () => !Read().Contains(owed));
        }

        void Refused(string reason)
        {
            answered = true;
            Log.Error($"The XP of quest {owed.ShortCode} was refused, and is given up: {reason}");
            Settle(owed);
            _waiting.Remove(owed);
            Toast.Withdraw(WaitingText);
        }
    }

    private void Settle(Owed owed)
    {
        _inFlight = false;
        _sending = null;
        var kept = Read();
        if (kept.Remove(owed))
        {
            Store(kept);
        }
    }

    private static List<Owed> Read() => LocalSaveManager.Instance?.GetListField<Owed>(KeptKey) ?? [];

    private static void Store(List<Owed> kept) => LocalSaveManager.Instance?.SetListFieldNow(KeptKey, kept);

    /// <summary>One quest's XP, owed to a member, as kept; <paramref name="Listed"/> when it was taken from the server's list.</summary>
    public sealed record Owed(string Id, string MemberId, string ShortCode, int Duration, int Amount, bool Listed = false);
}
