using System.Globalization;
using Corvane.MobileApp.ServerData;
using ListedRecord = Corvane.MobileApp.StatsMeasurementsItem.SerializableStatsMeasurementsItem;

namespace Corvane.MobileApp;

// A save, change or delete whose reply failed, was lost or came too late may have been done all the same. The hub reads
// the member's measurements again, and the write is judged by what the server holds then, never by its reply: a
// measurement the server stored stays, and is not offered to be saved a second time.
public sealed partial class StatsMeasurementsDataCollection
{
    public const string SavedText = "Your measurement was saved.";
    public static readonly string AnswerLostText = WriteWords.AnswerLost("measurement");

    /// <summary>The member's records as the last read-back found them, by id; null until one lands.</summary>
    private Dictionary<string, ListedRecord>? _readBack;

    /// <summary>Counts log-outs, so that a read-back or a judgement of the member before is dropped.</summary>
    private int _member;

    /// <summary>What the page says of a save or a correction from the moment it is sent until its answer comes.</summary>
    public const string SavingText = "Saving your measurement...";

    /// <summary>What the page says of a deletion from the moment it is sent until its answer comes.</summary>
    public const string DeletingText = "Deleting your measurement...";

    /// <summary>What the editor says when the member saves or deletes an entry whose last change is still on its way.</summary>
    public const string StillSavingText = "This entry is still being saved. Change it again once the page says how it went.";

    /// <summary>What a listed entry reads beside its date while a change of it is on its way.</summary>
    public const string EntrySavingText = "Saving...";

    /// <summary>What a listed entry reads beside its date while its deletion is on its way.</summary>
    public const string EntryDeletingText = "Deleting...";

    /// <summary>By write, what the page says of it while its answer is awaited or was lost; a write leaves once decided.</summary>
    private readonly SortedDictionary<int, string> _unsettledWrites = [];

    /// <summary>By write, the entry that it saves, changes or deletes.</summary>
    private readonly Dictionary<int, StatsMeasurementsItem> _writeEntries = [];

    private readonly HashSet<int> _deletions = [];

    /// <summary>The writes whose answer took long enough for the page to say that it waits: their outcome is kept in sight.</summary>
    private readonly HashSet<int> _waitedOn = [];
    private int _writes;

    /// <summary>
    /// What the page says while a write of the member's has not been decided: that it is being saved, that its answer is
    /// awaited, or was lost; null when every write has been. Until then the tiles may show what the server held before it.
    /// </summary>
    public string? Unsettled => _unsettledWrites.Values.LastOrDefault();

    /// <summary>Raised when <see cref="Unsettled"/> may read otherwise, and when an entry starts or stops being saved.</summary>
    public event Action? UnsettledChanged;

    /// <summary>Whether a save, change or deletion of this entry is on its way, or its outcome not known yet.</summary>
    public bool IsSaving(StatsMeasurementsItem entry) => _writeEntries.ContainsValue(entry);

    /// <summary>What a listed entry reads beside its date while a write of it is on its way; null when none is.</summary>
    public string? UnderWay(StatsMeasurementsItem entry) =>
        _writeEntries.Where(write => write.Value == entry).Select(write => _deletions.Contains(write.Key) ? EntryDeletingText : EntrySavingText)
            .LastOrDefault();

    /// <summary>
    /// A write being sent: the page says at once that it is being saved and, past the moment a reply usually comes, that
    /// it waits for the answer.
    /// </summary>
    private int Sending(StatsMeasurementsItem entry, string words = SavingText)
    {
        var write = ++_writes;
        (_unsettledWrites[write], _writeEntries[write]) = (words, entry);
        if (words == DeletingText)
        {
            _deletions.Add(write);
        }

        UnsettledChanged?.Invoke();
        if (ServerDataManager.SharedInstance is { } hub)
        {
            // Said in a note on any screen, the words name the entry: "Saving your measurement of 13.6 in: waiting ...".
            var waiting = WriteWords.WaitingFor((words == DeletingText ? "Deleting your " : "Saving your ") + Described(entry));
            WriteWords.SayWhileWaiting(hub, () => !_unsettledWrites.TryGetValue(write, out var now) || now != words, _ =>
            {
                _waitedOn.Add(write);
                Tell(write, MaterialIconKind.ProgressClock, waiting);
            });
        }

        return write;
    }

    /// <summary>What the page says of a deletion whose answer it said it waited for, once the deletion is known made.</summary>
    public const string DeletedText = "Your measurement was deleted.";

    /// <summary>A quick answer needs no words beyond the page's own change; one the page said it waited for does.</summary>
    private void SaySavedAfterWait(int write)
    {
        if (_waitedOn.Contains(write))
        {
            SaySaved(write);
        }
    }

