using Corvane.MobileApp;
using Corvane.MobileApp.ServerData;

namespace Corvane.Driver;

/// <summary>
/// Watches what the screen says after a write that the server did although its reply was lost, cut off or came too late:
/// a failure message that first shows then, before any other write is sent or any other request is spoilt, speaks of that
/// write, and is untrue. It is watched for a minute after the app heard of the failure, and, while what a failed write
/// could have changed is being read back and has not landed, until a minute after it lands: a read-back that is spoilt
/// too leaves the screen to decide on a later one, which is where an untrue "Sorry" would come from. Only the writes of
/// the app's table that may change what a screen shows are watched. The other way round, a message that says a write
/// was done, first shown after a write that never reached the server and before any other write, is untrue too: a
/// report called sent that the chat service never had. A failure message whose words name a write
/// (<see cref="NamedWrites"/>) is untrue too when the server did the latest of it and a request spoilt since, a read
/// as much as a write, is what failed: a weight saved whose measurements could not be read. <see cref="Audit"/> fails
/// on what it found.
/// </summary>
public sealed class FalseFailures(Faults faults)
{
    /// <summary>How long after the app heard of the spoilt write's failure a message still counts for it.</summary>
    private const float WatchSeconds = 60;

    /// <summary>The words of a message that says a write failed, or left things as they were.</summary>
    private static readonly string[] FailureWords =
    [
        "could not", "couldn't", "sorry", "as it was before", "unable to", "did not go through", "try again", "failed",
        "was not saved", "were not saved", "was not sent", "were not sent", "may not have been", "would not", "was not changed", "were not added",
        "went wrong", "having trouble", "no team was made", "was not created",

        // A request's own failure text handed to the screen as it came.
        "critical error", "ended prematurely",
    ];

    /// <summary>
    /// Failure words that name a write, whichever request was spoilt before them, with the writes they say failed; the
    /// first that a message holds speaks for it. Shown after a spoilt request, a read as much as a write, while the
    /// latest of those writes to cross was done by the server, they say that a thing failed which the server holds.
    /// </summary>
    public static readonly (string Words, string[] Writes)[] NamedWrites =
    [
        // The entry of the profile's weight in the body weight history: its record, not the weight.
        ("weight history", ["PostMeasurementsRecord", "EditMeasurementsRecord"]),

        // A member who saved her weight on the profile reads her measurement as that weight.
        ("measurement could not be saved", ["PostMeasurementsRecord", "EditMeasurementsRecord", "updateUserWeight"]),
        ("your weight", ["updateUserWeight"]),
    ];

    /// <summary>The writes that a failure message's words say failed; none for one that names no write of the table.</summary>
    public static string[] WritesNamedBy(string text) =>
        NamedWrites.FirstOrDefault(named => text.Contains(named.Words, StringComparison.OrdinalIgnoreCase)).Writes ?? [];

    /// <summary>By write of <see cref="NamedWrites"/>, the latest of its crossings, and the place of each in the order they crossed.</summary>
    private readonly Dictionary<string, (Crossing Crossing, long At)> _latestNamed = [];

    /// <summary>The latest request spoilt, a read as much as a write, and its place in the order.</summary>
    private (Crossing Crossing, long At)? _latestSpoilt;

    private long _crossed;

    /// <summary>The words of a message that says a write was done.</summary>
    private static readonly string[] DoneWords =
    [
        "sent!", "has been sent", "saved!", "was saved", "were saved", "are saved", "purchased!", "has been equipped",
        "has been unequipped",
    ];

    /// <summary>The write that did not reach the server, the last sent: a message that it was done speaks of it.</summary>
    private Crossing? _undone;

    private HashSet<(Label Label, string Text)> _shownDone = [];

    /// <summary>What was found: a write that the server never had, and the message that called it done.</summary>
    public List<string> SaidDone { get; } = [];

    /// <summary>The words of a line that says a write's answer did not come, and that how it went shows later.</summary>
    private static readonly string[] NoAnswerWords = ["no answer came", "answer was lost"];

    private HashSet<(Label Label, string Text)> _shown = [];
    private HashSet<string> _contradicting = [];
    private HashSet<string> _doubled = [];
    private Crossing? _watched;

    /// <summary>Whether a read of another name than the watched write's failed since it was sent.</summary>
    private bool _otherReadFailed;

    /// <summary>The last look at which a read-back of the watched write's time had not landed.</summary>
    private float _readingBackAt;

    /// <summary>What was found: the write, and the message that followed it.</summary>
    public List<string> Found { get; } = [];

    /// <summary>The words of a failure or of a lost answer that showed on two labels at once, as a line and a note.</summary>
    public List<string> Doubled { get; } = [];

    /// <summary>
    /// How long the words of a lost answer, which promise to say how the write went once the server answers again, may
    /// stay once nothing is being read back any more: the screen has all it needs to say how it went.
    /// </summary>
    private const float PromiseSeconds = 10;

