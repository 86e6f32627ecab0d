namespace Corvane.MobileApp;

// The team's writes about another person (an accept or decline of her request, an invitation or its withdrawal, her
// removal) are known here, whichever screen sent them: every screen that shows the person reads her row from this one
// table, as waiting while a write is out, so that no screen offers a second write on her before the first is decided.
public sealed partial class TeamViewController
{
    /// <summary>The words of a person's row while a write about her is out, on every screen that shows her.</summary>
    public const string AcceptingText = "Accepting...", DecliningText = "Declining...", WithdrawingText = "Withdrawing...",
        InvitingText = "Inviting...", RemovingText = "Removing...";

    /// <summary>By person, the write about her that is out: the member who sent it, its row's words, and whether its reply has ended.</summary>
    private readonly Dictionary<string, PersonWrite> _peopleWritesOut = [];

    private sealed record PersonWrite(string Member, string Words)
    {
        /// <summary>The write's own request has ended, answered or not: its outcome is being read back, if still unknown.</summary>
        public bool Replied { get; set; }
    }

    /// <summary>
    /// A write about a person was sent (<c>decided</c> null) or decided (whether the server holds it): the screens that
    /// show her take her row again. Raised after the screen that sent it has heard its outcome.
    /// </summary>
    public static event Action<string, string, bool?>? onPersonWriteChanged;

    /// <summary>The words of the member's write about the person that is out ("Accepting..."); none while none is.</summary>
    public string? WriteOutOn(string? userId) =>
        userId is not null && _peopleWritesOut.TryGetValue(userId, out var write) && write.Member == UserId ? write.Words : null;

    /// <summary>
    /// Whether the member's write about the person is still waiting for its own reply. A team record read meanwhile cannot
    /// settle her row: it may have been read before the server took the write, or after, with the reply still to come.
    /// Once the reply has ended, a record read then holds what the server did, as the write's read-back does.
    /// </summary>
    public bool WriteAwaitsReply(string? userId) =>
        userId is not null && _peopleWritesOut.TryGetValue(userId, out var write) && write.Member == UserId && !write.Replied;

    /// <summary>What a press that would write about the person says while another write about her is out.</summary>
    public static string PersonWriteOutText(string name) =>
        $"Your last change for {name} is on its way. Its row shows how it went once the server answers.";

    /// <summary>
    /// Holds the person's write as out until <paramref name="decided"/> is called with its outcome, and as waiting for
    /// its reply until <paramref name="replied"/> is; false, the member told why, where one is out already, and the
    /// write is then not to be sent.
    /// </summary>
    private bool TryBeginPersonWrite(string userId, string words, out Action replied, out Action<bool> decided)
    {
        (replied, decided) = (() => { }, _ => { });
        if (WriteOutOn(userId) is not null)
        {
            teamPrompt?.DisplayMessage(PersonWriteOutText(PersonName(userId)));
            return false;
        }

        var write = new PersonWrite(UserId, words);
        _peopleWritesOut[userId] = write;
        onPersonWriteChanged?.Invoke(userId, words, null);
        replied = () => write.Replied = true;
        decided = ok =>
        {
            write.Replied = true;
            if (_peopleWritesOut.TryGetValue(userId, out var held) && ReferenceEquals(held, write))
            {
                _peopleWritesOut.Remove(userId);
            }
        };
        return true;
    }

    /// <summary>Ends the person's write with its outcome, tells its sender, then every screen that shows her.</summary>
    private static Action<bool, string?> Deciding(string userId, string words, Action<bool> decided, Action<bool, string?> callback) =>
        (ok, reason) =>
        {
            decided(ok);
            callback(ok, reason);
            onPersonWriteChanged?.Invoke(userId, words, ok);
        };
}