    private void SayDeleted(int write)
    {
        if (_waitedOn.Remove(write))
        {
            Toast.Keep(MaterialIconKind.CheckCircleOutline, DeletedText);
        }
    }

    /// <summary>
    /// Says that the write was saved: briefly after a quick answer, and kept until the member presses something after
    /// one that the page said it waited for, as she may have looked away meanwhile.
    /// </summary>
    private void SaySaved(int write)
    {
        if (_waitedOn.Remove(write))
        {
            Toast.Keep(MaterialIconKind.CheckCircleOutline, SavedText);
        }
        else
        {
            Toast.Show(MaterialIconKind.CheckCircleOutline, SavedText);
        }
    }

    /// <summary>
    /// Whether the page's own line, which says <see cref="Unsettled"/>, is in the member's sight; null when no page shows it.
    /// </summary>
    public Func<bool>? LineInSight { get; set; }

    /// <summary>
    /// Says, where the member looks, what a write waits for: the page's line, when it is in sight; otherwise a note, for
    /// a member scrolled down to the lists or on another page, until the write is decided. A press takes the note down;
    /// it goes up again while the write waits out of the line's sight, as she may press on meanwhile (saving the
    /// profile's weight again, say).
    /// </summary>
    private void Tell(int write, MaterialIconKind icon, string words)
    {
        Unsettle(write, words);
        bool Seen() => LineInSight?.Invoke() == true;
        bool Over() => !_unsettledWrites.TryGetValue(write, out var now) || now != words;
        if (ServerDataManager.SharedInstance is { } hub)
        {
            WriteWords.NoteWhileWaiting(hub, Over, words, saidInFront: Seen, after: 0);
        }
        else if (!Seen())
        {
            Toast.Keep(icon, words, until: () => Over() || Seen());
        }
    }

    private void Unsettle(int write, string words)
    {
        if (_unsettledWrites.ContainsKey(write))
        {
            _unsettledWrites[write] = words;
            UnsettledChanged?.Invoke();
        }
    }

    private void Settled(int write)
    {
        _writeEntries.Remove(write);
        _deletions.Remove(write);
        if (_unsettledWrites.Remove(write))
        {
            UnsettledChanged?.Invoke();
        }
    }

    private void ForgetUnsettled()
    {
        _unsettledWrites.Clear();
        _writeEntries.Clear();
        _deletions.Clear();
        _waitedOn.Clear();
        UnsettledChanged?.Invoke();
    }

    /// <summary>Reads the member's records again for the hub; the store's own list is judged write by write from them.</summary>
    public void ReadAgain(Action<bool> landed)
    {
        var member = _member;
        if (Api is not { } api)
        {
            landed(false);
            return;
        }

        api.GetMeasurementsEntries(reply =>
        {
            if (member == _member && !reply.hasError && reply.Data?.result is { } result)
            {
                _readBack = (result.entriesList ?? []).Where(record => record.id is not null)
                    .GroupBy(record => record.id!).ToDictionary(records => records.Key, records => records.First());
            }

            landed(member == _member && !reply.hasError);
        });
    }

    /// <summary>
    /// Once the read-back after a failed write has landed, calls <paramref name="went"/> or <paramref name="didNot"/> by
    /// what <paramref name="done"/> finds in it. Until it lands the page says that the answer was lost; a write that
    /// the server did not make, heard after that, is said to be not saved, <paramref name="what"/> naming it.
    /// </summary>
    private void Judge(int write, string what, Func<Dictionary<string, ListedRecord>, bool> done, Action went, Action didNot)
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            Settled(write);
            didNot();
            return;
        }

        var (member, waited) = (_member, false);
        hub.DecideAfterReadBack(ServerHoldings.Measurements, () => _readBack is { } read && done(read), outcome =>
        {
            if (member != _member)
            {
                return;
            }

            Toast.Withdraw(AnswerLostText);
            switch (outcome)
            {
                case WriteOutcome.Done:
                    Settled(write);
                    went();
                    break;
                case WriteOutcome.NotDone:
                    _waitedOn.Remove(write);
                    Settled(write);
                    didNot();
                    if (waited)
                    {
                        Toast.Keep(MaterialIconKind.AlertCircleOutline, WriteWords.NotSaved(what));
                    }

                    break;
                default:
                    waited = true;
                    _waitedOn.Add(write);
                    Tell(write, MaterialIconKind.ProgressClock, AnswerLostText);
                    break;
            }
        });
    }

    private static bool Holds(Dictionary<string, ListedRecord> read, StatsMeasurementsItem entry) =>
        entry.id is { } id && read.ContainsKey(id);

    private static bool HoldsValue(Dictionary<string, ListedRecord> read, StatsMeasurementsItem entry) =>
        entry.id is { } id && read.TryGetValue(id, out var record)
        && float.TryParse(record.value, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) && value == entry._Value;
}