    /// <summary>The end of a lost answer's words, whatever write they speak of.</summary>
    private static readonly string PromiseWords = WriteWords.AnswerLost("")[WriteWords.AnswerLost("").IndexOf(" How", StringComparison.Ordinal)..];

    /// <summary>By lost answer's words on show, since when they showed with nothing being read back.</summary>
    private Dictionary<string, float> _promisedSince = [];

    /// <summary>A lost answer's words that stayed after every read-back had landed or given up: the promise not kept.</summary>
    public List<string> Unkept { get; } = [];

    /// <summary>
    /// Reads the requests that crossed since the last look, then the failure messages that show now. The driver looks
    /// every few frames, so that a message that stays, or a toast shown again with the same words, is told from a new one.
    /// </summary>
    public void Look()
    {
        while (faults.Crossings.TryDequeue(out var crossing))
        {
            // The app's own records of what she did (a share's counter, a purchase's log) are what no word of a screen
            // speaks of: "The picture was saved..." tells of the picture, whatever became of the counter, and a failure
            // said after one, as a session that could not be opened after the battle log's view was counted, is another's.
            if (SilentPresses.IsAppsOwnRecord(crossing.Request))
            {
                continue;
            }

            _crossed++;
            if (crossing.Fault != Fault.None)
            {
                _latestSpoilt = (crossing, _crossed);
            }

            if (crossing.IsWrite && NamedWrites.Any(named => named.Writes.Contains(crossing.Request)))
            {
                _latestNamed[crossing.Request] = (crossing, _crossed);
            }

            if (crossing.IsWrite || crossing.IsOutsideWrite)
            {
                // One that the app keeps and sends again is owed, not lost, and one that only tells of what an earlier
                // write did takes nothing from it: the words of its press stay true.
                _undone = crossing.Fault != Fault.None && !Faults.ReachesTheServer(crossing.Fault) && !crossing.IsKept ? crossing : null;
            }

            if (crossing.IsWrite && Faults.ReachesTheServer(crossing.Fault) && crossing.ServerDid)
            {
                (_watched, _readingBackAt, _otherReadFailed) = (crossing, float.NegativeInfinity, false);
            }
            else if (crossing.IsWrite || (crossing.Fault != Fault.None && crossing.Request != _watched?.Request && !ReadingBack()))
            {
                // Another write, or another request that failed, may be what a message speaks of from here on. A read of
                // the same name spoilt alike (the gear read back after a gear call), or any read spoilt while the app
                // reads back what a failed write changed, still leaves the message to the write watched.
                _watched = null;
            }
            else if (crossing.Fault != Fault.None && crossing.Request != _watched?.Request)
            {
                // A read of another name spoilt during the read-back: a page that says it could not be loaded speaks of it.
                _otherReadFailed = true;
            }
        }

        if (_watched is not null && ReadingBack())
        {
            _readingBackAt = Time.RealNow;
        }

        if (_watched?.EndedAt is { } ended && Time.RealNow - Math.Max(ended, _readingBackAt) > WatchSeconds)
        {
            _watched = null;
        }

        if (_undone?.EndedAt is { } undoneAt && Time.RealNow - undoneAt > WatchSeconds)
        {
            _undone = null;
        }

        faults.Keeping = _watched is not null || _undone is not null || SpoiltLately();
        var shownDone = Sight.ShownTexts(SaysItWasDone).ToHashSet();
        if (_undone is { EndedAt: not null } undone)
        {
            foreach (var message in shownDone.Except(_shownDone))
            {
                SaidDone.Add($"the server never had {undone.Request}, whose request was {Describe(undone.Fault)}, and the screen says \"{message.Text.Trim()}\"");
            }
        }

        _shownDone = shownDone;
        // A message is new when its label shows it for the first time: a toast or a pop-up that came since the last look.
        var shown = Sight.ShownTexts(SaysItFailed).Where(said => !InAFailedList(said.Label)).ToHashSet();
        if (_watched is { } write)
        {
            foreach (var message in shown.Except(_shown).Where(said => !(_otherReadFailed && SaysAReadFailed(said.Text))))
            {
                Found.Add($"the server did {write.Request} though its reply was {Describe(write.Fault)}, and the screen says \"{message.Text.Trim()}\"");
            }
        }

        foreach (var message in shown.Except(_shown))
        {
            if (NamedDone(message.Text) is { } named)
            {
                Found.Add(named);
            }
        }

        // A line that says the outcome is not known yet, beside another that says the write failed: the member cannot
        // tell which holds, whatever the server did. One line may say both, as in "no answer came, and no team was made".
        var contradicting = (from lost in Sight.ShownTexts(SaysNoAnswerCame)
                             from failed in shown
                             where failed.Label != lost.Label && !SaysAReadFailed(failed.Text)
                             select $"the screen says at once \"{lost.Text.Trim()}\" and \"{failed.Text.Trim()}\"").ToHashSet();
        Found.AddRange(contradicting.Except(_contradicting));

        // One telling is read once, where the member looks: the same words again in a note stand over what she came for.
        // Two pages of a strip that could not load each say so in their own failed state, side by side as she swipes.
        var doubled = (from said in Sight.ShownTexts(text => SaysItFailed(text) || SaysNoAnswerCame(text))
                       where !InAFailedList(said.Label)
                       group said.Label by said.Text.Trim() into same
                       where same.Distinct().Skip(1).Any()
                       select same.Key).ToHashSet();
        Doubled.AddRange(doubled.Except(_doubled).Where(words => !Doubled.Contains(words)));
        (_shown, _contradicting, _doubled) = (shown, contradicting, doubled);
        LookAtPromises();
    }

