namespace Corvane.MobileApp;

/// <summary>
/// The saves of a settings page whose switches show a choice at once. Saves are not queued: each is numbered, and only
/// the newest one's read-back decides what the page says. While any is on its way, a read of the profile may predate it,
/// so the page keeps what it shows; a choice whose outcome is not known yet is said again each time the page shows.
/// </summary>
/// <param name="page">The page's controller: nothing is decided for it once it is destroyed.</param>
/// <param name="notSavedText">What the page says when the read-back shows its change not made.</param>
/// <param name="answerLostText">What it says when neither the save's answer nor the profile read after it came.</param>
/// <param name="takeHubRecord">Shows the hub's current profile on the page, sending nothing.</param>
public sealed class SettingsSaves(Component page, string notSavedText, string answerLostText, Action takeHubRecord)
{
    /// <summary>The saves sent and not yet answered, a second try included, by number.</summary>
    private readonly HashSet<int> _underWay = [];

    /// <summary>The number of the newest save sent.</summary>
    private int _newest;

    /// <summary>Whether the newest save's outcome is not known yet: neither its answer nor a read of the profile came.</summary>
    private bool _outcomeUnknown;

    private static ServerDataManager Hub => ServerDataManager.Required;

    /// <summary>Whether a save is on its way: a read-back meanwhile may predate it.</summary>
    public bool UnderWay => _underWay.Count > 0;

    /// <summary>
    /// A save is sent for <paramref name="member"/>: its number. Past the usual wait, the screen in front says
    /// <paramref name="waitingFor"/> until the answer comes, on this page or on any she goes to; with none, nothing.
    /// </summary>
    public int Sent(string? member, string? waitingFor)
    {
        var serial = ++_newest;
        _underWay.Add(serial);
        if (waitingFor is not null)
        {
            WriteWords.NoteWhileWaiting(Hub, () => !_underWay.Contains(serial) || Hub.LoggedInUserId != member, WriteWords.WaitingFor(waitingFor));
        }

        return serial;
    }

    /// <summary>The save landed. Once it is the newest and none is out, what an earlier one left untold is told by the switches.</summary>
    public void Landed(int serial)
    {
        _underWay.Remove(serial);
        if (serial == _newest && !UnderWay)
        {
            _outcomeUnknown = false;
            Toast.Withdraw(answerLostText);
        }
    }

    /// <summary>
    /// The save failed: once the profile is read back, the switches take what it holds, and the member is told
    /// (<paramref name="tell"/>) unless it turned out to hold the change after all (<paramref name="holds"/>). A save that
    /// a later one followed is not judged by its own read-back: the record read holds the later choice, which says nothing
    /// of whether this one landed.
    /// </summary>
    public void Failed(int serial, string? member, Func<bool> holds, bool tell = true)
    {
        _underWay.Remove(serial);
        Hub.DecideAfterReadBack(ServerHoldings.Profile, holds, outcome =>
        {
            if (page.IsDestroyed || member != Hub.LoggedInUserId || UnderWay || serial != _newest)
            {
                return;
            }

            _outcomeUnknown = tell && outcome == WriteOutcome.NotKnownYet;
            takeHubRecord();
            Toast.Withdraw(answerLostText);
            if (tell && outcome != WriteOutcome.Done)
            {
                Toast.Keep(outcome == WriteOutcome.NotDone ? MaterialIconKind.AlertCircleOutline : MaterialIconKind.ProgressClock,
                    outcome == WriteOutcome.NotDone ? notSavedText : answerLostText);
            }
        }, page);
    }

    /// <summary>
    /// Each read of the profile replaces the hub's record whole. With no save out, the switches go over to the new record,
    /// so that a change lands in what every other screen reads; while one is out, they keep what they show.
    /// </summary>
    public void FollowHubRecord()
    {
        if (!UnderWay)
        {
            takeHubRecord();
        }
    }

    /// <summary>
    /// The page comes in front: it shows the hub's current record, which a reload may have replaced since, and says again
    /// that the outcome of the choice it shows is not known yet. Its view calls this as it shows: the controller sits
    /// above the page and stays enabled while it is away.
    /// </summary>
    public void Shown()
    {
        FollowHubRecord();
        if (_outcomeUnknown)
        {
            Toast.Keep(MaterialIconKind.ProgressClock, answerLostText);
        }
    }

    /// <summary>Follows the hub's reads and read-backs of the profile, until <see cref="StopListening"/>.</summary>
    public void Listen()
    {
        Hub.HoldingsReadBack += HoldingsReadBack;
        Hub.ProfileReplaced += FollowHubRecord;
    }

    public void StopListening(ServerDataManager hub)
    {
        hub.HoldingsReadBack -= HoldingsReadBack;
        hub.ProfileReplaced -= FollowHubRecord;
    }

    /// <summary>What a read-back put in the hub replaces the record that the switches show, unless a save is on its way.</summary>
    private void HoldingsReadBack(ServerHoldings landed)
    {
        if (landed.HasFlag(ServerHoldings.Profile))
        {
            FollowHubRecord();
        }
    }
}
