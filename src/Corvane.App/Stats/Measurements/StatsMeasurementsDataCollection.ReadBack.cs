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
    /// what <paramref name="done"/> finds in it. Until it lands the member reads that the answer was lost.
    /// </summary>
    private void Judge(Func<Dictionary<string, ListedRecord>, bool> done, Action went, Action didNot)
    {
        if (ServerDataManager.SharedInstance is not { } hub)
        {
            didNot();
            return;
        }

        var member = _member;
        hub.DecideAfterReadBack(ServerHoldings.Measurements, () => _readBack is { } read && done(read), outcome =>
        {
            if (member != _member)
            {
                return;
            }

            switch (outcome)
            {
                case WriteOutcome.Done:
                    went();
                    break;
                case WriteOutcome.NotDone:
                    didNot();
                    break;
                default:
                    Toast.Show(MaterialIconKind.AlertCircleOutline, AnswerLostText);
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