    /// <summary>Whether a request was spoilt within the last minute, or is still on its way.</summary>
    private bool SpoiltLately() =>
        _latestSpoilt is { Crossing: var spoilt } && (spoilt.EndedAt is not { } ended || Time.RealNow - ended <= WatchSeconds);

    /// <summary>
    /// What is untrue of a failure message whose words name writes (<see cref="NamedWrites"/>) when the latest of them
    /// to cross was done by the server and a request was spoilt since, as a read that the write's screen waited on; null
    /// when the latest failed, none crossed, or nothing was spoilt since: a true failure, or one of another's doing.
    /// </summary>
    private string? NamedDone(string text)
    {
        var latest = WritesNamedBy(text).Where(_latestNamed.ContainsKey).Select(write => _latestNamed[write])
            .OrderByDescending(named => named.At).Cast<(Crossing Crossing, long At)?>().FirstOrDefault();
        if (latest is not { Crossing: { ServerDid: true, EndedAt: not null } write, At: var at }
            || _latestSpoilt is not { } spoilt || spoilt.At <= at || !SpoiltLately())
        {
            return null;
        }

        return $"the server did {write.Request}, and after {spoilt.Crossing.Request} was {Describe(spoilt.Crossing.Fault)} the screen says \"{text.Trim()}\", which says it failed";
    }

    private void LookAtPromises()
    {
        var promised = ReadingBack() ? [] : Sight.ShownTexts(text => text.Contains(PromiseWords, StringComparison.Ordinal))
            .Select(shown => shown.Text.Trim()).ToHashSet();
        _promisedSince = promised.ToDictionary(text => text, text => _promisedSince.GetValueOrDefault(text, Time.RealNow));
        foreach (var (text, since) in _promisedSince)
        {
            if (Time.RealNow - since > PromiseSeconds && !Unkept.Contains(text))
            {
                Unkept.Add(text);
            }
        }
    }

    /// <summary>
    /// Whether a label is the failed state of a list or page that could not be loaded: it speaks of that read, which
    /// failed indeed, never of a write.
    /// </summary>
    private static bool InAFailedList(Label label)
    {
        for (var holder = label.Object.Parent; holder is not null; holder = holder.Parent)
        {
            if (holder.Name == "FailedState")
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a text says that a write's answer did not come, and that how it went shows once it does.</summary>
    public static bool SaysNoAnswerCame(string text) => NoAnswerWords.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a read-back of what a failed write could have changed is on its way, or waits to be tried again.</summary>
    private static bool ReadingBack() =>
        ServerDataManager.SharedInstance is { } hub && (hub.IsReadingBack || hub.IsSettling((ServerHoldings)~0));

    /// <summary>Failure messages that speak of the machine, never of a write: a web page opened where no browser starts.</summary>
    private static readonly string[] NotOfAWrite = [WebViewLayout.NoBrowserText];

    /// <summary>
    /// A read that failed, which tells nothing of a write: beside a lost answer, as the profile's invites beside her email
    /// change's, it contradicts nothing.
    /// </summary>
    private static bool SaysAReadFailed(string text) => text.Contains("could not be loaded", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether a text says that a write failed, or left things as they were.</summary>
    public static bool SaysItFailed(string text) =>
        FailureWords.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase))
        && !NotOfAWrite.Any(words => text.Contains(words, StringComparison.Ordinal));

    /// <summary>Whether a text says that a write was done, and nothing of a failure or of an answer not come.</summary>
    public static bool SaysItWasDone(string text) =>
        DoneWords.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase)) && !SaysItFailed(text) && !SaysNoAnswerCame(text);

    private static string Describe(Fault fault) => fault switch
    {
        Fault.ReplyDropped => "lost",
        Fault.Late => "late",
        Fault.Dropped => "never sent",
        Fault.ServerError or Fault.ErrorMember or Fault.Null => "refused",
        _ => "cut off",
    };
}
