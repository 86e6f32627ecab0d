using Newtonsoft.Json.Linq;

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

    /// <param name="Name">Her name as the screen that sent it knew it: once the write is done, no record may list her.</param>
    /// <param name="Sent">When it was sent, on the app's clock.</param>
    private sealed record PersonWrite(string Member, string Words, string Name, float Sent)
    {
        /// <summary>The write's own request has ended, answered or not: its outcome is being read back, if still unknown.</summary>
        public bool Replied { get; set; }

        /// <summary>Its request ended with no answer from the server: its outcome is the team's record read back.</summary>
        public bool Unanswered { get; set; }

        /// <summary>
        /// Whether its outcome comes after the screen said that it waits: the answer took longer than an answer usually
        /// does, or none came and the record was read back.
        /// </summary>
        public bool Late => Unanswered || Time.Now - Sent >= WriteWords.WaitingSeconds;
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
    /// Holds the person's write as out until <paramref name="tell"/> is called with its outcome, and as waiting for its
    /// reply until <paramref name="replied"/> is, with whether the server answered; false, the member told why, where one
    /// is out already, and the write is then not to be sent. <paramref name="tell"/> ends the write, tells its sender
    /// (<paramref name="callback"/>), then every screen that shows her, and, for an outcome that came late, the member.
    /// </summary>
    /// <param name="name">Her name, where the records that <see cref="PersonName"/> reads may not list her (a member).</param>
    private bool TryBeginPersonWrite(string userId, string words, Action<bool, string?> callback, out Action<bool> replied,
        out Action<bool, string?> tell, string? name = null)
    {
        (replied, tell) = (_ => { }, (_, _) => { });
        if (WriteOutOn(userId) is not null)
        {
            teamPrompt?.DisplayMessage(PersonWriteOutText(PersonName(userId)));
            return false;
        }

        var write = new PersonWrite(UserId, words, name is { Length: > 0 } ? name : PersonName(userId), Time.Now);
        _peopleWritesOut[userId] = write;
        onPersonWriteChanged?.Invoke(userId, words, null);
        replied = answered => (write.Replied, write.Unanswered) = (true, !answered);
        tell = (ok, reason) =>
        {
            write.Replied = true;
            if (_peopleWritesOut.TryGetValue(userId, out var held) && ReferenceEquals(held, write))
            {
                _peopleWritesOut.Remove(userId);
            }

            callback(ok, reason);
            onPersonWriteChanged?.Invoke(userId, words, ok);
            TellLateOutcome(write, ok, reason);
        };
        return true;
    }

    /// <summary>Whether a reply is the server's answer: one that was lost, or never came, leaves the outcome to the read-back.</summary>
    private static bool ServerAnswered(ModelDataResponse<JObject> reply) => !reply.hasError || reply.Error.Refused;

    /// <summary>What the member reads once a write about the person is found done after its screen said that it waits.</summary>
    public static string PersonWriteDoneText(string words, string name) => words switch
    {
        AcceptingText => $"{name} is on the team now.",
        DecliningText => $"{name}'s request was declined.",
        InvitingText => $"{name} is invited.",
        WithdrawingText => $"Your invitation to {name} was withdrawn.",
        _ => $"{name} has been removed from the team.",
    };

    /// <summary>The outcomes of late writes in the note that is up, oldest first: one landing beside another joins it.</summary>
    private static readonly List<string> _lateOutcomesUp = [];

    /// <summary>
    /// A write whose outcome came after its screen said that it waits says what the server did, wherever the member is, in
    /// a note kept until her next press: the row that waited may be gone, or on a page she left. A write not done (refused,
    /// or found so by the read-back), or a request or invitation that the person ended herself, is told by the screen that
    /// sent it, in its own words, there or in a note; so is an outcome that the screen in front says already, as the
    /// members' page says a removal. An answer that came in the usual time shows on the screen that waited for it, and
    /// says no more.
    /// </summary>
    private static void TellLateOutcome(PersonWrite write, bool done, string? reason)
    {
        if (!write.Late || !done || reason is not null || write.Member != UserId)
        {
            return;
        }

        var words = PersonWriteDoneText(write.Words, write.Name);
        if (SaysInFront(words))
        {
            return;
        }

        if (Toast.ShownText != string.Join(" ", _lateOutcomesUp))
        {
            _lateOutcomesUp.Clear();
        }

        _lateOutcomesUp.Add(words);
        Toast.Keep(MaterialIconKind.CheckCircleOutline, string.Join(" ", _lateOutcomesUp));
    }

    /// <summary>Whether the words are in sight already: in a note, a team page's band, or a team screen's line.</summary>
    private static bool SaysInFront(string words) =>
        Toast.ShownText?.Contains(words, StringComparison.Ordinal) == true
        || TeamHomeView.Instance?.Tells(words) == true
        || Scenes.FindAll<TeamPrompt>().Any(line => line.Says(words));
}
