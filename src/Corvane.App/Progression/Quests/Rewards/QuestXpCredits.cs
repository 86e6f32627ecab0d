namespace Corvane.MobileApp;

/// <summary>
/// The XP of a redeemed quest that the app credits itself (the longer durations' rows and the complete-all quests). The
/// quest is redeemed on the server before its XP is sent, so a credit whose answer is lost or late is kept, in the
/// member's saved data from the redemption on, and sent again until an answer comes, also after a restart. Each names
/// its quest, and the server pays a quest's XP once however often it comes.
/// </summary>
public sealed class QuestXpCredits : Singleton<QuestXpCredits>
{
    private const string KeptKey = "OwedQuestXp";

    private const float RetrySeconds = 3;

    /// <summary>Said while a credit waits for its answer: the quest is claimed, its XP not known to be credited yet.</summary>
    public const string WaitingText = "The XP credit's answer was lost: the XP is sent again until the server takes it, once.";

    /// <summary>Said once a credit that had to wait is answered.</summary>
    public const string CreditedText = "The claim went through: its XP is credited.";

    private readonly Dictionary<Owed, Action?> _waiting = [];
    private bool _inFlight;
    private float _nextTry;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>
    /// Credits the XP of a quest just redeemed. <paramref name="credited"/> hears the answer when it comes at the first
    /// try; a credit that must be sent again says so, and its later answer is told in a note.
    /// </summary>
    public void Credit(string shortCode, QuestDurationType duration, int amount, Action credited)
    {
        var owed = new Owed(Guid.NewGuid().ToString("N"), Hub.LoggedInUserId, shortCode, (int)duration, amount);
        Store([.. Read(), owed]);
        _waiting[owed] = credited;
        Send(owed);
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
        _nextTry = Time.RealNow + RetrySeconds;
        RewardTrackManagerV2.CreditXpToUser(
            owed.MemberId, owed.Amount, Landed, Lost, forQuest: new { shortCode = owed.ShortCode, durationType = owed.Duration },
            onRefused: Refused);

        void Landed()
        {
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
            _inFlight = false;
            _waiting[owed] = null;
            Toast.Keep(MaterialIconKind.CloudOffOutline, WaitingText, until: () => !Read().Contains(owed));
        }

        void Refused(string reason)
        {
            Log.Error($"The XP of quest {owed.ShortCode} was refused, and is given up: {reason}");
            Settle(owed);
            _waiting.Remove(owed);
            Toast.Withdraw(WaitingText);
        }
    }

    private void Settle(Owed owed)
    {
        _inFlight = false;
        var kept = Read();
        if (kept.Remove(owed))
        {
            Store(kept);
        }
    }

    private static List<Owed> Read() => LocalSaveManager.Instance?.GetListField<Owed>(KeptKey) ?? [];

    private static void Store(List<Owed> kept) => LocalSaveManager.Instance?.SetListFieldNow(KeptKey, kept);

    /// <summary>One quest's XP, owed to a member, as kept.</summary>
    public sealed record Owed(string Id, string MemberId, string ShortCode, int Duration, int Amount);
}
